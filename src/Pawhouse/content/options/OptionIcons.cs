using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The options panel's own icons, on the 128-pixel box of <see cref="Icons"/>.</summary>
public static class OptionIcons
{
    private static readonly Color White = Color.White;

    public static Sprite Globe() => new Sprite("icon_globe", 128, 128)
        .Ring(64, 64, 40, 50, White).Ellipse(64, 64, 14, 44, White.WithAlpha(0.85f))
        .Line(18, 64, 110, 64, 8, White).Line(28, 42, 100, 42, 6, White.WithAlpha(0.8f)).Line(28, 86, 100, 86, 6, White.WithAlpha(0.8f));

    /// <summary>A box of saves with a curved arrow going back round it.</summary>
    public static Sprite Backups() => new Sprite("icon_backups", 128, 128)
        .RoundRect(38, 44, 52, 50, 10, White).Line(46, 60, 82, 60, 6, White.WithAlpha(0.45f)).Line(46, 76, 82, 76, 6, White.WithAlpha(0.45f))
        .Ring(64, 64, 48, 56, White.WithAlpha(0.7f)).Circle(20, 50, 10, White);

    /// <summary>A small and a big letter A.</summary>
    public static Sprite Letters() => new Sprite("icon_letters", 128, 128)
        .Line(14, 100, 34, 52, 9, White).Line(34, 52, 54, 100, 9, White).Line(22, 84, 46, 84, 7, White)
        .Line(58, 108, 86, 24, 12, White).Line(86, 24, 114, 108, 12, White).Line(68, 80, 104, 80, 9, White);

    /// <summary>The speaker struck through: silent.</summary>
    public static Sprite Silent() => new Sprite("icon_silent", 128, 128)
        .RoundRect(18, 46, 28, 36, 6, White)
        .Polygon(White, new Vector2(40, 48), new Vector2(74, 22), new Vector2(74, 106), new Vector2(40, 80))
        .Line(88, 44, 116, 84, 10, White).Line(116, 44, 88, 84, 10, White);
}
