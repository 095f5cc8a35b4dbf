using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The start-up component: lives for the whole run on the persistent start object. It picks the
/// language, fixes the frame rate and screen scale, opens the lobby, and owns the panel stack
/// that the back key closes.
/// </summary>
public sealed partial class FrameworkInit : Component
{
    [ThreadStatic] public static FrameworkInit? instance;
    [ThreadStatic] public static float screenScaleWidth;
    [ThreadStatic] public static float screenScaleHeight;

    /// <summary>Developer switch: every launch starts from an empty save and the first-run guide.</summary>
    public bool isShowGuide;
    /// <summary>Developer switch: the guide step to start at (decimal text; empty = none).</summary>
    public string isJumpGuide = "";
    public bool isSkipGuide_1;
    /// <summary>When false the service bridge behaves as if no device service library were present.</summary>
    public bool isUseSdk;

    /// <summary>True when the shooter was opened from the home scene (only then does it pay experience).</summary>
    [ThreadStatic] public static bool chushifeiji;
    [ThreadStatic] public static bool PayStarting;
    public bool returnKeyDisable;

    /// <summary>The holder of the game's sound sources, shown and hidden by the lobby's sound switch.</summary>
    public Node? soundController;

    /// <summary>The operating system's locale name ("zh-CN", "en-GB"), set by the host.</summary>
    public string systemLanguage = "";

    public readonly Stack<ClosePanelFunc> closePanelList = new();

    protected override void Awake()
    {
        instance = this;
        GameBean.Bind(World);
        if (isShowGuide)
        {
            using var fresh = World.Store.BeginTransaction();
            World.Store.DeleteAll();
            World.Store.SetInt("isDoGuide", 0);
            if (!string.IsNullOrEmpty(isJumpGuide))
                World.Store.SetInt("numberGuideIndex", int.Parse(isJumpGuide, CultureInfo.InvariantCulture));
            fresh.Commit();
        }
        GameBean.Set_GameLanguage(LanguageOf(systemLanguage));
        World.DontDestroyOnLoad(Node);
    }

    /// <summary>0 (Chinese) for Chinese and Simplified Chinese, 1 (English) for every other language.</summary>
    public static int LanguageOf(string culture)
    {
        var c = culture.Replace('_', '-').Split('.')[0].ToLowerInvariant();
        if (c != "zh" && !c.StartsWith("zh-", StringComparison.Ordinal)) return 1;
        if (c.Contains("hant") || c is "zh-tw" or "zh-hk" or "zh-mo") return 1;
        return 0;
    }

    protected override void Start()
    {
        World.TargetFrameRate = 50;
        World.ClearColor = Color.Black;
        screenScaleWidth = World.ScreenSize.X / Configuration.WIDTH;
        screenScaleHeight = World.ScreenSize.Y / Configuration.HEIGHT;
        LoadSceneControl.loadNewScene(SceneName.Lobby);
    }

    protected override void Update() => backSpaceClosePanel();

    /// <summary>Pushes a panel's close operation on top of the stack.</summary>
    public void addPanel(Node? panel, Func<bool> close) => closePanelList.Push(new ClosePanelFunc(panel, close));

    /// <summary>
    /// Removes the topmost entry whose close operation has this method name. (Removing the top
    /// entry instead, whatever matched, would strand the panel above and keep a stale entry.)
    /// </summary>
    public void QueueRemove(string methodName)
    {
        if (closePanelList.Count == 0) return;
        var entries = closePanelList.ToArray(); // top first
        var index = Array.FindIndex(entries, e => e.MethodName == methodName);
        if (index < 0) return;
        closePanelList.Clear();
        for (var i = entries.Length - 1; i >= 0; i--)
            if (i != index) closePanelList.Push(entries[i]);
    }

    /// <summary>Flips the back key off or on; with <paramref name="isDeQueue"/> also drops the top entry.</summary>
    public void DeOrDisableReturn(bool isDeQueue)
    {
        returnKeyDisable = !returnKeyDisable;
        if (isDeQueue && closePanelList.Count > 0) closePanelList.Pop();
    }

    public void backSpaceClosePanel()
    {
        if (!Input.BackPressed || returnKeyDisable) return;
        var scene = LoadSceneControl.sceneName;
        if (scene == SceneName.Lobby)
        {
            ADController.instance?.ExitGameAD();
            return;
        }
        if (scene != SceneName.Game) return;
        if (closePanelList.Count > 0)
        {
            if (closePanelList.Peek().closeWindow()) closePanelList.Pop();
            return;
        }
        GameControl.instance?.Back();
    }

    /// <summary>The window lost or regained the foreground.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused && PayStarting) PayStarting = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
