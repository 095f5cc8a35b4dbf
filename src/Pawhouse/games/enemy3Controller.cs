using System.Numerics;

namespace Pawhouse;

/// <summary>A quicker flying saucer heading for where the plane was; every bullet that hits it is spent.</summary>
public sealed class enemy3Controller : ShooterEnemy
{
    private const float Speed = 80f;

    public Vector2 heading;

    public override void Spawned()
    {
        base.Spawned();
        heading = Game?.HeadingToPlane(Node.LocalPosition) ?? -Vector2.UnitX;
    }

    protected override void Update() => Fly(heading * Speed);
}
