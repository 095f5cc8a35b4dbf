/*
 * Builds the feeding scene's props as trees of primitive meshes and returns them, with their
 * pouring data, in one FoodSet. Build first lays the containers out along a cart, and the same
 * layout loop yields the pour recipes that later place the foods, the streams and the cart, so it
 * has to run before them. Each food id is then resolved either to a shelf container or to a solid
 * shape, and the shape method adds the meshes under the node it is handed. The bowl's contents and
 * streams come last, both indexed by bowl number. Distances are measured from the bowl's centre on
 * the floor, with +X towards the cart and +Z towards the camera.
 */
using System.Globalization;
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The foods the puppy is fed in the food room, built from rounded primitives around the bowl.
/// A poured food is its container (a kibble bag, a juice box, a milk carton, a yogurt pot, a bottle of
/// goat milk) resting on a low cart beside the feeding mat; a solid food sits in the bowl and is made
/// of three bites, children 0, 1 and 2, so hiding them in turn eats it. The bowl holds four contents
/// that rise while a container pours, each with its falling stream.
/// </summary>
public static class FoodProps
{
    /// <summary>
    /// Ids run from 0 to 22 and are split between Shelf (7 ids) and Solids (16 ids), which together
    /// make 23. Raising the count needs a matching entry in one of the two, because Build looks up
    /// every id below it.
    /// </summary>
    public const int FoodCount = 23;

    /// <summary>Height above the floor of the bowl's inside: a content below it is hidden in the bowl's body.</summary>
    public const float BowlInside = 0.135f;
    /// <summary>Height above the floor of the top of the bowl's rim.</summary>
    public const float BowlRimTop = 0.19f;
    /// <summary>Radius of the hollow inside the rim, where streams land.</summary>
    public const float BowlHollow = 0.115f;

    // Content origins: sunk into the bowl's body when empty, just under the rim's top when full.
    private const float EmptyHeight = 0.07f;
    /// <summary>
    /// At 0.16 a full content lies above BowlInside (0.135) and below BowlRimTop (0.19). The
    /// streams also measure their fall to this height, so changing it moves the splash and alters
    /// the length of the liquid columns.
    /// </summary>
    private const float FullHeight = 0.16f;
    // Solid foods sit on the bowl a little in front of its centre, big enough to read from the room's
    // camera, and low enough that the near rim tucks their undersides in.
    private const float SeatHeight = 0.16f;
    /// <summary>
    /// Added to Z, so it shifts a solid food towards the camera and leaves its height and sideways
    /// position alone.
    /// </summary>
    private const float SeatAhead = 0.03f;
    /// <summary>
    /// Applied to the whole food node, so the numbers in the solid shape methods are sizes before
    /// enlargement. A sausage link placed 0.105 from the middle ends up 0.1365 away in the room.
    /// Containers are not scaled, and their measurements are final.
    /// </summary>
    private const float SolidScale = 1.3f;

    // The cart's top clears the water bowl's rim, so a container slides over it.
    private const float ShelfTop = 0.2f;
    // Containers pour from in front of the bowl's centre, clear of the dog's nose above it.
    private const float PourAhead = 0.07f;
    // Off to the dog's left of the centre, so a tilted container clears its face.
    private const float SpoutOverBowl = 0.07f;
    /// <summary>
    /// Distance from the bowl's centre to the left side of the first container. The cart itself
    /// begins CartMargin earlier, at 0.99.
    /// </summary>
    private const float ShelfStart = 1.05f;
    /// <summary>
    /// Free space between the side of one container and the next. Build adds it after every
    /// container, including the last, and takes that final one off again when it sizes the cart.
    /// </summary>
    private const float ShelfGap = 0.045f;
    /// <summary>
    /// How far the cart's top reaches past the outermost containers at either end.
    /// </summary>
    private const float CartMargin = 0.06f;

    /// <summary>
    /// A container on the cart. It hangs from its spout (the node's origin), so tilting it about Z
    /// pours from the same point it slid to. <see cref="Inset"/> is the spout's distance from the
    /// container's left side, <see cref="Height"/> its height above the shelf.
    /// </summary>
    private sealed record Container(int Id, int Bowl, float Width, float Inset, float Height, float Tilt, Action<Node> Shape);

    // Left to right from the bowl in the order they unlock, so the first foods a player owns never pass
    // through the others on their way to the bowl.
    private static readonly Container[] Shelf =
    {
        new(0, 0, 0.16f, 0f, 0.24f, 115f, n => KibbleBag(n, 0)),
        new(8, 1, 0.1f, 0.05f, 0.25f, 120f, MilkCarton),
        new(1, 0, 0.16f, 0f, 0.24f, 115f, n => KibbleBag(n, 1)),
        new(7, 2, 0.09f, 0.015f, 0.22f, 115f, JuiceBox),
        new(2, 0, 0.16f, 0f, 0.24f, 115f, n => KibbleBag(n, 2)),
        new(9, 3, 0.12f, 0f, 0.11f, 105f, YogurtPot),
        new(10, 1, 0.1f, 0.05f, 0.25f, 125f, GoatMilkBottle),
    };

    /// <summary>
    /// Shape methods for the ids that Shelf does not hold. Build checks Shelf first, so an id
    /// listed in both would be built as a container, and an id in neither makes the dictionary
    /// lookup throw KeyNotFoundException.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, Action<Node>> Solids = new Dictionary<int, Action<Node>>()
    {
        [3] = Sausage, [4] = Drumstick, [5] = Steak, [6] = BoneBiscuit, [11] = Bread, [12] = Cake, [13] = Cheese,
        [14] = Apple, [15] = Banana, [16] = Carrot, [17] = Egg, [18] = Fish, [19] = Meatballs, [20] = Sandwich,
        [21] = Pizza, [22] = IceCream,
    };

    /// <summary>
    /// Builds the foods under <paramref name="parent"/> around the bowl whose centre stands on the floor at
    /// <paramref name="bowlWorld"/> (a world position): every food hidden, every content empty, every stream off.
    /// </summary>
    public static FoodSet Build(Node parent, Vector3 bowlWorld)
    {
        // Runs parallel to Shelf: recipe i belongs to container i. The food loop below relies on
        // that when it uses one slot number for both arrays.
        var pour = new PourRecipe[Shelf.Length];
        // World X of the left side of the container being placed; it moves right by a width and a
        // gap each time round.
        var cursor = bowlWorld.X + ShelfStart;
        for (var i = 0; i < Shelf.Length; i++)
        {
            var c = Shelf[i];
            // The node's origin is the spout, so the container's left side needs Inset added and
            // the shelf needs Height added. For the milk carton, the cursor stands at 1.05 + 0.16
            // + 0.045 = 1.255, its spout rests at X 1.305, and its height is 0.2 + 0.25 = 0.45. If
            // Height disagreed with the depth of the shape below its origin, the container would
            // float or sink into the cart.
            var rest = new Vector3(cursor + c.Inset, bowlWorld.Y + ShelfTop + c.Height, bowlWorld.Z + PourAhead);
            // Bowl 0 is the kibble, which gets its own pouring sound; the three liquid bowls share
            // the other one.
            var sound = c.Bowl == 0 ? SoundName.scence_daomaoliang : SoundName.scence_daoyinliao;
            // All containers slide to the same X, 0.07 right of the bowl's centre and still within
            // the 0.115 hollow. The positive tilt about Z swings the body, which hangs below the
            // spout, up and out to the right. With 115 degrees it ends higher than the spout, so
            // the contents can run out, and it stays on the side away from the bowl's centre.
            pour[i] = new PourRecipe(c.Id, c.Bowl, bowlWorld.X + SpoutOverBowl, new Vector3(0, 0, c.Tilt), sound, rest, Vector3.Zero);
            cursor += c.Width + ShelfGap;
        }
        // The cursor has passed the last container by one gap, which is removed before the margin
        // is added. With the present shelf the widths total 0.89 and the seven gaps 0.315, so the
        // cart runs from 0.99 to 2.27 right of the bowl and is 1.28 long. Adding a container
        // lengthens the cart without further edits.
        var (left, right) = (bowlWorld.X + ShelfStart - CartMargin, cursor - ShelfGap + CartMargin);
        // The cart shares the containers' Z, so they stand along the middle of its depth.
        Cart(parent, new Vector3((left + right) / 2, bowlWorld.Y, bowlWorld.Z + PourAhead), right - left);

        var all = parent.Add("AllFoods");
        // Nodes are added in id order, so a food's child index under AllFoods equals its id and
        // also its name. Looping over Shelf and then Solids instead would break that match.
        for (var id = 0; id < FoodCount; id++)
        {
            var food = all.Add(id.ToString(CultureInfo.InvariantCulture));
            // Gives -1 when no container has this id, which sends the food to the solid branch.
            var slot = Array.FindIndex(Shelf, c => c.Id == id);
            if (slot >= 0)
            {
                Shelf[slot].Shape(food);
                // The resting pose is read back from the recipe instead of being worked out again,
                // so the pose a container is built in and the one its recipe records cannot drift
                // apart.
                food.Position = pour[slot].RestPosition;
                food.Rotation = Props.Euler(pour[slot].RestEuler);
            }
            else
            {
                Solids[id](food);
                // The seat is 0.16 above the floor and 0.03 in front of the bowl's centre. Solid
                // shapes therefore build upwards from their origin, with their lowest parts close
                // to Y 0.
                food.Position = bowlWorld + new Vector3(0, SeatHeight, SeatAhead);
                food.LocalScale = new Vector3(SolidScale);
            }
            food.SetActive(false);
        }

        // At 0.07 the content's origin is well below BowlInside. The tallest piece of the kibble
        // heap reaches about 0.05 above that origin at most, so even the heap's crown stays under
        // 0.135 and is hidden.
        var empty = bowlWorld + new Vector3(0, EmptyHeight, 0);
        var full = bowlWorld + new Vector3(0, FullHeight, 0);
        var fill = parent.Add("bowl_fill");
        // The array position is the bowl number used by Container.Bowl and by the streams below,
        // so these four must stay in the order kibble, milk, juice, yogurt.
        var contents = new[] { KibbleHeap(fill), Liquid(fill, 1, Milk, Color.Hex("#F2E6D2")), Liquid(fill, 2, Juice, Color.Hex("#FFC46B")), Liquid(fill, 3, Yogurt, Color.Hex("#FF9EBB")) };
        foreach (var content in contents) content.Position = empty;

        var streams = new Node[4];
        for (var k = 0; k < streams.Length; k++)
        {
            // Containers that share a bowl share one stream, which is placed from the first of
            // them on the shelf. That works because their spouts match: the three kibble bags all
            // have height 0.24, and both bowl 1 containers have 0.25. Giving one of a group
            // another height would part its spout from the stream. First throws if no container
            // uses a bowl, so each of the four needs at least one.
            var spout = pour.First(p => p.Bowl == k);
            // The spout's position while pouring: only X changes from the resting place, since a
            // container slides sideways at its shelf height and keeps its Z.
            var from = new Vector3(spout.SlideX, spout.RestPosition.Y, spout.RestPosition.Z);
            streams[k] = k == 0 ? KibbleStream(fill, from, full.Y) : LiquidStream(fill, k, from, full.Y);
            streams[k].SetActive(false);
        }

        // Two different orders meet here. AllFoods is indexed by food id and the contents and
        // streams by bowl, but Pour follows the shelf from left to right, so Pour[1] describes
        // food 8. Find a recipe by its id, not by using the id as an index.
        return new FoodSet { AllFoods = all, Food_Waters = contents, Effect_Waters = streams, EmptyLevel = empty, FullLevel = full, Pour = pour };
    }

