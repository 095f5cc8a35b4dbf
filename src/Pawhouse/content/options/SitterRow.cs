using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The options row of the puppy sitter: its badge, name and rule, and the switch, stored as it is flipped.</summary>
public static class SitterRow
{
    public static void Build(Node panel, float y)
    {
        UiKit.Panel(panel, "sitter_row", 0, y, 780, SwitchRow.Height, Palette.Cream, 30, false);
        UiKit.Badge(panel, "sitter_icon", Icons.Paw(Color.White), -310, y, Palette.Orange);
        UiKit.Localised(panel, "t_sitter", "option_sitter", -110, y + 22, 300, 70, 46, Palette.Ink, true, null, TextAlign.Left);
        UiKit.Localised(panel, "t_sitter_hint", "option_sitter_hint", -60, y - 38, 400, 44, 26, Palette.InkSoft, false, null, TextAlign.Left);
        UiKit.Switch(panel, GameBean.PetSitterKey, 250, y, GameBean.petSitter, on => GameBean.petSitter = on, Palette.Green);
    }
}
