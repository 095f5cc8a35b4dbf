namespace Pawhouse.Content.Audio;

/// <summary>Oscillator shapes. Square and pulse have sloped edges so they stay soft.</summary>
internal enum Wave { Sine, Triangle, Square, Pulse }

internal static class Oscillator
{
    // Edge slope as a share of the period: enough to take the buzz off the corners.
    private const float Edge = 0.06f;

    /// <summary>One sample at <paramref name="phase"/> (0..1); every shape starts at zero.</summary>
    public static float Sample(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 4f * MathF.Abs(Wrap(phase + 0.75f) - 0.5f) - 1f,
        Wave.Square => Trapezoid(Wrap(phase + Edge / 2), 0.5f),
        _ => Trapezoid(Wrap(phase + Edge / 4), PulseWidth) - PulseMean,
    };

    // A quarter-wide pulse sits below zero on average (its mean is 2 × width − 1); lifting it by that
    // much keeps a tone from pushing the speaker off centre, and the shift of Edge / 4 starts it at zero.
    private const float PulseWidth = 0.25f;
    private const float PulseMean = 2f * PulseWidth - 1f;

    private static float Wrap(float p) => p - MathF.Floor(p);

    // Rises over [0, Edge], high until width, falls over [width, width + Edge], low after.
    private static float Trapezoid(float p, float width)
    {
        if (p < Edge) return -1f + 2f * p / Edge;
        if (p < width) return 1f;
        if (p < width + Edge) return 1f - 2f * (p - width) / Edge;
        return -1f;
    }
}
