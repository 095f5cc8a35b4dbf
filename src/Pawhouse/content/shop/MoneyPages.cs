/*
 * Builds the shop's two money pages as grids of cards and leaves each page's root node in the
 * ShopController. Both pages take positions from Spot, cards from ShopScene and corner tags from
 * Ribbon, and each button hands its card's index to the controller when clicked. Gold writes its
 * prices as fixed text in diamonds, while Diamonds leaves the price to MoneyButton.
 */
using Pawhouse.Engine;
using static Pawhouse.ShopScene;

namespace Pawhouse;

/// <summary>The gold page (diamonds traded for coins) and the diamond page (diamond packs for real money).</summary>
public static class MoneyPages
{
    private const float CardW = 400, CardH = 330;

    /// <summary>The diamonds in each pack, by purchase code.</summary>
    public static readonly int[] DiamondPacks = { 100, 220, 600, 1500, 3500 };

    public static void Build(Node frame, ShopController shop)
    {
        // ShopScene.Build hides both pages through these fields once everything is built, so they
        // must be set before its closing loop.
        shop.UI_Shop_Gold = Gold(frame, shop);
        shop.UI_Shop_Diamond = Diamonds(frame, shop);
    }

    private static Node Gold(Node frame, ShopController shop)
    {
        var page = Page(frame, "UI_Shop_Gold", "shop_gold_title");
        var exchange = ShopController.GoldExchange;
        for (var i = 0; i < exchange.Length; i++)
        {
            var (diamonds, gold) = exchange[i];
            // Spot knows two rows only: index 6 gives x -440 and y -200, the same place as index
            // 3, so the grid holds six exchanges.
            var (x, y) = Spot(i, 3);
            var card = Card(page, "gold_" + i, x, y, CardW, CardH, Palette.Yellow);
            UiKit.Picture(card, "coins", ShopIcons.CoinHeap(i + 1), 0, 62, 200, 160);
            UiKit.Label(card, "amount", Amounts.Number(gold), 0, -40, CardW - 20, 64, 52, Palette.Orange, true, Palette.Outline);
            // The bonus over the plain rate of ten coins a diamond.
            var bonus = gold * 10 / diamonds - 100;
            // An exchange of 100 diamonds for 1,200 coins gives 12,000 / 100 - 100 = 20 and wears
            // +20%; one at the plain rate gives 0 and gets no ribbon.
            if (bonus > 0) Ribbon(card, "+" + bonus + "%");
            // The lambda needs its own copy: a for loop has a single variable, and each button
            // would otherwise send its final value.
            var choice = i;
            PriceButton(card, "OnClick_Gold:" + i, 0, -118, 250, 80, Palette.Blue, HudIcons.Diamond(), Amounts.Number(diamonds), () => shop.OnClick_Gold(choice));
        }
        return page;
    }

    private static Node Diamonds(Node frame, ShopController shop)
    {
        var page = Page(frame, "UI_Shop_Diamond", "shop_diamond_title");
        for (var code = 0; code < DiamondPacks.Length; code++)
        {
            // Codes 3 and 4 get x -440 and 0 from Spot, and the shift of 220 makes them -220 and
            // 220; it suits exactly two packs on the lower row.
            var (x, y) = Spot(code, 3);
            // Two packs on the lower row, centred under the three above.
            if (code >= 3) x += 220;
            var card = Card(page, "diamond_" + code, x, y, CardW, CardH, Palette.Blue);
            UiKit.Picture(card, "gems", ShopIcons.GemHeap(code + 1), 0, 62, 200, 160);
            UiKit.Label(card, "amount", Amounts.Times(DiamondPacks[code]), 0, -40, CardW - 20, 64, 52, Palette.Blue, true, Palette.Outline);
            if (code == DiamondPacks.Length - 1) Ribbon(card, GameTexts.Pair("shop_best"));
            var pack = code;
            MoneyButton.Build(card, "OnCliCk_BuyDiamond:" + code, 0, -118, 250, 80, code, () => shop.OnCliCk_BuyDiamond(pack), 40);
        }
        return page;
    }

    private static Node Page(Node frame, string name, string titleKey)
    {
        var page = UiKit.Mark(UiKit.Rect(frame, name, PageX, PageY, PageW, PageH));
        UiKit.Localised(page, "heading", titleKey, 0, 360, 1000, 64, 44, Palette.Ink, true);
        return page;
    }

    // The lower row keeps a clear band above the frame's bottom edge.
    private static (float X, float Y) Spot(int i, int columns) => ((i % columns - 1) * 440, i < columns ? 150 : -200);

    private static void Ribbon(Node card, string text) => Ribbon(card, (text, text));

    /// <summary>A tag on a card's top-right corner.</summary>
    private static void Ribbon(Node card, (string Zh, string En) text)
    {
        var tag = UiKit.Panel(card, "ribbon", CardW / 2 - 70, CardH / 2 - 26, 150, 56, Palette.Red, 28);
        tag.RaycastTarget = false;
        var label = UiKit.Label(tag.Node, "text", GameBean.gameLanguage == 1 ? text.En : text.Zh, 0, 0, 140, 50, 32, Color.White, true, Palette.Red.Scale(0.6f));
        label.Node.AddComponent(new MyTextLanguageExtension { str_cn = text.Zh, str_en = text.En });
    }
}
