using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>A viewport whose <see cref="Content"/> child slides horizontally or vertically when dragged.</summary>
public sealed class ScrollRect : Component, IDragHandler
{
    public Node? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    /// <summary>How far the content may move from its start, in reference units.</summary>
    public Vector2 Range { get; set; }
    private Vector3 _origin;
    private bool _hasOrigin;

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content == null || _hasOrigin) return;
        _origin = Content.LocalPosition;
        _hasOrigin = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (Content == null) return;
        var p = Content.LocalPosition;
        if (Horizontal) p.X = Math.Clamp(p.X + e.CanvasDelta.X, _origin.X - Range.X, _origin.X);
        if (Vertical) p.Y = Math.Clamp(p.Y + e.CanvasDelta.Y, _origin.Y, _origin.Y + Range.Y);
        Content.LocalPosition = p;
    }

    public void OnEndDrag(PointerEvent e) { }
}
