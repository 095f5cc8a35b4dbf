using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A need bubble bobs gently and pops in with a little overshoot, so it catches the eye.</summary>
public sealed class BubbleBob : Component
{
    private const float Height = 0.04f;
    private const float Speed = 2.4f;

    private float _phase;

    protected override void OnEnable()
    {
        Node.LocalScale = new Vector3(0.3f);
        // A played tween: a bubble shown again every few seconds pops in without making garbage.
        World.Tweens.Play(Node, static n => n.LocalScale.X, static (n, s) => n.LocalScale = new Vector3(s), 1f, 0.35f, Ease.OutBack);
    }

    protected override void Update()
    {
        _phase += Clock.DeltaTime * Speed;
        if (_phase > MathF.Tau) _phase -= MathF.Tau;
        Node.LocalPosition = new Vector3(0f, MathF.Sin(_phase) * Height, 0f);
    }
}
