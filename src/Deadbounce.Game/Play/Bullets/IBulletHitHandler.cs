namespace Deadbounce.Game.Play.Bullets;

/// <summary>The "Hit" message: a bullet crossed one of this object's colliders. Every component of the object that implements it is told.</summary>
public interface IBulletHitHandler
{
    void Hit(BulletHitInfo info);
}
