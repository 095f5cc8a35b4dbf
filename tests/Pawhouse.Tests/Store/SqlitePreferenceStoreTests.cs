using Microsoft.Data.Sqlite;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Store;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 5, 1, 9, 30, 5);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-store-" + Guid.NewGuid().ToString("N"));

    private string SavePath => Path.Combine(_folder, SqlitePreferenceStore.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void Values_survive_closing_and_reopening()
    {
        using (var store = SqlitePreferenceStore.Open(SavePath, Now))
        {
            Assert.Null(store.Recovered);
            store.SetInt("playerGolds", 120);
            store.SetInt("playerGolds", -7);
            store.SetString("dogName", "ruz2号");
            store.SetString("kind", "text first");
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
        Assert.Equal(5, reopened.GetInt("dogName", 5));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(100, reopened.GetInt("gone", 100));
        Assert.Equal(
            new Dictionary<string, object> { ["dogName"] = "ruz2号", ["kind"] = 3, ["playerGolds"] = -7 },
            reopened.Snapshot());

        reopened.DeleteAll();
        Assert.Empty(reopened.Snapshot());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_transaction_writes_all_its_keys_or_none_and_nested_scopes_join_the_outer_one(bool sqlite)
    {
        using var disk = sqlite ? SqlitePreferenceStore.Open(SavePath, Now) : null;
        IPreferenceStore store = (IPreferenceStore?)disk ?? new MemoryPreferenceStore();
        store.SetInt("playerLv", 1);

        using (var outer = store.BeginTransaction())
        {
            store.SetInt("playerLv", 2);
            using (var inner = store.BeginTransaction())
            {
                store.SetInt("playerExp", 5);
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
    }

    [Fact]
    public void A_transaction_in_flight_is_not_seen_by_the_next_run()
    {
        using var store = SqlitePreferenceStore.Open(SavePath, Now);
        store.SetInt("playerGolds", 10);
        var scope = store.BeginTransaction();
        store.SetInt("playerGolds", 0);
        store.SetInt("foodCount", 1);

        using var other = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = "SELECT int_value FROM prefs WHERE key = 'playerGolds'";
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
        Assert.Equal("12", store.GetString("number"));
        Assert.Equal(
            new Dictionary<string, object> { ["fine"] = 5, ["low"] = int.MinValue, ["number"] = "12", ["real"] = int.MaxValue, ["wide"] = int.MaxValue },
            store.Snapshot());
    }

    public static TheoryData<string, Action<string>> DamagedFiles => new()
    {
        { "garbage", path => File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray()) },
        { "half a database", path =>
            {
                CreateDatabase(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER, int_value INTEGER, text_value TEXT)",
                    string.Join(";", Enumerable.Range(0, 300).Select(i => $"INSERT INTO prefs VALUES ('key{i}', 0, {i}, NULL)")));
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            } },
        { "another schema", path => CreateDatabase(path, "CREATE TABLE scores (name TEXT, points INTEGER)", "INSERT INTO scores VALUES ('a', 1)") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_save_is_set_aside_and_an_empty_one_opened(string damage, Action<string> makeDamaged)
    {
        Directory.CreateDirectory(_folder);
        makeDamaged(SavePath);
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
        Assert.True(reopened.Recovered == null, damage);
        Assert.Equal(2, reopened.GetInt("playerLv"));
    }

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
