using System.Numerics;

namespace Pawhouse;

/// <summary>A flying saucer heading toward where the plane was when it appeared (<see cref="ShooterPace"/>); bullets pass through it until the last hit.</summary>
public sealed class enemy2Controller : ShooterEnemy
{
    private const float Speed = 60f;

    public Vector2 heading;
    public float speed = Speed;

    protected override bool BulletPassesThrough => true;

    public override void Spawned()
    {
        base.Spawned();
        heading = Game?.SaucerHeading(Node.LocalPosition) ?? -Vector2.UnitX;
        speed = Speed * ShooterPace.SpeedScale(Game?.Ramp ?? 1f);
    }

    protected override void Update() => Fly(heading * speed);
}
