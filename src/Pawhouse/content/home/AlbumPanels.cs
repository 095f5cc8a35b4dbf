/*
 * Builds three linked dialogs on the canvas (album grid, large photo, delete question) and the
 * booth button that opens the first. Build makes one placeholder sprite for both controllers, then
 * the album, then the view, which needs the album; the album is given the view last. Private
 * helpers create nodes and hand them to the AlbumController and AlbumView fields, so paging,
 * loading and deleting are driven from those components. Node names matter: the question's buttons
 * are found again by path.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The photo booth's album: the button that opens it, the grid of thumbnails with the shop's page
/// arrows, the large view with the photo's date and Delete, and the question Delete asks first.
/// </summary>
public static class AlbumPanels
{
    /// <summary>
    /// Column and TileW leave 10 units between tiles side by side. Row is half the distance between
    /// the two rows: centres lie 270 apart, so 60 units stay free between tiles 210 high.
    /// </summary>
    private const float TileW = 340, TileH = 210, Column = 350, Row = 135;
    private const int Columns = 4;

    /// <summary>Adds <c>Btn_Album</c> to the photo booth's frame; the album and its dialogs go on <paramref name="canvas"/>.</summary>
    public static void Build(Node canvas, Node booth)
    {
        var placeholder = Broken();
        var album = Album(canvas, placeholder);
        album.view = View(canvas, album, placeholder);
        UiKit.Mark(UiKit.Button(booth, "Btn_Album", -500, 382, 270, 96, Palette.Orange, () =>
        {
            // With no MusicControl instance the click is silent, but the album still opens.
            MusicControl.instance?.playSound(SoundName.ui_clickOpen);
            album.Node.SetActive(true);
        }, "album", Icon(), 44));
    }

    /// <summary>
    /// Creates the controller first and attaches it to the dialog only once its tiles, arrows and
    /// texts are set, so nothing run by attaching finds them null. The view is still unset on
    /// return; Build fills it in.
    /// </summary>
    private static AlbumController Album(Node canvas, Sprite placeholder)
    {
        var dialog = UiKit.Dialog(canvas, "UI_Album", DialogKind.Play, 1640, 900, "album_title", "Close_Album", null, -20);
        var (root, frame) = (dialog.Node, dialog.Frame);
        var album = new AlbumController
        {
            placeholder = placeholder,
            leftDim = ShopIcons.PageArrow(false, false), leftLit = ShopIcons.PageArrow(false, true),
            rightDim = ShopIcons.PageArrow(true, false), rightLit = ShopIcons.PageArrow(true, true),
        };
        album.tiles = new Node[AlbumController.PerPage];
        for (var slot = 0; slot < AlbumController.PerPage; slot++)
        {
            // A for loop shares one variable among its lambdas, so each tile needs its own copy;
            // without it every tile would open the loop's final value.
            var s = slot;
            // Centres four columns on the frame: slot 0 gives (0 - 1.5) * 350 = -525, slot 3 gives
            // 525, and slot 4 starts the lower row at -525. Only two rows exist, so a ninth slot
            // would land on slot 4.
            float x = (slot % Columns - (Columns - 1) / 2f) * Column, y = slot < Columns ? Row : -Row;
            album.tiles[slot] = Tile(frame, AlbumController.TileName + slot, x, y + 10, () => album.Album_Photo(s));
        }
        // The arrows start as on the first page of several: left dim, right lit. Their images are
        // kept beside the four sprites, so a page change needs no new nodes.
        album.left = Arrow(frame, "Album_Left", -1, album.leftDim, album.Album_Left);
        album.right = Arrow(frame, "Album_Right", 1, album.rightLit, album.Album_Right);
        album.pageText = UiKit.Label(frame, "albumpage", "1 / 1", 0, -370, 200, 50, 34, Palette.InkSoft, true);
        album.empty = UiKit.Mark(UiKit.Localised(frame, "album_empty", "album_empty", 0, 20, 1000, 90, 46, Palette.InkSoft, true).Node);
        root.AddComponent(album);
        StackedPanel.On(root, () => root.SetActive(false));
        return album;
    }

    /// <summary>
    /// The photo picture and the "broken" label share one tile, and the whole tile is the button.
    /// The slot number ends the node's name, and the click action carries the same slot.
    /// </summary>
    private static Node Tile(Node frame, string name, float x, float y, Action open)
    {
        var tile = UiKit.Mark(UiKit.Rect(frame, name, x, y, TileW, TileH));
        tile.AddComponent(new Image { Color = Color.White, CornerRadius = 14, Shadow = true });
        // Starts without a sprite; null! only quiets the compiler, so a photo or the placeholder
        // has to be assigned later.
        UiKit.Picture(tile, "photo", null!, 0, 0, AlbumController.ThumbW, AlbumController.ThumbH).Color = Color.White;
        UiKit.Localised(tile, "broken", "album_broken", 0, -10, TileW - 30, 40, 28, Palette.InkSoft, true);
        tile.AddComponent<Button>().AddListener(open);
        return tile;
    }

    /// <summary>
    /// The side is -1 or 1 and mirrors the arrow about the centre. At 755 its inner edge is at 700,
    /// just clear of the outer tiles, which end at 525 + 170 = 695.
    /// </summary>
    private static Image Arrow(Node frame, string name, int side, Sprite sprite, Action onClick)
    {
        var node = UiKit.Mark(UiKit.Rect(frame, name, side * 755, 10, 110, 110));
        var image = node.AddComponent(new Image { Sprite = sprite });
        node.AddComponent<Button>().AddListener(onClick);
        return image;
    }

    /// <summary>
    /// The view object comes before its dialog because the close button needs its method; it is
    /// attached to the root only after its fields are filled.
    /// </summary>
    private static AlbumView View(Node canvas, AlbumController album, Sprite placeholder)
    {
        var view = new AlbumView { placeholder = placeholder, album = album };
        var dialog = UiKit.Dialog(canvas, "UI_AlbumPhoto", DialogKind.Play, 1400, 900, "album_title", "Close_AlbumPhoto", view.Close_AlbumPhoto, -20);
        var (root, frame) = (dialog.Node, dialog.Frame);
        var confirm = Confirm(canvas);
        view.confirm = confirm;
        // The white paper is 40 units larger than the photo and has the same centre, which leaves
        // a 20-unit border. It is added before the photo so that it lies behind it.
        UiKit.Panel(frame, "print", 0, 25, AlbumView.PhotoW + 40, AlbumView.PhotoH + 40, Color.White, 12, true).RaycastTarget = false;
        view.photo = UiKit.Picture(frame, "photo", null!, 0, 25, AlbumView.PhotoW, AlbumView.PhotoH);
        view.photo.Color = Color.White;
        view.broken = UiKit.Localised(frame, "broken", "album_broken", 0, -60, 800, 60, 40, Palette.InkSoft, true).Node;
        view.date = UiKit.Mark(UiKit.Label(frame, "AlbumPhoto_Date", "", -260, -395, 700, 70, 42, Palette.Ink, true));
        UiKit.Mark(UiKit.Button(frame, "Album_Delete", 430, -395, 320, 100, Palette.Red, view.Album_Delete, "album_delete", null, 48));
        root.AddComponent(view);
        StackedPanel.On(root, view.Close_AlbumPhoto);
        // The question shows once Delete is pressed; buttons are bound now that the view exists.
        confirm.Find("frame/AlbumDelete_Confirm")!.GetComponent<Button>()!.AddListener(view.AlbumDelete_Confirm);
        // The path must match the names given in Confirm; a renamed button makes Find return null
        // and this line throw. Cancel and the stacked panel share one handler, so both ways out do
        // the same.
        confirm.Find("frame/AlbumDelete_Cancel")!.GetComponent<Button>()!.AddListener(view.AlbumDelete_Cancel);
        StackedPanel.On(confirm, view.AlbumDelete_Cancel);
        return view;
    }

    /// <summary>
    /// The buttons get empty actions here, since this method doesn't know the view; View adds the
    /// real listeners afterwards.
    /// </summary>
    private static Node Confirm(Node canvas)
    {
        var dialog = UiKit.Dialog(canvas, "UI_AlbumDelete", DialogKind.Question, 900, 520, "album_delete");
        var (root, frame) = (dialog.Node, dialog.Frame);
        UiKit.Localised(frame, "text", "album_delete_ask", 0, 40, 820, 130, 52, Palette.Ink, true).Wrap = true;
        UiKit.Mark(UiKit.Button(frame, "AlbumDelete_Cancel", -200, -150, 320, 116, Palette.Green, () => { }, "cancel", null, 50));
        UiKit.Mark(UiKit.Button(frame, "AlbumDelete_Confirm", 200, -150, 320, 116, Palette.Red, () => { }, "album_delete", null, 50));
        return root;
    }

    /// <summary>Stacked prints: the album's button.</summary>
    private static Sprite Icon() => new Sprite("album_icon", 128, 128)
        .RoundRect(14, 26, 84, 70, 10, Color.Hex("#FFE3B0"))
        .RoundRect(30, 36, 86, 72, 10, Color.White)
        .RoundRect(38, 44, 70, 48, 6, Color.Hex("#8FD0F5"))
        .Polygon(Color.Hex("#5FB07A"), new(38, 92), new(62, 64), new(80, 80), new(92, 70), new(108, 92))
        .Circle(92, 56, 7, Color.Hex("#FFD25A"));

    /// <summary>The print shown for a photo that is missing or damaged: a grey picture with a crack across it.</summary>
    private static Sprite Broken()
    {
        // Twice the thumbnail's size in both directions keeps its proportions. Shapes are placed
        // as fractions of w and h, and each crack line starts where the last one ended; only the
        // stroke width of 8 is fixed.
        const float w = AlbumController.ThumbW * 2, h = AlbumController.ThumbH * 2;
        return new Sprite("album_broken", (int)w, (int)h)
            .RoundRect(0, 0, w, h, 0, Color.Hex("#E8E2EA"))
            .Polygon(Color.Hex("#CFC6D4"), new(0, h), new(w * 0.3f, h * 0.5f), new(w * 0.5f, h * 0.7f), new(w * 0.72f, h * 0.42f), new(w, h))
            .Circle(w * 0.76f, h * 0.24f, h * 0.09f, Color.Hex("#D8D0DC"))
            .Line(w * 0.42f, 0, w * 0.5f, h * 0.34f, 8, Color.White)
            .Line(w * 0.5f, h * 0.34f, w * 0.44f, h * 0.55f, 8, Color.White)
            .Line(w * 0.44f, h * 0.55f, w * 0.56f, h, 8, Color.White);
    }
}
