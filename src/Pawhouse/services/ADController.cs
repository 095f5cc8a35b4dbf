using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The game's ad rules around the service bridge: no ads before the guide is done, no banner,
/// full-screen or native ads after any purchase, a time gate between full-screen ads. It takes the
/// video and offer-wall results and owns the game's own quit dialog.
/// </summary>
public sealed class ADController : Component
{
    public static ADController? instance { get => S.instance; set => S.instance = value; }

    /// <summary>The least time between two full-screen ads.</summary>
    public static readonly TimeSpan InterstitialGap = TimeSpan.FromSeconds(30);

    /// <summary>A rewarded video was watched to the end: the draw doubles its prize.</summary>
    public static event Action? VideoWatched { add => S.VideoWatched += value; remove => S.VideoWatched -= value; }

    public Node? quiteTipObject;
    public Text? quiteTipText;

    private static bool GuideDone => GameBean.isDoneGuide != 0;
    private static bool AdsAllowed => GuideDone && GameBean.isNoAD != 1;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        MetaBridge.FinishOffer -= onFinishOffer;
        MetaBridge.FinishOffer += onFinishOffer;
        MetaBridge.FinishWatchVideo -= onFinishWatchVideo;
        MetaBridge.FinishWatchVideo += onFinishWatchVideo;
    }

    protected override void OnDestroy()
    {
        MetaBridge.FinishOffer -= onFinishOffer;
        MetaBridge.FinishWatchVideo -= onFinishWatchVideo;
        if (instance == this) instance = null;
    }

    public void ShowBannerAD()
    {
        if (AdsAllowed && MetaBridge.HasBanner()) MetaBridge.ShowBannerAtBottom();
    }

    /// <summary>A full-screen ad, at most one per <see cref="InterstitialGap"/>; the gate is saved as it moves on.</summary>
    public void ShowInsertAD()
    {
        if (!AdsAllowed || GameBean.nextInterstitialTime > Clock.Now || !MetaBridge.HasInterstitial()) return;
        MetaBridge.ShowInterstitial();
        GameBean.nextInterstitialTime = Clock.Now + InterstitialGap;
        GameBean.saveNextInterstitialTime();
    }

    /// <summary>A rewarded video for the draw's doubling, or the notice that none is ready.</summary>
    public void ShowTVAD()
    {
        if (!GuideDone) return;
        if (MetaBridge.HasVideo()) MetaBridge.ShowVideo();
        else GameControl.instance?.sdkError?.SetActive(true);
    }

    /// <summary>The loading screen's native ad; true when one is shown.</summary>
    public bool ShowNativeAD_2()
    {
        if (!AdsAllowed || !MetaBridge.HasNative()) return false;
        MetaBridge.ShowNative1();
        return true;
    }

    /// <summary>The level-up tip's native ad; true when one is shown.</summary>
    public bool ShowNativeAD2()
    {
        if (!AdsAllowed || !MetaBridge.HasNative()) return false;
        MetaBridge.ShowNative2();
        return true;
    }

    public void ShowMoreGameAD()
    {
        if (!MetaBridge.HasMore()) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        MetaBridge.ShowMore();
    }

    /// <summary>The offer wall, when the service has one.</summary>
    public void ShowJiFenQiangAD()
    {
        if (MetaBridge.HasOffer()) MetaBridge.ShowOffer();
    }

    public void ShowWuXing() => MetaBridge.ShowRate();

    public void ShowShare() => MetaBridge.ShowShare();

    /// <summary>
    /// The lobby's back key: the service's exit dialog, or the game's own once ads are removed. Without
    /// a service no exit dialog could appear, so the game's own opens then too.
    /// </summary>
    public void ExitGameAD()
    {
        if (GameBean.isNoAD == 1 || !MetaBridge.isPhonePlatform()) displayQuiteTip();
        else MetaBridge.ShowExitDialog();
    }

    public void onFinishWatchVideo()
    {
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
        S.VideoWatched?.Invoke();
    }

    /// <summary>Coins from the offer wall: added with the prize toast, once.</summary>
    public void onFinishOffer(int coins)
    {
        if (GameDateControl.instance is { } clock) clock.update_Message(Icon_Main.Gold, coins);
        else GameBean.addPlayerGolds(coins);
    }

    public void displayQuiteTip()
    {
        if (quiteTipObject == null || quiteTipObject.IsDestroyed)
        {
            var canvas = LobbyControl.instance?.Node.Find("Canvas");
            if (canvas == null) return;
            quiteTipObject = QuitTip.Create(canvas);
            quiteTipObject.LocalPosition = new Vector3(0, 0, -1500);
            quiteTipObject.LocalScale = Vector3.One;
            var frame = quiteTipObject.Find("frame")!;
            frame.Find("confirm")!.GetComponent<Button>()!.AddListener(MetaBridge.Exit);
            quiteTipText = frame.Find("text")!.GetComponent<Text>();
        }
        if (quiteTipText != null)
            quiteTipText.Content = Languages.Pick("确定退出吗？", "Are you sure you want to quit?");
        quiteTipObject.SetActive(true);
    }

    private static State S => GameSession.Current.Ads;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal ADController? instance;
        internal Action? VideoWatched;
    }
#pragma warning restore CS8618
}
