/*
 * Builds two dialogs on the shop's root and wires their buttons to ShopController methods. The
 * goods picture, the price text and what StackedPanel.On returns are kept in the controller's
 * fields, which is how it reaches them after the build.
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
        var (dialog, frame) = Dialog(root, "ForwordUnLock", "shop_unlock_title", "Close_ForwordLock", shop.Close_ForwordLock);
        var disc = UiKit.Panel(frame, "goods_disc", 0, 110, 200, 200, Palette.Cream, 100, false);
        disc.RaycastTarget = false;
        shop.ForwordGoods = UiKit.Picture(disc.Node, "goods", HudIcons.Gift(), 0, 0, 170, 170);
        UiKit.Localised(frame, "question", "shop_unlock_question", 0, -45, 700, 70, 40, Palette.Ink, true);
        // The price starts as 0; its label is kept in ForwordPrice below, so the amount can change
        // without rebuilding the button.
        var button = ShopScene.PriceButton(frame, "OnClick_ForwordBuy", 0, -170, 320, 110, Palette.Green, HudIcons.Diamond(), "0", shop.OnClick_ForwordBuy);
        // The path depends on the child names set by UiKit.Button and PriceButton; if either were
        // renamed, nothing would be found and this line would throw.
        shop.ForwordPrice = button.Node.Find("face/price")!.GetComponent<Text>()!;
        shop.ForwordUnLock = StackedPanel.On(dialog, shop.Close_ForwordLock);
    }

    private static void LackDiamond(Node root, ShopController shop)
    {
        var (dialog, frame) = Dialog(root, "lack_Diamond", "shop_lack_title", "Close_LackDiamond", shop.Close_LackDiamond);
        UiKit.Picture(frame, "icon", HudIcons.Diamond(), 0, 100, 180, 180);
        UiKit.Localised(frame, "t_text", "shop_lack_diamond", 0, -40, 720, 70, 42, Palette.Ink, true);
        UiKit.Mark(UiKit.Button(frame, "OnClick_LackDiamond", 0, -170, 400, 110, Palette.Green, shop.OnClick_LackDiamond, "shop_get_diamonds", HudIcons.Diamond(), 42));
        shop.lack_Diamond = StackedPanel.On(dialog, shop.Close_LackDiamond);
    }

    private static (Node Dialog, Node Frame) Dialog(Node root, string name, string titleKey, string closeName, Action close)
    {
        var dialog = UiKit.Dialog(root, name, DialogKind.Shop, 880, 560, titleKey, closeName, close);
        return (dialog.Node, dialog.Frame);
    }
}
