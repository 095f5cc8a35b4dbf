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
    public static FrameworkInit? instance { get => S.instance; set => S.instance = value; }
    public static float screenScaleWidth { get => S.screenScaleWidth; set => S.screenScaleWidth = value; }
    public static float screenScaleHeight { get => S.screenScaleHeight; set => S.screenScaleHeight = value; }

    /// <summary>Developer switch: every launch starts from an empty save and the first-run guide.</summary>
    public bool isShowGuide;
    /// <summary>Developer switch: the guide step to start at (decimal text; empty = none).</summary>
    public string isJumpGuide = "";
    public bool isSkipGuide_1;
    /// <summary>When false the service bridge behaves as if no device service library were present.</summary>
    public bool isUseSdk;

    /// <summary>True when the shooter was opened from the home scene (only then does it pay experience).</summary>
    public static bool chushifeiji { get => S.chushifeiji; set => S.chushifeiji = value; }
    public static bool PayStarting { get => S.PayStarting; set => S.PayStarting = value; }
    public bool returnKeyDisable;

    /// <summary>The operating system's locale name ("zh-CN", "en-GB"), set by the host.</summary>
    public string systemLanguage = "";
    /// <summary>The language was given on the command line: it wins over the one chosen in the options.</summary>
    public bool languageGiven;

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
        GameBean.languageFromCommandLine = languageGiven;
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
        World.TextScale = GameBean.textSize / 100f;
        screenScaleWidth = World.ScreenSize.X / Configuration.WIDTH;
        screenScaleHeight = World.ScreenSize.Y / Configuration.HEIGHT;
        LoadSceneControl.loadNewScene(SceneName.Lobby);
    }

    protected override void Update() => backSpaceClosePanel();

    /// <summary>Pushes a panel's close operation on top of the stack; the panel is drawn above everything shown.</summary>
    public ClosePanelFunc addPanel(Node? panel, Func<bool> close)
    {
        var entry = new ClosePanelFunc(panel, close);
        closePanelList.Push(entry);
        if (panel != null) ModalLayer.Raise(panel);
        return entry;
    }

    /// <summary>True while a panel of a loaded scene is on the stack.</summary>
    public bool AnyPanelOpen
    {
        get
        {
            foreach (var e in closePanelList)
                if (!Unloaded(e)) return true;
            return false;
        }
    }

    /// <summary>
    /// Removes the topmost entry whose close operation has this method name. (Removing the top
    /// entry instead, whatever matched, would strand the panel above and keep a stale entry.)
    /// </summary>
    public void QueueRemove(string methodName)
    {
        if (closePanelList.Count == 0) return;
        var entries = closePanelList.ToArray(); // top first
        RemoveAt(entries, Array.FindIndex(entries, e => e.MethodName == methodName));
    }

    /// <summary>Removes this very entry, wherever it stands.</summary>
    public void Remove(ClosePanelFunc entry)
    {
        var entries = closePanelList.ToArray();
        RemoveAt(entries, Array.IndexOf(entries, entry));
    }

    private void RemoveAt(ClosePanelFunc[] topFirst, int index)
    {
        if (index < 0) return;
        closePanelList.Clear();
        for (var i = topFirst.Length - 1; i >= 0; i--)
            if (i != index) closePanelList.Push(topFirst[i]);
    }

    // An entry whose panel went with its scene (the home scene left by the pause panel's quit).
    private static bool Unloaded(ClosePanelFunc entry) => entry.p_panel is { IsDestroyed: true };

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
        if (scene != SceneName.Lobby && scene != SceneName.Game && scene != SceneName.DaFeiJi) return;
        // The guide leads every step itself: the back key only leaves the house from the living room, and the guide resumes.
        if (scene == SceneName.Game && GameControl.instance is { isGuiding: true } home)
        {
            if (home.CurrentRoom == home.LivingRoom) home.Back();
            return;
        }
        while (closePanelList.Count > 0 && Unloaded(closePanelList.Peek())) closePanelList.Pop();
        // The topmost open panel or dialog closes first; only with none open does the key leave.
        if (closePanelList.Count > 0)
        {
            var top = closePanelList.Peek();
            // A dialog that leaves the stack by itself as it hides is not removed twice.
            if (top.closeWindow()) Remove(top);
            return;
        }
        if (scene == SceneName.Lobby) ADController.instance?.ExitGameAD();
        // In the shooter, the key pauses the game (its pause panel is the panel it then closes).
        else if (scene == SceneName.DaFeiJi) DaFeiJiController.instances?.GamePause();
        else GameControl.instance?.Back();
    }

    /// <summary>The window was minimized (<paramref name="paused"/>) or shown again.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused && PayStarting) PayStarting = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal FrameworkInit? instance;
        internal float screenScaleWidth;
        internal float screenScaleHeight;
        internal bool chushifeiji;
        internal bool PayStarting;
    }
#pragma warning restore CS8618
}
