/*
 * Turns a function from seconds to BodyPose into a keyed clip. Make calls the function at evenly
 * spaced times, gathers one curve for each bone and property, then adds the curves under the paths
 * the puppet gives its bones. UpperBody runs Make first and copies over only the arm, hand and
 * head curves.
 */
using Deadbounce.Engine.Animation;

namespace Deadbounce.Content.Characters;

/// <summary>Writes a clip by sampling a pose over its length: every bone of the puppet keyed at each sample.</summary>
public static class PoseClip
{
    public const int FrameRate = 30;

    public static Clip Make(Puppet puppet, string name, float length, ClipWrap wrap, Func<float, BodyPose> pose, int samples = 12)
    {
        var sheet = puppet.Sheet;
        var clip = new Clip(name, wrap, FrameRate) { Length = length };
        var curves = new Dictionary<(string Part, ClipProperty Property), Curve>();
        // The bound is inclusive, so 12 samples give 13 keys, the last at the clip's full length.
        // A looping pose must be back at its starting values by then, or the loop jumps.
        for (var i = 0; i <= samples; i++)
        {
            // Needs samples of at least 1: with 0 the only time would be 0/0, which is NaN.
            var t = length * i / samples;
            var p = pose(t);
            Key("Torso", ClipProperty.PositionX, t, p.Hips.X);
            Key("Torso", ClipProperty.PositionY, t, p.Hips.Y);
            Key("Torso", ClipProperty.RotationZ, t, p.Torso);
            Key("Torso", ClipProperty.ScaleY, t, p.Breath);
            // Width gives up what breath adds to height: a Breath of 1.015 keys 1.015 up and 0.985
            // across.
            Key("Torso", ClipProperty.ScaleX, t, 2 - p.Breath);
            Key("Head", ClipProperty.RotationZ, t, p.Head);
            Key("UpperArmFront", ClipProperty.RotationZ, t, p.UpperArmFront);
            Key("LowerArmFront", ClipProperty.RotationZ, t, p.LowerArmFront);
            Key("HandFront", ClipProperty.RotationZ, t, p.HandFront);
            Key("UpperArmBack", ClipProperty.RotationZ, t, p.UpperArmBack);
            Key("LowerArmBack", ClipProperty.RotationZ, t, p.LowerArmBack);
            Key("HandBack", ClipProperty.RotationZ, t, p.HandBack);
            Key("UpperLegFront", ClipProperty.RotationZ, t, p.UpperLegFront);
            Key("LowerLegFront", ClipProperty.RotationZ, t, p.LowerLegFront);
            Key("FootFront", ClipProperty.RotationZ, t, p.FootFront);
            Key("UpperLegBack", ClipProperty.RotationZ, t, p.UpperLegBack);
            Key("LowerLegBack", ClipProperty.RotationZ, t, p.LowerLegBack);
            Key("FootBack", ClipProperty.RotationZ, t, p.FootBack);
        }
        foreach (var ((part, property), curve) in curves)
            clip.Add(puppet.Path(part), property, curve);
        return clip;

        // The first key for a part and property creates its curve; later samples append to it in
        // rising time.
        void Key(string part, ClipProperty property, float t, float value)
        {
            if (!curves.TryGetValue((part, property), out var curve))
                curves[(part, property)] = curve = new Curve();
            curve.AddKey(t, value);
        }
    }

    /// <summary>Only the arms and head, for clips that play over the legs on a higher layer (the punches).</summary>
    public static Clip UpperBody(Puppet puppet, string name, float length, Func<float, BodyPose> pose, int samples = 10)
    {
        var full = Make(puppet, name, length, ClipWrap.Once, pose, samples);
        var clip = new Clip(name, ClipWrap.Once, FrameRate) { Length = length };
        foreach (var c in full.Curves)
        {
            // A path names the whole chain of bones, so Contains also takes what hangs from an
            // arm, while EndsWith takes the head bone alone.
            if (c.Path.Contains("Arm", StringComparison.Ordinal) || c.Path.Contains("Hand", StringComparison.Ordinal) || c.Path.EndsWith("Head", StringComparison.Ordinal))
                clip.Add(c.Path, c.Property, c.Curve);
        }
        return clip;
    }
}
