/*
 * Builds the house's sound effects in code. Each public method makes a fresh Track, lays voices,
 * tones and noise on it at start times in seconds, and ends by turning it into a clip under the
 * caller's name. No state is kept between calls, so the methods can run in any order. The tap and
 * the shower start from Track.Loop instead of a plain Track, and share Droplets for their
 * scattered drops. Noise numbers run from 41 to 65 with no repeat in this class, so a new sound
 * should take an unused one.
 */
using Pawhouse.Engine;
using static Pawhouse.Content.Audio.Notes;

namespace Pawhouse.Content.Audio;

/// <summary>The house's sounds: doors, the kitchen's machines, water, the bath, toys and coins.</summary>
internal static class RoomSounds
{
    public static AudioClip scence_flower(string name)
    {
        var t = new Track(1.2f, 0.4f);
        string[] notes = { "C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7" };
        // Starts are 0.06 s apart and each bell is 0.08 weaker than the last: the first is at 0 s
        // with 1, the eighth at 0.42 s with 0.44. A longer note list would need a gentler step,
        // since the strength reaches zero at about the thirteenth note.
        for (var i = 0; i < notes.Length; i++) Voices.Bell(t, i * 0.06f, Hz(notes[i]), 1f - 0.08f * i, 0.4f);
        Voices.Shimmer(t, 0f, 1f, 0.08f, 41);
        return t.ToClip(name);
    }

    /// <summary>The set warming up: a low swell, then soft static that fades.</summary>
    public static AudioClip scence_TV(string name)
    {
        var t = new Track(1.3f, 0.3f);
        t.Strike(0f, Wave.Sine, Pitch.Slide(80f, 200f, 0.15f), 0.02f, 0.25f, 0.6f);
        // The static and the 60 Hz tone below it share the same start, 0.7 s length and 0.4 s
        // final envelope value, so they swell and fade as one sound.
        t.Noise(0.05f, 0.7f, new Envelope(0.06f, 0.2f, 0.7f, 0.4f), 1f, 400f, 5000f, 42);
        t.Tone(0.05f, 0.7f, Wave.Sine, 60f, new Envelope(0.06f, 0f, 1f, 0.4f), 0.1f);
        return t.ToClip(name);
    }

    public static AudioClip scence_opendoor(string name)
    {
        var t = new Track(0.65f, 0.4f);
        Voices.Tick(t, 0f, 900f, 0.7f);
        Voices.Tick(t, 0.06f, 700f, 0.5f);
        // The swish waits until 0.08 s, after both ticks have begun, so the latch is heard before
        // the door moves.
        Voices.Swish(t, 0.08f, 0.5f, 0.9f, 300f, 900f, 43);
        return t.ToClip(name);
    }

    public static AudioClip scence_closedoor(string name)
    {
        var t = new Track(0.6f, 0.45f);
        Voices.Swish(t, 0f, 0.3f, 0.7f, 400f, 900f, 44);
        // Thump and knock start together at 0.28 s, just before the 0.3 s swish runs out, so the
        // door seems to stop because it hits the frame. Move one of these times and the others
        // must follow.
        Voices.Thump(t, 0.28f, 0.6f, 90f);
        Voices.Knock(t, 0.28f, 0.8f, 240f);
        Voices.Tick(t, 0.3f, 800f, 0.5f);
        return t.ToClip(name);
    }

    /// <summary>The oven's hum and fan, then its bell.</summary>
    public static AudioClip scence_weibolu(string name)
    {
        var t = new Track(2.95f, 0.42f);
        // One envelope serves both tones and the fan noise, which keeps the three layers rising
        // and stopping together.
        var hum = new Envelope(0.12f, 0f, 1f, 0.12f);
        t.Tone(0f, 2f, Wave.Sine, 240f, hum, 0.12f);
        t.Tone(0f, 2f, Wave.Square, 240f, hum, 0.1f, 1200f);
        t.Noise(0f, 2f, hum, 0.45f, 400f, 3000f, 45);
        // The bell comes 0.2 s after the 2 s hum, which leaves a short gap between the oven
        // stopping and the ring.
        Voices.Bell(t, 2.2f, Hz("E6"), 1f, 0.65f);
        return t.ToClip(name);
    }

