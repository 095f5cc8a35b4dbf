namespace Pawhouse.Engine;

/// <summary>Plays one clip at a time; playback position runs on unscaled time.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Tells paused from stopped, since IsPlaying is false in both.
    /// </summary>
    private bool _paused;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    /// <summary>Playback speed and pitch together, 1 as recorded; set before <see cref="Play"/>.</summary>
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds played of the current clip.</summary>
    public float Time { get; internal set; }

    /// <summary>Backend voice handle.</summary>
    public object? Voice { get; set; }

    /// <summary>
    /// Calling this during playback restarts the clip from zero.
    /// </summary>
    public void Play()
    {
        if (Clip == null) return;
        Time = 0;
        _paused = false;
        IsPlaying = true;
        World.Audio.Started(this);
    }

    public void Stop()
    {
        _paused = false;
        if (!IsPlaying) return;
        IsPlaying = false;
        // OnDisable also comes through here, so a node without a world is tolerated.
        Node.World?.Audio.Stopped(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _paused = true;
        World.Audio.Paused(this);
    }

    /// <summary>
    /// Continues from the Time that Pause left untouched.
    /// </summary>
    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        IsPlaying = true;
        World.Audio.Resumed(this);
    }

    protected override void OnDisable() => Stop();
}
