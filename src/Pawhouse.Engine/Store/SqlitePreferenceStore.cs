using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pawhouse.Engine;

/// <summary>
/// The preference store on disk: one SQLite table in WAL mode. Every Set commits in the same call,
/// so a killed process loses at most the write in flight and never the file.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>Name of the save file inside the data folder.</summary>
    public const string FileName = "save.db";

    private const int KindInt = 0;
    private const int KindText = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    internal static readonly string[] Columns = ["key", "kind", "int_value", "text_value"];
    private const string GetSql = "SELECT kind, int_value, text_value FROM prefs WHERE key = $key";

    /// <summary>How long a read or write waits for another program's lock on the file before it fails.</summary>
    public const int BusySeconds = 3;

    private readonly SqliteConnection _connection;
    // The calls of steady play step these by hand, so a frame that writes or reads the save makes no garbage.
    private readonly SteppedStatement _get, _has, _setInt, _setText, _delete, _deleteAll, _begin, _commit, _rollback;
    private readonly TransactionOwner _transactions;

    private SqlitePreferenceStore(string path, SqliteConnection connection, string? recovered)
    {
        FilePath = path;
        Recovered = recovered;
        _connection = connection;
        // Each statement binds its key as parameter 1 and its value as parameter 2.
        _get = Prepare(GetSql);
        _has = Prepare("SELECT 1 FROM prefs WHERE key = $key");
        _setInt = Prepare("INSERT INTO prefs (key, kind, int_value, text_value) VALUES ($key, 0, $value, NULL) " +
                          "ON CONFLICT (key) DO UPDATE SET kind = 0, int_value = excluded.int_value, text_value = NULL");
        _setText = Prepare("INSERT INTO prefs (key, kind, int_value, text_value) VALUES ($key, 1, NULL, $value) " +
                           "ON CONFLICT (key) DO UPDATE SET kind = 1, int_value = NULL, text_value = excluded.text_value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key");
        _deleteAll = Prepare("DELETE FROM prefs");
        // A change of several keys happens every few seconds of play: its statements are made once.
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _transactions = new TransactionOwner(
            () =>
            {
                FailIfFaulted();
                Written(_begin);
            },
            () => Written(_commit),
            RollBack);
    }

    public StoreTransaction BeginTransaction() => _transactions.Enter();

    public event Action? RolledBack
    {
        add => _transactions.RolledBack += value;
        remove => _transactions.RolledBack -= value;
    }

    public string FilePath { get; }

    /// <summary>
    /// Set once a write has failed because the save can't be written any more (a full disk, a file made
    /// read-only): the message for the player. The failing call has thrown and changed nothing.
    /// </summary>
    public string? Fault { get; private set; }

    /// <summary>
    /// Set when the file found on open was damaged: the message to show the player. The damaged file
    /// was moved aside and this store started empty.
    /// </summary>
    public string? Recovered { get; }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. A file that is not a sound save is moved
    /// to "&lt;name&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" (stamped with <paramref name="now"/>) and an empty store
    /// takes its place; <see cref="Recovered"/> then says so.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, DateTime now)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        var connection = Connect(path);
        if (Prepared(connection)) return new SqlitePreferenceStore(path, connection, null);

        connection.Dispose();
        var aside = SetAside(path, now);
        connection = Connect(path);
        if (!Prepared(connection))
        {
            connection.Dispose();
            throw new InvalidOperationException($"Could not create an empty save at {path}.");
        }
        return new SqlitePreferenceStore(path, connection,
            $"The save file was damaged and has been set aside as {aside}; starting from an empty save.");
    }

    /// <summary>
    /// The per-user data folder: %APPDATA%/Pawhouse on Windows, ~/Library/Application Support/Pawhouse
    /// on macOS, $XDG_DATA_HOME/Pawhouse (or ~/.local/share/Pawhouse) elsewhere.
    /// </summary>
    public static string UserDataFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Pawhouse");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Pawhouse");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The XDG rules say a relative value is to be ignored.
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, "Pawhouse");
    }

    // Reads the row as Value does, column by column, so an int read makes no garbage.
    public int GetInt(string key, int defaultValue = 0)
    {
        try
        {
            if (!Found(key, KindInt)) return defaultValue;
            return _get.Type(1) switch
            {
                raw.SQLITE_INTEGER => Saturated(_get.Int64(1)),
                raw.SQLITE_FLOAT when !double.IsNaN(_get.Double(1)) => Saturated(_get.Double(1)),
                _ => defaultValue,
            };
        }
        finally
        {
            _get.Reset();
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        int type;
        try
        {
            if (!Found(key, KindText)) return defaultValue;
            type = _get.Type(2);
            if (type == raw.SQLITE_TEXT) return _get.Text(2);
        }
        finally
        {
            _get.Reset();
        }
        // A number or bytes that another program wrote as text read the way the provider shows them.
        return type == raw.SQLITE_NULL ? defaultValue : ValueRead(key) as string ?? defaultValue;
    }

    public void SetInt(string key, int value)
    {
        FailIfFaulted();
        _setInt.Bind(1, key);
        _setInt.Bind(2, value);
        Written(_setInt);
    }

    public void SetString(string key, string value)
    {
        FailIfFaulted();
        _setText.Bind(1, key);
        _setText.Bind(2, value);
        Written(_setText);
    }

    public bool HasKey(string key)
    {
        try
        {
            _has.Bind(1, key);
            return _has.Step();
        }
        finally
        {
            _has.Reset();
        }
    }

    public void DeleteKey(string key)
    {
        FailIfFaulted();
        _delete.Bind(1, key);
        Written(_delete);
    }

    public void DeleteAll()
    {
        FailIfFaulted();
        Written(_deleteAll);
    }

    public IReadOnlyDictionary<string, object> Snapshot()
    {
        var values = new SortedDictionary<string, object>(StringComparer.Ordinal);
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, kind, int_value, text_value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            if (!reader.IsDBNull(0) && Value(reader, 1) is { } value) values[reader.GetString(0)] = value;
        return values;
    }

    public void Dispose()
    {
        // A statement left open would keep the file open after the connection closes.
        foreach (var statement in new[] { _get, _has, _setInt, _setText, _delete, _deleteAll, _begin, _commit, _rollback }) statement.Dispose();
        _connection.Dispose();
    }

    private SteppedStatement Prepare(string sql) => new(_connection.Handle!, sql, TimeSpan.FromSeconds(BusySeconds));

    /// <summary>Steps <see cref="_get"/> for <paramref name="key"/>: true when its row holds a value of <paramref name="kind"/>.</summary>
    private bool Found(string key, int kind)
    {
        _get.Bind(1, key);
        return _get.Step() && _get.Type(0) != raw.SQLITE_NULL && _get.Int64(0) == kind;
    }

    private object? ValueRead(string key)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = GetSql;
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        return reader.Read() ? Value(reader, 0) : null;
    }

    /// <summary>
    /// The value of a row whose kind, int and text columns start at <paramref name="kindColumn"/>: an int,
    /// a string, or null when the row holds no usable value (a NULL, an unknown kind). Another program may
    /// have written the file, so an int too wide for 32 bits saturates instead of being cut.
    /// </summary>
    internal static object? Value(SqliteDataReader reader, int kindColumn)
    {
        if (reader.IsDBNull(kindColumn)) return null;
        var kind = reader.GetInt64(kindColumn);
        var column = kindColumn + (kind == KindInt ? 1 : 2);
        if (kind is not (KindInt or KindText) || reader.IsDBNull(column)) return null;
        return (kind, reader.GetValue(column)) switch
        {
            (KindText, var text) => Convert.ToString(text, CultureInfo.InvariantCulture),
            (_, long wide) => Saturated(wide),
            (_, double real) when !double.IsNaN(real) => Saturated(real),
            _ => null,
        };
    }

    private static int Saturated(long wide) => (int)Math.Clamp(wide, int.MinValue, int.MaxValue);

    private static int Saturated(double real) => (int)Math.Clamp(real, int.MinValue, int.MaxValue);

    // The run ends after this frame: a further write fails at once rather than wait on a lock again.
    // A rollback still runs, so a transaction in flight never stays open.
    private void FailIfFaulted()
    {
        if (Fault != null) throw new IOException(Fault);
    }

    private void Written(SteppedStatement statement)
    {
        try
        {
            statement.Run();
        }
        catch (Exception e)
        {
            Fault ??= SavePlace.Describe(e, FilePath);
            throw;
        }
    }

    /// <summary>Ends the open change unwritten; a commit that failed on a full disk may have ended it already.</summary>
    private void RollBack()
    {
        if (raw.sqlite3_get_autocommit(_connection.Handle) == 0) Written(_rollback);
    }

    private static SqliteConnection Connect(string path)
    {
        // No pooling: Dispose must really close the file so a damaged one can be moved away.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // Another program holding a write open (a database browser) is waited for this long, not for half a minute.
            DefaultTimeout = BusySeconds,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Checks the file and makes the table; false when the file is damaged.</summary>
    private static bool Prepared(SqliteConnection connection)
    {
        try
        {
            if (Scalar(connection, "PRAGMA quick_check") as string != "ok") return false;
            var tables = Strings(connection, "SELECT name FROM sqlite_master WHERE type = 'table'");
            if (tables.Count == 0)
                Run(connection, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, text_value TEXT) WITHOUT ROWID");
            else if (!tables.Contains("prefs") || !KnownColumns(connection) || !KeyIsPrimary(connection)
                     || Strings(connection, "SELECT name FROM sqlite_master WHERE type = 'trigger'").Count > 0)
                return false;
            Scalar(connection, "PRAGMA journal_mode = WAL");
            Run(connection, "PRAGMA synchronous = NORMAL");
            return true;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the table has the columns the game reads and writes. A newer game may have added columns:
    /// they are kept as they are, as long as a new row can leave them out.
    /// </summary>
    private static bool KnownColumns(SqliteConnection connection)
    {
        var names = Strings(connection, "SELECT name FROM pragma_table_info('prefs')");
        var unwritable = Strings(connection, "SELECT name FROM pragma_table_info('prefs') WHERE \"notnull\" AND dflt_value IS NULL");
        return Columns.All(names.Contains) && unwritable.All(Columns.Contains);
    }

    /// <summary>Every write upserts on the key, so a table whose key is not its primary key can't be written.</summary>
    private static bool KeyIsPrimary(SqliteConnection connection) =>
        Strings(connection, "SELECT name FROM pragma_table_info('prefs') WHERE pk > 0").SequenceEqual(["key"]);

    /// <summary>Moves the damaged file (and its write-ahead log) aside; returns the new path.</summary>
    private static string SetAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        // A stale log would be replayed into the new empty file.
        if (File.Exists(path + "-wal")) File.Move(path + "-wal", aside + "-wal");
        File.Delete(path + "-shm");
        return aside;
    }

    internal static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    internal static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    internal static List<string> Strings(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read()) values.Add(reader.GetString(0));
        return values;
    }
}
