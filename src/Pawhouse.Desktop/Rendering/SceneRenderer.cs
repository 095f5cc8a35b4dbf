using System.Numerics;
using Pawhouse.Engine;
using Raylib_cs;
using Camera = Pawhouse.Engine.Camera;
using Material = Raylib_cs.Material;

namespace Pawhouse.Desktop;

/// <summary>
/// The 3D pass: clears to the drawing camera's background, then draws every shown mesh renderer of
/// the loaded scenes in tree order (opaque first, blob shadows, then see-through ones back to front).
/// Opaque parts are drawn merged, one batch per material for those that stand still and one for
/// those that move.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1;
    // Things smaller than this on screen (radius in pixels) are drawn with the coarse meshes.
    private const float CoarseBelowPixels = 28;

    private readonly UnitMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly BlobShadows _shadows = new();
    private readonly StaticBatches _batches = new();
    private readonly Action<Mesh, Engine.Material, bool> _drawBatch;
    private readonly SpriteTextures _sprites;
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly List<DrawItem> _casters = new();
    private readonly Comparison<DrawItem> _backToFront = BackToFront;
    private Material _material;
    private Camera? _camera;
    private Frustum _frustum;
    private Matrix4x4 _view;
    private float _pixelsAtUnitDistance;

    private readonly record struct DrawItem(MeshRenderer Renderer, Matrix4x4 World, float Depth);

    public SceneRenderer(SpriteTextures sprites)
    {
        _sprites = sprites;
        _material = Materials.Create(_shader.Shader, Materials.WhiteTexture);
        _drawBatch = (mesh, material, twoSided) => Submit(mesh, material, null, Matrix4x4.Identity, twoSided);
    }

    /// <param name="through">The camera to draw through instead of the main one (a photo).</param>
    /// <param name="only">Draws this node's subtree alone, through the main camera (the companion window).</param>
    /// <param name="underlay">Drawn over the cleared background, under the scene.</param>
    public void Draw(World world, Camera? through = null, Node? only = null, Action? underlay = null)
    {
        if (only != null) CollectOnly(world, only);
        else Collect(world);
        if (through != null) _camera = through;
        if (_camera == null)
        {
            Raylib.ClearBackground(Colors.ToRaylib(world.ClearColor));
            return;
        }
        Raylib.ClearBackground(Colors.ToRaylib(_camera.Background));
        underlay?.Invoke();
        // Pictures are rasterised before the 3D matrices are set: that pass draws into textures.
        foreach (var item in _transparent)
            if (item.Renderer.Texture is { } sprite) _sprites.Texture(sprite);

        _view = _camera.View;
        var projection = GlPerspective(_camera, world.ScreenSize);
        _frustum = new Frustum(_view * projection);
        _pixelsAtUnitDistance = projection.M22 * world.ScreenSize.Y / 2;
        SortBackToFront();

        Begin3D(_view, projection);
        _shader.SetLight(_camera, _camera.Node.Position);
        _batches.Begin();
        foreach (var item in _opaque) DrawMesh(item, batchable: true);
        _batches.Draw(_drawBatch);
        Rlgl.DisableDepthMask();
        _shadows.Begin();
        foreach (var item in _casters) _shadows.Add(item.World.Translation, item.Renderer.ShadowRadius);
        _shadows.End();
        foreach (var item in _transparent) DrawMesh(item, batchable: false);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private void Collect(World world)
    {
        _opaque.Clear();
        _transparent.Clear();
        _casters.Clear();
        _camera = null;
        var scenes = world.Scenes;
        for (var i = 0; i < scenes.Count; i++) Collect(scenes[i].Root, Matrix4x4.Identity);
        Collect(world.Persistent.Root, Matrix4x4.Identity);
    }

    private void CollectOnly(World world, Node only)
    {
        _opaque.Clear();
        _transparent.Clear();
        _casters.Clear();
        Collect(only, only.Parent?.WorldMatrix ?? Matrix4x4.Identity);
        _camera = Camera.Main(world);
    }

    private void SortBackToFront()
    {
        for (var i = 0; i < _transparent.Count; i++)
        {
            var item = _transparent[i];
            _transparent[i] = item with { Depth = Vector3.Transform(item.World.Translation, _view).Z };
        }
        _transparent.Sort(_backToFront);
    }

    // Walks one subtree, carrying the parent's world matrix down so each node's is computed once.
    private void Collect(Node node, in Matrix4x4 parent)
    {
        if (!node.ActiveInHierarchy) return;
        var world = node.LocalMatrix * parent;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas:
                    return;
                case MeshRenderer { IsActiveAndEnabled: true } r:
                    var item = new DrawItem(r, world, 0);
                    if (r.Texture != null || r.Material.Color.A < 0.999f) _transparent.Add(item);
                    else _opaque.Add(item);
                    if (r.ShadowRadius > 0) _casters.Add(item);
                    break;
                case Camera { IsActiveAndEnabled: true } c when _camera == null || c.Depth > _camera.Depth:
                    _camera = c;
                    break;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], world);
    }

    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // A System.Numerics matrix laid out in memory is the column-major array OpenGL expects.
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    // Same field of view and aspect as Camera.Projection (so picking matches), with OpenGL's depth range.
    private static Matrix4x4 GlPerspective(Camera camera, Vector2 screen)
    {
        var f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var aspect = screen.X / Math.Max(1f, screen.Y);
        float n = camera.Near, far = camera.Far;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + n) / (n - far), -1,
            0, 0, 2 * far * n / (n - far), 0);
    }

    private void DrawMesh(in DrawItem item, bool batchable)
    {
        var r = item.Renderer;
        var world = item.World;
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        var largest = Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        // Every unit primitive fits in a sphere of radius √3 / 2 about its centre.
        if (largest < 1e-6f || !_frustum.Intersects(world.Translation, largest * 0.87f)) return;

        var distance = Math.Max(0.01f, -Vector3.Transform(world.Translation, _view).Z);
        var coarse = largest / 2 * _pixelsAtUnitDistance / distance < CoarseBelowPixels;
        var mesh = _meshes.Get(r.Shape, scale, coarse, out var size);
        if (size != Vector3.One) world = Matrix4x4.CreateScale(Vector3.One / size) * world;
        // Flat pictures and discs are seen from both sides.
        var twoSided = r.Shape is MeshShape.Quad or MeshShape.Disc;
        if (batchable && r.Texture == null) _batches.Offer(r, mesh, world, twoSided);
        else Submit(mesh, r.Material, r.Texture, world, twoSided);
    }

    private void Submit(Mesh mesh, Engine.Material material, Sprite? sprite, in Matrix4x4 world, bool twoSided)
    {
        var texture = sprite != null ? _sprites.Texture(sprite) : Materials.WhiteTexture;
        _material.Maps[0].Texture = texture;
        _material.Maps[0].Color = Colors.ToRaylib(material.Color);
        // A mirrored node (negative scale) turns its triangles' winding inside out.
        var mirrored = world.GetDeterminant() < 0;
        _shader.SetSurface(material, mirrored);
        if (twoSided) Rlgl.DisableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullFront);
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
        if (twoSided) Rlgl.EnableBackfaceCulling();
        else if (mirrored) Rlgl.SetCullFace(CullBack);
    }

    // View space looks down -Z: the most negative depth is the farthest.
    private static int BackToFront(DrawItem a, DrawItem b) => a.Depth.CompareTo(b.Depth);

    public void Dispose()
    {
        Materials.Free(_material);
        _batches.Dispose();
        _shadows.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }
}
