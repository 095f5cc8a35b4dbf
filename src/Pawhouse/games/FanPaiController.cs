using System.Globalization;
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The card-flip draw: a row of face-down cards, two free turns a day and then 50 gold more for each,
/// a prize taken once or doubled by a rewarded video, with a two-minute cool-down between videos.
/// </summary>
public sealed class FanPaiController : Component, IFollowsLanguage
{
    public static FanPaiController? instance { get => GameSession.Current.FanPaiController; set => GameSession.Current.FanPaiController = value; }

    public const string CoolDownKey = "cd_watchVideo";
    private const float ShuffleSeconds = 2f;
    private const int VideoCoolDownMinutes = 2;

    public Pai_Controller[] Grop_pai = [];
    public Node OneOrDouble = null!, zhezhao = null!, m_return = null!;
    public Text txt_ShowMoney = null!, lastTime_choujiang = null!;
    public int m_number, m_type;
    public string m_name = "";
    public Node[] PaiBei_C = [], PaiBei_E = [];
    public Button Btn_Gold = null!;
    public Button b_watchVideo = null!;
    public Text t_t_videoCDTime = null!;
    public int lastFreeTime;
    public int watchVideo = 1;
    public Pai_Controller? pai_control;
    public DateTime cd_watchVideo;
    public Coroutine? c_timeCD;

    protected override void Awake()
    {
        instance = this;
        cd_watchVideo = GameBean.ReadTime(CoolDownKey);
        if (GameControl.instance is { } home) Btn_Gold.AddListener(home.OnClick_Gold);
    }

    protected override void Start()
    {
        ADController.VideoWatched -= finishVideo;
        ADController.VideoWatched += finishVideo;
    }

    protected override void OnDestroy()
    {
        ADController.VideoWatched -= finishVideo;
        if (instance == this) instance = null;
    }

    // The room's tune, played again when the draw closes.
    private MusicName? _musicBefore;

    protected override void OnEnable()
    {
        _musicBefore = MusicControl.instance?.CurrentMusic;
        MusicControl.instance?.playMusic(MusicName.bg_fanpai);
        Init();
    }

    // Closing the panel (the back key) with a prize still on the table takes it as it stands.
    protected override void OnDisable()
    {
        if (_musicBefore is { } music) MusicControl.instance?.keepMusic(music);
        _musicBefore = null;
        if (pai_control == null) return;
        pai_control = null;
        PendingPayments.Settle(PendingPayment.DrawPrize, PayPrize);
        RefreshHud();
    }

    /// <summary>The free draws left and the card backs, in the game's language.</summary>
    public void ShowLanguage()
    {
        var english = GameBean.gameLanguage == Languages.English;
        lastTime_choujiang.Content = english
            ? lastFreeTime switch { 2 => "Two free draws left", 1 => "One free draw left", _ => "No free draws left" }
            : $"剩余免费抽奖 {Math.Clamp(lastFreeTime, 0, 2)} 次";
        foreach (var node in PaiBei_E) node.SetActive(english);
        foreach (var node in PaiBei_C) node.SetActive(!english);
    }

    /// <summary>Shuffles the cards face down again; run each time the panel opens and after every prize.</summary>
    public void Init()
    {
        MusicControl.instance?.playSound(SoundName.ui_xipai);
        watchVideo = 1;
        pai_control = null;
        GameControl.instance?.choujiangHongdian();
        lastFreeTime = GameBean.Get_LastTime_Choujiang();
        OneOrDouble.SetActive(false);
        b_watchVideo.Node.SetActive(MetaBridge.HasVideo());
        StartCoroutine(Mask());
        ShowMoney();
        m_return.SetActive(true);
        var hua = World.Resources.Load<Sprite>("FanPai/hua");
        for (var i = 0; i < Grop_pai.Length; i++)
        {
            var card = Grop_pai[i];
            card.image.Sprite = hua;
            card.image.SetNativeSize();
            card.Node.LocalScale = Vector3.One;
            card.TT.SetActive(true);
            card.reword_Effect.SetActive(false);
            card.anim.Play("pai_" + i);
            card.reword_Number.Content = "";
            card.Refresh();
        }
        ShowLanguage();
        if (cd_watchVideo > Clock.Now)
        {
            b_watchVideo.Interactable = false;
            t_t_videoCDTime.Node.SetActive(true);
            RestartCoolDown();
        }
        else
        {
            t_t_videoCDTime.Node.SetActive(false);
            b_watchVideo.Interactable = true;
        }
    }

