using System.Numerics;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>The directions of a fan of projectiles, symmetric about the given one in the play plane.</summary>
public static class BulletFan
{
    public static Vector3[] Directions(Vector3 direction, int count, float spread)
    {
        if (count <= 0)
            return [];
        var result = new Vector3[count];
        var angle = -spread * (count - 1) / 2;
        for (var i = 0; i < count; i++, angle += spread)
        {
            var a = angle * MathF.PI / 180;
            var (sin, cos) = MathF.SinCos(a);
            result[i] = new Vector3(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos, 0);
        }
        return result;
    }

    /// <summary>Where a fan at a hit points: along the surface, or along the shot reflected about it.</summary>
    public static Vector3 AtHit(BulletSpawnDirectionSetting setting, Vector3 force, Vector3 normal) =>
        setting == BulletSpawnDirectionSetting.SURFACE_NORMAL ? normal : BulletMoveSettingsForce.Reflect(Engine.Maths.Vectors.Normalized(force), normal);
}
