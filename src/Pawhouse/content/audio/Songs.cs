/*
 * Writes the game's music as text and renders it to clips. Each method spells out its sections as
 * constants, with chords and notes given as a name, a colon and a length in beats, and a bare note
 * lasting one beat. It joins the sections in playing order and hands them to a Tune, whose chained
 * calls each add a layer before ToClip ends the chain. The lengths must agree: at four beats a
 * bar, the joined chords fill the bar count given to the Tune, and each bar: offset matches where
 * its section begins. Only the two music-player songs share a value, RadioPeak.
 */
using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>
/// The game's tunes: the places' looping background tracks, each an AABA (or ABA) form of eight-bar
/// sections so a place's tune comes round about once a minute or more, and the living room's two
/// music-player songs.
/// </summary>
internal static class Songs
{
    /// <summary>F major, 100 bpm, 32 bars (77 s): a flute over a warm pad; the bridge turns to B flat and D minor.</summary>
    public static AudioClip Lobby(string name)
    {
        // The trailing space matters: sections are joined end to end, and without it the last
        // chord would fuse with the next section's first, as in "C:4F:4". This section stops on C,
        // which leaves it open and pulls on to the next.
        const string a = "F:4 C:4 Dm:4 Bb:4 F:4 C:4 Bb:4 C:4 ";
        // Same eight bars, but Bb and C are squeezed into two beats each so that F gets the final
        // bar and the section comes to rest.
        const string a2 = "F:4 C:4 Dm:4 Bb:4 F:4 C:4 Bb:2 C:2 F:4 ";
        const string b = "Bb:4 C:4 Am:4 Dm:4 Gm:4 C:4 F:4 C7:4 ";
        const string melodyA =
            "A4:1.5 G4:.5 F4 C5 | E4:1.5 F4:.5 G4:2 | F4 A4 D5:1.5 C5:.5 | Bb4 A4 F4:2 | " +
            "A4:1.5 Bb4:.5 C5 F5 | E5:1.5 D5:.5 C5:2 | D5 C5 Bb4 A4 | G4:3 r | ";
        // Ends on F4 over the F chord that closes a2, where melodyA ends on G4 over C.
        const string melodyA2 =
            "A4:1.5 G4:.5 F4 C5 | E4:1.5 F4:.5 G4 C5 | F4 A4 D5:1.5 C5:.5 | Bb4 A4 G4:2 | " +
            "A4:.5 Bb4:.5 C5 D5 F5 | E5:1.5 D5:.5 C5 A4 | Bb4 G4 E4 G4 | F4:3 r | ";
        const string bridge =
            "D5:1.5 C5:.5 Bb4 D5 | E5:1.5 D5:.5 C5:2 | C5 E5 A5:1.5 G5:.5 | F5 E5 D5:2 | " +
            "D5:.5 E5:.5 F5 G5 Bb5 | A5:1.5 G5:.5 E5:2 | F5 A5 G5 F5 | E5:2 G5:2 | ";
        // Repeats melodyA2 except for its last bar, where "F4:2 C5 A4" replaces the long note and
        // rest. Those two notes lead back into the opening when the track loops.
        const string last =
            "A4:1.5 G4:.5 F4 C5 | E4:1.5 F4:.5 G4 C5 | F4 A4 D5:1.5 C5:.5 | Bb4 A4 G4:2 | " +
            "A4:.5 Bb4:.5 C5 D5 F5 | E5:1.5 D5:.5 C5 A4 | Bb4 G4 E4 G4 | F4:2 C5 A4 | ";
        // Four sections of 32 beats make 128 beats, or 32 bars; at 100 bpm that is 128 * 0.6 =
        // 76.8 s.
        const string chords = a + a2 + b + a2;
        // The bridge enters at bar 16, after two eight-bar sections, so the music box that doubles
        // it starts there. The two shaker layers meet at the same bar, going from off-beats to
        // steady eighths. A change of form means changing the 32 and each of these 16s together.
        return new Tune(100f, 32, 0.85f)
            .Line(melodyA + melodyA2 + bridge + last, Instruments.Flute, 0.32f)
            .Line(melodyA, Instruments.MusicBox, 0.05f)
            .Line(melodyA + melodyA2 + bridge + last, Instruments.Celesta, 0.12f)
            .Line(bridge + last, Instruments.MusicBox, 0.1f, bar: 16)
            .Chords(chords, "x-------", Instruments.Pad, 0.035f)
            .Bass(chords, "x--.x-o.", Instruments.Bass, 0.26f, 48)
            .Beat("x...x...", Drums.Kick, 0.1f)
            .Beat("..x...x.", Drums.Snap, 0.07f)
            .Beat(".x.x.x.x", Drums.Shaker, 0.22f, toBar: 16)
            .Beat("xxxxxxxx", Drums.Shaker, 0.2f, fromBar: 16)
            .ToClip(name);
    }

