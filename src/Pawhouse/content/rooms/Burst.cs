using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Each time its node is shown, throws its children out from the node's centre along the directions
/// they were built at, up and then down under gravity, spinning, shrinking away at the end: a burst of
/// coins. Afterwards they stay hidden (scale zero) until the next showing.
/// </summary>
public sealed class Burst : ChildEffect
{
    private const float Gravity = 4.5f;

    /// <summary>Seconds from the throw until the pieces are gone.</summary>
    public float Duration { get; set; } = 1.2f;
    /// <summary>Outward speed, per unit of a child's built distance from the centre.</summary>
    public float Speed { get; set; } = 2.2f;
    /// <summary>Extra upward speed every piece gets.</summary>
    public float Lift { get; set; } = 1.6f;

    protected override float End => Duration;

    protected override void Place(Node child, int i, int count, float t, Vector3 direction, Vector3 size)
    {
        var fade = Math.Clamp((Duration - t) / (Duration * 0.3f), 0f, 1f);
        var velocity = direction * Speed + new Vector3(0, Lift, 0);
        child.LocalPosition = velocity * t + new Vector3(0, -0.5f * Gravity * t * t, 0);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 9f + i);
        child.LocalScale = size * fade;
    }
}
