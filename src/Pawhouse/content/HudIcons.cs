/*
 * Draws the home screen's icons as vector sprites, each call building a new one, with read-only
 * tones as the only shared state. Need picks one of five need icons in a plain or red variant, and
 * NeedBubble shrinks the red one into a speech bubble. An icon method lays its parts back to
 * front: Sticker sets down a layered body, then details go on top, so the order of calls is the
 * stacking order. The helpers at the end compute points for stars, crescents and turned shapes.
 * Coordinates grow rightward and downward.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.StickerKit;

namespace Pawhouse;

/// <summary>
/// The home HUD's icons as vector stickers on a 128-pixel box: each part is drawn as a dark base lifted
/// a few pixels down, an outline, a shade and an inset face, then its details and a white gloss.
/// </summary>
public static class HudIcons
{
    /// <summary>
    /// These tones run from dark to light and are shared between icons, so changing one recolours
    /// several: Mint, for example, appears in RoomFood, More and Save.
    /// </summary>
    private static readonly Tone Red = Tone.Of("#8E2230", "#B83442", "#D94848", "#F05A5A");
    private static readonly Color RedInk = Color.Hex("#5C1420");
    private static readonly Tone Sky = Tone.Of("#1F4E96", "#2F6CC0", "#4F93E8", "#6FB2FF");
    private static readonly Tone Rose = Tone.Of("#962946", "#C23A5C", "#E85274", "#FF6F8E");
    private static readonly Tone Lilac = Tone.Of("#5B3FA0", "#7A5BC4", "#9C7DE0", "#B99AF2");
    private static readonly Tone Mint = Tone.Of("#1E8A62", "#2AA878", "#4CC38A", "#6FE0A8");
    private static readonly Tone Wood = Tone.Of("#6A3A18", "#8A4E22", "#B8743A", "#D9914F");
    private static readonly Tone Bubblegum = Tone.Of("#B0306A", "#D9507F", "#FF7BA6", "#FF9EC0");

    // ---- Needs -----------------------------------------------------------------------------------

    /// <summary>The icon of need 0 mood, 1 hunger, 2 toilet, 3 clean or 4 energy.</summary>
    public static Sprite Need(int need, bool red) => need switch
    {
        0 => Mood(red),
        1 => Hunger(red),
        2 => Toilet(red),
        3 => Clean(red),
        4 => Energy(red),
        _ => throw new ArgumentOutOfRangeException(nameof(need), need, "Needs are numbered 0 to 4."),
    };

    /// <summary>
    /// Two discs and a polygon in one Sticker call make a single heart. The flag swaps the body
    /// tone, the ink and the cheeks, and Alert adds the badge.
    /// </summary>
    public static Sprite Mood(bool red)
    {
        var s = NeedSprite("mood", red);
        Sticker(s, red ? Red : Tone.Of("#B83A6A", "#D9507F", "#FFD1E0", "#FFFBFC"),
            p => p.Disc(42, 50, 28).Disc(86, 50, 28).Poly(3, V(24, 70), V(64, 105), V(104, 70), V(64, 48)));
        var ink = red ? RedInk : Color.Hex("#9A2A58");
        var cheek = red ? Color.Hex("#FF9A9A") : Color.Hex("#FFA8C6");
        s.Ellipse(38, 74, 8, 5, cheek).Ellipse(90, 74, 8, 5, cheek);
        Eye(s, 48, 60, ink);
        Eye(s, 80, 60, ink);
        // Angles are in degrees with y pointing down, so 20 to 160 passes through 90 at the bottom
        // of the circle and the curve reads as a smile.
        Brush(s, ink).Stroke(5, Arc(64, 70, 10, 20, 160, 8));
        // By the same rule 180 is left and 270 is top, so 195 to 250 puts the shine on the upper
        // left.
        Gloss(s, 42, 50, 18, 195, 250, 7);
        // The badge goes on last so that no part of the icon covers it.
        return Alert(s, red);
    }

    /// <summary>
    /// The bone is drawn before the bowl, which hides whatever part of it reaches below the rim at
    /// y 58. In the red variant the bone keeps a pale face so that it still stands out from the red
    /// bowl.
    /// </summary>
    public static Sprite Hunger(bool red)
    {
        var s = NeedSprite("hunger", red);
        Sticker(s, red ? Tone.Of("#8E2230", "#B83442", "#F3DDBE", "#FFF3DE") : Tone.Of("#B8611A", "#D9792A", "#F8E2C4", "#FFF6E6"),
            p => p.Bone(V(40, 52), V(90, 30), 14, 10));
        Sticker(s, red ? Red : Tone.Of("#B8611A", "#D9792A", "#FFDDB8", "#FFFCF7"),
            p => p.Box(10, 58, 108, 20, 10).Poly(5, V(22, 74), V(106, 74), V(92, 102), V(36, 102)));
        Paw(Brush(s, red ? White : Color.Hex("#FFB266")), 64, 88, 0.85f);
        Brush(s, White).Stroke(5, V(22, 64), V(50, 64));
        Gloss(s, 46, 34, 6, 200, 300, 4);
        return Alert(s, red);
    }

    public static Sprite Toilet(bool red)
    {
        var s = NeedSprite("toilet", red);
        // Tank and bowl share this tone, and the lid line below takes its shade from it, so one
        // choice recolours all three.
        var tone = red ? Red : Tone.Of("#2F64B5", "#3F78CC", "#D3E3FF", "#FFFFFF");
        Sticker(s, tone, p => p.Box(30, 10, 68, 40, 12));
        Sticker(s, tone, p => p.Oval(64, 60, 48, 16).Poly(5, V(22, 64), V(106, 64), V(88, 92), V(40, 92)).Box(42, 86, 44, 20, 7));
        // A lighter seat and a lid line keep the toilet readable when it is all red.
        s.Ellipse(64, 59, 43, 12, red ? Color.Hex("#FF8A8A") : Color.Hex("#EEF5FF"));
        s.RoundRect(30, 30, 68, 5, 2.5f, tone.Shade);
        var hole = red ? Red.Deep : Color.Hex("#5B9BF0");
        // The inner ellipse is smaller and 2 pixels lower than the hole. That leaves 4.5 pixels of
        // dark rim at the top (50 to 54.5) but only 0.5 at the bottom (65.5 to 66), which gives
        // the hole depth.
        s.Ellipse(64, 58, 33, 8, hole).Ellipse(64, 60, 27, 5.5f, red ? Color.Hex("#FFB3B3") : Color.Hex("#8FC0FF"));
        Brush(s, red ? White : Color.Hex("#8FB8F5")).Box(52, 20, 24, 9, 4.5f);
        s.Line(30, 56, 40, 51.5f, 4, White).Line(40, 18, 40, 34, 5, White);
        return Alert(s, red);
    }

    public static Sprite Clean(bool red)
    {
        var s = NeedSprite("clean", red);
        // The bar spans x 26 to 116, so it is off the icon's centre. The eyes and cheeks are
        // therefore mirrored about x 74, not 64, and have to move with the bar.
        Sticker(s, red ? Red : Tone.Of("#1F8A96", "#2BA3AF", "#C6F0F3", "#FFFFFF"), p => p.Box(26, 64, 90, 42, 18));
        // The large bubble reaches y 66, 2 pixels past the bar's top at 64, so drawing the bubbles
        // second makes it overlap the bar's edge.
        Sticker(s, red ? Tone.Of("#8E2230", "#B83442", "#F8CFCF", "#FFF0F0") : Tone.Of("#1F8A96", "#2BA3AF", "#C6F0F3", "#F2FFFF"),
            p => p.Disc(30, 48, 18).Disc(60, 26, 11).Disc(82, 42, 7));
        var ink = red ? RedInk : Color.Hex("#1F8A96");
        var cheek = red ? Color.Hex("#FF9A9A") : Color.Hex("#9FE3E8");
        s.Ellipse(54, 92, 6, 4, cheek).Ellipse(94, 92, 6, 4, cheek);
        Eye(s, 62, 84, ink);
        Eye(s, 86, 84, ink);
        Brush(s, ink).Stroke(4, Arc(74, 88, 6, 20, 160, 6));
        Gloss(s, 30, 48, 11, 195, 250, 5);
        s.Circle(56, 22, 3, White).Line(36, 72, 52, 72, 5, White);
        return Alert(s, red);
    }

    public static Sprite Energy(bool red)
    {
        var s = NeedSprite("energy", red);
        Sticker(s, red ? Red : Tone.Of("#4E8F1A", "#62A82A", "#E2F5C2", "#FFFFF4"),
            p => p.Poly(4, V(62, 12), V(96, 12), V(78, 48), V(102, 48), V(46, 108), V(58, 66), V(30, 66)));
        // The highlight runs almost parallel to the bolt's left edge from (62, 12) to (30, 66), a
        // little inside it.
        Brush(s, White).Stroke(5, V(66, 20), V(52, 44));
        return Alert(s, red);
    }

    /// <summary>A speech bubble over the dog with the pressing variant of the need's icon inside.</summary>
    public static Sprite NeedBubble(int need)
    {
        // Need throws for a number outside 0 to 4, so a bad need stops here before a bubble is
        // made.
        var icon = Need(need, true);
        // The need's name is cut out of the icon's own name by length: "hud_hunger_red" gives
        // "hud_bubble_hunger". This relies on the prefix and suffix that NeedSprite writes, so
        // change them together. The sprite is 144 high to leave room for the tail, whose tip is at
        // y 126.
        var s = new Sprite("hud_bubble_" + icon.Name["hud_".Length..^"_red".Length], 128, 144);
        Sticker(s, Tone.Of("#6B7C99", "#97A7C2", "#E2EAF5", "#FFFFFF"),
            p => p.Box(8, 8, 112, 104, 40).Poly(4, V(48, 104), V(80, 104), V(60, 126)));
        Gloss(s, 48, 50, 34, 200, 240, 6);
        // At 0.68 the 128-pixel icon is about 87 wide and covers x 20.5 to 107.5 and y 16.5 to
        // 103.5, which stays inside the bubble's body of 8 to 120 by 8 to 112. The alert badge
        // shrinks along with it.
        return Stamp(s, icon, 64, 60, 0.68f);
    }

    // ---- Money and level -------------------------------------------------------------------------

    public static Sprite Coin()
    {
        var s = new Sprite("hud_coin", 128, 128);
        Sticker(s, Gold, p => p.Disc(64, 62, 50));
        // The ring between radii 36 and 41 lies inside the disc of 50, leaving a plain rim outside
        // it for the gloss at 43.
        s.Ring(64, 62, 36, 41, Color.Hex("#E9A423"));
        Paw(Brush(s, Color.Hex("#E39A1E")), 64, 62, 1.25f);
        Gloss(s, 64, 62, 43, 200, 250, 6);
        return Sparkle(s, 100, 26, 12, White);
    }

    public static Sprite Diamond()
    {
        var s = new Sprite("hud_diamond", 128, 128);
        // The first five points are the outline; gl and gr are inner corners on the same height as
        // l and r, y 48, where the upper and lower facets meet.
        Vector2 tl = V(36, 22), tr = V(92, 22), r = V(116, 48), b = V(64, 110), l = V(12, 48), gl = V(44, 48), gr = V(84, 48);
        Sticker(s, Tone.Of("#2C3580", "#4352B0", "#7CC4FF", "#BDEBFF"), p => p.Poly(4, tl, tr, r, b, l));
        // Three facets above y 48 and three below share their corners, so they tile the whole
        // outline without gaps. Moving a corner in the list above reshapes the facets and the
        // sticker together.
        s.Polygon(Color.Hex("#FFB8DC"), l, tl, gl).Polygon(Color.Hex("#D8F4FF"), tl, tr, gr, gl).Polygon(Color.Hex("#8CCBFF"), tr, r, gr)
            .Polygon(Color.Hex("#FF86C2"), l, gl, b).Polygon(Color.Hex("#A6DBFF"), gl, gr, b).Polygon(Color.Hex("#5B8EF0"), gr, r, b);
        Brush(s, White).Stroke(5, V(42, 30), V(30, 44));
        return Sparkle(s, 96, 40, 13, White);
    }

    public static Sprite LevelStar()
    {
        var s = new Sprite("hud_level_star", 128, 128);
        // The star's inner radius of 28 is a little over half the outer 50, which keeps its arms
        // broad.
        Sticker(s, Gold, p => p.Poly(6, StarPoints(64, 64, 50, 28)));
        Brush(s, White).Stroke(6, V(44, 48), V(54, 36));
        return s.Circle(40, 56, 3.5f, White);
    }

    public static Sprite Plus()
    {
        var s = new Sprite("hud_plus", 128, 128);
        // The cross has no outline, so it bypasses Sticker. The grey pass shifted by Lift must
        // come first, since the white pass at 0 is painted over it and leaves only the lower edge
        // showing.
        foreach (var (dy, c) in new[] { (Lift, Color.Hex("#D8E2EC")), (0f, White) })
            Brush(s, c, dy).Stroke(30, V(64, 24), V(64, 100)).Stroke(30, V(26, 62), V(102, 62));
        return s;
    }

    // ---- Room buttons ----------------------------------------------------------------------------

    public static Sprite RoomLiving()
    {
        var s = new Sprite("hud_room_living", 128, 128);
        var teal = Tone.Of("#156B68", "#1F8A86", "#34AFA8", "#54CFC5");
        // Shapes given in one call share a single outline, as the back and feet do here. The seat
        // and the arms follow in calls of their own, so each keeps a visible edge in front of the
        // back.
        Sticker(s, teal, p => p.Box(22, 28, 84, 48, 18).Box(24, 96, 10, 12, 4).Box(94, 96, 10, 12, 4));
        Sticker(s, teal, p => p.Box(22, 64, 84, 30, 12));
        Sticker(s, teal, p => p.Box(8, 50, 26, 48, 13).Box(94, 50, 26, 48, 13));
        Brush(s, Color.Hex("#2A9A94")).Stroke(4, V(64, 70), V(64, 86));
        // The smaller edge of 4 also shrinks the lift and inset, so the little heart is not
        // swamped by its border.
        Sticker(s, Bubblegum, p => p.Disc(42, 48, 9).Disc(56, 48, 9).Poly(3, V(35, 52), V(49, 64), V(63, 52), V(49, 46)), 4);
        Gloss(s, 40, 46, 12, 200, 260, 4);
        return s.Line(82, 38, 96, 38, 5, White);
    }

    public static Sprite RoomFood()
    {
        var s = new Sprite("hud_room_food", 128, 128);
        // The lumps reach down to y 74 and the bowl's rim starts at 60, so the bowl, drawn later,
        // hides their undersides and they seem to lie in it.
        Sticker(s, Tone.Of("#6B3614", "#8A4A1E", "#B86B2E", "#D98A45"),
            p => p.Disc(38, 56, 14).Disc(58, 44, 17).Disc(80, 48, 15).Disc(96, 58, 11).Disc(60, 60, 14));
        foreach (var (x, y) in new[] { (40f, 52f), (58f, 38f), (80f, 44f), (66f, 54f) })
            s.Circle(x, y, 4, Color.Hex("#F0B070"));
        Sticker(s, Mint, p => p.Box(10, 60, 108, 20, 10).Poly(5, V(22, 76), V(106, 76), V(92, 104), V(36, 104)));
        Paw(Brush(s, White), 64, 90, 0.8f);
        return s.Line(22, 66, 52, 66, 5, White);
    }

    public static Sprite RoomWC()
    {
        var s = new Sprite("hud_room_wc", 128, 128);
        var paper = Tone.Of("#4F78B8", "#6F9BD8", "#D6E4F7", "#FFFFFF");
        // The oval at y 96 rounds the foot of the roll. The top oval is a separate, later sticker
        // so that its outline shows across the roll.
        Sticker(s, paper, p => p.Poly(0, V(24, 30), V(104, 30), V(104, 96), V(24, 96)).Oval(64, 96, 40, 12));
        s.RoundRect(88, 36, 9, 60, 4.5f, paper.Shade);
        Paw(Brush(s, Color.Hex("#A9C4EC")), 42, 70, 0.55f);
        Sticker(s, paper, p => p.Oval(64, 30, 40, 13), 3);
        s.Ellipse(64, 30, 15, 5.5f, Color.Hex("#E0B98A")).Ellipse(64, 30, 9, 3, Color.Hex("#8A6A55"));
        // The lower edge alternates between y 110 and 104 every 7 pixels, which gives the loose
        // sheet its torn end.
        Sticker(s, paper, p => p.Poly(3, V(64, 58), V(92, 58), V(92, 110), V(85, 104), V(78, 110), V(71, 104), V(64, 110)), 4);
        // Three dashes of 4 pixels with gaps of 4 fill the 28-pixel sheet from x 68 to 88, leaving
        // 4 pixels free at either side.
        Brush(s, Color.Hex("#B8CDEB")).Stroke(3, V(68, 84), V(72, 84)).Stroke(3, V(76, 84), V(80, 84)).Stroke(3, V(84, 84), V(88, 84));
        return s.Line(30, 40, 30, 60, 5, White);
    }

    public static Sprite RoomShower()
    {
        var s = new Sprite("hud_room_shower", 128, 128);
        var foam = Tone.Of("#6A76B8", "#8E9AD8", "#DDE3FF", "#FFFFFF");
        // The foam goes down first: its discs reach y 68, and the tub that starts at 58 covers
        // their lower parts.
        Sticker(s, foam, p => p.Disc(30, 54, 14).Disc(50, 44, 17).Disc(74, 44, 15).Disc(94, 52, 13));
        Sticker(s, foam, p => p.Disc(100, 20, 8).Disc(80, 16, 5), 4);
        Sticker(s, Lilac, p => p.Box(8, 58, 112, 16, 8).Poly(6, V(18, 70), V(110, 70), V(98, 96), V(30, 96)).Disc(34, 104, 7).Disc(94, 104, 7));
        Gloss(s, 50, 44, 11, 200, 260, 4);
        s.Line(16, 63, 50, 63, 4, White);
        return s.Circle(98, 17, 2.5f, White);
    }

    public static Sprite RoomSleep()
    {
        var s = new Sprite("hud_room_sleep", 128, 128);
        Sticker(s, Tone.Of("#3E4C8E", "#5A6CB8", "#D6DEFA", "#F4F6FF"), p => p.Box(12, 80, 104, 30, 15));
        // The moon's lowest point is y 92 and the cushion begins at 80, so drawing the moon second
        // rests it on the cushion. Crescent cuts it with a second circle to the upper right, which
        // leaves the open side facing there.
        Sticker(s, Tone.Of("#B07A10", "#D69A1E", "#FFC93C", "#FFE07A"), p => p.Poly(3, Crescent(58, 52, 40, 82, 34, 34)));
        Brush(s, Color.Hex("#8A5A10")).Stroke(4, Arc(38, 60, 6, 20, 160, 6));
        s.Ellipse(34, 72, 6, 4, Color.Hex("#FF9EA0"));
        Sticker(s, Tone.Of("#3E4C8E", "#5A6CB8", "#E6EBFF", "#FFFFFF"),
            p => p.Stroke(6, V(84, 14), V(100, 14), V(84, 32), V(100, 32)).Stroke(5, V(106, 40), V(116, 40), V(106, 52), V(116, 52)), 3);
        return s;
    }

    // ---- Side buttons ----------------------------------------------------------------------------

    public static Sprite Task()
    {
        var s = new Sprite("hud_task", 128, 128);
        Sticker(s, Tone.Of("#7A4420", "#9A5B2C", "#C98447", "#E3A062"), p => p.Box(20, 16, 88, 96, 14));
        s.RoundRect(30, 30, 68, 72, 8, White);
        var green = Color.Hex("#3FB870");
        var line = Color.Hex("#C9CED8");
        // Each tick is placed from its row's y: for 48 it runs (38, 48), (44, 54), (54, 42). The
        // third row, at 90, gets an empty ring instead, so the list shows two tasks done and one
        // open.
        foreach (var y in new[] { 48f, 70f })
            Brush(s, green).Stroke(7, V(38, y), V(44, y + 6), V(54, y - 6));
        Brush(s, line).Stroke(7, V(64, 48), V(88, 48)).Stroke(7, V(64, 70), V(88, 70)).Stroke(7, V(64, 90), V(88, 90));
        s.Ring(46, 90, 5, 9, line);
        // The clip spans y 8 to 26 and the board starts at 16, so it has to come after the board
        // to grip its top edge.
        Sticker(s, Tone.Of("#5E6878", "#7A8698", "#B8C2D0", "#DDE3EC"), p => p.Box(44, 8, 40, 18, 8), 4);
        return s.Line(50, 13, 62, 13, 3, White);
    }

    public static Sprite Draw()
    {
        var s = new Sprite("hud_draw", 128, 128);
        var pivot = V(64, 112);
        // The pivot lies 14 pixels below the card's bottom edge, so turning the same rectangle by
        // different angles spreads the cards like a hand. The upright card is drawn last and ends
        // up in front.
        Vector2[] Card(float degrees) => Rotate(new[] { V(44, 40), V(84, 40), V(84, 98), V(44, 98) }, pivot, degrees);
        Sticker(s, Lilac, p => p.Poly(8, Card(-24)));
        // The mark turns about the same pivot by the same angle as its card, which keeps it in
        // place on the card: its centre (64, 69) moves to about (46.5, 72.7). Change both angles
        // together.
        s.Polygon(Color.Hex("#C7B2FF"), Rotate(new[] { V(64, 58), V(72, 69), V(64, 80), V(56, 69) }, pivot, -24));
        Sticker(s, Sky, p => p.Poly(8, Card(24)));
        s.Polygon(Color.Hex("#B8DAFF"), Rotate(new[] { V(64, 58), V(72, 69), V(64, 80), V(56, 69) }, pivot, 24));
        Sticker(s, Tone.Of("#8A6A3A", "#B89060", "#F3E6CE", "#FFFBF2"), p => p.Poly(8, Card(0)));
        Sticker(s, Gold, p => p.Poly(2, StarPoints(64, 68, 20, 10)), 3);
        return s.Line(40, 40, 40, 56, 4, White);
    }

    public static Sprite Camera()
    {
        var s = new Sprite("hud_camera", 128, 128);
        // The finder ends at y 44 and the shutter button at 38, both below the body's top at 36,
        // so the body drawn after them hides their lower edges.
        Sticker(s, Sky, p => p.Box(36, 22, 36, 22, 8));
        Sticker(s, Rose, p => p.Box(86, 26, 20, 12, 5), 4);
        Sticker(s, Sky, p => p.Box(10, 36, 108, 70, 18));
        s.RoundRect(18, 58, 92, 12, 6, Color.Hex("#3F7FD8"));
        // The lens is a stack of shrinking discs around (64, 70), with radii 26, 17 and 10. The
        // white glint is off centre, up and to the left.
        Sticker(s, Tone.Of("#1E2438", "#2E3550", "#3A4060", "#4A5478"), p => p.Disc(64, 70, 26), 4);
        s.Circle(64, 70, 17, Color.Hex("#6A8CC8")).Circle(64, 70, 10, Color.Hex("#25304C")).Circle(57, 63, 5, White);
        s.RoundRect(90, 44, 18, 10, 4, Color.Hex("#FFE07A"));
        return s.Line(22, 46, 34, 46, 5, White);
    }

    public static Sprite WatchTV()
    {
        var s = new Sprite("hud_watch_tv", 128, 128);
        var orange = Tone.Of("#A8561A", "#D0732A", "#F09A45", "#FFB866");
        // The aerials start at y 34, just inside the set that begins at 32, so the set covers
        // their feet.
        Sticker(s, orange, p => p.Stroke(6, V(52, 34), V(38, 14)).Stroke(6, V(76, 34), V(90, 14)).Disc(38, 14, 6).Disc(90, 14, 6), 4);
        Sticker(s, orange, p => p.Box(10, 32, 108, 74, 18).Box(28, 100, 14, 10, 4).Box(86, 100, 14, 10, 4));
        // The dark rectangle is 3 pixels larger on each side than the screen on top of it, and
        // that margin is the frame.
        s.RoundRect(22, 42, 84, 54, 12, Color.Hex("#8A4A1E")).RoundRect(25, 45, 78, 48, 10, Color.Hex("#3FB8C4"));
        // The lighter area cuts its two lower corners by 10 pixels, the same as the screen's
        // corner radius, so it does not stick out past the rounding.
        s.Polygon(Color.Hex("#5FD0DA"), V(25, 78), V(103, 56), V(103, 83), V(93, 93), V(35, 93), V(25, 83));
        Sticker(s, Tone.Of("#1F7A84", "#2A8F9A", "#EAF8FA", "#FFFFFF"), p => p.Poly(4, V(56, 56), V(80, 69), V(56, 82)), 3);
        return s.Line(30, 52, 40, 48, 4, White);
    }

    public static Sprite Gift()
    {
        var s = new Sprite("hud_gift", 128, 128);
        Sticker(s, Gold, p => p.Poly(6, V(62, 42), V(30, 18), V(28, 44)).Poly(6, V(66, 42), V(98, 18), V(100, 44)), 5);
        Sticker(s, Rose, p => p.Box(18, 58, 92, 52, 10));
        // The lid overhangs the box by 8 pixels on each side and overlaps it by 6, from y 58 to
        // 64, so it must follow the box.
        Sticker(s, Rose, p => p.Box(10, 40, 108, 24, 10));
        s.RoundRect(55, 40, 18, 70, 2, Color.Hex("#FFD25A")).RoundRect(55, 60, 18, 5, 0, Color.Hex("#F2AE2E"));
        Sticker(s, Gold, p => p.Disc(64, 40, 9), 4);
        return s.Line(18, 48, 40, 48, 5, White).Line(26, 68, 26, 84, 5, White);
    }

    public static Sprite Discount()
    {
        var s = new Sprite("hud_discount", 128, 128);
        var centre = V(64, 64);
        const float Tilt = -20;
        // The tag is described lying level and then turned. The hole and the percent sign go
        // through the same centre and Tilt, so changing Tilt turns the whole icon as one.
        Sticker(s, Rose, p => p.Poly(8, Rotate(new[] { V(20, 64), V(44, 40), V(106, 40), V(106, 88), V(44, 88) }, centre, Tilt)));
        // Only the centre needs turning, as a circle looks the same at any angle. Rotate takes a
        // list, hence the one-point array; (40, 64) lands at about (41.4, 72.2).
        var hole = Rotate(new[] { V(40, 64) }, centre, Tilt)[0];
        s.Circle(hole.X, hole.Y, 8, Color.Hex("#C23A5C")).Circle(hole.X, hole.Y, 5, White);
        // Points 0 and 1 are the centres of the percent sign's rings, and points 2 and 3 are the
        // ends of its slash.
        var mark = Rotate(new[] { V(64, 54), V(88, 74), V(90, 50), V(62, 78) }, centre, Tilt);
        s.Ring(mark[0].X, mark[0].Y, 4, 9.5f, White).Ring(mark[1].X, mark[1].Y, 4, 9.5f, White);
        return s.Line(mark[2].X, mark[2].Y, mark[3].X, mark[3].Y, 7, White);
    }

    public static Sprite FirstPay()
    {
        var s = new Sprite("hud_first_pay", 128, 128);
        var gold = Color.Hex("#FFD25A");
        Sticker(s, Wood, p => p.Box(12, 24, 104, 44, 20));
        Sticker(s, Wood, p => p.Box(12, 60, 104, 48, 10));
        // Bands 12 wide at x 28 and 88 are mirrored about the middle, 64, and run the full height
        // over both lid and base.
        foreach (var x in new[] { 28f, 88f })
            s.RoundRect(x, 24, 12, 84, 3, gold).RoundRect(x, 58, 12, 6, 0, Color.Hex("#E9A823"));
        s.RoundRect(12, 58, 104, 6, 3, Color.Hex("#8A4E22"));
        // The lock comes after the seam because it lies across it, from y 50 to 78.
        Sticker(s, Gold, p => p.Box(52, 50, 24, 28, 7), 4);
        s.Circle(64, 60, 4, Color.Hex("#6A3A18")).Line(64, 62, 64, 70, 4, Color.Hex("#6A3A18"));
        s.Line(24, 34, 44, 30, 5, Color.Hex("#F0B070"));
        Sparkle(s, 110, 18, 12, gold);
        return Sparkle(s, 16, 16, 8, gold);
    }

    public static Sprite More()
    {
        var s = new Sprite("hud_more", 128, 128);
        var tones = new[] { Bubblegum, Gold, Sky, Mint };
        for (var i = 0; i < 4; i++)
        {
            // The remainder by 2 gives the column and the whole-number division gives the row, so
            // i 3 puts its tile at (72, 70). The grid covers x 16 to 112 and y 14 to 110.
            float x = 16 + i % 2 * 56, y = 14 + i / 2 * 56;
            Sticker(s, tones[i], p => p.Box(x, y, 40, 40, 12));
            s.Line(x + 8, y + 9, x + 18, y + 9, 4, White);
        }
        return s;
    }

    public static Sprite Rate()
    {
        var s = new Sprite("hud_rate", 128, 128);
        Sticker(s, Gold, p => p.Poly(6, StarPoints(64, 66, 52, 28)));
        // The heart sits on the star, so it takes a thin edge of 3 and has to be drawn after it.
        Sticker(s, Bubblegum, p => p.Disc(56, 64, 9).Disc(72, 64, 9).Poly(2, V(48, 68), V(64, 84), V(80, 68), V(64, 60)), 3);
        s.Circle(54, 61, 3, White);
        Brush(s, White).Stroke(6, V(44, 50), V(54, 38));
        return s;
    }

    public static Sprite Share()
    {
        var s = new Sprite("hud_share", 128, 128);
        // The arc runs backward from 270 degrees, the top of its circle at (80, 50), to the lower
        // left. That start is level with the arrowhead's tip, so shaft and head join in line;
        // change the centre or radius only along with the head.
        var shaft = Arc(80, 112, 62, 270, 196, 12);
        Sticker(s, Sky, p => p.Stroke(24, shaft).Poly(4, V(76, 16), V(114, 50), V(76, 84)));
        // The highlight is a straight line between two points of the shaft, raised by 4, so the
        // arc must keep at least seven points for index 6 to exist.
        return s.Line(shaft[6].X, shaft[6].Y - 4, shaft[3].X, shaft[3].Y - 4, 5, White);
    }

    public static Sprite Save()
    {
        var s = new Sprite("hud_save", 128, 128);
        // An open stroke of four points leaves the tray without a top. The arrow's tip at y 88
        // stops above the tray's floor line at 102.
        Sticker(s, Lilac, p => p.Stroke(16, V(20, 74), V(20, 102), V(108, 102), V(108, 74)));
        Sticker(s, Mint, p => p.Stroke(22, V(64, 22), V(64, 58)).Poly(4, V(36, 56), V(92, 56), V(64, 88)));
        s.Line(60, 24, 60, 42, 5, White);
        return s.Line(20, 80, 20, 94, 4, White);
    }

    public static Sprite Potion()
    {
        var s = new Sprite("hud_potion", 128, 128);
        var glass = Tone.Of("#2E7A88", "#4E9FB0", "#CDEFF5", "#EFFCFF");
        // Neck and belly share one call, so no outline crosses the flask where they meet.
        Sticker(s, glass, p => p.Box(48, 24, 32, 34, 6).Disc(64, 80, 34));
        // The liquid: arcs under the flask's middle, closed by their chords.
        s.Polygon(Color.Hex("#8CC82A"), Arc(64, 80, 28, -20, 200, 24)).Polygon(Color.Hex("#B4E63C"), Arc(64, 83, 24, -10, 190, 24));
        s.Polygon(Color.Hex("#FFF27A"), V(66, 72), V(54, 88), V(62, 88), V(58, 102), V(74, 84), V(66, 84), V(70, 72));
        s.Circle(82, 86, 3, Color.Hex("#E2FF9A")).Circle(46, 90, 2.5f, Color.Hex("#E2FF9A"));
        // The cork reaches y 28 and the neck starts at 24, so drawing it after the glass covers
        // the neck's mouth.
        Sticker(s, Wood, p => p.Box(44, 10, 40, 18, 7), 4);
        Gloss(s, 64, 80, 26, 195, 245, 6);
        return s.Line(55, 30, 55, 48, 4, White);
    }

    public static Sprite Check()
    {
        var s = new Sprite("hud_check", 128, 128);
        Sticker(s, Tone.Of("#1E6E36", "#2A9048", "#3FB860", "#5CD17A"), p => p.Stroke(22, V(26, 66), V(52, 92), V(102, 34)));
        return s.Line(28, 62, 40, 74, 5, White);
    }

    // ---- Drawing helpers -------------------------------------------------------------------------

    private static Sprite NeedSprite(string need, bool red) => new("hud_" + need + (red ? "_red" : "_white"), 128, 128);

    /// <summary>The layers of one sticker part: a lifted dark base, the outline, the shade and the inset face; lift and inset follow the edge.</summary>
    private static void Sticker(Sprite s, Tone tone, Action<Pen> body, float edge = Edge)
    {
        // Lift and inset keep their proportion to the edge: the default edge gives a factor of 1,
        // and half of it would halve both.
        var k = edge / Edge;
        Layers(s, tone, body, edge, Lift * k, Inset * k);
    }

    /// <summary>The pressing variant's badge: a white dot with a red "!" on the top-right corner.</summary>
    private static Sprite Alert(Sprite s, bool red)
    {
        // The plain variant comes back unchanged, which lets each need icon end with this call
        // whatever its flag.
        if (!red) return s;
        // The deep disc lies 3 pixels lower and shows as a lip under the badge. White at radius 14
        // over red at 18 leaves a red ring 4 wide.
        return s.Circle(106, 24, 19, Red.Deep).Circle(106, 21, 18, Red.Edge).Circle(106, 21, 14, White)
            .Line(106, 13, 106, 22, 6, Palette.Red).Circle(106, 29, 3.5f, Palette.Red);
    }

    /// <summary>
    /// The glint is offset up and to the right by the same amount for each eye, so a pair looks lit
    /// from one side.
    /// </summary>
    private static Sprite Eye(Sprite s, float x, float y, Color c) =>
        s.Ellipse(x, y, 5, 6.5f, c).Circle(x + 1.8f, y - 2.2f, 2, White);

    /// <summary>
    /// Eight points 45 degrees apart, starting at the top, alternate between the full radius and
    /// 0.3 of it, which makes a four-pointed star. With r 10 the first point is 10 above the centre
    /// and the next about 2.1 right and 2.1 up.
    /// </summary>
    private static Sprite Sparkle(Sprite s, float x, float y, float r, Color c)
    {
        var points = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4 - MathF.PI / 2;
            var d = i % 2 == 0 ? r : r * 0.3f;
            points[i] = V(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d);
        }
        return s.Polygon(c, points);
    }

    /// <summary>
    /// Ten points 36 degrees apart start at the top, even ones on the outer radius and odd ones on
    /// the inner. For (64, 64, 50, 28) the first is (64, 14) and the second about (80.5, 41.3).
    /// </summary>
    private static Vector2[] StarPoints(float x, float y, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = V(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        return points;
    }

    /// <summary>The part of circle 1 outside circle 2, as a polygon.</summary>
    private static Vector2[] Crescent(float x1, float y1, float r1, float x2, float y2, float r2)
    {
        Vector2 c1 = V(x1, y1), c2 = V(x2, y2);
        // The circles must cross, with the distance between the difference and the sum of the
        // radii; otherwise Acos returns NaN below. The moon in RoomSleep has radii 40 and 34 at
        // distance 30, and 6 < 30 < 74.
        var d = Vector2.Distance(c1, c2);
        var toward = MathF.Atan2(y2 - y1, x2 - x1) * 180 / MathF.PI;
        // The law of cosines gives the angle, seen from each centre, between the line to the other
        // centre and a crossing point. For the moon the cosines are 0.56 and about 0.22, so the
        // halves are about 55.9 and 77.1 degrees.
        var half1 = MathF.Acos((r1 * r1 - r2 * r2 + d * d) / (2 * d * r1)) * 180 / MathF.PI;
        var half2 = MathF.Acos((r2 * r2 - r1 * r1 + d * d) / (2 * d * r2)) * 180 / MathF.PI;
        // Takes the long way round circle 1, leaving out the stretch inside circle 2: about 19 to
        // 267 degrees for the moon.
        var outer = Arc(x1, y1, r1, toward + half1, toward + 360 - half1, 32);
        // Returns along circle 2 in the opposite direction, about 220 down to 66 degrees for the
        // moon, starting where the outer arc ended so that the outline does not cross itself.
        var inner = Arc(x2, y2, r2, toward + 180 + half2, toward + 180 - half2, 16);
        // Both arcs contain the two crossing points, so the inner one drops its first and last to
        // avoid duplicates.
        return outer.Concat(inner.Skip(1).SkipLast(1)).ToArray();
    }

    /// <summary>
    /// Positive degrees turn clockwise on screen because y points down. The result is a new array
    /// and the given points stay as they were.
    /// </summary>
    private static Vector2[] Rotate(Vector2[] points, Vector2 pivot, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(a);
        return points.Select(p =>
        {
            var v = p - pivot;
            return pivot + V(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        }).ToArray();
    }

    /// <summary>Copies another sprite's shapes in, scaled by <paramref name="k"/> about its centre placed at (x, y).</summary>
    private static Sprite Stamp(Sprite s, Sprite icon, float x, float y, float k)
    {
        // This is where the icon's top-left corner lands, so that its scaled centre falls on (x,
        // y). At then maps any icon point from there.
        var offset = V(x - icon.Width * k / 2, y - icon.Height * k / 2);
        Vector2 At(float px, float py) => offset + V(px, py) * k;
        // The icon must be a different sprite from s, as the loop adds to one shape list while
        // walking the other.
        foreach (var shape in icon.Shapes)
        {
            var a = shape.A;
            // A line's second pair is its end point; every other kind keeps sizes there.
            var end = At(a.Z, a.W);
            // Positions are scaled and shifted, while sizes are only scaled. In NeedBubble the
            // badge's line from (106, 13) to (106, 22) becomes about (92.6, 25.3) to (92.6, 31.4);
            // treating its end as a size would lose the shift.
            var moved = shape.Kind == ShapeKind.Line ? new Vector4(At(a.X, a.Y), end.X, end.Y) : new Vector4(At(a.X, a.Y), a.Z * k, a.W * k);
            // The with expression makes a copy, so the icon's own shape keeps its values. Fields
            // not listed carry over, and a shape without points stays without them.
            s.Shapes.Add(shape with { A = moved, B = shape.B * k, Points = shape.Points?.Select(p => At(p.X, p.Y)).ToArray() });
        }
        return s;
    }
}
