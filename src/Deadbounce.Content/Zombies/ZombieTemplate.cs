using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// A living zombie of a kind: its puppet with trigger colliders on the parts a shot can meet, its clips, its armour
/// worn as kinematic pieces, and an armoured kind's shell that takes the first shot for the armour.
/// </summary>
public static class ZombieTemplate
{
    public const string directory = "Zombies/";

    private static readonly string[] ShotParts = ["Head", "Torso", "UpperLegBack", "UpperLegFront", "LowerLegBack", "LowerLegFront", "UpperArmFront"];

    public static void Register(ZombieKind kind)
    {
        Assets.RegisterTemplate(kind.ragdollPath, root => ZombieRagdollTemplate.Build(root, kind));
        Assets.RegisterTemplate(kind.path, root => Build(root, kind));
    }

    public static void Build(SceneObject root, ZombieKind kind)
    {
        root.Layer = Zombie.DEFAULT_LAYER;
        var bones = ZombieRig.Bones(root, kind, Zombie.DEFAULT_LAYER, withArmour: true);
        var clips = ZombieClips.All(kind);
        var animation = root.Add(new ClipPlayer { clips = clips, clip = clips[0] });
        var zombie = new Zombie
        {
            zombieAnimation = animation,
            ragdollPrefab = Assets.Load<Template>(kind.ragdollPath),
            zombieColor = kind.color,
            pointsPosition = kind.pointsPosition - new Vector3(0, kind.drawnDrop, 0),
            head = bones["Head"].Transform,
            headRotationSpeed = new Vector3(0, 0, 240),
            headRotationLimits = new Vector3(0, 0, 35),
        };
        var colliders = new List<Collider>();
        var joints = new List<ZombieJoint>();
        var armour = new List<ArmorPiece>();
        SceneObject? shots = null;
        foreach (var part in kind.parts)
        {
            var bone = bones[part.name];
            if (part.armour)
            {
                armour.Add(Wear(bone, kind));
                continue;
            }
            joints.Add(bone.Add(new ZombieJoint { jointName = part.name }));
            if (ShotParts.Contains(part.name))
                colliders.Add(ShotShape(shots ??= new SceneObject("Shots", root.Transform) { Layer = root.Layer }, bone, kind, zombie));
        }
        if (armour.Count > 0)
            colliders.Add(Shell(root, kind, zombie));
        Hats(bones["Head"], kind, zombie);
        zombie.joints = [.. joints];
        zombie.colliders = [.. colliders];
        zombie.armorPieces = [.. armour];
        zombie.fire = root.Add(new ZombieFire { zombie = zombie });
        zombie.fire.SampleNodes();
        root.Add(new DrawnOffset { offset = new Vector3(0, -kind.drawnDrop, 0) });
        root.Add(zombie);
    }

    /// <summary>
    /// The shape a shot meets for one part, fixed where the part stands at rest: the bones sway in the idle and turn
    /// toward a passing bullet, and a shape that rode on them would not be where the aim's preview met it.
    /// </summary>
    private static Collider ShotShape(SceneObject shots, SceneObject bone, ZombieKind kind, Zombie zombie)
    {
        var shape = new SceneObject(bone.Name, shots.Transform) { Layer = bone.Layer };
        shape.Transform.SetPositionAndRotation(bone.Transform.Position, bone.Transform.Rotation);
        var collider = ZombieRig.Shape(shape, kind, trigger: true);
        shape.Add(new ZombieCollision { zombie = zombie });
        return collider;
    }

    /// <summary>A piece of armour rides on its bone with a body that does nothing until a hit knocks it off.</summary>
    private static ArmorPiece Wear(SceneObject bone, ZombieKind kind)
    {
        bone.Layer = PhysicsLayers.Debris;
        ZombieRig.Shape(bone, kind, trigger: false);
        bone.Add(new Body { mass = 0.8f, angularDrag = 0.4f, isKinematic = true, detectCollisions = false, continuous = true });
        return bone.Add(new ArmorPiece());
    }

    /// <summary>An armoured zombie's shell: the collider on its own object that the bullet's "Hit" reaches, round the whole figure.</summary>
    private static Collider Shell(SceneObject root, ZombieKind kind, Zombie zombie)
    {
        var top = kind.pointsPosition.Y - 0.4f;
        var shell = root.Add(new CapsuleCollider { center = new Vector3(0, top / 2 + 0.4f, 0), radius = kind.shapes.shellRadius, height = top - 0.4f, isTrigger = true });
        root.Add(new ZombieCollision { zombie = zombie });
        return shell;
    }

    /// <summary>The holiday hats whose pictures are baked; the zombie keeps only the one of the day.</summary>
    private static void Hats(SceneObject head, ZombieKind kind, Zombie zombie)
    {
        var hats = kind.hats;
        if (Hat(head, "HalloweenHat", hats.halloween, hats) is { } halloween)
        {
            halloween.Layer = PhysicsLayers.Debris;
            halloween.Add(new BoxCollider { size = new Vector3(1.4f, 1, 0.6f) });
            zombie.halloweenHat = halloween.Add(new Body { mass = 0.3f, isKinematic = true, detectCollisions = false });
        }
        zombie.christmasHat = Hat(head, "ChristmasHat", hats.christmas, hats);
        zombie.easterHat = Hat(head, "EasterHat", hats.easter, hats);
    }

    /// <summary>One hat on the head, where and as large as the kind wears it; none when its picture is not baked.</summary>
    public static SceneObject? Hat(SceneObject head, string name, string picture, ZombieHats hats)
    {
        if (!Assets.Exists(picture))
            return null;
        var hat = new SceneObject(name, head.Transform);
        hat.Transform.LocalPosition = new Vector3(hats.offset, 0);
        hat.Transform.LocalScale = new Vector3(hats.scale, hats.scale, 1);
        hat.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -hats.tilt * MathF.PI / 180);
        hat.Add(new SpriteRenderer { sprite = Assets.Load<Sprite>(picture), sortingOrder = 40 });
        return hat;
    }
}
