using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The HUD's top band: the puppy's portrait and name, the level star and bar, the five need bars
/// with their numbers and icons, and gold and diamonds with their buy buttons.
/// </summary>
public static class HomeHud
{
    /// <summary>
    /// Anchors are measured from the parent's centre in fractions of its size. From this corner a
    /// positive x and a negative y lead into the screen; from TopRight both must be negative.
    /// </summary>
    private static readonly Vector2 TopLeft = new(-0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(0.5f, 0.5f);

    /// <summary>Bar colours by need: mood, hunger, toilet, cleanliness, energy.</summary>
    public static readonly Color[] NeedColors =
        { Color.Hex("#FF7BA6"), Color.Hex("#FF9F43"), Color.Hex("#5B9BF0"), Color.Hex("#3FB8C4"), Color.Hex("#8BD346") };

    /// <summary>
    /// The argument picks the variant: Need passes false for the white icon and true for the red
    /// one.
    /// </summary>
    private static readonly Func<bool, Sprite>[] NeedIcons = { HudIcons.Mood, HudIcons.Hunger, HudIcons.Toilet, HudIcons.Clean, HudIcons.Energy };

    public static void Build(Node canvas, GameControl home, GameDateControl clock)
    {
        Portrait(canvas, home);
        Level(canvas, clock);
        // Cells are 220 wide and 236 apart, so their centres run from 330 to 1274 with gaps of 16.
        // The index decides which clock fields each pair goes to below.
        var bars = new (Image Bar, Text Text)[5];
        // The row starts clear of the portrait and ends clear of the money counters, on every shape from 4:3 on.
        for (var need = 0; need < 5; need++) bars[need] = Need(canvas, need, 330 + need * 236, -150);
        (clock.image_Main_XinQing, clock.txt_Main_XinQing) = bars[0];
        (clock.image_Main_jie, clock.txt_Main_jie) = bars[1];
        (clock.image_Main_WC, clock.txt_Main_WC) = bars[2];
        (clock.image_Main_QingJie, clock.txt_Main_QingJie) = bars[3];
        (clock.image_Main_JingLi, clock.txt_Main_JingLi) = bars[4];
        // Offsets count from the right edge. The 290 wide pills cover -705 to -415 and -375 to
        // -85, which leaves 40 between them.
        clock.txt_Main_gold = Money(canvas, "Btn_Gold", HudIcons.Coin(), -560, Palette.Orange, home.OnClick_Gold);
        clock.txt_Main_Diamond = Money(canvas, "Btn_Diamond", HudIcons.Diamond(), -230, Palette.Blue, home.OnClick_Diamond);
    }

    private static void Portrait(Node canvas, GameControl home)
    {
        var frame = UiKit.Panel(canvas, "portrait", 120, -112, 184, 184, Palette.Paper, 92, true, TopLeft);
        frame.Outline = Palette.Orange;
        home.head1 = PuppyPortrait.Create(1, 160);
        home.head2 = PuppyPortrait.Create(2, 160);
        home.head3 = PuppyPortrait.Create(3, 160);
        // An id outside 1 to 3 is clamped, so 0 shows the first breed and 9 the third. The id is
        // read once, here.
        home.img_Head = UiKit.Picture(frame.Node, "img_Head", PuppyPortrait.Create(Math.Clamp(GameBean.switchDogID, 1, 3), 160), 0, 0, 160, 160);
        var plate = UiKit.Panel(canvas, "name_plate", 120, -230, 200, 54, Palette.Orange, 27, true, TopLeft);
        plate.RaycastTarget = false;
        home.dogName = UiKit.Label(plate.Node, "dogName", GameBean.dogName, 0, 0, 190, 50, 34, Color.White, true, Palette.OrangeDark);
    }

    private static void Level(Node canvas, GameDateControl clock)
    {
        var track = UiKit.Panel(canvas, "level_bar", 460, -58, 360, 36, Palette.Ink.WithAlpha(0.35f), 18, false, TopLeft);
        track.RaycastTarget = false;
        // A light rim keeps the empty track in sight on the bedroom's night-blue wall.
        track.Outline = Color.White.WithAlpha(0.85f);
        clock.iamge_player_level_effect = Fill(track.Node, "iamge_player_level_effect", 360, 36, Palette.Yellow.WithAlpha(0.45f));
        clock.iamge_player_level = Fill(track.Node, "iamge_player_level", 352, 26, Palette.Yellow);
        var star = UiKit.Picture(canvas, "level_star", HudIcons.LevelStar(), 272, -58, 96, 96, TopLeft);
        clock.txt_player_level = UiKit.Label(star.Node, "txt_player_level", "0", 0, -4, 80, 60, 38, Color.White, true, Palette.Outline);
    }

    /// <summary>
    /// Builds one need's cell and returns only the two parts the clock needs. The index must be 0
    /// to 4, or the array lookups throw.
    /// </summary>
    private static (Image Bar, Text Text) Need(Node canvas, int need, float x, float y)
    {
        var cell = UiKit.Rect(canvas, "need_" + HomeDog.Bubbles[need], x, y, 220, 80, TopLeft);
        var track = UiKit.Panel(cell, "track", 28, 0, 164, 34, Palette.Ink.WithAlpha(0.3f), 17, false);
        track.RaycastTarget = false;
        track.Outline = Color.White;
        // Eight smaller than the track both ways, which leaves an even margin of 4 around the bar.
        var bar = Fill(track.Node, "bar", 156, 26, NeedColors[need]);
        var badge = UiKit.Panel(cell, "icon_disc", -70, 0, 84, 84, NeedColors[need], 42, true);
        badge.RaycastTarget = false;
        badge.Outline = Color.White;
        var icon = UiKit.Picture(badge.Node, "icon", NeedIcons[need](false), 0, 0, 64, 64);
        badge.Node.AddComponent(new Icon_Update { image = bar, image_tubiao = icon, white = NeedIcons[need](false), red = NeedIcons[need](true) });

        // The number pops up under the bar when it changes, then fades away again; above it, it would
        // run under the money counters.
        var popUp = UiKit.Rect(cell, "number", 28, -46, 140, 50);
        // Hidden by alpha rather than by switching the node off, so the components on it stay
        // active.
        popUp.AddComponent(new CanvasGroup { Alpha = 0f });
        // On a dark pill, so the number reads on any wall, the bathroom's pale lilac included.
        UiKit.Panel(popUp, "bg", 0, 0, 120, 46, Palette.Ink.WithAlpha(0.78f), 23, false).RaycastTarget = false;
        var text = UiKit.Label(popUp, "text", "", 0, 0, 140, 50, 36, Color.White, true, Palette.Outline);
        popUp.AddComponent<Show_To_Hide>();
        return (bar, text);
    }

    /// <summary>
    /// A filled image is revealed from one side by its fill amount, so a value changes without
    /// resizing the node. Half the height as corner radius gives round ends.
    /// </summary>
    private static Image Fill(Node parent, string name, float w, float h, Color color)
    {
        var image = UiKit.Panel(parent, name, 0, 0, w, h, color, h / 2, false);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Money(Node canvas, string button, Sprite icon, float x, Color plus, Action buy)
    {
        // Drops the first four characters, so "Btn_Gold" names its pill "Gold_pill". A button name
        // shorter than four characters would throw.
        var pill = UiKit.Panel(canvas, button[4..] + "_pill", x, -62, 290, 78, Palette.Ink.WithAlpha(0.45f), 39, false, TopRight);
        pill.RaycastTarget = false;
        UiKit.Picture(pill.Node, "icon", icon, -118, 0, 92, 92);
        var text = UiKit.Label(pill.Node, "amount", "0", 4, 0, 170, 70, 42, Color.White, true, Palette.Outline);
        UiKit.Mark(UiKit.IconButton(pill.Node, button, 118, 0, 70, plus, HudIcons.Plus(), buy));
        return text;
    }
}
