using System.Globalization;
using Pawhouse.Tests.Startup;
using Xunit.Abstractions;

namespace Pawhouse.Tests.Robustness;

/// <summary>
/// The game left running at home under a small managed-heap limit: memory that grows with time runs
/// out of it. One hour of game time by default; PAWHOUSE_LONG_RUN_HOURS=20 for the long run.
/// </summary>
public sealed class LongRunTests(ITestOutputHelper output) : IDisposable
{
    private const string HeapLimit = "0x4000000"; // 64 MB
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-long-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void Hours_at_home_run_within_a_small_heap()
    {
        var hours = double.TryParse(Environment.GetEnvironmentVariable("PAWHOUSE_LONG_RUN_HOURS"), CultureInfo.InvariantCulture, out var h) ? h : 1;
        Directory.CreateDirectory(_folder);
        var script = Path.Combine(_folder, "home.txt");
        File.WriteAllLines(script,
        [
            "wait 0.3", "click click_GamePlay", "wait 4", "expect scene == 002-Game",
            "wait " + (hours * 3600).ToString(CultureInfo.InvariantCulture),
            "expect scene == 002-Game", "expect room == LivingRoom",
        ]);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var game = GameProcess.Start(
            ["--headless", "--data-dir", _folder, "--script", script, "--set", "isFirstGame=1", "--set", "isDoGuide=1", "--set", "switchDogID=1"],
            new Dictionary<string, string> { ["DOTNET_GCHeapHardLimit"] = HeapLimit });
        var peak = 0L;
        while (!game.Process.WaitForExit(100))
        {
            game.Process.Refresh();
            // The process may end between the wait and the read.
            try { peak = Math.Max(peak, game.Process.PeakWorkingSet64); }
            catch (InvalidOperationException) { break; }
        }
        game.Process.WaitForExit();

        output.WriteLine($"{hours} h of game time in {clock.Elapsed.TotalSeconds:F1} s; peak working set {peak / (1024.0 * 1024.0):F0} MB");
        Assert.True(game.Process.ExitCode == 0, $"exit code {game.Process.ExitCode}\n{game.Error}");
    }
}
