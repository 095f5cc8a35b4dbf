using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Flings the droplets (the node's children) outwards from the shaking dog and lets them fall, each
/// on its own loop a little after the last, shrinking as it flies. Every showing starts a fresh burst.
/// </summary>
public sealed class WaterSpray : ChildEffect
{
    /// <summary>Seconds a droplet flies before it starts again from the fur.</summary>
    public const float Life = 0.6f;

    private const float FromFur = 0.24f, Gravity = 4f, MinSpeed = 1.1f, SpeedRange = 0.7f;
    private static readonly float GoldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));

    private Vector3[] _directions = [];
    private float[] _speeds = [];

    protected override void Awake()
    {
        base.Awake();
        var count = Node.ChildCount;
        _directions = new Vector3[count];
        _speeds = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Spread round the dog like a sunflower's seeds, mostly sideways and a little up.
            var angle = i * GoldenAngle;
            var rise = 0.15f + 0.45f * (i * 0.618f % 1f);
            _directions[i] = Vector3.Normalize(new Vector3(MathF.Cos(angle), rise, MathF.Sin(angle)));
            _speeds[i] = MinSpeed + SpeedRange * (i * 0.382f % 1f);
        }
    }

    protected override void Place(Node drop, int i, int count, float time, Vector3 built, Vector3 size)
    {
        var age = (time + i * Life / count) % Life;
        var d = _directions[i];
        drop.LocalPosition = new Vector3(d.X, 0f, d.Z) * FromFur + d * (_speeds[i] * age) - new Vector3(0f, 0.5f * Gravity * age * age, 0f);
        drop.LocalScale = size * (1f - 0.6f * age / Life);
    }
}
