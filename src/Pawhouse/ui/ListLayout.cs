using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Stacks the node's shown children from the top down in sibling order, so reordering them reorders the list.</summary>
public sealed class ListLayout : Component
{
    /// <summary>Distance from one child's centre to the next.</summary>
    public float spacing = 100f;
    /// <summary>Where the first child's centre sits.</summary>
    public float top;

    protected override void LateUpdate()
    {
        var y = top;
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf) continue;
            child.LocalPosition = new Vector3(child.LocalPosition.X, y, child.LocalPosition.Z);
            y -= spacing;
        }
    }
}
