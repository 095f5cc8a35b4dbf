using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Marks a node the state dump lists under "shown" while it is shown (panels, dialogs, effects).</summary>
public sealed class Landmark : Component
{
    /// <summary>The name the dump lists (and scripts may click) it by, when not its node's: the field that holds it.</summary>
    public string? ListedAs { get; init; }

    public static string NameOf(Node node) => node.GetComponent<Landmark>()?.ListedAs ?? node.Name;
}