    /// <summary>G major, 92 bpm, 32 bars (83 s): an easy marimba tune for lounging, with a flute in its bridge.</summary>
    public static AudioClip LivingRoom(string name)
    {
        const string a = "G:4 Em:4 C:4 D:4 G:4 Em:4 C:4 D:4 ";
        const string a2 = "G:4 Em:4 C:4 D:4 G:4 Em:4 C:2 D:2 G:4 ";
        const string b = "C:4 D:4 Bm:4 Em:4 Am:4 D:4 G:4 D7:4 ";
        // Holds the six bars that both versions of the melody share; each adds its own two-bar
        // ending to make eight. An edit here changes both.
        const string opening =
            "B4:.5 D5:.5 G5 F#5:.5 E5:.5 D5 | E5:1.5 D5:.5 B4:2 | C5:.5 E5:.5 G5 E5:.5 D5:.5 C5 | D5:1.5 E5:.5 F#5 A5 | " +
            "B5:1.5 A5:.5 G5 D5 | E5:.5 F#5:.5 G5 B4:2 | ";
        // Closes on D5, F#4 and A4, the notes of the D chord beneath, so it leans forward into
        // whatever follows.
        const string melodyA = opening + "C5 E5 G5 E5 | D5:2 F#4 A4 | ";
        const string melodyA2 = opening + "C5 E5 D5:1.5 C5:.5 | B4:2 r:2 | ";
        const string bridge =
            "E5:1.5 G5:.5 E5 C5 | D5:1.5 F#5:.5 A5:2 | F#5:.5 E5:.5 D5 B4 D5 | G5:1.5 F#5:.5 E5:2 | " +
            "C5:.5 D5:.5 E5 A5 G5 | F#5:1.5 E5:.5 D5:2 | G5:.5 A5:.5 B5 A5 G5 | F#5:2 D5 A4 | ";
        // The last section uses a, not a2, so the track ends on D and resolves to G only when it
        // starts again. The final melody is melodyA for the same reason.
        const string chords = a + a2 + b + a;
        // The lead passes between layers: marimba for bars 0 to 15, flute with a quieter marimba
        // from bar 16, marimba with music box from bar 24. The celesta line holds only the first
        // two sections, so it falls silent at the bridge.
        return new Tune(92f, 32, 0.85f)
            .Line(melodyA + melodyA2, Instruments.Marimba, 0.34f)
            .Line(bridge, Instruments.Flute, 0.26f, bar: 16)
            .Line(bridge, Instruments.Marimba, 0.12f, bar: 16)
            .Line(melodyA, Instruments.Marimba, 0.34f, bar: 24)
            .Line(melodyA, Instruments.MusicBox, 0.06f, bar: 24)
            .Line(melodyA + melodyA2, Instruments.Celesta, 0.12f)
            .Chords(chords, "x-------", Instruments.Pad, 0.03f, 62)
            .Bass(chords, "x---o---", Instruments.Bass, 0.26f, 48)
            .Beat(".x.x.x.x", Drums.Shaker, 0.2f)
            .Beat("..x...x.", Drums.Rim, 0.06f)
            .ToClip(name);
    }

