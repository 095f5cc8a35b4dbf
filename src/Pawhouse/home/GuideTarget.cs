using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>What the guide's finger points at, found afresh each frame so it follows the layout and the room.</summary>
public abstract record GuideTarget
{
    /// <summary>The target's rectangle in the overlay's layout, or null while it is not on screen.</summary>
    public abstract CanvasRect? Locate(GameControl home, Canvas overlay);

    /// <summary>A shown UI element of the home scene, by name.</summary>
    public static GuideTarget Ui(string name) => new UiTarget(name);

    /// <summary>A thing in a room, by the tag of its colliders or the name of the node above them, seen through that room's camera.</summary>
    public static GuideTarget Thing(Func<GameControl, Node> room, string tagOrName) => new ThingTarget(room, tagOrName);
}

public sealed record UiTarget(string Name) : GuideTarget
{
    public override CanvasRect? Locate(GameControl home, Canvas overlay) =>
        home.Node.FindDeep(Name, activeOnly: true) is { ActiveInHierarchy: true } node ? UILayout.Resolve(node) : null;
}

public sealed record ThingTarget(Func<GameControl, Node> Room, string Key) : GuideTarget
{
    private const float Padding = 16f;
    private const float Smallest = 120f;

    public override CanvasRect? Locate(GameControl home, Canvas overlay)
    {
        var room = Room(home);
        if (!room.ActiveInHierarchy || home.rooms.Of(room).Camera is not { } camera) return null;
        var colliders = new List<Collider>();
        room.GetComponentsInChildren(colliders);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var collider in colliders)
        {
            if (!collider.Node.ActiveInHierarchy || !Matches(collider.Node, room)) continue;
            var b = collider.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var world = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
                var p = overlay.FromScreen(camera.WorldToScreenPoint(world, home.World.ScreenSize));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        // A bare spot in the room (nothing to touch there yet) is pointed at where it stands.
        if (min.X > max.X && room.FindDeep(Key, activeOnly: true) is { } spot)
            min = max = overlay.FromScreen(camera.WorldToScreenPoint(spot.Position, home.World.ScreenSize));
        if (min.X > max.X) return null;
        var size = Vector2.Max(max - min + new Vector2(Padding * 2), new Vector2(Smallest));
        return new CanvasRect((min + max) / 2, size, 1f);
    }

    private bool Matches(Node node, Node room)
    {
        if (node.Tag == Key) return true;
        for (var n = node; n != null && n != room; n = n.Parent)
            if (n.Name == Key) return true;
        return false;
    }
}
