using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.RoomKit;

namespace Pawhouse;

/// <summary>
/// The trampoline garden: a round trampoline on a striped lawn under a bright sky, a picket fence,
/// hedges, trees, flowers and clouds. The dog stands on the mat; the model's animator dips and springs
/// the mat differently for each of the five moves.
/// </summary>
public static class BengChuangRoomScene
{
    public const string ModelName = "Nestra2_Bengchuang";
    /// <summary>The integer parameter that starts moves 2 to 5.</summary>
    public const string MoveParameter = "bengchuang";
    public const float MatTop = 0.55f;

    public static readonly RoomPalette Colors = new(
        Wall: Color.Hex("#FFFFFF"), WallLow: Color.Hex("#F2F2F2"), Floor: Color.Hex("#86D66F"), FloorAlt: Color.Hex("#78C962"),
        Trim: Color.Hex("#FFFFFF"), Background: Color.Hex("#8ED6FF"), Sky: Color.Hex("#D8F1FF"), Ground: Color.Hex("#7FBF6A"));

    private static readonly RoomBox Lawn = new(18f, -5.5f, 4f, 0f);

    private static readonly Color PadBlue = Color.Hex("#3FA3F0");
    private static readonly Color PadYellow = Color.Hex("#FFD93D");
    private static readonly Color Mat = Color.Hex("#34396B");
    private static readonly Color Steel = Color.Hex("#8E9BC0");
    private static readonly Color Leaf = Color.Hex("#4DB866");
    private static readonly Color Trunk = Color.Hex("#A8713F");

    /// <summary>The room states of the five moves, move 1 first.</summary>
    public static readonly string[] Moves =
    {
        Animation_Event_Name.Game_Scence_BengChuang1, Animation_Event_Name.Game_Scence_BengChuang2, Animation_Event_Name.Game_Scence_BengChuang3,
        Animation_Event_Name.Game_Scence_BengChuang4, Animation_Event_Name.Game_Scence_BengChuang5,
    };

    private const string MatPath = "trampoline/mat";
    private const string PadPath = "trampoline/pad";
    private const string FramePath = "trampoline";

    public static Node Build(Node house)
    {
        var (root, model, _) = Room(house, HomeRooms.BengChuangRoom, ModelName, new Vector3(0, MatTop, 0));
        Planks(model, Lawn, Colors.Floor, Colors.FloorAlt, 1.2f);
        Horizon(model);
        Fence(model);
        Garden(model);
        Trampoline(model);

        Camera(root, "BengChuangCamera", new Vector3(0, 3.2f, 7.4f), new Vector3(0, 1.05f, -2f), 38f, Colors);
        var animator = AddStates(model, Clips());
        var graph = animator.Controller!;
        graph.AddInteger(MoveParameter);
        for (var n = 2; n <= 5; n++)
            graph.AddAnyStateTransition(Moves[n - 1], new IntCondition(MoveParameter, IntComparison.Equal, n));
        // Setting the graph again gives the animator the parameter added after it was first set.
        animator.Controller = graph;
        return root;
    }

