/*
 * Draws wardrobe icons with code instead of loading pictures. Of derives a four-step tone from the
 * garment's fabric colour and hands a fresh sprite to the method for its slot, where the item
 * number picks the shape. Those methods paint in order, later shapes covering earlier ones, so the
 * sequence of calls is part of the drawing. Sticker makes the outlined pieces, while direct sprite
 * calls and Brush add flat details. Coordinates are pixels with y growing downwards, and many
 * shapes mirror about x = 64.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.StickerKit;

namespace Pawhouse;

/// <summary>
/// The wardrobe's tile icons, one sticker per garment on a 128-pixel box, in the colour of the
/// material the garment wears on the puppy: tops and shoes by their cut and trims, glasses and hats
/// by their shape, necklaces by their pendant.
/// </summary>
public static class GarmentIcons
{
    /// <summary>
    /// These tones run from darkest to lightest and stay the same whatever the fabric, for soles,
    /// metal and other trims that shouldn't take the garment's colour.
    /// </summary>
    private static readonly Tone Silver = Tone.Of("#4A5568", "#64748B", "#A9B6C8", "#DDE4EE");
    private static readonly Tone Snow = Tone.Of("#8A8FA0", "#A9AEBE", "#E6E9F0", "#FFFFFF");
    private static readonly Tone Ruby = Tone.Of("#7A1020", "#A8182E", "#E0304A", "#FF5A6E");
    private static readonly Tone Navy = Tone.Of("#101A3A", "#1C2A5A", "#2A3E80", "#3A5DA8");
    private static readonly Color Glass = Color.Hex("#DDF3FF");
    private static readonly Color Smoke = Color.Hex("#2A2E3A");

    /// <summary>
    /// The item must be a valid index into the slot's fabrics, as the colour is looked up before
    /// anything is drawn. The same number then selects the cut, so reordering the fabrics would
    /// pair colours with the wrong shapes. A slot not named in the switch is drawn as a shoe.
    /// </summary>
    public static Sprite Of(ClothesType slot, int item)
    {
        // Alpha is forced to 1 so that a see-through fabric still gives a solid icon.
        var fabric = Garments.Fabrics(slot)[item].Color with { A = 1 };
        var s = new Sprite($"clothes_{ClothesSlot.Of(slot).Name}_{item}", 128, 128);
        var tone = ToneOf(fabric);
        switch (slot)
        {
            case ClothesType.SHANGYI: Top(s, item, tone); break;
            case ClothesType.YANJING: Glasses(s, item, tone); break;
            case ClothesType.MAOZI: Hat(s, item, tone); break;
            case ClothesType.XIANGLIAN: Necklace(s, item, tone); break;
            default: Shoe(s, item, tone); break;
        }
        return s;
    }

    /// <summary>
    /// Builds the tone from darkest to lightest by scaling one colour, and the last step is the
    /// fabric colour itself. A channel of 0.5 becomes 0.21, 0.3, 0.42 and 0.5.
    /// </summary>
    private static Tone ToneOf(Color c) => new(c.Scale(0.42f), c.Scale(0.6f), c.Scale(0.84f), c);

    /// <summary>
    /// The lift shrinks in proportion to the edge, so a piece with half the usual edge is raised
    /// half as much and small trims don't look too heavy.
    /// </summary>
    private static void Sticker(Sprite s, Tone tone, Action<Pen> body, float edge = Edge) =>
        Layers(s, tone, body, edge, Lift * edge / Edge, Inset);

    // ---- Tops ------------------------------------------------------------------------------------

    private static void Top(Sprite s, int item, Tone t)
    {
        // Items 5, 3, 6, 7 and 8 have their own silhouettes and leave here; the rest share the
        // short-sleeved body below and differ only in trim.
        if (item == 5) { Tutu(s, t); return; }
        if (item is 3 or 6 or 7 or 8) { Coat(s, item, t); return; }
        // The outline is symmetric: the x values pair up to 128, such as 42 with 86 and 16 with
        // 112. Keep those sums when moving a corner.
        Sticker(s, t, p => p.Poly(5, V(42, 22), V(86, 22), V(112, 44), V(100, 62), V(92, 56), V(92, 108), V(36, 108), V(36, 56), V(28, 62), V(16, 44)));
        Brush(s, t.Shade).Oval(64, 24, 13, 8);
        switch (item)
        {
            case 0:
                // With y pointing down, angles from 20 to 160 trace the lower part of the circle,
                // so the white trim hangs under the neck opening.
                Brush(s, White).Stroke(4, Arc(64, 22, 14, 20, 160, 8));
                s.RoundRect(70, 62, 14, 14, 3, t.Shade);
                break;
            case 1:
                // The larger white heart goes first and leaves a rim of about 5 pixels around the
                // red one.
                Heart(s, 64, 68, 15, White);
                Heart(s, 64, 68, 10, Ruby.Fill);
                break;
            case 2:
                s.Polygon(White, V(50, 20), V(64, 32), V(54, 40)).Polygon(White, V(78, 20), V(64, 32), V(74, 40));
                s.Line(64, 32, 64, 58, 3, t.Shade).Circle(64, 42, 3, White).Circle(64, 52, 3, White);
                break;
            case 4:
                s.Polygon(White, V(44, 22), V(84, 22), V(88, 42), V(64, 60), V(40, 42));
                // A triangle in the fabric colour is painted over the white collar to open its V;
                // it has to follow the white shape.
                s.Polygon(t.Fill, V(54, 22), V(74, 22), V(64, 46));
                s.Line(46, 30, 82, 30, 2.5f, Navy.Shade);
                Bow(s, 64, 58, 9, Ruby);
                foreach (var y in new[] { 78f, 90f }) s.Line(40, y, 88, y, 3, White.WithAlpha(0.8f));
                break;
            default:
                foreach (var (x, y, r) in new[] { (50f, 50f, 7f), (78f, 62f, 9f), (56f, 86f, 6f), (82f, 92f, 6f), (46f, 70f, 5f) })
                    s.Star(x, y, r, r * 0.4f, White);
                s.RoundRect(36, 98, 56, 8, 4, Gold.Fill);
                break;
        }
        s.Line(42, 60, 42, 96, 4, White.WithAlpha(0.6f));
    }

    /// <summary>
    /// The skirt comes first and the bodice overlaps it, reaching down to y = 70 while the skirt
    /// starts at 64.
    /// </summary>
    private static void Tutu(Sprite s, Tone t)
    {
        Sticker(s, t, p => p.Poly(6, V(20, 100), V(108, 100), V(90, 64), V(38, 64)));
        Sticker(s, t, p => p.Box(44, 26, 40, 44, 12));
        Brush(s, t.Shade).Stroke(6, V(48, 28), V(52, 14)).Stroke(6, V(80, 28), V(76, 14));
        // Places six scallops, at x = 26, 39, 52, 65, 78 and 91; the next, 104, is past the limit.
        // A radius of 7 on a step of 13 makes neighbours overlap by one pixel.
        for (var x = 26f; x <= 102; x += 13) s.Circle(x, 100, 7, t.Fill.Scale(1.12f));
        // The waistband covers y 62 to 70, exactly where bodice and skirt overlap, so it must come
        // after both.
        s.RoundRect(42, 62, 44, 8, 4, White);
        Bow(s, 64, 66, 8, Tone.Of("#B0306A", "#D9507F", "#FF7BA6", "#FFB3CC"));
        s.Line(50, 34, 50, 54, 4, White.WithAlpha(0.6f));
    }

    /// <summary>
    /// Only items 3, 6, 7 and 8 get here, so the default case is item 8. The collar oval is drawn
    /// before the body, which hides its lower part and leaves the top standing up behind the neck.
    /// </summary>
    private static void Coat(Sprite s, int item, Tone t)
    {
        Sticker(s, t, p => p.Oval(64, 24, 26, 16));
        Sticker(s, t, p => p.Poly(5, V(40, 24), V(88, 24), V(110, 50), V(104, 92), V(94, 92), V(92, 116), V(36, 116), V(34, 92), V(24, 92), V(18, 50)));
        Brush(s, t.Shade).Oval(64, 26, 16, 9);
        s.Line(64, 34, 64, 114, 3, t.Shade);
        switch (item)
        {
            case 3:
                foreach (var y in new[] { 50f, 70f, 90f })
                {
                    s.Line(52, y, 76, y, 4, Color.Hex("#8A5A1C"));
                    // The toggle starts 5 pixels above y and is 10 high, so it sits centred on its
                    // cord.
                    s.RoundRect(58, y - 5, 12, 10, 4, Color.Hex("#C9782E"));
                }
                s.Line(44, 42, 40, 100, 5, White.WithAlpha(0.7f));
                break;
            case 6:
                Sticker(s, Gold, p => p.Disc(64, 64, 18), 3);
                s.Star(64, 64, 14, 6, Ruby.Fill);
                break;
            case 7:
                // Knits five rows, y = 48 to 104, of six small V shapes. A V falls 4 pixels and
                // climbs back over a width of 8, so it ends where the next begins and the row
                // reads as one zigzag from 40 to 88.
                for (var y = 48f; y <= 104; y += 14)
                    for (var x = 40f; x < 88; x += 8) s.Line(x, y, x + 4, y + 4, 2.5f, White.WithAlpha(0.55f)).Line(x + 4, y + 4, x + 8, y, 2.5f, White.WithAlpha(0.55f));
                s.RoundRect(36, 106, 56, 9, 4, t.Shade);
                break;
            default:
                // Repeats the front seam at twice the width, so the gold hides the shaded line
                // drawn for the other coats.
                s.Line(64, 34, 64, 114, 6, Gold.Fill);
                foreach (var x in new[] { 22f, 106f }) Sticker(s, Gold, p => p.Oval(x, 52, 10, 7), 3);
                Brush(s, White).Oval(64, 30, 22, 9);
                foreach (var y in new[] { 56f, 76f, 96f }) s.Circle(64, y, 4, Gold.Deep);
                break;
        }
    }

    // ---- Glasses ---------------------------------------------------------------------------------

    private static void Glasses(Sprite s, int item, Tone t)
    {
        switch (item)
        {
            case 0:
                Arms(s, t, 60);
                // The ring has radius 19 and width 6, so its inner side falls at 16, the radius of
                // the glass, and no gap shows between them.
                foreach (var x in Eyes) { s.Circle(x, 64, 16, Glass); Sticker(s, t, p => p.Stroke(6, Arc(x, 64, 19, 0, 360, 24)), 3); }
                Bridge(s, t, 60);
                break;
            case 1:
                Arms(s, t, 60);
                foreach (var x in Eyes) { Sticker(s, t, p => HeartPen(p, x, 66, 22), 4); Heart(s, x, 66, 13, Color.Hex("#FFC2D4")); }
                Bridge(s, t, 58);
                break;
            case 2:
                Arms(s, t, 62);
                // The darkest star is larger and 2 pixels lower than the others, which gives the
                // frame an outline and a heavier underside.
                foreach (var x in Eyes) { s.Star(x, 66, 30, 14, t.Deep).Star(x, 64, 26, 12, t.Edge).Star(x, 64, 20, 9, t.Fill); s.Circle(x, 66, 8, Glass); }
                Bridge(s, t, 62);
                break;
            case 3:
                Arms(s, t, 58);
                foreach (var x in Eyes) Sticker(s, t, p => p.Poly(6, V(x - 20, 54), V(x + 20, 54), V(x + 16, 78), V(x - 14, 78)), 4);
                foreach (var x in Eyes) s.Polygon(Smoke, V(x - 16, 57), V(x + 16, 57), V(x + 12, 75), V(x - 11, 75));
                // The bar across the brow is drawn after both lenses to join them and cover their
                // top edges, so this pair needs no separate bridge.
                Sticker(s, t, p => p.Box(18, 50, 92, 8, 4), 3);
                foreach (var x in Eyes) s.Line(x - 10, 62, x - 4, 60, 3, White.WithAlpha(0.5f));
                break;
            case 4:
                Arms(s, t, 60);
                Sticker(s, t, p => p.Box(16, 46, 96, 38, 6), 4);
                // The two panes are 38 wide inside a frame of 96, leaving 6 pixels at the outer
                // sides and 8 between them for the nose.
                s.RoundRect(22, 52, 38, 26, 4, Color.Hex("#FF3B3B").WithAlpha(0.85f)).RoundRect(68, 52, 38, 26, 4, Color.Hex("#2EE6FF").WithAlpha(0.85f));
                break;
            case 5:
                Sticker(s, t, p => p.Stroke(10, V(6, 66), V(122, 66)), 3);
                foreach (var x in Eyes) { Sticker(s, t, p => p.Disc(x, 64, 22), 4); s.Circle(x, 64, 15, Color.Hex("#5AB8FF")); s.Circle(x - 5, 58, 4, White); }
                Bridge(s, t, 64);
                break;
            case 6:
                Sticker(s, t, p => p.Stroke(3, Curve(V(60, 84), V(40, 112), V(18, 86))), 2);
                s.Circle(76, 58, 20, Glass);
                Sticker(s, t, p => p.Stroke(6, Arc(76, 58, 23, 0, 360, 24)), 3);
                s.Line(68, 48, 74, 44, 4, White);
                break;
            case 7:
                Arms(s, t, 58);
                foreach (var x in Eyes)
                {
                    // The sign turns one set of offsets into a mirrored pair: the outer tip at x +
                    // 26 * sx lands on 12 for the left eye and 116 for the right.
                    var sx = x < 64 ? -1 : 1;
                    Sticker(s, t, p => p.Poly(6, V(x - 16 * sx, 76), V(x - 20 * sx, 58), V(x + 26 * sx, 46), V(x + 18 * sx, 74)), 4);
                    s.Ellipse(x, 64, 13, 9, Color.Hex("#FFC2E0"));
                    s.Star(x + 20 * sx, 50, 6, 2.5f, White);
                }
                break;
            case 8:
                Arms(s, t, 56);
                foreach (var x in Eyes)
                {
                    var sx = x < 64 ? -1 : 1;
                    var drop = new[] { V(x - 18 * sx, 52), V(x + 16 * sx, 52), V(x + 18 * sx, 62), V(x + 4 * sx, 84), V(x - 14 * sx, 78), V(x - 20 * sx, 62) };
                    Sticker(s, t, p => p.Poly(4, drop), 3);
                    // Shrinks the frame's corners to 0.8 of their distance from (x, 66), so the
                    // glass follows the same outline inside it: a corner at y = 52 moves to 54.8
                    // and one at 84 to 80.4.
                    s.Polygon(Color.Hex("#FFB347"), drop.Select(v => V(x + (v.X - x) * 0.8f, 66 + (v.Y - 66) * 0.8f)).ToArray());
                }
                s.Line(52, 52, 76, 52, 3, t.Edge);
                Bridge(s, t, 60);
                break;
            default:
                foreach (var x in new[] { 12f, 116f }) Sticker(s, Silver, p => p.Disc(x, 64, 10), 3);
                Sticker(s, t, p => p.Poly(10, V(16, 52), V(112, 52), V(108, 78), V(20, 78)), 4);
                s.Line(26, 60, 102, 60, 4, White.WithAlpha(0.7f));
                break;
        }
    }

    /// <summary>
    /// The lens centres lie 26 pixels either side of 64; the mirrored cases test x &lt; 64 to tell
    /// left from right, so the values must stay on opposite sides of it.
    /// </summary>
    private static readonly float[] Eyes = [38f, 90f];

    private static void Arms(Sprite s, Tone t, float y) =>
        Brush(s, t.Edge).Stroke(5, V(14, y), V(4, y - 6)).Stroke(5, V(114, y), V(124, y - 6));

    /// <summary>
    /// The arc's centre is 8 below y and its radius 10, so the bridge peaks at y - 2 and its ends
    /// come down to about y + 5, some 9 pixels either side of the middle.
    /// </summary>
    private static void Bridge(Sprite s, Tone t, float y) => Sticker(s, t, p => p.Stroke(5, Arc(64, y + 8, 10, 200, 340, 6)), 3);

    // ---- Hats ------------------------------------------------------------------------------------

    private static void Hat(Sprite s, int item, Tone t)
    {
        switch (item)
        {
            case 0:
                Sticker(s, t, p => p.Poly(2, Arc(64, 86, 42, 180, 360, 16)));
                Sticker(s, t, p => p.Box(18, 80, 92, 22, 10));
                // Eight ribs, from x = 28 to 98, are drawn on the band and so must follow it.
                for (var x = 28f; x < 104; x += 10) s.Line(x, 84, x, 98, 3, t.Shade);
                Sticker(s, Snow, p => p.Disc(64, 36, 13), 4);
                break;
            case 1:
                // The peak precedes the crown, which then covers the end tucked under it.
                Sticker(s, t, p => p.Oval(92, 88, 30, 10), 4);
                Sticker(s, t, p => p.Poly(2, Arc(58, 88, 40, 180, 360, 16)));
                s.Line(58, 48, 58, 86, 3, t.Shade);
                s.Circle(58, 46, 5, t.Shade);
                Brush(s, White).Stroke(5, Arc(58, 88, 30, 215, 250, 4));
                break;
            case 2:
                Sticker(s, t, p => p.Poly(4, V(64, 20), V(96, 108), V(32, 108)));
                foreach (var (x, y) in new[] { (56f, 64f), (72f, 82f), (54f, 96f), (68f, 46f) }) s.Circle(x, y, 5, Color.Hex("#FFE066"));
                Sticker(s, Gold, p => p.Disc(64, 18, 10), 4);
                break;
            case 3:
                Sticker(s, t, p => p.Poly(6, V(6, 70), V(30, 88), V(98, 88), V(122, 70), V(104, 98), V(24, 98)));
                Sticker(s, t, p => p.Poly(8, V(40, 82), V(36, 40), V(54, 32), V(64, 40), V(74, 32), V(92, 40), V(88, 82)));
                s.RoundRect(38, 70, 52, 10, 3, Color.Hex("#6B3E1F"));
                break;
            case 4:
                Sticker(s, t, p => p.Box(34, 74, 60, 30, 6));
                // The three discs share one pen body, so the puffs are made as a single sticker
                // and not as three overlapping ones.
                Sticker(s, t, p => p.Disc(44, 50, 20).Disc(64, 40, 24).Disc(84, 50, 20));
                s.Line(48, 80, 48, 98, 3, t.Shade).Line(64, 80, 64, 98, 3, t.Shade).Line(80, 80, 80, 98, 3, t.Shade);
                break;
            case 5:
                Bow(s, 64, 64, 40, t);
                break;
            case 6:
                Sticker(s, t, p => p.Stroke(10, Arc(64, 64, 40, 0, 360, 32)), 4);
                var petals = new[] { Color.Hex("#FF8FB8"), Color.White, Color.Hex("#FFB86B"), Color.Hex("#C6A2FF") };
                for (var i = 0; i < 7; i++)
                {
                    var a = i * MathF.Tau / 7;
                    // Seven flowers sit evenly on the ring of radius 40. The colours cycle as 0,
                    // 1, 2, 3, 0, 1, 2, so the last flower still differs from the first beside it.
                    Flower(s, 64 + MathF.Cos(a) * 40, 64 + MathF.Sin(a) * 40, 11, petals[i % 4]);
                }
                break;
            case 7:
                Sticker(s, t, p => p.Poly(3, V(22, 100), V(18, 42), V(42, 70), V(64, 30), V(86, 70), V(110, 42), V(106, 100)));
                foreach (var (x, y) in new[] { (18f, 40f), (64f, 28f), (110f, 40f) }) s.Circle(x, y, 6, t.Fill);
                s.Circle(64, 84, 8, Ruby.Fill).Circle(40, 86, 5, Color.Hex("#3D7BFF")).Circle(88, 86, 5, Color.Hex("#3D7BFF"));
                break;
            case 8:
                // The side factor mirrors one horn, putting its tip at x = 6 on the left and 122
                // on the right.
                foreach (var side in new[] { -1f, 1f })
                    Sticker(s, Snow, p => p.Poly(3, V(64 + side * 36, 72), V(64 + side * 58, 50), V(64 + side * 58, 20), V(64 + side * 46, 60), V(64 + side * 30, 64)), 4);
                Sticker(s, t, p => p.Poly(2, Arc(64, 96, 38, 180, 360, 16)));
                Sticker(s, Gold, p => p.Box(24, 90, 80, 14, 6), 4);
                s.Line(64, 58, 64, 88, 6, t.Shade);
                break;
            default:
                // The antenna must come before the helmet: its foot at (84, 24) lies just inside
                // the disc of radius 48, which hides it.
                Sticker(s, Snow, p => p.Stroke(4, V(84, 24), V(92, 8)), 3);
                s.Circle(93, 8, 6, Color.Hex("#FF5050"));
                Sticker(s, Snow, p => p.Disc(64, 66, 48));
                s.Circle(64, 66, 40, Color.Hex("#BFE9FF"));
                Brush(s, White).Stroke(6, Arc(64, 66, 32, 200, 250, 5));
                break;
        }
    }

    // ---- Necklaces -------------------------------------------------------------------------------

    private static void Necklace(Sprite s, int item, Tone t)
    {
        // The lower arc of a circle, from 10 to 170 degrees, sags to y = 74 in the middle. Its
        // points serve both as a line to stroke and as positions for rings, pearls and studs.
        var band = Arc(64, 30, 44, 10, 170, 20);
        switch (item)
        {
            case 6 or 9:
                for (var i = 0; i < band.Length; i++) s.Ring(band[i].X, band[i].Y, 2, 5, t.Edge);
                break;
            case 8:
                foreach (var b in band) Sticker(s, Snow, p => p.Disc(b.X, b.Y, 6), 2);
                break;
            default:
                Sticker(s, t, p => p.Stroke(12, band), 4);
                break;
        }
        // The pendants are placed from this point, 14 pixels below the lowest part of the band.
        var at = V(64, 88);
        switch (item)
        {
            case 0:
                Sticker(s, Gold, p => p.Disc(at.X, at.Y + 6, 16), 4);
                s.Line(at.X - 10, at.Y + 10, at.X + 10, at.Y + 10, 3, Gold.Deep).Circle(at.X, at.Y + 16, 3, Gold.Deep);
                break;
            case 1:
                Sticker(s, Snow, p => p.Bone(V(48, 96), V(80, 96), 10, 7), 4);
                break;
            case 2:
                Sticker(s, Gold, p => HeartPen(p, at.X, at.Y + 10, 18), 4);
                break;
            case 3:
                // Studs go on points 1, 4, 7 and so on, leaving the first point of the band bare.
                foreach (var b in band.Where((_, i) => i % 3 == 1)) s.Circle(b.X, b.Y, 4, Silver.Fill);
                Sticker(s, Silver, p => p.Stroke(5, Arc(at.X, at.Y + 6, 9, 0, 360, 16)), 3);
                break;
            case 4:
                Flower(s, at.X, at.Y + 6, 18, Color.White);
                break;
            case 5:
                s.Star(at.X, at.Y + 12, 22, 10, Gold.Deep).Star(at.X, at.Y + 10, 20, 9, Gold.Fill);
                break;
            case 6:
                Sticker(s, Silver, p => p.Disc(at.X, at.Y + 8, 14), 4);
                Paw(Brush(s, Silver.Edge), at.X, at.Y + 9, 0.55f);
                break;
            case 7:
                // The ribbon reaches down to y = 92 and the medal begins at 88, so the medal drawn
                // next covers the ribbon's lower edge.
                s.Polygon(Ruby.Fill, V(54, 74), V(74, 74), V(70, 92), V(58, 92));
                Sticker(s, Gold, p => p.Disc(at.X, at.Y + 16, 16), 4);
                s.Star(at.X, at.Y + 16, 10, 4.5f, Gold.Deep);
                break;
            case 8:
                Sticker(s, Snow, p => p.Oval(at.X, at.Y + 8, 11, 14), 4);
                break;
            default:
                Sticker(s, t, p => p.Poly(2, V(at.X, at.Y - 8), V(at.X + 14, at.Y + 8), V(at.X, at.Y + 30), V(at.X - 14, at.Y + 8)), 4);
                s.Line(at.X - 4, at.Y + 2, at.X - 8, at.Y + 10, 3, White);
                break;
        }
    }

    // ---- Shoes -----------------------------------------------------------------------------------

    private static void Shoe(Sprite s, int item, Tone t)
    {
        var sole = item == 9 ? Tone.Of("#1F8A86", "#34AFA8", "#8AF5FF", "#D8FFFF") : Snow;
        switch (item)
        {
            case 2:
                Sticker(s, t, p => p.Poly(6, V(30, 92), V(30, 20), V(64, 20), V(66, 64), V(104, 72), V(110, 92)));
                s.RoundRect(28, 18, 40, 12, 5, t.Shade);
                break;
            case 4:
                Sticker(s, t, p => p.Poly(10, V(20, 92), V(26, 72), V(60, 60), V(96, 66), V(110, 92)));
                Sticker(s, Snow, p => p.Disc(76, 58, 14), 4);
                break;
            case 6:
                Sticker(s, t, p => p.Poly(8, V(28, 92), V(30, 30), V(66, 30), V(66, 64), V(104, 72), V(110, 92)));
                // Five tufts, at x = 28 to 68, overlap into a fluffy cuff over the top of the
                // boot.
                for (var x = 28f; x <= 68; x += 10) Sticker(s, Snow, p => p.Disc(x, 28, 8), 2);
                break;
            default:
                Sticker(s, t, p => p.Poly(8, V(20, 92), V(26, 54), V(56, 48), V(70, 62), V(104, 70), V(110, 92)));
                break;
        }
        Sticker(s, sole, p => p.Box(16, 88, 98, 16, 8), 4);
        switch (item)
        {
            case 0:
                // The laces step down with the slope of the upper: their left ends are at y = 60,
                // 63 and 66 for x = 56, 66 and 76.
                foreach (var x in new[] { 56f, 66f, 76f }) s.Line(x - 4, 60 + (x - 56) * 0.3f, x + 4, 66 + (x - 56) * 0.3f, 4, White);
                break;
            case 1:
                s.Line(44, 84, 60, 58, 6, White).Line(58, 86, 76, 64, 6, White);
                break;
            case 3:
                s.Star(56, 74, 13, 5.5f, White);
                break;
            case 5:
                s.Line(50, 60, 80, 64, 5, t.Shade);
                Bow(s, 72, 64, 12, Tone.Of("#8E2230", "#B83442", "#FFFFFF", "#FFFFFF"));
                break;
            case 7:
                // The smaller box in the fabric colour makes the gold one look like an open
                // buckle.
                s.RoundRect(56, 62, 18, 14, 3, Gold.Fill).RoundRect(60, 66, 10, 6, 2, t.Fill);
                s.Line(32, 62, 50, 56, 5, White.WithAlpha(0.7f));
                break;
            case 8:
                Sticker(s, Snow, p => p.Poly(4, V(40, 70), V(14, 40), V(28, 44), V(22, 30), V(40, 40), V(40, 30), V(52, 62)), 3);
                break;
            case 9:
                // The lights sit at y = 96, halfway up the sole, so they would vanish if drawn
                // before it.
                foreach (var (x, c) in new[] { (34f, "#FFE066"), (58f, "#FF7BA6"), (82f, "#7CF29A"), (102f, "#FFE066") })
                    s.Circle(x, 96, 5, Color.Hex(c));
                break;
        }
    }

    // ---- Shared shapes ---------------------------------------------------------------------------

    private static void HeartPen(Pen p, float x, float y, float r) =>
        p.Disc(x - r * 0.5f, y - r * 0.35f, r * 0.56f).Disc(x + r * 0.5f, y - r * 0.35f, r * 0.56f)
            .Poly(0, V(x - r * 1.02f, y - r * 0.2f), V(x + r * 1.02f, y - r * 0.2f), V(x, y + r * 0.95f));

    private static void Heart(Sprite s, float x, float y, float r, Color c) => HeartPen(Brush(s, c), x, y, r);

    /// <summary>A ribbon bow about (x, y), <paramref name="r"/> the half-width of one loop.</summary>
    private static void Bow(Sprite s, float x, float y, float r, Tone t)
    {
        // Two triangles meet at (x, y) and the knot drawn afterwards hides that point. The edge
        // follows the size up to the normal width: r = 8 asks for 2.4, so a small bow isn't
        // swallowed by its outline.
        Sticker(s, t, p => p.Poly(r * 0.15f, V(x, y), V(x - r, y - r * 0.7f), V(x - r, y + r * 0.7f)).Poly(r * 0.15f, V(x, y), V(x + r, y - r * 0.7f), V(x + r, y + r * 0.7f)),
            Math.Min(Edge, r * 0.3f));
        Brush(s, t.Shade).Disc(x, y, r * 0.3f);
        Brush(s, t.Fill).Disc(x, y - r * 0.04f, r * 0.22f);
    }

    /// <summary>
    /// Starts at minus a quarter turn so that the first of five petals points straight up. The
    /// darker disc is larger and one pixel lower than the petal colour, which leaves a shaded rim
    /// below. The centre is painted last, over the petals' inner ends.
    /// </summary>
    private static void Flower(Sprite s, float x, float y, float r, Color petal)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            s.Circle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.5f, petal.Scale(0.85f));
            s.Circle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f - 1, r * 0.42f, petal);
        }
        s.Circle(x, y, r * 0.35f, Color.Hex("#FFD25A"));
    }

    /// <summary>
    /// Samples a quadratic Bézier curve at nine points, with u = 0 giving a and u = 1 giving b. The
    /// curve is pulled towards bend without reaching it: for the monocle's cord, bend is (40, 112)
    /// and the middle point is (39.5, 98.5).
    /// </summary>
    private static Vector2[] Curve(Vector2 a, Vector2 bend, Vector2 b)
    {
        var points = new Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            var u = i / 8f;
            points[i] = (1 - u) * (1 - u) * a + 2 * u * (1 - u) * bend + u * u * b;
        }
        return points;
    }
}