    /// <summary>The juicer's motor running up, whirring and winding down.</summary>
    public static AudioClip scence_ClickJuice(string name)
    {
        var t = new Track(1.5f, 0.32f);
        var motor = new Envelope(0.15f, 0f, 1f, 0.25f);
        // The pitch climbs from 180 to 290 in the first 0.25 s and then only wavers. The winding
        // down comes from the motor envelope, not from a falling pitch.
        t.Tone(0f, 1.1f, Wave.Square, Pitch.Slide(180f, 290f, 0.25f).WithVibrato(11f, 0.3f), motor, 0.22f, 2500f);
        t.Noise(0f, 1.1f, motor, 0.9f, 500f, 4000f, 46);
        return t.ToClip(name);
    }

    public static AudioClip scence_iceOpen(string name)
    {
        var t = new Track(0.5f, 0.45f);
        t.NoiseStrike(0f, 0.006f, 0.06f, 0.8f, 400f, 3000f, 47);
        Voices.Thump(t, 0f, 0.2f, 160f);
        Voices.Knock(t, 0f, 0.5f, 380f);
        Voices.Swish(t, 0.03f, 0.35f, 0.6f, 400f, 1200f, 48);
        t.Tone(0.05f, 0.3f, Wave.Triangle, 100f, new Envelope(0.1f, 0f, 1f, 0.1f), 0.08f);
        return t.ToClip(name);
    }

    public static AudioClip scence_iceClose(string name)
    {
        var t = new Track(0.45f, 0.45f);
        Voices.Swish(t, 0f, 0.2f, 0.5f, 400f, 1000f, 49);
        // The impact sits at 0.18 s, inside the last part of the 0.2 s swish. The knock shares
        // that start and the noise burst follows 0.01 s later, so the three are heard as one hit.
        Voices.Thump(t, 0.18f, 0.6f, 100f);
        Voices.Knock(t, 0.18f, 0.7f, 320f);
        t.NoiseStrike(0.19f, 0.006f, 0.08f, 0.5f, 300f, 2500f, 50);
        return t.ToClip(name);
    }

    /// <summary>A running tap: a gurgling stream with droplets; loops seamlessly.</summary>
    public static AudioClip scence_shuilongtou(string name)
    {
        var t = Track.Loop(3f, 0.2f, 0.4f);
        // Both noise bands are made periodic over t.Length, the loop's own length, so the end runs
        // into the start without a click. A fixed length here would break that as soon as the
        // loop's duration changed. The second band, 0.3 to 2, is far too slow to be heard as a
        // tone.
        t.Bed(() => Noise.Periodic(t.Length, 300f, 3000f, 51), 0.5f, () => Noise.Periodic(t.Length, 0.3f, 2f, 52), 0.2f);
        Droplets(t, 24, 500f, 1400f, 0.15f, 53);
        return t.ToClip(name);
    }

    /// <summary>The shower: a brighter spray over a soft body of water; loops seamlessly.</summary>
    public static AudioClip scence_chongshui(string name)
    {
        var t = Track.Loop(3f, 0.2f, 0.38f);
        t.Bed(() => Noise.Periodic(t.Length, 800f, 7000f, 54), 0.5f, () => Noise.Periodic(t.Length, 2f, 15f, 55), 0.25f);
        // A second bed adds the low 150 to 800 band under the bright spray. It too takes its
        // period from t.Length, since one layer with another period would spoil the seam.
        t.Bed(() => Noise.Periodic(t.Length, 150f, 800f, 56), 0.25f);
        Droplets(t, 40, 1000f, 2500f, 0.08f, 57);
        return t.ToClip(name);
    }

    /// <summary>A toy car's engine puttering by, and two little horn beeps.</summary>
    public static AudioClip scence_car(string name)
    {
        var t = new Track(1.8f, 0.28f);
        var engine = new Envelope(0.2f, 0f, 1f, 0.4f);
        // Both engine tones use this one pitch, so the pulse and triangle waves slide and wobble
        // in step instead of drifting apart.
        var pitch = Pitch.Slide(170f, 240f, 0.6f).WithVibrato(12f, 0.8f);
        t.Tone(0f, 1.1f, Wave.Pulse, pitch, engine, 0.5f, 2500f);
        t.Tone(0f, 1.1f, Wave.Triangle, pitch, engine, 0.15f);
        var beep = new Envelope(0.01f, 0.03f, 0.8f, 0.04f);
        t.Tone(1.3f, 0.09f, Wave.Square, 520f, beep, 0.35f, 1500f);
        t.Tone(1.45f, 0.12f, Wave.Square, 520f, beep, 0.35f, 1500f);
        return t.ToClip(name);
    }

