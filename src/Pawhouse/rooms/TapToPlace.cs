using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Easy controls for a dragged tool (an <see cref="ITapTool"/> on the same node): a tap on the tool picks it
/// (it pulses), then a press where it can go takes it there through the tool's own drag steps, and holding
/// circles it around the held point, so it passes over what lies around as a drag there would. Let go, it
/// goes back as after a drag and stays picked; a tap on it again, or on another tool, puts it down.
/// Off, it does nothing and the drags stay as they are.
/// </summary>
public sealed class TapToPlace : Component
{
    /// <summary>How far the pointer may move between press and release for a tap, in layout pixels.</summary>
    private const float TapSlop = 12f;
    /// <summary>The circle a hold scrubs, in layout pixels, and the time of one round.</summary>
    private const float HoldRadius = 70f;
    private const float RoundSeconds = 0.6f;
    private const float PulseSeconds = 0.8f;
    private const float PulseScale = 0.15f;

    private ITapTool _tool = null!;
    private Vector3 _restScale;
    private Vector2 _pressAt, _heldAt;
    private bool _pressedOnTool, _holding;
    private float _time;

    public bool Picked { get; private set; }

    protected override void Awake() => _tool = Node.GetComponent<ITapTool>()!;

    protected override void Update()
    {
        if (!GameBean.easyControls)
        {
            PutDown();
            return;
        }
        _time += Clock.DeltaTime;
        var at = Input.PointerPosition;
        if (Input.PointerDown) Press(at);
        if (_holding)
        {
            if (Input.PointerHeld) _tool.HoldAt(_heldAt + Circle());
            else
            {
                _holding = false;
                _tool.LetGo(at);
            }
        }
        else if (Input.PointerUp && _pressedOnTool)
        {
            _pressedOnTool = false;
            if (Vector2.Distance(at, _pressAt) <= TapSlop * Layout) Toggle();
        }
        // A drag of the picked tool itself sets its own scale while it lasts.
        var dragged = _pressedOnTool && Input.PointerHeld;
        if (Picked && !_holding && !dragged) Node.LocalScale = _restScale * (1f + PulseScale * MathF.Sin(_time * MathF.Tau / PulseSeconds));
    }

    protected override void OnDisable()
    {
        if (_holding) _tool.LetGo(Input.PointerPosition);
        _holding = false;
        PutDown();
    }

    private void Press(Vector2 at)
    {
        var tool = ToolAt(at);
        _pressedOnTool = tool == this;
        _pressAt = at;
        if (!Picked || _pressedOnTool) return;
        if (tool != null) PutDown();
        else if (_tool.CanPlaceAt(at))
        {
            Node.LocalScale = _restScale;
            _heldAt = at;
            _time = 0f;
            _holding = true;
            _tool.TakeAt(at);
        }
    }

    private void Toggle()
    {
        if (Picked)
        {
            PutDown();
            return;
        }
        _restScale = Node.LocalScale;
        Picked = true;
        _time = 0f;
        MusicControl.instance?.playSound(SoundName.ui_click);
    }

    private void PutDown()
    {
        if (!Picked) return;
        Picked = false;
        Node.LocalScale = _restScale;
    }

    // The hold's round starts at the held point's right and goes on while the pointer stays down.
    private Vector2 Circle()
    {
        var angle = _time * MathF.Tau / RoundSeconds;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (HoldRadius * Layout);
    }

    private float Layout => World.ScreenSize.Y / Canvas.Reference.Y;

    /// <summary>The tap tool under <paramref name="screen"/>: the UI first, as it lies over the room.</summary>
    private TapToPlace? ToolAt(Vector2 screen)
    {
        if (World.UI.HitTest(screen) is { } ui) return ui.Node.GetComponentInParent<TapToPlace>();
        return RoomTouch.Hit(World, out var hit) ? hit.Node.GetComponentInParent<TapToPlace>() : null;
    }
}
