using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>
/// A mono buffer that sounds are drawn into, then finished into a clip: scaled to its peak level,
/// run through a soft limiter so nothing clips. A loop track renders past its end and folds that
/// tail back onto its start, so notes ringing over the loop point carry on seamlessly. What is drawn
/// is kept as parts and rendered, in the order drawn, only when the clip's samples are first wanted.
/// </summary>
internal sealed class Track
{
    public const int Rate = 22050;

    // The limiter is transparent up to the knee and bends smoothly towards the ceiling above it.
    private const float Knee = 0.75f;
    private const float Ceiling = 0.98f;
    private const float EndFade = 0.01f;

    private readonly int _size;
    private readonly int _loopLength;
    private readonly List<Action<float[]>> _parts = new();
    private readonly float _peak;
    private Shelf? _shelf;

    /// <summary>A one-shot sound of <paramref name="seconds"/>, scaled so its loudest sample is <paramref name="peak"/>.</summary>
    public Track(float seconds, float peak) : this(seconds, 0f, peak, loop: false) { }

    private Track(float seconds, float tail, float peak, bool loop)
    {
        _size = Samples(seconds + tail);
        _loopLength = loop ? Samples(seconds) : 0;
        _peak = peak;
    }

    /// <summary>A loop of <paramref name="seconds"/>; sounds may ring up to <paramref name="tail"/> past its end.</summary>
    public static Track Loop(float seconds, float tail, float peak) => new(seconds, tail, peak, loop: true);

    private bool IsLoop => _loopLength > 0;

    /// <summary>Loop length in samples (the whole buffer for a one-shot).</summary>
    public int Length => IsLoop ? _loopLength : _size;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>A tone that starts at <paramref name="start"/> and is held for <paramref name="gate"/> seconds.</summary>
    public void Tone(float start, float gate, Wave wave, Pitch pitch, Envelope envelope, float gain, float lowPass = 0f) =>
        _parts.Add(samples => Tone(samples, start, gate, wave, pitch, envelope, gain, lowPass));

    private static void Tone(float[] samples, float start, float gate, Wave wave, Pitch pitch, Envelope envelope, float gain, float lowPass)
    {
        var first = Samples(start);
        var count = Math.Min(Samples(envelope.Length(gate)), samples.Length - first);
        var filter = new OnePole(lowPass);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Rate;
            var s = Oscillator.Sample(wave, phase);
            if (lowPass > 0f) s = filter.LowPass(s);
            samples[first + i] += s * envelope.At(t, gate) * gain;
            phase += pitch.At(t) / Rate;
            if (phase >= 1f) phase -= 1f;
        }
    }

    /// <summary>A struck tone: rises over <paramref name="attack"/>, then dies away over <paramref name="decay"/>.</summary>
    public void Strike(float start, Wave wave, Pitch pitch, float attack, float decay, float gain, float lowPass = 0f) =>
        Tone(start, attack + decay, wave, pitch, new Envelope(attack, decay, 0f, 0f), gain, lowPass);

    /// <summary>
    /// Noise in a soft band from <paramref name="low"/> to <paramref name="high"/> Hz; when
    /// <paramref name="highTo"/> is set, the upper edge glides there over the sound.
    /// </summary>
    public void Noise(float start, float gate, Envelope envelope, float gain, float low, float high, uint seed, float highTo = 0f) =>
        _parts.Add(samples => Noise(samples, start, gate, envelope, gain, low, high, seed, highTo));

    private static void Noise(float[] samples, float start, float gate, Envelope envelope, float gain, float low, float high, uint seed, float highTo)
    {
        var first = Samples(start);
        var total = Samples(envelope.Length(gate));
        var count = Math.Min(total, samples.Length - first);
        var noise = new Noise(seed);
        var band = new Band(low, high);
        for (var i = 0; i < count; i++)
        {
            if (highTo > 0f) band.SetHigh(high * MathF.Pow(highTo / high, i / (float)total));
            samples[first + i] += band.Filter(noise.Next()) * envelope.At(i / (float)Rate, gate) * gain;
        }
    }

    /// <summary>A burst of band noise that rises over <paramref name="attack"/> and dies away over <paramref name="decay"/>.</summary>
    public void NoiseStrike(float start, float attack, float decay, float gain, float low, float high, uint seed, float highTo = 0f) =>
        Noise(start, attack + decay, new Envelope(attack, decay, 0f, 0f), gain, low, high, seed, highTo);

    /// <summary>
    /// Lays a texture of <see cref="Length"/> samples that repeats seamlessly over the whole loop, its
    /// level swelling with <paramref name="swell"/> (as long, around 0) by <paramref name="depth"/>.
    /// </summary>
    public void Bed(Func<float[]> texture, float gain, Func<float[]>? swell = null, float depth = 0f) =>
        _parts.Add(samples =>
        {
            var (bed, level) = (texture(), swell?.Invoke());
            for (var i = 0; i < Length; i++)
                samples[i] += bed[i] * gain * (level == null ? 1f : MathF.Max(0f, 1f + depth * level[i]));
        });

    /// <summary>Runs the finished sound through <paramref name="shelf"/> before it is scaled.</summary>
    public void Shelve(Shelf shelf) => _shelf = shelf;

    /// <summary>The clip of what is drawn so far; nothing may be drawn onto the track after.</summary>
    public AudioClip ToClip(string name) => new(name, Length, Rate, Render);

    private float[] Render()
    {
        var drawn = new float[_size];
        foreach (var part in _parts) part(drawn);
        var samples = IsLoop ? Folded(drawn) : drawn;
        _shelf?.Apply(samples, IsLoop);
        Scale(samples, _peak);
        if (!IsLoop) FadeEnd(samples);
        for (var i = 0; i < samples.Length; i++) samples[i] = SoftLimit(samples[i]);
        return samples;
    }

    private float[] Folded(float[] drawn)
    {
        var loop = drawn.AsSpan(0, _loopLength).ToArray();
        for (var i = _loopLength; i < drawn.Length; i++) loop[i % _loopLength] += drawn[i];
        return loop;
    }

    private static void Scale(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        var scale = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    // A sound cut short by its buffer still ends on silence.
    private static void FadeEnd(float[] samples)
    {
        var fade = Math.Min(Samples(EndFade), samples.Length);
        for (var i = 0; i < fade; i++) samples[samples.Length - 1 - i] *= i / (float)fade;
    }

    private static float SoftLimit(float x)
    {
        var magnitude = MathF.Abs(x);
        if (magnitude <= Knee) return x;
        var over = (Ceiling - Knee) * MathF.Tanh((magnitude - Knee) / (Ceiling - Knee));
        return MathF.CopySign(Knee + over, x);
    }
}
