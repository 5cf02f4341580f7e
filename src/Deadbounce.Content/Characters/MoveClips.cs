using System.Numerics;
using Deadbounce.Engine.Animation;

namespace Deadbounce.Content.Characters;

/// <summary>
/// The clips a character walks the route by, played by hand from the baked segments: a walk and a run whose
/// planted feet slide back under the body, the stop and the grab, a ladder climb hand over hand, the pole slide,
/// the jump off a ledge, the fall and the landing, and two punches for zombies in the way.
/// A carrying character keeps both hands on what it holds, in front of its chest.
/// </summary>
public static class MoveClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Stop = "Stop";
    public const string Grab = "Grab";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Land = "Land";
    public const string Climb = "Climb";
    public const string Slide = "Slide";
    public const string FalconPunch = "Falcon Punch";
    public const string Uppercut = "Uppercut";

    public const float RunPeriod = 0.6f;
    public const float RunStride = 2.4f;
    public const float WalkPeriod = 0.8f;
    public const float WalkStride = 1.6f;
    public const float ClimbPeriod = 1f;
    public const float ClimbRise = 2;
    public const float AnkleHeight = 0.3f;
    public const int JumpFrames = 9;
    public const int JumpFallFrame = 3;
    public const int LandFrame = 2;

    /// <summary>How a carrying character's hands hold what they carry, raised by <paramref name="lift"/>.</summary>
    public delegate void Hold(Puppet puppet, ref BodyPose pose, float lift);

    public static Clip[] All(Puppet puppet, Hold? carry, Func<float, BodyPose> idle) =>
    [
        PoseClip.Make(puppet, Idle, 2.4f, ClipWrap.Loop, idle),
        Stride(puppet, Walk, WalkPeriod, WalkStride, 0.06f, 4, carry),
        Stride(puppet, Run, RunPeriod, RunStride, 0.12f, 10, carry),
        PoseClip.Make(puppet, Stop, 0.35f, ClipWrap.Once, t => Settle(puppet, t / 0.35f, carry)),
        PoseClip.Make(puppet, Grab, 0.25f, ClipWrap.Once, t => Reach(puppet, t / 0.25f)),
        PoseClip.Make(puppet, Jump, JumpFrames / (float)PoseClip.FrameRate, ClipWrap.Once, t => Leap(puppet, t * PoseClip.FrameRate / JumpFrames, carry)),
        PoseClip.Make(puppet, Fall, 0.5f, ClipWrap.Loop, t => Tumble(puppet, t / 0.5f, carry)),
        PoseClip.Make(puppet, Land, 0.4f, ClipWrap.Once, t => Landing(puppet, t / 0.4f, carry)),
        PoseClip.Make(puppet, Climb, ClimbPeriod, ClipWrap.Loop, t => HandOverHand(puppet, t / ClimbPeriod), 16),
        PoseClip.Make(puppet, Slide, 0.4f, ClipWrap.Loop, t => PoleSlide(puppet, t / 0.4f)),
        PoseClip.UpperBody(puppet, FalconPunch, 0.5f, t => Punch(puppet, t / 0.5f, high: false)),
        PoseClip.UpperBody(puppet, Uppercut, 0.5f, t => Punch(puppet, t / 0.5f, high: true)),
    ];

    /// <summary>Over the clip's frames: the front foot holds the ground for the first half of the cycle, the back foot for the second.</summary>
    public static (Curve Front, Curve Back) Planting(float period)
    {
        var half = period * PoseClip.FrameRate / 2;
        var front = new Curve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(half, 0, 0, float.PositiveInfinity), new Keyframe(2 * half, 1));
        var back = new Curve(new Keyframe(0, 0, 0, float.PositiveInfinity), new Keyframe(half, 1, 0, float.PositiveInfinity), new Keyframe(2 * half, 0));
        return (front, back);
    }

    /// <summary>
    /// A stride cycle: each foot slides back a half stride while planted, then swings forward through the air.
    /// The hips dip as a foot takes the weight and rise as it pushes off; the arms pump against the legs.
    /// </summary>
    private static Clip Stride(Puppet puppet, string name, float period, float stride, float bob, float lean, Hold? carry) =>
        PoseClip.Make(puppet, name, period, ClipWrap.Loop, t =>
        {
            var sheet = puppet.Sheet;
            var p = t / period;
            var pose = BodyPose.Standing(sheet);
            pose.Torso = -lean + 2 * MathF.Sin(4 * MathF.PI * p);
            pose.Hips.Y -= 0.14f + bob * 0.5f * (1 + MathF.Cos(4 * MathF.PI * p));
            pose.Hips.X += 0.05f;
            pose.Head = lean * 0.6f - 3 * MathF.Sin(4 * MathF.PI * p);
            var (front, frontToe) = Foot(p, stride, bob * 2.2f, 0.26f);
            var (back, backToe) = Foot(p + 0.5f, stride, bob * 2.2f, -0.24f);
            pose.PlantFeet(sheet, front, back, frontToe, backToe);
            if (carry is not null)
                carry(puppet, ref pose, 0.04f * MathF.Sin(4 * MathF.PI * p));
            else
            {
                var swing = 35 * MathF.Cos(2 * MathF.PI * p);
                // Each arm swings with the leg on the other side.
                pose.UpperArmFront = -swing;
                pose.LowerArmFront = 35 + 15 * MathF.Sin(2 * MathF.PI * p);
                pose.UpperArmBack = swing;
                pose.LowerArmBack = 35 - 15 * MathF.Sin(2 * MathF.PI * p);
            }
            return pose;
        }, 18);

    /// <summary>One foot's ankle over the cycle: planted and sliding back for the first half, lifted and carried forward for the second.</summary>
    private static (Vector2 Ankle, float Toe) Foot(float phase, float stride, float lift, float x)
    {
        var q = phase - MathF.Floor(phase);
        var reach = stride / 4;
        if (q < 0.5f)
            return (new Vector2(x + reach - 4 * reach * q, AnkleHeight), 0);
        var s = (q - 0.5f) * 2;
        var ease = s * s * (3 - 2 * s);
        var height = MathF.Sin(MathF.PI * s) * (lift + 0.25f);
        return (new Vector2(x - reach + 2 * reach * ease, AnkleHeight + height), 25 * MathF.Sin(MathF.PI * s) - 10 * (1 - s));
    }

    /// <summary>From a run into a stand: the body rocks back over its front foot and straightens.</summary>
    private static BodyPose Settle(Puppet puppet, float s, Hold? carry)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        var e = 1 - (1 - s) * (1 - s);
        pose.Torso = 6 * MathF.Sin(MathF.PI * s) - 10 * (1 - e);
        pose.Hips.Y -= 0.14f * (1 - e) + 0.1f * MathF.Sin(MathF.PI * s);
        pose.Head = -5 * MathF.Sin(MathF.PI * s);
        pose.PlantFeet(sheet, new Vector2(0.3f, AnkleHeight), new Vector2(-0.28f, AnkleHeight));
        if (carry is not null)
            carry(puppet, ref pose, 0.05f * MathF.Sin(MathF.PI * s));
        else
        {
            pose.UpperArmFront = 30 * (1 - e);
            pose.UpperArmBack = -20 * (1 - e) + 10 * MathF.Sin(MathF.PI * s);
            pose.LowerArmFront = pose.LowerArmBack = 15;
        }
        return pose;
    }

    /// <summary>Reaching up for a rung or a pole.</summary>
    private static BodyPose Reach(Puppet puppet, float s)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        pose.Hips.Y -= 0.1f * MathF.Sin(MathF.PI * s);
        pose.Head = 10 * s;
        pose.PlantFeet(sheet, new Vector2(0.26f, AnkleHeight), new Vector2(-0.24f, AnkleHeight));
        pose.ReachHands(sheet, new Vector2(0.4f, 2.9f + 0.6f * s), new Vector2(0.3f, 2.7f + 0.5f * s));
        return pose;
    }

    /// <summary>Off a ledge: a crouch, a push, then tucked in the air.</summary>
    private static BodyPose Leap(Puppet puppet, float s, Hold? carry)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        var crouch = MathF.Sin(MathF.PI * Math.Clamp(s * 1.5f, 0, 1));
        pose.Torso = -12 * crouch;
        pose.Hips.Y -= 0.3f * crouch;
        pose.Head = 8 * s;
        var tuck = Math.Clamp((s - 0.33f) / 0.67f, 0, 1);
        pose.PlantFeet(sheet, new Vector2(0.3f + 0.2f * tuck, AnkleHeight + 0.5f * tuck), new Vector2(-0.26f - 0.1f * tuck, AnkleHeight + 0.35f * tuck));
        if (carry is not null)
            carry(puppet, ref pose, 0.1f * tuck);
        else
        {
            pose.UpperArmFront = -40 * crouch + 120 * tuck;
            pose.UpperArmBack = 40 * crouch + 100 * tuck;
            pose.LowerArmFront = pose.LowerArmBack = 20;
        }
        return pose;
    }

    /// <summary>Falling: legs cycling, arms up and waving, head thrown back.</summary>
    private static BodyPose Tumble(Puppet puppet, float s, Hold? carry)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        var w = MathF.Sin(2 * MathF.PI * s);
        pose.Torso = 4 * w;
        pose.Head = 14 + 4 * w;
        pose.UpperLegFront = 25 + 20 * w;
        pose.LowerLegFront = -35 - 15 * w;
        pose.UpperLegBack = 5 - 20 * w;
        pose.LowerLegBack = -30 + 15 * w;
        pose.FootFront = 15;
        pose.FootBack = 10;
        if (carry is not null)
            carry(puppet, ref pose, 0.25f + 0.05f * w);
        else
        {
            pose.UpperArmFront = 150 + 20 * w;
            pose.UpperArmBack = -150 + 20 * w;
            pose.LowerArmFront = 20 - 15 * w;
            pose.LowerArmBack = -20 - 15 * w;
        }
        return pose;
    }

    /// <summary>Touching down in the first frames, then a squash into a crouch that springs back up.</summary>
    private static BodyPose Landing(Puppet puppet, float s, Hold? carry)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        var landed = (float)LandFrame / PoseClip.FrameRate / 0.4f;
        var k = Math.Clamp((s - landed) / (1 - landed), 0, 1);
        var squash = MathF.Sin(MathF.PI * k) * (1 - 0.3f * k);
        pose.Hips.Y -= 0.45f * squash;
        pose.Torso = -14 * squash;
        pose.Head = 10 * squash;
        pose.Breath = 1 - 0.06f * squash;
        pose.PlantFeet(sheet, new Vector2(0.34f, AnkleHeight), new Vector2(-0.3f, AnkleHeight));
        if (carry is not null)
            carry(puppet, ref pose, -0.1f * squash);
        else
        {
            pose.UpperArmFront = 40 * squash;
            pose.UpperArmBack = -50 * squash;
            pose.LowerArmFront = pose.LowerArmBack = 25 * squash;
        }
        return pose;
    }

    /// <summary>
    /// Up a ladder hand over hand: each foot and the opposite hand hold a rung and slide down a unit under the
    /// body while the others reach a unit higher. The climb rises two rungs a cycle.
    /// </summary>
    private static BodyPose HandOverHand(Puppet puppet, float p)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        pose.Hips.Y -= 0.12f;
        pose.Torso = 4;
        pose.Head = 12 + 3 * MathF.Sin(4 * MathF.PI * p);
        var rise = ClimbRise / 2;
        pose.PlantFeet(sheet, Rung(p, 0.34f, 1.15f, rise), Rung(p + 0.5f, 0.3f, 1.15f, rise), -10, -10);
        pose.ReachHands(sheet, Rung(p + 0.5f, 0.5f, 3.45f, rise), Rung(p, 0.42f, 3.45f, rise), 30, 30);
        return pose;
    }

    private static Vector2 Rung(float phase, float x, float top, float rise)
    {
        var q = phase - MathF.Floor(phase);
        if (q < 0.5f)
            return new Vector2(x, top - 2 * rise * q);
        var s = (q - 0.5f) * 2;
        var ease = s * s * (3 - 2 * s);
        return new Vector2(x - 0.15f * MathF.Sin(MathF.PI * s), top - rise + rise * ease);
    }

    /// <summary>Down a pole: hands high on it, knees gripping, a little shudder.</summary>
    private static BodyPose PoleSlide(Puppet puppet, float s)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        var shudder = 0.02f * MathF.Sin(2 * MathF.PI * s);
        pose.Hips.Y += 0.1f + shudder;
        pose.Torso = 5;
        pose.Head = -8;
        pose.PlantFeet(sheet, new Vector2(0.45f, AnkleHeight + 0.5f), new Vector2(0.35f, AnkleHeight + 0.4f), 20, 20);
        pose.ReachHands(sheet, new Vector2(0.45f, 3.45f + shudder), new Vector2(0.42f, 3.2f + shudder), 20, 20);
        return pose;
    }

    /// <summary>A punch thrown while running: the front fist drives forward, or up for the uppercut.</summary>
    private static BodyPose Punch(Puppet puppet, float s, bool high)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        var strike = MathF.Sin(MathF.PI * Math.Clamp(s * 1.6f, 0, 1));
        var wind = MathF.Sin(MathF.PI * Math.Clamp(s * 3, 0, 1)) * (s < 0.33f ? 1 : 0);
        pose.Head = -8 * strike;
        pose.UpperArmFront = high ? -30 * wind + 150 * strike : -30 * wind + 95 * strike;
        pose.LowerArmFront = high ? 60 * (1 - strike) + 20 : 70 * (1 - strike);
        pose.HandFront = 0;
        pose.UpperArmBack = 30 * strike;
        pose.LowerArmBack = 60;
        return pose;
    }
}
