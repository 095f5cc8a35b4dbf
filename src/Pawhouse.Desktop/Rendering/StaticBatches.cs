using System.Numerics;
using System.Runtime.CompilerServices;
using Pawhouse.Engine;
using Raylib_cs;
using Material = Pawhouse.Engine.Material;

namespace Pawhouse.Desktop;

/// <summary>
/// Merges furniture that stands still into one mesh per material, so a room costs a few draw calls
/// instead of one per part. A part joins when first seen (most of a room never moves, and its first
/// frame is the costliest to draw part by part); it leaves the moment it moves, hides or goes out of
/// view, and is then drawn on its own until its matrix and mesh have stayed the same for
/// <see cref="SettleFrames"/> frames. A batch is rebuilt only when its parts change.
/// </summary>
internal sealed unsafe class StaticBatches : IDisposable
{
    public const int SettleFrames = 25;
    // Indices are 16-bit: a batch larger than this is split into chunks.
    private const int MaxVertices = ushort.MaxValue + 1;

    private readonly ConditionalWeakTable<MeshRenderer, Track> _tracks = new();
    private readonly Dictionary<Key, Batch> _batches = new();
    private readonly List<Batch> _drawOrder = new();

    private readonly record struct Key(Material Material, bool TwoSided);

    private sealed class Track
    {
        public Matrix4x4 World;
        public Mesh Mesh;
        public int StillFrames;
    }

    private readonly record struct Member(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 World);

    private sealed class Batch(Key key)
    {
        public Key Key { get; } = key;
        public List<Member> Current { get; } = new();
        public List<Member> Built { get; } = new();
        public List<Mesh> Chunks { get; } = new();
    }

    /// <summary>Starts a frame's offers.</summary>
    public void Begin()
    {
        foreach (var batch in _batches.Values) batch.Current.Clear();
    }

    /// <summary>
    /// Offers a visible, untextured, opaque part with the mesh it is drawn with and its matrix (the
    /// mesh's own size already divided out). True when a batch draws it, so the caller doesn't.
    /// </summary>
    public bool Offer(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, bool twoSided)
    {
        if (!_tracks.TryGetValue(renderer, out var track))
        {
            track = new Track { World = world, Mesh = mesh, StillFrames = SettleFrames };
            _tracks.Add(renderer, track);
        }
        else if (track.World == world && track.Mesh.VaoId == mesh.VaoId) track.StillFrames++;
        else
        {
            track.World = world;
            track.Mesh = mesh;
            track.StillFrames = 1;
        }
        if (track.StillFrames < SettleFrames) return false;
        var key = new Key(renderer.Material, twoSided);
        if (!_batches.TryGetValue(key, out var batch)) _batches[key] = batch = new Batch(key);
        batch.Current.Add(new Member(renderer, mesh, world));
        return true;
    }

    /// <summary>Rebuilds the batches whose parts changed, then draws every batch.</summary>
    public void Draw(Action<Mesh, Material, bool> draw)
    {
        _drawOrder.Clear();
        foreach (var batch in _batches.Values)
        {
            if (!SameParts(batch.Current, batch.Built)) Rebuild(batch);
            if (batch.Chunks.Count > 0) _drawOrder.Add(batch);
        }
        foreach (var batch in _drawOrder)
            foreach (var chunk in batch.Chunks) draw(chunk, batch.Key.Material, batch.Key.TwoSided);
    }

    private static bool SameParts(List<Member> a, List<Member> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i].Renderer != b[i].Renderer || a[i].World != b[i].World) return false;
        return true;
    }

    private static void Rebuild(Batch batch)
    {
        foreach (var chunk in batch.Chunks) Raylib.UnloadMesh(chunk);
        batch.Chunks.Clear();
        batch.Built.Clear();
        batch.Built.AddRange(batch.Current);
        var start = 0;
        while (start < batch.Built.Count)
        {
            int end = start, vertices = 0;
            while (end < batch.Built.Count && vertices + batch.Built[end].Mesh.VertexCount <= MaxVertices)
                vertices += batch.Built[end++].Mesh.VertexCount;
            if (end == start) end++; // a single mesh never exceeds the limit; guard anyway
            batch.Chunks.Add(Merge(batch.Built, start, end));
            start = end;
        }
    }

    // Bakes each part's matrix into its vertices; a mirrored part has its triangles turned back round.
    private static Mesh Merge(List<Member> parts, int start, int end)
    {
        int vertices = 0, indices = 0;
        for (var i = start; i < end; i++)
        {
            vertices += parts[i].Mesh.VertexCount;
            indices += parts[i].Mesh.TriangleCount * 3;
        }
        var mesh = new Mesh { VertexCount = vertices, TriangleCount = indices / 3 };
        mesh.Vertices = Raylib.New<float>((uint)vertices * 3);
        mesh.Normals = Raylib.New<float>((uint)vertices * 3);
        mesh.TexCoords = Raylib.New<float>((uint)vertices * 2);
        mesh.Indices = Raylib.New<ushort>((uint)indices);
        int v = 0, n = 0;
        for (var i = start; i < end; i++)
        {
            var (_, source, world) = parts[i];
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var mirrored = world.GetDeterminant() < 0;
            var first = v;
            for (var k = 0; k < source.VertexCount; k++, v++)
            {
                var p = Vector3.Transform(new Vector3(source.Vertices[k * 3], source.Vertices[k * 3 + 1], source.Vertices[k * 3 + 2]), world);
                var q = Vector3.Normalize(Vector3.TransformNormal(new Vector3(source.Normals[k * 3], source.Normals[k * 3 + 1], source.Normals[k * 3 + 2]), normalMatrix));
                mesh.Vertices[v * 3] = p.X; mesh.Vertices[v * 3 + 1] = p.Y; mesh.Vertices[v * 3 + 2] = p.Z;
                mesh.Normals[v * 3] = q.X; mesh.Normals[v * 3 + 1] = q.Y; mesh.Normals[v * 3 + 2] = q.Z;
                mesh.TexCoords[v * 2] = source.TexCoords[k * 2]; mesh.TexCoords[v * 2 + 1] = source.TexCoords[k * 2 + 1];
            }
            for (var t = 0; t < source.TriangleCount; t++, n += 3)
            {
                int a = source.Indices[t * 3], b = source.Indices[t * 3 + 1], c = source.Indices[t * 3 + 2];
                mesh.Indices[n] = (ushort)(first + a);
                mesh.Indices[n + 1] = (ushort)(first + (mirrored ? c : b));
                mesh.Indices[n + 2] = (ushort)(first + (mirrored ? b : c));
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        // Only the GPU's copy is drawn; a batch is rebuilt from its parts, never from itself. The
        // indices stay: raylib draws a mesh without them as a plain list of vertices.
        FreeVertexCopy(ref mesh);
        return mesh;
    }

    private static void FreeVertexCopy(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
    }

    public void Dispose()
    {
        foreach (var batch in _batches.Values)
            foreach (var chunk in batch.Chunks) Raylib.UnloadMesh(chunk);
        _batches.Clear();
    }
}
