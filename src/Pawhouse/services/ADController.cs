using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The game's ad rules around the service bridge (no ads before the guide is done or after any
/// purchase) and its own quit dialog.
/// </summary>
public sealed class ADController : Component
{
    [ThreadStatic] public static ADController? instance;

    public Node? quiteTipObject;
    public Text? quiteTipText;

    private static bool AdsAllowed => GameBean.isDoneGuide != 0 && GameBean.isNoAD != 1;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowBannerAD()
    {
        if (AdsAllowed && MetaBridge.HasBanner()) MetaBridge.ShowBannerAtBottom();
    }

    public void ShowInsertAD()
    {
        if (AdsAllowed && MetaBridge.HasInterstitial()) MetaBridge.ShowInterstitial();
    }

    public bool ShowNativeAD_2()
    {
        if (!AdsAllowed || !MetaBridge.HasNative()) return false;
        MetaBridge.ShowNative1();
        return true;
    }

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

    /// <summary>
    /// The lobby's back key. Without a service library its exit dialog can't appear, so the
    /// game's own quit dialog opens instead of nothing at all.
    /// </summary>
    public void ExitGameAD()
    {
        if (GameBean.isNoAD == 1 || !MetaBridge.IsServiceAvailable) displayQuiteTip();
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
            var tip = quiteTipObject;
            frame.Find("cancel")!.GetComponent<Button>()!.AddListener(() => tip.SetActive(false));
            quiteTipText = frame.Find("text")!.GetComponent<Text>();
        }
        if (quiteTipText != null)
            quiteTipText.Content = GameBean.gameLanguage == 1 ? "Are you sure you want to quit?" : "确定退出吗？";
        quiteTipObject.SetActive(true);
    }
}
