/*
 * Collects the code points a font maps to a real glyph and answers lookups from that set. Read
 * finds the cmap table, walks its encoding records and lets the two format readers add to one
 * shared set, which doesn't change afterwards. Numbers in the file are big-endian, and a read
 * beyond its end throws.
 */
using System.Buffers.Binary;

namespace Pawhouse.Desktop;

/// <summary>
/// The code points a TrueType font has glyphs for, read from its Unicode cmap subtables
/// (formats 4 and 12). The atlas uses it to never ask for a glyph the font lacks.
/// </summary>
public sealed class FontCoverage
{
    private readonly HashSet<int> _codepoints = new();

    private FontCoverage() { }

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    public static FontCoverage Load(string path) => Read(File.ReadAllBytes(path));

    /// <summary>Reads a single-face TrueType or OpenType file.</summary>
    public static FontCoverage Read(ReadOnlySpan<byte> font)
    {
        var coverage = new FontCoverage();
        // Table offsets count from the start of the file, subtable offsets from the start of cmap.
        var cmap = FindTable(font, "cmap");
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            // Unicode platform, or Windows BMP (1) and full repertoire (10).
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            var table = cmap + (int)U32(font, record + 4);
            switch (U16(font, table))
            {
                // Subtables of other formats add nothing.
                case 4: coverage.ReadFormat4(font, table); break;
                case 12: coverage.ReadFormat12(font, table); break;
            }
        }
        return coverage;
    }

    private void ReadFormat4(ReadOnlySpan<byte> font, int table)
    {
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments the arrays start
        // at 14, 22, 28 and 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            var delta = (short)U16(font, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(font, rangeOffsetAt);
            // 0xFFFF only closes the segment list, so it is left out.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -29 is glyph 36, and with
                // delta -65 it is 0, meaning no glyph.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset is relative to its own place in the idRangeOffset array.
                    var at = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    if (at + 2 > font.Length) continue;
                    glyph = U16(font, at);
                    // A stored 0 means no glyph; adding the delta would turn it into a false one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) _codepoints.Add(c);
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> font, int table)
    {
        var groups = U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + g * 12;
            uint start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
            // The upper bound also ends the loop when `end` is the largest uint, where `c` would
            // otherwise wrap round. Glyphs run on from the group's first.
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
                if (glyph + (c - start) != 0) _codepoints.Add((int)c);
        }
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            // Compares exactly four characters, so `tag` must have at least four.
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
