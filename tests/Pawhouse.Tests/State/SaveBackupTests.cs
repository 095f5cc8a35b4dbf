/*
 * Runs the game on a real SQLite save in a temporary folder and checks its backups, recovery and
 * transfer. NewSave writes a small known save, Launch starts the game with the same care of the
 * save as the program, and scripts then click through the options pages. Results are read three
 * ways: from the running game, from its store, and from the backup or export files through
 * SaveCopy. Gold or the sound setting is changed between steps, so its value tells which copy of
 * the save came back.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.State;

/// <summary>
/// The save's backups on a real save file: taken at launch and kept seven deep, a damaged save mended
/// from the newest sound one at start, and restore, export and import from the options' Backups page.
/// </summary>
public sealed class SaveBackupTests : IDisposable
{
    /// <summary>
    /// Three days before the harness's clock, so backups made by hand while setting up are older
    /// than one taken at the game's launch.
    /// </summary>
    private static readonly DateTime Day1 = GameHarness.Start.AddDays(-3);
    /// <summary>
    /// Each test object gets a folder of its own, so tests can run side by side without meeting in
    /// one save.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-backups-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Lines reported by the backup code; some tests need it empty, another counts its failures.
    /// </summary>
    private readonly List<string> _log = new();

    private string SavePath => Path.Combine(_folder, SqlitePreferenceStore.FileName);

    /// <summary>
    /// Runs after the test method has returned, when the stores it declared with using are already
    /// closed and no longer hold their files open.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Creates the save, or opens the one already there, and hands over the open store; the caller
    /// must dispose it.
    /// </summary>
    private SqlitePreferenceStore NewSave(int gold)
    {
        var store = SqlitePreferenceStore.Open(SavePath, Day1);
        foreach (var (key, value) in new[] { ("isFirstGame", 1), ("isDoGuide", 1), ("switchDogID", 2), ("isSoundOn", 1), ("playerGolds", gold) })
            store.SetInt(key, value);
        return store;
    }

    /// <summary>The game as Program starts it on this save: the launch's care of the save, then the boot.</summary>
    private GameHarness Launch(SqlitePreferenceStore store, string args = "") =>
        new($"--data-dir {_folder} {args}", store, beforeBoot: app => app.Starting = () => SaveLaunch.Run(app, store, _log.Add));

    [Fact]
    public void Launches_take_one_backup_a_day_keep_the_newest_seven_and_each_reads_back_whole()
    {
        using (var store = NewSave(10))
        {
            var backups = new SaveBackups(store.FilePath, _log.Add);
            // Nine days of launches, two more than are kept, so the first two backups have to go.
            // Gold is 100 plus the day, which marks each copy.
            for (var day = 0; day < 9; day++)
            {
                store.SetInt("playerGolds", 100 + day);
                Assert.NotNull(backups.TakeAtLaunch(Day1.AddDays(day)));
                // A second launch five hours later finds that day's backup already taken and gets
                // null.
                Assert.Null(backups.TakeAtLaunch(Day1.AddDays(day).AddHours(5)));
            }
            // Files that only look like backups are left alone and never listed.
            File.WriteAllText(Path.Combine(backups.Folder, "save-20261399-250000-launch.db"), "");
            File.WriteAllText(Path.Combine(backups.Folder, "notes.txt"), "");
            // The first decoy has the right shape but month 13, day 99 and hour 25, so no time can
            // be read from it; the second has another name altogether.
            var kept = backups.List();
            // Range(2, 7) gives days 2 to 8, reversed to newest first. So kept[0] is day 8 with
            // gold 108, and kept[^1] is day 2 with gold 102.
            Assert.Equal(Enumerable.Range(2, 7).Reverse().Select(d => Day1.AddDays(d)), kept.Select(b => b.Time));
            Assert.All(kept, b => Assert.Equal(BackupReason.Launch, b.Reason));
            // Each holds the save as it was that day.
            Assert.Equal(108, SaveCopy.Read(kept[0].Path).Values["playerGolds"]);
            Assert.Equal(102, SaveCopy.Read(kept[^1].Path).Values["playerGolds"]);
            // A copy is not to leave its partial file behind once it is done.
            Assert.DoesNotContain(Directory.GetFiles(backups.Folder), SaveCopy.IsPartial);
        }
        Assert.Empty(_log);
    }

    [Fact]
    public void A_backup_that_fails_logs_one_line_and_the_game_plays_on()
    {
        using var store = NewSave(10);
        // A file where the backups folder should be: nothing can be written there.
        File.WriteAllText(Path.Combine(_folder, SaveBackups.FolderName), "in the way");
        // The launch's own backup attempt fails here and logs the first line, yet the script still
        // gets from the lobby into the game scene.
        var game = Launch(store).Run("""
            wait 0.5
            click click_GamePlay
            wait 4
            expect scene == 002-Game
            """);
        // A day later another backup is due, so this call tries again: it returns null instead of
        // throwing and logs the second line.
        Assert.Null(game.App.Backups!.TakeAtLaunch(GameHarness.Start.AddDays(1)));
        Assert.Equal(2, _log.Count);
        Assert.All(_log, line => Assert.Contains("the save backup could not be taken", line));
    }

    /// <summary>
    /// The last value is the index of the backup that should win. Backup i holds gold 1000 + i, so
    /// [true, true] brings back 1001 and [true, false] falls back to 1000.
    /// </summary>
    public static TheoryData<string, bool[], int?> DamagedCases => new()
    {
        // Backups oldest first: whether each reads whole; the gold that comes back (null: an empty save).
        { "the newest backup", [true, true], 1 },
        { "an older backup when the newest is damaged too", [true, false], 0 },
        { "an empty save when no backup can be used", [false], null },
    };

    [Theory]
    [MemberData(nameof(DamagedCases))]
    public void A_damaged_save_comes_back_from_the_newest_sound_backup_with_a_notice(string what, bool[] sound, int? restored)
    {
        using (var store = NewSave(0))
        {
            var backups = new SaveBackups(store.FilePath, _log.Add);
            for (var i = 0; i < sound.Length; i++)
            {
                store.SetInt("playerGolds", 1000 + i);
                var backup = backups.Take(Day1.AddDays(i), BackupReason.Launch)!;
                // The backup is taken whole first and damaged afterwards, so the list still shows
                // it and only reading it can tell that it is unusable.
                if (!sound[i]) Damage(backup.Path);
            }
        }
        // The save is damaged only once its store is closed, so closing can't write over the
        // damage.
        Damage(SavePath);

        // Opening notices the damage, sets the file aside under a new name and records that in
        // Recovered. The backup is brought back later, by the launch's care of the save.
        using var reopened = SqlitePreferenceStore.Open(SavePath, GameHarness.Start);
        Assert.NotNull(reopened.Recovered);
        var game = Launch(reopened, "--lang en").Run("wait 0.5");
        Assert.True(game.Shown("notice"), what);
        var notice = game.DialogText("notice")!;
        // Single also proves that the damaged file was kept, and only once.
        var aside = Path.GetFileName(Directory.GetFiles(_folder, "save.db.damaged-*").Single());
        Assert.Contains(aside, notice);
        if (restored is { } index)
        {
            Assert.Equal($"The save file was damaged. The backup of {SaveTexts.When(Day1.AddDays(index))} has been restored; the damaged file was kept beside it as {aside}.", notice);
            Assert.Equal(1000 + index, game.Store.GetInt("playerGolds"));
            // The store and the loaded player state are both checked, since the restore has to be
            // done before the boot reads the save.
            Assert.Equal(1000 + index, GameBean.playerGolds);
            Assert.Equal(2, GameBean.switchDogID);
        }
        else
        {
            // With no usable backup there is no gold to bring back, so the store reads 0.
            Assert.Contains("starts from an empty save", notice);
            Assert.Equal(0, game.Store.GetInt("playerGolds"));
        }
        game.Run("""
            click notice_ok
            expect shown !has notice
            """);
    }

    [Fact]
    public void The_notice_of_a_restored_save_is_in_chinese_for_a_chinese_player()
    {
        // The store is closed at the end of this statement, before the file is damaged.
        using (var store = NewSave(55)) new SaveBackups(store.FilePath, _log.Add).Take(Day1, BackupReason.Launch);
        Damage(SavePath);
        using var reopened = SqlitePreferenceStore.Open(SavePath, GameHarness.Start);
        var game = Launch(reopened, "--lang zh").Run("wait 0.5");
        Assert.StartsWith($"存档文件损坏了。已恢复 {SaveTexts.When(Day1)} 的备份", game.DialogText("notice"));
        Assert.Equal(55, GameBean.playerGolds);
    }

    [Fact]
    public void A_backup_restored_from_the_options_brings_its_save_back_after_backing_up_the_current_one()
    {
        using var store = NewSave(500);
        // The launch backs up the save with sound on, and the script then turns sound off, so the
        // two copies differ. Cancelling the first restore must leave sound at 0; confirming the
        // second brings back 1 and returns to the lobby.
        var game = Launch(store).Run("""
            wait 0.5
            click click_Option
            click changedIsSound:0
            click click_OptionClose
            expect prefs.isSoundOn == 0
            click click_Option
            click Btn_Backups
            expect shown has UI_Backups
            expect shown has Backup_Restore:0
            expect shown !has Backup_Restore:1
            click Backup_Restore:0
            expect shown has restore_confirm
            click restore_confirm_cancel
            expect shown !has restore_confirm
            expect prefs.isSoundOn == 0
            wait 1.5
            click Backup_Restore:0
            click restore_confirm_ok
            frames 2
            expect scene == 005-Lobby
            expect prefs.isSoundOn == 1
            expect prefs.playerGolds == 500
            expect shown has notice
            """);
        Assert.Equal(1, GameBean.isSoundOn);
        Assert.Equal($"The backup of {SaveTexts.When(GameHarness.Start)} has been restored. The save before it is kept in the backups.", game.DialogText("notice"));
        var list = game.App.Backups!.List();
        // Newest first: the backup made just before the restore, then the launch's. The newer one
        // holds sound at 0, so the replaced state can itself be restored.
        Assert.Equal([BackupReason.Restore, BackupReason.Launch], list.Select(b => b.Reason));
        Assert.Equal(0, SaveCopy.Read(list[0].Path).Values["isSoundOn"]);
        // The page now offers two backups. The back key closes just that page and leaves the
        // options open beneath it.
        game.Run("""
            click notice_ok
            click click_Option
            click Btn_Backups
            expect shown has Backup_Restore:1
            key back
            expect shown !has UI_Backups
            expect shown has p_option
            """);
    }

    [Fact]
    public void The_options_export_the_save_with_its_photos_and_import_it_back_over_a_changed_save()
    {
        using var store = NewSave(700);
        var photos = Path.Combine(_folder, PhotoController.Folder);
        Directory.CreateDirectory(photos);
        File.WriteAllBytes(Path.Combine(photos, "CatPhoto1.jpg"), [0xFF, 0xD8, 1, 2, 3]);
        // The first import click comes before any export exists, so it answers with a notice. The
        // photos switch is then clicked so that the export carries the picture.
        var game = Launch(store, "--lang en").Run("""
            wait 0.5
            click click_Option
            click Btn_Backups
            click Btn_Import
            expect shown has notice
            click notice_ok
            click Toggle_ExportPhotos
            click Btn_Export
            expect shown has notice
            """);
        var export = Directory.GetFiles(Path.Combine(_folder, SaveTransfer.ExportsFolder)).Single();
        Assert.Equal("The save was exported to: " + export, game.DialogText("notice"));
        Assert.Equal(700, SaveCopy.Read(export).Values["playerGolds"]);
        // Assert.Single returns the one file found, so this checks the count and also takes the
        // name and bytes.
        var (name, data) = Assert.Single(SaveCopy.Read(export).Files);
        Assert.Equal("CatPhoto1.jpg", name);
        Assert.Equal([0xFF, 0xD8, 1, 2, 3], data);

        // Gold is changed and the photo deleted, so the import has to bring back both the values
        // and the files.
        store.SetInt("playerGolds", 3);
        File.Delete(Path.Combine(photos, "CatPhoto1.jpg"));
        game.Run("""
            click notice_ok
            wait 1.5
            click Btn_Import
            expect shown has UI_Import
            expect shown has Import_File:0
            expect shown !has Import_File:1
            click Import_File:0
            expect shown has import_confirm
            click import_confirm_ok
            frames 2
            expect scene == 005-Lobby
            expect prefs.playerGolds == 700
            """);
        Assert.Equal(700, GameBean.playerGolds);
        Assert.Equal($"{Path.GetFileName(export)} has been imported. The save before it is kept in the backups.", game.DialogText("notice"));
        Assert.Equal([0xFF, 0xD8, 1, 2, 3], File.ReadAllBytes(Path.Combine(photos, "CatPhoto1.jpg")));
        // The list is newest first, so this is the backup made just before the import, and it
        // holds the gold of 3 that the import replaced.
        var before = game.App.Backups!.List()[0];
        Assert.Equal(BackupReason.Import, before.Reason);
        Assert.Equal(3, SaveCopy.Read(before.Path).Values["playerGolds"]);
    }

    [Fact]
    public void The_options_list_the_exports_newest_first_refuse_one_that_is_not_a_save_and_import_another()
    {
        var exports = Path.Combine(_folder, SaveTransfer.ExportsFolder);
        var older = Path.Combine(exports, "from-the-laptop.db");
        // A second save in its own folder plays the part of another machine's. Exporting it also
        // creates the exports folder that the text file below is written to.
        using (var other = SqlitePreferenceStore.Open(Path.Combine(_folder, "laptop", SqlitePreferenceStore.FileName), Day1))
        {
            other.SetInt("playerGolds", 999);
            SaveTransfer.Export(other.FilePath, older, null);
        }
        // Exports are listed by time, newest first. Dated a day back, this one becomes
        // Import_File:1 and the text file Import_File:0.
        File.SetLastWriteTimeUtc(older, DateTime.UtcNow.AddDays(-1));
        File.WriteAllText(Path.Combine(exports, "pawhouse-notes.db"), "not a save at all");
        using var store = NewSave(250);
        var game = Launch(store, "--lang zh").Run("""
            wait 0.5
            click click_Option
            click Btn_Backups
            click Btn_Import
            click Import_File:0
            click import_confirm_ok
            expect shown has notice
            expect shown has UI_Import
            expect prefs.playerGolds == 250
            """);
        Assert.Equal("pawhouse-notes.db 不是宠物小屋的存档，什么都没有改变。", game.DialogText("notice"));
        // The file was refused before anything was replaced: gold stays 250 and no import backup
        // has joined the launch's.
        Assert.Equal([BackupReason.Launch], game.App.Backups!.List().Select(b => b.Reason));
        // The import page is still open after the refusal, so the good export can be picked
        // straight away.
        game.Run("""
            click notice_ok
            wait 1.5
            click Import_File:1
            click import_confirm_ok
            frames 2
            expect prefs.playerGolds == 999
            expect shown has notice
            """);
        Assert.Equal("已导入 from-the-laptop.db。之前的存档保存在备份里。", game.DialogText("notice"));
    }

    /// <summary>Overwrites the file's second page, where the save's rows begin.</summary>
    internal static void Damage(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        // The first page, with SQLite's header, stays intact, so the file still looks like a
        // database and the damage shows only when its contents are read.
        file.Position = 4096;
        file.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
    }
}
