/*
 * Runs the game against save folders, displays and clocks that a start can't use, and checks the
 * exit code, the error text and that no stack trace is printed. The start cases and the full-disk
 * test launch the game through GameProcess, while the locked-save test drives a harness over a
 * real SQLite store, so it can take the lock in the middle of play. All of them work under one
 * temporary root, where Made writes a small save by hand and HoldWrite keeps a write transaction
 * open on it. The faulty state has to be in place before the run it is meant to disturb.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pawhouse.Engine;
using Pawhouse.Tests.House;

namespace Pawhouse.Tests.Startup;

/// <summary>Starts that once crashed: each ends with its message and exit code, never a stack trace, or plays on.</summary>
public sealed class StartupCaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory case, so no two cases share this
    /// folder or a save in it.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("pawhouse-start").FullName;

    /// <summary>
    /// Only the path is fixed here. The folder is absent until Made, a test or the game creates it.
    /// </summary>
    private string Save => Path.Combine(_root, "save");
    private string SaveFile => Path.Combine(Save, SqlitePreferenceStore.FileName);

    /// <summary>
    /// Runs after the test method has returned, when its using locals have already closed their
    /// database connections.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>Each case: its options (SAVE and SCRIPT stand for its folder and script), what it sets up, the exit code and message.</summary>
    public static TheoryData<string, string, int, string> Cases => new()
    {
        { "no display", "--data-dir SAVE --script SCRIPT", ExitCode.NoWindow, "Pawhouse can't open its window. There is no display to open the window on (DISPLAY is not set)." },
        { "a display that can't be reached", "--data-dir SAVE --script SCRIPT", ExitCode.NoWindow, "The display :4321 can't be reached, so no window can be opened." },
        { "an empty data folder name", "--headless --data-dir  --script SCRIPT", ExitCode.BadCommandLine, "--data-dir needs a folder, not an empty name" },
        { "a clock at the end of the calendar", "--headless --data-dir SAVE --now 9999-12-31T23:00:00 --script SCRIPT", ExitCode.BadCommandLine,
            "--now takes a time from 1970 to 9998, not '9999-12-31T23:00:00'" },
        { "the latest clock, choosing the dog", "--headless --data-dir SAVE --now 9998-12-31T23:59:00 --script SCRIPT", ExitCode.Ok, "" },
        { "a save another program holds a write open on", "--headless --data-dir SAVE --script SCRIPT", ExitCode.SaveUnusable,
            "Another program holds the save file SAVE/save.db open for writing (the database is locked); close it first." },
        { "prefs without its primary key", "--headless --data-dir SAVE --script SCRIPT", ExitCode.Ok, "The save file was damaged and was kept beside it as save.db.damaged-" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_start_up_case_ends_in_its_message_and_exit_code(string name, string options, int code, string message)
    {
        // The script lies beside the save folder, not in it, so it never counts as part of the
        // save.
        var script = Path.Combine(_root, "script.txt");
        // A save set aside is told in the lobby, over the play button.
        File.WriteAllText(script, name == "prefs without its primary key"
            ? "wait 1\nexpect shown has notice\nclick notice_ok\nexpect prefs !has playerLv\n"
            : "wait 1\nclick click_GamePlay\nclick SwitchDog\nwait 4\nexpect scene == 002-Game\n");
        // Splitting comes before the replacing, so a temporary path with a space in it stays one
        // argument. Empty pieces are kept: the two spaces in "--data-dir  --script" give
        // "--data-dir", "", "--script", which is how the empty folder name reaches the game.
        var args = options.Split(' ').Select(a => a.Replace("SAVE", Save).Replace("SCRIPT", script)).ToList();
        var environment = new Dictionary<string, string>();
        string[] unset = [];
        // The table has the usual four columns but no primary key on key. Its one row sets
        // playerLv to 4, and the script then expects playerLv to be gone, which shows that play
        // went on with a new save.
        if (name == "prefs without its primary key") Made("CREATE TABLE prefs (key TEXT NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT)");
        // The lock lasts until the method returns, so it covers the whole run. A null here is
        // fine, as using skips it.
        using var holder = name == "a save another program holds a write open on" ? HoldWrite() : null;
        if (name == "no display") unset = ["DISPLAY"];
        if (name == "a display that can't be reached") environment["DISPLAY"] = ":4321";

        // The clock also covers the locked-save case, so a start that waited for the lock without
        // end would not pass.
        var took = Stopwatch.StartNew();
        var run = GameProcess.Run(args, environment, unset: unset);

        Assert.True(run.Code == code, $"exit {run.Code}: {run.Error}");
        Assert.Contains(message.Replace("SAVE", Save), run.Error);
        // A .NET stack trace line begins with three spaces and "at", so this text stands for any
        // printed trace.
        Assert.DoesNotContain("   at ", run.Error);
        Assert.True(took.Elapsed < TimeSpan.FromSeconds(30), $"the start took {took.Elapsed}");
    }

    [Fact]
    public void A_save_locked_during_play_ends_the_run_within_seconds_with_the_save_message_and_keeps_the_gold()
    {
        Directory.CreateDirectory(Save);
        // The store is on disk, not in memory, because the lock has to come from a second SQLite
        // connection to the same file.
        using var store = SqlitePreferenceStore.Open(SaveFile, Scenes.GameHarness.Start);
        var game = HomeHarness.Arrive("--set playerGolds=500 --set playerLv=8", store: store, expectExceptions: true);
        // Hands the store's fault to the app, whose run loop ends with the save exit code once
        // this gives a message.
        game.App.SaveFault = () => store.Fault;
        // Everything up to the open shop runs before the lock is taken, so the buy is the first
        // scripted step to meet it.
        game.Run("click Btn_Gold\nframes 2\nclick Btn_ShopFood\nframes 1\nclick Close_foodpackage");
        using var holder = HoldWrite();

        var took = Stopwatch.StartNew();
        // The script would still have 60 seconds to wait after the buy, so an early end can only
        // come from the fault.
        var code = game.App.Run(new ScriptRunner("click BuyFood:0\nwait 60") { Report = _ => { } });

        Assert.Equal(ExitCode.SaveUnusable, code);
        Assert.Contains("the database is locked", game.App.Fault);
        // Allows one full wait for the lock, BusySeconds, and 1.5 seconds for everything around
        // it.
        Assert.InRange(took.Elapsed.TotalSeconds, 0, SqlitePreferenceStore.BusySeconds + 1.5);
        // Closing the connection rolls its transaction back and frees the lock before the save is
        // opened again. The second Dispose, at the end of the method, does nothing.
        holder.Dispose();
        using var after = SqlitePreferenceStore.Open(SaveFile, Scenes.GameHarness.Start);
        // The gold is still 500 and no food was added, so the failed buy left neither half of
        // itself in the save.
        Assert.Equal(500, after.GetInt("playerGolds"));
        Assert.Equal(0, after.GetInt("food_0"));
    }

    /// <summary>Runs only where a small disk can be mounted (as root on Linux); elsewhere it has nothing to fill.</summary>
    [Fact]
    public void A_disk_that_fills_during_play_ends_with_the_message_alone()
    {
        var disk = Path.Combine(_root, "disk");
        Directory.CreateDirectory(disk);
        // The conditions run left to right, so mount is only tried on Linux as root. Any exit code
        // but 0 means nothing was mounted, and the test returns without checking anything.
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess || Command("mount", $"-t tmpfs -o size=256k tmpfs {disk}") != 0) return;
        // The try starts only after a successful mount, so the umount below always has something
        // to undo. Of the 256 KB, the filler takes 160 KB and leaves at most 96 KB for the save.
        try
        {
            // What is left takes the new save and the first writes of play, not the rest of them.
            File.WriteAllBytes(Path.Combine(disk, "filler"), new byte[160 * 1024]);
            var script = Path.Combine(_root, "buy.txt");
            // Twenty buys with two frames after each keep new writes coming until the space is
            // gone. The long wait at the end keeps the run alive if the fault shows late.
            File.WriteAllText(script, "wait 1\nclick click_GamePlay\nwait 4\nclick Btn_Gold\nframes 2\nclick Btn_ShopFood\nframes 2\n"
                + "click Close_foodpackage\n" + string.Concat(Enumerable.Repeat("click BuyFood:0\nframes 2\n", 20)) + "wait 600\n");

            var run = GameProcess.Run(["--headless", "--data-dir", Path.Combine(disk, "save"), "--set", "isFirstGame=1", "--set", "isDoGuide=1",
                "--set", "switchDogID=1", "--set", "playerGolds=5000", "--script", script]);

            Assert.True(run.Code == ExitCode.SaveUnusable, $"exit {run.Code}: {run.Error}");
            Assert.Contains("The disk is full: the game can't write its save", run.Error);
            Assert.DoesNotContain("   at ", run.Error);
            Assert.DoesNotContain("Exception", run.Error);
        }
        finally
        {
            // Has to come before Dispose, which can't delete the root while a disk is still
            // mounted inside it.
            Command("umount", disk);
        }
    }

    /// <summary>
    /// Waits for the program to end and returns its exit code. The redirects keep its output off
    /// the test console. A program that can't be started throws instead of returning a code.
    /// </summary>
    private static int Command(string file, string args)
    {
        using var process = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Another program (a database browser) holding a write transaction open on the save.</summary>
    private SqliteConnection HoldWrite()
    {
        // Makes a save with the primary key in place, so the lock is the only thing wrong with it.
        // A save that is already there is used as it is.
        if (!File.Exists(SaveFile)) Made("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT) WITHOUT ROWID");
        // Without pooling, disposing the connection closes the file itself, and the lock goes with
        // it.
        var browser = new SqliteConnection($"Data Source={SaveFile};Pooling=False");
        browser.Open();
        using var begin = browser.CreateCommand();
        // IMMEDIATE takes the write lock at once, where a plain BEGIN would wait for the first
        // write. The transaction belongs to the connection, so it outlives this command and ends
        // when the caller disposes the connection.
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return browser;
    }

    /// <summary>
    /// Takes one CREATE TABLE statement without a closing semicolon. The INSERT added to it names
    /// no columns, so the table needs exactly key, kind, int_value and text_value, in that order.
    /// </summary>
    private void Made(string table)
    {
        // SQLite creates a missing database file but not a missing folder.
        Directory.CreateDirectory(Save);
        using var connection = new SqliteConnection($"Data Source={SaveFile};Pooling=False");
        connection.Open();
        using var create = connection.CreateCommand();
        create.CommandText = table + "; INSERT INTO prefs VALUES ('playerLv', 0, 4, NULL)";
        create.ExecuteNonQuery();
    }
}
