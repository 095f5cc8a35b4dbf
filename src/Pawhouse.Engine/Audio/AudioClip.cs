namespace Pawhouse.Engine;

/// <summary>
/// A mono sound, kept as 16-bit samples: half the memory of floats, and what the sound device and a
/// WAV file take. Its length is known from the start; the samples may be rendered only when first
/// asked for, so a run that plays through no device never renders them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> _pcm;
    private readonly int _sampleCount;

    /// <summary>A clip of <paramref name="samples"/> from -1 to 1 (clamped past them).</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, new Lazy<short[]>(ToPcm(samples)), samples.Length, sampleRate) { }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes (from -1 to 1) on first use.
    /// Render runs once: a thread that asks while another renders waits for it.
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> render)
        : this(name, new Lazy<short[]>(() => ToPcm(render()), LazyThreadSafetyMode.ExecutionAndPublication), sampleCount, sampleRate) { }

    private AudioClip(string name, Lazy<short[]> pcm, int sampleCount, int sampleRate)
    {
        Name = name;
        _pcm = pcm;
        _sampleCount = sampleCount;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The 16-bit samples as kept, rendered now (or waited for) if they are not yet.</summary>
    public short[] Pcm => _pcm.Value;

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

    public bool IsRendered => _pcm.IsValueCreated;
    public int SampleRate { get; }
    public float Length => _sampleCount / (float)SampleRate;

    /// <summary>Backend data (a loaded sound), owned by the audio backend.</summary>
    public object? Native { get; set; }

    /// <summary>A clip of its own (no backend data) under <paramref name="name"/>, over these same samples, rendered or not.</summary>
    public AudioClip Named(string name) => new(name, _pcm, _sampleCount, SampleRate);

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
