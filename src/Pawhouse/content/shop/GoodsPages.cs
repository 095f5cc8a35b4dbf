/*
 * Builds the shop's food and toy pages under a frame and hands their nodes, arrows and labels to
 * the ShopController. Both place their tiles with Spot and make them with Tile, but they page in
 * different ways. Food sets each group of six one page width further right in a single content
 * node, while Toys stacks its groups in the same place and gives the controller two arrays to tell
 * them apart.
 */
using Pawhouse.Engine;
using static Pawhouse.ShopScene;

namespace Pawhouse;

/// <summary>The food and toy pages: six tiles a page in two rows, page arrows either side.</summary>
public static class GoodsPages
{
    /// <summary>
    /// Tiles stand 30 apart across (420 - 390) and 20 apart down, as the rows' centres are 350
    /// apart.
    /// </summary>
    private const float TileW = 390, TileH = 330, Column = 420, Row = 175;
    private const int PerPage = 6;

    private static readonly Color FoodTint = Palette.Orange, ToyTint = Palette.Pink;

    public static void Build(Node frame, ShopController shop)
    {
        // The arrow sprites come first because Food and Toys both read them for their arrows'
        // first look.
        shop.left_an = ShopIcons.PageArrow(false, false);
        shop.left_liang = ShopIcons.PageArrow(false, true);
        shop.right_an = ShopIcons.PageArrow(true, false);
        shop.right_liang = ShopIcons.PageArrow(true, true);
        Food(frame, shop);
        Toys(frame, shop);
    }

    private static void Food(Node frame, ShopController shop)
    {
        var page = UiKit.Mark(UiKit.Rect(frame, "UI_Shop_Food", PageX, PageY, PageW, PageH));
        shop.UI_Shop_Food = page;
        var content = Content(page, "foodContent");
        shop.foodContent = content;
        for (var id = 0; id < GoodsIcons.FoodCount; id++)
        {
            var (x, y) = Spot(id);
            // Integer division gives the page: id 7 has 7 / 6 = 1, so it sits one FoodPageWidth to
            // the right, in the middle of the top row. The data list needs an entry for each id.
            Tile(content, "BuyFood:" + id, "food_", id, GameData.foodshopDataList[id], x + id / PerPage * ShopController.FoodPageWidth, y, g => g.BuyFood);
        }
        shop.Btn_food_left = Arrow(page, "Btn_food_left", -1, shop.left_an, shop.Food_Left);
        shop.Btn_food_right = Arrow(page, "Btn_food_right", 1, shop.right_liang, shop.Food_Right);
        shop.foodPageText = PageLabel(page, "foodpage");
    }

    private static void Toys(Node frame, ShopController shop)
    {
        var page = UiKit.Mark(UiKit.Rect(frame, "UI_Shop_Toy", PageX, PageY, PageW, PageH));
        shop.UI_Shop_Toy = page;
        var content = Content(page, "toyContent");
        var tiles = new Node[GoodsIcons.ToyCount];
        for (var id = 0; id < tiles.Length; id++)
        {
            var (x, y) = Spot(id);
            tiles[id] = Tile(content, "BuyToy:" + id, "toy_", id, GameData.toyshopDataList[id], x, y, g => g.BuyToy);
        }
        // Ids 0 and 6 share a spot, so the two arrays are meant to show in turn. Fewer than six
        // toys would make these ranges throw, and id 12 would land on top of id 6.
        shop.Page1_Toys = tiles[..PerPage];
        shop.Page2_Toys = tiles[PerPage..];
        shop.Btn_toy_left = Arrow(page, "Toy_Left", -1, shop.left_an, shop.Toy_Left);
        shop.Btn_toy_right = Arrow(page, "Toy_Right", 1, shop.right_liang, shop.Toy_Right);
        shop.toyPageText = PageLabel(page, "toypage");
    }

    private static Node Content(Node page, string name)
    {
        var viewport = UiKit.Rect(page, "Viewport", 0, 20, ShopController.FoodPageWidth, 700);
        return UiKit.Rect(viewport, name, 0, 0, 10, 10);
    }

