/*
 * Passes the activation to the attached nodes first and then plays the named state, both at launch
 * and on a hit; without an animator only the chain acts.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Physics;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Plays a state on an animator, after its chain.</summary>
public sealed class BulletAnimationNode : BulletNode
{
    public StateAnimator? animator;
    public string clip = "";

    protected override void OnActivated(Bullet bullet, Vector3 force)
    {
        ActivateAttachedNodes(bullet, force);
        animator?.Play(clip);
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        ActivateAttachedNodes(bullet, force, hit);
        animator?.Play(clip);
    }
}
