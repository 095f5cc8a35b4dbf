using System.Numerics;
using Pawhouse.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RlColor = Raylib_cs.Color;

namespace Pawhouse.Desktop;

/// <summary>
/// Rasterises each vector sprite once: onto a shared atlas page for the UI, or into a texture of its
/// own for a picture on a mesh. Shapes are drawn supersampled into a render texture, box-filtered down
/// (anti-aliasing), and their colour is bled into transparent pixels so filtering never darkens the
/// edges. Sprites with the same shapes share their pixels, so scenes that build fresh sprites each
/// time they load add nothing once seen.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int GL_SRC_ALPHA = 0x0302, GL_ONE_MINUS_SRC_ALPHA = 0x0303, GL_ONE = 1, GL_FUNC_ADD = 0x8006;
    private const int MaxRenderSize = 2048;
    private const int BleedPasses = 3;

    private readonly SpriteAtlas _atlas;
    private readonly Dictionary<Sprite, AtlasRegion> _regions = new(SpriteShapes.Comparer);
    private readonly Dictionary<Sprite, Texture2D> _textures = new(SpriteShapes.Comparer);
    private readonly List<Texture2D> _own = new();
    private readonly List<Vector2> _points = new();
    private readonly List<int> _triangles = new();

    public SpriteTextures(SpriteAtlas atlas) => _atlas = atlas;

    private class Entry(SpriteTextures owner)
    {
        public SpriteTextures Owner { get; } = owner;
        public AtlasRegion? Region { get; set; }
        public Texture2D? Texture { get; set; }
    }

    // A held picture's texture goes when its holder releases the sprite.
    private sealed class HeldEntry(SpriteTextures owner, Texture2D texture) : Entry(owner), IDisposable
    {
        public void Dispose()
        {
            if (Owner._own.Remove(texture)) Raylib.UnloadTexture(texture);
        }
    }

    /// <summary>Called after each picture is drawn into its texture, which leaves drawing aimed at the whole window.</summary>
    public Action? AfterTexturePass { get; set; }

    /// <summary>The textures held outside the atlas: pictures on meshes, photos and sprites too big for a page.</summary>
    public int OwnTextures => _own.Count;

    /// <summary>Where the sprite's pixels sit, for drawing it flat.</summary>
    public AtlasRegion Region(Sprite sprite)
    {
        var entry = EntryOf(sprite);
        if (entry.Region is { } known) return known;
        if (sprite.Picture is { } picture) return Whole(Upload(sprite, picture));
        if (!_regions.TryGetValue(sprite, out var region))
        {
            region = SpriteAtlas.Fits(sprite.Width, sprite.Height)
                ? WithPixels(sprite, image => _atlas.Add((RlColor*)image.Data, image.Width, image.Height))
                : Whole(Own(WithPixels(sprite, ToTexture)));
            _regions.Add(sprite, region);
        }
        entry.Region = region;
        return region;
    }

    /// <summary>Whether the sprite's pixels (or those of a sprite with the same shapes) are on the atlas already.</summary>
    public bool Rasterised(Sprite sprite) =>
        (sprite.Native is Entry { Region: not null } e && e.Owner == this) || (sprite.Picture == null && _regions.ContainsKey(sprite));

    /// <summary>The sprite as a texture of its own, for a mesh whose coordinates span the whole picture.</summary>
    public Texture2D Texture(Sprite sprite)
    {
        var entry = EntryOf(sprite);
        if (entry.Texture is { } known) return known;
        if (sprite.Picture is { } picture) return Upload(sprite, picture);
        if (!_textures.TryGetValue(sprite, out var texture))
        {
            texture = Own(WithPixels(sprite, ToTexture));
            _textures.Add(sprite, texture);
        }
        entry.Texture = texture;
        return texture;
    }

    private Entry EntryOf(Sprite sprite)
    {
        if (sprite.Native is Entry e && e.Owner == this) return e;
        var fresh = new Entry(this);
        sprite.Native = fresh;
        return fresh;
    }

    private static AtlasRegion Whole(Texture2D texture) => new(texture, new Rectangle(0, 0, texture.Width, texture.Height));

    private Texture2D Own(Texture2D texture)
    {
        _own.Add(texture);
        return texture;
    }

    // One photo is shown at a time: the last one's texture goes when the next arrives, so memory stays flat.
    private Sprite? _photo;

    private Texture2D Upload(Sprite sprite, Picture picture)
    {
        if (!sprite.IsHeld && _photo?.Native is Entry old && old.Owner == this)
        {
            var oldTexture = old.Texture!.Value;
            _own.Remove(oldTexture);
            Raylib.UnloadTexture(oldTexture);
            _photo.Native = null;
        }
        Texture2D texture;
        fixed (byte* pixels = picture.Rgb)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (sprite.IsHeld)
        {
            sprite.Native = new HeldEntry(this, texture) { Region = Whole(texture), Texture = texture };
            return Own(texture);
        }
        var entry = EntryOf(sprite);
        entry.Region = Whole(texture);
        entry.Texture = texture;
        _photo = sprite;
        return Own(texture);
    }

    private static Texture2D ToTexture(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>The sprite's straight-alpha pixels at its own size, handed to <paramref name="use"/> and then freed; needs the window.</summary>
    public T WithPixels<T>(Sprite sprite, Func<Image, T> use)
    {
        int w = Math.Max(1, sprite.Width), h = Math.Max(1, sprite.Height);
        var factor = Math.Clamp(MaxRenderSize / Math.Max(w, h), 1, 4);
        var target = Raylib.LoadRenderTexture(w * factor, h * factor);
        // Opening the target flushes the frame's own pending draws first; those still count as the frame's.
        Raylib.BeginTextureMode(target);
        DrawCounter.BeginOffscreen();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        // Colour over, alpha accumulated: the target ends up premultiplied, as compositing needs.
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Scalef(factor, factor, 1);
        foreach (var shape in sprite.Shapes) DrawShape(shape, factor);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        DrawCounter.EndOffscreen();
        AfterTexturePass?.Invoke();

        var big = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        var image = Downsample(big, w, h, factor);
        Raylib.UnloadImage(big);
        try
        {
            return use(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The four numbers in A change meaning with the kind: centre and two radii for Circle (so it
    /// may be an ellipse) and Ring (inner, outer), centre and one radius for Sector, position and
    /// size for RoundRect, two end points for Line. B is the corner radius or the stroke width.
    /// </summary>
    private void DrawShape(in Shape2D s, int factor)
    {
        var c = Colors.ToRaylib(s.Color);
        var a = s.A;
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                FillArc(new Vector2(a.X, a.Y), a.Z, a.W, 0, 360, c, factor);
                break;
            case ShapeKind.Sector:
                FillArc(new Vector2(a.X, a.Y), a.Z, a.Z, s.Angles.X, s.Angles.Y, c, factor);
                break;
            case ShapeKind.Ring:
                Raylib.DrawRing(new Vector2(a.X, a.Y), a.Z, a.W, 0, 360, Segments(a.W, 360, factor), c);
                break;
            case ShapeKind.RoundRect:
            {
                // The radius is capped at half the shorter side, and raylib wants it as a share of
                // that half. A 40 by 20 rectangle with B = 30 gets radius 10 and roundness 1. A
                // side of zero gives radius 0 and takes the plain branch, which avoids dividing by
                // zero.
                var radius = Math.Min(s.B, Math.Min(a.Z, a.W) / 2);
                var rect = new Rectangle(a.X, a.Y, a.Z, a.W);
                if (radius <= 0) Raylib.DrawRectangleRec(rect, c);
                else Raylib.DrawRectangleRounded(rect, radius * 2 / Math.Min(a.Z, a.W), Segments(radius, 90, factor), c);
                break;
            }
            case ShapeKind.Line:
            {
                Vector2 p = new(a.X, a.Y), q = new(a.Z, a.W);
                Raylib.DrawLineEx(p, q, s.B, c);
                // Round caps: strokes look drawn rather than cut.
                FillArc(p, s.B / 2, s.B / 2, 0, 360, c, factor);
                FillArc(q, s.B / 2, s.B / 2, 0, 360, c, factor);
                break;
            }
            case ShapeKind.Polygon:
                FillPolygon(s.Points ?? [], c);
                break;
        }
    }

    /// <summary>
    /// Aims at one segment per three supersampled pixels of arc. Radius 20 at factor 4 over 360° is
    /// about 503 pixels, so 167 segments; the clamp keeps tiny arcs round and huge ones affordable.
    /// </summary>
    private static int Segments(float radius, float degrees, int factor) =>
        Math.Clamp((int)(radius * factor * MathF.Tau * degrees / 360f / 3f), 6, 256);

    // A fan over an ellipse arc; angles in degrees, 0 = right, clockwise on screen (y down).
    private static void FillArc(Vector2 centre, float rx, float ry, float fromDegrees, float toDegrees, RlColor c, int factor)
    {
        var segments = Segments(Math.Max(rx, ry), Math.Abs(toDegrees - fromDegrees), factor);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // The step carries the sign of the sweep, so an end angle below the start runs the fan the
        // other way.
        var step = (toDegrees - fromDegrees) / segments * MathF.PI / 180f;
        var start = fromDegrees * MathF.PI / 180f;
        for (var i = 0; i < segments; i++)
        {
            float a0 = start + step * i, a1 = a0 + step;
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(centre.X + MathF.Cos(a0) * rx, centre.Y + MathF.Sin(a0) * ry);
            Rlgl.Vertex2f(centre.X + MathF.Cos(a1) * rx, centre.Y + MathF.Sin(a1) * ry);
        }
        Rlgl.End();
    }

    private void FillPolygon(Vector2[] points, RlColor c)
    {
        _points.Clear();
        _points.AddRange(points);
        _triangles.Clear();
        Triangulator.Triangulate(_points, _triangles);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // The indices refer to _points, and three in a row make one triangle. A polygon that
        // yields no triangles draws nothing.
        foreach (var i in _triangles) Rlgl.Vertex2f(_points[i].X, _points[i].Y);
        Rlgl.End();
    }

    // Box-filters the supersampled, bottom-up render into an upright straight-alpha image.
    private static Image Downsample(Image big, int w, int h, int factor)
    {
        var src = (RlColor*)big.Data;
        // Allocated with raylib's own allocator because Rasterise later frees it through
        // UnloadImage.
        var pixels = Raylib.New<RlColor>((uint)(w * h));
        var samples = 1f / (factor * factor);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < factor; sy++)
                {
                    // Render textures read back bottom row first. With h = 10 and factor 4, output
                    // row 0 averages source rows 39 down to 36.
                    var row = big.Height - 1 - (y * factor + sy);
                    for (var sx = 0; sx < factor; sx++)
                    {
                        var p = src[row * big.Width + x * factor + sx];
                        sum += new Vector4(p.R, p.G, p.B, p.A);
                    }
                }
                var premultiplied = sum * samples;
                // Averaging is done on premultiplied colour, so clear samples add no tint, and
                // then alpha is divided out. Two opaque red samples and two clear ones average to
                // red 127.5 and alpha 127.5, which becomes red 255 at alpha 128. Zero alpha skips
                // the division.
                var rgb = premultiplied.W > 0 ? new Vector3(premultiplied.X, premultiplied.Y, premultiplied.Z) * (255f / premultiplied.W) : Vector3.Zero;
                pixels[y * w + x] = new RlColor(ToByte(rgb.X), ToByte(rgb.Y), ToByte(rgb.Z), ToByte(premultiplied.W));
            }
        Bleed(pixels, w, h);
        return new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    // Gives fully transparent pixels the colour of their visible neighbours.
    private static void Bleed(RlColor* pixels, int w, int h)
    {
        var filled = new bool[w * h];
        for (var i = 0; i < w * h; i++) filled[i] = pixels[i].A > 0;
        // New colours wait here until the pass ends, so a pass reads just what earlier passes
        // filled and colour spreads one pixel per pass, whatever the scan order.
        var next = new List<(int Index, RlColor Color)>();
        for (var pass = 0; pass < BleedPasses; pass++)
        {
            next.Clear();
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    if (filled[y * w + x]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h || !filled[ny * w + nx]) continue;
                            var p = pixels[ny * w + nx];
                            r += p.R; g += p.G; b += p.B; n++;
                        }
                    // Takes the mean colour of the filled neighbours but keeps alpha 0, so the
                    // pixel stays invisible and matters just to filtering.
                    if (n > 0) next.Add((y * w + x, new RlColor((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)0)));
                }
            foreach (var (index, color) in next)
            {
                pixels[index] = color;
                filled[index] = true;
            }
        }
    }

    /// <summary>
    /// Adding a half before the cast truncates rounds to nearest: 127.5 gives 128. The clamp stops
    /// values past 255 from wrapping.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(v + 0.5f, 0, 255);

    public void Dispose()
    {
        foreach (var t in _own) Raylib.UnloadTexture(t);
        _own.Clear();
        _regions.Clear();
        _textures.Clear();
    }
}
