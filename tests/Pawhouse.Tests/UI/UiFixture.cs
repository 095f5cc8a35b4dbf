using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.UI;

/// <summary>A bare world with clean game statics; UI nodes go under the persistent root.</summary>
public abstract class UiFixture
{
    protected const float Step = 0.02f;

    protected UiFixture()
    {
        World = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());
        GameSession.Begin(World);
        World.Log.Sink = null;
        World.FailOnException();
    }

    protected World World { get; }

    protected Node Add(string name) => World.Persistent.Root.Add(name);

    protected void Run(float seconds)
    {
        // Rounds because float division can land just under a whole number, and truncating would
        // lose a frame; 0.9 s gives 45 frames.
        for (var i = (int)Math.Round(seconds / Step); i > 0; i--) World.Frame(Step);
    }
}
