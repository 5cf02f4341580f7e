using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>A pickup of rounds placed in a scene: a shot that crosses it takes it.</summary>
public sealed class Ammo : Component, IBulletStruck
{
    public int ammo = 5;

    public void Hit() => Object.Destroy();
}
