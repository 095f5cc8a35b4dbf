/*
 * Measures every synthesised clip with ClipFigures and holds it to the limits of its kind. All
 * pairs each clip with a category and a playing level, Category sorts the sounds, and Ranges gives
 * the limits; the keys of Ranges are also the theory's cases. Two further tests compare clips with
 * each other and the two ends of a loop, and the last feeds ClipFigures signals with known
 * answers, since the other results are only as good as those measurements.
 */
using Pawhouse.Content.Audio;
using Pawhouse.Engine;

namespace Pawhouse.Tests.Audio;

/// <summary>
/// Loudness as heard (short-term LUFS at the volume each clip plays at), band shares and loop seams,
/// by kind of sound: the figures that stand in for listening to the mix.
/// </summary>
public sealed class ClipCategoryTests
{
    /// <summary>
    /// A volume v multiplies samples by v and so power by v squared, which in dB is 20 * log10(v):
    /// a volume of 0.5 would give about -6 dB. Being in dB, it is added to a loudness.
    /// </summary>
    private static readonly double MusicGainDb = 20 * Math.Log10(MusicControl.MusicSourceVolume);

    private static readonly SoundName[] Clicks =
    [
        SoundName.ui_click, SoundName.ui_clickOpen, SoundName.ui_clickClose, SoundName.ui_clickLobby,
        SoundName.ui_GiftBox_Tick, SoundName.ui_fanpai,
    ];

    private static readonly SoundName[] LoopSounds = [SoundName.scence_shuilongtou, SoundName.scence_chongshui];

    // The music player's songs play as sounds, in place of the room's tune.
    private static readonly SoundName[] Radio = [SoundName.scence_music1, SoundName.scence_music2];

    private static readonly SoundName[] Machines = [SoundName.scence_car, SoundName.scence_ClickJuice, SoundName.scence_weibolu];

    /// <summary>
    /// The defaults set no limit: a share of the energy cannot be over 1 or under 0, so a category
    /// names just the limits that matter to it.
    /// </summary>
    private sealed record Range(double MinLufs, double MaxLufs, double MaxBelow80 = 1, double MaxBelow150 = 1, double MinAbove2500 = 0);

    /// <summary>
    /// A category returned by Category needs an entry here: the theory runs over these keys, so
    /// clips under any other name would go unmeasured.
    /// </summary>
    private static readonly Dictionary<string, Range> Ranges = new()
    {
        ["clicks"] = new(-23, -17, MaxBelow150: 0.1),
        ["effects"] = new(-30, -15, MaxBelow80: 0.5, MaxBelow150: 0.7),
        ["machines"] = new(-24, -16, MaxBelow150: 0.35),
        ["voices"] = new(-30, -15, MaxBelow150: 0.35),
        ["music"] = new(-20, -16, MaxBelow80: 0.05, MaxBelow150: 0.35, MinAbove2500: 0.002),
        ["loops"] = new(-24, -15, MaxBelow150: 0.1, MinAbove2500: 0.2),
    };

    /// <summary>
    /// The named groups are tested first, so a sound listed in one keeps that category wherever it
    /// stands in the enum. The rest are split by enum order: values after LastGeneralSound are
    /// voices, the others effects.
    /// </summary>
    private static string Category(SoundName name) =>
        Clicks.Contains(name) ? "clicks"
        : LoopSounds.Contains(name) ? "loops"
        : Radio.Contains(name) ? "music"
        : Machines.Contains(name) ? "machines"
        : name > MusicControl.LastGeneralSound ? "voices"
        : "effects";

    // Every clip with its category and the level it plays at.
    private static IEnumerable<(string Name, string Category, AudioClip Clip, double GainDb)> All() =>
        SynthesisedAudio.Sounds.Clips.Select(c => (c.Name.ToString(), Category(c.Name), c.Clip, 0.0))
            .Concat(SynthesisedAudio.Music.Clips.Select(c => (c.Name.ToString(), "music", c.Clip, MusicGainDb)));

