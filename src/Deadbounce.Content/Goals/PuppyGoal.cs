using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Content.Goals;

/// <summary>
/// The puppy to rescue: a wagging cut-out on the gunner's way, in a slow golden glow. The gunner picks it up by
/// walking into it; a shot or a blast that meets it loses it.
/// </summary>
public static class PuppyGoal
{
    public const string ItemPath = "Items/Puppy";
    public const string GoalPath = LevelGoalSettings.goalsDirectory + "Puppy";
    public const string Picture = "Interface/Goals/Puppy";
    public const string Figure = "Figures/Puppy/";
    public const string GlowSprite = "Particles/Glow";
    public const string IdleClip = "Wag";

    /// <summary>Each part back to front, its parent and where its pivot sits from the parent's, in world units.</summary>
    private static readonly (string Part, string? Parent, float X, float Y)[] Parts =
    [
        ("Body", null, 0, 0.46f),
        ("Tail", "Body", -0.54f, 0.18f), ("LegBackFar", "Body", -0.38f, -0.10f), ("LegFrontFar", "Body", 0.40f, -0.10f),
        ("Head", "Body", 0.66f, 0.28f), ("EarFar", "Head", 0.06f, 0.68f),
        ("LegBackNear", "Body", -0.22f, -0.12f), ("LegFrontNear", "Body", 0.48f, -0.12f), ("EarNear", "Head", -0.32f, 0.74f),
    ];

    /// <summary>The drawing order of the parts, back to front; the far ear sits behind the head, the near one over it.</summary>
    private static readonly string[] DrawOrder = ["Tail", "LegBackFar", "LegFrontFar", "EarFar", "Body", "LegBackNear", "LegFrontNear", "Head", "EarNear"];

    public static void Register()
    {
        Assets.RegisterTemplate(ItemPath, Build);
        Assets.Register(GoalPath, static () => new LevelGoalPuppySettings
        {
            item = Assets.Load<Template>(ItemPath),
            displayName = "Puppy",
            image = Picture,
            sprite = Picture,
            largeSprite = Picture,
            color = Color.FromHex("#6FC3E8"),
        });
    }

    public static void Build(SceneObject root)
    {
        root.Layer = PhysicsLayers.BlastTargets;
        // The item turns and breathes the glow's holder; the halo under it is sized to the puppy.
        var glow = new SceneObject("Glow", root.Transform);
        glow.Transform.LocalPosition = new Vector3(0.2f, 0.9f, 0.1f);
        var halo = new SceneObject("Halo", glow.Transform);
        halo.Transform.LocalScale = new Vector3(3.2f);
        halo.Add(new SpriteRenderer { sprite = Sprite(GlowSprite), color = Color.FromHex("#FFD75E").WithAlpha(0.55f), sortingOrder = -1 });
        var bones = new Dictionary<string, SceneObject>();
        foreach (var (part, parent, x, y) in Parts)
        {
            var bone = new SceneObject(part, parent is null ? root.Transform : bones[parent].Transform) { Layer = PhysicsLayers.BlastTargets };
            bone.Transform.LocalPosition = new Vector3(x, y, 0);
            bone.Add(new SpriteRenderer { sprite = Sprite(Figure + part), sortingOrder = Array.IndexOf(DrawOrder, part) });
            bones[part] = bone;
        }
        var wag = Wag();
        root.Add(new ClipPlayer { clips = [wag], clip = wag });
        root.Add(new BoxCollider { center = new Vector3(0.2f, 0.9f, 0), size = new Vector3(2.2f, 1.8f, 1), isTrigger = true });
        // Trigger notices need a body on one side; the puppy's own keeps them whatever walks into it.
        root.Add(new Body { isKinematic = true, useGravity = false });
        root.Add(new LevelGoalItemPuppy { glow = glow.Transform });
    }

    /// <summary>A quick tail, a head that tilts as it listens, and a little bounce of the body.</summary>
    private static Clip Wag()
    {
        var clip = new Clip(IdleClip, ClipWrap.Loop) { Length = 1.6f };
        clip.Add("Body/Tail", ClipProperty.RotationZ, Loop(1.6f, 8, 22, 0));
        clip.Add("Body/Head", ClipProperty.RotationZ, Loop(1.6f, 1, 5, 0.3f));
        clip.Add("Body", ClipProperty.PositionY, Loop(1.6f, 2, 0.03f, 0, 0.46f));
        return clip;
    }

    /// <summary>A loop of the given number of swings over the period, about a centre.</summary>
    private static Curve Loop(float period, int swings, float amplitude, float phase, float centre = 0)
    {
        var curve = new Curve();
        const int keys = 32;
        for (var i = 0; i <= keys; i++)
            curve.AddKey(period * i / keys, centre + amplitude * MathF.Sin((i / (float)keys * swings + phase) * MathF.Tau));
        for (var i = 0; i < curve.Count; i++)
            curve.SmoothTangents(i);
        return curve;
    }

    private static Sprite? Sprite(string path) => Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
}
