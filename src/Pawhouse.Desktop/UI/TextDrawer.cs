/*
 * Turns a string into positioned glyph quads for the UI, or just into the size it would take. Draw
 * and Measure both first ask the atlas for the text's glyphs, then run Layout, which fills the
 * shared line list that the rest of the call reads. Draw then walks those lines once for each
 * outline, bold and fill pass. Each call overwrites the list, so no layout outlives it.
 */
using System.Numerics;
using Pawhouse.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pawhouse.Desktop;

/// <summary>How one block of text looks: pixel size, alignment, wrapping, bold and outline.</summary>
internal readonly record struct TextStyle(float Size, TextAlign Align, bool Wrap, RlColor Color, bool Bold = false, RlColor Outline = default, float OutlineWidth = 0);

/// <summary>
/// Lays text out in a screen rectangle and draws it glyph by glyph from the font atlas: lines break
/// at newlines and, when wrapping, between words or after any Chinese character; the block is
/// centred vertically.
/// </summary>
internal sealed class TextDrawer
{
    private const float LineSpacing = 1.2f;
    /// <summary>
    /// Marks that should not open a line: Layout offers no break between an ideograph and one of
    /// these.
    /// </summary>
    private const string NoLineStart = "，。！？：；、）”’》】」…%";

    private readonly FontAtlas _atlas;
    private readonly List<Line> _lines = new();

    /// <summary>
    /// A half-open range of char indices, Start included and End not, with its width at the drawn
    /// scale.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width);

    public TextDrawer(FontAtlas atlas) => _atlas = atlas;

    /// <summary>The page the glyphs are drawn from.</summary>
    public Texture2D Texture => _atlas.Texture;

    public void Draw(string text, Rectangle area, in TextStyle style)
    {
        if (text.Length == 0 || style.Size <= 0 || style.Color.A == 0) return;
        _atlas.Require(text);
        var scale = style.Size / FontAtlas.BaseSize;
        Layout(text, scale, style.Wrap ? area.Width : float.PositiveInfinity);

        var lineHeight = style.Size * LineSpacing;
        // The last line adds only its own size, not the spacing: three lines at size 20 take 20 +
        // 24 * 2 = 68.
        var blockHeight = style.Size + lineHeight * (_lines.Count - 1);
        var top = MathF.Round(area.Y + (area.Height - blockHeight) / 2);

        if (style.Outline.A > 0 && style.OutlineWidth > 0)
        {
            var w = style.OutlineWidth;
            // Eight copies, 45 degrees apart, go down before the fill so that it covers their
            // middle.
            for (var dir = 0; dir < 8; dir++)
            {
                var angle = dir * MathF.PI / 4;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * w;
                DrawLines(text, area, top, lineHeight, scale, style, offset, style.Outline);
                if (style.Bold) DrawLines(text, area, top, lineHeight, scale, style, offset + new Vector2(BoldOffset(style), 0), style.Outline);
            }
        }
        if (style.Bold) DrawLines(text, area, top, lineHeight, scale, style, new Vector2(BoldOffset(style), 0), style.Color);
        DrawLines(text, area, top, lineHeight, scale, style, Vector2.Zero, style.Color);
    }

    /// <summary>The size of the laid-out block: its widest line and its height.</summary>
    public Vector2 Measure(string text, float size, bool wrap, float width)
    {
        _atlas.Require(text);
        var scale = size / FontAtlas.BaseSize;
        // An infinite width leaves newlines as the only breaks. Empty text still gives one line,
        // so the height is then the size itself.
        Layout(text, scale, wrap ? width : float.PositiveInfinity);
        var widest = 0f;
        foreach (var line in _lines) widest = Math.Max(widest, line.Width);
        return new Vector2(widest, size + size * LineSpacing * (_lines.Count - 1));
    }

    /// <summary>
    /// Bold is a second copy shifted right: 1 pixel up to size 28, 2 at size 56.
    /// </summary>
    private static float BoldOffset(in TextStyle style) => Math.Max(1f, style.Size / 28f);

