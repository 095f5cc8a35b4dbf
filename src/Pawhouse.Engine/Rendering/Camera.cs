using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// A perspective camera looking down its node's -Z axis. The shown camera with the highest
/// <see cref="Depth"/> draws the scene; UI canvases draw over it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 45f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200f;
    public int Depth { get; set; }
    public Color Background { get; set; } = Color.Hex("#2B2340");
    /// <summary>Ambient light from above and below (sky and floor bounce).</summary>
    public Color SkyColor { get; set; } = Color.Hex("#FFF4E6");
    public Color GroundColor { get; set; } = Color.Hex("#8A7060");
    /// <summary>Direction the key light shines towards, in world space.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.5f));
    public Color LightColor { get; set; } = new(1f, 0.96f, 0.9f);

    /// <summary>Places the camera at <paramref name="eye"/> looking at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 eye, Vector3 target)
    {
        Node.Position = eye;
        var view = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY);
        Matrix4x4.Invert(view, out var world);
        Node.Rotation = Quaternion.CreateFromRotationMatrix(world);
    }

    public Matrix4x4 View
    {
        get
        {
            var pos = Node.Position;
            var rot = Node.Rotation;
            var fwd = Vector3.Transform(-Vector3.UnitZ, rot);
            var up = Vector3.Transform(Vector3.UnitY, rot);
            return Matrix4x4.CreateLookAt(pos, pos + fwd, up);
        }
    }

    public Matrix4x4 Projection(Vector2 screen) =>
        Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, screen.X / Math.Max(1f, screen.Y), Near, Far);

    /// <summary>A ray from the camera through a screen point (pixels, origin top-left).</summary>
    public Ray ScreenPointToRay(Vector2 point, Vector2 screen)
    {
        var ndc = new Vector2(point.X / screen.X * 2f - 1f, 1f - point.Y / screen.Y * 2f);
        Matrix4x4.Invert(View * Projection(screen), out var inv);
        var near = Vector4.Transform(new Vector4(ndc, 0f, 1f), inv);
        var far = Vector4.Transform(new Vector4(ndc, 1f, 1f), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }

    /// <summary>Screen point (pixels, origin top-left) of a world position.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world, Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View * Projection(screen));
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector2((ndc.X + 1f) * 0.5f * screen.X, (1f - ndc.Y) * 0.5f * screen.Y);
    }

    /// <summary>Screen point of a world position with its depth: the distance in front of the camera along its view.</summary>
    public Vector3 WorldToScreenPointDepth(Vector3 world, Vector2 screen)
    {
        var point = WorldToScreenPoint(world, screen);
        var forward = Vector3.Transform(-Vector3.UnitZ, Node.Rotation);
        return new Vector3(point, Vector3.Dot(world - Node.Position, forward));
    }

    /// <summary>The world position at a screen point (pixels, origin top-left) and a depth in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point, Vector2 screen)
    {
        var ray = ScreenPointToRay(new Vector2(point.X, point.Y), screen);
        var forward = Vector3.Transform(-Vector3.UnitZ, Node.Rotation);
        var along = Vector3.Dot(ray.Direction, forward);
        return Node.Position + ray.Direction * (point.Z / Math.Max(along, 1e-6f));
    }

    /// <summary>The camera that draws: shown, highest depth; the first shown wins a tie.</summary>
    public static Camera? Main(World world)
    {
        Camera? best = null;
        foreach (var c in world.Cameras)
            if (best == null || c.Depth > best.Depth) best = c;
        return best;
    }

    protected override void OnEnable() => World.Cameras.Add(this);

    protected override void OnDisable() => Node.World?.Cameras.Remove(this);
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
