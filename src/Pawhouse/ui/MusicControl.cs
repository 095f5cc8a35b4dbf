using Pawhouse.Content.Audio;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The game's one music and sound player, alive for the whole run: a music source, every clip by
/// name, and the sound pool. Music and general sounds obey the player's switches in <see cref="GameBean"/>.
/// </summary>
public sealed class MusicControl : Component
{
    public static MusicControl? instance { get => GameSession.Current.MusicControl; set => GameSession.Current.MusicControl = value; }

    /// <summary>The last general sound; the names after it are the dog's voice.</summary>
    public const SoundName LastGeneralSound = SoundName.feiji_huojian_Fly;

    /// <summary>The music source's volume: the tunes sit under the sounds played at full volume.</summary>
    public const float MusicSourceVolume = 0.6f;

    /// <summary>The volume general sounds play at, 0..1, before the player's sound volume.</summary>
    public float musicVolume = 1f;
    public AudioSource c_music = null!;
    public SoundPlay sPlay = null!;

    private readonly AudioClip?[] _sounds = new AudioClip?[Enum.GetValues<SoundName>().Length];
    private readonly AudioClip?[] _music = new AudioClip?[Enum.GetValues<MusicName>().Length];
    private MusicName? _musicName;
    // The track the scene asked for, played when the music is turned up from 0.
    private MusicName? _wanted;

    /// <summary>The track the music source is playing, or null when it is stopped or paused.</summary>
    public MusicName? CurrentMusic => c_music.IsPlaying ? _musicName : null;

    /// <summary>
    /// Puts the player on <paramref name="node"/> with its looping music source, the sound pool on
    /// <paramref name="soundHolder"/> (hiding that node silences the pool) and every clip.
    /// </summary>
    public static MusicControl AddTo(Node node, Node soundHolder)
    {
        var control = node.AddComponent<MusicControl>();
        control.c_music = node.AddComponent(new AudioSource { Loop = true, Volume = MusicSourceVolume });
        control.sPlay = soundHolder.AddComponent<SoundPlay>();
        SynthesisedAudio.AttachTo(control);
        return control;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public AudioClip? Clip(SoundName name) => (uint)name < (uint)_sounds.Length ? _sounds[(int)name] : null;

    public AudioClip? Clip(MusicName name) => (uint)name < (uint)_music.Length ? _music[(int)name] : null;

    public void SetClip(SoundName name, AudioClip? clip) => _sounds[(int)name] = clip;

    public void SetClip(MusicName name, AudioClip? clip) => _music[(int)name] = clip;

    /// <summary>Plays a track from its start; with music switched off nothing changes.</summary>
    public void playMusic(MusicName name)
    {
        _wanted = name;
        if (GameBean.isMusicOn != 1) return;
        stopMusic();
        var clip = Clip(name);
        if (clip == null) return;
        c_music.Clip = clip;
        _musicName = name;
        c_music.Volume = MusicSourceVolume * GameBean.MusicLevel;
        c_music.Play();
    }

    /// <summary>Follows the volumes as they are set: the music's level now, and silence or the scene's track at 0.</summary>
    public void ApplyVolumes()
    {
        c_music.Volume = MusicSourceVolume * GameBean.MusicLevel;
        if (GameBean.isMusicOn != 1) stopMusic();
        else if (!c_music.IsPlaying && _wanted is { } track) playMusic(track);
    }

    /// <summary>
    /// Plays a track unless it is the one playing already, so going between places that share a tune
    /// carries it on rather than starting it again.
    /// </summary>
    public void keepMusic(MusicName name)
    {
        if (CurrentMusic != name) playMusic(name);
    }

    public void stopMusic() => c_music.Stop();

    /// <summary>
    /// Plays a general sound at <see cref="musicVolume"/>, and at <paramref name="pitch"/> (1 as made); the
    /// dog's voice names play nothing here.
    /// </summary>
    public void playSound(SoundName name, float pitch = 1f)
    {
        if (GameBean.isSoundOn != 1 || name > LastGeneralSound) return;
        var clip = Clip(name);
        // The coin sound must always be heard, so it takes its own source.
        if (name == SoundName.scence_goldBilng) sPlay.MustPlaySound(clip, musicVolume);
        else sPlay.playSound(clip, musicVolume, pitch);
    }
}