    private IEnumerator<object?> Mask()
    {
        zhezhao.SetActive(true);
        yield return new WaitForSeconds(ShuffleSeconds);
        zhezhao.SetActive(false);
    }

    public void ShowMoney() => txt_ShowMoney.Content = GameBean.playerGolds.ToString(CultureInfo.InvariantCulture);

    /// <summary>A card was turned: the other cards stop answering and the prize buttons show in the strip under the cards.</summary>
    public void ShowPrize(Pai_Controller card, PaiData row)
    {
        m_name = row.name;
        m_number = row.number;
        m_type = (int)row.type;
        zhezhao.SetActive(true);
        m_return.SetActive(false);
        card.TT.SetActive(false);
        card.reword_Effect.SetActive(true);
        OneOrDouble.SetActive(true);
    }

    /// <summary>Takes the prize of the turned card, doubled after a video.</summary>
    public void Onclick_One()
    {
        if (pai_control == null) return;
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
        GameControl.instance?.UI_Got.SetActive(true);
        var (name, number, type, times) = (m_name, m_number, m_type, watchVideo);
        PendingPayments.Settle(PendingPayment.DrawPrize, () => Grant(type, name, number * times));
        RefreshHud();
        Init();
    }

    private static void RefreshHud()
    {
        if (GameDateControl.instance is not { } hud) return;
        hud.update_Message(Icon_Main.Gold, 0);
        hud.update_Message(Icon_Main.Diamond, 0);
    }

    /// <summary>The prize on the table, paid as it stands (a quit, or a closing with the prize still shown).</summary>
    public void PayPrize() => Grant(m_type, m_name, m_number * watchVideo);

    /// <summary>Pays a row of the draw table once: the prize owed by a run that died before it was taken.</summary>
    public static void GrantRow(int row)
    {
        var prize = GameData.fanpaiDataList[row];
        Grant((int)prize.type, prize.name, prize.number);
    }

    public static void Grant(int type, string name, int amount)
    {
        switch (type)
        {
            case (int)shopType.Diamond: GameBean.addPlayerDiamond(amount, true); break;
            case (int)shopType.Gold: GameBean.addPlayerGolds(amount, true); break;
            case (int)shopType.Food: GameBean.saveNumber_Food(GameControl.ItemId(name), amount); break;
            case (int)shopType.Toy: GameBean.saveNumber_Toy(GameControl.ItemId(name), amount); break;
        }
    }

    /// <summary>Asks for a rewarded video to double the prize.</summary>
    public void OnClick_Double() => ADController.instance?.ShowTVAD();

    /// <summary>A video was watched to the end: the prize doubles and the next video waits two minutes.</summary>
    public void finishVideo()
    {
        if (pai_control == null) return;
        b_watchVideo.Interactable = false;
        watchVideo = 2;
        t_t_videoCDTime.Node.SetActive(true);
        pai_control.setDoubleValue();
        cd_watchVideo = Clock.Now.AddMinutes(VideoCoolDownMinutes);
        GameBean.SaveTime(CoolDownKey, cd_watchVideo);
        RestartCoolDown();
    }

    private void RestartCoolDown()
    {
        StopCoroutine(c_timeCD);
        c_timeCD = StartCoroutine(CoolDown());
    }

    private IEnumerator<object?> CoolDown()
    {
        while (true)
        {
            var left = cd_watchVideo - Clock.Now;
            if (left < TimeSpan.Zero)
            {
                t_t_videoCDTime.Node.SetActive(false);
                b_watchVideo.Interactable = true;
                yield break;
            }
            t_t_videoCDTime.Content = ((int)left.TotalMinutes).ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
            yield return WaitCache.inst.waitForSeconds(1f);
        }
    }
}