    public static TheoryData<string> Categories => new(Ranges.Keys);

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_clip_of_a_kind_is_as_loud_and_as_bright_as_its_range(string category)
    {
        var range = Ranges[category];
        // Faults are gathered rather than asserted one by one, so a single run reports every clip
        // and figure out of range.
        var faults = new List<string>();
        foreach (var (name, _, clip, gain) in All().Where(c => c.Category == category))
        {
            var (s, rate) = (clip.Samples, clip.SampleRate);
            var lufs = ClipFigures.Lufs(s, rate) + gain;
            var (below80, below150, above2500) = (ClipFigures.LowBandShare(s, rate, 80), ClipFigures.LowBandShare(s, rate), ClipFigures.HighBandShare(s, rate, 2500));
            if (lufs < range.MinLufs || lufs > range.MaxLufs) faults.Add($"{name} plays at {lufs:F1} LUFS");
            if (below80 > range.MaxBelow80) faults.Add($"{name} has {below80:P0} below 80 Hz");
            if (below150 > range.MaxBelow150) faults.Add($"{name} has {below150:P0} below 150 Hz");
            if (above2500 < range.MinAbove2500) faults.Add($"{name} has {above2500:P1} above 2.5 kHz");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_clicks_sit_within_3_LU_of_each_other_and_the_music_players_songs_within_2_LU_of_the_living_rooms_tune()
    {
        // No gain is added, as All gives sounds a level of 0 dB too.
        var clicks = Clicks.Select(n => ClipFigures.Lufs(SynthesisedAudio.Sounds[n]!.Samples, SynthesisedAudio.Sounds[n]!.SampleRate)).ToArray();
        Assert.True(clicks.Max() - clicks.Min() <= 3, $"clicks from {clicks.Min():F1} to {clicks.Max():F1} LUFS");

        var room = SynthesisedAudio.Music[MusicName.bg_LivingRoom];
        // The room's tune is measured at the music volume but the songs at full level, because the
        // songs play as sounds. Without the gain the two would not be compared as heard.
        var roomLufs = ClipFigures.Lufs(room.Samples, room.SampleRate) + MusicGainDb;
        foreach (var song in Radio)
        {
            var lufs = ClipFigures.Lufs(SynthesisedAudio.Sounds[song]!.Samples, SynthesisedAudio.Sounds[song]!.SampleRate);
            Assert.True(Math.Abs(lufs - roomLufs) <= 2, $"{song} plays at {lufs:F1} LUFS over the room's {roomLufs:F1}");
        }
    }

    [Theory]
    [InlineData(SoundName.scence_shuilongtou)]
    [InlineData(SoundName.scence_chongshui)]
    public void A_looping_sound_ends_as_loud_as_it_starts_so_its_level_does_not_step_at_the_wrap(SoundName name)
    {
        var clip = SynthesisedAudio.Sounds[name]!;
        // Positive when the end is louder than the start, negative when quieter; a step either way
        // would be heard, so the size alone is judged.
        var step = ClipFigures.SeamStepDb(clip.Samples, clip.SampleRate);
        Assert.True(Math.Abs(step) <= 1, $"{name} ends {step:F1} dB from its start");
    }

    [Fact]
    public void The_figures_read_known_signals_right()
    {
        const int rate = 22050;
        // A full-scale 1 kHz sine reads about -3 LUFS (the K-weighting is near flat there).
        var sine = Enumerable.Range(0, rate * 4).Select(i => MathF.Sin(MathF.Tau * 1000f * i / rate)).ToArray();
        // A full-scale sine has a mean square of 0.5, and 10 * log10(0.5) is -3.01. The signal
        // lasts 4 s, so the 3 s window is filled.
        Assert.InRange(ClipFigures.Lufs(sine, rate), -3.6, -2.4);
        // 6 dB down reads 6 LU lower.
        Assert.InRange(ClipFigures.Lufs(sine.Select(v => v / 2).ToArray(), rate), -9.6, -8.4);
        // All of a 100 Hz tone is under 150 Hz and none of it over 2.5 kHz.
        var low = Enumerable.Range(0, rate).Select(i => MathF.Sin(MathF.Tau * 100f * i / rate)).ToArray();
        Assert.True(ClipFigures.LowBandShare(low, rate) > 0.99);
        Assert.True(ClipFigures.HighBandShare(low, rate, 2500) < 0.01);
        // A loop that rises 6 dB from start to end steps by 6 dB at its wrap.
        var ramp = Enumerable.Range(0, rate).Select(i => sine[i] * (i < rate / 2 ? 0.5f : 1f)).ToArray();
        // At 22050 Hz each 100 ms end is 2205 samples, exactly 100 cycles of the sine, so the RMS
        // values differ by just the factor of 2: 20 * log10(2) = 6.02 dB.
        Assert.InRange(ClipFigures.SeamStepDb(ramp, rate), 5.9, 6.1);
    }
}
