using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>Rotation helpers shared by tweens and animation clips.</summary>
public static class Rotations
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>
    /// The rotation of Euler angles in degrees, applied about Z, then X, then Y (roll, pitch, yaw).
    /// </summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);
}
