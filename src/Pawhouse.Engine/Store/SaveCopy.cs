using System.Globalization;
using Microsoft.Data.Sqlite;
using static Pawhouse.Engine.SqlitePreferenceStore;

namespace Pawhouse.Engine;

/// <summary>
/// Copies of a save file: written with SQLite's online backup while the game may hold the save open,
/// checked whole before they count, and read back without a byte written to them. A copy is a SQLite
/// file with the save's table, its format in the header's user version, and optionally a table of
/// files (photos) that travel with it.
/// </summary>
public static class SaveCopy
{
    /// <summary>The format this game writes and the newest it reads; a plain save reads as format 0.</summary>
    public const int FormatVersion = 1;

    private const string PartialSuffix = ".partial";
    private const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    /// <summary>
    /// Writes a copy of the save at <paramref name="save"/> to <paramref name="target"/>, with
    /// <paramref name="files"/> (name and bytes) beside its values. The copy is made as
    /// "&lt;target&gt;.partial", passes an integrity check, and only then takes its name, so a copy cut short
    /// never looks like one. Throws when it can't be written or fails its check.
    /// </summary>
    public static void Write(string save, string target, IEnumerable<(string Name, byte[] Data)>? files = null)
    {
        var partial = target + PartialSuffix;
        DeletePartial(partial);
        try
        {
            using (var source = Connect(save, SqliteOpenMode.ReadWrite))
            using (var copy = Connect(partial, SqliteOpenMode.ReadWriteCreate))
            {
                source.BackupDatabase(copy);
                // The header says WAL when the save is in WAL mode; a copy is one file with no log beside it.
                Run(copy, "PRAGMA journal_mode = DELETE");
                Run(copy, "PRAGMA user_version = " + FormatVersion.ToString(CultureInfo.InvariantCulture));
                if (files != null) AddFiles(copy, files);
                var check = Check(copy);
                if (check != null) throw new IOException($"the copy {partial} failed its integrity check ({check})");
            }
            File.Move(partial, target, overwrite: true);
        }
        finally
        {
            DeletePartial(partial);
        }
    }

    /// <summary>Whether the file is (or belongs to) a copy being written: one left by a kill never counts and is removed.</summary>
    public static bool IsPartial(string path) => Path.GetFileName(path).Contains(PartialSuffix, StringComparison.Ordinal);

    /// <summary>A partial copy and the journal or log SQLite may have left beside it; a stale journal would be played into the next copy.</summary>
    private static void DeletePartial(string partial)
    {
        foreach (var suffix in new[] { "", "-journal", "-wal", "-shm" }) File.Delete(partial + suffix);
    }

    /// <summary>
    /// Reads the save (or copy) at <paramref name="path"/> without writing to it: every value, and the files
    /// that travel with it. Throws <see cref="SaveCopyException"/> when it is no save, is from a newer
    /// format, or is damaged.
    /// </summary>
    public static SaveContents Read(string path)
    {
        if (!File.Exists(path)) throw new SaveCopyException(SaveCopyFault.Unreadable, $"{path} does not exist or is not a file.");
        try
        {
            using var connection = Connect(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
            // Whole first: damage can make any other answer (a table missing, a version) wrong.
            if (Check(connection) is { } damage) throw new SaveCopyException(SaveCopyFault.Damaged, $"{path} is damaged ({damage}).");
            var tables = Strings(connection, "SELECT name FROM sqlite_master WHERE type = 'table'");
            var columns = Strings(connection, "SELECT name FROM pragma_table_info('prefs')");
            if (!tables.Contains("prefs") || !Columns.All(columns.Contains))
                throw new SaveCopyException(SaveCopyFault.NotASave, $"{path} is not a Pawhouse save.");
            var version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
            if (version > FormatVersion)
                throw new SaveCopyException(SaveCopyFault.Newer,
                    $"{path} is from a newer version of the game (save format {version}; this one reads up to {FormatVersion}).");
            return new SaveContents(version, Values(connection), tables.Contains("files") ? Files(connection) : []);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteNotADatabase)
        {
            throw new SaveCopyException(SaveCopyFault.NotASave, $"{path} is not a Pawhouse save.");
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteCorrupt)
        {
            throw new SaveCopyException(SaveCopyFault.Damaged, $"{path} is damaged ({e.Message}).");
        }
        catch (SqliteException e)
        {
            throw new SaveCopyException(SaveCopyFault.Unreadable, $"{path} can't be read ({e.Message}).");
        }
    }

    /// <summary>Null when the file passes SQLite's integrity check; otherwise its first complaint.</summary>
    private static string? Check(SqliteConnection connection)
    {
        var result = Strings(connection, "PRAGMA integrity_check");
        return result is ["ok"] ? null : string.Join("; ", result.Take(3));
    }

    private static Dictionary<string, object> Values(SqliteConnection connection)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, int_value, text_value FROM prefs WHERE key IS NOT NULL";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            if (Value(reader, 1) is { } value) values[reader.GetString(0)] = value;
        return values;
    }

    private static List<(string Name, byte[] Data)> Files(SqliteConnection connection)
    {
        var files = new List<(string, byte[])>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, data FROM files WHERE typeof(name) = 'text' AND typeof(data) = 'blob' ORDER BY name";
        using var reader = command.ExecuteReader();
        while (reader.Read()) files.Add((reader.GetString(0), (byte[])reader.GetValue(1)));
        return files;
    }

    private static void AddFiles(SqliteConnection copy, IEnumerable<(string Name, byte[] Data)> files)
    {
        Run(copy, "CREATE TABLE files (name TEXT PRIMARY KEY NOT NULL, data BLOB NOT NULL)");
        using var transaction = copy.BeginTransaction();
        using var insert = copy.CreateCommand();
        insert.CommandText = "INSERT OR REPLACE INTO files (name, data) VALUES ($name, $data)";
        var name = insert.Parameters.Add("$name", SqliteType.Text);
        var data = insert.Parameters.Add("$data", SqliteType.Blob);
        foreach (var file in files)
        {
            name.Value = file.Name;
            data.Value = file.Data;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private static SqliteConnection Connect(string source, SqliteOpenMode mode)
    {
        // No pooling: a copy must be closed for real before it is moved into place.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}

/// <summary>What a save copy holds: its format, every value (an int or a string) and the files with it.</summary>
public sealed record SaveContents(int Version, IReadOnlyDictionary<string, object> Values, IReadOnlyList<(string Name, byte[] Data)> Files);

/// <summary>Why a file can't be taken as a save.</summary>
public enum SaveCopyFault
{
    Unreadable,
    NotASave,
    Newer,
    Damaged,
}

/// <summary>A file that can't be taken as a save; the message names the file and what is wrong.</summary>
public sealed class SaveCopyException(SaveCopyFault fault, string message) : Exception(message)
{
    public SaveCopyFault Fault { get; } = fault;
}
