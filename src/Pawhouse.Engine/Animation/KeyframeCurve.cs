using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pawhouse.Engine;

/// <summary>
/// One key of a curve. <see cref="Ease"/> and <see cref="Smooth"/> shape the segment that arrives at this
/// key: the ease warps its timing, and a smooth segment follows a spline through the neighbouring keys
/// instead of a straight line.
/// </summary>
internal readonly record struct Keyframe<T>(float Time, T Value, Ease Ease, bool Smooth);

/// <summary>
/// Keys sorted by time; before the first key the curve holds the first value, after the last the last.
/// A segment between two equal keys (and, when smooth, equal neighbours) holds its value without
/// interpolating, and the segment of the last evaluation is tried first, as playback mostly moves on
/// within it or into the next one.
/// </summary>
internal abstract class KeyframeCurve<T> where T : IEquatable<T>
{
    private readonly List<Keyframe<T>> _keys = new();
    // Built on first evaluation after a change; one clip may play on several threads, so it is swapped whole.
    private Prepared? _prepared;
    private int _segment;

    public int Count => _keys.Count;

    /// <summary>Adds a key; a key at the same time as an existing one replaces it.</summary>
    public void Add(Keyframe<T> key)
    {
        if (!(key.Time >= 0f) || float.IsInfinity(key.Time))
            throw new ArgumentOutOfRangeException(nameof(key), key.Time, "A key's time must be finite and zero or more.");
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time) i--;
        if (i > 0 && _keys[i - 1].Time == key.Time) _keys[i - 1] = key;
        else _keys.Insert(i, key);
        _prepared = null;
    }

    public T Evaluate(float time)
    {
        var keys = Prepare();
        var lo = Locate(keys, time);
        return lo < 0 ? keys.Keys[~lo].Value : Between(keys.Keys, lo, time);
    }

    protected Prepared Prepare() => _prepared ?? (_prepared = new Prepared(_keys.ToArray()));

    /// <summary>Builds what the first evaluation would, so that one makes no garbage.</summary>
    public virtual void Warm() => Prepare();

    /// <summary>The first key of the segment around <paramref name="time"/>, or the complement of the key whose value it holds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected int Locate(Prepared prepared, float time)
    {
        var keys = prepared.Keys;
        var last = keys.Length - 1;
        if (time <= keys[0].Time) return ~0;
        if (time >= keys[last].Time) return ~last;
        var lo = _segment;
        if (lo >= last || !(keys[lo].Time <= time)) lo = 0;
        else if (!(time < keys[lo + 1].Time) && lo + 2 <= last && time < keys[lo + 2].Time) lo++;
        if (!(keys[lo].Time <= time && time < keys[lo + 1].Time))
        {
            int from = 0, to = last;
            while (to - from > 1)
            {
                var mid = (from + to) / 2;
                if (keys[mid].Time <= time) from = mid; else to = mid;
            }
            lo = from;
        }
        _segment = lo;
        return prepared.Held[lo] ? ~lo : lo;
    }

    /// <summary>The value <paramref name="time"/> lies at within the moving segment from key <paramref name="lo"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected T Between(Keyframe<T>[] keys, int lo, float time)
    {
        var last = keys.Length - 1;
        var hi = lo + 1;
        var k1 = keys[lo];
        var k2 = keys[hi];
        var u = Easing.Evaluate(k2.Ease, (time - k1.Time) / (k2.Time - k1.Time));
        if (!k2.Smooth) return Lerp(k1.Value, k2.Value, u);
        var k0 = lo > 0 ? keys[lo - 1] : k1;
        var k3 = hi < last ? keys[hi + 1] : k2;
        // Tangents scaled by the key spacing, so unevenly spaced keys keep a steady speed through each key.
        var span = k2.Time - k1.Time;
        var s1 = k2.Time > k0.Time ? span / (k2.Time - k0.Time) : 1f;
        var s2 = k3.Time > k1.Time ? span / (k3.Time - k1.Time) : 1f;
        return Spline(k0.Value, k1.Value, k2.Value, k3.Value, s1, s2, u);
    }

    /// <summary>The keys as an array, and for each segment whether it holds its first key's value all through.</summary>
    protected sealed class Prepared
    {
        public readonly Keyframe<T>[] Keys;
        public readonly bool[] Held;

        public Prepared(Keyframe<T>[] keys)
        {
            Keys = keys;
            Held = new bool[Math.Max(keys.Length - 1, 0)];
            for (var i = 0; i < Held.Length; i++)
            {
                var same = keys[i].Value.Equals(keys[i + 1].Value);
                // A smooth segment also bends toward the keys either side of it.
                if (same && keys[i + 1].Smooth)
                    same = (i == 0 || keys[i - 1].Value.Equals(keys[i].Value)) && (i + 2 >= keys.Length || keys[i + 2].Value.Equals(keys[i].Value));
                Held[i] = same;
            }
        }
    }

    protected abstract T Lerp(T a, T b, float t);

    protected abstract T Spline(T p0, T p1, T p2, T p3, float s1, float s2, float u);

    /// <summary>Cubic Hermite from p1 to p2 with Catmull-Rom tangents.</summary>
    protected static Vector4 Hermite(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float s1, float s2, float u)
    {
        var m1 = (p2 - p0) * s1;
        var m2 = (p3 - p1) * s2;
        var u2 = u * u;
        var u3 = u2 * u;
        return p1 * (2 * u3 - 3 * u2 + 1) + m1 * (u3 - 2 * u2 + u) + p2 * (-2 * u3 + 3 * u2) + m2 * (u3 - u2);
    }
}