    public static AudioClip scence_WCOpen(string name)
    {
        var t = new Track(0.5f, 0.38f);
        Voices.Tick(t, 0f, 700f, 0.7f);
        Voices.Tick(t, 0.08f, 1000f, 0.5f);
        Voices.Thump(t, 0.3f, 0.6f, 180f);
        return t.ToClip(name);
    }

    /// <summary>The lid coming down, then the flush swirling away.</summary>
    public static AudioClip scence_WCClose(string name)
    {
        var t = new Track(2.2f, 0.4f);
        Voices.Thump(t, 0f, 0.8f, 130f);
        t.Noise(0.1f, 1f, new Envelope(0.15f, 0.3f, 0.7f, 0.8f), 1f, 200f, 2500f, 58, 600f);
        // Eight drops fall in pitch as the water drains, from 700 at 0.4 s down to 420 at 1.38 s.
        for (var i = 0; i < 8; i++) Voices.Droplet(t, 0.4f + i * 0.14f, 700f - 40f * i, 0.2f);
        return t.ToClip(name);
    }

    /// <summary>Water sloshing in the tub, with a few bubbles.</summary>
    public static AudioClip scence_yushi(string name)
    {
        var t = new Track(1.4f, 0.38f);
        // The three swishes overlap by 0.1 s (0 to 0.45, 0.35 to 0.85, 0.75 to 1.25), so the water
        // never pauses between them. The middle one sweeps down while the others sweep up, which
        // gives the back-and-forth.
        Voices.Swish(t, 0f, 0.45f, 1f, 400f, 2500f, 59);
        Voices.Swish(t, 0.35f, 0.5f, 0.8f, 2000f, 500f, 60);
        Voices.Swish(t, 0.75f, 0.5f, 0.5f, 500f, 1800f, 61);
        Voices.Pop(t, 0.2f, 420f, 0.3f);
        Voices.Pop(t, 0.55f, 560f, 0.25f);
        Voices.Pop(t, 0.9f, 480f, 0.2f);
        return t.ToClip(name);
    }

    public static AudioClip scence_paopao(string name)
    {
        var t = new Track(0.15f, 0.35f);
        Voices.Pop(t, 0f, 450f, 1f);
        Voices.Pop(t, 0.05f, 700f, 0.4f);
        return t.ToClip(name);
    }

    public static AudioClip scence_goldBilng(string name)
    {
        var t = new Track(0.6f, 0.45f);
        Voices.Coin(t, 0f, 1f);
        return t.ToClip(name);
    }

    public static AudioClip scence_Light(string name)
    {
        var t = new Track(0.12f, 0.35f);
        Voices.Tick(t, 0f, 1800f, 1f);
        Voices.Tick(t, 0.04f, 1300f, 0.6f);
        return t.ToClip(name);
    }

    /// <summary>The mattress springs: a wobbling boing over a soft thump.</summary>
    public static AudioClip scence_Play_Bed(string name)
    {
        var t = new Track(0.65f, 0.42f);
        var spring = Pitch.Slide(140f, 320f, 0.12f).WithVibrato(9f, 1.2f);
        t.Tone(0f, 0.35f, Wave.Triangle, spring, new Envelope(0.008f, 0.3f, 0.3f, 0.2f), 0.8f);
        Voices.Thump(t, 0f, 0.6f, 90f);
        return t.ToClip(name);
    }

