using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The puppy built from rounded primitives: a vinyl-toy dog about one unit tall, feet at y = 0,
/// facing +Z. Named nodes ("body", "body/head", "body/head/ear_L", …) are pivots with unit scale
/// that the clips animate; the scaled meshes hang below them as leaves, so a pivot's rotation or
/// scale never shears its children. The dog's left (suffix _L) is +X, which a camera in front
/// sees on its right.
/// </summary>
public static class PuppyModel
{
    public const string Tou = "Dog_tou";
    public const string Body = "Dog_body";
    public const string YanJing = "Dog_yanjing";
    public const string ErDuo_L = "Dog_erduo_L";
    public const string ErDuo_R = "Dog_erduo_R";
    public const string ZhuaZi_L = "Dog_zhuazi_L";
    public const string ZhuaZi_R = "Dog_zhuazi_R";

    /// <summary>The seven body tags a touch on the dog can hit.</summary>
    public static readonly string[] BodyTags = { Tou, Body, YanJing, ErDuo_L, ErDuo_R, ZhuaZi_L, ZhuaZi_R };

    /// <summary>Paths of the animated pivots below "Dog", as the clips' tracks name them.</summary>
    public const string BodyPath = "body";
    public const string TorsoPath = "body/torso";
    public const string HeadPath = "body/head";
    public const string EyeLPath = "body/head/eye_L";
    public const string EyeRPath = "body/head/eye_R";
    public const string EarLPath = "body/head/ear_L";
    public const string EarRPath = "body/head/ear_R";
    public const string TonguePath = "body/head/snout/tongue";
    public const string TailPath = "body/tail";
    public static readonly string[] LegPaths = { "body/leg_FL", "body/leg_FR", "body/leg_BL", "body/leg_BR" };

    /// <summary>The torso's size at rest; breathing swells it from here.</summary>
    public static readonly Vector3 TorsoSize = new(0.48f, 0.42f, 0.62f);

    internal const float FurGloss = 0.35f;

    /// <summary>Builds the dog of <paramref name="breed"/> (1..3) under <paramref name="parent"/> and returns its root "Dog".</summary>
    public static Node Build(Node parent, int breed)
    {
        var colors = PuppyColors.Of(breed);
        var dog = parent.Add("Dog");
        // The body pivot stands on the floor, so squash and stretch keep the feet down.
        var body = dog.Add("body");
        Torso(body, colors, breed);
        Head(body, colors, breed);
        Legs(body, colors, breed);
        Tail(body, colors, breed);
        return dog;
    }

    private static void Torso(Node body, PuppyColors c, int breed)
    {
        // Breathing scales the torso; the chest and the spots are its children so they swell with it.
        var torso = Part(body, "torso", new(0f, 0.34f, -0.03f), TorsoSize, c.Fur);
        torso.GetComponent<MeshRenderer>()!.ShadowRadius = 0.42f;
        Spot(torso, "chest", new(0f, -0.15f, 1f), 42f, c.Light);
        if (breed == 2)
        {
            Spot(torso, "patch_back", new(0.3f, 1f, -0.1f), 40f, c.Patch);
            Spot(torso, "patch_side", new(-1f, 0.1f, -0.45f), 26f, c.Patch);
        }
        // Wardrobe slots: empty pivots the worn garments hang from, so they follow every clip.
        Pivot(body, "slot_xianglian", new(0f, 0.47f, 0.15f));
        Pivot(body, "slot_shangyi", new(0f, 0.34f, -0.03f));
        Collide(body, "col_body", Body, new BoxCollider { Center = new(0f, 0.36f, -0.04f), Size = new(0.44f, 0.36f, 0.58f) });
    }

