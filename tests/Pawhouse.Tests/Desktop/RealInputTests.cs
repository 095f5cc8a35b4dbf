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

    private (RaylibPlatform, GameApp) Lobby(string options)
    {
        var platform = _window.Platform;
        var app = new GameApp(LaunchOptions.Parse(options.Split(' ')), platform, new MemoryPreferenceStore(), new DateTime(2026, 5, 1, 9, 30, 0), "en-US");
        app.World.Log.Sink = null;
        app.Boot();
        var script = new ScriptRunner("wait 1") { Report = _ => { } };
        foreach (var step in script.Steps(app.World))
            if (step == null) app.World.Frame(GameApp.ScriptFrame);
        Assert.Equal(SceneName.Lobby, app.World.ActiveScene?.Name);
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
