using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// A picture made of vector shapes in its own pixel box (origin top-left). The renderer
/// rasterises it once, so sprites stay crisp and cost nothing per frame.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public List<Shape2D> Shapes { get; } = new();

    /// <summary>A raster picture shown as it is, instead of shapes (a photo).</summary>
    public Picture? Picture { get; private init; }

    public static Sprite FromPicture(string name, Picture picture) => new(name, picture.Width, picture.Height) { Picture = picture };

    /// <summary>
    /// A picture whose holder frees it with <see cref="Release"/> (thumbnails of a page); the renderer
    /// keeps its texture until then, however many are shown.
    /// </summary>
    public static Sprite Held(string name, Picture picture) => new(name, picture.Width, picture.Height) { Picture = picture, IsHeld = true };

    /// <summary>Freed by its holder rather than replaced by the next picture shown.</summary>
    public bool IsHeld { get; private init; }

    /// <summary>Backend texture, owned by the renderer.</summary>
    public object? Native { get; set; }

    /// <summary>Frees the backend texture now; drawn again, the sprite would be uploaded anew.</summary>
    public void Release()
    {
        (Native as IDisposable)?.Dispose();
        Native = null;
    }

    public Sprite Circle(float x, float y, float r, Color c) { Shapes.Add(new Shape2D(ShapeKind.Circle, c, new Vector4(x, y, r, r))); return this; }
    public Sprite Ellipse(float x, float y, float rx, float ry, Color c) { Shapes.Add(new Shape2D(ShapeKind.Circle, c, new Vector4(x, y, rx, ry))); return this; }
    public Sprite Ring(float x, float y, float inner, float outer, Color c) { Shapes.Add(new Shape2D(ShapeKind.Ring, c, new Vector4(x, y, inner, outer))); return this; }
    public Sprite RoundRect(float x, float y, float w, float h, float radius, Color c) { Shapes.Add(new Shape2D(ShapeKind.RoundRect, c, new Vector4(x, y, w, h), radius)); return this; }
    public Sprite Line(float x1, float y1, float x2, float y2, float thick, Color c) { Shapes.Add(new Shape2D(ShapeKind.Line, c, new Vector4(x1, y1, x2, y2), thick)); return this; }

    public Sprite Polygon(Color c, params Vector2[] points)
    {
        Shapes.Add(new Shape2D(ShapeKind.Polygon, c, default, 0, points));
        return this;
    }

    /// <summary>A sector of a circle from angle a0 to a1 in degrees (0 = right, clockwise on screen).</summary>
    public Sprite Sector(float x, float y, float r, float a0, float a1, Color c) { Shapes.Add(new Shape2D(ShapeKind.Sector, c, new Vector4(x, y, r, 0), 0, null, new Vector2(a0, a1))); return this; }

    /// <summary>A five-pointed star.</summary>
    public Sprite Star(float x, float y, float outer, float inner, Color c)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        return Polygon(c, pts);
    }
}

public enum ShapeKind { Circle, Ring, RoundRect, Line, Polygon, Sector }

/// <summary>One shape of a sprite. <see cref="A"/> holds x, y and sizes by kind.</summary>
public readonly record struct Shape2D(ShapeKind Kind, Color Color, Vector4 A, float B = 0, Vector2[]? Points = null, Vector2 Angles = default);
