/*
 * Plays house scenes with real mouse input sent by xdotool to the shared Raylib window. Each test
 * brings a game to a known state through a harness, sends its presses in one burst between frames,
 * then has RealInput.RunUntil poll, update and draw until the expected state shows. Both sponge
 * tests go through FastDrag; the hat test clicks a single point. Results are read from static game
 * state such as GameBean and HomeHarness, so a game must be started before that state is looked
 * at.
 */
using System.Numerics;
using Pawhouse.Desktop;
using Pawhouse.Engine;
using Pawhouse.Tests.House;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Desktop;

/// <summary>The house under real X11 input: a drag that starts fast, and a touch on a worn hat.</summary>
[Collection(WindowCollection.Name)]
public sealed class HomeRealInputTests
{
    /// <summary>
    /// The trailing space matters, as tests append more options straight after it. Task_5 starts at
    /// 0 so that a value of 1 later shows a counted pat.
    /// </summary>
    private const string Cared = "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set jinglizhi=80 --set Task_5=0 ";
    private readonly WindowFixture _window;

    public HomeRealInputTests(WindowFixture window) => _window = window;

    [XdotoolFact]
    public void A_sponge_dragged_off_fast_is_picked_up_where_the_finger_went_down()
    {
        var platform = _window.Platform;
        var game = HomeHarness.Arrive(Cared + "--set qingjiezhi=20", platform: platform);
        game.UntilFree();
        game.Run("click Btn_ShowerRoom\nwait 1\nexpect room == ShowerRoom");
        FastDrag(platform, game);
    }

    [XdotoolFact]
    public void The_guides_first_sponge_drag_picks_it_up_even_when_fast_and_the_hint_comes_back_while_the_bath_is_short()
    {
        var platform = _window.Platform;
        var game = GuideTests.NewPlayer(step: 8, platform: platform);
        GuideTests.Tap(game, 8, 8);
        GuideTests.WaitForStep(game, 9);
        // Read after the guide's taps and before the drag, so the difference below measures the
        // drag alone.
        var start = GameBean.qingjiezhi;

        FastDrag(platform, game);

        // The drag is over, so the pause runs on the game's clock alone.
        game.Run("wait 2.5");
        Assert.True(HomeHarness.Home.guideOverlay.Pointing && HomeHarness.Home.guides[9].ActiveSelf, "the hint shows again");
        Assert.True(GameBean.qingjiezhi - start < 45, "one drag does not finish the scrub");
        Assert.Equal(9, GameBean.numberGuideIndex);
    }

    [XdotoolFact]
    public void A_click_on_the_hat_above_the_head_pats_the_head_and_leaves_the_door_shut()
    {
        var platform = _window.Platform;
        var game = HomeHarness.Arrive(Cared + "--set DogMaoZi=4", platform: platform);
        game.UntilFree();
        RealInput.Settle(platform, game.World);
        var at = DogTouchTests.HatTop(game.World, 4);

        // Press and release go in one xdotool call, so both are sent before the next poll. F0
        // rounds the point to whole pixels.
        RealInput.Send($"mousemove --window %1 {at.X:F0} {at.Y:F0} mousedown 1 mouseup 1");

        Assert.True(RealInput.RunUntil(platform, game.World, () => GameBean.Task_5 == 1), "the touch counts as a pat");
        Assert.Equal(Animation_Event_Name.Wait_DianTouBu, HomeHarness.Dog.anim.CurrentStateName);
        // Lets the pat's animation end first, so a door opened during it would show below.
        RealInput.RunUntil(platform, game.World, () => !HomeHarness.Dog.isAnim_state);
        Assert.False(LivingRoomController.instance!.isOpenDoor, "the door stays shut");
        Assert.Equal(HomeRooms.LivingRoom, HomeRooms.CurrentRoomName);
    }

    // Presses the sponge and moves off fast, the press and the first move both before the next frame,
    // so that frame's pointer is already far off; the sponge must follow and go back when let go.
    private static void FastDrag(RaylibPlatform platform, GameHarness game)
    {
        var sponge = HomeHarness.Home.ShowerRoom.GetComponentInChildren<ZaoJin_Move>()!.Node;
        // Taken before any input; the last check wants this exact position back.
        var rest = sponge.Position;
        RealInput.Settle(platform, game.World);
        var at = RealInput.OnScreen(game.World, sponge);
        // Drags towards the wider side so the pointer stays in the window: on a width of 1280, a
        // press at 400 goes to 660 and one at 900 goes to 640.
        var to = at + new Vector2(at.X < game.World.ScreenSize.X / 2 ? 260 : -260, 0);

        RealInput.Send($"mousemove --window %1 {at.X:F0} {at.Y:F0} mousedown 1 mousemove --window %1 {to.X:F0} {to.Y:F0}");
        // Asks for 180 of the 260 pixels, so the sponge need not reach the pointer exactly.
        var followed = RealInput.RunUntil(platform, game.World, () => Math.Abs(RealInput.OnScreen(game.World, sponge).X - at.X) > 180);
        // Let go before anything is asserted, so a failure does not leave the button held down in
        // the window that later tests share.
        RealInput.Send("mouseup 1");

        Assert.True(followed, $"the sponge follows the finger (it is at {RealInput.OnScreen(game.World, sponge)}, pressed at {at})");
        Assert.True(RealInput.RunUntil(platform, game.World, () => sponge.Position == rest), "let go, the sponge goes back");
    }
}
