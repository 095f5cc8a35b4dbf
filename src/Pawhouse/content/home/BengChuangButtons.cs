/*
 * Builds the trampoline room's controls on the given layer. The controller is added first because
 * the move buttons, the close button and the back-key entry all call it. Each move button passes
 * its number, 1 to 5, to bengchuang_anim.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The trampoline room's layer: five move buttons along the bottom and the way back to the play room.</summary>
public static class BengChuangButtons
{
    private static readonly Vector2 Bottom = new(0f, -0.5f);
    /// <summary>
    /// Matched by position to the icons in Build; a sixth icon without a sixth colour would throw
    /// there.
    /// </summary>
    private static readonly Color[] Faces = [Palette.Orange, Palette.Blue, Palette.Pink, Palette.Green, Palette.Purple];

    public static void Build(Node layer)
    {
        var controller = layer.AddComponent<BengChuangController>();
        var tray = UiKit.Panel(layer, "moves", 0, 110, 980, 170, Palette.Paper.WithAlpha(0.9f), 60, true, Bottom);
        tray.RaycastTarget = false;
        tray.Outline = Palette.Blue;
        var icons = new[] { Hop(), Spin(), Icons.Star(Color.White), HighJump(), Icons.Note() };
        for (var n = 1; n <= icons.Length; n++)
        {
            // Move 3 sits at the centre: x runs from -370 for move 1 to 370 for move 5.
            var button = UiKit.Mark(UiKit.IconButton(tray.Node, "bengchuang_anim:" + n, (n - 3) * 185, 4, 140, Faces[n - 1], icons[n - 1], Move(controller, n)));
            UiKit.Label(button.Node, "number", n.ToString(System.Globalization.CultureInfo.InvariantCulture), 48, -46, 48, 48, 34, Color.White, true, Faces[n - 1].Scale(0.55f));
        }
        RoomLayers.RoomClose(layer, "Close_BengchuangRoom", controller.Close_BengchuangRoom);
        // Above the play room on the panel stack, so the back key returns there as the close button does.
        StackedPanel.On(layer, controller.Close_BengchuangRoom);
    }

    /// <summary>
    /// Taking n as a parameter gives each button its own copy; a lambda in the loop would share the
    /// counter, which ends at 6.
    /// </summary>
    private static Action Move(BengChuangController controller, int n) => () => controller.bengchuang_anim(n);

    /// <summary>
    /// Sprite y grows downward, so the corner at y 14 is the arrow's tip.
    /// </summary>
    private static Sprite Hop() => new Sprite("icon_move_hop", 128, 128)
        .Polygon(Color.White, new(64, 14), new(108, 62), new(80, 62), new(80, 112), new(48, 112), new(48, 62), new(20, 62));

    private static Sprite Spin() => new Sprite("icon_move_spin", 128, 128)
        .Ring(64, 64, 30, 46, Color.White)
        .Polygon(Color.White, new(92, 18), new(118, 50), new(84, 56));

    private static Sprite HighJump() => new Sprite("icon_move_high", 128, 128)
        .Polygon(Color.White, new(64, 8), new(100, 46), new(28, 46))
        .Polygon(Color.White, new(64, 50), new(100, 88), new(28, 88))
        .RoundRect(50, 88, 28, 32, 8, Color.White);
}
