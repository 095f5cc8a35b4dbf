/*
 * Builds the night bedroom as a tree of nodes under the house and attaches the clips that animate
 * its bedding. Build runs the furniture builders against the model node, then hangs the Zzz effect
 * and the camera on the room root, and finally hands the result of Clips to the model. The
 * builders share the box, palette and material colours, and place the main furniture from
 * RoomSpots. Clips finds its targets by node path and restates their rest poses, so names and
 * positions set in Bed must agree with it. The sleep effect and the night veil are built switched
 * off, while the lamp glow is left on, so the room starts lit and awake.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.RoomKit;

namespace Pawhouse;

/// <summary>
/// The bedroom at night: navy walls, a wooden bed with a polka-dot duvet on the dog's right, the
/// bedside lamp that switches the light, the wardrobe door to the dressing room, a moonlit window,
/// fairy lights, and the floating Zzz shown while the puppy sleeps.
/// </summary>
public static class SleepRoomScene
{
    public const string ModelName = "Nestra2_Woshi";
    /// <summary>
    /// Names the one node that holds the lit shade and both halos, so toggling that node switches
    /// the whole glow while the unlit lamp stays visible.
    /// </summary>
    public const string LampGlow = "lamp_glow";
    public const string SleepEffect = "effect_Sleep";
    public const string NightShade = "night_shade";

    public static readonly RoomPalette Colors = new(
        Wall: Color.Hex("#34407E"), WallLow: Color.Hex("#28306A"), Floor: Color.Hex("#8A6A5E"), FloorAlt: Color.Hex("#7A5C55"),
        Trim: Color.Hex("#E9D6B0"), Background: Color.Hex("#141A3A"), Sky: Color.Hex("#9AA4E6"), Ground: Color.Hex("#5C4660"));

    /// <summary>
    /// Wall-mounted pieces read BackZ and Left from this box instead of repeating the numbers, so
    /// they follow the walls if it is resized.
    /// </summary>
    private static readonly RoomBox Box = new(8.6f, -2.4f, 3.2f, 5f);

    private static readonly Color Wood = Color.Hex("#C89466");
    private static readonly Color Duvet = Color.Hex("#7E9CE8");
    private static readonly Color Cream = Color.Hex("#FFF3DD");
    private static readonly Color Mustard = Color.Hex("#F2C25C");
    private static readonly Color Rose = Color.Hex("#D888A8");
    private static readonly Color Gold = Color.Hex("#E8B54A");
    private static readonly Color Moonlight = Color.Hex("#FFE9A0");
    private static readonly Color NightSky = Color.Hex("#1C2A68");

    // The duvet pivots at its underside, so scaling it puffs the top up.
    private const string DuvetPath = "bed/duvet";
    /// <summary>
    /// The paths start at the model, because that is where the clips are attached. Each part must
    /// equal a name passed to Add in Bed, so rename both together.
    /// </summary>
    private const string PillowPath = "bed/pillow";
    private const string BlanketPath = "bed/blanket";

    public static Node Build(Node house)
    {
        // The root carries the camera and the Zzz; the model carries the shell, the furniture and
        // the clips, which is why the clip paths begin at "bed".
        var (root, model, _) = Room(house, HomeRooms.SleepRoom, ModelName, Vector3.Zero);
        Shell(model, Box, Colors);
        Planks(model, Box, Colors.Floor, Colors.FloorAlt, 0.55f);
        Rug(model, "rug", new Vector3(0.15f, 0, 0.55f), new Vector2(2.8f, 1.9f), Color.Hex("#8F86D9"), Colors.Trim);

        Bed(model);
        Nightstand(model);
        Wardrobe(model);
        NightWindow(model);
        FairyLights(model);
        Wallpaper(model);
        Corner(model);

        Zzz(root);
        var camera = Camera(root, "SleepCamera", new Vector3(0.7f, 2.7f, 6.2f), new Vector3(0.05f, 1.05f, -2f), 38f, Colors);
        camera.LightColor = Color.Hex("#FFE4BE");
        // Lights out: a dim veil just in front of the lens darkens the whole view.
        var shade = Props.Mesh(camera.Node, NightShade, MeshShape.Quad, new Vector3(0, 0, -0.5f), new Vector3(2.4f, 1.4f, 1f),
            Color.Hex("#0A0E2C").WithAlpha(0.5f));
        // Lights out means activating this node. It must agree with the lamp glow: the glow starts
        // active, so the veil starts inactive.
        shade.SetActive(false);

        AddStates(model, Clips());
        return root;
    }

    private static void Bed(Node model)
    {
        var bed = model.Add("bed");
        // The spot's Y is the height of the mattress top, not of the floor. Zeroing it puts the
        // bed's origin on the floor, so all part heights below are measured from there.
        bed.LocalPosition = RoomSpots.SleepBed with { Y = 0 };
        foreach (var (x, z) in new[] { (-0.68f, -0.88f), (0.68f, -0.88f), (-0.68f, 0.88f), (0.68f, 0.88f) })
            Props.Mesh(bed, "leg", MeshShape.Cylinder, new Vector3(x, 0.08f, z), new Vector3(0.13f, 0.16f, 0.13f), Wood.Scale(0.8f));
        Props.Mesh(bed, "frame", MeshShape.RoundedBox, new Vector3(0, 0.24f, 0), new Vector3(1.58f, 0.2f, 1.98f), Wood, 1.3f);
        Props.Mesh(bed, "mattress", MeshShape.RoundedBox, new Vector3(0, 0.4f, 0), new Vector3(1.46f, 0.18f, 1.86f), Cream);

        // Headboard: a panel with an arched top and a crescent moon on it.
        Props.Mesh(bed, "headboard", MeshShape.RoundedBox, new Vector3(0, 0.7f, -0.98f), new Vector3(1.62f, 1f, 0.12f), Wood);
        // Turned 90 degrees about x, the cylinder faces the room as an oval 1.62 wide and 0.7
        // high. Its centre is at 1.2, exactly the panel's top edge (0.7 + 0.5), so only the upper
        // half shows as an arch.
        Props.Mesh(bed, "headboard_arch", MeshShape.Cylinder, new Vector3(0, 1.2f, -0.98f), new Vector3(1.62f, 0.12f, 0.7f), Wood,
            euler: new Vector3(90, 0, 0));
        Props.Mesh(bed, "headboard_moon", MeshShape.Cylinder, new Vector3(0, 1.22f, -0.91f), new Vector3(0.34f, 0.03f, 0.34f), Moonlight,
            euler: new Vector3(90, 0, 0), emission: 0.3f);
        // A wood-coloured disc, shifted up and right and 0.01 nearer the viewer, covers part of
        // the moon and leaves a crescent. It has to keep the headboard's colour or the cut becomes
        // visible.
        Props.Mesh(bed, "headboard_moon_cut", MeshShape.Cylinder, new Vector3(0.09f, 1.27f, -0.9f), new Vector3(0.3f, 0.03f, 0.3f), Wood,
            euler: new Vector3(90, 0, 0));
        Props.Mesh(bed, "footboard", MeshShape.RoundedBox, new Vector3(0, 0.4f, 0.98f), new Vector3(1.62f, 0.44f, 0.1f), Wood);
        foreach (var x in new[] { -0.78f, 0.78f })
        {
            Props.Mesh(bed, "post", MeshShape.Cylinder, new Vector3(x, 0.72f, -0.98f), new Vector3(0.12f, 1.44f, 0.12f), Wood.Scale(0.9f));
            Props.Mesh(bed, "post_knob", MeshShape.Sphere, new Vector3(x, 1.48f, -0.98f), new Vector3(0.17f), Gold);
        }

        var duvet = bed.Add("duvet");
        // The mattress top is at 0.4 + 0.09 = 0.49, so the underside sinks 0.03 into it and no gap
        // opens when the duvet is squashed. The cover spans 0 to 0.09 above this pivot; a Y scale
        // of 1.4 lifts its top to 0.126 and leaves the underside in place.
        duvet.LocalPosition = new Vector3(0, 0.46f, 0.22f);
        Props.Mesh(duvet, "cover", MeshShape.RoundedBox, new Vector3(0, 0.045f, 0), new Vector3(1.54f, 0.09f, 1.38f), Duvet);
        Props.Mesh(duvet, "fold", MeshShape.Capsule, new Vector3(0, 0.075f, -0.66f), new Vector3(0.1f, 1.5f, 0.1f), Color.Hex("#B3C6F4"),
            euler: new Vector3(0, 0, 90));
        // The dots float at 0.0905, a hair above the cover's top at 0.09, so the two surfaces
        // don't flicker through each other. As children of the duvet they ride along when it
        // ripples.
        foreach (var (x, z) in new[] { (-0.5f, -0.3f), (0.05f, -0.45f), (0.5f, -0.2f), (-0.25f, 0.15f), (0.3f, 0.25f), (-0.55f, 0.5f), (0.05f, 0.55f), (0.55f, 0.6f) })
            Props.Mesh(duvet, "dot", MeshShape.Disc, new Vector3(x, 0.0905f, z), new Vector3(0.13f, 1f, 0.13f), Moonlight, emission: 0.15f);

        var pillow = bed.Add("pillow");
        // The pillow spot is given in model space, so the bed's position is subtracted to make it
        // local. That is enough because the bed is neither turned nor scaled. Clips repeats this
        // sum for its rest pose.
        pillow.LocalPosition = RoomSpots.SleepPillow - bed.LocalPosition;
        Props.Mesh(pillow, "cushion", MeshShape.RoundedBox, Vector3.Zero, new Vector3(0.92f, 0.18f, 0.42f), Cream);
        Props.Mesh(pillow, "ruffle", MeshShape.Capsule, new Vector3(0, 0, 0.2f), new Vector3(0.06f, 0.9f, 0.06f), Color.Hex("#F3D9E4"),
            euler: new Vector3(0, 0, 90));

        var blanket = bed.Add("blanket");
        // Clips holds the same numbers as the blanket's rest pose. Change one without the other
        // and the roll jumps when a clip starts.
        blanket.LocalPosition = new Vector3(0, 0.64f, 0.74f);
        Props.Mesh(blanket, "roll", MeshShape.Capsule, Vector3.Zero, new Vector3(0.2f, 1.46f, 0.2f), Mustard, euler: new Vector3(0, 0, 90));
        foreach (var x in new[] { -0.4f, 0f, 0.4f })
            Props.Mesh(blanket, "stripe", MeshShape.Cylinder, new Vector3(x, 0, 0), new Vector3(0.21f, 0.08f, 0.21f), Rose, euler: new Vector3(0, 0, 90));

        // Slippers waiting by the bed.
        foreach (var (x, yaw) in new[] { (-0.5f, 8f), (-0.25f, -6f) })
        {
            // Parented to the model rather than the bed, so these positions are room coordinates
            // and the slippers stay put if the bed spot moves.
            var slipper = Props.Mesh(model, "slipper", MeshShape.Capsule, new Vector3(x, 0.05f, 0.75f), new Vector3(0.14f, 0.3f, 0.1f), Rose,
                euler: new Vector3(90, yaw, 0));
            // Offset and size are in the slipper's own stretched and turned axes: 0.32 along its
            // 0.3 length is about 0.1, and negative z points up once the capsule lies flat.
            Props.Mesh(slipper, "pompom", MeshShape.Sphere, new Vector3(0, 0.32f, -0.3f), new Vector3(0.6f, 0.2f, 0.6f), Cream);
        }

        // Only the bed's body up to the mattress top: the sleeping dog lies above it and is hit first.
        var top = RoomSpots.SleepBed.Y;
        // Centre and height are chosen so the box runs from 0.05 above the floor to exactly the
        // mattress top. With a top of 0.5 the centre is 0.275 and the height 0.45, giving 0.05 to
        // 0.5. The spot's Y must stay above 0.05 or the height turns negative.
        Touch(bed, "Sleep_Bed", new Vector3(0, (top + 0.05f) / 2, 0), new Vector3(1.6f, top - 0.05f, 2f));
    }

    private static void Nightstand(Node model)
    {
        var stand = model.Add("nightstand");
        stand.LocalPosition = RoomSpots.SleepLamp with { Y = 0, Z = RoomSpots.SleepLamp.Z - 0.05f };
        var lilac = Color.Hex("#A69BE0");
        Props.Mesh(stand, "body", MeshShape.RoundedBox, new Vector3(0, 0.25f, 0), new Vector3(0.56f, 0.46f, 0.44f), lilac, 0.45f);
        Props.Mesh(stand, "top", MeshShape.RoundedBox, new Vector3(0, 0.49f, 0), new Vector3(0.64f, 0.06f, 0.5f), Cream);
        Props.Mesh(stand, "drawer", MeshShape.RoundedBox, new Vector3(0, 0.26f, 0.22f), new Vector3(0.44f, 0.22f, 0.03f), lilac.Scale(1.12f));
        Props.Mesh(stand, "knob", MeshShape.Sphere, new Vector3(0, 0.26f, 0.25f), new Vector3(0.06f), Gold);

        var lamp = model.Add("lamp");
        // The stand's top surface is at 0.49 + 0.03 = 0.52, so the lamp rests on it. The lamp is
        // not a child of the stand: both follow the same spot sideways, but this height must be
        // changed by hand if the stand's does.
        lamp.LocalPosition = RoomSpots.SleepLamp with { Y = 0.52f };
        Props.Mesh(lamp, "base", MeshShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.22f, 0.06f, 0.22f), Gold);
        Props.Mesh(lamp, "stem", MeshShape.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.05f, 0.3f, 0.05f), Gold);
        Props.Mesh(lamp, "shade", MeshShape.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.36f, 0.26f, 0.36f), Color.Hex("#EADBB8"));
        Props.Mesh(lamp, "shade_rim", MeshShape.Torus, new Vector3(0, 0.32f, 0), new Vector3(0.4f, 0.3f, 0.4f), Rose);

        var glow = lamp.Add(LampGlow);
        // Slightly larger than the plain shade (0.37 against 0.36), so it encloses that shade
        // while the glow is active and uncovers it when the glow is switched off.
        Props.Mesh(glow, "shade_lit", MeshShape.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.37f, 0.265f, 0.37f), Color.Hex("#FFE7A6"), emission: 0.85f);
        Glow(glow, "halo", new Vector3(0, 0.45f, 0), new Vector3(0.8f), Color.Hex("#FFD27A"), 0.2f);
        // Subtracting the lamp's Z turns the wall's position into a lamp-local one, and 0.03 keeps
        // the glow in front of the wall. With a wall at -2.4 and a lamp at -2, the offset is
        // -0.37, which lands at -2.37 in the room.
        Glow(glow, "wall_glow", new Vector3(0, 0.5f, Box.BackZ - lamp.LocalPosition.Z + 0.03f), new Vector3(2.2f, 1.8f, 0.02f), Color.Hex("#FFD68A"), 0.1f);

        // Base to shade top, a little wider than the lamp so a tap on its glow counts.
        Touch(lamp, "Sleep_Light", new Vector3(0, 0.32f, 0), new Vector3(0.5f, 0.68f, 0.5f));
    }

    private static void Wardrobe(Node model)
    {
        var wardrobe = model.Add("wardrobe");
        // The spot marks the front of the doors, so the body is set back behind it. The panels are
        // centred at 0.31 and are 0.06 thick, so their face is at 0.34, just short of the 0.35
        // shift. The spot's Y is kept as given, and the parts treat it as floor level.
        wardrobe.LocalPosition = RoomSpots.SleepWardrobe with { Z = RoomSpots.SleepWardrobe.Z - 0.35f };
        var body = Color.Hex("#B4ACE2");
        Props.Mesh(wardrobe, "plinth", MeshShape.RoundedBox, new Vector3(0, 0.07f, 0), new Vector3(1.5f, 0.14f, 0.66f), body.Scale(0.8f), 1.1f);
        Props.Mesh(wardrobe, "body", MeshShape.RoundedBox, new Vector3(0, 1.1f, 0), new Vector3(1.4f, 2f, 0.6f), body);
        Props.Mesh(wardrobe, "crown", MeshShape.RoundedBox, new Vector3(0, 2.14f, 0), new Vector3(1.56f, 0.12f, 0.7f), Cream);
        Props.Mesh(wardrobe, "crown_arch", MeshShape.Cylinder, new Vector3(0, 2.2f, 0.1f), new Vector3(0.9f, 0.1f, 0.5f), body,
            euler: new Vector3(90, 0, 0));
        var star = Props.Mesh(wardrobe, "crown_star", MeshShape.Sphere, new Vector3(0, 2.36f, 0.16f), new Vector3(0.16f), Moonlight, emission: 0.6f);
        star.AddComponent(new Twinkle { Period = 2.4f, Amount = 0.18f });

        var door = wardrobe.Add("door");
        door.LocalPosition = new Vector3(0, 0, 0.31f);
        // The sign mirrors one door half into the other. Panels 0.64 wide centred at 0.34 leave a
        // 0.04 slit between them, with a knob on either side of it.
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Mesh(door, "panel", MeshShape.RoundedBox, new Vector3(0.34f * side, 1.1f, 0), new Vector3(0.64f, 1.84f, 0.06f), Cream);
            Props.Mesh(door, "inset", MeshShape.RoundedBox, new Vector3(0.34f * side, 1.28f, 0.03f), new Vector3(0.46f, 1.1f, 0.03f), Color.Hex("#F7EBD7"));
            Props.Mesh(door, "heart", MeshShape.Sphere, new Vector3(0.34f * side, 0.5f, 0.035f), new Vector3(0.16f, 0.16f, 0.03f), Rose);
            Props.Mesh(door, "knob", MeshShape.Sphere, new Vector3(0.07f * side, 1.08f, 0.05f), new Vector3(0.08f), Gold);
        }

        // One box covers both halves with a small margin: the panels span 1.32 by 1.84. Its depth
        // reaches 0.1, just past the knobs at 0.09. It hangs on the door node, so the body and
        // crown take no part in it.
        Touch(door, "Sleep_YiGui", new Vector3(0, 1.1f, 0.02f), new Vector3(1.36f, 1.9f, 0.16f));
    }

    private static void NightWindow(Node model)
    {
        var window = Window(model, "window", new Vector3(0.35f, 2.05f, Box.BackZ), new Vector2(1.4f, 1.1f), Colors.Trim, NightSky, Rose);
        // The day window at night: dark hills, faint clouds, the moon and the stars.
        foreach (var part in window.Children)
        {
            // The match relies on the child names that Window gives its parts. A matching child
            // must carry a MeshRenderer itself, since Recolour dereferences it without a check.
            if (part.Name.StartsWith("hill")) Recolour(part, Color.Hex("#2A3C78"), 0.35f);
            else if (part.Name.StartsWith("cloud")) Recolour(part, Color.Hex("#5D6CB0"), 0.35f);
        }
        Props.Mesh(window, "moon", MeshShape.Cylinder, new Vector3(0.36f, 0.28f, 0.088f), new Vector3(0.32f, 0.01f, 0.32f), Moonlight,
            euler: new Vector3(90, 0, 0), emission: 1f);
        // Same crescent trick as on the headboard, here with a disc in the sky colour 0.004 in
        // front of the moon. It has to match the colour passed to Window.
        Props.Mesh(window, "moon_cut", MeshShape.Cylinder, new Vector3(0.44f, 0.34f, 0.092f), new Vector3(0.27f, 0.01f, 0.27f), NightSky,
            euler: new Vector3(90, 0, 0), emission: 0.55f);
        var stars = new[] { (-0.5f, 0.4f), (-0.22f, 0.08f), (0.12f, 0.45f), (-0.45f, -0.1f), (0.5f, -0.05f), (0.2f, 0.12f) };
        for (var i = 0; i < stars.Length; i++)
        {
            var (x, y) = stars[i];
            var star = Props.Mesh(window, "star", MeshShape.Sphere, new Vector3(x, y, 0.09f), new Vector3(0.05f, 0.05f, 0.01f), Color.White, emission: 1f);
            // Period and phase both grow with the index, from 1.3 for the first star to 3.15 for
            // the sixth, so the stars drift apart instead of blinking together.
            star.AddComponent(new Twinkle { Period = 1.3f + 0.37f * i, Phase = 0.17f * i, Amount = 0.45f });
        }
    }

    /// <summary>
    /// Puts a new material on this one renderer instead of editing the existing one, so any other
    /// mesh sharing the old material keeps its look.
    /// </summary>
    private static void Recolour(Node part, Color color, float emission) =>
        part.GetComponent<MeshRenderer>()!.Material = new Material(color, emission);

    /// <summary>A string of warm bulbs sagging across the wall above the bed.</summary>
    private static void FairyLights(Node model)
    {
        var lights = model.Add("fairy_lights");
        lights.LocalPosition = new Vector3(0, 0, Box.BackZ + 0.06f);
        var bulbs = new[] { Color.Hex("#FFE08A"), Color.Hex("#FFB3C8"), Color.Hex("#BFE3FF"), Color.Hex("#FFD0A0") };
        const int count = 11;
        const float from = -3.2f, to = -0.55f;
        var previous = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            // Dividing by count - 1 makes the run inclusive: the first bulb sits at from, the last
            // at to, and neighbours are 0.265 apart. The count must stay above 1, and the float
            // literal avoids integer division.
            var u = i / (count - 1f);
            var x = from + (to - from) * u;
            // Two sagging swags of wire pinned at both ends and in the middle.
            var swag = MathF.Sin(u * MathF.PI * 2f);
            // The absolute value folds the sine's negative half over, so both halves hang down.
            // Bulb 2 has u = 0.2 and a sine of 0.95, so it hangs at about 2.46; bulb 5, in the
            // middle, is back at 2.75.
            var point = new Vector3(x, 2.75f - 0.3f * MathF.Abs(swag), 0);
            // The first bulb has no predecessor, so 11 bulbs get 10 wires and the zero start value
            // of previous is not drawn from.
            if (i > 0)
            {
                var mid = (point + previous) / 2;
                var along = point - previous;
                // A capsule's length runs along its y axis, so a quarter turn is taken off the
                // segment's angle. A level segment has angle 0 and gets a roll of -90, which lays
                // the capsule flat.
                var roll = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI - 90f;
                Props.Mesh(lights, "wire", MeshShape.Capsule, mid, new Vector3(0.02f, along.Length(), 0.02f), Color.Hex("#2A2440"),
                    euler: new Vector3(0, 0, roll));
            }
            // The bulb hangs 0.07 below the wire's joint and slightly in front of it. The modulo
            // repeats the four colours, so bulb 4 has the colour of bulb 0.
            var bulb = Props.Mesh(lights, "bulb", MeshShape.Sphere, point + new Vector3(0, -0.07f, 0.02f), new Vector3(0.09f, 0.12f, 0.09f),
                bulbs[i % bulbs.Length], emission: 1f);
            bulb.AddComponent(new Twinkle { Period = 2.2f, Phase = i * 0.29f, Amount = 0.2f });
            previous = point;
        }
    }

    /// <summary>Faint cream dots over the upper walls, like a starry wallpaper.</summary>
    private static void Wallpaper(Node model)
    {
        var paper = model.Add("wallpaper");
        var dot = Color.Lerp(Colors.Wall, Colors.Trim, 0.3f);
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 12; col++)
            {
                // Odd rows shift by 0.36, half the column step of 0.72, which staggers the dots
                // like bricks.
                var x = Box.Left + 0.4f + col * 0.72f + (row % 2) * 0.36f;
                var y = RailHeight + 0.55f + row * 0.62f;
                // A disc lies flat by default, so it is tipped up to face the room. The 0.005 gap
                // keeps it from flickering against the wall.
                Props.Mesh(paper, "dot", MeshShape.Disc, new Vector3(x, y, Box.BackZ + 0.005f), new Vector3(0.07f, 1f, 0.07f), dot,
                    euler: new Vector3(90, 0, 0));
            }
    }

    /// <summary>The corners beyond the furniture: a bookshelf and a plant by the wardrobe, a toy basket and a plant on the left.</summary>
    private static void Corner(Node model)
    {
        var shelf = model.Add("bookshelf");
        shelf.LocalPosition = new Vector3(3.45f, 0, Box.BackZ + 0.25f);
        Props.Mesh(shelf, "case", MeshShape.RoundedBox, new Vector3(0, 0.65f, 0), new Vector3(0.8f, 1.3f, 0.42f), Wood, 0.5f);
        var books = new[] { "#F27E7E", "#FFD25A", "#5BC0A8", "#9B7BE0", "#F29B5C", "#6FA8F0" };
        foreach (var (y, row) in new[] { (0.2f, 0), (0.68f, 1) })
        {
            Props.Mesh(shelf, "back", MeshShape.Box, new Vector3(0, y + 0.2f, 0.1f), new Vector3(0.68f, 0.42f, 0.02f), Wood.Scale(0.7f));
            for (var i = 0; i < 5; i++)
            {
                // Heights cycle through 0.3, 0.35 and 0.4, and the upper row starts one step later
                // so the rows differ. The tallest book ends 0.42 above its row's base, under the
                // 0.48 between rows.
                var height = 0.3f + 0.05f * ((i + row) % 3);
                // Half the height is added so books of different sizes stand on one line. The
                // colour index starts two further on in the upper row and wraps: its fifth book
                // gives (4 + 2) % 6 = 0, the first colour.
                Props.Mesh(shelf, "book", MeshShape.RoundedBox, new Vector3(-0.26f + i * 0.13f, y + height / 2 + 0.02f, 0.2f),
                    new Vector3(0.11f, height, 0.28f), Color.Hex(books[(i + row * 2) % books.Length]));
            }
        }
        // The pot stands on the case, whose top is 0.65 + 0.65 = 1.3. Its x and z repeat the
        // shelf's, so move them together.
        Plant(model, "plant_shelf", new Vector3(3.45f, 1.3f, Box.BackZ + 0.25f), 0.9f, Rose, Color.Hex("#5BB37A"));
        Plant(model, "plant", new Vector3(-3.65f, 0, -1.8f), 1.7f, Color.Hex("#8F86D9"), Color.Hex("#58A874"));

        var basket = model.Add("toy_basket");
        basket.LocalPosition = new Vector3(-3f, 0, 0.1f);
        Props.Mesh(basket, "basket", MeshShape.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(0.8f, 0.44f, 0.8f), Color.Hex("#D9A66B"), 0.5f);
        Props.Mesh(basket, "rim", MeshShape.Torus, new Vector3(0, 0.44f, 0), new Vector3(0.86f, 0.5f, 0.86f), Color.Hex("#C08A52"));
        Props.Mesh(basket, "ball", MeshShape.Sphere, new Vector3(-0.15f, 0.5f, 0.05f), new Vector3(0.3f), Color.Hex("#F27E7E"));
        Props.Mesh(basket, "bunny", MeshShape.Sphere, new Vector3(0.14f, 0.56f, -0.05f), new Vector3(0.3f, 0.34f, 0.28f), Cream);
        // The sign mirrors the ears and also flips their tilt, so both lean outward.
        foreach (var side in new[] { -1f, 1f })
            Props.Mesh(basket, "bunny_ear", MeshShape.Capsule, new Vector3(0.14f + 0.07f * side, 0.8f, -0.05f), new Vector3(0.08f, 0.26f, 0.06f), Cream,
                euler: new Vector3(0, 0, -12 * side));
    }

    /// <summary>Three glowing Z letters over the pillow, hidden until the puppy falls asleep.</summary>
    private static void Zzz(Node root)
    {
        var effect = root.Add(SleepEffect);
        // The spot's Y is kept here, unlike in Bed, so the letters start 0.75 above the mattress
        // top.
        effect.LocalPosition = RoomSpots.SleepBed + new Vector3(0.3f, 0.75f, 0.1f);
        var glow = Color.Hex("#D6E6FF");
        foreach (var (size, x) in new[] { (0.26f, 0f), (0.2f, 0.08f), (0.15f, 0.16f) })
        {
            var letter = effect.Add("z");
            letter.LocalPosition = new Vector3(x, 0, 0);
            // Each letter is drawn one unit wide with strokes at plus and minus 0.5, and this
            // scale alone sets its real size.
            letter.LocalScale = new Vector3(size);
            const float t = 0.22f;
            Props.Mesh(letter, "top", MeshShape.RoundedBox, new Vector3(0, 0.5f, 0), new Vector3(1f, t, t), glow, emission: 0.9f);
            Props.Mesh(letter, "bottom", MeshShape.RoundedBox, new Vector3(0, -0.5f, 0), new Vector3(1f, t, t), glow, emission: 0.9f);
            // At 45 degrees a length of 1.25 reaches about 0.44 up and down. The bars cover 0.39
            // to 0.61, so the slash ends inside them and no corner sticks out.
            Props.Mesh(letter, "slash", MeshShape.RoundedBox, Vector3.Zero, new Vector3(1.25f, t, t), glow, emission: 0.9f,
                euler: new Vector3(0, 0, 45));
        }
        effect.AddComponent(new RisingEffect { Rise = 0.9f, Period = 3f, Sway = 0.1f });
        effect.SetActive(false);
    }

    // Each clip holds its rest pose for its last moments: the state hands over to idle on the frame it ends.
    private static AnimationClip[] Clips()
    {
        var duvet = new Vector3(0, 0.46f, 0.22f);
        // Rest pose of the pillow, worked out as in Bed. The Move clips set absolute local
        // positions, so they must start and end here or the pillow would shift for good.
        var pillow = RoomSpots.SleepPillow - (RoomSpots.SleepBed with { Y = 0 });
        var blanket = new Vector3(0, 0.64f, 0.74f);
        var flat = Vector3.One;

        // The tail game shakes the bed: the duvet ripples and the blanket roll rocks.
        var wanweiba = new AnimationClip(Animation_Event_Name.Sleep_Scence_WanWeiBa, 2.4f);
        // Scales swing around one and turns around zero, because those are the rest values left by
        // Bed.
        Scale(wanweiba, DuvetPath, Wave(flat, new Vector3(0.02f, 0.25f, 0), 0.6f, 0f, 2.2f));
        Turn(wanweiba, BlanketPath, Wave(Vector3.Zero, new Vector3(12, 0, 0), 0.8f, 0f, 2.2f));

        // The pillow game: the duvet dents under the jump up, the pillow is squeezed as the pounce lands by it,
        // tossed and spun while the dog tugs it about, and flops back when let go.
        var (land, reach, letGo) = (BedClips.BedLanding, BedClips.PillowReach, BedClips.PillowLetGo);
        // The key times come from BedClips, so the bedding follows the dog's landing, grab and
        // release if those change. The keys stay in order only while reach + 0.6 is before letGo.
        // The last pillow key is at letGo + 0.7, which leaves 0.3 of rest.
        var zhentou = new AnimationClip(Animation_Event_Name.Sleep_Scence_WanZhenTou, letGo + 1f);
        Dent(zhentou, land);
        Scale(zhentou, PillowPath, K(0f, flat), K(reach, flat), K(reach + 0.15f, new Vector3(1.15f, 0.6f, 1.1f)), K(reach + 0.45f, new Vector3(0.92f, 1.2f, 0.95f), Ease.OutBack),
            K(letGo, new Vector3(0.92f, 1.2f, 0.95f)), K(letGo + 0.3f, new Vector3(1.12f, 0.7f, 1.08f)), K(letGo + 0.7f, flat, Ease.OutBack));
        // The height peaks at reach + 0.6, sinks until letGo, and the pillow is back on the bed at
        // letGo + 0.3, the same moment the scale track squashes it flat.
        Move(zhentou, PillowPath, K(0f, pillow), K(reach, pillow), K(reach + 0.6f, pillow + new Vector3(0.1f, 0.5f, 0.15f), Ease.OutQuad),
            K(letGo, pillow + new Vector3(0.05f, 0.1f, 0.05f), Ease.InQuad), K(letGo + 0.3f, pillow, Ease.OutBounce));
        Turn(zhentou, PillowPath, K(0f, Vector3.Zero), K(reach, Vector3.Zero), K(reach + 0.6f, new Vector3(-20, 40, 15)), K(letGo, new Vector3(0, -10, -6)),
            K(letGo + 0.3f, Vector3.Zero, Ease.OutBack));

        // Climbing in: the duvet dents under the landing and puffs back up, the pillow bumps.
        var shangchuang = new AnimationClip(Animation_Event_Name.Sleep_Scence_ShangChuang, land + 1.3f);
        // Dent settles at land + 1.2 and the clip ends at land + 1.3, so lengthening Dent by more
        // than 0.1 would cut off its rest pose here.
        Dent(shangchuang, land);
        Move(shangchuang, PillowPath, K(0f, pillow), K(land + 0.1f, pillow), K(land + 0.3f, pillow + new Vector3(0, 0.08f, 0), Ease.OutQuad),
            K(land + 0.6f, pillow, Ease.OutBounce));

        // Asleep: the covers rise and fall with slow breaths.
        var shuijiao = new AnimationClip(Animation_Event_Name.Sleep_Scence_ShuiJiao, 7.2f);
        Scale(shuijiao, DuvetPath, Wave(flat, new Vector3(0, 0.12f, 0), 2.4f, 0f, 7f));

        // Waking: the blanket is kicked up and lands, the duvet puffs.
        var shuixing = new AnimationClip(Animation_Event_Name.Sleep_Scence_ShuiXing, 2.4f);
        // The blanket is back by 1, and the repeated key at 2.4 pins the rest pose to the clip's
        // end while the duvet track finishes.
        Move(shuixing, BlanketPath, K(0f, blanket), K(0.5f, blanket + new Vector3(0, 0.35f, 0.05f), Ease.OutQuad),
            K(1f, blanket, Ease.OutBounce), K(2.4f, blanket));
        Turn(shuixing, BlanketPath, K(0f, Vector3.Zero), K(0.5f, new Vector3(40, 0, 6)), K(1f, Vector3.Zero, Ease.OutBack), K(2.4f, Vector3.Zero));
        Scale(shuixing, DuvetPath, K(0f, flat), K(0.3f, new Vector3(1.02f, 1.4f, 1)), K(0.9f, flat, Ease.OutBack), K(2.4f, flat));

        // Too sleepy to get up: the pillow tips over and the duvet sags back down.
        var meishuixing = new AnimationClip(Animation_Event_Name.Sleep_Scence_MeiShuiXing, 2.4f);
        Turn(meishuixing, PillowPath, K(0f, Vector3.Zero), K(0.6f, new Vector3(0, 0, 14)), K(1.6f, new Vector3(0, 0, 10)), K(2.2f, Vector3.Zero));
        // The duvet first puffs to 1.2, then sinks below its rest height to 0.85 before returning
        // to flat at 2.2, together with the pillow.
        Scale(meishuixing, DuvetPath, K(0f, flat), K(0.5f, new Vector3(1, 1.2f, 1)), K(1.4f, new Vector3(1.01f, 0.85f, 1)), K(2.2f, flat));

        // Build attaches just what is listed here, so a new clip has to be added to this array as
        // well.
        return new[] { wanweiba, zhentou, shangchuang, shuijiao, shuixing, meishuixing };
    }

    /// <summary>The duvet dents under paws landing on the bed at <paramref name="landing"/>, puffs up and settles flat.</summary>
    private static void Dent(AnimationClip clip, float landing) =>
        Scale(clip, DuvetPath, K(0f, Vector3.One), K(landing, Vector3.One), K(landing + 0.15f, new Vector3(1.03f, 0.55f, 1.02f), Ease.OutQuad),
            K(landing + 0.5f, new Vector3(0.99f, 1.35f, 1), Ease.OutQuad), K(landing + 1.2f, Vector3.One, Ease.OutBack));
}
