using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// A kind's ragdoll: the same bones with bodies and character joints, on the ragdoll layer so that a falling ragdoll
/// never kills another zombie. Head and limbs are sections that a hit can tear off; the torso holds them. Armour is
/// not part of it: the pieces fly off on their own.
/// </summary>
public static class ZombieRagdollTemplate
{
    /// <summary>The charred tint a burnt part is drawn in: dark enough to read as burnt, light enough to keep its face.</summary>
    public static readonly Color burntTint = Color.FromHex("#7A6268");

    /// <summary>The part's own picture charred: no picture of its own, only the tint.</summary>
    public static Material BurntLook() => new(ShaderNames.Sprite, "Burnt") { Color = burntTint };

    public static void Build(SceneObject root, ZombieKind kind)
    {
        var bones = ZombieRig.Bones(root, kind, PhysicsLayers.Ragdolls, withArmour: false);
        var body = kind.parts.Where(p => !p.armour).ToArray();
        var ragdollJoints = new Dictionary<string, ZombieRagdollJoint>();
        foreach (var part in body)
        {
            var bone = bones[part.name];
            ZombieRig.Shape(bone, kind, trigger: false);
            bone.Add(new Body { mass = Mass(part.name), angularDrag = 0.5f, isKinematic = true, detectCollisions = false });
        }
        foreach (var part in body)
        {
            var bone = bones[part.name];
            if (part.parent is { } parent)
                bone.Add(Joint(part.name, bones[parent].Get<Body>()));
            ragdollJoints[part.name] = bone.Add(new ZombieRagdollJoint { jointName = part.name });
        }
        var sections = new List<ZombieRagdollSection>();
        foreach (var group in body.GroupBy(p => p.section!))
        {
            var top = bones[group.First(p => p.parent is null || kind.Part(p.parent).section != group.Key).name];
            sections.Add(top.Add(new ZombieRagdollSection
            {
                detachOdds = group.Key == "Torso" ? 1 : kind.limbDetachOdds,
                attachedJoint = top.Get<CharacterJoint>(),
                skinnedRenderer = top.Get<Engine.Rendering.SpriteRenderer>(),
                ragdollJoints = [.. group.Select(p => ragdollJoints[p.name])],
            }));
        }
        // Drawn where the living figure stands until it is let go; see the living template.
        root.Add(new DrawnOffset { offset = new Vector3(0, -kind.drawnDrop, 0) });
        var ragdoll = root.Add(new ZombieRagdoll { sections = [.. sections], burnMaterial = BurntLook() });
        ragdoll.christmasHat = ZombieTemplate.Hat(bones["Head"], "ChristmasHat", kind.hats.christmas, kind.hats);
        ragdoll.easterHat = ZombieTemplate.Hat(bones["Head"], "EasterHat", kind.hats.easter, kind.hats);
    }

    /// <summary>The torso carries the weight, so that a kicked body turns about its middle and limbs trail.</summary>
    private static float Mass(string part) => part == "Torso" ? 3 : 0.6f;

    /// <summary>The neck nods a little; every other joint swings wide in the picture plane.</summary>
    private static CharacterJoint Joint(string part, Body? parent)
    {
        var limit = part == "Head" ? 25f : 70f;
        return new CharacterJoint { connectedBody = parent, axis = Vector3.UnitZ, lowTwistLimit = -limit, highTwistLimit = limit, swing1Limit = 5, swing2Limit = 5 };
    }
}
