using System.Numerics;

namespace Pawhouse;

/// <summary>A slow drifting target that floats away after 15 seconds; every bullet that hits it is spent.</summary>
public sealed class enemy4Controller : ShooterEnemy
{
    private const float Speed = 20f;
    private const float Lifetime = 15f;

    private float _age;

    public override void Spawned()
    {
        base.Spawned();
        _age = 0;
    }

    protected override void Update()
    {
        _age += Clock.DeltaTime;
        if (_age >= Lifetime) Remove();
        else Fly(new Vector2(-Speed, 0));
    }
}
