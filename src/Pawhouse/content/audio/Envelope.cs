namespace Pawhouse.Content.Audio;

/// <summary>
/// Attack, decay, sustain, release. The attack is an S-curve so notes never start with a click;
/// decay and release fall on a square curve, which reads as a natural fade.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Seconds the sound lasts when held for <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => gate + Release;

    public float At(float t, float gate)
    {
        if (t < gate) return Held(t);
        if (Release <= 0f) return 0f;
        var left = 1f - (t - gate) / Release;
        return left <= 0f ? 0f : Held(gate) * left * left;
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            var u = t / Attack;
            return u * u * (3f - 2f * u);
        }
        t -= Attack;
        if (t >= Decay) return Sustain;
        var left = 1f - t / Decay;
        return Sustain + (1f - Sustain) * left * left;
    }
}
