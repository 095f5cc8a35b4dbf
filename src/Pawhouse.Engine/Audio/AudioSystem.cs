namespace Pawhouse.Engine;

/// <summary>What a sound device does with the sources; the null device does nothing.</summary>
public interface IAudioDevice
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    /// <summary>Called once a frame for each playing source (volume, mute).</summary>
    void Sync(AudioSource source);
}

/// <summary>Tracks playing sources and records what played, so tests can check sounds.</summary>
public sealed class AudioSystem
{
    private readonly IClock _clock;
    private readonly List<AudioSource> _playing = new();
    private const int PlayedKept = 500;
    // Sized for the whole record up front, so recording a sound never allocates.
    private readonly List<(string Clip, double Time)> _played = new(PlayedKept);

    public AudioSystem(IClock clock) => _clock = clock;

    public IAudioDevice? Device { get; set; }

    /// <summary>Every clip started, with the game time it started at (oldest first, the last 500).</summary>
    public IReadOnlyList<(string Clip, double Time)> Played => _played;

    public IReadOnlyList<AudioSource> Playing => _playing;

    internal void Started(AudioSource source)
    {
        if (_played.Count >= PlayedKept) _played.RemoveAt(0);
        _played.Add((source.Clip!.Name, _clock.Time));
        if (!_playing.Contains(source)) _playing.Add(source);
        Device?.Play(source);
    }

    internal void Stopped(AudioSource source)
    {
        _playing.Remove(source);
        Device?.Stop(source);
    }

    internal void Paused(AudioSource source)
    {
        _playing.Remove(source);
        Device?.Pause(source);
    }

    internal void Resumed(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
        Device?.Resume(source);
    }

    internal void Update()
    {
        var dt = _clock.UnscaledDeltaTime;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var s = _playing[i];
            s.Time += dt;
            if (s.Clip == null || (!s.Loop && s.Time >= s.Clip.Length))
            {
                s.IsPlaying = false;
                _playing.RemoveAt(i);
                Device?.Stop(s);
                continue;
            }
            if (s.Loop && s.Time >= s.Clip.Length) s.Time %= s.Clip.Length;
            Device?.Sync(s);
        }
    }
}
