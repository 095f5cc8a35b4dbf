using Pawhouse.Content.Audio;
using Pawhouse.Engine;

namespace Pawhouse.Tests.Audio;

public sealed class SynthesisedClipTests
{
    // Played with looping on, or made to repeat seamlessly.
    private static readonly HashSet<string> Loops = new(
        new[] { nameof(SoundName.scence_shuilongtou), nameof(SoundName.scence_chongshui),
                nameof(SoundName.scence_music1), nameof(SoundName.scence_music2) }
            .Concat(Enum.GetNames<MusicName>()));

    public static TheoryData<SoundName> GeneralSounds =>
        new(Enum.GetValues<SoundName>().Where(n => n <= MusicControl.LastGeneralSound));

    public static TheoryData<MusicName> Tracks => new(Enum.GetValues<MusicName>());

    [Theory]
    [MemberData(nameof(GeneralSounds))]
    public void GeneralSoundIsCleanAndShort(SoundName name)
    {
        var clip = SynthesisedAudio.Sounds[name];
        Assert.NotNull(clip);
        AssertClean(name.ToString(), clip);
        var (min, max) = name switch
        {
            SoundName.scence_music1 or SoundName.scence_music2 => (8f, 16f),
            _ => (0.05f, 3f),
        };
        Assert.InRange(clip.Length, min, max);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void MusicTrackIsCleanAndLong(MusicName name)
    {
        var clip = SynthesisedAudio.Music[name];
        AssertClean(name.ToString(), clip);
        // A minute or more, so a place's tune comes round at most about once a minute.
        Assert.InRange(clip.Length, 60f, 90f);
    }

    [Fact]
    public void EachPlaceHasATuneOfItsOwnAndTheOtherTracksReuseThem()
    {
        var music = SynthesisedAudio.Music;
        var tunes = new[] { MusicName.bg_lobby, MusicName.bg_LivingRoom, MusicName.bg_SleepRoom, MusicName.bg_PlayRoom, MusicName.bg_game, MusicName.bg_fanpai }
            .Select(n => music[n].Pcm).ToArray();
        Assert.Equal(tunes.Length, tunes.Distinct().Count());
        foreach (var (name, clip) in music.Clips) Assert.Contains(clip.Pcm, tunes);
        Assert.Same(music[MusicName.bg_LivingRoom].Pcm, music[MusicName.bg_EatRoom].Pcm);
    }

    [Fact]
    public void BuildingAgainGivesTheSameSamples()
    {
        var again = SoundBank.Build();
        foreach (var (name, clip) in SynthesisedAudio.Sounds.Clips)
            Assert.True(clip.Samples.AsSpan().SequenceEqual(again[name]!.Samples), $"{name} differs between builds");
    }

    [Fact]
    public void BankHoldsVoiceClipsBesideTheGeneralSounds()
    {
        var bank = new SoundBank();
        var voice = new AudioClip(nameof(SoundName.ShuiJiao), new float[100], 22050);

        bank[SoundName.ShuiJiao] = voice;

        Assert.Same(voice, bank[SoundName.ShuiJiao]);
        Assert.Equal((SoundName.ShuiJiao, voice), Assert.Single(bank.Clips));
    }

    private static double Sq(float x) => (double)x * x;

    private static void AssertClean(string name, AudioClip clip)
    {
        var loop = Loops.Contains(name);
        // The music player's songs loop seamlessly but are played once, from silence.
        AssertClean(name, clip, loop, fromSilence: !loop || name is nameof(SoundName.scence_music1) or nameof(SoundName.scence_music2));
    }

    /// <summary>
    /// Named, finite, audible and below clipping, centred on zero, and mostly above the band small
    /// speakers drop; a one-shot ends on silence, a clip played from silence starts without a click,
    /// and a loop wraps from its end to its start without one.
    /// </summary>
    internal static void AssertClean(string name, AudioClip clip, bool loop, bool fromSilence)
    {
        var s = clip.Samples;
        Assert.Equal(name, clip.Name);
        Assert.NotEmpty(s);
        Assert.DoesNotContain(s, v => !float.IsFinite(v));
        var peak = s.Max(MathF.Abs);
        // Under -1 dBFS, so a converter's or codec's overshoot never clips.
        Assert.True(peak <= MathF.Pow(10f, -1f / 20f), $"{name} peaks at {peak}");
        Assert.True(peak > 0.05f, $"{name} is silent");

        // An offset is inaudible but eats headroom and thumps when the sound starts and stops.
        var dc = ClipFigures.DcShare(s);
        Assert.True(dc < 0.03, $"{name} sits off zero by {dc:P1} of its level");
        // Laptop speakers play little under 150 Hz; a sound living there is lost on them.
        var low = ClipFigures.LowBandShare(s, clip.SampleRate);
        Assert.True(low <= 0.75, $"{name} has {low:P0} of its energy below 150 Hz");

        if (!loop) Assert.True(MathF.Abs(s[^1]) < 0.01f, $"{name} ends on {s[^1]}, not silence");
        if (fromSilence)
        {
            // The first 2 ms of a sound that starts from silence: no click.
            var onset = s.Take(clip.SampleRate / 500).Max(MathF.Abs);
            Assert.True(onset < 0.2f, $"{name} starts at {onset}");
        }
        if (loop)
        {
            // Wrapping from the last sample to the first must look like the steps either side of it:
            // a tone cut off mid-swing would jump far further than its neighbours.
            var near = clip.SampleRate / 100;
            var steps = Math.Sqrt(Enumerable.Range(1, near - 1)
                .Average(i => (Sq(s[i] - s[i - 1]) + Sq(s[^i] - s[^(i + 1)])) / 2));
            var seam = MathF.Abs(s[^1] - s[0]);
            Assert.True(seam <= 4 * steps + 1e-3, $"{name} jumps {seam} at its loop point (steps near it {steps:F4})");
        }
    }
}
