namespace Pawhouse.Engine;

/// <summary>
/// A tween of a target's value through static accessors, started by <see cref="TweenRunner.Play{TTarget}"/> or
/// <see cref="TweenRunner.PlayNumber{TTarget}"/>. No handle to it is given out, so once it ends the runner
/// takes it back and arms it again for the next play.
/// </summary>
internal sealed class PlayedTween<TTarget, T> : Tween, IPlayed where TTarget : class
{
    private TTarget _target = null!;
    private Func<TTarget, T>? _get;
    private Action<TTarget, T> _set = null!;
    private Func<T, T, float, T> _interpolate = null!;
    private T _start = default!, _end = default!;

    public PlayedTween(TweenRunner runner, float duration) : base(runner, duration) { }

    /// <summary>Without <paramref name="get"/>, the tween starts from <paramref name="start"/>.</summary>
    public void Aim(TTarget target, Func<TTarget, T>? get, T start, Action<TTarget, T> set, T end, Ease ease, Func<T, T, float, T> interpolate)
    {
        _target = target;
        _get = get;
        _start = start;
        _set = set;
        _end = end;
        _interpolate = interpolate;
        Target = target;
        Ease = ease;
    }

    /// <summary>Lets go of the target while the tween waits in the pool.</summary>
    public void Release()
    {
        _target = null!;
        Target = null;
    }

    private protected override void Start()
    {
        if (_get != null) _start = _get(_target);
    }

    // The same values as a value tween: the ends exactly, the interpolation between.
    private protected override void Apply(double t) =>
        _set(_target, t == 1 ? _end : t == 0 ? _start : _interpolate(_start, _end, (float)t));
}

/// <summary>A played tween, which its runner keeps for reuse once it ends.</summary>
internal interface IPlayed
{
    void Release();
}
