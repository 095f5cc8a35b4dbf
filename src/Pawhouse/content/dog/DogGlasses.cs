using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Garments;

namespace Pawhouse;

/// <summary>
/// The ten glasses on the head's "slot_yanjing", just in front of the face. In the slot's space the
/// eyes are at x = ±0.13, their fronts at z ≈ 0, each turned 20° outwards; the snout's top is 0.025
/// below the slot and the skull's sides curve back to x = ±0.3 at z = -0.27.
/// </summary>
internal static class DogGlasses
{
    private const float EyeX = 0.13f, EyeYaw = 20f, RimZ = 0.02f;

    // Round, hearts, stars, sunglasses, 3D, goggles, monocle, cat-eye; the pack's gold aviators and a glowing visor.
    public static Material[] Fabrics() =>
    [
        new(Color.Hex("#2B2B33"), 0f, 0.6f),
        new(Color.Hex("#FF4D6D"), 0.05f, 0.5f),
        new(Color.Hex("#FFD23F"), 0.1f, 0.5f),
        new(Color.Hex("#1E1E24"), 0f, 0.8f),
        new(Color.Hex("#F7F7F2"), 0f, 0.2f),
        new(Color.Hex("#FF8C2E"), 0f, 0.5f),
        new(Color.Hex("#E8B84A"), 0.05f, 0.95f),
        new(Color.Hex("#9B5DE5"), 0f, 0.7f),
        new(Color.Hex("#F2C14E"), 0.1f, 0.95f),
        new(Color.Hex("#62E6FF").WithAlpha(0.55f), 0.45f, 1f),
    ];

    private static readonly Material ClearLens = new(Color.Hex("#DDF3FF").WithAlpha(0.2f), 0f, 1f);
    private static readonly Material DarkLens = new(Color.Hex("#1A1E2A").WithAlpha(0.82f), 0f, 1f);
    private static readonly Material RedLens = new(Color.Hex("#FF3B3B").WithAlpha(0.5f), 0.1f, 1f);
    private static readonly Material CyanLens = new(Color.Hex("#2EE6FF").WithAlpha(0.5f), 0.1f, 1f);
    private static readonly Material PoolLens = new(Color.Hex("#5AB8FF").WithAlpha(0.3f), 0f, 1f);
    private static readonly Material PinkLens = new(Color.Hex("#FFC2E0").WithAlpha(0.25f), 0f, 1f);
    private static readonly Material AmberLens = new(Color.Hex("#FFB347").WithAlpha(0.55f), 0.05f, 1f);
    private static readonly Material Rhinestone = new(Color.Hex("#FFFFFF"), 0.4f, 1f);
    private static readonly Material Steel = new(Color.Hex("#B8C2CE"), 0f, 0.9f);

    /// <summary>Builds glasses i as "yanjing_i" under <paramref name="yanjing"/>.</summary>
    public static Node[] Build(Node yanjing, Material[] fabrics)
    {
        var glasses = new Node[ItemsPerSlot];
        for (var i = 0; i < glasses.Length; i++)
        {
            glasses[i] = yanjing.Add($"yanjing_{i}");
            Shapes[i](glasses[i], fabrics[i]);
        }
        return glasses;
    }

    private static readonly Action<Node, Material>[] Shapes =
        [Round, Hearts, Stars, Sunglasses, ThreeD, Goggles, Monocle, CatEye, Aviator, Visor];

    private static void Round(Node glasses, Material frame)
    {
        foreach (var side in Sides) Rim(glasses, side, new(0.21f, 0.1f, 0.21f), frame, ClearLens);
        Bridge(glasses, frame);
        Arms(glasses, frame);
    }

