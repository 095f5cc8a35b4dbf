using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>
/// The game's clips, synthesised once per process (sounds and music side by side): they never
/// change, and every new world would otherwise pay for them again. Each player gets clip objects
/// of its own over the shared samples, so no audio device's data is handed between worlds.
/// </summary>
public static class SynthesisedAudio
{
    private static readonly Lazy<(SoundBank Sounds, MusicBank Music)> Built = new(() =>
    {
        SoundBank? sounds = null;
        MusicBank? music = null;
        Parallel.Invoke(() => sounds = SoundBank.Build(), () => music = MusicBank.Build());
        return (sounds!, music!);
    });

    public static SoundBank Sounds => Built.Value.Sounds;
    public static MusicBank Music => Built.Value.Music;

    /// <summary>Gives <paramref name="control"/> a clip for every general sound and every track.</summary>
    public static void AttachTo(MusicControl control)
    {
        foreach (var (name, clip) in Sounds.Clips) control.SetClip(name, Copy(clip));
        foreach (var (name, clip) in Music.Clips) control.SetClip(name, Copy(clip));
    }

    private static AudioClip Copy(AudioClip clip) => new(clip.Name, clip.Samples, clip.SampleRate);
}
