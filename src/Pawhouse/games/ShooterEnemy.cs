using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// What every enemy of the shooter shares: its hit points, the hurt it does to the plane, and being shot
/// down into an explosion and a gem. The four kinds differ in how they move and what a bullet does.
/// </summary>
public abstract class ShooterEnemy : ShooterPiece, ITriggerHandler2D
{
    /// <summary>Hit points of a fresh copy (a value of the template).</summary>
    public int blood = 1;

    /// <summary>Hit points left.</summary>
    public int hp;

    /// <summary>Rockets can't be shot down.</summary>
    protected virtual bool Shootable => true;

    /// <summary>Whether a bullet that hits without destroying goes on.</summary>
    protected virtual bool BulletPassesThrough => false;

    public override void Spawned() => hp = blood;

    public void OnTriggerEnter2D(Collider2D other)
    {
        var game = Game;
        if (game == null || !Node.ActiveInHierarchy) return;
        // Once the game is over the field plays on behind the result, but touches count no more.
        if (other.Node.Tag == DaFeiJiController.PlayerTag && game.isBegin) TouchedByPlane(game);
        else if (other.Node.Tag == BulletController.Tag && Shootable) Shot(game, other.Node.GetComponentInParent<BulletController>());
    }

    protected virtual void TouchedByPlane(DaFeiJiController game)
    {
        game.Hurt();
        game.Explode(Node.LocalPosition);
        Remove();
    }

    private void Shot(DaFeiJiController game, BulletController? bullet)
    {
        hp--;
        if (hp <= 0)
        {
            MusicControl.instance?.playSound(SoundName.feiji_Boom);
            bullet?.Remove();
            game.Explode(Node.LocalPosition);
            game.DropGem(Node.LocalPosition);
            Remove();
            return;
        }
        if (!BulletPassesThrough) bullet?.Remove();
    }
}
