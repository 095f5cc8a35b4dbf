using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.StickerKit;

namespace Pawhouse;

/// <summary>
/// The plane shooter's pictures, drawn as stickers like the house's icons: the sky and its clouds, the
/// toy plane with a puppy at the stick, the friendly enemies, the gems, the bone-shaped shots, the
/// explosion puff, the lives and the red flash of a hit.
/// </summary>
public static class ShooterArt
{
    // The shooter's stickers are twice the icons' size, so their edges are too.
    private const float Big = 2f;

    private static readonly Tone Red = Tone.Of("#8E2230", "#B83442", "#E0484F", "#FF6464");
    private static readonly Tone Sun = Tone.Of("#A86414", "#D08A1C", "#F2AE2E", "#FFD048");
    private static readonly Tone Sky = Tone.Of("#1F4E96", "#2F6CC0", "#6FB2FF", "#A6D4FF");
    private static readonly Tone Lilac = Tone.Of("#5B3FA0", "#7A5BC4", "#A585EA", "#C6AEF8");
    private static readonly Tone Mint = Tone.Of("#1E6E56", "#2A9070", "#45C49A", "#72E0BA");
    private static readonly Tone Cloud = Tone.Of("#5A6E92", "#7E92B8", "#D6E2F4", "#F4F8FF");
    private static readonly Tone Storm = Tone.Of("#3E4466", "#596086", "#9AA2C8", "#B8C0E2");
    private static readonly Tone Bone = Tone.Of("#8A7560", "#AA9278", "#F2E6D2", "#FFFBF2");
    private static readonly Tone Fur = Tone.Of("#7A4A1A", "#A0662A", "#E6A95C", "#F7C987");
    private static readonly Color Eye = Color.Hex("#2B2233");
    private static readonly Color Cheek = Color.Hex("#FF8FB1");

    private static void Part(Sprite s, Tone tone, Action<Pen> body, float k = Big) =>
        Layers(s, tone, body, Edge * k, Lift * k, Inset * k);

    /// <summary>A soft day sky from deep blue at the top to a warm haze at the horizon, with far green hills.</summary>
    public static Sprite Sky_bg()
    {
        var s = new Sprite("shooter_sky", 480, 270);
        var top = Color.Hex("#5FB4FF");
        var low = Color.Hex("#CFEFFF");
        const int bands = 27;
        for (var i = 0; i < bands; i++)
            s.RoundRect(0, i * 10, 480, 11, 0, Color.Lerp(top, low, i / (float)(bands - 1)));
        s.Circle(70, 56, 44, Color.White.WithAlpha(0.3f)).Circle(70, 56, 36, Color.Hex("#FFF3B0")).Circle(70, 56, 30, Color.Hex("#FFE46A"));
        foreach (var (x, r, c) in new[] { (60f, 90f, "#9EDC9A"), (250f, 120f, "#8CD38C"), (430f, 100f, "#A6E0A0") })
            s.Ellipse(x, 290, r * 1.4f, r * 0.75f, Color.Hex(c));
        foreach (var (x, r) in new[] { (150f, 80f), (360f, 90f) })
            s.Ellipse(x, 300, r * 1.5f, r * 0.7f, Color.Hex("#6EC47A"));
        return s;
    }

    /// <summary>A puffy white cloud for the drifting background.</summary>
    public static Sprite CloudPuff()
    {
        var s = new Sprite("shooter_cloud", 256, 128);
        var c = Color.White.WithAlpha(0.9f);
        s.Ellipse(128, 88, 110, 30, c).Circle(84, 70, 38, c).Circle(136, 54, 48, c).Circle(186, 74, 34, c);
        return s.Ellipse(120, 100, 90, 14, Color.Hex("#DCEBFA").WithAlpha(0.8f));
    }

