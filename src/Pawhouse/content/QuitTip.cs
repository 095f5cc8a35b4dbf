/*
 * Builds the quit dialog and gives it to StackedPanel with a close action that, like the cancel
 * button, hides the root. The question text starts empty and confirm's handler does nothing, so
 * both are left to be supplied through the named nodes.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The quit dialog: a "frame" holding the question "text" and the "confirm" and "cancel" buttons.</summary>
public static class QuitTip
{
    public static Node Create(Node canvas)
    {
        var root = UiKit.Mark(UiKit.Fill(canvas, "quite_tip"));
        UiKit.Shade(root);
        var frame = UiKit.Panel(root, "frame", 0, 0, 900, 500, Palette.Paper).Node;
        UiKit.Badge(frame, "paw", Icons.Paw(), 0, 250, Palette.Orange, 140);
        UiKit.Label(frame, "text", "", 0, 60, 820, 130, 58, Palette.Ink, true);
        UiKit.Button(frame, "confirm", 200, -140, 320, 116, Palette.Red, () => { }, "confirm", null, 50);
        UiKit.Button(frame, "cancel", -200, -140, 320, 116, Palette.Green, () => root.SetActive(false), "cancel", null, 50);
        return StackedPanel.On(root, () => root.SetActive(false));
    }
}
