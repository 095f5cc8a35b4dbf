using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Draw order of the panels on the panel stack: a panel that registers is drawn above everything
/// else on its canvas (the HUD, the pause button, the room buttons and the panels opened before
/// it), so its shade dims and blocks all of them. Only the messages marked <see cref="OverModals"/>
/// stay above it.
/// </summary>
public static class ModalLayer
{
    /// <summary>Raises <paramref name="panel"/> and its ancestors up to the canvas, at the end of the frame.</summary>
    public static void Raise(Node panel) => panel.World?.AtEndOfFrame(() => RaiseNow(panel));

    private static void RaiseNow(Node panel)
    {
        if (panel.IsDestroyed) return;
        for (var node = panel; node.Parent is { } parent && node.GetComponent<Canvas>() == null; node = parent)
        {
            node.SetSiblingIndex(parent.ChildCount);
            KeepMessagesOnTop(parent);
            if (parent.GetComponent<Canvas>() != null) break;
        }
    }

    private static void KeepMessagesOnTop(Node parent)
    {
        var count = parent.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<OverModals>() == null) continue;
            child.SetSiblingIndex(parent.ChildCount);
            i--;
            count--;
        }
    }
}

/// <summary>Marks a passing message (the toast, the "got it" badge) that stays above every panel.</summary>
public sealed class OverModals : Component { }
