using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Each time its node is shown, throws its children out from the node's centre along the directions
/// they were built at, up and then down under gravity, spinning, shrinking away at the end: a burst of
/// coins. Afterwards they stay hidden (scale zero) until the next showing.
/// </summary>
public sealed class Burst : Component
{
    private const float Gravity = 4.5f;

    private Vector3[] _direction = Array.Empty<Vector3>();
    private Vector3[] _size = Array.Empty<Vector3>();
    private float _time;

    /// <summary>Seconds from the throw until the pieces are gone.</summary>
    public float Duration { get; set; } = 1.2f;
    /// <summary>Outward speed, per unit of a child's built distance from the centre.</summary>
    public float Speed { get; set; } = 2.2f;
    /// <summary>Extra upward speed every piece gets.</summary>
    public float Lift { get; set; } = 1.6f;

    protected override void Awake()
    {
        var count = Node.ChildCount;
        _direction = new Vector3[count];
        _size = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            _direction[i] = Node.GetChild(i).LocalPosition;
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
        _time = Math.Min(Duration, _time + Clock.DeltaTime);
        Place();
    }

    private void Place()
    {
        var t = _time;
        var fade = Math.Clamp((Duration - t) / (Duration * 0.3f), 0f, 1f);
        var count = Math.Min(_size.Length, Node.ChildCount);
        for (var i = 0; i < count; i++)
        {
            var child = Node.GetChild(i);
            var velocity = _direction[i] * Speed + new Vector3(0, Lift, 0);
            child.LocalPosition = velocity * t + new Vector3(0, -0.5f * Gravity * t * t, 0);
            child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * 9f + i);
            child.LocalScale = _size[i] * fade;
        }
    }
}
