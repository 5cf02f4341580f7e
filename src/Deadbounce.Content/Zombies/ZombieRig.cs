using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// The baked zombie puppet: its parts back to front, where each turns in the drawing, and the section of the ragdoll
/// each belongs to. The living zombie and its ragdoll are built on this one table, so their bones share names and poses.
/// </summary>
public static class ZombieRig
{
    public const string spritesDirectory = "Figures/";

    public static readonly (string Part, float X, float Y, string? Parent, string Section)[] Parts =
    [
        ("UpperArmBack", 140, 212, "Torso", "ArmBack"), ("LowerArmBack", 140, 284, "UpperArmBack", "ArmBack"), ("HandBack", 140, 352, "LowerArmBack", "ArmBack"),
        ("UpperLegBack", 176, 326, "Torso", "LegBack"), ("LowerLegBack", 176, 398, "UpperLegBack", "LegBack"), ("FootBack", 176, 470, "LowerLegBack", "LegBack"),
        ("Torso", 200, 322, null, "Torso"),
        ("UpperLegFront", 226, 326, "Torso", "LegFront"), ("LowerLegFront", 226, 398, "UpperLegFront", "LegFront"), ("FootFront", 226, 470, "LowerLegFront", "LegFront"),
        ("Head", 200, 186, "Torso", "Head"),
        ("UpperArmFront", 262, 212, "Torso", "ArmFront"), ("LowerArmFront", 262, 284, "UpperArmFront", "ArmFront"), ("HandFront", 262, 352, "LowerArmFront", "ArmFront"),
    ];

    /// <summary>Builds the bones under <paramref name="root"/>, parents first, each with its sprite in drawing order; returns them by part name.</summary>
    public static Dictionary<string, SceneObject> Bones(SceneObject root, string kind, int layer)
    {
        var bones = new Dictionary<string, SceneObject>();
        foreach (var (order, entry) in Parts.Index().OrderBy(p => Depth(p.Item.Part)))
        {
            var parent = entry.Parent is null ? root : bones[entry.Parent];
            var bone = new SceneObject(entry.Part, parent.Transform) { Layer = layer };
            bone.Transform.LocalPosition = Joint(entry.X, entry.Y) - (entry.Parent is null ? Vector3.Zero : Joint(Find(entry.Parent)));
            bone.Add(new SpriteRenderer { sprite = Assets.Load<Sprite>(spritesDirectory + kind + "/" + entry.Part), sortingOrder = order });
            bones[entry.Part] = bone;
        }
        return bones;
    }

    /// <summary>The part's collider, shaped to its drawing.</summary>
    public static Collider Shape(SceneObject bone, bool trigger)
    {
        var material = new PhysicsMaterial { friction = 0.8f, bounciness = 0.05f };
        var part = bone.Name;
        if (part == "Head")
            return bone.Add(new SphereCollider { center = new Vector3(0, 0.75f, 0), radius = 0.75f, material = material, isTrigger = trigger });
        if (part == "Torso")
            return bone.Add(new CapsuleCollider { center = new Vector3(0, 0.65f, 0), radius = 0.5f, height = 1.5f, material = material, isTrigger = trigger });
        if (part.StartsWith("Foot", StringComparison.Ordinal) || part.StartsWith("Hand", StringComparison.Ordinal))
            return bone.Add(new SphereCollider { center = new Vector3(0.05f, -0.2f, 0), radius = 0.2f, material = material, isTrigger = trigger });
        return bone.Add(new CapsuleCollider { center = new Vector3(0, -0.36f, 0), radius = 0.16f, height = 0.8f, material = material, isTrigger = trigger });
    }

    private static int Depth(string part)
    {
        var depth = 0;
        for (var p = Find(part).Parent; p is not null; p = Find(p).Parent)
            depth++;
        return depth;
    }

    private static (float X, float Y, string? Parent) Find(string part)
    {
        foreach (var (name, x, y, parent, _) in Parts)
        {
            if (name == part)
                return (x, y, parent);
        }
        throw new ArgumentException($"No part named {part}.");
    }

    private static Vector3 Joint((float X, float Y, string? _) p) => Joint(p.X, p.Y);

    /// <summary>Drawing units to world units, about the puppet's feet.</summary>
    private static Vector3 Joint(float x, float y) => new((x - 200) / 100, (560 - y) / 100, 0);
}
