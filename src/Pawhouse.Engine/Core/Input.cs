using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>Keys the game answers besides the back key.</summary>
public enum Key { Digit1, Digit2, Digit3, Digit4, Digit5, P, F11, Tab, Enter, Left, Right }

/// <summary>
/// One pointer, the back key and a few keys. The host (window or script) sets the raw state before a frame;
/// the edges (down, up) are derived once per frame. A host that sees presses and releases as events
/// queues them instead: each frame takes the next one, so a press and its release that came between
/// two frames still give one frame down and the next one up.
/// </summary>
public sealed class Input
{
    private readonly Queue<(Vector2 At, bool Held)> _edges = new();
    private bool _held, _wasHeld;
    private int _backQueued;
    private int _keysQueued, _keysPressed;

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

    /// <summary>Moves the pointer without pressing or releasing it.</summary>
    public void MovePointer(Vector2 screenPosition) => PointerPosition = screenPosition;

    /// <summary>Queues a press (<paramref name="held"/>) or release of the pointer at a position.</summary>
    public void QueuePointer(Vector2 screenPosition, bool held) => _edges.Enqueue((screenPosition, held));

    /// <summary>Queues one press of the back key; presses between two frames each count.</summary>
    public void PressBack() => _backQueued++;

    /// <summary>Queues a press of <paramref name="key"/> for the next frame; presses of one key between two frames count once.</summary>
    public void PressKey(Key key) => _keysQueued |= 1 << (int)key;

    /// <summary>True in the frame that takes a press of <paramref name="key"/>.</summary>
    public bool KeyPressed(Key key) => (_keysPressed & (1 << (int)key)) != 0;

    internal void BeginFrame()
    {
        if (_edges.TryDequeue(out var edge)) SetPointer(edge.At, edge.Held);
        PointerDown = _held && !_wasHeld;
        PointerUp = !_held && _wasHeld;
        BackPressed = _backQueued > 0;
        _keysPressed = _keysQueued;
        _keysQueued = 0;
        PointerDelta = PointerPosition - _lastPosition;
    }

    internal void EndFrame()
    {
        _wasHeld = _held;
        if (_backQueued > 0) _backQueued--;
        _lastPosition = PointerPosition;
    }
}
