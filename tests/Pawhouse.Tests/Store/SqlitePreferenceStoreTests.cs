/*
 * Runs the SQLite preference store against real files in a temporary folder, covering persistence,
 * transactions, foreign and damaged files, locks and allocations. xUnit builds a new instance for
 * each test, so each gets its own folder, which Dispose removes. Tests open the store at SavePath
 * with the fixed time, act on it, then judge it by reopening it or by reading the file through a
 * second, raw connection. Where the starting file matters, it is written first, by CreateDatabase
 * or as plain bytes, and only then opened. The transaction rules also run on the in-memory store
 * and on a bare TransactionOwner.
 */
using Microsoft.Data.Sqlite;
using Pawhouse.Engine;
using Pawhouse.Tests.Engine;
using Xunit;

namespace Pawhouse.Tests.Store;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Fixed so that the name of a set-aside file can be predicted: this time gives the suffix
    /// ".damaged-20260501-093005".
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 9, 30, 5);
    /// <summary>
    /// Only a path at this point. Opening the store creates the folder, but a test that puts a file
    /// there first must create it itself.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-store-" + Guid.NewGuid().ToString("N"));

    private string SavePath => Path.Combine(_folder, SqlitePreferenceStore.FileName);

    /// <summary>
    /// Runs after the test body, when its using locals have closed their connections and the files
    /// can be deleted. The check is needed because a test may never have created the folder.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void Values_survive_closing_and_reopening()
    {
        // The block closes this store before the file is opened again, so the values read below
        // come from disk.
        using (var store = SqlitePreferenceStore.Open(SavePath, Now))
        {
            Assert.Null(store.Recovered);
            store.SetInt("playerGolds", 120);
            // A second write to a key replaces the first, and the negative number must survive the
            // round trip.
            store.SetInt("playerGolds", -7);
            store.SetString("dogName", "ruz2号");
            store.SetString("kind", "text first");
            // Writing an int over a text changes the kind of the key, so GetString below gets its
            // fallback "none" rather than "text first" or "3".
            store.SetInt("kind", 3);
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }

        using var reopened = SqlitePreferenceStore.Open(SavePath, Now);
        Assert.Null(reopened.Recovered);
        Assert.Equal(-7, reopened.GetInt("playerGolds"));
        Assert.Equal("ruz2号", reopened.GetString("dogName"));
        Assert.Equal(3, reopened.GetInt("kind"));
        Assert.Equal("none", reopened.GetString("kind", "none"));
        // A text read as an int counts as absent: the fallback 5 comes back and nothing is parsed.
        Assert.Equal(5, reopened.GetInt("dogName", 5));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(100, reopened.GetInt("gone", 100));
        // The snapshot keeps each value's type, a string or a boxed int, and has no entry for the
        // deleted key.
        Assert.Equal(
            new Dictionary<string, object> { ["dogName"] = "ruz2号", ["kind"] = 3, ["playerGolds"] = -7 },
            reopened.Snapshot());

        reopened.DeleteAll();
        Assert.Empty(reopened.Snapshot());
    }

    /// <summary>
    /// Runs the same steps on the file store and the memory store, so a change to the transaction
    /// rules of one has to be made in the other too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_transaction_writes_all_its_keys_or_none_and_nested_scopes_join_the_outer_one(bool sqlite)
    {
        // Null for the memory run; a using on null does nothing at the end.
        using var disk = sqlite ? SqlitePreferenceStore.Open(SavePath, Now) : null;
        IPreferenceStore store = (IPreferenceStore?)disk ?? new MemoryPreferenceStore();
        var rolledBack = 0;
        store.RolledBack += () => rolledBack++;
        store.SetInt("playerLv", 1);

        using (var outer = store.BeginTransaction())
        {
            store.SetInt("playerLv", 2);
            using (var inner = store.BeginTransaction())
            {
                store.SetInt("playerExp", 5);
                // Committing the inner scope only lets the outer one go on; the outer commit makes
                // both values final.
                inner.Commit();
            }
            outer.Commit();
        }
        Assert.Equal((2, 5), (store.GetInt("playerLv"), store.GetInt("playerExp")));

        // An inner scope left without its commit undoes the outer change too.
        using (var outer = store.BeginTransaction())
        {
            store.SetInt("playerLv", 3);
            using (store.BeginTransaction()) store.SetInt("playerExp", 0);
            outer.Commit();
        }
        Assert.Equal((2, 5), (store.GetInt("playerLv"), store.GetInt("playerExp")));

        // Leaving a scope without Commit is the way to roll back, so the key must not exist
        // afterwards.
        using (store.BeginTransaction()) store.SetString("dogName", "lost");
        Assert.False(store.HasKey("dogName"));

        // Deleting is undone too, and so is a change made after a deletion in the same scope.
        using (store.BeginTransaction())
        {
            store.DeleteKey("playerLv");
            store.DeleteAll();
            store.SetInt("playerExp", 9);
        }
        Assert.Equal((2, 5), (store.GetInt("playerLv"), store.GetInt("playerExp")));
        // One event for each outermost scope undone: the one with the abandoned inner scope, the
        // one with the lost dogName and the one with the deletions. Committed scopes add nothing.
        Assert.Equal(3, rolledBack);

        // A closed scope stays closed, also through a copy of it, and leaves later scopes alone.
        var done = store.BeginTransaction();
        var copy = done;
        store.SetInt("playerLv", 4);
        done.Commit();
        Assert.Throws<InvalidOperationException>(() => copy.Commit());
        using (var later = store.BeginTransaction())
        {
            store.SetInt("playerExp", 6);
            // Disposing the closed scope while another is open must do nothing. If it acted on
            // whichever scope is current, playerExp would fall back from 6 to 5 and the rollback
            // count would reach 4.
            done.Dispose();
            later.Commit();
        }
        Assert.Equal((4, 6), (store.GetInt("playerLv"), store.GetInt("playerExp")));
        Assert.Equal(3, rolledBack);
    }

    /// <summary>
    /// Drives TransactionOwner with delegates that only log, so the order of steps can be checked
    /// without a database. The log is read after both the failed Commit and the Dispose, so
    /// together they must roll back exactly once, and the event must come after the rollback.
    /// </summary>
    [Fact]
    public void A_commit_that_fails_rolls_the_change_back_and_says_so()
    {
        var log = new List<string>();
        var owner = new TransactionOwner(() => log.Add("begin"), () => throw new IOException("disk full"), () => log.Add("rollback"));
        owner.RolledBack += () => log.Add("rolled back");

        var scope = owner.Enter();
        Assert.Throws<IOException>(scope.Commit);
        scope.Dispose();

        Assert.Equal(["begin", "rollback", "rolled back"], log);
    }

    /// <summary>
    /// The second connection sees only committed data: 10 while the scope is open, although the
    /// store has already written 0, and 0 once the scope commits.
    /// </summary>
    [Fact]
    public void A_transaction_in_flight_is_not_seen_by_the_next_run()
    {
        using var store = SqlitePreferenceStore.Open(SavePath, Now);
        store.SetInt("playerGolds", 10);
        var scope = store.BeginTransaction();
        store.SetInt("playerGolds", 0);
        store.SetInt("foodCount", 1);

        // Without pooling, disposing the connection really closes the file, which lets the folder
        // be deleted afterwards.
        using var other = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = "SELECT int_value FROM prefs WHERE key = 'playerGolds'";
        // SQLite integers come back as long, hence 10L; an int 10 would not equal the boxed
        // result.
        Assert.Equal(10L, command.ExecuteScalar());
        scope.Commit();
        Assert.Equal(0L, command.ExecuteScalar());
    }

    [Fact]
    public void A_write_is_on_disk_in_write_ahead_mode_before_the_store_closes()
    {
        using var store = SqlitePreferenceStore.Open(SavePath, Now);
        store.SetInt("jiezhi", 55);

        // A second connection stands in for the next run after the process was killed.
        using var other = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
        command.CommandText = "SELECT int_value FROM prefs WHERE key = 'jiezhi'";
        Assert.Equal(55L, command.ExecuteScalar());
    }

    /// <summary>
    /// Kind 0 marks an int and kind 1 a text. Numbers beyond the int range are clamped: 4294967296
    /// is 2^32, which a plain cast would turn into 0, but it reads as int.MaxValue. A null value, a
    /// word in the int column or an unknown kind reads as absent. The file still counts as healthy,
    /// so Recovered stays null.
    /// </summary>
    [Fact]
    public void Values_another_program_left_read_as_absent_or_saturate()
    {
        Directory.CreateDirectory(_folder);
        CreateDatabase(SavePath,
            "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT) WITHOUT ROWID",
            """
            INSERT INTO prefs VALUES
                ('nullInt', 0, NULL, NULL), ('nullText', 1, NULL, NULL), ('wide', 0, 4294967296, NULL),
                ('low', 0, -9223372036854775808, NULL), ('real', 0, 1e30, NULL), ('word', 0, 'abc', NULL),
                ('unknownKind', 7, 3, 'x'), ('number', 1, NULL, 12), ('fine', 0, 5, NULL)
            """);

        using var store = SqlitePreferenceStore.Open(SavePath, Now);
        Assert.Null(store.Recovered);
        Assert.Equal(-1, store.GetInt("nullInt", -1));
        Assert.Equal("none", store.GetString("nullText", "none"));
        Assert.Equal(int.MaxValue, store.GetInt("wide"));
        Assert.Equal(int.MinValue, store.GetInt("low"));
        Assert.Equal(int.MaxValue, store.GetInt("real"));
        Assert.Equal(-1, store.GetInt("word", -1));
        Assert.Equal((-1, "none"), (store.GetInt("unknownKind", -1), store.GetString("unknownKind", "none")));
        // The TEXT column turned the inserted number 12 into the text "12" when the row was
        // stored.
        Assert.Equal("12", store.GetString("number"));
        // Five of the nine rows remain: the snapshot leaves out the four that read as absent and
        // shows the clamped numbers, not the stored ones.
        Assert.Equal(
            new Dictionary<string, object> { ["fine"] = 5, ["low"] = int.MinValue, ["number"] = "12", ["real"] = int.MaxValue, ["wide"] = int.MaxValue },
            store.Snapshot());
    }

    /// <summary>
    /// Extra columns are acceptable as long as a new row can leave them out: changed has a default
    /// and note may be null.
    /// </summary>
    [Fact]
    public void A_table_from_a_newer_game_with_columns_of_its_own_is_read_and_its_columns_kept()
    {
        Directory.CreateDirectory(_folder);
        CreateDatabase(SavePath,
            "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT, " +
            "changed INTEGER NOT NULL DEFAULT 0, note TEXT) WITHOUT ROWID",
            "INSERT INTO prefs VALUES ('playerGolds', 0, 500, NULL, 17, 'cloud'), ('dogName', 1, NULL, 'Bo', 18, NULL)");

        using (var store = SqlitePreferenceStore.Open(SavePath, Now))
        {
            Assert.Null(store.Recovered);
            Assert.Equal((500, "Bo"), (store.GetInt("playerGolds"), store.GetString("dogName")));
            // One write updates an existing row, the other inserts a new one. The update must
            // touch only the store's own columns; replacing the whole row would reset 17 and
            // 'cloud' to their defaults.
            store.SetInt("playerGolds", 450);
            store.SetInt("playerLv", 2);
        }

        Assert.Empty(Directory.GetFiles(_folder, "*damaged*"));
        using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Flattens the table into one string of key:value:changed:note, with '-' for a null note.
        // The new playerLv row shows the default 0 and no note.
        command.CommandText = "SELECT group_concat(key || ':' || coalesce(int_value, text_value) || ':' || changed || ':' || coalesce(note, '-'), ' ') FROM (SELECT * FROM prefs ORDER BY key)";
        Assert.Equal("dogName:Bo:18:- playerGolds:450:17:cloud playerLv:2:0:-", command.ExecuteScalar());
    }

    /// <summary>
    /// Starts the game as a process of its own, with the test folder as its data folder, so it
    /// finds the save by its file name. The script's expectations check that the scene is reached
    /// with the stored 500 golds.
    /// </summary>
    [Fact]
    public void The_game_starts_on_a_save_from_a_newer_game_without_setting_it_aside()
    {
        Directory.CreateDirectory(_folder);
        CreateDatabase(SavePath,
            "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT, changed INTEGER) WITHOUT ROWID",
            "INSERT INTO prefs VALUES ('playerGolds', 0, 500, NULL, 17), ('isFirstGame', 0, 1, NULL, 17), ('isDoGuide', 0, 1, NULL, 17)");
        var script = Path.Combine(_folder, "play.txt");
        File.WriteAllText(script, "click click_GamePlay\nwait 4\nexpect scene == 002-Game\nexpect prefs.playerGolds == 500\n");

        var (code, _, error) = Startup.GameProcess.Run($"--headless --data-dir {_folder} --script {script}");

        Assert.True(code == 0, error);
        Assert.DoesNotContain("damaged", error);
        Assert.Empty(Directory.GetFiles(_folder, "*damaged*"));
    }

    /// <summary>
    /// Each case pairs a label, used in the failure message, with an action that writes the bad
    /// file. The later cases are sound databases that the store still can't use, so checking for
    /// corruption alone would not catch them.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedFiles => new()
    {
        { "garbage", path => File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray()) },
        { "half a database", path =>
            {
                // 300 rows spread over several pages, so cutting the file in half keeps its header
                // but loses pages the header counts on.
                CreateDatabase(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER, int_value INTEGER, text_value TEXT)",
                    string.Join(";", Enumerable.Range(0, 300).Select(i => $"INSERT INTO prefs VALUES ('key{i}', 0, {i}, NULL)")));
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            } },
        { "a table without the game's columns", path => CreateDatabase(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value INTEGER)", "INSERT INTO prefs VALUES ('a', 1)") },
        // A new key needs a value the game doesn't know, so no write could succeed.
        { "a column no new row can leave out", path => CreateDatabase(path,
            "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT, owner TEXT NOT NULL)",
            "INSERT INTO prefs VALUES ('playerLv', 0, 3, NULL, 'me')") },
        { "another schema", path => CreateDatabase(path, "CREATE TABLE scores (name TEXT, points INTEGER)", "INSERT INTO scores VALUES ('a', 1)") },
        // Every write upserts on the key: without its primary key, or with a trigger that refuses writes, no write could go in.
        { "prefs without its primary key", path => CreateDatabase(path,
            "CREATE TABLE prefs (key TEXT NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT)", "INSERT INTO prefs VALUES ('playerLv', 0, 4, NULL)") },
        { "a trigger that aborts writes", path => CreateDatabase(path,
            "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT) WITHOUT ROWID",
            "INSERT INTO prefs VALUES ('playerLv', 0, 4, NULL)",
            "CREATE TRIGGER refuse BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'read only'); END") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_save_is_set_aside_and_an_empty_one_opened(string damage, Action<string> makeDamaged)
    {
        Directory.CreateDirectory(_folder);
        makeDamaged(SavePath);
        // Taken before the store opens the file, to show that setting it aside keeps every byte,
        // even though the store has had to look into it first.
        var original = File.ReadAllBytes(SavePath);
        var aside = SavePath + ".damaged-20260501-093005";

        using (var store = SqlitePreferenceStore.Open(SavePath, Now))
        {
            Assert.Equal($"The save file was damaged and has been set aside as {aside}; starting from an empty save.", store.Recovered);
            Assert.Empty(store.Snapshot());
            store.SetInt("playerLv", 2);
        }

        Assert.Equal(original, File.ReadAllBytes(aside));
        using var reopened = SqlitePreferenceStore.Open(SavePath, Now);
        // The replacement must be a sound save: opening it again reports no recovery and finds the
        // value written to it.
        Assert.True(reopened.Recovered == null, damage);
        Assert.Equal(2, reopened.GetInt("playerLv"));
    }

    /// <summary>
    /// A write that can't get the lock waits up to BusySeconds, throws, and leaves a message for
    /// the player in Fault.
    /// </summary>
    [Fact]
    public void A_save_another_program_holds_a_write_open_on_fails_within_seconds_and_keeps_what_it_had()
    {
        using var store = SqlitePreferenceStore.Open(SavePath, Now);
        store.SetInt("playerGolds", 300);
        using var browser = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        browser.Open();
        using (var hold = browser.CreateCommand())
        {
            // Takes the write lock at once, without changing anything, and holds it until this
            // connection commits or closes.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }

        var took = System.Diagnostics.Stopwatch.StartNew();
        Assert.Throws<SqliteException>(() => store.SetInt("playerGolds", 100));

        // The two extra seconds leave room for a slow machine.
        Assert.InRange(took.Elapsed.TotalSeconds, 0, SqlitePreferenceStore.BusySeconds + 2);
        Assert.Equal($"Another program holds the save file {SavePath} open for writing (the database is locked); close it first.", store.Fault);
        // The failed 100 must not linger in what the store reads back.
        Assert.Equal(300, store.GetInt("playerGolds"));

        // The run is ending: the next write fails at once instead of waiting on the lock again.
        var again = System.Diagnostics.Stopwatch.StartNew();
        // Once Fault is set, the store refuses with IOException, not SqliteException, and both
        // calls together must take less than a second although the lock is still held.
        Assert.Throws<IOException>(() => store.BeginTransaction());
        Assert.Throws<IOException>(() => store.SetInt("playerGolds", 50));
        Assert.InRange(again.Elapsed.TotalSeconds, 0, 1);
    }

    [Fact]
    public void A_lock_another_program_lets_go_of_within_the_wait_is_waited_for()
    {
        using var store = SqlitePreferenceStore.Open(SavePath, Now);
        using var browser = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        browser.Open();
        using var hold = browser.CreateCommand();
        hold.CommandText = "BEGIN IMMEDIATE";
        hold.ExecuteNonQuery();
        // A thread of its own, so a busy thread pool can't hold the release past the wait.
        Exception? releaseFailed = null;
        // An exception that escaped this thread would end the whole test process, so it is caught
        // and checked after the join.
        var release = new Thread(() =>
        {
            try
            {
                Thread.Sleep(500);
                // The lock belongs to this connection, so only it can release it, half a second
                // after the thread starts.
                hold.CommandText = "COMMIT";
                hold.ExecuteNonQuery();
            }
            catch (Exception e) { releaseFailed = e; }
        });
        release.Start();

        var took = System.Diagnostics.Stopwatch.StartNew();
        store.SetInt("playerGolds", 100);
        release.Join();

        Assert.Null(releaseFailed);
        // The lower bound proves that the write waited for the lock. It is 0.4 rather than 0.5
        // because the thread may begin its sleep before the stopwatch starts.
        Assert.InRange(took.Elapsed.TotalSeconds, 0.4, SqlitePreferenceStore.BusySeconds);
        Assert.Null(store.Fault);
        Assert.Equal(100, store.GetInt("playerGolds"));
    }

    [Fact]
    public void Steady_writes_changes_and_int_reads_on_the_file_make_no_garbage()
    {
        using var store = SqlitePreferenceStore.Open(SavePath, Now);
        // A stamp as the heartbeat writes it, a text past what fits on the stack, and ints in and out of the shared boxes.
        var (stamp, letter) = ("638712345678901234", new string('\u00e9', 400));
        var beat = 0;
        void Minute()
        {
            beat++;
            store.SetString("ExitTime", stamp);
            store.SetString("letter", letter);
            using (var tick = store.BeginTransaction())
            {
                // The span keeps the five names off the heap, so the test adds no garbage of its
                // own to the measurement.
                foreach (var need in (ReadOnlySpan<string>)["food", "water", "clean", "mood", "health"]) store.SetInt(need, beat % 100);
                store.SetInt("playerGolds", 100_000 + beat);
                tick.Commit();
            }
            // Rolled back at once, so the rollback path is measured too and food keeps beat % 100.
            using (store.BeginTransaction()) store.SetInt("food", -5);
            _ = store.GetInt("food") + store.GetInt("playerGolds") + store.GetInt("absent", 3);
            _ = store.HasKey("water") || store.HasKey("absent");
            store.DeleteKey("absent");
        }
        // A first round outside the measurement, so that one-time work is not counted against the
        // steady state.
        Minute();

        Assert.Equal(0, Allocations.Fewest(Minute));
        Assert.Equal((beat % 100, 100_000 + beat, stamp, letter), (store.GetInt("food"), store.GetInt("playerGolds"), store.GetString("ExitTime"), store.GetString("letter")));
    }

    /// <summary>
    /// The expected name is taken already, so the store adds "-2" instead of overwriting the
    /// earlier file. The semicolon in the expected text pins the end of the name.
    /// </summary>
    [Fact]
    public void A_second_damaged_save_in_the_same_second_gets_its_own_name()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(SavePath, "not a database at all, just some text that is long enough to look like a header");
        File.WriteAllText(SavePath + ".damaged-20260501-093005", "earlier");

        using var store = SqlitePreferenceStore.Open(SavePath, Now);

        Assert.Contains(".damaged-20260501-093005-2;", store.Recovered);
        Assert.Equal("earlier", File.ReadAllText(SavePath + ".damaged-20260501-093005"));
    }

    [Fact]
    public void The_data_folder_follows_XDG_DATA_HOME_on_Linux()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The variable belongs to the whole process, so the finally block puts it back even when
        // an assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/Pawhouse", SqlitePreferenceStore.UserDataFolder());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "Pawhouse"), SqlitePreferenceStore.UserDataFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    /// <summary>
    /// Runs the statements in order on a new file; the folder must exist, since SQLite creates only
    /// the file. Without pooling the file is closed on return, so callers can read, cut or move it.
    /// </summary>
    private static void CreateDatabase(string path, params string[] statements)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        foreach (var sql in statements)
        {
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
