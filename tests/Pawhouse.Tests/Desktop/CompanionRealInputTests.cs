/*
 * Drives the small companion window with real mouse events sent through xdotool, then runs frames
 * until the game shows the expected result or the wait gives up. Each test enters companion mode
 * through the pause menu with OnTheDesktop, acts on a point worked out from the running world, and
 * leaves through BackToFull in a finally block. The tests share one window from the fixture, so
 * that last step must run even when an assertion fails.
 */
using System.Numerics;
using Pawhouse.Desktop;
using Pawhouse.Engine;
using Pawhouse.Tests.House;
using Pawhouse.Tests.Scenes;
using Raylib_cs;

namespace Pawhouse.Tests.Desktop;

/// <summary>The companion window under real X11 input: a drag moves it, a tap pats, a double-click or a bubble goes home.</summary>
[Collection(WindowCollection.Name)]
public sealed class CompanionRealInputTests
{
    /// <summary>
    /// Task_5 starts at 0 so that a pat can be seen as a change to 1. The trailing space lets a
    /// test append further settings.
    /// </summary>
    private const string Cared = "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 --set Task_5=0 ";
    private readonly WindowFixture _window;

    public CompanionRealInputTests(WindowFixture window) => _window = window;

    [XdotoolFact]
    public void A_press_that_moves_drags_the_window_and_a_short_one_pats_the_puppy()
    {
        var (platform, game) = OnTheDesktop(Cared);
        try
        {
            var body = RealInput.OnScreen(game.World, HomeHarness.Home.dogBody.Node);
            var window = Raylib.GetWindowPosition();
            // The body's point is relative to the window, so the window's position is added to get
            // the desktop point the pointer needs.
            var from = window + body;
            var to = from + new Vector2(-120, -80);
            // The button goes down and stays down over two moves, first by (-40, -30) and then to
            // the full (-120, -80), so the window is checked while the drag is still on.
            RealInput.Send($"mousemove {from.X:F0} {from.Y:F0} mousedown 1 mousemove {from.X - 40:F0} {from.Y - 30:F0} mousemove {to.X:F0} {to.Y:F0}");
            // The result is kept and asserted only after the button is released, so a failed drag
            // does not leave it held down for later tests.
            var moved = RealInput.RunUntil(platform, game.World, () => Raylib.GetWindowPosition() == window + new Vector2(-120, -80));
            RealInput.Send("mouseup 1");
            RealInput.RunUntil(platform, game.World, () => !game.World.Input.PointerHeld);
            Assert.True(moved, $"the window follows the drag (at {Raylib.GetWindowPosition()}, from {window})");
            // A drag must not count as a pat as well.
            Assert.Equal(0, GameBean.Task_5);
            Assert.Equal(((int)window.X - 120, (int)window.Y - 80), game.World.Companion!.Place);
            // The saved position is polled for, as it need not be in the store on the frame of the
            // release.
            RealInput.RunUntil(platform, game.World, () => game.Store.GetInt(CompanionMode.XKey) == (int)window.X - 120);
            Assert.Equal((int)window.Y - 80, game.Store.GetInt(CompanionMode.YKey));

            // These coordinates are relative to the window, so the body's point from before the
            // drag still holds although the window has moved.
            RealInput.Send($"mousemove --window %1 {body.X:F0} {body.Y:F0} click 1");
            Assert.True(RealInput.RunUntil(platform, game.World, () => GameBean.Task_5 == 1), "a short press pats");
            Assert.True(HomeHarness.Dog.isAnim_state, "the puppy answers the pat");
            // A single press must leave the companion open; only a double-click on the puppy goes
            // home.
            Assert.NotNull(game.World.Companion);
        }
        finally
        {
            BackToFull(platform, game);
        }
    }

