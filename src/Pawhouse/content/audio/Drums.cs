namespace Pawhouse.Content.Audio;

/// <summary>One hit of a percussion sound.</summary>
internal delegate void Drum(Track track, float start, float gain);

/// <summary>Light percussion for the tunes; kept low and rounded.</summary>
internal static class Drums
{
    public static void Kick(Track track, float start, float gain) =>
        track.Strike(start, Wave.Sine, Pitch.Slide(130f, 48f, 0.07f), 0.006f, 0.22f, gain);

    /// <summary>A finger snap: two close noise bursts, like a soft clap.</summary>
    public static void Snap(Track track, float start, float gain)
    {
        var seed = (uint)Track.Samples(start) + 1;
        track.NoiseStrike(start, 0.002f, 0.05f, gain * 0.6f, 900f, 3500f, seed);
        track.NoiseStrike(start + 0.012f, 0.002f, 0.09f, gain, 900f, 3500f, seed * 3);
    }

    public static void Shaker(Track track, float start, float gain) =>
        track.NoiseStrike(start, 0.008f, 0.05f, gain, 4500f, 9000f, (uint)Track.Samples(start) + 7);

    public static void Rim(Track track, float start, float gain) => Voices.Tick(track, start, 1700f, gain);
}
