using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Tells world touches that landed on the HUD apart from those meant for the room.</summary>
public sealed class CheckUIRaycast
{
    private readonly World _world;

    public CheckUIRaycast(World world) => _world = world;

    /// <summary>True when a UI graphic lies under the pointer; the guide's cover counts only while it holds the room too.</summary>
    public bool CheckGuiRaycastObjects() =>
        _world.UI.HitTest(_world.Input.PointerPosition) is { } hit
        && !(GameControl.instance?.guideOverlay is { } guide && guide.LetsThrough(hit.Node));
}
