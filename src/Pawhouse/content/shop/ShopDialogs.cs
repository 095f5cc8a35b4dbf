/*
 * Builds two hidden dialogs over the shop, one to unlock a good early for diamonds and one for
 * when diamonds run short. Both start from Dialog, which makes the shade, frame and title; the
 * callers then fill the frame, connect the buttons to the controller and store the parts it needs
 * in its fields.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The shop's own dialogs: the early unlock and too few diamonds.</summary>
public static class ShopDialogs
{
    public static void Build(Node root, ShopController shop)
    {
        Unlock(root, shop);
        LackDiamond(root, shop);
    }

    private static void Unlock(Node root, ShopController shop)
    {
        var (dialog, frame) = Dialog(root, "ForwordUnLock", "shop_unlock_title", Palette.Purple);
        var disc = UiKit.Panel(frame, "goods_disc", 0, 110, 200, 200, Palette.Cream, 100, false);
        disc.RaycastTarget = false;
        shop.ForwordGoods = UiKit.Picture(disc.Node, "goods", HudIcons.Gift(), 0, 0, 170, 170);
        UiKit.Localised(frame, "question", "shop_unlock_question", 0, -45, 700, 70, 40, Palette.Ink, true);
        var button = ShopScene.PriceButton(frame, "OnClick_ForwordBuy", 0, -170, 320, 110, Palette.Green, HudIcons.Diamond(), "0", shop.OnClick_ForwordBuy);
        // The price starts as 0 and is reached by node path, so the names face and price that
        // PriceButton relies on must stay as they are, or Find has nothing to return and Build
        // fails here.
        shop.ForwordPrice = button.Node.Find("face/price")!.GetComponent<Text>()!;
        UiKit.Mark(UiKit.IconButton(frame, "Close_ForwordLock", 390, 250, 100, Palette.Red, Icons.Close(), shop.Close_ForwordLock));
        // The panel takes the same close handler as the close button, so both routes end alike.
        shop.ForwordUnLock = StackedPanel.On(dialog, shop.Close_ForwordLock);
    }

    private static void LackDiamond(Node root, ShopController shop)
    {
        var (dialog, frame) = Dialog(root, "lack_Diamond", "shop_lack_title", Palette.Blue);
        UiKit.Picture(frame, "icon", HudIcons.Diamond(), 0, 100, 180, 180);
        UiKit.Localised(frame, "t_text", "shop_lack_diamond", 0, -40, 720, 70, 42, Palette.Ink, true);
        UiKit.Mark(UiKit.Button(frame, "OnClick_LackDiamond", 0, -170, 400, 110, Palette.Green, shop.OnClick_LackDiamond, "shop_get_diamonds", HudIcons.Diamond(), 42));
        UiKit.Mark(UiKit.IconButton(frame, "Close_LackDiamond", 390, 250, 100, Palette.Red, Icons.Close(), shop.Close_LackDiamond));
        shop.lack_Diamond = StackedPanel.On(dialog, shop.Close_LackDiamond);
    }

    /// <summary>
    /// Returns the outer node, for showing and hiding, and the inner frame, for content. The dialog
    /// is already inactive when the callers add their children.
    /// </summary>
    private static (Node Dialog, Node Frame) Dialog(Node root, string name, string titleKey, Color tint)
    {
        var dialog = UiKit.Mark(UiKit.Fill(root, name));
        UiKit.Shade(dialog);
        var frame = UiKit.Panel(dialog, "frame", 0, 0, 880, 560, Palette.Paper, 36).Node;
        var band = UiKit.Panel(frame, "title_band", 0, 280, 460, 92, tint, 46);
        band.RaycastTarget = false;
        UiKit.Localised(band.Node, "title", titleKey, 0, 0, 440, 84, 46, Color.White, true, tint.Scale(0.6f));
        dialog.SetActive(false);
        return (dialog, frame);
    }
}