    [XdotoolFact]
    public void A_pointer_beside_the_window_turns_the_puppys_head_towards_it()
    {
        var (platform, game) = OnTheDesktop(Cared);
        try
        {
            HomeHarness.UntilFree(game);
            var head = RealInput.OnScreen(game.World, game.World.Companion!.Shows.Find(PuppyModel.HeadPath)!);
            // The point lies 120 pixels beyond the window's right edge and level with the head, so
            // the pointer is outside the window and the turn is sideways.
            var beside = Raylib.GetWindowPosition() + new Vector2(CompanionWindow.Side + 120, head.Y);
            RealInput.Send($"mousemove {beside.X:F0} {beside.Y:F0}");
            var follow = CompanionMode.instance!.Node.GetComponent<CompanionHeadFollow>()!;
            // Yaw is positive towards the right, and it is polled because the head may take
            // several frames to turn.
            Assert.True(RealInput.RunUntil(platform, game.World, () => follow.Yaw > 10f), $"yaw {follow.Yaw:F1} for a pointer at {game.World.Input.PointerPosition}");
        }
        finally
        {
            BackToFull(platform, game);
        }
    }

    [XdotoolFact]
    public void A_double_click_on_the_puppy_brings_back_the_full_window_as_it_was()
    {
        var platform = _window.Platform;
        // Taken before companion mode is entered, since entering it changes the window's size.
        var full = (Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (_, game) = OnTheDesktop(Cared);
        try
        {
            Assert.Equal(CompanionWindow.Side, Raylib.GetScreenWidth());
            Assert.True(Raylib.IsWindowState(ConfigFlags.UndecoratedWindow | ConfigFlags.TopmostWindow), "borderless and on top");
            // Waits until the puppy is free before its position is read and clicked.
            HomeHarness.UntilFree(game);
            var body = RealInput.OnScreen(game.World, HomeHarness.Home.dogBody.Node);
            RealInput.Send($"mousemove --window %1 {body.X:F0} {body.Y:F0} click --repeat 2 --delay 120 1");
            Assert.True(RealInput.RunUntil(platform, game.World, () => game.World.Companion == null), "a double-click goes home");
            // Lets the window settle before its position and size are compared with those noted at
            // the start.
            RealInput.Settle(platform, game.World);
            Assert.Equal(full, (Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Assert.False(Raylib.IsWindowState(ConfigFlags.TopmostWindow), "no longer on top");
            Assert.Equal(HomeRooms.LivingRoom, HomeRooms.CurrentRoomName);
        }
        finally
        {
            BackToFull(platform, game);
        }
    }

    [XdotoolFact]
    public void A_click_on_a_bubble_opens_its_room_in_the_full_window()
    {
        // The appended value lowers jiezhi from 80 to 15, which brings up the bubble this test
        // clicks.
        var (platform, game) = OnTheDesktop(Cared + "--set jiezhi=15");
        try
        {
            game.Run("wait 2.05\nexpect shown has special_JiE");
            RealInput.Settle(platform, game.World);
            // The bubble is looked up once the window has settled, so its point matches where it
            // is shown.
            var bubble = RealInput.OnScreen(game.World, ScriptRunner.FindShown(game.World, "special_JiE")!);
            RealInput.Send($"mousemove --window %1 {bubble.X:F0} {bubble.Y:F0} click 1");
            Assert.True(RealInput.RunUntil(platform, game.World, () => game.World.Companion == null), "the bubble goes home");
            Assert.Equal(HomeRooms.FoodRoom, HomeRooms.CurrentRoomName);
        }
        finally
        {
            BackToFull(platform, game);
        }
    }

    /// <summary>
    /// The order matters: the puppy must be free before the menu is used, and the mode is confirmed
    /// before rendering. The world's size is copied after the render, so points worked out from it
    /// fit the companion window and not the full one.
    /// </summary>
    private (RaylibPlatform, GameHarness) OnTheDesktop(string args)
    {
        var platform = _window.Platform;
        var game = HomeHarness.Arrive(args, platform: platform);
        game.UntilFree();
        game.Run("click click_showPause\nclick click_Companion\nframes 1\nexpect mode == companion");
        platform.Render(game.World);
        game.World.ScreenSize = platform.ScreenSize;
        RealInput.Settle(platform, game.World);
        return (platform, game);
    }

    // The shared window goes back to its full size for the tests after.
    private static void BackToFull(RaylibPlatform platform, GameHarness game)
    {
        // The instance may be null when a test has already gone home, and then only the render and
        // the size copy are done.
        CompanionMode.instance?.Leave();
        platform.Render(game.World);
        game.World.ScreenSize = platform.ScreenSize;
    }

}
