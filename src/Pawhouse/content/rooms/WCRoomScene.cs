/*
 * Builds the toilet room in code as a tree of primitive meshes, touch boxes and animation clips.
 * Build makes the room's root and shell, then passes the model node to one builder per fixture,
 * with the toilet, basin, vacuum and door placed at RoomSpots offsets from Anchor. States comes
 * last: its clips address nodes by path, such as "toilet/lid" or "basin/tap/handle", so a node
 * renamed in a builder must be renamed in the clips too. Clips start from the pose the builder
 * left, except that the flush takes over the lid where the sitting clip leaves it, lifted.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.RoomKit;

namespace Pawhouse;

/// <summary>
/// The toilet room: pale blue walls and tiles, the toilet on the dog's right with a lid that lifts, the
/// basin and tap on its left under a round mirror, the robot vacuum resting in front, and the door to
/// the bathroom in the back wall.
/// </summary>
public static class WCRoomScene
{
    public const string ModelName = "Nestra2_WC";
    /// <summary>
    /// Shared by two touch boxes, one round the bowl and one over the tank, so a tap on either
    /// reports the same target.
    /// </summary>
    public const string MaTong = "WC_MaTong";
    /// <summary>
    /// Names the touch box over the basin. The running water is a separate node under its own name,
    /// Water, and the two strings are not interchangeable.
    /// </summary>
    public const string ShuiLongTou = "WC_ShuiLongTou";
    public const string SaoDiChe = "WC_SaoDiChe";
    public const string YuShi = "WC_YuShi";
    /// <summary>The tap's running water; shown means the tap is on.</summary>
    public const string Water = "shuilongtou";

    /// <summary>Seconds of the toilet scene before the flush follows by itself.</summary>
    public const float SitSeconds = 4f;
    /// <summary>Seconds of the flush; the lid is shut again one second in.</summary>
    public const float FlushSeconds = 2.2f;

    /// <summary>
    /// Wall and Background share one colour, and so do WallLow and Floor; change them in pairs to
    /// keep the backdrop matched to the wall and the wall's lower part to the tiles.
    /// </summary>
    public static readonly RoomPalette Look = new(
        Wall: Color.Hex("#CDE7F7"), WallLow: Color.Hex("#F3FAFF"), Floor: Color.Hex("#F3FAFF"), FloorAlt: Color.Hex("#A9D6F2"),
        Trim: Color.Hex("#86C3E8"), Background: Color.Hex("#CDE7F7"), Sky: Color.Hex("#F2FAFF"), Ground: Color.Hex("#A8CFE6"));

    /// <summary>Where the dog stands; the furniture stands around it at the room's spots.</summary>
    private static readonly Vector3 Anchor = Vector3.Zero;

    /// <summary>
    /// The walls that Left, Right and BackZ are read from. Anchor is not added here, so wall
    /// fittings placed from Box do not follow a change of Anchor as the furniture does.
    /// </summary>
    private static readonly RoomBox Box = new(8.6f, -2.5f, 3.4f, 4.4f);

    private static readonly Color Porcelain = Color.Hex("#FFFFFF");
    private static readonly Color Seat = Color.Hex("#7EC8F0");
    private static readonly Color Chrome = Color.Hex("#D5DEE8");
    private static readonly Color WaterBlue = Color.Hex("#8FD6FF");

    /// <summary>The lid's hinge, behind the seat; lifted, it leans back against the tank.</summary>
    private static readonly Vector3 LidLifted = new(-96, 0, 0);

    /// <summary>
    /// Returns the room's root, while the fixtures all hang under the model node inside it. The
    /// clip paths are relative to that model node, which is why AddStates gets model and not root.
    /// </summary>
    public static Node Build(Node house)
    {
        var (root, model, _) = Room(house, HomeRooms.WCRoom, ModelName, Anchor);
        FrontCamera(root, "WCCamera", Look);

        Shell(model, Box, Look);
        Tiles(model, Box, Look.Floor, Look.FloorAlt, 0.7f);

        BuildToilet(model, Anchor + RoomSpots.WCToiletSeat);
        BuildBasin(model, Anchor + RoomSpots.WCTap);
        BuildVacuum(model, Anchor + RoomSpots.WCVacuum);
        BuildDoor(model, Anchor + RoomSpots.WCBathDoor);
        BuildDecor(model);

        // The pair names the sitting clip and the flush that follows it. The two meet without a
        // jump because the first ends, at SitSeconds, with the lid at LidLifted and the second
        // begins there. The tap and vacuum clips stand alone.
        AddStates(model, States(), (Animation_Event_Name.WC_Scence_ShangWC, Animation_Event_Name.WC_Scence_ShangWanWC));
        return root;
    }

    /// <summary>
    /// The seat's height sets everything above the floor: bowl, water, lid and tank are offsets
    /// from top, so moving the spot up or down carries them along. Only the foot has a fixed height
    /// and would need resizing.
    /// </summary>
    private static void BuildToilet(Node model, Vector3 seat)
    {
        var toilet = model.Add("toilet");
        // The node stays on the floor, with the seat height kept in top. The flush clip scales
        // this node, and with its origin at floor level the toilet squashes towards the ground
        // instead of lifting off it.
        toilet.LocalPosition = new Vector3(seat.X, 0, seat.Z);
        var top = seat.Y;
        Props.Mesh(toilet, "foot", MeshShape.Cylinder, new Vector3(0, 0.14f, -0.05f), new Vector3(0.34f, 0.28f, 0.42f), Porcelain, 0.5f);
        Props.Mesh(toilet, "bowl", MeshShape.Sphere, new Vector3(0, top - 0.14f, 0), new Vector3(0.62f, 0.32f, 0.66f), Porcelain);
        Props.Mesh(toilet, "water", MeshShape.Disc, new Vector3(0, top - 0.04f, 0.02f), new Vector3(0.42f, 1, 0.44f), WaterBlue, emission: 0.3f);
        // A node of its own, so that the flush can spin and scale the ring and fleck together. The
        // fleck sits 0.15 off centre; without it the turning of the even ring would be hard to
        // see.
        var swirl = toilet.Add("swirl");
        swirl.LocalPosition = new Vector3(0, top - 0.03f, 0.02f);
        // Zero scale keeps the swirl out of sight until the flush. That clip grows it from zero
        // and brings it back to zero, so it is hidden again afterwards.
        swirl.LocalScale = Vector3.Zero;
        Props.Mesh(swirl, "ring", MeshShape.Torus, Vector3.Zero, new Vector3(0.36f, 0.3f, 0.38f), Color.Hex("#C8EEFF"), emission: 0.5f);
        Props.Mesh(swirl, "fleck", MeshShape.Sphere, new Vector3(0.15f, 0.01f, 0), new Vector3(0.07f, 0.03f, 0.05f), Color.White, emission: 0.5f);
        Props.Mesh(toilet, "seat", MeshShape.Torus, new Vector3(0, top - 0.03f, 0.02f), new Vector3(0.64f, 0.4f, 0.68f), Seat);
        Props.Mesh(toilet, "tank", MeshShape.RoundedBox, new Vector3(0, top + 0.32f, -0.5f), new Vector3(0.7f, 0.62f, 0.28f), Porcelain, 0.4f);
        Props.Mesh(toilet, "tank_lid", MeshShape.RoundedBox, new Vector3(0, top + 0.65f, -0.5f), new Vector3(0.76f, 0.07f, 0.32f), Porcelain);
        var button = toilet.Add("flush_button");
        // The flush clip writes this position outright and does not add to it, so the same 0.69
        // and -0.5 appear again in States. Change both, or the button jumps when the flush starts.
        button.LocalPosition = new Vector3(0, top + 0.69f, -0.5f);
        Props.Mesh(button, "cap", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.14f, 0.04f, 0.14f), Seat);

        var lid = toilet.Add("lid");
        // The node's origin is the hinge line, 0.3 behind the seat's centre, and the cover hangs
        // 0.33 in front of it. Turning the node therefore swings the cover up from its back edge;
        // centred on the cover, it would flip in place.
        lid.LocalPosition = new Vector3(0, top, -0.3f);
        Props.Mesh(lid, "cover", MeshShape.Sphere, new Vector3(0, 0.02f, 0.33f), new Vector3(0.64f, 0.06f, 0.7f), Seat);
        Props.Mesh(lid, "hinge", MeshShape.Capsule, new Vector3(0, 0.01f, 0.02f), new Vector3(0.06f, 0.34f, 0.06f), Chrome, euler: new Vector3(0, 0, 90));

        // The seat's top stays free: the dog sits there.
        Touch(toilet, MaTong, new Vector3(0, top / 2, 0), new Vector3(0.66f, top, 0.7f));
        // Covers the tank from the seat's height up to 0.72 above it: the centre is at top + 0.36
        // and the box is 0.72 tall.
        Touch(toilet, MaTong, new Vector3(0, top + 0.36f, -0.5f), new Vector3(0.76f, 0.72f, 0.32f));

        // A paper roll on the side wall by the toilet.
        var roll = model.Add("paper_roll");
        // Hung under the model and not under the toilet, so the toilet's squash during the flush
        // does not move or stretch it.
        roll.LocalPosition = new Vector3(Box.Left + 0.12f, 0.75f, seat.Z + 0.1f);
        Props.Mesh(roll, "bracket", MeshShape.Capsule, Vector3.Zero, new Vector3(0.04f, 0.26f, 0.04f), Chrome, euler: new Vector3(0, 0, 90));
        Props.Mesh(roll, "paper", MeshShape.Cylinder, new Vector3(0.14f, -0.02f, 0), new Vector3(0.2f, 0.16f, 0.2f), Color.White, euler: new Vector3(0, 0, 90));
    }

    /// <summary>
    /// Builds the basin, its tap and the hidden water, then the mirror and shelf on the wall above.
    /// Only the basin's X and Z come from the tap spot; heights are measured from the fixed rim, so
    /// the spot's Y has no effect.
    /// </summary>
    private static void BuildBasin(Node model, Vector3 tap)
    {
        var basin = model.Add("basin");
        basin.LocalPosition = new Vector3(tap.X, 0, tap.Z - 0.05f);
        const float rim = 0.82f;
        Props.Mesh(basin, "pedestal", MeshShape.Cylinder, new Vector3(0, 0.35f, -0.08f), new Vector3(0.22f, 0.7f, 0.22f), Porcelain, 0.35f);
        Props.Mesh(basin, "bowl", MeshShape.Sphere, new Vector3(0, rim - 0.08f, 0), new Vector3(0.8f, 0.26f, 0.62f), Porcelain);
        Props.Mesh(basin, "rim", MeshShape.Torus, new Vector3(0, rim, 0), new Vector3(0.82f, 0.3f, 0.64f), Porcelain);
        Props.Mesh(basin, "inside", MeshShape.Disc, new Vector3(0, rim - 0.02f, 0), new Vector3(0.6f, 1, 0.44f), Color.Hex("#E3F3FC"));
        Props.Mesh(basin, "drain", MeshShape.Disc, new Vector3(0, rim - 0.015f, 0), new Vector3(0.07f, 1, 0.07f), Chrome);
        // The tap rises behind the bowl and bends forward so the water falls into it.
        var fittings = basin.Add("tap");
        // Set 0.27 behind the bowl's centre. The spout lies along Z, centred 0.1 forward and 0.26
        // long, so its front end is at -0.27 + 0.1 + 0.13 = -0.04, almost straight above the water
        // node at -0.05.
        fittings.LocalPosition = new Vector3(0, rim, -0.27f);
        Props.Mesh(fittings, "column", MeshShape.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.07f, 0.2f, 0.07f), Chrome);
        Props.Mesh(fittings, "spout", MeshShape.Capsule, new Vector3(0, 0.2f, 0.1f), new Vector3(0.06f, 0.26f, 0.06f), Chrome, euler: new Vector3(90, 0, 0));
        var handle = fittings.Add("handle");
        // The pivot for the lever. Lever and dot are both offset along X, so the 35 degree yaw in
        // the tap clip sweeps them round like a real handle.
        handle.LocalPosition = new Vector3(0, 0.25f, -0.02f);
        Props.Mesh(handle, "lever", MeshShape.Capsule, new Vector3(0.08f, 0, 0), new Vector3(0.05f, 0.2f, 0.05f), Chrome, euler: new Vector3(0, 0, 90));
        Props.Mesh(handle, "dot", MeshShape.Sphere, new Vector3(0.17f, 0, 0), new Vector3(0.06f), Color.Hex("#5B9BF0"));
        Touch(basin, ShuiLongTou, new Vector3(0, 0.6f, -0.05f), new Vector3(0.86f, 1.2f, 0.7f));

        // Stream, splash and drops share this one node, so a single SetActive turns all the water
        // on or off.
        var water = basin.Add(Water);
        water.LocalPosition = new Vector3(0, rim, -0.05f);
        Props.Mesh(water, "stream", MeshShape.Capsule, new Vector3(0, 0.07f, 0), new Vector3(0.045f, 0.16f, 0.045f), WaterBlue.WithAlpha(0.75f), emission: 0.4f);
        Props.Mesh(water, "splash", MeshShape.Torus, new Vector3(0, -0.01f, 0), new Vector3(0.16f, 0.3f, 0.12f), Color.White.WithAlpha(0.8f), emission: 0.4f);
        var drops = water.Add("drops");
        drops.LocalPosition = new Vector3(0, 0.14f, 0);
        // Spreads four drops evenly about the centre: (i - 1.5) * 0.015 gives -0.0225, -0.0075,
        // 0.0075 and 0.0225, all inside the 0.045 wide stream.
        for (var i = 0; i < 4; i++)
            Props.Mesh(drops, "drop", MeshShape.Sphere, new Vector3((i - 1.5f) * 0.015f, 0, 0), new Vector3(0.035f, 0.05f, 0.035f), WaterBlue, emission: 0.5f);
        // Rise is negative because these drops have to fall. They start 0.14 above the rim, and
        // 0.13 down ends just above the splash.
        drops.AddComponent(new RisingEffect { Rise = -0.13f, Period = 0.35f, Sway = 0.008f });
        // The tap starts off. The tap clip turns only the handle, so showing the water is a
        // separate step, done through the Water name.
        water.SetActive(false);

        // The round mirror and a shelf with a cup of brushes over the basin.
        var mirror = model.Add("mirror");
        // X follows the tap so the mirror stays centred over the basin, while Z follows the back
        // wall. Frame, glass and shine each reach slightly further forward than the last, which
        // keeps the front layers from being buried.
        mirror.LocalPosition = new Vector3(tap.X, 1.75f, Box.BackZ + 0.03f);
        Props.Mesh(mirror, "frame", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.05f, 0.95f), Look.Trim, euler: new Vector3(90, 0, 0));
        Props.Mesh(mirror, "glass", MeshShape.Cylinder, new Vector3(0, 0, 0.02f), new Vector3(0.68f, 0.03f, 0.83f), Color.Hex("#E6F6FF"), euler: new Vector3(90, 0, 0), emission: 0.35f);
        Props.Mesh(mirror, "shine", MeshShape.Capsule, new Vector3(-0.14f, 0.12f, 0.04f), new Vector3(0.05f, 0.3f, 0.01f), Color.White, euler: new Vector3(0, 0, -30), emission: 0.6f);
        var shelf = model.Add("basin_shelf");
        shelf.LocalPosition = new Vector3(tap.X, 1.2f, Box.BackZ + 0.1f);
        Props.Mesh(shelf, "board", MeshShape.RoundedBox, Vector3.Zero, new Vector3(0.7f, 0.05f, 0.18f), Color.White);
        Props.Mesh(shelf, "cup", MeshShape.Cylinder, new Vector3(-0.18f, 0.1f, 0), new Vector3(0.12f, 0.16f, 0.12f), Color.Hex("#FFD25A"));
        Props.Mesh(shelf, "brush_a", MeshShape.Capsule, new Vector3(-0.2f, 0.22f, 0), new Vector3(0.025f, 0.22f, 0.025f), Color.Hex("#FF7BA6"), euler: new Vector3(0, 0, 12));
        Props.Mesh(shelf, "brush_b", MeshShape.Capsule, new Vector3(-0.15f, 0.22f, 0), new Vector3(0.025f, 0.22f, 0.025f), Color.Hex("#4CC38A"), euler: new Vector3(0, 0, -10));
        Props.Mesh(shelf, "soap", MeshShape.RoundedBox, new Vector3(0.16f, 0.06f, 0), new Vector3(0.18f, 0.08f, 0.1f), Color.Hex("#FF9EC0"));
    }

    private static void BuildVacuum(Node model, Vector3 rest)
    {
        var vacuum = model.Add("vacuum");
        // The vacuum clip's first and last position keys are this same spot, Anchor +
        // RoomSpots.WCVacuum, so the vacuum neither jumps on starting nor ends up elsewhere.
        vacuum.LocalPosition = rest;
        var shell = Color.Hex("#9B7BE0");
        Props.Mesh(vacuum, "body", MeshShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.56f, 0.12f, 0.56f), shell, 0.32f);
        Props.Mesh(vacuum, "bumper", MeshShape.Torus, new Vector3(0, 0.05f, 0), new Vector3(0.6f, 0.35f, 0.6f), Color.Hex("#5C5470"));
        Props.Mesh(vacuum, "top", MeshShape.Sphere, new Vector3(0, 0.13f, 0), new Vector3(0.48f, 0.06f, 0.48f), shell.Scale(1.12f));
        var light = vacuum.Add("light");
        light.LocalPosition = new Vector3(0, 0.16f, -0.08f);
        Props.Mesh(light, "lamp", MeshShape.Sphere, Vector3.Zero, new Vector3(0.07f, 0.04f, 0.07f), Color.Hex("#7CFF9A"), emission: 1f);
        // The eyes are on the +Z side, which makes +Z the front. The heading worked out in Vacuum
        // relies on this: yaw 0 must mean facing +Z, or it would drive sideways.
        foreach (var x in new[] { -0.07f, 0.07f })
        {
            Props.Mesh(vacuum, "eye", MeshShape.Sphere, new Vector3(x, 0.1f, 0.27f), new Vector3(0.06f, 0.07f, 0.03f), Color.White, emission: 0.4f);
            Props.Mesh(vacuum, "pupil", MeshShape.Sphere, new Vector3(x, 0.1f, 0.285f), new Vector3(0.03f, 0.04f, 0.02f), Color.Hex("#33334A"));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // Left and right are the vacuum's own as it faces +Z, so the brush at negative X is
            // brush_R. The clip addresses both by these names to spin them opposite ways.
            var brush = vacuum.Add(side < 0 ? "brush_R" : "brush_L");
            brush.LocalPosition = new Vector3(side * 0.2f, 0.015f, 0.2f);
            // Three bars laid flat and turned 0, 60 and 120 degrees cross at their middles, making
            // a star of six bristles.
            for (var i = 0; i < 3; i++)
                Props.Mesh(brush, "bristle", MeshShape.Capsule, Vector3.Zero, new Vector3(0.015f, 0.2f, 0.015f), Color.Hex("#FFD25A"), euler: new Vector3(90, i * 60, 0));
        }
        Touch(vacuum, SaoDiChe, new Vector3(0, 0.1f, 0), new Vector3(0.64f, 0.22f, 0.64f));

        // Its dock against the right wall.
        var dock = model.Add("vacuum_dock");
        // A child of the model, not of the vacuum, so it stays by the wall when the vacuum drives
        // off.
        dock.LocalPosition = new Vector3(Box.Right - 0.2f, 0, rest.Z - 0.6f);
        Props.Mesh(dock, "base", MeshShape.RoundedBox, new Vector3(0, 0.02f, 0), new Vector3(0.3f, 0.04f, 0.5f), Color.Hex("#5C5470"));
        Props.Mesh(dock, "tower", MeshShape.RoundedBox, new Vector3(0.08f, 0.16f, 0), new Vector3(0.14f, 0.3f, 0.4f), Color.Hex("#5C5470"), 0.2f);
        Props.Mesh(dock, "lamp", MeshShape.Sphere, new Vector3(0, 0.24f, 0), new Vector3(0.05f), Color.Hex("#7CFF9A"), emission: 1f);
    }

    private static void BuildDoor(Node model, Vector3 spot)
    {
        var door = model.Add("bath_door");
        const float width = 0.95f, height = 1.95f;
        // Only the spot's X is used; Z comes from the back wall, so the door stays against it
        // whatever depth the spot has.
        door.LocalPosition = new Vector3(spot.X, 0, Box.BackZ);
        var lilac = Color.Hex("#C7B4F0");
        foreach (var side in new[] { -1f, 1f })
            Props.Mesh(door, "jamb", MeshShape.RoundedBox, new Vector3(side * (width / 2 + 0.06f), height / 2, 0.04f), new Vector3(0.14f, height + 0.1f, 0.08f), Look.Trim);
        // The jambs are centred 0.535 out and 0.14 wide, so their outer edges are at 0.605. A
        // width of 0.95 + 0.26 = 1.21 makes the head span them exactly.
        Props.Mesh(door, "head", MeshShape.RoundedBox, new Vector3(0, height + 0.05f, 0.04f), new Vector3(width + 0.26f, 0.14f, 0.08f), Look.Trim);
        Props.Mesh(door, "leaf", MeshShape.RoundedBox, new Vector3(0, height / 2, 0.05f), new Vector3(width, height, 0.08f), lilac);
        Props.Mesh(door, "panel", MeshShape.RoundedBox, new Vector3(0, height * 0.3f, 0.095f), new Vector3(width * 0.7f, height * 0.34f, 0.03f), lilac.Scale(1.06f));
        // A porthole with bubbles behind it says what lies beyond.
        Props.Mesh(door, "porthole", MeshShape.Torus, new Vector3(0, height * 0.7f, 0.1f), new Vector3(0.5f, 0.35f, 0.5f), Chrome, euler: new Vector3(90, 0, 0));
        Props.Mesh(door, "porthole_glass", MeshShape.Cylinder, new Vector3(0, height * 0.7f, 0.09f), new Vector3(0.4f, 0.02f, 0.4f), Color.Hex("#BDE7FF"), euler: new Vector3(90, 0, 0), emission: 0.45f);
        // Each entry is an X offset, a Y offset from the porthole's centre, and a size. Z 0.11
        // puts the bubbles just in front of the glass, whose face is at 0.10, so that they are not
        // hidden inside it.
        foreach (var (x, y, r) in new[] { (-0.06f, -0.05f, 0.1f), (0.08f, 0.04f, 0.07f), (0.02f, 0.1f, 0.05f) })
            Props.Mesh(door, "bubble", MeshShape.Sphere, new Vector3(x, height * 0.7f + y, 0.11f), new Vector3(r, r, 0.02f), Color.White, emission: 0.5f);
        Props.Mesh(door, "knob", MeshShape.Sphere, new Vector3(width / 2 - 0.12f, 0.95f, 0.13f), new Vector3(0.1f), Chrome);
        Props.Mesh(door, "mat", MeshShape.RoundedBox, new Vector3(0, 0.012f, 0.4f), new Vector3(0.9f, 0.025f, 0.45f), lilac.Scale(0.9f));
        Touch(door, YuShi, new Vector3(0, height / 2, 0.06f), new Vector3(width, height, 0.14f));
    }

    private static void BuildDecor(Node model)
    {
        var back = Box.BackZ;
        // A small high window on the left wall, a towel rail on the right.
        var window = Window(model, "window", new Vector3(Box.Left + 0.01f, 2.1f, -1.5f), new Vector2(0.9f, 0.8f), Color.White, Color.Hex("#A8DEFF"), Color.Hex("#FFB7C9"));
        // A quarter turn points the window's front along +X, into the room from the left wall. The
        // towel rail on the right wall takes the opposite turn.
        window.LocalRotation = Props.Euler(new Vector3(0, 90, 0));
        var rail = model.Add("towel_rail");
        rail.LocalPosition = new Vector3(Box.Right - 0.08f, 1.35f, -0.9f);
        // After this turn the rail's local X runs along the room's depth, so the pink towel at
        // -0.22 hangs nearer the back wall and the yellow one at 0.24 nearer the front.
        rail.LocalRotation = Props.Euler(new Vector3(0, -90, 0));
        Props.Mesh(rail, "bar", MeshShape.Capsule, new Vector3(0, 0, 0.08f), new Vector3(0.04f, 1.0f, 0.04f), Chrome, euler: new Vector3(0, 0, 90));
        Props.Mesh(rail, "towel_pink", MeshShape.RoundedBox, new Vector3(-0.22f, -0.28f, 0.1f), new Vector3(0.42f, 0.62f, 0.06f), Color.Hex("#FF9EC0"));
        Props.Mesh(rail, "towel_stripe", MeshShape.RoundedBox, new Vector3(-0.22f, -0.45f, 0.135f), new Vector3(0.42f, 0.06f, 0.01f), Color.White);
        Props.Mesh(rail, "towel_yellow", MeshShape.RoundedBox, new Vector3(0.24f, -0.22f, 0.1f), new Vector3(0.36f, 0.5f, 0.06f), Color.Hex("#FFD25A"));
        Picture(model, "picture_duck", new Vector3(-1.35f, 2.1f, back), new Vector2(0.55f, 0.55f), Look.Trim, DuckPicture());
        Plant(model, "plant", new Vector3(Box.Right - 0.55f, 0, back + 0.5f), 1.2f, Color.Hex("#FFFFFF"), Color.Hex("#4CC38A"));
        Props.Mesh(model, "basket", MeshShape.Cylinder, new Vector3(-2.55f, 0.25f, -1.6f), new Vector3(0.5f, 0.5f, 0.5f), Color.Hex("#E3B37E"), 0.35f);
        Props.Mesh(model, "basket_rim", MeshShape.Torus, new Vector3(-2.55f, 0.5f, -1.6f), new Vector3(0.54f, 0.3f, 0.54f), Color.Hex("#C9955E"));
        Props.Mesh(model, "laundry", MeshShape.Sphere, new Vector3(-2.55f, 0.52f, -1.6f), new Vector3(0.44f, 0.18f, 0.44f), Color.Hex("#A9D6F2"));
        Rug(model, "bath_mat", new Vector3(0.05f, 0, 0.25f), new Vector2(1.9f, 1.2f), Color.Hex("#FFFFFF"), Color.Hex("#86C3E8"));
    }

    /// <summary>
    /// Y grows downwards here: the pond at 104 is the bottom and the head at 56 is above the body
    /// at 80. Later shapes cover earlier ones, so the background comes first and the eye last. The
    /// beak starts at 90, inside the head's edge at 78 + 15 = 93, leaving no gap.
    /// </summary>
    private static Sprite DuckPicture() => new Sprite("art_duck", 120, 120)
        .RoundRect(0, 0, 120, 120, 6, Color.Hex("#BDE7FF"))
        .Ellipse(60, 104, 70, 20, Color.Hex("#7EC8F0"))
        .Ellipse(58, 80, 30, 20, Color.Hex("#FFD25A")).Circle(78, 56, 15, Color.Hex("#FFD25A"))
        .Polygon(Color.Hex("#FF9F43"), new Vector2(90, 56), new Vector2(104, 60), new Vector2(90, 64))
        .Circle(82, 52, 3, Color.Hex("#33334A"));

    private static IReadOnlyList<AnimationClip> States()
    {
        // Lift the lid and keep it up while the dog sits; the flush follows and shuts it.
        var sit = new AnimationClip(Animation_Event_Name.WC_Scence_ShangWC, SitSeconds);
        // The lid swings to -102 degrees, 6 past its resting angle, by 0.5 s and settles back by
        // 0.7 s. The final key at SitSeconds holds it up for the rest of the clip.
        Turn(sit, "toilet/lid", K(0, Vector3.Zero), K(0.5f, LidLifted + new Vector3(-6, 0, 0), Ease.OutQuad), K(0.7f, LidLifted, Ease.OutBack), K(SitSeconds, LidLifted));

        var flush = new AnimationClip(Animation_Event_Name.WC_Scence_ShangWanWC, FlushSeconds);
        // The button's resting place in the toilet's own space, repeating the builder's top +
        // 0.69. Anchor.Y is included because the seat height given to BuildToilet contains it.
        var press = new Vector3(0, RoomSpots.WCToiletSeat.Y + Anchor.Y + 0.69f, -0.5f);
        Move(flush, "toilet/flush_button", K(0, press), K(0.1f, press - new Vector3(0, 0.03f, 0)), K(0.35f, press, Ease.OutBack));
        Scale(flush, "toilet/swirl", K(0, Vector3.Zero), K(0.15f, Vector3.One, Ease.OutQuad), K(0.8f, new(0.6f)), K(0.95f, Vector3.Zero));
        // Two full turns in 0.95 s, ending just as the scale reaches zero, so the swirl is never
        // seen to stop. Being whole turns, they also leave it facing as it began.
        Turn(flush, "toilet/swirl", K(0, Vector3.Zero), K(0.95f, new(0, 720, 0), Ease.Linear));
        // The lid waits until 0.6 s, drops shut at 1.0 s, bounces open by 5 degrees and rests at
        // 1.25 s.
        Turn(flush, "toilet/lid", K(0, LidLifted), K(0.6f, LidLifted), K(1.0f, Vector3.Zero, Ease.InQuad), K(1.12f, new(-5, 0, 0), Ease.OutQuad), K(1.25f, Vector3.Zero, Ease.InQuad));
        // The first squash answers the button and the second, peaking at 1.1 s, answers the lid
        // landing at 1.0 s. The equal keys at 0.6 and 1.0 hold the toilet still between them;
        // without the later one it would begin to deform before the lid hits.
        Scale(flush, "toilet", K(0, Vector3.One), K(0.2f, new(1.02f, 0.97f, 1.02f)), K(0.4f, new(0.99f, 1.02f, 0.99f)), K(0.6f, Vector3.One),
            K(1.0f, Vector3.One), K(1.1f, new(1.02f, 0.97f, 1.02f)), K(1.3f, Vector3.One));

        var tap = new AnimationClip(Animation_Event_Name.WC_Scence_ShuiLongTou, 1.2f);
        Turn(tap, "basin/tap/handle", K(0, Vector3.Zero), K(0.3f, new(0, 35, 0), Ease.OutBack), K(0.9f, new(0, 35, 0)), K(1.2f, Vector3.Zero));

        return new[] { sit, flush, tap, Vacuum() };
    }

    /// <summary>The vacuum leaves its spot, sweeps a loop round the dog (wide of its paws and the toilet), then backs home.</summary>
    private static AnimationClip Vacuum()
    {
        // Driving out, looping and returning take 9 s; a further 0.6 s for turning on the spot
        // brings the clip to 9.6 s. The loop's 28 samples fall 0.25 s and about 12.9 degrees
        // apart.
        const float outSeconds = 0.8f, loopSeconds = 7f, backSeconds = 1.2f;
        const int samples = 28;
        var rest = Anchor + RoomSpots.WCVacuum;
        var centre = Anchor + new Vector3(0.15f, 0, 0.1f);
        const float rx = 1f, rz = 0.88f;
        // In radians, about 21.5 degrees. The loop is joined at roughly X 1.08, Z 0.42, and is
        // also left there, since the last sample is one full turn later.
        var start = 0.375f;
        // A point on the ellipse round the dog. Heading uses this formula's derivative, (-rx sin,
        // rz cos), as the direction of travel, so a change to the path's shape must be made in
        // both.
        Vector3 At(float angle) => centre + new Vector3(rx * MathF.Cos(angle), 0, rz * MathF.Sin(angle));
        // The heading follows the direction of travel: yaw 0 faces +Z.
        float Heading(float angle) => MathF.Atan2(-rx * MathF.Sin(angle), rz * MathF.Cos(angle)) * 180f / MathF.PI;

        var duration = outSeconds + loopSeconds + backSeconds + 0.6f;
        var clip = new AnimationClip(Animation_Event_Name.WC_Scence_SaoDiChe, duration);
        var moves = new List<TrackKey> { K(0, rest) };
        var turns = new List<TrackKey> { K(0, Vector3.Zero) };
        var entry = At(start);
        var first = Heading(start);
        moves.Add(K(outSeconds, entry, Ease.InOutQuad));
        // The turn is finished at 0.48 s, well before the vacuum reaches the loop at 0.8 s, so it
        // already points along the path when it joins.
        turns.Add(K(outSeconds * 0.6f, new(0, first, 0)));
        var last = first;
        for (var i = 1; i <= samples; i++)
        {
            var angle = start + MathF.Tau * i / samples;
            var t = outSeconds + loopSeconds * i / samples;
            moves.Add(K(t, At(angle), Ease.Linear));
            // Keep turning the same way round, so the yaw never jumps back by a full turn.
            var heading = Heading(angle);
            while (heading < last - 180) heading += 360;
            while (heading > last + 180) heading -= 360;
            // Atan2 only returns -180 to 180, so the raw yaw wraps on the far side of the loop:
            // after -175 comes 170, which the loops above turn into -190. Without that, the track
            // would spin the vacuum 345 degrees the wrong way between two samples.
            turns.Add(K(t, new(0, heading, 0), Ease.Linear));
            last = heading;
        }
        var home = outSeconds + loopSeconds + backSeconds;
        // Reverse straight back to where it rests, then turn to face the room again.
        moves.Add(K(home, rest, Ease.InOutQuad));
        // The nearest whole turn to the final yaw. The loop takes the yaw from about -24 to -384,
        // which rounds to -360: the same facing as 0, but only 24 degrees away. A last key of 0
        // would make it spin more than a full turn at home.
        var facing = MathF.Round(last / 360f) * 360f;
        // Repeats the loop's last yaw on arrival, so the heading stays fixed while the vacuum
        // reverses and turning starts only once it is home.
        turns.Add(K(home, new(0, last, 0)));
        turns.Add(K(duration, new(0, facing, 0)));
        Move(clip, "vacuum", moves.ToArray());
        Turn(clip, "vacuum", turns.ToArray());
        // Half way round, as it passes in front of the dog, the dog barks at it.
        clip.AddEvent(outSeconds + loopSeconds / 2f, nameof(saodicheVoice.saodicheMusic));
        // 2880 degrees is eight whole turns, 300 degrees a second over 9.6 s, so the brushes end
        // in the pose they started in.
        Turn(clip, "vacuum/brush_L", K(0, Vector3.Zero), K(duration, new(0, -2880, 0), Ease.Linear));
        Turn(clip, "vacuum/brush_R", K(0, Vector3.Zero), K(duration, new(0, 2880, 0), Ease.Linear));
        Scale(clip, "vacuum/light", Wave(Vector3.One, new(0.4f, 0.4f, 0.4f), 0.5f, 0, duration));
        return clip;
    }
}
