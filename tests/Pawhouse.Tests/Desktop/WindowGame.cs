using Pawhouse.Desktop;
using Pawhouse.Engine;

namespace Pawhouse.Tests.Desktop;

/// <summary>The game booted in the shared window, driven by script lines that end on a drawn frame.</summary>
internal sealed class WindowGame(RaylibPlatform platform, string args)
{
    public GameApp App { get; } = Boot(platform, args);

    private static GameApp Boot(RaylibPlatform platform, string args)
    {
        var app = new GameApp(LaunchOptions.Parse(args.Split(' ')), platform, new MemoryPreferenceStore(), new DateTime(2026, 5, 1, 9, 30, 0), "en-US");
        app.World.Log.Sink = null;
        app.Boot();
        return app;
    }

    public void Run(string lines)
    {
        foreach (var step in new ScriptRunner(lines) { Report = _ => { } }.Steps(App.World))
            if (step == null) App.World.Frame(GameApp.ScriptFrame);
        platform.Render(App.World);
    }
}
