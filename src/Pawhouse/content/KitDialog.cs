using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Marks a dialog built by <c>UiKit.Dialog</c> and holds its parts.</summary>
public sealed class KitDialog : Component
{
    public DialogKind Kind { get; init; }
    public Node Frame { get; init; } = null!;
    /// <summary>The title ribbon on the frame's top edge.</summary>
    public Image Ribbon { get; init; } = null!;
    public Text Title { get; init; } = null!;
    /// <summary>The close button in the frame's top-right corner, or null where a button of the content closes it.</summary>
    public Node? Close { get; init; }
}
