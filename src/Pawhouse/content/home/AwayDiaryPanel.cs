/*
 * Lays out the away diary once and fills an AwayDiary component with the texts and nodes that
 * change from one absence to the next. Build works from top to bottom, taking each section's
 * changeable parts from Need, Note and News, while fixed captions come from text keys. The clock
 * receives the finished diary last and reaches the panel through it.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The away diary's card: the time away, a card per need with its fall and the sitter's mark, the notes on what
/// waits at home, the puppy's own news beside its portrait, and the OK button.
/// </summary>
public static class AwayDiaryPanel
{
    private const float Width = 1500, Height = 900;
    /// <summary>
    /// Five cards 275 apart and 250 wide leave gaps of 25 and span -675 to 675, inside the frame's
    /// half width of 750.
    /// </summary>
    private const float NeedStep = 275, NeedWidth = 250, NeedHeight = 270, NeedY = 130;
    private const float NoteSpacing = 470, NotesY = -110;
    private const float NewsY = -250;

    /// <summary>
    /// The index is shared with HomeHud.NeedColors, HomeDog.Bubbles and HudIcons.Need, so the order
    /// must match theirs. The card row is centred on index 2, which holds only for five needs.
    /// </summary>
    private static readonly string[] NeedNames = { "away_need_0", "away_need_1", "away_need_2", "away_need_3", "away_need_4" };

    public static void Build(Node canvas, GameDateControl clock)
    {
        var dialog = UiKit.Dialog(canvas, "UI_AwayDiary", DialogKind.Daily, Width, Height, "away_title", y: -40);
        var root = dialog.Node;
        var diary = root.AddComponent<AwayDiary>();
        var frame = dialog.Frame;
        diary.txt_Away = UiKit.Label(frame, "txt_Away", "", 0, 330, 1300, 70, 50, Palette.Ink, true);

        var count = NeedNames.Length;
        // All three arrays take their length from NeedNames and must exist before the loop stores
        // each card's parts in them.
        diary.txt_Need = new Text[count];
        diary.txt_Fall = new Text[count];
        diary.sitter_Held = new Node[count];
        for (var need = 0; need < count; need++)
            (diary.txt_Need[need], diary.txt_Fall[need], diary.sitter_Held[need]) = Need(frame, need, (need - 2) * NeedStep);

        var notes = UiKit.Rect(frame, "notes", 0, NotesY, Width - 60, 80);
        // The pills are all created at x 0, so their places along the row are left to this
        // component.
        notes.AddComponent(new CenteredRow { Spacing = NoteSpacing });
        diary.note_Gift = Note(notes, "note_Gift", HudIcons.Gift(), "away_gift", Palette.Orange);
        diary.note_Denglu = Note(notes, "note_Denglu", HudIcons.Check(), "away_signin", Palette.Pink);
        diary.note_Tasks = Note(notes, "note_Tasks", HudIcons.Task(), "away_tasks", Palette.Green);

        diary.txt_Did = News(frame);
        UiKit.Mark(UiKit.Button(frame, "Close_AwayDiary", 0, -390, 360, 104, Palette.Orange, diary.Close_AwayDiary, "confirm", null, 52));
        StackedPanel.On(root, diary.Close_AwayDiary);
        clock.awayDiary = diary;
    }

    /// <summary>
    /// Returns just the parts that vary; name, icon and colour are settled here by the need's
    /// index.
    /// </summary>
    private static (Text Values, Text Fall, Node Held) Need(Node frame, int need, float x)
    {
        var color = HomeHud.NeedColors[need];
        var card = UiKit.Panel(frame, "need_" + HomeDog.Bubbles[need], x, NeedY, NeedWidth, NeedHeight, Palette.Cream, 30, false);
        card.Outline = color.WithAlpha(0.7f);
        card.RaycastTarget = false;
        UiKit.Badge(card.Node, "icon", HudIcons.Need(need, false), 0, 72, color, 96);
        UiKit.Localised(card.Node, "name", NeedNames[need], 0, 2, NeedWidth - 20, 46, 36, Palette.InkSoft, true);
        var values = UiKit.Label(card.Node, "values", "", 0, -50, NeedWidth - 16, 54, 40, Palette.Ink, true);
        var fall = UiKit.Label(card.Node, "fall", "", 0, -100, NeedWidth - 16, 44, 36, Palette.Red, true);
        // Hangs below the card: its top is at -165 + 24 = -141, while the card ends at -135.
        var held = UiKit.Panel(card.Node, "sitter_Held", 0, -165, NeedWidth - 10, 48, Palette.Teal, 24, false);
        held.RaycastTarget = false;
        UiKit.Localised(held.Node, "label", "away_held", 0, 0, NeedWidth - 20, 44, 28, Color.White, true, Palette.Teal.Scale(0.6f));
        return (values, fall, held.Node);
    }

    /// <summary>
    /// Pills are 30 narrower than the spacing, 440 wide, which keeps them apart.
    /// </summary>
    private static Node Note(Node row, string name, Sprite icon, string key, Color color)
    {
        var pill = UiKit.Panel(row, name, 0, 0, NoteSpacing - 30, 76, color.WithAlpha(0.18f), 38, false);
        pill.Outline = color;
        pill.RaycastTarget = false;
        UiKit.Picture(pill.Node, "icon", icon, -(NoteSpacing - 30) / 2 + 44, 0, 64, 64);
        UiKit.Localised(pill.Node, "text", key, 30, 0, NoteSpacing - 120, 66, 30, Palette.Ink, true);
        return pill.Node;
    }

    /// <summary>The puppy's portrait with its two lines of news.</summary>
    private static Text[] News(Node frame)
    {
        var bubble = UiKit.Panel(frame, "news", 0, NewsY, Width - 200, 160, Palette.Cream, 40, false);
        bubble.Outline = Palette.Orange.WithAlpha(0.6f);
        bubble.RaycastTarget = false;
        var face = UiKit.Panel(bubble.Node, "portrait", -(Width - 200) / 2 + 80, 0, 136, 136, Palette.Paper, 68, false);
        face.Outline = Palette.Orange;
        face.RaycastTarget = false;
        // The dog number is read once, when the panel is built, and forced into 1 to 3: 0 gives
        // portrait 1, 7 gives portrait 3.
        UiKit.Picture(face.Node, "face", PuppyPortrait.Create(Math.Clamp(GameBean.switchDogID, 1, 3), 120), 0, 0, 120, 120);
        var lines = new Text[AwayLines.Most];
        // Lines sit at y 34 and -34, evenly about the bubble's middle; a third at -102 would fall
        // outside its half height of 80. Their left edge, 70 - 550 = -480, clears the portrait,
        // which ends at -502.
        for (var i = 0; i < lines.Length; i++)
            lines[i] = UiKit.Label(bubble.Node, "txt_Did_" + i, "", 70, 34 - i * 68, Width - 400, 60, 36, Palette.Ink, false, null, TextAlign.Left);
        return lines;
    }
}
