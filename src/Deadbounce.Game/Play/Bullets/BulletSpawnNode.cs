using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Fires a fan of bullets that fly freely, without a preview; the shot does not settle before they end.</summary>
public sealed class BulletSpawnNode : FanSpawnNode
{
    protected override void Launch(Template prefab, Vector3 position, Vector3 direction, Bounds levelBounds) =>
        prefab.Clone().Get<Bullet>()?.Fire(position, direction, levelBounds, null);
}
