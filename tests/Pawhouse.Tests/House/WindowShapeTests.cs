/*
 * Starts the home at several window sizes through Arrive, moves it into a room with a short
 * script, and then measures where named nodes landed. AssertApart does the measuring for canvas
 * elements: it resolves each node's rectangle, holds it against the canvas's reference size and
 * compares it with the others. Letterbox.AreaIn turns a window into the area the game is drawn in,
 * and Sized starts the game at that area. A game must be running before AssertApart is called,
 * because it reads GameControl.instance.
 */
using System.Numerics;
using Pawhouse.Desktop;
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

/// <summary>
/// The layout rule: from 4:3 to 21:9 every HUD element, strip and tool is on screen and apart from
/// the others; a window narrower than 4:3 shows the game at 4:3.
/// </summary>
public class WindowShapeTests
{
    // What a player must see and reach in every room, each a separate thing on screen (the name plate is tucked under the portrait).
    private static readonly string[] Hud =
    [
        "portrait", "level_star", "need_xinqing", "need_jie", "need_wc", "need_qingjie", "need_jingli",
        "Gold_pill", "Diamond_pill", "click_showPause", "Btn_Task",
        "Btn_LivingRoom", "Btn_EatRoom", "Btn_WCRoom", "Btn_ShowerRoom", "Btn_SleepRoom",
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    [InlineData(700, 700)]
    [InlineData(2560, 1080)]
    public void Every_hud_element_strip_and_tool_is_on_screen_and_apart(int width, int height)
    {
        var game = Sized(width, height);
        // The layout is measured only once the room has had two frames to open and the dog has
        // stopped being busy.
        game.Run("click Btn_EatRoom\nframes 2\nuntil dog.busy == false 10");
        AssertApart(game, [.. Hud, "UI_FoodRoom/tool/frame", "Onclick_UpOrDown"]);
        // A need's number pops up by its bar when the need changes: clear of the money counters and the pause button.
        AssertApart(game, ["need_jingli/number", "Gold_pill", "Diamond_pill", "click_showPause"], hidden: true);

        game.Run("click Btn_ShowerRoom\nframes 2");
        // A shorter list than in the food room: the room buttons and Btn_Task are left out, two of
        // the five need bars are measured, and the shower's own close button and bar join them.
        AssertApart(game, ["portrait", "level_star", "need_xinqing", "need_jingli", "Gold_pill", "Diamond_pill", "click_showPause", "Close_Shower", "bar_track"]);
        var spray = ShowerRoomController.instance!.Node.FindDeep(ShowerRoomScene.Spray)!;
        // The shower head stands in the world and not on the canvas, so AssertApart can't measure
        // it. Its position is projected through the main camera instead. Only that one point is
        // tested, not the sprite's extent, and a point exactly on the edge fails.
        var at = Camera.Main(game.World)!.WorldToScreenPoint(spray.Position, game.World.ScreenSize);
        Assert.True(at.X > 0 && at.X < game.World.ScreenSize.X && at.Y > 0 && at.Y < game.World.ScreenSize.Y, $"the shower head is off screen at {at}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void In_the_wardrobe_the_side_buttons_and_the_unlock_button_cover_no_tile(int width, int height)
    {
        // The limited offer runs, so its button would show.
        var offer = "--set isSignToDay=1 " + SameDay() + "--set s:firstGameTime="
            + (GameHarness.Start + TimeSpan.FromHours(30)).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture) + " --set playerLv=1 ";
        var game = Arrive($"--window {width}x{height} {offer}--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80");
        // The first expect proves the offer button is shown before the wardrobe opens. Without it,
        // the check that the button is gone would also pass if the offer had never run.
        game.Run("expect shown has Btn_Discounts_C\nuntil dog.busy == false 15\nclick Btn_SleepRoom\nframes 2\nuntil dog.busy == false 15\ntap Sleep_YiGui\nframes 2");
        Assert.False(game.Shown("Btn_Discounts_C"), "the offer button covers the wardrobe's title");
        AssertApart(game, ["Clothe_Tool/left", "Clothe_Tool/right", "click_showPause", "Btn_Task", "Btn_Draw", "Btn_ScreenShot"]);

        game.Run("click SelectRight:2\nframes 2\nclick SelectMaoZi:2\nframes 2\nexpect shown has LuckTip");
        AssertApart(game, ["PayLuck", "maozi/Viewport/Content/1", "maozi/Viewport/Content/3", "maozi/Viewport/Content/5"]);
        // Back in the bedroom, which keeps the ad icons hidden.
        game.Run("click CloseLuckTip\nframes 2\nkey back\nframes 2\nexpect room == SleepRoom\nexpect shown !has Btn_Discounts_C");
        // The missing offer button can't tell whether the column returned, so the column's own
        // flag is checked.
        Assert.True(GameControl.instance!.SideButtons_Left.ActiveSelf, "the left column is back");
    }

    /// <summary>
    /// The columns are window width and height, top bar, then game width and height. At 900x900 the
    /// game is 900 * 3 / 4 = 675 high, which leaves 225, and half of that without its fraction is a
    /// top bar of 112. At 450x900 the height of 337.5 becomes 338.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 1280, 720)]
    [InlineData(1024, 768, 0, 1024, 768)]
    [InlineData(2560, 1080, 0, 2560, 1080)]
    [InlineData(900, 900, 112, 900, 675)]
    [InlineData(700, 700, 87, 700, 525)]
    [InlineData(450, 900, 281, 450, 338)]
    public void A_window_narrower_than_four_by_three_shows_the_game_at_four_by_three_between_bars(int width, int height, int top, int gameWidth, int gameHeight)
    {
        var area = Letterbox.AreaIn(new Vector2(width, height));
        Assert.Equal((0f, (float)top, (float)gameWidth, (float)gameHeight), (area.X, area.Y, area.Width, area.Height));
        // Window points move up by the top bar and are not clamped: at 900x900 the point (10, 20)
        // lies in the bar and becomes (10, -92).
        Assert.Equal(new Vector2(10, 20 - top), Letterbox.ToGame(new Vector2(10, 20), new Vector2(width, height)));
    }

    /// <summary>The house, laid out for the game's area of a window of that size.</summary>
    private static GameHarness Sized(int width, int height)
    {
        // The window passed on is the game's area, so 900x900 starts as 900x675. The casts lose
        // nothing, since AreaIn gives whole numbers for the sizes used here.
        var area = Letterbox.AreaIn(new Vector2(width, height));
        return Arrive($"--window {(int)area.Width}x{(int)area.Height} --set xinqingzhi=80 --set jiezhi=50 --set WCzhi=50 --set qingjiezhi=80 --set jinglizhi=80 --set food_0=2 --set food_3=1 ");
    }

    private static void AssertApart(GameHarness game, string[] names, bool hidden = false)
    {
        // Resolved rectangles are measured from the canvas's centre, so the screen runs from -half
        // to +half on both axes.
        var canvas = GameControl.instance!.Node.GetComponent<Canvas>()!;
        var half = canvas.ReferenceSize / 2;
        var rects = names.Select(name =>
        {
            // A hidden node is looked up by its path under GameControl, since FindShown is for
            // what is on screen. This lets a popup be measured without first making it appear.
            var node = hidden ? GameControl.instance!.Node.Find(name) : ScriptRunner.FindShown(game.World, name);
            Assert.True(node != null, $"{name} is not there");
            return (Name: name, Rect: UILayout.Resolve(node!));
        }).ToArray();
        foreach (var (name, r) in rects)
            Assert.True(r.Left >= -half.X && r.Right <= half.X && r.Bottom >= -half.Y && r.Top <= half.Y,
                $"{name} runs off the {game.World.ScreenSize} screen: {r}");
        // Starting j after i compares each pair once and never a node with itself.
        for (var i = 0; i < rects.Length; i++)
        for (var j = i + 1; j < rects.Length; j++)
        {
            var (a, b) = (rects[i].Rect, rects[j].Rect);
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so edges that just touch count as apart: 0 to 100 beside 100 to 200 passes.
            var overlap = a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
            Assert.False(overlap, $"{rects[i].Name} and {rects[j].Name} overlap on the {game.World.ScreenSize} screen");
        }
    }

}
