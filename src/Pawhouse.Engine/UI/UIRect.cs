using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// The rectangle of a UI node in the canvas's reference units (1920 x 1080 layout, y up).
/// The node's LocalPosition x/y is the offset of its centre from its anchor point in the parent;
/// the anchor is given from -0.5 to 0.5 of the parent's size (0,0 = parent centre).
/// A stretched node fills its parent minus <see cref="Inset"/> on each side.
/// </summary>
public sealed class UIRect
{
    public Vector2 Size { get; set; }
    public Vector2 Anchor { get; set; }
    public bool Stretch { get; set; }
    public float Inset { get; set; }
}

/// <summary>A resolved rectangle: centre and size in canvas units, and the accumulated scale.</summary>
public readonly record struct CanvasRect(Vector2 Center, Vector2 Size, float Scale)
{
    public float Left => Center.X - Size.X / 2;
    public float Right => Center.X + Size.X / 2;
    public float Bottom => Center.Y - Size.Y / 2;
    public float Top => Center.Y + Size.Y / 2;
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;
}

public static class UILayout
{
    /// <summary>The rectangle of a UI node, resolved up to its canvas.</summary>
    public static CanvasRect Resolve(Node node)
    {
        var canvas = node.GetComponent<Canvas>();
        if (canvas != null) return new CanvasRect(Vector2.Zero, canvas.ReferenceSize, 1f);
        var parent = node.Parent;
        if (parent == null) return new CanvasRect(Vector2.Zero, Vector2.Zero, 1f);
        var p = Resolve(parent);
        var rect = node.Rect;
        if (rect == null) return p with { Scale = p.Scale * node.LocalScale.X };
        var scale = p.Scale * node.LocalScale.X;
        var local = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        var center = p.Center + (rect.Anchor * (p.Size / p.Scale) + local) * p.Scale;
        var size = rect.Stretch ? (p.Size / p.Scale - new Vector2(rect.Inset * 2)) * scale : rect.Size * scale;
        return new CanvasRect(center, size, scale);
    }
}
