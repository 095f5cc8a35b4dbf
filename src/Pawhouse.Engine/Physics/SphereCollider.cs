using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>A sphere given in the node's local space; its radius grows with the largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    internal override Shape WorldShape()
    {
        var world = Node.WorldMatrix;
        // One root of the largest square is the largest length: the root keeps the order.
        var scale = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        return Shape.Sphere(Vector3.Transform(Center, world), Radius * scale);
    }

    internal override bool Raycast(in Ray ray, out float distance)
    {
        distance = 0f;
        var sphere = WorldShape();
        var toCenter = sphere.Center - ray.Origin;
        var radius2 = sphere.Radius * sphere.Radius;
        if (toCenter.LengthSquared() <= radius2) return false;
        var along = Vector3.Dot(toCenter, ray.Direction);
        if (along < 0f) return false;
        var miss2 = toCenter.LengthSquared() - along * along;
        if (miss2 > radius2) return false;
        distance = along - MathF.Sqrt(radius2 - miss2);
        return true;
    }
}
