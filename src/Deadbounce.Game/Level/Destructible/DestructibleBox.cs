using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>A box that explosions destroy; a powerup box survives every other hit.</summary>
public sealed class DestructibleBox : Component
{
    public bool powerup;

    /// <summary><paramref name="p"/> is true for an explosion.</summary>
    public void Hit(bool p)
    {
        if (powerup && !p)
            return;
        Object.Destroy();
    }
}
