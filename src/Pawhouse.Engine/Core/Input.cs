using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// One pointer and the back key. The host (window or script) sets the raw state before a frame;
/// the edges (down, up) are derived once per frame.
/// </summary>
public sealed class Input
{
    private bool _held, _wasHeld, _backQueued;

    /// <summary>Pointer position in screen pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => _held;
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    public bool BackPressed { get; private set; }

    /// <summary>Pointer movement this frame, in screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }
    private Vector2 _lastPosition;

    public void SetPointer(Vector2 screenPosition, bool held)
    {
        PointerPosition = screenPosition;
        _held = held;
    }

    public void PressBack() => _backQueued = true;

    internal void BeginFrame()
    {
        PointerDown = _held && !_wasHeld;
        PointerUp = !_held && _wasHeld;
        BackPressed = _backQueued;
        PointerDelta = PointerPosition - _lastPosition;
    }

    internal void EndFrame()
    {
        _wasHeld = _held;
        _backQueued = false;
        _lastPosition = PointerPosition;
    }
}
