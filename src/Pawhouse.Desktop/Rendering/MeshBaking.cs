using System.Numerics;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// Bakes a part's matrix into a merged mesh's arrays: positions and normals into world space, and
/// its triangles, turned back round when the matrix mirrors, so a merged mesh draws with no matrix.
/// </summary>
internal static unsafe class MeshBaking
{
    /// <summary>Writes <paramref name="source"/>'s positions and normals at vertex <paramref name="at"/>.</summary>
    public static void Vertices(in Mesh source, in Matrix4x4 world, float* positions, float* normals, int at)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var k = 0; k < source.VertexCount; k++)
        {
            var v = (at + k) * 3;
            var p = Vector3.Transform(new Vector3(source.Vertices[k * 3], source.Vertices[k * 3 + 1], source.Vertices[k * 3 + 2]), world);
            var q = Vector3.Normalize(Vector3.TransformNormal(new Vector3(source.Normals[k * 3], source.Normals[k * 3 + 1], source.Normals[k * 3 + 2]), normalMatrix));
            positions[v] = p.X; positions[v + 1] = p.Y; positions[v + 2] = p.Z;
            normals[v] = q.X; normals[v + 1] = q.Y; normals[v + 2] = q.Z;
        }
    }

    /// <summary>Writes <paramref name="source"/>'s texture coordinates at vertex <paramref name="at"/>.</summary>
    public static void TexCoords(in Mesh source, float* texCoords, int at) =>
        new ReadOnlySpan<float>(source.TexCoords, source.VertexCount * 2).CopyTo(new Span<float>(texCoords + at * 2, source.VertexCount * 2));

    /// <summary>Writes <paramref name="source"/>'s triangles at index <paramref name="at"/>, numbered from vertex <paramref name="first"/>.</summary>
    public static void Indices(in Mesh source, bool mirrored, ushort* indices, int at, int first)
    {
        for (var t = 0; t < source.TriangleCount; t++, at += 3)
        {
            int a = source.Indices[t * 3], b = source.Indices[t * 3 + 1], c = source.Indices[t * 3 + 2];
            indices[at] = (ushort)(first + a);
            indices[at + 1] = (ushort)(first + (mirrored ? c : b));
            indices[at + 2] = (ushort)(first + (mirrored ? b : c));
        }
    }
}
