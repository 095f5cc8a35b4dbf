namespace Pawhouse.Content.Audio;

/// <summary>Plays one note of <paramref name="gate"/> seconds at <paramref name="hz"/>.</summary>
internal delegate void Instrument(Track track, float start, float gate, float hz, float gain);

/// <summary>The voices of the tunes: soft, rounded timbres.</summary>
internal static class Instruments
{
    private static readonly Envelope FluteEnvelope = new(0.04f, 0.2f, 0.7f, 0.15f);
    private static readonly Envelope WhistleEnvelope = new(0.03f, 0.1f, 0.8f, 0.08f);
    /// <summary>
    /// A gate shorter than the 0.3 s attack releases from the level reached: 0.15 s gives 0.5,
    /// which then fades over 0.5 s past the gate.
    /// </summary>
    private static readonly Envelope PadEnvelope = new(0.3f, 0.5f, 0.6f, 0.5f);
    private static readonly Envelope BassEnvelope = new(0.012f, 0.3f, 0.5f, 0.08f);
    private static readonly Envelope LeadEnvelope = new(0.008f, 0.2f, 0.4f, 0.08f);

    public static void Flute(Track track, float start, float gate, float hz, float gain) =>
        track.Tone(start, gate, Wave.Triangle, ((Pitch)hz).WithVibrato(5f, 0.12f), FluteEnvelope, gain, 5000f);

    /// <summary>
    /// Scoops up from 3% below the note, about half a semitone, in the first 40 ms.
    /// </summary>
    public static void Whistle(Track track, float start, float gate, float hz, float gain) =>
        track.Tone(start, gate, Wave.Sine, Pitch.Slide(hz * 0.97f, hz, 0.04f).WithVibrato(5.5f, 0.2f), WhistleEnvelope, gain);

    /// <summary>Wooden bars: rings on after the note, whatever its length.</summary>
    public static void Marimba(Track track, float start, float gate, float hz, float gain)
    {
        track.Strike(start, Wave.Sine, hz, 0.006f, 0.7f, gain);
        track.Strike(start, Wave.Sine, hz * 4f, 0.006f, 0.12f, gain * 0.2f);
    }

    public static void MusicBox(Track track, float start, float gate, float hz, float gain) =>
        Voices.Bell(track, start, hz, gain, 1.1f);

    /// <summary>A music box an octave up: the sparkle doubled over a melody.</summary>
    public static void Celesta(Track track, float start, float gate, float hz, float gain) =>
        Voices.Bell(track, start, hz * 2f, gain, 0.5f);

    public static void Pluck(Track track, float start, float gate, float hz, float gain)
    {
        track.Strike(start, Wave.Triangle, hz, 0.005f, 0.35f, gain, 1800f);
        track.Strike(start, Wave.Square, hz, 0.005f, 0.12f, gain * 0.25f, 1200f);
    }

    /// <summary>Two slightly detuned soft squares under a low-pass: a warm held chord.</summary>
    public static void Pad(Track track, float start, float gate, float hz, float gain)
    {
        track.Tone(start, gate, Wave.Square, hz, PadEnvelope, gain, 1400f);
        track.Tone(start, gate, Wave.Square, hz * 1.004f, PadEnvelope, gain, 1400f);
    }

    /// <summary>A round triangle bass with a soft square an octave up, so small speakers still carry the line.</summary>
    public static void Bass(Track track, float start, float gate, float hz, float gain)
    {
        track.Tone(start, gate, Wave.Triangle, hz, BassEnvelope, gain, 1200f);
        track.Tone(start, gate, Wave.Sine, hz, BassEnvelope, gain * 0.4f);
        track.Tone(start, gate, Wave.Square, hz * 2f, BassEnvelope, gain * 0.15f, 900f);
    }

    /// <summary>A gentle chip-style lead: a soft pulse doubled by a triangle.</summary>
    public static void Lead(Track track, float start, float gate, float hz, float gain)
    {
        track.Tone(start, gate, Wave.Pulse, hz, LeadEnvelope, gain * 0.5f, 4000f);
        track.Tone(start, gate, Wave.Triangle, hz, LeadEnvelope, gain);
    }
}
