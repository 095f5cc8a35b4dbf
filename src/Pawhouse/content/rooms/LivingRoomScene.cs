/*
 * Builds the living room as a tree of primitive meshes and makes the animation clips that move its
 * props. Build is the entry point: it gets a root and a model node from Room, fills the model
 * through one helper per piece of furniture, then attaches the clips from States. Those clips
 * reach their targets by node path under the model, such as "sofa/cushion_L", and their first and
 * last keys repeat the poses set while building. A node's name, parent or rest pose must therefore
 * be changed in both places. Effects, coins and the lit television picture are built switched off.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.RoomKit;

namespace Pawhouse;

/// <summary>
/// The living room: warm beige walls over a wooden floor, the teal sofa the puppy naps on, the
/// television on its stand with the game console beside it, the flower pot that hides coins, the music
/// player, and the door to the play room in the back wall.
/// </summary>
public static class LivingRoomScene
{
    public const string ModelName = "Nestra2_Keting";
    /// <summary>
    /// The names from here to DiBan label the boxes made by Touch. One name may cover several
    /// boxes: the sofa uses its name for the seat, the back and both arms.
    /// </summary>
    public const string Sofa = "living_Sofa";
    public const string TV = "living_TV";
    public const string Flower = "living_Flower";
    public const string Music = "living_Music";
    public const string Door = "living_door";
    public const string LittleGame = "living_LittleGame";
    public const string DiBan = "living_diban";

    /// <summary>
    /// The node for the lit picture, a child of the television that starts inactive. The channel
    /// pictures sit one level deeper, under Channels.
    /// </summary>
    public const string TVScreen = "TVScreen";
    public const string Channels = "channels";
    /// <summary>
    /// Must match the number of sprites in BuildTv's art array, since the loop there indexes the
    /// array up to this count; a larger value would run past its end.
    /// </summary>
    public const int ChannelCount = 3;
    /// <summary>
    /// Also the first part of the paths by which the scratching clip finds the knob and the sign,
    /// so it must stay the name of the node that holds them.
    /// </summary>
    public const string DoorLeaf = "door";
    /// <summary>
    /// The closed and open markers are empty nodes at the same hinge point and differ only in
    /// rotation.
    /// </summary>
    public const string DoorClose = "Nestra2_Keting_closemen";
    public const string DoorOpen = "Nestra2_Keting_openmen";
    public const string EffectMusic1 = "effect_Music1";
    public const string EffectMusic2 = "effect_Music2";
    public const string EffectShuiJiao = "effect_ShuiJiao";
    public const string GiftBoxPoint = "GiftBoxPoint";
    /// <summary>
    /// Numbers the nodes gold1 to gold4 and their partners goldjump1 to goldjump4. BuildFlowerPot
    /// has one landing offset per coin, so a higher count needs more offsets there.
    /// </summary>
    public const int CoinCount = 4;

    /// <summary>How far the play-room door swings open, in degrees about its hinge (into the play room).</summary>
    public const float DoorOpenYaw = 95f;

    public static readonly RoomPalette Look = new(
        Wall: Color.Hex("#F4DDB8"), WallLow: Color.Hex("#E9C496"), Floor: Color.Hex("#C98A55"), FloorAlt: Color.Hex("#B57645"),
        Trim: Color.Hex("#FFF3DE"), Background: Color.Hex("#F4DDB8"), Sky: Color.Hex("#FFF1DC"), Ground: Color.Hex("#C9956A"));

    /// <summary>Where the dog stands; the furniture stands around it at the room's spots.</summary>
    private static readonly Vector3 Anchor = Vector3.Zero;

    /// <summary>
    /// The walls, floor, door hinge and corner furniture are all placed from this box, so resizing
    /// the room moves them together. Furniture placed by RoomSpots or by literal positions does not
    /// follow.
    /// </summary>
    private static readonly RoomBox Box = new(8.6f, -2.6f, 3.4f, 4.4f);
    /// <summary>
    /// Shared by the wall opening cut in Shell, the door leaf, its casing and the clock beside it,
    /// which keeps them lined up when the doorway moves. Its X comes from the spot in front of the
    /// door.
    /// </summary>
    private static readonly Opening Doorway = new(RoomSpots.LivingDoorFront.X, 1.0f, 1.95f);
    /// <summary>
    /// Shrinks the whole clock about its centre: the 0.44 rim ends up about 0.32 across.
    /// </summary>
    public const float ClockScale = 0.72f;

    /// <summary>
    /// The three teals separate the sofa's layers: dark for the frame, middle for the seat
    /// cushions, light for the back cushions.
    /// </summary>
    private static readonly Color Teal = Color.Hex("#2FA39B");
    private static readonly Color TealDark = Color.Hex("#24867F");
    private static readonly Color TealLight = Color.Hex("#43BDB2");
    private static readonly Color Wood = Color.Hex("#A8683E");
    private static readonly Color WoodLight = Color.Hex("#D59A62");
    private static readonly Color Gold = Color.Hex("#FFC83D");

    /// <summary>
    /// Returns the root, not the model that holds the furniture. The model's nodes are all in place
    /// before its clips are attached, so each path in States has a node to find.
    /// </summary>
    public static Node Build(Node house)
    {
        var (root, model, _) = Room(house, HomeRooms.LivingRoom, ModelName, Anchor);
        var a = Anchor;
        FrontCamera(root, "LivingCamera", Look);

        Shell(model, Box, Look, Doorway);
        Planks(model, Box, Look.Floor, Look.FloorAlt);
        // The slab is 0.06 thick and centred at -0.03, which puts its top exactly at floor height
        // 0. Its middle in depth is the average of the back and front edges, so it covers the
        // whole floor.
        Touch(model, DiBan, new Vector3(0, -0.03f, (Box.BackZ + Box.FrontZ) / 2), new Vector3(Box.Width, 0.06f, Box.Depth));
        Rug(model, "rug", a + new Vector3(0.1f, 0, 0.35f), new Vector2(3.6f, 2.5f), Color.Hex("#F2A65A"), Color.Hex("#FFE3B8"));

        // The spots passed to these helpers mean different things: the sofa's is the top of its
        // seat, the television's is the centre of its screen, and the others are points on the
        // floor.
        BuildSofa(model, a + RoomSpots.LivingSofaSeat);
        BuildTv(model, a + RoomSpots.LivingTv);
        BuildConsole(model, a + new Vector3(2.45f, 0, -1.35f));
        BuildFlowerPot(model, a + RoomSpots.LivingFlowerPot);
        BuildMusicPlayer(model, a + RoomSpots.LivingMusic);
        BuildDoor(model, a + RoomSpots.LivingDoorFront);
        BuildDecor(model);

        // An empty marker node with no mesh of its own.
        var gift = model.Add(GiftBoxPoint);
        // Left of the rug and back from the front edge, so the room buttons stay clear of it on the widest screens.
        gift.LocalPosition = a + new Vector3(-2.15f, 0, 0.7f);

        // The clips go on the model because their paths start at its direct children, such as "tv"
        // or "flower_pot".
        AddStates(model, States());
        // The television scene plays on the root itself, which rests in a static idle.
        AddStates(root, Array.Empty<AnimationClip>());
        return root;
    }

    /// <summary>
    /// Takes the nap spot in model space. The sofa node stands on the floor below it, and the
    /// spot's height only sets the level of the cushions, the pillows and the seat's touch box.
    /// </summary>
    private static void BuildSofa(Node model, Vector3 seat)
    {
        // The seat cushions' tops meet the nap spot; the back and arms stand behind and beside it.
        var sofa = model.Add("sofa");
        // Height is zeroed so that the local heights below are measured from the floor; the seat's
        // own height is kept in top.
        sofa.LocalPosition = new Vector3(seat.X, 0, seat.Z);
        const float length = 2.2f, depth = 1.15f;
        var top = seat.Y;
        // Spans 0.07 to 0.33 whatever the seat height is. Cushion undersides lie at top - 0.2, so
        // they meet the base exactly when top is 0.53; moving the nap spot up or down means
        // adjusting the base too.
        Props.Mesh(sofa, "base", MeshShape.RoundedBox, new Vector3(0, 0.2f, 0), new Vector3(length, 0.26f, depth), TealDark, 1.3f);
        foreach (var x in new[] { -length / 2 + 0.12f, length / 2 - 0.12f })
            foreach (var z in new[] { -depth / 2 + 0.12f, depth / 2 - 0.12f })
                Props.Mesh(sofa, "foot", MeshShape.Cylinder, new Vector3(x, 0.04f, z), new Vector3(0.1f, 0.08f, 0.1f), Wood);
        // Each cushion squashes about its underside, where it rests on the base.
        foreach (var (name, x) in new[] { ("cushion_R", -0.45f), ("cushion_L", 0.45f) })
        {
            // Each cushion is a node of its own, with its origin at the underside, so a scale key
            // lowers the top and leaves the bottom in place. R is the negative x side and L the
            // positive, as for the arms and the speakers.
            var cushion = sofa.Add(name);
            cushion.LocalPosition = new Vector3(x, top - 0.2f, 0.06f);
            // The pad is 0.2 thick and centred 0.1 above the node, which sits at top - 0.2, so its
            // upper face lands on the seat height. At 0.9 wide and 0.45 off centre, the two pads
            // meet at x = 0.
            Props.Mesh(cushion, "pad", MeshShape.RoundedBox, new Vector3(0, 0.1f, 0), new Vector3(0.9f, 0.2f, depth - 0.26f), Teal);
        }
        // Starts at 0.33, the top of the base, and rises to 1.23. Its rear face is flush with the
        // base's rear edge.
        Props.Mesh(sofa, "back", MeshShape.RoundedBox, new Vector3(0, 0.78f, -depth / 2 + 0.16f), new Vector3(length, 0.9f, 0.32f), TealDark);
        foreach (var (name, x) in new[] { ("back_cushion_R", -0.48f), ("back_cushion_L", 0.48f) })
            Props.Mesh(sofa, name, MeshShape.RoundedBox, new Vector3(x, 0.82f, -depth / 2 + 0.36f), new Vector3(0.86f, 0.55f, 0.18f), TealLight, euler: new Vector3(-8, 0, 0));
        // Centred 0.05 beyond the ends of the base and 0.28 wide, so each arm overlaps the base by
        // 0.09 and leaves no gap.
        foreach (var (name, x) in new[] { ("arm_R", -length / 2 - 0.05f), ("arm_L", length / 2 + 0.05f) })
            Props.Mesh(sofa, name, MeshShape.RoundedBox, new Vector3(x, 0.45f, 0), new Vector3(0.28f, 0.62f, depth), TealDark);
        Props.Mesh(sofa, "pillow_pink", MeshShape.RoundedBox, new Vector3(-0.82f, top + 0.2f, -0.12f), new Vector3(0.42f, 0.42f, 0.16f), Color.Hex("#FF8FB1"),
            euler: new Vector3(-15, 20, 10));
        // The scratching clip in States starts and ends on this same rotation (-15, -20, -8).
        // Change both together, or the pillow will jump when that clip plays.
        Props.Mesh(sofa, "pillow_yellow", MeshShape.RoundedBox, new Vector3(0.84f, top + 0.2f, -0.12f), new Vector3(0.4f, 0.4f, 0.16f), Color.Hex("#FFD25A"),
            euler: new Vector3(-15, -20, -8));

        // Separate boxes keep the space above the cushions free for the napping dog.
        Touch(sofa, Sofa, new Vector3(0, top / 2, 0), new Vector3(length + 0.4f, top, depth));
        // The back's own box, 0.95 high and as deep as the back mesh, so it does not reach out
        // over the cushions.
        Touch(sofa, Sofa, new Vector3(0, 0.8f, -depth / 2 + 0.16f), new Vector3(length, 0.95f, 0.32f));
        foreach (var x in new[] { -length / 2 - 0.05f, length / 2 + 0.05f })
            Touch(sofa, Sofa, new Vector3(x, 0.45f, 0), new Vector3(0.28f, 0.9f, depth));

        // Added to the model rather than the sofa, because seat is a model-space point and the
        // letters must not be squashed when a clip scales the sofa.
        var zzz = model.Add(EffectShuiJiao);
        zzz.LocalPosition = seat + new Vector3(0.3f, 1.05f, 0.1f);
        var glow = Color.Hex("#8FB8FF");
        for (var i = 0; i < 3; i++)
        {
            // Each letter stands 0.12 further right and 0.08 higher than the one before and is
            // larger, with scales 0.7, 0.95 and 1.2, so the row seems to grow as it drifts away.
            var letter = zzz.Add("z");
            letter.LocalPosition = new Vector3(i * 0.12f, i * 0.08f, 0);
            letter.LocalScale = new Vector3(0.7f + i * 0.25f);
            BuildZ(letter, glow);
        }
        zzz.AddComponent(new RisingEffect { Rise = 0.7f, Period = 2.4f, Sway = 0.08f });
        // Starts switched off; the letters should show only while the dog sleeps, so other code
        // has to turn this node on.
        zzz.SetActive(false);
    }

    /// <summary>A letter Z drawn with three soft bars, about 0.2 across.</summary>
    private static void BuildZ(Node letter, Color color)
    {
        Props.Mesh(letter, "top", MeshShape.Capsule, new Vector3(0, 0.09f, 0), new Vector3(0.045f, 0.2f, 0.045f), color, euler: new Vector3(0, 0, 90), emission: 0.7f);
        // Leaning 48 degrees to the right, the 0.25 bar covers about 0.19 across and 0.17 up,
        // which joins the right end of the top bar to the left end of the bottom one, 0.18 apart.
        Props.Mesh(letter, "slash", MeshShape.Capsule, Vector3.Zero, new Vector3(0.045f, 0.25f, 0.045f), color, euler: new Vector3(0, 0, -48), emission: 0.7f);
        Props.Mesh(letter, "bottom", MeshShape.Capsule, new Vector3(0, -0.09f, 0), new Vector3(0.045f, 0.2f, 0.045f), color, euler: new Vector3(0, 0, 90), emission: 0.7f);
    }

    /// <summary>
    /// Everything is measured from the centre of the screen. The stand takes its x and z from that
    /// point but rests on the floor, so raising the spot lifts the set off the cabinet.
    /// </summary>
    private static void BuildTv(Node model, Vector3 screen)
    {
        var stand = model.Add("tv_stand");
        stand.LocalPosition = new Vector3(screen.X, 0, screen.Z - 0.1f);
        // Its top is at 0.58 (0.33 plus half of 0.5). BuildDecor repeats that height by hand for
        // the small plant and the books, so a taller cabinet would swallow them.
        Props.Mesh(stand, "cabinet", MeshShape.RoundedBox, new Vector3(0, 0.33f, 0), new Vector3(1.9f, 0.5f, 0.62f), WoodLight, 1.0f);
        foreach (var x in new[] { -0.46f, 0.46f })
        {
            // Centred on the cabinet's front face at z = 0.31, so half of the drawer's 0.04
            // thickness stands out in front.
            Props.Mesh(stand, "drawer", MeshShape.RoundedBox, new Vector3(x, 0.33f, 0.31f), new Vector3(0.82f, 0.36f, 0.04f), Color.Hex("#E8B47E"));
            Props.Mesh(stand, "handle", MeshShape.Capsule, new Vector3(x, 0.36f, 0.34f), new Vector3(0.04f, 0.22f, 0.04f), Color.Hex("#7A5035"), euler: new Vector3(0, 0, 90));
        }
        foreach (var x in new[] { -0.85f, 0.85f })
            Props.Mesh(stand, "leg", MeshShape.Cylinder, new Vector3(x, 0.04f, 0), new Vector3(0.09f, 0.08f, 0.09f), Wood);

        var tv = model.Add("tv");
        // The television clip moves this node with absolute positions that start and end at the
        // same point, so an offset added here must be added there as well.
        tv.LocalPosition = screen;
        tv.LocalRotation = Props.Euler(new Vector3(0, -12, 0));
        var body = Color.Hex("#5C5470");
        Props.Mesh(tv, "body", MeshShape.RoundedBox, new Vector3(0, 0, -0.1f), new Vector3(1.42f, 0.94f, 0.2f), body);
        Props.Mesh(tv, "foot", MeshShape.RoundedBox, new Vector3(0, -0.5f, -0.1f), new Vector3(0.5f, 0.08f, 0.26f), body.Scale(0.85f));
        Props.Mesh(tv, "neck", MeshShape.Cylinder, new Vector3(0, -0.45f, -0.1f), new Vector3(0.12f, 0.1f, 0.12f), body.Scale(0.85f));
        Props.Mesh(tv, "screen_off", MeshShape.RoundedBox, new Vector3(0, 0.02f, 0.0f), new Vector3(1.24f, 0.76f, 0.03f), Color.Hex("#2E3A4A"));
        Props.Mesh(tv, "glare", MeshShape.Quad, new Vector3(-0.32f, 0.2f, 0.02f), new Vector3(0.36f, 0.12f, 1), Color.White.WithAlpha(0.18f), euler: new Vector3(0, 0, 22));
        Props.Mesh(tv, "power", MeshShape.Sphere, new Vector3(0.6f, -0.41f, 0.0f), new Vector3(0.04f), Color.Hex("#7CFF9A"), emission: 0.9f);
        // A pivot at the knob, so the clip can sway both rods together by turning one node.
        var antenna = tv.Add("antenna");
        antenna.LocalPosition = new Vector3(0, 0.47f, -0.12f);
        Props.Mesh(antenna, "knob", MeshShape.Sphere, Vector3.Zero, new Vector3(0.14f, 0.09f, 0.14f), body.Scale(0.85f));
        foreach (var tilt in new[] { -28f, 28f })
        {
            // The tilt sits on the rod node while the stick is centred at half its length, 0.22.
            // The rod therefore leans from the knob and not about its own middle, and the tip
            // follows at the far end.
            var rod = antenna.Add("rod");
            rod.LocalRotation = Props.Euler(new Vector3(0, 0, tilt));
            Props.Mesh(rod, "stick", MeshShape.Capsule, new Vector3(0, 0.22f, 0), new Vector3(0.025f, 0.44f, 0.025f), Color.Hex("#C7C3D6"));
            Props.Mesh(rod, "tip", MeshShape.Sphere, new Vector3(0, 0.45f, 0), new Vector3(0.06f), Color.Hex("#FF7BA6"));
        }
        Touch(tv, TV, new Vector3(0, 0, -0.1f), new Vector3(1.42f, 0.94f, 0.24f));

        // The lit picture, shown while the dog watches; one channel at a time is shown inside it.
        var on = tv.Add(TVScreen);
        // At z = 0.02 the picture lies just in front of the dark screen, whose face is at 0.015;
        // any further back and the dark screen would cover it.
        on.LocalPosition = new Vector3(0, 0.02f, 0.02f);
        Glow(on, "glow", new Vector3(0, 0, 0.05f), new Vector3(1.7f, 1.2f, 0.3f), Color.Hex("#BFE8FF"), 0.2f);
        var channels = on.Add(Channels);
        // The order here fixes the channel numbers: 0 is the sunny hills, 1 the fish and 2 the
        // paw.
        var art = new[] { SunnyChannel(), FishChannel(), PawChannel() };
        for (var i = 0; i < ChannelCount; i++)
        {
            var picture = Props.Mesh(channels, "channel_" + i, MeshShape.Quad, Vector3.Zero, new Vector3(1.2f, 0.72f, 1), Color.White, emission: 0.75f);
            // The texture is set through the renderer of the node that Props.Mesh returns. The !
            // states that it is there; without one this line would throw.
            picture.GetComponent<MeshRenderer>()!.Texture = art[i];
            // Leaves just channel_0 active. Code that changes channel has to switch the old one
            // off as well as the new one on, since all of them lie in the same place.
            picture.SetActive(i == 0);
        }
        // Switches off the parent only, so channel_0 keeps its own active flag and appears as soon
        // as the parent is turned on.
        on.SetActive(false);
    }

    /// <summary>
    /// At 256 by 154 the sprite has nearly the same shape as its 1.2 by 0.72 quad, so circles stay
    /// round. Y grows downwards: the first hill is centred at 160, below the edge, and with a
    /// radius of 60 its crest shows at 100. Later shapes cover earlier ones.
    /// </summary>
    private static Sprite SunnyChannel() => new Sprite("tv_sunny", 256, 154)
        .RoundRect(0, 0, 256, 154, 8, Color.Hex("#8FD3FF"))
        .Circle(200, 40, 24, Color.Hex("#FFE066"))
        .Ellipse(70, 160, 120, 60, Color.Hex("#7ED37A")).Ellipse(210, 170, 110, 60, Color.Hex("#5FBF6A"))
        .RoundRect(92, 66, 56, 16, 8, Color.White).Circle(90, 68, 10, Color.White).Circle(90, 82, 10, Color.White)
        .Circle(150, 68, 10, Color.White).Circle(150, 82, 10, Color.White);

    private static Sprite FishChannel()
    {
        var s = new Sprite("tv_fish", 256, 154).RoundRect(0, 0, 256, 154, 8, Color.Hex("#3FB8C4"));
        // The drawing calls change s itself, so their results can be dropped. The tail begins at x
        // = 130, inside the body's edge at 134, so the two join without a gap.
        s.Ellipse(100, 80, 34, 22, Color.Hex("#FF9F43")).Polygon(Color.Hex("#FF9F43"), new Vector2(130, 80), new Vector2(156, 62), new Vector2(156, 98));
        s.Circle(86, 74, 5, Color.White).Circle(86, 74, 2.5f, Color.Hex("#33334A"));
        s.Ellipse(190, 40, 18, 11, Color.Hex("#FFD25A")).Polygon(Color.Hex("#FFD25A"), new Vector2(206, 40), new Vector2(220, 30), new Vector2(220, 50));
        s.Ring(60, 34, 6, 9, Color.White).Ring(44, 56, 4, 6, Color.White).Ring(200, 104, 5, 8, Color.White);
        return s.Ellipse(128, 160, 150, 24, Color.Hex("#F6E3A8"));
    }

    private static Sprite PawChannel()
    {
        var s = new Sprite("tv_paw", 256, 154).RoundRect(0, 0, 256, 154, 8, Color.Hex("#FF9EC0"));
        var paw = Color.White;
        // The pad is centred on x = 128, half the width, and the toes mirror each other around it:
        // 90 with 166, and 112 with 144.
        s.Ellipse(128, 94, 34, 28, paw).Ellipse(90, 62, 13, 17, paw).Ellipse(112, 42, 13, 17, paw).Ellipse(144, 42, 13, 17, paw).Ellipse(166, 62, 13, 17, paw);
        return s.Star(40, 36, 18, 8, Color.Hex("#FFE066")).Star(214, 112, 16, 7, Color.Hex("#FFE066")).Star(220, 30, 10, 4, Color.White);
    }

    private static void BuildConsole(Node model, Vector3 floor)
    {
        var console = model.Add("game_console");
        console.LocalPosition = floor;
        console.LocalRotation = Props.Euler(new Vector3(0, -10, 0));
        // Enlarges everything under the node, the touch box included: its 0.8 width becomes 1.04
        // in the room.
        console.LocalScale = new Vector3(1.3f);
        var purple = Color.Hex("#9B7BE0");
        Props.Mesh(console, "box", MeshShape.RoundedBox, new Vector3(0, 0.09f, 0), new Vector3(0.56f, 0.18f, 0.4f), purple, 0.4f);
        Props.Mesh(console, "cartridge", MeshShape.RoundedBox, new Vector3(0, 0.22f, -0.06f), new Vector3(0.26f, 0.14f, 0.05f), Color.Hex("#FFD25A"));
        Props.Mesh(console, "light", MeshShape.Sphere, new Vector3(0.2f, 0.13f, 0.2f), new Vector3(0.04f), Color.Hex("#FF5A7A"), emission: 1f);
        foreach (var (x, yaw, color) in new[] { (-0.12f, 15f, "#5B9BF0"), (0.26f, -25f, "#FF7BA6") })
        {
            // Both pads lie at z = 0.42, in front of the box, whose front face is at 0.2, and are
            // turned by different angles so they look dropped there.
            var pad = console.Add("gamepad");
            pad.LocalPosition = new Vector3(x, 0.045f, 0.42f);
            pad.LocalRotation = Props.Euler(new Vector3(0, yaw, 0));
            Props.Mesh(pad, "body", MeshShape.Capsule, Vector3.Zero, new Vector3(0.12f, 0.3f, 0.09f), Color.Hex(color), 0.15f, new Vector3(0, 0, 90));
            Props.Mesh(pad, "button_a", MeshShape.Sphere, new Vector3(0.07f, 0.045f, 0), new Vector3(0.04f), Color.White);
            Props.Mesh(pad, "button_b", MeshShape.Sphere, new Vector3(-0.07f, 0.045f, 0), new Vector3(0.05f, 0.03f, 0.05f), Color.Hex("#4A3B52"));
        }
        // One box covers the console and both gamepads: in depth it runs from -0.245, behind the
        // box, to 0.605, beyond the pads.
        Touch(console, LittleGame, new Vector3(0.05f, 0.14f, 0.18f), new Vector3(0.8f, 0.3f, 0.85f));
    }

    private static void BuildFlowerPot(Node model, Vector3 floor)
    {
        // The origin is at the pot's foot, so the rocking keys tip it about the floor and not
        // about its middle.
        var pot = model.Add("flower_pot");
        pot.LocalPosition = floor;
        var terracotta = Color.Hex("#E8845A");
        Props.Mesh(pot, "pot", MeshShape.Cylinder, new Vector3(0, 0.19f, 0), new Vector3(0.44f, 0.38f, 0.44f), terracotta, 0.3f);
        Props.Mesh(pot, "band", MeshShape.Torus, new Vector3(0, 0.3f, 0), new Vector3(0.48f, 0.3f, 0.48f), Color.Hex("#FFE3B8"));
        Props.Mesh(pot, "rim", MeshShape.Torus, new Vector3(0, 0.39f, 0), new Vector3(0.5f, 0.4f, 0.5f), terracotta.Scale(0.9f));
        Props.Mesh(pot, "soil", MeshShape.Disc, new Vector3(0, 0.38f, 0), new Vector3(0.42f, 1, 0.42f), Color.Hex("#6B4A35"));
        // A separate pivot at soil level lets the plant squash and stretch from the soil up while
        // the pot keeps its shape.
        var plant = pot.Add("plant");
        plant.LocalPosition = new Vector3(0, 0.38f, 0);
        var leaf = Color.Hex("#5CBF6A");
        foreach (var (yaw, tilt) in new[] { (20f, 30f), (140f, 34f), (260f, 28f) })
        {
            var stem = plant.Add("leaf");
            stem.LocalRotation = Props.Euler(new Vector3(tilt, yaw, 0));
            // Raised by half its 0.32 length so that its lower end stays at the pivot and the leaf
            // fans out from the soil.
            Props.Mesh(stem, "blade", MeshShape.Sphere, new Vector3(0, 0.16f, 0), new Vector3(0.13f, 0.32f, 0.05f), leaf);
        }
        // Paired with heads by index, so a new flower head needs a petal colour too.
        var petals = new[] { Color.Hex("#FF7BA6"), Color.Hex("#FFD25A"), Color.Hex("#FF9F43") };
        var heads = new[] { new Vector3(0, 0.5f, 0), new Vector3(-0.15f, 0.36f, 0.06f), new Vector3(0.16f, 0.4f, -0.04f) };
        for (var i = 0; i < heads.Length; i++)
        {
            var flower = plant.Add("flower_" + i);
            flower.LocalPosition = heads[i];
            // The stem hangs from the head: as long as the head is high and centred halfway down,
            // it reaches back to the soil. Side flowers lean a little towards their heads; an x of
            // -0.15 gives 6 degrees.
            Props.Mesh(flower, "stem", MeshShape.Capsule, new Vector3(0, -heads[i].Y / 2, 0), new Vector3(0.025f, heads[i].Y, 0.025f), leaf.Scale(0.8f),
                euler: new Vector3(0, 0, -heads[i].X * 40));
            for (var p = 0; p < 5; p++)
            {
                // Five petals spread 72 degrees apart on a 0.06 circle in the upright x-y plane,
                // so the flower faces the front of the room.
                var angle = p * MathF.Tau / 5;
                Props.Mesh(flower, "petal", MeshShape.Sphere, new Vector3(MathF.Cos(angle) * 0.06f, MathF.Sin(angle) * 0.06f, 0), new Vector3(0.08f, 0.08f, 0.035f), petals[i]);
            }
            Props.Mesh(flower, "heart", MeshShape.Sphere, new Vector3(0, 0, 0.02f), new Vector3(0.06f), Color.Hex("#FFF3C4"));
        }
        Touch(pot, Flower, new Vector3(0, 0.45f, 0), new Vector3(0.56f, 0.9f, 0.56f));

        // Coins wait hidden in the soil; each has a spot on the floor to land on when it pops out.
        var landings = new[] { new Vector3(-0.35f, 0, 0.55f), new Vector3(0.15f, 0, 0.7f), new Vector3(0.65f, 0, 0.45f), new Vector3(0.75f, 0, -0.1f) };
        for (var i = 0; i < CoinCount; i++)
        {
            // Added to the model and not to the pot, so a coin does not tip along when the pot
            // rocks. Names count from 1 while the loop counts from 0.
            var coin = model.Add("gold" + (i + 1));
            coin.LocalPosition = floor + new Vector3(-0.1f + i * 0.07f, 0.45f, 0.02f * i);
            // Turned 90 degrees about x so the flat side faces the front; the mark below sits on
            // that face, at half the coin's 0.04 thickness.
            Props.Mesh(coin, "face", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.2f, 0.04f, 0.2f), Gold, euler: new Vector3(90, 0, 0), emission: 0.3f);
            Props.Mesh(coin, "mark", MeshShape.Cylinder, new Vector3(0, 0, 0.02f), new Vector3(0.11f, 0.01f, 0.11f), Color.Hex("#FFE89A"), euler: new Vector3(90, 0, 0), emission: 0.4f);
            coin.SetActive(false);
            var landing = model.Add("goldjump" + (i + 1));
            // The coin stands upright with a radius of 0.1, so a landing height of 0.11 keeps its
            // lower edge just above the floor. The landing is an empty node and stays active while
            // its coin is hidden.
            landing.LocalPosition = floor + landings[i] + new Vector3(0, 0.11f, 0);
        }
    }

    private static void BuildMusicPlayer(Node model, Vector3 floor)
    {
        var table = model.Add("music_table");
        table.LocalPosition = floor;
        Props.Mesh(table, "top", MeshShape.Cylinder, new Vector3(0, 0.33f, 0), new Vector3(0.62f, 0.06f, 0.62f), WoodLight, 0.35f);
        Props.Mesh(table, "leg", MeshShape.Cylinder, new Vector3(0, 0.16f, 0), new Vector3(0.1f, 0.32f, 0.1f), Wood);
        Props.Mesh(table, "foot", MeshShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.36f, 0.04f, 0.36f), Wood);

        var player = model.Add("music_player");
        // 0.36 is the upper face of the table top (0.33 plus half of 0.06). Dance rebuilds this
        // same point as its rest position, so the two must agree.
        player.LocalPosition = floor + new Vector3(0, 0.36f, 0);
        // The 15-degree turn is also the rest angle of the rocking keys in Dance.
        player.LocalRotation = Props.Euler(new Vector3(0, 15, 0));
        var red = Color.Hex("#F05A5A");
        Props.Mesh(player, "body", MeshShape.RoundedBox, new Vector3(0, 0.17f, 0), new Vector3(0.56f, 0.32f, 0.22f), red);
        Props.Mesh(player, "handle", MeshShape.Torus, new Vector3(0, 0.33f, 0), new Vector3(0.34f, 0.3f, 0.16f), Color.Hex("#4A3B52"), euler: new Vector3(90, 0, 0));
        Props.Mesh(player, "dial", MeshShape.RoundedBox, new Vector3(0, 0.27f, 0.11f), new Vector3(0.16f, 0.06f, 0.02f), Color.Hex("#FFF3C4"), emission: 0.5f);
        foreach (var (name, x) in new[] { ("speaker_R", -0.15f), ("speaker_L", 0.15f) })
        {
            // Each speaker has its own node so that Dance can pump the ring and cone together
            // around their shared centre.
            var speaker = player.Add(name);
            speaker.LocalPosition = new Vector3(x, 0.15f, 0.11f);
            Props.Mesh(speaker, "ring", MeshShape.Torus, Vector3.Zero, new Vector3(0.2f, 0.25f, 0.2f), Color.Hex("#FFD25A"), euler: new Vector3(90, 0, 0));
            Props.Mesh(speaker, "cone", MeshShape.Sphere, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.06f), Color.Hex("#4A3B52"));
        }
        var antenna = player.Add("antenna");
        antenna.LocalPosition = new Vector3(0.22f, 0.32f, -0.05f);
        Props.Mesh(antenna, "rod", MeshShape.Capsule, new Vector3(0, 0.16f, 0), new Vector3(0.02f, 0.32f, 0.02f), Color.Hex("#C7C3D6"), euler: new Vector3(0, 0, -15));
        // Placed on the model, so the box stays still while the player bobs and rocks. It reaches
        // from the floor to 0.72 and takes in the table as well as the player.
        Touch(model, Music, floor + new Vector3(0, 0.35f, 0), new Vector3(0.64f, 0.74f, 0.64f));

        // The last argument sets the two groups apart: 0.5 raises the second one's notes by 0.05
        // and lengthens its period from 1.8 to 2.3, so they do not rise in step.
        MusicNotes(model, EffectMusic1, floor + new Vector3(-0.2f, 0.85f, 0.05f), Color.Hex("#FF7BA6"), 0f);
        MusicNotes(model, EffectMusic2, floor + new Vector3(0.25f, 0.8f, 0.05f), Color.Hex("#5B9BF0"), 0.5f);
    }

    /// <summary>Three glowing notes that float up over the player while a tune plays (hidden until then).</summary>
    private static void MusicNotes(Node model, string name, Vector3 position, Color color, float offset)
    {
        var notes = model.Add(name);
        notes.LocalPosition = position;
        for (var i = 0; i < 3; i++)
        {
            var note = notes.Add("note");
            // Using i - 1 centres the three notes: x is -0.14, 0 and 0.14, and the tilts below are
            // -12, 0 and 12 degrees.
            note.LocalPosition = new Vector3((i - 1) * 0.14f, i * 0.1f + offset * 0.1f, 0);
            note.LocalRotation = Props.Euler(new Vector3(0, 0, (i - 1) * 12));
            note.LocalScale = new Vector3(1.5f);
            Props.Mesh(note, "head", MeshShape.Sphere, Vector3.Zero, new Vector3(0.11f, 0.085f, 0.06f), color, euler: new Vector3(0, 0, 20), emission: 0.6f);
            Props.Mesh(note, "stem", MeshShape.Capsule, new Vector3(0.045f, 0.12f, 0), new Vector3(0.022f, 0.24f, 0.022f), color, emission: 0.6f);
            Props.Mesh(note, "flag", MeshShape.Capsule, new Vector3(0.08f, 0.2f, 0), new Vector3(0.022f, 0.1f, 0.022f), color, euler: new Vector3(0, 0, -55), emission: 0.6f);
        }
        notes.AddComponent(new RisingEffect { Rise = 0.75f, Period = 1.8f + offset, Sway = 0.09f });
        notes.SetActive(false);
    }

    /// <summary>
    /// Places the leaf, markers and casing from Doorway and Box; front is used just for the mat.
    /// </summary>
    private static void BuildDoor(Node model, Vector3 front)
    {
        // The leaf swings about its left hinge between the two markers; it stays in the doorway when closed.
        var hinge = new Vector3(Doorway.X - Doorway.Width / 2 + 0.02f, 0, Box.BackZ - 0.08f);
        // The marker has no rotation, which is also how the leaf is built, so the door starts
        // closed. Both markers and the leaf share the hinge point, so moving between them is a
        // pure turn.
        var closed = model.Add(DoorClose);
        closed.LocalPosition = hinge;
        var open = model.Add(DoorOpen);
        open.LocalPosition = hinge;
        open.LocalRotation = Props.Euler(new Vector3(0, DoorOpenYaw, 0));

        var door = model.Add(DoorLeaf);
        door.LocalPosition = hinge;
        // The hinge is 0.02 inside the left edge and the leaf is 0.04 narrower than the opening,
        // which leaves the same 0.02 gap on the right.
        var width = Doorway.Width - 0.04f;
        var height = Doorway.Height - 0.03f;
        var mint = Color.Hex("#7FCFB8");
        // Shifted by half its width so that the node's origin lies on the hinge edge; centred on
        // the node, the leaf would spin about its middle.
        Props.Mesh(door, "leaf", MeshShape.RoundedBox, new Vector3(width / 2, height / 2, 0), new Vector3(width, height, 0.08f), mint);
        Props.Mesh(door, "panel_top", MeshShape.RoundedBox, new Vector3(width / 2, height * 0.7f, 0.045f), new Vector3(width * 0.7f, height * 0.3f, 0.03f), mint.Scale(1.1f));
        Props.Mesh(door, "panel_bottom", MeshShape.RoundedBox, new Vector3(width / 2, height * 0.27f, 0.045f), new Vector3(width * 0.7f, height * 0.32f, 0.03f), mint.Scale(1.1f));
        // The knob has its own pivot because the scratching clip turns it about z to make it
        // rattle.
        var knob = door.Add("knob");
        knob.LocalPosition = new Vector3(width - 0.12f, 0.95f, 0.06f);
        Props.Mesh(knob, "ball", MeshShape.Sphere, new Vector3(0, 0, 0.04f), new Vector3(0.1f), Gold, emission: 0.2f);
        Props.Mesh(knob, "plate", MeshShape.RoundedBox, Vector3.Zero, new Vector3(0.08f, 0.22f, 0.03f), Gold.Scale(0.85f));
        // A hanging sign with a ball on it says where this door leads.
        var sign = door.Add("sign");
        // The pivot is near the top of the door and the board hangs 0.2 below it, so turning this
        // node swings the sign like a pendulum.
        sign.LocalPosition = new Vector3(width / 2, height * 0.9f, 0.07f);
        Props.Mesh(sign, "string", MeshShape.Torus, new Vector3(0, -0.06f, 0), new Vector3(0.2f, 0.3f, 0.14f), Color.Hex("#7A5035"), euler: new Vector3(90, 0, 0));
        Props.Mesh(sign, "board", MeshShape.RoundedBox, new Vector3(0, -0.2f, 0.01f), new Vector3(0.4f, 0.22f, 0.04f), Color.Hex("#FFD25A"));
        Props.Mesh(sign, "ball", MeshShape.Sphere, new Vector3(-0.08f, -0.2f, 0.04f), new Vector3(0.12f), Color.Hex("#FF7BA6"));
        Props.Mesh(sign, "star", MeshShape.Sphere, new Vector3(0.09f, -0.2f, 0.04f), new Vector3(0.1f), Color.Hex("#5B9BF0"));
        // A child of the leaf, so the touch area swings away with the door when it opens.
        Touch(door, Door, new Vector3(width / 2, height / 2, 0.04f), new Vector3(width, height, 0.16f));

        // The doorway's casing and a glimpse of the sunny play room beyond.
        var casing = model.Add("door_casing");
        foreach (var side in new[] { -1f, 1f })
            Props.Mesh(casing, "jamb", MeshShape.RoundedBox, new Vector3(Doorway.X + side * (Doorway.Width / 2 + 0.06f), Doorway.Height / 2, Box.BackZ + 0.03f),
                new Vector3(0.14f, Doorway.Height + 0.1f, 0.08f), Look.Trim);
        // The extra 0.26 reaches the outer edges of both jambs: each is centred 0.06 outside the
        // opening and is 0.14 wide, which makes 0.13 a side.
        Props.Mesh(casing, "head", MeshShape.RoundedBox, new Vector3(Doorway.X, Doorway.Height + 0.05f, Box.BackZ + 0.03f), new Vector3(Doorway.Width + 0.26f, 0.14f, 0.08f), Look.Trim);
        Props.Mesh(casing, "mat", MeshShape.RoundedBox, new Vector3(front.X, 0.012f, front.Z - 0.15f), new Vector3(0.9f, 0.025f, 0.45f), Color.Hex("#7FCFB8").Scale(0.85f));
        // A shallow set behind the opening: a glowing wall 1.4 behind the back wall, and a floor
        // running from 0.1 to 1.5 behind it with its top at height 0. It is part of this room, so
        // it shows whenever the door opens.
        var beyond = model.Add("play_room_glimpse");
        Props.Mesh(beyond, "wall", MeshShape.Box, new Vector3(Doorway.X, Doorway.Height / 2, Box.BackZ - 1.4f), new Vector3(2.4f, Doorway.Height + 0.4f, 0.1f), Color.Hex("#FFE27A"), emission: 0.35f);
        Props.Mesh(beyond, "floor", MeshShape.Box, new Vector3(Doorway.X, -0.02f, Box.BackZ - 0.8f), new Vector3(2.4f, 0.04f, 1.4f), Color.Hex("#FFC94D"));
        Props.Mesh(beyond, "ball", MeshShape.Sphere, new Vector3(Doorway.X + 0.15f, 0.18f, Box.BackZ - 1.0f), new Vector3(0.36f), Color.Hex("#FF7BA6"));
    }

    /// <summary>
    /// Nothing made here is moved by a clip in States, so these names and positions can change
    /// without touching the animations.
    /// </summary>
    private static void BuildDecor(Node model)
    {
        var back = Box.BackZ;
        Window(model, "window", new Vector3(-1.9f, 2.2f, back), new Vector2(1.5f, 1.1f), Look.Trim, Color.Hex("#A8DEFF"), Color.Hex("#FF9F7A"));
        // The frame sizes follow the shape of their sprites, 0.8 by 0.6 for 160 by 120 pixels, so
        // the art is not stretched. Keep the two in proportion when resizing.
        Picture(model, "picture_bone", new Vector3(2.1f, 2.3f, back), new Vector2(0.8f, 0.6f), Wood, BonePicture());
        Picture(model, "picture_heart", new Vector3(1.25f, 2.15f, back), new Vector2(0.4f, 0.4f), Color.Hex("#FF9FB8"), HeartPicture());
        Picture(model, "picture_paw", new Vector3(2.95f, 2.1f, back), new Vector2(0.42f, 0.5f), Color.Hex("#7FCFB8"), PawPicture());

        // A small clock beside the door, low enough to keep out of the HUD's band on wide screens, and a stack of books on the TV stand.
        var clock = model.Add("clock");
        // Measured from the doorway's left edge. With a scaled radius of about 0.16 and a casing
        // 0.13 wide, an offset of 0.42 leaves roughly 0.13 of bare wall between them.
        clock.LocalPosition = new Vector3(Doorway.X - Doorway.Width / 2 - 0.42f, 1.8f, back + 0.05f);
        clock.LocalScale = new Vector3(ClockScale);
        Props.Mesh(clock, "rim", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.44f, 0.08f, 0.44f), Color.Hex("#FF9F43"), euler: new Vector3(90, 0, 0));
        Props.Mesh(clock, "face", MeshShape.Cylinder, new Vector3(0, 0, 0.03f), new Vector3(0.36f, 0.04f, 0.36f), Color.White, euler: new Vector3(90, 0, 0));
        // Turned 60 degrees clockwise, the short hand points at two, while the long hand points
        // straight up. Both are plain meshes and do not tell the real time.
        Props.Mesh(clock, "hand_hour", MeshShape.Capsule, new Vector3(0.04f, 0.03f, 0.06f), new Vector3(0.03f, 0.12f, 0.02f), Palette.Ink, euler: new Vector3(0, 0, -60));
        Props.Mesh(clock, "hand_minute", MeshShape.Capsule, new Vector3(0, 0.06f, 0.065f), new Vector3(0.025f, 0.16f, 0.02f), Palette.Ink);
        var books = new[] { "#F05A5A", "#5B9BF0", "#FFD25A" };
        // Books are 0.065 thick and stacked 0.07 apart. Each is 0.04 narrower than the one below
        // and twisted 12 degrees further: -10, 2 and 14.
        for (var i = 0; i < books.Length; i++)
            Props.Mesh(model, "book", MeshShape.RoundedBox, new Vector3(2.78f, 0.62f + i * 0.07f, RoomSpots.LivingTv.Z - 0.05f), new Vector3(0.34f - i * 0.04f, 0.065f, 0.26f),
                Color.Hex(books[i]), euler: new Vector3(0, i * 12 - 10, 0));

        // The floor lamp in the far corner, its shade glowing softly.
        var lamp = model.Add("floor_lamp");
        lamp.LocalPosition = new Vector3(Box.Left + 0.55f, 0, back + 0.55f);
        Props.Mesh(lamp, "foot", MeshShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.44f, 0.06f, 0.44f), Wood, 0.3f);
        Props.Mesh(lamp, "pole", MeshShape.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.05f, 1.8f, 0.05f), Wood);
        Props.Mesh(lamp, "shade", MeshShape.Cone, new Vector3(0, 1.95f, 0), new Vector3(0.7f, 0.5f, 0.7f), Color.Hex("#FFE9B8"), emission: 0.6f);
        // Sits just inside the shade, which spans 1.7 to 2.2, and the pole ends at 1.8 so it runs
        // up into it.
        Props.Mesh(lamp, "bulb", MeshShape.Sphere, new Vector3(0, 1.75f, 0), new Vector3(0.16f), Color.Hex("#FFF6D0"), emission: 1f);
        Glow(lamp, "glow", new Vector3(0, 1.78f, 0), new Vector3(1.1f, 0.85f, 1.1f), Color.Hex("#FFE7A8"), 0.3f);

        Plant(model, "plant_corner", new Vector3(Box.Right - 0.5f, 0, back + 0.6f), 1.5f, Color.Hex("#FFFFFF"), Color.Hex("#4CC38A"));
        // Stands on the television cabinet, whose top is at 0.58.
        Plant(model, "plant_small", new Vector3(1.55f, 0.58f, RoomSpots.LivingTv.Z - 0.05f), 0.45f, Color.Hex("#FF9FB8"), Color.Hex("#5CBF6A"));
        // A dog bed cushion and a ball on the rug: the puppy's own things.
        Props.Mesh(model, "toy_ball", MeshShape.Sphere, new Vector3(-0.5f, 0.13f, 1.35f), new Vector3(0.26f), Color.Hex("#5B9BF0"), 0.2f);
        Props.Mesh(model, "toy_ball_band", MeshShape.Torus, new Vector3(-0.5f, 0.13f, 1.35f), new Vector3(0.27f, 0.2f, 0.27f), Color.White, euler: new Vector3(70, 0, 20));
    }

    private static Sprite BonePicture() => new Sprite("art_bone", 160, 120)
        .RoundRect(0, 0, 160, 120, 6, Color.Hex("#BDE7FF"))
        .Ellipse(80, 130, 110, 40, Color.Hex("#8FD18A"))
        .RoundRect(50, 50, 60, 20, 9, Color.White).Circle(48, 50, 13, Color.White).Circle(48, 70, 13, Color.White)
        .Circle(112, 50, 13, Color.White).Circle(112, 70, 13, Color.White)
        .Circle(132, 24, 12, Color.Hex("#FFE066"));

    private static Sprite HeartPicture() => new Sprite("art_heart", 100, 100)
        .RoundRect(0, 0, 100, 100, 6, Color.Hex("#FFF3E6"))
        .Circle(36, 40, 18, Color.Hex("#FF7BA6")).Circle(64, 40, 18, Color.Hex("#FF7BA6"))
        .Polygon(Color.Hex("#FF7BA6"), new Vector2(19, 48), new Vector2(81, 48), new Vector2(50, 82));

    private static Sprite PawPicture() => new Sprite("art_paw", 100, 120)
        .RoundRect(0, 0, 100, 120, 6, Color.Hex("#FFF8D6"))
        .Ellipse(50, 72, 22, 18, Color.Hex("#C98A55"))
        .Ellipse(26, 48, 8, 11, Color.Hex("#C98A55")).Ellipse(41, 34, 8, 11, Color.Hex("#C98A55"))
        .Ellipse(59, 34, 8, 11, Color.Hex("#C98A55")).Ellipse(74, 48, 8, 11, Color.Hex("#C98A55"));

    // Each state moves its props when the dog acts on them: the room and the dog start their states together.
    private static IReadOnlyList<AnimationClip> States()
    {
        var pot = Vector3.Zero;
        // Timings come from LivingClips, so the pot moves when the dog's paw arrives. The second
        // key repeats the rest pose at that moment; without it the pot would start to lean from
        // time 0.
        var hit = LivingClips.PotHit;
        var huapen = new AnimationClip(Animation_Event_Name.Living_Scence_DianHuaPen, hit + 1.6f);
        Turn(huapen, "flower_pot", K(0, pot), K(hit, pot), K(hit + 0.12f, new(0, 0, -9)), K(hit + 0.3f, new(0, 0, 7)), K(hit + 0.5f, new(0, 0, -5)),
            K(hit + 0.7f, new(0, 0, 3)), K(hit + 0.9f, new(0, 0, -1.5f)), K(hit + 1.1f, pot));
        Scale(huapen, "flower_pot/plant", K(0, Vector3.One), K(hit, Vector3.One), K(hit + 0.15f, new(1.12f, 0.86f, 1.12f)), K(hit + 0.4f, new(0.94f, 1.1f, 0.94f)),
            K(hit + 0.7f, Vector3.One, Ease.OutBack));

        // The first tune passes a rock of 0, so the player bobs and pumps without rocking; the
        // second rocks by 6 degrees.
        var music1 = Dance(Animation_Event_Name.Living_Scence_Music1, LivingClips.MusicBoxSeconds, 0f);
        var music2 = Dance(Animation_Event_Name.Living_Scence_Music2, LivingClips.DanceSeconds, 6f);

        // A rest scale for the cushions, not a position as in BuildSofa.
        var seat = Vector3.One;
        var landing = LivingClips.SofaLanding;
        var up = new AnimationClip(Animation_Event_Name.Living_Scence_XiuXi_ShangShaFa, landing + 0.8f);
        foreach (var cushion in new[] { "sofa/cushion_L", "sofa/cushion_R" })
            Scale(up, cushion, K(0, seat), K(landing, seat), K(landing + 0.15f, new(1.04f, 0.7f, 1.04f), Ease.OutQuad), K(landing + 0.4f, new(0.98f, 1.08f, 0.98f)),
                K(landing + 0.65f, seat, Ease.OutBack));
        // Scales the parent, so this small dip adds to the squash of the cushions. It starts 0.05
        // after they do, as if the weight passed on to the frame.
        Scale(up, "sofa", K(0, Vector3.One), K(landing + 0.05f, Vector3.One), K(landing + 0.2f, new(1.01f, 0.96f, 1.01f)), K(landing + 0.5f, Vector3.One));

        // Keys run from time 0 with no wait: the cushions sink as the dog pushes off, spring up to
        // 1.1 at 0.55, and are at rest by 0.9 of the 1.2 seconds.
        var down = new AnimationClip(Animation_Event_Name.Living_Scence_XiuXi_XiaShaFa, 1.2f);
        foreach (var cushion in new[] { "sofa/cushion_L", "sofa/cushion_R" })
            Scale(down, cushion, K(0, seat), K(0.25f, new(1.03f, 0.8f, 1.03f)), K(0.55f, new(0.98f, 1.1f, 0.98f), Ease.OutQuad), K(0.9f, seat, Ease.OutBack));

        // The knob rattles once a stroke while the paws scratch at the door; the sign swings on a little longer.
        var (door, doorDone) = (LivingClips.DoorScratch, LivingClips.DoorScratch + LivingClips.DoorScratching);
        // The extra 0.6 is the time the sign keeps swinging after the last scratch; cutting the
        // clip shorter would stop it mid-swing.
        var banmen = new AnimationClip(Animation_Event_Name.Living_Scence_BaMen, doorDone + 0.6f);
        Turn(banmen, DoorLeaf + "/knob", Wave(Vector3.Zero, new(0, 0, 35), LivingClips.DoorStroke, door, doorDone));
        Turn(banmen, DoorLeaf + "/sign", Wave(Vector3.Zero, new(0, 0, 14), 0.6f, door, doorDone + 0.6f));

        var screen = Anchor + RoomSpots.LivingTv;
        var tv = new AnimationClip(Animation_Event_Name.Living_Scence_TV, 2f);
        // Two hops, 0.06 and then 0.03 high, settle by 0.6 while the antenna sways for the full 2
        // seconds. The clip moves the set only; it does not turn the lit picture on.
        Move(tv, "tv", K(0, screen), K(0.15f, screen + new Vector3(0, 0.06f, 0), Ease.OutQuad), K(0.3f, screen, Ease.InQuad), K(0.45f, screen + new Vector3(0, 0.03f, 0)), K(0.6f, screen));
        Turn(tv, "tv/antenna", Wave(Vector3.Zero, new(0, 0, 12), 0.5f, 0f, 2f));

        // The sofa shakes with each stroke of the scratching paws, and the cushion behind them bounces the pillow about.
        var (scratch, scratched) = (LivingClips.SofaScratch, LivingClips.SofaScratch + LivingClips.SofaScratching);
        var nao = new AnimationClip(Animation_Event_Name.Living_Scence_NaoShaFa, scratched + 0.6f);
        // The arm, cushion and pillow moved by this clip are all at the L end of the sofa, where
        // the dog scratches.
        Turn(nao, "sofa/arm_L", Wave(Vector3.Zero, new(0, 0, 3), LivingClips.SofaStroke, scratch, scratched));
        Scale(nao, "sofa/cushion_L", Wave(Vector3.One, new(0.03f, -0.05f, 0.03f), 0.3f, scratch, scratched));
        var pillow = new Vector3(-15, -20, -8);
        // The last key follows the end of the scratching while the one before is fixed at one
        // second in, so the keys stay in order only if SofaScratching is longer than 0.5.
        Turn(nao, "sofa/pillow_yellow", K(0, pillow), K(scratch, pillow), K(scratch + 0.3f, new(-5, -30, -22)), K(scratch + 1f, new(-20, -12, 4)),
            K(scratched + 0.5f, pillow));
        // A clip has to be listed here to reach the model; building it above is not enough.
        return new[] { huapen, music1, music2, up, down, banmen, tv, nao };
    }

    /// <summary>
    /// The player dancing to a tune <paramref name="length"/> long: the body bobbing down and the speakers pumping
    /// on each beat, rocking once a bar, and all at rest by the last beat's end.
    /// </summary>
    private static AnimationClip Dance(string name, float length, float rock)
    {
        // Beat times are fractions of the length, so the dance fits a tune of any length. For
        // example, 8 beats in 4 seconds give a beat of 0.5, and the last beat starts at 3.5.
        var beat = length / LivingClips.SongBeats;
        var last = (LivingClips.SongBeats - 1) * beat;
        var clip = new AnimationClip(name, length);
        // Must equal the position given to the player in BuildMusicPlayer, because the bob keys
        // are absolute and would otherwise move it when the clip starts.
        var rest = Anchor + RoomSpots.LivingMusic + new Vector3(0, 0.36f, 0);
        var bob = new List<TrackKey> { K(0, rest) };
        var pump = new List<TrackKey> { K(0, Vector3.One) };
        // Starts at 1 because the lists already hold a rest key at time 0; the final pass falls
        // exactly on last.
        for (var i = 1; i < LivingClips.SongBeats; i++)
        {
            var t = i * beat;
            // The player is highest halfway between beats and lands on the beat. The speakers hold
            // their rest size until a quarter beat before it, then swell. With a beat of 0.5, the
            // first round peaks at 0.25, lands at 0.5 and pumps from 0.375 to 0.5.
            bob.Add(K(t - beat / 2, rest + new Vector3(0, 0.05f, 0), Ease.OutQuad));
            bob.Add(K(t, rest, Ease.InQuad));
            pump.Add(K(t - beat / 4, Vector3.One));
            pump.Add(K(t, new(1.3f, 1.3f, 1.6f), Ease.OutQuad));
        }
        // The loop ends with the speakers swollen on the last beat, so this key brings them back
        // to normal size half a beat later, before the clip runs out.
        pump.Add(K(last + beat / 2, Vector3.One));
        Move(clip, "music_player", bob.ToArray());
        Scale(clip, "music_player/speaker_L", pump.ToArray());
        Scale(clip, "music_player/speaker_R", pump.ToArray());
        // The wave is centred on the player's built yaw of 15, so with a rock of 0 it simply holds
        // that pose. Both waves stop at last, leaving the final beat to settle.
        Turn(clip, "music_player", Wave(new(0, 15, 0), new(0, rock, rock * 0.8f), beat * 4, 0, last));
        Turn(clip, "music_player/antenna", Wave(Vector3.Zero, new(0, 0, 10), beat * 2, 0, last));
        return clip;
    }
}
