using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The quit dialog: a "frame" holding the question "text" and the "confirm" and "cancel" buttons.</summary>
public static class QuitTip
{
    public static Node Create(Node canvas)
    {
        var dialog = UiKit.Dialog(canvas, "quite_tip", DialogKind.Question, 900, 500, "quit");
        var root = dialog.Node;
        UiKit.Label(dialog.Frame, "text", "", 0, 50, 820, 130, 58, Palette.Ink, true);
        UiKit.Button(dialog.Frame, "confirm", 200, -140, 320, 116, Palette.Red, () => { }, "confirm", null, 50);
        UiKit.Button(dialog.Frame, "cancel", -200, -140, 320, 116, Palette.Green, () => root.SetActive(false), "cancel", null, 50);
        StackedPanel.On(root, () => root.SetActive(false));
        root.SetActive(true);
        return root;
    }
}
