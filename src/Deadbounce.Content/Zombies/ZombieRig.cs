using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// A kind's baked puppet as bones: each part where it turns in the drawing, drawn back to front, and the collider
/// traced from its drawing. The living zombie and its ragdoll are built on these, so their bones share names and poses.
/// </summary>
public static class ZombieRig
{
    public const string spritesDirectory = "Figures/";

    private static readonly PhysicsMaterial Flesh = new() { friction = 0.8f, bounciness = 0.05f };

    /// <summary>Builds the bones under <paramref name="root"/>, parents first, each with its sprite in drawing order; returns them by part name.</summary>
    public static Dictionary<string, SceneObject> Bones(SceneObject root, ZombieKind kind, int layer, bool withArmour)
    {
        var bones = new Dictionary<string, SceneObject>();
        foreach (var (order, part) in kind.parts.Index().OrderBy(p => Depth(kind, p.Item)))
        {
            if (part.armour && !withArmour)
                continue;
            var parent = part.parent is null ? root : bones[part.parent];
            var bone = new SceneObject(part.name, parent.Transform) { Layer = layer };
            var at = kind.Joint(part.x, part.y);
            bone.Transform.LocalPosition = part.parent is null ? at : at - kind.Joint(kind.Part(part.parent).x, kind.Part(part.parent).y);
            bone.Add(new SpriteRenderer { sprite = Sprite(kind, part.name), sortingOrder = order });
            bones[part.name] = bone;
        }
        return bones;
    }

    public static Sprite? Sprite(ZombieKind kind, string part)
    {
        var path = spritesDirectory + kind.figure + "/" + part;
        return Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
    }

    /// <summary>The part's collider, shaped to its drawing.</summary>
    public static Collider Shape(SceneObject bone, ZombieKind kind, bool trigger)
    {
        var s = kind.shapes;
        var part = bone.Name;
        if (s.armour.TryGetValue(part, out var plate))
            return bone.Add(new BoxCollider { center = new Vector3(plate.centre, 0), size = new Vector3(plate.size, 0.6f), material = Flesh, isTrigger = trigger });
        if (part == "Head")
        {
            if (s.headHeight > s.headRadius * 2)
                return bone.Add(new CapsuleCollider { center = new Vector3(s.headCentre, 0), radius = s.headRadius, height = s.headHeight, material = Flesh, isTrigger = trigger });
            return bone.Add(new SphereCollider { center = new Vector3(s.headCentre, 0), radius = s.headRadius, material = Flesh, isTrigger = trigger });
        }
        if (part == "Torso")
            return bone.Add(new CapsuleCollider { center = new Vector3(0, s.torsoCentre, 0), radius = s.torsoRadius, height = s.torsoHeight, material = Flesh, isTrigger = trigger });
        if (part.StartsWith("Foot", StringComparison.Ordinal) || part.StartsWith("Hand", StringComparison.Ordinal))
            return bone.Add(new SphereCollider { center = new Vector3(0.05f, -s.endRadius, 0), radius = s.endRadius, material = Flesh, isTrigger = trigger });
        var (radius, length) = part.Contains("Leg", StringComparison.Ordinal) ? (s.legRadius, s.legLength) : (s.armRadius, s.armLength);
        return bone.Add(new CapsuleCollider { center = new Vector3(0, 0.04f - length / 2, 0), radius = radius, height = length, material = Flesh, isTrigger = trigger });
    }

    private static int Depth(ZombieKind kind, ZombiePart part)
    {
        var depth = 0;
        for (var p = part.parent; p is not null; p = kind.Part(p).parent)
            depth++;
        return depth;
    }
}
