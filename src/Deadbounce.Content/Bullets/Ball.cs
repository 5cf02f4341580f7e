using System.Numerics;
using Deadbounce.Content.Characters;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>
/// The thrower's bouncing ball: lobbed under a strong pull of gravity, it loses a little bounce at every wall and
/// floor, bowls over every zombie it crosses and is spent at its sixth bounce.
/// </summary>
public static class Ball
{
    public const string path = "Bullets/Ball";
    public const int bouncesBeforeFinish = 6;

    public static void Build(SceneObject root)
    {
        Rounds.Picture(root, Thrower.ProjectileSprite);
        root.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce
            {
                velocity = 20,
                range = 14,
                acceleration = new Vector3(0, -22, 0),
                bounceMultiplier = 0.82f,
                bounces = 4,
                collisionMask = PhysicsLayers.ShotBounceMask,
            },
            trail = Rounds.Trail(root, "#FFC4DC", "#FF6FA8", 0.35f, 0.18f),
            zombieNodes = [root.Add(new BulletZombieKillNode())],
            collisionNodes = [Rounds.FinishAfter(root, bouncesBeforeFinish)],
            activateLayers = Targets.Struck,
        });
    }
}
