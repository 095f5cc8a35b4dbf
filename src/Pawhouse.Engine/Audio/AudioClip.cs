namespace Pawhouse.Engine;

/// <summary>
/// A mono sound, kept as 16-bit samples: half the memory of floats, and what the sound device and a
/// WAV file take. The samples may be rendered only when first asked for, so a run that plays through
/// no device never renders them; a clip may even be written out (its length worked out) only then.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<Source> _source;

    /// <summary>A clip of <paramref name="samples"/> from -1 to 1 (clamped past them).</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, new Lazy<short[]>(ToPcm(samples)), samples.Length, sampleRate) { }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes (from -1 to 1) on first use.
    /// Render runs once: a thread that asks while another renders waits for it.
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> render)
        : this(name, new Lazy<short[]>(() => ToPcm(render()), LazyThreadSafetyMode.ExecutionAndPublication), sampleCount, sampleRate) { }

    /// <summary>
    /// A clip named <paramref name="name"/> that <paramref name="make"/> writes out when its length, rate or
    /// samples are first asked for (once, as a render is), and that is then the clip made.
    /// </summary>
    public AudioClip(string name, Func<AudioClip> make)
        : this(name, new Lazy<Source>(() => make()._source.Value, LazyThreadSafetyMode.ExecutionAndPublication)) { }

    private AudioClip(string name, Lazy<short[]> pcm, int sampleCount, int sampleRate)
        : this(name, new Lazy<Source>(new Source(pcm, sampleCount, sampleRate))) { }

    private AudioClip(string name, Lazy<Source> source)
    {
        Name = name;
        _source = source;
    }

    public string Name { get; }

    /// <summary>The 16-bit samples as kept, rendered now (or waited for) if they are not yet.</summary>
    public short[] Pcm => _source.Value.Pcm.Value;

    /// <summary>The samples from -1 to 1, as a new array on every call: for measuring a clip, not for playing it.</summary>
    public float[] Samples
    {
        get
        {
            var pcm = Pcm;
            var samples = new float[pcm.Length];
            for (var i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / (float)short.MaxValue;
            return samples;
        }
    }

    public bool IsRendered => _source.IsValueCreated && _source.Value.Pcm.IsValueCreated;
    public int SampleRate => _source.Value.SampleRate;
    public float Length => _source.Value.SampleCount / (float)_source.Value.SampleRate;

    /// <summary>Backend data (a loaded sound), owned by the audio backend.</summary>
    public object? Native { get; set; }

    /// <summary>A clip of its own (no backend data) under <paramref name="name"/>, over these same samples, rendered or not.</summary>
    public AudioClip Named(string name) => new(name, _source);

    // The samples (rendered on first use) and how many there are at what rate.
    private sealed record Source(Lazy<short[]> Pcm, int SampleCount, int SampleRate);

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
