namespace Pawhouse.Engine;

/// <summary>
/// A tween of a target's value through static accessors, started by <see cref="TweenRunner.Play{TTarget}"/>.
/// No handle to it is given out, so once it ends the runner takes it back and arms it again for the next play.
/// </summary>
internal sealed class PlayedTween<TTarget> : Tween, IPlayed where TTarget : class
{
    private TTarget _target = null!;
    private Func<TTarget, float> _get = null!;
    private Action<TTarget, float> _set = null!;
    private float _start, _end;

    public PlayedTween(TweenRunner runner, float duration) : base(runner, duration) { }

    public void Aim(TTarget target, Func<TTarget, float> get, Action<TTarget, float> set, float end, Ease ease)
    {
        _target = target;
        _get = get;
        _set = set;
        _end = end;
        Target = target;
        Ease = ease;
    }

    /// <summary>Lets go of the target while the tween waits in the pool.</summary>
    public void Release()
    {
        _target = null!;
        Target = null;
    }

    private protected override void Start() => _start = _get(_target);

    // The same values as a value tween of a float: the ends exactly, a straight blend between.
    private protected override void Apply(double t) =>
        _set(_target, t == 1 ? _end : t == 0 ? _start : TweenRunner.LerpFloat(_start, _end, (float)t));
}

/// <summary>A played tween, which its runner keeps for reuse once it ends.</summary>
internal interface IPlayed
{
    void Release();
}
