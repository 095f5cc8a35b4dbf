using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// A rotating pool of ten sound sources. Each request takes the next source in turn; when that
/// one is still playing the sound is dropped, so a burst of sounds never cuts earlier ones off.
/// A loop it starts fades in: a loop has no silence of its own to begin from.
/// </summary>
public sealed class SoundPlay : Component
{
    private const int PoolSize = 10;
    // The source that MustPlaySound always takes.
    private const int MustPlayIndex = 2;

    // Seconds a loop takes to rise to its volume, as a tap or a shower opening does.
    public const float LoopFadeIn = 0.4f;

    public readonly List<AudioSource> SoundSourceList = new();
    public int indexAS;

    // Loops still rising, with the volume each was asked for.
    private readonly List<(AudioSource Source, float Volume)> _fading = new();

    protected override void Start()
    {
        for (var i = 0; i < PoolSize; i++)
            SoundSourceList.Add(Node.AddComponent(new AudioSource { Volume = 0.5f }));
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once on the next free source, at <paramref name="pitch"/> (1 as recorded);
    /// returns it, or null when the turn's source was busy.
    /// </summary>
    public AudioSource? playSound(AudioClip? clip, float volume, float pitch = 1f) => PlayNext(clip, volume, loop: false, pitch);

    /// <summary>Like <see cref="playSound"/> with looping on; the caller keeps the source to stop it.</summary>
    public AudioSource? playSoundLoop(AudioClip? clip, float volume) => PlayNext(clip, volume, loop: true);

    /// <summary>Plays on the third source whether or not it is busy, cutting what it played.</summary>
    public AudioSource? MustPlaySound(AudioClip? clip, float volume)
    {
        if (SoundSourceList.Count <= MustPlayIndex) return null;
        var source = SoundSourceList[MustPlayIndex];
        Restart(source, clip, volume, loop: false);
        return source;
    }

    private AudioSource? PlayNext(AudioClip? clip, float volume, bool loop, float pitch = 1f)
    {
        var source = TakeSource();
        if (source == null || clip == null) return source;
        Restart(source, clip, volume, loop, pitch);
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

    private void Restart(AudioSource source, AudioClip? clip, float volume, bool loop, float pitch = 1f)
    {
        // Stopped before the clip changes, so the device stops the sound it is actually playing.
        source.Stop();
        // A loop, not a capturing lambda: every sound of play passes here.
        for (var i = _fading.Count - 1; i >= 0; i--)
            if (_fading[i].Source == source) _fading.RemoveAt(i);
        var play = GameBean.isSoundOn == 1;
        volume *= GameBean.SoundLevel;
        var fades = loop && play;
        source.Clip = clip;
        source.Volume = fades ? 0f : volume;
        source.Loop = loop;
        source.Pitch = pitch;
        if (play) source.Play();
        if (fades) _fading.Add((source, volume));
    }

    // Follows the time the loop has played; a loop stopped or paused on the way keeps its full volume.
    protected override void LateUpdate()
    {
        for (var i = _fading.Count - 1; i >= 0; i--)
        {
            var (source, volume) = _fading[i];
            var u = source.IsPlaying ? source.Time / LoopFadeIn : 1f;
            if (u >= 1f)
            {
                source.Volume = volume;
                _fading.RemoveAt(i);
            }
            else source.Volume = volume * u * u * (3f - 2f * u);
        }
    }
}
