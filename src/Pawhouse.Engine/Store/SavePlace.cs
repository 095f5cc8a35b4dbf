using Microsoft.Data.Sqlite;

namespace Pawhouse.Engine;

/// <summary>
/// Whether a save file's place can be used, and the words for the faults that make it unusable:
/// a folder where the file should be, a file where the folder should be, no right to write, a full disk.
/// Checking writes nothing over: the only file it makes is a probe of its own, removed at once.
/// </summary>
public static class SavePlace
{
    private const int SqliteBusy = 5, SqliteLocked = 6, SqliteIoError = 10, SqliteReadOnly = 8, SqliteFull = 13, SqliteCantOpen = 14, SqlitePermission = 3;

    /// <summary>Null when the save at <paramref name="path"/> can be opened and written; else what stands in the way.</summary>
    public static string? Problem(string path)
    {
        path = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(path)!;
        if (File.Exists(folder)) return $"The save folder {folder} is a file, not a folder.";
        if (Directory.Exists(path)) return $"The save file {path} is a folder, not a file.";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The save folder {folder} can't be made ({e.Message}).";
        }
        try
        {
            // The write-ahead log lives beside the save, so the folder itself must take new files.
            var probe = Path.Combine(folder, $".{Path.GetFileName(path)}.probe-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The save folder {folder} is read-only.";
        }
        if (!File.Exists(path)) return null;
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The save file {path} is read-only.";
        }
        return null;
    }

    /// <summary>
    /// The player's message for an error that means the save can't be read or written any more
    /// (a full disk, a file made read-only, a folder gone, another program holding it locked); null for any other error.
    /// </summary>
    public static string? Describe(Exception error, string path) => error switch
    {
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } =>
            $"Another program holds the save file {path} open for writing (the database is locked); close it first.",
        SqliteException { SqliteErrorCode: SqliteFull } => $"The disk is full: the game can't write its save {path}.",
        SqliteException { SqliteErrorCode: SqliteReadOnly or SqlitePermission } => $"The save file {path} is read-only.",
        SqliteException { SqliteErrorCode: SqliteCantOpen } => $"The save file {path} can't be opened.",
        SqliteException { SqliteErrorCode: SqliteIoError } e => $"The save file {path} can't be written ({e.Message}).",
        IOException or UnauthorizedAccessException => $"The save file {path} can't be used ({error.Message}).",
        _ => null,
    };
}
