using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// Tweens of a node's transform, targeting the node (so <see cref="TweenRunner.KillAll"/> with the node
/// stops them). Rotations take the shortest way. The node must be in a scene.
/// </summary>
public static class NodeTweens
{
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> Slerp = Quaternion.Slerp;

    public static Tween DOMove(this Node node, Vector3 end, float duration) =>
        Runner(node).To(() => node.Position, v => node.Position = v, end, duration).SetTarget(node);

    public static Tween DOMoveX(this Node node, float end, float duration) =>
        Runner(node).To(() => node.Position.X, x => node.Position = node.Position with { X = x }, end, duration).SetTarget(node);

    public static Tween DOMoveY(this Node node, float end, float duration) =>
        Runner(node).To(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, end, duration).SetTarget(node);

    public static Tween DOMoveZ(this Node node, float end, float duration) =>
        Runner(node).To(() => node.Position.Z, z => node.Position = node.Position with { Z = z }, end, duration).SetTarget(node);

    public static Tween DOLocalMove(this Node node, Vector3 end, float duration) =>
        Runner(node).To(() => node.LocalPosition, v => node.LocalPosition = v, end, duration).SetTarget(node);

    public static Tween DOLocalMoveX(this Node node, float end, float duration) =>
        Runner(node).To(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, end, duration).SetTarget(node);

    public static Tween DOLocalMoveY(this Node node, float end, float duration) =>
        Runner(node).To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, end, duration).SetTarget(node);

    public static Tween DOLocalMoveZ(this Node node, float end, float duration) =>
        Runner(node).To(() => node.LocalPosition.Z, z => node.LocalPosition = node.LocalPosition with { Z = z }, end, duration).SetTarget(node);

    /// <summary>Turns the node to world Euler angles (degrees) the shortest way.</summary>
    public static Tween DORotate(this Node node, Vector3 euler, float duration) =>
        node.DORotateQuaternion(Rotations.FromEuler(euler), duration);

    public static Tween DORotateQuaternion(this Node node, Quaternion end, float duration) =>
        Runner(node).To(() => node.Rotation, q => node.Rotation = q, end, duration, Slerp).SetTarget(node);

    /// <summary>Turns the node to local Euler angles (degrees) the shortest way.</summary>
    public static Tween DOLocalRotate(this Node node, Vector3 euler, float duration) =>
        node.DOLocalRotateQuaternion(Rotations.FromEuler(euler), duration);

    public static Tween DOLocalRotateQuaternion(this Node node, Quaternion end, float duration) =>
        Runner(node).To(() => node.LocalRotation, q => node.LocalRotation = q, end, duration, Slerp).SetTarget(node);

    /// <summary>
    /// Moves the node in world space to <paramref name="end"/> along <paramref name="jumps"/> arcs that
    /// rise <paramref name="power"/> above the straight path.
    /// </summary>
    public static Tween DOJump(this Node node, Vector3 end, float power, int jumps, float duration)
    {
        if (jumps < 1) throw new ArgumentOutOfRangeException(nameof(jumps), jumps, "A jump has at least one arc.");
        return Runner(node).To(() => node.Position, v => node.Position = v, end, duration,
            (a, b, t) => Vector3.Lerp(a, b, t) + Vector3.UnitY * (power * Arc(t, jumps))).SetTarget(node);
    }

    public static Tween DOScale(this Node node, Vector3 end, float duration) =>
        Runner(node).To(() => node.LocalScale, v => node.LocalScale = v, end, duration).SetTarget(node);

    public static Tween DOScale(this Node node, float end, float duration) => node.DOScale(new Vector3(end), duration);

    /// <summary>
    /// Swings the local scale by <paramref name="punch"/> and back, <paramref name="vibrato"/> swings fading
    /// out; <paramref name="elasticity"/> (0..1) is how far it swings back past the start. Ends on the start scale.
    /// </summary>
    public static Tween DOPunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(Runner(node), () => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(node);

    // Height 0..1 of the arcs at progress t: a parabola per jump, 0 at each landing.
    private static float Arc(float t, int jumps)
    {
        var s = t * jumps - MathF.Floor(t * jumps);
        return 1f - (2f * s - 1f) * (2f * s - 1f);
    }

    private static TweenRunner Runner(Node node) =>
        node.World?.Tweens ?? throw new InvalidOperationException($"'{node.Name}' is not in a scene.");
}
