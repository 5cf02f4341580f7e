using System.Numerics;
using Deadbounce.Content.Characters;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>
/// The fire bottle: a lit bottle of hot sauce lobbed end over end. It bursts where it first lands, on a wall, a
/// floor or a zombie: what it broke on catches, and a splash of burning blobs sprays out from there and burns a
/// while where it lies.
/// </summary>
public static class FireBottle
{
    public const string path = "Bullets/FireBottle";
    public const int blobs = 5;
    public const float splash = 28;

    public static void Build(SceneObject root)
    {
        Rounds.Picture(root, Cook.ProjectileSprite);
        var burst = root.Add(new BulletFireNode
        {
            useCount = 1,
            attachedNodes =
            [
                root.Add(new BulletPhysicsSpawnNode
                {
                    bulletPrefab = Assets.Load<Template>(FireBlob.path),
                    spawnCount = blobs,
                    spread = splash,
                    directionSetting = BulletSpawnDirectionSetting.SURFACE_NORMAL,
                }),
                root.Add(new BulletSmallExplosionNode()),
                root.Add(new BulletFinishNode()),
            ],
        });
        // The rag in the bottle's neck, which the picture draws half a unit above its middle.
        var wick = new SceneObject("Wick", root.Transform);
        wick.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        root.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce
            {
                velocity = 15,
                range = 12,
                acceleration = new Vector3(0, -20, 0),
                bounces = 1,
                collisionMask = PhysicsLayers.ShotBounceMask,
            },
            trail = Rounds.Trail(root, "#FFE56B", "#FF8A3A", 0.3f, 0.35f),
            fireNodes = [wick.Add(new BulletFlameNode { radius = 0.3f })],
            zombieNodes = [root.Add(new BulletZombieKillNode { lightZombieOnFire = true, attachedNodes = [burst] })],
            collisionNodes = [burst],
            activateLayers = Targets.Struck,
        });
    }
}
