using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A one-button message dialog (a save set aside at start, a save that can't be used).</summary>
public static class NoticeDialog
{
    /// <param name="closed">Called when the player confirms, after the dialog hides.</param>
    /// <param name="name">The dialog's name, for scripts.</param>
    public static Node Show(Node canvas, string message, Action? closed = null, string name = "notice")
    {
        var dialog = UiKit.Dialog(canvas, name, DialogKind.Notice, 1000, 520, "notice");
        var root = dialog.Node;
        var text = UiKit.Label(dialog.Frame, "text", message, 0, 20, 880, 220, 40, Palette.Ink);
        text.Wrap = true;
        void Confirm()
        {
            root.SetActive(false);
            closed?.Invoke();
        }
        UiKit.Button(dialog.Frame, "notice_ok", 0, -175, 320, 110, Palette.Green, Confirm, "confirm", null, 50);
        StackedPanel.On(root, Confirm);
        root.SetActive(true);
        return root;
    }
}
