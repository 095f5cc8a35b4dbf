/*
 * Base for tests of the loaded tables and the player state. Constructing a test begins a new game
 * session, and Launch then builds a world on a given clock and store and adds the two loading
 * components to it.
 */
using Pawhouse;
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.State;

/// <summary>Launches the tables and the player state on a chosen clock and store, as start-up does.</summary>
public abstract class GameBeanFixture
{
    protected static readonly DateTime Day1 = new(2026, 5, 1, 23, 30, 0);

    protected GameBeanFixture() => GameSession.Begin();

    protected MemoryPreferenceStore Store { get; } = new();

    /// <summary>Takes the analytics events the player state sends.</summary>
    protected Services.RecordingHost Analytics { get; } = new();

    protected World Launch(DateTime now, IReadOnlyDictionary<string, string>? tables = null, IPreferenceStore? store = null)
    {
        GameData.Reset();
        GameBean.Reset();
        if (tables != null)
        {
            Func<string, string> shipped = GameData.ReadShippedTable;
            // Only the tables named in the dictionary are replaced; other names go to the reader
            // captured above.
            GameData.TableSource = name => tables.TryGetValue(name, out var text) ? text : shipped(name);
        }
        MetaBridge.Host = Analytics;
        var world = new World(new GameClock(now), store ?? Store).FailOnException();
        world.Session = GameSession.Current;
        var start = world.Persistent.Root.Add("start");
        // GameData comes before GameBean because the player state's load uses the tables, such as
        // the highest level.
        start.AddComponent<GameData>();
        start.AddComponent<GameBean>();
        return world;
    }

    protected static string Ticks(DateTime time) => time.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
