using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>
/// Poses a two-bone limb for authoring: the turns of its upper and lower bone, from hanging straight down, that
/// put its end on a point. Feet planted on the ground and hands on rungs are written this way.
/// </summary>
public static class Limb
{
    /// <summary>
    /// <paramref name="root"/> is the limb's joint and <paramref name="target"/> its end, both in the parent bone's
    /// space; <paramref name="bendForward"/> puts the middle joint ahead (knees) or behind (elbows).
    /// </summary>
    public static (float Upper, float Lower) Reach(Vector2 root, Vector2 target, float upper, float lower, bool bendForward)
    {
        var d = target - root;
        var distance = Math.Clamp(d.Length(), MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-3f);
        var cos = Math.Clamp((upper * upper + distance * distance - lower * lower) / (2 * upper * distance), -1, 1);
        var inner = MathF.Acos(cos);
        // The direction to the target, measured from straight down, counter-clockwise positive.
        var aim = MathF.Atan2(d.X, -d.Y);
        var upperAngle = aim + (bendForward ? inner : -inner);
        var knee = new Vector2(MathF.Sin(upperAngle), -MathF.Cos(upperAngle)) * upper;
        var end = d.Length() > 0 ? Vector2.Normalize(d) * distance : Vector2.Zero;
        var shin = end - knee;
        var lowerWorld = MathF.Atan2(shin.X, -shin.Y);
        return (upperAngle * 180 / MathF.PI, (lowerWorld - upperAngle) * 180 / MathF.PI);
    }
}
