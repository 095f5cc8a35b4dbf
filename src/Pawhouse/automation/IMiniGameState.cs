using System.Text.Json.Nodes;

namespace Pawhouse;

/// <summary>A mini-game whose live values the state dump lists under "game" while it is shown.</summary>
public interface IMiniGameState
{
    void DescribeTo(JsonObject game);
}
