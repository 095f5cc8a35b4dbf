/*
 * Builds two shop dialogs, both hung on the canvas and stored in GameControl, which opens and
 * closes them. Offer adds an XianShiTeHui component to its panel and gives it the countdown text,
 * the two deals and their covers; that component also handles both buy buttons. TeHui only lays
 * out the pack's goods and passes the purchase to GameControl. Build finally connects the offer's
 * side button, so HomeNav.SideButtons must have run before it.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The limited-time offer's panel (a diamond pack and a gold deal side by side under a countdown,
/// each covered once bought) and the special-price pack's panel, with the HUD button that opens the offer.
/// </summary>
public static class OfferPanels
{
    /// <summary>
    /// Shared by the deals and their covers, so a cover always fits its deal. With centres at -300
    /// and 300, a width of 540 leaves a gap of 60 between the two.
    /// </summary>
    private const float DealWidth = 540, DealHeight = 470;

    public static void Build(Node canvas, GameControl home)
    {
        Offer(canvas, home);
        TeHui(canvas, home);
        // HomeNav built this button hidden and without a handler; only the click is bound here,
        // and its visibility is left alone.
        var button = home.SideButtons_Left.Find("Btn_Discounts_C")!;
        button.GetComponent<Button>()!.AddListener(home.OnClick_Discounts);
        home.Btn_Discounts_C = button;
    }

    private static void Offer(Node canvas, GameControl home)
    {
        var dialog = UiKit.Dialog(canvas, "UI_Xianshitehui", DialogKind.Shop, 1360, 860, "offer_title", "Close_Discounts", home.Close_Discounts, -10);
        var panel = dialog.Node;
        var frame = dialog.Frame;
        var timer = UiKit.Panel(frame, "timer", 0, 300, 620, 76, Palette.Ink.WithAlpha(0.8f), 38, false);
        timer.RaycastTarget = false;
        // This label spans -270 to 30 and is aligned right, while the time spans 40 to 300 and is
        // aligned left. The two meet in the middle, and a time of changing length grows to the
        // right without moving the label.
        UiKit.Localised(timer.Node, "ends", "offer_ends", -120, 0, 300, 70, 38, Color.White, true, null, TextAlign.Right);
        // Added before the deals because the buy buttons below take its methods as their handlers.
        var offer = panel.AddComponent<XianShiTeHui>();
        offer.LastTime = UiKit.Label(timer.Node, "LastTime", "", 170, 0, 260, 70, 46, Palette.Yellow, true, Palette.Outline, TextAlign.Left);

        offer.left = Deal(frame, "left", -300, Palette.Blue, "offer_left_name");
        UiKit.Picture(offer.left, "Image_goods", HudIcons.Diamond(), 0, 70, 210, 210);
        // The 220 is written out here, whereas the gold deal reads its amount and price from
        // XianShiTeHui, so changing the diamond pack means changing this text as well.
        UiKit.Label(offer.left, "amount", Amounts.Times(220), 0, -70, 400, 70, 56, Palette.Blue, true, Color.White);
        UiKit.Mark(MoneyButton.Build(offer.left, "Btn_Left", 0, -170, 320, 100, Product.LimitedLeft, offer.Btn_Left, 46));
        // Built after the deal's other children so that it lies on top of them, the buy button
        // included.
        offer.beimianL = Cover(offer.left, "beimianL");

        offer.right = Deal(frame, "right", 300, Palette.Orange, "offer_right_name");
        UiKit.Picture(offer.right, "Image_goods", HudIcons.Coin(), 0, 70, 210, 210);
        UiKit.Label(offer.right, "amount", Amounts.Times(XianShiTeHui.RightGold), 0, -70, 400, 70, 56, Palette.OrangeDark, true, Color.White);
        var pay = UiKit.Mark(UiKit.Button(offer.right, "Btn_Right", 0, -170, 320, 100, Palette.Blue, offer.Btn_Right, null, HudIcons.Diamond()));
        // The button is built without a text, so the price is added to its face, shifted right to
        // leave room for the diamond. The invariant culture keeps the number's format the same in
        // every locale.
        UiKit.Label(pay.Node.Find("face")!, "price", XianShiTeHui.RightPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 40, 0, 160, 80, 54, Color.White, true, Palette.Blue.Scale(0.55f));
        offer.beimianR = Cover(offer.right, "beimianR");

        UiKit.Mark(UiKit.Button(frame, "OnClick_TeHui", 0, -360, 420, 84, Palette.Purple, home.OnClick_TeHui, "offer_more", HudIcons.Gift(), 38));
        home.UI_Xianshitehui = panel;
    }

    private static Node Deal(Node frame, string name, float x, Color color, string title)
    {
        var deal = UiKit.Panel(frame, name, x, -30, DealWidth, DealHeight, Palette.Cream, 30, true);
        deal.Outline = color;
        deal.RaycastTarget = false;
        // The strip's centre is 470 / 2 - 40 = 195, so it spans 163 to 227 and ends 8 below the
        // deal's top edge at 235.
        var head = UiKit.Panel(deal.Node, "head", 0, DealHeight / 2 - 40, DealWidth - 20, 64, color, 26, false);
        head.RaycastTarget = false;
        UiKit.Localised(head.Node, "title", title, 0, 0, DealWidth - 40, 60, 38, Color.White, true, color.Scale(0.55f));
        return deal.Node;
    }

    // A bought deal is greyed out and stamped; the cover takes the deal's taps.
    private static Node Cover(Node deal, string name)
    {
        // Unlike the panels around it, this one keeps its RaycastTarget setting; turning it off
        // would let taps through to the buy button of a deal already bought.
        var cover = UiKit.Mark(UiKit.Panel(deal, name, 0, 0, DealWidth, DealHeight, Palette.Ink.WithAlpha(0.55f), 30, false).Node);
        var stamp = UiKit.Panel(cover, "stamp", 0, 0, 320, 110, Palette.Red, 20, true);
        stamp.Outline = Color.White;
        stamp.RaycastTarget = false;
        UiKit.Localised(stamp.Node, "label", "offer_bought", 0, 0, 300, 90, 50, Color.White, true, Palette.Red.Scale(0.6f));
        cover.SetActive(false);
        return cover;
    }

    private static void TeHui(Node canvas, GameControl home)
    {
        var dialog = UiKit.Dialog(canvas, "UI_Tehui", DialogKind.Shop, 1100, 700, "tehui_title", "Close_TeHui", home.Close_TeHui);
        var panel = dialog.Node;
        var frame = dialog.Frame;
        // These amounts are display text only; the purchase is identified by Product.SpecialPack,
        // so the two have to be kept in step by hand.
        var goods = new (Sprite Icon, string Amount, Color Color)[]
        {
            (HudIcons.Diamond(), Amounts.Times(150), Palette.Blue), (HudIcons.Coin(), Amounts.Times(1000), Palette.OrangeDark), (GoodsIcons.Food(1), Amounts.Times(5), Palette.GreenDark),
        };
        for (var i = 0; i < goods.Length; i++)
        {
            // Centres three tiles at -310, 0 and 310, with gaps of 40 between them. The formula
            // assumes three: a fourth would sit at 620, beyond the dialog's half width of 550.
            var x = (i - 1) * 310f;
            var tile = UiKit.Panel(frame, "goods_" + i, x, 40, 270, 300, Palette.Cream, 26, false);
            tile.Outline = goods[i].Color.WithAlpha(0.6f);
            tile.RaycastTarget = false;
            UiKit.Picture(tile.Node, "icon", goods[i].Icon, 0, 30, 170, 170);
            UiKit.Label(tile.Node, "amount", goods[i].Amount, 0, -100, 240, 64, 50, goods[i].Color, true, Color.White);
        }
        UiKit.Mark(MoneyButton.Build(frame, "BuyTeJia", 0, -240, 380, 110, Product.SpecialPack, home.BuyTeJia, 50));
        home.UI_Tehui = panel;
    }
}
