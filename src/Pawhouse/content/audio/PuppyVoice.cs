using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>A line through evenly spaced points over a sound (0..1), eased between them evenly in pitch.</summary>
internal readonly struct Contour
{
    private readonly float[] _points;

    public Contour(params float[] points) => _points = points;

    public float At(float u)
    {
        if (_points.Length == 1) return _points[0];
        var x = Math.Clamp(u, 0f, 1f) * (_points.Length - 1);
        var i = Math.Min((int)x, _points.Length - 2);
        var f = x - i;
        f = f * f * (3f - 2f * f);
        return _points[i] * MathF.Pow(_points[i + 1] / _points[i], f);
    }
}

/// <summary>The mouth's shape as its two lowest resonances, Hz.</summary>
internal readonly record struct Vowel(float F1, float F2)
{
    /// <summary>Lips nearly closed: whines and hums.</summary>
    public static readonly Vowel Oo = new(650f, 1400f);
    /// <summary>Jaw open: the body of a bark or a howl.</summary>
    public static readonly Vowel Ah = new(1100f, 2200f);
    /// <summary>Lips drawn back: the bright start of a yip.</summary>
    public static readonly Vowel Ee = new(900f, 2800f);
}

/// <summary>
/// A puppy's voice and the small noises of its body, drawn over a <see cref="Track"/>. Voiced calls are a
/// band-limited harmonic source gliding along a <see cref="Contour"/>, shaped by two moving mouth resonances,
/// with breath mixed in; breaths are band noise. A loop voice wraps every sound around its loop point.
/// </summary>
internal sealed class PuppyVoice
{
    // Harmonics fade out towards this ceiling, so a glide never adds or drops one with a click.
    private const float Brightest = 5500f;
    private const float HarmonicFade = 900f;
    // Mouth resonances are retuned this often (samples); they move far slower than that.
    private const int Retune = 16;

    // The voice's sounds, drawn onto a canvas of the track's length when the clip is rendered.
    private readonly List<Action<float[]>> _parts = new();
    private readonly bool _wraps;
    private Noise _random = new(0x5EED);

    /// <summary>A one-shot voice of <paramref name="seconds"/>, finished to <paramref name="peak"/>.</summary>
    public PuppyVoice(float seconds, float peak) : this(new Track(seconds, peak), wraps: false) { }

    private PuppyVoice(Track track, bool wraps)
    {
        Track = track;
        _wraps = wraps;
    }

    /// <summary>A voice that repeats every <paramref name="seconds"/> without a seam.</summary>
    public static PuppyVoice Loop(float seconds, float peak) => new(Track.Loop(seconds, 0.5f, peak), wraps: true);

    /// <summary>The track under the voice, for the house's own sounds (water, springs) beside it.</summary>
    public Track Track { get; }

    public AudioClip ToClip(string name)
    {
        Track.Bed(() =>
        {
            var canvas = new float[Track.Length];
            foreach (var part in _parts) part(canvas);
            return canvas;
        }, 1f);
        return Track.ToClip(name);
    }

    /// <summary>A short bright "yip": up and over, lips back to open.</summary>
    public void Yip(float start, float hz, float gain, float length = 0.12f)
    {
        Voiced(start, new Call(length, new Contour(hz * 0.85f, hz * 1.12f, hz * 0.92f, hz * 0.8f), Vowel.Ee, Vowel.Ah, Vowel.Oo)
        {
            Attack = 0.006f, Release = 0.45f, Tilt = 0.55f, Breath = 0.12f,
        }, gain);
        Air(start, 0.03f, gain * 0.12f, 1500f, 5000f, attack: 0.006f);
    }

