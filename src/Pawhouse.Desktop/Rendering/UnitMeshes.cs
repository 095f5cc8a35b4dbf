using System.Numerics;
using Pawhouse.Engine;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// The unit primitives, generated once, each in a fine and a coarse version for things small on
/// screen. Capsules and rounded boxes keep round ends and even bevels under non-uniform scale: they
/// come in proportions (quantised, cached) matching the node's scale, and the caller divides the
/// mesh's own size out of the node's matrix.
/// </summary>
internal sealed class UnitMeshes : IDisposable
{
    // Eight proportion steps per doubling: bevels stay within 5% of round.
    private const float StepsPerOctave = 8;
    private const float BevelOfThinnestSide = 0.45f;

    private readonly Dictionary<Key, Mesh> _meshes = new();

    private readonly record struct Key(MeshShape Shape, bool Coarse, Vector3 Size);

    /// <summary>
    /// The mesh for <paramref name="shape"/> drawn at world <paramref name="scale"/>, and the mesh's own
    /// size in unit space (draw it with Scale(1 / size) applied before the node's matrix).
    /// </summary>
    public Mesh Get(MeshShape shape, Vector3 scale, bool coarse, out Vector3 size)
    {
        size = SizeFor(shape, scale);
        var key = new Key(shape, coarse, size);
        if (!_meshes.TryGetValue(key, out var mesh))
        {
            mesh = Build(shape, size, coarse).Upload();
            _meshes[key] = mesh;
        }
        return mesh;
    }

    /// <summary>The proportions of the mesh that suits <paramref name="scale"/> (one for most shapes).</summary>
    public static Vector3 SizeFor(MeshShape shape, Vector3 scale)
    {
        switch (shape)
        {
            case MeshShape.Capsule:
                var aspect = scale.Y / Math.Max(1e-6f, Math.Max(scale.X, scale.Z));
                return new Vector3(1, Quantise(Math.Clamp(aspect, 1f, 64f)), 1);
            case MeshShape.RoundedBox:
                var largest = Math.Max(1e-6f, Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
                return new Vector3(Quantise(scale.X / largest), Quantise(scale.Y / largest), Quantise(scale.Z / largest));
            default:
                return Vector3.One;
        }
    }

    private static float Quantise(float ratio) =>
        MathF.Pow(2, MathF.Round(MathF.Log2(Math.Clamp(ratio, 1f / 256, 256f)) * StepsPerOctave) / StepsPerOctave);

    /// <summary>The geometry of one mesh of the given proportions.</summary>
    public static MeshBuilder Build(MeshShape shape, Vector3 size, bool coarse) => shape switch
    {
        MeshShape.Sphere => coarse ? MeshBuilder.Sphere(16, 8) : MeshBuilder.Sphere(),
        MeshShape.Box => MeshBuilder.Box(),
        MeshShape.RoundedBox => MeshBuilder.RoundedBox(size, BevelOfThinnestSide * Math.Min(size.X, Math.Min(size.Y, size.Z)) / 2, coarse ? 1 : 3),
        MeshShape.Cylinder => coarse ? MeshBuilder.Cylinder(16) : MeshBuilder.Cylinder(),
        MeshShape.Capsule => coarse ? MeshBuilder.Capsule(size.Y, 16, 3) : MeshBuilder.Capsule(size.Y),
        MeshShape.Cone => coarse ? MeshBuilder.Cone(16) : MeshBuilder.Cone(),
        MeshShape.Disc => coarse ? MeshBuilder.Disc(20) : MeshBuilder.Disc(),
        MeshShape.Torus => coarse ? MeshBuilder.Torus(20, 8) : MeshBuilder.Torus(),
        MeshShape.Quad => MeshBuilder.Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}
