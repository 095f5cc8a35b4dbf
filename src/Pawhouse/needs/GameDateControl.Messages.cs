/*
 * Applies changes to the puppy's needs, gold and diamonds and brings the HUD into line with the
 * result. Callers go through update_Message, which sends a need to Animate and money to the
 * GameBean totals. The online tick enters at Animate instead, so passing time moves the bars
 * without the pop-up. Needs and Counter pair each need with its accessors and its widgets.
 */
using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class GameDateControl
{
    private const float NeedTweenSeconds = 1f;
    private const int PotionHideEnergy = 50;

    /// <summary>Applies a change to a need, gold or diamonds and animates its HUD counter.</summary>
    public void update_Message(Icon_Main icon, int delta)
    {
        // Level has no case here, so passing it changes nothing. A delta of 0 is valid and just
        // rewrites the counter, which is how OnEnable fills in gold and diamonds.
        switch (icon)
        {
            case Icon_Main.XinQing or Icon_Main.JiE or Icon_Main.WC or Icon_Main.WeiSheng or Icon_Main.JingLi:
                Animate(icon, delta, popUp: true);
                // The potion panel goes as soon as energy reaches 50, say on a rise from 15 to 55,
                // without waiting for the next two-second check.
                if (icon == Icon_Main.JingLi && GameBean.jinglizhi >= PotionHideEnergy)
                    GameControl.instance?.UI_LivingRoom.SetActive(false);
                break;
            case Icon_Main.Gold:
                // Only a gain opens the panel; spending or a refresh with 0 leaves it alone.
                if (delta > 0) GameControl.instance?.UI_Got.SetActive(true);
                rewardGold(delta);
                break;
            case Icon_Main.Diamond:
                GameBean.addPlayerDiamond(delta);
                txt_Main_Diamond.Content = GameBean.Get_playerDiamond().ToString(CultureInfo.InvariantCulture);
                if (delta > 0) GameControl.instance?.ShowReward(delta, shopType.Diamond);
                break;
        }
    }

    /// <summary>
    /// Changes gold and its counter without the panel that update_Message opens; a negative number
    /// spends.
    /// </summary>
    public void rewardGold(int goldnum)
    {
        GameBean.addPlayerGolds(goldnum);
        txt_Main_gold.Content = GameBean.Get_playerGolds().ToString(CultureInfo.InvariantCulture);
    }

    private void Animate(Icon_Main need, int delta, bool popUp)
    {
        var (bar, text) = Counter(need);
        if (popUp) text.Node.GetComponentInParent<Show_To_Hide>()!.show = true;
        var (stored, current, add) = Needs[(int)need];
        // Must be read before the change, because the text counts from this value to the new one.
        startValue = stored();
        add(delta);
        // Read back rather than computed from delta, so the HUD shows what the change really left.
        var now = current();
        // A tween still running from an earlier change would keep writing its own target over this
        // one.
        World.Tweens.KillAll(bar);
        World.Tweens.KillAll(text);
        // The bar takes a fraction and the text the whole number: a need of 35 fills to 0.35.
        bar.FillTo(now / 100f, NeedTweenSeconds);
        MyTools.PercentTween(text, startValue, now, NeedTweenSeconds, Ease.OutExpo);
    }

    private (Image Bar, Text Text) Counter(Icon_Main need) => need switch
    {
        Icon_Main.XinQing => (image_Main_XinQing, txt_Main_XinQing),
        Icon_Main.JiE => (image_Main_jie, txt_Main_jie),
        Icon_Main.WC => (image_Main_WC, txt_Main_WC),
        Icon_Main.WeiSheng => (image_Main_QingJie, txt_Main_QingJie),
        _ => (image_Main_JingLi, txt_Main_JingLi),
    };

    /// <summary>Each need's stored value, value in memory and change, by its counter kind (0..4).</summary>
    private static readonly (Func<int> Stored, Func<int> Current, Action<int> Add)[] Needs =
    {
        (GameBean.Get_xinqingzhi, static () => GameBean.xinqingzhi, GameBean.Add_xinqingzhi),
        (GameBean.Get_jiezhi, static () => GameBean.jiezhi, GameBean.Add_jiezhi),
        (GameBean.Get_WCzhi, static () => GameBean.WCzhi, GameBean.Add_WCzhi),
        (GameBean.Get_qingjiezhi, static () => GameBean.qingjiezhi, GameBean.Add_qingjiezhi),
        (GameBean.Get_jinglizhi, static () => GameBean.jinglizhi, GameBean.Add_jinglizhi),
    };
}