    /// <summary>
    /// Each liquid's colour is shared by its pool and its stream, so the two match where they meet.
    /// These fields are initialized after Shelf, which is harmless because the shape methods read
    /// them when Build runs, not when the table is created.
    /// </summary>
    private static readonly Color Milk = Color.Hex("#FFFDF6");
    private static readonly Color Juice = Color.Hex("#FFA33A");
    private static readonly Color Yogurt = Color.Hex("#FFF1D6");
    /// <summary>
    /// Heap and stream pick a tone by piece number modulo the length of this array. Their sizes
    /// also repeat every three pieces, so with three tones each shade goes with one size.
    /// </summary>
    private static readonly Color[] KibbleTones = { Color.Hex("#A8693A"), Color.Hex("#C4844C"), Color.Hex("#8B5530") };

    /// <summary>
    /// Shorthand for Props.Mesh that fixes the argument between colour and angles at 0. It returns
    /// the new node, which lets callers attach a component to the mesh they have just made.
    /// </summary>
    private static Node M(Node parent, string name, MeshShape shape, Vector3 at, Vector3 size, Color color, Vector3? euler = null, float glow = 0) =>
        Props.Mesh(parent, name, shape, at, size, color, 0, euler, glow);

    // Discs and flattened spheres facing the camera (+Z).
    private static readonly Vector3 FacingFront = new(90, 0, 0);

    // ---- the cart and the bowl's contents ----

    /// <summary>A low wooden cart centred on <paramref name="centre"/> on the floor, <paramref name="length"/> long.</summary>
    private static void Cart(Node parent, Vector3 centre, float length)
    {
        var cart = parent.Add("food_cart");
        cart.Position = centre;
        var wood = Color.Hex("#E8B98A");
        var mint = Color.Hex("#6CC7A8");
        var cream = Color.Hex("#FFF8EC");
        const float depth = 0.22f;
        // The board is 0.036 thick and centred 0.018 below ShelfTop, so its upper face lies
        // exactly at ShelfTop, the height the containers' resting positions are computed from.
        M(cart, "top", MeshShape.RoundedBox, new Vector3(0, ShelfTop - 0.018f, 0), new Vector3(length, 0.036f, depth), wood);
        M(cart, "stripe", MeshShape.RoundedBox, new Vector3(0, ShelfTop - 0.02f, depth / 2 + 0.004f), new Vector3(length - 0.04f, 0.014f, 0.012f), Color.Hex("#FF9E8F"));
        M(cart, "shelf", MeshShape.RoundedBox, new Vector3(0, 0.075f, 0), new Vector3(length - 0.06f, 0.025f, depth - 0.03f), wood.Scale(1.06f));
        foreach (var x in new[] { -length / 2 + 0.04f, length / 2 - 0.04f })
            foreach (var z in new[] { -depth / 2 + 0.035f, depth / 2 - 0.035f })
            {
                // A leg spans 0.05 to 0.18 above the floor. The board's underside is at 0.164, so
                // the leg's top is buried in the wood and no gap shows.
                M(cart, "leg", MeshShape.Cylinder, new Vector3(x, 0.115f, z), new Vector3(0.032f, 0.13f, 0.032f), cream);
                // Calls Props.Mesh directly because M would pass 0 where the wheel needs 0.07. The
                // 90 degree turn about X lays the cylinder on its side with its axle along Z, and
                // a centre height of half the 0.052 diameter puts it on the floor.
                Props.Mesh(cart, "wheel", MeshShape.Cylinder, new Vector3(x, 0.026f, z), new Vector3(0.052f, 0.022f, 0.052f), mint.Scale(1.15f), 0.07f, new Vector3(90, 0, 0));
            }
        // A rail along the back keeps the groceries from falling off.
        foreach (var x in new[] { -length / 2 + 0.03f, length / 2 - 0.03f })
            M(cart, "post", MeshShape.Cylinder, new Vector3(x, ShelfTop + 0.04f, -depth / 2 + 0.02f), new Vector3(0.022f, 0.08f, 0.022f), cream);
        // A capsule is long along Y, so the cart's length goes into the Y size and the turn of 90
        // degrees about Z lays it along X. It runs at the height where the posts end, 0.08 above
        // the shelf.
        M(cart, "rail", MeshShape.Capsule, new Vector3(0, ShelfTop + 0.08f, -depth / 2 + 0.02f), new Vector3(0.026f, length - 0.04f, 0.026f), mint, new Vector3(0, 0, 90));
        foreach (var x in new[] { -length / 2 + 0.03f, length / 2 - 0.03f })
            M(cart, "knob", MeshShape.Sphere, new Vector3(x, ShelfTop + 0.085f, -depth / 2 + 0.02f), new Vector3(0.04f), Color.Hex("#FF9E8F"));
    }

    /// <summary>A heap of kibble filling the bowl; its origin is the bowl content's level.</summary>
    private static Node KibbleHeap(Node fill)
    {
        var heap = fill.Add("Food_Waters_0");
        // Counts the pieces across all three rings (9 + 6 + 1 = 16) and is not reset for each
        // ring, so sizes, tones and angles carry on from one ring to the next.
        var i = 0;
        foreach (var (radius, count, lift) in new[] { (0.085f, 9, 0f), (0.045f, 6, 0.014f), (0f, 1, 0.03f) })
            for (var j = 0; j < count; j++, i++)
            {
                // Spaces a ring's pieces evenly and turns each ring by an amount that depends on
                // its radius: 1.7 radians for the outer one and 0.9 for the inner one. Without the
                // turn, both rings would start at the same angle. The single middle piece has
                // radius 0, so its angle does not matter.
                var a = MathF.Tau * j / count + radius * 20f;
                // Cycles through 0.04, 0.048 and 0.056, which breaks up the pattern without random
                // numbers, so the heap looks the same on every build.
                var size = 0.04f + 0.008f * (i % 3);
                M(heap, "kibble", MeshShape.Sphere, new Vector3(radius * MathF.Cos(a), lift, radius * MathF.Sin(a)),
                    new Vector3(size, size * 0.75f, size * 0.9f), KibbleTones[i % KibbleTones.Length], new Vector3(0, i * 37f, i * 11f));
            }
        return heap;
    }

    /// <summary>A pool of liquid with a swirl of a second colour; its origin is the surface.</summary>
    private static Node Liquid(Node fill, int bowl, Color color, Color swirl)
    {
        var pool = fill.Add("Food_Waters_" + bowl.ToString(CultureInfo.InvariantCulture));
        // Centred half its thickness below the origin, so the top face is at the content's level.
        // Its radius of 0.135 is larger than the 0.115 hollow, which tucks the edge into the rim
        // and leaves no ring of bare bowl.
        M(pool, "surface", MeshShape.Cylinder, new Vector3(0, -0.006f, 0), new Vector3(0.27f, 0.012f, 0.27f), color, glow: 0.1f);
        M(pool, "swirl", MeshShape.Torus, new Vector3(0.012f, 0.001f, 0.01f), new Vector3(0.09f, 0.04f, 0.07f), swirl, glow: 0.1f);
        M(pool, "shine", MeshShape.Sphere, new Vector3(-0.04f, 0.001f, -0.035f), new Vector3(0.05f, 0.004f, 0.025f), Color.White, new Vector3(0, 30, 0), 0.5f);
        return pool;
    }

