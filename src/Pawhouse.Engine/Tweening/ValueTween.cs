namespace Pawhouse.Engine;

/// <summary>Tweens any value through a getter and a setter, from the value at start to a fixed end.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly T _end;
    private T _start = default!;

    public ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
        : base(runner, duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _interpolate = interpolate;
    }

    private protected override void Start() => _start = _getter();

    // The ends are set as given, never recomputed, so a finished tween lands exactly on its end value.
    private protected override void Apply(double t) =>
        _setter(t == 1 ? _end : t == 0 ? _start : _interpolate(_start, _end, (float)t));
}
