/*
 * Copies an image out of raylib into a managed array so that tests can probe its pixels. Load and
 * Decode both go through From, which reads the pixels row by row and then frees the native image.
 * The queries work on that array alone, with the upper bounds of a region left out.
 */
using Pawhouse.Engine;
using RlImage = Raylib_cs.Image;

namespace Pawhouse.Tests.Desktop;

/// <summary>A PNG or JPEG read back with raylib, as engine colours.</summary>
internal sealed class Screenshot
{
    private readonly Raylib_cs.Color[] _pixels;

    private Screenshot(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static Screenshot Load(string path) => From(Raylib_cs.Raylib.LoadImage(path));

    /// <summary>A file's bytes; <paramref name="fileType"/> is its extension (".jpg").</summary>
    public static Screenshot Decode(byte[] file, string fileType) => From(Raylib_cs.Raylib.LoadImageFromMemory(fileType, file));

    private static Screenshot From(RlImage image)
    {
        // raylib reports a failed load as an image of width 0, not as an exception, so one is
        // raised here.
        if (image.Width == 0) throw new InvalidDataException("raylib could not read the image.");
        try
        {
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib_cs.Raylib.GetImageColor(image, x, y);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public Color At(int x, int y)
    {
        // Rows lie end to end: with a width of 100, (3, 2) is element 203. Callers keep x below
        // Width, since a larger one lands in the next row.
        var p = _pixels[y * Width + x];
        return new Color(p.R / 255f, p.G / 255f, p.B / 255f);
    }

    public bool Near(int x, int y, Color expected, float tolerance = 0.06f) => Distance(At(x, y), expected) < tolerance;

    public int CountNear(int x0, int y0, int x1, int y1, Color expected, float tolerance)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (Near(x, y, expected, tolerance)) count++;
        return count;
    }

    public int CountDifferent(Screenshot other, int x0, int y0, int x1, int y1)
    {
        // A pixel counts once some channel is more than 0.08 apart, which is 21 steps or more out
        // of 255.
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (Distance(At(x, y), other.At(x, y)) > 0.08f) count++;
        return count;
    }

    public int DistinctColours() => _pixels.Select(p => (p.R, p.G, p.B)).Distinct().Count();

    /// <summary>
    /// The largest channel difference, not the sum: colours 0.05 apart in all three channels have
    /// distance 0.05 and pass Near's default tolerance.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
}
