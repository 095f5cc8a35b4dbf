using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Moves the background clouds left, each at its own speed (the big ones nearer and faster), round and round.</summary>
public sealed class CloudDrift : Component
{
    private const float Wrap = 1250f;

    private readonly List<(Node Cloud, float Speed)> _clouds = new();

    public void Add(Node cloud, float speed) => _clouds.Add((cloud, speed));

    protected override void Update()
    {
        foreach (var (cloud, speed) in _clouds)
        {
            var p = cloud.LocalPosition;
            p.X -= speed * Clock.DeltaTime;
            if (p.X < -Wrap) p.X += 2 * Wrap;
            cloud.LocalPosition = p;
        }
    }
}
