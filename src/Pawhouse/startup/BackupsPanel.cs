using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The save page of the options: lists the backups each time it shows, restores one after asking,
/// exports the save into "exports/" and imports a file from there. A restore or an import backs the
/// current save up first, then the lobby opens again on the save it brought, with a notice.
/// </summary>
public sealed class BackupsPanel : Component
{
    public SaveBackups backups = null!;
    public GameApp app = null!;
    public Node canvas = null!;
    public ListPage page = null!;
    public ImportList imports = null!;
    public Toggle? withPhotos;
    private IReadOnlyList<SaveBackup> _shown = [];

    protected override void OnEnable()
    {
        _shown = backups.List();
        page.Show(Math.Min(_shown.Count, page.Rows.Count), (row, i) =>
        {
            row.Left.Content = SaveTexts.When(_shown[i].Time);
            row.Right.Content = GameTexts.Get("backup_" + _shown[i].Reason.ToString().ToLowerInvariant());
        });
    }

    public void AskRestore(int index)
    {
        if (index >= _shown.Count) return;
        var backup = _shown[index];
        ConfirmDialog.Show(canvas, SaveTexts.Format("restore_ask", SaveTexts.When(backup.Time)), () => Restore(backup), "restore_confirm", "restore");
    }

    public void Export()
    {
        MusicControl.instance?.playSound(SoundName.ui_click);
        var target = SaveTransfer.NextExport(app.DataFolder, World.Clock.Now);
        try
        {
            SaveTransfer.Export(backups.SaveFile, target, withPhotos?.IsOn == true ? PhotoController.PhotoFolder : null);
            Tell(SaveTexts.Format("export_done", target));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            World.Log.Info("Pawhouse: the export failed: " + e.Message);
            Tell(SaveTexts.Format("export_failed", e.Message));
        }
    }

    /// <summary>Opens the list of the files in "exports/"; with none, says where to put one.</summary>
    public void Import()
    {
        MusicControl.instance?.playSound(SoundName.ui_click);
        if (SaveTransfer.Exports(app.DataFolder).Count == 0)
            Tell(SaveTexts.Format("import_none", Path.Combine(app.DataFolder, SaveTransfer.ExportsFolder)));
        else imports.Node.SetActive(true);
    }

    public void AskImport(string file) =>
        ConfirmDialog.Show(canvas, SaveTexts.Format("import_ask", Path.GetFileName(file)), () => Import(file), "import_confirm", "import");

    private void Restore(SaveBackup backup)
    {
        SaveContents contents;
        try
        {
            contents = SaveCopy.Read(backup.Path);
        }
        catch (SaveCopyException e)
        {
            Refused(e, Path.GetFileName(backup.Path));
            return;
        }
        if (backups.Take(World.Clock.Now, BackupReason.Restore) == null)
        {
            Tell(GameTexts.Get("backup_failed"));
            return;
        }
        SaveTransfer.Replace(World.Store, contents.Values);
        Reopen(SaveTexts.Format("restore_done", SaveTexts.When(backup.Time)));
    }

    private void Import(string file)
    {
        try
        {
            SaveTransfer.Import(World.Store, backups, file, World.Clock.Now, PhotoController.PhotoFolder);
        }
        catch (SaveCopyException e)
        {
            Refused(e, Path.GetFileName(file));
            return;
        }
        catch (IOException)
        {
            Tell(GameTexts.Get("backup_failed"));
            return;
        }
        Reopen(SaveTexts.Format("import_done", Path.GetFileName(file)));
    }

    private void Refused(SaveCopyException e, string file)
    {
        World.Log.Info("Pawhouse: " + e.Message);
        Tell(SaveTexts.Format("copy_" + e.Fault.ToString().ToLowerInvariant(), file));
    }

    /// <summary>The save in the store is another one now: it is read as a launch reads it, in this run's language, and the lobby opens on it.</summary>
    private void Reopen(string notice)
    {
        var language = GameBean.gameLanguage;
        GameBean.ReadSave();
        GameBean.Set_GameLanguage(language);
        app.Notice = notice;
        LoadSceneControl.loadNewScene(SceneName.Lobby);
    }

    private void Tell(string message) => NoticeDialog.Show(canvas, message);
}
