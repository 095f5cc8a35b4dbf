/*
 * Builds the shop's 33 goods icons in code and files them with the game's resources. Register
 * walks the ids, Food and Toy map an id to its builder, and the builder creates a fresh 128 by 128
 * sprite, paints it and returns it. Painting runs from back to front, so the order of calls in a
 * builder decides what hides what. Solid parts go through Sticker, which turns one Tone and one
 * shape into the layered look, while the helpers at the end work out point arrays for curves the
 * pen is given. The colours are the only shared state, and they are read-only.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.StickerKit;

namespace Pawhouse;

/// <summary>
/// The shop's food and toy icons as vector stickers on a 128-pixel box, one per row of the food and toy
/// tables: each part is a dark base lifted a few pixels down, an outline, a shade and an inset face,
/// with its details and a white gloss on top.
/// </summary>
public static class GoodsIcons
{
    /// <summary>
    /// Register loops up to these counts, so they must match the switches in Food and Toy. A count
    /// above the last arm makes Register throw ArgumentOutOfRangeException, and an arm at or above
    /// the count is never registered. The error messages take their upper bound from here too.
    /// </summary>
    public const int FoodCount = 23, ToyCount = 10;

    /// <summary>
    /// Each Tone takes four colours that run from darkest to lightest. The builders reach them
    /// through Deep, Edge, Shade and Fill, so keep that order when changing one, or outlines and
    /// faces lose their contrast.
    /// </summary>
    private static readonly Tone Red = Tone.Of("#8E2230", "#B83442", "#D94848", "#F05A5A");
    private static readonly Tone Orange = Tone.Of("#A4461A", "#CC5F22", "#F58A30", "#FFA94D");
    private static readonly Tone Lemon = Tone.Of("#A87A10", "#D6A21C", "#FFD83A", "#FFE86E");
    private static readonly Tone Leaf = Tone.Of("#1E6E36", "#2A9048", "#3FB860", "#5CD17A");
    private static readonly Tone Sky = Tone.Of("#1F4E96", "#2F6CC0", "#4F93E8", "#6FB2FF");
    private static readonly Tone Teal = Tone.Of("#156B68", "#1F8A86", "#34AFA8", "#54CFC5");
    private static readonly Tone Lilac = Tone.Of("#5B3FA0", "#7A5BC4", "#9C7DE0", "#B99AF2");
    private static readonly Tone Bubblegum = Tone.Of("#B0306A", "#D9507F", "#FF7BA6", "#FF9EC0");
    private static readonly Tone Crust = Tone.Of("#7A4216", "#9A5A22", "#D88E3E", "#F0AE5A");
    private static readonly Tone Roast = Tone.Of("#6B3012", "#8A421C", "#C26A30", "#DE8A48");
    private static readonly Tone Kibble = Tone.Of("#5A2E12", "#7A421C", "#A8642E", "#C88048");
    private static readonly Tone Bone = Tone.Of("#8A7560", "#AA9278", "#E8DCCB", "#FFF8EE");
    private static readonly Tone Milk = Tone.Of("#2F64B5", "#3F78CC", "#D3E3FF", "#FFFFFF");
    private static readonly Tone Shell = Tone.Of("#9A7A58", "#B8956C", "#F0E2CE", "#FFFBF4");
    private static readonly Tone Cardboard = Tone.Of("#6E4220", "#8E5A2E", "#CC9458", "#E6B274");
    private static readonly Tone Wood = Tone.Of("#6A3A18", "#8A4E22", "#B8743A", "#D9914F");
    private static readonly Tone Rubber = Tone.Of("#1E2433", "#2D3548", "#485270", "#5E6A88");
    private static readonly Tone Steel = Tone.Of("#4A5568", "#64748B", "#A9B6C8", "#CDD6E2");

    /// <summary>The icon of the food with this row id of the food table.</summary>
    public static Sprite Food(int id) => id switch
    {
        0 => DogKibble(),
        1 => ChickenKibble(),
        2 => BeefKibble(),
        3 => Sausage(),
        4 => Drumstick(),
        5 => Steak(),
        6 => BoneBiscuit(),
        7 => FruitJuice(),
        8 => MilkCarton(),
        9 => Yogurt(),
        10 => GoatMilk(),
        11 => Bread(),
        12 => Cake(),
        13 => Cheese(),
        14 => Apple(),
        15 => Banana(),
        16 => Carrot(),
        17 => BoiledEgg(),
        18 => FishFillet(),
        19 => Meatballs(),
        20 => Sandwich(),
        21 => Pizza(),
        22 => IceCream(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, $"Foods are numbered 0 to {FoodCount - 1}."),
    };

    /// <summary>The icon of the toy with this row id of the toy table.</summary>
    public static Sprite Toy(int id) => id switch
    {
        0 => CardboardBox(),
        1 => Scooter(),
        2 => Ball(),
        3 => Frisbee(),
        4 => ChewBone(),
        5 => YarnBall(),
        6 => Seesaw(),
        7 => ToyPlane(),
        8 => Swing(),
        9 => ToyTrain(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, $"Toys are numbered 0 to {ToyCount - 1}."),
    };

    /// <summary>Puts every icon under "All/food_&lt;id&gt;" and "All/toy_&lt;id&gt;", the names goods go by.</summary>
    public static void Register(Resources resources)
    {
        // The resource key carries the "All/" prefix while the sprite's own name does not: food 3
        // is registered as "All/food_3" and is itself named "food_3".
        for (var id = 0; id < FoodCount; id++) resources.Register("All/" + FoodName(id), Food(id));
        for (var id = 0; id < ToyCount; id++) resources.Register("All/" + ToyName(id), Toy(id));
    }

    /// <summary>
    /// Builders call this with their row id written out as a literal, so the id stands both in the
    /// Food switch and in the builder. Renumbering a food means changing both, or the sprite's name
    /// disagrees with the key it is registered under.
    /// </summary>
    private static string FoodName(int id) => "food_" + id;

    /// <summary>
    /// Works as FoodName does, with the ids of the Toy switch: the literal in a toy's builder has
    /// to equal its switch arm.
    /// </summary>
    private static string ToyName(int id) => "toy_" + id;

    // ---- Kibble ----------------------------------------------------------------------------------

    private static Sprite DogKibble() => KibbleBag(0, Sky, Bone, s => Paw(Brush(s, Kibble.Shade), 64, 66, 1.2f));

    private static Sprite ChickenKibble() => KibbleBag(1, Gold, Bone, s =>
    {
        // The bone goes down first so that the meat can overlap its upper end. Both lie on one 45
        // degree diagonal: from the meat's centre (56, 58) the bone starts 12 right and 12 down,
        // at (68, 70), and ends at (80, 82). Move them together.
        Brush(s, Bone.Edge).Bone(V(68, 70), V(80, 82), 6, 4.5f);
        Brush(s, Roast.Shade).Tilted(56, 58, 15, 11, 45);
        s.Circle(52, 54, 3, Roast.Fill);
    });

    private static Sprite BeefKibble() => KibbleBag(2, Leaf, Red, s =>
    {
        Brush(s, Bone.Fill).Bone(V(50, 76), V(78, 56), 7, 6);
    });

    /// <summary>A bag of kibble with a round label and a few pieces spilt in front; the label's emblem names the flavour.</summary>
    private static Sprite KibbleBag(int id, Tone bag, Tone label, Action<Sprite> emblem)
    {
        var s = new Sprite(FoodName(id), 128, 128);
        Sticker(s, bag, p => p.Poly(8, V(32, 30), V(96, 30), V(102, 96), V(26, 96)));
        // The closed top strip overlaps the upper edge of the bag, which starts at y 30, while the
        // strip covers y 14 to 34. It has to follow the bag to hide that edge.
        Sticker(s, bag, p => p.Box(26, 14, 76, 20, 6));
        // Draws five stitches, starting at x 36, 48, 60, 72 and 84. Each is 6 wide with a gap of
        // 6, and the strict bound leaves out a sixth at 96, which would run to the strip's end.
        for (var x = 36f; x < 96; x += 12) s.Line(x, 21, x + 6, 21, 3, bag.Edge);
        Sticker(s, label, p => p.Disc(64, 66, 22), 4);
        // The emblem is painted after the label, which would otherwise cover it, and gets the
        // bag's own sprite, so its coordinates are those of the whole icon. The label's centre is
        // (64, 66).
        emblem(s);
        s.Line(36, 44, 34, 64, 5, White);
        // A little heap spilt by the bag's corner, off to one side so it never reads as wheels.
        foreach (var (x, y, r) in new[] { (88f, 104f, 9f), (106f, 104f, 9f), (97f, 92f, 9f) })
        {
            // The two lower pieces are 18 apart, twice their radius of 9, so they just touch. The
            // third is 15 from either centre, so it overlaps both, and being last in the list it
            // lies in front.
            Sticker(s, Kibble, p => p.Disc(x, y, r), 4);
            s.Circle(x - r * 0.3f, y - r * 0.45f, r * 0.3f, Kibble.Fill.Scale(1.25f));
        }
        return s;
    }

    // ---- Meat ------------------------------------------------------------------------------------

    private static Sprite Sausage()
    {
        var s = new Sprite(FoodName(3), 128, 128);
        // Twelve segments give 13 points, body[0] to body[12]. The marks and highlights below pick
        // points by index, so another segment count would slide them along the sausage or run past
        // the end of the array.
        var body = Curve(V(32, 90), V(82, 84), V(98, 34), 12);
        var tone = Tone.Of("#8E2A2A", "#B23A36", "#E0574A", "#F27A62");
        // The tied ends stick out along the curve.
        var left = body[0] + Vector2.Normalize(body[0] - body[1]) * 21;
        // Subtracting the neighbouring point gives the direction in which the curve leaves its
        // end, and normalising makes the 21 a length in pixels whatever the spacing of the points.
        // The body's stroke is 28 wide, 14 to either side, so the tip clears it.
        var right = body[^1] + Vector2.Normalize(body[^1] - body[^2]) * 21;
        // The tips are drawn before the body, so the body covers the place where they join it.
        Sticker(s, tone, p => p.Stroke(4, body[0], left).Stroke(4, body[^1], right).Disc(left.X, left.Y, 4.5f).Disc(right.X, right.Y, 4.5f), 4);
        Sticker(s, tone, p => p.Stroke(28, body));
        // The marks hang on points of the curve instead of fixed coordinates, so they follow the
        // sausage when its bend is changed.
        foreach (var i in new[] { 5, 7, 9 })
            s.Line(body[i].X - 7, body[i].Y - 1, body[i].X + 1, body[i].Y + 5, 4, tone.Shade);
        Brush(s, White).Stroke(5, body[7] + V(-9, -8), body[10] + V(-10, -4));
        // The drawing calls change the sprite in place and also hand it back, which is why the
        // last one can serve as the return value. Builders that end on a Brush call return s by
        // itself.
        return s.Circle(body[5].X - 9, body[5].Y - 8, 2.5f, White);
    }

    private static Sprite Drumstick()
    {
        var s = new Sprite(FoodName(4), 128, 128);
        Sticker(s, Bone, p => p.Bone(V(60, 60), V(94, 94), 16, 10));
        // The meat is painted over the bone and hides one of its ends: (60, 60) is about 11 from
        // the meat's centre, well within its half length of 38, while the other end at (94, 94) is
        // about 59 away and stays visible.
        Sticker(s, Roast, p => p.Tilted(52, 52, 38, 29, 45));
        foreach (var (x, y) in new[] { (40f, 58f), (60f, 40f), (58f, 62f) })
            s.Circle(x, y, 4, Roast.Fill.Scale(1.15f));
        Brush(s, White).Stroke(5, V(30, 50), V(44, 30));
        return s.Circle(52, 24, 3, White);
    }

    private static Sprite Steak()
    {
        var s = new Sprite(FoodName(5), 128, 128);
        var fat = Tone.Of("#8A3A2A", "#A84A36", "#F2C9B0", "#FFE6D6");
        Sticker(s, fat, p => p.Tilted(62, 64, 46, 34, -14).Disc(92, 70, 18));
        // The lean meat is two ellipses at the same tilt as the fat, stepping in from 46 by 34 to
        // 38 by 27 and then 34 by 23. The rim of fat shows because of these steps, and the last
        // ellipse sits 2 higher, leaving more of the darker red along the lower edge.
        Brush(s, Color.Hex("#C23A44")).Tilted(62, 62, 38, 27, -14);
        Brush(s, Color.Hex("#DC5058")).Tilted(62, 60, 34, 23, -14);
        foreach (var x in new[] { 46f, 64f, 82f })
            s.Line(x - 9, 76, x + 7, 44, 6, Color.Hex("#7A1E26"));
        s.Ellipse(54, 60, 6, 4, Color.Hex("#F08A8A")).Ellipse(80, 70, 4, 3, Color.Hex("#F08A8A"));
        Sticker(s, Leaf, p => p.Stroke(5, V(88, 18), V(104, 10)).Oval(84, 20, 7, 4).Oval(98, 22, 6, 4), 3);
        Gloss(s, 64, 62, 36, 200, 240, 5);
        return s;
    }

    private static Sprite BoneBiscuit()
    {
        var s = new Sprite(FoodName(6), 128, 128);
        Sticker(s, Crust, p => p.Bone(V(36, 84), V(92, 44), 26, 15));
        foreach (var t in new[] { 0.3f, 0.5f, 0.7f })
        {
            // The holes run along the bone's axis, from (36, 84) to (92, 44), raised by 3 because
            // the face of a sticker sits higher than the outline it is drawn from. The middle
            // hole, at t 0.5, lands on (64, 61).
            var c = Vector2.Lerp(V(36, 81), V(92, 41), t);
            s.Circle(c.X, c.Y, 3.2f, Crust.Edge);
        }
        Brush(s, White).Stroke(5, V(84, 30), V(94, 26));
        return s.Line(34, 62, 30, 70, 5, White);
    }

    private static Sprite FishFillet()
    {
        var s = new Sprite(FoodName(18), 128, 128);
        var salmon = Tone.Of("#A8442E", "#D0603F", "#FF9070", "#FFB08E");
        // The tail comes before the body, whose right end reaches x 96 and so covers the tail's
        // root at x 84.
        Sticker(s, salmon, p => p.Poly(6, V(84, 64), V(114, 38), V(110, 64), V(114, 90)));
        Sticker(s, salmon, p => p.Oval(54, 64, 42, 28));
        // Each stroke bends at (x - 8, 58), which makes a chevron pointing at the head; the three
        // are 14 apart.
        foreach (var x in new[] { 50f, 64f, 78f })
            Brush(s, Color.Hex("#FFE2D2")).Stroke(4, V(x, 40), V(x - 8, 58), V(x, 82));
        s.Circle(30, 56, 6, White).Circle(31, 56, 3.5f, Color.Hex("#4A2A2A"));
        Sticker(s, Lemon, p => p.Oval(28, 96, 18, 12), 4);
        s.Ellipse(28, 93, 12, 7, Color.Hex("#FFF6B0"));
        s.Line(20, 93, 36, 93, 2, Lemon.Shade).Line(28, 87, 28, 99, 2, Lemon.Shade);
        return Gloss(s, 54, 62, 24, 200, 250, 5);
    }

    private static Sprite Meatballs()
    {
        var s = new Sprite(FoodName(19), 128, 128);
        Sticker(s, Wood, p => p.Stroke(8, V(18, 110), V(110, 18)), 4);
        // The balls follow the stick, whose points satisfy x + y = 128, to within 4 pixels.
        // Neighbours are about 33 apart with a radius of 20, so they overlap, and the list's order
        // puts the upper right ball in front.
        foreach (var (x, y) in new[] { (40f, 84f), (64f, 62f), (88f, 40f) })
        {
            Sticker(s, Roast, p => p.Disc(x, y, 20));
            s.Ellipse(x + 2, y - 8, 12, 6, Color.Hex("#B8442A"));
            s.Circle(x - 6, y + 6, 2.5f, Leaf.Fill).Circle(x + 8, y + 2, 2.5f, Leaf.Fill);
            Gloss(s, x, y - 2, 13, 200, 250, 4);
        }
        return s;
    }

    // ---- Drinks and dairy ------------------------------------------------------------------------

    private static Sprite FruitJuice()
    {
        var s = new Sprite(FoodName(7), 128, 128);
        // The straw starts at y 30, below the carton's back edge at y 26, and is drawn first so
        // that the carton hides its foot.
        Sticker(s, Bubblegum, p => p.Stroke(7, V(72, 30), V(78, 12), V(94, 10)), 3);
        Sticker(s, Orange, p => p.Poly(4, V(28, 36), V(42, 26), V(100, 26), V(100, 96), V(86, 106), V(28, 106)));
        // A lighter top and a darker right side turn the flat outline into a box. Their corners
        // are the outline's, moved about 2 left and 5 up to land on the face, so a change to the
        // outline above has to be carried over to both.
        s.Polygon(Orange.Fill.Scale(1.12f), V(26, 31), V(40, 21), V(98, 21), V(84, 31));
        s.Polygon(Orange.Shade, V(86, 33), V(98, 23), V(98, 95), V(86, 104));
        Sticker(s, Bone, p => p.Disc(56, 68, 22), 4);
        Sticker(s, Orange, p => p.Disc(56, 70, 14), 3);
        s.Circle(56, 67, 8, Color.Hex("#FFD08A"));
        Sticker(s, Leaf, p => p.Tilted(64, 50, 7, 4, -30), 2);
        s.Line(34, 44, 34, 60, 5, White);
        return s.Line(34, 70, 34, 76, 5, White);
    }

    private static Sprite MilkCarton()
    {
        var s = new Sprite(FoodName(8), 128, 128);
        Sticker(s, Milk, p => p.Box(44, 12, 40, 14, 3));
        Sticker(s, Milk, p => p.Poly(4, V(44, 26), V(84, 26), V(96, 46), V(96, 106), V(32, 106), V(32, 46)));
        s.Polygon(Milk.Shade, V(64, 23), V(84, 23), V(93, 40), V(72, 40));
        s.RoundRect(32, 68, 61, 35, 4, Milk.Edge);
        // The wave runs along the upper edge of the blue band, at y 68, and breaks up its straight
        // line, so it has to come after the band.
        Brush(s, White).Stroke(6, V(32, 70), V(44, 64), V(56, 72), V(68, 64), V(80, 72), V(92, 66));
        // The drop is a circle with a triangle on top. The triangle's base is 14 wide at y 85,
        // slightly narrower than the circle's 16, so its corners stay within the circle and the
        // outline has no notch.
        s.Circle(62, 88, 8, White).Polygon(White, V(55, 85), V(62, 72), V(69, 85));
        return s.Line(40, 50, 40, 58, 5, Milk.Shade);
    }

    private static Sprite Yogurt()
    {
        var s = new Sprite(FoodName(9), 128, 128);
        var cup = Tone.Of("#B0306A", "#D9507F", "#FFE0EA", "#FFFFFF");
        // The spoon goes in first, then the yogurt, then the cup, so that both seem to stand
        // inside it. The cup's rim follows later and covers the seam at y 50.
        Sticker(s, Steel, p => p.Stroke(6, V(84, 42), V(101, 18)).Tilted(103, 15, 8, 5, -55), 3);
        Sticker(s, cup, p => p.Disc(56, 38, 18).Disc(74, 34, 20).Disc(66, 24, 14));
        Sticker(s, Bubblegum, p => p.Poly(5, V(28, 50), V(100, 50), V(90, 106), V(38, 106)));
        s.Polygon(White, V(31, 66), V(97, 66), V(94, 86), V(34, 86));
        Brush(s, Bubblegum.Fill).Stroke(5, V(38, 76), V(48, 72), V(58, 78), V(68, 72), V(78, 78), V(90, 72));
        Sticker(s, cup, p => p.Box(22, 42, 84, 14, 7), 4);
        Sticker(s, Red, p => p.Poly(6, V(62, 13), V(82, 13), V(72, 32)), 4);
        s.Circle(68, 19, 1.8f, Lemon.Fill).Circle(76, 19, 1.8f, Lemon.Fill).Circle(72, 26, 1.8f, Lemon.Fill);
        Sticker(s, Leaf, p => p.Oval(72, 11, 8, 3), 2);
        Gloss(s, 60, 34, 14, 200, 250, 4);
        return s.Line(36, 58, 36, 62, 5, White).Line(38, 92, 40, 98, 5, White);
    }

    private static Sprite GoatMilk()
    {
        var s = new Sprite(FoodName(10), 128, 128);
        var glass = Tone.Of("#2E7A88", "#4E9FB0", "#DDF4F8", "#FFFFFF");
        // Neck and body are chained in one call and so make one sticker part, instead of two with
        // an outline between them. The cap is a part of its own, laid over the neck.
        Sticker(s, glass, p => p.Box(48, 22, 32, 24, 6).Box(32, 38, 64, 70, 18));
        Sticker(s, Leaf, p => p.Box(44, 10, 40, 16, 5), 4);
        s.RoundRect(32, 58, 61, 30, 2, Leaf.Shade);
        // The label: a little goat's face, its horns curling back.
        Brush(s, Steel.Edge).Stroke(5, V(56, 64), V(50, 56), V(44, 58)).Stroke(5, V(72, 64), V(78, 56), V(84, 58));
        // The ears come before the head, which covers their inner ends; the muzzle and eyes then
        // go on top of the head.
        s.Ellipse(50, 68, 7, 3.5f, Bone.Fill).Ellipse(78, 68, 7, 3.5f, Bone.Fill);
        s.Ellipse(64, 72, 11, 13, Bone.Fill).Ellipse(64, 80, 7, 5, Bone.Shade);
        s.Circle(59, 70, 2.2f, Rubber.Deep).Circle(69, 70, 2.2f, Rubber.Deep);
        s.Line(40, 92, 40, 100, 5, glass.Shade);
        return s.Line(40, 46, 40, 52, 5, glass.Shade);
    }

    private static Sprite Cheese()
    {
        var s = new Sprite(FoodName(13), 128, 128);
        Sticker(s, Lemon, p => p.Poly(5, V(16, 60), V(88, 24), V(112, 60), V(112, 100), V(16, 100)));
        s.Polygon(Lemon.Fill.Scale(1.06f), V(13, 57), V(88, 20), V(109, 57));
        s.Line(16, 58, 109, 58, 4, Lemon.Edge);
        // Three of the holes lie on the front and two, at y 44 and 36, on the top. The inner
        // ellipse is smaller and moved down by a fifth of r, so the dark one shows mostly above it
        // and the hole looks deep. With r 9 the dark rim is about 4 high at the top and under half
        // a pixel at the bottom.
        foreach (var (x, y, r) in new[] { (36f, 78f, 9f), (66f, 86f, 6f), (88f, 72f, 8f), (60f, 44f, 5f), (80f, 36f, 3.5f) })
            s.Ellipse(x, y, r, r * 0.85f, Lemon.Edge).Ellipse(x, y + r * 0.2f, r * 0.75f, r * 0.6f, Color.Hex("#E8B020"));
        s.Circle(109, 84, 7, Lemon.Edge);
        Brush(s, White).Stroke(5, V(26, 66), V(26, 84));
        return s.Line(48, 46, 62, 38, 4, White);
    }

    // ---- Bakery and sweets -----------------------------------------------------------------------

    private static Sprite Bread()
    {
        var s = new Sprite(FoodName(11), 128, 128);
        Sticker(s, Crust, p => p.Oval(64, 60, 50, 34).Box(14, 60, 100, 40, 14));
        foreach (var x in new[] { 38f, 60f, 82f })
            Brush(s, Color.Hex("#FFE2A8")).Stroke(6, V(x, 58), V(x + 14, 44));
        s.RoundRect(14, 84, 100, 6, 3, Crust.Shade);
        Gloss(s, 64, 60, 42, 205, 250, 6);
        return s.Circle(20, 74, 3, White);
    }

    private static Sprite Cake()
    {
        var s = new Sprite(FoodName(12), 128, 128);
        var sponge = Tone.Of("#9A5A22", "#B8742E", "#F5D49A", "#FFE8BC");
        Sticker(s, sponge, p => p.Oval(64, 54, 46, 15).Box(18, 54, 92, 50, 14));
        s.RoundRect(18, 76, 91, 8, 3, Bubblegum.Shade);
        // The icing is one part: an oval whose lower edge is at y 66, with four discs that reach y
        // 69 to 74 as drips. The uneven radii and heights keep the drips from forming a regular
        // row.
        Sticker(s, Bubblegum, p => p.Oval(64, 52, 44, 14).Disc(30, 62, 7).Disc(50, 66, 8).Disc(72, 66, 7).Disc(94, 62, 8), 4);
        foreach (var (x, y) in new[] { (40f, 48f), (64f, 56f), (86f, 46f), (58f, 44f) })
            s.RoundRect(x - 3, y - 1.5f, 6, 3, 1.5f, Lemon.Fill);
        // The stalk starts inside the cherry's disc, so the cherry has to be painted after it to
        // hide the foot.
        Brush(s, Leaf.Edge).Stroke(3, V(64, 30), V(70, 16));
        Sticker(s, Red, p => p.Disc(62, 34, 10), 4);
        s.Circle(59, 30, 3, White);
        Gloss(s, 64, 54, 36, 200, 230, 4);
        return s.Line(26, 84, 26, 94, 5, White);
    }

    private static Sprite IceCream()
    {
        var s = new Sprite(FoodName(22), 128, 128);
        var cone = Tone.Of("#8A4E22", "#A8652A", "#E0A050", "#F5C070");
        Sticker(s, cone, p => p.Poly(4, V(36, 62), V(92, 62), V(64, 110)));
        // The waffle: lines along each side of the cone, from its rim to the other side.
        foreach (var d in new[] { 14f, 28f, 42f })
        {
            // u is how far down the cone a line gets before it meets the opposite side. The face
            // is 56 wide and 48 deep with its tip in the middle, so a side falls by (28, 48), and
            // 36 + d + 28u = 92 - 28u gives this formula. For d 14, u is 0.75 and the line ends at
            // (71, 95). The second line is its mirror image.
            var u = (56 - d) / 56;
            s.Line(36 + d, 59, 36 + d + 28 * u, 59 + 48 * u, 3, cone.Shade).Line(92 - d, 59, 92 - d - 28 * u, 59 + 48 * u, 3, cone.Shade);
        }
        // The scoop and its drips are painted after the waffle, so they cover the upper ends of
        // the lines and the rim of the cone.
        Sticker(s, Bubblegum, p => p.Disc(64, 46, 28).Disc(42, 64, 9).Disc(60, 68, 9).Disc(80, 66, 8).Disc(90, 58, 7));
        s.Circle(52, 50, 2, Lemon.Fill).Circle(74, 40, 2, Teal.Fill).Circle(70, 56, 2, Lemon.Fill).Circle(58, 36, 2, Teal.Fill);
        Brush(s, Leaf.Edge).Stroke(3, V(80, 18), V(88, 8));
        Sticker(s, Red, p => p.Disc(78, 22, 8), 4);
        s.Circle(75, 19, 2.5f, White);
        return Gloss(s, 64, 46, 20, 200, 245, 5);
    }

    private static Sprite Sandwich()
    {
        var s = new Sprite(FoodName(20), 128, 128);
        var toast = Tone.Of("#8A4E22", "#B06A2A", "#F5DDB0", "#FFF1D6");
        // The layers are stacked from the bottom up: bread, cheese, tomato, lettuce, bread. Each
        // overlaps the one before it, so the corner of cheese at (96, 90) hangs down over the
        // lower slice, and the upper slice covers the top of the lettuce.
        Sticker(s, toast, p => p.Box(16, 80, 96, 20, 10));
        Sticker(s, Lemon, p => p.Poly(3, V(14, 70), V(114, 70), V(104, 80), V(96, 90), V(88, 80), V(20, 80)), 4);
        Sticker(s, Red, p => p.Box(22, 62, 40, 12, 6).Box(66, 62, 40, 12, 6), 4);
        Sticker(s, Leaf, p => p.Stroke(10, V(14, 58), V(26, 52), V(38, 60), V(52, 52), V(64, 60), V(78, 52), V(90, 60), V(102, 52), V(114, 58)), 4);
        Sticker(s, toast, p => p.Oval(34, 32, 18, 14).Oval(94, 32, 18, 14).Box(16, 28, 96, 22, 10));
        s.RoundRect(24, 32, 80, 10, 5, toast.Shade);
        Brush(s, White).Stroke(5, V(24, 27), V(40, 22));
        return s.Circle(50, 22, 2.5f, White);
    }

    private static Sprite Pizza()
    {
        var s = new Sprite(FoodName(21), 128, 128);
        var cheese = Tone.Of("#B0620E", "#D8861A", "#FFC43A", "#FFD866");
        Sticker(s, cheese, p => p.Poly(6, V(22, 30), V(106, 30), V(64, 102)));
        s.Circle(46, 66, 5, cheese.Fill).Circle(84, 60, 4, cheese.Fill);
        // A slice of sausage is a dark disc, a lighter one that is 1 smaller and 1.5 higher, and a
        // small glint up and to the left. The glint scales with r, so slices of other sizes keep
        // the same look.
        foreach (var (x, y, r) in new[] { (46f, 48f, 10f), (80f, 46f, 9f), (64f, 74f, 8f) })
            s.Circle(x, y + 1.5f, r, Red.Edge).Circle(x, y, r - 1, Red.Fill).Circle(x - r * 0.35f, y - r * 0.35f, r * 0.2f, Color.Hex("#FF9A8A"));
        s.Line(58, 56, 66, 52, 4, Leaf.Edge).Line(92, 64, 98, 68, 4, Leaf.Edge);
        // The crust covers y 14 to 36 and is painted after the slice, hiding the cheese's straight
        // upper edge at y 30.
        Sticker(s, Crust, p => p.Box(16, 14, 96, 22, 11));
        Brush(s, White).Stroke(5, V(26, 20), V(44, 20));
        return s.Line(58, 44, 54, 52, 4, White);
    }

    // ---- Fruit, vegetables and eggs --------------------------------------------------------------

    private static Sprite Apple()
    {
        var s = new Sprite(FoodName(14), 128, 128);
        // The stalk's foot at (64, 42) lies inside the two upper discs of the apple, which are
        // painted later and cover it.
        Brush(s, Wood.Edge).Stroke(7, V(64, 42), V(68, 20));
        Sticker(s, Leaf, p => p.Tilted(86, 28, 16, 8, -25), 4);
        // Two discs side by side make the shoulders and a third rounds off the bottom. The
        // shoulders peak at y 34 but cross at about y 39 in the middle, which gives the dip the
        // stalk stands in.
        Sticker(s, Red, p => p.Disc(46, 68, 34).Disc(82, 68, 34).Disc(64, 84, 30));
        Brush(s, Leaf.Edge).Stroke(3, V(76, 32), V(96, 24));
        Gloss(s, 46, 66, 22, 200, 250, 6);
        return s.Circle(38, 90, 3, White);
    }

    private static Sprite Banana()
    {
        var s = new Sprite(FoodName(15), 128, 128);
        // With y growing downwards, 32 to 148 degrees sweeps below the centre, so the banana hangs
        // like a smile. At 90 degrees the band reaches from about y 65 to y 95, and its points are
        // near (113, 53) and (15, 53).
        var curve = Sickle(64, 22, 58, 32, 148, 15);
        Sticker(s, Lemon, p => p.Poly(5, curve));
        // The same arc in two segments gives just its ends and its middle: tip[0] is the right
        // end, where the stalk goes, and tip[2] the left one. The centre, radius and angles have
        // to stay equal to those passed to Sickle.
        var tip = Arc(64, 22, 58, 32, 148, 2);
        Brush(s, Wood.Edge).Stroke(8, tip[0], tip[0] + V(10, -6));
        s.Circle(tip[2].X + 2, tip[2].Y - 1, 4, Wood.Deep);
        Brush(s, Lemon.Shade).Stroke(4, Arc(64, 22, 58, 55, 125, 8));
        return Gloss(s, 64, 22, 66, 112, 80, 5);
    }

    private static Sprite Carrot()
    {
        var s = new Sprite(FoodName(16), 128, 128);
        Sticker(s, Leaf, p => p.Tilted(96, 26, 14, 6, -70).Tilted(106, 38, 14, 6, -20).Tilted(88, 22, 12, 5, -110), 3);
        Sticker(s, Orange, p => p.Poly(10, V(72, 36), V(96, 56), V(28, 104)));
        foreach (var (x, y) in new[] { (68f, 58f), (56f, 74f), (46f, 86f), (80f, 60f) })
            s.Line(x - 5, y - 5, x + 3, y + 3, 4, Orange.Shade);
        Brush(s, White).Stroke(5, V(66, 44), V(50, 62));
        return s;
    }

    private static Sprite BoiledEgg()
    {
        var s = new Sprite(FoodName(17), 128, 128);
        Sticker(s, Shell, p => p.Poly(0, Egg(48, 54, 30, 38)));
        Gloss(s, 48, 54, 22, 200, 245, 5);
        // The cut half is painted after the whole egg and overlaps its lower right, so it stands
        // in front.
        Sticker(s, Shell, p => p.Oval(80, 86, 34, 22));
        s.Circle(80, 83, 16, Color.Hex("#F5A623")).Circle(80, 81, 13, Color.Hex("#FFC94A"));
        s.Circle(75, 77, 3.5f, White);
        return s.Line(54, 76, 62, 72, 4, White);
    }

    // ---- Toys ------------------------------------------------------------------------------------

    private static Sprite CardboardBox()
    {
        var s = new Sprite(ToyName(0), 128, 128);
        // The flaps and the dark opening come before the front of the box, which starts at y 52
        // and covers their lower edges.
        Sticker(s, Cardboard, p => p.Poly(3, V(20, 56), V(10, 36), V(44, 32), V(52, 52)).Poly(3, V(76, 52), V(84, 32), V(118, 36), V(108, 56)));
        s.Polygon(Cardboard.Deep, V(28, 54), V(34, 44), V(94, 44), V(100, 54));
        Sticker(s, Cardboard, p => p.Box(20, 52, 88, 52, 6));
        s.RoundRect(56, 49, 16, 52, 2, Color.Hex("#F2CC94"));
        Paw(Brush(s, Cardboard.Edge), 36, 80, 0.7f);
        Brush(s, Cardboard.Edge).Stroke(4, V(82, 76), V(98, 76)).Stroke(4, V(82, 86), V(94, 86));
        return s.Line(24, 60, 24, 74, 5, White);
    }

    private static Sprite Scooter()
    {
        var s = new Sprite(ToyName(1), 128, 128);
        Sticker(s, Steel, p => p.Stroke(10, V(96, 98), V(84, 24)), 4);
        Sticker(s, Steel, p => p.Stroke(8, V(70, 22), V(96, 20)), 4);
        Sticker(s, Rubber, p => p.Stroke(9, V(66, 22), V(74, 22)).Stroke(9, V(94, 20), V(102, 20)), 3);
        Sticker(s, Red, p => p.Box(20, 88, 76, 9, 4.5f));
        foreach (var x in new[] { 28f, 98f })
        {
            // The wheels are painted last of the parts. The one at x 98 hides the foot of the
            // post, which ends at (96, 98), as well as the end of the deck.
            Sticker(s, Rubber, p => p.Disc(x, 100, 12), 4);
            s.Circle(x, 98, 5, Steel.Fill);
        }
        return s.Line(30, 88, 56, 88, 3, White);
    }

    private static Sprite Ball()
    {
        var s = new Sprite(ToyName(2), 128, 128);
        Sticker(s, Red, p => p.Disc(64, 62, 48));
        // A beach ball's panels meet at a pole turned towards the top left, so it reads round.
        var colours = new[] { Red.Fill, White, Sky.Fill, White, Lemon.Fill, White };
        // The pole must lie inside the ball's face for Panel to work. It is about 18 from the
        // face's centre (64, 59), whose radius is 45; both come from the disc above, moved up by 3
        // and inset by 3.
        var pole = V(52, 46);
        // Six panels of 60 degrees close the circle: the first starts at -80 and the last ends at
        // 280, the same direction. The number of panels, the angle and the length of colours have
        // to change together.
        for (var i = 0; i < 6; i++)
            s.Polygon(colours[i], Panel(V(64, 59), 45, pole, -80 + i * 60, -20 + i * 60));
        // This cap hides the point where the six panels meet.
        s.Circle(pole.X, pole.Y + 1.5f, 9, Red.Shade).Circle(pole.X, pole.Y, 7.5f, Red.Fill);
        Gloss(s, 64, 59, 37, 150, 185, 6);
        return s.Circle(30, 76, 3.5f, White);
    }

    private static Sprite Frisbee()
    {
        var s = new Sprite(ToyName(3), 128, 128);
        // The speed lines climb by 4 over 14 pixels, about 16 degrees, close to the disc's own
        // tilt of 14, so they seem to trail along its path.
        foreach (var y in new[] { 50f, 64f, 78f })
            s.Line(8, y + 4, 22, y, 5, Lilac.Shade);
        Sticker(s, Lilac, p => p.Tilted(70, 64, 48, 26, -14));
        Brush(s, Lilac.Shade).Tilted(70, 60, 32, 15, -14);
        Brush(s, Lilac.Fill.Scale(1.08f)).Tilted(70, 58, 27, 11, -14);
        Paw(Brush(s, White), 70, 58, 0.65f);
        return Gloss(s, 70, 58, 40, 195, 225, 5);
    }

    private static Sprite ChewBone()
    {
        var s = new Sprite(ToyName(4), 128, 128);
        Sticker(s, Sky, p => p.Bone(V(32, 88), V(96, 40), 22, 16));
        foreach (var t in new[] { 0.25f, 0.75f })
        {
            var c = Vector2.Lerp(V(32, 85), V(96, 37), t);
            // The stripe's direction (12, 16) is at right angles to the bone's axis (64, -48), as
            // 12 * 64 - 16 * 48 = 0. Turning the bone means turning these offsets as well.
            s.Line(c.X - 6, c.Y - 8, c.X + 6, c.Y + 8, 5, Lemon.Fill);
        }
        Brush(s, White).Stroke(5, V(88, 24), V(98, 22));
        return s.Line(22, 72, 20, 80, 5, White);
    }

    private static Sprite YarnBall()
    {
        var s = new Sprite(ToyName(5), 128, 128);
        // The loose end starts about 42 from the ball's centre, just within its radius of 44, and
        // is painted first so that it seems to come out from under the ball.
        Sticker(s, Bubblegum, p => p.Stroke(6, V(84, 94), V(98, 104), V(110, 96), V(116, 108)), 3);
        Sticker(s, Bubblegum, p => p.Disc(60, 60, 44));
        // Wound yarn: one band of strands across the ball, and a patch wound the other way over its top right.
        var ball = V(60, 57);
        var thread = Brush(s, Bubblegum.Edge);
        Vector2 across = V(-70, 170), patch = V(130, -14);
        // The edge of the patch, as a distance from the centre in patch. Strands of the band are
        // kept only beyond it and those of the patch are drawn only up to it, so the two windings
        // do not cross.
        const float PatchEdge = 84;
        for (var r = 112f; r <= 196; r += 14)
            thread.Stroke(4, Strand(ball, 38, across, r, p => Vector2.Distance(p, patch) > PatchEdge));
        // The steps of 10 from 44 land exactly on 84, and such whole numbers are exact in a float.
        // The bound and the equality test for the thicker border both rely on that, so a changed
        // start or step must still hit PatchEdge.
        for (var r = 44f; r <= PatchEdge; r += 10)
            thread.Stroke(r == PatchEdge ? 5 : 4, Strand(ball, 38, patch, r, _ => true));
        Gloss(s, 60, 57, 34, 200, 245, 6);
        return s.Circle(30, 76, 3.5f, White);
    }

    private static Sprite Seesaw()
    {
        var s = new Sprite(ToyName(6), 128, 128);
        Sticker(s, Sky, p => p.Poly(5, V(64, 70), V(84, 104), V(44, 104)));
        Sticker(s, Red, p => p.Stroke(6, V(30, 78), V(30, 60)).Stroke(8, V(22, 60), V(38, 60)).Stroke(6, V(98, 52), V(98, 34)).Stroke(8, V(90, 34), V(106, 34)), 4);
        // The plank covers the foot of the left handle, which is why it is painted after it. Its
        // middle is (64, 70), the tip of the stand and the place of the pivot below; the three
        // have to move together.
        Sticker(s, Lemon, p => p.Stroke(14, V(14, 84), V(114, 56)));
        s.Circle(64, 70, 4, Sky.Deep);
        return s.Line(22, 78, 40, 73, 4, White);
    }

    private static Sprite ToyPlane()
    {
        var s = new Sprite(ToyName(7), 128, 128);
        // This is the far wing, painted before the body so that the body covers its root. The near
        // wing follows after the body and lies in front of it.
        Sticker(s, Lemon, p => p.Tilted(58, 50, 28, 7, -8), 4);
        Sticker(s, Red, p => p.Poly(4, V(16, 64), V(12, 36), V(36, 56)));
        Sticker(s, Red, p => p.Oval(62, 64, 42, 17));
        s.Circle(80, 60, 7, Sky.Edge).Circle(80, 59, 5, Color.Hex("#BDE3FF"));
        Sticker(s, Lemon, p => p.Tilted(58, 76, 30, 8, 8), 4);
        Brush(s, Rubber.Edge).Stroke(4, V(50, 84), V(46, 98)).Stroke(4, V(76, 84), V(80, 98));
        Sticker(s, Rubber, p => p.Disc(46, 100, 6).Disc(80, 100, 6), 3);
        Sticker(s, Steel, p => p.Oval(110, 64, 4, 24), 3);
        Sticker(s, Lemon, p => p.Disc(106, 64, 6), 3);
        return s.Line(40, 56, 64, 53, 4, White);
    }

    private static Sprite Swing()
    {
        var s = new Sprite(ToyName(8), 128, 128);
        Sticker(s, Teal, p => p.Stroke(9, V(12, 106), V(28, 22), V(42, 106)).Stroke(9, V(116, 106), V(100, 22), V(86, 106)));
        Sticker(s, Teal, p => p.Stroke(12, V(18, 20), V(110, 20)));
        var rope = Wood.Edge;
        s.Line(52, 24, 52, 86, 4, rope).Line(76, 24, 76, 86, 4, rope);
        s.Circle(52, 24, 4, Teal.Deep).Circle(76, 24, 4, Teal.Deep);
        // The seat covers y 84 to 95 and is painted after the ropes, hiding their ends at y 86. It
        // is centred on x 64, with a rope 12 to either side.
        Sticker(s, Red, p => p.Box(44, 84, 40, 11, 5.5f), 4);
        Brush(s, White).Stroke(4, V(50, 87), V(62, 87));
        return s.Line(24, 17, 44, 17, 4, White);
    }

    private static Sprite ToyTrain()
    {
        var s = new Sprite(ToyName(9), 128, 128);
        Sticker(s, Rubber, p => p.Box(18, 28, 24, 10, 4).Box(22, 34, 16, 22, 4), 4);
        Sticker(s, Rubber, p => p.Box(64, 18, 50, 12, 6), 4);
        Sticker(s, Sky, p => p.Box(68, 28, 42, 58, 6));
        s.RoundRect(76, 36, 26, 20, 5, Color.Hex("#BDE3FF"));
        // The boiler starts at y 50 and is painted over the lower part of the chimney, which runs
        // down to y 56, and over the left edge of the cab.
        Sticker(s, Red, p => p.Box(14, 50, 62, 36, 14));
        s.RoundRect(14, 64, 61, 6, 3, Lemon.Fill);
        Sticker(s, Lemon, p => p.Poly(3, V(12, 86), V(20, 86), V(20, 98), V(8, 98)), 4);
        foreach (var (x, r) in new[] { (34f, 13f), (62f, 11f), (92f, 13f) })
        {
            Sticker(s, Rubber, p => p.Disc(x, 98, r), 4);
            s.Circle(x, 96, r * 0.45f, Lemon.Fill);
        }
        // The rod joins the centres of the outer wheels and passes over the middle one, so it has
        // to follow the loop that draws them.
        Brush(s, Steel.Fill).Stroke(4, V(34, 96), V(92, 96));
        Sticker(s, Steel, p => p.Disc(16, 14, 7).Disc(28, 10, 5), 3);
        return s.Line(22, 56, 40, 56, 4, White);
    }

    // ---- Drawing helpers -------------------------------------------------------------------------

    /// <summary>One sticker part; a thinner edge drops the base less, the face keeps its full inset.</summary>
    private static void Sticker(Sprite s, Tone tone, Action<Pen> body, float edge = Edge) =>
        Layers(s, tone, body, edge, Lift * edge / Edge, Inset);

    /// <summary>A band along an arc that swells to <paramref name="half"/> either side in the middle and tapers to points.</summary>
    private static Vector2[] Sickle(float cx, float cy, float r, float from, float to, float half)
    {
        // Here this counts the points on one side, not the gaps between them, hence the division
        // by Segments - 1 below, which makes t reach 1 at the last point.
        const int Segments = 16;
        var points = new Vector2[2 * Segments];
        for (var i = 0; i < Segments; i++)
        {
            var t = (float)i / (Segments - 1);
            var a = (from + (to - from) * t) * MathF.PI / 180;
            // The sine is 0 at both ends and 1 in the middle, so the outer and inner points meet
            // at the tips. No sample falls exactly on the middle: the nearest, t 7/15, gives about
            // 14.9 for a half of 15.
            var w = half * MathF.Sin(MathF.PI * t);
            var (sin, cos) = MathF.SinCos(a);
            points[i] = V(cx + cos * (r + w), cy + sin * (r + w));
            // The inner side is filled from the back, so the array runs out along the outer edge
            // and returns along the inner one as a single outline. Index 0 pairs with 31 and 15
            // with 16; filling both sides forwards would make the polygon cross itself.
            points[2 * Segments - 1 - i] = V(cx + cos * (r - w), cy + sin * (r - w));
        }
        return points;
    }

    /// <summary>Points along the quadratic curve from <paramref name="a"/> to <paramref name="b"/> bent towards <paramref name="bend"/>.</summary>
    private static Vector2[] Curve(Vector2 a, Vector2 bend, Vector2 b, int segments)
    {
        // A curve of n segments has n + 1 points, both ends included. segments has to be at least
        // 1, since 0 would divide zero by zero and yield a point that is not a number.
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            // The three weights add up to 1, so the curve starts at a, ends at b and is only
            // pulled towards bend without reaching it. The sausage's middle point, t 0.5, is
            // (73.5, 73), while its bend is (82, 84).
            points[i] = (1 - t) * (1 - t) * a + 2 * t * (1 - t) * bend + t * t * b;
        }
        return points;
    }

    /// <summary>The part of a disc seen from <paramref name="pole"/> between two directions, in degrees.</summary>
    private static Vector2[] Panel(Vector2 centre, float r, Vector2 pole, float from, float to)
    {
        const int Segments = 12;
        // One slot for the pole and 13 for the rim, as 12 steps have 13 ends.
        var points = new Vector2[Segments + 2];
        points[0] = pole;
        var d = pole - centre;
        for (var i = 0; i <= Segments; i++)
        {
            var a = (from + (to - from) * i / Segments) * MathF.PI / 180;
            var ray = V(MathF.Cos(a), MathF.Sin(a));
            var b = Vector2.Dot(ray, d);
            // Solves for the distance along the ray at which it meets the circle, taking the
            // positive root. While the pole is inside the disc the value under the root is
            // positive; from outside it can turn negative and give NaN. For the ball's ray to the
            // right, b is -12 and the distance 12 + sqrt(1856), about 55.1, which puts the rim at
            // (107.1, 46).
            points[i + 1] = pole + ray * (-b + MathF.Sqrt(b * b - d.LengthSquared() + r * r));
        }
        return points;
    }

    /// <summary>The run of a circle (centre <paramref name="around"/>, radius <paramref name="r"/>) inside a disc, where <paramref name="keep"/> holds.</summary>
    private static Vector2[] Strand(Vector2 disc, float discRadius, Vector2 around, float r, Func<Vector2, bool> keep)
    {
        // Walking from the side facing away from the disc keeps the inside run in one piece.
        var start = MathF.Atan2(around.Y - disc.Y, around.X - disc.X) * 180 / MathF.PI;
        // The circle is sampled every 1.5 degrees and the filter keeps the order of the points, so
        // the result can be stroked as a line. keep is asked only about points inside the disc,
        // and a circle that does not reach the disc gives an empty array.
        return Arc(around.X, around.Y, r, start, start + 360, 240).Where(p => Vector2.Distance(p, disc) < discRadius && keep(p)).ToArray();
    }

    /// <summary>An egg outline, narrower at the top.</summary>
    private static Vector2[] Egg(float cx, float cy, float rx, float ry)
    {
        var points = new Vector2[32];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / points.Length);
            // With y growing downwards a positive sine is the lower half, where the factor rises
            // towards 1, while in the upper half it falls towards 0.72. For rx 30 the half width
            // is about 24.2 at 30 degrees below the middle and 20.5 at 30 above. The widest place
            // is about 0.87 of rx, so the egg is slimmer than rx suggests.
            points[i] = V(cx + cos * rx * (0.86f + 0.14f * sin), cy + sin * ry);
        }
        return points;
    }
}
