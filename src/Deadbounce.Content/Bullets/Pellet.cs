using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>One pellet of the spread gun's fan: it flies freely at a fixed speed and is spent at its third bounce.</summary>
public static class Pellet
{
    public const string path = "Bullets/Pellet";

    public static void Build(SceneObject root) => root.Add(new Bullet
    {
        bulletMoveSettings = new BulletMoveSettingsForce
        {
            velocity = 42,
            range = 0,
            acceleration = new Vector3(0, -6, 0),
            bounces = 1,
            collisionMask = PhysicsLayers.ShotBounceMask,
        },
        trail = Rounds.Trail(root, "#FFF0A0", "#FF9F3A", 0.3f, 0.18f),
        zombieNodes = [root.Add(new BulletZombieKillNode())],
        collisionNodes = [Rounds.FinishAfter(root, SpreadShot.bouncesBeforeFinish)],
        activateLayers = Targets.Struck,
    });
}