    /// <summary>A small, rounded "ruff": a breathy onset, the jaw opening and closing.</summary>
    public void Bark(float start, float hz, float gain, float length = 0.2f)
    {
        Voiced(start, new Call(length, new Contour(hz * 0.8f, hz * 1.15f, hz, hz * 0.7f), Vowel.Oo, Vowel.Ah, Vowel.Ah, Vowel.Oo)
        {
            Attack = 0.007f, Release = 0.5f, Tilt = 0.72f, Breath = 0.3f,
        }, gain);
        Air(start, 0.05f, gain * 0.2f, 500f, 3000f, attack: 0.007f);
        Air(start + length * 0.7f, 0.06f, gain * 0.08f, 800f, 3000f);
    }

    /// <summary>A held, nasal, near-pure whine along <paramref name="hz"/>, wavering a little.</summary>
    public void Whine(float start, float length, float gain, params float[] hz) =>
        Voiced(start, new Call(length, new Contour(hz), Vowel.Oo, Vowel.Oo)
        {
            Attack = MathF.Min(0.05f, length * 0.25f), Release = 0.35f, Tilt = 0.3f, Breath = 0.05f,
            VibratoRate = 6.5f, VibratoDepth = 0.35f,
        }, gain);

    /// <summary>A short trembling whimper: a catch in the voice.</summary>
    public void Whimper(float start, float hz, float gain, float length = 0.24f) =>
        Voiced(start, new Call(length, new Contour(hz * 0.9f, hz * 1.25f, hz * 1.05f, hz * 0.85f), Vowel.Oo, Vowel.Ee, Vowel.Oo)
        {
            Attack = 0.02f, Release = 0.4f, Tilt = 0.35f, Breath = 0.1f, VibratoRate = 11f, VibratoDepth = 0.6f,
        }, gain);

    /// <summary>An "a-roo" along <paramref name="hz"/>: the mouth opens, then rounds off.</summary>
    public void Howl(float start, float length, float gain, params float[] hz) =>
        Voiced(start, new Call(length, new Contour(hz), Vowel.Oo, Vowel.Ah, Vowel.Ah, Vowel.Oo)
        {
            Attack = MathF.Min(0.06f, length * 0.2f), Release = 0.3f, Tilt = 0.5f, Breath = 0.08f,
            VibratoRate = 5f, VibratoDepth = 0.45f,
        }, gain);

    /// <summary>A yawn: a breath in, a wide breathy "haaa" sinking, and the squeak a puppy ends it with.</summary>
    public void Yawn(float start, float length, float hz, float gain)
    {
        Air(start, length * 0.25f, gain * 0.35f, 300f, 1500f, attack: 0.05f, highTo: 2500f);
        Voiced(start + length * 0.15f, new Call(length * 0.85f,
            new Contour(hz * 0.9f, hz * 1.3f, hz * 1.1f, hz * 0.75f, hz * 0.7f, hz * 1.6f),
            Vowel.Oo, Vowel.Ah, Vowel.Ah, Vowel.Ah, Vowel.Oo, Vowel.Ee)
        {
            Attack = 0.1f, Release = 0.25f, Tilt = 0.5f, Breath = 0.45f, VibratoRate = 5f, VibratoDepth = 0.2f,
        }, gain);
    }

    /// <summary>A soft play-growl, "rrr": a low rich voice rattling.</summary>
    public void Grumble(float start, float length, float hz, float gain) =>
        Voiced(start, new Call(length, new Contour(hz, hz * 1.1f, hz * 0.95f), new Vowel(500f, 1200f), Vowel.Oo)
        {
            Attack = 0.04f, Release = 0.35f, Tilt = 0.8f, Breath = 0.2f, Flutter = 27f,
        }, gain);

    /// <summary>A closed-mouth "hm?" from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public void Hum(float start, float length, float fromHz, float toHz, float gain) =>
        Voiced(start, new Call(length, new Contour(fromHz, fromHz, toHz), new Vowel(400f, 1100f), Vowel.Oo)
        {
            Attack = 0.03f, Release = 0.35f, Tilt = 0.4f, Breath = 0.08f, VibratoRate = 6f, VibratoDepth = 0.15f,
        }, gain);

