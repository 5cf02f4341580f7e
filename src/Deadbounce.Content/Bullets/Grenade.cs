using System.Numerics;
using Deadbounce.Content.Characters;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Content.Bullets;

/// <summary>
/// The grenade: lobbed in a high arc, it skips on dull bounces and goes off at its third bounce, on the first
/// zombie it meets, or when its fuse burns down, whichever comes first. The blast does the killing.
/// </summary>
public static class Grenade
{
    public const string path = "Bullets/Grenade";
    public const int bouncesBeforeBlast = 3;
    public const float fuse = 3;
    public const float blastRadius = 4.5f;
    public const float blastForce = 120;

    public static void Build(SceneObject root)
    {
        Rounds.Picture(root, Grenadier.ProjectileSprite);
        // One blast, however many ways reach it in a frame.
        var blast = root.Add(new BulletExplosionNode { radius = blastRadius, force = blastForce, useCount = 1, attachedNodes = [root.Add(new BulletFinishNode())] });
        root.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce
            {
                velocity = 16,
                range = 12,
                acceleration = new Vector3(0, -20, 0),
                bounceMultiplier = 0.55f,
                bounces = bouncesBeforeBlast,
                collisionMask = PhysicsLayers.ShotBounceMask,
            },
            trail = Rounds.Trail(root, "#DDE6F2", "#62708C", 0.22f, 0.3f),
            fireNodes = [root.Add(new BulletNode { activateDelay = fuse, attachedNodes = [blast] })],
            zombieNodes = [blast],
            collisionNodes = [root.Add(new BulletCounterNode { activateCount = bouncesBeforeBlast, attachedNodes = [blast] })],
            activateLayers = Targets.Struck,
        });
    }
}