    /// <summary>The toy plane, nose to the right, with a puppy in goggles in the cockpit.</summary>
    public static Sprite Plane()
    {
        var s = new Sprite("shooter_plane", 256, 160);
        // Wheel and strut first, so the body sits on them.
        Brush(s, Color.Hex("#5A6272")).Stroke(6, V(132, 100), V(124, 134));
        s.Circle(124, 136, 13, Color.Hex("#3A4050")).Circle(124, 136, 5, Color.Hex("#CDD6E2"));
        Part(s, Red, p => p.Poly(6, V(18, 30), V(46, 30), V(70, 80), V(26, 80)));
        // The pilot: head, ears and goggles over the cockpit's rim.
        Part(s, Fur, p => p.Disc(130, 34, 24).Oval(107, 42, 8, 15).Oval(153, 42, 8, 15), 1.2f);
        s.Ellipse(136, 44, 12, 9, Color.Hex("#FFE8C8")).Circle(140, 40, 4, Eye);
        s.Circle(121, 28, 9, Sky.Edge).Circle(141, 28, 9, Sky.Edge).Circle(121, 28, 6, Sky.Fill).Circle(141, 28, 6, Sky.Fill);
        s.Line(112, 22, 150, 22, 4, Sky.Edge);
        Part(s, Red, p => p.Oval(124, 84, 96, 32));
        s.Ellipse(130, 100, 76, 8, Red.Shade);
        s.RoundRect(66, 54, 12, 60, 6, Color.White.WithAlpha(0.85f));
        Part(s, Sun, p => p.Oval(126, 92, 56, 11), 1f);
        Part(s, Sun, p => p.Oval(42, 82, 22, 7), 0.8f);
        Part(s, Sun, p => p.Disc(218, 84, 18), 1f);
        Part(s, Bone, p => p.Oval(238, 50, 7, 28).Oval(238, 118, 7, 28), 0.8f);
        s.Circle(176, 74, 9, Color.White).Circle(176, 74, 6, Sky.Fill);
        return Gloss(s, 124, 84, 72, 215, 250, 8);
    }

    /// <summary>A friendly rocket pointing left, with big eyes and a flame behind.</summary>
    public static Sprite Rocket()
    {
        var s = new Sprite("shooter_rocket", 256, 128);
        Part(s, Sun, p => p.Poly(10, V(196, 44), V(250, 64), V(196, 84)), 1.2f);
        Brush(s, Color.Hex("#FFF3B0")).Poly(4, V(200, 54), V(232, 64), V(200, 74));
        Part(s, Sky, p => p.Poly(6, V(170, 20), V(196, 8), V(196, 44)).Poly(6, V(170, 108), V(196, 120), V(196, 84)));
        Part(s, Red, p => p.Poly(14, V(30, 64), V(70, 30), V(190, 34), V(190, 94), V(70, 98)));
        s.Polygon(Color.White, V(40, 64), V(70, 40), V(84, 40), V(84, 88), V(70, 88));
        s.Circle(112, 56, 14, Color.White).Circle(146, 56, 14, Color.White).Circle(110, 58, 8, Eye).Circle(144, 58, 8, Eye);
        s.Circle(107, 54, 3, Color.White).Circle(141, 54, 3, Color.White);
        Brush(s, Eye).Stroke(4, V(116, 80), V(128, 86), V(140, 80));
        return Gloss(s, 120, 64, 44, 210, 250, 6);
    }

    /// <summary>A round saucer with a smiling pilot under its dome.</summary>
    public static Sprite Saucer(bool quick)
    {
        var s = new Sprite(quick ? "shooter_saucer_quick" : "shooter_saucer", 192, 160);
        var hull = quick ? Mint : Lilac;
        Part(s, Sky, p => p.Disc(96, 64, 44), 1.2f);
        Brush(s, Color.Hex(quick ? "#B6F2A0" : "#FFC2DE")).Disc(96, 70, 30);
        s.Circle(86, 64, 6, Eye).Circle(106, 64, 6, Eye).Circle(84, 62, 2, Color.White).Circle(104, 62, 2, Color.White);
        Brush(s, Eye).Stroke(3, V(88, 78), V(96, 82), V(104, 78));
        s.Circle(78, 76, 5, Cheek).Circle(114, 76, 5, Cheek);
        Part(s, hull, p => p.Oval(96, 106, 84, 26));
        foreach (var x in new[] { 44f, 72f, 96f, 120f, 148f })
            s.Circle(x, 108, 7, Color.Hex("#FFE46A"));
        if (quick) Brush(s, hull.Edge).Stroke(5, V(96, 22), V(96, 8)).Disc(96, 8, 7);
        return Gloss(s, 96, 60, 34, 200, 245, 6);
    }

