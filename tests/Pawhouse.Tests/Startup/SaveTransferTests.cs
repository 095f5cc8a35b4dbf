/*
 * Runs the built game as a child process to check moving a save by --export and --import, refusing
 * bad files, and recovering a damaged save at launch. PlayedSave makes a save by playing a short
 * script, Dump turns a save into comparable JSON through the script's state command, and Files
 * fingerprints a folder to show that nothing in it changed. Everything lives under one temporary
 * folder for each test, which Dispose removes. Arguments are mostly built as one string that
 * GameProcess.Run splits at spaces, so the paths put into it must contain none.
 */
using Microsoft.Data.Sqlite;
using Pawhouse.Engine;
using Pawhouse.Tests.State;

namespace Pawhouse.Tests.Startup;

/// <summary>
/// The built game's --export and --import, and its start on a damaged save: what a player moving a save
/// between machines, or coming back to a broken one, gets.
/// </summary>
public sealed class SaveTransferTests : IDisposable
{
    /// <summary>
    /// A fixed clock and seed keep two runs comparable; without them the dumps of equal saves could
    /// differ.
    /// </summary>
    private const string Now = "--now 2026-05-01T09:30:00 --seed 3";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-transfer-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is made only when something needs it, and a test whose command line is
        // refused may never create it; deleting a missing folder would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private string In(string name) => Path.Combine(_folder, name);

    /// <summary>A save that has been played on: chosen puppy, gold, a first launch behind it.</summary>
    private string PlayedSave(string name)
    {
        var folder = In(name);
        // The options write the preferences and the short script lets the game run and end by
        // itself, leaving a save on disk.
        var (code, _, error) = GameProcess.Run($"--headless --data-dir {folder} --script {Script("wait 0.5")} {Now} " +
                                               "--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=3 --set playerGolds=4321 --set s:dogName=Biscuit");
        Assert.True(code == ExitCode.Ok, error);
        return folder;
    }

