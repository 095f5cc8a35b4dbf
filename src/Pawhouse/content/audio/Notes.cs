namespace Pawhouse.Content.Audio;

/// <summary>Note and chord names ("F#4", "Bb", "Am", "G7") as MIDI numbers and frequencies.</summary>
internal static class Notes
{
    private static readonly int[] Steps = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    public static float Hz(int midi) => 440f * Pitch.Semitones(midi - 69);

    public static float Hz(string note) => Hz(Midi(note));

    /// <summary>"C4" is 60.</summary>
    public static int Midi(string note)
    {
        var pitchClass = PitchClass(note, out var used);
        return pitchClass + 12 * (int.Parse(note.AsSpan(used)) + 1);
    }

    /// <summary>The chord's pitch classes, root first: a major triad, "m" minor, "7" adds the flat seventh.</summary>
    public static int[] Chord(string name)
    {
        var root = PitchClass(name, out var used);
        var quality = name[used..];
        var third = quality.StartsWith('m') ? 3 : 4;
        return quality.EndsWith('7')
            ? new[] { root, root + third, root + 7, root + 10 }
            : new[] { root, root + third, root + 7 };
    }

    private static int PitchClass(string name, out int used)
    {
        var pc = Steps[name[0] - 'A'];
        used = 1;
        if (name.Length > 1 && name[1] == '#') { pc++; used = 2; }
        else if (name.Length > 1 && name[1] == 'b') { pc--; used = 2; }
        return (pc + 12) % 12;
    }
}
