/*
 * Follows a clip from its first request to the audio device. The first tests build small clips
 * whose render functions count, block or throw, which shows when rendering happens and that a clip
 * and its Named copies share one result. HearingDevice, handed to the game through DevicePlatform,
 * then records what a scripted game plays. OffThreadRenderTests builds both banks on a bare thread
 * to show that rendering needs no running game.
 */
using Pawhouse.Engine;
using Pawhouse.Content.Audio;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Audio;

/// <summary>Clips render their samples when first wanted; a sound played before its clip is ready waits for it.</summary>
public sealed class ClipRenderTests
{
    [Fact]
    public async Task A_clip_renders_once_and_a_second_asker_waits_for_the_render_under_way()
    {
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var renders = 0;
        var clip = new AudioClip("ui_click", 4410, 22050, () =>
        {
            Interlocked.Increment(ref renders);
            started.Set();
            // Holds the render open, so the second request is sure to arrive while the first is
            // unfinished.
            release.Wait();
            return new float[4410];
        });
        Assert.Equal(0.2f, clip.Length, 4);
        Assert.False(clip.IsRendered);

        var first = Task.Run(() => clip.Pcm);
        Assert.True(started.Wait(10_000));
        var second = Task.Run(() => clip.Named("ui_click").Pcm);
        // The delay finishing first shows that the second asker is still waiting after 200 ms.
        Assert.NotSame(second, await Task.WhenAny(second, Task.Delay(200)));
        release.Set();

        Assert.Same(await first, await second);
        // This count tells waiting from rendering twice: a second render would also have blocked
        // on release, and so passed the timing check above.
        Assert.Equal(1, renders);
        Assert.True(clip.IsRendered);
    }

    [Fact]
    public void A_clip_written_out_on_first_use_is_written_once_for_it_and_its_other_names_and_renders_later_still()
    {
        var written = 0;
        var renders = 0;
        var clip = new AudioClip("bg_lobby", () =>
        {
            written++;
            return new AudioClip("bg_lobby", 4410, 22050, () =>
            {
                renders++;
                return Enumerable.Repeat(0.5f, 4410).ToArray();
            });
        });
        var alias = clip.Named("bg_select");
        Assert.Equal(0, written);
        Assert.False(clip.IsRendered);

        Assert.Equal(0.2f, alias.Length, 4);
        Assert.Equal(22050, clip.SampleRate);
        // Asking for the length or the sample rate writes the clip out but does not render it;
        // that waits until samples are wanted.
        Assert.Equal((1, 0), (written, renders));
        Assert.False(alias.IsRendered);

        Assert.Equal(4410, clip.Samples.Length);
        Assert.Same(clip.Pcm, alias.Pcm);
        Assert.Equal((1, 1), (written, renders));
        Assert.True(alias.IsRendered);
        Assert.Equal("bg_select", alias.Name);
    }

    [Fact]
    public void A_render_that_ran_out_of_memory_fails_every_play_of_the_clip_rather_than_playing_nothing()
    {
        var clip = new AudioClip("ui_click", 10, 22050, () => throw new OutOfMemoryException());

        Assert.Throws<OutOfMemoryException>(() => clip.Samples);
        // Asked again under another name, the clip must throw again, not hand back empty samples
        // left by the first failure.
        Assert.Throws<OutOfMemoryException>(() => clip.Named("ui_click").Samples);
    }

    [Fact]
    public void With_a_sound_device_every_sound_played_from_the_start_reaches_it_with_its_samples()
    {
        var device = new HearingDevice();
        var game = new GameHarness("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1", platform: new DevicePlatform(device));

        game.Run("""
            wait 0.3
            click click_GamePlay
            wait 4
            tap Dog_tou
            wait 3
            """);

        var played = game.World.Audio.Played.Select(p => p.Clip).ToArray();
        Assert.Contains("bg_lobby", played);
        Assert.Contains("bg_LivingRoom", played);
        // Compares names in order, so a sound that the game counts as played but the device
        // missed, or got twice, fails here.
        Assert.Equal(played, device.Heard.Select(h => h.Name));
        foreach (var (name, samples, expected) in device.Heard)
        {
            Assert.Equal(expected, samples.Length);
            Assert.True(samples.Any(s => s != 0f), $"{name} reached the device silent");
        }
    }

    // Takes every clip's samples as it starts, as a real device loads them.
    private sealed class HearingDevice : IAudioDevice
    {
        public List<(string Name, float[] Samples, int Expected)> Heard { get; } = new();

        /// <summary>
        /// Reading Samples here forces the render. The expected count comes from the length in
        /// seconds, as in 0.2 s * 22050 = 4410, rounded because the float product may fall just
        /// beside the whole number.
        /// </summary>
        public void Play(AudioSource source) =>
            Heard.Add((source.Clip!.Name, source.Clip.Samples, (int)MathF.Round(source.Clip.Length * source.Clip.SampleRate)));

        public void Stop(AudioSource source) { }
        public void Pause(AudioSource source) { }
        public void Resume(AudioSource source) { }
        public void Sync(AudioSource source) { }
    }

    /// <summary>
    /// Listing IPlatform again lets this class supply Audio explicitly, so the device is seen by
    /// callers that hold it as an IPlatform; the rest comes from NullPlatform.
    /// </summary>
    internal sealed class DevicePlatform(IAudioDevice device) : NullPlatform, IPlatform
    {
        IAudioDevice? IPlatform.Audio => device;
    }
}

public sealed class OffThreadRenderTests
{
    /// <summary>
    /// The clips render on pool threads, where no game runs: a recipe that read the game's state would
    /// fail there. Built afresh on a thread that never ran a game, every one of them renders.
    /// </summary>
    [Fact]
    public void Every_sound_and_tune_renders_on_a_thread_that_runs_no_game()
    {
        // Written by the thread and read only after Join, so no lock is needed.
        var (rendered, failed) = (0, (Exception?)null);
        var thread = new Thread(() =>
        {
            // An exception that escaped a bare thread would end the test process, so it is carried
            // out to the assertion.
            try
            {
                // Fresh banks are needed: clips already rendered by another test would return
                // their samples without running their recipes here.
                var clips = SoundBank.Build().Clips.Select(c => c.Clip).Concat(MusicBank.Build().Clips.Select(c => c.Clip));
                foreach (var clip in clips) rendered += clip.Pcm.Length > 0 ? 1 : 0;
            }
            catch (Exception e) { failed = e; }
        });
        thread.Start();
        thread.Join();
        Assert.Null(failed);
        // Guards against passing on empty banks or clips without samples.
        Assert.True(rendered > 100, $"{rendered} clips rendered");
    }
}
