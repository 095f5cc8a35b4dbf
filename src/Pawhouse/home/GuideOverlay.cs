using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The guide's overlay: the screen dimmed around a cut-out over the step's target, a finger bobbing
/// over it and the step's hint beside it. Only the cut-out answers a touch; between steps a clear
/// cover holds every touch, and while a step is handed to the house (the bath, the ball game) the
/// cover holds only the HUD's buttons and lets touches through to the room.
/// </summary>
public sealed class GuideOverlay : Component
{
    private enum Mode { Pointing, Waiting, HandedOver }

    private const float BobSeconds = 0.8f;
    private const float BobReach = 22f;
    private const float FingerGap = 18f;
    private const float HintGap = 24f;
    private const float Margin = 20f;

    public Image dimTop = null!, dimBottom = null!, dimLeft = null!, dimRight = null!;
    public Image ring = null!;
    /// <summary>The cut-out's tap target, which calls the guide's tap.</summary>
    public Node tap = null!;
    public Image cover = null!;
    public Node finger = null!;
    public Image fingerUp = null!, fingerDown = null!;
    public Canvas canvas = null!;

    private Mode _mode = Mode.Waiting;
    private GuideTarget? _target;
    private Node? _hint;

    /// <summary>True while a step's target waits for its tap.</summary>
    public bool Pointing => _mode == Mode.Pointing;

    /// <summary>True while the house plays the current step, with no hint or finger shown.</summary>
    public bool HandedOver => _mode == Mode.HandedOver;

    /// <summary>Whether a touch on <paramref name="hit"/> may reach the room behind it.</summary>
    public bool LetsThrough(Node hit) => _mode == Mode.HandedOver && hit == cover.Node;

    public void Point(Node hint, GuideTarget target)
    {
        _mode = Mode.Pointing;
        _target = target;
        _hint = hint;
        Layout();
    }

    /// <summary>Between steps: nothing shown, nothing touched.</summary>
    public void Wait() => Hold(Mode.Waiting);

    /// <summary>The house plays this part of the step; the HUD stays out of reach.</summary>
    public void HandOver() => Hold(Mode.HandedOver);

    private void Hold(Mode mode)
    {
        _mode = mode;
        _target = null;
        Layout();
    }

    protected override void LateUpdate() => Layout();

    private void Layout()
    {
        var rect = Pointing && _target != null && GameControl.instance is { } home ? _target.Locate(home, canvas) : null;
        var shown = rect != null;
        cover.Node.SetActive(!Pointing);
        dimTop.Node.SetActive(Pointing);
        dimBottom.Node.SetActive(Pointing);
        dimLeft.Node.SetActive(Pointing);
        dimRight.Node.SetActive(Pointing);
        ring.Node.SetActive(shown);
        tap.SetActive(shown);
        finger.SetActive(shown);
        if (!Pointing) return;
        var screen = canvas.ReferenceSize;
        // With its target not on screen yet (a room still coming in), the whole screen dims and waits.
        var hole = rect ?? new CanvasRect(new Vector2(0, screen.Y), Vector2.Zero, 1f);
        Cut(screen, hole);
        if (!shown) return;
        Place(ring.Node, hole.Center, hole.Size + new Vector2(10));
        Place(tap, hole.Center, hole.Size);
        PlaceFingerAndHint(hole, screen);
    }

    // Four dims around the hole, so the target shows through undimmed.
    private void Cut(Vector2 screen, CanvasRect hole)
    {
        float top = screen.Y / 2, bottom = -screen.Y / 2, left = -screen.X / 2, right = screen.X / 2;
        var holeTop = Math.Clamp(hole.Top, bottom, top);
        var holeBottom = Math.Clamp(hole.Bottom, bottom, top);
        var holeLeft = Math.Clamp(hole.Left, left, right);
        var holeRight = Math.Clamp(hole.Right, left, right);
        Span(dimTop.Node, left, right, holeTop, top);
        Span(dimBottom.Node, left, right, bottom, holeBottom);
        Span(dimLeft.Node, left, holeLeft, holeBottom, holeTop);
        Span(dimRight.Node, holeRight, right, holeBottom, holeTop);
    }

    // The finger comes from above or below, bobbing towards the target; the hint stands beside the cut-out.
    private void PlaceFingerAndHint(CanvasRect hole, Vector2 screen)
    {
        var fromAbove = hole.Center.Y < -screen.Y * 0.15f;
        fingerUp.Node.SetActive(!fromAbove);
        fingerDown.Node.SetActive(fromAbove);
        var size = finger.Rect!.Size;
        var bob = (0.5f - 0.5f * MathF.Cos((float)(Clock.Time * 2 * Math.PI / BobSeconds))) * BobReach;
        var reach = MathF.Min(hole.Size.Y / 2, 60f);
        var side = fromAbove ? 1f : -1f;
        var fingerAt = hole.Center + new Vector2(size.X * 0.25f, side * (reach - FingerGap + size.Y / 2 + bob));
        finger.LocalPosition = new Vector3(fingerAt, 0);
        if (_hint?.Rect is not { } hintRect || GameControl.instance is not { } home) return;
        // The finger's whole bob, so the hint never meets it.
        var fingerBox = new CanvasRect(fingerAt - new Vector2(0, side * bob / 2), size + new Vector2(0, BobReach), 1f);
        var at = HintPlacement.Place(hole, hintRect.Size, screen, Margin, HintGap, fingerBox, Puppy(home));
        _hint.LocalPosition = new Vector3(at, 0);
    }

    private ThingTarget? _puppy;
    private Node? _puppyRoom;

    /// <summary>The puppy's rectangle on screen, in whichever room it stands, or null when it is not shown; hints keep off it.</summary>
    public CanvasRect? Puppy(GameControl home)
    {
        if (home.Dog is not { ActiveInHierarchy: true } dog) return null;
        var room = dog.Parent;
        while (room != null && room.GetComponentInChildren<Camera>() == null) room = room.Parent;
        if (room == null) return null;
        if (room != _puppyRoom)
        {
            _puppyRoom = room;
            _puppy = new ThingTarget(_ => room, nameof(GameControl.Dog));
        }
        return _puppy!.Locate(home, canvas);
    }

    private static void Span(Node node, float left, float right, float bottom, float top)
    {
        node.Rect!.Size = new Vector2(MathF.Max(0, right - left), MathF.Max(0, top - bottom));
        node.LocalPosition = new Vector3((left + right) / 2, (bottom + top) / 2, 0);
    }

    private static void Place(Node node, Vector2 centre, Vector2 size)
    {
        node.Rect!.Size = size;
        node.LocalPosition = new Vector3(centre, 0);
    }
}
