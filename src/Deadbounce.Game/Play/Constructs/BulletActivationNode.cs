using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Sets its chain off when a bullet hits its object, and may stop that bullet there. A spent or switched-off node lets
/// bullets pass untouched and silent.
/// </summary>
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
        // The bullet stops at the switch even while the effect is still waiting.
        if (destroyBullet)
            info.bullet?.Finish();
        if (sound.Length > 0)
            PlayServices.playSound(sound);
    }

    /// <summary>The form that carries a position and a force; it ends in the same chain.</summary>
    public void Activate(Vector3 position, Vector3 force)
    {
        if (!TakeUse())
            return;
        if (activateDelay > 0)
            StartRoutine(DelayedActivate(position, force));
        else
            OnActivated();
    }

    /// <summary>The delayed form keeps the hit's position and force for the chain it ends in, which reads neither.</summary>
    private IEnumerator DelayedActivate(Vector3 position, Vector3 force)
    {
        yield return Wait.Seconds(activateDelay);
        OnActivated();
    }
}
