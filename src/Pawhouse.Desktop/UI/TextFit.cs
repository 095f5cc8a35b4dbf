using System.Numerics;
using System.Runtime.CompilerServices;
using Pawhouse.Engine;

namespace Pawhouse.Desktop;

/// <summary>
/// How big a text is drawn under the player's text scale: as large as the scale asks while it stays
/// in its box and clear of the buttons and texts beside it, wrapping onto more lines where the box
/// is tall enough, and never smaller than its own size. A text is never cut: where there is no room
/// to grow into, it keeps its size.
/// </summary>
internal sealed class TextFit
{
    private const int Steps = 7;
    // How far up the neighbours are looked for: the text's row, the rows round it, their panel.
    private const int NeighbourLevels = 3;
    private readonly TextDrawer _text;
    // The last answer for each text, asked again every frame while nothing changes.
    private readonly ConditionalWeakTable<Text, Memo> _memo = new();
    private readonly List<(Vector2 Min, Vector2 Max)> _neighbours = new();

    private sealed record Memo(string Content, float FontSize, CanvasRect Rect, float Scale, bool Wrap, float Factor, bool FitWrap);

    public TextFit(TextDrawer text) => _text = text;

    /// <summary>The factor on the text's own size it is drawn at, and whether it wraps.</summary>
    public (float Factor, bool Wrap) Of(Text text, float scale)
    {
        if (scale <= 1f || text.Content.Length == 0) return (1f, text.Wrap);
        var rect = UILayout.Resolve(text.Node);
        if (_memo.TryGetValue(text, out var m) && m.Content == text.Content && m.FontSize == text.FontSize && m.Rect == rect && m.Scale == scale && m.Wrap == text.Wrap)
            return (m.Factor, m.FitWrap);
        var (factor, wrap) = Search(text, rect, scale);
        _memo.AddOrUpdate(text, new Memo(text.Content, text.FontSize, rect, scale, text.Wrap, factor, wrap));
        return (factor, wrap);
    }

    /// <summary>Where the text's block is drawn under <paramref name="scale"/>, in canvas units.</summary>
    public (Vector2 Min, Vector2 Max) Block(Text text, float scale)
    {
        var (factor, wrap) = Of(text, scale);
        var rect = UILayout.Resolve(text.Node);
        return Drawn(text, rect, text.FontSize * rect.Scale * factor, wrap);
    }

    private (float, bool) Search(Text text, CanvasRect rect, float scale)
    {
        var size = text.FontSize * rect.Scale;
        var own = Drawn(text, rect, size, text.Wrap);
        if (!Inside(own, rect)) return (1f, text.Wrap);
        Neighbours(text, own);
        if (Fits(text, rect, size * scale)) return (scale, true);
        float low = 1f, high = scale;
        for (var i = 0; i < Steps; i++)
        {
            var mid = (low + high) / 2;
            if (Fits(text, rect, size * mid)) low = mid;
            else high = mid;
        }
        return low > 1f ? (low, true) : (1f, text.Wrap);
    }

    private bool Fits(Text text, CanvasRect rect, float size)
    {
        var drawn = Drawn(text, rect, size, true);
        if (!Inside(drawn, rect)) return false;
        foreach (var n in _neighbours)
            if (Overlap(drawn, n)) return false;
        return true;
    }

    // The block as drawn: aligned across, centred down the box.
    private (Vector2 Min, Vector2 Max) Drawn(Text text, CanvasRect rect, float size, bool wrap)
    {
        var d = _text.Measure(text.Content, size, wrap, rect.Size.X);
        var x = text.Align switch
        {
            TextAlign.Left => rect.Left + d.X / 2,
            TextAlign.Right => rect.Right - d.X / 2,
            _ => rect.Center.X,
        };
        var c = new Vector2(x, rect.Center.Y);
        return (c - d / 2, c + d / 2);
    }

    /// <summary>The shown buttons and text boxes near the text that its own block stays clear of.</summary>
    private void Neighbours(Text text, (Vector2 Min, Vector2 Max) own)
    {
        _neighbours.Clear();
        var node = text.Node;
        for (var level = 0; level < NeighbourLevels && node.Parent is { } parent && node.GetComponent<Canvas>() == null; level++, node = parent)
            foreach (var sibling in parent.Children)
                if (sibling != node) Collect(sibling, own);
    }

    private void Collect(Node node, (Vector2 Min, Vector2 Max) own)
    {
        if (!node.ActiveInHierarchy) return;
        if (node.GetComponent<Button>() != null || node.GetComponent<Text>() is { Content.Length: > 0 })
        {
            var r = UILayout.Resolve(node);
            var box = (r.Center - r.Size / 2, r.Center + r.Size / 2);
            if (!Overlap(own, box)) _neighbours.Add(box);
        }
        foreach (var child in node.Children) Collect(child, own);
    }

    private static bool Inside((Vector2 Min, Vector2 Max) drawn, CanvasRect rect) =>
        drawn.Max.X - drawn.Min.X <= rect.Size.X + 1 && drawn.Max.Y - drawn.Min.Y <= rect.Size.Y + 1;

    // A little slack: blocks touching at an edge do not overlap.
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 2 && b.Min.X < a.Max.X - 2 && a.Min.Y < b.Max.Y - 2 && b.Min.Y < a.Max.Y - 2;
}
