/*
 * Runs the loading screen between two scenes. Start begins loading the scene that LoadSceneControl
 * already names but holds back its activation, and the Count coroutine brings the percentage to
 * 100 before letting it activate. OnEnable arranges the screen around an optional native ad, and
 * OnDisable hides the ads again.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The loading screen: loads the target scene behind a percentage that counts to 100.</summary>
public sealed class LoadingManager : Component
{
    public SceneLoad? async;
    public int toProgress;
    public int displayProgress;
    public Text? t_progress;
    public Image? i_progress;
    public Node? gouAndProgress;
    public Node? zi;

    protected override void OnEnable()
    {
        MusicControl.instance?.stopMusic();
        // The ad is requested only while isAdState is 0; a missing controller counts as no ad and
        // gives the second layout.
        var withAd = GameBean.isAdState == 0 && (ADController.instance?.ShowNativeAD_2() ?? false);
        if (gouAndProgress != null)
        {
            gouAndProgress.LocalPosition = withAd ? new Vector3(0, 284.3f, 0) : new Vector3(0, 140, 0);
            gouAndProgress.LocalScale = new Vector3(0.7f);
        }
        if (zi != null)
        {
            zi.LocalPosition = withAd ? new Vector3(0, -314.4f, 0) : new Vector3(0, -5, 0);
            zi.LocalScale = new Vector3(0.7f);
        }
        ADController.instance?.ShowBannerAD();
    }

    protected override void Start()
    {
        Show(0);
        async = LoadSceneControl.loadSceneAsync(LoadSceneControl.sceneName);
        // Held until Count has finished; otherwise the new scene could replace this screen in
        // mid-count.
        async.AllowSceneActivation = false;
        StartCoroutine(Count());
    }

    private IEnumerator<object?> Count()
    {
        yield return new WaitForSeconds(0.1f);
        while (async!.Progress < 0.9f) yield return null;
        // The percentage is a count, not the real progress: it stays at 0 until loading reports
        // 0.9, then climbs one by one.
        toProgress = 100;
        while (displayProgress < toProgress)
        {
            Show(displayProgress + 1);
            // One step in five runs a second step in the same frame.
            if (World.Random.Range(0, 100) >= 80) continue;
            yield return WaitForEndOfFrame.Instance;
        }
        if (!string.IsNullOrEmpty(LoadSceneControl.addSceneName)) LoadSceneControl.loadSceneAdd(LoadSceneControl.addSceneName);
        yield return new WaitForSeconds(0.5f);
        async.AllowSceneActivation = true;
    }

    private void Show(int value)
    {
        displayProgress = value;
        if (t_progress != null) t_progress.Content = value + "%";
        if (i_progress != null) i_progress.FillAmount = value / 100f;
    }

    protected override void OnDisable()
    {
        MetaBridge.HideNative();
        MetaBridge.HideBanner();
    }
}
