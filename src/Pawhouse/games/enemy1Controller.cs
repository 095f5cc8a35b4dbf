using System.Numerics;

namespace Pawhouse;

/// <summary>The rocket: waits at the edge, then dashes left. It can't be shot down and flies on after a hit.</summary>
public sealed class enemy1Controller : ShooterEnemy
{
    private const float Speed = 200f;

    /// <summary>Seconds still to wait before the dash.</summary>
    public float c = 1f;

    private float _wait;

    protected override bool Shootable => false;

    public override void Spawned()
    {
        base.Spawned();
        _wait = c;
    }

    protected override void Update()
    {
        if (_wait > 0)
        {
            _wait -= Clock.DeltaTime;
            // The roar starts with the dash, a second after the warning.
            if (_wait <= 0) MusicControl.instance?.playSound(SoundName.feiji_huojian_Fly);
            return;
        }
        Fly(new Vector2(-Speed, 0));
    }

    protected override void TouchedByPlane(DaFeiJiController game) => game.Hurt();
}
