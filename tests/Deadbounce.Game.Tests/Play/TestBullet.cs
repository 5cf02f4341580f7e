/*
 * Assembles a bullet on the given root from a mover, a node that kills zombies and a counter that
 * sets off the finish node at its third activation.
 */
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Game.Tests.Play;

/// <summary>A straight ricochet: kills what it crosses and ends at its third bounce.</summary>
internal static class TestBullet
{
    public static void Build(SceneObject root)
    {
        // Added first because the counter takes it as an attached node.
        var finish = root.Add(new BulletFinishNode());
        var counter = root.Add(new BulletCounterNode { activateCount = 3, attachedNodes = [finish] });
        root.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce { velocity = 40, range = 20, bounces = 3, collisionMask = PhysicsLayers.ShotBounceMask },
            zombieNodes = [root.Add(new BulletZombieKillNode())],
            collisionNodes = [counter],
        });
    }
}
