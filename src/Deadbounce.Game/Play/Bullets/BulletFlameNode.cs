using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Carries a flame on the node; a negative duration burns as long as the node lives.</summary>
public sealed class BulletFlameNode : BulletNode
{
    public float radius = 1;
    public float duration = -1;

    protected override void OnActivated(Bullet bullet, Vector3 force)
    {
        Flame.CreateCapsuleFlame(Transform, Vector3.Zero, radius, 0, duration, false);
        ActivateAttachedNodes(bullet, force);
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        Flame.CreateCapsuleFlame(Transform, Vector3.Zero, radius, 0, duration, false);
        ActivateAttachedNodes(bullet, force, hit);
    }
}
