using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>One row of the options panel: a cream strip with an icon badge, a label and an on/off switch.</summary>
public static class SwitchRow
{
    /// <summary>A row's height: six rows fit between the panel's header and its buttons.</summary>
    public const float Height = 124;

    /// <summary>The row at height <paramref name="y"/> of <paramref name="panel"/>; the switch is named as scripts click it.</summary>
    public static Toggle Build(Node panel, string switchName, float y, Sprite icon, Color badge, string labelKey, bool isOn, Action<bool> changed,
        string? noteKey = null)
    {
        var row = UiKit.Panel(panel, switchName + "_row", 0, y, 780, Height, Palette.Cream, 30, false).Node;
        UiKit.Badge(row, "icon", icon, -310, 0, badge);
        UiKit.Localised(row, "label", labelKey, -70, noteKey == null ? 0 : 22, 380, 70, 46, Palette.Ink, true, null, TextAlign.Left);
        if (noteKey != null) UiKit.Localised(row, "note", noteKey, -70, -34, 380, 44, 28, Palette.InkSoft, false, null, TextAlign.Left);
        return UiKit.Switch(row, switchName, 250, 0, isOn, changed, Palette.Green);
    }
}
