/*
 * Moves the scrubber in two stages: input sets the aim point in Update or HoldAt, and FixedUpdate
 * places the node from it. A hold starts through Grab, either from a direct drag or from
 * TapToPlace calling TakeAt, and ends in Release, which restores the position and scale stored in
 * Awake.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The bath scrubber: it follows the finger a little nearer the camera while held, and goes back when let go.</summary>
public sealed class ZaoJin_Move : Component, ITapTool
{
    private const float GrabLift = 0.06f;
    private const float HeldNearer = 0.7f;
    private static readonly Vector3 HeldScale = new(0.8f);

    private Vector3 _rest;
    private Vector3 _restScale;
    private float _depth;
    private Vector3 _offset;
    private Vector2 _aim;
    private bool _held, _byTap;

    protected override void Awake()
    {
        _rest = Node.Position;
        _restScale = Node.LocalScale;
    }

    protected override void Update()
    {
        if (!_held && DragStart.Grabbed(this)) Grab(Input.PointerPosition, true);
        else if (_held && !Input.PointerHeld) Release();
        // A tapped hold gets its aim from HoldAt; copying the pointer here would overwrite its
        // circling.
        if (_held && !_byTap) _aim = Input.PointerPosition;
    }

    /// <summary>Takes the scrubber up at <paramref name="pointer"/>, keeping where on it the finger took it, or centred under it.</summary>
    private void Grab(Vector2 pointer, bool keepOffset)
    {
        var camera = Camera.Main(World)!;
        var screen = camera.WorldToScreenPointDepth(Node.Position, World.ScreenSize);
        _depth = screen.Z;
        // The offset is measured at the grab depth plus 0.06, but FixedUpdate places the node 0.7
        // nearer than that depth: grabbed at 10, it is measured at 10.06 and held at 9.3.
        _offset = keepOffset ? Node.Position - camera.ScreenToWorldPoint(new Vector3(pointer, _depth + GrabLift), World.ScreenSize) : Vector3.Zero;
        _aim = pointer;
        _held = true;
    }

    public bool CanPlaceAt(Vector2 screen) => GameControl.instance?.CheckUIRaycast() != true;

    public void TakeAt(Vector2 screen)
    {
        if (_held) return;
        Grab(screen, false);
        _byTap = true;
    }

    public void HoldAt(Vector2 screen) => _aim = screen;

    public void LetGo(Vector2 screen)
    {
        // Update may already have released on the same pointer-up, so a second call does nothing.
        if (_held) Release();
    }

    protected override void FixedUpdate()
    {
        if (!_held || Camera.Main(World) is not { } camera) return;
        Node.LocalScale = HeldScale;
        Node.Position = camera.ScreenToWorldPoint(new Vector3(_aim, _depth - HeldNearer), World.ScreenSize) + _offset;
    }

    private void Release()
    {
        _held = false;
        _byTap = false;
        Node.Position = _rest;
        Node.LocalScale = _restScale;
    }
}
