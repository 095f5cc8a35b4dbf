using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The small-games panel's jigsaw card, and the jigsaw itself over the whole screen: the hint picture,
/// the board with its nine slots, the loose piece's tray, the picture-done panel and the reward panel.
/// </summary>
public static class SmallGamePanel
{
    private const float Board = JigsawArt.Size;
    private const float Cell = JigsawArt.Piece;
    private const float TrayMargin = 60;

    public static void Build(Node panel, LivingRoomController living, Resources resources)
    {
        JigsawArt.Register(resources);
        RegisterMedals(resources);
        // Over the room buttons and the side buttons, which are built after the room layers; under the messages and the shop.
        panel.SetSiblingIndex(int.MaxValue);
        // The living room rests while the panel is open: a play mat stands in for it under the shade.
        Backdrop(panel).Node.SetSiblingIndex(0);
        var frame = panel.Find("frame")!;
        var controller = panel.AddComponent<SmallGameController>();
        Card(frame, resources.Load<Sprite>("pintu/laoshu")!, living.PlayPinTu);
        controller.xinqing = UiKit.Rect(panel, "xinqing", 0, 0, 10, 10);
        controller.pintu = Jigsaw(panel, resources);
        living.GAME_PinTu = controller.pintu;
        living.Small_Game = frame;
    }

    /// <summary>The jigsaw's card, beside the plane shooter's: its first picture over its play button.</summary>
    private static void Card(Node frame, Sprite art, Action play)
    {
        var card = UiKit.Panel(frame, "card_PinTu", -290, -10, 500, 540, Color.Hex("#FFD1DE"), 40, true).Node;
        card.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Picture(card, "art", art, 0, 70, 300, 300);
        UiKit.Localised(card, "t_name", "game_pintu", 0, -130, 460, 80, 52, Palette.Ink, true);
        UiKit.Button(card, "PlayPinTu", 0, -215, 360, 100, Palette.Green, play, "play", Icons.Play(), 48);
    }

