using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>Set off by a blast that overlaps its collider: it pushes its own body away from the blast, then its chain.</summary>
public sealed class ExplosionActivationNode : ConstructNode
{
    public float forceScale;

    public void Activate(Vector3 position, float radius, float force)
    {
        if (!TakeUse())
            return;
        if (activateDelay > 0)
            StartRoutine(DelayedActivate(position, radius, force));
        else
            OnActivated(position, radius, force);
    }

    private IEnumerator DelayedActivate(Vector3 position, float radius, float force)
    {
        yield return Wait.Seconds(activateDelay);
        OnActivated(position, radius, force);
    }

    private void OnActivated(Vector3 position, float radius, float force)
    {
        var push = forceScale * force;
        if (push > 0 && Get<Body>() is { } body)
            body.AddExplosionForce(push, position, radius, 0, ForceMode.Impulse);
        ActivateAttachedNodes();
    }
}
