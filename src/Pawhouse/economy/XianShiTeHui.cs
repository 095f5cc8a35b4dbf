using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The limited-time offer: for 48 hours after the puppy was chosen, a diamond pack for real money and
/// 1200 gold for 15 diamonds, each bought at most once, with a countdown to the end.
/// </summary>
public sealed class XianShiTeHui : Component
{
    public static XianShiTeHui? instance { get => GameSession.Current.XianShiTeHui; set => GameSession.Current.XianShiTeHui = value; }

    public const int RightPrice = 15, RightGold = 1200;

    public Node left = null!, right = null!;
    public Text LastTime = null!;
    /// <summary>The covers over a bought deal; they take its taps.</summary>
    public Node beimianL = null!, beimianR = null!;

    private long _shownSecond = long.MinValue;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        beimianL.SetActive(GameBean.xianshitehuiL == 1);
        beimianR.SetActive(GameBean.xianshitehuiR == 1);
        _shownSecond = long.MinValue;
        Update();
    }

    protected override void Update()
    {
        var remaining = GameBean.firstGameTime - Clock.Now;
        // The text changes once a second; building it only then keeps the frame free of garbage.
        var second = remaining > TimeSpan.Zero ? (long)remaining.TotalSeconds : -1;
        if (second == _shownSecond) return;
        _shownSecond = second;
        LastTime.Content = Countdown(remaining);
    }

    /// <summary>Hours (days included), then minutes and seconds in two digits; "00:00:00" once over.</summary>
    public static string Countdown(TimeSpan left) =>
        left > TimeSpan.Zero
            ? string.Create(CultureInfo.InvariantCulture, $"{left.Days * 24 + left.Hours}:{left.Minutes:00}:{left.Seconds:00}")
            : "00:00:00";

    /// <summary>The diamond pack, for real money.</summary>
    public void Btn_Left() => SdkContorl.onBilling(Product.LimitedLeft);

    /// <summary>1200 gold for 15 diamonds; too few diamonds open the shop's diamond page and a full purse refuses; neither charges anything.</summary>
    public void Btn_Right()
    {
        if (GameBean.xianshitehuiR == 1) return;
        var home = GameControl.instance!;
        // Gold beyond the purse's limit would be lost, so the deal waits, open, for room.
        if (!GameBean.HasRoomForGold(RightGold))
        {
            home.TipTip(GameTexts.Get("shop_full"));
            return;
        }
        FrameworkInit.instance?.QueueRemove(nameof(home.OnCloseDiscounts));
        Node.SetActive(false);
        if (GameBean.playerDiamond < RightPrice)
        {
            home.OnClick_Diamond();
            return;
        }
        var clock = GameDateControl.instance!;
        using (var tx = GameBean.Transaction())
        {
            clock.update_Message(Icon_Main.Diamond, -RightPrice);
            clock.update_Message(Icon_Main.Gold, RightGold);
            GameBean.saveXianShiTeHuiR();
            tx.Commit();
        }
        beimianR.SetActive(true);
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
    }
}
