using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>What a touch on a room hit: the tag of the collider under the pointer, found through the drawing camera.</summary>
public static class RoomTouch
{
    /// <summary>The tag hit on the frame the pointer goes down, or null; touches on the HUD count when <paramref name="skipUI"/> is false.</summary>
    public static string? TagDown(World world, bool skipUI = true)
    {
        if (!world.Input.PointerDown) return null;
        if (skipUI && GameControl.instance is { } home && home.CheckUIRaycast()) return null;
        return Hit(world, out var hit) ? hit.Node.Tag : null;
    }

    /// <summary>Whether the collider under the pointer belongs to <paramref name="node"/> or one of its children.</summary>
    public static bool Hits(World world, Node node) =>
        Hit(world, out var hit) && (hit.Node == node || hit.Node.IsDescendantOf(node));

    public static bool Hit(World world, out RaycastHit hit)
    {
        hit = default;
        var camera = Camera.Main(world);
        if (camera == null || !world.Physics.Raycast(camera.ScreenPointToRay(world.Input.PointerPosition, world.ScreenSize), out hit)) return false;
        // The companion window shows the puppy alone: the unseen room behind it takes no touch.
        return world.Companion is not { } companion || hit.Node == companion.Shows || hit.Node.IsDescendantOf(companion.Shows);
    }
}
