using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Lays the shown children out in a grid, row by row, so hidden ones leave no gaps.</summary>
public sealed class GridPack : Component
{
    public int columns = 4;
    public float cell = 104f;
    /// <summary>A panel behind the grid that grows downwards with the rows, its top edge fixed.</summary>
    public Node? frame;
    public float padding = 24f;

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
        if (frame?.Rect is not { } rect) return;
        var top = frame.LocalPosition.Y + rect.Size.Y / 2f;
        var height = Math.Max(1, (slot + columns - 1) / columns) * cell + padding;
        rect.Size = rect.Size with { Y = height };
        frame.LocalPosition = frame.LocalPosition with { Y = top - height / 2f };
    }
}
