namespace Pawhouse.Content.Audio;

/// <summary>Small sound gestures the game's sounds are made of: chimes, ticks, thumps, pops, swishes.</summary>
internal static class Voices
{
    /// <summary>A bell-like chime: a sine with two overtones that fade sooner.</summary>
    public static void Bell(Track track, float start, float hz, float gain, float decay = 0.6f)
    {
        track.Strike(start, Wave.Sine, hz, 0.006f, decay, gain);
        track.Strike(start, Wave.Sine, hz * 2f, 0.006f, decay * 0.5f, gain * 0.3f);
        track.Strike(start, Wave.Sine, hz * 3f, 0.006f, decay * 0.25f, gain * 0.1f);
    }

    /// <summary>A coin: a short high ding and a longer one a fourth above.</summary>
    public static void Coin(Track track, float start, float gain)
    {
        Bell(track, start, Notes.Hz("B5"), gain * 0.7f, 0.12f);
        Bell(track, start + 0.07f, Notes.Hz("E6"), gain, 0.45f);
    }

    /// <summary>A short tonal blip gliding from one pitch to another.</summary>
    public static void Blip(Track track, float start, float fromHz, float toHz, float length, float gain) =>
        track.Strike(start, Wave.Sine, Pitch.Slide(fromHz, toHz, length * 0.6f), 0.006f, length, gain);

    /// <summary>A dry tick, like a small wooden or plastic click.</summary>
    public static void Tick(Track track, float start, float hz, float gain)
    {
        track.Strike(start, Wave.Sine, hz, 0.006f, 0.035f, gain);
        track.Strike(start, Wave.Triangle, hz * 1.5f, 0.006f, 0.02f, gain * 0.3f);
        track.NoiseStrike(start, 0.006f, 0.015f, gain * 0.4f, hz, hz * 3f, (uint)(hz * 7));
    }

    /// <summary>A soft low knock: a falling sine with a little muffled noise.</summary>
    public static void Thump(Track track, float start, float gain, float hz = 110f)
    {
        track.Strike(start, Wave.Sine, Pitch.Slide(hz, hz * 0.5f, 0.08f), 0.008f, 0.16f, gain);
        track.NoiseStrike(start, 0.008f, 0.05f, gain * 0.6f, 60f, 700f, (uint)(hz * 13));
    }

    /// <summary>
    /// The hollow knock of a panel meeting its frame, around <paramref name="hz"/>: the part of a door's
    /// slam that small speakers carry, where a <see cref="Thump"/> is felt more than heard.
    /// </summary>
    public static void Knock(Track track, float start, float gain, float hz)
    {
        track.Strike(start, Wave.Triangle, Pitch.Slide(hz * 1.15f, hz, 0.03f), 0.004f, 0.09f, gain);
        track.Strike(start, Wave.Sine, hz * 2.7f, 0.004f, 0.04f, gain * 0.3f);
        track.NoiseStrike(start, 0.004f, 0.06f, gain * 0.7f, hz * 0.8f, hz * 5f, (uint)(hz * 17));
    }

    /// <summary>A bubble popping: a quick upward chirp.</summary>
    public static void Pop(Track track, float start, float hz, float gain) =>
        track.Strike(start, Wave.Sine, Pitch.Slide(hz, hz * 2.6f, 0.03f), 0.006f, 0.05f, gain);

    /// <summary>A water droplet: a rising sine that dies quickly.</summary>
    public static void Droplet(Track track, float start, float hz, float gain) =>
        track.Strike(start, Wave.Sine, Pitch.Slide(hz, hz * 1.8f, 0.04f), 0.006f, 0.06f, gain);

    /// <summary>Air moving: noise whose brightness sweeps while it swells and fades.</summary>
    public static void Swish(Track track, float start, float length, float gain, float fromHz, float toHz, uint seed) =>
        track.Noise(start, length * 0.4f, new Envelope(length * 0.4f, 0f, 1f, length * 0.6f), gain, 150f, fromHz, seed, toHz);

    /// <summary>Bells struck one after another, <paramref name="step"/> seconds apart.</summary>
    public static void Arpeggio(Track t, float start, float step, float decay, params string[] notes)
    {
        for (var i = 0; i < notes.Length; i++) Bell(t, start + i * step, Notes.Hz(notes[i]), 1f - 0.1f * i, decay);
    }

    /// <summary>A faint high sparkle of noise behind chimes.</summary>
    public static void Shimmer(Track t, float start, float length, float gain, uint seed) =>
        t.Noise(start, length * 0.3f, new Envelope(length * 0.3f, 0f, 1f, length * 0.7f), gain, 5000f, 10000f, seed);
}
