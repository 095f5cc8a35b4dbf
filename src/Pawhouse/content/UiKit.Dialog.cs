using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

public static partial class UiKit
{
    public const float RibbonHeight = 100, CloseSize = 100, CloseInset = 40, CloseInsetTop = 30;
    private const float RibbonWidest = 600, RibbonSink = 20, RibbonTitleSize = 50;

    /// <summary>The highest a ribbon's top may reach: under the strip the "got it" badge takes along the screen's top edge.</summary>
    private const float RibbonCeiling = 460;

    private static readonly Vector2 TopEdge = new(0, 0.5f), TopRightCorner = new(0.5f, 0.5f);

    /// <summary>
    /// A dialog on <paramref name="parent"/>: the shade that takes the touches behind it, a paper frame rimmed in the
    /// kind's tint, a title ribbon on the frame's top edge and a close button in its top-right corner. The content goes on
    /// the returned <see cref="KitDialog.Frame"/>. Built hidden.
    /// </summary>
    /// <param name="name">The dialog's name, for scripts.</param>
    /// <param name="titleKey">The title's text key.</param>
    /// <param name="closeName">The close button's name, for scripts; null for a dialog that its content closes.</param>
    /// <param name="close">What the close button does; by default it hides the dialog.</param>
    /// <param name="y">The frame's height above the screen's middle.</param>
    /// <param name="shade">False for a card that leaves the game behind it to play on, or one that shares a shade with others.</param>
    /// <param name="frameName">The frame's name, where code finds the content by a path of its own.</param>
    public static KitDialog Dialog(Node parent, string name, DialogKind kind, float w, float h, string titleKey,
        string? closeName = null, Action? close = null, float y = 0, bool shade = true, string frameName = "frame") =>
        Dialog(Mark(Fill(parent, name)), kind, w, h, titleKey, closeName, close, y, shade, frameName);

    /// <summary>As the other overload, dressing a root that already exists (a layer a controller holds).</summary>
    public static KitDialog Dialog(Node root, DialogKind kind, float w, float h, string titleKey,
        string? closeName = null, Action? close = null, float y = 0, bool shade = true, string frameName = "frame")
    {
        var tint = kind.Tint();
        if (shade) Shade(root);
        var frame = Panel(root, frameName, 0, y, w, h, Palette.Paper);
        frame.Outline = tint;
        var (ribbon, title) = Ribbon(frame.Node, titleKey, tint, RibbonWidth(w, closeName != null), RibbonOffset(y, h));
        Node? closeButton = null;
        if (closeName != null)
        {
            closeButton = CloseButton(frame.Node, closeName, close ?? (() =>
            {
                MusicControl.instance?.playSound(SoundName.ui_clickClose);
                root.SetActive(false);
            }), CloseInset, CloseInsetTop);
        }
        root.SetActive(false);
        return root.AddComponent(new KitDialog { Kind = kind, Frame = frame.Node, Ribbon = ribbon, Title = title, Close = closeButton });
    }

    /// <summary>Places a dialog's ribbon again for its frame's present size, after the frame was sized to its content.</summary>
    public static void Refit(KitDialog dialog)
    {
        var ribbon = dialog.Ribbon;
        var size = dialog.Frame.Rect!.Size;
        var width = RibbonWidth(size.X, dialog.Close != null);
        ribbon.Node.Rect!.Size = new Vector2(width, RibbonHeight);
        ribbon.Node.LocalPosition = new Vector3(0, -RibbonOffset(dialog.Frame.LocalPosition.Y, size.Y), 0);
        dialog.Title.Node.Rect!.Size = new Vector2(width - 40, RibbonHeight - 12);
    }

    /// <summary>
    /// The title ribbon: a pill in <paramref name="tint"/> with a white rim and the title in white, hung from the top edge of
    /// <paramref name="parent"/> and <paramref name="sink"/> below it, so it follows the edge when the parent is resized;
    /// <paramref name="x"/> from the edge's middle. A dialog's title is its "title_band"; a card's heading takes another <paramref name="name"/>.
    /// </summary>
    public static (Image Ribbon, Text Title) Ribbon(Node parent, string titleKey, Color tint, float width, float sink = RibbonSink, float x = 0,
        string name = "title_band")
    {
        var ribbon = Panel(parent, name, x, -sink, width, RibbonHeight, tint, RibbonHeight / 2, true, TopEdge);
        ribbon.Outline = Color.White;
        ribbon.RaycastTarget = false;
        var title = Localised(ribbon.Node, "title", titleKey, 0, 0, width - 40, RibbonHeight - 12, RibbonTitleSize, Color.White, true, tint.Scale(0.6f));
        return (ribbon, title);
    }

    /// <summary>The close button: a red round button with a cross, <paramref name="inX"/> and <paramref name="inY"/> in from the parent's top-right corner.</summary>
    public static Node CloseButton(Node parent, string name, Action close, float inX, float inY) =>
        Mark(IconButton(parent, name, -inX, -inY, CloseSize, Palette.Red, Icons.Close(), close, TopRightCorner)).Node;

    // Clear of the close button's corner when there is one.
    private static float RibbonWidth(float frameWidth, bool close) =>
        Math.Min(RibbonWidest, frameWidth - (close ? 2 * (CloseInset + CloseSize + 10) : 120));

    // A frame standing high takes its ribbon further in, under the ceiling.
    private static float RibbonOffset(float y, float h) =>
        Math.Max(RibbonSink, y + h / 2 + RibbonHeight / 2 - RibbonCeiling);
}
