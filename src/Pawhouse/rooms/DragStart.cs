using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Whether the pointer went down on a collider of a node or its children this frame.</summary>
public static class DragStart
{
    public static bool Grabbed(Component component)
    {
        var world = component.World;
        if (!world.Input.PointerDown || !RoomTouch.Hit(world, out var hit)) return false;
        return hit.Node == component.Node || hit.Node.IsDescendantOf(component.Node);
    }
}
