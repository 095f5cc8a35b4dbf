using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>Swings a vector away from its start value and back, fading out; it ends on the start value.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchTween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(runner, duration)
    {
        if (vibrato < 1) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "A punch swings at least once.");
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = vibrato;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Ease = Ease.Linear;
    }

    private protected override void Start() => _start = _getter();

    private protected override void Apply(double progress)
    {
        if (progress <= 0 || progress >= 1) { _setter(_start); return; }
        var t = (float)progress;
        var swing = MathF.Sin(MathF.PI * _vibrato * t);
        // Elasticity scales the swings back past the start value.
        if (swing < 0f) swing *= _elasticity;
        _setter(_start + _punch * (swing * (1f - t)));
    }
}