    private static void Trampoline(Node model)
    {
        var trampoline = model.Add("trampoline");
        const int legs = 6;
        for (var i = 0; i < legs; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / legs;
            var at = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a)) * 1.05f;
            // W-shaped legs read as two splayed struts per foot.
            Props.Mesh(trampoline, "leg", MeshShape.Cylinder, at with { Y = 0.25f }, new Vector3(0.07f, 0.56f, 0.07f), Steel, 0.12f);
            Props.Mesh(trampoline, "foot", MeshShape.Capsule, at with { Y = 0.03f }, new Vector3(0.07f, 0.3f, 0.07f), Steel,
                euler: new Vector3(90, -a * 180f / MathF.PI, 0));
        }
        Props.Mesh(trampoline, "frame", MeshShape.Torus, new Vector3(0, MatTop - 0.06f, 0), new Vector3(2.36f, 0.4f, 2.36f), Steel, 1.3f);

        var pad = trampoline.Add("pad");
        pad.LocalPosition = new Vector3(0, MatTop, 0);
        Props.Mesh(pad, "ring", MeshShape.Torus, Vector3.Zero, new Vector3(2.5f, 0.55f, 2.5f), PadBlue);
        const int stripes = 12;
        for (var i = 0; i < stripes; i += 2)
        {
            var a = i * MathF.Tau / stripes;
            Props.Mesh(pad, "stripe", MeshShape.Sphere, new Vector3(MathF.Cos(a), 0.035f, -MathF.Sin(a)) * 1.1f, new Vector3(0.42f, 0.07f, 0.24f), PadYellow,
                euler: new Vector3(0, a * 180f / MathF.PI + 90, 0));
        }

        var mat = trampoline.Add("mat");
        mat.LocalPosition = new Vector3(0, MatTop, 0);
        Props.Mesh(mat, "cloth", MeshShape.Cylinder, new Vector3(0, -0.015f, 0), new Vector3(1.9f, 0.03f, 1.9f), Mat);
        Props.Mesh(mat, "target", MeshShape.Torus, new Vector3(0, 0.001f, 0), new Vector3(0.9f, 0.05f, 0.9f), Color.Hex("#5A61A0"));
        Props.Mesh(mat, "bullseye", MeshShape.Disc, new Vector3(0, 0.002f, 0), new Vector3(0.24f, 1f, 0.24f), Color.Hex("#5A61A0"));

        // A low pole at the back with a pennant, so the garden reads as a play place.
        foreach (var x in new[] { -1.1f, 1.1f })
        {
            var pole = trampoline.Add("pole");
            pole.LocalPosition = new Vector3(x, 0, -0.55f);
            Props.Mesh(pole, "post", MeshShape.Cylinder, new Vector3(0, 1.05f, 0), new Vector3(0.06f, 1.2f, 0.06f), Steel);
            Props.Mesh(pole, "knob", MeshShape.Sphere, new Vector3(0, 1.68f, 0), new Vector3(0.12f), PadYellow);
            Props.Mesh(pole, "pennant", MeshShape.Cone, new Vector3(0.14f * -Math.Sign(x), 1.52f, 0), new Vector3(0.2f, 0.3f, 0.02f),
                x < 0 ? Color.Hex("#F26D6D") : Color.Hex("#A07BE0"), euler: new Vector3(0, 0, 90 * Math.Sign(x)));
        }
    }

    private static void Horizon(Node model)
    {
        var far = model.Add("horizon");
        foreach (var (x, z, size, tone) in new[] { (-7f, -9f, 9f, "#6CC26A"), (0.5f, -10f, 11f, "#79CC72"), (8f, -9f, 9f, "#66BD66") })
            Props.Mesh(far, "hill", MeshShape.Sphere, new Vector3(x, -size * 0.3f, z), new Vector3(size, size * 0.7f, size * 0.6f), Color.Hex(tone));
        var sun = Props.Mesh(far, "sun", MeshShape.Sphere, new Vector3(5.2f, 4.6f, -9f), new Vector3(1.3f), Color.Hex("#FFE66B"), emission: 1f);
        sun.AddComponent(new Twinkle { Period = 4f, Amount = 0.06f });
        Glow(far, "sun_glow", new Vector3(5.2f, 4.6f, -9.2f), new Vector3(2.6f), Color.Hex("#FFF3B0"), 0.35f);
        foreach (var (x, y, z, s) in new[] { (-4.5f, 4.3f, -8f, 1f), (1.2f, 5f, -9f, 1.3f), (-1.6f, 3.7f, -7f, 0.7f) })
        {
            var cloud = far.Add("cloud");
            cloud.LocalPosition = new Vector3(x, y, z);
            cloud.LocalScale = new Vector3(s);
            Props.Mesh(cloud, "puff", MeshShape.Sphere, Vector3.Zero, new Vector3(1.6f, 0.7f, 0.5f), Color.White, emission: 0.5f);
            Props.Mesh(cloud, "puff_top", MeshShape.Sphere, new Vector3(0.25f, 0.3f, 0.05f), new Vector3(0.9f, 0.7f, 0.5f), Color.White, emission: 0.5f);
            Props.Mesh(cloud, "puff_side", MeshShape.Sphere, new Vector3(-0.45f, 0.12f, 0.05f), new Vector3(0.7f, 0.5f, 0.45f), Color.White, emission: 0.5f);
        }
    }

    /// <summary>A white picket fence across the back of the lawn, with a hedge behind it.</summary>
    private static void Fence(Node model)
    {
        var fence = model.Add("fence");
        fence.LocalPosition = new Vector3(0, 0, -3.2f);
        for (var x = -8f; x <= 8f; x += 0.42f)
        {
            Props.Mesh(fence, "picket", MeshShape.RoundedBox, new Vector3(x, 0.5f, 0), new Vector3(0.24f, 1f, 0.06f), Colors.Wall);
            Props.Mesh(fence, "tip", MeshShape.Cone, new Vector3(x, 1.08f, 0), new Vector3(0.24f, 0.16f, 0.06f), Colors.Wall);
        }
        foreach (var y in new[] { 0.3f, 0.75f })
            Props.Mesh(fence, "rail", MeshShape.RoundedBox, new Vector3(0, y, -0.05f), new Vector3(16.4f, 0.09f, 0.05f), Colors.WallLow);
        for (var x = -7.5f; x <= 7.5f; x += 1.5f)
            Props.Mesh(fence, "hedge", MeshShape.Sphere, new Vector3(x, 0.9f, -0.7f), new Vector3(1.9f, 1.5f, 1.1f), Leaf.Scale(0.9f + 0.1f * MathF.Abs(MathF.Sin(x))));
    }

    private static void Garden(Node model)
    {
        Tree(model, new Vector3(-4.2f, 0, -1.8f), 1.1f);
        Tree(model, new Vector3(4.4f, 0, -2.2f), 1.3f);
        Tree(model, new Vector3(-2.6f, 0, -2.7f), 0.7f);
        var flowers = new[] { "#FF8FB8", "#FFD93D", "#F26D6D", "#FFFFFF", "#A07BE0" };
        var beds = new[] { (-3.1f, 0.6f), (-2.5f, 1.1f), (-3.6f, 1.3f), (2.9f, 0.4f), (3.4f, 1.0f), (2.5f, 1.2f), (-1.6f, -1.6f), (1.8f, -1.8f), (0.4f, -2.4f) };
        for (var i = 0; i < beds.Length; i++)
        {
            var (x, z) = beds[i];
            var flower = model.Add("flower");
            flower.LocalPosition = new Vector3(x, 0, z);
            Props.Mesh(flower, "stem", MeshShape.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(0.03f, 0.3f, 0.03f), Leaf);
            Props.Mesh(flower, "leaf", MeshShape.Sphere, new Vector3(0.06f, 0.1f, 0), new Vector3(0.12f, 0.04f, 0.06f), Leaf, euler: new Vector3(0, 0, 20));
            var petal = Color.Hex(flowers[i % flowers.Length]);
            for (var p = 0; p < 5; p++)
            {
                var a = p * MathF.Tau / 5;
                Props.Mesh(flower, "petal", MeshShape.Sphere, new Vector3(MathF.Cos(a) * 0.07f, 0.32f + MathF.Sin(a) * 0.07f, 0.01f), new Vector3(0.09f, 0.09f, 0.04f), petal);
            }
            Props.Mesh(flower, "heart", MeshShape.Sphere, new Vector3(0, 0.32f, 0.03f), new Vector3(0.07f, 0.07f, 0.04f), PadYellow);
        }
        foreach (var (x, z, s) in new[] { (-5.3f, 0.2f, 1.3f), (5.4f, -0.2f, 1.5f), (3.8f, -2.9f, 1f) })
            Props.Mesh(model, "bush", MeshShape.Sphere, new Vector3(x, 0.35f * s, z), new Vector3(1.2f, 0.8f, 1f) * s, Leaf, 0.5f * s);

        // A birdhouse on a post at the right.
        var birdhouse = model.Add("birdhouse");
        birdhouse.LocalPosition = new Vector3(3.2f, 0, -1.2f);
        Props.Mesh(birdhouse, "post", MeshShape.Cylinder, new Vector3(0, 0.7f, 0), new Vector3(0.08f, 1.4f, 0.08f), Trunk, 0.2f);
        Props.Mesh(birdhouse, "box", MeshShape.RoundedBox, new Vector3(0, 1.55f, 0), new Vector3(0.36f, 0.36f, 0.32f), Color.Hex("#F26D6D"));
        Props.Mesh(birdhouse, "roof", MeshShape.Cone, new Vector3(0, 1.84f, 0), new Vector3(0.5f, 0.26f, 0.42f), PadBlue);
        Props.Mesh(birdhouse, "hole", MeshShape.Disc, new Vector3(0, 1.58f, 0.161f), new Vector3(0.12f, 1f, 0.12f), Color.Hex("#4A3020"), euler: new Vector3(90, 0, 0));
    }

    private static void Tree(Node model, Vector3 at, float size)
    {
        var tree = model.Add("tree");
        tree.LocalPosition = at;
        tree.LocalScale = new Vector3(size);
        Props.Mesh(tree, "trunk", MeshShape.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(0.3f, 1.6f, 0.3f), Trunk, 0.7f);
        Props.Mesh(tree, "crown", MeshShape.Sphere, new Vector3(0, 2.2f, 0), new Vector3(1.8f, 1.6f, 1.6f), Leaf);
        Props.Mesh(tree, "crown_top", MeshShape.Sphere, new Vector3(0.3f, 2.8f, 0.1f), new Vector3(1.1f, 1f, 1f), Leaf.Scale(1.1f));
        Props.Mesh(tree, "crown_side", MeshShape.Sphere, new Vector3(-0.6f, 2.3f, 0.2f), new Vector3(1f, 0.9f, 0.9f), Leaf.Scale(0.92f));
        foreach (var (x, y) in new[] { (0.4f, 2.1f), (-0.3f, 2.6f), (-0.7f, 2.05f) })
            Props.Mesh(tree, "apple", MeshShape.Sphere, new Vector3(x, y, 0.78f), new Vector3(0.14f), Color.Hex("#F26D6D"));
    }

    /// <summary>
    /// The mat's answer to each move, in step with the dog's: it gives under the paws as the dog pushes off
    /// and again, deeper, as it lands, on each of the move's flights (how deep at each, below rest). Move 1 is
    /// two bounces, 2 a flip, 3 a spin, 4 a star jump and 5 two bounces winding up to a very high one.
    /// </summary>
    private static AnimationClip[] Clips()
    {
        // The paws stay on the anchor, so the mat only gives a little under them; the pad shows the spring.
        var clips = new[]
        {
            Move(1, 2.1f, (0.03f, 0.06f), (0.025f, 0.05f)),
            Move(2, 2.4f, (0.06f, 0.09f)),
            Move(3, 2.4f, (0.05f, 0.08f), (0.02f, 0.04f)),
            Move(4, 2.4f, (0.06f, 0.08f), (0.02f, 0.04f)),
            Move(5, 2.8f, (0.02f, 0.04f), (0.03f, 0.05f), (0.08f, 0.1f)),
        };
        // The spin turns the mat's target round with the dog while it is in the air.
        var spin = TrampolineClips.Flights(3)[0];
        Turn(clips[2], MatPath, K(0, Vector3.Zero, Ease.Linear), K(spin.TakeOff, Vector3.Zero), K(spin.Landing, new Vector3(0, 360, 0), Ease.InOutSine),
            K(2.4f, new Vector3(0, 360, 0)));
        // The flip's take-off and landing rock the whole trampoline.
        var (up, down) = TrampolineClips.Flights(2)[0];
        Turn(clips[1], FramePath, K(0, Vector3.Zero), K(up, Vector3.Zero), K(up + 0.15f, new Vector3(3, 0, -2), Ease.OutQuad), K(up + 0.55f, Vector3.Zero, Ease.OutBack),
            K(down, Vector3.Zero), K(down + 0.14f, new Vector3(-2, 0, 2)), K(down + 0.52f, Vector3.Zero, Ease.OutBack));
        return clips;
    }

    /// <summary>Move <paramref name="n"/>: the mat dips at each push and landing of the dog's flights, as deep as <paramref name="depths"/> gives for each flight.</summary>
    private static AnimationClip Move(int n, float duration, params (float Push, float Landing)[] depths)
    {
        var flights = TrampolineClips.Flights(n);
        if (flights.Count != depths.Length)
            throw new ArgumentException($"Move {n} has {flights.Count} flights, not {depths.Length}.", nameof(depths));
        var dips = flights.Zip(depths, (f, d) => new (float Time, float Depth)[] { (f.TakeOff, d.Push), (f.Landing, d.Landing) }).SelectMany(pair => pair).ToArray();
        var clip = new AnimationClip(Moves[n - 1], duration);
        var rest = new Vector3(0, MatTop, 0);
        var mat = clip.Track(MatPath).Position(0, rest).Position(Math.Max(0, dips[0].Time - 0.12f), rest);
        var pad = clip.Track(PadPath).Scale(0, Vector3.One).Scale(Math.Max(0, dips[0].Time - 0.12f), Vector3.One);
        for (var i = 0; i < dips.Length; i++)
        {
            var (time, depth) = dips[i];
            // Down fast under the paws, back up with a little overshoot as they leave.
            mat.Position(time, rest - new Vector3(0, depth, 0), Ease.OutQuad);
            pad.Scale(time, new Vector3(1f - depth * 0.3f, 1f - depth * 4f, 1f - depth * 0.3f), Ease.OutQuad);
            var next = i + 1 < dips.Length ? dips[i + 1].Time : time + 0.45f;
            var rebound = time + Math.Min(0.2f, (next - time) / 2);
            mat.Position(rebound, rest + new Vector3(0, depth * 0.25f, 0), Ease.OutQuad);
            pad.Scale(rebound, new Vector3(1.01f, 1f + depth * 2f, 1.01f), Ease.OutQuad);
        }
        var settled = dips[^1].Time + 0.45f;
        mat.Position(settled, rest, Ease.InOutSine);
        pad.Scale(settled, Vector3.One, Ease.InOutSine);
        return clip;
    }
}
