using System.Globalization;
using System.Text.RegularExpressions;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The rolling backups of the save in "backups/" beside it: one at launch (at most one a day), one
/// before every import or restore, the newest <see cref="Kept"/> kept. A backup that fails is told in
/// one log line and play goes on.
/// </summary>
public sealed partial class SaveBackups
{
    public const int Kept = 7;
    public const string FolderName = "backups";

    private const string Stamp = "yyyyMMdd-HHmmss";
    private readonly Action<string> _log;

    /// <param name="save">The save file the backups are of.</param>
    /// <param name="log">Where a failed backup is told.</param>
    public SaveBackups(string save, Action<string> log)
    {
        SaveFile = Path.GetFullPath(save);
        Folder = Path.Combine(Path.GetDirectoryName(SaveFile)!, FolderName);
        _log = log;
    }

    /// <summary>The save file the backups are of.</summary>
    public string SaveFile { get; }

    /// <summary>The backups folder.</summary>
    public string Folder { get; }

    /// <summary>Every backup, newest first; none when the folder can't be read.</summary>
    public IReadOnlyList<SaveBackup> List()
    {
        try
        {
            return Directory.Exists(Folder) ? Read() : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Pawhouse: the backups in {Folder} can't be listed ({e.Message}).");
            return [];
        }
    }

    private List<SaveBackup> Read() =>
        Directory.EnumerateFiles(Folder).Select(Named).OfType<SaveBackup>()
            .OrderByDescending(b => b.Time).ThenByDescending(b => b.Path, StringComparer.Ordinal)
            .ToList();

    /// <summary>The backup a file's name describes; null for any other file (a name with no real date among them).</summary>
    private static SaveBackup? Named(string path)
    {
        var match = NamePattern().Match(Path.GetFileName(path));
        if (!match.Success || !DateTime.TryParseExact(match.Groups["time"].Value, Stamp, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            return null;
        return new SaveBackup(path, time, Enum.Parse<BackupReason>(match.Groups["reason"].Value, ignoreCase: true));
    }

    /// <summary>The launch's backup, unless one was already taken at a launch that day.</summary>
    public SaveBackup? TakeAtLaunch(DateTime now) =>
        List().Any(b => b.Reason == BackupReason.Launch && b.Time.Date == now.Date) ? null : Take(now, BackupReason.Launch);

    /// <summary>
    /// Takes a backup now and drops the oldest beyond <see cref="Kept"/>. Null (with one log line) when it
    /// failed; the save itself is never touched.
    /// </summary>
    public SaveBackup? Take(DateTime now, BackupReason reason)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            // A backup cut short by a kill left its partial file; it never counted.
            foreach (var stale in Directory.EnumerateFiles(Folder).Where(SaveCopy.IsPartial)) File.Delete(stale);
            var name = $"save-{now.ToString(Stamp, CultureInfo.InvariantCulture)}-{reason.ToString().ToLowerInvariant()}";
            var path = Path.Combine(Folder, name + ".db");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(Folder, $"{name}-{n}.db");
            SaveCopy.Write(SaveFile, path);
            foreach (var old in List().Skip(Kept)) File.Delete(old.Path);
            return new SaveBackup(path, now, reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            _log($"Pawhouse: the save backup could not be taken ({e.Message}); play goes on.");
            return null;
        }
    }

    /// <summary>The newest backup that reads whole, with its values; null when there is none.</summary>
    public (SaveBackup Backup, SaveContents Contents)? NewestSound()
    {
        foreach (var backup in List())
        {
            try
            {
                return (backup, SaveCopy.Read(backup.Path));
            }
            catch (SaveCopyException e)
            {
                _log("Pawhouse: a backup can't be used: " + e.Message);
            }
        }
        return null;
    }

    [GeneratedRegex(@"^save-(?<time>\d{8}-\d{6})-(?<reason>launch|import|restore)(-\d+)?\.db$")]
    private static partial Regex NamePattern();
}

/// <summary>Why a backup was taken.</summary>
public enum BackupReason
{
    Launch,
    Import,
    Restore,
}

/// <summary>One backup file, with the time it was taken (local) and why.</summary>
public sealed record SaveBackup(string Path, DateTime Time, BackupReason Reason);
