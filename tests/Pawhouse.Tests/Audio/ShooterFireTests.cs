/*
 * Plays the shooter for fifteen seconds on a recording audio device and checks the pitch of each
 * shot. ShotPitches starts a new game for a given seed and returns the pitches in firing order, so
 * two runs can be compared directly.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Audio;

public sealed class ShooterFireTests
{
    [Fact]
    public void Each_shot_plays_at_a_pitch_of_its_own_within_5_percent_drawn_from_the_games_seed()
    {
        var first = ShotPitches(seed: 7);
        var again = ShotPitches(seed: 7);

        // Guards the checks below, which would mean little on a handful of shots.
        Assert.True(first.Length >= 20, $"{first.Length} shots");
        Assert.All(first, p => Assert.InRange(p, 0.95f, 1.05f));
        Assert.True(first.Max() - first.Min() > 0.05f, "the shots barely vary");
        Assert.True(first.Distinct().Count() > first.Length / 2, "the shots repeat their pitches");
        // Compares the sequences in order, so a shot more or less, or one drawn differently, fails
        // the test.
        Assert.Equal(first, again);
    }

    // Plays the shooter from the lobby for a while and gives the pitch every shot started at.
    private static float[] ShotPitches(int seed)
    {
        var device = new PitchDevice();
        var game = new GameHarness($"--seed {seed} --set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1",
            platform: new ClipRenderTests.DevicePlatform(device));
        game.Run("""
            wait 0.3
            click PlayDaFeiJi
            until scene == 006-DaFeiJi 1
            until game.running == true 8
            wait 15
            """);
        return device.Shots.ToArray();
    }

    private sealed class PitchDevice : IAudioDevice
    {
        public List<float> Shots { get; } = new();

        /// <summary>
        /// Reads the pitch as the source starts, since a later shot may reuse the same source with
        /// another value.
        /// </summary>
        public void Play(AudioSource source)
        {
            if (source.Clip!.Name == nameof(SoundName.feiji_fire)) Shots.Add(source.Pitch);
        }

        public void Stop(AudioSource source) { }
        public void Pause(AudioSource source) { }
        public void Resume(AudioSource source) { }
        public void Sync(AudioSource source) { }
    }
}
