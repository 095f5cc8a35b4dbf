/*
 * Builds the dressing room as a tree of nodes and simple meshes, entirely in code. Build is the
 * way in: it gets the root and the model from Room, hangs the shell, floor and props on the model,
 * puts the camera on the root and returns the root. The prop methods return nothing and do not
 * rely on one another; each adds its own named groups and places meshes in their local frames. Two
 * shared values tie them together: PodiumTop, used for the podium, the position given to Room and
 * the lamps' aim, and Box, whose back wall sets the depth of the mirror, hats and shoes.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.RoomKit;

namespace Pawhouse;

/// <summary>
/// The dressing room: blush-pink walls, a round podium the puppy poses on under two spotlights, a big
/// vanity mirror ringed with bulbs behind it, and on the left (where the item list covers the screen)
/// a rail of clothes, a hat shelf and a shoe rack. The dog stands right of the middle of the view.
/// </summary>
public static class ClothesRoomScene
{
    public const string ModelName = "Nestra2_Yimaojian";
    /// <summary>
    /// Height of the surface the dog stands on. Room's position, the upper drum and the spotlights
    /// follow it, but the podium's lower drum has fixed heights, so a change here also needs the
    /// base adjusted.
    /// </summary>
    public const float PodiumTop = 0.3f;

    /// <summary>
    /// The shell and the camera take the whole palette, while the tiles, rug, shelves and plant
    /// pick single colours from it, so an edit here recolours walls and furniture together.
    /// </summary>
    public static readonly RoomPalette Colors = new(
        Wall: Color.Hex("#F7C9DA"), WallLow: Color.Hex("#EBA9C4"), Floor: Color.Hex("#FFF1E6"), FloorAlt: Color.Hex("#F6D8DF"),
        Trim: Color.Hex("#FFFFFF"), Background: Color.Hex("#F3C1D5"), Sky: Color.Hex("#FFF0F6"), Ground: Color.Hex("#D9A9B8"));

    /// <summary>
    /// Mirror, HatShelf and ShoeRack offset themselves from this box's BackZ and move with the
    /// wall. The clothes rail, plant, pouf and lamps have literal depths and must be moved by hand
    /// if the box changes.
    /// </summary>
    private static readonly RoomBox Box = new(9.4f, -2.4f, 3.2f, 5f);

    private static readonly Color Gold = Color.Hex("#E8B54A");
    private static readonly Color Lilac = Color.Hex("#B9A6E8");
    private static readonly Color Mint = Color.Hex("#8FD9C0");
    private static readonly Color Coral = Color.Hex("#F48A8A");
    /// <summary>
    /// A blue for garments and hats, separate from the Sky entry of the palette above, which is a
    /// pale pink.
    /// </summary>
    private static readonly Color Sky = Color.Hex("#8CC6F2");
    private static readonly Color Lemon = Color.Hex("#FFDD6B");
    private static readonly Color Ink = Color.Hex("#4A3B52");
    private static readonly Color WarmLight = Color.Hex("#FFF2C8");

    public static Node Build(Node house)
    {
        // The third argument lifts the position given to Room by PodiumTop; with zero there, it
        // would lie at floor level, inside the podium.
        var (root, model, _) = Room(house, HomeRooms.ClothesRoom, ModelName, new Vector3(0, PodiumTop, 0));
        Shell(model, Box, Colors);
        Tiles(model, Box, Colors.Floor, Colors.FloorAlt, 0.7f);
        Rug(model, "rug", new Vector3(0, 0, 0.1f), new Vector2(3.2f, 2.4f), Color.Hex("#F5A3C0"), Colors.Trim);
        Podium(model);
        Mirror(model);
        Spotlights(model);
        ClothesRail(model);
        HatShelf(model);
        ShoeRack(model);
        RightCorner(model);

        // The camera looks left of the dog, so the dog stands right of the middle, clear of the item list.
        Camera(root, "ClothesCamera", new Vector3(-0.8f, 2.75f, 6.6f), new Vector3(-0.8f, 1.05f, -2f), 38f, Colors);
        // The room brings no clips of its own. Its moving parts, the sparkles and the bulbs, carry
        // Twinkle components instead.
        AddStates(model, Array.Empty<AnimationClip>());
        return root;
    }

    /// <summary>
    /// Stacks two drums: the base spans 0 to 0.18 and the upper one PodiumTop - 0.12 to PodiumTop,
    /// here 0.18 to 0.30, so they meet exactly. The gold trims are 0.03 to 0.04 wider than their
    /// drums, which is what makes them show as rings.
    /// </summary>
    private static void Podium(Node model)
    {
        var podium = model.Add("podium");
        Props.Mesh(podium, "base", MeshShape.Cylinder, new Vector3(0, 0.09f, 0), new Vector3(1.7f, 0.18f, 1.7f), Lilac, 1f);
        Props.Mesh(podium, "base_trim", MeshShape.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(1.74f, 0.04f, 1.74f), Gold);
        Props.Mesh(podium, "top", MeshShape.Cylinder, new Vector3(0, PodiumTop - 0.06f, 0), new Vector3(1.3f, 0.12f, 1.3f), Colors.Trim);
        Props.Mesh(podium, "top_trim", MeshShape.Cylinder, new Vector3(0, PodiumTop - 0.035f, 0), new Vector3(1.33f, 0.04f, 1.33f), Gold);
        // Raised 0.003 above the drum's top face, because two surfaces at the same height would
        // flicker through each other.
        Props.Mesh(podium, "star", MeshShape.Disc, new Vector3(0, PodiumTop + 0.003f, 0), new Vector3(0.9f, 1f, 0.9f), Color.Hex("#FFE3EE"));
        // Sparkles hover round the podium.
        var sparkles = new[] { (-0.95f, 0.8f, 0.2f), (0.95f, 1.15f, 0.1f), (-0.7f, 1.45f, -0.3f), (0.75f, 0.55f, 0.5f), (0.15f, 1.75f, -0.4f) };
        for (var i = 0; i < sparkles.Length; i++)
        {
            var (x, y, z) = sparkles[i];
            var sparkle = podium.Add("sparkle");
            sparkle.LocalPosition = new Vector3(x, y, z);
            // The holder carries the size, so the two bars below can be written in unit lengths:
            // crossed, they form a four-pointed star 0.12 across.
            sparkle.LocalScale = new Vector3(0.12f);
            Props.Mesh(sparkle, "long", MeshShape.RoundedBox, Vector3.Zero, new Vector3(0.25f, 1f, 0.25f), WarmLight, emission: 1f);
            Props.Mesh(sparkle, "wide", MeshShape.RoundedBox, Vector3.Zero, new Vector3(1f, 0.25f, 0.25f), WarmLight, emission: 1f);
            // Period and phase both depend on i, giving periods of 1.4, 1.7, 2.0, 2.3 and 2.6, so
            // the five sparkles do not pulse in unison. The component sits on the holder, which
            // keeps both bars of a star together.
            sparkle.AddComponent(new Twinkle { Period = 1.4f + 0.3f * i, Phase = 0.23f * i, Amount = 0.5f });
        }
    }

    /// <summary>A tall vanity mirror behind the podium, framed in gold and ringed with glowing bulbs.</summary>
    private static void Mirror(Node model)
    {
        var mirror = model.Add("mirror");
        mirror.LocalPosition = new Vector3(0.1f, 1.62f, Box.BackZ);
        // The quarter turn about X points the cylinder's axis at the viewer, so the scale reads as
        // width, thickness, height: an oval 1.7 wide and 2.35 tall. The layers step forward to
        // stay visible: the frame's face is at 0.10, the glass's at 0.11 and the shine's at 0.12.
        Props.Mesh(mirror, "frame", MeshShape.Cylinder, new Vector3(0, 0, 0.05f), new Vector3(1.7f, 0.1f, 2.35f), Gold, euler: new Vector3(90, 0, 0));
        Props.Mesh(mirror, "glass", MeshShape.Cylinder, new Vector3(0, 0, 0.1f), new Vector3(1.48f, 0.02f, 2.12f), Color.Hex("#DDEBF7"),
            euler: new Vector3(90, 0, 0), emission: 0.35f);
        Props.Mesh(mirror, "shine", MeshShape.Capsule, new Vector3(-0.35f, 0.35f, 0.115f), new Vector3(0.12f, 0.9f, 0.01f), Color.White,
            euler: new Vector3(0, 0, -30), emission: 0.8f);
        Props.Mesh(mirror, "shine_small", MeshShape.Capsule, new Vector3(-0.15f, 0.5f, 0.115f), new Vector3(0.06f, 0.45f, 0.01f), Color.White,
            euler: new Vector3(0, 0, -30), emission: 0.8f);
        const int bulbs = 14;
        for (var i = 0; i < bulbs; i++)
        {
            // Sine goes to X and cosine to Y, so bulb 0 is at the top and the rest follow
            // clockwise. The radii 0.93 and 1.27 lie just outside the frame's half sizes of 0.85
            // and 1.175, which leaves the bulbs ringing its edge.
            var a = i * MathF.Tau / bulbs;
            var bulb = Props.Mesh(mirror, "bulb", MeshShape.Sphere, new Vector3(MathF.Sin(a) * 0.93f, MathF.Cos(a) * 1.27f, 0.14f), new Vector3(0.12f),
                WarmLight, emission: 1f);
            // The phases run from 0 to 13/14 in even steps, so neighbouring bulbs are slightly
            // apart in their cycle. Without the float cast the integer division would give every
            // bulb phase 0.
            bulb.AddComponent(new Twinkle { Period = 2.6f, Phase = i / (float)bulbs, Amount = 0.12f });
        }
        // A crown on top, for the star of the show.
        Props.Mesh(mirror, "crown", MeshShape.RoundedBox, new Vector3(0, 1.42f, 0.08f), new Vector3(0.5f, 0.14f, 0.06f), Gold);
        // The middle point is taller, 0.24 against 0.18. Comparing x with 0 exactly is sound
        // because the value comes straight from the literal in this array.
        foreach (var x in new[] { -0.2f, 0f, 0.2f })
            Props.Mesh(mirror, "crown_point", MeshShape.Cone, new Vector3(x, 1.58f, 0.08f), new Vector3(0.13f, x == 0 ? 0.24f : 0.18f, 0.06f), Gold);
    }

    /// <summary>Two spot lamps high on the side walls, each throwing a soft beam onto the podium.</summary>
    private static void Spotlights(Node model)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var lamp = model.Add("spotlight");
            // Low enough to stay under the HUD's band of needs and money at every window shape.
            var at = new Vector3(side * 2.1f, 2.25f, -1f);
            lamp.LocalPosition = at;
            var target = new Vector3(0, PodiumTop, 0);
            var beam = target - at;
            // Tilt the lamp's -Y (its mouth) down along the beam.
            var roll = MathF.Atan2(beam.X, -beam.Y) * 180f / MathF.PI;
            // Pitch compares the beam's depth with its length in the XY plane. For the right-hand
            // lamp the beam is (-2.1, -1.95, 1), which gives a roll of about -47 degrees and a
            // pitch of about -19; the left-hand lamp gets the opposite roll and the same pitch.
            var pitch = -MathF.Atan2(beam.Z, MathF.Sqrt(beam.X * beam.X + beam.Y * beam.Y)) * 180f / MathF.PI;
            lamp.LocalRotation = Props.Euler(new Vector3(pitch, 0, roll));
            Props.Mesh(lamp, "arm", MeshShape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.06f, 0.5f, 0.06f), Ink);
            Props.Mesh(lamp, "can", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.32f, 0.4f, 0.32f), Ink);
            // The can's lower face is at -0.2, so the lens sits 0.001 beyond it to stay in view.
            Props.Mesh(lamp, "lens", MeshShape.Disc, new Vector3(0, -0.201f, 0), new Vector3(0.26f, 1f, 0.26f), WarmLight, emission: 1f);
            var length = beam.Length();
            // A cone's tip is up: the narrow end sits at the lamp, the wide end on the podium.
            var light = lamp.Add("beam");
            // The cone is placed by its centre. Half the length plus 0.2 puts its tip at the can's
            // mouth, and its wide end 0.2 beyond the target; with a length of about 3.03 the
            // centre is near -1.72.
            light.LocalPosition = new Vector3(0, -length / 2 - 0.2f, 0);
            light.LocalScale = new Vector3(1.3f, length, 1.3f);
            // The low alpha lets the podium and the dog show through the beam.
            light.AddComponent(new MeshRenderer { Shape = MeshShape.Cone, Material = new Material(WarmLight.WithAlpha(0.14f), 1f, 0f) });
        }
    }

    /// <summary>A rail of garments on hangers along the left of the back wall.</summary>
    private static void ClothesRail(Node model)
    {
        var rail = model.Add("clothes_rail");
        rail.LocalPosition = new Vector3(-3.1f, 0, -1.7f);
        foreach (var x in new[] { -1f, 1f })
        {
            Props.Mesh(rail, "stand", MeshShape.Cylinder, new Vector3(x, 0.95f, 0), new Vector3(0.07f, 1.9f, 0.07f), Gold);
            Props.Mesh(rail, "foot", MeshShape.Capsule, new Vector3(x, 0.04f, 0), new Vector3(0.08f, 0.6f, 0.08f), Gold, 0.3f, euler: new Vector3(90, 0, 0));
        }
        Props.Mesh(rail, "bar", MeshShape.Capsule, new Vector3(0, 1.9f, 0), new Vector3(0.07f, 2.1f, 0.07f), Gold, euler: new Vector3(0, 0, 90));
        // The number of colours sets the number of hangers. Six fill the bar, from -0.8 to 0.8
        // between stands at -1 and 1; a seventh would hang at 1.12, outside the stand.
        var garments = new[] { Coral, Sky, Lemon, Mint, Lilac, Color.Hex("#FF9F43") };
        for (var i = 0; i < garments.Length; i++)
        {
            var hanger = rail.Add("hanger");
            // Every second hanger is 0.02 further forward, so neighbouring garments are not lined
            // up in depth.
            hanger.LocalPosition = new Vector3(-0.8f + i * 0.32f, 1.9f, 0.02f * (i % 2));
            // Turned 60 degrees, a shirt 0.42 wide takes up only about 0.21 along the bar, plus a
            // little for its thickness, and so fits the 0.32 spacing while still showing its
            // front.
            hanger.LocalRotation = Props.Euler(new Vector3(0, 60, 0));
            Props.Mesh(hanger, "hook", MeshShape.Torus, new Vector3(0, -0.02f, 0), new Vector3(0.1f, 0.3f, 0.1f), Ink, euler: new Vector3(90, 0, 0));
            Props.Mesh(hanger, "shoulders", MeshShape.Capsule, new Vector3(0, -0.12f, 0), new Vector3(0.03f, 0.44f, 0.03f), Ink, euler: new Vector3(0, 0, 90));
            var color = garments[i];
            // Picks every third garment, here indexes 2 and 5, as a dress; 0, 1, 3 and 4 become
            // shirts. The sleeves below are added to both kinds.
            if (i % 3 == 2)
                // A little dress: a cone skirt under a bodice.
                Props.Mesh(hanger, "dress", MeshShape.Cone, new Vector3(0, -0.5f, 0), new Vector3(0.5f, 0.7f, 0.12f), color);
            else
                Props.Mesh(hanger, "shirt", MeshShape.RoundedBox, new Vector3(0, -0.42f, 0), new Vector3(0.42f, 0.56f, 0.09f), color);
            // The side sets both the offset and the sign of the tilt, so the lower end of each
            // sleeve swings away from the body. The darker shade sets the sleeves off from the
            // garment.
            foreach (var side in new[] { -1f, 1f })
                Props.Mesh(hanger, "sleeve", MeshShape.Capsule, new Vector3(side * 0.24f, -0.24f, 0), new Vector3(0.12f, 0.26f, 0.09f), color.Scale(0.92f),
                    euler: new Vector3(0, 0, side * 40));
        }
    }

    /// <summary>Two wall shelves of hats above the shoe rack.</summary>
    private static void HatShelf(Node model)
    {
        var shelf = model.Add("hat_shelf");
        shelf.LocalPosition = new Vector3(-1.35f, 0, Box.BackZ + 0.2f);
        // The boards' tops come out at 1.585 and 2.385. The hats below have literal heights chosen
        // for these, so moving a board means moving its hats too.
        foreach (var y in new[] { 1.55f, 2.35f })
        {
            Props.Mesh(shelf, "board", MeshShape.RoundedBox, new Vector3(0, y, 0), new Vector3(1.1f, 0.07f, 0.36f), Colors.Trim);
            foreach (var x in new[] { -0.4f, 0.4f })
                Props.Mesh(shelf, "bracket", MeshShape.RoundedBox, new Vector3(x, y - 0.1f, -0.08f), new Vector3(0.06f, 0.16f, 0.18f), Gold);
        }
        // Lower shelf: a top hat and a cap; upper: a party hat and a beret.
        Props.Mesh(shelf, "tophat_brim", MeshShape.Cylinder, new Vector3(-0.25f, 1.61f, 0), new Vector3(0.36f, 0.03f, 0.36f), Ink);
        Props.Mesh(shelf, "tophat", MeshShape.Cylinder, new Vector3(-0.25f, 1.76f, 0), new Vector3(0.24f, 0.3f, 0.24f), Ink);
        // Slightly wider than the hat, 0.245 against 0.24, or the band would vanish inside it.
        Props.Mesh(shelf, "tophat_band", MeshShape.Cylinder, new Vector3(-0.25f, 1.66f, 0), new Vector3(0.245f, 0.06f, 0.245f), Coral);
        Props.Mesh(shelf, "cap", MeshShape.Sphere, new Vector3(0.25f, 1.6f, 0), new Vector3(0.3f, 0.26f, 0.3f), Sky);
        Props.Mesh(shelf, "cap_peak", MeshShape.Disc, new Vector3(0.25f, 1.6f, 0.16f), new Vector3(0.26f, 1f, 0.2f), Sky.Scale(0.85f));
        Props.Mesh(shelf, "party_hat", MeshShape.Cone, new Vector3(-0.25f, 2.56f, 0), new Vector3(0.24f, 0.36f, 0.24f), Lemon);
        Props.Mesh(shelf, "party_pompom", MeshShape.Sphere, new Vector3(-0.25f, 2.76f, 0), new Vector3(0.08f), Coral);
        Props.Mesh(shelf, "beret", MeshShape.Sphere, new Vector3(0.25f, 2.44f, 0), new Vector3(0.36f, 0.14f, 0.32f), Coral, euler: new Vector3(0, 0, 10));
        Props.Mesh(shelf, "beret_stalk", MeshShape.Cylinder, new Vector3(0.27f, 2.52f, 0), new Vector3(0.03f, 0.06f, 0.03f), Coral);
    }

    /// <summary>
    /// A cushioned bench with a low shelf of shoes, at the same X as the hat shelf so the two read
    /// as one column. The cushion sinks 0.01 into the bench and the legs 0.01 into its underside,
    /// which hides the joints.
    /// </summary>
    private static void ShoeRack(Node model)
    {
        var rack = model.Add("shoe_rack");
        rack.LocalPosition = new Vector3(-1.35f, 0, Box.BackZ + 0.3f);
        Props.Mesh(rack, "bench", MeshShape.RoundedBox, new Vector3(0, 0.45f, 0), new Vector3(1.2f, 0.08f, 0.42f), Colors.Trim, 0.7f);
        Props.Mesh(rack, "cushion", MeshShape.RoundedBox, new Vector3(0, 0.52f, 0), new Vector3(1.12f, 0.08f, 0.38f), Lilac);
        foreach (var x in new[] { -0.55f, 0.55f })
            Props.Mesh(rack, "leg", MeshShape.Cylinder, new Vector3(x, 0.21f, 0), new Vector3(0.06f, 0.42f, 0.06f), Gold);
        Props.Mesh(rack, "shelf", MeshShape.RoundedBox, new Vector3(0, 0.12f, 0), new Vector3(1.1f, 0.04f, 0.38f), Colors.Trim);
        var pairs = new[] { Coral, Mint, Sky };
        // Pairs are centred at -0.35, 0 and 0.35, with a shoe 0.06 to either side; the last pair
        // lies at 0.29 and 0.41. Laid along Z, each shoe is 0.1 high, so a centre at 0.19 rests it
        // on the shelf's top at 0.14.
        for (var i = 0; i < pairs.Length; i++)
            foreach (var dx in new[] { -0.06f, 0.06f })
                Props.Mesh(rack, "shoe", MeshShape.Capsule, new Vector3(-0.35f + i * 0.35f + dx, 0.19f, 0.02f), new Vector3(0.09f, 0.22f, 0.1f), pairs[i],
                    euler: new Vector3(90, 0, 0));
    }

    /// <summary>The plain right side: a pouf and a tall plant.</summary>
    private static void RightCorner(Node model)
    {
        Plant(model, "plant", new Vector3(3.7f, 0, -1.7f), 1.8f, Colors.Trim, Color.Hex("#5BB37A"));
        var pouf = model.Add("pouf");
        pouf.LocalPosition = new Vector3(2.6f, 0, -0.6f);
        // The seat's top is at 0.44, the height at which the button and seam are centred, so each
        // is half sunk into it.
        Props.Mesh(pouf, "seat", MeshShape.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(0.7f, 0.44f, 0.7f), Mint, 0.45f);
        Props.Mesh(pouf, "button", MeshShape.Sphere, new Vector3(0, 0.44f, 0), new Vector3(0.08f, 0.04f, 0.08f), Gold);
        Props.Mesh(pouf, "seam", MeshShape.Torus, new Vector3(0, 0.44f, 0), new Vector3(0.72f, 0.3f, 0.72f), Mint.Scale(0.88f));
    }
}
