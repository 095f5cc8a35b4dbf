using Pawhouse.Engine;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>Reads a JPEG or PNG file with raylib and shrinks it to fit a box, keeping its shape.</summary>
internal static class ImageDecoder
{
    public static unsafe Picture? Decode(byte[] file, int width, int height)
    {
        if (width <= 0 || height <= 0 || file.Length < 8) return null;
        // raylib picks the reader by extension: the first bytes tell which it is, whatever the name says.
        var type = file[0] == 0x89 && file[1] == (byte)'P' ? ".png" : ".jpg";
        var image = Raylib.LoadImageFromMemory(type, file);
        if (!Raylib.IsImageValid(image)) return null;
        try
        {
            var scale = Math.Min(1f, Math.Min((float)width / image.Width, (float)height / image.Height));
            int w = Math.Max(1, (int)MathF.Round(image.Width * scale)), h = Math.Max(1, (int)MathF.Round(image.Height * scale));
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (w != image.Width || h != image.Height) Raylib.ImageResize(ref image, w, h);
            var rgb = new byte[w * h * 3];
            new ReadOnlySpan<byte>(image.Data, rgb.Length).CopyTo(rgb);
            return new Picture(w, h, rgb);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