internal class Vector3Curve : KeyframeCurve<Vector3>
{
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);

    protected override Vector3 Spline(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float s1, float s2, float u)
    {
        var v = Hermite(new Vector4(p0, 0), new Vector4(p1, 0), new Vector4(p2, 0), new Vector4(p3, 0), s1, s2, u);
        return new Vector3(v.X, v.Y, v.Z);
    }
}

internal sealed class QuaternionCurve : KeyframeCurve<Quaternion>
{
    protected override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    protected override Quaternion Spline(Quaternion p0, Quaternion p1, Quaternion p2, Quaternion p3, float s1, float s2, float u)
    {
        // q and -q are the same rotation: take each neighbour on p1's side so the spline does not swing the long way.
        var a = Near(p1, p0);
        var c = Near(p1, p2);
        var d = Near(c, p3);
        var v = Hermite(AsVector(a), AsVector(p1), AsVector(c), AsVector(d), s1, s2, u);
        return Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
    }

    private static Quaternion Near(Quaternion reference, Quaternion q) => Quaternion.Dot(reference, q) < 0 ? -q : q;

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}

/// <summary>Euler angle keys in degrees, evaluated as a rotation; held segments reuse their key's rotation.</summary>
internal sealed class EulerCurve : Vector3Curve
{
    // The keys' rotations with the keys they were made from, swapped whole like the keys.
    private Turns? _turns;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Quaternion EvaluateRotation(float time)
    {
        var keys = Prepare();
        var lo = Locate(keys, time);
        if (lo >= 0) return Rotations.FromEuler(Between(keys.Keys, lo, time));
        return TurnsOf(keys).Rotations[~lo];
    }

    public override void Warm() => TurnsOf(Prepare());

    private Turns TurnsOf(Prepared keys)
    {
        var turns = _turns;
        if (turns?.Of == keys) return turns;
        var rotations = new Quaternion[keys.Keys.Length];
        for (var i = 0; i < rotations.Length; i++) rotations[i] = Rotations.FromEuler(keys.Keys[i].Value);
        return _turns = new Turns(keys, rotations);
    }

    private sealed record Turns(Prepared Of, Quaternion[] Rotations);
}
