using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A yes-or-no question over the screen; the back key and cancel both answer no.</summary>
public static class ConfirmDialog
{
    /// <param name="confirmed">Called when the player says yes, after the dialog hides.</param>
    /// <param name="name">The dialog's name, for scripts; its buttons are "&lt;name&gt;_ok" and "&lt;name&gt;_cancel".</param>
    /// <param name="titleKey">The title: what the question is about.</param>
    public static Node Show(Node canvas, string question, Action confirmed, string name, string titleKey)
    {
        var dialog = UiKit.Dialog(canvas, name, DialogKind.Question, 1000, 520, titleKey);
        var root = dialog.Node;
        var frame = dialog.Frame;
        var text = UiKit.Label(frame, "text", question, 0, 30, 880, 240, 44, Palette.Ink, true);
        text.Wrap = true;
        void Close()
        {
            root.SetActive(false);
            root.World!.Destroy(root);
        }
        UiKit.Button(frame, name + "_ok", 210, -170, 320, 110, Palette.Green, () =>
        {
            Close();
            confirmed();
        }, "confirm", null, 50);
        UiKit.Button(frame, name + "_cancel", -210, -170, 320, 110, Palette.Red, Close, "cancel", null, 50);
        StackedPanel.On(root, Close);
        root.SetActive(true);
        return root;
    }
}
