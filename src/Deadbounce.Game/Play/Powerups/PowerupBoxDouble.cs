using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>The box of the double powerup.</summary>
public sealed class PowerupBoxDouble : PowerupBox
{
    public override void Hit(BulletHitInfo info) => Collect();
}
