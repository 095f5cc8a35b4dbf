using Pawhouse.Engine;
using static Pawhouse.Content.Audio.Notes;

namespace Pawhouse.Content.Audio;

/// <summary>The plane shooter's sounds. The shot plays all the time, so it is the quietest.</summary>
internal static class ShooterSounds
{
    public static AudioClip feiji_fire(string name)
    {
        var t = new Track(0.12f, 0.22f);
        t.Strike(0f, Wave.Square, Pitch.Slide(1100f, 420f, 0.09f), 0.006f, 0.08f, 1f, 2500f);
        return t.ToClip(name);
    }

    public static AudioClip feiji_baoshi(string name)
    {
        var t = new Track(0.65f, 0.4f);
        Voices.Bell(t, 0f, Hz("E6"), 0.8f, 0.25f);
        Voices.Bell(t, 0.06f, Hz("B6"), 1f, 0.45f);
        Voices.Shimmer(t, 0.03f, 0.5f, 0.06f, 71);
        return t.ToClip(name);
    }

    /// <summary>A rounded explosion: a mid-range crack that small speakers carry, over a thump and a rumble that darkens as it fades.</summary>
    public static AudioClip feiji_Boom(string name)
    {
        var t = new Track(1f, 0.5f);
        t.NoiseStrike(0f, 0.004f, 0.12f, 0.9f, 500f, 4000f, 75, 1500f);
        t.NoiseStrike(0f, 0.008f, 0.8f, 1f, 150f, 2500f, 72, 300f);
        Voices.Knock(t, 0f, 0.5f, 220f);
        Voices.Thump(t, 0f, 0.6f, 90f);
        t.Strike(0f, Wave.Sine, Pitch.Slide(60f, 35f, 0.4f), 0.01f, 0.5f, 0.25f);
        return t.ToClip(name);
    }

    /// <summary>The rocket appears: a soft two-tone alert over a rising whoosh.</summary>
    public static AudioClip feiji_huojian_Show(string name)
    {
        var t = new Track(0.75f, 0.35f);
        var beep = new Envelope(0.01f, 0.04f, 0.7f, 0.04f);
        for (var i = 0; i < 4; i++) t.Tone(i * 0.15f, 0.1f, Wave.Triangle, i % 2 == 0 ? 880f : 660f, beep, 0.8f);
        Voices.Swish(t, 0f, 0.7f, 0.3f, 500f, 3000f, 73);
        return t.ToClip(name);
    }

    public static AudioClip feiji_TimeEnd(string name)
    {
        var t = new Track(1.15f, 0.4f);
        string[] fall = { "G5", "E5", "C5" };
        for (var i = 0; i < fall.Length; i++) Instruments.Lead(t, i * 0.18f, i == 2 ? 0.5f : 0.14f, Hz(fall[i]), 0.8f);
        foreach (var note in new[] { "C4", "E4", "G4" }) Instruments.Pad(t, 0.36f, 0.4f, Hz(note), 0.1f);
        return t.ToClip(name);
    }

    /// <summary>Two counting beeps a second apart, then a higher "go" when the round starts.</summary>
    public static AudioClip feiji_daojishi(string name)
    {
        var t = new Track(2.6f, 0.38f);
        var beep = new Envelope(0.01f, 0.05f, 0.6f, 0.06f);
        t.Tone(0f, 0.12f, Wave.Triangle, Hz("A5"), beep, 0.8f);
        t.Tone(1f, 0.12f, Wave.Triangle, Hz("A5"), beep, 0.8f);
        t.Tone(2f, 0.3f, Wave.Triangle, Hz("A6"), beep, 0.8f);
        Voices.Bell(t, 2f, Hz("A6"), 0.4f, 0.5f);
        return t.ToClip(name);
    }

    public static AudioClip feiji_UFO(string name)
    {
        var t = new Track(1.4f, 0.25f);
        var warble = Pitch.Slide(600f, 900f, 1f).WithVibrato(7f, 3f);
        var hover = new Envelope(0.1f, 0f, 1f, 0.3f);
        t.Tone(0f, 1f, Wave.Sine, warble, hover, 1f);
        t.Tone(0f, 1f, Wave.Triangle, warble with { From = 300f, To = 450f }, hover, 0.25f);
        return t.ToClip(name);
    }

    /// <summary>The rocket's roar brightening as it climbs, with a whistle over it.</summary>
    public static AudioClip feiji_huojian_Fly(string name)
    {
        var t = new Track(1.7f, 0.4f);
        t.Noise(0f, 1f, new Envelope(0.2f, 0f, 1f, 0.6f), 1f, 100f, 800f, 74, 3000f);
        t.Tone(0f, 1f, Wave.Sine, Pitch.Slide(220f, 440f, 1.2f), new Envelope(0.2f, 0f, 1f, 0.6f), 0.2f);
        return t.ToClip(name);
    }
}
