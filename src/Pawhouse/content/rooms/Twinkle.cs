using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Pulses its node's scale around the scale it was built with, and optionally turns it about its own
/// up axis: stars, fairy lights, sparkles.
/// </summary>
public sealed class Twinkle : Component
{
    private Vector3 _restScale;
    private Quaternion _restRotation;
    private float _time;

    /// <summary>Seconds per pulse.</summary>
    public float Period { get; init; } = 1.6f;
    /// <summary>How far the scale swings, as a fraction of the rest scale.</summary>
    public float Amount { get; init; } = 0.35f;
    /// <summary>Where in the pulse it starts (0 to 1), so neighbours do not blink together.</summary>
    public float Phase { get; init; }
    /// <summary>Degrees per second it turns about its own Y axis; 0 keeps its built rotation.</summary>
    public float Spin { get; init; }

    protected override void Awake()
    {
        _restScale = Node.LocalScale;
        _restRotation = Node.LocalRotation;
    }

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        var wave = MathF.Sin((_time / Period + Phase) * MathF.Tau);
        Node.LocalScale = _restScale * (1f + Amount * wave);
        if (Spin != 0f)
            Node.LocalRotation = _restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _time * Spin * MathF.PI / 180f);
    }
}
