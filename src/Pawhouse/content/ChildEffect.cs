using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// An effect that moves its node's children about by a clock: it keeps each child's built position and
/// scale, starts the clock afresh at every showing and lays every child out again each frame.
/// </summary>
public abstract class ChildEffect : Component
{
    private Vector3[] _built = [];
    private Vector3[] _size = [];
    private float _time;

    /// <summary>The clock stops here; unbounded unless an effect ends.</summary>
    protected virtual float End => float.PositiveInfinity;

    protected override void Awake()
    {
        var count = Node.ChildCount;
        _built = new Vector3[count];
        _size = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            _built[i] = Node.GetChild(i).LocalPosition;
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
        _time = Math.Min(End, _time + Clock.DeltaTime);
        Place();
    }

    /// <summary>Lays out child <paramref name="i"/> of <paramref name="count"/>, <paramref name="time"/> seconds into the showing, from where and how big it was built.</summary>
    protected abstract void Place(Node child, int i, int count, float time, Vector3 built, Vector3 size);

    private void Place()
    {
        var count = Math.Min(_built.Length, Node.ChildCount);
        for (var i = 0; i < count; i++)
            Place(Node.GetChild(i), i, count, _time, _built[i], _size[i]);
    }
}
