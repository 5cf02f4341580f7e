using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>The box of the nuke powerup.</summary>
public sealed class PowerupBoxNuke : PowerupBox
{
    public override void Hit(BulletHitInfo info) => Collect();
}
