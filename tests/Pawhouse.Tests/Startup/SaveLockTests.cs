using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pawhouse.Engine;

namespace Pawhouse.Tests.Startup;

/// <summary>Two games on one save: the second stops at once and writes nothing; a killed first one leaves no lock behind.</summary>
public sealed class SaveLockTests : IDisposable
{
    private const string AlreadyRunning = "Pawhouse is already running with this save";
    private readonly string _root = Directory.CreateTempSubdirectory("pawhouse-lock").FullName;

    private string Save => Path.Combine(_root, "save");

    public void Dispose() => Directory.Delete(_root, true);

    private string Script(string name, string text)
    {
        var path = Path.Combine(_root, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>The gold in the save as another program reads it, while the game runs; null before it is written.</summary>
    private long? Golds()
    {
        if (!File.Exists(Path.Combine(Save, SqlitePreferenceStore.FileName))) return null;
        using var reader = new SqliteConnection($"Data Source={Path.Combine(Save, SqlitePreferenceStore.FileName)};Pooling=False");
        reader.Open();
        using var query = reader.CreateCommand();
        query.CommandText = "SELECT int_value FROM prefs WHERE key = 'playerGolds'";
        try
        {
            return query.ExecuteScalar() as long?;
        }
        catch (SqliteException)
        {
            return null; // the table is not made yet
        }
    }

    [Fact]
    public void A_second_game_on_the_same_save_ends_at_once_with_exit_code_4_and_a_killed_game_blocks_nothing()
    {
        // The idle lobby runs a week in seconds: a hundred weeks outlast the test, which kills it.
        var first = GameProcess.Start(["--headless", "--data-dir", Save, "--set", "playerGolds=500", "--script", Script("stay.txt", string.Concat(Enumerable.Repeat("wait 604800\n", 100)))]);
        try
        {
            var started = Stopwatch.StartNew();
            while (Golds() != 500 && !first.Process.HasExited && started.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
            Assert.False(first.Process.HasExited, first.Error);

            var took = Stopwatch.StartNew();
            var second = GameProcess.Run(["--headless", "--data-dir", Save, "--set", "playerGolds=1", "--script", "/dev/null"]);
            Assert.True(took.Elapsed < TimeSpan.FromSeconds(15), $"the second game took {took.Elapsed}");
            Assert.Equal(ExitCode.SaveUnusable, second.Code);
            Assert.Contains(AlreadyRunning, second.Error);
            Assert.DoesNotContain("   at ", second.Error);

            // In a window the lobby shows the same message, and closing it quits.
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                var shown = GameProcess.Run(["--data-dir", Save, "--script",
                    Script("notice.txt", "wait 0.5\nexpect shown has notice\nclick notice_ok\nframes 5")]);
                Assert.Equal(ExitCode.SaveUnusable, shown.Code);
                Assert.Contains(AlreadyRunning, shown.Error);
                Assert.DoesNotContain("script line", shown.Error);
            }
            Assert.False(first.Process.HasExited, "the first game should still be running");
        }
        finally
        {
            first.Dispose(); // killed, as a crash would end it
        }

        var next = GameProcess.Run(["--headless", "--data-dir", Save, "--script", Script("after.txt", "expect prefs.playerGolds == 500")]);
        Assert.True(next.Code == ExitCode.Ok, next.Error);
    }
}
