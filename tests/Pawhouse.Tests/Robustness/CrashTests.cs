using System.Diagnostics;
using System.Globalization;
using Pawhouse.Engine;
using Pawhouse.Tests.Desktop;
using Pawhouse.Tests.Scenes;
using Pawhouse.Tests.Startup;
using Xunit.Abstractions;

namespace Pawhouse.Tests.Robustness;

/// <summary>
/// Kills the real game at random moments of scripted care (flower coins, then meal after meal) and
/// reads the save each time as the next start would. PAWHOUSE_CRASH_KILLS sets the number of kills
/// (6 by default), PAWHOUSE_CRASH_SEED replays a failing series.
/// </summary>
public sealed class CrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Food = 3;
    // Few enough that the toilet need stays above the line where the puppy refuses food.
    private const int Meals = 120;
    private const int Chains = 3;
    private const int CoinGold = 200;
    private static readonly DateTime FirstLaunch = new(2026, 5, 1, 0, 10, 0);
    private static readonly TimeSpan BetweenLaunches = TimeSpan.FromMinutes(20);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void Killing_the_game_during_care_never_damages_the_save_loses_a_cost_or_goes_backwards()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("PAWHOUSE_CRASH_KILLS"), out var k) ? k : 6;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("PAWHOUSE_CRASH_SEED"), out var s) ? s : Random.Shared.Next();
        var levels = Levels();

        // Separate saves in parallel: each chain kills its game again and again on the same save.
        var chains = Enumerable.Range(0, Chains)
            .Select(c => Task.Run(() => Chain(Path.Combine(_folder, "chain" + c), (kills + Chains - 1 - c) / Chains, new Random(seed + c), levels)))
            .ToArray();
        // Waited for, not awaited: the refund check below runs a game, which must stay on this thread.
        try
        {
#pragma warning disable xUnit1031
            Task.WaitAll(chains);
#pragma warning restore xUnit1031
        }
        catch (AggregateException e)
        {
            // The first chain that failed, with the seed that replays the series.
            throw new Xunit.Sdk.XunitException($"seed {seed}: {e.InnerExceptions[0].Message}");
        }

        var inCare = chains.Sum(c => c.Result.InCare);
        output.WriteLine($"seed {seed}: {kills} launches, {inCare} killed during care, {kills - inCare} ran to the end");
        foreach (var (save, last) in chains.Select(c => (c.Result.Save, c.Result.Last))) NextStartRefunds(save, last);
    }

    private sealed record ChainResult(string Save, IReadOnlyDictionary<string, object> Last, int InCare);

    private static ChainResult Chain(string folder, int launches, Random random, (int Meal, int Need)[] levels)
    {
        Directory.CreateDirectory(folder);
        var save = Path.Combine(folder, SqlitePreferenceStore.FileName);
        var ready = Path.Combine(folder, "ready.json");
        var script = Path.Combine(folder, "care.txt");
        File.WriteAllLines(script, CareScript(ready));
        using (var store = SqlitePreferenceStore.Open(save, FirstLaunch))
        {
            foreach (var (key, value) in new[] { ("isFirstGame", 1), ("isDoGuide", 1), ("switchDogID", 1), ("food_" + Food, 100_000), ("playerLv", 1) })
                store.SetInt(key, value);
        }

        var before = Read(save, "the first save");
        var inCare = 0;
        for (var launch = 0; launch < launches; launch++)
        {
            File.Delete(ready);
            var now = FirstLaunch + launch * BetweenLaunches;
            using var game = GameProcess.Start(
            [
                "--headless", "--data-dir", folder, "--script", script,
                "--now", now.ToString("s", CultureInfo.InvariantCulture), "--seed", launch.ToString(CultureInfo.InvariantCulture),
                "--set", "flower=0", "--set", "WCzhi=100", "--set", "jiezhi=100", "--set", "xinqingzhi=100",
                "--set", "qingjiezhi=100", "--set", "jinglizhi=100",
            ]);
            var process = game.Process;
            var clock = Stopwatch.StartNew();
            while (!File.Exists(ready) && !process.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(2);
            var context = $"launch {launch} of {folder}";
            if (!File.Exists(ready)) throw new Xunit.Sdk.XunitException($"{context}: care never started\n{game.Error}");

            // Care runs for about half a second of real time after the state file appears.
            Thread.Sleep(random.Next(0, 500));
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                inCare++;
            }
            process.WaitForExit();

            var after = Read(save, context);
            Consistent(before, after, levels, sameDay: now.Date == (now - BetweenLaunches).Date || launch == 0, context);
            before = after;
        }
        return new ChainResult(save, before, inCare);
    }

    private static IEnumerable<string> CareScript(string ready)
    {
        yield return "wait 0.3";
        yield return "click click_GamePlay";
        yield return "wait 4";
        yield return "state " + ready;
        yield return "tap living_Flower";
        yield return "wait 3";
        yield return "click gold1";
        yield return "wait 1.2";
        yield return "click Btn_EatRoom";
        yield return "frames 2";
        for (var i = 0; i < Meals; i++)
        {
            yield return "click OnClick_Food:" + Food;
            yield return "wait 8";
        }
    }

    /// <summary>Opens the save as the next start would: it must open clean.</summary>
    private static IReadOnlyDictionary<string, object> Read(string save, string context)
    {
        using var store = SqlitePreferenceStore.Open(save, FirstLaunch);
        if (store.Recovered != null) throw new Xunit.Sdk.XunitException($"{context}: {store.Recovered}");
        return store.Snapshot();
    }

    /// <summary>
    /// From one kill to the next: nothing that only grows went back, every food taken is paid for or
    /// still marked for its refund, and the coins' gold is there exactly when their collection is final.
    /// </summary>
    private static void Consistent(IReadOnlyDictionary<string, object> before, IReadOnlyDictionary<string, object> after,
        (int Meal, int Need)[] levels, bool sameDay, string context)
    {
        void Check(bool holds, string what)
        {
            if (!holds) throw new Xunit.Sdk.XunitException($"{context}: {what}\nbefore: {Dump(before)}\nafter:  {Dump(after)}");
        }

        var (level0, exp0) = (Int(before, "playerLv"), Int(before, "playerExp"));
        var (level, exp) = (Int(after, "playerLv"), Int(after, "playerExp"));
        Check(level > level0 || (level == level0 && exp >= exp0), "the level or experience went back");
        Check(Int(after, "playerGolds") >= Int(before, "playerGolds"), "gold went back");
        Check(!sameDay || Int(after, "Task_0") >= Int(before, "Task_0"), "the feeding task went back");
        Check(Int(after, "isFirstGame") == 1 && Int(after, "isDoGuide") == 1, "the dog choice or the guide was forgotten");

        Check(!after.ContainsKey("pending_meal") || Int(after, "pending_meal") == Food, "a meal marker names another food");
        var meals = OwnedFood(before) - OwnedFood(after);
        Check(meals is >= 0 and <= Meals, $"{meals} meals in one launch");
        Check(Fed(levels, level0, exp0, meals) == (level, exp), $"{meals} meals taken but the experience says otherwise");

        var coins = Int(after, "flower") == 1 && !after.ContainsKey("pending_flowerGold") ? 1 : 0;
        // Each level gained pays its row's gold, unless its reward is still owed; one owed before was paid at the start.
        var rewards = Enumerable.Range(level0 + 1, level - level0).Sum(l => LevelGold[l]) + OwedLevelGold(before) - OwedLevelGold(after);
        Check(Int(after, "playerGolds") - Int(before, "playerGolds") == coins * CoinGold + rewards, "the gold does not match the coins' flag and the levels' rewards");
    }

    /// <summary>Food owned, counting a served food whose meal is still owed as given back.</summary>
    private static int OwnedFood(IReadOnlyDictionary<string, object> save) =>
        Int(save, "food_" + Food) + (save.ContainsKey("pending_meal") ? 1 : 0);

    /// <summary>The level and experience after <paramref name="meals"/> meals, by the experience table.</summary>
    private static (int, int) Fed((int Meal, int Need)[] levels, int level, int exp, int meals)
    {
        var top = levels.Length - 1;
        for (var i = 0; i < meals && level < top; i++)
        {
            exp += levels[level].Meal;
            if (exp < levels[level].Need) continue;
            exp -= levels[level].Need;
            if (++level >= top) (level, exp) = (top, levels[top].Need);
        }
        return (level, exp);
    }

    /// <summary>The next start (in this process) gives back what the last kill left owed and clears every marker.</summary>
    private static void NextStartRefunds(string save, IReadOnlyDictionary<string, object> killed)
    {
        using var store = SqlitePreferenceStore.Open(save, FirstLaunch);
        _ = new GameHarness("--now 2026-05-01T23:00:00", store);
        var started = store.Snapshot();
        Assert.DoesNotContain(started.Keys, key => key.StartsWith("pending_", StringComparison.Ordinal));
        Assert.Equal(OwnedFood(killed), Int(started, "food_" + Food));
        Assert.Equal(Int(killed, "playerGolds") + OwedLevelGold(killed), Int(started, "playerGolds"));
        Assert.Equal(killed.ContainsKey("pending_flowerGold") ? 0 : Int(killed, "flower"), Int(started, "flower"));
    }

    private static (int Meal, int Need)[] Levels()
    {
        var lines = File.ReadAllLines(RepositoryFiles.PathOf("src/Pawhouse/data/jingyan.tsv"));
        var header = lines[0].Split('\t');
        int Column(string name) => Array.IndexOf(header, name);
        var (meal, need) = (Column("chidongxi_jingyan"), Column("UPLevel_jingyan"));
        return lines.Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t'))
            .Select(c => (int.Parse(c[meal], CultureInfo.InvariantCulture), int.Parse(c[need], CultureInfo.InvariantCulture))).ToArray();
    }

    /// <summary>The gold each level's reward row pays, by level.</summary>
    private static readonly int[] LevelGold = ReadLevelGold();

    private static int[] ReadLevelGold()
    {
        var lines = File.ReadAllLines(RepositoryFiles.PathOf("src/Pawhouse/data/uplevelreward.tsv"));
        var gold = Array.IndexOf(lines[0].Split('\t'), "goldNumber");
        return lines.Skip(1).Where(l => l.Length > 0).Select(l => int.Parse(l.Split('\t')[gold], CultureInfo.InvariantCulture)).ToArray();
    }

    private static int OwedLevelGold(IReadOnlyDictionary<string, object> save) =>
        save.ContainsKey("pending_levelReward") ? LevelGold[Int(save, "pending_levelReward")] : 0;

    private static int Int(IReadOnlyDictionary<string, object> save, string key) => save.TryGetValue(key, out var v) && v is int i ? i : 0;

    private static string Dump(IReadOnlyDictionary<string, object> save) =>
        string.Join(" ", new[] { "playerLv", "playerExp", "playerGolds", "food_3", "pending_meal", "flower", "pending_flowerGold", "pending_levelReward", "Task_0" }
            .Select(key => $"{key}={(save.TryGetValue(key, out var v) ? v : "-")}"));
}
