using Pawhouse.Engine;
using Pawhouse.Tests.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.House;

public class SteadyHomeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_home_frame_allocates_nothing_but_the_heartbeat_text(bool sqlite)
    {
        // A player's save is the SQLite file: its writes (the heartbeat's stamp, the needs tick's change) must make no garbage either.
        var folder = Path.Combine(Path.GetTempPath(), "pawhouse-steady-" + Guid.NewGuid().ToString("N"));
        var file = sqlite ? SqlitePreferenceStore.Open(Path.Combine(folder, SqlitePreferenceStore.FileName), GameHarness.Start) : null;
        try
        {
            SteadyMinute(HomeHarness.Arrive(store: file));
        }
        finally
        {
            file?.Dispose();
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    private static void SteadyMinute(GameHarness game)
    {
        // Half a minute in: every animator has had its first frame and each need tween has run once.
        game.Run("wait 30");
        // A minute of play: four ticks of the needs clock, twenty heartbeats and a dozen of the puppy's idles.
        long heartbeat = 0;
        var (beats, measured) = (0, 0);
        var states = new HashSet<string?>();
        var garbage = new List<string>();
        for (var i = 0; i < 3000; i++)
        {
            var exit = GameBean.ExitTime;
            var (bytes, interrupted) = Allocations.Measure(() => game.World.Frame(GameApp.ScriptFrame));
            states.Add(HomeHarness.Dog.anim.CurrentStateName);
            // A collection set off by another test's thread can shift this thread's count (see Allocations.PerFrame).
            if (interrupted) continue;
            measured++;
            if (exit == GameBean.ExitTime)
            {
                if (bytes > 0) garbage.Add($"{bytes} B at {game.World.Clock.Time:F2} s");
            }
            else (beats, heartbeat) = (beats + 1, Math.Max(heartbeat, bytes));
        }

        Assert.True(measured > 2900 && beats > 15 && states.Count > 5, $"{measured} frames, {beats} heartbeats, {states.Count} states");
        Assert.True(garbage.Count <= Allocations.OneOffFrames, string.Join(", ", garbage));
        // The heartbeat stores the time as its tick count's digits: that one text (18 digits) is all it makes.
        Assert.InRange(heartbeat, 1, 64);
    }
}

public class SteadyHomeStoreTests
{
    /// <summary>Counts the reads of a store: in a player's save each one is an SQLite query, with its garbage.</summary>
    private sealed class ReadCount(IPreferenceStore inner) : IPreferenceStore
    {
        public int Reads;
        public int GetInt(string key, int defaultValue = 0) { Reads++; return inner.GetInt(key, defaultValue); }
        public string GetString(string key, string defaultValue = "") { Reads++; return inner.GetString(key, defaultValue); }
        public bool HasKey(string key) { Reads++; return inner.HasKey(key); }
        public IReadOnlyDictionary<string, object> Snapshot() => inner.Snapshot();
        public StoreTransaction BeginTransaction() => inner.BeginTransaction();
        public event Action? RolledBack { add => inner.RolledBack += value; remove => inner.RolledBack -= value; }
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
    }

    [Fact]
    public void A_minute_at_home_reads_the_save_only_for_its_clock_ticks_not_every_frame()
    {
        var store = new ReadCount(new MemoryPreferenceStore());
        var game = HomeHarness.Arrive(store: store);
        game.Run("wait 30");
        store.Reads = 0;
        game.Run("wait 60");
        // Four needs ticks and twenty heartbeats in the minute; a value asked for every frame would be 3000 reads.
        Assert.InRange(store.Reads, 0, 200);
    }
}
