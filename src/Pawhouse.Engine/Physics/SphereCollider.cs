using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>A sphere given in the node's local space; its radius grows with the largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Reshaped(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; Reshaped(); }
    }

    private Vector3 _center;
    private float _radius = 0.5f;

    internal override Shape WorldShape()
    {
        var world = Node.WorldMatrix;
        return Shape.Sphere(Vector3.Transform(Center, world), Radius * Stretch.LongestRow(world));
    }

    // The world radius is at most the local one at the parent's largest stretch.
    internal override void InFrame(out Bounds box, out float radius)
    {
        var local = Node.LocalMatrix;
        box = new Bounds(Vector3.Transform(Center, local), Vector3.Zero);
        radius = Radius * Stretch.LongestRow(local);
    }

    internal override bool Raycast(in Ray ray, out float distance)
    {
        distance = 0f;
        var sphere = WorldShape();
        var toCenter = sphere.Center - ray.Origin;
        var radius2 = sphere.Radius * sphere.Radius;
        if (toCenter.LengthSquared() <= radius2) return false;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // The origin is already known to be outside, so a centre behind it rules out a hit.
        if (along < 0f) return false;
        // Needs a unit direction: a centre 5 ahead and 0.6 aside gives 0.36, so radius 1 is
        // entered at 5 - 0.8 = 4.2.
        var miss2 = toCenter.LengthSquared() - along * along;
        if (miss2 > radius2) return false;
        distance = along - MathF.Sqrt(radius2 - miss2);
        return true;
    }
}
