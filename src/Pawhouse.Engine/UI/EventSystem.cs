using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// Turns the pointer into UI events: the topmost shown raycast target under the pointer receives
/// down, up, click (released over the element it was pressed on) and drag events. Handlers are
/// looked up from the hit node towards the canvas.
/// </summary>
public sealed class EventSystem
{
    private const float DragThreshold = 6f;
    private readonly World _world;
    /// <summary>
    /// Scratch list that HitTest refills on each call, so nothing in it carries over.
    /// </summary>
    private readonly List<Canvas> _canvases = new();
    private Node? _pressed;
    private IDragHandler? _drag;
    private bool _dragging;
    private Vector2 _pressScreen;

    public EventSystem(World world) => _world = world;

    /// <summary>True when the pointer is over a shown UI element that takes hits.</summary>
    public bool IsPointerOverUI() => HitTest(_world.Input.PointerPosition) != null;

    internal void Process()
    {
        var input = _world.Input;
        if (!input.PointerDown && !input.PointerHeld && !input.PointerUp) return;
        var screen = input.PointerPosition;
        // The three phases are separate ifs, so a press and release reported in the same call are
        // both handled.
        if (input.PointerDown)
        {
            var hit = HitTest(screen);
            _pressed = hit?.Node;
            _pressScreen = screen;
            _dragging = false;
            _drag = _pressed == null ? null : Find<IDragHandler>(_pressed);
            if (_pressed != null && Find<IPointerDownHandler>(_pressed) is { } down) down.OnPointerDown(Event(screen, hit!));
        }
        if (input.PointerHeld && _drag != null && _pressed != null)
        {
            var canvas = _pressed.GetComponentInParent<Canvas>();
            // Distance is in screen pixels from the press point: moving (3, 4) gives 5 and stays a
            // possible click, while (6, 0) starts the drag. OnDrag can follow OnBeginDrag in the
            // same call.
            if (!_dragging && Vector2.Distance(screen, _pressScreen) >= DragThreshold)
            {
                _dragging = true;
                if (canvas != null) _drag.OnBeginDrag(Event(screen, canvas));
            }
            if (_dragging && canvas != null && input.PointerDelta != Vector2.Zero) _drag.OnDrag(Event(screen, canvas));
        }
        if (input.PointerUp)
        {
            var pressed = _pressed;
            // Cleared before any handler runs, so the press is over even if one throws.
            _pressed = null;
            if (pressed == null) return;
            var canvas = pressed.GetComponentInParent<Canvas>();
            if (Find<IPointerUpHandler>(pressed) is { } up && canvas != null) up.OnPointerUp(Event(screen, canvas));
            if (_dragging)
            {
                _dragging = false;
                if (canvas != null) _drag?.OnEndDrag(Event(screen, canvas));
                return;
            }
            var over = HitTest(screen);
            var click = Find<IPointerClickHandler>(pressed);
            // Compares handlers, not nodes: pressing a button's label and releasing on its
            // background still clicks. The pressed node may have been hidden meanwhile, so it is
            // checked separately.
            if (click != null && over != null && Find<IPointerClickHandler>(over.Node) == click && pressed.ActiveInHierarchy && canvas != null)
                click.OnPointerClick(Event(screen, canvas));
        }
    }

    private PointerEvent Event(Vector2 screen, Graphic hit) => Event(screen, hit.Node.GetComponentInParent<Canvas>()!);

    /// <summary>
    /// Screen y grows downwards and canvas y upwards, so a delta of (10, 4) at scale 2 becomes (5,
    /// -2).
    /// </summary>
    private PointerEvent Event(Vector2 screen, Canvas canvas) =>
        new(screen, canvas.FromScreen(screen), new Vector2(_world.Input.PointerDelta.X, -_world.Input.PointerDelta.Y) / canvas.ScaleFactor);

    /// <summary>
    /// The canvas node itself is searched before the climb stops.
    /// </summary>
    private static T? Find<T>(Node node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<T>() is { } t) return t;
            if (n.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>What a tap at a screen point would click: the click handler of the topmost target there, if any.</summary>
    public IPointerClickHandler? ClickTargetAt(Vector2 screen) => HitTest(screen) is { } hit ? Find<IPointerClickHandler>(hit.Node) : null;

    /// <summary>The topmost shown raycast target under a screen point.</summary>
    public Graphic? HitTest(Vector2 screen)
    {
        CollectCanvases(_canvases);
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            var p = canvas.FromScreen(screen);
            var hit = HitNode(canvas.Node, p, null);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Parents are tested before children and later matches replace earlier ones, so the last in
    /// tree order wins. A graphic that fails the test still has its children searched.
    /// </summary>
    private static Graphic? HitNode(Node node, Vector2 p, Graphic? best)
    {
        if (!node.ActiveInHierarchy) return best;
        var g = node.GetComponent<Graphic>();
        if (g != null && g.RaycastTarget && g.Color.A > 0 && !CanvasGroup.RaycastsBlocked(node) && g.Rect.Contains(p)) best = g;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) best = HitNode(children[i], p, best);
        return best;
    }

    /// <summary>Shown canvases in draw order (sort order, then scene order).</summary>
    public void CollectCanvases(List<Canvas> into)
    {
        into.Clear();
        var scenes = _world.Scenes;
        for (var i = 0; i < scenes.Count; i++) Collect(scenes[i].Root, into);
        // Added last, so persistent canvases lie above scene canvases of equal sort order.
        Collect(_world.Persistent.Root, into);
        // Insertion sort keeps scene order among equal sort orders.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            // The strict comparison keeps ties in place: orders 0, 5, 0 move the last 0 past 5 but
            // not past the first 0.
            while (j >= 0 && into[j].SortOrder > c.SortOrder) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    private void Collect(Node node, List<Canvas> into)
    {
        if (!node.ActiveInHierarchy) return;
        if (node.GetComponent<Canvas>() is { } c)
        {
            // The companion window shows and answers its own canvas only.
            if (_world.Companion is not { } companion || companion.Canvas == c) into.Add(c);
            return;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], into);
    }
}
