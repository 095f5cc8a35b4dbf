using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Lets the children of its node drift up from where they were built, one after another on a loop,
/// swaying a little, growing in at the start and shrinking away at the top: music notes, a sleeper's
/// Zzz, bubbles, steam. A negative <see cref="Rise"/> makes them fall instead, like drops of water.
/// Each showing starts the loop afresh.
/// </summary>
public sealed class RisingEffect : Component
{
    private Vector3[] _rest = Array.Empty<Vector3>();
    private Vector3[] _size = Array.Empty<Vector3>();
    private float _time;

    /// <summary>How far each child travels up per loop (world units in the node's frame).</summary>
    public float Rise { get; set; } = 0.6f;
    /// <summary>Seconds one child takes from appearing to vanishing.</summary>
    public float Period { get; set; } = 2f;
    /// <summary>Sideways swing along X while rising.</summary>
    public float Sway { get; set; } = 0.06f;

    protected override void Awake()
    {
        var count = Node.ChildCount;
        _rest = new Vector3[count];
        _size = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            _rest[i] = Node.GetChild(i).LocalPosition;
            _size[i] = Node.GetChild(i).LocalScale;
        }
    }

    protected override void OnEnable()
    {
        _time = 0f;
        Place();
    }

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        Place();
    }

    private void Place()
    {
        var count = Math.Min(_rest.Length, Node.ChildCount);
        for (var i = 0; i < count; i++)
        {
            var phase = (_time / Period + i / (float)count) % 1f;
            var child = Node.GetChild(i);
            var sway = MathF.Sin(phase * MathF.Tau + i * 1.7f) * Sway;
            child.LocalPosition = _rest[i] + new Vector3(sway, phase * Rise, 0);
            // Quick to appear, slow to fade, so most of the way it is at full size.
            var grow = Math.Min(1f, phase / 0.15f) * Math.Min(1f, (1f - phase) / 0.35f);
            child.LocalScale = _size[i] * grow;
        }
    }
}
