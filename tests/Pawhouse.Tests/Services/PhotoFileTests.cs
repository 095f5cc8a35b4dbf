/*
 * Checks PhotoFile.LooksWhole on byte arrays built in memory: whole JPEG and PNG files, files cut
 * short, sizes out of range, and data that is no picture. Files lists a name, the bytes and the
 * expected verdict, and the single theory runs once for each row.
 */
using Pawhouse.Tests.House;

namespace Pawhouse.Tests.Services;

public sealed class PhotoFileTests
{
    /// <summary>
    /// Builds a signature, a header, one data chunk and an optional end chunk. PNG stores sizes
    /// with the high byte first, hence the Reverse on a little-endian machine. The checksums of the
    /// first two chunks are dummies, so LooksWhole can't verify them and still accept this file.
    /// </summary>
    private static byte[] Png(int width, int height, bool end = true)
    {
        var ihdr = new byte[] { 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }
            .Concat(BitConverter.GetBytes(width).Reverse()).Concat(BitConverter.GetBytes(height).Reverse())
            .Concat(new byte[] { 8, 2, 0, 0, 0, 1, 2, 3, 4 });
        var idat = new byte[] { 0, 0, 0, 1, (byte)'I', (byte)'D', (byte)'A', (byte)'T', 0, 9, 9, 9, 9 };
        var iend = end ? new byte[] { 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82 } : [];
        return [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, .. ihdr, .. idat, .. iend];
    }

    private static byte[] Cut(byte[] b, int keep) => b[..keep];

    /// <summary>
    /// The rows bracket the limits: 5120 × 2880, about 14.7 million pixels, passes, while 8000 ×
    /// 8000, 64 million, fails, as does a width of 20000.
    /// </summary>
    public static TheoryData<string, byte[], bool> Files => new()
    {
        { "a baseline JPEG", AlbumTests.Jpeg(), true },
        { "a JPEG padded after its end", [.. AlbumTests.Jpeg(), 0, 0, 0], true },
        { "a JPEG cut short", Cut(AlbumTests.Jpeg(), 50), false },
        { "a JPEG of no width", AlbumTests.Jpeg(width: 0), false },
        { "a JPEG wider than any photo", AlbumTests.Jpeg(width: 20000), false },
        { "a JPEG of a 5K screen", AlbumTests.Jpeg(5120, 2880), true },
        { "a JPEG of more pixels than any screen", AlbumTests.Jpeg(8000, 8000), false },
        { "a JPEG whose scan comes before its size", [0xFF, 0xD8, 0xFF, 0xDA, 0x00, 0x04, 1, 2, 0xFF, 0xD9], false },
        { "a JPEG whose segment runs past its end", [0xFF, 0xD8, 0xFF, 0xE0, 0x40, 0x00, 1, 2, 0xFF, 0xD9], false },
        { "a PNG (the photos of older builds)", Png(1280, 720), true },
        { "a PNG cut short", Png(1280, 720, end: false), false },
        { "a PNG of a negative size", Png(-5, 720), false },
        { "an empty file", [], false },
        { "text", "hello, this is not a picture"u8.ToArray(), false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Only_a_whole_jpeg_or_png_of_a_sane_size_looks_whole(string file, byte[] bytes, bool whole) =>
        Assert.True(PhotoFile.LooksWhole(bytes) == whole, $"{file}: expected {(whole ? "whole" : "damaged")}");
}
