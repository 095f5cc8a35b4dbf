using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>A box given in the node's local space; it turns and scales with the node and its parents.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Reshaped(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; Reshaped(); }
    }

    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    internal override Shape WorldShape() => Shape.Box(UnitCube());

    // The box of the cube's corners: turned into the world, it holds the corners there and so their box.
    internal override void InFrame(out Bounds box, out float radius)
    {
        var cube = Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Center) * Node.LocalMatrix;
        box = new Bounds(cube.Translation, Vector3.Abs(new Vector3(cube.M11, cube.M12, cube.M13))
            + Vector3.Abs(new Vector3(cube.M21, cube.M22, cube.M23)) + Vector3.Abs(new Vector3(cube.M31, cube.M32, cube.M33)));
        radius = 0f;
    }

    internal override bool Raycast(in Ray ray, out float distance)
    {
        distance = 0f;
        if (!Matrix4x4.Invert(UnitCube(), out var toLocal)) return false;
        // In the cube's space the ray keeps its parameter, so the slab distance is the world distance.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -0.5f || o > 0.5f) return false;
                continue;
            }
            var t1 = (-0.5f - o) / d;
            var t2 = (0.5f - o) / d;
            near = Math.Max(near, Math.Min(t1, t2));
            far = Math.Min(far, Math.Max(t1, t2));
        }
        if (near > far || near < 0f) return false;
        distance = near;
        return true;
    }

    private Matrix4x4 UnitCube() => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Center) * Node.WorldMatrix;
}
