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

    private static Image[] Rasterise(SpriteTextures sprites) =>
        AppIcon.Sizes.Select(size => sprites.RasteriseImage(AppIcon.Create(size))).ToArray();
}
