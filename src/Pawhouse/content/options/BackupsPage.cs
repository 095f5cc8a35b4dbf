using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The options' save page, <c>UI_Backups</c>: the backups by date, each with its restore button, and the
/// export (with or without the photos) and the import. Opened by <c>Btn_Backups</c> under the options.
/// </summary>
public static class BackupsPage
{
    private const float RowHeight = 78;

    /// <summary>Builds the page on <paramref name="canvas"/> and its button under the options panel; nothing for a save in memory.</summary>
    public static void Build(Node canvas, Node options, GameApp app)
    {
        if (app.Backups is not { } backups) return;
        var root = UiKit.Mark(UiKit.Fill(canvas, "UI_Backups"));
        var panel = root.AddComponent(new BackupsPanel { backups = backups, app = app, canvas = canvas });
        UiKit.Shade(root);
        var frame = UiKit.Panel(root, "frame", 0, 0, 1240, 940, Palette.Paper).Node;
        UiKit.Panel(frame, "header", 0, 410, 600, 110, Palette.Teal, 40);
        UiKit.Localised(frame, "t_backups", "backups_title", 0, 415, 580, 100, 58, Color.White, true, Palette.Teal.Scale(0.6f));
        UiKit.IconButton(frame, "Close_Backups", 560, 410, 110, Palette.Red, Icons.Close(), panel.Close);

        panel.empty = UiKit.Localised(frame, "t_none", "backups_none", 0, 120, 1000, 160, 42, Palette.InkSoft, true).Node;
        panel.empty.GetComponent<Text>()!.Wrap = true;
        for (var i = 0; i < SaveBackups.Kept; i++) panel.rows.Add(Row(frame, panel, i, 300 - i * (RowHeight + 8)));

        UiKit.Panel(frame, "transfer_row", 0, -355, 1140, 150, Palette.Cream, 30, false);
        UiKit.Button(frame, "Btn_Export", -370, -355, 330, 110, Palette.Blue, panel.Export, "export", null, 50);
        panel.withPhotos = UiKit.Switch(frame, "Toggle_ExportPhotos", -80, -335, false, _ => { }, Palette.Green, labelKey: "with_photos");
        UiKit.Button(frame, "Btn_Import", 330, -355, 330, 110, Palette.Orange, panel.Import, "import", null, 50);
        StackedPanel.On(root, panel.Close);
        root.SetActive(false);

        UiKit.Button(options, "Btn_Backups", 0, -430, 420, 104, Palette.Teal, () => root.SetActive(true), "backups", null, 48);
    }

    private static BackupRow Row(Node frame, BackupsPanel panel, int index, float y)
    {
        var row = UiKit.Panel(frame, "backup_row:" + index, 0, y, 1140, RowHeight, Palette.Cream, 26, false).Node;
        var time = UiKit.Label(row, "t_time", "", -330, 0, 420, RowHeight - 10, 42, Palette.Ink, true, null, TextAlign.Left);
        var reason = UiKit.Label(row, "t_reason", "", 40, 0, 340, RowHeight - 10, 36, Palette.InkSoft, false, null, TextAlign.Left);
        UiKit.Button(row, "Backup_Restore:" + index, 430, 0, 240, RowHeight - 8, Palette.Green, () => panel.AskRestore(index), "restore", null, 38);
        return new BackupRow(row, time, reason);
    }
}

/// <summary>One line of the backups list.</summary>
public sealed record BackupRow(Node Node, Text Time, Text Reason);