    /// <summary>C major, 58 bpm, 16 bars (66 s): a music-box lullaby over a hushed pad, no drums.</summary>
    public static AudioClip Lullaby(string name)
    {
        // Sections here are four bars long, 16 beats, so the four of them make 16 bars and the
        // bridge starts at bar 8.
        const string a = "C:4 G:4 F:4 G:4 ";
        const string a2 = "C:4 G:4 F:2 G:2 C:4 ";
        const string b = "Am:4 Em:4 F:4 G:4 ";
        const string melodyA = "E5:1.5 D5:.5 C5:2 | D5 E5 G5:2 | F5:1.5 E5:.5 D5 C5 | D5:3 r | ";
        const string melodyA2 = "E5:1.5 D5:.5 C5:2 | D5 E5 G5:2 | A5:1.5 G5:.5 F5 D5 | C5:3 r | ";
        const string bridge = "A4:1.5 B4:.5 C5:2 | B4 C5 D5:2 | G5:1.5 F5:.5 E5 D5 | E5:2 D5:2 | ";
        // Differs from melodyA2 only in holding its last C5 for four beats instead of three and a
        // rest, so the note reaches right up to the loop point.
        const string last = "E5:1.5 D5:.5 C5:2 | D5 E5 G5:2 | A5:1.5 G5:.5 F5 D5 | C5:4 | ";
        const string chords = a + a2 + b + a2;
        // The chords are used twice: the pad takes them once a bar, while the music box plucks
        // them softly on beats two and four. Those plucks give the pulse, as there is no Beat
        // layer.
        return new Tune(58f, 16, 0.8f)
            .Line(melodyA + melodyA2 + bridge + last, Instruments.MusicBox, 0.3f)
            .Line(bridge, Instruments.Flute, 0.1f, bar: 8)
            .Line(melodyA + melodyA2 + bridge + last, Instruments.Celesta, 0.12f)
            .Chords(chords, "x-------", Instruments.Pad, 0.025f, 62)
            .Chords(chords, "..x...x.", Instruments.MusicBox, 0.04f, 72)
            .Bass(chords, "x-------", Instruments.Bass, 0.13f, 50)
            .ToClip(name);
    }

    /// <summary>D major, 112 bpm, 32 bars (69 s): a bouncy chip tune for the play room.</summary>
    public static AudioClip PlayRoom(string name)
    {
        const string a = "D:4 Bm:4 G:4 A:4 D:4 Bm:4 G:4 A:4 ";
        const string a2 = "D:4 Bm:4 G:4 A:4 D:4 Bm:4 G:2 A:2 D:4 ";
        // The last two bars change chord every two beats, climbing Em, F#m, G, A, and the A leads
        // back to D. The total is still 32 beats.
        const string b = "G:4 A:4 F#m:4 Bm:4 G:4 A:4 Em:2 F#m:2 G:2 A:2 ";
        // Seven bars shared by both melodies, so each ending below is a single bar.
        const string opening =
            "F#5:.5 A5:.5 D6:.5 A5:.5 F#5 D5 | B4:.5 D5:.5 F#5 E5:.5 D5:.5 B4 | G4:.5 B4:.5 D5 E5:.5 D5:.5 B4 | A4:.5 C#5:.5 E5 r:.5 E5:.5 A5 | " +
            "F#5:.5 A5:.5 D6:.5 A5:.5 F#5 A5 | B5 A5:.5 F#5:.5 D5 F#5 | G5:.5 F#5:.5 E5:.5 D5:.5 B4 D5 | ";
        // The ending runs down E5, C#5, A4, the notes of the A chord that closes a. Using it again
        // as the last section keeps the loop moving.
        const string melodyA = opening + "E5:1.5 C#5:.5 A4:2 | ";
        const string melodyA2 = opening + "D5:2 r:2 | ";
        const string bridge =
            "B4:.5 D5:.5 G5 F#5:.5 G5:.5 B5 | A5:.5 G5:.5 E5 C#5 E5 | F#5 A5 C#6 A5 | B5:.5 A5:.5 F#5:.5 E5:.5 D5 F#5 | " +
            "G5:.5 F#5:.5 E5 D5 B4 | C#5:.5 D5:.5 E5 A5 r | G5:.5 F#5:.5 E5 F#5:.5 E5:.5 D5 | E5:.5 F#5:.5 G5 A5:2 | ";
        const string chords = a + a2 + b + a;
        // Each eight-character pattern covers one bar in eighths. The plucked chords fall on the
        // off-beats, between the kick on beats one and three and the snap on two and four.
        return new Tune(112f, 32, 0.85f)
            .Line(melodyA + melodyA2 + bridge + melodyA, Instruments.Lead, 0.26f, 0.8f)
            .Line(bridge, Instruments.MusicBox, 0.08f, bar: 16)
            .Line(melodyA + melodyA2 + bridge + melodyA, Instruments.Celesta, 0.12f)
            .Chords(chords, ".x.x.x.x", Instruments.Pluck, 0.08f, 66)
            .Bass(chords, "x.o.x.o.", Instruments.Bass, 0.26f, 50)
            .Beat("x...x...", Drums.Kick, 0.13f)
            .Beat("..x...x.", Drums.Snap, 0.1f)
            .Beat("xxxxxxxx", Drums.Shaker, 0.2f)
            .ToClip(name);
    }

