using System.Numerics;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// Builds the unit primitives on the CPU and uploads them as raylib meshes. Triangles are turned to
/// face their vertex normals as they are added, so the generators need not care about winding.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    /// <summary>A point of a profile turned about the Y axis: radius, height, 2D normal (outwards, up) and texture v.</summary>
    public readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal, float V);

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < 1e-12f) return;
        var facing = Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]);
        _indices.Add((ushort)a);
        _indices.Add((ushort)(facing >= 0 ? b : c));
        _indices.Add((ushort)(facing >= 0 ? c : b));
    }

    private void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Turns a profile about the Y axis; the seam is doubled so texture u wraps cleanly.</summary>
    public MeshBuilder Lathe(ReadOnlySpan<ProfilePoint> profile, int slices)
    {
        var first = _positions.Count;
        foreach (var p in profile)
            for (var s = 0; s <= slices; s++)
            {
                var a = s * MathF.Tau / slices;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                var normal = Vector3.Normalize(new Vector3(p.Normal.X * cos, p.Normal.Y, p.Normal.X * sin));
                Add(new Vector3(p.Radius * cos, p.Y, p.Radius * sin), normal, new Vector2(s / (float)slices, p.V));
            }
        var ring = slices + 1;
        for (var r = 0; r + 1 < profile.Length; r++)
            for (var s = 0; s < slices; s++)
            {
                var a = first + r * ring + s;
                Quad(a, a + 1, a + ring + 1, a + ring);
            }
        return this;
    }

    /// <summary>A flat round cap at height y, facing up or down.</summary>
    public MeshBuilder Cap(float y, float radius, bool up, int slices)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var first = _positions.Count;
        for (var s = 0; s < slices; s++)
        {
            var a = s * MathF.Tau / slices;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            Add(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        for (var s = 0; s < slices; s++) Triangle(centre, first + s, first + (s + 1) % slices);
        return this;
    }

    /// <summary>Diameter 1, centred.</summary>
    public static MeshBuilder Sphere(int slices = 28, int rings = 14)
    {
        var profile = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var phi = -MathF.PI / 2 + MathF.PI * i / rings;
            profile[i] = new ProfilePoint(0.5f * MathF.Cos(phi), 0.5f * MathF.Sin(phi), new Vector2(MathF.Cos(phi), MathF.Sin(phi)), 1 - i / (float)rings);
        }
        return new MeshBuilder().Lathe(profile, slices);
    }

    /// <summary>Diameter 1 and total height <paramref name="height"/> (at least 1), with round ends.</summary>
    public static MeshBuilder Capsule(float height, int slices = 28, int capRings = 6)
    {
        var half = Math.Max(0, height - 1) / 2;
        var profile = new ProfilePoint[(capRings + 1) * 2];
        for (var i = 0; i <= capRings; i++)
        {
            var phi = -MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            var n = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
            profile[i] = new ProfilePoint(0.5f * n.X, -half + 0.5f * n.Y, n, 0);
            var top = MathF.PI / 2 * i / capRings;
            var m = new Vector2(MathF.Cos(top), MathF.Sin(top));
            profile[capRings + 1 + i] = new ProfilePoint(0.5f * m.X, half + 0.5f * m.Y, m, 0);
        }
        for (var i = 0; i < profile.Length; i++)
            profile[i] = profile[i] with { V = 0.5f - profile[i].Y / Math.Max(1, height) };
        return new MeshBuilder().Lathe(profile, slices);
    }

    /// <summary>Height 1, diameter 1, centred.</summary>
    public static MeshBuilder Cylinder(int slices = 28)
    {
        ReadOnlySpan<ProfilePoint> side = [new(0.5f, -0.5f, Vector2.UnitX, 1), new(0.5f, 0.5f, Vector2.UnitX, 0)];
        return new MeshBuilder().Lathe(side, slices).Cap(0.5f, 0.5f, true, slices).Cap(-0.5f, 0.5f, false, slices);
    }

    /// <summary>Height 1, base diameter 1, centred, tip up.</summary>
    public static MeshBuilder Cone(int slices = 28)
    {
        var slant = Vector2.Normalize(new Vector2(1, 0.5f));
        ReadOnlySpan<ProfilePoint> side = [new(0.5f, -0.5f, slant, 1), new(0, 0.5f, slant, 0)];
        return new MeshBuilder().Lathe(side, slices).Cap(-0.5f, 0.5f, false, slices);
    }

    /// <summary>Diameter 1 in the XZ plane, facing up.</summary>
    public static MeshBuilder Disc(int slices = 40) => new MeshBuilder().Cap(0, 0.5f, true, slices);

    /// <summary>A ring lying in the XZ plane: outer diameter 1, tube diameter 0.25.</summary>
    public static MeshBuilder Torus(int slices = 32, int sides = 12)
    {
        const float tube = 0.125f, ring = 0.5f - tube;
        var profile = new ProfilePoint[sides + 1];
        for (var i = 0; i <= sides; i++)
        {
            var a = MathF.Tau * i / sides;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            profile[i] = new ProfilePoint(ring + tube * n.X, tube * n.Y, n, i / (float)sides);
        }
        return new MeshBuilder().Lathe(profile, slices);
    }

    /// <summary>1 x 1 in the XY plane facing +Z; texture v runs downwards so pictures stand upright.</summary>
    public static MeshBuilder Quad()
    {
        var b = new MeshBuilder();
        var z = Vector3.UnitZ;
        b.Quad(b.Add(new(-0.5f, -0.5f, 0), z, new(0, 1)), b.Add(new(0.5f, -0.5f, 0), z, new(1, 1)),
               b.Add(new(0.5f, 0.5f, 0), z, new(1, 0)), b.Add(new(-0.5f, 0.5f, 0), z, new(0, 0)));
        return b;
    }

    /// <summary>A sharp box of size 1 x 1 x 1.</summary>
    public static MeshBuilder Box() => RoundedBox(Vector3.One, 0, 1);

    /// <summary>
    /// A box of the given size whose edges are rounded with <paramref name="radius"/>: each face is a grid
    /// pushed out from the inner box, with grid lines spaced so the bevel's normals turn evenly.
    /// </summary>
    public static MeshBuilder RoundedBox(Vector3 size, float radius, int bevelSteps = 3)
    {
        var half = size / 2;
        var inner = half - new Vector3(radius);
        var b = new MeshBuilder();
        Span<float> us = stackalloc float[bevelSteps * 2 + 2], vs = stackalloc float[bevelSteps * 2 + 2];
        for (var axis = 0; axis < 3; axis++)
            for (var sign = -1; sign <= 1; sign += 2)
            {
                int ua = (axis + 1) % 3, va = (axis + 2) % 3;
                BevelGrid(Get(half, ua), radius, bevelSteps, us);
                BevelGrid(Get(half, va), radius, bevelSteps, vs);
                var first = b._positions.Count;
                for (var j = 0; j < vs.Length; j++)
                    for (var i = 0; i < us.Length; i++)
                    {
                        var p = Vector3.Zero;
                        Set(ref p, axis, sign * Get(half, axis));
                        Set(ref p, ua, us[i]);
                        Set(ref p, va, vs[j]);
                        var core = Vector3.Clamp(p, -inner, inner);
                        var n = radius > 0 ? Vector3.Normalize(p - core) : Vector3.Zero;
                        if (radius <= 0) Set(ref n, axis, sign);
                        var uv = new Vector2(i / (float)(us.Length - 1), 1 - j / (float)(vs.Length - 1));
                        b.Add(core + n * radius, n, uv);
                    }
                var row = us.Length;
                for (var j = 0; j + 1 < vs.Length; j++)
                    for (var i = 0; i + 1 < us.Length; i++)
                    {
                        var a = first + j * row + i;
                        b.Quad(a, a + 1, a + row + 1, a + row);
                    }
            }
        return b;
    }

    // Coordinates along one face axis: the bevel from -half in, the flat part, the bevel out to +half.
    private static void BevelGrid(float half, float radius, int steps, Span<float> into)
    {
        for (var i = 0; i <= steps; i++)
        {
            var t = MathF.Tan(MathF.PI / 4 * (steps - i) / steps);
            into[i] = -(half - radius) - radius * t;
            into[into.Length - 1 - i] = half - radius + radius * t;
        }
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }

    /// <summary>Copies the geometry into raylib-owned memory and uploads it; free with UnloadMesh.</summary>
    public unsafe Mesh Upload()
    {
        if (_positions.Count > ushort.MaxValue) throw new InvalidOperationException("Mesh has too many vertices for 16-bit indices.");
        var mesh = new Mesh { VertexCount = _positions.Count, TriangleCount = _indices.Count / 3 };
        mesh.Vertices = Raylib.New<float>((uint)_positions.Count * 3);
        mesh.Normals = Raylib.New<float>((uint)_positions.Count * 3);
        mesh.TexCoords = Raylib.New<float>((uint)_positions.Count * 2);
        mesh.Indices = Raylib.New<ushort>((uint)_indices.Count);
        for (var i = 0; i < _positions.Count; i++)
        {
            var p = _positions[i];
            var n = _normals[i];
            var t = _uvs[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = t.X; mesh.TexCoords[i * 2 + 1] = t.Y;
        }
        for (var i = 0; i < _indices.Count; i++) mesh.Indices[i] = _indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public IReadOnlyList<Vector3> Positions => _positions;
    public IReadOnlyList<Vector3> Normals => _normals;
    public int TriangleCount => _indices.Count / 3;
}
