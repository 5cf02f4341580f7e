using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>A box a shot collects: hit by a bullet, it is used up and gone.</summary>
public abstract class PowerupBox : Component, IBulletHitHandler
{
    protected PowerupBoxSettings? _settings;

    public PowerupBoxSettings? settings => _settings;

    public void Spawn(PowerupBoxSettings settings) => _settings = settings;

    public abstract void Hit(BulletHitInfo info);

    /// <summary>What both kinds of box do when hit.</summary>
    protected void Collect()
    {
        _settings?.UseBox(this);
        Object.Destroy();
    }
}