    /// <summary>Kibble bits tumbling from a bag's corner into the bowl.</summary>
    private static Node KibbleStream(Node fill, Vector3 spout, float surface)
    {
        var stream = fill.Add("Effect_Waters_0");
        stream.Position = spout;
        for (var i = 0; i < 8; i++)
        {
            // Three repeating sizes, as in the heap but smaller.
            var size = 0.03f + 0.006f * (i % 3);
            // The remainders scatter the bits without random numbers. For i = 0 to 7 the X factors
            // are -3, 2, 0, -2, 3, 1, -1, -3, so bits stay within 0.015 of the spout sideways, and
            // within 0.01 in depth. All have the same height here; their fall is left to the
            // RisingEffect.
            M(stream, "bit", MeshShape.Sphere, new Vector3(((i * 5) % 7 - 3) * 0.005f, 0, ((i * 3) % 5 - 2) * 0.005f),
                new Vector3(size, size * 0.8f, size), KibbleTones[i % KibbleTones.Length], new Vector3(0, i * 47f, i * 23f));
        }
        // A negative rise makes the effect run downwards. The distance is from the spout to the
        // full level: 0.44 - 0.16 = 0.28 for a kibble bag on a bowl at floor height 0.
        stream.AddComponent(new RisingEffect { Rise = -(spout.Y - surface), Period = 0.55f, Sway = 0.012f });
        return stream;
    }

    /// <summary>A rippling column of liquid from a spout down into the bowl, with drops running down it and a splash where it lands.</summary>
    private static Node LiquidStream(Node fill, int bowl, Vector3 spout, float surface)
    {
        // Bowl 3 takes the default arm and gets the thickest stream. Bowl 0 must not be passed in,
        // as it would come out as yogurt; Build sends it to KibbleStream.
        var (color, width) = bowl switch
        {
            1 => (Milk, 0.026f),
            2 => (Juice, 0.024f),
            _ => (Yogurt, 0.036f),
        };
        var stream = fill.Add("Effect_Waters_" + bowl.ToString(CultureInfo.InvariantCulture));
        stream.Position = spout;
        // The column reaches a little below the full level, so the rising content swallows its end.
        var length = spout.Y - surface + 0.03f;
        // Centred half its length below the node, so the top end is at the spout. For milk the
        // fall is 0.45 - 0.16 = 0.29 and the column 0.32 long, ending 0.03 below the full level.
        // Yogurt is given a longer period than the thinner liquids.
        M(stream, "column", MeshShape.Capsule, new Vector3(0, -length / 2, 0), new Vector3(width, length, width), color, glow: 0.12f)
            .AddComponent(new PourStream { Period = bowl == 3 ? 0.45f : 0.28f, Amount = 0.12f });
        var drops = stream.Add("drops");
        // The three drops start from the same point, and nothing here sets them apart. They are
        // grouped under their own node so the effect below applies to them and not to the column
        // or the splash.
        for (var i = 0; i < 3; i++)
            M(drops, "drop", MeshShape.Sphere, new Vector3(0, 0, 0.003f), new Vector3(width * 1.2f, width * 2.4f, width * 1.2f), color, glow: 0.15f);
        drops.AddComponent(new RisingEffect { Rise = -(spout.Y - surface), Period = bowl == 3 ? 0.8f : 0.5f, Sway = 0.003f });
        // Positions are relative to the spout, so the landing height comes out negative: for milk
        // -0.29 + 0.008, just above the full level. The ring stays there even while the content is
        // still low.
        var splash = M(stream, "splash", MeshShape.Torus, new Vector3(0, surface - spout.Y + 0.008f, 0), new Vector3(width * 3.2f, 0.06f, width * 3.2f), color, glow: 0.15f);
        splash.AddComponent(new Twinkle { Period = 0.3f, Amount = 0.25f });
        return stream;
    }

    // ---- containers: built hanging from the spout at the origin, the front facing +Z ----

    private static void KibbleBag(Node bag, int kind)
    {
        // The kind selects both the bag's colour and the picture on its label; any value other
        // than 0 or 1 is treated as the third kind.
        var color = kind switch { 0 => Palette.Orange, 1 => Palette.Yellow, _ => Palette.Red };
        const float w = 0.16f, h = 0.24f, d = 0.08f;
        // Centring the bag at half its width puts its left side at X 0, directly under the spout,
        // which is what the Inset of 0 in Shelf states. Change one and the other has to follow.
        var cx = w / 2;
        M(bag, "body", MeshShape.RoundedBox, new Vector3(cx, -h / 2, 0), new Vector3(w, h, d), color);
        M(bag, "bottom", MeshShape.RoundedBox, new Vector3(cx, -h + 0.02f, 0), new Vector3(w + 0.004f, 0.035f, d + 0.004f), color.Scale(0.82f));
        M(bag, "seal", MeshShape.RoundedBox, new Vector3(cx + 0.012f, -0.014f, 0), new Vector3(w - 0.02f, 0.028f, d * 0.55f), color.Scale(0.85f));
        // The torn-open corner the kibble pours from.
        M(bag, "opening", MeshShape.Sphere, new Vector3(0.012f, -0.008f, 0), new Vector3(0.03f, 0.02f, d * 0.6f), Color.Hex("#6B3F22"));
        foreach (var (x, y) in new[] { (0.004f, 0.004f), (0.02f, 0.002f) })
            M(bag, "kibble", MeshShape.Sphere, new Vector3(x, y, 0.006f), new Vector3(0.022f, 0.018f, 0.02f), KibbleTones[0]);
        M(bag, "band", MeshShape.RoundedBox, new Vector3(cx, -0.05f, d / 2), new Vector3(w - 0.02f, 0.018f, 0.006f), Color.White);
        var label = bag.Add("label");
        // The label is a child node just proud of the bag's front, so the pictures below can use
        // small offsets from its centre.
        label.LocalPosition = new Vector3(cx, -0.135f, d / 2 + 0.003f);
        // A flattened sphere 0.012 thick, so its front bulges 0.006 forward. The pictures are
        // placed at about that depth to stay visible.
        M(label, "panel", MeshShape.Sphere, Vector3.Zero, new Vector3(0.11f, 0.1f, 0.012f), Palette.Cream);
        var ink = Color.Hex("#6B3F22");
        switch (kind)
        {
            case 0:
                M(label, "pad", MeshShape.Sphere, new Vector3(0, -0.012f, 0.006f), new Vector3(0.04f, 0.032f, 0.008f), ink);
                foreach (var (x, y) in new[] { (-0.026f, 0.012f), (-0.009f, 0.026f), (0.009f, 0.026f), (0.026f, 0.012f) })
                    M(label, "toe", MeshShape.Sphere, new Vector3(x, y, 0.006f), new Vector3(0.017f, 0.02f, 0.008f), ink);
                break;
            case 1:
                M(label, "meat", MeshShape.Sphere, new Vector3(-0.012f, 0.008f, 0.006f), new Vector3(0.05f, 0.04f, 0.008f), Color.Hex("#D9883F"), new Vector3(0, 0, -35));
                // Turned by 45 degrees, the capsule runs from upper left to lower right. Half its
                // length of 0.04 along that diagonal is 0.014 on each axis, which is why the knob
                // below sits at (0.032, -0.032), right on the bone's end.
                M(label, "bone", MeshShape.Capsule, new Vector3(0.018f, -0.018f, 0.006f), new Vector3(0.012f, 0.04f, 0.006f), Color.White, new Vector3(0, 0, 45));
                M(label, "knob", MeshShape.Sphere, new Vector3(0.032f, -0.032f, 0.007f), new Vector3(0.016f, 0.016f, 0.006f), Color.White);
                break;
            default:
                M(label, "steak", MeshShape.Sphere, new Vector3(0, 0, 0.006f), new Vector3(0.06f, 0.042f, 0.008f), Color.Hex("#B5482E"), new Vector3(0, 0, 12));
                M(label, "fat", MeshShape.Capsule, new Vector3(0.012f, 0.016f, 0.008f), new Vector3(0.01f, 0.035f, 0.006f), Palette.Paper, new Vector3(0, 0, 70));
                break;
        }
    }

    private static void MilkCarton(Node carton)
    {
        const float w = 0.1f;
        var blue = Palette.Blue;
        // A gable top: a box turned 45 degrees whose lower half sinks into the body.
        M(carton, "fin", MeshShape.RoundedBox, new Vector3(0, -0.018f, 0), new Vector3(0.016f, 0.036f, w), blue.Scale(0.9f));
        // A square turned by 45 degrees is as wide as its diagonal, so a side of w / sqrt(2),
        // about 0.071, gives a roof exactly w = 0.1 wide. Its widest line is at Y -0.08, the same
        // height as the body's top, so the slopes start at the carton's edges. It is 0.002
        // shallower than the body.
        M(carton, "gable", MeshShape.Box, new Vector3(0, -0.08f, 0), new Vector3(w / MathF.Sqrt(2), w / MathF.Sqrt(2), w - 0.002f), blue, new Vector3(0, 0, 45));
        M(carton, "body", MeshShape.RoundedBox, new Vector3(0, -0.165f, 0), new Vector3(w, 0.17f, w), Color.White);
        M(carton, "band", MeshShape.RoundedBox, new Vector3(0, -0.215f, 0), new Vector3(w + 0.003f, 0.04f, w + 0.003f), blue);
        var spot = Color.Hex("#3D3A4A");
        foreach (var (x, y, s) in new[] { (-0.022f, -0.115f, 0.034f), (0.026f, -0.15f, 0.026f), (-0.015f, -0.17f, 0.018f) })
            M(carton, "spot", MeshShape.Sphere, new Vector3(x, y, w / 2), new Vector3(s, s * 0.8f, 0.008f), spot);
        M(carton, "drop", MeshShape.Sphere, new Vector3(0.024f, -0.108f, w / 2 + 0.001f), new Vector3(0.02f, 0.026f, 0.008f), blue);
    }