    private void DrawLines(string text, Rectangle area, float top, float lineHeight, float scale, in TextStyle style, Vector2 offset, RlColor color)
    {
        var texture = _atlas.Texture;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var x = style.Align switch
            {
                TextAlign.Left => area.X,
                TextAlign.Right => area.X + area.Width - line.Width,
                _ => area.X + (area.Width - line.Width) / 2,
            };
            // The offset is added after rounding, so fractional outline and bold shifts survive.
            x = MathF.Round(x) + offset.X;
            var y = top + l * lineHeight + offset.Y;
            for (var i = line.Start; i < line.End; i++)
            {
                var cp = FontAtlas.NextCodepoint(text, ref i);
                // A missing glyph takes no width, matching Advance, so drawn lines agree with
                // their measured widths.
                if (!_atlas.TryGetGlyph(cp, out var g)) continue;
                if (cp != ' ')
                {
                    var dest = new Rectangle(x + g.OffsetX * scale, y + g.OffsetY * scale, g.Source.Width * scale, g.Source.Height * scale);
                    Raylib.DrawTexturePro(texture, g.Source, dest, Vector2.Zero, 0, color);
                }
                x += g.Advance * scale;
            }
        }
    }

    /// <summary>
    /// Greedy wrap that remembers the latest break. With advances of 10 and a limit of 35, "ab cd"
    /// notes a break at index 2 (width 20); "c" would reach 40, so "ab" is closed and the next line
    /// starts at 3.
    /// </summary>
    private void Layout(string text, float scale, float maxWidth)
    {
        _lines.Clear();
        int start = 0, breakAt = -1;
        float width = 0, widthAtBreak = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var at = i;
            var cp = FontAtlas.NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                _lines.Add(new Line(start, at, width));
                start = i + 1;
                width = 0;
                breakAt = -1;
                continue;
            }
            var advance = Advance(cp, scale);
            // A space never forces a wrap; it may hang past the edge until TrimEnd drops it.
            // Requiring a character already on the line keeps a glyph wider than the limit from
            // adding empty lines.
            if (width + advance > maxWidth && at > start && cp != ' ')
            {
                if (breakAt > start)
                {
                    _lines.Add(new Line(start, breakAt, widthAtBreak));
                    start = text[breakAt] == ' ' ? breakAt + 1 : breakAt;
                    // Characters between the break and the current one move to the new line, so
                    // their width is counted again.
                    width = Measure(text, start, at, scale);
                }
                else
                {
                    // With no break on this line, the word is split just before the current
                    // character.
                    _lines.Add(new Line(start, at, width));
                    start = at;
                    width = 0;
                }
                breakAt = -1;
            }
            // Break opportunities: before a space, or after a Chinese character unless punctuation follows.
            if (cp == ' ')
            {
                breakAt = at;
                widthAtBreak = width;
            }
            else if (IsIdeographic(cp) && (i + 1 >= text.Length || !NoLineStart.Contains(text[i + 1])))
            {
                // NextCodepoint leaves i on the character's last char, so i + 1 is right for
                // surrogate pairs too.
                breakAt = i + 1;
                widthAtBreak = width + advance;
            }
            width += advance;
        }
        _lines.Add(new Line(start, text.Length, width));
        // Trimming before alignment keeps trailing spaces from pushing centred or right-aligned
        // lines off.
        for (var l = 0; l < _lines.Count; l++) _lines[l] = TrimEnd(text, _lines[l], scale);
    }

    private Line TrimEnd(string text, Line line, float scale)
    {
        var end = line.End;
        var width = line.Width;
        while (end > line.Start && text[end - 1] == ' ')
        {
            end--;
            width -= Advance(' ', scale);
        }
        return new Line(line.Start, end, width);
    }

    private float Measure(string text, int start, int end, float scale)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += Advance(FontAtlas.NextCodepoint(text, ref i), scale);
        return width;
    }

    private float Advance(int cp, float scale) => _atlas.TryGetGlyph(cp, out var g) ? g.Advance * scale : 0;

    /// <summary>
    /// Also takes in kana, CJK punctuation and full-width forms, so a line may break after those as
    /// well.
    /// </summary>
    private static bool IsIdeographic(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
