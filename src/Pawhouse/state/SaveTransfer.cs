using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// A whole save moved in and out: an export is one portable save file (with the photos when asked), an
/// import puts one in the save's place after a backup. Both go through <see cref="SaveCopy"/>, so what is
/// imported has passed the same checks as a backup that is restored.
/// </summary>
public static class SaveTransfer
{
    public const string ExportsFolder = "exports";
    private const string PhotoExtension = ".jpg";

    /// <summary>Writes the save at <paramref name="save"/> to <paramref name="target"/>; the photos of <paramref name="photos"/> go with it when given.</summary>
    public static void Export(string save, string target, string? photos)
    {
        target = Path.GetFullPath(target);
        // Moved over the open save, the copy would leave the game writing to a file no longer there.
        var live = Path.GetFullPath(save);
        if (new[] { "", "-wal", "-shm", "-journal" }.Any(log => string.Equals(target, live + log, StringComparison.OrdinalIgnoreCase)))
            throw new IOException($"{target} is the save itself (or its log); export to another file.");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        SaveCopy.Write(save, target, photos == null ? null : Photos(photos));
    }

    /// <summary>The file a new export in <paramref name="dataFolder"/> goes to: "exports/pawhouse-&lt;time&gt;.db".</summary>
    public static string NextExport(string dataFolder, DateTime now) =>
        Path.Combine(dataFolder, ExportsFolder, $"pawhouse-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.db");

    /// <summary>The exports in <paramref name="dataFolder"/>, newest first.</summary>
    public static IReadOnlyList<string> Exports(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, ExportsFolder);
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.db").OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(f => f, StringComparer.Ordinal).ToList()
            : [];
    }

    /// <summary>
    /// Puts the save file at <paramref name="file"/> in the place of <paramref name="store"/>'s values, after a
    /// backup; its photos join those in <paramref name="photos"/>. Throws <see cref="SaveCopyException"/>
    /// for a file that can't be taken, and <see cref="IOException"/> when the backup fails: either way
    /// nothing was written.
    /// </summary>
    public static SaveContents Import(IPreferenceStore store, SaveBackups backups, string file, DateTime now, string photos)
    {
        var contents = SaveCopy.Read(file);
        if (backups.Take(now, BackupReason.Import) == null)
            throw new IOException($"The save could not be backed up first, so {file} was not imported.");
        Replace(store, contents.Values);
        AddPhotos(photos, contents.Files);
        return contents;
    }

    /// <summary>Every value of <paramref name="store"/> replaced by <paramref name="values"/>, in one change.</summary>
    public static void Replace(IPreferenceStore store, IReadOnlyDictionary<string, object> values)
    {
        using var change = store.BeginTransaction();
        store.DeleteAll();
        foreach (var (key, value) in values)
        {
            if (value is int number) store.SetInt(key, number);
            else store.SetString(key, (string)value);
        }
        change.Commit();
    }

    private static IEnumerable<(string, byte[])> Photos(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*" + PhotoExtension).Order(StringComparer.Ordinal).Select(f => (Path.GetFileName(f), File.ReadAllBytes(f)))
            : [];

    /// <summary>
    /// Writes the photos that came with an import. A photo already there is kept; one of the same name but
    /// other bytes comes in beside it; one that can't be written is left out. Only plain ".jpg" names are taken, so a file can't write elsewhere.
    /// </summary>
    private static void AddPhotos(string folder, IReadOnlyList<(string Name, byte[] Data)> files)
    {
        foreach (var (name, data) in files)
        {
            if (Path.GetFileName(name) != name || name.StartsWith('.') || !name.EndsWith(PhotoExtension, StringComparison.OrdinalIgnoreCase)) continue;
            try
            {
                Directory.CreateDirectory(folder);
                if (FreePlace(folder, name, data) is not { } path) continue;
                File.WriteAllBytes(path + ".partial", data);
                File.Move(path + ".partial", path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The save is in already; a photo that can't be written is left out rather than undo it.
            }
        }
    }

    /// <summary>Where a photo goes: its own name, or the first free "name-N"; null when it is there already.</summary>
    private static string? FreePlace(string folder, string name, byte[] data)
    {
        var path = Path.Combine(folder, name);
        for (var n = 2; File.Exists(path); n++)
        {
            if (File.ReadAllBytes(path).AsSpan().SequenceEqual(data)) return null;
            path = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(name)}-{n}{PhotoExtension}");
        }
        return path;
    }
}
