using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pawhouse.Engine;

/// <summary>
/// The keys a clip sets on one node, named by its path below the animator's node ("" = that node itself,
/// "body/head" = a descendant). Each channel (position, rotation, scale) is set only when it has keys.
/// A key's ease and smooth flag shape the segment that arrives at it.
/// </summary>
public sealed class AnimationTrack
{
    private readonly Vector3Curve _position = new();
    private readonly EulerCurve _euler = new();
    private readonly QuaternionCurve _rotation = new();
    private readonly Vector3Curve _scale = new();

    internal AnimationTrack(string path) => Path = path;

    public string Path { get; }

    internal bool HasPosition => _position.Count > 0;
    internal bool HasRotation => _euler.Count > 0 || _rotation.Count > 0;
    internal bool HasScale => _scale.Count > 0;

    public AnimationTrack Position(float time, Vector3 value, Ease ease = Ease.Linear, bool smooth = false)
    {
        _position.Add(new Keyframe<Vector3>(time, value, ease, smooth));
        return this;
    }

    /// <summary>A rotation key in Euler degrees; Euler keys interpolate per angle, so a turn may exceed 180°.</summary>
    public AnimationTrack Rotation(float time, Vector3 euler, Ease ease = Ease.Linear, bool smooth = false)
    {
        if (_rotation.Count > 0) throw new InvalidOperationException($"Track '{Path}' already has quaternion rotation keys.");
        _euler.Add(new Keyframe<Vector3>(time, euler, ease, smooth));
        return this;
    }

    /// <summary>A rotation key as a quaternion; quaternion keys turn the shortest way.</summary>
    public AnimationTrack Rotation(float time, Quaternion rotation, Ease ease = Ease.Linear, bool smooth = false)
    {
        if (_euler.Count > 0) throw new InvalidOperationException($"Track '{Path}' already has Euler rotation keys.");
        _rotation.Add(new Keyframe<Quaternion>(time, Quaternion.Normalize(rotation), ease, smooth));
        return this;
    }

    public AnimationTrack Scale(float time, Vector3 value, Ease ease = Ease.Linear, bool smooth = false)
    {
        _scale.Add(new Keyframe<Vector3>(time, value, ease, smooth));
        return this;
    }

    /// <summary>Builds what the first sample would, so that one makes no garbage.</summary>
    internal void Warm()
    {
        if (_position.Count > 0) _position.Warm();
        if (_euler.Count > 0) _euler.Warm();
        if (_rotation.Count > 0) _rotation.Warm();
        if (_scale.Count > 0) _scale.Warm();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Apply(Node node, float time)
    {
        if (_position.Count > 0) node.LocalPosition = _position.Evaluate(time);
        if (_euler.Count > 0) node.LocalRotation = _euler.EvaluateRotation(time);
        else if (_rotation.Count > 0) node.LocalRotation = _rotation.Evaluate(time);
        if (_scale.Count > 0) node.LocalScale = _scale.Evaluate(time);
    }
}
