using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The bathroom's UI: the cleanliness bar and the guide's one-time bath gift.</summary>
public sealed class YuShi_UIController : Component
{
    public static YuShi_UIController? instance { get => GameSession.Current.YuShi_UIController; set => GameSession.Current.YuShi_UIController = value; }

    public const string RewardKey = "yushi_reward_gold";
    private const int GuideGold = 55;
    private const int GuideGiftRise = 45;
    private const int GuideFullRise = 90;
    private const int GuideBathStep = 9;
    private const int GuideRinseStep = 10;
    private const float GuideNextAfter = 0.01f;
    private const float GuideRemindAfter = 2f;

    public Image qingjiedu_tiao = null!;
    public int AddQingjiezhi;
    public Node effectGold = null!;
    public Node Gold_Cube = null!;
    public int isGetGold;
    public bool isOneGuide;
    private float _guideIdle;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => isGetGold = GameBean.Store.GetInt(RewardKey, isGetGold);

    protected override void OnEnable()
    {
        AnimController.instance?.aksjfakjsfbas(false);
        qingjiedu_tiao.FillAmount = GameBean.qingjiezhi / 100f;
        if (GameControl.instance is { } home) home.EnterYuShi_qingjiezhi = GameBean.qingjiezhi;
        AddQingjiezhi = GameBean.qingjiezhi;
        Gold_Cube.SetActive(false);
        effectGold.SetActive(false);
        AnalysisHelper.EnterRoomLog(4);
    }

    protected override void Update()
    {
        if (GameBean.isDoneGuide == 1) return;
        var rise = GameBean.qingjiezhi - AddQingjiezhi;
        if (rise >= GuideGiftRise)
        {
            yushiGuideRewardOver();
            if (GameBean.numberGuideIndex == GuideBathStep && GameControl.instance is { } home)
            {
                GameBean.savenumberGuideIndex(GuideBathStep + 1);
                home.Guide_Finger.SetActive(false);
                home.FunGuide();
            }
        }
        if (!isOneGuide && rise >= GuideFullRise)
        {
            isOneGuide = true;
            GameDateControl.instance?.update_Message(Icon_Main.WeiSheng, 100);
            // Rinsing clean is the shower head's step done, tapped first or not: showing it again would point at a rinse with nothing left to rinse.
            if (GameBean.numberGuideIndex == GuideRinseStep) GameBean.savenumberGuideIndex(GuideRinseStep + 1);
            if (GameControl.instance is { } home) home.StartCoroutine(home.nextGuide(GuideNextAfter));
        }
        RemindGuide();
    }

    // The scrub's and the rinse's steps last until their rise is met; a pause with nothing held brings their hint back.
    private void RemindGuide()
    {
        var step = GameBean.numberGuideIndex;
        // A tap on the shower head saves the step after it, but until the rinse is done the rinse is still the step.
        var rinsing = !isOneGuide && step == GuideRinseStep + 1;
        if (GameControl.instance is not { } home || (step != GuideBathStep && step != GuideRinseStep && !rinsing)
            || Input.PointerHeld || !home.guideOverlay.HandedOver)
        {
            _guideIdle = 0;
            return;
        }
        _guideIdle += Clock.DeltaTime;
        if (_guideIdle < GuideRemindAfter) return;
        _guideIdle = 0;
        if (rinsing) GameBean.savenumberGuideIndex(GuideRinseStep);
        home.RemindGuide();
    }

    /// <summary>The guide's bath gift of 55 gold, once per player.</summary>
    public void yushiGuideRewardOver()
    {
        if (isGetGold == 1) return;
        isGetGold = 1;
        Gold_Cube.SetActive(true);
        using (var change = GameBean.Transaction())
        {
            GameBean.Store.SetInt(RewardKey, 1);
            GameDateControl.instance?.update_Message(Icon_Main.Gold, GuideGold);
            change.Commit();
        }
        effectGold.SetActive(true);
        MusicControl.instance?.playSound(SoundName.scence_goldBilng);
        Gold_Cube.SetActive(false);
    }

    /// <summary>One scrub or rinse of a patch: the bar grows, and every second one is a point of cleanliness.</summary>
    public void Score()
    {
        qingjiedu_tiao.FillAmount += 0.005f;
        var clock = GameDateControl.instance;
        if (clock == null) return;
        clock.paopaoIndex++;
        if (clock.paopaoIndex <= 1) return;
        clock.paopaoIndex = 0;
        clock.update_Message(Icon_Main.WeiSheng, 1);
    }
}
