/*
 * Builds the feeding room out of primitive meshes and gives it the animation clips that play on
 * them. Build is the entry point: it makes the room's nodes, runs one builder per piece of
 * furniture under the shared model node, and finally attaches the clips that States returns. The
 * clips address nodes by name path below that model, such as "juicer/jar/lid", and their move keys
 * hold full local positions, so names, nesting and rest positions in the builders must agree with
 * the strings and numbers in States. Furniture is placed from RoomSpots plus Anchor, while walls
 * and wall-hung pieces take their planes from Box.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.RoomKit;

namespace Pawhouse;

/// <summary>
/// The food room: mint walls over white and mint tiles, the coral fridge on the dog's right, the
/// counter with the juicer and the microwave on its left, and the feeding mat with the bowl right in
/// front of the dog's nose.
/// </summary>
public static class FoodRoomScene
{
    public const string ModelName = "Nestra2_Chufang";
    public const string BingXiang = "Food_bingxiang";
    public const string ZhaZhiJi = "Food_zhazhiji";
    public const string WeiBoLu = "Food_weibolu";

    /// <summary>
    /// Names the door node and also forms the path of the magnets track in States, so the two stay
    /// in step through this constant.
    /// </summary>
    public const string FridgeDoor = "Nestra2_Chufang_bingxiang_2";
    /// <summary>
    /// Close and Open name two empty nodes on the door's hinge that record its shut and open poses.
    /// </summary>
    public const string FridgeClose = "Close";
    public const string FridgeOpen = "Open";
    /// <summary>
    /// States spells this name out inside the path "microwave/weiboli/plate", so a change here must
    /// be repeated there.
    /// </summary>
    public const string MicrowaveLight = "weiboli";
    /// <summary>
    /// Used both to create the dish and as the path of the eating clip's two tracks.
    /// </summary>
    public const string Bowl = "Bowl";
    public const string AllFoods = "AllFoods";

    /// <summary>How far the fridge door swings open about its hinge, in degrees (towards the camera).</summary>
    public const float FridgeOpenYaw = -105f;

    /// <summary>
    /// Besides the shell, floor tiles and camera, the Trim colour also feeds the backsplash grout,
    /// the counter plinth and the fruit picture, so altering it recolours those as well.
    /// </summary>
    public static readonly RoomPalette Look = new(
        Wall: Color.Hex("#BFEBDB"), WallLow: Color.Hex("#F5FCF9"), Floor: Color.Hex("#F5FCF9"), FloorAlt: Color.Hex("#8FD9C0"),
        Trim: Color.Hex("#6CC7A8"), Background: Color.Hex("#BFEBDB"), Sky: Color.Hex("#F2FFF9"), Ground: Color.Hex("#9ED8C4"));

    /// <summary>Where the dog stands; the furniture stands around it at the room's spots.</summary>
    private static readonly Vector3 Anchor = Vector3.Zero;

    /// <summary>
    /// The fridge's depth, the counter's right end and back, the cupboards and the decor read this
    /// box's sides, so they follow when it changes. The backsplash takes only its depth from here;
    /// its X range is written out as numbers.
    /// </summary>
    private static readonly RoomBox Box = new(8.6f, -2.45f, 3.4f, 4.4f);

    /// <summary>
    /// Height of the worktop's upper surface: the slab is 0.09 thick and centred 0.045 below this.
    /// The juicer and microwave take their height from RoomSpots and the backsplash starts at a
    /// fixed 0.95, so neither follows a change here.
    /// </summary>
    private const float CounterTop = 0.9f;
    private const float FridgeWidth = 1.15f;
    private const float FridgeDepth = 0.9f;
    /// <summary>
    /// The cookie jar, its lid and the lid's animation keys are offsets from this height and move
    /// with it. The shelves and the food on them stand at fixed heights.
    /// </summary>
    private const float FridgeHeight = 2.15f;

    private static readonly Color Coral = Color.Hex("#FF9E8F");
    private static readonly Color CoralDark = Color.Hex("#E8806F");
    private static readonly Color Cream = Color.Hex("#FFF8EC");
    private static readonly Color Steel = Color.Hex("#C9D3DC");
    private static readonly Color Wood = Color.Hex("#E3B37E");

    /// <summary>
    /// The caller receives the root, while everything built here hangs below model, which is also
    /// the node the clip paths start from.
    /// </summary>
    public static Node Build(Node house)
    {
        var (root, model, _) = Room(house, HomeRooms.FoodRoom, ModelName, Anchor);
        FrontCamera(root, "FoodCamera", Look);

        Shell(model, Box, Look);
        Tiles(model, Box, Look.Floor, Look.FloorAlt, 0.85f);
        Backsplash(model);

        BuildFridge(model, Anchor + RoomSpots.FoodFridge);
        BuildCounter(model);
        BuildJuicer(model, Anchor + RoomSpots.FoodJuicer);
        BuildMicrowave(model, Anchor + RoomSpots.FoodMicrowave);
        BuildMat(model, Anchor + RoomSpots.FoodBowl);
        BuildDecor(model);

        // Left empty here, with its origin at the dog's standing point, so food added under it is
        // positioned relative to the dog.
        var foods = model.Add(AllFoods);
        foods.LocalPosition = Anchor;

        // Comes last, when the nodes that the clip paths name have been created.
        AddStates(model, States());
        return root;
    }

    /// <summary>Small white tiles with mint grout behind the counter.</summary>
    private static void Backsplash(Node model)
    {
        var tiles = model.Add("backsplash");
        const float tile = 0.3f;
        var grout = Look.Trim.Scale(1.15f);
        // The slab covers X 0.9 to 4.3 and Y 0.9 to 1.7, slightly more than the tile grid on each
        // side, so a grout border frames the tiles.
        Props.Mesh(tiles, "grout", MeshShape.Box, new Vector3(2.6f, 1.3f, Box.BackZ + 0.01f), new Vector3(3.4f, 0.8f, 0.02f), grout);
        // Eleven columns at 0.3 and three rows at 0.24 fill X 0.95 to 4.25 and Y 0.95 to 1.67.
        // Each tile is cut 0.03 short of its cell, which leaves the grout visible as the joint.
        // The test on i + j tints tiles along diagonals, 8 of the 33.
        for (var i = 0; i < 11; i++)
            for (var j = 0; j < 3; j++)
                Props.Mesh(tiles, "tile", MeshShape.RoundedBox, new Vector3(0.95f + (i + 0.5f) * tile, 0.95f + (j + 0.5f) * tile * 0.8f, Box.BackZ + 0.03f),
                    new Vector3(tile - 0.03f, tile * 0.8f - 0.03f, 0.03f), (i + j) % 4 == 0 ? Color.Hex("#DDF5EC") : Color.White);
    }

    /// <summary>
    /// Only handle.X is used from the spot: it fixes the right side of the body, and the depth is
    /// worked out from the back wall instead.
    /// </summary>
    private static void BuildFridge(Node model, Vector3 handle)
    {
        // The handle side faces the dog; the hinge is on the far side, so the door swings open towards the camera.
        var right = handle.X - 0.05f;
        var left = right - FridgeWidth;
        // Leaves a gap of 0.1 between the wall and the back of the body.
        var front = Box.BackZ + 0.1f + FridgeDepth;
        var fridge = model.Add("fridge");
        // The origin is on the floor in the middle of the footprint, so child heights count from
        // the floor and child Z runs from -halfD at the back to halfD at the front.
        fridge.LocalPosition = new Vector3((left + right) / 2, 0, front - FridgeDepth / 2);
        var halfW = FridgeWidth / 2;
        var halfD = FridgeDepth / 2;
        // A hollow body: back, walls, top and bottom around a lit cavity that the door closes over.
        Props.Mesh(fridge, "back", MeshShape.RoundedBox, new Vector3(0, FridgeHeight / 2, -halfD + 0.2f), new Vector3(FridgeWidth, FridgeHeight, 0.4f), Coral, 1.0f);
        // Each wall is 0.1 thick and centred 0.05 inside the edge, so its outer face lands on the
        // full width. Its depth of 0.86 centred at 0.02 ends at 0.45, flush with the front.
        foreach (var side in new[] { -1f, 1f })
            Props.Mesh(fridge, "wall", MeshShape.RoundedBox, new Vector3(side * (halfW - 0.05f), FridgeHeight / 2, 0.02f), new Vector3(0.1f, FridgeHeight, FridgeDepth - 0.04f), Coral);
        Props.Mesh(fridge, "top", MeshShape.RoundedBox, new Vector3(0, FridgeHeight - 0.05f, 0.02f), new Vector3(FridgeWidth, 0.1f, FridgeDepth - 0.04f), Coral);
        Props.Mesh(fridge, "bottom", MeshShape.RoundedBox, new Vector3(0, 0.1f, 0.02f), new Vector3(FridgeWidth, 0.2f, FridgeDepth - 0.04f), CoralDark);
        // Sits directly on the front face of the 0.4 deep back slab, so the bright panel is seen
        // rather than buried in the coral.
        Props.Mesh(fridge, "inside", MeshShape.Box, new Vector3(0, FridgeHeight / 2, -halfD + 0.41f), new Vector3(FridgeWidth - 0.2f, FridgeHeight - 0.3f, 0.02f), Color.Hex("#EAF8FF"), emission: 0.45f);
        // A node of its own lets the fridge clip scale the glow. Its origin is at floor level, so
        // growing by 1.2 also lifts the glow's centre from 1.29 to about 1.55.
        var inner = fridge.Add("inner_light");
        Glow(inner, "glow", new Vector3(0, FridgeHeight * 0.6f, -0.05f), new Vector3(0.8f, 1.1f, 0.4f), Color.Hex("#DDF4FF"), 0.35f);
        // The food below is placed by hand to rest on these boards: the middle one has its upper
        // face at 1.135, and the milk, centred at 1.3 and 0.34 tall, starts at 1.13. Move a shelf
        // and its food has to move too.
        foreach (var y in new[] { 0.62f, 1.12f, 1.6f })
            Props.Mesh(fridge, "shelf", MeshShape.RoundedBox, new Vector3(0, y, -0.05f), new Vector3(FridgeWidth - 0.22f, 0.03f, 0.6f), Color.White.WithAlpha(0.75f));
        var foods = fridge.Add("foods");
        Props.Mesh(foods, "milk", MeshShape.RoundedBox, new Vector3(-0.25f, 1.3f, 0f), new Vector3(0.16f, 0.34f, 0.16f), Color.White);
        Props.Mesh(foods, "milk_cap", MeshShape.Cylinder, new Vector3(-0.25f, 1.49f, 0f), new Vector3(0.07f, 0.05f, 0.07f), Color.Hex("#5B9BF0"));
        Props.Mesh(foods, "apple", MeshShape.Sphere, new Vector3(0.05f, 1.22f, 0.05f), new Vector3(0.16f), Color.Hex("#F05A5A"));
        Props.Mesh(foods, "apple2", MeshShape.Sphere, new Vector3(0.22f, 1.22f, 0.0f), new Vector3(0.15f), Color.Hex("#8BD450"));
        Props.Mesh(foods, "cheese", MeshShape.Cone, new Vector3(0.12f, 0.7f, 0.05f), new Vector3(0.3f, 0.14f, 0.22f), Color.Hex("#FFD25A"), euler: new Vector3(90, 0, 0));
        Props.Mesh(foods, "drumstick", MeshShape.Capsule, new Vector3(-0.22f, 0.72f, 0.02f), new Vector3(0.16f, 0.3f, 0.16f), Color.Hex("#D9894E"), euler: new Vector3(0, 0, 70));
        Props.Mesh(foods, "jar", MeshShape.Cylinder, new Vector3(0.05f, 1.72f, 0f), new Vector3(0.2f, 0.22f, 0.2f), Color.Hex("#FF7BA6"));
        Props.Mesh(fridge, "feet", MeshShape.RoundedBox, new Vector3(0, 0.02f, halfD - 0.05f), new Vector3(FridgeWidth - 0.1f, 0.04f, 0.08f), Steel);
        // A cookie jar on the top.
        Props.Mesh(fridge, "cookie_jar", MeshShape.Cylinder, new Vector3(0.15f, FridgeHeight + 0.15f, -0.05f), new Vector3(0.34f, 0.3f, 0.34f), Color.Hex("#FFE3B8"));
        // The fridge clip writes this same position as its rest key, so the lid would jump when
        // the clip starts if only one of them changed.
        Props.Mesh(fridge, "cookie_lid", MeshShape.Sphere, new Vector3(0.15f, FridgeHeight + 0.32f, -0.05f), new Vector3(0.36f, 0.14f, 0.36f), Color.Hex("#5B9BF0"));
        // The box runs in Z from the back of the body at -0.45 to 0.57, just past the shut door's
        // leaf at 0.56. It belongs to the body, so it stays put when the door swings.
        Touch(fridge, BingXiang, new Vector3(0, FridgeHeight / 2, 0.06f), new Vector3(FridgeWidth, FridgeHeight, FridgeDepth + 0.12f));

        // Given in model space, because the door and its two pose nodes are children of model and
        // not of fridge. The 0.01 in front of the body makes room for the door's thin inner face.
        var hinge = new Vector3(left + 0.02f, 0, front + 0.01f);
        var closed = model.Add(FridgeClose);
        closed.LocalPosition = hinge;
        // Same hinge point as the closed pose, with only the yaw different. At -105 degrees the
        // free edge goes 15 degrees beyond pointing straight out. The clips in States do not turn
        // the door themselves.
        var open = model.Add(FridgeOpen);
        open.LocalPosition = hinge;
        open.LocalRotation = Props.Euler(new Vector3(0, FridgeOpenYaw, 0));
        var door = model.Add(FridgeDoor);
        door.LocalPosition = hinge;
        // With the hinge set in by 0.02, this leaves the same 0.02 margin on the handle side. The
        // door's parts start at X 0, the hinge line, so turning the door node swings them about
        // that edge.
        var width = FridgeWidth - 0.04f;
        Props.Mesh(door, "leaf", MeshShape.RoundedBox, new Vector3(width / 2, FridgeHeight / 2 + 0.05f, 0.05f), new Vector3(width, FridgeHeight - 0.12f, 0.1f), Coral);
        Props.Mesh(door, "inner_face", MeshShape.Box, new Vector3(width / 2, FridgeHeight / 2 + 0.05f, -0.005f), new Vector3(width - 0.14f, FridgeHeight - 0.3f, 0.01f), Color.Hex("#FFE9E4"));
        Props.Mesh(door, "seam", MeshShape.RoundedBox, new Vector3(width / 2, 1.45f, 0.105f), new Vector3(width - 0.1f, 0.03f, 0.02f), CoralDark);
        Props.Mesh(door, "handle", MeshShape.Capsule, new Vector3(width - 0.1f, 1.15f, 0.15f), new Vector3(0.06f, 0.55f, 0.06f), Steel);
        Props.Mesh(door, "handle_top", MeshShape.Capsule, new Vector3(width - 0.1f, 1.85f, 0.15f), new Vector3(0.06f, 0.28f, 0.06f), Steel);
        // Grouped so that one track can jolt them together. The group is centred across the leaf
        // but starts at floor level, so squashing Y to 0.92 also slides them down: the star drops
        // from 1.65 to about 1.52.
        var magnets = door.Add("magnets");
        magnets.LocalPosition = new Vector3(width / 2, 0, 0.11f);
        Props.Mesh(magnets, "drawing", MeshShape.Box, new Vector3(-0.12f, 0.95f, 0), new Vector3(0.36f, 0.3f, 0.01f), Color.White, euler: new Vector3(0, 0, 6));
        Props.Mesh(magnets, "drawing_sun", MeshShape.Sphere, new Vector3(-0.04f, 1.02f, 0.01f), new Vector3(0.08f, 0.08f, 0.01f), Color.Hex("#FFD25A"), euler: new Vector3(0, 0, 6));
        Props.Mesh(magnets, "drawing_dog", MeshShape.Sphere, new Vector3(-0.18f, 0.9f, 0.01f), new Vector3(0.14f, 0.1f, 0.01f), Color.Hex("#C98A55"), euler: new Vector3(0, 0, 6));
        Props.Mesh(magnets, "magnet_heart", MeshShape.Sphere, new Vector3(-0.12f, 1.1f, 0.02f), new Vector3(0.08f, 0.08f, 0.04f), Color.Hex("#FF5A7A"));
        Props.Mesh(magnets, "magnet_star", MeshShape.Sphere, new Vector3(-0.2f, 1.65f, 0.02f), new Vector3(0.12f, 0.12f, 0.05f), Color.Hex("#FFD25A"));
        Props.Mesh(magnets, "magnet_leaf", MeshShape.Sphere, new Vector3(0.05f, 1.7f, 0.02f), new Vector3(0.14f, 0.08f, 0.05f), Color.Hex("#4CC38A"), euler: new Vector3(0, 0, 30));
    }

    /// <summary>
    /// The run starts 0.55 left of the juicer, ends at the right wall and reaches 0.35 in front of
    /// the juicer, so moving the juicer's spot resizes the whole counter.
    /// </summary>
    private static void BuildCounter(Node model)
    {
        var left = RoomSpots.FoodJuicer.X + Anchor.X - 0.55f;
        var right = Box.Right;
        var back = Box.BackZ;
        var front = Anchor.Z + RoomSpots.FoodJuicer.Z + 0.35f;
        var counter = model.Add("counter");
        var cx = (left + right) / 2;
        var cz = (back + front) / 2;
        // Reaches from 0.04 to 0.84 while the worktop starts at 0.81, so the two overlap and no
        // gap shows between them.
        Props.Mesh(counter, "cabinet", MeshShape.RoundedBox, new Vector3(cx, (CounterTop - 0.1f) / 2 + 0.04f, cz - 0.03f), new Vector3(right - left, CounterTop - 0.1f, front - back - 0.06f), Cream, 0f);
        Props.Mesh(counter, "plinth", MeshShape.Box, new Vector3(cx, 0.04f, cz - 0.1f), new Vector3(right - left - 0.1f, 0.08f, front - back - 0.2f), Look.Trim);
        Props.Mesh(counter, "top", MeshShape.RoundedBox, new Vector3(cx, CounterTop - 0.045f, cz), new Vector3(right - left + 0.08f, 0.09f, front - back + 0.04f), Wood);
        // Picks the whole number of doors nearest to 0.75 wide, then stretches them to fill the
        // run: 3.2 gives 4.27, so 4 doors of 0.8. A run of 0.375 or less rounds to no doors; w is
        // then unusable, but the loop does not run.
        var doors = (int)MathF.Round((right - left) / 0.75f);
        var w = (right - left) / doors;
        for (var i = 0; i < doors; i++)
        {
            var x = left + (i + 0.5f) * w;
            Props.Mesh(counter, "door", MeshShape.RoundedBox, new Vector3(x, 0.45f, front - 0.05f), new Vector3(w - 0.06f, 0.6f, 0.04f), Color.Hex("#9FE0CB"));
            // Even doors have the knob on the right and odd ones on the left, so they read as
            // pairs opening from the middle. The offset scales with the door: 0.22 becomes about
            // 0.235 at a width of 0.8.
            Props.Mesh(counter, "knob", MeshShape.Sphere, new Vector3(x + (i % 2 == 0 ? 0.22f : -0.22f) * w / 0.75f, 0.62f, front - 0.01f), new Vector3(0.06f), Cream);
        }
        // A sink at the far end with its tap.
        var sink = counter.Add("sink");
        // The origin lies on the worktop surface. The basin is a thin plate laid on it, its top at
        // 0.015, and the drain disc sits just above that at 0.02 so it is not hidden.
        sink.LocalPosition = new Vector3(right - 0.6f, CounterTop, back + 0.55f);
        Props.Mesh(sink, "basin", MeshShape.RoundedBox, new Vector3(0, 0.005f, 0), new Vector3(0.7f, 0.02f, 0.5f), Steel);
        Props.Mesh(sink, "hole", MeshShape.Disc, new Vector3(0, 0.02f, 0), new Vector3(0.08f, 1, 0.08f), Color.Hex("#7A8794"));
        Props.Mesh(sink, "tap", MeshShape.Capsule, new Vector3(0, 0.2f, -0.3f), new Vector3(0.06f, 0.4f, 0.06f), Steel);
        Props.Mesh(sink, "spout", MeshShape.Capsule, new Vector3(0, 0.38f, -0.2f), new Vector3(0.05f, 0.24f, 0.05f), Steel, euler: new Vector3(90, 0, 0));

        // Wall cupboards over the counter.
        var cupboards = model.Add("cupboards");
        // Always three, 0.85 wide at a pitch of 0.9, so a gap of 0.05 shows between them. Unlike
        // the doors below, their number does not adapt to the counter's length.
        for (var i = 0; i < 3; i++)
        {
            var x = left + 0.55f + i * 0.9f;
            Props.Mesh(cupboards, "cupboard", MeshShape.RoundedBox, new Vector3(x, 2.35f, back + 0.22f), new Vector3(0.85f, 0.75f, 0.42f), Cream);
            Props.Mesh(cupboards, "front", MeshShape.RoundedBox, new Vector3(x, 2.35f, back + 0.44f), new Vector3(0.75f, 0.65f, 0.03f), Color.Hex("#9FE0CB"));
            Props.Mesh(cupboards, "knob", MeshShape.Sphere, new Vector3(x + 0.28f, 2.1f, back + 0.47f), new Vector3(0.06f), Cream);
        }
    }

    private static void BuildJuicer(Node model, Vector3 spot)
    {
        var juicer = model.Add("juicer");
        juicer.LocalPosition = spot;
        // Applies to every child, including the touch box, so the sizes below are before scaling:
        // the 0.34 wide base ends up about 0.46 wide.
        juicer.LocalScale = new Vector3(1.35f);
        var body = Color.Hex("#FFB347");
        Props.Mesh(juicer, "base", MeshShape.RoundedBox, new Vector3(0, 0.1f, 0), new Vector3(0.34f, 0.2f, 0.3f), body);
        // The cap is centred on this node at the base's front face, so when the clip flattens its
        // Z the button sinks in place.
        var button = juicer.Add("button");
        button.LocalPosition = new Vector3(0, 0.1f, 0.15f);
        Props.Mesh(button, "cap", MeshShape.Sphere, Vector3.Zero, new Vector3(0.07f, 0.07f, 0.03f), Color.Hex("#F05A5A"), emission: 0.4f);
        // The pivot is at the top of the base, where the jar stands, so the clip's shaking tips
        // the jar about its foot.
        var jar = juicer.Add("jar");
        jar.LocalPosition = new Vector3(0, 0.2f, 0);
        // The juice rises from the jar's floor, so it scales about there.
        var juice = jar.Add("juice");
        // Centred at half its own height so that its underside is at the node's zero. The clip's
        // largest stretch of 1.35 raises the surface from 0.2 to 0.27, still below the lid's
        // underside at 0.315.
        Props.Mesh(juice, "level", MeshShape.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.22f, 0.2f, 0.22f), Color.Hex("#FF9F43"), emission: 0.15f);
        Props.Mesh(jar, "blade", MeshShape.RoundedBox, new Vector3(0, 0.03f, 0), new Vector3(0.16f, 0.015f, 0.04f), Steel);
        Props.Mesh(jar, "glass", MeshShape.Cylinder, new Vector3(0, 0.16f, 0), new Vector3(0.27f, 0.32f, 0.27f), Color.Hex("#E8FBFF").WithAlpha(0.45f));
        Props.Mesh(jar, "handle", MeshShape.Torus, new Vector3(-0.16f, 0.17f, 0), new Vector3(0.16f, 0.45f, 0.2f), Color.Hex("#E8FBFF").WithAlpha(0.7f), euler: new Vector3(90, 0, 90));
        // States repeats this height as the lid's rest key, so change both together.
        Props.Mesh(jar, "lid", MeshShape.Cylinder, new Vector3(0, 0.34f, 0), new Vector3(0.29f, 0.05f, 0.29f), body.Scale(0.9f));
        Props.Mesh(jar, "lid_knob", MeshShape.Sphere, new Vector3(0, 0.38f, 0), new Vector3(0.08f), body.Scale(0.9f));
        Props.Mesh(juicer, "orange", MeshShape.Sphere, new Vector3(0.3f, 0.09f, 0.1f), new Vector3(0.17f), Color.Hex("#FF9F43"));
        Props.Mesh(juicer, "orange_leaf", MeshShape.Sphere, new Vector3(0.3f, 0.18f, 0.1f), new Vector3(0.06f, 0.02f, 0.04f), Color.Hex("#4CC38A"));
        Touch(juicer, ZhaZhiJi, new Vector3(0.05f, 0.3f, 0), new Vector3(0.5f, 0.62f, 0.36f));
    }

    private static void BuildMicrowave(Node model, Vector3 spot)
    {
        var microwave = model.Add("microwave");
        // The origin is in the middle of the underside, so the clip's squash and stretch keeps the
        // microwave standing on the counter.
        microwave.LocalPosition = spot;
        const float w = 0.94f, h = 0.58f, d = 0.6f;
        var shell = Color.Hex("#FFFFFF");
        Props.Mesh(microwave, "body", MeshShape.RoundedBox, new Vector3(0, h / 2, 0), new Vector3(w, h, d), shell);
        Props.Mesh(microwave, "glass", MeshShape.RoundedBox, new Vector3(-0.1f, h / 2, d / 2), new Vector3(0.52f, 0.36f, 0.02f), Color.Hex("#39414F"));
        Props.Mesh(microwave, "panel", MeshShape.RoundedBox, new Vector3(0.3f, h / 2, d / 2), new Vector3(0.18f, 0.42f, 0.02f), Color.Hex("#DDEAF2"));
        Props.Mesh(microwave, "display", MeshShape.RoundedBox, new Vector3(0.3f, h / 2 + 0.12f, d / 2 + 0.012f), new Vector3(0.13f, 0.06f, 0.01f), Color.Hex("#7CFF9A"), emission: 0.8f);
        // The pivot is the knob's centre; the mark is set off from it, which is what makes the
        // turning visible.
        var dial = microwave.Add("dial");
        dial.LocalPosition = new Vector3(0.3f, h / 2 - 0.04f, d / 2 + 0.02f);
        Props.Mesh(dial, "knob", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.1f, 0.03f, 0.1f), Color.Hex("#FF9F43"), euler: new Vector3(90, 0, 0));
        Props.Mesh(dial, "mark", MeshShape.RoundedBox, new Vector3(0, 0.03f, 0.02f), new Vector3(0.015f, 0.04f, 0.01f), Color.White);
        Props.Mesh(microwave, "button", MeshShape.RoundedBox, new Vector3(0.3f, h / 2 - 0.15f, d / 2 + 0.012f), new Vector3(0.1f, 0.04f, 0.015f), Color.Hex("#F05A5A"));
        foreach (var x in new[] { -w / 2 + 0.1f, w / 2 - 0.1f })
            Props.Mesh(microwave, "foot", MeshShape.Cylinder, new Vector3(x, 0.01f, 0.15f), new Vector3(0.06f, 0.02f, 0.06f), Color.Hex("#7A8794"));

        // The warm light behind the glass while it runs, with the plate turning in it.
        var light = microwave.Add(MicrowaveLight);
        // The front is built in thin layers: the glass ends 0.31 from the centre, the lit pane
        // fills 0.31 to 0.318, and the plate is centred at 0.32. Change one depth and a layer may
        // vanish behind another.
        light.LocalPosition = new Vector3(-0.1f, h / 2, d / 2 + 0.014f);
        Props.Mesh(light, "lit", MeshShape.RoundedBox, Vector3.Zero, new Vector3(0.48f, 0.32f, 0.008f), Color.Hex("#FFE49A"), emission: 0.9f);
        // Kept as a separate node so that the clip can narrow the dish and cup together about
        // their shared centre.
        var plate = light.Add("plate");
        plate.LocalPosition = new Vector3(0, -0.1f, 0.006f);
        Props.Mesh(plate, "dish", MeshShape.Sphere, Vector3.Zero, new Vector3(0.3f, 0.05f, 0.01f), Color.Hex("#F5C76A"), emission: 0.5f);
        Props.Mesh(plate, "cup", MeshShape.RoundedBox, new Vector3(0, 0.06f, 0.002f), new Vector3(0.1f, 0.1f, 0.01f), Color.Hex("#E89A4E"), emission: 0.3f);
        Glow(light, "glow", new Vector3(0, 0, 0.05f), new Vector3(0.75f, 0.55f, 0.2f), Color.Hex("#FFE49A"), 0.35f);
        // Starts dark. The microwave clip only scales the plate and does not activate this node,
        // so the light must be switched on for that motion to be seen.
        light.SetActive(false);
        Touch(microwave, WeiBoLu, new Vector3(0, h / 2, 0.02f), new Vector3(w, h, d + 0.06f));
    }

    private static void BuildMat(Node model, Vector3 bowl)
    {
        // A bone-shaped mat under the bowl and a water bowl beside it.
        var mat = model.Add("feeding_mat");
        // Shifted right of the food bowl so that both bowls fit: relative to the mat the food bowl
        // is at -0.22 and the water at 0.33.
        mat.LocalPosition = new Vector3(bowl.X + 0.22f, 0, bowl.Z + 0.05f);
        var matColor = Color.Hex("#FFB7C9");
        Props.Mesh(mat, "middle", MeshShape.RoundedBox, new Vector3(0, 0.012f, 0), new Vector3(1.1f, 0.024f, 0.48f), matColor);
        // The corner discs have a radius of 0.18, so they reach 0.34 in Z where the middle piece
        // stops at 0.24. Those lobes give the bone its ends.
        foreach (var x in new[] { -0.58f, 0.58f })
            foreach (var z in new[] { -0.16f, 0.16f })
                Props.Mesh(mat, "knob", MeshShape.Cylinder, new Vector3(x, 0.012f, z), new Vector3(0.36f, 0.024f, 0.36f), matColor);

        // A direct child of model, since the eating clip moves and tilts it by this bare name. The
        // water bowl is a separate node and stays still meanwhile.
        var dish = model.Add(Bowl);
        dish.LocalPosition = bowl;
        var red = Color.Hex("#F05A5A");
        Props.Mesh(dish, "body", MeshShape.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.42f, 0.13f, 0.42f), red, 0.25f);
        Props.Mesh(dish, "foot", MeshShape.Cylinder, new Vector3(0, 0.015f, 0), new Vector3(0.48f, 0.03f, 0.48f), red.Scale(0.85f));
        Props.Mesh(dish, "rim", MeshShape.Torus, new Vector3(0, 0.14f, 0), new Vector3(0.46f, 0.4f, 0.46f), red.Scale(1.1f));
        Props.Mesh(dish, "inside", MeshShape.Disc, new Vector3(0, 0.135f, 0), new Vector3(0.36f, 1, 0.36f), Color.Hex("#FFE9E4"));
        Props.Mesh(dish, "paw", MeshShape.Sphere, new Vector3(0, 0.075f, 0.21f), new Vector3(0.1f, 0.07f, 0.02f), Color.White);

        var water = model.Add("bowl_water");
        water.LocalPosition = bowl + new Vector3(0.55f, 0, 0.05f);
        var blue = Color.Hex("#5B9BF0");
        Props.Mesh(water, "body", MeshShape.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.34f, 0.11f, 0.34f), blue, 0.2f);
        Props.Mesh(water, "rim", MeshShape.Torus, new Vector3(0, 0.12f, 0), new Vector3(0.38f, 0.4f, 0.38f), blue.Scale(1.15f));
        Props.Mesh(water, "water", MeshShape.Disc, new Vector3(0, 0.11f, 0), new Vector3(0.3f, 1, 0.3f), Color.Hex("#BDEBFF"), emission: 0.3f);
    }

    private static void BuildDecor(Node model)
    {
        var back = Box.BackZ;
        Window(model, "window", new Vector3(-0.2f, 2.15f, back), new Vector2(1.3f, 1.0f), Color.White, Color.Hex("#A8DEFF"), Color.Hex("#FFD25A"));
        // Hung 0.01 off the left wall so that it does not share the wall's plane, then turned a
        // quarter about Y to face into the room.
        Picture(model, "picture_fruit", new Vector3(Box.Left + 0.01f, 2.0f, -0.4f), new Vector2(0.6f, 0.6f), Look.Trim, FruitPicture())
            .LocalRotation = Props.Euler(new Vector3(0, 90, 0));
        // A little table with a fruit bowl under the window, and a herb pot on the sill.
        var table = model.Add("side_table");
        table.LocalPosition = new Vector3(-0.2f, 0, back + 0.35f);
        Props.Mesh(table, "top", MeshShape.RoundedBox, new Vector3(0, 0.72f, 0), new Vector3(0.9f, 0.07f, 0.5f), Wood, 0.5f);
        foreach (var x in new[] { -0.38f, 0.38f })
            Props.Mesh(table, "leg", MeshShape.Cylinder, new Vector3(x, 0.35f, 0), new Vector3(0.06f, 0.7f, 0.06f), Wood.Scale(0.85f));
        Props.Mesh(table, "fruit_bowl", MeshShape.Sphere, new Vector3(0, 0.78f, 0), new Vector3(0.5f, 0.2f, 0.36f), Color.Hex("#5B9BF0"));
        Props.Mesh(table, "banana", MeshShape.Capsule, new Vector3(-0.05f, 0.9f, 0), new Vector3(0.08f, 0.34f, 0.08f), Color.Hex("#FFE066"), euler: new Vector3(0, 0, 70));
        Props.Mesh(table, "apple", MeshShape.Sphere, new Vector3(0.12f, 0.9f, 0.03f), new Vector3(0.14f), Color.Hex("#F05A5A"));
        Props.Mesh(table, "grape", MeshShape.Sphere, new Vector3(-0.14f, 0.9f, 0.05f), new Vector3(0.12f), Color.Hex("#9B7BE0"));
        Plant(model, "herbs", new Vector3(0.15f, 1.6f, back + 0.1f), 0.4f, Color.Hex("#FF9E8F"), Color.Hex("#4CC38A"));
        Plant(model, "plant_corner", new Vector3(Box.Left + 0.65f, 0, -1.5f), 1.4f, Color.Hex("#FFD25A"), Color.Hex("#4CC38A"));
        // Hanging utensils on a rail by the cupboards.
        var rail = model.Add("utensils");
        // Placed from the microwave's spot, so the rail and its utensils follow the microwave
        // sideways.
        rail.LocalPosition = new Vector3(RoomSpots.FoodMicrowave.X + Anchor.X + 0.4f, 1.82f, back + 0.06f);
        Props.Mesh(rail, "rail", MeshShape.Capsule, Vector3.Zero, new Vector3(0.04f, 1.3f, 0.04f), Steel, euler: new Vector3(0, 0, 90));
        var tools = new[] { ("#FF9F43", MeshShape.Sphere), ("#5B9BF0", MeshShape.Disc), ("#F05A5A", MeshShape.Sphere) };
        for (var i = 0; i < tools.Length; i++)
        {
            // Gives -0.4, 0 and 0.4, centred on the rail for exactly three tools. A fourth would
            // land at 0.8, beyond the rail's end.
            var x = -0.4f + i * 0.4f;
            Props.Mesh(rail, "hook", MeshShape.Capsule, new Vector3(x, -0.16f, 0.02f), new Vector3(0.025f, 0.3f, 0.025f), Steel);
            Props.Mesh(rail, "utensil", MeshShape.Sphere, new Vector3(x, -0.36f, 0.04f), new Vector3(0.16f, 0.2f, 0.05f), Color.Hex(tools[i].Item1));
        }
    }

    /// <summary>
    /// The cream background covers the full 120 by 120 canvas and therefore comes first; the pale
    /// highlight comes last so that it lies on the red fruit.
    /// </summary>
    private static Sprite FruitPicture() => new Sprite("art_fruit", 120, 120)
        .RoundRect(0, 0, 120, 120, 6, Color.Hex("#FFF8E6"))
        .Circle(44, 70, 24, Color.Hex("#F05A5A")).Circle(78, 72, 22, Color.Hex("#FF9F43"))
        .Ellipse(48, 42, 6, 12, Color.Hex("#4CC38A")).Ellipse(82, 46, 10, 5, Color.Hex("#4CC38A"))
        .Circle(36, 62, 5, Color.White.WithAlpha(0.7f));

    /// <summary>
    /// Makes one clip each for the juicer, the microwave, the fridge and eating. Each track begins
    /// and ends at the node's rest pose, so a clip can finish without leaving a part displaced.
    /// </summary>
    private static IReadOnlyList<AnimationClip> States()
    {
        // The juicer runs while the dog has its paws up on the counter: the button goes down as they land there.
        var (on, off) = (FoodClips.JuicerWatch, FoodClips.JuicerWatch + FoodClips.JuicerWatching);
        // The extra 0.5 covers the settling keys, the last of which fall at off + 0.3. The lid's
        // keys run to on + 1, so JuicerWatching must exceed 0.7 for them to stay in order.
        var juice = new AnimationClip(Animation_Event_Name.Food_Scence_GuoZhiJi, off + 0.5f);
        Scale(juice, "juicer/button", K(0, Vector3.One), K(on, Vector3.One), K(on + 0.12f, new(1, 1, 0.4f)), K(on + 0.3f, Vector3.One));
        // 3600 degrees is ten full turns, and the slowdown to 3960 adds one more. Ending on a
        // multiple of 360 leaves the blade exactly as it started.
        Turn(juice, "juicer/jar/blade", K(0, Vector3.Zero), K(on + 0.1f, Vector3.Zero), K(off - 0.1f, new(0, 3600, 0), Ease.Linear),
            K(off + 0.3f, new(0, 3960, 0), Ease.OutQuad));
        Turn(juice, "juicer/jar", Wave(Vector3.Zero, new(2.5f, 0, 2.5f), 0.12f, on + 0.1f, off));
        Scale(juice, "juicer/jar/juice", K(0, Vector3.One), K(on + 0.1f, Vector3.One), K(on + 0.2f, new(1, 1.25f, 1)), K(off - 0.2f, new(1, 1.35f, 1)),
            K(off + 0.3f, Vector3.One, Ease.OutBack));
        var lid = new Vector3(0, 0.34f, 0);
        // Two small hops of 0.03 and 0.02 near the start, after which the lid rests until the end.
        Move(juice, "juicer/jar/lid", K(0, lid), K(on + 0.1f, lid), K(on + 0.2f, lid + new Vector3(0, 0.03f, 0)), K(on + 0.3f, lid),
            K(on + 0.9f, lid + new Vector3(0, 0.02f, 0)), K(on + 1f, lid), K(off + 0.3f, lid));

        var micro = new AnimationClip(Animation_Event_Name.Food_Scence_WeiBoLu, 5f);
        // Winds up to -270 degrees in the first 0.4, then runs back evenly to zero at 4.6 like a
        // timer. The plate and body waves stop at that same moment.
        Turn(micro, "microwave/dial", K(0, Vector3.Zero), K(0.4f, new(0, 0, -270), Ease.OutBack), K(4.6f, Vector3.Zero, Ease.Linear), K(5f, Vector3.Zero));
        // Seen through the glass, the turning plate narrows and widens.
        Scale(micro, "microwave/weiboli/plate", Wave(Vector3.One, new(0.35f, 0, 0), 1.2f, 0.4f, 4.6f));
        // Y has the opposite sign to X and Z, so the body gets shorter as it gets wider.
        Scale(micro, "microwave", Wave(Vector3.One, new(0.012f, -0.02f, 0.012f), 0.16f, 0.5f, 4.6f));

        // Holds two jolts, one near the start and one after 4.0, with the light swollen in
        // between. They suit a door that opens and shuts, so whatever swings it has to keep to the
        // same times.
        var fridge = new AnimationClip(Animation_Event_Name.Food_Scence_BingXiang, 4.4f);
        Move(fridge, "fridge/cookie_lid", K(0, new(0.15f, FridgeHeight + 0.32f, -0.05f)), K(0.2f, new(0.15f, FridgeHeight + 0.42f, -0.05f), Ease.OutQuad),
            K(0.4f, new(0.15f, FridgeHeight + 0.32f, -0.05f), Ease.InQuad), K(4.0f, new(0.15f, FridgeHeight + 0.32f, -0.05f)),
            K(4.15f, new(0.15f, FridgeHeight + 0.39f, -0.05f), Ease.OutQuad), K(4.3f, new(0.15f, FridgeHeight + 0.32f, -0.05f), Ease.InQuad));
        Scale(fridge, "fridge/inner_light", K(0, Vector3.One), K(0.5f, new(1.2f)), K(3.8f, new(1.2f)), K(4.4f, Vector3.One));
        Scale(fridge, FridgeDoor + "/magnets", K(0, Vector3.One), K(0.3f, new(1.08f, 0.92f, 1)), K(0.6f, Vector3.One, Ease.OutBack),
            K(4.05f, Vector3.One), K(4.2f, new(1.06f, 0.94f, 1)), K(4.4f, Vector3.One));

        // The bowl jiggles under each chomp.
        var bites = new[] { (new Vector3(0.02f, 0.015f, 0.03f), new Vector3(4, 6, 0)), (new(-0.02f, 0.015f, 0.03f), new(4, -6, 0)), (new(0.015f, 0.012f, 0.025f), new(3, 4, 0)) };
        // The last bite starts at FirstBite + 2 * Bite and its final key comes 0.3 later, so the
        // clip outlasts it by Bite + 0.2. The length follows the number of entries in bites.
        var eat = new AnimationClip(Animation_Event_Name.Food_Scence_ChiDongXi, FoodClips.FirstBite + bites.Length * FoodClips.Bite + 0.5f);
        var bowl = Anchor + RoomSpots.FoodBowl;
        // Both tracks open with a rest key at 0 and then grow by three keys per bite. The times
        // stay in ascending order only if FirstBite is above 0 and Bite is above 0.3, the length
        // of one tilt.
        var (moves, turns) = (new List<TrackKey> { K(0, bowl) }, new List<TrackKey> { K(0, Vector3.Zero) });
        for (var i = 0; i < bites.Length; i++)
        {
            var chomp = FoodClips.FirstBite + i * FoodClips.Bite;
            var (shift, tilt) = bites[i];
            // The bowl is back in position 0.2 after the chomp, but the tilt takes 0.3 to level
            // out, so it lands first and then settles.
            moves.AddRange([K(chomp, bowl), K(chomp + 0.1f, bowl + shift), K(chomp + 0.2f, bowl)]);
            turns.AddRange([K(chomp, Vector3.Zero), K(chomp + 0.1f, tilt), K(chomp + 0.3f, Vector3.Zero)]);
        }
        Move(eat, Bowl, moves.ToArray());
        Turn(eat, Bowl, turns.ToArray());
        return new[] { juice, micro, fridge, eat };
    }
}
