using System.Numerics;
using System.Runtime.CompilerServices;
using Pawhouse.Engine;
using Raylib_cs;
using Material = Pawhouse.Engine.Material;

namespace Pawhouse.Desktop;

/// <summary>
/// Merges opaque parts into one mesh per material, so a room costs a few draw calls instead of one
/// per part. Parts that stand still share a batch built once: a part joins when first seen (most of
/// a room never moves, and its first frame is the costliest to draw part by part) and leaves the
/// moment it moves, hides or goes out of view. It is then in its material's moving batch, whose
/// vertices are baked afresh each frame, until its matrix and mesh have stayed the same for
/// <see cref="SettleFrames"/> frames. A batch's mesh is rebuilt only when its parts change.
/// </summary>
internal sealed unsafe class StaticBatches : IDisposable
{
    public const int SettleFrames = 25;
    // Indices are 16-bit: a batch larger than this is split into chunks.
    private const int MaxVertices = ushort.MaxValue + 1;

    private readonly ConditionalWeakTable<MeshRenderer, Track> _tracks = new();
    private readonly Dictionary<Key, Batch> _batches = new();
    private readonly List<Batch> _drawOrder = new();

    private readonly record struct Key(Material Material, bool TwoSided, bool Moving);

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
        public List<Chunk> Chunks { get; } = new();
    }

    // One merged mesh of a batch and the parts it holds: Built[Start..End).
    private readonly record struct Chunk(Mesh Mesh, int Start, int End);

    /// <summary>Starts a frame's offers.</summary>
    public void Begin()
    {
        foreach (var batch in _batches.Values) batch.Current.Clear();
    }

    /// <summary>
    /// Offers a visible, untextured, opaque part with the mesh it is drawn with and its matrix (the
    /// mesh's own size already divided out); a batch draws it.
    /// </summary>
    public void Offer(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, bool twoSided)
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
        var key = new Key(renderer.Material, twoSided, Moving: track.StillFrames < SettleFrames);
        if (!_batches.TryGetValue(key, out var batch)) _batches[key] = batch = new Batch(key);
        batch.Current.Add(new Member(renderer, mesh, world));
    }

    /// <summary>Rebuilds the batches whose parts changed, then draws every batch.</summary>
    public void Draw(Action<Mesh, Material, bool> draw)
    {
        _drawOrder.Clear();
        foreach (var batch in _batches.Values)
        {
            if (!batch.Key.Moving && !SameParts(batch.Current, batch.Built)) Rebuild(batch);
            else if (batch.Key.Moving && !SameShapes(batch.Current, batch.Built)) Rebuild(batch);
            else if (batch.Key.Moving) Rebake(batch);
            if (batch.Chunks.Count > 0) _drawOrder.Add(batch);
        }
        foreach (var batch in _drawOrder)
            foreach (var chunk in batch.Chunks) draw(chunk.Mesh, batch.Key.Material, batch.Key.TwoSided);
    }

    private static bool SameParts(List<Member> a, List<Member> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i].Renderer != b[i].Renderer || a[i].World != b[i].World) return false;
        return true;
    }

    // The same parts with the same meshes, each mirrored or not as before: only the vertices differ.
    private static bool SameShapes(List<Member> a, List<Member> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i].Renderer != b[i].Renderer || a[i].Mesh.VaoId != b[i].Mesh.VaoId ||
                a[i].World.GetDeterminant() < 0 != b[i].World.GetDeterminant() < 0) return false;
        return true;
    }

    // A moving batch keeps its merged meshes and their triangles; its parts' vertices are baked again.
    private static void Rebake(Batch batch)
    {
        batch.Built.Clear();
        batch.Built.AddRange(batch.Current);
        foreach (var (mesh, start, end) in batch.Chunks)
        {
            var v = 0;
            for (var i = start; i < end; i++)
            {
                MeshBaking.Vertices(batch.Built[i].Mesh, batch.Built[i].World, mesh.Vertices, mesh.Normals, v);
                v += batch.Built[i].Mesh.VertexCount;
            }
            var bytes = mesh.VertexCount * 3 * sizeof(float);
            Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, bytes, 0);
            Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, bytes, 0);
        }
    }

    private static void Rebuild(Batch batch)
    {
        foreach (var chunk in batch.Chunks) Raylib.UnloadMesh(chunk.Mesh);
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
            batch.Chunks.Add(new Chunk(Merge(batch.Built, start, end, batch.Key.Moving), start, end));
            start = end;
        }
    }

    private static Mesh Merge(List<Member> parts, int start, int end, bool moving)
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
            MeshBaking.Vertices(source, world, mesh.Vertices, mesh.Normals, v);
            MeshBaking.TexCoords(source, mesh.TexCoords, v);
            MeshBaking.Indices(source, world.GetDeterminant() < 0, mesh.Indices, n, v);
            v += source.VertexCount;
            n += source.TriangleCount * 3;
        }
        Raylib.UploadMesh(ref mesh, moving);
        // Only the GPU's copy is drawn; a batch is rebuilt from its parts, never from itself. The
        // indices stay: raylib draws a mesh without them as a plain list of vertices. A moving batch
        // keeps its positions and normals too, to bake them again in place.
        Free(ref mesh.TexCoords);
        if (moving) return mesh;
        Free(ref mesh.Vertices);
        Free(ref mesh.Normals);
        return mesh;
    }

    private static void Free(ref float* array)
    {
        Raylib.MemFree(array);
        array = null;
    }

    public void Dispose()
    {
        foreach (var batch in _batches.Values)
            foreach (var chunk in batch.Chunks) Raylib.UnloadMesh(chunk.Mesh);
        _batches.Clear();
    }
}
