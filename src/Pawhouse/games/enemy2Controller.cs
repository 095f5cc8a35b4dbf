using System.Numerics;

namespace Pawhouse;

/// <summary>A flying saucer heading for where the plane was when it appeared; bullets pass through it until the last hit.</summary>
public sealed class enemy2Controller : ShooterEnemy
{
    private const float Speed = 60f;

    public Vector2 heading;

    protected override bool BulletPassesThrough => true;

    public override void Spawned()
    {
        base.Spawned();
        heading = Game?.HeadingToPlane(Node.LocalPosition) ?? -Vector2.UnitX;
    }

    protected override void Update() => Fly(heading * Speed);
}
