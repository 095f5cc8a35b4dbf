using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Of the shaded dialogs shown on a canvas, only the topmost is drawn: a dialog opened over another
/// hides the one beneath (its ribbon and close button too) until it closes. The one beneath stays
/// open and on the panel stack; it is only made invisible (the top one's shade takes the touches).
/// Worked out at the end of the frame, after the panels opened in it are raised.
/// </summary>
public sealed class CoveredDialogs : Component
{
    // Only the opacity this component gave a dialog is its to change; a dialog's own fade stays the dialog's.
    private readonly List<CanvasGroup> _hiders = new();

    private Action? _apply;

    /// <summary>True while a shaded dialog shows on this canvas.</summary>
    public bool AnyShown { get; private set; }

    protected override void LateUpdate() => World.AtEndOfFrame(_apply ??= Apply);

    private void Apply()
    {
        if (Node.IsDestroyed) return;
        var above = false;
        for (var i = Node.ChildCount - 1; i >= 0; i--)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveSelf || !IsShaded(child)) continue;
            SetCovered(child, above);
            above = true;
        }
        AnyShown = above;
    }

    private static bool IsShaded(Node panel)
    {
        for (var i = 0; i < panel.ChildCount; i++)
            if (panel.GetChild(i).Name == "shade") return true;
        return false;
    }

    private void SetCovered(Node panel, bool covered)
    {
        var group = panel.GetComponent<CanvasGroup>();
        if (group == null)
        {
            if (!covered) return;
            group = panel.AddComponent(new CanvasGroup());
            _hiders.Add(group);
        }
        else if (!_hiders.Contains(group)) return;
        group.Alpha = covered ? 0f : 1f;
    }
}