    /// <summary>A short effort grunt, "hup", as the dog jumps or strains.</summary>
    public void Grunt(float start, float hz, float gain, float length = 0.14f)
    {
        Voiced(start, new Call(length, new Contour(hz * 1.1f, hz, hz * 0.8f), new Vowel(500f, 1300f), Vowel.Oo)
        {
            Attack = 0.01f, Release = 0.5f, Tilt = 0.65f, Breath = 0.4f, Sustain = 0.5f,
        }, gain);
        Air(start, length, gain * 0.15f, 300f, 1800f, attack: 0.01f);
    }

    /// <summary>A long breath out through the nose, darkening as it goes, with a faint hum.</summary>
    public void Sigh(float start, float length, float gain, float hz = 380f)
    {
        Air(start, length, gain, 250f, 1800f, attack: length * 0.15f, release: 0.6f, highTo: 700f);
        Voiced(start + length * 0.1f, new Call(length * 0.6f, new Contour(hz, hz * 0.8f), Vowel.Oo, new Vowel(500f, 1100f))
        {
            Attack = 0.05f, Release = 0.5f, Tilt = 0.3f, Breath = 0.5f,
        }, gain * 0.25f);
    }

    /// <summary>Panting, tongue out: <paramref name="count"/> breaths out and in, <paramref name="interval"/> apart.</summary>
    public void Pant(float start, int count, float interval, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            var t = start + i * interval;
            var lift = 1f + 0.08f * (_random.Unit() - 0.5f);
            Air(t, interval * 0.5f, gain, 500f * lift, 2600f * lift, attack: 0.012f, release: 0.6f);
            Air(t + interval * 0.5f, interval * 0.4f, gain * 0.55f, 800f * lift, 3400f * lift, attack: 0.015f, release: 0.5f);
        }
    }

    /// <summary>One sleeping breath: a fluttering snore in, a soft "pfff" out with a faint whistle.</summary>
    public void Snore(float start, float length, float gain, float flutter = 30f, float whistleHz = 1400f)
    {
        Air(start, length * 0.45f, gain, 150f, 1100f, attack: length * 0.12f, release: 0.4f, flutter: flutter);
        var exhale = start + length * 0.5f;
        Air(exhale, length * 0.45f, gain * 0.45f, 400f, 2500f, attack: length * 0.08f, release: 0.7f, highTo: 1200f);
        Voiced(exhale + length * 0.05f, new Call(length * 0.3f, new Contour(whistleHz, whistleHz * 0.9f), Vowel.Oo, Vowel.Oo)
        {
            Attack = 0.06f, Release = 0.6f, Tilt = 0.2f, Breath = 0.3f,
        }, gain * 0.06f);
    }

    /// <summary><paramref name="count"/> quick sniffs in through the nose.</summary>
    public void Sniff(float start, int count, float gain, float spacing = 0.085f)
    {
        for (var i = 0; i < count; i++)
        {
            var lift = 1f + 0.15f * _random.Unit();
            Air(start + i * spacing, 0.05f, gain * (1f - 0.1f * i), 1800f * lift, 6500f, attack: 0.008f, release: 0.6f);
        }
    }

    /// <summary>A puppy sneeze: a catch of breath, then a small "tchoo".</summary>
    public void Sneeze(float start, float gain)
    {
        Air(start, 0.14f, gain * 0.4f, 500f, 1500f, attack: 0.04f, highTo: 2800f);
        Air(start + 0.2f, 0.1f, gain, 1500f, 7000f, attack: 0.005f, release: 0.7f);
        Voiced(start + 0.2f, new Call(0.09f, new Contour(1150f, 1300f, 800f), Vowel.Ee, Vowel.Oo)
        {
            Attack = 0.006f, Release = 0.6f, Tilt = 0.6f, Breath = 0.5f,
        }, gain * 0.5f);
    }

    /// <summary>One lap of the tongue: a wet flick.</summary>
    public void Lap(float start, float gain)
    {
        var lift = 1f + 0.2f * _random.Unit();
        Track.Strike(start, Wave.Sine, Pitch.Slide(350f * lift, 1100f * lift, 0.025f), 0.006f, 0.035f, gain);
        Track.NoiseStrike(start + 0.004f, 0.004f, 0.03f, gain * 0.4f, 1200f, 5000f, NextSeed());
    }

    /// <summary>One bite: a crunch with a few crumbs and a soft knock of the jaw.</summary>
    public void Chomp(float start, float gain)
    {
        Track.NoiseStrike(start, 0.006f, 0.07f, gain, 300f, 2600f, NextSeed());
        for (var i = 0; i < 3; i++) Voices.Tick(Track, start + 0.04f * _random.Unit(), 1800f + 1200f * _random.Unit(), gain * 0.25f);
        Voices.Thump(Track, start, gain * 0.4f, 160f);
    }

    /// <summary>A padded paw on the floor, with the tick of its claws.</summary>
    public void Paw(float start, float gain, float hz = 160f)
    {
        Track.Strike(start, Wave.Sine, Pitch.Slide(hz * 1.5f, hz, 0.02f), 0.006f, 0.05f, gain);
        Track.NoiseStrike(start, 0.006f, 0.025f, gain * 0.35f, 300f, 1800f, NextSeed());
        Voices.Tick(Track, start + 0.006f, 2600f, gain * 0.15f);
    }

    /// <summary>Claws raking a surface, <paramref name="rate"/> strokes a second.</summary>
    public void Scratch(float start, float length, float gain, float rate = 7f, float low = 1800f)
    {
        var strokes = (int)(length * rate);
        for (var i = 0; i < strokes; i++)
        {
            var t = start + i / rate + 0.01f * _random.Unit();
            Air(t, 0.07f, gain, low, low * 2.5f, attack: 0.01f, release: 0.5f, highTo: low * 1.5f);
            Air(t, 0.05f, gain * 0.4f, 400f, 1500f, attack: 0.01f, release: 0.5f);
        }
    }

    /// <summary>Floppy ears flapping as the head shakes: soft thwaps that swell and fade.</summary>
    public void EarFlap(float start, float length, float gain, float rate = 16f) =>
        Air(start, length, gain, 120f, 1400f, attack: length * 0.3f, release: 0.5f, flutter: rate);

    /// <summary>Band noise from <paramref name="low"/> to <paramref name="high"/> Hz, optionally fluttering at <paramref name="flutter"/> Hz.</summary>
    public void Air(float start, float length, float gain, float low, float high,
        float attack = 0.01f, float release = 0.5f, float flutter = 0f, float highTo = 0f)
    {
        var first = Track.Samples(start);
        var count = Track.Samples(length);
        var envelope = new Envelope(attack, 0f, 1f, length * release);
        var gate = length * (1f - release);
        var seed = NextSeed();
        _parts.Add(canvas =>
        {
            var noise = new Noise(seed);
            var band = new Band(low, high);
            for (var i = 0; i < count; i++)
            {
                var t = i / (float)Track.Rate;
                if (highTo > 0f && i % Retune == 0) band.SetHigh(high * MathF.Pow(highTo / high, i / (float)count));
                var s = band.Filter(noise.Next()) * envelope.At(t, gate);
                if (flutter > 0f)
                {
                    var open = 0.5f + 0.5f * MathF.Sin(MathF.Tau * flutter * t);
                    s *= 0.25f + 0.75f * open * open;
                }
                Add(canvas, first + i, s * gain);
            }
        });
    }

    /// <summary>How a voiced call is made: its length, pitch line, mouth shapes and manner.</summary>
    private readonly record struct Call(float Length, Contour Pitch, params Vowel[] Mouth)
    {
        public float Attack { get; init; } = 0.01f;
        /// <summary>The share of the call spent fading out.</summary>
        public float Release { get; init; } = 0.4f;
        public float Sustain { get; init; } = 0.75f;
        /// <summary>Each harmonic's level against the one below: low is pure, high is buzzy.</summary>
        public float Tilt { get; init; } = 0.5f;
        public float Breath { get; init; } = 0.1f;
        public float VibratoRate { get; init; }
        public float VibratoDepth { get; init; }
        /// <summary>A rattle in the level, Hz (a growl or a snore).</summary>
        public float Flutter { get; init; }
    }

    private void Voiced(float start, Call call, float gain)
    {
        var seed = NextSeed();
        _parts.Add(canvas => Voiced(canvas, start, call, gain, seed));
    }

    private void Voiced(float[] canvas, float start, in Call call, float gain, uint seed)
    {
        var first = Track.Samples(start);
        var count = Track.Samples(call.Length);
        var gate = call.Length * (1f - call.Release);
        var envelope = new Envelope(call.Attack, call.Length * 0.5f, call.Sustain, call.Length * call.Release);
        var f1 = new Contour(Array.ConvertAll(call.Mouth, m => m.F1));
        var f2 = new Contour(Array.ConvertAll(call.Mouth, m => m.F2));
        var noise = new Noise(seed);
        var throat = new OnePole(1600f);
        Resonator low = default, high = default;
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Track.Rate;
            var u = t / call.Length;
            if (i % Retune == 0)
            {
                low.Tune(f1.At(u), 3f);
                high.Tune(f2.At(u), 5f);
            }
            var hz = call.Pitch.At(u) * Pitch.Semitones(Waver(call, t));
            var source = Harmonics(phase, hz, call.Tilt);
            var excitation = source + noise.Next() * call.Breath;
            var s = low.Filter(excitation) + 0.6f * high.Filter(excitation) + 0.5f * throat.LowPass(source);
            var level = envelope.At(t, gate);
            if (call.Flutter > 0f) level *= 0.65f + 0.35f * MathF.Sin(MathF.Tau * call.Flutter * t);
            Add(canvas, first + i, s * level * gain);
            phase += hz / Track.Rate;
            if (phase >= 1f) phase -= 1f;
        }
    }

    // Vibrato that grows in, over a small unsteady drift no living voice is without (semitones).
    private static float Waver(in Call call, float t)
    {
        var drift = 0.12f * (MathF.Sin(MathF.Tau * 3.7f * t) + 0.6f * MathF.Sin(MathF.Tau * 8.3f * t + 1f));
        if (call.VibratoDepth <= 0f) return drift;
        var depth = call.VibratoDepth * MathF.Min(1f, t / 0.15f);
        return drift + depth * MathF.Sin(MathF.Tau * call.VibratoRate * t);
    }

    // The harmonics of hz under the ceiling, each tilt times the one below (sines by recurrence).
    private static float Harmonics(float phase, float hz, float tilt)
    {
        var angle = MathF.Tau * phase;
        var twoCos = 2f * MathF.Cos(angle);
        float previous = 0f, current = MathF.Sin(angle), sum = 0f, level = 1f;
        for (var f = hz; f < Brightest; f += hz)
        {
            sum += current * level * MathF.Min(1f, (Brightest - f) / HarmonicFade);
            (previous, current) = (current, twoCos * current - previous);
            level *= tilt;
        }
        return sum;
    }

    private void Add(float[] canvas, int index, float value)
    {
        if (_wraps) canvas[index % canvas.Length] += value;
        else if (index < canvas.Length) canvas[index] += value;
    }

    private uint NextSeed() => (uint)(_random.Unit() * uint.MaxValue) | 1u;

    /// <summary>A two-pole band-pass with unit gain at its centre: one resonance of the mouth.</summary>
    private struct Resonator
    {
        private float _b0, _a1, _a2, _x1, _x2, _y1, _y2;

        public void Tune(float hz, float q)
        {
            var w = MathF.Tau * hz / Track.Rate;
            var alpha = MathF.Sin(w) / (2f * q);
            var a0 = 1f + alpha;
            _b0 = alpha / a0;
            _a1 = -2f * MathF.Cos(w) / a0;
            _a2 = (1f - alpha) / a0;
        }

        public float Filter(float x)
        {
            var y = _b0 * (x - _x2) - _a1 * _y1 - _a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
