using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The options row of the puppy sitter: its rule under its name, and the switch, stored as it is flipped.</summary>
public static class SitterRow
{
    public static void Add(OptionRows rows) =>
        rows.Switch(GameBean.PetSitterKey, "option_sitter", Icons.Paw(Color.White), Palette.Orange, GameBean.petSitter, on => GameBean.petSitter = on,
            "option_sitter_hint");
}
