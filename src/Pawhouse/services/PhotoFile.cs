namespace Pawhouse;

/// <summary>
/// Whether an image file is whole before anything decodes it: a JPEG or PNG that states a sane size
/// and is not cut short. Photos come from the disk as they are, so this is checked, never assumed.
/// </summary>
public static class PhotoFile
{
    /// <summary>Larger pictures are refused rather than decoded into hundreds of megabytes (a 5K screen's photo fits).</summary>
    public const int MaxSide = 8192;
    public const long MaxPixels = 1L << 24;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> PngEnd => "IEND"u8;

    public static bool LooksWhole(ReadOnlySpan<byte> file) =>
        (file.StartsWith(PngSignature) ? PngSize(file) : JpegSize(file)) is var (w, h)
        && w is > 0 and <= MaxSide && h is > 0 and <= MaxSide && (long)w * h <= MaxPixels;

    // Walks the segments to the frame header; the file must end with its end marker (padding aside).
    private static (int W, int H)? JpegSize(ReadOnlySpan<byte> f)
    {
        var end = f.Length;
        while (end > 4 && f[end - 1] == 0) end--;
        if (end < 4 || f[0] != 0xFF || f[1] != 0xD8 || f[end - 2] != 0xFF || f[end - 1] != 0xD9) return null;
        var i = 2;
        while (i + 4 <= end)
        {
            if (f[i] != 0xFF) return null;
            var marker = f[i + 1];
            if (marker == 0xFF) { i++; continue; }
            var length = f[i + 2] << 8 | f[i + 3];
            if (length < 2 || i + 2 + length > end) return null;
            var frame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (frame) return length < 7 ? null : (f[i + 7] << 8 | f[i + 8], f[i + 5] << 8 | f[i + 6]);
            if (marker == 0xDA) return null;
            i += 2 + length;
        }
        return null;
    }

    private static (int W, int H)? PngSize(ReadOnlySpan<byte> f)
    {
        if (f.Length < 45 || !f.Slice(12, 4).SequenceEqual("IHDR"u8) || !f.Slice(f.Length - 8, 4).SequenceEqual(PngEnd)) return null;
        return (BigEndian(f.Slice(16, 4)), BigEndian(f.Slice(20, 4)));
    }

    private static int BigEndian(ReadOnlySpan<byte> b) => b[0] >= 0x80 ? -1 : b[0] << 24 | b[1] << 16 | b[2] << 8 | b[3];
}
