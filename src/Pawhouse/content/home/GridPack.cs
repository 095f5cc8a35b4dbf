using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Lays the shown children out in a grid, row by row, so hidden ones leave no gaps.</summary>
public sealed class GridPack : Component
{
    public int columns = 4;
    public float cell = 104f;

    private int _lastMask = -1;

    protected override void LateUpdate()
    {
        var children = Node.Children;
        var mask = 0;
        for (var i = 0; i < children.Count && i < 31; i++)
            if (children[i].ActiveSelf) mask |= 1 << i;
        if (mask == _lastMask) return;
        _lastMask = mask;
        var slot = 0;
        foreach (var child in children)
        {
            if (!child.ActiveSelf) continue;
            var column = slot % columns;
            var row = slot / columns;
            child.LocalPosition = new Vector3((column - (columns - 1) / 2f) * cell, -row * cell, 0f);
            slot++;
        }
    }
}
