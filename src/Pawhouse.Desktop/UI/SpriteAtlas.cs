using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pawhouse.Desktop;

/// <summary>Where a sprite's pixels sit: a page texture and the rectangle on it, in page pixels.</summary>
internal readonly record struct AtlasRegion(Texture2D Page, Rectangle Source);

/// <summary>
/// Packs sprite pictures onto shared page textures in shelves, so consecutive sprites draw in one
/// batch. Each picture sits in a cell aligned to <see cref="Align"/> pixels, with its edge pixels
/// repeated into a <see cref="Align"/>-pixel border: sampling past its edge then sees what a texture
/// of its own would (clamped), and the cell's own mipmap levels, built here down to 1/<see cref="Align"/>,
/// never mix in a neighbour. The font's glyphs take the top of a page of their own and sprites fill
/// the band below. Every page has a white cell: raylib's shapes are aimed at the one on the page being
/// drawn from, so panels batch with the sprites and text of any page.
/// </summary>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    // A page of sprites, and the band below the glyphs on the font's page.
    private const int PageWidth = 2048, BandHeight = 1024;
    // Cells are aligned and padded to this many pixels: mipmap levels up to log2 of it stay clean.
    private const int Align = 16;
    private const int Levels = 5;
    private const int GL_TEXTURE_2D = 0x0DE1, GL_TEXTURE_MAX_LEVEL = 0x813D, GL_RGBA = 0x1908, GL_RGBA8 = 0x8058, GL_UNSIGNED_BYTE = 0x1401;

    private static delegate* unmanaged<int, uint*, void> _genTextures;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texImage;
    private static delegate* unmanaged<uint, uint, void> _bindTexture;
    private static delegate* unmanaged<uint, uint, int, void> _texParameteri;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texSubImage;

    private readonly List<Page> _pages = new();
    private uint _shapesPage;

    private sealed class Page(Texture2D texture, int top)
    {
        public Texture2D Texture { get; } = texture;
        public int Top { get; set; } = top;
        public List<Shelf> Shelves { get; } = new();
        public Rectangle White { get; set; }
    }

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int X { get; set; }
    }

    /// <summary>The page textures held.</summary>
    public int PageCount => _pages.Count;

    /// <summary>The white cell raylib's shapes are drawn with now.</summary>
    public AtlasRegion Shapes { get; private set; }

    /// <summary>
    /// Draws raylib's shapes with the white cell of <paramref name="texture"/>'s page, so they join a
    /// batch on it; a texture that is no page leaves them where they are.
    /// </summary>
    public void AimShapesAt(Texture2D texture)
    {
        if (texture.Id == _shapesPage) return;
        foreach (var page in _pages)
            if (page.Texture.Id == texture.Id)
            {
                AimShapesAt(page);
                return;
            }
    }

    private void AimShapesAt(Page page)
    {
        _shapesPage = page.Texture.Id;
        Shapes = new AtlasRegion(page.Texture, page.White);
        Raylib.SetShapesTexture(page.Texture, page.White);
    }

    /// <summary>True when a <paramref name="width"/> x <paramref name="height"/> picture fits on a page.</summary>
    public static bool Fits(int width, int height) => CellSize(width) <= PageWidth && CellSize(height) <= BandHeight;

    private static int CellSize(int size) => (size + 2 * Align + Align - 1) / Align * Align;

    /// <summary>
    /// Copies a straight-alpha RGBA picture onto a page; the picture must <see cref="Fits"/>.
    /// </summary>
    public AtlasRegion Add(RlColor* pixels, int width, int height)
    {
        int cw = CellSize(width), ch = CellSize(height);
        var (page, x, y) = Place(cw, ch);
        Upload(page.Texture, pixels, width, height, x, y, cw, ch, Align);
        return new AtlasRegion(page.Texture, new Rectangle(x + Align, y + Align, width, height));
    }

    private (Page Page, int X, int Y) Place(int w, int h)
    {
        foreach (var page in _pages)
            if (TryPlace(page, w, h, out var x, out var y)) return (page, x, y);
        // Taller by the white cell, so whatever fits the font page's band fits here too.
        var fresh = NewPage(PageWidth, CellSize(Align) + BandHeight, top: 0);
        if (!TryPlace(fresh, w, h, out var fx, out var fy)) throw new InvalidOperationException("A sprite is larger than an atlas page.");
        return (fresh, fx, fy);
    }

    // First shelf that is tall enough (and not much taller) with room left; else a new shelf at the top.
    private static bool TryPlace(Page page, int w, int h, out int x, out int y)
    {
        foreach (var shelf in page.Shelves)
        {
            if (shelf.Height < h || shelf.Height > h * 2 || shelf.X + w > page.Texture.Width) continue;
            (x, y) = (shelf.X, shelf.Y);
            shelf.X += w;
            return true;
        }
        (x, y) = (0, 0);
        if (page.Top + h > page.Texture.Height) return false;
        var added = new Shelf(page.Top, h) { X = w };
        page.Shelves.Add(added);
        page.Top += h;
        y = added.Y;
        return true;
    }

    /// <summary>
    /// A new page with the font's straight-alpha RGBA picture at its top left and room for sprites
    /// below; new sprites go to this page first, and raylib's shapes are drawn from it.
    /// </summary>
    public Texture2D AddFontPage(RlColor* pixels, int width, int height)
    {
        var top = (height + Align - 1) / Align * Align;
        var page = NewPage(Math.Max(PageWidth, width), top + BandHeight, top);
        _pages.Remove(page);
        _pages.Insert(0, page);
        // Glyphs are packed with their own padding: each level is simply the whole picture halved.
        Upload(page.Texture, pixels, width, height, 0, 0, width, height, border: 0);
        AimShapesAt(page);
        return page.Texture;
    }

    private Page NewPage(int width, int height, int top)
    {
        ResolveGl();
        uint id;
        _genTextures(1, &id);
        _bindTexture((uint)GL_TEXTURE_2D, id);
        // Storage only: no copy of the page is made in memory, cells are uploaded as they come.
        for (var level = 0; level < Levels; level++)
            _texImage((uint)GL_TEXTURE_2D, level, GL_RGBA8, width >> level, height >> level, 0, (uint)GL_RGBA, (uint)GL_UNSIGNED_BYTE, null);
        // The levels past the cells' padding would mix neighbours: sampling stops at the last clean one.
        _texParameteri((uint)GL_TEXTURE_2D, (uint)GL_TEXTURE_MAX_LEVEL, Levels - 1);
        _bindTexture((uint)GL_TEXTURE_2D, 0);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new Page(texture, top);
        AddWhiteCell(page);
        _pages.Add(page);
        return page;
    }

    // raylib draws its shapes with the shapes texture's rectangle: a white cell on the page keeps them in its batch.
    private static void AddWhiteCell(Page page)
    {
        const int size = Align;
        var white = stackalloc RlColor[size * size];
        new Span<RlColor>(white, size * size).Fill(new RlColor(255, 255, 255, 255));
        var cell = CellSize(size);
        TryPlace(page, cell, cell, out var x, out var y);
        Upload(page.Texture, white, size, size, x, y, cell, cell, Align);
        page.White = new Rectangle(x + Align, y + Align, size, size);
    }

    // Each level is the picture halved from the level before, as the driver's own mipmaps are, then
    // set in the middle of its cell with its edge pixels repeated out to the cell's sides, as clamping
    // would. The levels are made in native memory and freed at once: the font's are large.
    private static void Upload(Texture2D page, RlColor* picture, int w, int h, int x, int y, int cw, int ch, int border)
    {
        _bindTexture((uint)GL_TEXTURE_2D, page.Id);
        var level = 0;
        var source = picture;
        while (true)
        {
            var cell = (cw >> level, ch >> level) == (w, h) ? source : Extrude(source, w, h, cw >> level, ch >> level, border >> level);
            _texSubImage((uint)GL_TEXTURE_2D, level, x >> level, y >> level, cw >> level, ch >> level, (uint)GL_RGBA, (uint)GL_UNSIGNED_BYTE, cell);
            if (cell != source) NativeMemory.Free(cell);
            if (++level == Levels) break;
            var half = HalfSize(source, w, h);
            if (source != picture) NativeMemory.Free(source);
            source = half;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        if (source != picture) NativeMemory.Free(source);
        _bindTexture((uint)GL_TEXTURE_2D, 0);
    }

    private static RlColor* Extrude(RlColor* picture, int w, int h, int cw, int ch, int border)
    {
        var cell = (RlColor*)NativeMemory.Alloc((nuint)(cw * ch), (nuint)sizeof(RlColor));
        for (var y = 0; y < ch; y++)
        {
            var row = Math.Clamp(y - border, 0, h - 1) * w;
            for (var x = 0; x < cw; x++) cell[y * cw + x] = picture[row + Math.Clamp(x - border, 0, w - 1)];
        }
        return cell;
    }

    private static RlColor* HalfSize(RlColor* src, int w, int h)
    {
        int hw = Math.Max(1, w / 2), hh = Math.Max(1, h / 2);
        var dst = (RlColor*)NativeMemory.Alloc((nuint)(hw * hh), (nuint)sizeof(RlColor));
        for (var y = 0; y < hh; y++)
            for (var x = 0; x < hw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1), y0 = Math.Min(2 * y, h - 1) * w, y1 = Math.Min(2 * y + 1, h - 1) * w;
                RlColor a = src[y0 + x0], b = src[y0 + x1], c = src[y1 + x0], d = src[y1 + x1];
                dst[y * hw + x] = new RlColor(Mean(a.R, b.R, c.R, d.R), Mean(a.G, b.G, c.G, d.G), Mean(a.B, b.B, c.B, d.B), Mean(a.A, b.A, c.A, d.A));
            }
        return dst;
    }

    private static byte Mean(int a, int b, int c, int d) => (byte)((a + b + c + d + 2) / 4);

    // raylib has no call for a mipmap level's sub-image or a texture's last level; its GL loader's pointers do.
    private static void ResolveGl()
    {
        if (_texSubImage != null) return;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var raylib)) throw new InvalidOperationException("raylib is not loaded.");
        _genTextures = (delegate* unmanaged<int, uint*, void>)Slot(raylib, "glad_glGenTextures");
        _texImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Slot(raylib, "glad_glTexImage2D");
        _bindTexture = (delegate* unmanaged<uint, uint, void>)Slot(raylib, "glad_glBindTexture");
        _texParameteri = (delegate* unmanaged<uint, uint, int, void>)Slot(raylib, "glad_glTexParameteri");
        _texSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Slot(raylib, "glad_glTexSubImage2D");
    }

    private static nint Slot(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var slot) && *(nint*)slot != 0 ? *(nint*)slot : throw new InvalidOperationException($"OpenGL's {name} is not loaded.");

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
        _shapesPage = 0;
        _texSubImage = null;
    }
}
