/*
 * Holds the shared colours that the UI builders take by name, so changing one recolours each place
 * that reads it. UiKit works out button rims with Scale and adjusts outlined text through
 * Contrast, so the drawn colour can differ from the value here. The lobby's stage props mostly
 * carry their own hex values.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The game's colours: warm creams, toy-like saturated accents, dark outlines for numbers.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.Hex("#FFF6E8");
    public static readonly Color Paper = Color.Hex("#FFFDF8");
    public static readonly Color Ink = Color.Hex("#4A3B52");
    public static readonly Color InkSoft = Color.Hex("#66566C");
    public static readonly Color Outline = Color.Hex("#5B3A29");
    public static readonly Color Orange = Color.Hex("#FF9F43");
    public static readonly Color OrangeDark = Color.Hex("#E07B1F");
    public static readonly Color Green = Color.Hex("#4CC38A");
    public static readonly Color GreenDark = Color.Hex("#2E9E6A");
    public static readonly Color Teal = Color.Hex("#3FB8C4");
    public static readonly Color Blue = Color.Hex("#5B9BF0");
    public static readonly Color Pink = Color.Hex("#FF7BA6");
    public static readonly Color Red = Color.Hex("#F05A5A");
    public static readonly Color Yellow = Color.Hex("#FFD25A");
    public static readonly Color Purple = Color.Hex("#9B7BE0");
    /// <summary>
    /// Partly transparent, so the screen stays visible behind a dialog's dimmer.
    /// </summary>
    public static readonly Color Shade = new(0.16f, 0.1f, 0.2f, 0.55f);
}
