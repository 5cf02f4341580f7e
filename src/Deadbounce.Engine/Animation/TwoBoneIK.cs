using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Animation;

/// <summary>
/// Inverse kinematics for cut-out figures in the xy plane: bones only turn about z. Angles are measured in each
/// bone's parent space, so mirrored figures bend the right way.
/// </summary>
public static class TwoBoneIK
{
    private const float Epsilon = 1e-5f;

    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="middle"/> so that <paramref name="end"/> reaches the
    /// target, or points straight at it when it is out of reach. The elbow bends to the side of
    /// <paramref name="hint"/> when one is given, otherwise to the side it already bends to.
    /// <paramref name="weight"/> moves the target from where the end is towards the goal.
    /// </summary>
    public static void Solve(Transform upper, Transform middle, Transform end, Vector3 target, Vector3? hint = null, float weight = 1)
    {
        weight = Math.Clamp(weight, 0, 1);
        if (weight <= 0)
            return;
        var a = upper.Position.XY();
        var b = middle.Position.XY();
        var c = end.Position.XY();
        var t = Vector2.Lerp(c, target.XY(), weight);
        var l1 = (b - a).Length();
        var l2 = (c - b).Length();
        var toTarget = t - a;
        var d = toTarget.Length();
        if (l1 < Epsilon || l2 < Epsilon || d < Epsilon)
        {
            TurnToward(upper, end.Position, t.WithZ(end.Position.Z));
            return;
        }
        var dir = toTarget / d;
        var reach = Math.Clamp(d, MathF.Abs(l1 - l2), l1 + l2);
        var cos = Math.Clamp((l1 * l1 + reach * reach - l2 * l2) / (2 * l1 * reach), -1, 1);
        var bend = MathF.Acos(cos) * Side(a, b, c, t, hint);
        var elbow = a + Rotate(dir, bend) * l1;
        TurnToward(upper, middle.Position, elbow.WithZ(middle.Position.Z));
        TurnToward(middle, end.Position, t.WithZ(end.Position.Z));
    }

    /// <summary>Turns <paramref name="bone"/> about its pivot so that the world point <paramref name="from"/>, carried by it, heads for <paramref name="to"/>.</summary>
    public static void TurnToward(Transform bone, Vector3 from, Vector3 to, float limit = 180, float weight = 1)
    {
        var parent = bone.Parent;
        var pivot = bone.Position;
        var p = parent is null ? pivot : parent.InverseTransformPoint(pivot);
        var f = (parent is null ? from : parent.InverseTransformPoint(from)) - p;
        var g = (parent is null ? to : parent.InverseTransformPoint(to)) - p;
        if (f.XY().LengthSquared() < Epsilon * Epsilon || g.XY().LengthSquared() < Epsilon * Epsilon)
            return;
        var angle = Math.Clamp(Vectors.SignedAngle(f.XY(), g.XY()), -limit, limit) * weight;
        if (angle != 0)
            bone.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Rotations.Deg2Rad) * bone.LocalRotation;
    }

    /// <summary>Turns a bone so that its local <paramref name="axis"/> points at <paramref name="target"/>, by at most <paramref name="limit"/> degrees.</summary>
    public static void LookAt(Transform bone, Vector3 axis, Vector3 target, float weight = 1, float limit = 180)
    {
        weight = Math.Clamp(weight, 0, 1);
        if (weight > 0)
            TurnToward(bone, bone.TransformPoint(axis), target, limit, weight);
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 c, Vector2 t, Vector3? hint)
    {
        var side = hint is { } h ? Cross(t - a, h.XY() - a) : Cross(c - a, b - a);
        return side < 0 ? -1 : 1;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
