using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home scene's messages: the toast, the "got it" badge, and the not-enough dialogs.</summary>
public static class HomeMessages
{
    private const float GotWidth = 340, GotHeight = 70, GotMargin = 4;

    public static void Build(Node canvas, GameControl home)
    {
        Toast(canvas, home);
        Got(canvas, home);
        home.UI_LackGold = LackDialog(canvas, "UI_LackGold", "lack_gold_title", HudIcons.Coin(), home.OnClick_Gold, home);
        home.UI_LackDiamond = LackDialog(canvas, "UI_LackDiamond", "shop_lack_title", HudIcons.Diamond(), home.OnClick_Diamond, home);
        home.sdkError = NoticeDialog.Show(canvas, GameTexts.Get("video_unavailable"), null, "sdkError");
        home.sdkError.SetActive(false);
    }

    private static void Toast(Node canvas, GameControl home)
    {
        var toast = UiKit.Mark(UiKit.Rect(canvas, "UI_Tip", 0, 260, 1200, 110));
        // The group sits on the parent of the pill and the text, so one alpha covers both.
        toast.AddComponent(new CanvasGroup());
        var pill = UiKit.Panel(toast, "bg", 0, 0, 1200, 110, Palette.Ink.WithAlpha(0.82f), 55, true);
        pill.RaycastTarget = false;
        // Starts empty: whoever shows the toast must set this text first.
        home.txt_Tip = UiKit.Label(toast, "txt_Tip", "", 0, 0, 1140, 100, 42, Color.White, true);
        // The longer refusals take two lines.
        home.txt_Tip.Wrap = true;
        toast.AddComponent<Tip_Ctl>();
        toast.AddComponent<OverModals>();
        toast.SetActive(false);
        home.UI_Tip = toast;
    }

    private static void Got(Node canvas, GameControl home)
    {
        // One place for every "got it": the top edge's middle, between the level bar and the purse,
        // where no panel puts a title or a control, and above every panel.
        var got = UiKit.Mark(UiKit.Rect(canvas, "UI_Got", 0, -GotMargin - GotHeight / 2, GotWidth, GotHeight, new Vector2(0, 0.5f)));
        got.AddComponent(new CanvasGroup());
        var badge = UiKit.Panel(got, "bg", 0, 0, GotWidth, GotHeight, Palette.Green, GotHeight / 2, true);
        badge.RaycastTarget = false;
        badge.Outline = Color.White;
        UiKit.Picture(got, "check", HudIcons.Check(), -115, 0, 56, 56);
        UiKit.Localised(got, "label", "got", 34, 0, 240, 64, 40, Color.White, true, Palette.GreenDark);
        got.AddComponent<Tip_Ctl>();
        got.AddComponent<OverModals>();
        got.SetActive(false);
        home.UI_Got = got;
    }

    private static Node LackDialog(Node canvas, string name, string titleKey, Sprite icon, Action buy, GameControl home)
    {
        var kit = UiKit.Dialog(canvas, name, DialogKind.Shop, 900, 560, titleKey, "CloseNoneDiamondOrGold", home.CloseNoneDiamondOrGold);
        var dialog = kit.Node;
        var frame = kit.Frame;
        UiKit.Picture(frame, "icon", icon, 0, 120, 140, 140);
        UiKit.Label(frame, "t_text", "", 0, -20, 800, 120, 48, Palette.Ink, true).Wrap = true;
        // Buying closes the dialog and opens the shop's page in its place.
        UiKit.Mark(UiKit.Button(frame, "buy", 0, -180, 380, 110, Palette.Green, () =>
        {
            home.CloseNoneDiamondOrGold();
            buy();
        }, "buy", null, 50));
        StackedPanel.On(dialog, home.CloseNoneDiamondOrGold);
        return dialog;
    }
}
