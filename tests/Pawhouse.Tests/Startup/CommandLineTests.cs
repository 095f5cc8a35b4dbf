/*
 * Checks how the game takes in text from outside: LaunchOptions.Parse reads the command line and
 * ScriptRunner reads scripts. Bad options raise ArgumentException and malformed script lines raise
 * FormatException, while a well-formed line that fails when run is collected in Failures. Tests
 * that build a runner and play it drive it by hand: each step from Steps is answered with one
 * World.Frame, which moves the game on. The others hand their script to GameHarness.Run.
 */
namespace Pawhouse.Tests.Startup;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--lang fr", "--lang takes zh or en")]
    [InlineData("--set gold", "--set takes KEY=N")]
    [InlineData("--set playerGolds=lots", "whole number")]
    [InlineData("--now yesterday", "--now takes a local time")]
    [InlineData("--headless", "--headless needs --script")]
    [InlineData("--services cloud", "--services takes none or sandbox")]
    [InlineData("--seed", "needs a value")]
    [InlineData("--set s:=x", "--set takes s:KEY=TEXT with a key, not 's:=x'")]
    [InlineData("--stats /", "--stats /: is a folder, not a file")]
    public void Bad_options_are_refused_with_a_message_naming_them(string args, string message)
    {
        // Splitting at spaces makes "--seed" a single argument with nothing after it, which is the
        // missing-value case.
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Help_and_version_stand_alone()
    {
        // A row above shows --headless refused for want of --script; beside --help that check must
        // not get in the way.
        Assert.True(LaunchOptions.Parse(["--help", "--headless"]).ShowHelp);
        Assert.True(LaunchOptions.Parse(["--version"]).ShowVersion);
        Assert.Matches(@"^Pawhouse \d+\.\d+\.\d+", LaunchOptions.VersionLine);
    }

    [Fact]
    public void A_script_path_that_is_a_folder_is_refused_naming_it()
    {
        var e = Assert.Throws<ArgumentException>(() => ScriptRunner.FromFile(Path.GetTempPath()));
        Assert.Contains($"--script {Path.GetTempPath()}: is a folder", e.Message);
    }

    [Fact]
    public void Options_are_read()
    {
        // The s: prefix marks a text value and is cut from the key, so s:dogName=Bo becomes
        // (dogName, null, Bo), while playerGolds=50 fills the number and leaves the text null.
        var o = LaunchOptions.Parse("--set playerGolds=50 --set s:dogName=Bo --now 2026-05-01T09:30:00 --seed 3 --services sandbox --fresh".Split(' '));
        Assert.Equal(new[] { ("playerGolds", (int?)50, (string?)null), ("dogName", null, "Bo") }, o.Sets);
        Assert.Equal(new DateTime(2026, 5, 1, 9, 30, 0), o.Now);
        Assert.Equal(3, o.Seed);
        Assert.True(o.Sandbox && o.Fresh);
    }

    [Theory]
    [InlineData("wait\n", "script line 1: wait takes a number of seconds")]
    [InlineData("# fine\nclick\n", "script line 2: click takes one argument")]
    [InlineData("jump 3", "script line 1: unknown command 'jump'")]
    [InlineData("expect prefs.x ~ 3", "unknown comparison '~'")]
    [InlineData("key home", "key takes back, 1 to 5, p, f11, tab or enter")]
    [InlineData("key 6", "key takes back, 1 to 5, p, f11, tab or enter")]
    [InlineData("wait Infinity", "script line 1: wait takes a number of seconds from 0 to 604800")]
    [InlineData("wait 1e30", "wait takes a number of seconds")]
    [InlineData("wait NaN", "wait takes a number of seconds")]
    [InlineData("frames 2000000000", "frames takes a whole number from 0 to 30240000")]
    [InlineData("frames -1", "frames takes a whole number")]
    [InlineData("drag a b 1e9", "drag takes FROM TO SECONDS")]
    [InlineData("until room == FoodRoom", "until takes PATH OP VALUE SECONDS")]
    [InlineData("until room == FoodRoom Infinity", "until takes PATH OP VALUE SECONDS")]
    [InlineData("until room ~ FoodRoom 3", "unknown comparison '~'")]
    public void Bad_script_lines_are_refused_before_anything_runs(string script, string message)
    {
        // Steps is never called, so the refusal has to come from parsing in the constructor.
        var e = Assert.Throws<FormatException>(() => new ScriptRunner(script));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_failing_expect_names_the_line_and_both_values_and_sets_the_exit_code()
    {
        var game = new Scenes.GameHarness();
        var runner = new ScriptRunner("wait 0.1\nexpect scene == 002-Game\nclick nowhere") { Report = _ => { } };
        foreach (var step in runner.Steps(game.World)) game.World.Frame(0.02f);
        Assert.Equal(1, runner.ExitCode);
        Assert.Equal("script line 2: expect scene == 002-Game: the value is \"005-Lobby\"", runner.Failures[0]);
        Assert.StartsWith("script line 3: click nowhere", runner.Failures[1]);
    }
}

public class ScriptRunnerTests
{
    [Fact]
    public void The_first_line_runs_once_the_lobby_is_there()
    {
        // No wait comes before the click, so the runner itself must hold the first line back until
        // the lobby can take it.
        new Scenes.GameHarness().Run("""
            click click_GamePlay
            wait 0.5
            expect shown has SwitchDog
            """);
    }

    [Fact]
    public void Until_runs_frames_until_the_value_holds()
    {
        // With these three preferences the click leads to the living room; without them, as in the
        // test above, it brings up SwitchDog.
        var game = new Scenes.GameHarness("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1");
        game.Run("click click_GamePlay\nuntil room == LivingRoom 10");
        // The loading screen takes its time: far more than one frame, far less than the limit.
        Assert.InRange(game.World.Clock.FrameCount, 20, 500);
    }

    [Fact]
    public void A_failing_until_names_the_line_and_the_last_value_after_its_time()
    {
        var game = new Scenes.GameHarness();
        var runner = new ScriptRunner("wait 0.1\nuntil scene == 002-Game 0.5") { Report = _ => { } };
        var frames = 0;
        // Counting frames checks the time limit: 0.1 s of waiting plus 0.5 s of trying is 0.6 s,
        // or 30 frames of 0.02 s, with two to spare.
        foreach (var step in runner.Steps(game.World)) { game.World.Frame(GameApp.ScriptFrame); frames++; }
        Assert.Equal(["script line 2: until scene == 002-Game: still not so after 0.5 s; the value is \"005-Lobby\""], runner.Failures);
        Assert.InRange(frames, 30, 32);
    }

    [Fact]
    public void A_state_file_that_cannot_be_written_fails_its_line_naming_the_path()
    {
        var folder = Directory.CreateTempSubdirectory("pawhouse-state").FullName;
        // A plain file named "file" makes file/state.json impossible to create, since its parent
        // is no folder. Relative paths are resolved against the folder given to the runner.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        var game = new Scenes.GameHarness();
        var runner = new ScriptRunner("state .\nstate file/state.json", folder) { Report = _ => { } };
        foreach (var step in runner.Steps(game.World)) game.World.Frame(GameApp.ScriptFrame);
        Assert.Equal(2, runner.Failures.Count);
        Assert.StartsWith($"script line 1: state .: {Path.Combine(folder, ".")} is a folder", runner.Failures[0]);
        Assert.StartsWith($"script line 2: state file/state.json: can't write {Path.Combine(folder, "file", "state.json")}", runner.Failures[1]);
        Directory.Delete(folder, true);
    }
}
