using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The command-line export and import: each runs on the opened save and ends the process, with a
/// message on the console and an exit code of its own (4 when a file is refused, with nothing written).
/// </summary>
public static class SaveCommand
{
    public static bool Wanted(LaunchOptions options) => options.Export != null || options.Import != null;

    /// <summary>
    /// Checks an --import file before the save is even opened, so a refused file leaves the data folder as
    /// it was; null when there is nothing to refuse.
    /// </summary>
    public static int? Refused(LaunchOptions options, TextWriter error)
    {
        if (options.Import is not { } file) return null;
        try
        {
            SaveCopy.Read(file);
            return null;
        }
        catch (SaveCopyException e)
        {
            return Refuse(e, error);
        }
    }

    /// <summary>Runs the export or import asked for; returns the exit code.</summary>
    public static int Run(LaunchOptions options, SqlitePreferenceStore store, DateTime now, TextWriter output, TextWriter error)
    {
        var backups = new SaveBackups(store.FilePath, error.WriteLine);
        var folder = Path.GetDirectoryName(store.FilePath)!;
        var photos = Path.Combine(folder, PhotoController.Folder);
        // A damaged save is mended from its backup first, so an export never writes out an empty save by mistake.
        if (store.Recovered != null)
        {
            var (restored, aside) = SaveLaunch.Recover(store, backups);
            error.WriteLine($"Pawhouse: the save was damaged and kept beside it as {aside}; " +
                            (restored == null ? "no backup could be used, so the save is empty." : $"the backup of {SaveTexts.When(restored.Time)} was restored."));
        }
        try
        {
            if (options.Export is { } target)
            {
                SaveTransfer.Export(store.FilePath, target, options.WithPhotos ? photos : null);
                output.WriteLine($"Pawhouse: the save was exported to {Path.GetFullPath(target)}.");
            }
            else
            {
                SaveTransfer.Import(store, backups, options.Import!, now, photos);
                output.WriteLine($"Pawhouse: {Path.GetFullPath(options.Import!)} was imported; the save before it is in {backups.Folder}.");
            }
            return ExitCode.Ok;
        }
        catch (SaveCopyException e)
        {
            return Refuse(e, error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            error.WriteLine($"Pawhouse: {(options.Export != null ? "the export failed" : "the import failed")}: {e.Message}");
            return ExitCode.SaveUnusable;
        }
    }

    private static int Refuse(SaveCopyException e, TextWriter error)
    {
        error.WriteLine($"Pawhouse can't import this file: {e.Message} Nothing was written.");
        return ExitCode.SaveUnusable;
    }
}
