namespace Deadbounce.Game.Play.Bullets;

/// <summary>The "Hit" message for receivers that need not know which bullet struck them or where.</summary>
public interface IBulletStruck
{
    void Hit();
}
