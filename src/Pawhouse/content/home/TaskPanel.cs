/*
 * Builds the task dialog, one row per entry in TaskController.taskStrList, and spreads the parts
 * that change between two owners. The controller receives the names, bars and counts, while the
 * GameControl receives the rows, button images and claim overlays. All these arrays share the
 * zero-based task id, which also selects the row's colour, icon and go handler. Build registers
 * the button faces first, leaves the finished panel hidden, and ends by wiring the HUD button and
 * its red dot.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The daily task panel: a rounded board with six rows (icon, name, progress bar with its count, gold
/// reward, and the go / claim / done button) and the HUD task button with its red dot.
/// </summary>
public static class TaskPanel
{
    private const float RowWidth = 1260, RowHeight = 104, RowSpacing = 116;

    /// <summary>
    /// Indexed by task id, as are the icons and the go handlers. A seventh task would need a new
    /// entry in all three, or building its row would run past the end.
    /// </summary>
    private static readonly Color[] RowColors =
        { Palette.Green, Palette.Purple, Palette.Teal, Palette.Blue, Palette.Orange, Palette.Pink };

    /// <summary>
    /// Functions rather than finished sprites, so an icon is drawn when its row is built and not
    /// when the class is first used.
    /// </summary>
    private static readonly Func<Sprite>[] RowIcons =
        { HudIcons.RoomFood, Icons.Plane, HudIcons.RoomShower, HudIcons.RoomSleep, () => GoodsIcons.Toy(2), () => HudIcons.Mood(false) };

    public static void Build(Node canvas, GameControl home, GameDateControl clock)
    {
        // Done before the controller is added, so the task paths already resolve by the time it
        // can run.
        RegisterSprites(canvas.World!.Resources);
        var dialog = UiKit.Dialog(canvas, "UI_Task", DialogKind.Daily, 1400, 900, "task_title", "Close_Task", home.Close_Task, -20, frameName: "Bg");
        var panel = dialog.Node;
        var board = dialog.Frame;
        var controller = panel.AddComponent<TaskController>();

        var view = UiKit.Rect(board, "Scroll View", 0, -30, 1300, 740);
        var viewport = UiKit.Fill(view, "Viewport");
        var content = UiKit.Rect(viewport, "Content", 0, 0, 1300, 740);
        // Given the same spacing and top as the row positions below, so the layout and the initial
        // placement agree. Change them together.
        content.AddComponent(new ListLayout { spacing = RowSpacing, top = RowSpacing * 2.5f });
        view.AddComponent(new ScrollRect { Content = content, Horizontal = false, Vertical = true });
        home.testContent = content;

        // The controller's list decides the number of rows, so the controller has to be added
        // before the arrays can be sized.
        var count = controller.taskStrList.Length;
        home.tasks = new Image[count];
        home.task_Effect = new Node[count];
        home.taskLan = new Node[count];
        controller.task_names = new Text[count];
        controller.Image_tasks = new Image[count];
        controller.task_wanchengdu = new Text[count];
        // Order matters: position 0 holds Task1, so each handler sits one below the number in its
        // name.
        Action[] go = { controller.Task1, controller.Task2, controller.Task3, controller.Task4, controller.Task5, controller.Task6 };
        for (var id = 0; id < count; id++)
        {
            // The 2.5 centres six rows: id 0 lies at 290 and id 5 at -290. With half a row added
            // the block reaches 342 each way, within the 740-high view.
            var row = Row(content, controller.taskStrList[id], id, RowSpacing * (2.5f - id));
            home.taskLan[id] = row;
            controller.task_names[id] = UiKit.Label(row, "name", "", -300, 0, 300, 80, 44, Palette.Ink, true, null, TextAlign.Left);
            (controller.Image_tasks[id], controller.task_wanchengdu[id]) = Progress(row, RowColors[id]);
            // Returns nothing, so the gold label can be reached only by name, through the row
            // stored in taskLan.
            Reward(row);
            (home.tasks[id], home.task_Effect[id]) = Buttons(row, id, go[id], controller);
        }
        panel.SetActive(false);
        home.UI_Task = panel;
        HudButton(canvas, home, clock);
    }

    private static Node Row(Node content, string name, int id, float y)
    {
        var row = UiKit.Rect(content, name, 0, y, RowWidth, RowHeight);
        var bg = UiKit.Panel(row, "bg", 0, 0, RowWidth, RowHeight, Palette.Cream, 30, false);
        bg.Outline = RowColors[id].WithAlpha(0.55f);
        bg.RaycastTarget = false;
        UiKit.Badge(row, "icon", RowIcons[id](), -560, 0, RowColors[id], 86);
        return row;
    }

    private static (Image Bar, Text Count) Progress(Node row, Color color)
    {
        // The track is 8 larger than the bar in both directions, leaving a rim of 4 all round.
        var track = UiKit.Panel(row, "track", 90, 0, 380, 44, Palette.Ink.WithAlpha(0.18f), 22, false);
        track.RaycastTarget = false;
        var bar = UiKit.Panel(track.Node, "bar", 0, 0, 372, 36, color, 18, false);
        // Filled horizontally, so progress is shown by the fill amount while the bar's size and
        // rounded ends stay put.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        // Added to the track after the bar, so the count draws on top of it and isn't cut by the
        // fill.
        var text = UiKit.Label(track.Node, "count", "", 0, 0, 360, 44, 32, Color.White, true, Palette.Outline);
        return (bar, text);
    }

    private static void Reward(Node row)
    {
        var right = UiKit.Rect(row, "Icon_Right", 360, 0, 170, 90);
        UiKit.Picture(right, "coin", HudIcons.Coin(), -50, 0, 70, 70);
        UiKit.Label(right, "Money", "", 45, 0, 110, 70, 40, Palette.OrangeDark.Scale(0.7f), true, null, TextAlign.Left);
    }

    /// <summary>
    /// The id arrives as a parameter, so each claim handler captures its own copy. Capturing the
    /// loop variable in Build instead would leave every row with the final count.
    /// </summary>
    private static (Image Button, Node Effect) Buttons(Node row, int id, Action go, TaskController controller)
    {
        // Node names count from one here but from zero on the claim overlay: id 2 gives Task3 and
        // GetReword_Task:2.
        var node = UiKit.Rect(row, "Task" + (id + 1), 520, 0, 200, 84);
        var image = node.AddComponent(new Image());
        node.AddComponent<Button>().AddListener(go);
        UiKit.Label(node, "label", "", 0, 4, 190, 70, 38, Color.White, true, Palette.Outline);

        // The claim control lies over the button as a golden sheen that breathes while a reward waits.
        var effect = UiKit.Panel(node, "GetReword_Task:" + id, 0, 0, 216, 100, Palette.Yellow.WithAlpha(0.22f), 50, false);
        effect.Outline = Palette.Yellow;
        effect.Node.AddComponent<PotionPulse>();
        // Unlike the purely decorative panels, this one keeps its raycast target, because while
        // visible it must take the press for claiming in place of the go button beneath.
        effect.Node.AddComponent<Button>().AddListener(() => controller.GetReword_Task(id));
        UiKit.Picture(effect.Node, "sparkle", Icons.Star(Color.White), 92, 40, 40, 40);
        effect.Node.SetActive(false);
        return (image, effect.Node);
    }

    private static void HudButton(Node canvas, GameControl home, GameDateControl clock)
    {
        // The button already stands on the canvas; this step only gives it its handler, shows it
        // and adds the dot.
        var button = canvas.Find("Btn_Task")!;
        button.GetComponent<Button>()!.AddListener(home.OnClick_Task);
        button.SetActive(true);
        var dot = UiKit.Mark(UiKit.Panel(button, "xiaohongdian_task", 44, 44, 34, 34, Palette.Red, 17, false).Node);
        dot.GetComponent<Image>()!.Outline = Color.White;
        // Lets a tap on the dot through to the task button.
        dot.GetComponent<Image>()!.RaycastTarget = false;
        dot.SetActive(false);
        home.xiaohongdian_task = dot;
        // The dot is shared: the GameControl holds it by name, and the clock keeps it in its list
        // with the other dots.
        clock.All_xiaohongdian.Add(dot);
    }

    /// <summary>The row buttons' faces: a blue go pill, a golden claim pill and the done check.</summary>
    private static void RegisterSprites(Resources resources)
    {
        // A single sprite is registered under both the plain and the "_e" path, so the two look
        // the same; the claim pill does likewise.
        var go = Pill("task_go", Color.Hex("#2F6CC0"), Palette.Blue);
        var get = Pill("task_get", Palette.OrangeDark, Palette.Orange);
        resources.Register("Tasks/go", go);
        resources.Register("Tasks/go_e", go);
        resources.Register("Tasks/get", get);
        resources.Register("Tasks/get_e", get);
        resources.Register("Tasks/Check mark", HudIcons.Check());
    }

    /// <summary>
    /// Drawn back to front. The rim ends at 84 and the face at 76, so 8 units of darker rim show
    /// below as a raised edge, and the pale strip on top is the shine. The size matches the 200 by
    /// 84 row button.
    /// </summary>
    private static Sprite Pill(string name, Color rim, Color face) => new Sprite(name, 200, 84)
        .RoundRect(0, 6, 200, 78, 39, rim)
        .RoundRect(0, 0, 200, 76, 38, face)
        .RoundRect(22, 8, 156, 18, 9, Color.White.WithAlpha(0.28f));
}
