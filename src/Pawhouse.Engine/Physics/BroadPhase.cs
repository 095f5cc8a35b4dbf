using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// Finds the pairs of colliders that may touch: their world boxes meet, one of them is a trigger, and they
/// belong to different bodies. The colliders of a body are boxed together first, and only bodies whose boxes
/// meet have their colliders compared; bodies are swept along X in the order of their boxes' low ends, kept
/// sorted from the step before. Nothing is allocated once the arrays have grown.
/// </summary>
internal sealed class BroadPhase
{
    private Vector3[] _min = [], _max = [];
    private bool[] _trigger = [];
    private Node?[] _owner = [];
    private int _count;

    // Bodies: each one's colliders are _members[_start[g] .. _start[g] + _size[g]], in ascending index.
    private readonly Dictionary<Node, int> _bodyOf = new(ReferenceEqualityComparer.Instance);
    private int[] _members = [], _start = [], _size = [];
    private Vector3[] _bodyMin = [], _bodyMax = [];
    private bool[] _bodyTrigger = [];
    private int[] _order = [];
    private float[] _lowX = [];
    private int _bodies = -1;

    /// <summary>
    /// The pairs found by the last <see cref="Find"/>, each as (index it is looked at from) &lt;&lt; 32 | (other index),
    /// in ascending order: a trigger is looked at against every collider, a pair of triggers from the lower index.
    /// </summary>
    public List<long> Pairs { get; } = new();

    /// <summary>Makes room for <paramref name="count"/> colliders, indexed 0 to count - 1.</summary>
    public void Resize(int count)
    {
        if (_min.Length < count)
        {
            var size = count * 2;
            Array.Resize(ref _min, size);
            Array.Resize(ref _max, size);
            Array.Resize(ref _trigger, size);
            Array.Resize(ref _owner, size);
            _bodies = -1;
        }
        if (count != _count) _bodies = -1;
        _count = count;
    }

    /// <summary>Collider <paramref name="index"/> as it stands this step.</summary>
    public void Set(int index, in Bounds bounds, bool trigger, Node owner)
    {
        _min[index] = bounds.Min;
        _max[index] = bounds.Max;
        _trigger[index] = trigger;
        if (_owner[index] == owner) return;
        _owner[index] = owner;
        _bodies = -1;
    }

    public void Find()
    {
        if (_bodies < 0) Group();
        BoxBodies();
        SortBodies();
        Pairs.Clear();
        for (var p = 0; p < _bodies; p++)
        {
            var g = _order[p];
            var high = _bodyMax[g].X;
            for (var q = p + 1; q < _bodies && _lowX[q] <= high; q++)
            {
                var h = _order[q];
                if ((_bodyTrigger[g] || _bodyTrigger[h]) && Meet(_bodyMin, _bodyMax, g, h)) Compare(g, h);
            }
        }
        Pairs.Sort();
    }

    private void Compare(int g, int h)
    {
        for (var m = _start[g]; m < _start[g] + _size[g]; m++)
        for (var n = _start[h]; n < _start[h] + _size[h]; n++)
        {
            int a = _members[m], b = _members[n];
            if ((!_trigger[a] && !_trigger[b]) || !Meet(_min, _max, a, b)) continue;
            var from = _trigger[a] && _trigger[b] ? Math.Min(a, b) : _trigger[a] ? a : b;
            Pairs.Add(((long)from << 32) | (uint)(from == a ? b : a));
        }
    }

    // The same comparisons as Bounds.Intersects.
    private static bool Meet(Vector3[] min, Vector3[] max, int a, int b) =>
        min[a].X <= max[b].X && max[a].X >= min[b].X &&
        min[a].Y <= max[b].Y && max[a].Y >= min[b].Y &&
        min[a].Z <= max[b].Z && max[a].Z >= min[b].Z;

    // Sorts the colliders into their bodies; run only when the set or an owner changed.
    private void Group()
    {
        _bodyOf.Clear();
        if (_start.Length < _count)
        {
            var size = Math.Max(_count, _min.Length);
            _members = new int[size];
            _start = new int[size];
            _size = new int[size];
            _bodyMin = new Vector3[size];
            _bodyMax = new Vector3[size];
            _bodyTrigger = new bool[size];
            _order = new int[size];
            _lowX = new float[size];
        }
        _bodies = 0;
        for (var i = 0; i < _count; i++)
        {
            if (_bodyOf.TryGetValue(_owner[i]!, out var g)) _size[g]++;
            else
            {
                _bodyOf[_owner[i]!] = _bodies;
                _size[_bodies++] = 1;
            }
        }
        for (int g = 0, at = 0; g < _bodies; g++)
        {
            _start[g] = at;
            at += _size[g];
            _size[g] = 0;
            _order[g] = g;
        }
        for (var i = 0; i < _count; i++)
        {
            var g = _bodyOf[_owner[i]!];
            _members[_start[g] + _size[g]++] = i;
        }
    }

    // A body's box holds its colliders' boxes; a collider whose box holds no number meets nothing and is left out.
    private void BoxBodies()
    {
        for (var g = 0; g < _bodies; g++)
        {
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            var trigger = false;
            for (var m = _start[g]; m < _start[g] + _size[g]; m++)
            {
                var i = _members[m];
                trigger |= _trigger[i];
                if (_min[i].X < min.X) min.X = _min[i].X;
                if (_min[i].Y < min.Y) min.Y = _min[i].Y;
                if (_min[i].Z < min.Z) min.Z = _min[i].Z;
                if (_max[i].X > max.X) max.X = _max[i].X;
                if (_max[i].Y > max.Y) max.Y = _max[i].Y;
                if (_max[i].Z > max.Z) max.Z = _max[i].Z;
            }
            _bodyMin[g] = min;
            _bodyMax[g] = max;
            _bodyTrigger[g] = trigger;
        }
    }

    // Insertion sort by low X: bodies move little between steps, so the last order is nearly sorted.
    private void SortBodies()
    {
        for (var p = 0; p < _bodies; p++)
        {
            var g = _order[p];
            var low = _bodyMin[g].X;
            var q = p;
            for (; q > 0 && _lowX[q - 1] > low; q--)
            {
                _order[q] = _order[q - 1];
                _lowX[q] = _lowX[q - 1];
            }
            _order[q] = g;
            _lowX[q] = low;
        }
    }
}
