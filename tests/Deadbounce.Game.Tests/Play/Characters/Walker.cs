using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Animation;

namespace Deadbounce.Game.Tests.Play.Characters;

/// <summary>
/// Two feet under a clip player and a one-second stride that slides each planted foot back a unit in half a
/// second: the body travels two units a cycle, and a foot lands at 0.5 s and 1 s.
/// </summary>
internal sealed class Walker
{
    public const string Stride = "Stride";
    public const string Pause = "Pause";
    public const float CycleDistance = 2;

    public readonly SceneObject root;
    public readonly ClipPlayer anim;
    public readonly Transform leftFoot;
    public readonly Transform rightFoot;

    public Walker()
    {
        root = new SceneObject("walker");
        leftFoot = new SceneObject("LeftFoot", root.Transform).Transform;
        rightFoot = new SceneObject("RightFoot", root.Transform).Transform;
        var stride = new Clip(Stride, ClipWrap.Loop);
        stride.Add("LeftFoot", ClipProperty.PositionX, Linear((0, 0.5f), (0.5f, -0.5f), (1, 0.5f)));
        stride.Add("LeftFoot", ClipProperty.PositionY, Linear((0, 0), (0.5f, 0), (0.75f, 0.3f), (1, 0)));
        stride.Add("RightFoot", ClipProperty.PositionX, Linear((0, -0.5f), (0.5f, 0.5f), (1, -0.5f)));
        stride.Add("RightFoot", ClipProperty.PositionY, Linear((0, 0), (0.25f, 0.3f), (0.5f, 0), (1, 0)));
        var pause = new Clip(Pause, ClipWrap.Once);
        pause.Add("LeftFoot", ClipProperty.PositionY, Curve.Constant(0, 0.5f, 0));
        anim = root.Add(new ClipPlayer { clips = [stride, pause], playAutomatically = false });
    }

    public AnimationData StrideData() => new()
    {
        clipName = Stride,
        // Step curves over the clip's 30 frames: the left foot holds the ground for the first half.
        leftFoot = new Curve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(15, 0, 0, float.PositiveInfinity), new Keyframe(30, 1)),
        rightFoot = new Curve(new Keyframe(0, 0, 0, float.PositiveInfinity), new Keyframe(15, 1, 0, float.PositiveInfinity), new Keyframe(30, 0)),
    };

    public AnimationSegmentClip BakedStride(AnimationMovementType type = AnimationMovementType.WALK)
    {
        var segment = new AnimationSegmentClip { data = StrideData(), movementType = type };
        segment.SampleData(anim, leftFoot, rightFoot, 0.01f);
        return segment;
    }

    public AnimationSegmentStatic BakedPause()
    {
        var segment = new AnimationSegmentStatic { animationName = Pause };
        segment.SampleData(anim, leftFoot, rightFoot, 0.01f);
        return segment;
    }

    private static Curve Linear(params (float T, float V)[] keys)
    {
        var curve = new Curve(keys.Select(k => new Keyframe(k.T, k.V)).ToArray());
        curve.MakeLinear();
        return curve;
    }
}
