using RlColor = Raylib_cs.Color;

namespace Pawhouse.Desktop;

internal static class Colors
{
    /// <summary>The engine colour as raylib bytes, with its alpha multiplied by <paramref name="opacity"/>.</summary>
    public static RlColor ToRaylib(Pawhouse.Engine.Color c, float opacity = 1f) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * opacity));

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
