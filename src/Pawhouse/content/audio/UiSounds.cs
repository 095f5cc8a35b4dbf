/*
 * Builds each interface sound as a short one-shot Track, given its length in seconds and its peak
 * level. A recipe queues gestures from Voices, Instruments or the track itself, then ToClip wraps
 * them in a clip whose samples render later. Gains only balance the parts of one sound against
 * each other, since the track scales the sum to its peak. No peak here exceeds the limiter's 0.75
 * knee, so that stage leaves them unchanged. Anything queued past the track's length is cut off.
 */
using Pawhouse.Engine;
using static Pawhouse.Content.Audio.Notes;

namespace Pawhouse.Content.Audio;

/// <summary>The interface's sounds: clicks, rewards, the level-up fanfare, cards, the camera.</summary>
internal static class UiSounds
{
    public static AudioClip ui_clickOpen(string name)
    {
        var t = new Track(0.14f, 0.72f);
        Voices.Blip(t, 0f, 600f, 900f, 0.09f, 1f);
        // An octave above the main blip at a fifth of its gain, and shorter, so it only brightens
        // the start.
        Voices.Blip(t, 0f, 1200f, 1800f, 0.06f, 0.2f);
        return t.ToClip(name);
    }

    /// <summary>
    /// Falls where ui_clickOpen rises, with the same lengths, gains and peak, so the two sound like
    /// a pair.
    /// </summary>
    public static AudioClip ui_clickClose(string name)
    {
        var t = new Track(0.14f, 0.72f);
        Voices.Blip(t, 0f, 900f, 560f, 0.09f, 1f);
        Voices.Blip(t, 0f, 1800f, 1120f, 0.06f, 0.2f);
        return t.ToClip(name);
    }

    public static AudioClip ui_click(string name)
    {
        var t = new Track(0.08f, 0.75f);
        Voices.Tick(t, 0f, 1400f, 1f);
        // With a single gesture at gain 1, the loudness comes from the track's peak alone.
        return t.ToClip(name);
    }

    public static AudioClip ui_clickLobby(string name)
    {
        var t = new Track(0.22f, 0.5f);
        Voices.Blip(t, 0f, 520f, 660f, 0.07f, 1f);
        // Both ends of this glide are 1.5 times the first blip's, and it starts just before that
        // one has died away.
        Voices.Blip(t, 0.06f, 780f, 990f, 0.1f, 0.9f);
        return t.ToClip(name);
    }

    public static AudioClip ui_ShowReword(string name)
    {
        var t = new Track(0.95f, 0.45f);
        // Strikes at 0, 0.07, 0.14 and 0.21 s, with gains 1, 0.9, 0.8 and 0.7.
        Voices.Arpeggio(t, 0f, 0.07f, 0.5f, "C6", "E6", "G6", "C7");
        Voices.Shimmer(t, 0.05f, 0.6f, 0.05f, 11);
        return t.ToClip(name);
    }

    public static AudioClip ui_GetReword(string name)
    {
        var t = new Track(0.85f, 0.45f);
        // Separate bells, because gain and decay grow with each note here, while Arpeggio lowers
        // the gain and keeps one decay.
        Voices.Bell(t, 0f, Hz("G5"), 0.8f, 0.3f);
        Voices.Bell(t, 0.08f, Hz("C6"), 0.9f, 0.5f);
        Voices.Bell(t, 0.16f, Hz("E6"), 1f, 0.6f);
        Voices.Shimmer(t, 0.1f, 0.5f, 0.05f, 12);
        return t.ToClip(name);
    }

    public static AudioClip ui_LevelUP(string name)
    {
        var t = new Track(1.7f, 0.5f);
        var step = 0.12f;
        string[] rise = { "C5", "E5", "G5" };
        // Notes start at 0, 0.12 and 0.24 s, each held for 0.096 s, which leaves a small gap
        // before the next.
        for (var i = 0; i < rise.Length; i++) Instruments.Lead(t, i * step, step * 0.8f, Hz(rise[i]), 0.8f);
        var top = new Envelope(0.01f, 0.2f, 0.6f, 0.45f);
        // The cast is needed because WithVibrato belongs to Pitch, not to the float that Hz gives.
        // The top note starts at 0.36 s, where a fourth rise note would fall.
        t.Tone(3 * step, 0.75f, Wave.Triangle, ((Pitch)Hz("C6")).WithVibrato(5.5f, 0.15f), top, 0.9f);
        t.Tone(3 * step, 0.75f, Wave.Pulse, ((Pitch)Hz("C6")).WithVibrato(5.5f, 0.15f), top, 0.3f, 2000f);
        foreach (var note in new[] { "C4", "E4", "G4" }) Instruments.Pad(t, 3 * step, 0.7f, Hz(note), 0.12f);
        Voices.Arpeggio(t, 0.45f, 0.06f, 0.45f, "G6", "C7", "E7");
        return t.ToClip(name);
    }

