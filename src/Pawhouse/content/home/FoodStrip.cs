using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The food room's strip: a button per food (shown while owned, with the count), the add button and the slide toggle.</summary>
public static class FoodStrip
{
    public const int Foods = 23;
    private static readonly Vector2 Left = new(-0.5f, 0.5f);

    public static void Build(Node layer, FoodRoom_ToolController tool, FoodRoomController room)
    {
        // Fills the screen, so the strip keeps to the screen's left edge, beside its toggle, on every shape.
        var panel = UiKit.Fill(layer, "tool");
        // The panel's top sits under the portrait; it grows down as more kinds of food are owned.
        var frame = UiKit.Panel(panel, "frame", 250, -340, 450, 128, Palette.Paper.WithAlpha(0.92f), 32, true, Left);
        frame.Outline = Palette.Green;
        frame.RaycastTarget = false;
        var row = UiKit.Rect(panel, "Food_tool", 250, -340, 420, 100, Left);
        for (var id = 0; id < Foods; id++)
        {
            var button = UiKit.Mark(UiKit.IconButton(row, "OnClick_Food:" + id, 0, 0, 96, Palette.Cream, GoodsIcons.Food(id), Serve(tool, id)));
            var badge = UiKit.Panel(button.Node, "badge", 34, -34, 44, 36, Palette.Orange, 18, false);
            badge.RaycastTarget = false;
            UiKit.Label(button.Node, "Txt_FoodNum", "0", 34, -34, 44, 36, 26, Color.White, true, Palette.OrangeDark);
        }
        UiKit.Mark(UiKit.IconButton(row, "OnClick_Add", 0, 0, 96, Palette.Green, HudIcons.Plus(), tool.OnClick_Add));
        var emptyText = UiKit.Localised(panel, "food_empty", "food_empty", 0, -340, 330, 96, 34, Palette.Ink, true);
        emptyText.Wrap = true;
        var empty = emptyText.Node;
        empty.Rect!.Anchor = Left;
        tool.Food_tool = row;

        var toggle = UiKit.Mark(UiKit.IconButton(layer, "Onclick_UpOrDown", 520, -340, 90, Palette.Green, Icons.Arrow(true), room.Onclick_UpOrDown, Left));
        // Rides on the strip's right edge, so it reads as the strip's own handle however few foods there are.
        row.AddComponent(new GridPack { frame = frame.Node, emptyLine = empty, beside = toggle.Node });
        // "down" shows while the strip is down in view and slides it up out of the way; "up" brings it back.
        room.down = UiKit.Picture(toggle.Node, "down", ArrowUp(), 0, 0, 56, 56).Node;
        room.up = UiKit.Picture(toggle.Node, "up", ArrowDown(), 0, 0, 56, 56).Node;
        toggle.Node.Find("face/icon")!.SetActive(false);
        room.up.SetActive(false);
    }

    // Each food button passes its own id.
    private static Action Serve(FoodRoom_ToolController tool, int id) => () => tool.OnClick_Food(id);

    internal static Sprite ArrowUp() => new Sprite("icon_strip_up", 128, 128)
        .Line(28, 84, 64, 44, 22, Color.White).Line(64, 44, 100, 84, 22, Color.White)
        .Circle(28, 84, 11, Color.White).Circle(64, 44, 11, Color.White).Circle(100, 84, 11, Color.White);

    internal static Sprite ArrowDown() => new Sprite("icon_strip_down", 128, 128)
        .Line(28, 44, 64, 84, 22, Color.White).Line(64, 84, 100, 44, 22, Color.White)
        .Circle(28, 44, 11, Color.White).Circle(64, 84, 11, Color.White).Circle(100, 44, 11, Color.White);
}
