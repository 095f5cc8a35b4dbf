using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Ripples the thickness of a falling column of liquid around the width it was built with, so a pour
/// looks like it flows. Only X and Z swing: the column keeps its length, from the spout to the bowl.
/// </summary>
public sealed class PourStream : Component
{
    private Vector3 _rest;
    private float _time;

    /// <summary>Seconds per ripple.</summary>
    public float Period { get; init; } = 0.28f;
    /// <summary>How far the width swings, as a fraction of the rest width.</summary>
    public float Amount { get; init; } = 0.18f;

    protected override void Awake() => _rest = Node.LocalScale;

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        var phase = _time / Period * MathF.Tau;
        // Two waves out of step keep the ripple from looking like a plain pulse.
        var x = 1f + Amount * MathF.Sin(phase);
        var z = 1f + Amount * MathF.Sin(phase * 1.37f + 1.1f);
        Node.LocalScale = new Vector3(_rest.X * x, _rest.Y, _rest.Z * z);
    }
}
