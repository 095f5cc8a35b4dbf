using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Garments;

namespace Pawhouse;

/// <summary>
/// The three top meshes, hung on the torso so breathing and squashes swell them with it. Every part
/// is fabric, so one material dresses the whole top. Parts are placed in the dog's body space at rest
/// and carried into the torso's unit-sphere space, where a radius of 0.5 is the fur's surface.
/// </summary>
internal static class DogTops
{
    // The shell encloses the whole torso with room for breed 2's raised patches and the chest spot.
    private static readonly Vector3 Snug = new(1.1f, 1.18f, 1.15f);

    /// <summary>"shangyi1": a tee with a ribbed neckband and short sleeves round the front legs.</summary>
    public static Node Plain(Node torso, Material fabric)
    {
        var top = torso.Add("shangyi1");
        Fabric(top, "shell", MeshShape.Sphere, new(0f, -0.01f, 0f), Snug, fabric);
        Part(torso, top, "neckband", MeshShape.Torus, new(0f, 0.46f, 0.16f), new(0.34f, 0.3f, 0.36f), fabric, new(28f, 0f, 0f));
        foreach (var side in new[] { 1f, -1f })
            Part(torso, top, side > 0 ? "sleeve_L" : "sleeve_R", MeshShape.Sphere, new(0.125f * side, 0.18f, 0.14f), new(0.15f, 0.13f, 0.16f), fabric);
        return top;
    }

    /// <summary>"shangyi2": a dress whose two layered frills flare out round the waist.</summary>
    public static Node Tutu(Node torso, Material fabric)
    {
        var top = torso.Add("shangyi2");
        Fabric(top, "shell", MeshShape.Sphere, new(0f, -0.01f, 0f), Snug, fabric);
        Part(torso, top, "frill_top", MeshShape.Cone, new(0f, 0.33f, -0.04f), new(0.62f, 0.26f, 0.78f), fabric);
        Part(torso, top, "frill_low", MeshShape.Cone, new(0f, 0.27f, -0.04f), new(0.7f, 0.24f, 0.86f), fabric);
        return top;
    }

    /// <summary>"shangyi3": a coat with lapels, a row of buttons and a hood lying on the shoulders.</summary>
    public static Node Coat(Node torso, Material fabric)
    {
        var top = torso.Add("shangyi3");
        Fabric(top, "shell", MeshShape.Sphere, new(0f, -0.01f, 0f), Snug, fabric);
        Part(torso, top, "hood", MeshShape.Sphere, new(0f, 0.57f, -0.08f), new(0.46f, 0.2f, 0.28f), fabric);
        Part(torso, top, "hood_rim", MeshShape.Torus, new(0f, 0.6f, -0.04f), new(0.42f, 0.34f, 0.28f), fabric, new(-12f, 0f, 0f));
        foreach (var side in new[] { 1f, -1f })
            Part(torso, top, side > 0 ? "lapel_L" : "lapel_R", MeshShape.Sphere, new(0.075f * side, 0.4f, 0.29f), new(0.1f, 0.17f, 0.04f), fabric, new(-20f, 0f, 28f * side));
        for (var i = 0; i < 3; i++)
            Part(torso, top, $"button_{i}", MeshShape.Sphere, new(0f, 0.36f - 0.07f * i, 0.318f - 0.018f * i), new(0.045f, 0.045f, 0.03f), fabric);
        return top;
    }

    private static void Part(Node torso, Node top, string name, MeshShape shape, Vector3 bodyPosition, Vector3 size, Material fabric, Vector3? euler = null) =>
        Fabric(top, name, shape, (bodyPosition - torso.LocalPosition) / PuppyModel.TorsoSize, size / PuppyModel.TorsoSize, fabric, euler);
}
