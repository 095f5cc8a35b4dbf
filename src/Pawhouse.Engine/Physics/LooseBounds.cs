using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// Tells which colliders may touch another body, without working out every collider's world shape. The
/// colliders that share a body and a parent node (their frame) are held by one box in the frame's space, kept
/// until one of them moves against the frame or changes shape; each step only the frame's world matrix carries
/// that box into the world, where it holds every member's exact box. A body's box holds its groups' boxes; a
/// group that meets no other body's box (with a trigger in either) surely touches nothing. Colliders without
/// a frame give their exact box.
/// Nothing is allocated once the arrays have grown.
/// </summary>
internal sealed class LooseBounds
{
    // Per collider: what its place in the frame was measured from, that place, and its group.
    private int[] _id = [];
    private Node?[] _owner = [], _frame = [];
    private long[] _stamp = [];
    private Bounds[] _box = [];
    private float[] _radius = [];
    private bool[] _trigger = [];
    private Bounds[] _exact = [];
    private int[] _group = [];
    private int _count;
    private bool _regroup = true;
    // Whether a trigger flag changed, so the bodies' must be worked out again; whether a group's box is stale.
    private bool _triggersChanged = true, _anyStale;
    // The colliders without a frame, whose exact boxes are held by their bodies each step.
    private int[] _frameless = [];
    private int _framelessCount;
    // Each group's colliders, _members[_memberStart[g] ..] in ascending index, and its frame's children as last seen.
    private int[] _members = [], _memberStart = [], _memberCount = [], _groupSeen = [];

    // Groups: the colliders of one body under one parent; -1 for a collider without a frame.
    private readonly Dictionary<(Node Owner, Node Frame), int> _groupOf = new();
    private Node[] _groupFrame = [];
    private int[] _groupBody = [];
    private Vector3[] _groupCenter = [];
    private Vector3[] _groupLow = [], _groupHigh = [], _groupHalf = [];
    private float[] _groupRadius = [];
    private bool[] _groupStale = [], _groupNear = [];
    private Vector3[] _groupMin = [], _groupMax = [];
    private int _groups;

    // Bodies, by owner node.
    private readonly Dictionary<Node, int> _bodyOf = new(ReferenceEqualityComparer.Instance);
    private int[] _bodyOfCollider = [];
    private Vector3[] _bodyMin = [], _bodyMax = [];
    private bool[] _bodyTrigger = [], _near = [];
    private int _bodies;

    public void Resize(int count)
    {
        if (_id.Length < count)
        {
            var size = count * 2;
            Array.Resize(ref _id, size);
            Array.Resize(ref _owner, size);
            Array.Resize(ref _frame, size);
            Array.Resize(ref _stamp, size);
            Array.Resize(ref _box, size);
            Array.Resize(ref _radius, size);
            Array.Resize(ref _trigger, size);
            Array.Resize(ref _exact, size);
            Array.Resize(ref _group, size);
            Array.Resize(ref _bodyOfCollider, size);
            _frameless = new int[size];
            _members = new int[size];
            _memberStart = new int[size];
            _memberCount = new int[size];
            _groupSeen = new int[size];
            _groupFrame = new Node[size];
            _groupBody = new int[size];
            _groupCenter = new Vector3[size];
            _groupRadius = new float[size];
            _groupLow = new Vector3[size];
            _groupHigh = new Vector3[size];
            _groupHalf = new Vector3[size];
            _groupStale = new bool[size];
            _groupNear = new bool[size];
            _groupMin = new Vector3[size];
            _groupMax = new Vector3[size];
            _bodyMin = new Vector3[size];
            _bodyMax = new Vector3[size];
            _bodyTrigger = new bool[size];
            _near = new bool[size];
        }
        if (count != _count) _regroup = true;
        _count = count;
    }

