using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>A bullet's flight rules. The same asset makes the preview, so that preview and flight share their numbers.</summary>
public abstract class BulletMoveSettings : Asset
{
    public int collisionMask = PhysicsLayers.ShotBounceMask;
    public int terminateMask;
    public int bounces = 3;

    /// <summary>Places the bullet, turns it along the direction and returns the launch velocity.</summary>
    public abstract Vector3 FireBullet(Transform t, Vector3 position, Vector3 dir);

    /// <summary>One frame of flight; true when the bullet met a collider of the collision mask, with that hit.</summary>
    public abstract bool MoveBullet(Transform t, BulletPathDrawer? drawer, ref Vector3 velocity, ref float flightTime, ref bool offPath, out RaycastHit hit);

    public abstract BulletPathDrawer GetPathDrawer(Transform spawner, Bullet bullet, ILevelPoints? manager);
}
