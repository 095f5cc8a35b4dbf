using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Drags an object on the plane z = 0; it stays where it is let go.</summary>
public sealed class Move : Component, ITapTool
{
    private const float MaxX = 8f, MaxY = 4.3f;

    public Node? _trans;

    private Vector3 _offset;
    private Vector2 _aim;
    private bool _held, _byTap;

    private Node Target => _trans ?? Node;

    protected override void Update()
    {
        if (!_held && DragStart.Grabbed(this) && Camera.Main(World) is { } camera)
        {
            _offset = Target.Position - OnPlane(camera, Input.PointerPosition);
            _held = true;
        }
        else if (_held && !Input.PointerHeld) LetGo(Input.PointerPosition);
        if (_held && !_byTap) _aim = Input.PointerPosition;
    }

    public bool CanPlaceAt(Vector2 screen) => GameControl.instance?.CheckUIRaycast() != true;

    public void TakeAt(Vector2 screen)
    {
        if (_held) return;
        _offset = Vector3.Zero;
        _aim = screen;
        _held = _byTap = true;
    }

    public void HoldAt(Vector2 screen) => _aim = screen;

    public void LetGo(Vector2 screen) => _held = _byTap = false;

    protected override void FixedUpdate()
    {
        if (!_held || Camera.Main(World) is not { } camera) return;
        var target = OnPlane(camera, _aim) + _offset;
        var now = Target.Position;
        var x = Math.Abs(target.X) > MaxX ? now.X : target.X;
        var y = Math.Abs(target.Y) > MaxY ? now.Y : target.Y;
        Target.Position = new Vector3(x, y, 0f);
    }

    // A screen point's point on the plane z = 0.
    private Vector3 OnPlane(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen, World.ScreenSize);
        var t = Math.Abs(ray.Direction.Z) < 1e-6f ? 0f : -ray.Origin.Z / ray.Direction.Z;
        return ray.GetPoint(t);
    }
}
