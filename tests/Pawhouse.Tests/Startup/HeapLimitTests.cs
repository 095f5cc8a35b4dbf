namespace Pawhouse.Tests.Startup;

/// <summary>The built game under a small managed heap: it runs where its work fits, and ends with a message where it doesn't.</summary>
public sealed class HeapLimitTests
{
    [Theory]
    // Without a sound device no sample is rendered, so home fits in 16 MB.
    [InlineData("0x1000000", ExitCode.Ok)]
    [InlineData("0x800000", ExitCode.OutOfMemory)]
    public void A_headless_arrival_home_under_a_heap_limit(string limit, int expected)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pawhouse-heap-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var script = Path.Combine(dir, "home.txt");
            File.WriteAllText(script, "wait 0.3\nclick click_GamePlay\nwait 4\nexpect scene == 002-Game\nwait 30\n");
            using var game = GameProcess.Start(
                ["--headless", "--data-dir", dir, "--set", "isFirstGame=1", "--set", "isDoGuide=1", "--set", "switchDogID=1", "--script", script],
                new Dictionary<string, string> { ["DOTNET_GCHeapHardLimit"] = limit });
            Assert.True(game.Process.WaitForExit(60_000), "the game did not end");
            game.Process.WaitForExit();

            Assert.Equal(expected, game.Process.ExitCode);
            Assert.DoesNotContain("   at ", game.Error);
            if (expected == ExitCode.OutOfMemory) Assert.Contains("Pawhouse ran out of memory and has stopped.", game.Error);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
