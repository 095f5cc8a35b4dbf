using System.Numerics;

namespace Pawhouse;

/// <summary>
/// How the shooter grows harder over a game: from sparse, slow enemies that mostly fly straight on and
/// many drifting targets to be shot, to the full pace of quick saucers aimed at the plane, over two minutes.
/// </summary>
public static class ShooterPace
{
    public const float RampSeconds = 120f;

    /// <summary>Seconds between enemies at the start and at the end of the ramp.</summary>
    private const float FirstGap = 2.4f, LastGap = 1.0f;

    /// <summary>The saucers' share of their full speed at the start.</summary>
    private const float FirstSpeed = 0.5f;

    /// <summary>How much a saucer turns from straight left toward the plane at the start (1 = straight at it).</summary>
    private const float FirstAim = 0.2f;

    /// <summary>Chances of the rocket, the slow saucer, the quick saucer and the drifting target, at the start and at the end.</summary>
    private static readonly float[] FirstMix = [0.05f, 0.25f, 0.2f, 0.5f], LastMix = [0.2f, 0.25f, 0.3f, 0.25f];

    /// <summary>0 at the start of play, 1 once the ramp is over.</summary>
    public static float Ramp(float playedSeconds) => Math.Clamp(playedSeconds / RampSeconds, 0f, 1f);

    public static float SpawnGap(float ramp) => Lerp(FirstGap, LastGap, ramp);

    public static float SpeedScale(float ramp) => Lerp(FirstSpeed, 1f, ramp);

    /// <summary>A saucer's heading: between straight left and straight at the plane, aimed more as the game goes on.</summary>
    public static Vector2 Heading(Vector2 toPlane, float ramp)
    {
        var heading = Vector2.Lerp(-Vector2.UnitX, toPlane, Lerp(FirstAim, 1f, ramp));
        return heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : -Vector2.UnitX;
    }

    /// <summary>The enemy kind for a roll from 0 to 1; a field with other kinds than the four picks evenly.</summary>
    public static int Kind(float ramp, double roll, int kinds)
    {
        if (kinds != FirstMix.Length) return Math.Clamp((int)(roll * kinds), 0, kinds - 1);
        var sum = 0f;
        for (var i = 0; i < kinds - 1; i++)
        {
            sum += Lerp(FirstMix[i], LastMix[i], ramp);
            if (roll < sum) return i;
        }
        return kinds - 1;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
