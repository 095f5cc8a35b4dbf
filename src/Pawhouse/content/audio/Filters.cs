namespace Pawhouse.Content.Audio;

/// <summary>A one-pole filter: the low-pass output, or the input minus it for a high-pass.</summary>
internal struct OnePole
{
    private float _coefficient;
    private float _state;

    public OnePole(float cutoffHz) => SetCutoff(cutoffHz);

    public void SetCutoff(float cutoffHz) =>
        _coefficient = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Track.Rate);

    public float LowPass(float x) => _state += _coefficient * (x - _state);

    public float HighPass(float x) => x - LowPass(x);
}

/// <summary>
/// A soft band: one high-pass pole under <c>low</c>, two low-pass poles over <c>high</c>.
/// The upper edge may glide to another frequency over the sound.
/// </summary>
internal struct Band
{
    private OnePole _high;
    private OnePole _low1, _low2;

    public Band(float lowHz, float highHz)
    {
        _high = new OnePole(lowHz);
        _low1 = new OnePole(highHz);
        _low2 = new OnePole(highHz);
    }

    public void SetHigh(float highHz)
    {
        _low1.SetCutoff(highHz);
        _low2.SetCutoff(highHz);
    }

    public float Filter(float x) => _low2.LowPass(_low1.LowPass(_high.HighPass(x)));
}

/// <summary>
/// Two gentle first-order shelves over a whole finished sound: <c>LowDb</c> under <c>LowHz</c> and
/// <c>HighDb</c> over <c>HighHz</c>, to lighten the bass and lift the air of a mix.
/// </summary>
internal readonly record struct Shelf(float LowHz, float LowDb, float HighHz, float HighDb)
{
    /// <summary>Filters <paramref name="samples"/> in place; a loop's filters first run a lap to wrap their state, so its seam stays whole.</summary>
    public void Apply(float[] samples, bool loop)
    {
        var low = new OnePole(LowHz);
        var high = new OnePole(HighHz);
        var lowGain = MathF.Pow(10f, LowDb / 20f) - 1f;
        var highGain = MathF.Pow(10f, HighDb / 20f) - 1f;
        if (loop)
            foreach (var x in samples) { low.LowPass(x); high.LowPass(x); }
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            samples[i] = x + lowGain * low.LowPass(x) + highGain * high.HighPass(x);
        }
    }
}