    private string Script(params string[] lines)
    {
        // Scripts lie beside the data folders, not inside them, so they never show up in what
        // Files compares. The random name lets one test write several.
        Directory.CreateDirectory(_folder);
        var path = In(Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    private string Dump(string folder)
    {
        // The file is named after the data folder, so the dumps of "first" and "second" do not
        // overwrite each other.
        var state = In(Path.GetFileName(folder) + ".json");
        var (code, _, error) = GameProcess.Run($"--headless --data-dir {folder} --script {Script("wait 1", "state " + state)} {Now}");
        Assert.True(code == ExitCode.Ok, error);
        return File.ReadAllText(state);
    }

    [Fact]
    public void An_export_imported_into_a_second_data_folder_gives_the_same_state_and_brings_the_photos_when_asked()
    {
        var first = PlayedSave("first");
        Directory.CreateDirectory(Path.Combine(first, PhotoController.Folder));
        File.WriteAllBytes(Path.Combine(first, PhotoController.Folder, "CatPhoto1.jpg"), [0xFF, 0xD8, 0xFF, 7]);
        // The same save is exported twice, so the photo's presence in one file and absence from
        // the other depends on --with-photos alone.
        var (withPhotos, plain) = (In("move.db"), In("plain.db"));

        var export = GameProcess.Run($"--data-dir {first} --export {withPhotos} --with-photos");
        Assert.True(export.Code == ExitCode.Ok, export.Error);
        Assert.Contains(withPhotos, export.Out);
        Assert.Equal(ExitCode.Ok, GameProcess.Run($"--data-dir {first} --export {plain}").Code);
        Assert.Empty(SaveCopy.Read(plain).Files);
        // Exporting onto the live save file must be refused, as it would overwrite the source.
        var overSave = GameProcess.Run($"--data-dir {first} --export {Path.Combine(first, SqlitePreferenceStore.FileName)}");
        Assert.Equal(ExitCode.SaveUnusable, overSave.Code);
        Assert.Contains("is the save itself", overSave.Error);

        var second = In("second");
        var import = GameProcess.Run($"--data-dir {second} --import {withPhotos}");
        Assert.True(import.Code == ExitCode.Ok, import.Error);
        Assert.Equal(Dump(first), Dump(second));
        Assert.Equal([0xFF, 0xD8, 0xFF, 7], File.ReadAllBytes(Path.Combine(second, PhotoController.Folder, "CatPhoto1.jpg")));
        // An import first backs up what the target held. The target was new, so a playerGolds key
        // in this backup would mean it was taken too late.
        var before = Assert.Single(Directory.GetFiles(Path.Combine(second, SaveBackups.FolderName), "*-import.db"));
        Assert.DoesNotContain("playerGolds", SaveCopy.Read(before).Values.Keys);
    }

    /// <summary>
    /// Each row gets the path to create and the path of a sound export. Rows that start from a copy
    /// of the export differ from a valid save in one respect only, so the refusal must come from
    /// that. The last row leaves the path empty.
    /// </summary>
    public static TheoryData<string, Action<string, string>, string> Refusals => new()
    {
        // Each makes the file to import (from a real export beside it) and names the words of its refusal.
        { "a text file", (file, _) => File.WriteAllText(file, "my puppy's notes"), "is not a Pawhouse save" },
        { "an empty file", (file, _) => File.WriteAllBytes(file, []), "is not a Pawhouse save" },
        { "another program's database", (file, _) => Sql(file, "CREATE TABLE notes (id INTEGER, body TEXT)"), "is not a Pawhouse save" },
        { "a save from a newer game", (file, export) => { File.Copy(export, file); Sql(file, "PRAGMA user_version = 2"); }, "is from a newer version of the game" },
        { "a damaged save", (file, export) => { File.Copy(export, file); SaveBackupTests.Damage(file); }, "is damaged" },
        { "a file that is not there", (_, _) => { }, "does not exist" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void An_import_refuses_a_file_that_is_not_a_sound_save_of_this_format_with_exit_code_4_and_writes_nothing(
        string what, Action<string, string> make, string words)
    {
        var played = PlayedSave("played");
        var export = In("export.db");
        Assert.Equal(ExitCode.Ok, GameProcess.Run($"--data-dir {played} --export {export}").Code);
        var file = In("import.db");
        make(file, export);
        var untouched = In("new-player");

        // Both an existing save and a folder that was never made must come through unchanged.
        foreach (var folder in new[] { played, untouched })
        {
            // Files gives "(none)" for a missing folder but an empty text for an empty one, so
            // even a bare folder left by the import would be noticed.
            var before = Files(folder);
            var (code, _, error) = GameProcess.Run($"--data-dir {folder} --import {file}");
            Assert.True(code == ExitCode.SaveUnusable, $"{what}: exit {code}\n{error}");
            Assert.Contains(words, error);
            Assert.Contains("Nothing was written", error);
            Assert.Equal(before, Files(folder));
        }
        Assert.False(Directory.Exists(untouched), what);
    }

    [Theory]
    [InlineData("--export a.db --import b.db")]
    [InlineData("--with-photos")]
    [InlineData("--import b.db --script s.txt")]
    public void Export_and_import_options_that_do_not_go_together_are_refused_with_exit_code_2(string args)
    {
        // None of the named files is created here; the combination must be refused on its own,
        // before the data folder is made.
        var (code, _, error) = GameProcess.Run("--data-dir " + In("never") + " " + args);
        Assert.Equal(ExitCode.BadCommandLine, code);
        Assert.Contains("--", error);
        Assert.False(Directory.Exists(In("never")));
    }

    [Fact]
    public void A_damaged_save_found_at_launch_comes_back_from_its_backup_and_the_lobby_says_so()
    {
        var played = PlayedSave("played");
        // The next day's launch backs up the save as the first day left it.
        var nextDay = GameProcess.Run($"--headless --data-dir {played} --script {Script("wait 0.2")} --now 2026-05-02T09:30:00");
        Assert.True(nextDay.Code == ExitCode.Ok, nextDay.Error);
        SaveBackupTests.Damage(Path.Combine(played, SqlitePreferenceStore.FileName));
        // This launch falls on the same day as the backup, at 18:00 after 09:30. The gold and name
        // come from the first day, and going on into the game scene shows that the restored save
        // can be played. A failed expect would change the exit code.
        var (code, _, error) = GameProcess.Run($"--headless --data-dir {played} --lang en --now 2026-05-02T18:00:00 --script " + Script(
            "wait 0.5",
            "expect shown has notice",
            "expect prefs.playerGolds == 4321",
            "expect prefs.dogName == Biscuit",
            "click notice_ok",
            "click click_GamePlay",
            "wait 4",
            "expect scene == 002-Game"));
        Assert.True(code == ExitCode.Ok, error);
        // The name of the file set aside is not known beforehand, so it is read from the folder;
        // Single also requires that there be just one.
        var aside = Path.GetFileName(Assert.Single(Directory.GetFiles(played, "save.db.damaged-*")));
        Assert.Contains($"The backup of 2026-05-02 09:30 has been restored; the damaged file was kept beside it as {aside}.", error);
    }

    /// <summary>Every file under <paramref name="folder"/> with its bytes, as text to compare.</summary>
    private static string Files(string folder) => !Directory.Exists(folder)
        ? "(none)"
        : string.Join("\n", Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(f => f + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))));

    private static void Sql(string file, string sql)
    {
        // SQLite creates the file when it is missing, which the row with another program's
        // database relies on. With pooling off, disposing the connection really closes the file
        // before the game opens it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
