using System.Text;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// The bundled font rasterised onto a page of the sprite atlas for the code points the game uses:
/// ASCII, common punctuation and every character of the data tables. A text holding anything else
/// rebuilds the glyphs, on a new page, with it added, so no character ever shows as a placeholder.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Glyph height in atlas pixels: large enough to stay crisp on a 1080p screen.</summary>
    public const int BaseSize = 64;
    private const int Padding = 4;
    private const int SkylinePacking = 1;

    /// <summary>Punctuation that texts may hold even when no table does.</summary>
    public const string Punctuation = "，。！？：；（）“”‘’、…％·—～《》【】「」×÷→←↑↓★☆♥●○";

    private readonly SpriteAtlas _pages;
    private readonly byte[] _file;
    private readonly FontCoverage _coverage;
    private readonly Action<string> _log;
    private readonly SortedSet<int> _codepoints = new();
    private readonly HashSet<int> _absent = new();
    private readonly Dictionary<int, int> _index = new();
    private readonly int[] _ascii = new int[128];
    private Glyph[] _glyphs = [];
    private Font _font;

    /// <summary>Where a glyph sits in the atlas and how it is placed, in atlas pixels (padding included).</summary>
    public readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

    public FontAtlas(string path, IEnumerable<int> codepoints, SpriteAtlas pages, Action<string> log)
    {
        _pages = pages;
        _log = log;
        _file = File.ReadAllBytes(path);
        _coverage = FontCoverage.Read(_file);
        for (var c = 32; c < 127; c++) _codepoints.Add(c);
        foreach (var c in codepoints)
            if (_coverage.Contains(c)) _codepoints.Add(c);
        Build();
    }

    /// <summary>The bundled font next to the program.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "wqy-microhei.ttf");

    public Texture2D Texture => _font.Texture;
    public int GlyphCount => _glyphs.Length;

    /// <summary>Punctuation plus every character of the tables in <paramref name="dataDirectory"/>.</summary>
    public static IEnumerable<int> TableCodepoints(string dataDirectory)
    {
        var all = new HashSet<int>();
        AddRunes(Punctuation, all);
        if (Directory.Exists(dataDirectory))
            foreach (var file in Directory.EnumerateFiles(dataDirectory, "*.tsv"))
                AddRunes(File.ReadAllText(file), all);
        return all;
    }

    private static void AddRunes(string text, HashSet<int> into)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32) into.Add(rune.Value);
    }

    public bool TryGetGlyph(int codepoint, out Glyph glyph)
    {
        var index = codepoint < 128 ? _ascii[codepoint] : _index.GetValueOrDefault(codepoint, -1);
        glyph = index >= 0 ? _glyphs[index] : default;
        return index >= 0;
    }

    /// <summary>Makes sure every character of <paramref name="text"/> the font has is in the atlas.</summary>
    public void Require(string text)
    {
        List<int>? missing = null;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] < 128) continue;
            var cp = NextCodepoint(text, ref i);
            if (_index.ContainsKey(cp) || _absent.Contains(cp)) continue;
            if (!_coverage.Contains(cp))
            {
                _absent.Add(cp);
                _log($"The font has no glyph for U+{cp:X4}; it is left out.");
                continue;
            }
            (missing ??= new List<int>()).Add(cp);
        }
        if (missing == null) return;
        foreach (var cp in missing) _codepoints.Add(cp);
        var shown = new StringBuilder();
        foreach (var cp in missing) shown.Append(char.ConvertFromUtf32(cp));
        _log($"Font atlas rebuilt with {missing.Count} more characters: {shown}");
        // Queued quads still point at the old texture.
        Rlgl.DrawRenderBatchActive();
        Unload();
        Build();
    }

    /// <summary>The code point at <paramref name="i"/>, moving past a surrogate pair.</summary>
    public static int NextCodepoint(string text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    private void Build()
    {
        var codepoints = new int[_codepoints.Count];
        _codepoints.CopyTo(codepoints);
        fixed (byte* file = _file)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, _file.Length, BaseSize, cps, codepoints.Length, FontType.Default);
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, SkylinePacking);
            // The atlas holds the bitmaps now; the per-glyph copies would only take memory.
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
            var texture = _pages.AddFontPage((Color*)atlas.Data, atlas.Width, atlas.Height);
            Raylib.UnloadImage(atlas);
            _font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        }
        Index(codepoints);
    }

    private void Index(int[] codepoints)
    {
        _glyphs = new Glyph[codepoints.Length];
        _index.Clear();
        Array.Fill(_ascii, -1);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var r = _font.Recs[i];
            var g = _font.Glyphs[i];
            var source = new Rectangle(r.X - Padding, r.Y - Padding, r.Width + 2 * Padding, r.Height + 2 * Padding);
            var advance = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            _glyphs[i] = new Glyph(source, g.OffsetX - Padding, g.OffsetY - Padding, advance);
            if (codepoints[i] < 128) _ascii[codepoints[i]] = i;
            else _index[codepoints[i]] = i;
        }
    }

    // The page belongs to the atlas: only the glyph tables are freed here.
    private void Unload()
    {
        Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        Raylib.MemFree(_font.Recs);
        _font = default;
    }

    public void Dispose() => Unload();
}