    private static void Head(Node body, PuppyColors c, int breed)
    {
        var head = Pivot(body, "head", new(0f, 0.5f, 0.13f));
        var skull = Part(head, "skull", new(0f, 0.18f, 0.04f), new(0.6f, 0.52f, 0.52f), c.Fur);
        if (breed == 3) Spot(skull, "mask", new(0f, -0.4f, 1f), 50f, c.Light);
        if (breed == 2) Spot(skull, "patch_eye", new(-0.5f, 0.1f, 1f), 21f, c.Patch);

        Eye(head, "eye_L", 1f);
        Eye(head, "eye_R", -1f);
        Part(head, "cheek_L", new(0.19f, 0.1f, 0.22f), new(0.09f, 0.05f, 0.03f), PuppyColors.Blush, new(0f, 40f, 0f));
        Part(head, "cheek_R", new(-0.19f, 0.1f, 0.22f), new(0.09f, 0.05f, 0.03f), PuppyColors.Blush, new(0f, -40f, 0f));
        Snout(head, c);
        Whiskers(head);
        // Breed 2's brown ear is the dog's left one; its eye patch sits on the right.
        Ear(head, "ear_L", 1f, breed == 2 ? c.Patch : c.Ear);
        Ear(head, "ear_R", -1f, c.Ear);

        Pivot(head, "slot_maozi", new(0f, 0.44f, 0.04f));
        Pivot(head, "slot_yanjing", new(0f, 0.2f, 0.31f));
        Collide(head, "col_tou", Tou, new SphereCollider { Center = new(0f, 0.18f, 0.04f), Radius = 0.28f });
        // One collider per eye, in front of the head's sphere so a touch on an eye finds it first.
        Collide(head, "col_yanjing_L", YanJing, new SphereCollider { Center = new(0.13f, 0.2f, 0.28f), Radius = 0.075f });
        Collide(head, "col_yanjing_R", YanJing, new SphereCollider { Center = new(-0.13f, 0.2f, 0.28f), Radius = 0.075f });
    }

    // side is +1 for the dog's left (+X), -1 for its right.
    private static void Eye(Node head, string name, float side)
    {
        // Blinking squashes this pivot's Y scale; the ball and its shine close together.
        var eye = Pivot(head, name, new(0.13f * side, 0.2f, 0.262f));
        eye.LocalRotation = Props.Euler(new(0f, 20f * side, 0f));
        Part(eye, "ball", Vector3.Zero, new(0.12f, 0.14f, 0.07f), PuppyColors.Eye, gloss: 0.95f);
        // The highlights sit on the same side of both eyes, towards the key light.
        Part(eye, "shine", new(0.024f - 0.006f * side, 0.036f, 0.028f), new(0.042f, 0.042f, 0.02f), PuppyColors.Shine, emission: 0.6f);
        Part(eye, "shine_small", new(-0.022f, -0.03f, 0.03f), new(0.018f, 0.018f, 0.01f), PuppyColors.Shine, emission: 0.6f);
    }

    private static void Snout(Node head, PuppyColors c)
    {
        var snout = Pivot(head, "snout", new(0f, 0.08f, 0.28f));
        Part(snout, "muzzle", Vector3.Zero, new(0.28f, 0.19f, 0.2f), c.Light);
        Part(snout, "nose", new(0f, 0.055f, 0.085f), new(0.1f, 0.07f, 0.07f), PuppyColors.Nose, gloss: 0.85f);
        Part(snout, "mouth", new(0f, -0.035f, 0.088f), new(0.045f, 0.014f, 0.02f), PuppyColors.Nose);
        // Hidden at zero scale: a clip shows it by scaling the pivot up, which tracks can do and flags cannot.
        var tongue = Pivot(snout, "tongue", new(0f, -0.06f, 0.075f));
        tongue.LocalScale = Vector3.Zero;
        Part(tongue, "tip", Vector3.Zero, new(0.07f, 0.03f, 0.08f), PuppyColors.Tongue, gloss: 0.6f);
    }

    private static void Whiskers(Node head)
    {
        var whiskers = Pivot(head, "whiskers", new(0f, 0.08f, 0.28f));
        Vector3[] dots = { new(0.07f, 0f, 0.087f), new(0.1f, -0.02f, 0.067f), new(0.06f, -0.035f, 0.083f) };
        for (var i = 0; i < dots.Length; i++)
        {
            var d = dots[i];
            Part(whiskers, $"dot_L{i}", d, new(0.014f, 0.014f, 0.01f), PuppyColors.Whisker);
            Part(whiskers, $"dot_R{i}", d with { X = -d.X }, new(0.014f, 0.014f, 0.01f), PuppyColors.Whisker);
        }
    }

    private static void Ear(Node head, string name, float side, Color color)
    {
        // Hinged at the top of the head: rotating the pivot about Z flaps the ear out.
        var ear = Pivot(head, name, new(0.24f * side, 0.34f, 0.02f));
        Part(ear, "flap", new(0.05f * side, -0.13f, 0f), new(0.11f, 0.3f, 0.2f), color, new(0f, 0f, 15f * side));
        Collide(ear, "col_erduo", side > 0 ? ErDuo_L : ErDuo_R, new SphereCollider { Center = new(0.05f * side, -0.13f, 0f), Radius = 0.1f });
    }

