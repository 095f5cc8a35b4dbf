using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>What a tap on the centre of a shown UI element would press: the key presses go through it, so every cover and guard holds.</summary>
public static class CentreTap
{
    /// <summary>The screen point at the centre of <paramref name="node"/>.</summary>
    public static Vector2 At(Node node) => node.GetComponentInParent<Canvas>()!.ToScreen(UILayout.Resolve(node).Center);

    /// <summary>The click handler a tap on <paramref name="node"/>'s centre reaches: its own when nothing covers it.</summary>
    public static IPointerClickHandler? Reached(World world, Node node) => world.UI.ClickTargetAt(At(node));
}
