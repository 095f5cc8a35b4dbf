using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The plane: fires a shot every half second while the game runs, and ends the game when its lives are gone.</summary>
public sealed class PlayerController : Component
{
    private const float FireEvery = 0.5f;
    // Each shot's pitch varies by up to this share either way, so hundreds of shots don't drone.
    private const float FirePitchSpread = 0.05f;

    public ShooterPool Bullet = null!;
    /// <summary>Seconds until the next shot; 0 fires at once.</summary>
    public float Firetime;
    /// <summary>Lives left.</summary>
    public int Blood = DaFeiJiController.Lives;
    public Node firepoint = null!;
    /// <summary>Off during the countdown and once the game is over.</summary>
    public bool enabled;

    protected override void Update()
    {
        if (!enabled || DaFeiJiController.instances is not { } game) return;
        if (game.isBegin)
        {
            Firetime -= Clock.DeltaTime;
            if (Firetime <= 0)
            {
                var muzzle = Node.LocalPosition + firepoint.LocalPosition;
                Bullet.Spawn(game.UI, muzzle + new Vector3(1, 0, 0));
                MusicControl.instance?.playSound(SoundName.feiji_fire, 1f + World.Random.Range(-FirePitchSpread, FirePitchSpread));
                Firetime = FireEvery;
            }
        }
        if (Blood <= 0)
        {
            game.EndByLives();
            enabled = false;
        }
    }
}
