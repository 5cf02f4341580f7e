using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Carries a flame on the node; a negative duration burns as long as the node lives.</summary>
public sealed class BulletFlameNode : BulletNode
{
    public float radius = 1;
    public float duration = -1;

    protected override void OnActivated(Bullet bullet, Vector3 force)
    {
        PlayServices.attachFlame(Transform, radius, duration);
        ActivateAttachedNodes(bullet, force);
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        PlayServices.attachFlame(Transform, radius, duration);
        ActivateAttachedNodes(bullet, force, hit);
    }
}