    /// <summary>A sleepy cloud that drifts along, the slow target.</summary>
    public static Sprite SleepyCloud()
    {
        var s = new Sprite("shooter_sleepy_cloud", 224, 160);
        Part(s, Storm, p => p.Oval(112, 104, 92, 40).Disc(76, 80, 40).Disc(130, 62, 50).Disc(174, 90, 34));
        Brush(s, Eye).Stroke(4, V(88, 96), V(98, 100), V(108, 96)).Stroke(4, V(128, 96), V(138, 100), V(148, 96));
        s.Circle(82, 110, 7, Cheek).Circle(154, 110, 7, Cheek).Ellipse(118, 116, 8, 5, Eye);
        Brush(s, Color.White).Stroke(4, V(176, 40), V(192, 40), V(176, 56), V(192, 56));
        return Gloss(s, 130, 62, 38, 200, 245, 6);
    }

    /// <summary>The gem of each name, from the small blue drop to the rainbow diamond.</summary>
    public static Sprite Gem(int kind)
    {
        var (tone, name) = kind switch
        {
            1 => (Sky, "baoshi1"), 2 => (Mint, "baoshi2"), 3 => (Lilac, "baoshi3"),
            4 => (Tone.Of("#A02858", "#C8407A", "#FF7BA6", "#FFA8C8"), "baoshi4"), 5 => (Sun, "baoshi5"),
            _ => (Red, "baoshi6"),
        };
        var s = new Sprite("shooter_" + name, 128, 128);
        Vector2 tl = V(38, 26), tr = V(90, 26), r = V(114, 52), b = V(64, 112), l = V(14, 52);
        Part(s, tone, p => p.Poly(4, tl, tr, r, b, l), 1f);
        s.Polygon(tone.Fill.Scale(1.1f), tl, tr, V(82, 52), V(46, 52)).Polygon(tone.Shade, V(46, 52), V(82, 52), b);
        Brush(s, Color.White).Stroke(6, V(40, 36), V(30, 50));
        return s.Star(100, 26, 12, 4, Color.White);
    }

    /// <summary>The plane's shot: a little bone.</summary>
    public static Sprite Shot()
    {
        var s = new Sprite("shooter_bone_shot", 128, 64);
        Part(s, Bone, p => p.Bone(V(28, 32), V(100, 32), 16, 13), 1f);
        return s;
    }

    /// <summary>An explosion: a sunny starburst in a ring of puffs.</summary>
    public static Sprite Puff()
    {
        var s = new Sprite("shooter_boom", 192, 192);
        var star = new Vector2[16];
        for (var i = 0; i < star.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / star.Length);
            var radius = i % 2 == 0 ? 90f : 52f;
            star[i] = V(96 + cos * radius, 96 + sin * radius);
        }
        s.Polygon(Color.Hex("#FF9F43"), star);
        s.Circle(96, 96, 50, Color.Hex("#FFD048")).Circle(96, 96, 30, Color.Hex("#FFF6C8"));
        for (var i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 8 + 0.3f);
            s.Circle(96 + cos * 70, 96 + sin * 70, 16, Color.White.WithAlpha(0.9f));
        }
        return s;
    }

    /// <summary>A life: a red heart with a white paw.</summary>
    public static Sprite Life()
    {
        var s = new Sprite("shooter_life", 128, 128);
        Part(s, Red, p => p.Disc(44, 48, 28).Disc(84, 48, 28).Poly(6, V(20, 60), V(108, 60), V(64, 108)), 1f);
        Paw(Brush(s, Color.White.WithAlpha(0.85f)), 64, 62, 1.3f);
        return Gloss(s, 44, 48, 18, 200, 250, 5);
    }

    /// <summary>The hurt flash: red glowing in from the screen's edges.</summary>
    public static Sprite HurtGlow()
    {
        var s = new Sprite("shooter_hurt", 192, 108);
        var red = Color.Hex("#FF3048");
        for (var i = 0; i < 10; i++)
        {
            var w = 3 + i * 2.2f;
            var c = red.WithAlpha(0.09f);
            s.RoundRect(0, 0, 192, w, 0, c).RoundRect(0, 108 - w, 192, w, 0, c)
                .RoundRect(0, w, w, 108 - 2 * w, 0, c).RoundRect(192 - w, w, w, 108 - 2 * w, 0, c);
        }
        return s;
    }

    /// <summary>A stopwatch for the clock.</summary>
    public static Sprite Stopwatch()
    {
        var s = new Sprite("shooter_clock", 128, 128);
        Part(s, Sky, p => p.Box(54, 6, 20, 16, 4).Disc(64, 70, 46), 1f);
        s.Circle(64, 70, 34, Color.White);
        Brush(s, Eye).Stroke(7, V(64, 70), V(64, 46)).Stroke(7, V(64, 70), V(82, 78));
        return s.Circle(64, 70, 6, Red.Fill);
    }
}
