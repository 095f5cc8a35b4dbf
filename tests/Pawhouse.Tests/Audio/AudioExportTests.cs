/*
 * Checks the audio export in two ways: two tests start the game through GameProcess with
 * --export-audio and judge its exit code, its messages and the files it leaves, while a third
 * hands the arguments straight to LaunchOptions.Parse. xUnit makes a new instance for each test
 * case, so each has its own unused path in _folder, and Dispose clears what the case left there.
 */
using Pawhouse.Content.Audio;
using Pawhouse.Tests.Startup;

namespace Pawhouse.Tests.Audio;

public sealed class AudioExportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-audio-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The path may hold a folder, a plain file or nothing, depending on the test; File.Delete does
    /// not throw when the file is absent.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        else File.Delete(_folder);
    }

    [Fact]
    public void Every_sound_and_tune_is_written_as_a_wav_named_by_its_sound_name_and_the_game_exits()
    {
        var (code, output, error) = GameProcess.Run(["--export-audio", _folder]);

        Assert.True(code == 0, error);
        Assert.Contains(Path.GetFullPath(_folder), output);
        var clips = SynthesisedAudio.Sounds.Clips.Select(c => c.Clip).Concat(SynthesisedAudio.Music.Clips.Select(c => c.Clip)).ToArray();
        // Both sides are sorted because the file system promises no order; a missing or stray file
        // fails.
        Assert.Equal(clips.Select(c => c.Name + ".wav").Order(), Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        foreach (var name in new[] { nameof(SoundName.ui_click), nameof(MusicName.bg_SleepRoom) })
        {
            var clip = clips.Single(c => c.Name == name);
            var wav = File.ReadAllBytes(Path.Combine(_folder, name + ".wav"));
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
            // Offsets into a plain 44-byte WAV header: sample rate at 24, bits per sample at 34,
            // data size in bytes at 40.
            Assert.Equal(clip.SampleRate, BitConverter.ToInt32(wav, 24));
            Assert.Equal(16, BitConverter.ToInt16(wav, 34));
            Assert.Equal(clip.Samples.Length * 2, BitConverter.ToInt32(wav, 40));
            // The loudest sample as written, against the clip's own.
            var peak = Enumerable.Range(0, clip.Samples.Length).Max(i => Math.Abs((int)BitConverter.ToInt16(wav, 44 + 2 * i)));
            // The tolerance of one step allows for rounding: a peak of 0.5 scales to 16383.5, but
            // the file holds whole numbers.
            Assert.Equal(clip.Samples.Max(MathF.Abs) * short.MaxValue, peak, 1.0);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_exits_with_4_and_a_message_naming_it()
    {
        File.WriteAllText(_folder, "a file where the folder would go");

        var (code, _, error) = GameProcess.Run(["--export-audio", _folder]);

        Assert.Equal(4, code);
        Assert.Contains($"the audio export to {_folder} failed", error);
    }

    [Theory]
    [InlineData("--export-audio /tmp/a --script s.txt")]
    [InlineData("--export-audio /tmp/a --export b.db")]
    public void The_audio_export_goes_alone(string args)
    {
        var e = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args.Split(' ')));
        Assert.Contains("--export-audio goes alone", e.Message);
    }
}
