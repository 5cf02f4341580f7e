using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// The shambler's ragdoll: the same bones with bodies and character joints, on the debris layer so that a falling
/// ragdoll never kills another zombie. Head and limbs are sections that a hit can tear off; the torso holds them.
/// </summary>
public static class WalkerRagdoll
{
    public const string path = "Zombies/Walker_Ragdoll";

    /// <summary>The charred tint a burnt part is drawn in: dark enough to read as burnt, light enough to keep its face.</summary>
    public static readonly Color burntTint = Color.FromHex("#7A6268");

    /// <summary>The part's own picture charred: no picture of its own, only the tint.</summary>
    public static Material BurntLook() => new(ShaderNames.Sprite, "Burnt") { Color = burntTint };

    public static void Build(SceneObject root)
    {
        var bones = ZombieRig.Bones(root, WalkerZombie.kind, PhysicsLayers.Debris);
        var ragdollJoints = new Dictionary<string, ZombieRagdollJoint>();
        foreach (var (part, bone) in bones)
        {
            ZombieRig.Shape(bone, trigger: false);
            bone.Add(new Body { mass = part == "Torso" ? 3 : 0.6f, angularDrag = 0.5f, isKinematic = true, detectCollisions = false, continuous = true });
        }
        foreach (var (part, parent) in ZombieRig.Parts.Select(p => (p.Part, p.Parent)))
        {
            var bone = bones[part];
            if (parent is not null)
            {
                bone.Add(new CharacterJoint
                {
                    connectedBody = bones[parent].Get<Body>(),
                    axis = Vector3.UnitZ,
                    lowTwistLimit = part == "Head" ? -25 : -70,
                    highTwistLimit = part == "Head" ? 25 : 70,
                    swing1Limit = 5,
                    swing2Limit = 5,
                });
            }
            ragdollJoints[part] = bone.Add(new ZombieRagdollJoint { jointName = part });
        }
        var sections = new List<ZombieRagdollSection>();
        foreach (var group in ZombieRig.Parts.GroupBy(p => p.Section))
        {
            var top = bones[group.First(p => p.Parent is null || ZombieRig.Parts.First(q => q.Part == p.Parent).Section != group.Key).Part];
            sections.Add(top.Add(new ZombieRagdollSection
            {
                detachOdds = group.Key == "Torso" ? 1 : 4,
                attachedJoint = top.Get<CharacterJoint>(),
                skinnedRenderer = top.Get<SpriteRenderer>(),
                ragdollJoints = [.. group.Select(p => ragdollJoints[p.Part])],
            }));
        }
        root.Add(new ZombieRagdoll { sections = [.. sections], burnMaterial = BurntLook() });
    }
}
