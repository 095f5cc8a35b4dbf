using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>
/// A piece in 4/4 written as text and rendered onto a loop track.
/// Lines are tokens of a note and its length in beats ("E5:1.5", "r:1" a rest; no length = one beat).
/// Chords are tokens the same way ("Am:4", "r:2"). A "|" marks a bar line and must fall on one, so a
/// miscounted bar is found when the tune is written. Patterns step in eighth notes and repeat:
/// 'x' strikes, 'o' strikes the fifth (bass), '-' holds the last stroke, '.' rests.
/// Every tune is shelved alike: bass a little lighter, the top a little lifted, so small speakers carry it.
/// </summary>
internal sealed class Tune
{
    private readonly Track _track;
    private readonly float _beat;
    private readonly int _beats;

    public Tune(float bpm, int bars, float peak)
    {
        _beat = 60f / bpm;
        _beats = bars * 4;
        _track = Track.Loop(_beats * _beat, 3f, peak);
        _track.Shelve(Voicing);
    }

    private static readonly Shelf Voicing = new(150f, -3f, 2000f, 8f);

    /// <summary>A melody line, one note at a time, from the start of bar <paramref name="bar"/> (0 the first).</summary>
    public Tune Line(string notes, Instrument voice, float gain, float legato = 0.9f, int bar = 0)
    {
        foreach (var (beat, length, token) in Tokens(notes))
            if (token != "r") voice(_track, (bar * 4 + beat) * _beat, length * _beat * legato, Notes.Hz(token), gain);
        return this;
    }

    /// <summary>Chords voiced close around <paramref name="centre"/> (MIDI), struck on the pattern.</summary>
    public Tune Chords(string chords, string pattern, Instrument voice, float gain, int centre = 64)
    {
        foreach (var (start, length, chord, _) in Strokes(chords, pattern))
            foreach (var pc in Notes.Chord(chord))
                voice(_track, start, length, Notes.Hz(Near(pc, centre)), gain);
        return this;
    }

    /// <summary>The chord roots (or fifths on 'o') in the octave under <paramref name="centre"/>.</summary>
    public Tune Bass(string chords, string pattern, Instrument voice, float gain, int centre = 43)
    {
        foreach (var (start, length, chord, fifth) in Strokes(chords, pattern))
        {
            var root = Notes.Chord(chord)[0];
            voice(_track, start, length, Notes.Hz(Near(fifth ? root + 7 : root, centre)), gain);
        }
        return this;
    }

    /// <summary>A percussion pattern over the whole tune, or over bars <paramref name="fromBar"/> up to <paramref name="toBar"/>.</summary>
    public Tune Beat(string pattern, Drum drum, float gain, int fromBar = 0, int toBar = int.MaxValue)
    {
        var last = Math.Min(_beats / 4, toBar) * 8;
        for (var step = fromBar * 8; step < last; step++)
            if (pattern[step % pattern.Length] == 'x') drum(_track, step * _beat / 2, gain);
        return this;
    }

    public AudioClip ToClip(string name) => _track.ToClip(name);

    // The pitch of pitch class pc nearest the centre, within half an octave either side.
    private static int Near(int pc, int centre) => centre - 6 + ((pc - centre + 6) % 12 + 12) % 12;

    private static IEnumerable<(float Beat, float Length, string Token)> Tokens(string text)
    {
        var beat = 0f;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|")
            {
                if (beat % 4 != 0) throw new FormatException($"a bar line at beat {beat} of \"{text}\"");
                continue;
            }
            var colon = word.IndexOf(':');
            var length = colon < 0 ? 1f : float.Parse(word[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            yield return (beat, length, colon < 0 ? word : word[..colon]);
            beat += length;
        }
    }

    // Every stroke of the pattern: its time, how long it is held, the chord sounding and whether it takes the fifth.
    private IEnumerable<(float Start, float Length, string Chord, bool Fifth)> Strokes(string chords, string pattern)
    {
        var timeline = Tokens(chords).ToArray();
        var steps = _beats * 2;
        for (var step = 0; step < steps; step++)
        {
            var mark = pattern[step % pattern.Length];
            if (mark != 'x' && mark != 'o') continue;
            var held = 1;
            while (step + held < steps && pattern[(step + held) % pattern.Length] == '-') held++;
            var beat = step / 2f;
            var chord = Array.FindLast(timeline, c => c.Beat <= beat).Token;
            if (chord != "r") yield return (step * _beat / 2, held * _beat / 2 * 0.95f, chord, mark == 'o');
        }
    }
}
