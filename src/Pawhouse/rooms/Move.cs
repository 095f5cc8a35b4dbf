/*
 * Update starts and ends the drag, while FixedUpdate moves the target to the pointer's point on z
 * = 0 plus the offset stored at the grab, so it keeps its place under the finger instead of
 * jumping to it.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Drags an object on the plane z = 0; it stays where it is let go.</summary>
public sealed class Move : Component
{
    private const float MaxX = 8f, MaxY = 4.3f;

    public Node? _trans;

    private Vector3 _offset;
    private bool _held;

    private Node Target => _trans ?? Node;

    protected override void Update()
    {
        if (!_held && DragStart.Grabbed(this) && Camera.Main(World) is { } camera)
        {
            _offset = Target.Position - OnPlane(camera);
            _held = true;
        }
        else if (_held && !Input.PointerHeld) _held = false;
    }

    protected override void FixedUpdate()
    {
        if (!_held || Camera.Main(World) is not { } camera) return;
        var target = OnPlane(camera) + _offset;
        var now = Target.Position;
        // Each axis is checked alone: a target of (9, 2) keeps the current X but still takes Y =
        // 2, so the object slides along an edge.
        var x = Math.Abs(target.X) > MaxX ? now.X : target.X;
        var y = Math.Abs(target.Y) > MaxY ? now.Y : target.Y;
        Target.Position = new Vector3(x, y, 0f);
    }

    // The pointer's point on the plane z = 0.
    private Vector3 OnPlane(Camera camera)
    {
        var ray = camera.ScreenPointToRay(Input.PointerPosition, World.ScreenSize);
        // A ray almost parallel to the plane would divide by nearly zero, so t = 0 is used
        // instead.
        var t = Math.Abs(ray.Direction.Z) < 1e-6f ? 0f : -ray.Origin.Z / ray.Direction.Z;
        return ray.GetPoint(t);
    }
}
