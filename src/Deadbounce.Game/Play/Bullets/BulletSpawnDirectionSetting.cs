/*
 * Selects how a fan of projectiles leaves a struck surface.
 */
namespace Deadbounce.Game.Play.Bullets;

public enum BulletSpawnDirectionSetting
{
    SURFACE_NORMAL = 0,
    REFLECT = 1,
}
