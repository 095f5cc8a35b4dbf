using System.Collections.Concurrent;
using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>
/// The game's clips, written out once per process: they never change, and every new world would
/// otherwise pay for them again. A clip's samples render when first wanted, so a run without a sound
/// device never renders any; with one, <see cref="RenderAhead"/> renders them all off the game thread.
/// Each player gets clip objects of its own over the shared samples, so no audio device's data is
/// handed between worlds.
/// </summary>
public static class SynthesisedAudio
{
    private static readonly Lazy<(SoundBank Sounds, MusicBank Music)> Built = new(() => (SoundBank.Build(), MusicBank.Build()));
    private static readonly Lazy<Task> Ahead = new(() => Task.Run(RenderAll));

    public static SoundBank Sounds => Built.Value.Sounds;
    public static MusicBank Music => Built.Value.Music;

    /// <summary>Gives <paramref name="control"/> a clip for every general sound and every track.</summary>
    public static void AttachTo(MusicControl control)
    {
        foreach (var (name, clip) in Sounds.Clips) control.SetClip(name, clip.Named(clip.Name));
        foreach (var (name, clip) in Music.Clips) control.SetClip(name, clip.Named(clip.Name));
    }

    /// <summary>
    /// Starts rendering every clip in the background (once per process), the lobby's first: the
    /// lobby's music, then the sounds, the other tunes and the dog's voices. A clip played before its
    /// turn renders there and then, or is waited for when it is rendering already.
    /// </summary>
    public static Task RenderAhead() => Ahead.Value;

    /// <summary>
    /// For a run without a sound device: writes out every clip not written yet in the background, so a
    /// sound's first play costs the game's thread nothing; no samples render. A clip played before its turn
    /// is written out there and then, or waited for.
    /// </summary>
    public static Task WriteOutAhead() => Task.Run(WriteOutAll);

    private static void WriteOutAll()
    {
        foreach (var (_, clip) in Sounds.Clips) _ = clip.Length;
        foreach (var (_, clip) in Music.Clips) _ = clip.Length;
    }

    private static void RenderAll()
    {
        var sounds = Sounds.Clips.ToLookup(c => c.Name <= MusicControl.LastGeneralSound, c => c.Clip);
        AudioClip[] order = [Music[MusicName.bg_lobby], .. sounds[true], .. Music.Clips.Select(c => c.Clip), .. sounds[false]];
        var cancel = new CancellationTokenSource();
        // Two at a time: a tune's render holds float buffers several times the size of the clip it
        // keeps, and every clip is done within a second or two even so.
        var options = new ParallelOptions { CancellationToken = cancel.Token, MaxDegreeOfParallelism = 2 };
        try
        {
            // Taken one at a time, in order, so the clips wanted first are the first done.
            Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), options, clip =>
            {
                try { _ = clip.Pcm; }
                // Short of memory, the rest are left to render when played, where running out ends the game with its message.
                catch (OutOfMemoryException) { cancel.Cancel(); }
            });
        }
        catch (OperationCanceledException) { }
    }
}
