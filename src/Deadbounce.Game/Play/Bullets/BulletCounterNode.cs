using System.Numerics;
using Deadbounce.Engine.Physics;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Passes activations on from the <see cref="activateCount"/>-th one, as a bullet that ends after so many bounces.</summary>
public sealed class BulletCounterNode : BulletNode
{
    public int activateCount;

    private int _activations;

    protected override void OnActivated(Bullet bullet, Vector3 force)
    {
        if (++_activations >= activateCount)
            ActivateAttachedNodes(bullet, force);
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        if (++_activations >= activateCount)
            ActivateAttachedNodes(bullet, force, hit);
    }
}
