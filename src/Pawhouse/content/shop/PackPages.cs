/*
 * Turns three fixed Pack records into the shop's pack tiles and pop-up offers, which share
 * Contents for the goods and MoneyButton for the price. Build must run before Offers, because it
 * registers the shirt picture that Contents loads by path. The finished nodes are stored in the
 * ShopController, and the tile and the offer of the same pack call the same purchase method on it.
 */
using Pawhouse.Engine;
using static Pawhouse.ShopScene;

namespace Pawhouse;

/// <summary>The pack page's three pack tiles and the pop-up offer of each pack.</summary>
public static class PackPages
{
    /// <summary>What a pack holds: the goods' picture paths and counts.</summary>
    private sealed record Pack(int Code, string TitleKey, string TextKey, Color Tint, string[] Goods, string Count);

    private static readonly Pack FoodPack = new(Product.FoodPack, "pack_food", "pack_food_text", Palette.Orange,
        new[] { "All/food_2", "All/food_11", "All/food_20", "All/food_14" }, Amounts.Times(10));
    private static readonly Pack ToyPack = new(Product.ToyPack, "pack_toy", "pack_toy_text", Palette.Pink,
        new[] { "All/toy_0", "All/toy_1", "All/toy_2", "All/toy_6", "All/toy_7" }, Amounts.Times(10));
    /// <summary>
    /// An empty count makes Contents leave out the number label, and a single picture makes it use
    /// the large layout.
    /// </summary>
    private static readonly Pack ClothesPack = new(Product.ClothesPack, "pack_clothes", "pack_clothes_text", Palette.Purple, new[] { "shop/shirt" }, "");

    public static void Build(Node frame, ShopController shop)
    {
        // Has to come before the tiles, as Contents loads this path while building libao3.
        frame.World!.Resources.Register("shop/shirt", ShopIcons.Shirt());
        var page = UiKit.Mark(UiKit.Rect(frame, "UI_Shop_Package", PageX, PageY, PageW, PageH));
        shop.UI_Shop_Package = page;
        shop.libao1 = Tile(page, "libao1", -460, FoodPack, "OnClick_FoodPackage", shop.OnClick_FoodPackage);
        shop.libao2 = Tile(page, "libao2", 0, ToyPack, "OnClick_ToyPackage", shop.OnClick_ToyPackage);
        shop.libao3 = Tile(page, "libao3", 460, ClothesPack, "OnCliCk_ClothesPackage", shop.OnCliCk_ClothesPackage);
    }

    /// <summary>The pop-up offers, above the pages and under the shop's dialogs.</summary>
    public static void Offers(Node root, ShopController shop)
    {
        shop.foodpackage = Offer(root, "foodpackage", FoodPack, "OnClick_FoodPackage", shop.OnClick_FoodPackage, shop);
        shop.toypackage = Offer(root, "toypackage", ToyPack, "OnClick_ToyPackage", shop.OnClick_ToyPackage, shop);
        shop.clothesPackage = Offer(root, "clothesPackage", ClothesPack, "OnCliCk_ClothesPackage", shop.OnCliCk_ClothesPackage, shop);
    }

    private static Node Tile(Node page, string name, float x, Pack pack, string buyName, Action buy)
    {
        var card = Card(page, name, x, -20, 420, 640, pack.Tint);
        // The card's heading wears the ribbon of the dialogs, in the pack's own colour.
        UiKit.Ribbon(card, pack.TitleKey, pack.Tint, 340, 60, name: "head");
        Contents(card, pack, 20);
        // The price follows pack.Code but the click runs buy, so the two must stand for the same
        // product.
        UiKit.Mark(MoneyButton.Build(card, buyName, 0, -250, 300, 100, pack.Code, buy, 46));
        // Added last so that it lies over the goods and the buy button; it starts hidden, with its
        // stamp at the button's place.
        var bought = UiKit.Mark(UiKit.Rect(card, "yigoumai", 0, 0, 420, 640));
        bought.AddComponent(new Image { Color = Palette.Paper.WithAlpha(0.7f), CornerRadius = 28 });
        var stamp = UiKit.Panel(bought, "stamp", 0, -250, 320, 100, Palette.Green, 50);
        stamp.Outline = Color.White;
        UiKit.Picture(stamp.Node, "check", HudIcons.Check(), -110, 0, 80, 80);
        UiKit.Localised(stamp.Node, "label", "shop_bought", 30, 0, 220, 90, 44, Color.White, true, Palette.GreenDark);
        bought.SetActive(false);
        return card;
    }

    /// <summary>A pack's goods with their counts and a line about it, stacked about <paramref name="top"/>.</summary>
    private static void Contents(Node card, Pack pack, float top)
    {
        var resources = card.World!.Resources;
        var n = pack.Goods.Length;
        var big = n == 1;
        for (var i = 0; i < n; i++)
        {
            // Up to three goods a row; a lone good is shown large.
            var row = i / 3;
            var inRow = Math.Min(3, n - row * 3);
            // Centres each row on its own length. Four foods give x -120, 0 and 120, then 0 for
            // the fourth; five toys end with a row of two, at (0 - 0.5) * 120 = -60 and at 60.
            var gx = big ? 0 : (i % 3 - (inRow - 1) / 2f) * 120;
            // With top at 20 the rows lie at 130 and -10 and the text line at -110; a third row
            // would lie at -150 and run into the text.
            var gy = big ? top + 50 : top + 110 - row * 140;
            var size = big ? 220 : 110;
            var disc = UiKit.Panel(card, "goods_" + i, gx, gy, size + 10, size + 10, Color.White, (size + 10) / 2f, false);
            disc.RaycastTarget = false;
            UiKit.Picture(disc.Node, "icon", resources.Load<Sprite>(pack.Goods[i])!, 0, 0, size, size);
            if (pack.Count.Length > 0)
                UiKit.Label(disc.Node, "count", pack.Count, 34, -44, 80, 40, 30, Palette.Orange, true, Palette.Outline);
        }
        UiKit.Localised(card, "text", pack.TextKey, 0, top - 130, 380, 80, 32, Palette.InkSoft, true).Wrap = true;
    }

    private static Node Offer(Node root, string name, Pack pack, string buyName, Action buy, ShopController shop)
    {
        // Declared before the dialog because Close is passed to UiKit.Dialog, which makes the
        // node. The local function reads the variable when it runs, so it must not be called
        // before the assignment below.
        Node? offer = null;
        void Close() => shop.ClosePackageOffer(offer!);
        var dialog = UiKit.Dialog(root, name, DialogKind.Shop, 760, 600, pack.TitleKey, "Close_" + name, Close);
        offer = dialog.Node;
        var glow = UiKit.Panel(dialog.Frame, "glow", 0, 60, 560, 300, pack.Tint.WithAlpha(0.18f), 40, false);
        glow.RaycastTarget = false;
        Contents(dialog.Frame, pack, 30);
        UiKit.Mark(MoneyButton.Build(dialog.Frame, buyName, 0, -220, 320, 104, pack.Code, buy, 48));
        // Gets the same Close as the dialog itself, so either route ends in ClosePackageOffer with
        // this offer's node.
        StackedPanel.On(offer, Close);
        return offer;
    }
}
