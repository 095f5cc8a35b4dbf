namespace Pawhouse.Engine;

/// <summary>Opacity and hit-testing for a UI subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Product of every canvas group's opacity from this node up.</summary>
    public static float AlphaOf(Node node)
    {
        var a = 1f;
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { } g) a *= g.Alpha;
        return a;
    }

    public static bool RaycastsBlocked(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { } g && (!g.BlocksRaycasts || !g.Interactable)) return true;
        return false;
    }
}
