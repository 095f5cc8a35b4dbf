using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Lets the children of its node drift up from where they were built, one after another on a loop,
/// swaying a little, growing in at the start and shrinking away at the top: music notes, a sleeper's
/// Zzz, bubbles, steam. A negative <see cref="Rise"/> makes them fall instead, like drops of water.
/// Each showing starts the loop afresh.
/// </summary>
public sealed class RisingEffect : ChildEffect
{
    /// <summary>How far each child travels up per loop (world units in the node's frame).</summary>
    public float Rise { get; set; } = 0.6f;
    /// <summary>Seconds one child takes from appearing to vanishing.</summary>
    public float Period { get; set; } = 2f;
    /// <summary>Sideways swing along X while rising.</summary>
    public float Sway { get; set; } = 0.06f;

    protected override void Place(Node child, int i, int count, float time, Vector3 rest, Vector3 size)
    {
        var phase = (time / Period + i / (float)count) % 1f;
        var sway = MathF.Sin(phase * MathF.Tau + i * 1.7f) * Sway;
        child.LocalPosition = rest + new Vector3(sway, phase * Rise, 0);
        // Quick to appear, slow to fade, so most of the way it is at full size.
        var grow = Math.Min(1f, phase / 0.15f) * Math.Min(1f, (1f - phase) / 0.35f);
        child.LocalScale = size * grow;
    }
}
