/*
 * Composes each icon from flat shapes on a fresh 128 by 128 sprite, where y grows downward. Each
 * shape call returns the sprite, so a method is mostly one chain, and shapes drawn later cover
 * earlier ones. Heart, Bone, Star and Paw can be tinted; the others are white, apart from the
 * gear's hub, and so show up on coloured button faces and badges. No state is kept between calls:
 * each call builds a new sprite.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The lobby and common UI icons, drawn as vector sprites on a 128-pixel box.</summary>
public static class Icons
{
    private static readonly Color White = Color.White;

    public static Sprite Play() => new Sprite("icon_play", 128, 128)
        .Polygon(White, new Vector2(40, 22), new Vector2(108, 64), new Vector2(40, 106));

    /// <summary>
    /// Eight circles sit on the rim of the 44-unit disc at 45-degree steps and read as teeth. Each
    /// reaches 44 + 14 = 58 units from the centre, inside the box's 64. The hub is painted last in
    /// a fixed grey-blue, not cut out, so it keeps that colour whatever lies behind the icon.
    /// </summary>
    public static Sprite Gear()
    {
        var s = new Sprite("icon_gear", 128, 128);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var c = new Vector2(64 + MathF.Cos(a) * 44, 64 + MathF.Sin(a) * 44);
            s.Circle(c.X, c.Y, 14, White);
        }
        return s.Circle(64, 64, 44, White).Circle(64, 64, 18, Color.Hex("#8FA3B8"));
    }

    public static Sprite Paw(Color? color = null)
    {
        var c = color ?? White;
        return new Sprite("icon_paw", 128, 128)
            .Ellipse(64, 84, 32, 27, c)
            .Ellipse(28, 52, 13, 17, c).Ellipse(50, 32, 13, 17, c).Ellipse(78, 32, 13, 17, c).Ellipse(100, 52, 13, 17, c);
    }

    public static Sprite Plane() => new Sprite("icon_plane", 128, 128)
        .Polygon(White, new Vector2(16, 70), new Vector2(112, 40), new Vector2(88, 64), new Vector2(112, 88))
        .Polygon(White, new Vector2(52, 60), new Vector2(70, 20), new Vector2(82, 26), new Vector2(74, 58))
        .Polygon(White, new Vector2(52, 72), new Vector2(70, 108), new Vector2(82, 102), new Vector2(74, 74));

    /// <summary>
    /// The circles' radius of 10 is half the stroke's 20, which rounds the four ends.
    /// </summary>
    public static Sprite Close() => new Sprite("icon_close", 128, 128)
        .Line(34, 34, 94, 94, 20, White).Line(94, 34, 34, 94, 20, White)
        .Circle(34, 34, 10, White).Circle(94, 94, 10, White).Circle(94, 34, 10, White).Circle(34, 94, 10, White);

    /// <summary>
    /// The factor d mirrors the x offsets about 64: the tip lands at 84 for right and at 44 for
    /// left. Circles of half the stroke's width round the ends and the corner.
    /// </summary>
    public static Sprite Arrow(bool right)
    {
        var s = new Sprite(right ? "icon_next" : "icon_prev", 128, 128);
        var d = right ? 1 : -1;
        return s.Line(64 - 16 * d, 28, 64 + 20 * d, 64, 22, White).Line(64 + 20 * d, 64, 64 - 16 * d, 100, 22, White)
            .Circle(64 - 16 * d, 28, 11, White).Circle(64 + 20 * d, 64, 11, White).Circle(64 - 16 * d, 100, 11, White);
    }

    public static Sprite Note() => new Sprite("icon_music", 128, 128)
        .Ellipse(42, 96, 20, 15, White).Ellipse(94, 84, 20, 15, White)
        .Line(58, 96, 58, 28, 10, White).Line(110, 84, 110, 18, 10, White)
        .Polygon(White, new Vector2(53, 22), new Vector2(115, 10), new Vector2(115, 34), new Vector2(53, 46));

    public static Sprite Speaker() => new Sprite("icon_sound", 128, 128)
        .RoundRect(18, 46, 28, 36, 6, White)
        .Polygon(White, new Vector2(40, 48), new Vector2(74, 22), new Vector2(74, 106), new Vector2(40, 80))
        .Ring(74, 64, 22, 32, White.WithAlpha(0.9f)).Ring(74, 64, 40, 50, White.WithAlpha(0.7f));

    public static Sprite Heart(Color color) => new Sprite("icon_heart", 128, 128)
        .Circle(44, 48, 28, color).Circle(84, 48, 28, color)
        .Polygon(color, new Vector2(18, 60), new Vector2(110, 60), new Vector2(64, 112));

    public static Sprite Bone(Color color) => new Sprite("icon_bone", 128, 128)
        .RoundRect(30, 52, 68, 24, 10, color)
        .Circle(28, 50, 16, color).Circle(28, 78, 16, color).Circle(100, 50, 16, color).Circle(100, 78, 16, color);

    public static Sprite Star(Color color) => new Sprite("icon_star", 128, 128).Star(64, 68, 58, 26, color);

    public static Sprite Pause() => new Sprite("icon_pause", 128, 128)
        .RoundRect(34, 26, 22, 76, 8, White).RoundRect(72, 26, 22, 76, 8, White);
}
