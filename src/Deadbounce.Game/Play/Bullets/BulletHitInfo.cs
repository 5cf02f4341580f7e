using System.Numerics;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>What the "Hit" message carries: the bullet, where its ray met the collider, and its velocity then.</summary>
public readonly struct BulletHitInfo
{
    public readonly Bullet bullet;
    public readonly Vector3 point;
    public readonly Vector3 force;

    public BulletHitInfo(Bullet b, Vector3 p, Vector3 f)
    {
        bullet = b;
        point = p;
        force = f;
    }
}
