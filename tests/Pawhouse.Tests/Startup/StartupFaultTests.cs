/*
 * Breaks one thing at a time in the game's tables or save place and checks that the game stops
 * with the message and exit code for it. Table contents are tested in process: BadTables pairs a
 * table with a change to its text, and GameApp.Boot reads that text through TableSource. Missing
 * tables and unusable save places are tested by running the game, the first from a copy of its
 * folder, so the shipped data stays whole. A save that fails during play is imitated by a
 * SaveFault delegate.
 */
using System.Runtime.Versioning;
using Pawhouse.Engine;

namespace Pawhouse.Tests.Startup;

/// <summary>Bad tables and save places: each ends start-up with a message naming it and its own exit code.</summary>
public class StartupFaultTests
{
    /// <summary>The shipped table with one cell (line and column as a message counts them) set to a value.</summary>
    private static Func<string, string> Cell(int line, int column, string value) => text =>
    {
        var lines = text.Split('\n');
        var cells = lines[line - 1].Split('\t');
        cells[column] = value;
        lines[line - 1] = string.Join('\t', cells);
        return string.Join('\n', lines);
    };

    /// <summary>
    /// Trailing white space goes first, or the final line break would be all that is cut: "a\nb\n"
    /// becomes "a\nb" and then "a". The text needs at least two lines, since LastIndexOf gives -1
    /// for one.
    /// </summary>
    private static string DropLastLine(string text) => text.TrimEnd()[..text.TrimEnd().LastIndexOf('\n')];

