using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>How far a matrix's 3x3 part can stretch a vector.</summary>
internal static class Stretch
{
    /// <summary>The longest of the three rows: the largest axis scale.</summary>
    public static float LongestRow(in Matrix4x4 m) =>
        // One root of the largest square is the largest length: the root keeps the order.
        MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    /// <summary>
    /// At least the most any vector's length grows: the root of the largest eigenvalue of the rows' dot products,
    /// bounded by Gershgorin's discs, so exact for rows at right angles (rotation and scale) and never under.
    /// </summary>
    public static float Most(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float xy = MathF.Abs(Vector3.Dot(x, y)), xz = MathF.Abs(Vector3.Dot(x, z)), yz = MathF.Abs(Vector3.Dot(y, z));
        return MathF.Sqrt(MathF.Max(x.LengthSquared() + xy + xz, MathF.Max(y.LengthSquared() + xy + yz, z.LengthSquared() + xz + yz)));
    }
}
