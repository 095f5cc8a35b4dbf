using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Drags an object on the plane z = 0; it stays where it is let go.</summary>
public sealed class Move : Component, ITapTool
{
    private const float MaxX = 8f, MaxY = 4.3f;
    /// <summary>How far a tapped move's finger glides in a fixed step, in layout pixels.</summary>
    private const float GlidePerStep = 30f;

    public Node? _trans;

    private Vector3 _offset;
    private Vector2 _aim, _goal;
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

    // As a drag from the object's own place on the screen to the tapped point would move it: the finger
    // glides there, since a point the plane's range leaves out stops the object where the range ends.
    public void TakeAt(Vector2 screen)
    {
        if (_held || Camera.Main(World) is not { } camera) return;
        var at = camera.WorldToScreenPointDepth(Target.Position, World.ScreenSize);
        _aim = new Vector2(at.X, at.Y);
        _offset = Target.Position - OnPlane(camera, _aim);
        _goal = screen;
        _held = _byTap = true;
    }

    public void HoldAt(Vector2 screen) => _goal = screen;

    public void LetGo(Vector2 screen) => _held = _byTap = false;

    protected override void FixedUpdate()
    {
        if (!_held || Camera.Main(World) is not { } camera) return;
        if (_byTap) _aim = Glide(_aim, _goal, GlidePerStep * World.ScreenSize.Y / Canvas.Reference.Y);
        var target = OnPlane(camera, _aim) + _offset;
        var now = Target.Position;
        var x = Math.Abs(target.X) > MaxX ? now.X : target.X;
        var y = Math.Abs(target.Y) > MaxY ? now.Y : target.Y;
        Target.Position = new Vector3(x, y, 0f);
    }

    private static Vector2 Glide(Vector2 from, Vector2 to, float step) =>
        Vector2.Distance(from, to) <= step ? to : from + Vector2.Normalize(to - from) * step;

    // A screen point's point on the plane z = 0.
    private Vector3 OnPlane(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen, World.ScreenSize);
        var t = Math.Abs(ray.Direction.Z) < 1e-6f ? 0f : -ray.Origin.Z / ray.Direction.Z;
        return ray.GetPoint(t);
    }
}
