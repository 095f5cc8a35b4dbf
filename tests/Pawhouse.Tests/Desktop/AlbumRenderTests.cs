using Pawhouse.Engine;
using Pawhouse.Tests.House;
using Xunit;
using Image = Pawhouse.Engine.Image;

namespace Pawhouse.Tests.Desktop;

/// <summary>The album in the window: photos the booth took come back as thumbnails, and no texture outlives the album.</summary>
[Collection(WindowCollection.Name)]
public sealed class AlbumRenderTests
{
    private readonly WindowFixture _window;

    public AlbumRenderTests(WindowFixture window) => _window = window;

    [DisplayFact]
    public void Thumbnails_are_decoded_from_the_booths_photos_and_freed_each_time_the_album_closes()
    {
        var platform = _window.Platform;
        var folder = AlbumTests.Folder();
        var game = new WindowGame(platform, $"--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --set isSignToDay=1 --seed 3 --data-dir {folder}");
        try
        {
            game.Run("wait 0.3\nclick click_GamePlay\nwait 4.5\nclick Close_Denglujiangli\nframes 2\nclick Btn_ScreenShot\nframes 2");
            game.Run("click Photo3\nframes 2");
            game.Run("click Photo3\nframes 2");
            // Shaped as a JPEG, yet of 12-bit samples, which the decoder refuses: only the window can tell, and it shows the placeholder.
            var twelveBit = AlbumTests.Jpeg();
            twelveBit[24] = 12;
            AlbumTests.Put(folder, "CatPhoto0.jpg", -60, twelveBit);

            var opened = new List<int>();
            var closed = new List<int>();
            for (var i = 0; i < 5; i++)
            {
                game.Run("click Btn_Album\nframes 1");
                opened.Add(platform.TexturesHeld);
                game.Run("click Album_Photo:0\nframes 1");
                game.Run("key back\nframes 1\nkey back\nframes 1");
                closed.Add(platform.TexturesHeld);
            }
            // The first round also draws the large view's own icons for the first time; they stay, as every icon does.
            Assert.All(closed, n => Assert.Equal(closed[0], n));
            Assert.All(opened.Skip(1), n => Assert.Equal(opened[1], n));
            Assert.True(opened[1] - closed[0] >= 2, "the open album holds a texture for each photo it shows");

            game.Run("click Btn_Album\nframes 1");
            var album = GameControl.instance!.UI_ScreenShot.Parent!.Find("UI_Album")!.GetComponent<AlbumController>()!;
            Assert.Equal(3, album.Photos.Count);
            for (var slot = 0; slot < 2; slot++)
            {
                Assert.False(album.IsBroken(slot), $"the booth's photo on tile {slot} is read as damaged");
                var thumb = album.tiles[slot].Find("photo")!.GetComponent<Image>()!.Sprite!;
                Assert.Equal((AlbumController.ThumbW, AlbumController.ThumbH), (thumb.Picture!.Width, thumb.Picture.Height));
            }
            Assert.True(album.IsBroken(2), "a file no decoder reads is shown as a photo");
            Assert.Equal(opened[1], platform.TexturesHeld);
        }
        finally
        {
            game.Run("key back\nframes 1");
            Directory.Delete(folder, recursive: true);
        }
    }
}
