using System.Numerics;

namespace Pawhouse;

/// <summary>A quicker flying saucer heading toward where the plane was (<see cref="ShooterPace"/>); every bullet that hits it is spent.</summary>
public sealed class enemy3Controller : ShooterEnemy
{
    private const float Speed = 80f;

    public Vector2 heading;
    public float speed = Speed;

    public override void Spawned()
    {
        base.Spawned();
        heading = Game?.SaucerHeading(Node.LocalPosition) ?? -Vector2.UnitX;
        speed = Speed * ShooterPace.SpeedScale(Game?.Ramp ?? 1f);
    }

    protected override void Update() => Fly(heading * speed);
}
