using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The rows of the options panel, each a badge, a label and a control, laid out in order once all
/// are added: one column, or two when the panel would be taller than the screen.
/// </summary>
public sealed class OptionRows
{
    public const float Width = 880, Height = 112, Gap = 14;
    /// <summary>The box a row's control sits in, right of its label.</summary>
    public const float SlotWidth = 460, SlotHeight = 96;
    private const float SlotX = Width / 2 - SlotWidth / 2 - 24;
    private const int MostInOneColumn = 6;

    private readonly Node _frame;
    private readonly List<Node> _rows = new();

    public OptionRows(Node frame) => _frame = frame;

    /// <summary>A row with its badge and label (and a softer note under it); returns the slot its control goes in.</summary>
    public Node Row(string name, string labelKey, Sprite icon, Color color, string? noteKey = null)
    {
        var row = UiKit.Panel(_frame, name, 0, 0, Width, Height, Palette.Cream, 30, false).Node;
        row.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Badge(row, "icon", icon, -Width / 2 + 62, 0, color, 84);
        if (noteKey == null)
            UiKit.Localised(row, "label", labelKey, -Width / 2 + 116 + 130, 0, 260, Height - 16, 42, Palette.Ink, true, null, TextAlign.Left);
        else
        {
            UiKit.Localised(row, "label", labelKey, -Width / 2 + 116 + 130, 18, 260, 56, 40, Palette.Ink, true, null, TextAlign.Left);
            // The note may run on under the control's slot, as far as a switch leaves room.
            UiKit.Localised(row, "note", noteKey, -Width / 2 + 116 + 220, -30, 440, 36, 24, Palette.InkSoft, false, null, TextAlign.Left);
        }
        _rows.Add(row);
        return UiKit.Rect(row, "slot", SlotX, 0, SlotWidth, SlotHeight);
    }

    /// <summary>An on/off row; <paramref name="name"/> is the switch's name for scripts.</summary>
    public Toggle Switch(string name, string labelKey, Sprite icon, Color color, bool isOn, Action<bool> changed, string? noteKey = null) =>
        UiKit.Switch(Row("row_" + name, labelKey, icon, color, noteKey), name, SlotWidth / 2 - 90, 0, isOn, changed, Palette.Green);

    /// <summary>
    /// A row of choices, one shown as chosen; each is named <paramref name="handler"/>:value for scripts and
    /// <paramref name="chosen"/> gets the value.
    /// </summary>
    public void Choices(string handler, string labelKey, Sprite icon, Color color, IReadOnlyList<(string Value, string TextKey)> choices,
        string selected, Action<string> chosen)
    {
        var slot = Row("row_" + handler, labelKey, icon, color);
        var group = slot.AddComponent<ToggleGroup>();
        var w = (SlotWidth - 8 * (choices.Count - 1)) / choices.Count;
        for (var i = 0; i < choices.Count; i++)
        {
            var (value, key) = choices[i];
            UiKit.Segment(slot, handler + ":" + value, -SlotWidth / 2 + w / 2 + i * (w + 8), 0, w, 80, key, value == selected, group,
                on => { if (on) chosen(value); }, color);
        }
    }

    /// <summary>A button row: <paramref name="name"/> is the button, labelled <paramref name="buttonKey"/>.</summary>
    public Button Action(string name, string labelKey, Sprite icon, Color color, string buttonKey, Action onClick) =>
        UiKit.Button(Row("row_" + name, labelKey, icon, color), name, 0, 0, SlotWidth - 40, 84, color, onClick, buttonKey, null, 40);

    /// <summary>Places the rows under the header and sizes <paramref name="frame"/> round them; returns the y of the frame's bottom edge.</summary>
    public float Layout(Image frame, float header, float footer)
    {
        var columns = _rows.Count > MostInOneColumn ? 2 : 1;
        var perColumn = (_rows.Count + columns - 1) / columns;
        var listHeight = perColumn * Height + (perColumn - 1) * Gap;
        var size = new Vector2(columns * Width + (columns + 1) * 40, header + listHeight + footer);
        frame.Node.Rect!.Size = size;
        var top = size.Y / 2 - header;
        for (var i = 0; i < _rows.Count; i++)
        {
            var column = i / perColumn;
            var x = (column - (columns - 1) / 2f) * (Width + 40);
            _rows[i].LocalPosition = new Vector3(x, top - Height / 2 - (i % perColumn) * (Height + Gap), 0);
        }
        return -size.Y / 2;
    }
}
