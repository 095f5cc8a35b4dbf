/*
 * Holds the dog's voices to limits on peak, start, length, loudness and likeness to each other,
 * measured on the clips in SynthesisedAudio. AllVoices selects the voices from the enum, and
 * Voices turns them into one theory case each; Loops decides which are checked as loops and which
 * length they must have. The last two tests compare the bank with the enum, and the music
 * controller's clips with the bank's.
 */
using Pawhouse.Content.Audio;
using Pawhouse.Engine;

namespace Pawhouse.Tests.Audio;

public sealed class DogVoiceTests
{
    // The voices the dog keeps up for as long as its state lasts.
    private static readonly HashSet<SoundName> Loops = new()
    {
        SoundName.ShuiJiao, SoundName.ShaFaXiuXi, SoundName.PaoBu, SoundName.ZouLu, SoundName.DangQiuQianLoop,
    };

    // Voices stay under the general sounds' loudest, so the dog never shouts over the room.
    private const float LoudestVoice = 0.45f;

    /// <summary>
    /// Rests on enum order: a name added after LastGeneralSound is a voice and falls under these
    /// tests, one added before it does not.
    /// </summary>
    private static IEnumerable<SoundName> AllVoices => Enum.GetValues<SoundName>().Where(n => n > MusicControl.LastGeneralSound);

    public static TheoryData<SoundName> Voices => new(AllVoices);

    [Theory]
    [MemberData(nameof(Voices))]
    public void VoiceIsCleanQuietAndSoftlyStarted(SoundName name)
    {
        var clip = SynthesisedAudio.Sounds[name];
        Assert.NotNull(clip);
        // Every voice, looping or not, may be started from silence: the loops put their seam in a pause.
        SynthesisedClipTests.AssertClean(name.ToString(), clip, Loops.Contains(name), fromSilence: true);

        var s = clip.Samples;
        var peak = s.Max(MathF.Abs);
        Assert.True(peak <= LoudestVoice, $"{name} peaks at {peak}");
        // Whole-number division: at 22050 Hz this takes the first 22 samples. A start already near
        // the peak would be heard as a click.
        var firstMillisecond = s.Take(clip.SampleRate / 1000).Max(MathF.Abs);
        Assert.True(firstMillisecond < 0.1f * peak, $"{name} is at {firstMillisecond / peak:P0} of its peak within 1 ms");
    }

    [Fact]
    public void VoicesAreAboutEquallyLoudExceptTheSnores()
    {
        var snores = new[] { SoundName.ShuiJiao, SoundName.ShaFaXiuXi };
        var loudness = AllVoices.Except(snores)
            .Select(n => SynthesisedAudio.Sounds[n]!)
            .Select(c => (c.Name, Db: ClipFigures.LoudnessDb(c.Samples, c.SampleRate)))
            .OrderBy(v => v.Db).ToArray();
        // With an even number of voices this is the upper of the middle two. A median keeps one
        // very loud or quiet voice from shifting the level that the rest are judged by.
        var median = loudness[loudness.Length / 2].Db;
        var outside = loudness.Where(v => Math.Abs(v.Db - median) > 6).Select(v => $"{v.Name} {v.Db - median:+0.0;-0.0} dB");
        Assert.True(!outside.Any(), $"voices beyond 6 dB of the median ({median:F1} dB): {string.Join(", ", outside)}");
    }

    [Theory]
    [MemberData(nameof(Voices))]
    public void VoiceLengthSuitsItsState(SoundName name)
    {
        // The arms are tried from the top, so a looping voice gets the loop range before its name
        // is looked at.
        var (min, max) = name switch
        {
            _ when Loops.Contains(name) => (2f, 4f),
            SoundName.ChiDongXi => (3f, 5f),
            SoundName.dances1 or SoundName.dances2 => (3f, 4.5f),
            _ => (0.3f, 3f),
        };
        Assert.InRange(SynthesisedAudio.Sounds[name]!.Length, min, max);
    }

    [Fact]
    public void NoTwoVoicesSoundTheSame()
    {
        var voices = AllVoices.Select(n => (Name: n, Samples: SynthesisedAudio.Sounds[n]!.Samples)).ToArray();
        for (var i = 0; i < voices.Length; i++)
            for (var j = i + 1; j < voices.Length; j++)
            {
                // Waveforms over the length both share: a voice copied, or one only lengthened, matches at once.
                var similarity = Correlation(voices[i].Samples, voices[j].Samples);
                Assert.True(similarity < 0.9, $"{voices[i].Name} and {voices[j].Name} correlate at {similarity:F2}");
            }
    }

    [Fact]
    public void BankHoldsEverySoundAndVoice()
    {
        var names = SynthesisedAudio.Sounds.Clips.Select(c => c.Name);
        // Compares in sequence, so the bank must hold each name once and in the order of the
        // enum's values.
        Assert.Equal(Enum.GetValues<SoundName>(), names);
    }

    [Fact]
    public void MusicControllerHoldsTheVoicesOverTheSharedSamples()
    {
        var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());
        GameSession.Begin(world);
        var node = world.Persistent.Root.Add("music");
        var player = MusicControl.AddTo(node, node.Add("soundController"));
        foreach (var name in AllVoices)
        {
            var clip = player.Clip(name);
            Assert.NotNull(clip);
            Assert.Equal(name.ToString(), clip.Name);
            // The same Pcm object, not just equal samples: the controller's clips must not render
            // or hold a second copy.
            Assert.Same(SynthesisedAudio.Sounds[name]!.Pcm, clip.Pcm);
        }
    }

    /// <summary>
    /// Likeness of two waveforms from 0 to 1, whatever their volume: for b = a / 2, ab is aa / 2
    /// and bb is aa / 4, so the result is 0.5 / 0.5 = 1. Taking the absolute value makes an
    /// inverted copy match too. If either is silent over the shared length the result is NaN, which
    /// fails the caller's check of under 0.9.
    /// </summary>
    private static double Correlation(float[] a, float[] b)
    {
        var n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < n; i++)
        {
            ab += (double)a[i] * b[i];
            aa += (double)a[i] * a[i];
            bb += (double)b[i] * b[i];
        }
        return Math.Abs(ab) / Math.Sqrt(aa * bb);
    }
}
