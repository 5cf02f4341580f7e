using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>
/// The straight ricochet gun's round: fast and flat, it kills every zombie it crosses, knocks armour off and pushes
/// loose props, and ends at its fourth bounce with a short trail left behind.
/// </summary>
public static class RicochetBullet
{
    public const string path = "Bullets/Ricochet";
    public const int bouncesBeforeFinish = 4;

    public static void Build(SceneObject root)
    {
        var trail = new SceneObject("Trail", root.Transform);
        // Warm, so that the round reads against the white aim preview it flies along.
        trail.Add(new TrailRenderer { time = 0.35f, widthMultiplier = 0.6f, colorGradient = new Gradient(Color.FromHex("#FFE066"), Color.FromHex("#FF6B3D")) });
        var finish = root.Add(new BulletFinishNode());
        var counter = root.Add(new BulletCounterNode { activateCount = bouncesBeforeFinish, attachedNodes = [finish] });
        root.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce
            {
                velocity = 35,
                range = 25,
                acceleration = new Vector3(0, -6, 0),
                bounces = 3,
                collisionMask = PhysicsLayers.ShotBounceMask,
            },
            trail = trail.Transform,
            zombieNodes = [root.Add(new BulletZombieKillNode())],
            collisionNodes = [counter],
            activateLayers = (1 << PhysicsLayers.ArmouredZombies) | (1 << PhysicsLayers.LooseProps) | (1 << PhysicsLayers.Breakables) | (1 << PhysicsLayers.BlastTargets),
        });
    }
}
