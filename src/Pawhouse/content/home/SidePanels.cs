/*
 * Fills in the panels that open from the HUD's side buttons and stores their nodes on the
 * GameControl, which also supplies nearly all of their button handlers. Build first looks up
 * buttons that already stand on the canvas and in the left-hand group, then makes the purchase
 * pack, the photo booth with its saved notice, and the rating prompt. The HUD buttons must
 * therefore exist beforehand, and so must the rating layer that RoomLayers.Build creates, because
 * Rating adds its dialog to that layer. The booth also hangs a camera on the house and ties it to
 * the picture through a PhotoController.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The panels behind the HUD's side buttons: the first-purchase pack, the photo booth with its
/// camera, the saved-photo notice, and the rating prompt.
/// </summary>
public static class SidePanels
{
    /// <summary>
    /// Shared by the print, the picture and the placeholder, so the three keep one size. The print
    /// adds 40 to each dimension, which leaves a 20-unit white border on every side.
    /// </summary>
    private const float PhotoW = 960, PhotoH = 540;

    public static void Build(Node canvas, GameControl home, Node house)
    {
        // The lookups go by node name, so renaming a HUD button means changing the string here
        // too.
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

    private static Node FirstPay(Node canvas, GameControl home)
    {
        var dialog = UiKit.Dialog(canvas, "UI_FirstPay", DialogKind.Shop, 900, 640, "firstpay_title", "Close_FirstPay", home.Close_FirstPay, -20);
        var frame = dialog.Frame;
        // The corner radius of 150 is half of the 300 side, which turns the square panel into a
        // disc.
        var glow = UiKit.Panel(frame, "glow", 0, 90, 300, 300, Palette.Yellow.WithAlpha(0.4f), 150, false);
        glow.RaycastTarget = false;
        var gem = UiKit.Picture(frame, "gem", HudIcons.Diamond(), 0, 90, 128, 128);
        // Enlarges the 128 icon to about 230, so it still sits within the 300-wide glow.
        gem.Node.LocalScale = new Vector3(1.8f, 1.8f, 1);
        // The 400 is written here and not read from Product.FirstPay, so a change to the pack's
        // contents has to be repeated in this label.
        UiKit.Label(frame, "amount", Amounts.Times(400), 0, -80, 500, 90, 68, Palette.Blue, true, Palette.Outline);
        UiKit.Localised(frame, "note", "firstpay_note", 0, -150, 760, 56, 36, Palette.InkSoft, true);
        UiKit.Mark(MoneyButton.Build(frame, "Buy_FirstPay", 0, -240, 380, 110, Product.FirstPay, home.Buy_FirstPay, 50));
        return dialog.Node;
    }

    private static void ScreenShot(Node canvas, GameControl home, Node house)
    {
        var booth = UiKit.Dialog(canvas, "UI_ScreenShot", DialogKind.Play, 1300, 900, "photo_title", "Close_ScreenShot", home.Close_ScreenShot, -20);
        home.UI_ScreenShot = booth.Node;
        var frame = booth.Frame;

        // A white print with a soft shadow, the picture inset.
        UiKit.Panel(frame, "print", 0, 40, PhotoW + 40, PhotoH + 40, Color.White, 12, true).RaycastTarget = false;
        var photo = UiKit.Picture(frame, "photo", Placeholder(), 0, 40, PhotoW, PhotoH);

        // The camera is a child of the house, not of the canvas, while its controller lives on the
        // canvas and holds both the camera and the booth's picture.
        var camera = house.Add("photocamera").AddComponent(new Camera { Depth = -1 });
        var photos = canvas.AddComponent(new PhotoController { photocamera = camera, photo = photo });
        AlbumPanels.Build(canvas, frame);

        UiKit.Mark(UiKit.Button(frame, "Photo3", -380, -330, 320, 120, Palette.Pink, photos.Photo3, "photo_take", HudIcons.Camera(), 46));
        // Share and save are kept on the GameControl as nodes so it can reach them later; the
        // shutter button needs only its handler.
        home.Btn_SharePhoto = UiKit.Mark(UiKit.Button(frame, "Btn_SharePhoto", 0, -330, 320, 120, Palette.Blue, home.OnClick_SharePhoto, "photo_share", HudIcons.Share(), 46)).Node;
        home.Btn_SavePhoto = UiKit.Mark(UiKit.Button(frame, "Btn_SavePhoto", 380, -330, 320, 120, Palette.Green, home.OnClick_SavePhoto, "photo_save", HudIcons.Save(), 46)).Node;

        // A child of the share button, so it moves and hides with it, yet it is stored separately
        // and can be switched on its own. Centred at (120, 62) on a 320 by 120 button, it
        // straddles the top edge near the right corner.
        var gift = UiKit.Mark(UiKit.Rect(home.Btn_SharePhoto, "shareGift", 120, 62, 150, 56));
        UiKit.Panel(gift, "bg", 0, 0, 150, 56, Palette.Red, 28, true).RaycastTarget = false;
        UiKit.Picture(gift, "gem", HudIcons.Diamond(), -42, 0, 48, 48);
        UiKit.Label(gift, "amount", "+20", 22, 0, 80, 50, 36, Color.White, true, Palette.Red.Scale(0.6f));
        home.shareGift = gift;

        var savedDialog = UiKit.Dialog(canvas, "UI_SavePhoto_OK", DialogKind.Notice, 1000, 520, "notice");
        var (saved, savedFrame) = (savedDialog.Node, savedDialog.Frame);
        // Starts empty and is filled through the GameControl; wrapping lets a long path break
        // within the 900 width.
        home.txt_SavePhotoPath = UiKit.Label(savedFrame, "text", "", 0, 20, 900, 220, 38, Palette.Ink);
        home.txt_SavePhotoPath.Wrap = true;
        home.Btn_SavePhotoOK = UiKit.Mark(UiKit.Button(savedFrame, "Btn_SavePhotoOK", 0, -175, 320, 110, Palette.Green, home.OnClick_SavePhotoOK, "confirm", null, 50)).Node;
        // Stacked, so it stands above the photo booth and the back key closes it first.
        home.UI_SavePhoto_OK = StackedPanel.On(saved, home.OnClick_SavePhotoOK);
    }

    /// <summary>The empty print before the first photo: a pastel room corner and a camera.</summary>
    private static Sprite Placeholder()
    {
        // Sprite coordinates run down from the top left: the floor starts at 0.68 × 540 = 367. The
        // camera body spans 190 to 340, and its lens is centred at 265, the middle of that span.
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
        // The dialog is built straight onto the existing layer, so showing or hiding that layer
        // shows or hides the whole prompt.
        var frame = UiKit.Dialog(root, DialogKind.Daily, 900, 600, "rate_title", "CloseWuXing", home.CloseWuXing).Frame;
        // Subtracting 2 centres the five stars: they stand at -240, -120, 0, 120 and 240.
        for (var i = 0; i < 5; i++) UiKit.Picture(frame, "star_" + i, Icons.Star(Palette.Yellow), (i - 2) * 120, 120, 110, 110);
        UiKit.Localised(frame, "text", "rate_text", 0, -10, 800, 110, 40, Palette.Ink).Wrap = true;
        UiKit.Mark(UiKit.Button(frame, "NoWuXing", -200, -200, 320, 110, Palette.InkSoft, home.NoWuXing, "rate_no", null, 44));
        UiKit.Mark(UiKit.Button(frame, "GoWuXing", 200, -200, 320, 110, Palette.Green, home.GoWuXing, "rate_go", null, 44));
        // The back key takes the same way out as the close button, not the one of the "no" button.
        StackedPanel.On(root, home.CloseWuXing);
    }
}