    /// <summary>C major, 116 bpm, 32 bars (66 s): a bouncy tune for the small games, its bridge in F.</summary>
    public static AudioClip Games(string name)
    {
        // This section is twelve bars, not eight: ten chords of four beats and four of two make 48
        // beats.
        const string a = "C:4 Am:4 F:4 G:4 C:4 Am:4 F:4 G:4 F:4 G:4 Em:2 Am:2 F:2 G:2 ";
        const string b = "F:4 G:4 Em:4 Am:4 Dm:4 G:4 C:4 G7:4 ";
        const string melodyA =
            "E5:.5 G5:.5 C6:.5 G5:.5 E5 C5 | A4:.5 C5:.5 E5 D5:.5 C5:.5 A4 | F4:.5 A4:.5 C5 D5:.5 C5:.5 A4 | G4:.5 B4:.5 D5 r:.5 D5:.5 G5 | " +
            "E5:.5 G5:.5 C6:.5 G5:.5 E5 G5 | A5 G5:.5 E5:.5 C5 E5 | F5:.5 E5:.5 D5:.5 C5:.5 A4 C5 | D5:1.5 B4:.5 G4:2 | " +
            "A4:.5 C5:.5 F5 E5:.5 F5:.5 A5 | G5:.5 F5:.5 D5 B4 D5 | E5 G5 A5 E5 | F5:.5 E5:.5 D5:.5 C5:.5 B4 D5 | ";
        const string bridge =
            "A5:1.5 G5:.5 F5 C5 | D5:.5 E5:.5 F5 G5:2 | E5:.5 D5:.5 C5 B4 E5 | A4:1.5 B4:.5 C5:2 | " +
            "D5:.5 E5:.5 F5 A5 F5 | G5:1.5 F5:.5 D5:2 | E5:.5 F5:.5 G5 C6 G5 | F5:.5 E5:.5 D5 B4 G4 | ";
        // An ABA form: 12 + 8 + 12 = 32 bars, about 66 s at 116 bpm.
        const string chords = a + b + a;
        // The flute doubles the bridge from bar 12, since the first section is twelve bars long.
        // The 16 used in the AABA tunes would put it four bars late.
        return new Tune(116f, 32, 0.85f)
            .Line(melodyA + bridge + melodyA, Instruments.Lead, 0.26f, 0.8f)
            .Line(bridge, Instruments.Flute, 0.12f, bar: 12)
            .Line(melodyA + bridge + melodyA, Instruments.Celesta, 0.12f)
            .Chords(chords, ".x.x.x.x", Instruments.Pluck, 0.07f, 66)
            .Bass(chords, "x.o.x.o.", Instruments.Bass, 0.26f, 48)
            .Beat("x...x...", Drums.Kick, 0.14f)
            .Beat("..x...x.", Drums.Snap, 0.1f)
            .Beat("xxxxxxxx", Drums.Shaker, 0.2f)
            .ToClip(name);
    }

    /// <summary>A minor, 126 bpm, 32 bars (61 s): a plucked, expectant tune for turning cards; the bridge opens into C major.</summary>
    public static AudioClip Draw(string name)
    {
        const string a = "Am:4 F:4 C:4 G:4 Am:4 F:4 Dm:4 E:4 ";
        // Fits both E and Am into the last bar, so this section gets home to A minor, while a
        // stops on E and stays in suspense.
        const string a2 = "Am:4 F:4 C:4 G:4 Am:4 F:4 Dm:4 E:2 Am:2 ";
        const string b = "C:4 G:4 Am:4 Em:4 F:4 C:4 Dm:4 E7:4 ";
        // Six shared bars; the two endings below supply bars seven and eight.
        const string opening =
            "E5:.5 A5:.5 C6 B5:.5 A5:.5 E5 | F5:.5 A5:.5 C6 A5 F5 | G5:.5 E5:.5 C5 E5:.5 G5:.5 C6 | B5:1.5 A5:.5 G5:2 | " +
            "E5:.5 A5:.5 C6 B5:.5 A5:.5 E5 | F5:.5 A5:.5 C6 D6 C6 | ";
        const string melodyA = opening + "A5:.5 F5:.5 D5 F5 A5 | G#5:2 E5:2 | ";
        const string melodyA2 = opening + "A5:.5 F5:.5 D5 E5 G#5 | A5:2 r:2 | ";
        const string bridge =
            "G5:1.5 E5:.5 C5 E5 | D5:1.5 B4:.5 G4 B4 | C5:.5 D5:.5 E5 A5 E5 | B4:1.5 C5:.5 D5 E5 | " +
            "F5:.5 E5:.5 F5 A5 C6 | G5:1.5 E5:.5 C5 E5 | F5:.5 E5:.5 D5 F5 A5 | G#5:.5 A5:.5 B5 E5:2 | ";
        // Finishing on a leaves the track on E, which resolves to the opening Am as it loops.
        const string chords = a + a2 + b + a;
        // The celesta covers bars 0 to 15 and the whistle takes over from bar 16, so the plucked
        // lead has one of them doubling it throughout.
        return new Tune(126f, 32, 0.85f)
            .Line(melodyA + melodyA2 + bridge + melodyA, Instruments.Pluck, 0.3f)
            .Line(melodyA + melodyA2, Instruments.Celesta, 0.12f)
            .Line(bridge + melodyA, Instruments.Whistle, 0.1f, bar: 16)
            .Chords(chords, "x-------", Instruments.Pad, 0.025f, 62)
            .Bass(chords, "x..ox...", Instruments.Bass, 0.26f, 48)
            .Beat("x.......", Drums.Kick, 0.1f)
            .Beat("....x...", Drums.Snap, 0.08f)
            .Beat("xxxxxxxx", Drums.Shaker, 0.22f)
            .ToClip(name);
    }