    private static void JuiceBox(Node box)
    {
        const float w = 0.09f, h = 0.2f;
        var orange = Color.Hex("#FFB347");
        M(box, "cap", MeshShape.Cylinder, new Vector3(0, -0.01f, 0), new Vector3(0.032f, 0.02f, 0.032f), Palette.Green);
        // The cap, not the middle of the box, is the origin. Shifting the body this way leaves its
        // left side at -0.015, matching the Inset of 0.015 in Shelf.
        var cx = w / 2 - 0.015f;
        M(box, "body", MeshShape.RoundedBox, new Vector3(cx, -0.02f - h / 2, 0), new Vector3(w, h, w), orange);
        M(box, "top", MeshShape.RoundedBox, new Vector3(cx, -0.03f, 0), new Vector3(w + 0.003f, 0.02f, w + 0.003f), Color.Hex("#FF8A2A"));
        M(box, "panel", MeshShape.RoundedBox, new Vector3(cx, -0.125f, w / 2), new Vector3(w - 0.016f, 0.1f, 0.006f), Palette.Paper);
        // An orange cut in half on the label.
        M(box, "fruit", MeshShape.Cylinder, new Vector3(cx, -0.125f, w / 2 + 0.004f), new Vector3(0.056f, 0.004f, 0.056f), Palette.Orange, FacingFront);
        M(box, "flesh", MeshShape.Cylinder, new Vector3(cx, -0.125f, w / 2 + 0.006f), new Vector3(0.044f, 0.004f, 0.044f), Color.Hex("#FFD07A"), FacingFront);
        // Three bars crossing at the centre, 60 degrees apart, make six spokes.
        foreach (var a in new[] { 0f, 60f, 120f })
            M(box, "segment", MeshShape.RoundedBox, new Vector3(cx, -0.125f, w / 2 + 0.009f), new Vector3(0.04f, 0.004f, 0.002f), Palette.Orange, new Vector3(0, 0, a));
        M(box, "leaf", MeshShape.Sphere, new Vector3(cx + 0.022f, -0.092f, w / 2 + 0.006f), new Vector3(0.024f, 0.012f, 0.006f), Palette.Green, new Vector3(0, 0, 30));
    }

    private static void YogurtPot(Node pot)
    {
        const float r = 0.055f, h = 0.1f;
        var pink = Color.Hex("#FF9EBB");
        // Centred one radius to the right, so the pour point at X 0 is on the left edge of the pot
        // and not at its middle.
        M(pot, "cup", MeshShape.Cylinder, new Vector3(r, -h / 2 - 0.004f, 0), new Vector3(2 * r, h, 2 * r), Color.White);
        M(pot, "band", MeshShape.Cylinder, new Vector3(r, -0.06f, 0), new Vector3(2 * r + 0.004f, 0.045f, 2 * r + 0.004f), pink);
        M(pot, "rim", MeshShape.Torus, new Vector3(r, -0.004f, 0), new Vector3(2 * r + 0.01f, 0.14f, 2 * r + 0.01f), Color.White);
        M(pot, "yogurt", MeshShape.Disc, new Vector3(r, -0.008f, 0), new Vector3(2 * r - 0.006f, 1, 2 * r - 0.006f), Yogurt);
        // The foil lid peeled back and standing up from the far rim.
        M(pot, "lid", MeshShape.Cylinder, new Vector3(2 * r - 0.014f, 0.05f, -0.004f), new Vector3(2 * r, 0.004f, 2 * r), Color.Hex("#D9DEE8"), new Vector3(-10, 0, -72));
        // Shares the lid's angles and is shifted 0.003 to the right. The lid is 0.004 thick, so
        // the print clears its surface by a little.
        M(pot, "lid_print", MeshShape.Disc, new Vector3(2 * r - 0.011f, 0.05f, -0.004f), new Vector3(0.05f, 1, 0.05f), pink, new Vector3(-10, 0, -72));
        M(pot, "berry", MeshShape.Sphere, new Vector3(r, -0.06f, r + 0.004f), new Vector3(0.026f, 0.03f, 0.012f), Palette.Red);
        M(pot, "berry_leaf", MeshShape.Sphere, new Vector3(r, -0.043f, r + 0.005f), new Vector3(0.022f, 0.008f, 0.008f), Palette.Green);
    }

