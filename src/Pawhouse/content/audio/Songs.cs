using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>The game's tunes: three looping background tracks and the living room's two music-player songs.</summary>
internal static class Songs
{
    /// <summary>F major, 100 bpm, eight bars: a flute over a warm pad.</summary>
    public static AudioClip Lobby(string name)
    {
        const string chords = "F:4 C:4 Dm:4 Bb:4 F:4 C:4 Bb:4 C:4";
        const string melody =
            "A4:1.5 G4:.5 F4 C5  E4:1.5 F4:.5 G4:2  F4 A4 D5:1.5 C5:.5  Bb4 A4 F4:2 " +
            "A4:1.5 Bb4:.5 C5 F5  E5:1.5 D5:.5 C5:2  D5 C5 Bb4 A4  G4:3 r";
        return new Tune(100f, 8, 0.85f)
            .Line(melody, Instruments.Flute, 0.32f)
            .Line(melody, Instruments.MusicBox, 0.06f)
            .Chords(chords, "x-------", Instruments.Pad, 0.035f)
            .Bass(chords, "x--.x-o.", Instruments.Bass, 0.24f)
            .Beat("x...x...", Drums.Kick, 0.22f)
            .Beat("..x...x.", Drums.Snap, 0.05f)
            .Beat(".x.x.x.x", Drums.Shaker, 0.03f)
            .ToClip(name);
    }

    /// <summary>G major, 92 bpm, eight bars: an easy marimba tune for lounging.</summary>
    public static AudioClip LivingRoom(string name)
    {
        const string chords = "G:4 Em:4 C:4 D:4 G:4 Em:4 C:4 D:4";
        const string melody =
            "B4:.5 D5:.5 G5 F#5:.5 E5:.5 D5  E5:1.5 D5:.5 B4:2  C5:.5 E5:.5 G5 E5:.5 D5:.5 C5  D5:1.5 E5:.5 F#5 A5 " +
            "B5:1.5 A5:.5 G5 D5  E5:.5 F#5:.5 G5 B4:2  C5 E5 G5 E5  D5:2 F#4 A4";
        return new Tune(92f, 8, 0.85f)
            .Line(melody, Instruments.Marimba, 0.34f)
            .Chords(chords, "x-------", Instruments.Pad, 0.03f, 60)
            .Bass(chords, "x---o---", Instruments.Bass, 0.22f)
            .Beat(".x.x.x.x", Drums.Shaker, 0.025f)
            .Beat("..x...x.", Drums.Rim, 0.05f)
            .ToClip(name);
    }

    /// <summary>C major, 116 bpm, twelve bars: a bouncy tune for the games.</summary>
    public static AudioClip Games(string name)
    {
        const string chords = "C:4 Am:4 F:4 G:4 C:4 Am:4 F:4 G:4 F:4 G:4 Em:2 Am:2 F:2 G:2";
        const string melody =
            "E5:.5 G5:.5 C6:.5 G5:.5 E5 C5  A4:.5 C5:.5 E5 D5:.5 C5:.5 A4  F4:.5 A4:.5 C5 D5:.5 C5:.5 A4  G4:.5 B4:.5 D5 r:.5 D5:.5 G5 " +
            "E5:.5 G5:.5 C6:.5 G5:.5 E5 G5  A5 G5:.5 E5:.5 C5 E5  F5:.5 E5:.5 D5:.5 C5:.5 A4 C5  D5:1.5 B4:.5 G4:2 " +
            "A4:.5 C5:.5 F5 E5:.5 F5:.5 A5  G5:.5 F5:.5 D5 B4 D5  E5 G5 A5 E5  F5:.5 E5:.5 D5:.5 C5:.5 B4 D5";
        return new Tune(116f, 12, 0.85f)
            .Line(melody, Instruments.Lead, 0.26f, 0.8f)
            .Chords(chords, ".x.x.x.x", Instruments.Pluck, 0.07f)
            .Bass(chords, "x.o.x.o.", Instruments.Bass, 0.25f)
            .Beat("x...x...", Drums.Kick, 0.3f)
            .Beat("..x...x.", Drums.Snap, 0.1f)
            .Beat("xxxxxxxx", Drums.Shaker, 0.025f)
            .ToClip(name);
    }

    /// <summary>D major, 108 bpm: a music-box song that ends on a held note and a breath.</summary>
    public static AudioClip MusicBoxSong(string name)
    {
        const string chords = "D:4 G:4 A:4 D:4 G:2 A:2 D:2 r:2";
        const string melody =
            "F#5:.5 A5:.5 D6 A5:.5 F#5:.5 D5  G5:.5 B5:.5 D6 B5 G5  A5:.5 C#6:.5 E6 C#6:.5 A5:.5 E5 " +
            "F#5 E5:.5 D5:.5 A5:2  B5:.5 A5:.5 G5 E5:.5 F#5:.5 G5:.5 E5:.5  D5:2 r:2";
        return new Tune(108f, 6, 0.8f)
            .Line(melody, Instruments.MusicBox, 0.3f)
            .Chords(chords, "x...x...", Instruments.MusicBox, 0.06f, 62)
            .Bass(chords, "x...x...", Instruments.Bass, 0.18f, 50)
            .ToClip(name);
    }

    /// <summary>C major, 120 bpm: a whistled dance with a strummed ukulele and snaps.</summary>
    public static AudioClip DanceSong(string name)
    {
        const string chords = "C:4 F:4 G:4 C:4 F:2 G:2 C:2 r:2";
        const string melody =
            "G4:.5 C5:.5 E5:.5 G5:.5 E5 C5  A4:.5 C5:.5 F5:.5 A5:.5 G5 F5  D5:.5 G5:.5 B5:.5 D6:.5 B5 G5 " +
            "C6:1.5 B5:.5 G5 E5  F5:.5 A5:.5 C6 B5:.5 A5:.5 G5  C6:2 r:2";
        // The percussion stops with the last chord so the song ends on silence.
        const string kick = "x...x...x...x...x...x...x...x...x...x...x.......";
        const string snap = "..x...x...x...x...x...x...x...x...x...x.........";
        return new Tune(120f, 6, 0.8f)
            .Line(melody, Instruments.Whistle, 0.26f)
            .Chords(chords, ".x.x.x.x", Instruments.Pluck, 0.08f)
            .Bass(chords, "x...o...", Instruments.Bass, 0.25f)
            .Beat(kick, Drums.Kick, 0.25f)
            .Beat(snap, Drums.Snap, 0.09f)
            .ToClip(name);
    }
}
