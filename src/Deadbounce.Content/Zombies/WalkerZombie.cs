/*
 * Assembles the walker on a given root: bones first, then the animation player, the Zombie
 * component, and the joints and shot colliders on the bones. Zombie is the hub that the collision
 * and fire components point back to. Its ragdoll is loaded by path, so WalkerRagdoll's template
 * has to be registered before a walker is built.
 */
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Content.Zombies;

/// <summary>The plain shambler: a green puppet with trigger colliders on its head, torso and legs, and its ragdoll.</summary>
public static class WalkerZombie
{
    public const string path = "Zombies/Walker";
    public const string kind = "Zombie";

    private static readonly string[] ShotParts = ["Head", "Torso", "UpperLegBack", "UpperLegFront", "LowerLegBack", "LowerLegFront", "UpperArmFront"];

    public static void Build(SceneObject root)
    {
        root.Layer = Zombie.DEFAULT_LAYER;
        var bones = ZombieRig.Bones(root, kind, Zombie.DEFAULT_LAYER);
        var clips = ZombieClips.All();
        // Playback is given the first clip, so the order of the list matters: ZombieClips puts the
        // idle first.
        var animation = root.Add(new ClipPlayer { clips = clips, clip = clips[0] });
        // Created here because the parts below need the reference, but added to the root last,
        // once its joints, colliders and fire are filled in.
        var zombie = new Zombie
        {
            zombieAnimation = animation,
            ragdollPrefab = Assets.Load<Template>(WalkerRagdoll.path),
            zombieColor = Color.FromHex("#7BC950"),
            pointsPosition = new System.Numerics.Vector3(0, 5.4f, 0),
            head = bones["Head"].Transform,
            headRotationSpeed = new System.Numerics.Vector3(0, 0, 240),
            headRotationLimits = new System.Numerics.Vector3(0, 0, 35),
        };
        var colliders = new List<Collider>();
        var joints = new List<ZombieJoint>();
        foreach (var (part, bone) in bones)
        {
            joints.Add(bone.Add(new ZombieJoint { jointName = part }));
            // A part left out of ShotParts, such as UpperArmBack, still gets a joint but no
            // collider or ZombieCollision.
            if (!ShotParts.Contains(part))
                continue;
            colliders.Add(ZombieRig.Shape(bone, trigger: true));
            bone.Add(new ZombieCollision { zombie = zombie });
        }
        zombie.joints = [.. joints];
        zombie.colliders = [.. colliders];
        zombie.fire = root.Add(new ZombieFire { zombie = zombie });
        zombie.fire.SampleNodes();
        root.Add(zombie);
    }
}