    private static void GoatMilkBottle(Node bottle)
    {
        var glass = Milk;
        M(bottle, "lip", MeshShape.Torus, new Vector3(0, -0.008f, 0), new Vector3(0.056f, 0.25f, 0.056f), Color.White);
        M(bottle, "neck", MeshShape.Cylinder, new Vector3(0, -0.045f, 0), new Vector3(0.048f, 0.07f, 0.048f), glass);
        M(bottle, "shoulder", MeshShape.Sphere, new Vector3(0, -0.1f, 0), new Vector3(0.1f, 0.075f, 0.1f), glass);
        M(bottle, "body", MeshShape.Cylinder, new Vector3(0, -0.175f, 0), new Vector3(0.1f, 0.15f, 0.1f), glass);
        var green = Color.Hex("#7BCB55");
        M(bottle, "label", MeshShape.Cylinder, new Vector3(0, -0.18f, 0), new Vector3(0.104f, 0.065f, 0.104f), green);
        // A little goat's face on the label.
        var face = bottle.Add("goat");
        // The label's radius is 0.052, so at 0.053 the face starts just in front of it.
        face.LocalPosition = new Vector3(0, -0.18f, 0.053f);
        M(face, "head", MeshShape.Sphere, Vector3.Zero, new Vector3(0.03f, 0.036f, 0.01f), Color.White);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side factor of -1 or 1 mirrors both the position and the angle, so the horns
            // lean outwards on their own sides. Leaving it out of the angle would tilt both the
            // same way.
            M(face, "horn", MeshShape.Cone, new Vector3(0.008f * side, 0.022f, 0.002f), new Vector3(0.008f, 0.018f, 0.004f), Color.Hex("#E3B37E"), new Vector3(0, 0, -20 * side));
            M(face, "ear", MeshShape.Sphere, new Vector3(0.02f * side, 0.008f, 0), new Vector3(0.016f, 0.008f, 0.005f), Color.White, new Vector3(0, 0, 20 * side));
        }
        M(face, "nose", MeshShape.Sphere, new Vector3(0, -0.01f, 0.005f), new Vector3(0.014f, 0.01f, 0.004f), Palette.Pink);
        M(bottle, "base", MeshShape.Cylinder, new Vector3(0, -0.246f, 0), new Vector3(0.09f, 0.008f, 0.09f), Color.Hex("#E6EEF2"));
    }

    // ---- solid foods: the origin is the seat in the bowl, the front faces +Z; bite 0 goes first ----

    private static void Sausage(Node food)
    {
        var skin = Color.Hex("#E8705F");
        var shine = Color.Hex("#F9B4A6");
        var knot = Color.Hex("#C4524A");
        var clip = Color.Hex("#D2D8DE");
        string[] names = { "left_link", "middle_link", "right_link" };
        for (var i = 0; i < 3; i++)
        {
            var bite = food.Add(names[i]);
            // -1, 0 or 1 for left, middle and right; it drives the position, the tilt and the
            // choice of end pieces.
            var side = i - 1;
            // The links arch up in the middle.
            bite.LocalPosition = new Vector3(side * 0.105f, side == 0 ? 0.055f : 0.043f, 0);
            // The left link turns by +10 and the right by -10 degrees, which raises the inner ends
            // towards the middle link. The links are 0.13 long but only 0.105 apart, so their
            // rounded ends meet and overlap.
            bite.LocalRotation = Props.Euler(new Vector3(0, 0, -10f * side));
            M(bite, "link", MeshShape.Capsule, Vector3.Zero, new Vector3(0.08f, 0.13f, 0.08f), skin, new Vector3(0, 0, 90));
            M(bite, "shine", MeshShape.Sphere, new Vector3(-0.005f, 0.026f, 0.02f), new Vector3(0.055f, 0.012f, 0.02f), shine, glow: 0.2f);
            // A knot belongs to the link on its right. When the left link is eaten first, the knot
            // stays on the middle one as its tied end, and no loose knot is left hanging.
            if (side < 0) M(bite, "clip", MeshShape.RoundedBox, new Vector3(-0.07f, 0, 0), new Vector3(0.02f, 0.034f, 0.034f), clip);
            else M(bite, "knot", MeshShape.Sphere, new Vector3(-0.054f, 0, 0), new Vector3(0.028f, 0.036f, 0.036f), knot);
            if (side > 0) M(bite, "clip", MeshShape.RoundedBox, new Vector3(0.07f, 0, 0), new Vector3(0.02f, 0.034f, 0.034f), clip);
        }
    }

    private static void Drumstick(Node food)
    {
        var meat = Color.Hex("#D9883F");
        var crisp = Color.Hex("#B0622A");
        var glaze = Color.Hex("#F2B36B");
        // All three bites share one tilted frame: the bone points up to the right.
        Node Bite(string name)
        {
            // Children are numbered in the order they are added, so the order in which this helper
            // is called below is the order in which the drumstick is eaten.
            var b = food.Add(name);
            b.LocalPosition = new Vector3(-0.01f, 0.07f, 0);
            b.LocalRotation = Props.Euler(new Vector3(0, 0, 20));
            return b;
        }
        var end = Bite("meat_end");
        M(end, "meat", MeshShape.Sphere, new Vector3(-0.06f, 0, 0), new Vector3(0.15f, 0.13f, 0.13f), meat);
        M(end, "crisp", MeshShape.Sphere, new Vector3(-0.075f, 0.028f, 0.057f), new Vector3(0.03f, 0.02f, 0.012f), crisp);
        M(end, "crisp", MeshShape.Sphere, new Vector3(-0.1f, -0.015f, 0.05f), new Vector3(0.024f, 0.018f, 0.012f), crisp);
        M(end, "glaze", MeshShape.Sphere, new Vector3(-0.045f, 0.042f, 0.04f), new Vector3(0.05f, 0.018f, 0.03f), glaze, glow: 0.2f);
        var near = Bite("meat_near_bone");
        M(near, "meat", MeshShape.Sphere, new Vector3(0.018f, 0, 0), new Vector3(0.12f, 0.105f, 0.105f), meat.Scale(0.97f));
        M(near, "crisp", MeshShape.Sphere, new Vector3(0.03f, 0.02f, 0.047f), new Vector3(0.022f, 0.016f, 0.012f), crisp);
        var bone = Bite("bone");
        var white = Color.Hex("#FFF4DE");
        // The shaft runs from 0.035 to 0.165 along the shared axis, while the neighbouring meat
        // reaches 0.078. Its start is therefore hidden until that bite has gone.
        M(bone, "shaft", MeshShape.Capsule, new Vector3(0.1f, 0, 0), new Vector3(0.04f, 0.13f, 0.04f), white, new Vector3(0, 0, 90));
        foreach (var y in new[] { -0.021f, 0.021f })
            M(bone, "knob", MeshShape.Sphere, new Vector3(0.168f, y, 0), new Vector3(0.05f), white);
    }

    private static void Steak(Node food)
    {
        var meat = Color.Hex("#D9534F");
        var fat = Color.Hex("#FBE3CF");
        var marbling = Color.Hex("#F3A09A");
        string[] names = { "left_chunk", "middle_chunk", "right_chunk" };
        for (var i = 0; i < 3; i++)
        {
            // Three lumps make one oval cut; tipped towards the camera so its marbled top shows.
            var bite = food.Add(names[i]);
            // All three chunks have the same position and angle; the sideways spread is in the
            // part coordinates. Spreading the nodes instead would need extra offsets to keep them
            // on one tilted plane.
            bite.LocalPosition = new Vector3(-0.015f, 0.04f, 0);
            bite.LocalRotation = Props.Euler(new Vector3(35, 0, 6));
            // Gives -0.066, 0 and 0.066. The chunks are 0.1 to 0.11 wide, so neighbours overlap
            // and read as one piece.
            var x = (i - 1) * 0.066f;
            var wide = i == 1 ? 0.11f : 0.1f;
            // The fat is 0.016 wider and 0.02 deeper than the meat and lies slightly lower, so it
            // shows as a pale edge around it. Both outer chunks are 0.02 less deep than the middle
            // one, which rounds the cut into an oval.
            M(bite, "fat", MeshShape.Sphere, new Vector3(x, -0.006f, 0), new Vector3(wide + 0.016f, 0.036f, 0.168f - 0.02f * MathF.Abs(i - 1)), fat);
            M(bite, "meat", MeshShape.Sphere, new Vector3(x, 0, 0), new Vector3(wide, 0.048f, 0.148f - 0.02f * MathF.Abs(i - 1)), meat);
            foreach (var (dx, z, yaw) in new[] { (-0.012f, -0.03f, 30f), (0.014f, 0.025f, -20f) })
                M(bite, "marbling", MeshShape.Capsule, new Vector3(x + dx, 0.022f, z), new Vector3(0.012f, 0.045f, 0.006f), marbling, new Vector3(90, yaw, 0));
        }
        // The bone goes on the last bite, so it remains until the steak is finished.
        var bone = food.GetChild(2);
        var white = Color.Hex("#FFF4DE");
        M(bone, "bone", MeshShape.Capsule, new Vector3(0.13f, 0, 0), new Vector3(0.032f, 0.08f, 0.03f), white, new Vector3(0, 0, 90));
        foreach (var z in new[] { -0.016f, 0.016f })
            M(bone, "knob", MeshShape.Sphere, new Vector3(0.168f, 0, z), new Vector3(0.04f), white);
    }

    private static void BoneBiscuit(Node food)
    {
        var biscuit = Color.Hex("#F2C98A");
        var dot = Color.Hex("#C48A4A");
        var icing = Color.Hex("#FFF1DC");
        string[] names = { "left_end", "middle", "right_end" };
        for (var i = 0; i < 3; i++)
        {
            var bite = food.Add(names[i]);
            bite.LocalPosition = new Vector3(0, 0.075f, 0);
            // Standing up in the bowl, leaning back a little.
            bite.LocalRotation = Props.Euler(new Vector3(-14, 0, 4));
            // The bars are 0.095 long and 0.078 apart, so they overlap by 0.017 and no seam opens
            // between bites.
            var x = (i - 1) * 0.078f;
            M(bite, "bar", MeshShape.Capsule, new Vector3(x, 0, 0), new Vector3(0.064f, 0.095f, 0.05f), biscuit, new Vector3(0, 0, 90));
            // Each outer bite gets two knobs, pushed a further 0.045 outwards to X -0.123 or
            // 0.123; the middle one gets icing instead.
            if (i != 1)
                foreach (var y in new[] { -0.033f, 0.033f })
                    M(bite, "knob", MeshShape.Sphere, new Vector3(x + (i - 1) * 0.045f, y, 0), new Vector3(0.078f, 0.078f, 0.056f), biscuit);
            else
                M(bite, "icing", MeshShape.Capsule, new Vector3(0, 0, 0.024f), new Vector3(0.018f, 0.07f, 0.008f), icing, new Vector3(0, 0, 90));
            foreach (var (dx, dy) in new[] { (-0.016f, 0.01f), (0.018f, -0.012f) })
                M(bite, "dot", MeshShape.Sphere, new Vector3(x + (i - 1) * 0.025f + dx, dy + (i == 1 ? 0.012f : 0), 0.026f), new Vector3(0.01f, 0.01f, 0.006f), dot);
        }
    }

    private static void Bread(Node food)
    {
        var crust = Color.Hex("#D9954A");
        var crumb = Color.Hex("#FBE6BC");
        (string Name, float X, float Z, float Roll)[] slices = { ("front_slice", -0.07f, 0.03f, 14f), ("middle_slice", 0f, 0f, 0f), ("back_slice", 0.07f, -0.03f, -14f) };
        foreach (var (name, x, z, roll) in slices)
        {
            // A toast-shaped slice fanned like a card: a cream face inside a brown crust.
            var bite = food.Add(name);
            // The slices step back by 0.03 from first to last, so eating the front one uncovers
            // the next behind it.
            bite.LocalPosition = new Vector3(x, 0.005f, z);
            bite.LocalRotation = Props.Euler(new Vector3(-10, 0, roll));
            M(bite, "crust", MeshShape.RoundedBox, new Vector3(0, 0.045f, 0), new Vector3(0.13f, 0.09f, 0.036f), crust);
            M(bite, "crust_top", MeshShape.Sphere, new Vector3(0, 0.098f, 0), new Vector3(0.155f, 0.085f, 0.036f), crust);
            // Smaller than the crust in width and height but 0.004 deeper, so the cream colour
            // breaks through on the front and back while the brown stays as a border. The
            // crumb_top below does the same for the rounded top.
            M(bite, "crumb", MeshShape.RoundedBox, new Vector3(0, 0.048f, 0), new Vector3(0.112f, 0.076f, 0.04f), crumb);
            M(bite, "crumb_top", MeshShape.Sphere, new Vector3(0, 0.098f, 0), new Vector3(0.135f, 0.068f, 0.04f), crumb);
        }
    }

    private static void Cake(Node food)
    {
        var sponge = Color.Hex("#F6CF86");
        var cream = Color.Hex("#FFFBF3");
        var frosting = Color.Hex("#FF9EBB");
        // The three nodes are added from the top down to fix the eating order, then filled from
        // the bottom up. Creating each one beside its meshes would number them the wrong way
        // round.
        var top = food.Add("topping");
        var upper = food.Add("top_layer");
        var lower = food.Add("bottom_layer");

        M(lower, "sponge", MeshShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.24f, 0.06f, 0.24f), sponge);
        M(lower, "filling", MeshShape.Cylinder, new Vector3(0, 0.066f, 0), new Vector3(0.246f, 0.014f, 0.246f), cream);

        // The layers stack by height: sponge from 0 to 0.06, filling to 0.073, then frosting from
        // 0.0725 to 0.1275. The filling belongs to the lower layer and is what shows once the
        // frosting is eaten.
        M(upper, "frosting", MeshShape.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.22f, 0.055f, 0.22f), frosting);
        // Frosting drips hanging over the front of the sponge.
        for (var a = -70f; a <= 70f; a += 28f)
        {
            // The loop gives six angles, -70, -42, -14, 14, 42 and 70, measured from the camera's
            // direction, hence sine for X and cosine for Z below.
            var rad = a * MathF.PI / 180f;
            // Varies the drips between 0.03 and 0.042. At 14 degrees the sine of 42 is 0.67 and
            // the length is 0.038; at 42 degrees it is almost 0.04.
            var length = 0.03f + 0.012f * MathF.Abs(MathF.Sin(rad * 3));
            // The radius of 0.111 is just outside the frosting's 0.11, so the drips stand out from
            // its side. The extra 0.02 in the height extends each one by 0.01 at both ends, which
            // joins the top to the frosting.
            M(upper, "drip", MeshShape.Capsule, new Vector3(0.111f * MathF.Sin(rad), 0.082f - length / 2, 0.111f * MathF.Cos(rad)),
                new Vector3(0.024f, length + 0.02f, 0.018f), frosting, new Vector3(0, a, 0));
        }
        Color[] sprinkles = { Palette.Yellow, Palette.Blue, Palette.Green, Color.White, Palette.Purple };
        for (var i = 0; i < 9; i++)
        {
            // Steps of 2.4 radians, about 137.5 degrees, spread the sprinkles around without
            // lining them up in spokes.
            var a = i * 2.4f;
            // Takes the values 0.045, 0.065 and 0.085 in turn, all inside the frosting's radius of
            // 0.11.
            var rr = 0.045f + 0.04f * ((i * 7) % 3) / 2f;
            M(upper, "sprinkle", MeshShape.Capsule, new Vector3(rr * MathF.Cos(a), 0.128f, rr * MathF.Sin(a)), new Vector3(0.008f, 0.022f, 0.008f),
                sprinkles[i % sprinkles.Length], new Vector3(90, i * 53f, 0));
        }

        for (var i = 0; i < 5; i++)
        {
            var a = MathF.Tau * i / 5 + 0.3f;
            // The dollops ring the strawberry at a radius of 0.07 and belong to the topping, so
            // they vanish together with it.
            M(top, "dollop", MeshShape.Sphere, new Vector3(0.07f * MathF.Cos(a), 0.135f, 0.07f * MathF.Sin(a)), new Vector3(0.042f, 0.034f, 0.042f), cream);
        }
        M(top, "strawberry", MeshShape.Sphere, new Vector3(0, 0.163f, 0.008f), new Vector3(0.058f, 0.065f, 0.058f), Color.Hex("#F0404A"));
        M(top, "shine", MeshShape.Sphere, new Vector3(-0.012f, 0.178f, 0.03f), new Vector3(0.014f, 0.02f, 0.008f), Color.White, glow: 0.5f);
        M(top, "calyx", MeshShape.Sphere, new Vector3(0, 0.195f, 0.008f), new Vector3(0.042f, 0.012f, 0.042f), Palette.Green);
    }

    private static void Cheese(Node food)
    {
        var cheese = Color.Hex("#FFD25A");
        var hole = Color.Hex("#EFA93A");
        (string Name, Vector3 At, float Yaw)[] cubes =
        {
            ("top_cube", new Vector3(0, 0.135f, -0.008f), -14f),
            ("left_cube", new Vector3(-0.056f, 0.045f, 0.01f), 10f),
            ("right_cube", new Vector3(0.056f, 0.045f, 0), -6f),
        };
        foreach (var (name, at, yaw) in cubes)
        {
            // The table lists the top cube first because it rests on the other two: their tops are
            // at 0.09, where its underside begins. Eating a lower cube earlier would leave it
            // hanging.
            var bite = food.Add(name);
            bite.LocalPosition = at;
            bite.LocalRotation = Props.Euler(new Vector3(0, yaw, 0));
            // The front face is at 0.05 and the top at 0.045, so the holes below are set 0.0005
            // further out. Placed level with the faces, they would fight with the cheese for the
            // same pixels.
            M(bite, "block", MeshShape.RoundedBox, Vector3.Zero, new Vector3(0.1f, 0.09f, 0.1f), cheese);
            foreach (var (x, y, s) in new[] { (-0.02f, 0.012f, 0.03f), (0.024f, -0.018f, 0.02f), (0.028f, 0.024f, 0.012f) })
                M(bite, "hole", MeshShape.Disc, new Vector3(x, y, 0.0505f), new Vector3(s, 1, s), hole, FacingFront);
            M(bite, "hole", MeshShape.Disc, new Vector3(0.018f, 0.0455f, -0.012f), new Vector3(0.024f, 1, 0.024f), hole);
        }
    }

    private static void Apple(Node food)
    {
        var red = Color.Hex("#E8414A");
        var flesh = Color.Hex("#FFF3D2");
        // Two overlapping halves hide the core; eating one shows the other's white cut face.
        var right = food.Add("right_half");
        // Turned so the cut face the first bite leaves looks at the camera.
        var turn = Props.Euler(new Vector3(0, -55, 0));
        right.LocalRotation = turn;
        // Each half is really a full sphere, 0.15 wide, shifted 0.03 to its own side. Together
        // they look like one apple, and each still has a rounded outer side when seen alone.
        M(right, "skin", MeshShape.Sphere, new Vector3(0.03f, 0.08f, 0), new Vector3(0.15f, 0.155f, 0.15f), red);
        M(right, "shine", MeshShape.Sphere, new Vector3(0.019f, 0.112f, 0.066f), new Vector3(0.03f, 0.045f, 0.02f), Color.Hex("#FFC2C2"), new Vector3(0, 55, 20), 0.4f);
        var left = food.Add("left_half");
        left.LocalRotation = turn;
        M(left, "skin", MeshShape.Sphere, new Vector3(-0.03f, 0.08f, 0), new Vector3(0.15f, 0.155f, 0.15f), red);
        // The cut face stands just past this half's pole, inside the other half until that is eaten.
        var facing = new Vector3(0, 0, -90);
        // The left sphere ends at X 0.045 (0.075 - 0.03). The cut is at 0.046, the core mark at
        // 0.047 and the seeds at 0.048, so each shows in front of the one before. The right sphere
        // covers X -0.045 to 0.105 and hides them all until it is eaten.
        M(left, "cut", MeshShape.Disc, new Vector3(0.046f, 0.08f, 0), new Vector3(0.132f, 1, 0.13f), flesh, facing);
        M(left, "core_mark", MeshShape.Disc, new Vector3(0.047f, 0.08f, 0), new Vector3(0.085f, 1, 0.045f), Color.Hex("#F5E0A8"), facing);
        foreach (var z in new[] { -0.01f, 0.01f })
            M(left, "seed", MeshShape.Sphere, new Vector3(0.048f, 0.08f, z), new Vector3(0.006f, 0.02f, 0.011f), Color.Hex("#5A3A22"));
        // The core's body lies inside both halves, but the stem and leaf rise above the apple's
        // top at 0.1575. Because they belong to this last bite, they are visible from the start
        // and stay until the end.
        var core = food.Add("core");
        core.LocalRotation = turn;
        M(core, "stalk", MeshShape.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.04f, 0.1f, 0.04f), flesh);
        foreach (var y in new[] { 0.034f, 0.128f })
            M(core, "end", MeshShape.Sphere, new Vector3(0, y, 0), new Vector3(0.072f, 0.03f, 0.072f), flesh);
        M(core, "stem", MeshShape.Capsule, new Vector3(0.004f, 0.172f, 0), new Vector3(0.014f, 0.055f, 0.014f), Color.Hex("#7A5230"), new Vector3(0, 0, -12));
        M(core, "leaf", MeshShape.Sphere, new Vector3(0.03f, 0.182f, 0.004f), new Vector3(0.05f, 0.014f, 0.028f), Palette.Green, new Vector3(0, -15, 25));
    }

    private static void Banana(Node food)
    {
        var yellow = Color.Hex("#FFD94A");
        var tip = Color.Hex("#7A5230");
        const float radius = 0.2f;
        string[] names = { "tip", "middle", "stem_end" };
        // Six short pieces along a smile-shaped arc, two to a bite, so the peel bends smoothly.
        for (var i = 0; i < 3; i++)
        {
            var bite = food.Add(names[i]);
            // The node is the centre of the arc, not of the fruit. With it 0.2 above a height of
            // 0.045, the lowest point of the curve is at 0.045 over the seat.
            bite.LocalPosition = new Vector3(0, 0.045f + radius, 0);
            for (var j = 0; j < 2; j++)
            {
                var piece = 2 * i + j;
                // Pieces 0 to 5 lie at -45, -27, -9, 9, 27 and 45 degrees from straight down. A
                // step of 18 degrees is about 0.063 along the arc, and pieces are 0.11 long, so
                // they overlap enough to hide the bends.
                var degrees = -45f + 18f * piece;
                var at = End(degrees, radius);
                // Thickest in the middle and tapering outwards: 0.0685 for pieces 2 and 3, and
                // 0.0625 for 0 and 5.
                var thick = 0.07f - 0.003f * MathF.Abs(piece - 2.5f);
                // Adding 90 degrees to the arc angle turns the capsule from pointing at the arc's
                // centre to lying along the curve.
                M(bite, "peel", MeshShape.Capsule, at, new Vector3(thick, 0.11f, thick * 0.9f), yellow, new Vector3(0, 0, degrees + 90));
            }
            // The angle halfway between this bite's two pieces: -36 for pieces 0 and 1, 0 for 2
            // and 3, and 36 for 4 and 5.
            var middle = -36f + 36f * i;
            M(bite, "ridge", MeshShape.Capsule, End(middle, radius - 0.012f) + new Vector3(0, 0, 0.026f), new Vector3(0.012f, 0.1f, 0.008f), Color.Hex("#FFE98A"), new Vector3(0, 0, middle + 90));
            if (i != 1) M(bite, "freckle", MeshShape.Sphere, End(middle, radius + 0.012f) + new Vector3(0, 0, 0.024f), new Vector3(0.012f, 0.01f, 0.008f), tip);
        }
        Vector3 End(float degrees, float reach)
        {
            // Zero degrees is straight down from the arc's centre and positive angles go to the
            // right, so both ends of the banana curve upwards.
            var a = degrees * MathF.PI / 180f;
            return new Vector3(reach * MathF.Sin(a), -reach * MathF.Cos(a), 0);
        }
        // The end and the stem sit at 58 degrees, beyond the outermost pieces at 45, and are
        // attached to the first and last bites so they disappear with them.
        M(food.GetChild(0), "end", MeshShape.Sphere, End(-58f, radius), new Vector3(0.022f, 0.026f, 0.024f), tip);
        M(food.GetChild(2), "stem", MeshShape.Capsule, End(58f, radius + 0.005f), new Vector3(0.026f, 0.05f, 0.026f), Color.Hex("#A3A84A"), new Vector3(0, 0, 58 + 90));
        M(food.GetChild(2), "stem_tip", MeshShape.Sphere, End(64f, radius + 0.012f), new Vector3(0.024f), tip);
    }

    private static void Carrot(Node food)
    {
        var orange = Color.Hex("#FF8A2A");
        var line = Color.Hex("#E06A1A");
        var tip = food.Add("tip");
        var middle = food.Add("middle");
        var top = food.Add("top");
        foreach (var b in new[] { tip, middle, top })
        {
            // The same frame for all three bites keeps them on one line, so their parts can be
            // placed by X alone along the carrot.
            b.LocalPosition = new Vector3(0, 0.05f, 0);
            b.LocalRotation = Props.Euler(new Vector3(0, -10, 10));
        }
        // Turned by 90 degrees about Z, the cone's point faces left, away from the leaves.
        M(tip, "point", MeshShape.Cone, new Vector3(-0.13f, 0, 0), new Vector3(0.056f, 0.1f, 0.056f), orange, new Vector3(0, 0, 90));
        M(middle, "root", MeshShape.Capsule, new Vector3(-0.045f, 0, 0), new Vector3(0.064f, 0.11f, 0.064f), orange, new Vector3(0, 0, 90));
        M(top, "root", MeshShape.Capsule, new Vector3(0.045f, 0, 0), new Vector3(0.078f, 0.11f, 0.078f), orange, new Vector3(0, 0, 90));
        // The last number is the depth of the line, set a little less than the root's radius there
        // (0.032 in the middle, 0.039 at the top), so the line lies half sunk in the surface.
        foreach (var (bite, x, r) in new[] { (tip, -0.12f, 0.018f), (middle, -0.06f, 0.03f), (middle, -0.025f, 0.031f), (top, 0.025f, 0.038f), (top, 0.06f, 0.038f) })
            M(bite, "line", MeshShape.Capsule, new Vector3(x, 0.006f, r), new Vector3(0.007f, 0.028f, 0.006f), line);
        foreach (var roll in new[] { -40f, -70f, -100f })
        {
            var a = roll * MathF.PI / 180f;
            // The direction in which a capsule points after being rolled by this angle. Moving the
            // centre 0.045 along it, with a half length of 0.05, makes all three leaves fan out
            // from the carrot's end at X 0.1.
            var dir = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
            M(top, "leaf", MeshShape.Capsule, new Vector3(0.1f, 0, 0) + dir * 0.045f, new Vector3(0.026f, 0.1f, 0.02f), Palette.Green, new Vector3(0, 0, roll));
        }
    }

    private static void Egg(Node food)
    {
        var white = Color.Hex("#FFFCF2");
        var yolk = Color.Hex("#FFC02A");
        var left = food.Add("left_half");
        var right = food.Add("right_half");
        foreach (var (half, side) in new[] { (left, -1f), (right, 1f) })
        {
            // The halves lie to either side and in front, tipped towards the camera to show the
            // yolks, with the whole egg behind them. The side factor mirrors both the offset and
            // the roll.
            half.LocalPosition = new Vector3(0.072f * side, 0.026f, 0.04f);
            half.LocalRotation = Props.Euler(new Vector3(38, 0, -10 * side));
            M(half, "white", MeshShape.Sphere, Vector3.Zero, new Vector3(0.09f, 0.05f, 0.12f), white);
            // The white's top is 0.025 above its centre and the yolk's 0.032, so the yolk bulges
            // out of it.
            M(half, "yolk", MeshShape.Sphere, new Vector3(0, 0.018f, 0.004f), new Vector3(0.05f, 0.028f, 0.052f), yolk);
        }
        var whole = food.Add("whole_egg");
        whole.LocalPosition = new Vector3(0, 0.068f, -0.045f);
        whole.LocalRotation = Props.Euler(new Vector3(0, 0, 8));
        M(whole, "white", MeshShape.Sphere, Vector3.Zero, new Vector3(0.095f, 0.128f, 0.095f), white);
        M(whole, "shine", MeshShape.Sphere, new Vector3(-0.02f, 0.03f, 0.04f), new Vector3(0.018f, 0.03f, 0.01f), Color.White, glow: 0.6f);
    }

    private static void Fish(Node food)
    {
        var scales = Color.Hex("#FF9966");
        var fin = Color.Hex("#FF7A45");
        var belly = Color.Hex("#FFD3B0");
        // Standing on its belly in one frame, leaning back a little, the head to the right.
        Node Bite(string name)
        {
            // The bites are created tail, body, head, which is the eating order; the shared frame
            // keeps the remaining parts in line as others are hidden.
            var b = food.Add(name);
            b.LocalPosition = new Vector3(0, 0.075f, 0);
            b.LocalRotation = Props.Euler(new Vector3(-12, 0, 0));
            return b;
        }
        var tail = Bite("tail");
        // The turn of -90 degrees points the cone's tip into the body and leaves its wide base as
        // the end of the tail. It reaches X -0.08, and the body begins at -0.1, so they join.
        M(tail, "fin", MeshShape.Cone, new Vector3(-0.125f, 0, 0), new Vector3(0.13f, 0.09f, 0.026f), fin, new Vector3(0, 0, -90));
        var body = Bite("body");
        M(body, "body", MeshShape.Sphere, new Vector3(-0.025f, 0, 0), new Vector3(0.15f, 0.125f, 0.07f), scales);
        M(body, "belly", MeshShape.Sphere, new Vector3(-0.02f, -0.03f, 0.012f), new Vector3(0.11f, 0.05f, 0.05f), belly);
        M(body, "top_fin", MeshShape.Cone, new Vector3(-0.03f, 0.07f, 0), new Vector3(0.06f, 0.045f, 0.016f), fin, new Vector3(0, 0, 25));
        foreach (var x in new[] { -0.055f, -0.02f })
            M(body, "stripe", MeshShape.Capsule, new Vector3(x, 0.01f, 0.033f), new Vector3(0.012f, 0.07f, 0.008f), Color.Hex("#FFB98A"));
        var head = Bite("head");
        M(head, "head", MeshShape.Sphere, new Vector3(0.065f, 0, 0), new Vector3(0.12f, 0.11f, 0.075f), scales);
        M(head, "gill", MeshShape.Capsule, new Vector3(0.03f, 0, 0.03f), new Vector3(0.01f, 0.065f, 0.008f), fin);
        // White, pupil and glint sit at depths 0.036, 0.038 and 0.039, so each is drawn in front
        // of the last.
        M(head, "eye", MeshShape.Disc, new Vector3(0.082f, 0.016f, 0.036f), new Vector3(0.036f, 1, 0.036f), Color.White, FacingFront);
        M(head, "pupil", MeshShape.Disc, new Vector3(0.086f, 0.014f, 0.038f), new Vector3(0.02f, 1, 0.02f), Color.Hex("#2E2433"), FacingFront);
        M(head, "glint", MeshShape.Disc, new Vector3(0.09f, 0.019f, 0.039f), new Vector3(0.007f, 1, 0.007f), Color.White, FacingFront, 0.6f);
        M(head, "cheek", MeshShape.Sphere, new Vector3(0.08f, -0.018f, 0.03f), new Vector3(0.022f, 0.012f, 0.008f), Palette.Pink);
        M(head, "mouth", MeshShape.Sphere, new Vector3(0.123f, -0.01f, 0.006f), new Vector3(0.012f, 0.018f, 0.016f), Color.Hex("#C4524A"));
    }

    private static void Meatballs(Node food)
    {
        var meat = Color.Hex("#7A4026");
        var bump = Color.Hex("#93532F");
        var sauce = Color.Hex("#B8322A");
        (string Name, Vector3 At)[] balls =
        {
            ("top_ball", new Vector3(0, 0.122f, -0.01f)),
            ("left_ball", new Vector3(-0.052f, 0.048f, 0.01f)),
            ("right_ball", new Vector3(0.052f, 0.048f, 0.01f)),
        };
        foreach (var (name, at) in balls)
        {
            var bite = food.Add(name);
            // The top ball comes first in the table, as it rests on the other two. Its centre is
            // about 0.093 from theirs, less than the 0.098 diameter, so the balls touch without a
            // gap.
            bite.LocalPosition = at;
            M(bite, "ball", MeshShape.Sphere, Vector3.Zero, new Vector3(0.098f), meat);
            foreach (var (x, y, z) in new[] { (-0.03f, -0.005f, 0.036f), (0.028f, -0.018f, 0.034f), (-0.036f, 0.022f, 0.018f) })
                M(bite, "bump", MeshShape.Sphere, new Vector3(x, y, z), new Vector3(0.028f, 0.022f, 0.02f), bump);
            // A dab of sauce running down the front.
            M(bite, "sauce", MeshShape.Sphere, new Vector3(0.01f, 0.036f, 0.014f), new Vector3(0.056f, 0.024f, 0.05f), sauce, new Vector3(25, 0, -10));
            M(bite, "drip", MeshShape.Capsule, new Vector3(0.022f, 0.016f, 0.04f), new Vector3(0.016f, 0.034f, 0.012f), sauce, new Vector3(20, 0, 0));
            M(bite, "gloss", MeshShape.Sphere, new Vector3(0, 0.047f, 0.024f), new Vector3(0.018f, 0.006f, 0.01f), Color.Hex("#F08070"), glow: 0.4f);
            M(bite, "cheese", MeshShape.RoundedBox, new Vector3(-0.012f, 0.046f, -0.006f), new Vector3(0.016f, 0.006f, 0.01f), Palette.Paper, new Vector3(0, 30, 0));
        }
    }

    private static void Sandwich(Node food)
    {
        var bread = Color.Hex("#FBE6BC");
        var crust = Color.Hex("#E2AE64");
        (string Name, float Y, float Height, Vector3 Size, Color Color)[] layers =
        {
            ("bread", 0.014f, 0.028f, new Vector3(0.09f, 0, 0.13f), bread),
            ("lettuce", 0.035f, 0.014f, new Vector3(0.1f, 0, 0.145f), Color.Hex("#7CCB57")),
            ("ham", 0.049f, 0.014f, new Vector3(0.092f, 0, 0.136f), Color.Hex("#F59AA0")),
            ("cheese", 0.06f, 0.01f, new Vector3(0.096f, 0, 0.14f), Color.Hex("#FFD25A")),
            ("tomato", 0.071f, 0.012f, new Vector3(0.084f, 0, 0.124f), Color.Hex("#EE4B3E")),
            ("bread", 0.091f, 0.028f, new Vector3(0.09f, 0, 0.13f), bread),
        };
        string[] names = { "left_piece", "middle_piece", "right_piece" };
        for (var i = 0; i < 3; i++)
        {
            var bite = food.Add(names[i]);
            // A bite is a full-height strip of the sandwich, not a layer. The strips are 0.102
            // apart and their bread 0.09 wide, which leaves narrow cuts between them.
            bite.LocalPosition = new Vector3((i - 1) * 0.102f, 0, 0);
            bite.LocalRotation = Props.Euler(new Vector3(14, (i - 1) * -8f, 0));
            // The table leaves the Y of each size at 0, and the real thickness from Height
            // replaces it here. Y is the middle of a layer, so changing a thickness means moving
            // the layers above: the lower bread fills 0 to 0.028 and the lettuce starts there. The
            // cheese alone is twisted, which makes its corners stick out.
            foreach (var (name, y, height, size, color) in layers)
                M(bite, name, MeshShape.RoundedBox, new Vector3(0, y, 0), size with { Y = height }, color,
                    name == "cheese" ? new Vector3(0, 12, 0) : null);
            M(bite, "crust", MeshShape.RoundedBox, new Vector3(0, 0.106f, 0), new Vector3(0.092f, 0.008f, 0.132f), crust);
            // Frilly lettuce edge peeking out at the front.
            foreach (var x in new[] { -0.03f, 0f, 0.03f })
                M(bite, "frill", MeshShape.Sphere, new Vector3(x, 0.034f, 0.071f), new Vector3(0.03f, 0.016f, 0.012f), Color.Hex("#8FDA66"));
        }
        // The pick and its olive belong to the middle strip and go with the second bite.
        var middle = food.GetChild(1);
        M(middle, "pick", MeshShape.Cylinder, new Vector3(0, 0.13f, 0), new Vector3(0.007f, 0.06f, 0.007f), Palette.Paper);
        M(middle, "olive", MeshShape.Sphere, new Vector3(0, 0.163f, 0), new Vector3(0.03f, 0.026f, 0.03f), Color.Hex("#6B8E23"));
        M(middle, "pimento", MeshShape.Sphere, new Vector3(0, 0.166f, 0.012f), new Vector3(0.012f, 0.012f, 0.008f), Palette.Red);
    }

    private static void Pizza(Node food)
    {
        var cheese = Color.Hex("#FFCF4A");
        var sauce = Color.Hex("#E8553A");
        var crust = Color.Hex("#E6A355");
        var pepperoni = Color.Hex("#C9352E");
        const float h = 0.17f, half = 0.009f;
        (string Name, float Roll, float Z)[] slices = { ("left_slice", 30f, 0.012f), ("middle_slice", 0f, -0.012f), ("right_slice", -30f, 0.004f) };
        foreach (var (name, roll, z) in slices)
        {
            // A slice is a flattened cone, tip down, fanned out from a point in the bowl.
            var bite = food.Add(name);
            // The node is at the slice's tip, so the rolls of 30, 0 and -30 degrees fan the slices
            // out from nearly one point. Their different depths keep overlapping slices from
            // sharing a plane.
            bite.LocalPosition = new Vector3(0, 0.015f, z);
            bite.LocalRotation = Props.Euler(new Vector3(-12, 0, roll));
            // Larger than the cheese and 0.003 further back, so red shows along its edges.
            M(bite, "sauce", MeshShape.Cone, new Vector3(0, h / 2 + 0.004f, -0.003f), new Vector3(0.14f, h + 0.01f, 2 * half), sauce, new Vector3(0, 0, 180));
            M(bite, "cheese", MeshShape.Cone, new Vector3(0, h / 2, 0), new Vector3(0.13f, h, 2 * half), cheese, new Vector3(0, 0, 180));
            M(bite, "crust", MeshShape.Capsule, new Vector3(0, h + 0.004f, 0), new Vector3(0.036f, 0.15f, 0.034f), crust, new Vector3(0, 0, 90));
            // Toppings sit on the cone's front face, which is thinner towards the tip.
            foreach (var (x, y, s) in new[] { (-0.02f, 0.125f, 0.034f), (0.025f, 0.105f, 0.03f), (0f, 0.065f, 0.024f) })
                M(bite, "pepperoni", MeshShape.Disc, new Vector3(x, y, half * y / h + 0.002f), new Vector3(s, 1, s), pepperoni, FacingFront);
            // The cone narrows to nothing at the tip, so its front at height y is half * y / h
            // forward. At 0.145 that is about 0.0077, and the added 0.003 lifts the leaf clear;
            // the pepperoni uses the same rule with 0.002.
            M(bite, "basil", MeshShape.Sphere, new Vector3(0.006f, 0.145f, half * 0.145f / h + 0.003f), new Vector3(0.02f, 0.012f, 0.004f), Palette.Green, new Vector3(0, 0, 30));
        }
    }

    private static void IceCream(Node food)
    {
        var waffle = Color.Hex("#E9B46A");
        var groove = Color.Hex("#C98D47");
        var mint = Color.Hex("#A6E8CF");
        var strawberry = Color.Hex("#FF9EC0");
        Node Bite(string name)
        {
            var b = food.Add(name);
            // No position is set, so the tip of the cone is at the seat and everything leans about
            // that point together.
            b.LocalRotation = Props.Euler(new Vector3(12, 0, 7));
            return b;
        }
        var top = Bite("top_scoop");
        var low = Bite("lower_scoop");
        var cone = Bite("cone");

        // Turning the cone over puts its tip at Y 0 and its opening at 0.13, where the lower scoop
        // sits.
        M(cone, "cone", MeshShape.Cone, new Vector3(0, 0.065f, 0), new Vector3(0.09f, 0.13f, 0.09f), waffle, new Vector3(180, 0, 0));
        foreach (var y in new[] { 0.05f, 0.09f })
        {
            // The cone's width, not its radius, at height y: 0.09 * 0.05 / 0.13 is about 0.035.
            // The extra 0.008 below makes the ring stand out from the waffle.
            var r = 0.09f * y / 0.13f;
            M(cone, "groove", MeshShape.Torus, new Vector3(0, y, 0), new Vector3(r + 0.008f, 0.08f, r + 0.008f), groove);
        }
        M(cone, "rim", MeshShape.Torus, new Vector3(0, 0.128f, 0), new Vector3(0.1f, 0.22f, 0.1f), waffle.Scale(1.06f));

        // Spans 0.11 to 0.206, so it sinks into the cone's mouth at the bottom and into the upper
        // scoop, which starts at 0.183.
        M(low, "scoop", MeshShape.Sphere, new Vector3(0, 0.158f, 0), new Vector3(0.108f, 0.096f, 0.108f), mint);
        foreach (var (x, length) in new[] { (-0.025f, 0.03f), (0.018f, 0.042f) })
            M(low, "drip", MeshShape.Capsule, new Vector3(x, 0.128f, 0.046f), new Vector3(0.02f, length, 0.016f), mint);
        foreach (var (x, y) in new[] { (-0.03f, 0.168f), (0.02f, 0.178f), (0.004f, 0.146f) })
            M(low, "chip", MeshShape.Sphere, new Vector3(x, y, 0.05f), new Vector3(0.012f, 0.01f, 0.008f), Color.Hex("#5A3A22"));

        M(top, "scoop", MeshShape.Sphere, new Vector3(0, 0.226f, 0), new Vector3(0.096f, 0.086f, 0.096f), strawberry);
        M(top, "cherry", MeshShape.Sphere, new Vector3(0.004f, 0.278f, 0.004f), new Vector3(0.036f), Color.Hex("#E8283C"));
        M(top, "cherry_shine", MeshShape.Sphere, new Vector3(-0.004f, 0.285f, 0.018f), new Vector3(0.01f, 0.012f, 0.006f), Color.White, glow: 0.6f);
        M(top, "cherry_stem", MeshShape.Capsule, new Vector3(0.012f, 0.306f, 0), new Vector3(0.006f, 0.035f, 0.006f), Color.Hex("#6B8E23"), new Vector3(0, 0, -25));
        Color[] sprinkles = { Palette.Yellow, Palette.Blue, Color.White, Palette.Green };
        for (var i = 0; i < 6; i++)
        {
            // Runs from -1.2 to 1.3 radians around the camera's direction, so the sprinkles cover
            // the front of the scoop and none are spent on its back. Every second one sits 0.008
            // higher.
            var a = -1.2f + i * 0.5f;
            M(top, "sprinkle", MeshShape.Capsule, new Vector3(0.04f * MathF.Sin(a), 0.244f + 0.008f * (i % 2), 0.04f * MathF.Cos(a)),
                new Vector3(0.007f, 0.018f, 0.007f), sprinkles[i % sprinkles.Length], new Vector3(60, 0, i * 47f));
        }
    }
}
