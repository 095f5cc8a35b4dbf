namespace Pawhouse.Engine;

/// <summary>How a looping tween begins each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value.</summary>
    Restart,
    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change over a time window of scaled game time: after <see cref="Delay"/>, <see cref="Duration"/>
/// seconds per loop, shaped by <see cref="Ease"/>. The start value is read when the delay has passed.
/// A tween runs until it completes or is killed, also while its target is hidden; a tween whose target
/// node or component is destroyed stops silently (no callbacks). Configure it with the fluent settings
/// of <see cref="TweenSettings"/> right after creating it.
/// </summary>
public abstract class Tween
{
    private Action? _onStart, _onUpdate, _onComplete, _onKill;
    private int _loop;
    private bool _started, _completed, _killed, _stopped;

    private protected Tween(TweenRunner runner, float duration)
    {
        Runner = runner;
        Arm(duration);
    }

    /// <summary>Sets the tween up as new, from now, and hands it to its runner (again, for a reused tween).</summary>
    internal void Arm(float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween needs a finite duration of zero or more.");
        _onStart = _onUpdate = _onComplete = _onKill = null;
        _loop = 0;
        _started = _completed = _killed = _stopped = false;
        Parent = null;
        Offset = 0;
        Target = null;
        Duration = duration;
        Delay = 0f;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        Runner.Add(this);
    }

    internal TweenRunner Runner { get; }
    /// <summary>The sequence that owns this tween, or null for a tween of its own.</summary>
    internal Sequence? Parent { get; set; }
    /// <summary>Where the tween sits on its sequence's timeline.</summary>
    internal double Offset { get; set; }
    /// <summary>Clock time at creation; the delay counts from here.</summary>
    internal double CreatedAt { get; set; }

    /// <summary>What the tween animates (a node, a component), for <see cref="TweenRunner.KillAll"/>.</summary>
    public object? Target { get; internal set; }
    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !_completed && !_killed;
    /// <summary>True once the delay has passed, until the tween completes or is killed.</summary>
    public bool IsPlaying => IsActive && _started;

    /// <summary>Seconds from creation (or from its place in a sequence) to the end of the last loop.</summary>
    internal double Length => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal Action? StartCallback { set => _onStart = Once(_onStart, value, "OnStart"); }
    internal Action? UpdateCallback { set => _onUpdate = Once(_onUpdate, value, "OnUpdate"); }
    internal Action? CompleteCallback { set => _onComplete = Once(_onComplete, value, "OnComplete"); }
    internal Action? KillCallback { set => _onKill = Once(_onKill, value, "OnKill"); }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and calls
    /// OnComplete. OnKill is called either way. Killing an ended tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Parent != null) throw new InvalidOperationException("A tween inside a sequence is controlled by its sequence.");
        if (!IsActive) return;
        if (complete)
        {
            if (!_started) Begin();
            Apply(FinalProgress);
            _onUpdate?.Invoke();
            _completed = true;
            _onComplete?.Invoke();
        }
        Stop(notify: true);
    }

    /// <summary>Reads the start value.</summary>
    private protected abstract void Start();

    /// <summary>Sets the value for eased progress <paramref name="t"/> (0 = start, 1 = end).</summary>
    private protected abstract void Apply(double t);

    /// <summary>A restarting loop begins: a sequence rewinds its children.</summary>
    private protected virtual void Restart() { }

    /// <summary>The tween has stopped for good: a sequence stops its children.</summary>
    private protected virtual void Stopped(bool notify) { }

    internal void EnsureEditable()
    {
        if (_started || Parent != null)
            throw new InvalidOperationException("Delay and loops must be set before the tween starts or joins a sequence.");
    }

    /// <summary>Sets the tween to where it is <paramref name="elapsed"/> seconds after creation.</summary>
    internal void Goto(double elapsed)
    {
        if (_killed) return;
        if (TargetDestroyed) { Stop(notify: false); return; }
        if (!_started)
        {
            if (elapsed < Delay) return;
            Begin();
            if (_killed) return;
        }
        var local = Math.Max(0d, elapsed - Delay);
        var finished = Loops >= 0 && local >= (double)Duration * Loops;
        Apply(finished ? FinalProgress : Progress(local));
        _onUpdate?.Invoke();
        if (!finished || _completed || _killed) return;
        _completed = true;
        _onComplete?.Invoke();
        if (Parent == null) Stop(notify: true);
    }

    /// <summary>Makes a finished child of a restarting sequence ready to run again.</summary>
    internal void Reset()
    {
        _completed = false;
        _loop = 0;
        Restart();
    }

    internal void Stop(bool notify)
    {
        if (_stopped) return;
        _stopped = true;
        if (!_completed) _killed = true;
        if (notify) _onKill?.Invoke();
        Stopped(notify);
    }

    private void Begin()
    {
        _started = true;
        Start();
        _onStart?.Invoke();
    }

    private double FinalProgress => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0 : 1;

    private double Progress(double local)
    {
        if (Duration <= 0f) return FinalProgress;
        var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(local / Duration));
        if (loop != _loop)
        {
            // Close the loop that was left (a frame may jump past its end), then start the next one.
            Apply(LoopType == LoopType.Yoyo && _loop % 2 == 1 ? 0 : 1);
            if (LoopType == LoopType.Restart) Restart();
            _loop = loop;
        }
        var frac = (local - (double)loop * Duration) / Duration;
        return Eased(LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - frac : frac);
    }

    // Linear progress stays in double, so a long sequence places its children to the tick.
    private double Eased(double progress) => Ease == Ease.Linear ? progress : Easing.Evaluate(Ease, (float)progress);

    private bool TargetDestroyed => Target switch
    {
        Node node => node.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };

    private static Action? Once(Action? current, Action? value, string name) =>
        current == null ? value : throw new InvalidOperationException($"{name} is already set on this tween.");
}
