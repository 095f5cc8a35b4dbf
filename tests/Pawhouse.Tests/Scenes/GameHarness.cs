using Pawhouse.Engine;

namespace Pawhouse.Tests.Scenes;

/// <summary>
/// The real game on the null platform and the virtual clock, driven by script lines. An exception the
/// game catches and carries on from fails the test where it was thrown, unless the test expects one.
/// </summary>
public sealed class GameHarness
{
    public static readonly DateTime Start = new(2026, 5, 1, 9, 30, 0, DateTimeKind.Local);

    public GameHarness(string args = "", IPreferenceStore? store = null, string culture = "en-US", Func<string, string>? tables = null,
        bool expectExceptions = false, IPlatform? platform = null, Action<GameApp>? beforeBoot = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        var list = args.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        list.AddRange(new[] { "--seed", "7" });
        var options = LaunchOptions.Parse(list);
        App = new GameApp(options, platform ?? new NullPlatform(new System.Numerics.Vector2(options.Window.Width, options.Window.Height)), Store, Start, culture);
        App.World.Log.Sink = null;
        if (!expectExceptions) App.World.FailOnException();
        App.TableSource = tables;
        beforeBoot?.Invoke(App);
        App.Boot();
        // A key the texts lack would show raw on the screen.
        if (!expectExceptions) GameTexts.Missing = key => Assert.Fail($"The game asked for the text '{key}', which texts.tsv lacks.");
    }

    public GameApp App { get; }
    public World World => App.World;
    public IPreferenceStore Store { get; }

    /// <summary>Runs script lines; fails the test with every failed line.</summary>
    public GameHarness Run(string script)
    {
        var runner = new ScriptRunner(script) { Report = _ => { } };
        foreach (var step in runner.Steps(World))
            if (step == null) World.Frame(GameApp.ScriptFrame);
        Assert.True(runner.Failures.Count == 0, string.Join("\n", runner.Failures));
        return this;
    }

    public System.Text.Json.Nodes.JsonNode? State(string path) => StateDump.Select(StateDump.Build(World), path);

    public string? Text(string path) => State(path)?.ToString();

    public bool Shown(string name) => ScriptRunner.FindShown(World, name) != null;

    /// <summary>The text of the shown dialog <paramref name="dialog"/> ("notice", ...), or null.</summary>
    public string? DialogText(string dialog) => ScriptRunner.FindShown(World, dialog)?.Find("frame/text")?.GetComponent<Text>()?.Content;
}

public static class WorldTestExtensions
{
    /// <summary>Makes an exception that the world logs and carries on from fail the test at once.</summary>
    public static World FailOnException(this World world)
    {
        world.Log.OnException = line => Assert.Fail("The game threw: " + line);
        return world;
    }
}