    private static Node Jigsaw(Node panel, Resources resources)
    {
        var root = UiKit.Mark(UiKit.Fill(panel, "pintu"));
        Backdrop(root);

        // The board sits in the middle; the hint picture mirrors the loose piece's tray on its other side.
        var home = PinTuGameController.Home;
        var tray = UiKit.Panel(root, "hint_frame", -home.X, home.Y, 360, 400, Palette.Paper, 28, true);
        tray.Outline = Palette.Orange;
        tray.RaycastTarget = false;
        UiKit.Localised(tray.Node, "label", "pintu_hint", 0, 165, 300, 50, 38, Palette.OrangeDark, true);
        var hint = UiKit.Picture(tray.Node, "tishi", resources.Load<Sprite>("pintu/laoshu")!, 0, -20, 300, 300);

        var pieceTray = UiKit.Panel(root, "piece_tray", home.X, home.Y, Cell + 2 * TrayMargin, Cell + 2 * TrayMargin, Palette.Paper.WithAlpha(0.85f), 28, true);
        pieceTray.Outline = Palette.Green;
        pieceTray.RaycastTarget = false;

        var boardFrame = UiKit.Panel(root, "board_frame", 0, 0, Board + 40, Board + 40, Palette.Paper, 32, true);
        boardFrame.Outline = Palette.Orange;
        boardFrame.RaycastTarget = false;
        var board = UiKit.Picture(root, "beijing", resources.Load<Sprite>("pintu/laoshu_bg")!, 0, 0, Board, Board);
        board.RaycastTarget = false;
        var placed = new Image[PinTuGameController.Pieces];
        for (var n = 0; n < placed.Length; n++)
        {
            var slot = UiKit.Panel(root, n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                (n % 3 - 1) * Cell, -(n / 3 - 1) * Cell, Cell, Cell, Color.White.WithAlpha(0.02f), 0, false);
            placed[n] = UiKit.Picture(slot.Node, "piece", resources.Load<Sprite>("pintu/laoshu_" + n)!, 0, 0, Cell, Cell);
            placed[n].RaycastTarget = false;
            placed[n].Node.SetActive(false);
        }

        var piece = UiKit.Picture(root, "pinkuai", resources.Load<Sprite>("pintu/laoshu_0")!, home.X, home.Y, Cell, Cell);
        piece.RaycastTarget = true;
        UiKit.Mark(piece.Node);
        piece.Node.AddComponent<Drag>();
        piece.Node.AddComponent<TapToPlace>();

        var game = root.AddComponent(new PinTuGameController { beijing = board, tishi = hint, beijing_small = placed, pinkuai = piece });
        game.pintu1 = Pieces(resources, 0);
        game.pintu2 = Pieces(resources, 1);
        game.pintu3 = Pieces(resources, 2);
        // A title over the board, and how far the player has come; the way out at the board's corner.
        UiKit.Ribbon(boardFrame.Node, "game_pintu", DialogKind.Play.Tint(), 520, -35);
        var progress = UiKit.Label(root, "progress", "", 0, -Board / 2 - 60, 700, 56, 36, Palette.Ink, true, Color.White);
        root.AddComponent(new JigsawProgress { game = game, text = progress });
        UiKit.CloseButton(boardFrame.Node, "Close", game.Close, -60, -10);

        var over = UiKit.Dialog(root, "game_Over", DialogKind.Reward, 760, 480, "pintu_done").Frame;
        UiKit.Picture(over, "star", Icons.Star(Palette.Yellow), 0, 40, 150, 150);
        UiKit.Button(over, "NextGame", 0, -150, 360, 110, Palette.Green, game.NextGame, "pintu_next");
        var reword = UiKit.Dialog(root, "Reword", DialogKind.Reward, 760, 480, "pintu_reward").Frame;
        UiKit.Picture(reword, "Image_GetTool_C", resources.Load<Sprite>("LevelUp/reward")!, 0, 120, 120, 120);
        UiKit.Label(reword, "Get_Value", "", 0, 20, 680, 60, 42, Palette.Ink, true);
        UiKit.Picture(reword, "coin", HudIcons.Coin(), -60, -60, 80, 80);
        UiKit.Label(reword, "Gold_Get_Value", "", 70, -60, 160, 70, 56, Palette.OrangeDark, true, Color.White, TextAlign.Left);
        UiKit.Button(reword, "OnClick_LingQuJiangLi", 0, -170, 360, 110, Palette.Orange, game.OnClick_LingQuJiangLi, "collect");
        game.game_Over = over.Parent!;
        game.Reword = reword.Parent!;
        // Hidden from the start: showing it is what starts a game.
        root.SetActive(false);
        return root;
    }

    /// <summary>A warm play mat over the whole screen with a row of paw prints along its top and bottom.</summary>
    private static Image Backdrop(Node parent)
    {
        var backdrop = UiKit.Fill(parent, "backdrop").AddComponent(new Image { Color = Color.Hex("#FFE9C7") });
        for (var i = 0; i < 14; i++)
            UiKit.Picture(backdrop.Node, "paw", Icons.Paw(Color.Hex("#FFD9A0")), -900 + i * 140, (i % 2 == 0 ? 470 : -480), 90, 90);
        return backdrop;
    }

    private static Sprite[] Pieces(Resources resources, int picture) =>
        Enumerable.Range(0, PinTuGameController.Pieces).Select(n => resources.Load<Sprite>("pintu/" + JigsawArt.Names[picture] + "_" + n)!).ToArray();

    /// <summary>The reward panel's medal, under the names the level-up panel uses too; kept if already there.</summary>
    private static void RegisterMedals(Resources resources)
    {
        foreach (var path in new[] { "LevelUp/reward", "LevelUp/reward_e" })
            if (!resources.Contains(path)) resources.Register(path, Medal(path));
    }

    /// <summary>A gold medal with a star: the reward needs no words, the ribbon above it names it.</summary>
    private static Sprite Medal(string name)
    {
        return new Sprite(name, 128, 128)
            .Circle(64, 64, 62, Palette.OrangeDark)
            .Circle(64, 64, 54, Palette.Yellow)
            .Circle(64, 64, 42, Palette.Orange)
            .Star(64, 66, 34, 15, Color.White);
    }
}
