using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Legibility of text: the contrast ratio of two colours from their relative luminance, and the
/// outline a text needs. An outline at least <see cref="OutlineShare"/> of the text's size is what
/// every glyph's edge meets, so such a text is read against its outline whatever lies behind it.
/// </summary>
public static class Contrast
{
    public const double Readable = 4.5;
    public const float OutlineShare = 1f / 14f;

    public static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary><paramref name="colour"/>, darkened in its own hue until it reads against the lighter <paramref name="against"/>.</summary>
    public static Color Deepen(Color colour, Color against)
    {
        for (var i = 0; i < 40 && Ratio(colour, against) < Readable; i++) colour = colour.Scale(0.9f);
        return colour;
    }

    /// <summary>The outline width that makes a text of <paramref name="size"/> read against its outline.</summary>
    public static float OutlineWidth(float size) => MathF.Max(3f, MathF.Ceiling(size * OutlineShare * 2) / 2);
}
