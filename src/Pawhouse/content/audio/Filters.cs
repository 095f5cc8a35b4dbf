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
