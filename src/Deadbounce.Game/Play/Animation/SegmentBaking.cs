using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>
/// The walk and climb sampling that bakes a segment: the clip is stepped through, and the foot that is planted
/// more firmly carries the character by as far as it slides back (or down) under the body.
/// </summary>
internal static class SegmentBaking
{
    public readonly record struct Result(float Distance, Curve DistanceCurve, Curve TimeCurve, float[] EventTimes);

    /// <param name="pose">Poses the figure at a segment time (the clip player is sampled after it).</param>
    /// <param name="planted">How firmly the left and right foot are planted at a segment time.</param>
    public static Result Sample(ClipPlayer anim, Transform leftFoot, Transform rightFoot, float length, float increment, bool climb,
        Action<float> pose, Func<float, (float Left, float Right)> planted)
    {
        increment = increment > 0 ? increment : 1f / 60;
        var distanceCurve = new Curve();
        var timeCurve = new Curve();
        var events = new List<float>();
        distanceCurve.AddKey(new Keyframe(0, 0));
        timeCurve.AddKey(new Keyframe(0, 0));
        var root = anim.Transform;
        pose(0);
        anim.Sample();
        var left = Along(root.InverseTransformPoint(leftFoot.Position), climb);
        var right = Along(root.InverseTransformPoint(rightFoot.Position), climb);
        var (l0, r0) = planted(0);
        var plantedLeft = l0 >= r0;
        float distance = 0;
        var steps = Math.Max(1, (int)MathF.Ceiling(length / increment - 1e-3f));
        for (var step = 1; step <= steps; step++)
        {
            var time = step == steps ? length : step * increment;
            pose(time);
            anim.Sample();
            var newLeft = Along(root.InverseTransformPoint(leftFoot.Position), climb);
            var newRight = Along(root.InverseTransformPoint(rightFoot.Position), climb);
            var (l, r) = planted(time);
            var nowLeft = l >= r;
            // The body moves forward by as far as the planted foot slides back under it.
            var travel = nowLeft ? left - newLeft : right - newRight;
            distance += MathF.Max(travel, AnimationSegment.MinimumStep);
            if (nowLeft != plantedLeft)
                events.Add(time);
            plantedLeft = nowLeft;
            left = newLeft;
            right = newRight;
            distanceCurve.AddKey(new Keyframe(time, distance));
            timeCurve.AddKey(new Keyframe(distance, time));
        }
        if (climb)
            distance = RoundToRungs(distance, distanceCurve, timeCurve);
        distanceCurve.MakeLinear();
        timeCurve.MakeLinear();
        return new Result(distance, distanceCurve, timeCurve, events.ToArray());
    }

    private static float Along(Vector3 p, bool climb) => climb ? p.Y : p.X;

    /// <summary>Rungs are a unit apart: a climb cycle is stretched to a whole number of them, so hands meet rungs.</summary>
    private static float RoundToRungs(float distance, Curve distanceCurve, Curve timeCurve)
    {
        var rungs = MathF.Round(distance, MidpointRounding.ToEven);
        if (rungs <= 0 || distance <= 0)
            return distance;
        var s = rungs / distance;
        var d = distanceCurve.Keys.ToArray();
        for (var i = 0; i < d.Length; i++)
            distanceCurve.MoveKey(i, d[i] with { Value = d[i].Value * s });
        var t = timeCurve.Keys.ToArray();
        var rebuilt = new Curve();
        foreach (var k in t)
            rebuilt.AddKey(new Keyframe(k.Time * s, k.Value));
        for (var i = t.Length - 1; i >= 0; i--)
            timeCurve.RemoveKey(i);
        foreach (var k in rebuilt.Keys)
            timeCurve.AddKey(k);
        return rungs;
    }
}
