using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Marks a node the state dump lists under "shown" while it is shown (panels, dialogs, effects).</summary>
public sealed class Landmark : Component
{
}