    private static void Hearts(Node glasses, Material frame)
    {
        foreach (var side in Sides)
        {
            var heart = Eye(glasses, "heart", side, RimZ);
            Fabric(heart, "lobe_L", MeshShape.Sphere, new(0.036f, 0.022f, 0f), new(0.088f, 0.088f, 0.03f), frame);
            Fabric(heart, "lobe_R", MeshShape.Sphere, new(-0.036f, 0.022f, 0f), new(0.088f, 0.088f, 0.03f), frame);
            Fabric(heart, "point", MeshShape.RoundedBox, new(0f, -0.012f, 0f), new(0.088f, 0.088f, 0.028f), frame, new(0f, 0f, 45f));
        }
        Bridge(glasses, frame);
        Arms(glasses, frame);
    }

    private static void Stars(Node glasses, Material frame)
    {
        foreach (var side in Sides)
        {
            var star = Eye(glasses, "star", side, RimZ);
            Fabric(star, "middle", MeshShape.Sphere, Vector3.Zero, new(0.09f, 0.09f, 0.03f), frame);
            for (var p = 0; p < 5; p++)
            {
                var angle = p * 72f;
                var a = angle * MathF.PI / 180f;
                Fabric(star, $"point_{p}", MeshShape.Cone, new(-0.055f * MathF.Sin(a), 0.055f * MathF.Cos(a), 0f), new(0.06f, 0.06f, 0.025f), frame, new(0f, 0f, angle));
            }
        }
        Bridge(glasses, frame);
        Arms(glasses, frame);
    }

    private static void Sunglasses(Node glasses, Material frame)
    {
        foreach (var side in Sides) Rim(glasses, side, new(0.22f, 0.12f, 0.18f), frame, DarkLens);
        Fabric(glasses, "brow", MeshShape.Capsule, new(0f, 0.06f, 0.012f), new(0.026f, 0.44f, 0.026f), frame, new(0f, 0f, 90f));
        Arms(glasses, frame);
    }

    // Flat card glasses: a white frame of bars round a red and a cyan pane.
    private static void ThreeD(Node glasses, Material card)
    {
        Fabric(glasses, "top", MeshShape.RoundedBox, new(0f, 0.062f, 0.012f), new(0.46f, 0.03f, 0.02f), card);
        Fabric(glasses, "bottom", MeshShape.RoundedBox, new(0f, -0.062f, 0.012f), new(0.46f, 0.03f, 0.02f), card);
        Fabric(glasses, "middle", MeshShape.RoundedBox, new(0f, 0f, 0.012f), new(0.05f, 0.15f, 0.02f), card);
        foreach (var side in Sides)
        {
            Fabric(glasses, side > 0 ? "end_L" : "end_R", MeshShape.RoundedBox, new(0.215f * side, 0f, 0.012f), new(0.03f, 0.15f, 0.02f), card);
            Trim(glasses, side > 0 ? "pane_L" : "pane_R", MeshShape.Quad, new(0.115f * side, 0f, 0.01f), new(0.16f, 0.1f, 1f), side > 0 ? RedLens : CyanLens);
        }
        Arms(glasses, card);
    }

    // Swimming goggles: domed lenses in thick rims, and a strap round the head at eye height.
    private static void Goggles(Node glasses, Material rubber)
    {
        foreach (var side in Sides)
        {
            var eye = Eye(glasses, "goggle", side, RimZ);
            Fabric(eye, "rim", MeshShape.Torus, Vector3.Zero, new(0.19f, 0.4f, 0.17f), rubber, new(90f, 0f, 0f));
            Trim(eye, "lens", MeshShape.Sphere, new(0f, 0f, 0.004f), new(0.15f, 0.135f, 0.06f), PoolLens);
        }
        Bridge(glasses, rubber);
        Fabric(glasses, "strap", MeshShape.Torus, new(0f, -0.005f, -0.27f), new(0.64f, 0.12f, 0.58f), rubber);
    }

