namespace Pawhouse.Engine;

/// <summary>A rendered image: <see cref="Rgb"/> holds three bytes a pixel, rows from the top.</summary>
public sealed class Picture
{
    public Picture(int width, int height, byte[] rgb)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a size.");
        if (rgb.Length != width * height * 3) throw new ArgumentException("Three bytes a pixel are needed.", nameof(rgb));
        Width = width;
        Height = height;
        Rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgb { get; }
}
