using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Starts the run full screen when the save or --fullscreen asks for it, and switches full screen on
/// F11 (the window also sends Alt+Enter as F11) wherever the game is.
/// </summary>
public sealed class FullScreenKey : Component
{
    /// <summary>--fullscreen: this run starts full screen, whatever the save holds.</summary>
    public bool startFullScreen;

    protected override void Awake() =>
        World.FullScreen = WindowPrefs.FullScreen(World.Store) || startFullScreen;

    protected override void Update()
    {
        if (Input.KeyPressed(Key.F11)) WindowPrefs.SetFullScreen(World, !World.FullScreen);
    }
}
