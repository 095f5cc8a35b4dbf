using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The panels behind the HUD's side buttons: the first-purchase pack, the photo booth with its
/// camera, the saved-photo notice, and the rating prompt.
/// </summary>
public static class SidePanels
{
    private const float PhotoW = 960, PhotoH = 540;

    public static void Build(Node canvas, GameControl home, Node house)
    {
        home.Btn_FirstPay = home.SideButtons_Left.Find("Btn_FirstPay")!;
        home.Btn_Draw = canvas.Find("Btn_Draw")!;
        home.Btn_ScreenShot = canvas.Find("Btn_ScreenShot")!;
        home.Btn_WaitchTV = canvas.Find("Btn_WaitchTV")!;
        home.Btn_JiFenqiang_C = home.SideButtons_Left.Find("Btn_JiFenqiang_C")!;
        home.Btn_MoreGame_C = home.SideButtons_Left.Find("Btn_MoreGame_C")!;
        home.Btn_WuXing_C = home.SideButtons_Left.Find("Btn_WuXing_C")!;
        home.UI_FirstPay = FirstPay(canvas, home);
        ScreenShot(canvas, home, house);
        Rating(home);
    }

    /// <summary>A dialog in the side panels' look: a shaded screen, a paper frame and a title band.</summary>
    internal static (Node Root, Node Frame) Dialog(Node canvas, string name, float w, float h, string titleKey, Color band)
    {
        var root = UiKit.Mark(UiKit.Fill(canvas, name));
        UiKit.Shade(root);
        // A little low and the ribbon a little in, so the ribbon stays under the "got it" badge's strip.
        var frame = UiKit.Panel(root, "frame", 0, -20, w, h, Palette.Paper);
        frame.Outline = band;
        var ribbon = UiKit.Panel(frame.Node, "title_band", 0, h / 2 - 20, 600, 104, band, 52, true);
        ribbon.Outline = Color.White;
        UiKit.Localised(ribbon.Node, "title", titleKey, 0, 0, 560, 92, 52, Color.White, true, band.Scale(0.6f));
        root.SetActive(false);
        return (root, frame.Node);
    }

    private static Node FirstPay(Node canvas, GameControl home)
    {
        var (root, frame) = Dialog(canvas, "UI_FirstPay", 900, 640, "firstpay_title", Palette.Yellow.Scale(0.9f));
        UiKit.Mark(UiKit.IconButton(frame, "Close_FirstPay", 420, 290, 100, Palette.Red, Icons.Close(), home.Close_FirstPay));
        var glow = UiKit.Panel(frame, "glow", 0, 90, 300, 300, Palette.Yellow.WithAlpha(0.4f), 150, false);
        glow.RaycastTarget = false;
        var gem = UiKit.Picture(frame, "gem", HudIcons.Diamond(), 0, 90, 128, 128);
        gem.Node.LocalScale = new Vector3(1.8f, 1.8f, 1);
        UiKit.Label(frame, "amount", Amounts.Times(400), 0, -80, 500, 90, 68, Palette.Blue, true, Palette.Outline);
        UiKit.Localised(frame, "note", "firstpay_note", 0, -150, 760, 56, 36, Palette.InkSoft, true);
        UiKit.Mark(MoneyButton.Build(frame, "Buy_FirstPay", 0, -240, 380, 110, Product.FirstPay, home.Buy_FirstPay, 50));
        return root;
    }

