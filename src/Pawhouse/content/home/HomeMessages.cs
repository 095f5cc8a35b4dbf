using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home scene's messages: the toast, the "got it" badge, the not-enough dialogs and the reward panel.</summary>
public static class HomeMessages
{
    public static void Build(Node canvas, GameControl home)
    {
        Toast(canvas, home);
        Got(canvas, home);
        home.UI_LackGold = LackDialog(canvas, "UI_LackGold", HudIcons.Coin(), home.OnClick_Gold, home);
        home.UI_LackDiamond = LackDialog(canvas, "UI_LackDiamond", HudIcons.Diamond(), home.OnClick_Diamond, home);
        Reward(canvas, home);
        home.sdkError = NoticeDialog.Show(canvas, GameTexts.Get("video_unavailable"), null, "sdkError");
        home.sdkError.SetActive(false);
    }

    private static void Toast(Node canvas, GameControl home)
    {
        var toast = UiKit.Mark(UiKit.Rect(canvas, "UI_Tip", 0, 260, 1200, 110));
        toast.AddComponent(new CanvasGroup());
        var pill = UiKit.Panel(toast, "bg", 0, 0, 1200, 110, Palette.Ink.WithAlpha(0.82f), 55, true);
        pill.RaycastTarget = false;
        home.txt_Tip = UiKit.Label(toast, "txt_Tip", "", 0, 0, 1140, 100, 42, Color.White, true);
        toast.AddComponent<Tip_Ctl>();
        toast.AddComponent<OverModals>();
        toast.SetActive(false);
        home.UI_Tip = toast;
    }

    private static void Got(Node canvas, GameControl home)
    {
        var got = UiKit.Mark(UiKit.Rect(canvas, "UI_Got", 0, 140, 420, 130));
        got.AddComponent(new CanvasGroup());
        var badge = UiKit.Panel(got, "bg", 0, 0, 420, 130, Palette.Green, 65, true);
        badge.RaycastTarget = false;
        badge.Outline = Color.White;
        UiKit.Picture(got, "check", HudIcons.Check(), -140, 0, 96, 96);
        UiKit.Localised(got, "label", "got", 40, 0, 300, 110, 58, Color.White, true, Palette.GreenDark);
        got.AddComponent<Tip_Ctl>();
        got.AddComponent<OverModals>();
        got.SetActive(false);
        home.UI_Got = got;
    }

    private static Node LackDialog(Node canvas, string name, Sprite icon, Action buy, GameControl home)
    {
        var dialog = UiKit.Mark(UiKit.Fill(canvas, name));
        UiKit.Shade(dialog);
        var frame = UiKit.Panel(dialog, "frame", 0, 0, 900, 520, Palette.Paper).Node;
        UiKit.Picture(frame, "icon", icon, 0, 160, 150, 150);
        UiKit.Label(frame, "t_text", "", 0, 10, 800, 130, 48, Palette.Ink, true).Wrap = true;
        // Buying closes the dialog and opens the shop's page in its place.
        UiKit.Mark(UiKit.Button(frame, "buy", 0, -160, 380, 110, Palette.Green, () =>
        {
            home.CloseNoneDiamondOrGold();
            buy();
        }, "buy", null, 50));
        UiKit.Mark(UiKit.IconButton(frame, "CloseNoneDiamondOrGold", 400, 210, 100, Palette.Red, Icons.Close(), home.CloseNoneDiamondOrGold));
        StackedPanel.On(dialog, home.CloseNoneDiamondOrGold);
        dialog.SetActive(false);
        return dialog;
    }

    private static void Reward(Node canvas, GameControl home)
    {
        var overlay = UiKit.Mark(UiKit.Fill(canvas, "Get_Reword"));
        UiKit.Shade(overlay);
        var gift = UiKit.Mark(UiKit.Rect(overlay, "Get_Gift", 0, 0, 760, 640));
        UiKit.Panel(gift, "frame", 0, 0, 760, 640, Palette.Paper);
        var glow = UiKit.Panel(gift, "glow", 0, 90, 300, 300, Palette.Yellow.WithAlpha(0.45f), 150, false);
        glow.RaycastTarget = false;
        UiKit.Picture(gift, "goods", HudIcons.Gift(), 0, 90, 220, 220);
        UiKit.Label(gift, "Get_Number", "", 0, -90, 600, 80, 60, Palette.Orange, true, Palette.Outline);
        UiKit.Label(gift, "Get_Value", "", 0, -160, 640, 60, 36, Palette.InkSoft);
        UiKit.Mark(UiKit.Button(gift, "Get_JiangPin", 0, -250, 360, 110, Palette.Green, home.Get_JiangPin, "collect", null, 50));
        home.middle = UiKit.Rect(canvas, "middle", 0, 0, 10, 10);
        home.Get_Reword = overlay;
        home.Get_Reword_Gift = gift;
        StackedPanel.On(gift, home.Get_JiangPin);
        gift.SetActive(false);
        overlay.SetActive(false);
    }
}
