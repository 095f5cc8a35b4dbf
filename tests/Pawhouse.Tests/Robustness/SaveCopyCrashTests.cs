using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Pawhouse.Engine;
using Pawhouse.Tests.Startup;
using Xunit.Abstractions;

namespace Pawhouse.Tests.Robustness;

/// <summary>
/// Kills the real game while it writes a launch backup and while it imports a save, and reads
/// everything as the next start would: the save is never damaged or half replaced, every backup that
/// carries a backup's name reads whole, and what was there before the import is in the save or a backup.
/// </summary>
public sealed class SaveCopyCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 4;
    // A loaded machine lets many kills land late; the tries go on until enough landed where they should.
    private const int Attempts = 10 * Kills;
    // Enough pages that a backup and its check take a while, so a kill can land inside them.
    private const int BallastBytes = 16 << 20;
    private const int ImportedKeys = 40_000;
    private static readonly DateTime FirstDay = new(2026, 5, 1, 9, 30, 0);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-copycrash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void Killing_the_game_during_a_launch_backup_loses_nothing_and_leaves_no_backup_that_is_not_whole()
    {
        var data = Path.Combine(_folder, "launch");
        var save = PlayedSave(data);
        var values = Snapshot(save);
        var script = Path.Combine(_folder, "wait.txt");
        File.WriteAllText(script, "wait 0.2\n");
        var backups = Path.Combine(data, SaveBackups.FolderName);

        // A busy machine may let the game run past a backup before the kill arrives: those launches count as misses.
        var (inBackup, launch) = (0, 0);
        for (; inBackup < Kills && launch < Attempts; launch++)
        {
            var now = FirstDay.AddDays(launch).ToString("s", CultureInfo.InvariantCulture);
            using var game = GameProcess.Start(["--headless", "--data-dir", data, "--script", script, "--now", now]);
            if (WaitFor(game.Process, () => Directory.Exists(backups) && Directory.EnumerateFiles(backups).Any(SaveCopy.IsPartial)))
                game.Process.Kill(entireProcessTree: true);
            game.Process.WaitForExit();
            if (Directory.EnumerateFiles(backups).Any(SaveCopy.IsPartial)) inBackup++;

            // The game's own start may add keys (and a new day resets some), but what was saved stays.
            var after = Snapshot(save);
            Assert.All(values, pair => Assert.Equal(pair.Value, after.GetValueOrDefault(pair.Key)));
            AllBackupsWhole(backups);
        }
        output.WriteLine($"{inBackup} of {launch} kills landed inside a backup");
        Assert.True(inBackup > 0, "no kill landed inside a backup");

        // The next launch clears what the kills left and takes its day's backup.
        var (code, _, error) = GameProcess.Run($"--headless --data-dir {data} --script {script} --now {FirstDay.AddDays(launch):s}");
        Assert.True(code == ExitCode.Ok, error);
        Assert.DoesNotContain(Directory.EnumerateFiles(backups), SaveCopy.IsPartial);
        Assert.Contains(new SaveBackups(save, _ => { }).List(), b => b.Time.Date == FirstDay.AddDays(launch).Date);
    }

    [Fact]
    public void Killing_the_game_during_an_import_leaves_the_old_save_or_the_new_one_whole_and_the_old_one_backed_up()
    {
        var pristine = Path.Combine(_folder, "pristine");
        var before = Snapshot(PlayedSave(pristine));
        var file = Path.Combine(_folder, "import.db");
        using (var store = SqlitePreferenceStore.Open(file, FirstDay))
        using (var change = store.BeginTransaction())
        {
            for (var i = 0; i < ImportedKeys; i++) store.SetInt("imported_" + i, i);
            store.SetInt("playerGolds", 99);
            change.Commit();
        }
        var imported = Snapshot(file);

        var random = new Random(5);
        var (inBackup, inReplace, done, kill) = (0, 0, 0, 0);
        for (; (inBackup < Kills / 2 || inReplace < Kills / 2) && kill < Attempts; kill++)
        {
            var data = Path.Combine(_folder, "import" + kill);
            CopyFolder(pristine, data);
            var backups = Path.Combine(data, SaveBackups.FolderName);
            bool Backup(Func<string, bool> which) => Directory.Exists(backups) && Directory.EnumerateFiles(backups).Any(which);

            using var game = GameProcess.Start(["--data-dir", data, "--import", file, "--now", FirstDay.AddDays(1).ToString("s", CultureInfo.InvariantCulture)]);
            // Kills strike while the backup before the import is written, or once it is done, turn about;
            // once one kind has its share (a busy machine lets some kills land late), every kill goes to the other.
            var inTheBackup = inBackup < Kills / 2 && (inReplace >= Kills / 2 || kill % 2 == 0);
            var struck = inTheBackup
                ? WaitFor(game.Process, () => Backup(SaveCopy.IsPartial))
                : WaitFor(game.Process, () => Backup(f => f.EndsWith("-import.db", StringComparison.Ordinal)));
            if (struck)
            {
                if (!inTheBackup) Thread.Sleep(random.Next(0, 20));
                game.Process.Kill(entireProcessTree: true);
            }
            game.Process.WaitForExit();

            var save = Path.Combine(data, SqlitePreferenceStore.FileName);
            var after = Snapshot(save);
            AllBackupsWhole(backups);
            var backedUp = new SaveBackups(save, _ => { }).List().Any(b => b.Reason == BackupReason.Import && Same(SaveCopy.Read(b.Path).Values, before));
            if (Same(after, imported))
            {
                Assert.True(backedUp, $"kill {kill}: the save was replaced but the one before is in no backup");
                done++;
            }
            else
            {
                Assert.Equal(before, after);
                if (backedUp) inReplace++;
                else inBackup++;
            }
        }
        output.WriteLine($"{kill} kills: {inBackup} before the backup was whole, {inReplace} after it and before the import was, {done} after the import");
        Assert.True(inBackup > 0, "no kill landed before the import's backup was whole");
    }

    /// <summary>A played save with a table of ballast beside the game's own (a newer game may add tables).</summary>
    private static string PlayedSave(string data)
    {
        var save = Path.Combine(data, SqlitePreferenceStore.FileName);
        using (var store = SqlitePreferenceStore.Open(save, FirstDay))
            foreach (var (key, value) in new[] { ("isFirstGame", 1), ("isDoGuide", 1), ("switchDogID", 2), ("playerGolds", 1234), ("playerLv", 4) })
                store.SetInt(key, value);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = save, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"CREATE TABLE ballast (data BLOB); INSERT INTO ballast VALUES (randomblob({BallastBytes}))";
        command.ExecuteNonQuery();
        return save;
    }

    /// <summary>Waits until <paramref name="happened"/> holds while the game runs; false when it ended first.</summary>
    private static bool WaitFor(Process process, Func<bool> happened)
    {
        var clock = Stopwatch.StartNew();
        while (!process.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (happened()) return true;
            // Not a sleep: on a loaded machine a millisecond's sleep lasts long enough to miss a whole backup.
            Thread.Yield();
        }
        return false;
    }

    /// <summary>The save's values as the next start reads them; it must open clean.</summary>
    private static IReadOnlyDictionary<string, object> Snapshot(string save)
    {
        using var store = SqlitePreferenceStore.Open(save, FirstDay);
        Assert.Null(store.Recovered);
        return store.Snapshot();
    }

    private static bool Same(IReadOnlyDictionary<string, object> a, IReadOnlyDictionary<string, object> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var value) && value.Equals(pair.Value));

    private static void AllBackupsWhole(string backups)
    {
        if (!Directory.Exists(backups)) return;
        foreach (var file in Directory.EnumerateFiles(backups).Where(f => !SaveCopy.IsPartial(f))) SaveCopy.Read(file);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
