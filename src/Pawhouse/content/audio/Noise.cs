namespace Pawhouse.Content.Audio;

/// <summary>White noise from a fixed seed (xorshift), so every build sounds the same.</summary>
internal struct Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state * (1f / int.MaxValue);
    }

    /// <summary>Uniform 0..1, for placing events (droplets, kibble) in a sound.</summary>
    public float Unit() => (Next() + 1f) * 0.5f;

    /// <summary>
    /// Band-limited noise that repeats every <paramref name="length"/> samples without a seam:
    /// the filter runs over the noise twice and keeps the second lap, when its state has wrapped.
    /// Scaled to unit RMS.
    /// </summary>
    public static float[] Periodic(int length, float lowHz, float highHz, uint seed)
    {
        var white = new float[length];
        var noise = new Noise(seed);
        for (var i = 0; i < length; i++) white[i] = noise.Next();
        var band = new Band(lowHz, highHz);
        var output = new float[length];
        for (var lap = 0; lap < 2; lap++)
            for (var i = 0; i < length; i++) output[i] = band.Filter(white[i]);
        var power = 0.0;
        foreach (var s in output) power += s * s;
        var scale = power > 0 ? (float)(1 / Math.Sqrt(power / length)) : 0f;
        for (var i = 0; i < length; i++) output[i] *= scale;
        return output;
    }
}
