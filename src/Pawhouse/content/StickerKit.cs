using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The pens and shapes the sticker icons are drawn with (<see cref="GoodsIcons"/>, <see cref="HudIcons"/>):
/// every part is drawn several times by one outline, each layer grown, lowered or shrunk.
/// </summary>
internal static class StickerKit
{
    /// <summary>The outline's width, the dark base's drop and the face's inset of a full-size part.</summary>
    internal const float Edge = 6, Lift = 5, Inset = 3;

    internal static readonly Color White = Color.White;

    /// <summary>The coin gold that every sticker set shares.</summary>
    internal static readonly Tone Gold = Tone.Of("#A86414", "#D08A1C", "#F2AE2E", "#FFCF48");

    /// <summary>The four colours of a sticker part, darkest first.</summary>
    internal readonly record struct Tone(Color Deep, Color Edge, Color Shade, Color Fill)
    {
        public static Tone Of(string deep, string edge, string shade, string fill) =>
            new(Color.Hex(deep), Color.Hex(edge), Color.Hex(shade), Color.Hex(fill));
    }

    /// <summary>Draws shapes grown by <see cref="Grow"/> and moved down by <see cref="Dy"/>, so one outline gives every layer.</summary>
    internal readonly record struct Pen(Sprite S, float Grow, float Dy, Color C)
    {
        public Pen Disc(float x, float y, float r) => Oval(x, y, r, r);

        public Pen Oval(float x, float y, float rx, float ry)
        {
            S.Ellipse(x, y + Dy, rx + Grow, ry + Grow, C);
            return this;
        }

        /// <summary>An ellipse turned by <paramref name="degrees"/> (clockwise on screen).</summary>
        public Pen Tilted(float x, float y, float rx, float ry, float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
            var points = new Vector2[32];
            for (var i = 0; i < points.Length; i++)
            {
                var (ps, pc) = MathF.SinCos(i * MathF.Tau / points.Length);
                float u = pc * (rx + Grow), v = ps * (ry + Grow);
                points[i] = V(x + u * cos - v * sin, y + Dy + u * sin + v * cos);
            }
            S.Polygon(C, points);
            return this;
        }

        public Pen Box(float x, float y, float w, float h, float radius)
        {
            S.RoundRect(x - Grow, y - Grow + Dy, w + 2 * Grow, h + 2 * Grow, Math.Max(0, radius + Grow), C);
            return this;
        }

        /// <summary>A polyline with round joints.</summary>
        public Pen Stroke(float thick, params Vector2[] p)
        {
            for (var i = 0; i + 1 < p.Length; i++)
                S.Line(p[i].X, p[i].Y + Dy, p[i + 1].X, p[i + 1].Y + Dy, thick + 2 * Grow, C);
            return this;
        }

        /// <summary>A polygon whose corners are rounded by <paramref name="round"/> (its edges are stroked).</summary>
        public Pen Poly(float round, params Vector2[] p)
        {
            var dy = Dy;
            var q = p.Select(v => v with { Y = v.Y + dy }).ToArray();
            S.Polygon(C, q);
            var thick = 2 * (round + Grow);
            if (thick > 0)
                for (var i = 0; i < q.Length; i++)
                    S.Line(q[i].X, q[i].Y, q[(i + 1) % q.Length].X, q[(i + 1) % q.Length].Y, thick, C);
            return this;
        }

        /// <summary>A dog bone from <paramref name="a"/> to <paramref name="b"/> with two knobs at each end.</summary>
        public Pen Bone(Vector2 a, Vector2 b, float thick, float knob)
        {
            var along = Vector2.Normalize(b - a);
            var side = new Vector2(-along.Y, along.X) * knob * 0.7f;
            Stroke(thick, a, b);
            return Disc(a.X + side.X, a.Y + side.Y, knob).Disc(a.X - side.X, a.Y - side.Y, knob)
                .Disc(b.X + side.X, b.Y + side.Y, knob).Disc(b.X - side.X, b.Y - side.Y, knob);
        }
    }

    internal static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A flat pen: shapes as given, moved down by <paramref name="dy"/>.</summary>
    internal static Pen Brush(Sprite s, Color c, float dy = 0) => new(s, 0, dy, c);

    /// <summary>The layers of one sticker part: a dark base grown by <paramref name="edge"/> and dropped by <paramref name="lift"/>, the outline, the shade and the face inset by <paramref name="inset"/>.</summary>
    internal static void Layers(Sprite s, Tone tone, Action<Pen> body, float edge, float lift, float inset)
    {
        body(new Pen(s, edge, lift, tone.Deep));
        body(new Pen(s, edge, 0, tone.Edge));
        body(new Pen(s, 0, 0, tone.Shade));
        body(new Pen(s, -inset, -inset, tone.Fill));
    }

    /// <summary>A short white arc of a circle: the gloss of a toy sticker.</summary>
    internal static Sprite Gloss(Sprite s, float cx, float cy, float r, float from, float to, float thick)
    {
        Brush(s, White).Stroke(thick, Arc(cx, cy, r, from, to, 6));
        return s;
    }

    /// <summary>A paw print about (x, y): a pad and four toes, scaled by <paramref name="k"/>.</summary>
    internal static void Paw(Pen p, float x, float y, float k)
    {
        p.Oval(x, y + 5 * k, 9 * k, 7.5f * k)
            .Disc(x - 10 * k, y - 3 * k, 4 * k).Disc(x - 4 * k, y - 10 * k, 4 * k)
            .Disc(x + 4 * k, y - 10 * k, 4 * k).Disc(x + 10 * k, y - 3 * k, 4 * k);
    }

    /// <summary>Points along a circle from one angle to another, in degrees (0 = right, clockwise on screen).</summary>
    internal static Vector2[] Arc(float cx, float cy, float r, float from, float to, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = (from + (to - from) * i / segments) * MathF.PI / 180;
            points[i] = V(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return points;
    }
}
