namespace Pawhouse.Engine;

/// <summary>
/// A mono sound made of samples from -1 to 1. Its length is known from the start; the samples may be
/// rendered only when first asked for, so a run that plays through no device never renders them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;
    private readonly int _sampleCount;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, new Lazy<float[]>(samples), samples.Length, sampleRate) { }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes on first use.
    /// Render runs once: a thread that asks while another renders waits for it.
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> render)
        : this(name, new Lazy<float[]>(render, LazyThreadSafetyMode.ExecutionAndPublication), sampleCount, sampleRate) { }

    private AudioClip(string name, Lazy<float[]> samples, int sampleCount, int sampleRate)
    {
        Name = name;
        _samples = samples;
        _sampleCount = sampleCount;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples, rendered now (or waited for) if they are not yet.</summary>
    public float[] Samples => _samples.Value;

    public bool IsRendered => _samples.IsValueCreated;
    public int SampleRate { get; }
    public float Length => _sampleCount / (float)SampleRate;

    /// <summary>Backend data (a loaded sound), owned by the audio backend.</summary>
    public object? Native { get; set; }

    /// <summary>A clip of its own (no backend data) under <paramref name="name"/>, over these same samples, rendered or not.</summary>
    public AudioClip Named(string name) => new(name, _samples, _sampleCount, SampleRate);
}
