using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// A collider's volume in world space: a sphere, or an oriented box (centre, three unit axes, half
/// extents). Boxes come from a matrix that maps the unit cube into the world, so rotation and scale of
/// the whole hierarchy are honoured; shear from non-uniform scale under a rotated parent is dropped.
/// Flat 2D colliders are boxes and spheres in the plane z = 0.
/// </summary>
internal readonly struct Shape
{
    private readonly Vector3 _axisX, _axisY, _axisZ, _half;

    private Shape(bool isSphere, Vector3 center, float radius, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, Bounds bounds)
    {
        IsSphere = isSphere;
        Center = center;
        Radius = radius;
        _axisX = axisX;
        _axisY = axisY;
        _axisZ = axisZ;
        _half = half;
        Bounds = bounds;
    }

    public bool IsSphere { get; }
    public Vector3 Center { get; }
    public float Radius { get; }
    public Bounds Bounds { get; }

    public static Shape Sphere(Vector3 center, float radius) =>
        new(true, center, radius, default, default, default, default, new Bounds(center, new Vector3(radius * 2f)));

    /// <summary>The box that <paramref name="unitCube"/> makes of the cube from -0.5 to 0.5.</summary>
    public static Shape Box(in Matrix4x4 unitCube)
    {
        var x = new Vector3(unitCube.M11, unitCube.M12, unitCube.M13);
        var y = new Vector3(unitCube.M21, unitCube.M22, unitCube.M23);
        var z = new Vector3(unitCube.M31, unitCube.M32, unitCube.M33);
        var center = unitCube.Translation;
        var extents = (Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z)) / 2f;
        var half = new Vector3(x.Length(), y.Length(), z.Length()) / 2f;
        return new Shape(false, center, 0f, Unit(x, Vector3.UnitX), Unit(y, Vector3.UnitY), Unit(z, Vector3.UnitZ), half,
            new Bounds(center, extents * 2f));
    }

    public bool Overlaps(in Shape other)
    {
        if (!Bounds.Intersects(other.Bounds)) return false;
        if (IsSphere && other.IsSphere)
            return Vector3.DistanceSquared(Center, other.Center) <= (Radius + other.Radius) * (Radius + other.Radius);
        if (IsSphere) return other.TouchesSphere(Center, Radius);
        if (other.IsSphere) return TouchesSphere(other.Center, other.Radius);
        return BoxesOverlap(this, other);
    }

    private bool TouchesSphere(Vector3 center, float radius)
    {
        var d = center - Center;
        var closest = Center
            + _axisX * Math.Clamp(Vector3.Dot(d, _axisX), -_half.X, _half.X)
            + _axisY * Math.Clamp(Vector3.Dot(d, _axisY), -_half.Y, _half.Y)
            + _axisZ * Math.Clamp(Vector3.Dot(d, _axisZ), -_half.Z, _half.Z);
        return Vector3.DistanceSquared(closest, center) <= radius * radius;
    }

    // Separating-axis test of two oriented boxes: the 3 face axes of each and the 9 edge cross products
    // (Ericson, Real-Time Collision Detection, 4.4.1).
    private static bool BoxesOverlap(in Shape a, in Shape b)
    {
        const float epsilon = 1e-6f;
        Span<Vector3> au = [a._axisX, a._axisY, a._axisZ];
        Span<Vector3> bu = [b._axisX, b._axisY, b._axisZ];
        Span<float> ae = [a._half.X, a._half.Y, a._half.Z];
        Span<float> be = [b._half.X, b._half.Y, b._half.Z];
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            r[i * 3 + j] = Vector3.Dot(au[i], bu[j]);
            // The epsilon keeps near-parallel edges from producing a false separating axis.
            absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + epsilon;
        }
        var d = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(d, au[0]), Vector3.Dot(d, au[1]), Vector3.Dot(d, au[2])];

        for (var i = 0; i < 3; i++)
        {
            var rb = be[0] * absR[i * 3] + be[1] * absR[i * 3 + 1] + be[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ae[i] + rb) return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ae[0] * absR[j] + ae[1] * absR[3 + j] + ae[2] * absR[6 + j];
            if (MathF.Abs(t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j]) > ra + be[j]) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var ra = ae[i1] * absR[i2 * 3 + j] + ae[i2] * absR[i1 * 3 + j];
                var rb = be[j1] * absR[i * 3 + j2] + be[j2] * absR[i * 3 + j1];
                if (MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]) > ra + rb) return false;
            }
        }
        return true;
    }

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }
}
