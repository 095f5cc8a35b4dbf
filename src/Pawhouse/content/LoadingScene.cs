/*
 * Builds the loading screen's node tree and hands its changing parts to LoadingManager, which sits
 * on the canvas and holds the references to the bar, the fill image, the text group and the
 * percentage label. Build only sets the starting state, an empty fill and 0%. The paw moves by
 * itself: Bounce records its resting position on waking and offsets from it in each update.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The loading screen: a bouncing paw over a progress bar and a counting percentage.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root.Add("Loading");
        Props.Camera(root, "LoadingCamera", new Vector3(0, 0, 5), Vector3.Zero, 40, Color.Hex("#FFE8CC"));
        var canvas = UiKit.Canvas(root, "Canvas");
        var bg = UiKit.Fill(canvas, "background");
        bg.AddComponent(new Image { Sprite = Backdrop(), RaycastTarget = true, PreserveAspect = false });
        var manager = canvas.AddComponent<LoadingManager>();

        var bar = UiKit.Rect(canvas, "gouAndProgress", 0, 140, 1100, 200);
        manager.gouAndProgress = bar;
        var paw = UiKit.Picture(bar, "paw", Icons.Paw(Palette.Orange), 0, 110, 150, 150);
        paw.Node.AddComponent<Bounce>();
        UiKit.Panel(bar, "track", 0, -40, 1000, 64, Color.Hex("#F3D9BF"), 32, false);
        // At 984 by 48 inside the 1000 by 64 track, the fill leaves an 8-unit margin all round.
        var fill = UiKit.Rect(bar, "i_progress", 0, -40, 984, 48);
        manager.i_progress = fill.AddComponent(new Image
        {
            Color = Palette.Orange, CornerRadius = 24, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0, RaycastTarget = false,
        });

        var words = UiKit.Rect(canvas, "zi", 0, -5, 1100, 300);
        manager.zi = words;
        manager.t_progress = UiKit.Label(words, "t_progress", "0%", 0, -30, 400, 110, 90, Color.White, true, Palette.OrangeDark);
        UiKit.Localised(words, "t_loading", "loading", 0, -130, 600, 70, 46, Palette.Ink, true);
        var tip = UiKit.Label(words, "t_tip", GameTexts.Get("tip_" + scene.World.Random.Range(1, 5)), 0, -220, 1100, 60, 36, Palette.InkSoft);
        tip.Wrap = true;
    }

    /// <summary>A soft cream backdrop with scattered paw prints.</summary>
    private static Sprite Backdrop()
    {
        var s = new Sprite("loading_bg", 480, 270).RoundRect(0, 0, 480, 270, 0, Color.Hex("#FFEBD2"));
        var paw = Color.Hex("#FFD9B0");
        var spots = new[] { (40, 40), (120, 210), (210, 60), (300, 200), (400, 70), (450, 230), (70, 150), (360, 130) };
        foreach (var (x, y) in spots)
        {
            s.Ellipse(x, y + 6, 14, 12, paw);
            s.Ellipse(x - 14, y - 8, 5, 7, paw).Ellipse(x - 5, y - 15, 5, 7, paw).Ellipse(x + 5, y - 15, 5, 7, paw).Ellipse(x + 14, y - 8, 5, 7, paw);
        }
        return s;
    }
}

/// <summary>A gentle hop for a loading icon.</summary>
public sealed class Bounce : Component
{
    private Vector3 _rest;

    /// <summary>
    /// The node's position must be set before this runs, as Picture does for the paw; later moves
    /// of the node are overwritten by Update.
    /// </summary>
    protected override void Awake() => _rest = Node.LocalPosition;

    protected override void Update()
    {
        // The absolute sine gives one hop every pi / 4 seconds, about 0.79, with a sharp turn at
        // the ground.
        var t = (float)Clock.Time * 4f;
        var hop = MathF.Abs(MathF.Sin(t));
        Node.LocalPosition = _rest + new Vector3(0, hop * 40, 0);
        // On the ground (hop 0) the height scale is 0.88 and the width 1.12; at the top (hop 1)
        // both are 1. The squared term keeps the squash close to the landing: at hop 0.5 the
        // height is already 0.97.
        var squash = 1f - 0.12f * (1f - hop) * (1f - hop);
        Node.LocalScale = new Vector3(2f - squash, squash, 1);
    }
}
