using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Turns a UI picture about its centre at a steady rate (sun rays behind a reward).</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; init; } = 10;

    protected override void Update() =>
        Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerSecond * Clock.DeltaTime * MathF.PI / 180f);
}
