using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The options panel (p_option), built the same in the lobby and at home. A setting is one row:
/// add its one-line call below, before the layout.
/// </summary>
public static class OptionsPanel
{
    private const float Header = 150, Footer = 170;

    /// <summary>The panel on <paramref name="canvas"/>; <paramref name="openBackups"/> gives it the backups row (the lobby's).</summary>
    public static OptionsControl Build(Node canvas, Action? closed = null, Action? openBackups = null)
    {
        var dialog = UiKit.Dialog(canvas, "p_option", DialogKind.Settings, OptionRows.Width, 600, "options");
        var options = dialog.Node;
        var control = options.AddComponent(new OptionsControl { closed = closed });
        var frame = dialog.Frame.GetComponent<Image>()!;
        var rows = new OptionRows(frame.Node);
        LanguageRow.Add(rows, control);
        VolumeRows.Add(rows, control);
        TextSizeRow.Add(rows, control);
        SitterRow.Add(rows);
        FullScreenRow.Add(rows, options);
        SmoothEdgesRow.Add(rows, options.World!.Store);
        EasyControlsRow.Add(rows);
        if (openBackups != null) rows.Action("Btn_Backups", "backups", OptionIcons.Backups(), Palette.Teal, "backups_open", openBackups);
        var bottom = rows.Layout(frame, Header, Footer);
        UiKit.Refit(dialog);
        UiKit.Button(frame.Node, "click_OptionClose", 0, bottom + Footer / 2, 360, 110, Palette.Orange, control.click_OptionClose, "confirm", null, 52);
        StackedPanel.On(options, control.click_OptionClose);
        return control;
    }
}
