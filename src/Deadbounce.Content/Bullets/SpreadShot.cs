using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>
/// The spread gun's blast: the centre round flies the aimed path and the muzzle throws four pellets beside it, a
/// fan of five rounds five degrees apart. Every round ricochets twice and is spent at its third bounce.
/// </summary>
public static class SpreadShot
{
    public const string path = "Bullets/Spread";
    public const int bouncesBeforeFinish = 3;

    /// <summary>Degrees between neighbouring rounds of the fan.</summary>
    public const float spacing = 5;

    public static void Build(SceneObject root)
    {
        var pellet = Assets.Load<Template>(Pellet.path);
        root.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce
            {
                velocity = 34,
                range = 20,
                acceleration = new Vector3(0, -6, 0),
                bounces = 3,
                collisionMask = PhysicsLayers.ShotBounceMask,
            },
            trail = Rounds.Trail(root, "#FFF0A0", "#FF9F3A", 0.45f),
            // Two pairs of pellets: the inner pair one step off the aim, the outer pair two.
            fireNodes =
            [
                root.Add(new BulletSpawnNode { bulletPrefab = pellet, spawnCount = 2, spread = 2 * spacing }),
                root.Add(new BulletSpawnNode { bulletPrefab = pellet, spawnCount = 2, spread = 4 * spacing }),
            ],
            zombieNodes = [root.Add(new BulletZombieKillNode())],
            collisionNodes = [Rounds.FinishAfter(root, bouncesBeforeFinish)],
            activateLayers = Targets.Struck,
        });
    }
}
