using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// A rotating pool of ten sound sources. Each request takes the next source in turn; when that
/// one is still playing the sound is dropped, so a burst of sounds never cuts earlier ones off.
/// </summary>
public sealed class SoundPlay : Component
{
    private const int PoolSize = 10;
    // The source that MustPlaySound always takes.
    private const int MustPlayIndex = 2;

    public readonly List<AudioSource> SoundSourceList = new();
    public int indexAS;

    protected override void Start()
    {
        for (var i = 0; i < PoolSize; i++)
            SoundSourceList.Add(Node.AddComponent(new AudioSource { Volume = 0.5f }));
    }

    /// <summary>Plays <paramref name="clip"/> once on the next free source; returns it, or null when the turn's source was busy.</summary>
    public AudioSource? playSound(AudioClip? clip, float volume) => PlayNext(clip, volume, loop: false);

    /// <summary>Like <see cref="playSound"/> with looping on; the caller keeps the source to stop it.</summary>
    public AudioSource? playSoundLoop(AudioClip? clip, float volume) => PlayNext(clip, volume, loop: true);

    /// <summary>Sets up the next free source to loop <paramref name="clip"/> without playing it.</summary>
    public AudioSource? getAudioSourceLoop(AudioClip? clip, float volume)
    {
        var source = TakeSource();
        if (source == null || clip == null) return source;
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = true;
        return source;
    }

    /// <summary>Plays on the third source whether or not it is busy, cutting what it played.</summary>
    public AudioSource? MustPlaySound(AudioClip? clip, float volume)
    {
        if (SoundSourceList.Count <= MustPlayIndex) return null;
        var source = SoundSourceList[MustPlayIndex];
        Restart(source, clip, volume, loop: false);
        return source;
    }

    private AudioSource? PlayNext(AudioClip? clip, float volume, bool loop)
    {
        var source = TakeSource();
        if (source == null || clip == null) return source;
        Restart(source, clip, volume, loop);
        return source;
    }

    // The turn moves on whether or not the source taken is free.
    private AudioSource? TakeSource()
    {
        if (SoundSourceList.Count == 0) return null;
        var source = SoundSourceList[indexAS];
        indexAS = (indexAS + 1) % SoundSourceList.Count;
        return source.IsPlaying ? null : source;
    }

    private static void Restart(AudioSource source, AudioClip? clip, float volume, bool loop)
    {
        // Stopped before the clip changes, so the device stops the sound it is actually playing.
        source.Stop();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        if (GameBean.isSoundOn == 1) source.Play();
    }
}
