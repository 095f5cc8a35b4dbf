/*
 * Update detects the grab and the release, and FixedUpdate moves the scrubber between them. Awake
 * records the position and scale to go back to before a drag can change them. Grab fixes the depth
 * and offset once, and the later steps reuse them, so the movement does not build up from step to
 * step.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The bath scrubber: it follows the finger a little nearer the camera while held, and goes back when let go.</summary>
public sealed class ZaoJin_Move : Component
{
    private const float GrabLift = 0.06f;
    private const float HeldNearer = 0.7f;
    private static readonly Vector3 HeldScale = new(0.8f);

    private Vector3 _rest;
    private Vector3 _restScale;
    private float _depth;
    private Vector3 _offset;
    private bool _held;

    protected override void Awake()
    {
        _rest = Node.Position;
        _restScale = Node.LocalScale;
    }

    protected override void Update()
    {
        if (!_held && DragStart.Grabbed(this)) Grab();
        else if (_held && !Input.PointerHeld) Release();
    }

    private void Grab()
    {
        var camera = Camera.Main(World)!;
        var screen = camera.WorldToScreenPointDepth(Node.Position, World.ScreenSize);
        _depth = screen.Z;
        var pointer = Input.PointerPosition;
        // The offset is measured at depth + 0.06 but applied at depth - 0.7. For a depth of 10
        // those are 10.06 and 9.3, so the held scrubber ends up 0.76 nearer the camera, at 9.24.
        _offset = Node.Position - camera.ScreenToWorldPoint(new Vector3(pointer, _depth + GrabLift), World.ScreenSize);
        _held = true;
    }

    protected override void FixedUpdate()
    {
        if (!_held || Camera.Main(World) is not { } camera) return;
        Node.LocalScale = HeldScale;
        Node.Position = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, _depth - HeldNearer), World.ScreenSize) + _offset;
    }

    private void Release()
    {
        _held = false;
        Node.Position = _rest;
        Node.LocalScale = _restScale;
    }
}
