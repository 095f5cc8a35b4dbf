/*
 * Sends real clicks and keys to the game through the X server and checks that input arriving whole
 * between two frames still takes effect once frames run again. Lobby starts a fresh game in the
 * shared window, plays an optional script and settles the window; only then are screen positions
 * looked up and xdotool called. RealInput.RunUntil then runs frames until the expected result or
 * its time limit. As the window outlives each test, a test that changes its size or holds a key
 * has to undo that.
 */
using Pawhouse.Desktop;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Desktop;

/// <summary>A test that sends real X11 input with xdotool: skipped without a display or without xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    /// <summary>
    /// The display is checked first, so a machine lacking both reports the display as the reason.
    /// </summary>
    public XdotoolFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "Needs a display: run under xvfb-run -a.";
        else if (!RealInput.HasXdotool) Skip = "Needs xdotool.";
    }
}

/// <summary>
/// Presses sent through the window system while the game is between two frames (the press and the
/// release both arrive before the next frame reads them), as a touchpad tap does.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RealInputTests
{
    private readonly WindowFixture _window;

    public RealInputTests(WindowFixture window) => _window = window;

    [XdotoolFact]
    public void A_click_whose_press_and_release_come_between_two_frames_presses_play()
    {
        var (platform, app) = Lobby("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1");
        // Looked up after Lobby has settled the window, so the point belongs to the layout now on
        // show.
        var play = ScriptRunner.Target(app.World, "click_GamePlay")!.Value;

        RealInput.Send($"mousemove --window %1 {play.X:F0} {play.Y:F0} mousedown 1 mouseup 1");

        // Any scene other than the lobby will do, so a loading scene in between counts too.
        Assert.True(RealInput.RunUntil(platform, app.World, () => app.World.ActiveScene?.Name != SceneName.Lobby), "play was pressed");
    }

    [XdotoolFact]
    public void A_key_tapped_between_two_frames_is_the_back_key_once()
    {
        var (platform, app) = Lobby("--set isFirstGame=1 --set isDoGuide=1");

        // Keys go to the window under the pointer when no window manager gives focus.
        RealInput.Send("mousemove --window %1 20 20 key Escape");

        Assert.True(RealInput.RunUntil(platform, app.World, () => ScriptRunner.FindShown(app.World, "quite_tip") != null), "the quit tip shows");
    }

    [XdotoolFact]
    public void A_click_on_the_kibble_while_the_limited_offer_runs_serves_the_kibble()
    {
        // Repeats the clock time that Lobby gives the game, so the two must be changed together.
        var start = new DateTime(2026, 5, 1, 9, 30, 0);
        var (platform, app) = Lobby("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --set isSignToDay=1 " +
            $"--set s:time_ad={start.Ticks} --set s:firstGameTime={start.AddHours(30).Ticks} " +
            "--set food_0=2 --set jiezhi=40 --set WCzhi=80 --set xinqingzhi=80 --set qingjiezhi=80 --set jinglizhi=80",
            "click click_GamePlay\nwait 4\nexpect scene == 002-Game\nuntil dog.busy == false 20\nclick Btn_EatRoom\nwait 1\nexpect room == FoodRoom");
        var kibble = ScriptRunner.Target(app.World, "OnClick_Food:0")!.Value;

        RealInput.Send($"mousemove --window %1 {kibble.X:F0} {kibble.Y:F0} click 1");
        // Stops at whichever comes first, the kibble eaten or the offer opened, so a wrong outcome
        // fails at once instead of after the full wait.
        RealInput.RunUntil(platform, app.World, () => GameBean.GetNumber_Food(0) < 2 || ScriptRunner.FindShown(app.World, "UI_Xianshitehui") != null);

        Assert.Null(ScriptRunner.FindShown(app.World, "UI_Xianshitehui"));
        // The game started with two, so one serving leaves one.
        Assert.Equal(1, GameBean.GetNumber_Food(0));
    }

    [XdotoolFact]
    public void F11_and_alt_enter_fill_the_monitor_and_leaving_gives_the_window_size_back()
    {
        var (platform, app) = Lobby("--set isFirstGame=1 --set isDoGuide=1");
        // Remembered so that leaving full screen can be checked against the size the window really
        // had.
        var windowed = platform.ScreenSize;
        var monitor = new System.Numerics.Vector2(Raylib_cs.Raylib.GetMonitorWidth(0), Raylib_cs.Raylib.GetMonitorHeight(0));
        try
        {
            RealInput.Send("mousemove --window %1 20 20 key F11");
            RealInput.RunUntil(platform, app.World, () => platform.FullScreen);
            // Waits for the size separately, as it may follow the flag some frames later.
            RealInput.RunUntil(platform, app.World, () => platform.ScreenSize == monitor);
            Assert.Equal(monitor, platform.ScreenSize);
            Assert.Equal(1, app.World.Store.GetInt(WindowPrefs.FullScreenKey));

            RealInput.Send("mousemove --window %1 20 20 key F11");
            RealInput.RunUntil(platform, app.World, () => platform.ScreenSize == windowed);
            Assert.False(platform.FullScreen);
            Assert.Equal(windowed, platform.ScreenSize);
            Assert.Equal(0, app.World.Store.GetInt(WindowPrefs.FullScreenKey));

            // Enter alone is no full-screen key; Alt held over it is.
            RealInput.Send("mousemove --window %1 20 20 key Return");
            var frames = 0;
            // The condition is tested before each frame and holds on its eleventh call, so ten
            // whole frames pass in which a wrong switch could show.
            RealInput.RunUntil(platform, app.World, () => ++frames > 10);
            Assert.False(platform.FullScreen);
            RealInput.Send("mousemove --window %1 20 20 keydown alt key Return");
            RealInput.RunUntil(platform, app.World, () => platform.ScreenSize == monitor);
            // Released before the check, so a failure does not leave Alt held down for later
            // tests.
            RealInput.Send("keyup alt");
            Assert.True(platform.FullScreen);
        }
        finally
        {
            // Runs even after a failed check, because the next test gets the same window and
            // expects its normal size.
            app.World.FullScreen = false;
            RealInput.RunUntil(platform, app.World, () => platform.ScreenSize == windowed);
        }
        Assert.Equal(windowed, platform.ScreenSize);
    }

    /// <summary>The game started in the window at the lobby, then led on by the script lines of <paramref name="then"/>.</summary>
    private (RaylibPlatform, GameApp) Lobby(string options, string then = "")
    {
        var platform = _window.Platform;
        // Each game gets its own empty preference store, so nothing saved by an earlier test
        // reaches it even though the window is shared.
        var app = new GameApp(LaunchOptions.Parse(options.Split(' ')), platform, new MemoryPreferenceStore(), new DateTime(2026, 5, 1, 9, 30, 0), "en-US");
        app.World.Log.Sink = null;
        app.Boot();
        var script = new ScriptRunner("wait 1\n" + then) { Report = _ => { } };
        foreach (var step in script.Steps(app.World))
            if (step == null) app.World.Frame(GameApp.ScriptFrame);
        // Stops here if a script line failed, since the input that follows would go to the wrong
        // screen.
        Assert.True(script.Failures.Count == 0, string.Join("\n", script.Failures));
        // With further lines the script may have left the lobby, so the scene is checked only
        // without them.
        if (then == "") Assert.Equal(SceneName.Lobby, app.World.ActiveScene?.Name);
        // Comes last, so the window shows this game and input left over from earlier is read
        // before the test sends its own.
        RealInput.Settle(platform, app.World);
        return (platform, app);
    }
}
