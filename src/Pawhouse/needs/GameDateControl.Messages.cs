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
        switch (icon)
        {
            case Icon_Main.XinQing or Icon_Main.JiE or Icon_Main.WC or Icon_Main.WeiSheng or Icon_Main.JingLi:
                Animate(icon, delta, popUp: true);
                if (icon == Icon_Main.JingLi && GameBean.jinglizhi >= PotionHideEnergy)
                    GameControl.instance?.UI_LivingRoom.SetActive(false);
                break;
            case Icon_Main.Gold:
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

    public void rewardGold(int goldnum)
    {
        GameBean.addPlayerGolds(goldnum);
        txt_Main_gold.Content = GameBean.Get_playerGolds().ToString(CultureInfo.InvariantCulture);
    }

    private void Animate(Icon_Main need, int delta, bool popUp)
    {
        var (bar, text) = Counter(need);
        if (popUp) text.Node.GetComponentInParent<Show_To_Hide>()!.show = true;
        startValue = Stored(need);
        Add(need, delta);
        var now = Current(need);
        World.Tweens.KillAll(bar);
        World.Tweens.KillAll(text);
        bar.DOFillAmount(now / 100f, NeedTweenSeconds);
        MyTools.NumberTween(text, startValue, now, NeedTweenSeconds, v, Ease.OutExpo);
    }

    private (Image Bar, Text Text) Counter(Icon_Main need) => need switch
    {
        Icon_Main.XinQing => (image_Main_XinQing, txt_Main_XinQing),
        Icon_Main.JiE => (image_Main_jie, txt_Main_jie),
        Icon_Main.WC => (image_Main_WC, txt_Main_WC),
        Icon_Main.WeiSheng => (image_Main_QingJie, txt_Main_QingJie),
        _ => (image_Main_JingLi, txt_Main_JingLi),
    };

    private static int Stored(Icon_Main need) => need switch
    {
        Icon_Main.XinQing => GameBean.Get_xinqingzhi(),
        Icon_Main.JiE => GameBean.Get_jiezhi(),
        Icon_Main.WC => GameBean.Get_WCzhi(),
        Icon_Main.WeiSheng => GameBean.Get_qingjiezhi(),
        _ => GameBean.Get_jinglizhi(),
    };

    private static int Current(Icon_Main need) => need switch
    {
        Icon_Main.XinQing => GameBean.xinqingzhi,
        Icon_Main.JiE => GameBean.jiezhi,
        Icon_Main.WC => GameBean.WCzhi,
        Icon_Main.WeiSheng => GameBean.qingjiezhi,
        _ => GameBean.jinglizhi,
    };

    private static void Add(Icon_Main need, int delta)
    {
        switch (need)
        {
            case Icon_Main.XinQing: GameBean.Add_xinqingzhi(delta); break;
            case Icon_Main.JiE: GameBean.Add_jiezhi(delta); break;
            case Icon_Main.WC: GameBean.Add_WCzhi(delta); break;
            case Icon_Main.WeiSheng: GameBean.Add_qingjiezhi(delta); break;
            default: GameBean.Add_jinglizhi(delta); break;
        }
    }
}
