using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The first-run guide's overlay: its own canvas above the HUD, the dims, the cut-out, the finger and the 24 hint bubbles.</summary>
public static class GuidePanel
{
    public const int Hints = 24;
    private const int AboveTheHud = 40;
    private static readonly Color Dim = new(0.1f, 0.06f, 0.16f, 0.62f);
    // Clear to the eye, but it takes touches.
    private static readonly Color Clear = new(0f, 0f, 0f, 0.004f);

    public static void Build(Node ui, GameControl home)
    {
        var canvasNode = UiKit.Canvas(ui, "Guide_Canvas", AboveTheHud);
        var root = UiKit.Mark(UiKit.Fill(canvasNode, "UI_Guide"));
        var overlay = root.AddComponent<GuideOverlay>();
        overlay.canvas = canvasNode.GetComponent<Canvas>()!;
        overlay.cover = UiKit.Fill(root, "cover").AddComponent(new Image { Color = Clear });
        overlay.dimTop = DimPart(root, "dim_top");
        overlay.dimBottom = DimPart(root, "dim_bottom");
        overlay.dimLeft = DimPart(root, "dim_left");
        overlay.dimRight = DimPart(root, "dim_right");

        // A faint warm glow inside a bright rim marks the cut-out.
        overlay.ring = UiKit.Panel(root, "ring", 0, 0, 10, 10, Palette.Yellow.WithAlpha(0.12f), 28, false);
        overlay.ring.Outline = Palette.Yellow;
        overlay.ring.RaycastTarget = false;
        var tap = UiKit.Mark(UiKit.Rect(root, "OnClick_Guide", 0, 0, 10, 10));
        tap.AddComponent(new Image { Color = Clear });
        tap.AddComponent<Button>().AddListener(home.OnClick_Guide);
        overlay.tap = tap;

        home.guides = new Node[Hints];
        for (var i = 0; i < Hints; i++) home.guides[i] = Hint(root, i);

        var finger = UiKit.Mark(UiKit.Rect(root, "Guide_Finger", 0, 0, 128, 160));
        overlay.fingerUp = UiKit.Picture(finger, "up", Finger(pointingDown: false), 0, 0, 128, 160);
        overlay.fingerDown = UiKit.Picture(finger, "down", Finger(pointingDown: true), 0, 0, 128, 160);
        overlay.finger = finger;

        home.UI_Guide = root;
        home.Guide_Finger = finger;
        home.camera_Guide = overlay.canvas;
        home.guideOverlay = overlay;
        root.SetActive(false);
    }

    private static Image DimPart(Node root, string name) =>
        UiKit.Rect(root, name, 0, 0, 0, 0).AddComponent(new Image { Color = Dim });

    // A bubble with a paw and the hint's line; the overlay places it beside the finger.
    private static Node Hint(Node root, int index)
    {
        var bubble = UiKit.Panel(root, "guide_hint_" + index, 0, 0, 700, 150, Palette.Paper, 40, true);
        bubble.Outline = Palette.Orange;
        bubble.RaycastTarget = false;
        var node = UiKit.Mark(bubble.Node);
        UiKit.Picture(node, "paw", Icons.Paw(Palette.Orange), -285, 0, 84, 84);
        UiKit.Localised(node, "text", "guide_" + index, 45, 0, 560, 130, 40, Palette.Ink, true).Wrap = true;
        node.SetActive(false);
        return node;
    }

    /// <summary>A white cartoon glove with its forefinger out, tip at the top centre (or the bottom when it points down).</summary>
    public static Sprite Finger(bool pointingDown)
    {
        var s = new Sprite(pointingDown ? "guide_finger_down" : "guide_finger_up", 128, 160);
        float Y(float y, float h = 0) => pointingDown ? 160 - y - h : y;
        void Hand(float grow, Color c)
        {
            s.RoundRect(50 - grow, Y(4 - grow, 74 + grow * 2), 28 + grow * 2, 74 + grow * 2, 14 + grow, c);
            s.RoundRect(30 - grow, Y(60 - grow, 68 + grow * 2), 76 + grow * 2, 68 + grow * 2, 26 + grow, c);
            s.Circle(92, Y(76), 14 + grow, c).Circle(96, Y(96), 14 + grow, c).Circle(92, Y(116), 13 + grow, c);
            s.Ellipse(30, Y(92), 14 + grow, 22 + grow, c);
        }
        Hand(5, Palette.Ink);
        s.RoundRect(36, Y(122, 32), 62, 32, 10, Palette.Ink);
        Hand(0, Color.White);
        s.RoundRect(40, Y(126, 24), 54, 24, 8, Palette.Orange);
        // Knuckle creases and a shine on the fingertip.
        s.Line(80, Y(84), 92, Y(84), 3, Palette.InkSoft).Line(82, Y(104), 94, Y(104), 3, Palette.InkSoft);
        s.Ellipse(58, Y(20), 5, 9, Palette.Yellow.WithAlpha(0.6f));
        return s;
    }
}
