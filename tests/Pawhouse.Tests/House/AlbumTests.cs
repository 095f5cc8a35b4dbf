using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

/// <summary>
/// The photo booth's album on a data folder of prepared photo files: newest first, paged, a damaged
/// or vanished file shown as a placeholder, and Delete only after the question is answered.
/// </summary>
public sealed class AlbumTests : IDisposable
{
    private static readonly DateTime Taken = new(2026, 4, 20, 10, 0, 0, DateTimeKind.Local);
    private readonly string _folder = Folder();

    public void Dispose() => Directory.Delete(_folder, true);

    private string Photos => Path.Combine(_folder, "Screenshots");

    /// <summary>A data folder for the album, its photo folder made.</summary>
    public static string Folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pawhouse-album-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "Screenshots"));
        return dir;
    }

    /// <summary>Launch values for a data folder holding one photo.</summary>
    public static string WithPhoto()
    {
        var dir = Folder();
        Put(dir, "CatPhoto1.jpg", 0);
        return $"--data-dir {dir} ";
    }

    /// <summary>A file laid out as a baseline JPEG is: start, frame header with its size, scan, end.</summary>
    public static byte[] Jpeg(int width = 64, int height = 36) =>
    [
        0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0,
        0xFF, 0xC0, 0x00, 0x11, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 1, 0x11, 0, 2, 0x11, 1, 3, 0x11, 1,
        0xFF, 0xDA, 0x00, 0x0C, 3, 1, 0, 2, 0x11, 3, 0x11, 0, 0x3F, 0, 0x12, 0x34, 0x56, 0x78,
        0xFF, 0xD9,
    ];

    /// <summary>Writes photo <paramref name="name"/> as last written <paramref name="minutes"/> after the first.</summary>
    public static string Put(string data, string name, int minutes, byte[]? bytes = null)
    {
        var path = Path.Combine(data, "Screenshots", name);
        File.WriteAllBytes(path, bytes ?? Jpeg());
        File.SetLastWriteTime(path, Taken.AddMinutes(minutes));
        return path;
    }

    private GameHarness Open(string args = "")
    {
        var game = Arrive($"--data-dir {_folder} " + args);
        game.Run("click Btn_ScreenShot\nframes 1\nclick Btn_Album\nframes 1\nexpect shown has UI_Album");
        return game;
    }

    private static AlbumController Album => Home.UI_ScreenShot.Parent!.Find("UI_Album")!.GetComponent<AlbumController>()!;

    /// <summary>The file names on the shown tiles, in order, a broken one marked with a star.</summary>
    private static string Page(GameHarness game)
    {
        var names = new List<string>();
        for (var slot = 0; slot < AlbumController.PerPage; slot++)
        {
            var index = Album.Page * AlbumController.PerPage + slot;
            if (!game.Shown(AlbumController.TileName + index)) continue;
            names.Add(Path.GetFileNameWithoutExtension(Album.Photos[index].Path) + (Album.IsBroken(slot) ? "*" : ""));
        }
        return string.Join(",", names);
    }

    [Fact]
    public void With_no_photos_the_album_says_so_and_one_photo_fills_the_first_tile()
    {
        var game = Open();
        game.Run("expect shown has album_empty\nexpect shown !has Album_Photo:0");
        Assert.Equal("1 / 1", Album.pageText.Content);
        Assert.Same(Album.leftDim, Album.left.Sprite);
        Assert.Same(Album.rightDim, Album.right.Sprite);
        game.Run("click Album_Right\nframes 1\nclick Close_Album\nframes 1\nexpect shown !has UI_Album\nexpect shown has UI_ScreenShot");

        // A photo written while the album was closed is there when it opens again.
        Put(_folder, "CatPhoto1.jpg", 0);
        game.Run("click Btn_Album\nframes 1\nexpect shown !has album_empty\nexpect shown has Album_Photo:0\nexpect shown !has Album_Photo:1");
        Assert.Equal("CatPhoto1", Page(game));
    }

    [Fact]
    public void Twenty_photos_page_eight_at_a_time_newest_first_by_the_time_they_were_written()
    {
        for (var n = 1; n <= 20; n++) Put(_folder, $"CatPhoto{n}.jpg", n);
        // Rewritten last (a save started afresh numbers from 1 again), so it is the newest; equal times go by number;
        // any name and case of .jpg counts, and other files don't.
        Put(_folder, "CatPhoto3.jpg", 30);
        Put(_folder, "CatPhoto7.jpg", 10);
        Put(_folder, "Holiday.JPG", 2);
        File.WriteAllText(Path.Combine(Photos, "notes.txt"), "not a photo");
        Directory.CreateDirectory(Path.Combine(Photos, "folder.jpg"));

        var game = Open();
        Assert.Equal(21, Album.Photos.Count);
        Assert.Equal("CatPhoto3,CatPhoto20,CatPhoto19,CatPhoto18,CatPhoto17,CatPhoto16,CatPhoto15,CatPhoto14", Page(game));
        Assert.Equal("1 / 3", Album.pageText.Content);
        Assert.Same(Album.leftDim, Album.left.Sprite);
        game.Run("click Album_Left\nframes 1\nclick Album_Right\nframes 1\nexpect shown has Album_Photo:8\nexpect shown !has Album_Photo:0");
        Assert.Equal("CatPhoto13,CatPhoto12,CatPhoto11,CatPhoto10,CatPhoto7,CatPhoto9,CatPhoto8,CatPhoto6", Page(game));
        Assert.Same(Album.leftLit, Album.left.Sprite);
        game.Run("click Album_Right\nframes 1\nclick Album_Right\nframes 1");
        Assert.Equal("CatPhoto5,CatPhoto4,CatPhoto2,Holiday,CatPhoto1", Page(game));
        Assert.Equal("3 / 3", Album.pageText.Content);
        Assert.Same(Album.rightDim, Album.right.Sprite);

        // Tile 18 holds the 19th newest; its large view names the day it was written.
        game.Run("click Album_Photo:18\nframes 1\nexpect shown has UI_AlbumPhoto\nexpect shown has AlbumPhoto_Date");
        Assert.Equal("CatPhoto2", Path.GetFileNameWithoutExtension(Album.view.Shown!.Path));
        Assert.Equal("20 Apr 2026, 10:02", Album.view.date.Content);
        // Closing goes back to the page it was opened from; reopening starts on the newest again.
        game.Run("key back\nframes 1\nexpect shown !has UI_AlbumPhoto\nexpect shown has Album_Photo:18\nkey back\nframes 1\nexpect shown !has UI_Album\nclick Btn_Album\nframes 1\nexpect shown has Album_Photo:0");
    }

    [Fact]
    public void Each_thumbnail_is_decoded_once_when_its_page_opens_and_never_per_frame()
    {
        for (var n = 1; n <= 10; n++) Put(_folder, $"CatPhoto{n}.jpg", n);
        var game = Arrive($"--data-dir {_folder}");
        var sizes = new List<(int W, int H)>();
        game.World.DecodeImage = (_, w, h) =>
        {
            sizes.Add((w, h));
            return new Picture(w, h, new byte[w * h * 3]);
        };
        game.Run("click Btn_ScreenShot\nframes 1\nclick Btn_Album\nwait 2");
        Assert.Equal(8, sizes.Count);
        Assert.All(sizes, s => Assert.Equal((AlbumController.ThumbW, AlbumController.ThumbH), s));
        Assert.True(Album.tiles[0].Find("photo")!.GetComponent<Image>()!.Sprite!.IsHeld, "a thumbnail is not held for freeing");
        game.Run("click Album_Right\nwait 2\nclick Album_Photo:9\nwait 2");
        Assert.Equal(11, sizes.Count);
        Assert.Equal((AlbumView.PhotoW, AlbumView.PhotoH), sizes[^1]);
        game.Run("key back\nkey back\nframes 1\nclick Btn_Album\nframes 1");
        Assert.Equal(19, sizes.Count);
    }

    [Fact]
    public void A_damaged_or_vanished_photo_shows_the_placeholder_and_the_rest_show_as_they_are()
    {
        Put(_folder, "CatPhoto1.jpg", 1);
        Put(_folder, "CatPhoto2.jpg", 2, "not a picture at all"u8.ToArray());
        Put(_folder, "CatPhoto3.jpg", 3, Jpeg()[..40]);
        Put(_folder, "CatPhoto4.jpg", 4, []);
        Put(_folder, "CatPhoto5.jpg", 5, Jpeg(width: 0));
        var vanishing = Put(_folder, "CatPhoto6.jpg", 6);
        var game = Open();
        Assert.Equal("CatPhoto6,CatPhoto5*,CatPhoto4*,CatPhoto3*,CatPhoto2*,CatPhoto1", Page(game));
        Assert.Equal("album_broken", Album.tiles[1].Find("photo")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(Album.tiles[1].Find("broken")!.ActiveSelf);
        Assert.False(Album.tiles[0].Find("broken")!.ActiveSelf);

        // Gone between the listing and the tap: the large view shows the placeholder, and Delete still closes it cleanly.
        File.Delete(vanishing);
        game.Run("click Album_Photo:0\nframes 1\nexpect shown has UI_AlbumPhoto");
        Assert.Equal("album_broken", Album.view.photo.Sprite!.Name);
        Assert.True(Album.view.broken.ActiveSelf);
        game.Run("click Album_Delete\nframes 1\nclick AlbumDelete_Confirm\nframes 1\nexpect shown !has UI_AlbumPhoto");
        Assert.Equal("CatPhoto5*,CatPhoto4*,CatPhoto3*,CatPhoto2*,CatPhoto1", Page(game));
        game.Run("click Album_Photo:4\nframes 1");
        Assert.False(Album.view.broken.ActiveSelf);
    }

    [Fact]
    public void Delete_asks_first_cancel_keeps_the_photo_and_confirm_removes_its_file()
    {
        for (var n = 1; n <= 9; n++) Put(_folder, $"CatPhoto{n}.jpg", n);
        var game = Open();
        game.Run("""
            click Album_Right
            frames 1
            click Album_Photo:8
            frames 1
            click Album_Delete
            frames 1
            expect shown has UI_AlbumDelete
            click AlbumDelete_Cancel
            frames 1
            expect shown !has UI_AlbumDelete
            expect shown has UI_AlbumPhoto
            click Album_Delete
            frames 1
            key back
            frames 1
            expect shown !has UI_AlbumDelete
            expect shown has UI_AlbumPhoto
            """);
        Assert.True(File.Exists(Path.Combine(Photos, "CatPhoto1.jpg")));
        // The last photo of the last page goes: the album steps back to the page before.
        game.Run("click Album_Delete\nframes 1\nclick AlbumDelete_Confirm\nframes 1\nexpect shown !has UI_AlbumDelete\nexpect shown !has UI_AlbumPhoto\nexpect shown has UI_Album");
        Assert.False(File.Exists(Path.Combine(Photos, "CatPhoto1.jpg")));
        Assert.Equal(0, Album.Page);
        Assert.Equal("CatPhoto9,CatPhoto8,CatPhoto7,CatPhoto6,CatPhoto5,CatPhoto4,CatPhoto3,CatPhoto2", Page(game));
        game.Run("click Album_Photo:0\nframes 1\nclick Album_Delete\nframes 1\nclick AlbumDelete_Confirm\nframes 1");
        Assert.Equal("CatPhoto8,CatPhoto7,CatPhoto6,CatPhoto5,CatPhoto4,CatPhoto3,CatPhoto2", Page(game));
        Assert.Equal(7, Directory.GetFiles(Photos).Length);
    }

    [Fact]
    public void The_date_follows_the_language()
    {
        Put(_folder, "CatPhoto1.jpg", 65);
        var game = Open("--lang zh");
        game.Run("click Album_Photo:0\nframes 1");
        Assert.Equal("2026年4月20日 11:05", Album.view.date.Content);
    }
}
