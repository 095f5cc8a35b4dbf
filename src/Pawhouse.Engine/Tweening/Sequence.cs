namespace Pawhouse.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline and run as one tween. Build it before it starts;
/// the tweens it holds are controlled only through it. Its default ease is linear, so each child keeps
/// its own curve.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _children = new();
    private double _lastPlaced;
    private double _time = -1;

    internal Sequence(TweenRunner runner) : base(runner, 0f) => Ease = Ease.Linear;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(tween, Duration);

    /// <summary>Adds <paramref name="tween"/> at the position of the last thing added, to run alongside it.</summary>
    public Sequence Join(Tween tween) => Place(tween, _lastPlaced);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="position"/> seconds.</summary>
    public Sequence Insert(float position, Tween tween)
    {
        if (!(position >= 0f) || float.IsInfinity(position)) throw new ArgumentOutOfRangeException(nameof(position));
        return Place(tween, position);
    }

    /// <summary>Adds a pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds) => Place(new Interval(Runner, seconds), Duration);

    /// <summary>Calls <paramref name="callback"/> at the end of the timeline (each loop).</summary>
    public Sequence AppendCallback(Action callback) =>
        Place(new Interval(Runner, 0f).OnComplete(callback), Duration);

    internal bool Holds(object target)
    {
        foreach (var child in _children)
            if (ReferenceEquals(child.Target, target) || (child is Sequence s && s.Holds(target))) return true;
        return false;
    }

    private Sequence Place(Tween tween, double position)
    {
        EnsureEditable();
        if (tween == this || tween.Runner != Runner) throw new ArgumentException("This tween cannot join the sequence.", nameof(tween));
        tween.EnsureEditable();
        if (!tween.IsActive) throw new ArgumentException("An ended tween cannot join a sequence.", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("A tween that loops forever cannot join a sequence.", nameof(tween));
        tween.Parent = this;
        tween.Offset = position;
        _children.Add(tween);
        _lastPlaced = position;
        Duration = (float)Math.Max(Duration, position + tween.Length);
        return this;
    }

    private protected override void Start() { }

    private protected override void Apply(double t)
    {
        var now = t * Duration;
        var from = _time;
        _time = now;
        // Only children whose span the timeline crossed since the last step are set, in timeline order
        // (reversed when a yoyo runs backwards, so the earliest child has the last word).
        if (now >= from)
        {
            for (var i = 0; i < _children.Count; i++) Visit(_children[i], from, now, now);
        }
        else
        {
            for (var i = _children.Count - 1; i >= 0; i--) Visit(_children[i], now, from, now);
        }
    }

    // A child is set when its span meets the stretch (low, high] the timeline moved over.
    private static void Visit(Tween child, double low, double high, double now)
    {
        if (child.Offset <= high && child.Offset + child.Length > low) child.Goto(now - child.Offset);
    }

    private protected override void Restart()
    {
        _time = -1;
        foreach (var child in _children) child.Reset();
    }

    private protected override void Stopped(bool notify)
    {
        foreach (var child in _children) child.Stop(notify);
    }

    /// <summary>A stretch of timeline that sets nothing: pauses, and the carrier of callbacks.</summary>
    private sealed class Interval(TweenRunner runner, float seconds) : Tween(runner, seconds)
    {
        private protected override void Start() { }
        private protected override void Apply(double t) { }
    }
}
