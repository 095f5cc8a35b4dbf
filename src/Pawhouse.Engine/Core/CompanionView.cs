namespace Pawhouse.Engine;

/// <summary>
/// What the game asks of its small companion window: only <see cref="Shows"/> and what hangs under it,
/// through the main camera, with no canvas but <see cref="Canvas"/>. The host moves the window when its
/// pointer drags it and writes the new place back, so the game can keep it.
/// </summary>
public sealed class CompanionView(Node shows, Canvas? canvas)
{
    public Node Shows { get; } = shows;
    public Canvas? Canvas { get; } = canvas;

    /// <summary>The window's top-left corner on the desktop: asked for on entering, then where the host last put it.</summary>
    public (int X, int Y)? Place { get; set; }
}
