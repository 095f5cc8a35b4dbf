using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Spaces its shown children evenly along x, centred, so a row with a child hidden stays balanced.</summary>
public sealed class CenteredRow : Component
{
    public float Spacing { get; init; } = 200;
    /// <summary>Added to every x: a child's visual centre may lie beside its own position.</summary>
    public float Offset { get; init; }

    protected override void LateUpdate()
    {
        var shown = 0;
        foreach (var child in Node.Children)
            if (child.ActiveSelf) shown++;
        var x = -(shown - 1) * Spacing / 2 + Offset;
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf) continue;
            child.LocalPosition = new Vector3(x, child.LocalPosition.Y, 0);
            x += Spacing;
        }
    }
}
