using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pawhouse.Desktop;

/// <summary>
/// A radial fill: the part of a rectangle swept clockwise from twelve o'clock, as a fan from the
/// centre through the corners it passes, textured with the picture it reveals (the part of
/// <c>texture</c> that <c>source</c> names, in its pixels).
/// </summary>
internal static class RadialFill
{
    public static void Draw(Texture2D texture, Rectangle source, Rectangle rect, float fill, RlColor tint)
    {
        var uv = new Rectangle(source.X / texture.Width, source.Y / texture.Height, source.Width / texture.Width, source.Height / texture.Height);
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var half = new Vector2(rect.Width / 2, rect.Height / 2);
        var end = fill * MathF.Tau;
        var corner = MathF.Atan2(half.X, half.Y);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];

        // Quads (each a triangle with its last corner doubled) keep the batch's draw mode, which
        // would otherwise reset the texture.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = Edge(centre, half, 0);
        foreach (var a in corners)
        {
            if (a >= end) break;
            var next = Edge(centre, half, a);
            Triangle(rect, uv, centre, previous, next);
            previous = next;
        }
        Triangle(rect, uv, centre, previous, Edge(centre, half, end));
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Where the ray at angle a (clockwise from up, screen y down) leaves the rectangle.
    private static Vector2 Edge(Vector2 centre, Vector2 half, float a)
    {
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var t = MathF.Min(Math.Abs(dir.X) > 1e-6f ? half.X / Math.Abs(dir.X) : float.MaxValue,
                          Math.Abs(dir.Y) > 1e-6f ? half.Y / Math.Abs(dir.Y) : float.MaxValue);
        return centre + dir * t;
    }

    private static void Triangle(Rectangle rect, Rectangle uv, Vector2 a, Vector2 b, Vector2 c)
    {
        Vertex(rect, uv, a);
        Vertex(rect, uv, b);
        Vertex(rect, uv, c);
        Vertex(rect, uv, c);
    }

    private static void Vertex(Rectangle rect, Rectangle uv, Vector2 p)
    {
        Rlgl.TexCoord2f(uv.X + (p.X - rect.X) / rect.Width * uv.Width, uv.Y + (p.Y - rect.Y) / rect.Height * uv.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