    /// <summary>
    /// Collider <paramref name="index"/> as it stands this step, held fixed to <paramref name="frame"/> (none: measured
    /// in the world). True when its place in the frame must be given again with <see cref="SetInFrame"/>.
    /// </summary>
    public bool Set(int index, int id, Node owner, Node? frame, long stamp, bool trigger)
    {
        if (_trigger[index] != trigger)
        {
            _trigger[index] = trigger;
            _triggersChanged = true;
        }
        if (_id[index] != id || _owner[index] != owner || _frame[index] != frame)
        {
            _id[index] = id;
            _owner[index] = owner;
            _frame[index] = frame;
            _regroup = true;
        }
        else if (_stamp[index] == stamp) return false;
        _stamp[index] = stamp;
        return frame != null;
    }

    public void SetInFrame(int index, in Bounds box, float radius)
    {
        _box[index] = box;
        _radius[index] = radius;
        if (_regroup) return;
        _groupStale[_group[index]] = true;
        _anyStale = true;
    }

    /// <summary>The exact box of a collider without a frame.</summary>
    public void SetExact(int index, in Bounds bounds) => _exact[index] = bounds;

    /// <summary>Whether the groups are to be made again: the set changed, or a collider's body or frame did.</summary>
    public bool Regrouping => _regroup;

    /// <summary>The groups as the last <see cref="Find"/> made them.</summary>
    public int Groups => _groups;

    /// <summary>The colliders of group <paramref name="group"/>, in ascending index.</summary>
    public ReadOnlySpan<int> Members(int group) => _members.AsSpan(_memberStart[group], _memberCount[group]);

    /// <summary>The colliders without a frame, in ascending index.</summary>
    public ReadOnlySpan<int> Frameless => _frameless.AsSpan(0, _framelessCount);

    /// <summary>
    /// Whether a child of the group's frame moved in it, came or went since the last call; a group whose
    /// frame's children all stood still holds colliders whose places in the frame are as they were.
    /// </summary>
    public bool GroupMoved(int group)
    {
        var seen = _groupFrame[group].ChildrenVersion;
        if (seen == _groupSeen[group]) return false;
        _groupSeen[group] = seen;
        return true;
    }

    /// <summary>Whether collider <paramref name="index"/> may touch another body, as found by the last <see cref="Find"/>.</summary>
    public bool Near(int index) => _group[index] < 0 ? _near[_bodyOfCollider[index]] : _groupNear[_group[index]];

    public void Find()
    {
        if (_regroup) Group();
        if (_triggersChanged) FindTriggerBodies();
        for (var b = 0; b < _bodies; b++)
        {
            _bodyMin[b] = new Vector3(float.PositiveInfinity);
            _bodyMax[b] = new Vector3(float.NegativeInfinity);
            _near[b] = false;
        }
        for (var f = 0; f < _framelessCount; f++)
        {
            var i = _frameless[f];
            // An exact box that holds no number meets nothing, as in the broad phase.
            if (!HasNaN(_exact[i].Min) && !HasNaN(_exact[i].Max)) Hold(_bodyOfCollider[i], _exact[i].Min, _exact[i].Max);
        }
        if (_anyStale) EncloseStale();
        for (var g = 0; g < _groups; g++)
        {
            var world = _groupFrame[g].WorldMatrix;
            var center = Vector3.Transform(_groupCenter[g], world);
            // The frame's box turned into the world, grown by the largest ball's radius at the frame's most stretch.
            var half = _groupHalf[g];
            var reach = Vector3.Abs(new Vector3(world.M11, world.M12, world.M13)) * half.X
                        + Vector3.Abs(new Vector3(world.M21, world.M22, world.M23)) * half.Y
                        + Vector3.Abs(new Vector3(world.M31, world.M32, world.M33)) * half.Z
                        + new Vector3(_groupRadius[g] * Stretch.Most(world));
            // Room for rounding: the exact shapes are worked out through other products of the same matrices.
            reach += 1e-4f * (reach + Vector3.Abs(center)) + new Vector3(1e-6f);
            var b = _groupBody[g];
            _groupMin[g] = center - reach;
            _groupMax[g] = center + reach;
            _groupNear[g] = !float.IsFinite(reach.X + reach.Y + reach.Z) || HasNaN(center);
            if (_groupNear[g]) _near[b] = true;
            else Hold(b, _groupMin[g], _groupMax[g]);
        }
        for (var p = 0; p < _bodies; p++)
        for (var q = p + 1; q < _bodies; q++)
        {
            if (!_bodyTrigger[p] && !_bodyTrigger[q]) continue;
            if (!Meet(_bodyMin[p], _bodyMax[p], _bodyMin[q], _bodyMax[q])) continue;
            _near[p] = _near[q] = true;
            // Of a body near another, only the groups that reach the other body's box.
            for (var g = 0; g < _groups; g++)
            {
                var other = _groupBody[g] == p ? q : _groupBody[g] == q ? p : -1;
                if (other >= 0 && Meet(_groupMin[g], _groupMax[g], _bodyMin[other], _bodyMax[other])) _groupNear[g] = true;
            }
        }
    }

