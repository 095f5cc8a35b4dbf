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
    public void Bad_options_are_refused_with_a_message_naming_them(string args, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Options_are_read()
    {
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
    [InlineData("key home", "key takes 'back'")]
    public void Bad_script_lines_are_refused_before_anything_runs(string script, string message)
    {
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

public class StartupFaultTests
{
    [Fact]
    public void A_malformed_table_stops_start_up_with_a_message_naming_the_table_and_line()
    {
        var shipped = GameData.TableSource;
        var app = new GameApp(LaunchOptions.Parse(Array.Empty<string>()), new Pawhouse.Engine.NullPlatform(),
            new Pawhouse.Engine.MemoryPreferenceStore(), Scenes.GameHarness.Start, "en-US");
        app.TableSource = name => name == "task" ? shipped(name).Replace("\n", "\n\n") : shipped(name);
        var e = Assert.Throws<TableFormatException>(app.Boot);
        Assert.Contains("task.tsv line 2", e.Message);
        Assert.Contains("blank", e.Message);
    }
}