    private static void ScreenShot(Node canvas, GameControl home, Node house)
    {
        var (root, frame) = Dialog(canvas, "UI_ScreenShot", 1300, 900, "photo_title", Palette.Teal);
        home.UI_ScreenShot = root;
        UiKit.Mark(UiKit.IconButton(frame, "Close_ScreenShot", 620, 410, 110, Palette.Red, Icons.Close(), home.Close_ScreenShot));

        // A white print with a soft shadow, the picture inset.
        UiKit.Panel(frame, "print", 0, 70, PhotoW + 40, PhotoH + 40, Color.White, 12, true).RaycastTarget = false;
        var photo = UiKit.Picture(frame, "photo", Placeholder(), 0, 70, PhotoW, PhotoH);

        var camera = house.Add("photocamera").AddComponent(new Camera { Depth = -1 });
        var photos = canvas.AddComponent(new PhotoController { photocamera = camera, photo = photo });
        AlbumPanels.Build(canvas, frame);

        UiKit.Mark(UiKit.Button(frame, "Photo3", -380, -330, 320, 120, Palette.Pink, photos.Photo3, "photo_take", HudIcons.Camera(), 46));
        home.Btn_SharePhoto = UiKit.Mark(UiKit.Button(frame, "Btn_SharePhoto", 0, -330, 320, 120, Palette.Blue, home.OnClick_SharePhoto, "photo_share", HudIcons.Share(), 46)).Node;
        home.Btn_SavePhoto = UiKit.Mark(UiKit.Button(frame, "Btn_SavePhoto", 380, -330, 320, 120, Palette.Green, home.OnClick_SavePhoto, "photo_save", HudIcons.Save(), 46)).Node;

        var gift = UiKit.Mark(UiKit.Rect(home.Btn_SharePhoto, "shareGift", 120, 62, 150, 56));
        UiKit.Panel(gift, "bg", 0, 0, 150, 56, Palette.Red, 28, true).RaycastTarget = false;
        UiKit.Picture(gift, "gem", HudIcons.Diamond(), -42, 0, 48, 48);
        UiKit.Label(gift, "amount", "+20", 22, 0, 80, 50, 36, Color.White, true, Palette.Red.Scale(0.6f));
        home.shareGift = gift;

        var (saved, savedFrame) = Dialog(canvas, "UI_SavePhoto_OK", 1000, 520, "notice", Palette.Green);
        home.txt_SavePhotoPath = UiKit.Label(savedFrame, "text", "", 0, 20, 900, 220, 38, Palette.Ink);
        home.txt_SavePhotoPath.Wrap = true;
        home.Btn_SavePhotoOK = UiKit.Mark(UiKit.Button(savedFrame, "Btn_SavePhotoOK", 0, -175, 320, 110, Palette.Green, home.OnClick_SavePhotoOK, "confirm", null, 50)).Node;
        // Stacked, so it stands above the photo booth and the back key closes it first.
        home.UI_SavePhoto_OK = StackedPanel.On(saved, home.OnClick_SavePhotoOK);
    }

    /// <summary>The empty print before the first photo: a pastel room corner and a camera.</summary>
    private static Sprite Placeholder()
    {
        var s = new Sprite("photo_empty", (int)PhotoW, (int)PhotoH).RoundRect(0, 0, PhotoW, PhotoH, 0, Color.Hex("#F4DDB8"));
        s.RoundRect(0, PhotoH * 0.68f, PhotoW, PhotoH * 0.32f, 0, Color.Hex("#D9A676"));
        s.RoundRect(PhotoW / 2 - 110, PhotoH / 2 - 80, 220, 150, 28, Palette.Ink.WithAlpha(0.35f));
        s.RoundRect(PhotoW / 2 - 40, PhotoH / 2 - 100, 80, 30, 10, Palette.Ink.WithAlpha(0.35f));
        s.Circle(PhotoW / 2, PhotoH / 2 - 5, 48, Color.White.WithAlpha(0.8f));
        s.Circle(PhotoW / 2, PhotoH / 2 - 5, 30, Palette.Ink.WithAlpha(0.35f));
        return s;
    }

    private static void Rating(GameControl home)
    {
        var root = home.UI_WuXing;
        // The prompt is built early among the room layers; it shows over the HUD.
        root.SetSiblingIndex(int.MaxValue);
        UiKit.Shade(root);
        var frame = UiKit.Panel(root, "frame", 0, 0, 900, 600, Palette.Paper);
        frame.Outline = Palette.Pink;
        var band = UiKit.Panel(frame.Node, "title_band", 0, 300, 600, 104, Palette.Pink, 52, true);
        band.Outline = Color.White;
        UiKit.Localised(band.Node, "title", "rate_title", 0, 0, 560, 92, 52, Color.White, true, Palette.Pink.Scale(0.6f));
        for (var i = 0; i < 5; i++) UiKit.Picture(frame.Node, "star_" + i, Icons.Star(Palette.Yellow), (i - 2) * 120, 120, 110, 110);
        UiKit.Localised(frame.Node, "text", "rate_text", 0, -10, 800, 110, 40, Palette.Ink).Wrap = true;
        UiKit.Mark(UiKit.Button(frame.Node, "NoWuXing", -200, -200, 320, 110, Palette.InkSoft, home.NoWuXing, "rate_no", null, 44));
        UiKit.Mark(UiKit.Button(frame.Node, "GoWuXing", 200, -200, 320, 110, Palette.Green, home.GoWuXing, "rate_go", null, 44));
        UiKit.Mark(UiKit.IconButton(frame.Node, "CloseWuXing", 420, 270, 100, Palette.Red, Icons.Close(), home.CloseWuXing));
        StackedPanel.On(root, home.CloseWuXing);
    }
}
