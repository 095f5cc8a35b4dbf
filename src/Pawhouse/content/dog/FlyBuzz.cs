using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Buzzes the flies (the node's children, each with a "wing_L" and "wing_R") round the node in
/// criss-crossing loops, each fly a beat apart, facing the way it flies, wings a blur.
/// </summary>
public sealed class FlyBuzz : Component
{
    private const float Radius = 0.26f, Depth = 0.2f, Bob = 0.07f, Speed = 2.6f;
    private const float FlapRate = 55f, FlapDegrees = 35f;

    private Node[] _flies = [];
    private Node?[] _wingsL = [], _wingsR = [];
    private float _time;

    protected override void Awake()
    {
        var count = Node.ChildCount;
        _flies = new Node[count];
        _wingsL = new Node?[count];
        _wingsR = new Node?[count];
        for (var i = 0; i < count; i++)
        {
            _flies[i] = Node.GetChild(i);
            _wingsL[i] = _flies[i].Find("wing_L");
            _wingsR[i] = _flies[i].Find("wing_R");
        }
    }

    protected override void Update()
    {
        _time += Clock.DeltaTime;
        for (var i = 0; i < _flies.Length; i++)
        {
            // Each fly runs its own figure of eight, offset in phase and a little in pace.
            var phase = i * MathF.Tau / _flies.Length;
            var t = _time * Speed * (1f + 0.13f * i) + phase;
            var at = Place(t, phase);
            var ahead = Place(t + 0.05f, phase) - at;
            var fly = _flies[i];
            fly.LocalPosition = at;
            fly.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(ahead.X, ahead.Z), 0f, 0f);
            var flap = Quaternion.CreateFromYawPitchRoll(0f, 0f, MathF.Sin(_time * FlapRate + phase) * FlapDegrees * MathF.PI / 180f);
            if (_wingsL[i] is { } left) left.LocalRotation = flap;
            if (_wingsR[i] is { } right) right.LocalRotation = Quaternion.Conjugate(flap);
        }
    }

    private static Vector3 Place(float t, float phase) =>
        new(Radius * MathF.Sin(t), Bob * MathF.Sin(2.7f * t + phase), Depth * MathF.Sin(2f * t));
}