    private static Text PageLabel(Node page, string name) => UiKit.Label(page, name, "1", 0, -368, 200, 50, 34, Palette.InkSoft, true);

    /// <summary>A tile's place on its page: three columns, two rows.</summary>
    private static (float X, float Y) Spot(int id)
    {
        // Id 10 gives 4: column (4 % 3 - 1) * 420 = 0, in the lower row at -175.
        var i = id % PerPage;
        return ((i % 3 - 1) * Column, i < 3 ? Row : -Row);
    }

    private static Image Arrow(Node page, string name, int side, Sprite sprite, Action onClick)
    {
        var node = UiKit.Rect(page, name, side * 665, 20, 110, 110);
        var image = node.AddComponent(new Image { Sprite = sprite });
        node.AddComponent<Button>().AddListener(onClick);
        return image;
    }

    /// <summary>
    /// One good. Its children keep the order the tile's script reads: the name is child 2 and the lock
    /// cover, with the unlock label as its first child, is child 4.
    /// </summary>
    private static Node Tile(Node content, string name, string kind, int id, ShopData row, float x, float y, Func<Goods, Action> buy)
    {
        // The kind also starts the icon's file name below, so it has to be exactly "food_" to get
        // the food tint; anything else takes the toys'.
        var tint = kind == "food_" ? FoodTint : ToyTint;
        var tile = UiKit.Rect(content, name, x, y, TileW, TileH);
        tile.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 28, Shadow = true, Outline = tint.WithAlpha(0.5f) });
        var glow = UiKit.Panel(tile, "glow", 0, 52, TileW - 18, 210, tint.WithAlpha(0.18f), 22, false);
        glow.RaycastTarget = false;
        var disc = UiKit.Panel(tile, "icon_disc", 0, 58, 176, 176, Color.White, 88, false);
        disc.RaycastTarget = false;
        // Reads the tile's World, so content has to be in a scene by now, and each good needs a
        // sprite at a path such as All/food_3.
        UiKit.Picture(disc.Node, "icon", tile.World!.Resources.Load<Sprite>("All/" + kind + id)!, 0, 0, 150, 150);
        // Glow and disc are children 0 and 1, so the title lands on 2, the price on 3 and the
        // cover on 4. A new part belongs after the cover or inside another part.
        var title = UiKit.Label(tile, "Txt_Food_Name", row.shopName, 0, -64, TileW - 20, 50, 36, Palette.Ink, true);

        var gold = row.shopType == PayType.Gold;
        var price = UiKit.Rect(tile, "Txt_Food_Price", 0, -124, 230, 66);
        price.AddComponent(new Image { Color = gold ? Palette.Orange : Palette.Blue, CornerRadius = 33, Shadow = true, RaycastTarget = false });
        price.AddComponent(new Text { Content = "0", FontSize = 42, Color = Color.White, Bold = true, OutlineColor = (gold ? Palette.Orange : Palette.Blue).Scale(0.6f) });
        UiKit.Picture(price, "Image_Type", gold ? HudIcons.Coin() : HudIcons.Diamond(), -84, 2, 70, 70);

        var cover = UiKit.Rect(tile, "Image_UnClock", 0, 0, TileW, TileH);
        // Takes no clicks, so a press on a covered tile still reaches the tile's button.
        cover.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0.58f), CornerRadius = 28, RaycastTarget = false });
        var level = UiKit.Rect(cover, "UnLuck_Level", 0, -120, 300, 62);
        level.AddComponent(new Image { Color = Palette.Yellow, CornerRadius = 31, Shadow = true, RaycastTarget = false });
        var label = level.AddComponent(new Text { FontSize = 34, Color = Color.White, Bold = true, OutlineColor = Palette.OrangeDark });
        UiKit.Picture(cover, "padlock", ShopIcons.Padlock(), 0, 30, 120, 120);

        var goods = tile.AddComponent(new Goods { id = id, _name = title, jiesuodengji = label });
        // Picks BuyFood or BuyToy off this tile's own Goods, so each button buys its own good.
        tile.AddComponent<Button>().AddListener(buy(goods));
        return tile;
    }
}
