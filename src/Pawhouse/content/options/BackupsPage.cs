using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The options' save pages. <c>UI_Backups</c> lists the backups by date, each with its restore button,
/// above the export (with or without the photos) and the import; <c>UI_Import</c> lists the files in
/// "exports/" to import one. Opened by the options' <c>Btn_Backups</c> row.
/// </summary>
public static class BackupsPage
{
    private const float RowHeight = 78;

    /// <summary>Builds the pages on <paramref name="canvas"/>; returns what opens them, or null for a save in memory.</summary>
    public static Action? Build(Node canvas, GameApp app)
    {
        if (app.Backups is not { } backups) return null;
        var imports = Page(canvas, "UI_Import", "import_title", "Close_Import", "Import_File", "import", 820);
        var list = imports.Root.AddComponent(new ImportList { dataFolder = app.DataFolder, page = imports });
        imports.Picked = list.Pick;

        var page = Page(canvas, "UI_Backups", "backups_title", "Close_Backups", "Backup_Restore", "restore", 440);
        var panel = page.Root.AddComponent(new BackupsPanel { backups = backups, app = app, canvas = canvas, page = page, imports = list });
        page.Picked = panel.AskRestore;
        list.picked = panel.AskImport;
        page.Empty.Content = GameTexts.Get("backups_none");
        UiKit.Panel(page.Frame, "transfer_row", 0, -355, 1140, 150, Palette.Cream, 30, false);
        UiKit.Button(page.Frame, "Btn_Export", -370, -355, 330, 110, Palette.Blue, panel.Export, "export", null, 50);
        panel.withPhotos = UiKit.Switch(page.Frame, "Toggle_ExportPhotos", -80, -335, false, _ => { }, Palette.Green, labelKey: "with_photos");
        UiKit.Button(page.Frame, "Btn_Import", 330, -355, 330, 110, Palette.Orange, panel.Import, "import", null, 50);
        return () => page.Root.SetActive(true);
    }

    /// <summary>
    /// A list page: a framed title, a close button, a line for an empty list and a row for each of seven
    /// entries, whose main text is <paramref name="leftWidth"/> wide and the softer one takes what is left.
    /// </summary>
    private static ListPage Page(Node canvas, string name, string titleKey, string closeName, string pickName, string pickKey, float leftWidth)
    {
        var dialog = UiKit.Dialog(canvas, name, DialogKind.Settings, 1240, 940, titleKey, closeName, y: -20);
        var (root, frame) = (dialog.Node, dialog.Frame);
        var empty = UiKit.Label(frame, "t_none", "", 0, 120, 1000, 200, 42, Palette.InkSoft, true);
        empty.Wrap = true;
        var page = new ListPage(root, frame, empty, new List<ListRow>());
        for (var i = 0; i < SaveBackups.Kept; i++)
        {
            var index = i;
            var row = UiKit.Panel(frame, "row:" + i, 0, 300 - i * (RowHeight + 8), 1140, RowHeight, Palette.Cream, 26, false).Node;
            // Text starts 30 in from the row's left edge; the button takes the last 260.
            var left = UiKit.Label(row, "t_left", "", -540 + leftWidth / 2, 0, leftWidth, RowHeight - 10, 38, Palette.Ink, true, null, TextAlign.Left);
            var rightWidth = Math.Max(0, 840 - leftWidth - 20);
            var right = UiKit.Label(row, "t_right", "", 300 - rightWidth / 2, 0, rightWidth, RowHeight - 10, 36, Palette.InkSoft, false, null, TextAlign.Left);
            UiKit.Button(row, pickName + ":" + i, 430, 0, 240, RowHeight - 8, Palette.Green, () => page.Picked?.Invoke(index), pickKey, null, 38);
            page.Rows.Add(new ListRow(row, left, right));
        }
        StackedPanel.On(root, dialog.Close!.GetComponent<Button>()!.Click);
        return page;
    }
}

/// <summary>A list page's nodes; <see cref="Picked"/> hears which row's button was pressed.</summary>
public sealed record ListPage(Node Root, Node Frame, Text Empty, List<ListRow> Rows)
{
    public Action<int>? Picked { get; set; }

    /// <summary>Shows the first <paramref name="count"/> rows, filled by <paramref name="fill"/>; the empty line when there are none.</summary>
    public void Show(int count, Action<ListRow, int> fill)
    {
        Empty.Node.SetActive(count == 0);
        for (var i = 0; i < Rows.Count; i++)
        {
            Rows[i].Node.SetActive(i < count);
            if (i < count) fill(Rows[i], i);
        }
    }
}

/// <summary>One line of a list page: its main text on the left and a softer one beside it.</summary>
public sealed record ListRow(Node Node, Text Left, Text Right);
