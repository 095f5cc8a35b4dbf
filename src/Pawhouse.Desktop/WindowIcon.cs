using Pawhouse.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Pawhouse.Desktop;

/// <summary>The game's icon (<see cref="AppIcon"/>) rasterised at each of its sizes: set on the window, or written as PNG files.</summary>
internal static unsafe class WindowIcon
{
    /// <summary>Gives the window every size; the desktop picks the one it shows.</summary>
    public static void Set(SpriteTextures sprites)
    {
        var images = Rasterise(sprites);
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
    }

    /// <summary>Writes pawhouse-SIZE.png for each size into <paramref name="folder"/>; false when one can't be written.</summary>
    public static bool Write(SpriteTextures sprites, string folder)
    {
        Directory.CreateDirectory(folder);
        var images = Rasterise(sprites);
        var written = true;
        for (var i = 0; i < images.Length; i++)
        {
            written &= Raylib.ExportImage(images[i], Path.Combine(folder, FileName(AppIcon.Sizes[i])));
            Raylib.UnloadImage(images[i]);
        }
        return written;
    }

    public static string FileName(int size) => $"pawhouse-{size}.png";

    // The largest size is drawn (one pass, at start-up) and the others are scaled down from it.
    private static Image[] Rasterise(SpriteTextures sprites)
    {
        var largest = AppIcon.Sizes[^1];
        var drawn = sprites.WithPixels(AppIcon.Create(largest), Raylib.ImageCopy);
        var images = new Image[AppIcon.Sizes.Length];
        for (var i = 0; i < images.Length - 1; i++)
        {
            images[i] = Raylib.ImageCopy(drawn);
            Raylib.ImageResize(ref images[i], AppIcon.Sizes[i], AppIcon.Sizes[i]);
        }
        images[^1] = drawn;
        return images;
    }
}