    private static void Monocle(Node glasses, Material gold)
    {
        Rim(glasses, -1f, new(0.21f, 0.1f, 0.21f), gold, ClearLens);
        // Its chain runs back along the cheek to the ear, sagging between.
        for (var i = 0; i < 6; i++)
        {
            var t = i / 5f;
            var at = new Vector3(-0.22f - 0.075f * t, 0.005f - 0.04f * MathF.Sin(t * MathF.PI), -0.03f - 0.17f * t);
            Fabric(glasses, $"chain_{i}", MeshShape.Sphere, at, new(0.02f, 0.02f, 0.02f), gold);
        }
    }

    private static void CatEye(Node glasses, Material frame)
    {
        foreach (var side in Sides)
        {
            var rim = Rim(glasses, side, new(0.22f, 0.1f, 0.17f), frame, PinkLens, roll: 14f);
            Trim(rim, "gem", MeshShape.Sphere, new(0.1f * side, 0.05f, 0.015f), new(0.03f, 0.03f, 0.03f), Rhinestone);
        }
        Bridge(glasses, frame);
        Arms(glasses, frame);
    }

    private static void Aviator(Node glasses, Material gold)
    {
        foreach (var side in Sides) Rim(glasses, side, new(0.2f, 0.08f, 0.23f), gold, AmberLens, roll: -6f, drop: -0.012f);
        Bridge(glasses, gold);
        Fabric(glasses, "brow_bar", MeshShape.Capsule, new(0f, 0.055f, 0.012f), new(0.012f, 0.12f, 0.012f), gold, new(0f, 0f, 90f));
        Arms(glasses, gold);
    }

    // A wrap-around band of glowing glass, its ends in two steel pods.
    private static void Visor(Node glasses, Material glow)
    {
        Fabric(glasses, "band", MeshShape.Sphere, new(0f, 0f, -0.13f), new(0.54f, 0.12f, 0.3f), glow);
        foreach (var side in Sides)
            Trim(glasses, side > 0 ? "pod_L" : "pod_R", MeshShape.Sphere, new(0.255f * side, 0f, -0.1f), new(0.06f, 0.07f, 0.07f), Steel);
    }

    private static readonly float[] Sides = [1f, -1f];

    /// <summary>A pivot in front of one eye, turned out with it and rolled in the face's plane; side +1 is the dog's left (+X).</summary>
    private static Node Eye(Node glasses, string name, float side, float z, float roll = 0f, float drop = 0f)
    {
        var eye = glasses.Add(name + (side > 0 ? "_L" : "_R"));
        eye.LocalPosition = new(EyeX * side, drop, z);
        eye.LocalRotation = Props.Euler(new(0f, EyeYaw * side, roll * side));
        return eye;
    }

    /// <summary>A ring round one eye (a torus stood up to face forwards: X is its width, Z its height) holding a lens.</summary>
    private static Node Rim(Node glasses, float side, Vector3 size, Material frame, Material lens, float roll = 0f, float drop = 0f)
    {
        var eye = Eye(glasses, "rim", side, RimZ, roll, drop);
        Fabric(eye, "frame", MeshShape.Torus, Vector3.Zero, size, frame, new(90f, 0f, 0f));
        Trim(eye, "lens", MeshShape.Disc, Vector3.Zero, new(size.X * 0.78f, 1f, size.Z * 0.78f), lens, new(90f, 0f, 0f));
        return eye;
    }

    private static void Bridge(Node glasses, Material frame) =>
        Fabric(glasses, "bridge", MeshShape.Capsule, new(0f, 0.018f, 0.022f), new(0.02f, 0.085f, 0.02f), frame, new(0f, 0f, 90f));

    // The arms run back along the skull from the rims' outer edges to just before the ears.
    private static void Arms(Node glasses, Material frame)
    {
        foreach (var side in Sides)
            Fabric(glasses, side > 0 ? "arm_L" : "arm_R", MeshShape.Capsule, new(0.258f * side, 0.01f, -0.115f), new(0.018f, 0.19f, 0.018f), frame, new(90f, -24f * side, 0f));
    }
}
