using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Content.Figures;

/// <summary>
/// The walker zombie as a cut-out puppet that only idles: fourteen bones under the hips, arms reaching forward,
/// swaying and breathing on a loop. The title screen stands one in the street.
/// </summary>
public static class ZombiePuppet
{
    public const string SpriteFolder = "Figures/Zombie/";
    public const string IdleClip = "Idle";

    /// <summary>How high the hips stand over the soles at rest, in world units.</summary>
    public const float HipHeight = 1.9f;

    /// <summary>Each bone, back to front, with its parent and its place from the parent's pivot at rest.</summary>
    private static readonly (string Part, string? Parent, float X, float Y)[] Bones =
    [
        ("UpperArmBack", "Torso", -0.60f, 1.10f), ("LowerArmBack", "UpperArmBack", 0, -0.72f), ("HandBack", "LowerArmBack", 0, -0.68f),
        ("UpperLegBack", "Torso", -0.24f, -0.04f), ("LowerLegBack", "UpperLegBack", 0, -0.72f), ("FootBack", "LowerLegBack", 0, -0.72f),
        ("Torso", null, 0, HipHeight),
        ("UpperLegFront", "Torso", 0.26f, -0.04f), ("LowerLegFront", "UpperLegFront", 0, -0.72f), ("FootFront", "LowerLegFront", 0, -0.72f),
        ("Head", "Torso", 0, 1.36f),
        ("UpperArmFront", "Torso", 0.62f, 1.10f), ("LowerArmFront", "UpperArmFront", 0, -0.72f), ("HandFront", "LowerArmFront", 0, -0.68f),
    ];

    /// <summary>A puppet with its soles at <paramref name="feet"/>, idling from the start.</summary>
    public static SceneObject Build(Vector3 feet, float scale = 1, int sortingOrder = 0)
    {
        var root = new SceneObject("Zombie");
        root.Transform.Position = feet;
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        var made = new Dictionary<string, SceneObject>();
        foreach (var (index, (part, parent, x, y)) in Bones.Index().OrderBy(b => Depth(b.Item.Part)))
        {
            var bone = new SceneObject(part, parent is null ? root.Transform : made[parent].Transform);
            bone.Transform.LocalPosition = new Vector3(x, y, 0);
            bone.Add(new SpriteRenderer { sprite = Assets.Load<Sprite>(SpriteFolder + part), sortingOrder = sortingOrder + index });
            made[part] = bone;
        }
        var idle = Idle();
        root.Add(new ClipPlayer { clips = [idle], clip = idle });
        return root;
    }

    /// <summary>A slow, lolling idle: the body rocks on its hips, the head nods late, the arms bob out of step.</summary>
    public static Clip Idle()
    {
        const float period = 2.4f;
        var clip = new Clip(IdleClip, ClipWrap.Loop) { Length = period };
        clip.Add("Torso", ClipProperty.RotationZ, Wave(-3, 3, period, 0));
        clip.Add("Torso", ClipProperty.PositionY, Wave(HipHeight - 0.03f, 0.03f, period, 0.5f));
        clip.Add("Torso/Head", ClipProperty.RotationZ, Wave(-6, 6, period, 0.6f));
        clip.Add("Torso/UpperArmFront", ClipProperty.RotationZ, Wave(78, 7, period, 0.2f));
        clip.Add("Torso/UpperArmFront/LowerArmFront", ClipProperty.RotationZ, Wave(12, 6, period, 0.9f));
        clip.Add("Torso/UpperArmBack", ClipProperty.RotationZ, Wave(70, 7, period, 1.4f));
        clip.Add("Torso/UpperArmBack/LowerArmBack", ClipProperty.RotationZ, Wave(14, 6, period, 2.1f));
        clip.Add("Torso/UpperLegFront", ClipProperty.RotationZ, Wave(3, 3, period, 0));
        clip.Add("Torso/UpperLegBack", ClipProperty.RotationZ, Wave(-3, 3, period, 0));
        return clip;
    }

    /// <summary>A smooth loop about <paramref name="middle"/>, eight keys a period.</summary>
    private static Curve Wave(float middle, float amplitude, float period, float phase)
    {
        const int keys = 8;
        var curve = new Curve();
        for (var i = 0; i <= keys; i++)
        {
            var t = period * i / keys;
            var angle = 2 * MathF.PI * i / keys + phase;
            var slope = amplitude * 2 * MathF.PI / period * MathF.Cos(angle);
            curve.AddKey(new Keyframe(t, middle + amplitude * MathF.Sin(angle), slope, slope));
        }
        return curve;
    }

    private static int Depth(string part)
    {
        var depth = 0;
        for (var p = Array.Find(Bones, b => b.Part == part).Parent; p is not null; p = Array.Find(Bones, b => b.Part == p).Parent)
            depth++;
        return depth;
    }
}
