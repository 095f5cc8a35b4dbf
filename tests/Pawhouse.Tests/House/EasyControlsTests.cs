/*
 * Drives the home scene with easyControls switched on and checks that taps and still holds are
 * enough for the bath, the rubber duck, the jigsaw and a meal. A test launches the game through
 * InBath or Arrive, feeds it script commands, then reads the result from scene nodes, GameBean
 * values and TapToPlace.Picked. The launch has to come first, because the helpers and assertions
 * go through static instances that exist only once the home scene is loaded. One theory also runs
 * with the setting off, to show that the same input then moves nothing.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class EasyControlsTests
{
    /// <summary>
    /// Searches under ShowerRoom only, so it serves the bath tools and not the jigsaw piece, which
    /// its test looks up for itself. Call it after InBath.
    /// </summary>
    private static TapToPlace Tap(string node) => GameControl.instance!.ShowerRoom.FindDeep(node)!.GetComponent<TapToPlace>()!;

    /// <summary>Holds the pointer still at each point for <paramref name="seconds"/>.</summary>
    private static void HoldAt(Scenes.GameHarness game, IEnumerable<(int X, int Y)> points, float seconds)
    {
        // The pointer goes down and up at the same point, so no drag takes place. The two frames
        // after the release let the game handle it before the next press.
        foreach (var (x, y) in points) game.Run($"down @{x},{y}\nwait {seconds}\nup @{x},{y}\nframes 2");
    }

    /// <summary>
    /// Script coordinates on a 1080-high screen: five points across the middle row, then points
    /// above and below it. At 1.5 seconds a point, the eleven points give 16.5 seconds of scrubbing
    /// a round.
    /// </summary>
    private static readonly (int, int)[] OverThePuppy =
        [(760, 430), (860, 430), (960, 430), (1060, 430), (1160, 430), (960, 300), (960, 560), (860, 560), (1060, 560), (860, 300), (1060, 300)];

    [Fact]
    public void A_bath_done_by_taps_alone_raises_cleanliness_as_far_as_the_drag_does()
    {
        var game = InBath("--set qingjiezhi=10 --set easyControls=1");
        // Read after the walk into the bath, so the rise measured at the end leaves out whatever
        // changed on arrival.
        var start = GameBean.qingjiezhi;
        var scrubber = game.World.FindNode(ShowerRoomScene.ZaoJin)!;
        var rest = scrubber.Position;
        for (var round = 0; round < 2; round++)
        {
            game.Run("click ZaoJin\nframes 2");
            Assert.True(Tap(ShowerRoomScene.ZaoJin).Picked);
            HoldAt(game, OverThePuppy, 1.5f);
            // The release sends the scrubber back to its exact resting place while Picked stays
            // true, which is why a single tap serves the whole row of holds.
            Assert.Equal(rest, scrubber.Position);
            Assert.True(Tap(ShowerRoomScene.ZaoJin).Picked, "the scrubber stays picked between holds");
            if (round == 0) Assert.Contains("scence_paopao", game.World.Audio.Played.Select(p => p.Clip));
            // Picking the shower head puts the scrubber down.
            game.Run("click LianPengTou\nframes 2");
            Assert.False(Tap(ShowerRoomScene.ZaoJin).Picked);
            HoldAt(game, OverThePuppy, 2f);
            game.Run("click LianPengTou\nframes 2");
            Assert.False(Tap(ShowerRoomScene.LianPengTou).Picked, "a second tap puts the tool down");
        }
        Assert.Contains("scence_chongshui", game.World.Audio.Played.Select(p => p.Clip));
        var rise = GameBean.qingjiezhi - start;
        // From 10 at launch, a rise of 45 means about 55 at the end, well short of 100, so a full
        // bar can't hide a weak result.
        Assert.True(rise >= 45, $"cleanliness rose by {rise}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_tap_picks_the_scrubber_and_a_hold_takes_it_to_the_held_point_only_with_easy_controls_on(int easy)
    {
        var game = InBath($"--set qingjiezhi=40 --set easyControls={easy}");
        var scrubber = game.World.FindNode(ShowerRoomScene.ZaoJin)!;
        var rest = scrubber.Position;
        // The pointer is left down on purpose: the position checks below need the hold still going
        // on, and the release comes only after them.
        game.Run("click ZaoJin\nframes 2\ndown @960,430\nframes 5");
        Assert.Equal(easy == 1, Tap(ShowerRoomScene.ZaoJin).Picked);
        var screen = Camera.Main(game.World)!.WorldToScreenPointDepth(scrubber.Position, game.World.ScreenSize);
        // Script points are scaled to the real window before comparing, and the distance is scaled
        // back. In a 720-high window the factor is 2/3, so 40 real pixels count as 60 and the 90
        // limit means the same at any size.
        var held = new Vector2(960, 430) * (game.World.ScreenSize.Y / 1080f);
        var off = Vector2.Distance(new Vector2(screen.X, screen.Y), held) / (game.World.ScreenSize.Y / 1080f);
        if (easy == 1) Assert.True(off < 90f, $"the scrubber is {off} px from the held point");
        else Assert.Equal(rest, scrubber.Position);
        game.Run("up @960,430\nframes 2");
        Assert.Equal(rest, scrubber.Position);
        // A press on the HUD while the tool is picked is the HUD's.
        game.Run("click Close_Shower\nframes 2\nexpect room == WCRoom");
        Assert.Equal(rest, scrubber.Position);
        Assert.False(Tap(ShowerRoomScene.ZaoJin).Picked, "leaving the bath puts the tool down");
    }

    [Fact]
    public void The_rubber_duck_picked_by_a_tap_goes_where_the_next_tap_lands_and_stays_there()
    {
        var game = InBath("--set qingjiezhi=40 --set easyControls=1");
        var duck = game.World.FindNode("duck")!;
        var before = duck.Position;
        // The first click picks the duck up and the press that follows, at another point, places
        // it.
        game.Run("click duck\nframes 2\ndown @1000,760\nwait 0.5\nup @1000,760\nframes 2");
        Assert.True(Vector3.Distance(before, duck.Position) > 0.2f, $"the duck moved from {before} to {duck.Position}");
        Assert.Equal(0f, duck.Position.Z, 3);
        var placed = duck.Position;
        game.Run("frames 10");
        // Unlike the scrubber, the duck doesn't return to its resting place on release, so its
        // position must hold over further frames.
        Assert.Equal(placed, duck.Position);
    }

    [Fact]
    public void A_jigsaw_picture_is_solved_by_taps_alone_and_a_tap_on_the_wrong_slot_sends_the_piece_home()
    {
        var game = Arrive("--set jinglizhi=80 --set WCzhi=80 --set jiezhi=80 --set qingjiezhi=80 --set easyControls=1");
        // Cancels the calls scheduled on the needs clock, so its ticks don't lower the needs
        // during the long solve.
        GameDateControl.instance!.CancelInvoke();
        game.UntilFree();
        game.Run("tap living_LittleGame\nframes 2\nclick PlayPinTu\nframes 2\nexpect game.kuai_number == 0");
        var jigsaw = PinTuGameController.instance!;
        var piece = jigsaw.pinkuai.Node.GetComponent<TapToPlace>()!;
        // Off the board, a tap while the piece is picked takes nothing and costs nothing.
        game.Run("click pinkuai\nframes 2\ndown @960,1000\nup @960,1000\nframes 2\nexpect game.kuai_number == 0");
        Assert.True(piece.Picked);
        var first = (int)game.State("game.p_Number")!;
        // Adding 4 modulo 9 can't give the same number back, so this slot is wrong for whichever
        // piece is dealt: piece 7 goes to slot 2.
        game.Run($"click pintu/{(first + 4) % 9}\nframes 2\nexpect game.kuai_number == 0\nexpect sounds has ui_clickClose");
        Assert.Equal(PinTuGameController.Home, jigsaw.pinkuai.Node.LocalPosition);
        for (var i = 1; i <= 9; i++)
        {
            var n = (int)game.State("game.p_Number")!;
            // A second tap on a picked tool puts it down, so the piece is clicked only when it
            // isn't picked already.
            if (!piece.Picked) game.Run("click pinkuai\nframes 2");
            game.Run($"click pintu/{n}\nframes 2");
            Assert.True(jigsaw.beijing_small[n].Node.ActiveSelf, $"piece {n} stays on its slot");
            // The ninth piece completes the picture, so the count is checked for the first eight
            // only and the end panel stands for the last.
            if (i < 9) game.Run($"expect game.kuai_number == {i}");
        }
        game.Run("expect shown has game_Over");
    }

    [Fact]
    public void With_easy_controls_on_a_meal_is_served_by_a_tap_on_the_food_and_pays_as_before()
    {
        // Hunger starts at 40 and must reach 69, a net rise of at least 29 after whatever the
        // clock takes. Two portions are in stock, so the drop to one shows that a single tap uses
        // a single portion.
        var game = Arrive("--set xinqingzhi=80 --set jiezhi=40 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 --set food_3=2 --set easyControls=1");
        game.UntilFree();
        game.Run("""
            click Btn_EatRoom
            frames 2
            click OnClick_Food:3
            frames 2
            expect dog.state == food_chidongxi_dog
            expect prefs.food_3 == 1
            wait 7
            expect prefs.jiezhi >= 69
            """);
        Assert.False(FoodRoom_ToolController.instance!.isMove);
    }
}
