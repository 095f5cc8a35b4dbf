using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Whether the pointer went down on a collider of a node or its children this frame.</summary>
public static class DragStart
{
    public static bool Grabbed(Component component) =>
        component.World.Input.PointerDown && RoomTouch.Hits(component.World, component.Node);
}
