using System.Diagnostics;
using Pawhouse.Desktop;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Desktop;

/// <summary>A test that sends real X11 input with xdotool: skipped without a display or without xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "Needs a display: run under xvfb-run -a.";
        else if (!RealInputTests.HasXdotool) Skip = "Needs xdotool.";
    }
}

/// <summary>
/// Presses sent through the window system while the game is between two frames (the press and the
/// release both arrive before the next frame reads them), as a touchpad tap does.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RealInputTests : IClassFixture<WindowFixture>
{
    private const string Title = "Pawhouse tests";
    private readonly WindowFixture _window;

    public RealInputTests(WindowFixture window) => _window = window;

    public static bool HasXdotool => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "xdotool")));

    [XdotoolFact]
    public void A_click_whose_press_and_release_come_between_two_frames_presses_play()
    {
        var (platform, app) = Lobby("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1");
        var play = ScriptRunner.Target(app.World, "click_GamePlay")!.Value;

        Xdotool($"mousemove --window %1 {play.X:F0} {play.Y:F0} mousedown 1 mouseup 1");
        RunUntil(platform, app, () => app.World.ActiveScene?.Name != SceneName.Lobby);

        Assert.NotEqual(SceneName.Lobby, app.World.ActiveScene?.Name);
    }

    [XdotoolFact]
    public void A_key_tapped_between_two_frames_is_the_back_key_once()
    {
        var (platform, app) = Lobby("--set isFirstGame=1 --set isDoGuide=1");

        // Keys go to the window under the pointer when no window manager gives focus.
        Xdotool("mousemove --window %1 20 20 key Escape");
        RunUntil(platform, app, () => ScriptRunner.FindShown(app.World, "quite_tip") != null);

        Assert.NotNull(ScriptRunner.FindShown(app.World, "quite_tip"));
    }

    [XdotoolFact]
    public void A_click_on_the_kibble_while_the_limited_offer_runs_serves_the_kibble()
    {
        var start = new DateTime(2026, 5, 1, 9, 30, 0);
        var (platform, app) = Lobby("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --set isSignToDay=1 " +
            $"--set s:time_ad={start.Ticks} --set s:firstGameTime={start.AddHours(30).Ticks} " +
            "--set food_0=2 --set jiezhi=40 --set WCzhi=80 --set xinqingzhi=80 --set qingjiezhi=80 --set jinglizhi=80",
            "click click_GamePlay\nwait 4\nexpect scene == 002-Game\nuntil dog.busy == false 20\nclick Btn_EatRoom\nwait 1\nexpect room == FoodRoom");
        var kibble = ScriptRunner.Target(app.World, "OnClick_Food:0")!.Value;

        Xdotool($"mousemove --window %1 {kibble.X:F0} {kibble.Y:F0} click 1");
        RunUntil(platform, app, () => GameBean.GetNumber_Food(0) < 2 || ScriptRunner.FindShown(app.World, "UI_Xianshitehui") != null);

        Assert.Null(ScriptRunner.FindShown(app.World, "UI_Xianshitehui"));
        Assert.Equal(1, GameBean.GetNumber_Food(0));
    }

    [XdotoolFact]
    public void F11_and_alt_enter_fill_the_monitor_and_leaving_gives_the_window_size_back()
    {
        var (platform, app) = Lobby("--set isFirstGame=1 --set isDoGuide=1");
        var windowed = platform.ScreenSize;
        var monitor = new System.Numerics.Vector2(Raylib_cs.Raylib.GetMonitorWidth(0), Raylib_cs.Raylib.GetMonitorHeight(0));
        try
        {
            Xdotool("mousemove --window %1 20 20 key F11");
            RunUntil(platform, app, () => platform.FullScreen);
            RunUntil(platform, app, () => platform.ScreenSize == monitor);
            Assert.Equal(monitor, platform.ScreenSize);
            Assert.Equal(1, app.World.Store.GetInt(WindowPrefs.FullScreenKey));

            Xdotool("mousemove --window %1 20 20 key F11");
            RunUntil(platform, app, () => platform.ScreenSize == windowed);
            Assert.False(platform.FullScreen);
            Assert.Equal(windowed, platform.ScreenSize);
            Assert.Equal(0, app.World.Store.GetInt(WindowPrefs.FullScreenKey));

            // Enter alone is no full-screen key; Alt held over it is.
            Xdotool("mousemove --window %1 20 20 key Return");
            var frames = 0;
            RunUntil(platform, app, () => ++frames > 10);
            Assert.False(platform.FullScreen);
            Xdotool("mousemove --window %1 20 20 keydown alt key Return");
            RunUntil(platform, app, () => platform.ScreenSize == monitor);
            Xdotool("keyup alt");
            Assert.True(platform.FullScreen);
        }
        finally
        {
            app.World.FullScreen = false;
            RunUntil(platform, app, () => platform.ScreenSize == windowed);
        }
        Assert.Equal(windowed, platform.ScreenSize);
    }

    /// <summary>The game started in the window at the lobby, then led on by the script lines of <paramref name="then"/>.</summary>
    private (RaylibPlatform, GameApp) Lobby(string options, string then = "")
    {
        var platform = _window.Platform;
        var app = new GameApp(LaunchOptions.Parse(options.Split(' ')), platform, new MemoryPreferenceStore(), new DateTime(2026, 5, 1, 9, 30, 0), "en-US");
        app.World.Log.Sink = null;
        app.Boot();
        var script = new ScriptRunner("wait 1\n" + then) { Report = _ => { } };
        foreach (var step in script.Steps(app.World))
            if (step == null) app.World.Frame(GameApp.ScriptFrame);
        Assert.True(script.Failures.Count == 0, string.Join("\n", script.Failures));
        if (then == "") Assert.Equal(SceneName.Lobby, app.World.ActiveScene?.Name);
        // Drawn and polled once, so the window shows this frame and holds no input from earlier tests.
        platform.Render(app.World);
        platform.PollInput(app.World.Input);
        app.World.Frame(GameApp.ScriptFrame);
        return (platform, app);
    }

    /// <summary>Runs whole frames (input, update, draw) for up to five seconds of game time.</summary>
    private static void RunUntil(RaylibPlatform platform, GameApp app, Func<bool> done)
    {
        for (var i = 0; i < 250 && !done(); i++)
        {
            platform.PollInput(app.World.Input);
            app.World.Frame(GameApp.ScriptFrame);
            platform.Render(app.World);
        }
    }

    // Runs while the game is between frames: whatever it sends reaches the window before the next poll.
    private static void Xdotool(string commands)
    {
        var start = new ProcessStartInfo("xdotool", $"search --sync --name \"^{Title}$\" {commands}") { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        Assert.True(process.WaitForExit(10_000), "xdotool finished");
        Assert.True(process.ExitCode == 0, "xdotool: " + process.StandardError.ReadToEnd());
        Thread.Sleep(100);
    }
}
