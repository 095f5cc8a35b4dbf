using System.Numerics;
using System.Runtime.CompilerServices;
using Pawhouse.Engine;

namespace Pawhouse.Desktop;

/// <summary>
/// The size a text is drawn at under the player's text scale: as large as the scale asks while it
/// stays in its box, wrapping onto more lines where the box is tall enough, and never smaller than
/// its own size. A text is never cut: where the box has no room to grow into, it keeps its size.
/// </summary>
internal sealed class TextFit
{
    private const int Steps = 7;
    private readonly TextDrawer _text;
    // The last answer for each text, asked again every frame while nothing changes.
    private readonly ConditionalWeakTable<Text, Memo> _memo = new();

    private sealed record Memo(string Content, float Size, Vector2 Box, float Scale, bool Wrap, float FitSize, bool FitWrap);

    public TextFit(TextDrawer text) => _text = text;

    /// <summary>Size and wrapping for <paramref name="text"/> at <paramref name="size"/> in a box of <paramref name="box"/> (same units).</summary>
    public (float Size, bool Wrap) Of(Text text, float size, Vector2 box, float scale)
    {
        if (scale <= 1f || text.Content.Length == 0) return (size, text.Wrap);
        if (_memo.TryGetValue(text, out var m) && m.Content == text.Content && m.Size == size && m.Box == box && m.Scale == scale && m.Wrap == text.Wrap)
            return (m.FitSize, m.FitWrap);
        var (fitSize, fitWrap) = Search(text.Content, size, text.Wrap, box, scale);
        _memo.AddOrUpdate(text, new Memo(text.Content, size, box, scale, text.Wrap, fitSize, fitWrap));
        return (fitSize, fitWrap);
    }

    private (float, bool) Search(string content, float size, bool wrap, Vector2 box, float scale)
    {
        if (Fits(content, size * scale, box)) return (size * scale, true);
        if (!Fits(content, size, box)) return (size, wrap);
        float low = size, high = size * scale;
        for (var i = 0; i < Steps; i++)
        {
            var mid = (low + high) / 2;
            if (Fits(content, mid, box)) low = mid;
            else high = mid;
        }
        return low > size ? (low, true) : (size, wrap);
    }

    private bool Fits(string content, float size, Vector2 box)
    {
        var drawn = _text.Measure(content, size, true, box.X);
        return drawn.X <= box.X + 1 && drawn.Y <= box.Y + 1;
    }
}
