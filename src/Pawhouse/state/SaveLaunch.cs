using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The save's care at launch, before the game reads it: a damaged save that was set aside comes back
/// from the newest backup that reads whole, and the day's backup is taken.
/// </summary>
public static class SaveLaunch
{
    /// <summary>Readies <paramref name="app"/>'s backups of <paramref name="store"/>, mends a damaged save and takes the launch backup.</summary>
    public static void Run(GameApp app, SqlitePreferenceStore store, Action<string> log)
    {
        var backups = new SaveBackups(store.FilePath, log);
        app.Backups = backups;
        var now = app.World.Clock.Now;
        if (store.Recovered != null)
        {
            var (restored, aside) = Recover(store, backups);
            var language = FrameworkInit.LanguageOf(app.SystemCulture);
            app.Notice = restored == null
                ? SaveTexts.Format(language, "save_damaged_empty", aside)
                : SaveTexts.Format(language, "save_damaged_restored", SaveTexts.When(restored.Time), aside);
            log("Pawhouse: " + app.Notice);
        }
        backups.TakeAtLaunch(now);
    }

    /// <summary>
    /// After a damaged save was set aside: the newest sound backup is put in its place. Returns that
    /// backup (null when none could be used) and the name the damaged file was kept under.
    /// </summary>
    public static (SaveBackup? Restored, string Aside) Recover(SqlitePreferenceStore store, SaveBackups backups)
    {
        var aside = SetAside(store.FilePath);
        if (backups.NewestSound() is not var (backup, contents)) return (null, aside);
        SaveTransfer.Replace(store, contents.Values);
        return (backup, aside);
    }

    /// <summary>The name of the newest damaged file set aside beside the save.</summary>
    private static string SetAside(string save)
    {
        var folder = Path.GetDirectoryName(save)!;
        var prefix = Path.GetFileName(save) + ".damaged-";
        return Directory.EnumerateFiles(folder, prefix + "*").Select(Path.GetFileName).Where(n => !n!.EndsWith("-wal", StringComparison.Ordinal))
            .Max(StringComparer.Ordinal) ?? prefix;
    }
}
