namespace Pawhouse.Engine;

/// <summary>
/// A named animation: tracks of keys on nodes below the animator and events at marked times.
/// A looping clip wraps its time and fires its events again on every loop.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float duration, bool loop = false)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip's duration must be finite and zero or more.");
        if (loop && duration == 0f) throw new ArgumentException("A looping clip needs a duration.", nameof(duration));
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;
    /// <summary>The tracks without the read-only interface, for the per-frame sample.</summary>
    internal List<AnimationTrack> TrackList => _tracks;
    /// <summary>Events sorted by time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The track of the node at <paramref name="path"/>, created on first use.</summary>
    public AnimationTrack Track(string path = "")
    {
        foreach (var t in _tracks)
            if (t.Path == path) return t;
        var track = new AnimationTrack(path);
        _tracks.Add(track);
        return track;
    }

    /// <summary>Marks <paramref name="time"/> (0 to the duration) to call <paramref name="handler"/>.</summary>
    public AnimationClip AddEvent(float time, string handler, int intArgument = 0, string? stringArgument = null)
    {
        if (!(time >= 0f && time <= Duration))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of '{Name}' must lie within 0 to {Duration} s.");
        ArgumentException.ThrowIfNullOrEmpty(handler);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, new AnimationEvent(time, handler, intArgument, stringArgument));
        return this;
    }
}
