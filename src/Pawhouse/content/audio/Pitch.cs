namespace Pawhouse.Content.Audio;

/// <summary>A frequency that may glide from one value to another and carry a vibrato.</summary>
internal readonly record struct Pitch(float From, float To, float Glide, float VibratoRate = 0f, float VibratoDepth = 0f)
{
    // Vibrato fades in over this time, as a singer's or a flute's does.
    private const float VibratoOnset = 0.25f;

    public static implicit operator Pitch(float hz) => new(hz, hz, 0f);

    /// <summary>Glides exponentially (evenly in musical pitch) from one frequency to another.</summary>
    public static Pitch Slide(float from, float to, float seconds) => new(from, to, seconds);

    /// <summary>Adds a vibrato of <paramref name="semitones"/> at <paramref name="rate"/> Hz.</summary>
    public Pitch WithVibrato(float rate, float semitones) => this with { VibratoRate = rate, VibratoDepth = semitones };

    public float At(float t)
    {
        var hz = Glide <= 0f || t >= Glide ? To : From * MathF.Pow(To / From, t / Glide);
        if (VibratoDepth <= 0f) return hz;
        var depth = VibratoDepth * MathF.Min(1f, t / VibratoOnset);
        return hz * Semitones(depth * MathF.Sin(MathF.Tau * VibratoRate * t));
    }

    /// <summary>The frequency ratio of an interval.</summary>
    public static float Semitones(float n) => MathF.Pow(2f, n / 12f);
}
