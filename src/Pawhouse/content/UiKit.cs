using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Builds the game's UI pieces: canvases, rounded panels, labels, buttons and toggles.</summary>
public static partial class UiKit
{
    public static Node Canvas(Node parent, string name, int sortOrder = 0)
    {
        var node = parent.Add(name);
        node.AddComponent(new Canvas { SortOrder = sortOrder });
        node.AddComponent<CamerController>();
        return node;
    }

    /// <summary>A UI node with a rectangle; x and y are the offset from the anchor point in the parent.</summary>
    public static Node Rect(Node parent, string name, float x, float y, float w, float h, Vector2 anchor = default)
    {
        var node = parent.Add(name);
        node.Rect = new UIRect { Size = new Vector2(w, h), Anchor = anchor };
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    /// <summary>A node filling its parent.</summary>
    public static Node Fill(Node parent, string name, float inset = 0)
    {
        var node = parent.Add(name);
        node.Rect = new UIRect { Stretch = true, Inset = inset };
        return node;
    }

    public static Image Panel(Node parent, string name, float x, float y, float w, float h, Color color, float radius = 24, bool shadow = true, Vector2 anchor = default)
    {
        var node = Rect(parent, name, x, y, w, h, anchor);
        return node.AddComponent(new Image { Color = color, CornerRadius = radius, Shadow = shadow });
    }

    /// <summary>A full-screen dimmer that swallows touches behind a dialog.</summary>
    public static Image Shade(Node parent, string name = "shade") =>
        Fill(parent, name).AddComponent(new Image { Color = Palette.Shade });

    /// <summary>
    /// RaycastTarget is off so that a picture laid on a button doesn't take the button's touches.
    /// </summary>
    public static Image Picture(Node parent, string name, Sprite sprite, float x, float y, float w, float h, Vector2 anchor = default)
    {
        var node = Rect(parent, name, x, y, w, h, anchor);
        return node.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
    }

    /// <summary>A fixed text. An outline is made thick and dark (or light) enough for the text to read against it.</summary>
    public static Text Label(Node parent, string name, string content, float x, float y, float w, float h, float size,
        Color color, bool bold = false, Color? outline = null, TextAlign align = TextAlign.Center)
    {
        var node = Rect(parent, name, x, y, w, h);
        var text = node.AddComponent(new Text { Content = content, FontSize = size, Color = color, Bold = bold, Align = align });
        if (outline is { } o)
        {
            // A light rim round a coloured text deepens the text; a dark rim round a light text deepens the rim.
            if (Contrast.Luminance(o) > Contrast.Luminance(color)) text.Color = Contrast.Deepen(color, o);
            else text.OutlineColor = Contrast.Deepen(o, color);
            text.OutlineColor ??= o;
            text.OutlineWidth = Contrast.OutlineWidth(size);
        }
        return text;
    }

    /// <summary>A text from the texts table that follows the game's language.</summary>
    public static Text Localised(Node parent, string name, string key, float x, float y, float w, float h, float size,
        Color color, bool bold = false, Color? outline = null, TextAlign align = TextAlign.Center)
    {
        // Language 1 shows the English text and any other value the Chinese one. Both also go to
        // the language component, which holds the pair for a later switch.
        var (zh, en) = GameTexts.Pair(key);
        var text = Label(parent, name, GameBean.gameLanguage == 1 ? en : zh, x, y, w, h, size, color, bold, outline, align);
        text.Node.AddComponent(new MyTextLanguageExtension { str_cn = zh, str_en = en });
        return text;
    }

    /// <summary>A big friendly button: a rounded face on a darker rim, with a label and an optional icon.</summary>
    public static Button Button(Node parent, string name, float x, float y, float w, float h, Color face, Action onClick,
        string? textKey = null, Sprite? icon = null, float textSize = 48, Vector2 anchor = default)
    {
        var node = Rect(parent, name, x, y, w, h, anchor);
        // Half the height gives a full pill, capped at 36: a height of 60 gives 30, a height of
        // 150 gives 36.
        var radius = Math.Min(h / 2, 36);
        node.AddComponent(new Image { Color = face.Scale(0.78f), CornerRadius = radius, Shadow = true });
        // The face is smaller than the rim and raised by 5, so the dark rim shows 2 units above,
        // 12 below and 4 at each side, which makes the button look thick.
        var top = Rect(node, "face", 0, 5, w - 8, h - 14);
        top.AddComponent(new Image { Color = face, CornerRadius = radius - 4, RaycastTarget = false });
        Rect(top, "shine", 0, h * 0.2f, w - 40, h * 0.22f).AddComponent(new Image
        {
            Color = Color.White.WithAlpha(0.22f), CornerRadius = h * 0.11f, RaycastTarget = false,
        });
        var iconSize = h * 0.62f;
        if (icon != null)
        {
            // Alone, the icon is centred. With a label, its left edge sits 24 units inside the
            // button: at 520 by 150 the icon is 93 wide and its centre is at -260 + 46.5 + 24 =
            // -189.5.
            var ix = textKey == null ? 0 : -w / 2 + iconSize / 2 + 24;
            Picture(top, "icon", icon, ix, 0, iconSize, iconSize);
        }
        if (textKey != null)
        {
            // Moves the label right and narrows it by twice the shift, so it keeps clear of the
            // icon. In the 520 by 150 case the shift is 54.5 and the width 391, so the label's box
            // starts at -141, just past the icon's edge at -143.
            var shift = icon != null ? iconSize / 2 + 8 : 0;
            Localised(top, "label", textKey, shift, 0, w - 2 * shift - 20, h - 14, textSize, Color.White, true, face.Scale(0.55f));
        }
        var button = node.AddComponent<Engine.Button>();
        button.AddListener(onClick);
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(Node parent, string name, float x, float y, float size, Color face, Sprite icon, Action? onClick, Vector2 anchor = default)
    {
        var node = Rect(parent, name, x, y, size, size, anchor);
        node.AddComponent(new Image { Color = face.Scale(0.78f), CornerRadius = size / 2, Shadow = true });
        var top = Rect(node, "face", 0, 4, size - 8, size - 12);
        top.AddComponent(new Image { Color = face, CornerRadius = size / 2 - 4, RaycastTarget = false });
        Picture(top, "icon", icon, 0, 0, size * 0.6f, size * 0.6f);
        var button = node.AddComponent<Engine.Button>();
        // With null the button is built without a listener, and one can be added to the returned
        // button later.
        if (onClick != null) button.AddListener(onClick);
        return button;
    }

    /// <summary>A pill toggle: a knob slides to the side of its state; the checkmark is the coloured fill.</summary>
    public static Toggle Switch(Node parent, string name, float x, float y, bool isOn, Action<bool> changed, Color onColor, ToggleGroup? group = null,
        string? labelKey = null)
    {
        var node = Rect(parent, name, x, y, 150, 72);
        node.AddComponent(new Image { Color = Color.Hex("#D9CFC7"), CornerRadius = 36 });
        var fill = Rect(node, "on", 0, 0, 150, 72);
        fill.AddComponent(new Image { Color = onColor, CornerRadius = 36, RaycastTarget = false });
        // Nothing slides: this knob is a child of the coloured fill and shows with it as the
        // checkmark, while knob_off stands at the mirrored x of -39. Each leaves 75 - 39 - 30 = 6
        // units to the track's end.
        Rect(fill, "knob", 39, 0, 60, 60).AddComponent(new Image { Color = Color.White, CornerRadius = 30, Shadow = true, RaycastTarget = false });
        var offKnob = Rect(node, "knob_off", -39, 0, 60, 60);
        offKnob.AddComponent(new Image { Color = Color.White, CornerRadius = 30, Shadow = true, RaycastTarget = false });
        if (labelKey != null) Localised(node, "label", labelKey, 0, -62, 200, 44, 32, Palette.InkSoft, true);
        var toggle = node.AddComponent(new Toggle { Checkmark = fill });
        group?.Register(toggle);
        // The starting state is set silently and before the listener is added, so building the
        // switch doesn't call changed.
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.AddListener(on =>
        {
            offKnob.SetActive(!on);
            changed(on);
        });
        // The listener hasn't run yet, so the off knob must be matched to the starting state by
        // hand.
        offKnob.SetActive(!isOn);
        return toggle;
    }

    /// <summary>A round coloured badge carrying an icon.</summary>
    public static Image Badge(Node parent, string name, Sprite icon, float x, float y, Color color, float size = 100)
    {
        // Half the size as corner radius makes the square panel a circle.
        var badge = Panel(parent, name, x, y, size, size, color, size / 2, false);
        badge.RaycastTarget = false;
        Picture(badge.Node, "icon", icon, 0, 0, size * 0.64f, size * 0.64f);
        return badge;
    }

    /// <summary>One choice of a segmented switch; the highlighted face is its checkmark.</summary>
    public static Toggle Segment(Node parent, string name, float x, float y, float w, float h, string textKey, bool isOn,
        ToggleGroup group, Action<bool> changed, Color onColor)
    {
        var node = Rect(parent, name, x, y, w, h);
        node.AddComponent(new Image { Color = Color.Hex("#E6DDD5"), CornerRadius = h / 2 });
        var on = Rect(node, "on", 0, 0, w, h);
        on.AddComponent(new Image { Color = onColor, CornerRadius = h / 2, Shadow = true, RaycastTarget = false });
        // Added after the highlight so the text lies over it; the dark outline keeps white letters
        // readable on the pale unselected face.
        Localised(node, "label", textKey, 0, 0, w - 10, h - 10, 40, Color.White, true, Palette.InkSoft.Scale(0.7f));
        var toggle = node.AddComponent(new Toggle { Checkmark = on });
        group.Register(toggle);
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.AddListener(changed);
        return toggle;
    }

    /// <summary>
    /// Tags the component's node with a Landmark and returns the component, so the call can wrap a
    /// builder in place.
    /// </summary>
    public static T Mark<T>(T component) where T : Component
    {
        component.Node.AddComponent<Landmark>();
        return component;
    }

    /// <param name="listedAs">The name scripts know it by, when not the node's own.</param>
    public static Node Mark(Node node, string? listedAs = null)
    {
        node.AddComponent(new Landmark { ListedAs = listedAs });
        return node;
    }
}