    /// <summary>A drink poured into a glass: the stream, and a gurgle rising as it fills.</summary>
    public static AudioClip scence_daoyinliao(string name)
    {
        var t = new Track(1.5f, 0.35f);
        t.Noise(0f, 1.1f, new Envelope(0.1f, 0f, 1f, 0.3f), 0.6f, 300f, 2200f, 62);
        var jitter = new Noise(63);
        // Makes 32 drops, the last at about 1.135 s. Pitch follows time, from about 422 for the
        // first drop to about 893 for the last, so the glass seems to fill. The jitter varies only
        // the strength.
        for (var time = 0.05f; time < 1.15f; time += 0.035f)
            Voices.Droplet(t, time, 400f + 500f * time / 1.15f, 0.12f + 0.08f * jitter.Unit());
        return t.ToClip(name);
    }

    /// <summary>Kibble rattling into a bowl: many small ticks, thick at first and thinning out.</summary>
    public static AudioClip scence_daomaoliang(string name)
    {
        var t = new Track(1.3f, 0.38f);
        var random = new Noise(64);
        for (var i = 0; i < 45; i++)
        {
            // The draw is kept in a variable because it is squared below; two separate draws would
            // give another spread.
            var u = random.Unit();
            // Squaring crowds the ticks towards the start: a draw of 0.5 lands at 0.05 + 1.05 *
            // 0.25 = 0.3125 s, so about half of them fall in the first quarter of the span.
            var time = 0.05f + 1.05f * u * u;
            Voices.Tick(t, time, 1800f + 1700f * random.Unit(), 0.2f + 0.3f * random.Unit());
        }
        return t.ToClip(name);
    }

    /// <summary>A rubber ball bouncing to rest.</summary>
    public static AudioClip scence_Ball(string name)
    {
        var t = new Track(0.8f, 0.42f);
        // The gaps shrink from 0.32 to 0.2 to 0.12 s as the ball loses height. Strength falls with
        // them through 1 / (1 + 0.8 * i * i): 1, 0.56, 0.24, 0.12.
        float[] times = { 0f, 0.32f, 0.52f, 0.64f };
        for (var i = 0; i < times.Length; i++)
            t.Strike(times[i], Wave.Sine, Pitch.Slide(260f, 150f, 0.05f), 0.006f, 0.12f, 1f / (1 + 0.8f * i * i));
        return t.ToClip(name);
    }

    /// <summary>Coins springing out of the flower pot: a falling shower of high chimes.</summary>
    public static AudioClip flower_Gold(string name)
    {
        var t = new Track(1.1f, 0.4f);
        string[] notes = { "E7", "C7", "A6", "G6", "E6" };
        // The notes are listed from high to low, so the list order makes the shower fall. Strength
        // drops from 0.9 to 0.5 over the five bells.
        for (var i = 0; i < notes.Length; i++) Voices.Bell(t, i * 0.09f, Hz(notes[i]), 0.9f - 0.1f * i, 0.35f);
        Voices.Shimmer(t, 0f, 0.9f, 0.07f, 65);
        return t.ToClip(name);
    }

    public static AudioClip flower_getGold(string name)
    {
        var t = new Track(0.95f, 0.45f);
        // Three coins at 0, 0.1 and 0.2 s with strengths 1, 0.8 and 0.6; the bell then closes the
        // sound at 0.35 s.
        for (var i = 0; i < 3; i++) Voices.Coin(t, i * 0.1f, 1f - 0.2f * i);
        Voices.Bell(t, 0.35f, Hz("B6"), 0.4f, 0.4f);
        return t.ToClip(name);
    }

    // Droplets scattered over a loop; their tails fold over its end like everything else.
    private static void Droplets(Track t, int count, float lowHz, float highHz, float gain, uint seed)
    {
        // Each drop takes its draws in the order time, pitch, strength. An extra or reordered draw
        // would shift every later drop and change the sound of both loops. For draws of 0.5 the
        // tap's drop gets 500 + 900 * 0.5 = 950 Hz and a gain of 0.15 * 0.75 = 0.1125.
        var random = new Noise(seed);
        // The cast makes this a floating-point division, so a loop that is not a whole number of
        // seconds keeps its fraction and drops can land over its full length.
        var seconds = t.Length / (float)Track.Rate;
        for (var i = 0; i < count; i++)
            Voices.Droplet(t, seconds * random.Unit(), lowHz + (highHz - lowHz) * random.Unit(), gain * (0.5f + 0.5f * random.Unit()));
    }
}
