using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A breed's face as a vector sprite, for the HUD portrait and the dog-choice dots.</summary>
public static class PuppyPortrait
{
    // Drawn on a 128-pixel box and scaled to the size asked for.
    private const float Box = 128f;

    public static Sprite Create(int breed, int size)
    {
        var s = new Sprite($"puppy_face_{breed}", size, size);
        Draw(s, breed, 0, 0, size);
        return s;
    }

    /// <summary>Adds the face of <paramref name="breed"/> to <paramref name="s"/> in the square of <paramref name="size"/> at (x, y).</summary>
    public static void Draw(Sprite s, int breed, float x0, float y0, float size)
    {
        var c = PuppyColors.Of(breed);
        var k = size / Box;
        void Oval(float x, float y, float rx, float ry, Color color) => s.Ellipse(x0 + x * k, y0 + y * k, rx * k, ry * k, color);

        // A rim a shade darker keeps the white breed readable on light panels.
        Oval(64, 70, 48.5f, 44.5f, Rim(c.Fur));
        Oval(64, 70, 46, 42, c.Fur);
        if (breed == 3) Oval(64, 84, 38, 28, c.Light);
        if (breed == 2) Oval(46, 64, 15, 16, c.Patch);
        Oval(64, 89, 22, 15, c.Light);

        // Viewer's left is the dog's right ear; breed 2's brown ear is its left one.
        var rightEar = c.Ear;
        var leftEar = breed == 2 ? c.Patch : c.Ear;
        TiltedOval(s, x0 + 24 * k, y0 + 62 * k, 16.5f * k, 31.5f * k, 18f, Rim(rightEar));
        TiltedOval(s, x0 + 104 * k, y0 + 62 * k, 16.5f * k, 31.5f * k, -18f, Rim(leftEar));
        TiltedOval(s, x0 + 24 * k, y0 + 62 * k, 14 * k, 29 * k, 18f, rightEar);
        TiltedOval(s, x0 + 104 * k, y0 + 62 * k, 14 * k, 29 * k, -18f, leftEar);

        foreach (var x in new[] { 46f, 82f })
        {
            Oval(x, 65, 10, 11, PuppyColors.Eye);
            Oval(x + 3, 61, 3.6f, 3.6f, PuppyColors.Shine);
            Oval(x - 3, 69, 1.6f, 1.6f, PuppyColors.Shine);
        }
        Oval(33, 83, 7, 4.5f, PuppyColors.Blush);
        Oval(95, 83, 7, 4.5f, PuppyColors.Blush);

        Oval(64, 81, 8, 6, PuppyColors.Nose);
        Oval(61.5f, 79, 2.2f, 1.6f, PuppyColors.Shine.WithAlpha(0.8f));
        // A smiling "w" under the nose.
        void Stroke(float x1, float y1, float x2, float y2) => s.Line(x0 + x1 * k, y0 + y1 * k, x0 + x2 * k, y0 + y2 * k, 2.4f * k, PuppyColors.Nose);
        Stroke(64, 86, 64, 90);
        Stroke(64, 90, 60, 93.5f);
        Stroke(60, 93.5f, 55.5f, 91);
        Stroke(64, 90, 68, 93.5f);
        Stroke(68, 93.5f, 72.5f, 91);
    }

    private static Color Rim(Color fill) => new(fill.R * 0.82f, fill.G * 0.8f, fill.B * 0.8f);

    // An ellipse turned by degrees about its centre, as a polygon (the sprite's ellipses are axis-aligned).
    private static void TiltedOval(Sprite s, float x, float y, float rx, float ry, float degrees, Color color)
    {
        const int steps = 28;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var points = new Vector2[steps];
        for (var i = 0; i < steps; i++)
        {
            var a = i * 2f * MathF.PI / steps;
            var px = MathF.Cos(a) * rx;
            var py = MathF.Sin(a) * ry;
            points[i] = new Vector2(x + px * cos - py * sin, y + px * sin + py * cos);
        }
        s.Polygon(color, points);
    }
}
