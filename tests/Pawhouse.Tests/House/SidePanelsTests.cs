/*
 * Plays the home scene through scripted clicks and checks the share reward, the rating prompt, the
 * first-pay button and the photo booth. A test calls Arrive with start-up settings, waits with
 * UntilFree, then feeds Run lines that click, wait and expect, and reads the rest from Home,
 * GameBean and PhotoController. Tests that take photos pass a PhotoPlatform, which draws a known
 * gradient in place of the room, and point --data-dir at _folder, which Dispose deletes. Those
 * classes are read through static members, so Arrive has to come before the first read.
 */
using System.Numerics;
using Pawhouse.Desktop;
using Pawhouse.Engine;
using Pawhouse.Tests.Desktop;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public sealed class SidePanelsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives each one its own folder and no
    /// photo numbers or files carry over.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-photos-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that saves no photo may never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void Sharing_pays_twenty_diamonds_once_a_second_after_the_first_request()
    {
        var host = new Services.RecordingHost();
        var game = Arrive($"--set isSignToDay=1 --set playerDiamond=3 --data-dir {_folder}", platform: new PhotoPlatform());
        game.UntilFree();
        MetaBridge.Host = host;
        // Before a photo is taken there is nothing to share: the notice says so, and nothing is sent or paid.
        game.Run("""
            click Btn_ScreenShot
            frames 1
            click Btn_SharePhoto
            wait 1.5
            expect shown has UI_SavePhoto_OK
            expect prefs.playerDiamond == 3
            """);
        Assert.Equal(GameTexts.Get("photo_none"), Home.txt_SavePhotoPath.Content);
        Assert.DoesNotContain(host.Calls, call => call.StartsWith("ShowShare", StringComparison.Ordinal));
        // The waits bracket the one-second delay: at 0.9 s the purse still holds 3, at 1.1 s it
        // holds 3 + 20 = 23. The second share, with isShare at 1, leaves it at 23, and the gift
        // mark stays hidden when the booth is opened again.
        game.Run("""
            click Btn_SavePhotoOK
            click Photo3
            frames 2
            expect shown has UI_ScreenShot
            expect shown has shareGift
            expect sounds has ui_camera
            click Btn_SharePhoto
            wait 0.9
            expect prefs.playerDiamond == 3
            wait 0.2
            expect prefs.playerDiamond == 23
            expect prefs.isShare == 1
            expect shown !has shareGift
            expect shown has Get_Gift
            click Get_JiangPin
            click Btn_SharePhoto
            wait 1.5
            expect prefs.playerDiamond == 23
            key back
            frames 1
            expect shown !has UI_ScreenShot
            click Btn_ScreenShot
            frames 1
            expect shown !has shareGift
            """);
    }

    [Fact]
    public void The_rating_prompt_put_off_comes_back_after_three_or_six_games_and_never_after_rating()
    {
        var game = Arrive(SameDay() + "--set isSignToDay=1 --set numberShowWuXing=0");
        game.UntilFree();
        game.Run("expect shown has UI_WuXing\nclick NoWuXing\nframes 1\nexpect shown !has UI_WuXing\nexpect prefs.numberShowWuXing == 3");
        // Records one finished game, then goes to the bedroom and back, because the prompt is
        // looked for on entering the living room. With the counter at 3, the first two rounds show
        // nothing and the third shows it.
        void GameOverAndBack(bool shown)
        {
            GameBean.saveRateData();
            game.UntilFree();
            game.Run("click Btn_SleepRoom\nframes 2");
            game.UntilFree();
            game.Run($"click Btn_LivingRoom\nframes 2\nexpect shown {(shown ? "has" : "!has")} UI_WuXing");
        }
        GameOverAndBack(false);
        GameOverAndBack(false);
        GameOverAndBack(true);
        game.Run("click CloseWuXing\nframes 1\nexpect prefs.numberShowWuXing == 6\nexpect shown !has UI_WuXing");
        // Opens the prompt directly, which saves playing the six games that closing it has just
        // asked for.
        Home.OnClick_WuXing();
        game.Run("frames 1\nclick GoWuXing\nframes 1\nexpect prefs.isRateGame == 1\nexpect shown !has UI_WuXing");
        // Six rounds would use up the counter of 6, so a prompt that ignored isRateGame would show
        // by the last one.
        for (var i = 0; i < 6; i++) GameOverAndBack(false);
    }

    [Fact]
    public void Level_ups_in_the_living_room_decide_the_ad_buttons_and_the_pack_panel_closes_by_the_back_key()
    {
        var game = Arrive("--set isSignToDay=1");
        game.UntilFree();
        var seen = new HashSet<bool>();
        for (var i = 0; i < 30; i++)
        {
            Home.ShowIcon_AD();
            seen.Add(Home.Btn_FirstPay.ActiveSelf);
            Assert.False(Home.Btn_JiFenqiang_C.ActiveSelf || Home.Btn_MoreGame_C.ActiveSelf);
        }
        // False sorts before true, so the reversed order is true, false; the two sides match only
        // if the 30 calls both showed and hid the button.
        Assert.Equal([true, false], seen.Order().Reverse());

        // The loop may have ended with the button hidden, so it is shown by hand before the click.
        Home.Btn_FirstPay.SetActive(true);
        // Opening and closing the panel must leave closePanelList as long as before, or a later
        // back key would meet a stale entry.
        var entries = FrameworkInit.instance!.closePanelList.Count;
        game.Run("click Btn_FirstPay\nframes 1\nexpect shown has UI_FirstPay\nclick Buy_FirstPay\nframes 1\nexpect shown has notice\nclick notice_ok\nframes 1\nkey back\nframes 1\nexpect shown !has UI_FirstPay");
        Assert.Equal(entries, FrameworkInit.instance.closePanelList.Count);

        // Outside the living room nothing changes; entering the toilet hides them.
        Home.Btn_FirstPay.SetActive(true);
        game.Run("click Btn_WCRoom\nframes 2\nexpect shown !has Btn_FirstPay");
        Home.Btn_FirstPay.SetActive(true);
        Home.ShowIcon_AD();
        Assert.True(Home.Btn_FirstPay.ActiveSelf);

        GameBean.firstPay = 1;
        Home.CurrentRoom = Home.LivingRoom;
        // One hidden result could be chance, as the first loop shows, so the call is repeated.
        for (var i = 0; i < 20; i++)
        {
            Home.ShowIcon_AD();
            Assert.False(Home.Btn_FirstPay.ActiveSelf);
        }
    }

    /// <summary>A host that can draw a picture: a warm gradient the size asked for, noting the camera used.</summary>
    private sealed class PhotoPlatform(bool encoderFails = false) : NullPlatform(new Vector2(640, 360)), IPlatform
    {
        public List<(Vector3 Position, float FieldOfView)> Shots { get; } = new();

        /// <summary>
        /// Neither this method nor EncodeJpeg is an override; naming IPlatform again in the class
        /// header is what routes interface calls to them.
        /// </summary>
        public Picture Capture(World world, Camera camera, int width, int height)
        {
            Shots.Add((camera.Node.Position, camera.FieldOfView));
            var rgb = new byte[width * height * 3];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    // Three bytes per pixel, row after row. In a 640 by 360 picture, pixel (630,
                    // 350) starts at (350 * 640 + 630) * 3 = 673890 and gets red 251 and green
                    // 247.
                    var i = (y * width + x) * 3;
                    (rgb[i], rgb[i + 1], rgb[i + 2]) = ((byte)(255 * x / width), (byte)(255 * y / height), 160);
                }
            return new Picture(width, height, rgb);
        }

        public byte[] EncodeJpeg(Picture picture) =>
            encoderFails ? throw new IOException("No space left on device") : JpegPhotos.Encode(picture);
    }

    [Fact]
    public void A_photo_that_cannot_be_encoded_stays_on_the_panel_and_keeps_no_number()
    {
        var game = Arrive($"--set isSignToDay=1 --data-dir {_folder}", platform: new PhotoPlatform(encoderFails: true));
        game.UntilFree();
        game.Run("click Btn_ScreenShot\nframes 1\nclick Photo3\nframes 2\nexpect shown has UI_ScreenShot\nexpect prefs !has cat1_photo_id");
        Assert.Equal("photo", PhotoController.instance!.photo.Sprite!.Name);
        // The folder is tested first because EnumerateFiles throws when it is missing; a folder
        // without files passes too.
        Assert.False(Directory.Exists(Path.Combine(_folder, "Screenshots")) && Directory.EnumerateFiles(Path.Combine(_folder, "Screenshots")).Any());
    }

    [Fact]
    public void Photos_are_numbered_jpeg_files_of_the_room_through_its_camera_and_the_notice_names_their_folder()
    {
        var platform = new PhotoPlatform();
        var game = Arrive($"--set isSignToDay=1 --data-dir {_folder}", platform: platform);
        game.UntilFree();
        game.Run("click Btn_ScreenShot\nframes 1\nclick Btn_SavePhoto\nframes 1");
        Assert.Equal(GameTexts.Get("photo_none"), Home.txt_SavePhotoPath.Content);
        game.Run("click Btn_SavePhotoOK\nclick Photo3\nframes 2\nexpect prefs.cat1_photo_id == 1\nclick Photo3\nframes 2\nexpect prefs.cat1_photo_id == 2");

        var room = Home.LivingRoom.GetComponentInChildren<Camera>()!;
        // Each recorded shot must have the position and field of view of the living room's own
        // camera.
        Assert.All(platform.Shots, shot => Assert.Equal((room.Node.Position, room.FieldOfView), shot));
        Assert.False(Home.SpecialState.ActiveSelf);
        Assert.False(PhotoController.instance!.photocamera.Node.ActiveSelf);
        for (var n = 1; n <= 2; n++)
        {
            var path = Path.Combine(_folder, "Screenshots", $"CatPhoto{n}.jpg");
            var bytes = File.ReadAllBytes(path);
            // A JPEG file begins with these three bytes, so a file in another format under the
            // .jpg name fails here.
            Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF }, bytes[..3]);
            var image = Screenshot.Decode(bytes, ".jpg");
            Assert.Equal((640, 360), (image.Width, image.Height));
            var corner = image.At(630, 350);
            // Red grows to the right and green downwards, so a flipped or mirrored picture would
            // be dark in one of them here. Blue is 160 throughout, and the 0.05 leaves room for
            // JPEG loss.
            Assert.True(corner.R > 0.9f && corner.G > 0.9f && Math.Abs(corner.B - 160 / 255f) < 0.05f, $"the picture's far corner is {corner}");
        }
        // A share names the newest photo.
        Assert.Equal(PhotoController.PhotoPath(2), Path.GetFullPath(MetaBridge.SharePath()));
        Assert.Equal("photo", PhotoController.instance.photo.Sprite!.Name);

        game.Run("click Btn_SavePhoto\nframes 2\nexpect shown has UI_SavePhoto_OK");
        Assert.Contains(PhotoController.PhotoFolder, Home.txt_SavePhotoPath.Content);
        // The notice stands above the photo booth, and the back key closes it first.
        Assert.True(Home.UI_SavePhoto_OK.SiblingIndex > Home.UI_ScreenShot.SiblingIndex, "the notice is drawn under the photo booth");
        game.Run("key back\nframes 1\nexpect shown !has UI_SavePhoto_OK\nexpect shown has UI_ScreenShot");
        Assert.StartsWith(Path.GetFullPath(_folder), PhotoController.PhotoFolder);
    }
}
