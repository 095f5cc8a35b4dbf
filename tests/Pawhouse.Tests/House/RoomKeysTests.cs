/*
 * Drives the home scene headlessly through script lines and checks what the number keys and P do.
 * The tests start a game through the harness, wait where needed for the dog to be free, press
 * keys, and then read the room, the panels, the sounds and the saved values. Dog, Home and
 * GameBean are reached statically, so a flag forced by hand must be put back before the next step.
 */
using System.Numerics;
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

/// <summary>The keys 1 to 5 and P at home, pressed as a script's <c>key</c> lines press them.</summary>
public sealed class RoomKeysTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random part of the name keeps the tests'
    /// folders apart.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-keys-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the photo test hands this folder to a game, so for the others there may be nothing
        // to delete.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void The_number_keys_go_to_the_rooms_in_the_order_of_their_buttons()
    {
        var game = Arrive();
        game.UntilFree();
        // Room 4, the bath, has to come last because no room key works from inside it.
        foreach (var (key, room) in new[] { ("2", "FoodRoom"), ("3", "WCRoom"), ("5", "SleepRoom"), ("1", "LivingRoom"), ("4", "ShowerRoom") })
        {
            game.UntilFree();
            game.Run($"key {key}\nframes 2\nexpect room == {room}");
        }
        // The bath hides the room buttons, so the keys wait for the way out too.
        game.Run("key 1\nframes 2\nexpect room == ShowerRoom");
    }

    [Fact]
    public void A_room_key_is_refused_where_its_button_is_a_busy_puppy_or_an_open_panel()
    {
        var game = Arrive();
        game.UntilFree();
        // A refused key must also be silent, so the click count is taken before it and compared
        // after.
        var clicks = game.Played("ui_click");
        game.Run("key 1\nframes 2\nexpect room == LivingRoom");
        Assert.Equal(clicks, game.Played("ui_click"));

        // Setting the flag by hand makes the dog busy without waiting for an animation.
        Dog.isAnim_state = true;
        game.Run("key 2\nframes 2\nexpect room == LivingRoom");
        Dog.isAnim_state = false;

        game.Run("""
            click Btn_Task
            frames 2
            expect shown has UI_Task
            key 2
            frames 2
            expect room == LivingRoom
            expect shown has UI_Task
            key back
            frames 2
            key 2
            frames 2
            expect room == FoodRoom
            """);
    }

    [Fact]
    public void During_the_guide_only_the_key_of_the_button_it_points_at_answers_and_it_takes_the_step()
    {
        var game = new GameHarness("--fresh --guide-step 12");
        game.Run("wait 0.3\nclick click_GamePlay\nclick SwitchDog");
        // The cap of 500 frames of 0.02 s, 10 s of game time, keeps a failed start from looping
        // for ever.
        for (var i = 0; i < 500 && GameControl.instance == null; i++) game.World.Frame(0.02f);
        for (var i = 0; i < 750 && !(Home.guideOverlay.Pointing && game.Shown("OnClick_Guide")); i++) game.World.Frame(0.02f);
        Assert.Equal(12, GameBean.numberGuideIndex);
        // The kitchen's button shows beside the bedroom's, under the dim.
        Assert.True(game.Shown("Btn_EatRoom"));
        var room = HomeRooms.CurrentRoomName;
        // If the game already stood in the kitchen, an ignored key 2 would look the same as an
        // obeyed one.
        Assert.NotEqual(HomeRooms.FoodRoom, room);
        game.Run("key 2\nframes 1\nkey 1\nframes 1\nkey p\nframes 3");
        Assert.Equal(12, GameBean.numberGuideIndex);
        Assert.Equal(room, HomeRooms.CurrentRoomName);

        game.Run("key 5\nframes 2");
        Assert.Equal(13, GameBean.numberGuideIndex);
        Assert.Equal(HomeRooms.SleepRoom, HomeRooms.CurrentRoomName);
    }

    [Fact]
    public void P_takes_a_photo_in_the_booth_opening_it_first_and_not_over_another_panel()
    {
        var game = Arrive($"--set isSignToDay=1 --data-dir {_folder}", platform: new CapturePlatform());
        game.UntilFree();
        // P is ignored over the task panel; after that the first press opens the booth and saves
        // photo 1, and the second, with the booth open, saves photo 2.
        game.Run("""
            click Btn_Task
            frames 2
            key p
            frames 3
            expect shown !has UI_ScreenShot
            expect prefs !has cat1_photo_id
            key back
            frames 2
            key p
            frames 3
            expect shown has UI_ScreenShot
            expect sounds has ui_camera
            expect prefs.cat1_photo_id == 1
            key p
            frames 3
            expect prefs.cat1_photo_id == 2
            """);
        Assert.True(File.Exists(PhotoController.PhotoPath(2)));
    }

    /// <summary>A headless host whose camera gives a plain grey picture, so photos are kept.</summary>
    private sealed class CapturePlatform() : NullPlatform(new Vector2(640, 360)), IPlatform
    {
        /// <summary>
        /// Three bytes go to a pixel, so a 2 by 1 picture needs 6.
        /// </summary>
        public Picture Capture(World world, Camera camera, int width, int height) => new(width, height, Enumerable.Repeat((byte)128, width * height * 3).ToArray());

        public byte[] EncodeJpeg(Picture picture) => Pawhouse.Desktop.JpegPhotos.Encode(picture);
    }
}
