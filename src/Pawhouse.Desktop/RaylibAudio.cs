using System.Runtime.InteropServices;
using Pawhouse.Engine;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// Plays audio sources through raylib. A one-shot source plays a sound alias of its clip's sound, loaded
/// once (so many sources can share one clip); a looping source a music stream over the clip's WAV
/// bytes, which loops without a gap.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    private readonly List<ClipData> _clips = new();
    /// <summary>
    /// Voices whose native handles are still loaded. A source may hold a Voice that is no longer in
    /// this set, or that belongs to another device, so membership is checked before a handle is
    /// used.
    /// </summary>
    private readonly HashSet<Voice> _voices = new();

    private RaylibAudio() { }

    /// <summary>Opens the sound device, or returns null (after one log line) when there is none.</summary>
    public static RaylibAudio? Open(Action<string> log)
    {
        AlsaErrors.Silence();
        // raylib's own warning would say the same as the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        log("No audio device: the game plays silently.");
        return null;
    }

    // A clip's sound (for one-shots) or WAV bytes (for streams), each made when first wanted: a tune
    // only ever streamed never takes the device's full-rate copy of a sound.
    private sealed class ClipData(RaylibAudio owner)
    {
        public RaylibAudio Owner { get; } = owner;
        public Sound? Sound;
        public byte* Wav;
        public int WavSize;
    }

    private sealed class Voice
    {
        public Sound Alias;
        public Music Music;
        public bool Streamed;
        /// <summary>
        /// Lies outside 0 to 1, so the first SetVolume call gets past its equality check and
        /// reaches raylib.
        /// </summary>
        public float Volume = -1;
    }

    public void Play(AudioSource source)
    {
        Release(source);
        var clip = DataOf(source.Clip!);
        var voice = new Voice();
        if (source.Loop)
        {
            if (clip.Wav == null) EncodeWav(source.Clip!, clip);
            voice.Streamed = true;
            fixed (byte* type = ".wav\0"u8) voice.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, clip.Wav, clip.WavSize);
            voice.Music.Looping = true;
        }
        else voice.Alias = Raylib.LoadSoundAlias(clip.Sound ??= LoadSound(source.Clip!));
        source.Voice = voice;
        _voices.Add(voice);
        SetVolume(voice, source);
        if (voice.Streamed) Raylib.SetMusicPitch(voice.Music, source.Pitch);
        else Raylib.SetSoundPitch(voice.Alias, source.Pitch);
        if (voice.Streamed) Raylib.PlayMusicStream(voice.Music);
        else Raylib.PlaySound(voice.Alias);
    }

    public void Stop(AudioSource source) => Release(source);

    public void Pause(AudioSource source)
    {
        if (source.Voice is not Voice v || !_voices.Contains(v)) return;
        if (v.Streamed) Raylib.PauseMusicStream(v.Music);
        else Raylib.PauseSound(v.Alias);
    }

    public void Resume(AudioSource source)
    {
        if (source.Voice is not Voice v || !_voices.Contains(v)) return;
        if (v.Streamed) Raylib.ResumeMusicStream(v.Music);
        else Raylib.ResumeSound(v.Alias);
    }

    public void Sync(AudioSource source)
    {
        if (source.Voice is not Voice v || !_voices.Contains(v)) return;
        SetVolume(v, source);
        // raylib refills a stream's buffers only in this call; without it a looping source runs
        // dry.
        if (v.Streamed) Raylib.UpdateMusicStream(v.Music);
    }

    private static void SetVolume(Voice voice, AudioSource source)
    {
        var volume = source.Mute ? 0f : Math.Clamp(source.Volume, 0f, 1f);
        if (volume == voice.Volume) return;
        voice.Volume = volume;
        if (voice.Streamed) Raylib.SetMusicVolume(voice.Music, volume);
        else Raylib.SetSoundVolume(voice.Alias, volume);
    }

    private void Release(AudioSource source)
    {
        if (source.Voice is not Voice v) return;
        source.Voice = null;
        // Remove returns false for a voice that Dispose has already unloaded, which prevents a
        // second unload.
        if (_voices.Remove(v)) Unload(v);
    }

    private static void Unload(Voice v)
    {
        if (v.Streamed)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
    }

    private ClipData DataOf(AudioClip clip)
    {
        if (clip.Native is ClipData d && d.Owner == this) return d;
        var data = new ClipData(this);
        _clips.Add(data);
        clip.Native = data;
        return data;
    }

    private static Sound LoadSound(AudioClip clip)
    {
        var samples = clip.Pcm;
        var pcm = Raylib.New<short>((uint)Math.Max(1, samples.Length));
        samples.CopyTo(new Span<short>(pcm, samples.Length));
        var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    // A 16-bit mono WAV in native memory: the stream decodes from it for as long as it plays.
    private static void EncodeWav(AudioClip clip, ClipData into)
    {
        var size = WavFile.Size(clip.Pcm.Length);
        var wav = (byte*)NativeMemory.Alloc((nuint)size);
        WavFile.Encode(clip, new Span<byte>(wav, size));
        into.Wav = wav;
        into.WavSize = size;
    }

    public void Dispose()
    {
        foreach (var v in _voices) Unload(v);
        _voices.Clear();
        foreach (var c in _clips)
        {
            if (c.Sound is { } sound) Raylib.UnloadSound(sound);
            if (c.Wav != null) NativeMemory.Free(c.Wav);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
