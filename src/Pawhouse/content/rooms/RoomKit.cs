using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The colours of one room: upper and lower wall, the two floor tones, the trim (skirting, rails,
/// frames), and what the room's camera clears to and takes its ambient light from.
/// </summary>
public sealed record RoomPalette(Color Wall, Color WallLow, Color Floor, Color FloorAlt, Color Trim, Color Background, Color Sky, Color Ground);

/// <summary>The inside of a room: x from -Width/2 to Width/2, the back wall at BackZ, open towards +Z up to FrontZ.</summary>
public readonly record struct RoomBox(float Width, float BackZ, float FrontZ, float Height)
{
    public float Left => -Width / 2;
    public float Right => Width / 2;
    public float Depth => FrontZ - BackZ;
}

/// <summary>A doorway cut into the back wall: centre x, width and height from the floor.</summary>
public readonly record struct Opening(float X, float Width, float Height);

/// <summary>
/// Shared builders for the rooms of the house: the room's root, model and dog anchor, its camera, the
/// shell (floor, walls with a wainscot, skirting), floor coverings, windows, pictures, plants and rugs,
/// tagged touch colliders, and the room animator with its static "idle" and the room's named states.
/// Furniture stands on y = 0; everything is built from the rounded primitives of <see cref="Props"/>.
/// </summary>
public static class RoomKit
{
    /// <summary>The static state every room model rests in.</summary>
    public const string Idle = "idle";
    public const string AnchorName = "dog_anchor";

    /// <summary>Height of the wainscot's top rail above the floor.</summary>
    public const float RailHeight = 1.05f;

    private const float WallThickness = 0.2f;

    /// <summary>
    /// The room root under the house at the origin (shown), its model as child 0 and the dog anchor
    /// as child 1 at <paramref name="anchor"/> (no rotation or scale).
    /// </summary>
    public static (Node Root, Node Model, Node Anchor) Room(Node house, string rootName, string modelName, Vector3 anchor)
    {
        var root = house.Add(rootName);
        var model = root.Add(modelName);
        var dogAnchor = root.Add(AnchorName);
        dogAnchor.LocalPosition = anchor;
        return (root, model, dogAnchor);
    }

    /// <summary>The room's fixed camera, lit and cleared in the room's palette.</summary>
    public static Camera Camera(Node room, string name, Vector3 eye, Vector3 target, float fov, RoomPalette palette)
    {
        var camera = Props.Camera(room, name, eye, target, fov, palette.Background);
        camera.SkyColor = palette.Sky;
        camera.GroundColor = palette.Ground;
        return camera;
    }

    /// <summary>The camera of the rooms seen straight on from the front, the dog at the middle of the floor.</summary>
    public static Camera FrontCamera(Node room, string name, RoomPalette palette) =>
        Camera(room, name, new Vector3(0, 2.55f, 6.3f), new Vector3(0, 0.95f, -0.6f), 40, palette);

    /// <summary>
    /// Floor slab (just under the floor covering, whose top is y = 0), back wall and both side walls, each
    /// with a two-tone wainscot, a rail and a skirting board. Doorways in <paramref name="openings"/> are left open in the back wall.
    /// </summary>
    public static Node Shell(Node model, RoomBox box, RoomPalette palette, params Opening[] openings)
    {
        var shell = model.Add("shell");
        var t = WallThickness;
        // The slab sits just below the floor covering, so the grooves between planks or tiles show it.
        Props.Mesh(shell, "floor_base", MeshShape.Box, new Vector3(0, -0.23f, (box.BackZ + box.FrontZ) / 2),
            new Vector3(box.Width + 2 * t, 0.4f, box.Depth + t), palette.Floor.Scale(0.8f));

        var backFace = box.BackZ;
        var spans = BackWallSpans(box, openings);
        foreach (var (from, to) in spans)
            WallPanel(shell, "wall_back", new Vector3((from + to) / 2, 0, backFace), to - from, box.Height, 0f, palette);
        // Over each doorway the wall goes on above the lintel.
        foreach (var o in openings)
        {
            var above = box.Height - o.Height;
            Props.Mesh(shell, "wall_lintel", MeshShape.Box, new Vector3(o.X, o.Height + above / 2, backFace - t / 2),
                new Vector3(o.Width, above, t), palette.Wall);
        }
        var sideCentre = (box.BackZ + box.FrontZ) / 2;
        WallPanel(shell, "wall_left", new Vector3(box.Left, 0, sideCentre), box.Depth, box.Height, 90f, palette);
        WallPanel(shell, "wall_right", new Vector3(box.Right, 0, sideCentre), box.Depth, box.Height, -90f, palette);
        // Soft vertical trims hide the corners where the walls meet.
        foreach (var x in new[] { box.Left, box.Right })
            Props.Mesh(shell, "corner", MeshShape.Capsule, new Vector3(x, box.Height / 2, backFace),
                new Vector3(0.14f, box.Height, 0.14f), palette.Trim);
        return shell;
    }

    private static List<(float From, float To)> BackWallSpans(RoomBox box, Opening[] openings)
    {
        var spans = new List<(float, float)>();
        var from = box.Left;
        foreach (var o in openings.OrderBy(o => o.X))
        {
            spans.Add((from, o.X - o.Width / 2));
            from = o.X + o.Width / 2;
        }
        spans.Add((from, box.Right));
        return spans;
    }

    /// <summary>
    /// One straight wall whose inner face passes through <paramref name="face"/>, turned by
    /// <paramref name="yaw"/> degrees (0 faces +Z, 90 faces +X).
    /// </summary>
    private static void WallPanel(Node shell, string name, Vector3 face, float width, float height, float yaw, RoomPalette palette)
    {
        var wall = shell.Add(name);
        wall.LocalPosition = face;
        wall.LocalRotation = Props.Euler(new Vector3(0, yaw, 0));
        var t = WallThickness;
        Props.Mesh(wall, "upper", MeshShape.Box, new Vector3(0, (height + RailHeight) / 2, -t / 2),
            new Vector3(width, height - RailHeight, t), palette.Wall);
        Props.Mesh(wall, "lower", MeshShape.Box, new Vector3(0, RailHeight / 2, -t / 2 + 0.02f),
            new Vector3(width, RailHeight, t), palette.WallLow);
        Props.Mesh(wall, "rail", MeshShape.RoundedBox, new Vector3(0, RailHeight, 0.03f), new Vector3(width, 0.08f, 0.08f), palette.Trim);
        Props.Mesh(wall, "skirting", MeshShape.RoundedBox, new Vector3(0, 0.09f, 0.04f), new Vector3(width, 0.18f, 0.09f), palette.Trim);
    }

    /// <summary>Wooden planks running front to back over the whole floor, in two tones with staggered joints.</summary>
    public static Node Planks(Node model, RoomBox box, Color a, Color b, float plankWidth = 0.5f)
    {
        var floor = model.Add("planks");
        var count = Math.Max(1, (int)MathF.Round(box.Width / plankWidth));
        var width = box.Width / count;
        for (var i = 0; i < count; i++)
        {
            var x = box.Left + (i + 0.5f) * width;
            var split = box.BackZ + box.Depth * (i % 2 == 0 ? 0.35f : 0.65f);
            Plank(floor, x, width, box.BackZ, split, i % 3 == 1 ? b : a);
            Plank(floor, x, width, split, box.FrontZ, i % 3 == 2 ? b : a);
        }
        return floor;
    }

    private static void Plank(Node floor, float x, float width, float from, float to, Color color) =>
        Props.Mesh(floor, "plank", MeshShape.RoundedBox, new Vector3(x, -0.04f, (from + to) / 2), new Vector3(width - 0.015f, 0.08f, to - from - 0.015f), color);

    /// <summary>Square floor tiles in a checkerboard of two colours.</summary>
    public static Node Tiles(Node model, RoomBox box, Color a, Color b, float tile = 0.8f)
    {
        var floor = model.Add("tiles");
        var across = Math.Max(1, (int)MathF.Round(box.Width / tile));
        var deep = Math.Max(1, (int)MathF.Round(box.Depth / tile));
        float w = box.Width / across, d = box.Depth / deep;
        for (var i = 0; i < across; i++)
            for (var j = 0; j < deep; j++)
                Props.Mesh(floor, "tile", MeshShape.RoundedBox,
                    new Vector3(box.Left + (i + 0.5f) * w, -0.03f, box.BackZ + (j + 0.5f) * d),
                    new Vector3(w - 0.025f, 0.06f, d - 0.025f), (i + j) % 2 == 0 ? a : b);
        return floor;
    }

    /// <summary>
    /// A window on a wall facing +Z (turn its node for a side wall): a bright sky with a cloud, a cross
    /// of glazing bars, a sill, and curtains tied back on both sides.
    /// </summary>
    public static Node Window(Node parent, string name, Vector3 centre, Vector2 size, Color frame, Color sky, Color curtain)
    {
        var window = parent.Add(name);
        window.LocalPosition = centre;
        const float border = 0.11f;
        Props.Mesh(window, "backing", MeshShape.RoundedBox, new Vector3(0, 0, 0.02f), new Vector3(size.X + 2 * border, size.Y + 2 * border, 0.06f), frame);
        Props.Mesh(window, "sky", MeshShape.Box, new Vector3(0, 0, 0.055f), new Vector3(size.X, size.Y, 0.01f), sky, emission: 0.55f);
        // Hills and clouds lie under the frame's bars, which hide whatever pokes past the glass.
        Props.Mesh(window, "hill", MeshShape.Sphere, new Vector3(size.X * 0.15f, -size.Y * 0.42f, 0.062f),
            new Vector3(size.X * 0.6f, size.Y * 0.36f, 0.01f), Color.Hex("#9BDB8A"), emission: 0.35f);
        Props.Mesh(window, "hill_far", MeshShape.Sphere, new Vector3(-size.X * 0.25f, -size.Y * 0.45f, 0.06f),
            new Vector3(size.X * 0.5f, size.Y * 0.26f, 0.01f), Color.Hex("#7FCB86"), emission: 0.35f);
        Props.Mesh(window, "cloud", MeshShape.Sphere, new Vector3(-size.X * 0.18f, size.Y * 0.2f, 0.064f),
            new Vector3(size.X * 0.26f, size.Y * 0.14f, 0.01f), Color.White, emission: 0.6f);
        Props.Mesh(window, "cloud_puff", MeshShape.Sphere, new Vector3(-size.X * 0.1f, size.Y * 0.25f, 0.066f),
            new Vector3(size.X * 0.16f, size.Y * 0.14f, 0.01f), Color.White, emission: 0.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Mesh(window, "frame_side", MeshShape.RoundedBox, new Vector3(side * (size.X + border) / 2, 0, 0.085f),
                new Vector3(border, size.Y + 2 * border, 0.05f), frame);
            Props.Mesh(window, "frame_end", MeshShape.RoundedBox, new Vector3(0, side * (size.Y + border) / 2, 0.085f),
                new Vector3(size.X + 2 * border, border, 0.05f), frame);
        }
        Props.Mesh(window, "bar_v", MeshShape.RoundedBox, new Vector3(0, 0, 0.08f), new Vector3(0.06f, size.Y, 0.04f), frame);
        Props.Mesh(window, "bar_h", MeshShape.RoundedBox, new Vector3(0, 0, 0.08f), new Vector3(size.X, 0.06f, 0.04f), frame);
        Props.Mesh(window, "sill", MeshShape.RoundedBox, new Vector3(0, -size.Y / 2 - 0.13f, 0.1f), new Vector3(size.X + 0.4f, 0.08f, 0.22f), frame);
        Props.Mesh(window, "rod", MeshShape.Capsule, new Vector3(0, size.Y / 2 + 0.2f, 0.14f),
            new Vector3(0.05f, size.X + 0.9f, 0.05f), frame.Scale(0.8f), euler: new Vector3(0, 0, 90));
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (size.X / 2 + 0.17f);
            Props.Mesh(window, "curtain", MeshShape.Capsule, new Vector3(x, 0.02f, 0.16f), new Vector3(0.26f, size.Y + 0.35f, 0.1f), curtain);
            Props.Mesh(window, "curtain_tie", MeshShape.Torus, new Vector3(x, -size.Y * 0.12f, 0.17f), new Vector3(0.3f, 0.3f, 0.16f), curtain.Scale(0.78f),
                euler: new Vector3(90, 0, 0));
        }
        return window;
    }

    /// <summary>A framed picture on a wall facing +Z.</summary>
    public static Node Picture(Node parent, string name, Vector3 centre, Vector2 size, Color frame, Sprite art)
    {
        var picture = parent.Add(name);
        picture.LocalPosition = centre;
        Props.Mesh(picture, "frame", MeshShape.RoundedBox, new Vector3(0, 0, 0.03f), new Vector3(size.X + 0.14f, size.Y + 0.14f, 0.06f), frame);
        Props.Mesh(picture, "art", MeshShape.Quad, new Vector3(0, 0, 0.065f), new Vector3(size.X, size.Y, 1), Color.White, emission: 0.15f)
            .GetComponent<MeshRenderer>()!.Texture = art;
        return picture;
    }

    /// <summary>A potted plant standing on <paramref name="floor"/>: a round pot with a rim and a fan of leaves, about <paramref name="height"/> tall.</summary>
    public static Node Plant(Node parent, string name, Vector3 floor, float height, Color pot, Color leaf)
    {
        var plant = parent.Add(name);
        plant.LocalPosition = floor;
        var s = height;
        Props.Mesh(plant, "pot", MeshShape.Cylinder, new Vector3(0, 0.17f * s, 0), new Vector3(0.32f * s, 0.34f * s, 0.32f * s), pot, 0.25f * s);
        Props.Mesh(plant, "rim", MeshShape.Torus, new Vector3(0, 0.34f * s, 0), new Vector3(0.38f * s, 0.3f * s, 0.38f * s), pot.Scale(0.85f));
        Props.Mesh(plant, "soil", MeshShape.Disc, new Vector3(0, 0.33f * s, 0), new Vector3(0.3f * s, 1, 0.3f * s), Color.Hex("#6B4A35"));
        var leaves = new[] { (0f, 0f), (60f, 25f), (130f, 30f), (200f, 22f), (270f, 28f), (330f, 18f) };
        foreach (var (yaw, tilt) in leaves)
        {
            var stem = plant.Add("leaf");
            stem.LocalPosition = new Vector3(0, 0.34f * s, 0);
            stem.LocalRotation = Props.Euler(new Vector3(tilt, yaw, 0));
            var tall = tilt == 0 ? 0.62f : 0.5f;
            Props.Mesh(stem, "blade", MeshShape.Sphere, new Vector3(0, tall * s / 2, 0), new Vector3(0.16f * s, tall * s, 0.07f * s),
                tilt == 0 ? leaf.Scale(1.1f) : leaf);
        }
        return plant;
    }

    /// <summary>An oval rug lying on the floor with a contrasting border.</summary>
    public static Node Rug(Node parent, string name, Vector3 centre, Vector2 size, Color color, Color border)
    {
        var rug = parent.Add(name);
        rug.LocalPosition = centre;
        Props.Mesh(rug, "base", MeshShape.Cylinder, new Vector3(0, 0.008f, 0), new Vector3(size.X, 0.016f, size.Y), border);
        Props.Mesh(rug, "field", MeshShape.Cylinder, new Vector3(0, 0.012f, 0), new Vector3(size.X - 0.24f, 0.018f, size.Y - 0.24f), color);
        return rug;
    }

    /// <summary>
    /// Soft light spilling around a lamp or screen: three nested see-through glowing shells, densest at
    /// the centre and fading out towards <paramref name="size"/>.
    /// </summary>
    public static Node Glow(Node parent, string name, Vector3 position, Vector3 size, Color color, float opacity = 0.3f)
    {
        var glow = parent.Add(name);
        glow.LocalPosition = position;
        var material = new Material(color.WithAlpha(opacity / 3), 1f, 0f);
        foreach (var shell in new[] { 1f, 0.72f, 0.45f })
        {
            var node = glow.Add("shell");
            node.LocalScale = size * shell;
            node.AddComponent(new MeshRenderer { Shape = MeshShape.Sphere, Material = material });
        }
        return glow;
    }

    /// <summary>A touch target: a child node tagged <paramref name="tag"/> carrying a box collider of <paramref name="size"/>.</summary>
    public static Node Touch(Node parent, string tag, Vector3 centre, Vector3 size, bool trigger = false)
    {
        var node = parent.Add("col_" + tag);
        node.Tag = tag;
        node.LocalPosition = centre;
        node.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return node;
    }

    /// <summary>
    /// Puts an animator on <paramref name="model"/> whose graph starts in a static looping "idle" and holds
    /// one state per clip, named by the clip. A clip that does not loop moves on when it ends: to the
    /// state <paramref name="chains"/> names for it, else back to "idle".
    /// </summary>
    public static Animator AddStates(Node model, IReadOnlyList<AnimationClip> states, params (string From, string To)[] chains)
    {
        var controller = new AnimatorController(model.Name);
        controller.AddState(Idle, new AnimationClip(Idle, 1f, loop: true));
        foreach (var clip in states) controller.AddState(clip.Name, clip);
        foreach (var clip in states)
        {
            if (clip.Loop) continue;
            var next = Idle;
            foreach (var (from, to) in chains)
                if (from == clip.Name) next = to;
            controller.AddExitTransition(clip.Name, next);
        }
        return model.AddComponent(new Animator { Controller = controller });
    }

    public static TrackKey K(float time, Vector3 value, Ease ease = Ease.InOutSine) => TrackKeys.K(time, value, ease);

    public static void Move(AnimationClip clip, string path, params TrackKey[] keys) => TrackKeys.Move(clip, path, keys);

    public static void Turn(AnimationClip clip, string path, params TrackKey[] keys) => TrackKeys.Turn(clip, path, keys);

    public static void Scale(AnimationClip clip, string path, params TrackKey[] keys) => TrackKeys.Scale(clip, path, keys);

    /// <summary>
    /// Keys swinging around <paramref name="rest"/> by ±<paramref name="amplitude"/> once per
    /// <paramref name="period"/>, from <paramref name="from"/> to <paramref name="to"/>, starting and ending at rest.
    /// </summary>
    public static TrackKey[] Wave(Vector3 rest, Vector3 amplitude, float period, float from, float to)
    {
        var keys = new List<TrackKey> { K(from, rest) };
        var sign = 1f;
        for (var t = from + period / 4; t < to - period / 8; t += period / 2, sign = -sign)
            keys.Add(K(t, rest + amplitude * sign));
        keys.Add(K(to, rest));
        return keys.ToArray();
    }
}
