using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Lays the shown children out in a grid, row by row, so hidden ones leave no gaps.</summary>
public sealed class GridPack : Component
{
    public int columns = 4;
    public float cell = 104f;
    /// <summary>A panel behind the grid that fits the shown children: its top left corner stays, it grows down with the rows and narrows with fewer than a row's worth.</summary>
    public Node? frame;
    public float padding = 24f;
    /// <summary>A line beside the last child while it is the only one shown (an empty strip's "nothing yet"); the frame widens to hold it.</summary>
    public Node? emptyLine;
    /// <summary>A control kept just right of the frame, whatever its width (the strip's slide toggle); a sibling of the frame.</summary>
    public Node? beside;
    public float besideGap = 16f;

    private int _lastMask = -1;
    private float? _left;

    protected override void LateUpdate()
    {
        var children = Node.Children;
        var mask = 0;
        for (var i = 0; i < children.Count && i < 31; i++)
            if (children[i].ActiveSelf) mask |= 1 << i;
        if (mask == _lastMask) return;
        _lastMask = mask;
        if (frame?.Rect is { } full) _left ??= frame.LocalPosition.X - full.Size.X / 2f;
        // With a frame the columns start at its left edge (frame and grid share a parent); without one they centre.
        var first = _left is { } left ? left + padding / 2f + cell / 2f - Node.LocalPosition.X : -(columns - 1) / 2f * cell;
        var slot = 0;
        foreach (var child in children)
        {
            if (!child.ActiveSelf) continue;
            var column = slot % columns;
            var row = slot / columns;
            child.LocalPosition = new Vector3(first + column * cell, -row * cell, 0f);
            slot++;
        }
        if (frame?.Rect is not { } rect) return;
        var top = frame.LocalPosition.Y + rect.Size.Y / 2f;
        var height = Math.Max(1, (slot + columns - 1) / columns) * cell + padding;
        var width = Math.Clamp(slot, 1, columns) * cell + padding;
        if (emptyLine != null)
        {
            var empty = slot <= 1;
            emptyLine.SetActive(empty);
            if (empty && emptyLine.Rect is { } line)
            {
                emptyLine.LocalPosition = new Vector3(_left!.Value + width + line.Size.X / 2f, Node.LocalPosition.Y, 0f);
                width += line.Size.X + padding / 2f;
            }
        }
        rect.Size = new Vector2(width, height);
        frame.LocalPosition = new Vector3(_left!.Value + width / 2f, top - height / 2f, frame.LocalPosition.Z);
        if (beside?.Rect is { } b)
            beside.LocalPosition = new Vector3(_left.Value + width + besideGap + b.Size.X / 2f, beside.LocalPosition.Y, beside.LocalPosition.Z);
    }
}
