using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The play room's layer: the toy strip (a button per toy with its owned count, and the shop's toy page
/// last), the slide toggle, and the mood bar under the HUD.
/// </summary>
public static class ToyStrip
{
    /// <summary>
    /// Toy ids run from 0 to 9 and select both the icon and the argument of OnClick_Toy.
    /// </summary>
    public const int Toys = 10;
    private static readonly Vector2 Left = new(-0.5f, 0.5f);

    public static GameRoom_ToolController Build(Node layer, GameControl home, GameRoomController room)
    {
        var panel = UiKit.Rect(layer, "panel", 0, 0, 1920, 1080);
        var mood = UiKit.Rect(panel, "xinqing", 0, 0, 1920, 1080);
        var tool = UiKit.Rect(panel, "tool", 0, 0, 1920, 1080);
        var frame = UiKit.Panel(tool, "frame", 250, -340, 450, 128, Palette.Paper.WithAlpha(0.92f), 32, true, Left);
        frame.Outline = Palette.Orange;
        frame.RaycastTarget = false;
        var row = UiKit.Rect(tool, "toy_tool", 250, -340, 420, 100, Left);
        var strip = layer.AddComponent(new GameRoom_ToolController { toy_tool = row });
        for (var id = 0; id < Toys; id++)
        {
            var button = UiKit.Mark(UiKit.IconButton(row, "OnClick_Toy:" + id, 0, 0, 96, Palette.Cream, GoodsIcons.Toy(id), Play(strip, id)));
            var badge = UiKit.Panel(button.Node, "badge", 34, -34, 44, 36, Palette.Orange, 18, false);
            badge.RaycastTarget = false;
            UiKit.Label(button.Node, "Txt_ToyNum", "0", 34, -34, 44, 36, 26, Color.White, true, Palette.OrangeDark);
        }
        UiKit.Mark(UiKit.IconButton(row, "OnClick_Toys", 0, 0, 96, Palette.Green, HudIcons.Plus(), home.OnClick_Toys));
        // On the panel, beside the sliding tool: it stays put when the strip slides away, and rides on the strip's right edge.
        var toggle = UiKit.Mark(UiKit.IconButton(panel, "Onclick_UpOrDown", 520, -340, 90, Palette.Orange, Icons.Arrow(true), room.Onclick_UpOrDown, Left));
        row.AddComponent(new GridPack { frame = frame.Node, beside = toggle.Node });
        room.down = UiKit.Picture(toggle.Node, "down", FoodStrip.ArrowUp(), 0, 0, 56, 56).Node;
        room.up = UiKit.Picture(toggle.Node, "up", FoodStrip.ArrowDown(), 0, 0, 56, 56).Node;
        toggle.Node.Find("face/icon")!.SetActive(false);
        room.up.SetActive(false);

        strip.xinqingtiao = RoomLayers.NeedBar(mood, "xinqingtiao", HudIcons.Mood(false), Palette.Pink, "play_mood", 160, 250);
        return strip;
    }

    // Each toy button passes its own id.
    private static Action Play(GameRoom_ToolController strip, int id) => () => strip.OnClick_Toy(id);
}