    public static AudioClip ui_UnLuck(string name)
    {
        var t = new Track(0.95f, 0.42f);
        Voices.Tick(t, 0f, 2200f, 0.6f);
        Voices.Tick(t, 0.05f, 1600f, 0.6f);
        // Starts at 0.12 s, after both ticks have died away.
        Voices.Arpeggio(t, 0.12f, 0.08f, 0.5f, "G5", "D6", "G6");
        return t.ToClip(name);
    }

    public static AudioClip ui_GiftBox_Down(string name)
    {
        var t = new Track(0.6f, 0.45f);
        Voices.Thump(t, 0f, 0.7f, 120f);
        Voices.Knock(t, 0f, 0.5f, 300f);
        // The bounce: the same thump and knock at half the gain and slightly higher.
        Voices.Thump(t, 0.16f, 0.35f, 140f);
        Voices.Knock(t, 0.16f, 0.25f, 340f);
        Voices.Bell(t, 0.05f, Hz("E6"), 0.25f, 0.35f);
        return t.ToClip(name);
    }

    public static AudioClip ui_GiftBox_Tick(string name)
    {
        var t = new Track(0.08f, 0.7f);
        Voices.Tick(t, 0f, 2000f, 1f);
        return t.ToClip(name);
    }

    public static AudioClip ui_camera(string name)
    {
        var t = new Track(0.24f, 0.4f);
        t.NoiseStrike(0f, 0.006f, 0.03f, 1f, 2000f, 6000f, 21);
        t.Strike(0.02f, Wave.Triangle, Pitch.Slide(300f, 500f, 0.05f), 0.006f, 0.05f, 0.25f);
        // The second burst has its own seed, so it does not repeat the first one's noise.
        t.NoiseStrike(0.08f, 0.006f, 0.04f, 0.8f, 1500f, 5000f, 22);
        return t.ToClip(name);
    }

    /// <summary>A riffle of cards: quick paper flutters that speed up, then slow and settle.</summary>
    public static AudioClip ui_xipai(string name)
    {
        var t = new Track(0.85f, 0.35f);
        var time = 0f;
        for (var i = 0; i < 14; i++)
        {
            // Swells from 0.5 at the first card to nearly 1 in the middle and back to 0.5 at the
            // last.
            var gain = 0.5f + 0.5f * MathF.Sin(MathF.PI * i / 13f);
            t.NoiseStrike(time, 0.006f, 0.03f, gain, 1500f, 5000f, (uint)(100 + i));
            // The gap shrinks from 0.06 s to 0.03 s at card 7, then widens again. The last card
            // falls at about 0.57 s, clear of the closing tick at 0.74 s.
            time += 0.03f + 0.03f * MathF.Abs(i - 7) / 7f;
        }
        Voices.Tick(t, 0.74f, 900f, 0.5f);
        return t.ToClip(name);
    }

    public static AudioClip ui_fanpai(string name)
    {
        var t = new Track(0.3f, 0.72f);
        Voices.Swish(t, 0f, 0.16f, 1f, 700f, 4000f, 31);
        // Lands just before the 0.16 s swish has faded, so the two join.
        Voices.Tick(t, 0.14f, 1100f, 0.5f);
        return t.ToClip(name);
    }

    public static AudioClip ui_PinTu(string name)
    {
        var t = new Track(0.5f, 0.4f);
        Voices.Tick(t, 0f, 900f, 0.8f);
        Voices.Thump(t, 0f, 0.4f, 200f);
        Voices.Bell(t, 0.05f, Hz("E6"), 0.7f, 0.35f);
        return t.ToClip(name);
    }

    public static AudioClip ui_BuyShopping(string name)
    {
        var t = new Track(0.85f, 0.42f);
        Voices.Tick(t, 0f, 1200f, 0.6f);
        // Short decay, so this note gives way to the E6 that follows 0.08 s later.
        Voices.Bell(t, 0.04f, Hz("B5"), 0.7f, 0.15f);
        Voices.Bell(t, 0.12f, Hz("E6"), 1f, 0.5f);
        Voices.Bell(t, 0.2f, Hz("G6"), 0.6f, 0.4f);
        return t.ToClip(name);
    }
}
