/*
 * Builds a shard on the given root: a bullet with its trail and hit nodes, and a glow picture.
 * SplitShot loads it by path for its burst, so BulletTemplates registers it first.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>One shard of a split round: it flies freely, kills what it crosses and is spent at its third bounce.</summary>
public static class Shard
{
    public const string path = "Bullets/Shard";
    /// <summary>
    /// The counter node ends the flight on this count, not on the move settings' bounces of 1.
    /// </summary>
    public const int bouncesBeforeFinish = 3;

    public static void Build(SceneObject root)
    {
        root.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce
            {
                velocity = 36,
                range = 0,
                acceleration = new Vector3(0, -5, 0),
                bounces = 1,
                collisionMask = PhysicsLayers.ShotBounceMask,
            },
            trail = Rounds.Trail(root, "#D4FFF8", "#5CF2E0", 0.3f, 0.2f),
            zombieNodes = [root.Add(new BulletZombieKillNode())],
            collisionNodes = [Rounds.FinishAfter(root, bouncesBeforeFinish)],
            activateLayers = Targets.Struck,
        });
        // Scaled 0.45 against the splitting round's 0.7, in the same tint.
        Rounds.Picture(root, "Particles/Glow", 0.45f, "#5CF2E0");
    }
}
