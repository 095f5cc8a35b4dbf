using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// With easy controls on, Tab walks a ring over the shown buttons and sliders in reading order (rows from
/// the top, each from the left). Enter presses the button it rests on as a tap on its centre would; the
/// arrow keys move the slider it rests on a step. Only what a tap would reach counts: a control under a
/// panel or the guide's shade is skipped, and one that gets covered loses the ring.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>Above every other canvas, the service cards' included.</summary>
    public const int SortOrder = 2000;
    /// <summary>Centres this close in height, in layout pixels, read as one row.</summary>
    private const float RowTolerance = 40f;
    private const float Gap = 8f, Thickness = 16f, Edge = 5f;

    private readonly List<Canvas> _canvases = new();
    private readonly List<IPointerClickHandler> _found = new();
    private readonly List<IStepsByKey> _steppers = new();
    private readonly List<(Node Node, Vector2 At)> _order = new();
    private Canvas _canvas = null!;
    private Node _ring = null!;
    private Node[] _sides = [];

    /// <summary>The element the ring rests on, or null.</summary>
    public Node? focused;

    protected override void Awake()
    {
        var canvas = UiKit.Canvas(Node, "FocusCanvas", SortOrder);
        _canvas = canvas.GetComponent<Canvas>()!;
        _canvas.KeepsClearOfBottom = false;
        _ring = UiKit.Rect(UiKit.Fill(canvas, "focus_frame"), "focus_ring", 0, 0, 0, 0);
        _sides = new Node[4];
        for (var i = 0; i < 4; i++)
        {
            var outline = UiKit.Panel(_ring, "side" + i, 0, 0, 0, 0, Palette.Ink, Thickness / 2, false);
            outline.RaycastTarget = false;
            var fill = UiKit.Panel(outline.Node, "fill", 0, 0, 0, 0, Palette.Yellow, Thickness / 2 - Edge / 2, false);
            fill.RaycastTarget = false;
            fill.Node.Rect = new UIRect { Stretch = true, Inset = Edge / 2 };
            _sides[i] = outline.Node;
        }
        _ring.SetActive(false);
    }

    protected override void Update()
    {
        if (!GameBean.easyControls) focused = null;
        else
        {
            if (Input.KeyPressed(Key.Tab)) focused = Next();
            if (focused != null && !Reachable(focused)) focused = null;
            if (Input.KeyPressed(Key.Enter) && focused?.GetComponent<IPointerClickHandler>() != null) Press(focused);
            if (focused?.GetComponent<IStepsByKey>() is { } stepper)
            {
                if (Input.KeyPressed(Key.Left)) stepper.StepBy(-1);
                if (Input.KeyPressed(Key.Right)) stepper.StepBy(1);
            }
            if (focused != null && !Reachable(focused)) focused = null;
        }
        _ring.SetActive(focused != null);
        if (focused != null) Surround(focused);
    }

    private bool Reachable(Node node)
    {
        if (node.IsDestroyed || !node.ActiveInHierarchy || node.Rect == null) return false;
        if (node.GetComponent<IPointerClickHandler>() is { } own)
            return own is not Button { Interactable: false } and not Toggle { Interactable: false } && CentreTap.Reached(World, node) == own;
        // A slider is reached where a tap on its centre lands on it or on one of its parts.
        return node.GetComponent<IStepsByKey>() != null && World.UI.HitTest(CentreTap.At(node))?.Node is { } hit
            && (hit == node || hit.IsDescendantOf(node));
    }

    private void Press(Node node)
    {
        var at = CentreTap.At(node);
        node.GetComponent<IPointerClickHandler>()!.OnPointerClick(new PointerEvent(at, node.GetComponentInParent<Canvas>()!.FromScreen(at), Vector2.Zero));
    }

    /// <summary>The shown element after the focused one in reading order, going round; null when none is shown.</summary>
    private Node? Next()
    {
        _order.Clear();
        World.UI.CollectCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            _found.Clear();
            canvas.Node.GetComponentsInChildren(_found);
            foreach (var handler in _found)
                if (((Component)handler).Node is var node && Reachable(node)) _order.Add((node, CentreTap.At(node)));
            _steppers.Clear();
            canvas.Node.GetComponentsInChildren(_steppers);
            foreach (var stepper in _steppers)
                if (((Component)stepper).Node is var node && Reachable(node)) _order.Add((node, CentreTap.At(node)));
        }
        if (_order.Count == 0) return null;
        _order.Sort((a, b) => a.At.Y.CompareTo(b.At.Y));
        var tolerance = RowTolerance * World.ScreenSize.Y / Canvas.Reference.Y;
        for (var start = 0; start < _order.Count;)
        {
            var end = start + 1;
            while (end < _order.Count && _order[end].At.Y - _order[start].At.Y <= tolerance) end++;
            _order.Sort(start, end - start, Comparer<(Node Node, Vector2 At)>.Create((a, b) => a.At.X.CompareTo(b.At.X)));
            start = end;
        }
        var current = _order.FindIndex(entry => entry.Node == focused);
        return _order[(current + 1) % _order.Count].Node;
    }

    // The ring's four sides, a little outside the element's rectangle, in this canvas's units.
    private void Surround(Node node)
    {
        var rect = UILayout.Resolve(node);
        var from = node.GetComponentInParent<Canvas>()!;
        var topLeft = _canvas.FromScreen(from.ToScreen(new Vector2(rect.Left, rect.Top)));
        var bottomRight = _canvas.FromScreen(from.ToScreen(new Vector2(rect.Right, rect.Bottom)));
        var centre = (topLeft + bottomRight) / 2;
        var size = new Vector2(bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y) + new Vector2(2 * Gap + Thickness);
        _ring.LocalPosition = new Vector3(centre, 0f);
        Side(0, new Vector2(0, size.Y / 2), new Vector2(size.X + Thickness, Thickness));
        Side(1, new Vector2(0, -size.Y / 2), new Vector2(size.X + Thickness, Thickness));
        Side(2, new Vector2(-size.X / 2, 0), new Vector2(Thickness, size.Y + Thickness));
        Side(3, new Vector2(size.X / 2, 0), new Vector2(Thickness, size.Y + Thickness));
    }

    private void Side(int i, Vector2 at, Vector2 size)
    {
        _sides[i].LocalPosition = new Vector3(at, 0f);
        _sides[i].Rect!.Size = size;
    }
}
