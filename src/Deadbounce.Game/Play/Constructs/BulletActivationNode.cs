using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>Set off by a bullet's "Hit": it may stop the bullet there and plays its sound, then its chain, at once or after its delay.</summary>
public sealed class BulletActivationNode : ConstructNode, IBulletHitHandler
{
    public bool destroyBullet;
    public string sound = "";

    public void Hit(BulletHitInfo info)
    {
        if (!TakeUse())
            return;
        if (activateDelay > 0)
            StartRoutine(DelayedActivate());
        else
            OnActivated();
        if (destroyBullet && info.bullet is { Exists: true } bullet)
            bullet.Finish();
        if (sound.Length > 0)
            PlayServices.playSound(sound);
    }

    /// <summary>The activation form with a hit position and push; it ends in the same chain. Nothing in the game calls it.</summary>
    public void Activate(Vector3 position, Vector3 force)
    {
        if (!TakeUse())
            return;
        if (activateDelay > 0)
            StartRoutine(DelayedActivate(position, force));
        else
            OnActivated();
    }

    private IEnumerator DelayedActivate(Vector3 position, Vector3 force)
    {
        yield return Wait.Seconds(activateDelay);
        OnActivated();
    }
}
