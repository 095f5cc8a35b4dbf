/*
 * Builds the bathroom as a tree of nodes under the house and returns its root. Build creates two
 * branches side by side: the model, which holds the shell, tub, decor and dog anchor, and the
 * tools, which hold the scrubber, hand shower and gift effects. The private builders return
 * nothing; they hang meshes, colliders and effect components on the node they are given. What ties
 * the two branches together is the shared constants, above all Anchor and the tub sizes, from
 * which the tub, the camera and the tools take their places. The spray and both gift effects are
 * left inactive when Build ends.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.RoomKit;

namespace Pawhouse;

/// <summary>
/// The bathroom: lilac tiles, a big white tub in the middle with the puppy standing in the water among
/// bubbles, the sponge scrubber resting on the tub's far left rim and the hand shower hanging on its
/// pole at the right, ready to be dragged over the dog.
/// </summary>
public static class ShowerRoomScene
{
    /// <summary>
    /// These strings become node names, with InnerName nested under ModelName and ToolsName beside
    /// it under the root. Renaming one changes the path to everything below that node.
    /// </summary>
    public const string ModelName = "Nestra2_Weishengjian";
    public const string InnerName = "Weishengjian";
    public const string ToolsName = "Shower_Tools";
    public const string ZaoJin = "ZaoJin";
    /// <summary>
    /// Set as the tag of the scrubber's node, separately from its node name ZaoJin. The hand
    /// shower's head gets a name but no tag.
    /// </summary>
    public const string ZaoJinTag = "Shower_ZaoJin";
    public const string LianPengTou = "LianPengTou";
    public const string Spray = "huasa";
    /// <summary>The spray's collider object: foam patches rinse when it enters them.</summary>
    public const string SprayCollider = "Particle System";
    public const string GoldCube = "Gold_Cube";
    public const string EffectGold = "effectGold";

    /// <summary>Height of the tub's floor, where the dog's feet stand.</summary>
    public const float TubFloor = 0.3f;

    /// <summary>
    /// Background repeats the Wall colour, so whatever the camera sees past the walls clears to the
    /// same lilac. The shell takes its walls, rails and skirting from here and darkens Floor to 0.8
    /// for the slab that shows in the grooves between tiles.
    /// </summary>
    public static readonly RoomPalette Look = new(
        Wall: Color.Hex("#DCCDF7"), WallLow: Color.Hex("#C9B6F2"), Floor: Color.Hex("#E9E0FB"), FloorAlt: Color.Hex("#C3AEF0"),
        Trim: Color.Hex("#FFFFFF"), Background: Color.Hex("#DCCDF7"), Sky: Color.Hex("#F8F2FF"), Ground: Color.Hex("#BBA8E6"));

    /// <summary>
    /// Where the dog stands in the tub. The hand shower's drag keeps it within x -0.2 to 0.33, so the
    /// dog stands in the middle of that range.
    /// </summary>
    public static readonly Vector3 Anchor = new(0.07f, TubFloor, 0f);

    /// <summary>
    /// Spans x -3.8 to 3.8 and z -1.45 to 3.2, a depth of 4.65. The tub's back edge lies at z
    /// -0.65, which leaves 0.8 between it and the back wall for the shelf, towel and plant.
    /// </summary>
    private static readonly RoomBox Box = new(7.6f, -1.45f, 3.2f, 4.4f);

    /// <summary>
    /// Outer length along X. The tub is centred on Anchor.X, so it runs from x -1.18 to 1.32, and
    /// the shower pole and head are placed from that right end.
    /// </summary>
    private const float TubLength = 2.5f;
    private const float TubDepth = 1.3f;
    /// <summary>
    /// Height of the rim's centre line, not of its top: the rim capsules are 0.16 thick, so the tub
    /// really ends at 0.64. The scrubber's resting height is counted from this value.
    /// </summary>
    private const float TubRim = 0.56f;
    /// <summary>
    /// Must stay between TubFloor and TubRim. The water's thickness is WaterLevel - TubFloor, here
    /// 0.18, and would turn negative if the floor were raised past it; foam, bubbles and duck are
    /// also placed from this level.
    /// </summary>
    private const float WaterLevel = 0.48f;

    private static readonly Color Porcelain = Color.Hex("#FFFFFF");
    private static readonly Color TubSide = Color.Hex("#FFE3EE");
    private static readonly Color Chrome = Color.Hex("#D5DEE8");
    private static readonly Color Gold = Color.Hex("#FFC83D");

    /// <summary>
    /// Adds a new room under the house on each call and returns its root. The builders use Anchor
    /// as a plain offset in both branches, so the tools line up with the tub and the dog only while
    /// the model, inner, room and tools nodes keep their untouched transforms. Moving one of them
    /// would shift its branch against the other.
    /// </summary>
    public static Node Build(Node house)
    {
        var root = house.Add(HomeRooms.ShowerRoom);
        var model = root.Add(ModelName);
        var inner = model.Add(InnerName);
        var room = inner.Add("tub_room");
        // Unlike RoomKit.Room, which puts the anchor directly under the root, this room keeps it
        // under the inner node, next to the room's geometry.
        var anchor = inner.Add(AnchorName);
        anchor.LocalPosition = Anchor;
        var tools = root.Add(ToolsName);
        // Eye and target share Anchor.X, so the view has no sideways turn and the dog stays
        // centred. The camera drops 2.35 over a distance of 4.9, about 26 degrees down, against
        // about 13 for FrontCamera, which lets it see over the rim into the tub.
        Camera(root, "ShowerCamera", new Vector3(Anchor.X, 3.3f, 4.6f), new Vector3(Anchor.X, 0.95f, -0.3f), 40, Look);

        // No openings are passed, so the back wall is a single panel from x -3.8 to 3.8 without a
        // lintel. The 0.75 tile size below is a wish: Tiles rounds to 10 by 6 tiles of 0.76 by
        // 0.775 so that they fill the floor exactly.
        Shell(room, Box, Look);
        Tiles(room, Box, Look.Floor, Look.FloorAlt, 0.75f);
        WallTiles(room);
        BuildTub(room);
        BuildDecor(room);

        BuildScrubber(tools);
        BuildShowerHead(tools);
        BuildGold(tools);

        // With no clips the animator holds just the static looping idle state. It sits on the
        // model, so the tools, being a sibling branch, are outside the node it is attached to.
        AddStates(model, Array.Empty<AnimationClip>());
        return root;
    }

    /// <summary>Small lilac tiles in two tones over the walls' lower part, between skirting and rail.</summary>
    private static void WallTiles(Node room)
    {
        // The tiles start at 0.19, just over the skirting's top at 0.18, and end at 1.0, just
        // under the rail's lower edge at 1.01. Three rows share that space, so a tile is 0.81 / 3
        // = 0.27 high.
        var tiles = room.Add("wall_tiles");
        const float bottom = 0.19f, rows = 3;
        const float tile = (RailHeight - 0.05f - bottom) / rows;
        // Rounds to whole tiles, then stretches them to fit: 7.6 / 0.27 is about 28.1, so 28 tiles
        // of about 0.271 each. Their centres lie 0.035 in front of BackZ, which puts their backs
        // flush with the lower wall's face at 0.02.
        var across = (int)MathF.Round(Box.Width / tile);
        var w = Box.Width / across;
        for (var i = 0; i < across; i++)
            for (var j = 0; j < rows; j++)
                Props.Mesh(tiles, "tile", MeshShape.RoundedBox, new Vector3(Box.Left + (i + 0.5f) * w, bottom + (j + 0.5f) * tile, Box.BackZ + 0.035f),
                    new Vector3(w - 0.03f, tile - 0.03f, 0.03f), (i + j) % 2 == 0 ? Color.Hex("#C5B0F2") : Color.Hex("#E4D8FB"));
    }

    private static void BuildTub(Node room)
    {
        // A hollow tub: floor, four walls with rounded rims, and the water and bubbles inside.
        var tub = room.Add("tub");
        // Puts the tub on the room floor at y 0 and centres it on the dog in X and Z. Anchor.Y is
        // left out on purpose of the sums below, which already count TubFloor from the room's
        // floor.
        tub.LocalPosition = new Vector3(Anchor.X, 0, Anchor.Z);
        const float wall = 0.14f;
        const float halfL = TubLength / 2, halfD = TubDepth / 2;
        Props.Mesh(tub, "base", MeshShape.RoundedBox, new Vector3(0, TubFloor / 2 + 0.04f, 0), new Vector3(TubLength, TubFloor - 0.02f, TubDepth), TubSide, 1.5f);
        // Each pass adds one long wall, one end wall, their two rims and two feet, so both passes
        // together close the tub. The walls reach from y 0.06 to 0.56, and insetting them by half
        // their thickness keeps their outer faces on the tub's outline.
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Mesh(tub, side < 0 ? "wall_back" : "wall_front", MeshShape.RoundedBox, new Vector3(0, (TubRim + 0.06f) / 2, side * (halfD - wall / 2)),
                new Vector3(TubLength, TubRim - 0.06f, wall), TubSide);
            Props.Mesh(tub, "wall_end", MeshShape.RoundedBox, new Vector3(side * (halfL - wall / 2), (TubRim + 0.06f) / 2, 0),
                new Vector3(wall, TubRim - 0.06f, TubDepth), TubSide);
            // A capsule's length runs along its own Y, so the long rims are turned 90 degrees
            // about Z to lie along X, and the end rims below 90 degrees about X to lie along Z.
            Props.Mesh(tub, "rim", MeshShape.Capsule, new Vector3(0, TubRim, side * (halfD - wall / 2)), new Vector3(0.16f, TubLength + 0.06f, 0.16f), Porcelain,
                euler: new Vector3(0, 0, 90));
            Props.Mesh(tub, "rim_end", MeshShape.Capsule, new Vector3(side * (halfL - wall / 2), TubRim, 0), new Vector3(0.16f, TubDepth + 0.06f, 0.16f), Porcelain,
                euler: new Vector3(90, 0, 0));
            foreach (var z in new[] { -1f, 1f })
                Props.Mesh(tub, "foot", MeshShape.Sphere, new Vector3(side * (halfL - 0.2f), 0.06f, z * (halfD - 0.15f)), new Vector3(0.18f, 0.14f, 0.18f), Gold);
        }
        // A wavy band of bubbles along the front.
        Props.Mesh(tub, "band", MeshShape.RoundedBox, new Vector3(0, TubRim * 0.45f, halfD + 0.005f), new Vector3(TubLength - 0.2f, 0.08f, 0.02f), Color.Hex("#B79BEB"));
        // Nine dots cover x -1 to 1 in steps of 0.25. Even ones are larger and sit 0.1 above the
        // band, odd ones smaller and 0.1 below it, which gives the zigzag. The divisor 8 is the
        // number of gaps, so it must change along with the 9.
        for (var i = 0; i < 9; i++)
        {
            var x = -halfL + 0.25f + i * (TubLength - 0.5f) / 8;
            var r = i % 2 == 0 ? 0.09f : 0.06f;
            Props.Mesh(tub, "dot", MeshShape.Sphere, new Vector3(x, TubRim * 0.45f + (i % 2 == 0 ? 0.1f : -0.1f), halfD + 0.01f), new Vector3(r, r, 0.02f), Color.Hex("#9FDCFF"), emission: 0.2f);
        }
        Props.Mesh(tub, "floor", MeshShape.Box, new Vector3(0, TubFloor - 0.01f, 0), new Vector3(TubLength - 2 * wall, 0.02f, TubDepth - 2 * wall), Color.Hex("#F2FAFF"));
        // Fills the tub from its floor at 0.3 up to WaterLevel at 0.48. The extra 0.01 taken off
        // the length and depth leaves a 0.005 gap at each wall, so the see-through water does not
        // share a plane with the wall's inner face.
        Props.Mesh(tub, "water", MeshShape.Box, new Vector3(0, (TubFloor + WaterLevel) / 2, 0), new Vector3(TubLength - 2 * wall - 0.01f, WaterLevel - TubFloor, TubDepth - 2 * wall - 0.01f),
            Color.Hex("#9FDCFF").WithAlpha(0.55f), emission: 0.2f);
        Props.Mesh(tub, "tap", MeshShape.Capsule, new Vector3(-halfL + 0.2f, TubRim + 0.16f, -halfD + 0.1f), new Vector3(0.07f, 0.32f, 0.07f), Chrome);
        Props.Mesh(tub, "spout", MeshShape.Capsule, new Vector3(-halfL + 0.2f, TubRim + 0.3f, -halfD + 0.2f), new Vector3(0.06f, 0.24f, 0.06f), Chrome, euler: new Vector3(90, 0, 0));

        // Foam on the water around the dog, and bubbles drifting up from it.
        var foam = tub.Add("foam");
        foam.LocalPosition = new Vector3(0, WaterLevel, 0);
        // Each entry is x, z and width, relative to the middle of the tub. The puffs near x 0 lie
        // towards the front edge at z 0.42 and 0.44, which leaves the dog's place free.
        var puffs = new[]
        {
            (-0.85f, -0.3f, 0.28f), (-0.6f, 0.3f, 0.24f), (-0.95f, 0.2f, 0.2f), (-0.4f, -0.35f, 0.22f), (0.5f, 0.35f, 0.26f),
            (0.75f, -0.25f, 0.3f), (0.95f, 0.25f, 0.22f), (0.45f, -0.38f, 0.2f), (-0.3f, 0.42f, 0.18f), (0.25f, 0.44f, 0.2f),
        };
        foreach (var (x, z, r) in puffs)
            Props.Mesh(foam, "puff", MeshShape.Sphere, new Vector3(x, 0.02f, z), new Vector3(r, r * 0.6f, r), Color.White, emission: 0.15f);
        // The bubbles get a node of their own because RisingEffect moves the children of its node;
        // under the foam node it would carry the puffs away too.
        var bubbles = tub.Add("bubbles");
        bubbles.LocalPosition = new Vector3(0, WaterLevel + 0.1f, 0.1f);
        foreach (var (x, r) in new[] { (-0.8f, 0.09f), (-0.45f, 0.06f), (0.55f, 0.08f), (0.85f, 0.05f), (-0.2f, 0.05f), (0.3f, 0.07f) })
            Props.Mesh(bubbles, "bubble", MeshShape.Sphere, new Vector3(x, 0, 0), new Vector3(r), Color.Hex("#E8F8FF").WithAlpha(0.6f), emission: 0.4f);
        // With six children the loops are shifted by a sixth of the period, so a new bubble
        // appears about every 0.53 seconds. Each climbs 0.9 from its starting height of 0.58 and
        // has shrunk to nothing at about 1.48.
        bubbles.AddComponent(new RisingEffect { Rise = 0.9f, Period = 3.2f, Sway = 0.07f });
        // A rubber duck bobbing by the dog.
        var duck = tub.Add("duck");
        duck.LocalPosition = new Vector3(0.7f, WaterLevel + 0.05f, 0.15f);
        // The duck is modelled with its beak along +X; this turn swings the beak 30 degrees
        // towards +Z and the camera. Its one eye is on the +Z side, the side that is seen.
        duck.LocalRotation = Props.Euler(new Vector3(0, -30, 0));
        Props.Mesh(duck, "body", MeshShape.Sphere, Vector3.Zero, new Vector3(0.26f, 0.18f, 0.2f), Color.Hex("#FFD25A"));
        Props.Mesh(duck, "head", MeshShape.Sphere, new Vector3(0.08f, 0.14f, 0), new Vector3(0.15f), Color.Hex("#FFD25A"));
        Props.Mesh(duck, "beak", MeshShape.Sphere, new Vector3(0.16f, 0.13f, 0), new Vector3(0.08f, 0.04f, 0.06f), Color.Hex("#FF9F43"));
        Props.Mesh(duck, "eye", MeshShape.Sphere, new Vector3(0.12f, 0.17f, 0.05f), new Vector3(0.025f), Color.Hex("#33334A"));
    }

    private static void BuildDecor(Node room)
    {
        // The back wall faces +Z, the direction Window and Picture are built for, so neither node
        // needs a turn.
        var back = Box.BackZ;
        Window(room, "window", new Vector3(-2.45f, 1.6f, back), new Vector2(0.95f, 0.75f), Porcelain, Color.Hex("#A8DEFF"), Color.Hex("#B79BEB"));
        Picture(room, "picture_bubbles", new Vector3(2.5f, 1.55f, back), new Vector2(0.5f, 0.5f), Color.Hex("#A78BE0"), BubblePicture());
        // A shelf with shampoo bottles over the tub.
        var shelf = room.Add("shelf");
        shelf.LocalPosition = new Vector3(Anchor.X - 0.1f, 1.3f, back + 0.12f);
        Props.Mesh(shelf, "board", MeshShape.RoundedBox, Vector3.Zero, new Vector3(0.9f, 0.05f, 0.2f), Porcelain);
        var bottles = new[] { ("#FF7BA6", 0.28f), ("#5B9BF0", 0.22f), ("#4CC38A", 0.25f) };
        // Bottles stand 0.28 apart. Half the height plus 0.03 puts each base just over the board's
        // top at 0.025 whatever the bottle's height, and the cap follows at h + 0.05, where the
        // bottle ends.
        for (var i = 0; i < bottles.Length; i++)
        {
            var (color, h) = bottles[i];
            Props.Mesh(shelf, "bottle", MeshShape.Capsule, new Vector3(-0.3f + i * 0.28f, h / 2 + 0.03f, 0), new Vector3(0.14f, h, 0.12f), Color.Hex(color));
            Props.Mesh(shelf, "cap", MeshShape.Cylinder, new Vector3(-0.3f + i * 0.28f, h + 0.05f, 0), new Vector3(0.06f, 0.05f, 0.06f), Porcelain);
        }
        // A towel on a ring and a fluffy mat in front of the tub.
        var ring = room.Add("towel_ring");
        ring.LocalPosition = new Vector3(-1.35f, 1.45f, back + 0.05f);
        Props.Mesh(ring, "ring", MeshShape.Torus, Vector3.Zero, new Vector3(0.32f, 0.25f, 0.32f), Chrome, euler: new Vector3(90, 0, 0));
        Props.Mesh(ring, "towel", MeshShape.Capsule, new Vector3(0, -0.3f, 0.06f), new Vector3(0.34f, 0.6f, 0.08f), Color.Hex("#FFB7C9"));
        // Half the tub's depth plus 0.75 puts the mat's centre at z 1.4. Being 0.9 deep it starts
        // at 0.95, 0.3 in front of the tub.
        Rug(room, "bath_mat", new Vector3(Anchor.X, 0, TubDepth / 2 + 0.75f), new Vector2(1.8f, 0.9f), Color.Hex("#FFFFFF"), Color.Hex("#FFB7C9"));
        Plant(room, "plant", new Vector3(Box.Right - 0.6f, 0, back + 0.55f), 1.3f, Color.Hex("#FFFFFF"), Color.Hex("#4CC38A"));
        Props.Mesh(room, "stool", MeshShape.Cylinder, new Vector3(-2.3f, 0.22f, 0.2f), new Vector3(0.5f, 0.44f, 0.5f), Color.Hex("#A78BE0"), 0.3f);
        Props.Mesh(room, "basin_bowl", MeshShape.Sphere, new Vector3(-2.3f, 0.48f, 0.2f), new Vector3(0.44f, 0.18f, 0.44f), Color.Hex("#FFD25A"));
    }

    /// <summary>
    /// Shapes are drawn in call order, so the background must come first and the white highlights
    /// last. The canvas is square like the 0.5 by 0.5 picture it fills, which keeps the rings
    /// round.
    /// </summary>
    private static Sprite BubblePicture() => new Sprite("art_bubbles", 120, 120)
        .RoundRect(0, 0, 120, 120, 6, Color.Hex("#F3EEFF"))
        .Ring(40, 70, 16, 20, Color.Hex("#9FDCFF")).Ring(76, 44, 10, 13, Color.Hex("#B79BEB")).Ring(84, 84, 6, 8, Color.Hex("#FF9EC0"))
        .Circle(34, 64, 4, Color.White).Circle(72, 40, 3, Color.White);

    private static void BuildScrubber(Node tools)
    {
        // It rests on the tub's back-left rim, further from the camera than the dog: a drag brings it
        // forward onto the dog's back.
        var scrubber = tools.Add(ZaoJin);
        scrubber.Tag = ZaoJinTag;
        // Works out to x -0.78, y 0.66, z -0.55, close to the back rim's centre line at z -0.58
        // and just above its top at 0.64.
        scrubber.LocalPosition = new Vector3(Anchor.X - 0.85f, TubRim + 0.1f, Anchor.Z - TubDepth / 2 + 0.1f);
        scrubber.LocalRotation = Props.Euler(new Vector3(0, 20, 0));
        Props.Mesh(scrubber, "back", MeshShape.RoundedBox, new Vector3(0, 0.06f, 0), new Vector3(0.4f, 0.08f, 0.22f), Color.Hex("#E3B37E"));
        Props.Mesh(scrubber, "sponge", MeshShape.RoundedBox, new Vector3(0, -0.02f, 0), new Vector3(0.38f, 0.1f, 0.2f), Color.Hex("#FF9EC0"));
        Props.Mesh(scrubber, "strap", MeshShape.Torus, new Vector3(0, 0.11f, 0), new Vector3(0.22f, 0.3f, 0.12f), Color.Hex("#A78BE0"), euler: new Vector3(90, 0, 0));
        foreach (var (x, z) in new[] { (-0.12f, 0.05f), (0.02f, -0.04f), (0.13f, 0.06f) })
            Props.Mesh(scrubber, "suds", MeshShape.Sphere, new Vector3(x, -0.08f, z), new Vector3(0.09f), Color.White, emission: 0.2f);
        // Deeper than the sponge: the camera looks down on the dog, so a scrub over its back reaches the
        // foam on its far side and flanks too.
        scrubber.AddComponent(new BoxCollider { Center = new Vector3(0, -0.1f, 0), Size = new Vector3(0.5f, 0.7f, 0.8f), IsTrigger = true });
    }

    /// <summary>
    /// Builds the pole and the head as separate siblings, so the head can be moved while the pole
    /// stays. The spray hangs under the head and follows it.
    /// </summary>
    private static void BuildShowerHead(Node tools)
    {
        // The pole stands at the tub's right end; the head hangs on it just in front of the dog's depth,
        // at the height it sprays from when dragged over the dog.
        var restX = Anchor.X + TubLength / 2 + 0.1f;
        var pole = tools.Add("shower_pole");
        pole.LocalPosition = new Vector3(restX + 0.2f, 0, Anchor.Z + 0.2f);
        Props.Mesh(pole, "foot", MeshShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.3f, 0.06f, 0.3f), Chrome, 0.2f);
        Props.Mesh(pole, "pole", MeshShape.Cylinder, new Vector3(0, 1.0f, 0), new Vector3(0.05f, 2.0f, 0.05f), Chrome);
        Props.Mesh(pole, "holder", MeshShape.Torus, new Vector3(-0.08f, 1.62f, 0), new Vector3(0.14f, 0.4f, 0.14f), Chrome);

        var head = tools.Add(LianPengTou);
        head.LocalPosition = new Vector3(restX, 1.72f, Anchor.Z + 0.2f);
        // The 55 degree tilt brings the handle's upper end to about the head's centre and its
        // lower end down to the right, towards the pole.
        Props.Mesh(head, "handle", MeshShape.Capsule, new Vector3(0.16f, -0.12f, 0), new Vector3(0.09f, 0.42f, 0.09f), Color.Hex("#B79BEB"), euler: new Vector3(0, 0, 55));
        Props.Mesh(head, "collar", MeshShape.Torus, new Vector3(0, 0.0f, 0), new Vector3(0.36f, 0.4f, 0.36f), Chrome);
        Props.Mesh(head, "head", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.32f, 0.1f, 0.32f), Color.Hex("#B79BEB"));
        Props.Mesh(head, "face", MeshShape.Disc, new Vector3(0, -0.055f, 0), new Vector3(0.28f, 1, 0.28f), Chrome);
        foreach (var (x, z) in new[] { (0f, 0f), (0.06f, 0.03f), (-0.06f, 0.03f), (0.03f, -0.06f), (-0.03f, -0.06f) })
            Props.Mesh(head, "hole", MeshShape.Sphere, new Vector3(x, -0.05f, z), new Vector3(0.025f, 0.01f, 0.025f), Color.Hex("#7A8794"));
        // A solid box around the head and the near part of the handle, unlike the scrubber's and
        // the spray's boxes, which are triggers.
        head.AddComponent(new BoxCollider { Center = new Vector3(0.05f, -0.03f, 0), Size = new Vector3(0.42f, 0.3f, 0.32f) });

        // The spray falls from the head onto the dog's back while the head is held.
        var spray = head.Add(Spray);
        spray.LocalPosition = new Vector3(0, -0.06f, 0);
        Props.Mesh(spray, "cone", MeshShape.Cone, new Vector3(0, -0.38f, 0), new Vector3(0.44f, 0.76f, 0.44f), Color.Hex("#CFF0FF").WithAlpha(0.35f), euler: new Vector3(180, 0, 0), emission: 0.4f);
        var drops = spray.Add("drops");
        foreach (var (x, z) in new[] { (0f, 0f), (0.08f, 0.04f), (-0.08f, 0.03f), (0.04f, -0.07f), (-0.05f, -0.06f), (0.11f, -0.02f), (-0.11f, 0f) })
            Props.Mesh(drops, "drop", MeshShape.Sphere, new Vector3(x, 0, z), new Vector3(0.035f, 0.07f, 0.035f), Color.Hex("#8FD6FF"), emission: 0.5f);
        // The negative Rise makes the drops fall 0.8 in half a second. Seven of them share the
        // loop, so one starts about every 0.07 seconds.
        drops.AddComponent(new RisingEffect { Rise = -0.8f, Period = 0.5f, Sway = 0.02f });
        var collider = spray.Add(SprayCollider);
        // The spray's mist reaches the whole puppy below it, down to its flanks.
        collider.LocalPosition = new Vector3(0, -0.7f, 0);
        // Centred 0.7 below the nozzle and 1.4 tall, so its top stays at the nozzle. With the head
        // at its resting height it reaches from y 1.66 down to 0.26, just past the tub's floor at
        // 0.3.
        collider.AddComponent(new BoxCollider { Size = new Vector3(0.45f, 1.4f, 0.8f), IsTrigger = true });
        // Cone, drops and collider all sit under this node, so one SetActive call on it governs
        // the whole spray. Nothing in Build turns it on.
        spray.SetActive(false);
    }

    private static void BuildGold(Node tools)
    {
        // Both appear over the dog when the bath pays its gift.
        var above = new Vector3(Anchor.X, 1.75f, Anchor.Z + 0.4f);
        var cube = tools.Add(GoldCube);
        cube.LocalPosition = above;
        cube.LocalRotation = Props.Euler(new Vector3(15, 30, 0));
        Props.Mesh(cube, "bar", MeshShape.RoundedBox, Vector3.Zero, new Vector3(0.36f, 0.2f, 0.22f), Gold, emission: 0.35f);
        Props.Mesh(cube, "shine", MeshShape.RoundedBox, new Vector3(-0.06f, 0.1f, 0.05f), new Vector3(0.16f, 0.02f, 0.04f), Color.Hex("#FFF3C4"), emission: 0.8f);
        cube.SetActive(false);

        var burst = tools.Add(EffectGold);
        burst.LocalPosition = above;
        var coins = burst.Add("coins");
        for (var i = 0; i < 8; i++)
        {
            // Eight coins at 45 degree steps on an ellipse 0.3 wide and 0.15 deep, alternating in
            // height: coin 0 is at (0.3, 0.1, 0), coin 1 at about (0.21, 0.2, 0.11).
            var angle = i * MathF.Tau / 8;
            var coin = coins.Add("coin");
            coin.LocalPosition = new Vector3(MathF.Cos(angle) * 0.3f, 0.1f + (i % 2) * 0.1f, MathF.Sin(angle) * 0.15f);
            // A cylinder's axis is its Y, so the quarter turn about X shows the coin's round face
            // to the camera. The turn is on the child mesh, which leaves the coin node itself
            // unrotated.
            Props.Mesh(coin, "face", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.14f, 0.03f, 0.14f), Gold, euler: new Vector3(90, 0, 0), emission: 0.4f);
        }
        coins.AddComponent(new Burst { Duration = 1.3f, Speed = 2.4f, Lift = 1.4f });
        var sparkles = burst.Add("sparkles");
        var glints = new[] { (-0.25f, 0.15f), (0.28f, 0.22f), (0.05f, 0.35f), (-0.1f, -0.1f), (0.2f, -0.05f) };
        for (var i = 0; i < glints.Length; i++)
        {
            var star = sparkles.Add("sparkle");
            star.LocalPosition = new Vector3(glints[i].Item1, glints[i].Item2, 0.1f);
            // The phase grows by 0.2 per star, from 0 to 0.8, so the five stars are given
            // different starting points.
            star.AddComponent(new Twinkle { Period = 0.9f, Phase = 0.2f * i, Amount = 0.85f });
            Props.Mesh(star, "ray_v", MeshShape.Capsule, Vector3.Zero, new Vector3(0.03f, 0.18f, 0.01f), Color.Hex("#FFF6C0"), emission: 1f);
            Props.Mesh(star, "ray_h", MeshShape.Capsule, Vector3.Zero, new Vector3(0.03f, 0.18f, 0.01f), Color.Hex("#FFF6C0"), euler: new Vector3(0, 0, 90), emission: 1f);
        }
        burst.SetActive(false);
    }
}