    /// <summary>
    /// Each row gives the table to change, the change to its text and a part of the expected
    /// message. Row counts and id ranges follow the shipped tables: food has ids 0 to 22, so an
    /// added row with id 23 makes 24 rows where 23 are needed. The rows that use Replace rely on
    /// the exact shipped line for play; if that line is reworded, Replace changes nothing and the
    /// case fails because Boot doesn't throw.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> BadTables => new()
    {
        { "task", DropLastLine, "task.tsv: 5 rows, the game needs 6 (one for each daily task)" },
        { "uplevelreward", DropLastLine, "uplevelreward.tsv: 30 rows, the game needs at least 31 (one for every level of jingyan.tsv)" },
        { "food", t => t.TrimEnd() + "\n23\t多\tGold\t1\t0\t1\t0\t0\t0\tExtra", "food.tsv: 24 rows, the game needs 23 (one for each food the game draws)" },
        { "food", Cell(2, 3, "-5"), "food.tsv line 2, column 3 (Pay_Gold): -5 is out of range (0 or more)" },
        { "task", Cell(3, 1, "0"), "task.tsv line 3, column 1 (finish_deep): 0 is out of range (1 or more)" },
        { "jingyan", Cell(4, 6, "-40"), "jingyan.tsv line 4, column 6 (UPLevel_jingyan): -40 is out of range (1 or more)" },
        { "zaixian", Cell(2, 2, "-0.5"), "zaixian.tsv line 2, column 2 (jiezhi): -0.5 is out of range (0 or more)" },
        { "maozi", Cell(2, 4, "2"), "maozi.tsv line 2, column 4 (LuckType): 2 is out of range (0 to 1)" },
        { "fanpai", Cell(2, 1, "99"), "fanpai.tsv line 2, column 1 (type): '99' is not a shopType (Diamond, Gold, Food, Toy, Package or a number)" },
        { "food", Cell(3, 0, "0"), "food.tsv line 3, column 0 (shopID): 0 is already the id of line 2" },
        { "task", Cell(3, 0, "0"), "task.tsv line 3, column 0 (id): 0 should be 1, the number of its row" },
        { "fanpai", Cell(5, 2, "food_99"), "fanpai.tsv line 5, column 2 (name): there is no food 99 (the foods are 0 to 22)" },
        { "price", DropLastLine, "price.tsv: 10 rows, the game needs 11 (one for each real-money product)" },
        { "price", Cell(3, 1, "com.brelloc.orvane1.free.item1"), "price.tsv line 3, column 1 (productId): 'com.brelloc.orvane1.free.item1' should be com.brelloc.orvane1.free.item2" },
        { "price", Cell(2, 3, "0"), "price.tsv line 2, column 3 (usd): 0 is out of range (0.01 or more)" },
        { "texts", t => t.TrimEnd() + "\nlonely\t孤单", "column 2 (en): missing (the line has 2 columns)" },
        { "texts", t => t.TrimEnd() + "\ntitle\t再\tAgain", "column 0 (key): 'title' is already a key above" },
        // Every key the game shows must be there, in both languages, or the screens show raw keys.
        { "texts", _ => "", "texts.tsv: the key 'title' is missing (the game shows it" },
        { "texts", t => t.Split('\n')[0], "texts.tsv: the key 'title' is missing (the game shows it" },
        { "texts", t => string.Join('\n', t.Split('\n').Where(l => !l.StartsWith("play\t", StringComparison.Ordinal))), "texts.tsv: the key 'play' is missing" },
        { "texts", t => t.Replace("play\t开始游戏\tPlay", "play\t开始游戏\t "), "column 2 (en): the English text of 'play' is empty" },
        { "texts", t => t.Replace("play\t开始游戏\tPlay", "play\t\tPlay"), "column 1 (zh): the Chinese text of 'play' is empty" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_bad_table_stops_start_up_naming_the_table_line_and_column(string table, Func<string, string> change, string message)
    {
        // Only the table under test goes through the change. The others come as shipped, so the
        // exception can't stem from a second broken table.
        Func<string, string> shipped = GameData.ReadShippedTable;
        var app = new GameApp(LaunchOptions.Parse([]), new NullPlatform(), new MemoryPreferenceStore(), Scenes.GameHarness.Start, "en-US")
        {
            TableSource = name => name == table ? change(shipped(name)) : shipped(name),
        };
        // Throws accepts this exact exception type and no subclass. Boot is called directly, so
        // the exception arrives here before anything turns it into an exit code.
        var e = Assert.Throws<TableFormatException>(app.Boot);
        Assert.Contains(message, e.Message);
    }

    [UnixTheory]
    [UnsupportedOSPlatform("windows")]
    [InlineData("folder", "food.tsv: the file is missing from")]
    [InlineData("food.tsv", "food.tsv: the file is missing from")]
    [InlineData("texts.tsv", "texts.tsv: the file is missing from")]
    [InlineData("texts.tsv emptied", "texts.tsv: the key 'title' is missing")]
    public void A_missing_table_ends_the_game_with_exit_code_3(string removed, string message)
    {
        // The name is unique, so cases can't meet in the same copy.
        var folder = Path.Combine(Path.GetTempPath(), "pawhouse-app-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The callback gets the data folder of the copy and damages it before the game runs.
            GameProcess.CopyWithData(folder, data =>
            {
                // The argument has three forms: "folder" removes all the data, "texts.tsv emptied"
                // leaves that file with no text, and a bare file name deletes the file. For the
                // second, the part before the space is the file name.
                if (removed == "folder") Directory.Delete(data, true);
                else if (removed.EndsWith(" emptied", StringComparison.Ordinal)) File.WriteAllText(Path.Combine(data, removed.Split(' ')[0]), "");
                else File.Delete(Path.Combine(data, removed));
            });
            // The second argument makes the game run from the damaged copy.
            var (code, _, error) = GameProcess.Run($"--headless --data-dir {folder}/save --script /dev/null", folder);
            Assert.Equal(ExitCode.BadTable, code);
            Assert.Contains("Pawhouse can't start: " + message, error);
            Assert.DoesNotContain("   at ", error);
        }
        finally
        {
            // The save folder lies inside the copy, so this one delete clears both.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Each place is made in a fresh folder; the read-only ones only where file rights bind (not as root).</summary>
    public static TheoryData<string, string> BadSavePlaces()
    {
        // The messages hold {save} because the real folder is only made when the test runs, and
        // the test fills it in then.
        var places = new TheoryData<string, string>
        {
            { "save.db is a folder", "The save file {save}/save.db is a folder, not a file." },
            { "the data folder is a file", "The save folder {save} is a file, not a folder." },
        };
        // Root may write in spite of the mode bits, so under root these two places would not be
        // refused.
        if (!Environment.IsPrivilegedProcess)
        {
            places.Add("the data folder is read-only", "The save folder {save} is read-only.");
            places.Add("the save file is read-only", "The save file {save}/save.db is read-only.");
        }
        return places;
    }

    [UnixTheory]
    [UnsupportedOSPlatform("windows")]
    [MemberData(nameof(BadSavePlaces))]
    public void An_unusable_save_place_ends_the_game_with_exit_code_4_and_writes_nothing_over(string place, string message)
    {
        // Only the root is made here. The save path stays free, as one case needs a file there and
        // the others a folder.
        var root = Directory.CreateTempSubdirectory("pawhouse-save").FullName;
        var save = Path.Combine(root, "save");
        try
        {
            switch (place)
            {
                case "save.db is a folder":
                    Directory.CreateDirectory(Path.Combine(save, "save.db"));
                    // Gives the before and after snapshots some content to compare inside the
                    // folder that stands where the file should be.
                    File.WriteAllText(Path.Combine(save, "save.db", "keep"), "mine");
                    break;
                case "the data folder is a file":
                    File.WriteAllText(save, "mine");
                    break;
                case "the data folder is read-only":
                    Directory.CreateDirectory(save);
                    // Read and execute still let the folder be listed and entered, so the snapshot
                    // works, but nothing can be created in it.
                    File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                    break;
                case "the save file is read-only":
                    Directory.CreateDirectory(save);
                    File.WriteAllText(Path.Combine(save, "save.db"), "mine");
                    // The folder itself stays writable, so the refusal comes from the file's own
                    // mode.
                    File.SetUnixFileMode(Path.Combine(save, "save.db"), UnixFileMode.UserRead);
                    break;
            }
            // Taken after the place is set up and before the game runs, so any difference later is
            // the game's doing.
            var before = Snapshot(root);

            var (code, _, error) = GameProcess.Run($"--headless --data-dir {save} --script /dev/null");

            Assert.Equal(ExitCode.SaveUnusable, code);
            Assert.Contains("Pawhouse can't use its save. " + message.Replace("{save}", save), error);
            Assert.DoesNotContain("   at ", error);
            // Compares names as well as contents, so a file that was added, removed or rewritten
            // fails the test.
            Assert.Equal(before, Snapshot(root));
        }
        finally
        {
            // The bits are octal 700, full rights for the owner, without which the entries of a
            // read-only folder can't be deleted. Where save is a file, Directory.Exists is false
            // and the step is skipped. A read-only file needs no change, since on Unix deleting
            // depends on the rights of its folder.
            if (Directory.Exists(save)) File.SetUnixFileMode(save, (UnixFileMode)0b111_000_000);
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_save_that_stops_taking_writes_ends_the_run_with_exit_code_4()
    {
        var game = new Scenes.GameHarness();
        // Gives null, meaning no fault, through frame 29 and a message from frame 30 on.
        game.App.SaveFault = () => game.World.Clock.FrameCount >= 30 ? "The disk is full." : null;
        var runner = new ScriptRunner("wait 10") { Report = _ => { } };

        var code = game.App.Run(runner);

        Assert.Equal(ExitCode.SaveUnusable, code);
        Assert.Equal("The disk is full.", game.App.Fault);
        // The script asks for 10 seconds, yet the count stops at 30: the run ends on the first
        // frame that reports the fault and plays no further one.
        Assert.Equal(30, game.World.Clock.FrameCount);
    }

    [Fact]
    public void Help_and_version_print_and_exit_0()
    {
        // Neither call names a data folder or a script, so each option has to end the run by
        // itself.
        var help = GameProcess.Run("--help");
        Assert.Equal(0, help.Code);
        Assert.Contains("--data-dir DIR", help.Out);
        Assert.Contains("exit codes:", help.Out);
        var version = GameProcess.Run("--version");
        Assert.Equal(0, version.Code);
        // Matches only the leading 0 of the version, so a later 0.x release passes unchanged.
        Assert.StartsWith("Pawhouse 0.", version.Out);
    }

    /// <summary>Every file and folder under <paramref name="root"/> with its contents.</summary>
    private static string Snapshot(string root) => string.Join("\n",
        Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Order()
            .Select(p => File.Exists(p) ? $"{p}: {File.ReadAllText(p)}" : p + "/"));
}
