using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The home scene's clock for the puppy's five needs and the owner of the HUD that shows them with
/// gold, diamonds and the level. Other parts change a need or money through <see cref="update_Message"/>.
/// </summary>
public sealed partial class GameDateControl : Component
{
    public static GameDateControl? instance { get => GameSession.Current.GameDateControl; set => GameSession.Current.GameDateControl = value; }

    public Text txt_Main_gold = null!, txt_Main_Diamond = null!;
    public Text txt_Main_XinQing = null!, txt_Main_jie = null!, txt_Main_WC = null!, txt_Main_QingJie = null!, txt_Main_JingLi = null!;
    public Image image_Main_XinQing = null!, image_Main_jie = null!, image_Main_WC = null!, image_Main_QingJie = null!, image_Main_JingLi = null!;
    public Image iamge_player_level = null!, iamge_player_level_effect = null!;
    public Text txt_player_level = null!;
    public List<Node> All_xiaohongdian = new();
    public Node special_XinQing = null!, special_JiE = null!, special_WC = null!, special_QingJie = null!, special_JingLi = null!;

    public int startValue;
    public string v = "%";
    public int paopaoIndex;
    public bool issleep;
    /// <summary>The card that tells a returning player what the time away did.</summary>
    public AwayDiary? awayDiary;

    private const float HeartbeatSeconds = 3f;
    private const float GiftBoxCheckSeconds = 1f;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        update_Message(Icon_Main.Gold, 0);
        update_Message(Icon_Main.Diamond, 0);
        ADController.instance?.ShowBannerAD();
    }

    protected override void Start()
    {
        if (GameBean.isDoneGuide == 1)
        {
            OnStart();
            // Only a return to a house already set up tells of the time away: the guide starts the clock with no card.
            awayDiary?.Open(absence);
            return;
        }
        Init();
        foreach (var dot in All_xiaohongdian) dot.SetActive(false);
    }

    /// <summary>Starts the clock: offline decay, the counters, the online tick, the pressing-need check and the heartbeat.</summary>
    public void OnStart()
    {
        NowEnterGameMessage();
        Init();
        // A second start (the guide resumed at its last step starts the clock, and its end starts it again) keeps one tick.
        CancelInvoke(updateMessage);
        updateMessage();
        // One repeating call for the ticks, rather than a new delayed call scheduled by each tick.
        InvokeRepeating(updateMessage, OnlineTickSeconds, OnlineTickSeconds);
        SpecialState();
        // The exit time is the last heartbeat, so the next start charges from there.
        CancelInvoke(GameBean.save_ExitTime);
        InvokeRepeating(GameBean.save_ExitTime, 0f, HeartbeatSeconds);
        CancelInvoke(CheckGiftBox);
        InvokeRepeating(CheckGiftBox, 0f, GiftBoxCheckSeconds);
    }

    private void CheckGiftBox()
    {
        if (GameControl.instance is { isShowGift: true } home && home.GiftBoxDue()) home.ShowGiftBox();
    }

    /// <summary>Shows every counter at its current value without animation.</summary>
    public void Init()
    {
        ShowNeed(image_Main_XinQing, txt_Main_XinQing, GameBean.xinqingzhi);
        ShowNeed(image_Main_jie, txt_Main_jie, GameBean.jiezhi);
        ShowNeed(image_Main_WC, txt_Main_WC, GameBean.WCzhi);
        ShowNeed(image_Main_QingJie, txt_Main_QingJie, GameBean.qingjiezhi);
        ShowNeed(image_Main_JingLi, txt_Main_JingLi, GameBean.jinglizhi);
        ShowMoney();
        iamge_player_level.FillAmount = iamge_player_level_effect.FillAmount = ExpFraction();
        txt_player_level.Content = GameBean.playerLv.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the current gold and diamonds into their counters.</summary>
    public void ShowMoney()
    {
        txt_Main_gold.Content = GameBean.playerGolds.ToString(CultureInfo.InvariantCulture);
        txt_Main_Diamond.Content = GameBean.playerDiamond.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowNeed(Image bar, Text text, int need)
    {
        bar.FillAmount = need / 100f;
        text.Content = need.ToString(CultureInfo.InvariantCulture) + v;
    }

    private static float ExpFraction()
    {
        var row = GameData.jingyanDataList[GameBean.playerLv];
        if (row.UPLevel_jingyan == 0)
            throw new InvalidOperationException($"jingyan.tsv: level {GameBean.playerLv} needs 0 experience to leave.");
        return (float)GameBean.playerExp / row.UPLevel_jingyan;
    }
}
