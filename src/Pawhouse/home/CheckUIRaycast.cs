using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Tells world touches that landed on the HUD apart from those meant for the room.</summary>
public sealed class CheckUIRaycast
{
    private readonly World _world;

    public CheckUIRaycast(World world) => _world = world;

    /// <summary>True when a UI graphic lies under the pointer.</summary>
    public bool CheckGuiRaycastObjects() => _world.UI.IsPointerOverUI();
}
