/*
 * Builds the wardrobe's panel, lists, tabs and unlock dialog under one layer, and hands the
 * controller what it needs to drive them. Build makes the frame once, then goes through
 * ClothesSlot.All, adding a list of tiles on the left and a tab on the right for each slot. Along
 * the way it fills the controller's Txt_Gold, Txt_Diamond, LuckTip and Txt_LuckMoney, so it has to
 * run before those are used. Taps on tiles and dialog buttons go to the controller's methods; the
 * prices and balances start as placeholders.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The wardrobe's UI on its layer: the item panel on the left with a list of ten tiles per slot, the
/// five slot tabs down its right edge, the money row, the selection marker and the early-unlock dialog.
/// </summary>
public static class ClothesRoomUi
{
    /// <summary>
    /// Positions are centres, so the panel spans -920 to -140 across the layer. Tile, tab and purse
    /// positions are worked out from these sizes, but with fixed margins, so check the fit after
    /// changing one.
    /// </summary>
    private const float PanelX = -530, PanelY = -100, PanelW = 780, PanelH = 780;
    private const float TileW = 360, TileH = 118;

    private static readonly Color Rose = Color.Hex("#F27BA6");
    private static readonly Color RoseDark = Color.Hex("#C9507D");
    private static readonly Color Blush = Color.Hex("#FFE6EF");
    private static readonly Color Tint = Palette.Green.WithAlpha(0.07f);

    /// <summary>The handler names the tiles' buttons carry, by slot.</summary>
    private static readonly string[] Handlers = ["SelectShangYi", "SelectYanjing", "SelectMaoZi", "SelectXiangLian", "SelectXieZi"];

    public static void Build(Node layer, ClothesRoomController wardrobe, Resources resources)
    {
        var tool = UiKit.Fill(layer, "Clothe_Tool");
        var left = UiKit.Rect(tool, "left", PanelX, PanelY, PanelW, PanelH);
        var panel = UiKit.Panel(left, "bg", 0, 0, PanelW, PanelH, Palette.Paper, 32);
        panel.Outline = Rose;
        Money(left, wardrobe);
        // The tab column is 150 wide and centred at -55, which leaves a gap of 10 beside the
        // panel's right edge at -140.
        var right = UiKit.Rect(tool, "right", PanelX + PanelW / 2 + 85, PanelY, 150, PanelH);
        var group = right.AddComponent<ToggleGroup>();
        foreach (var slot in ClothesSlot.All)
        {
            // The list and the tab are both named after the slot, one under "left" and one under
            // "right", so a search by name has to start from the right parent.
            List(left, slot, wardrobe);
            Tab(right, slot, group);
        }
        wardrobe.LuckTip = LuckTip(layer, wardrobe);
        // Registers the method itself as a factory. The node it makes has no parent, so whoever
        // asks for it must attach it to a tile.
        resources.Register(ClothesRoomController.SelectFlagResource, (Func<Node>)SelectFlag);
    }

    private static void Money(Node left, ClothesRoomController wardrobe)
    {
        var y = PanelH / 2 - 52;
        wardrobe.Txt_Gold = Purse(left, "gold", HudIcons.Coin(), 110, y, Palette.Orange);
        wardrobe.Txt_Diamond = Purse(left, "diamond", HudIcons.Diamond(), 290, y, Palette.Blue);
    }

    private static Text Purse(Node left, string name, Sprite icon, float x, float y, Color color)
    {
        var pill = UiKit.Panel(left, "purse_" + name, x, y, 170, 60, Blush, 30, false);
        pill.RaycastTarget = false;
        UiKit.Picture(pill.Node, "icon", icon, -58, 0, 56, 56);
        // Any name other than "gold" yields Txt_Diamond, so a third currency would need its own
        // case here. The "0" stands until the controller writes a balance.
        return UiKit.Label(pill.Node, "Txt_" + (name == "gold" ? "Gold" : "Diamond"), "0", 24, 0, 110, 54, 36, color, true, Color.White);
    }

    private static void List(Node left, ClothesSlot slot, ClothesRoomController wardrobe)
    {
        // The ribbon is a child of the list, so the slot's title appears and disappears along with
        // its tiles.
        var list = UiKit.Fill(left, slot.Name);
        // The slot's name on the panel's ribbon, left of the purse.
        UiKit.Ribbon(list, "clothes_" + slot.Name, Rose, 320, UiKit.RibbonHeight / 2, -200);
        var content = UiKit.Fill(UiKit.Fill(list, "Viewport"), "Content");
        for (var i = 0; i < Garments.ItemsPerSlot; i++)
        {
            // Even items go left and odd ones right, at -188 and 188, with 16 between the columns.
            // The integer division i / 2 gives the row: item 5 lands on the right in row 2, at y =
            // 390 - 155 - 260 = -25.
            var x = (i % 2 == 0 ? -1 : 1) * (TileW / 2 + 8);
            var y = PanelH / 2 - 155 - i / 2 * (TileH + 12);
            Tile(content, slot, i, x, y, wardrobe);
        }
        // Every list starts hidden, including that of the tab that starts selected, so one must be
        // activated before any tiles show.
        list.SetActive(false);
    }

    private static void Tile(Node content, ClothesSlot slot, int item, float x, float y, ClothesRoomController wardrobe)
    {
        // The node is named with the bare item number, while the face below carries the handler
        // name and number, such as "SelectShangYi:3".
        var tile = UiKit.Rect(content, item.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, TileW, TileH);
        var face = UiKit.Panel(tile, $"{Handlers[(int)slot.Type]}:{item}", 0, 0, TileW, TileH, Palette.Cream, 26);
        face.Outline = Blush.Scale(0.95f);
        var halo = UiKit.Panel(tile, "halo", -118, 0, 104, 104, Blush, 52, false);
        halo.RaycastTarget = false;
        UiKit.Picture(tile, "i_image", GarmentIcons.Of(slot.Type, item), -118, 0, 100, 100);
        UiKit.Localised(tile, "name", $"clothes_{slot.Name}_{item}", 58, 24, 230, 50, 30, Palette.Ink, true, null, TextAlign.Left);
        // The name above and the badges in this row share a left edge at -57, clear of the round
        // halo, which ends at -66.
        var money = UiKit.Rect(tile, "Money", 58, -26, 230, 46);
        Badge(money, "0", ShopIcons.Padlock(), "", Palette.InkSoft);
        Badge(money, "1", HudIcons.Coin(), "", Palette.Orange);
        Badge(money, "2", HudIcons.Gift(), "pack", Rose);
        var script = tile.AddComponent(new clotheItemScript { Money = money });
        var select = Select(wardrobe, slot.Type);
        // The controller method is chosen once, while building, but the index is read from the
        // script at each tap, so the tap reports the script's current value and not the loop's
        // item.
        tile.AddComponent<Button>().AddListener(() => select(script.Index));
    }

    // The pill's colour, deep enough to read on its own pale tint.
    private const float TintedText = 0.5f;

    // A label of the tile's gate: an icon and a short text on a tinted pill, left-aligned in the tile.
    private static void Badge(Node money, string name, Sprite icon, string textKey, Color color)
    {
        var pill = UiKit.Panel(money, name, -30, 0, 170, 46, color.WithAlpha(0.16f), 23, false);
        pill.RaycastTarget = false;
        UiKit.Picture(pill.Node, "icon", icon, -62, 0, 42, 42);
        // A key gives a fixed, translated text; without one the label starts empty, ready for a
        // value to be written in.
        var text = textKey.Length > 0
            ? UiKit.Localised(pill.Node, "text", textKey, 20, 0, 120, 44, 30, color.Scale(TintedText), true)
            : UiKit.Label(pill.Node, "text", "", 20, 0, 120, 44, 30, color.Scale(TintedText), true);
        text.Align = TextAlign.Left;
        // All three badges share one spot, so they start hidden and only one should be shown at a
        // time.
        pill.Node.SetActive(false);
    }

    /// <summary>
    /// Pairs each slot type with the controller method for it. The last arm also takes any unlisted
    /// type, though Tile's lookup in Handlers would already have thrown for a number outside that
    /// array.
    /// </summary>
    private static Action<int> Select(ClothesRoomController wardrobe, ClothesType type) => type switch
    {
        ClothesType.SHANGYI => wardrobe.SelectShangYi,
        ClothesType.YANJING => wardrobe.SelectYanjing,
        ClothesType.MAOZI => wardrobe.SelectMaoZi,
        ClothesType.XIANGLIAN => wardrobe.SelectXiangLian,
        _ => wardrobe.SelectXieZi,
    };

    private static void Tab(Node right, ClothesSlot slot, ToggleGroup group)
    {
        var n = (int)slot.Type;
        // Tabs are 136 high and 150 apart, running from y = 300 for type 0 to -300 for type 4,
        // which stays within the panel's height.
        var tab = UiKit.Rect(right, slot.Name, 0, PanelH / 2 - 90 - n * 150, 150, 136);
        var bg = UiKit.Panel(tab, $"SelectRight:{n}", 0, 0, 150, 136, Palette.Paper, 30);
        bg.Outline = Blush.Scale(0.9f);
        // Added after the background and before the icon and label, so the highlight covers the
        // one without hiding the others.
        var on = UiKit.Panel(tab, "on", 0, 0, 150, 136, Rose, 30, false);
        on.RaycastTarget = false;
        on.Outline = Color.White;
        // Each tab shows its slot's first item: the tee, round glasses, beanie, bell collar and sneakers.
        UiKit.Picture(tab, "icon", GarmentIcons.Of(slot.Type, 0), 0, 14, 84, 84);
        UiKit.Localised(tab, "label", "clothes_" + slot.Name, 0, -46, 146, 40, 28, RoseDark, true, Color.White);
        var toggle = tab.AddComponent(new Toggle { Checkmark = on.Node });
        group.Register(toggle);
        // Selects the first tab without raising the toggle's change event, so no listener runs
        // while the UI is still being built.
        toggle.SetIsOnWithoutNotify(n == 0);
    }

    // The marker frames a whole tile: a double green rim and a tick in its corner.
    private static Node SelectFlag()
    {
        // The marker is 10 larger than a tile each way, so it stands out by 5 on every side. Its
        // panels ignore raycasts, which lets taps through to the tile below.
        var flag = new Node("ClothesListSelectFlag") { Rect = new UIRect { Size = new Vector2(TileW + 10, TileH + 10) } };
        foreach (var (name, inset) in new[] { ("rim", 0f), ("rim_inner", 3f) })
        {
            // The inner rim shrinks by 3 on each side and its corner radius drops by the same 3,
            // which keeps the two outlines parallel round the corners.
            var rim = UiKit.Panel(flag, name, 0, 0, TileW + 10 - 2 * inset, TileH + 10 - 2 * inset, Tint, 30 - inset, false);
            rim.Outline = Palette.Green;
            rim.RaycastTarget = false;
        }
        UiKit.Badge(flag, "tick", HudIcons.Check(), TileW / 2 - 6, TileH / 2 - 6, Palette.Green, 52);
        // Where a price would stand: the worn garment says so.
        var pill = UiKit.Panel(flag, "wearing", 28, -26, 170, 46, Palette.Green, 23, false);
        pill.RaycastTarget = false;
        UiKit.Localised(pill.Node, "text", "wearing", 0, 0, 160, 44, 30, Color.White, true, Palette.GreenDark);
        return flag;
    }

    private static Node LuckTip(Node layer, ClothesRoomController wardrobe)
    {
        // The same close method serves the dialog's own close control and the StackedPanel
        // registration below, so both ways out end in the controller.
        var kit = UiKit.Dialog(layer, "LuckTip", DialogKind.Shop, 820, 540, "unlock_title", "CloseLuckTip", wardrobe.CloseLuckTip);
        var dialog = kit.Node;
        var frame = kit.Frame;
        UiKit.Picture(frame, "lock", ShopIcons.Padlock(), 0, 90, 130, 130);
        UiKit.Localised(frame, "text", "unlock_text", 0, -20, 740, 70, 40, Palette.Ink, true);
        var price = UiKit.Rect(frame, "price", 0, -90, 300, 70);
        UiKit.Picture(price, "gem", HudIcons.Diamond(), -50, 0, 64, 64);
        wardrobe.Txt_LuckMoney = UiKit.Label(price, "Txt_LuckMoney", "0", 60, 0, 130, 64, 50, Palette.Blue, true, Color.White, TextAlign.Left);
        // Narrow enough to keep clear of the right-hand column of tiles under the dialog.
        UiKit.Mark(UiKit.Button(frame, "PayLuck", 0, -190, 280, 110, Palette.Green, wardrobe.PayLuck, "unlock_button", null, 50));
        StackedPanel.On(dialog, wardrobe.CloseLuckTip);
        return dialog;
    }
}
