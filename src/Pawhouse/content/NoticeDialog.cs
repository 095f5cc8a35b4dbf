using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A one-button message dialog (a save set aside at start, a save that can't be used).</summary>
public static class NoticeDialog
{
    /// <param name="closed">Called when the player confirms, after the dialog hides.</param>
    /// <param name="name">The dialog's name, for scripts.</param>
    public static Node Show(Node canvas, string message, Action? closed = null, string name = "notice")
    {
        var root = UiKit.Mark(UiKit.Fill(canvas, name));
        UiKit.Shade(root);
        var frame = UiKit.Panel(root, "frame", 0, 0, 1000, 520, Palette.Paper).Node;
        UiKit.Localised(frame, "t_title", "notice", 0, 180, 800, 90, 60, Palette.Orange, true, Palette.Outline);
        var text = UiKit.Label(frame, "text", message, 0, 20, 880, 220, 40, Palette.Ink);
        text.Wrap = true;
        void Confirm()
        {
            root.SetActive(false);
            closed?.Invoke();
        }
        UiKit.Button(frame, "notice_ok", 0, -175, 320, 110, Palette.Green, Confirm, "confirm", null, 50);
        return StackedPanel.On(root, Confirm);
    }
}
