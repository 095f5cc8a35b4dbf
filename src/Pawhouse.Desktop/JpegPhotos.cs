using Pawhouse.Engine;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// Photos as JPEG files, written by the image writer built into raylib (quality 90). raylib writes
/// JPEG only to a file, so the picture passes through a temporary one. Needs no window.
/// </summary>
public static class JpegPhotos
{
    public static unsafe byte[] Encode(Picture picture)
    {
        var path = Path.Combine(Path.GetTempPath(), "pawhouse-photo-" + Guid.NewGuid().ToString("N") + ".jpg");
        try
        {
            fixed (byte* rgb = picture.Rgb)
            {
                var image = new Raylib_cs.Image { Data = rgb, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
                if (!Raylib.ExportImage(image, path)) throw new IOException("The photo could not be written as JPEG.");
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
