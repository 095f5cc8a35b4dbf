using System.Numerics;

namespace Pawhouse;

/// <summary>A shot of the plane: flies right and is gone after five seconds.</summary>
public sealed class BulletController : ShooterPiece
{
    public const string Tag = "bullet";
    private const float Speed = 60f;
    private const float Lifetime = 5f;

    private float _age;

    public override void Spawned() => _age = 0;

    protected override void Update()
    {
        _age += Clock.DeltaTime;
        if (_age >= Lifetime) Remove();
        else Fly(new Vector2(Speed, 0));
    }
}
