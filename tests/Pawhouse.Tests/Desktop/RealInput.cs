using System.Diagnostics;
using System.Numerics;
using Pawhouse.Desktop;
using Pawhouse.Engine;

namespace Pawhouse.Tests.Desktop;

/// <summary>
/// Real X11 input sent with xdotool to the test window, and whole frames (input, update, draw) run
/// until what it should do is done. A loaded machine may deliver the input late, so waiting is by the
/// wall clock, never by a count of frames.
/// </summary>
internal static class RealInput
{
    public const string Title = "Pawhouse tests";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public static bool HasXdotool => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "xdotool")));

    /// <summary>
    /// Runs xdotool commands on the window (%1) once it is mapped and shown, so its place on the screen
    /// is final. Runs while the game is between frames: whatever it sends reaches the window before the next poll.
    /// </summary>
    public static void Send(string commands)
    {
        var start = new ProcessStartInfo("xdotool", $"search --sync --onlyvisible --name \"^{Title}$\" {commands}") { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        Assert.True(process.WaitForExit(20_000), "xdotool finished");
        Assert.True(process.ExitCode == 0, "xdotool: " + process.StandardError.ReadToEnd());
    }

    /// <summary>Draws the world and reads the window once, so it shows this frame and holds no input from earlier tests.</summary>
    public static void Settle(RaylibPlatform platform, World world)
    {
        platform.Render(world);
        platform.PollInput(world.Input);
        world.Frame(GameApp.ScriptFrame);
    }

    /// <summary>Runs whole frames until <paramref name="done"/> holds or the wall clock's patience runs out; true when done.</summary>
    public static bool RunUntil(RaylibPlatform platform, World world, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Patience) return false;
            platform.PollInput(world.Input);
            world.Frame(GameApp.ScriptFrame);
            platform.Render(world);
            // Leaves the X server time to deliver what was sent.
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Where <paramref name="node"/> shows in the window, through the main camera, in window pixels.</summary>
    public static Vector2 OnScreen(World world, Node node) => Camera.Main(world)!.WorldToScreenPoint(node.Position, world.ScreenSize);
}
