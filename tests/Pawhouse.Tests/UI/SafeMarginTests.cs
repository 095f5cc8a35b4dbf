/*
 * Measures panels, lamps and the clock against the canvas edges and the band of need_ nodes at the
 * top, at the window shapes GotBadgeTests lists. Interface nodes resolve straight to canvas
 * rectangles, while things in the rooms are projected through the room's camera to the screen and
 * then to the canvas, so that both can be compared. Canvas coordinates start at the screen's
 * centre and grow upwards, which is why the limits are half the reference size.
 */
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.UI;

/// <summary>Panels keep inside a margin of the screen, the wardrobe's lamps stay out of the HUD's band, the room buttons hide under dialogs, and the worn garment is marked.</summary>
public class SafeMarginTests
{
    private const float Margin = 24f;

    [Theory]
    [MemberData(nameof(GotBadgeTests.Windows), MemberType = typeof(GotBadgeTests))]
    public void Every_panel_keeps_inside_the_screens_margin_and_hides_the_room_buttons(string window)
    {
        var game = Arrive($"--window {window} --set playerLv=3");
        var screen = Home.UI_Got.Parent!.GetComponent<Canvas>()!.ReferenceSize;
        var failures = new List<string>();
        PanelTour.Each(game, panel =>
        {
            // Dialogs only (a room's own layer is no panel); their panels and controls, not the pictures that decorate them.
            if (panel.Find("shade") == null) return;
            // An image without a sprite is a plain panel, and a button counts whatever it shows.
            // Stretched layers are left out because they reach the screen's edges by design.
            foreach (var node in panel.Descendants().Where(n => n.ActiveInHierarchy && n.Rect is { Stretch: false }
                         && (n.GetComponent<Image>() is { Sprite: null } || n.GetComponent<Button>() != null)))
            {
                var r = UILayout.Resolve(node);
                // On a canvas 1920 wide, for example, the sides must stay between -936 and 936,
                // which is 960 less the margin of 24.
                if (r.Left < -screen.X / 2 + Margin || r.Right > screen.X / 2 - Margin || r.Bottom < -screen.Y / 2 + Margin || r.Top > screen.Y / 2 - Margin)
                    failures.Add($"{node.Path} at {window}");
            }
            // Asked while the panel is still open, since the tour hides it once this callback
            // returns. The buttons may stay active as long as their alpha is zero.
            if (CanvasGroup.AlphaOf(Home.UI_Back) > 0f) failures.Add($"the room buttons show under {panel.Name}");
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(GotBadgeTests.Windows), MemberType = typeof(GotBadgeTests))]
    public void The_wardrobes_lamps_stay_under_the_huds_band_and_its_panel_inside_the_margin(string window)
    {
        var game = Arrive($"--window {window} --set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 --set DogShangYi=0");
        game.UntilFree();
        game.Run("click Btn_SleepRoom\nwait 1\ntap Sleep_YiGui\nwait 1\nexpect room == ClothesRoom");
        var canvas = Home.UI_Got.Parent!.GetComponent<Canvas>()!;
        var screen = canvas.ReferenceSize;
        // The band ends at the lowest bottom edge among the need_ nodes, hence the minimum.
        var band = Home.Node.Children.Where(n => n.Name.StartsWith("need_", StringComparison.Ordinal)).Min(n => UILayout.Resolve(n).Bottom);
        var camera = Home.ClothesRoom.GetComponentInChildren<Camera>()!;
        var lamps = Home.ClothesRoom.Descendants().Where(n => n.Name == "spotlight").ToList();
        // The count keeps the loop below from passing on an empty list if the lamps are renamed or
        // lost.
        Assert.Equal(2, lamps.Count);
        foreach (var lamp in lamps)
        {
            // The arm's far end: the arm's centre stands 0.3 along it, its end 0.55.
            var arm = lamp.Find("arm")!.Position;
            // The step from the lamp to the arm's centre is stretched by 0.55 / 0.3, about 1.83,
            // which lands on the arm's end whichever way the lamp is turned.
            var tip = lamp.Position + (arm - lamp.Position) * (0.55f / 0.3f);
            var top = canvas.FromScreen(camera.WorldToScreenPoint(tip, game.World.ScreenSize));
            Assert.True(top.Y < band, $"a lamp reaches {top.Y:0} into the HUD's band, which ends at {band:0}");
        }
        // The worn top's tile says so where a price would stand.
        var wearing = Home.UI_ClothesRoom.FindDeep("wearing", activeOnly: true);
        // Only active nodes are searched, so a hidden mark on a garment that is not worn does not
        // satisfy this.
        Assert.NotNull(wearing);
        Assert.Equal("Wearing", wearing.Find("text")!.GetComponent<Text>()!.Content);
        var panel = UILayout.Resolve(Home.UI_ClothesRoom.FindDeep("left")!);
        // The panel is held to the margin at the bottom but to the band at the top, a limit it may
        // touch.
        Assert.True(panel.Bottom >= -screen.Y / 2 + Margin && panel.Top <= band, $"the wardrobe's panel spans {panel.Bottom:0} to {panel.Top:0}");
    }

    [Theory]
    [MemberData(nameof(GotBadgeTests.Windows), MemberType = typeof(GotBadgeTests))]
    public void The_living_rooms_clock_stays_under_the_huds_band(string window)
    {
        var game = Arrive($"--window {window}");
        var canvas = Home.UI_Got.Parent!.GetComponent<Canvas>()!;
        var band = Home.Node.Children.Where(n => n.Name.StartsWith("need_", StringComparison.Ordinal)).Min(n => UILayout.Resolve(n).Bottom);
        var camera = Home.LivingRoom.GetComponentInChildren<Camera>()!;
        var clock = Home.LivingRoom.FindDeep("clock")!;
        // The rim's top: 0.22 above its centre, at the clock's scale.
        var top = canvas.FromScreen(camera.WorldToScreenPoint(clock.Position + new System.Numerics.Vector3(0, 0.22f * LivingRoomScene.ClockScale, 0), game.World.ScreenSize));
        Assert.True(top.Y < band, $"the clock reaches {top.Y:0} into the HUD's band, which ends at {band:0}");
    }
}
