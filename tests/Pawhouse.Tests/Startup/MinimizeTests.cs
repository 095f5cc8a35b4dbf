using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse.Tests.Startup;

/// <summary>Minimizing the window is the game's pause notification: a purchase left waiting is given up.</summary>
public class MinimizeTests
{
    [Theory]
    [InlineData(-1, -1, true)]   // never minimized
    [InlineData(10, 20, false)]  // minimized mid-run, then shown again
    [InlineData(10, 1000, false)] // minimized to the end
    public void Minimizing_while_a_purchase_starts_clears_it(int from, int to, bool stillStarting)
    {
        var platform = new MinimizablePlatform();
        var game = new Scenes.GameHarness(platform: platform);
        platform.MinimizedFrames = frame => frame >= from && frame < to;
        platform.Clock = game.World.Clock;
        FrameworkInit.PayStarting = true;

        Assert.Equal(ExitCode.Ok, game.App.Run(new ScriptRunner("frames 40") { Report = _ => { } }));

        Assert.Equal(stillStarting, FrameworkInit.PayStarting);
    }

    [Fact]
    public void Showing_the_window_again_does_not_touch_a_purchase_started_while_minimized()
    {
        var platform = new MinimizablePlatform();
        var game = new Scenes.GameHarness(platform: platform);
        platform.Clock = game.World.Clock;
        platform.MinimizedFrames = frame =>
        {
            // The purchase starts while the window is down; restoring it is no pause.
            if (frame == 15) FrameworkInit.PayStarting = true;
            return frame >= 10 && frame < 20;
        };

        game.App.Run(new ScriptRunner("frames 40") { Report = _ => { } });

        Assert.True(FrameworkInit.PayStarting);
    }

    private sealed class MinimizablePlatform : NullPlatform, IPlatform
    {
        public Func<long, bool> MinimizedFrames { get; set; } = _ => false;
        public IClock? Clock { get; set; }
        public bool Minimized => Clock != null && MinimizedFrames(Clock.FrameCount);
    }
}
