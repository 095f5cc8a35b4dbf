using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>One photo file of the album: where it is, when it was written, and its number when it has one.</summary>
public sealed record AlbumPhoto(string Path, DateTime Taken, int Number);

/// <summary>A photo read for showing: <see cref="Broken"/> when it is missing or damaged; no sprite where nothing is drawn.</summary>
public readonly record struct AlbumPicture(bool Broken, Sprite? Sprite);

/// <summary>The photos in the photo folder, newest first, and reading one of them for the album.</summary>
public static class PhotoAlbum
{
    /// <summary>A file larger than this is no photo of ours and is not read.</summary>
    private const long MaxBytes = 64L << 20;

    private static readonly EnumerationOptions AnyCase = new() { MatchCasing = MatchCasing.CaseInsensitive, IgnoreInaccessible = true };

    /// <summary>
    /// Every .jpg file in <paramref name="folder"/>, the latest written first; equal times put the higher
    /// number first. A folder that is missing or can't be read holds no photos.
    /// </summary>
    public static List<AlbumPhoto> List(World world, string folder)
    {
        var photos = new List<AlbumPhoto>();
        // No photo taken yet: nothing to say.
        if (!Directory.Exists(folder)) return photos;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*.jpg", AnyCase))
                photos.Add(new AlbumPhoto(path, File.GetLastWriteTime(path), Number(Path.GetFileNameWithoutExtension(path))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Info("Photo folder not read: " + e.Message);
        }
        photos.Sort((a, b) => b.Taken != a.Taken ? b.Taken.CompareTo(a.Taken)
            : b.Number != a.Number ? b.Number.CompareTo(a.Number)
            : string.CompareOrdinal(b.Path, a.Path));
        return photos;
    }

    private static int Number(string name) =>
        name.StartsWith("CatPhoto", StringComparison.OrdinalIgnoreCase)
        && int.TryParse(name.AsSpan("CatPhoto".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// Reads <paramref name="photo"/> shrunk to fit <paramref name="width"/> x <paramref name="height"/>. A file
    /// gone, unreadable or damaged is broken; without a decoder (no window) a whole file has no pixels.
    /// </summary>
    public static AlbumPicture Load(World world, AlbumPhoto photo, int width, int height)
    {
        byte[] file;
        try
        {
            if (new FileInfo(photo.Path).Length > MaxBytes) return new AlbumPicture(true, null);
            file = File.ReadAllBytes(photo.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new AlbumPicture(true, null);
        }
        if (!PhotoFile.LooksWhole(file)) return new AlbumPicture(true, null);
        if (world.DecodeImage == null) return new AlbumPicture(false, null);
        return world.DecodeImage(file, width, height) is { } picture
            ? new AlbumPicture(false, Sprite.Held("album_photo", picture))
            : new AlbumPicture(true, null);
    }
}