    // The music player's songs play as sounds, at full volume, in place of the room's tune under the
    // music source's volume: each is scaled to sit at the room tune's loudness as heard.
    private const float RadioPeak = 0.8f;

    /// <summary>D major, 108 bpm: a music-box song that ends on a held note and a breath.</summary>
    public static AudioClip MusicBoxSong(string name)
    {
        // Adds up to 24 beats, or six bars, about 13.3 s at 108 bpm. The closing r:2 gives the
        // chords and bass the same two-beat rest as the melody.
        const string chords = "D:4 G:4 A:4 D:4 G:2 A:2 D:2 r:2";
        // Double spaces part the bars here in place of the | used in the looping tunes. Each bar
        // still has to add up to four beats.
        const string melody =
            "F#5:.5 A5:.5 D6 A5:.5 F#5:.5 D5  G5:.5 B5:.5 D6 B5 G5  A5:.5 C#6:.5 E6 C#6:.5 A5:.5 E5 " +
            "F#5 E5:.5 D5:.5 A5:2  B5:.5 A5:.5 G5 E5:.5 F#5:.5 G5:.5 E5:.5  D5:2 r:2";
        // The level works out at 0.8 * 0.62 = 0.496. It is written as a share of RadioPeak so that
        // both songs move together when that constant changes.
        return new Tune(108f, 6, RadioPeak * 0.62f)
            .Line(melody, Instruments.MusicBox, 0.3f)
            .Chords(chords, "x...x...", Instruments.MusicBox, 0.06f, 62)
            .Bass(chords, "x...x...", Instruments.Bass, 0.18f, 50)
            .ToClip(name);
    }

    /// <summary>C major, 120 bpm: a whistled dance with a strummed ukulele and snaps.</summary>
    public static AudioClip DanceSong(string name)
    {
        // The final C starts at beat 20 and is followed by two beats of rest, filling 24 beats, or
        // 12 s at 120 bpm.
        const string chords = "C:4 F:4 G:4 C:4 F:2 G:2 C:2 r:2";
        const string melody =
            "G4:.5 C5:.5 E5:.5 G5:.5 E5 C5  A4:.5 C5:.5 F5:.5 A5:.5 G5 F5  D5:.5 G5:.5 B5:.5 D6:.5 B5 G5 " +
            "C6:1.5 B5:.5 G5 E5  F5:.5 A5:.5 C6 B5:.5 A5:.5 G5  C6:2 r:2";
        // The percussion stops with the last chord so the song ends on silence.
        const string kick = "x...x...x...x...x...x...x...x...x...x...x.......";
        // These patterns span the whole song, 48 eighths for six bars, rather than one repeated
        // bar. The last snap is on beat 19, counting from 0, and the last kick on beat 20, with
        // the final chord. If the song's length changes, the strings must change with it.
        const string snap = "..x...x...x...x...x...x...x...x...x...x.........";
        const string shaker = ".x.x.x.x.x.x.x.x.x.x.x.x.x.x.x.x.x.x.x.x.x......";
        return new Tune(120f, 6, RadioPeak * 0.5f)
            .Line(melody, Instruments.Whistle, 0.26f)
            .Chords(chords, ".x.x.x.x", Instruments.Pluck, 0.08f)
            .Bass(chords, "x...o...", Instruments.Bass, 0.25f)
            .Beat(kick, Drums.Kick, 0.25f)
            .Beat(snap, Drums.Snap, 0.09f)
            .Beat(shaker, Drums.Shaker, 0.2f)
            .ToClip(name);
    }
}
