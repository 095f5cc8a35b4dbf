using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.StickerKit;

namespace Pawhouse;

/// <summary>The shop's own stickers: the cart, the padlock (the wardrobe's locked tiles wear it too), page arrows, heaps of coins and gems, and the clothes pack's shirt.</summary>
public static class ShopIcons
{
    private static readonly Tone Red = Tone.Of("#8E2230", "#B83442", "#D94848", "#F05A5A");
    private static readonly Tone Steel = Tone.Of("#4A5568", "#64748B", "#A9B6C8", "#CDD6E2");
    private static readonly Tone Gem = Tone.Of("#2C3580", "#4352B0", "#7CC4FF", "#BDEBFF");
    private static readonly Tone Orange = Tone.Of("#A4461A", "#CC5F22", "#F58A30", "#FFA94D");
    private static readonly Tone Ash = Tone.Of("#8A8090", "#A69CAC", "#D3CCD6", "#E6E0E8");
    private static readonly Tone Sky = Tone.Of("#1F4E96", "#2F6CC0", "#4F93E8", "#6FB2FF");

    public static Sprite Cart()
    {
        var s = new Sprite("shop_cart", 128, 128);
        Layers(s, Steel, p => p.Stroke(8, V(8, 24), V(24, 26), V(36, 84), V(100, 84)), 4, 3, 2);
        Layers(s, Red, p => p.Poly(6, V(26, 36), V(112, 36), V(100, 76), V(36, 76)), 5, 4, 3);
        s.Line(50, 44, 54, 68, 4, Color.Hex("#FF9E9E")).Line(70, 44, 70, 68, 4, Color.Hex("#FF9E9E")).Line(90, 44, 86, 68, 4, Color.Hex("#FF9E9E"));
        Layers(s, Steel, p => p.Disc(46, 102, 11).Disc(92, 102, 11), 4, 3, 3);
        s.Circle(46, 102, 4, Color.White).Circle(92, 102, 4, Color.White);
        return s.Line(34, 44, 40, 62, 5, Color.White);
    }

    public static Sprite Padlock()
    {
        var s = new Sprite("shop_padlock", 128, 128);
        Layers(s, Steel, p => p.Stroke(14, V(40, 60), V(40, 40), V(48, 24), V(64, 18), V(80, 24), V(88, 40), V(88, 60)), 5, 4, 3);
        Layers(s, Gold, p => p.Box(22, 56, 84, 60, 14), 6, 5, 3);
        s.Circle(64, 80, 9, Color.Hex("#7A4A10")).Line(64, 84, 64, 100, 8, Color.Hex("#7A4A10"));
        return s.Line(32, 66, 32, 88, 5, Color.White);
    }

    /// <summary>A round page arrow; a dim one marks the end of the row.</summary>
    public static Sprite PageArrow(bool right, bool bright)
    {
        var s = new Sprite((right ? "shop_right_" : "shop_left_") + (bright ? "liang" : "an"), 128, 128);
        Layers(s, bright ? Orange : Ash, p => p.Disc(64, 62, 54), 5, 5, 3);
        var d = right ? 1 : -1;
        Brush(s, bright ? Color.White : Color.Hex("#F4F0F6")).Stroke(16, V(64 - 12 * d, 36), V(64 + 14 * d, 62), V(64 - 12 * d, 88));
        return s;
    }

    /// <summary>A heap of <paramref name="count"/> coins, one to six.</summary>
    public static Sprite CoinHeap(int count)
    {
        var s = new Sprite("shop_coins_" + count, 160, 128);
        foreach (var (x, y) in Heap(count))
        {
            Layers(s, Gold, p => p.Oval(x, y, 26, 22), 4, 5, 3);
            s.Ellipse(x, y, 16, 12, Color.Hex("#F2AE2E")).Line(x - 12, y - 8, x - 4, y - 13, 4, Color.White);
        }
        return s;
    }

    /// <summary>A heap of <paramref name="count"/> gems, one to six.</summary>
    public static Sprite GemHeap(int count)
    {
        var s = new Sprite("shop_gems_" + count, 160, 128);
        foreach (var (x, y) in Heap(count))
        {
            Vector2 tl = V(x - 14, y - 18), tr = V(x + 14, y - 18), r = V(x + 26, y - 4), b = V(x, y + 24), l = V(x - 26, y - 4);
            Layers(s, Gem, p => p.Poly(3, tl, tr, r, b, l), 4, 4, 2);
            s.Polygon(Color.Hex("#D8F4FF"), tl, tr, V(x, y - 4)).Polygon(Color.Hex("#FF86C2"), l, V(x - 6, y - 4), b)
                .Polygon(Color.Hex("#5B8EF0"), V(x + 6, y - 4), r, b);
        }
        return s;
    }

    /// <summary>Where the pieces of a heap lie: a bottom row first, then the ones on top.</summary>
    private static IEnumerable<(float X, float Y)> Heap(int count)
    {
        (float, float)[] spots = { (80, 90), (46, 96), (114, 96), (62, 62), (98, 62), (80, 36) };
        // The top of the heap is drawn last; fewer pieces sit centred on the bottom row.
        var order = count switch
        {
            1 => new[] { 0 },
            2 => new[] { 1, 2 },
            3 => new[] { 1, 2, 0 },
            4 => new[] { 1, 2, 0, 3 },
            5 => new[] { 1, 2, 0, 3, 4 },
            _ => new[] { 1, 2, 0, 3, 4, 5 },
        };
        return order.Select(i => spots[i]);
    }

    /// <summary>A little shirt, the clothes pack's picture.</summary>
    public static Sprite Shirt()
    {
        var s = new Sprite("shop_shirt", 128, 128);
        Layers(s, Sky, p => p.Poly(6, V(40, 18), V(52, 26), V(76, 26), V(88, 18), V(118, 42), V(104, 62), V(94, 56), V(94, 110), V(34, 110), V(34, 56), V(24, 62), V(10, 42)), 6, 5, 3);
        s.Ellipse(64, 26, 12, 7, Color.Hex("#2F6CC0"));
        s.Star(64, 72, 18, 8, Color.Hex("#FFD25A"));
        return s.Line(44, 40, 44, 70, 5, Color.White);
    }
}