    private static bool Meet(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;

    private static bool HasNaN(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);

    private void FindTriggerBodies()
    {
        for (var b = 0; b < _bodies; b++) _bodyTrigger[b] = false;
        for (var i = 0; i < _count; i++) _bodyTrigger[_bodyOfCollider[i]] |= _trigger[i];
        _triggersChanged = false;
    }

    private void Hold(int body, Vector3 min, Vector3 max)
    {
        _bodyMin[body] = Vector3.Min(_bodyMin[body], min);
        _bodyMax[body] = Vector3.Max(_bodyMax[body], max);
    }

    // Each stale group's box of its colliders' boxes in the frame, and its largest ball.
    private void EncloseStale()
    {
        for (var g = 0; g < _groups; g++)
        {
            if (!_groupStale[g]) continue;
            _groupLow[g] = new Vector3(float.PositiveInfinity);
            _groupHigh[g] = new Vector3(float.NegativeInfinity);
            _groupRadius[g] = 0f;
        }
        for (var i = 0; i < _count; i++)
        {
            var g = _group[i];
            if (g < 0 || !_groupStale[g]) continue;
            var (min, max, r) = (_box[i].Min, _box[i].Max, _radius[i]);
            _groupLow[g] = Vector3.Min(_groupLow[g], min);
            _groupHigh[g] = Vector3.Max(_groupHigh[g], max);
            // A part that holds no number spoils the group, which then reaches everywhere.
            _groupRadius[g] = float.IsNaN(r) || float.IsNaN(_groupRadius[g]) || HasNaN(min) || HasNaN(max) ? float.NaN : MathF.Max(_groupRadius[g], r);
        }
        for (var g = 0; g < _groups; g++)
        {
            if (!_groupStale[g]) continue;
            _groupCenter[g] = (_groupLow[g] + _groupHigh[g]) / 2f;
            _groupHalf[g] = (_groupHigh[g] - _groupLow[g]) / 2f;
            _groupStale[g] = false;
        }
        _anyStale = false;
    }

    private void Group()
    {
        _groupOf.Clear();
        _bodyOf.Clear();
        _groups = 0;
        _bodies = 0;
        _framelessCount = 0;
        for (var i = 0; i < _count; i++)
        {
            var owner = _owner[i]!;
            if (!_bodyOf.TryGetValue(owner, out var b)) _bodyOf[owner] = b = _bodies++;
            _bodyOfCollider[i] = b;
            if (_frame[i] is not { } frame)
            {
                _group[i] = -1;
                _frameless[_framelessCount++] = i;
                continue;
            }
            if (!_groupOf.TryGetValue((owner, frame), out var g))
            {
                _groupOf[(owner, frame)] = g = _groups++;
                _groupFrame[g] = frame;
                _groupBody[g] = b;
                _groupSeen[g] = frame.ChildrenVersion;
                _memberCount[g] = 0;
            }
            _group[i] = g;
            _groupStale[g] = true;
            _memberCount[g]++;
        }
        for (int g = 0, at = 0; g < _groups; g++)
        {
            _memberStart[g] = at;
            at += _memberCount[g];
            _memberCount[g] = 0;
        }
        for (var i = 0; i < _count; i++)
            if (_group[i] is var g and >= 0) _members[_memberStart[g] + _memberCount[g]++] = i;
        _regroup = false;
        _anyStale = true;
        _triggersChanged = true;
    }
}
