using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>
/// The splitting shot: one glowing round flies the aimed path, killing what it crosses, and at its first bounce it
/// bursts into three shards that fan out along the rebound. The preview shows the round up to where it splits.
/// </summary>
public static class SplitShot
{
    public const string path = "Bullets/Split";
    public const int shards = 3;
    public const float fan = 22;

    public static void Build(SceneObject root)
    {
        var split = root.Add(new BulletSpawnNode
        {
            bulletPrefab = Assets.Load<Template>(Shard.path),
            spawnCount = shards,
            spread = fan,
            directionSetting = BulletSpawnDirectionSetting.REFLECT,
            useCount = 1,
            attachedNodes = [root.Add(new BulletSmallExplosionNode()), root.Add(new BulletFinishNode())],
        });
        root.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce
            {
                velocity = 30,
                range = 22,
                acceleration = new Vector3(0, -5, 0),
                bounces = 1,
                collisionMask = PhysicsLayers.ShotBounceMask,
            },
            trail = Rounds.Trail(root, "#D4FFF8", "#23A8B4", 0.55f, 0.3f),
            zombieNodes = [root.Add(new BulletZombieKillNode())],
            collisionNodes = [split],
            activateLayers = Targets.Struck,
        });
        Rounds.Picture(root, "Particles/Glow", 0.7f, "#5CF2E0");
    }
}
