/*
 * Checks that FontCoverage finds exactly the characters a font's cmap maps, then that the bundled
 * font has a glyph for the game's non-ASCII text. The reader is first tried on a tiny font
 * assembled in memory by FontWithCmap and its Writer, where the answer is known in advance. The
 * bundled-font test then rests on that reader and on StringLiterals, whose scanning of C# source
 * has its own cases here.
 */
using System.Buffers.Binary;
using Pawhouse.Desktop;
using Xunit;

namespace Pawhouse.Tests.Desktop;

public sealed class FontCoverageTests
{
    [Fact]
    public void Cmap_formats_4_and_12_cover_exactly_the_mapped_characters()
    {
        var coverage = FontCoverage.Read(FontWithCmap());

        int[] covered = [0x41, 0x42, 0x43, 0x4E00, 0x4E02, 0x1F600, 0x1F601];
        // 0x4E01 lies inside a segment, but its glyph array entry is 0, and 0xFFFF plus its delta
        // of 1 wraps to glyph 0, so both count as unmapped. The others sit just outside a range's
        // ends.
        int[] absent = [0x40, 0x44, 0x4E01, 0x4E03, 0xFFFF, 0x1F602];
        Assert.All(covered, c => Assert.True(coverage.Contains(c), $"U+{c:X4} should be covered"));
        Assert.All(absent, c => Assert.False(coverage.Contains(c), $"U+{c:X4} should not be covered"));
        // The count catches stray characters that the absent list does not name.
        Assert.Equal(covered.Length, coverage.Count);
    }

    [Fact]
    public void Bundled_font_covers_every_character_of_the_tables_and_the_game_code()
    {
        var coverage = FontCoverage.Load(RepositoryFiles.PathOf("src/Pawhouse/assets/fonts/wqy-microhei.ttf"));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var seen = 0;

        // Runes join surrogate pairs, so a character beyond the BMP is looked up once by its full
        // code point. A character repeated on one line gives the same message and is reported
        // once.
        void Check(string text, string file, int line)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value < 128 || System.Text.Rune.IsControl(rune)) continue;
                seen++;
                if (!coverage.Contains(rune.Value)) missing.Add($"U+{rune.Value:X4} '{rune}' in {file}:{line}");
            }
        }

        foreach (var tsv in Directory.EnumerateFiles(RepositoryFiles.PathOf("src/Pawhouse/data"), "*.tsv"))
        {
            var lines = File.ReadAllLines(tsv);
            for (var i = 0; i < lines.Length; i++) Check(lines[i], RepositoryFiles.Relative(tsv), i + 1);
        }
        // Sources are checked by their literals alone, so a character used only in a code comment
        // needs no glyph.
        foreach (var cs in GameSources())
            foreach (var literal in StringLiterals.Read(File.ReadAllText(cs)))
                Check(literal.Text, RepositoryFiles.Relative(cs), literal.Line);

        Assert.True(seen > 0, "No non-ASCII text found: the scan looked in the wrong place.");
        Assert.True(missing.Count == 0, "The bundled font has no glyph for:\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// Expected texts are joined by '|' and both sides are sorted, so the order of discovery does
    /// not matter. Literals inside an interpolation hole come out on their own: the third case
    /// gives 好, 坏 and the outer text without its holes. The last case ends in '|' because an empty
    /// literal is reported too.
    /// </summary>
    [Theory]
    [InlineData("var a = \"小狗\"; // 注释", "小狗")]
    [InlineData("/* 块 */ var a = @\"x\"\"金\"; var b = '币';", "x\"金|币")]
    [InlineData("var a = $\"{n} 个 {(ok ? \"好\" : \"坏\")}\";", "好|坏| 个 ")]
    [InlineData("var a = \"\\u4E2D\\x6587 \\\"q\\\"\";", "中文 \"q\"")]
    [InlineData("var a = \"\"\"\n  raw \"引\" \n  \"\"\";", "\n  raw \"引\" \n  ")]
    [InlineData("var a = $\"\"\"{x}块\"\"\"; var e = \"\";", "块|")]
    public void String_literals_are_found_with_escapes_decoded_and_comments_skipped(string source, string expected)
    {
        var texts = StringLiterals.Read(source).Select(l => l.Text).OrderBy(t => t, StringComparer.Ordinal);
        Assert.Equal(expected.Split('|').OrderBy(t => t, StringComparer.Ordinal), texts);
    }

    private static IEnumerable<string> GameSources()
    {
        var root = RepositoryFiles.PathOf("src/Pawhouse");
        // The test is on the repository-relative path, so a folder named bin above the repository
        // does not exclude everything.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !RepositoryFiles.Relative(f).Split('/').Any(part => part is "bin" or "obj"));
    }

    // A font file holding only a cmap: format 4 (a delta segment, a glyph-array segment with a hole)
    // and format 12 (one group beyond the BMP).
    private static byte[] FontWithCmap()
    {
        // Segment 0 maps by delta: 0x41 + (2 - 0x41) is glyph 2. Segment 1 reads the array 5, 0, 7
        // for 0x4E00 to 0x4E02. The length field starts as 0 and is patched at byte 2 once the
        // size is known.
        var format4 = new Writer()
            .U16(4).U16(0).U16(0).U16(3 * 2).U16(4).U16(1).U16(2)
            .U16(0x43).U16(0x4E02).U16(0xFFFF).U16(0)
            .U16(0x41).U16(0x4E00).U16(0xFFFF)
            .U16(unchecked((ushort)(2 - 0x41))).U16(0).U16(1)
            // Segment 1's offset reaches from its own slot to the glyph array after the last slot.
            .U16(0).U16(4).U16(0)
            .U16(5).U16(0).U16(7)
            .PatchU16(2);
        // The length 28 is a 16-byte header plus one 12-byte group.
        var format12 = new Writer().U16(12).U16(0).U32(28).U32(0).U32(1).U32(0x1F600).U32(0x1F601).U32(8).Bytes();
        // Subtable offsets count from the start of the cmap: 4 bytes of header and two 8-byte
        // records put format 4 at 20, with format 12 right behind it.
        var cmap = new Writer().U16(0).U16(2)
            .U16(3).U16(1).U32(4 + 16)
            .U16(3).U16(10).U32((uint)(4 + 16 + format4.Length))
            .Raw(format4).Raw(format12).Bytes();
        // The cmap starts at 28, after the 12-byte font header and one 16-byte table record.
        return new Writer().U32(0x00010000).U16(1).U16(16).U16(0).U16(0)
            .Raw("cmap"u8.ToArray()).U32(0).U32(28).U32((uint)cmap.Length)
            .Raw(cmap).Bytes();
    }

    private sealed class Writer
    {
        private readonly List<byte> _bytes = new();

        /// <summary>
        /// Font files are big-endian. The cast keeps the low 16 bits of the value.
        /// </summary>
        public Writer U16(int v)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)v);
            _bytes.AddRange(b.ToArray());
            return this;
        }

        public Writer U32(uint v)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(b, v);
            _bytes.AddRange(b.ToArray());
            return this;
        }

        public Writer Raw(byte[] bytes)
        {
            _bytes.AddRange(bytes);
            return this;
        }

        /// <summary>Writes the total length as a 16-bit value at <paramref name="at"/> and returns the bytes.</summary>
        public byte[] PatchU16(int at)
        {
            var bytes = Bytes();
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(at), (ushort)bytes.Length);
            return bytes;
        }

        public byte[] Bytes() => _bytes.ToArray();
    }
}
