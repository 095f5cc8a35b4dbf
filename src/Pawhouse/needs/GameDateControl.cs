using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home scene's clock for the puppy's needs and the owner of the HUD.</summary>
public sealed partial class GameDateControl : Component
{
    public static GameDateControl? instance;
}