    // The dog's left front paw (+X) is "Dog_zhuazi_L"; facing the camera it shows on the viewer's right.
    private static void Legs(Node body, PuppyColors c, int breed)
    {
        Leg(body, "leg_FL", new(0.12f, 0.24f, 0.14f), c, breed, front: true, ZhuaZi_L);
        Leg(body, "leg_FR", new(-0.12f, 0.24f, 0.14f), c, breed, front: true, ZhuaZi_R);
        Leg(body, "leg_BL", new(0.15f, 0.26f, -0.2f), c, breed, front: false, null);
        Leg(body, "leg_BR", new(-0.15f, 0.26f, -0.2f), c, breed, front: false, null);
    }

    // The pivot is the hip; "paw" sits 5 cm above the floor so the paw mesh just touches it.
    private static void Leg(Node body, string name, Vector3 hip, PuppyColors c, int breed, bool front, string? pawTag)
    {
        var leg = Pivot(body, name, hip);
        if (!front) Part(leg, "haunch", new(0.01f, -0.02f, 0f), new(0.17f, 0.24f, 0.26f), c.Fur);
        Part(leg, "limb", new(0f, -0.1f, 0f), new(0.13f, 0.24f, 0.13f), c.Fur);
        if (breed == 3) Part(leg, "sock", new(0f, -0.16f, 0f), new(0.137f, 0.13f, 0.137f), c.Light);
        var paw = Pivot(leg, "paw", new(0f, 0.05f - hip.Y, 0.025f));
        Part(paw, "pad", Vector3.Zero, new(0.15f, 0.1f, 0.19f), c.Paw);
        Pivot(paw, "slot_xiezi_" + name[4..], Vector3.Zero);
        if (pawTag != null) Collide(paw, "col_zhuazi", pawTag, new SphereCollider { Radius = 0.09f });
    }

    private static void Tail(Node body, PuppyColors c, int breed)
    {
        // Hinged at its base on the back: a rotation about Z wags it.
        var tail = Pivot(body, "tail", new(0f, 0.46f, -0.28f));
        Part(tail, "stem", new(0f, 0.09f, -0.042f), new(0.09f, 0.24f, 0.09f), c.Fur, new(-25f, 0f, 0f));
        Part(tail, "tip", new(0f, 0.19f, -0.09f), new(0.1f, 0.1f, 0.1f), breed == 2 ? c.Patch : c.Light);
    }

    private static Node Pivot(Node parent, string name, Vector3 position)
    {
        var node = parent.Add(name);
        node.LocalPosition = position;
        return node;
    }

    /// <summary>
    /// Paints a round patch on a part: a sphere that breaks the part's own unit sphere within
    /// <paramref name="degrees"/> of <paramref name="direction"/>, so the patch follows the part's curve
    /// and swells and turns with it.
    /// </summary>
    private static void Spot(Node surface, string name, Vector3 direction, float degrees, Color color)
    {
        // The two surfaces meet at EdgeAngle: shallower shows the facets as a jagged rim, steeper
        // raises the patch. From the triangle of the two centres and a rim point (law of sines).
        const float R = 0.5f, EdgeAngle = 18f * MathF.PI / 180f;
        var spread = degrees * MathF.PI / 180f;
        var r = R * MathF.Sin(spread) / MathF.Sin(spread + EdgeAngle);
        var c = R * MathF.Sin(EdgeAngle) / MathF.Sin(spread + EdgeAngle);
        Part(surface, name, Vector3.Normalize(direction) * c, new Vector3(2 * r), color);
    }

    private static Node Part(Node parent, string name, Vector3 position, Vector3 size, Color color,
        Vector3? euler = null, float gloss = FurGloss, float emission = 0f)
    {
        var node = Props.Mesh(parent, name, MeshShape.Sphere, position, size, color, euler: euler);
        node.GetComponent<MeshRenderer>()!.Material = new Material(color, emission, gloss);
        return node;
    }

    private static void Collide(Node parent, string name, string tag, Component collider)
    {
        var node = parent.Add(name);
        node.Tag = tag;
        node.AddComponent(collider);
    }
}
