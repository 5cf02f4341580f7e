/*
 * Computes a throwing character's poses by formula and bakes them into an animator controller.
 * Idle takes seconds; the other pose methods take a fraction from 0 to 1, which Controller gets by
 * dividing clip time by clip length. Throw starts from WindUp and Stretch from Idle, so a change
 * to either base carries into the pose built on it. Controller samples each pose through PoseClip
 * and links the states that return to idle.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Content.Characters;

/// <summary>
/// A throwing character's states, shaped by its manner: an idle that bounces on its toes and breathes, a wind-up
/// that draws the throwing arm back along the aim from straight up to straight down, an overarm throw and a low
/// sling blended by the aimed angle, a limbering stretch at the start, a skip of joy, a victory bounce and a slump
/// at a loss.
/// </summary>
public sealed class ThrowClips(Manner manner)
{
    public const string ThrowHigh = "Throw High";
    public const string ThrowLow = "Throw Low";
    public const string Cheer = "Cheer";
    public const string Win = "Win";
    public const string Lose = "Lose";

    /// <summary>When the hand lets go in the throw clips.</summary>
    public const float Release = 0.18f;

    public BodyPose Idle(Puppet puppet, float t)
    {
        var sheet = puppet.Sheet;
        // Two bounces to one breath in each period. Both sines, and the torso's sway, complete
        // whole cycles over IdlePeriod, which lets the idle clip loop without a jump.
        var bounce = MathF.Sin(4 * MathF.PI * t / manner.IdlePeriod);
        var breath = MathF.Sin(2 * MathF.PI * t / manner.IdlePeriod);
        var pose = BodyPose.Standing(sheet);
        pose.Breath = 1 + 0.015f * breath;
        pose.Torso = -2 + manner.Sway * MathF.Sin(2 * MathF.PI * t / manner.IdlePeriod + 1);
        // The bounce term runs from 0 to 2, so the hips sink between Crouch and Crouch + 2 * Bob:
        // 0.08 to 0.16 for the Thrower.
        pose.Hips.Y -= manner.Crouch + manner.Bob * (1 + bounce);
        pose.Head = manner.HeadTilt + 3 * breath;
        pose.PlantFeet(sheet, new Vector2(manner.StanceFront, MoveClips.AnkleHeight), new Vector2(-manner.StanceBack, MoveClips.AnkleHeight));
        // The throwing hand rests loose at the hip, ready, rather than held out in front.
        pose.UpperArmFront = 6 + 5 * bounce;
        pose.LowerArmFront = 38 + 8 * bounce;
        pose.HandFront = 15;
        pose.UpperArmBack = -8 - 4 * breath;
        pose.LowerArmBack = 20;
        return pose;
    }

    /// <summary>Normalised time 0 winds up to throw straight up, 1 to throw straight down.</summary>
    private BodyPose WindUp(Puppet puppet, float a)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        // Each angle is linear in a. From a = 0 to a = 1 the torso goes from 14 to -8 degrees, the
        // throwing arm from -150 to -30 and the free arm from 160 to -20.
        pose.Torso = 14 - 22 * a;
        pose.Hips.Y -= 0.16f;
        pose.Hips.X -= 0.08f;
        pose.Head = -6 + 12 * a;
        pose.PlantFeet(sheet, new Vector2(0.5f, MoveClips.AnkleHeight), new Vector2(-0.42f, MoveClips.AnkleHeight));
        // The ball is drawn back opposite the aim; the free arm points the way.
        pose.UpperArmFront = -150 + 120 * a;
        pose.LowerArmFront = -30 + 10 * a;
        pose.HandFront = -20;
        pose.UpperArmBack = 180 * (1 - a) - 20;
        pose.LowerArmBack = 10;
        return pose;
    }

    /// <summary>
    /// Here s is the fraction of the half-second clip and a the aim, as in WindUp. The 0.5 in the
    /// swing below is that clip's length in seconds, so it must change together with the length
    /// given in Controller.
    /// </summary>
    private BodyPose Throw(Puppet puppet, float s, float a)
    {
        var sheet = puppet.Sheet;
        var pose = WindUp(puppet, a);
        // The swing is full at s = 0.504, after the release at s = 0.36. At release swing is about
        // 0.71 and ease about 0.80, so the hand is still moving fast when it lets go; follow
        // starts at that same 0.36.
        var swing = Math.Clamp(s / (Release / 0.5f * 1.4f), 0, 1);
        var follow = Math.Clamp((s - 0.36f) / 0.64f, 0, 1);
        var ease = swing * swing * (3 - 2 * swing);
        pose.UpperArmFront = (-150 + 120 * a) * (1 - ease) + (160 - 120 * a) * ease * (1 - follow) + 20 * follow;
        pose.LowerArmFront = -30 * (1 - ease) + 5;
        pose.Torso = (14 - 22 * a) * (1 - ease) - 18 * manner.Kick * ease * (1 - follow * 0.8f);
        pose.Head = -6 * (1 - ease) + 10 * ease;
        pose.UpperArmBack = -40 * ease * (1 - follow);
        pose.Hips.X += 0.2f * ease * (1 - follow * 0.5f);
        // The feet are planted again because the hips have moved since WindUp. The back foot lifts
        // by 0.2 at half ease and is down again when ease reaches 1.
        pose.PlantFeet(sheet, new Vector2(0.5f, MoveClips.AnkleHeight), new Vector2(-0.42f + 0.3f * ease * (1 - follow), MoveClips.AnkleHeight + 0.2f * MathF.Sin(MathF.PI * ease)));
        return pose;
    }

    /// <summary>
    /// The sine is 0 at both ends and 1 halfway, so the arms rise to 172 and -168 degrees and come
    /// back. The legs keep their idle angles, so raising the hips lifts the whole figure.
    /// </summary>
    private BodyPose Stretch(Puppet puppet, float s)
    {
        var pose = Idle(puppet, 0);
        var up = MathF.Sin(MathF.PI * s);
        pose.UpperArmFront = 12 + 160 * up;
        pose.UpperArmBack = -8 - 160 * up;
        pose.LowerArmFront = pose.LowerArmBack = 10;
        pose.Torso = 6 * MathF.Sin(2 * MathF.PI * s);
        pose.Hips.Y += 0.08f * up;
        pose.Breath = 1 + 0.04f * up;
        pose.Head = 12 * up;
        return pose;
    }

    private BodyPose Skip(Puppet puppet, float s)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        // The negative half of the sine is cut to 0: the figure is in the air for the first half
        // and crouches 0.08 low for the second, ending as it began so that Win can loop.
        var hop = MathF.Max(0, MathF.Sin(2 * MathF.PI * s));
        pose.Hips.Y += 0.4f * hop - 0.08f;
        pose.PlantFeet(sheet, new Vector2(0.3f, MoveClips.AnkleHeight + 0.45f * hop), new Vector2(-0.28f, MoveClips.AnkleHeight + 0.2f * hop), 15 * hop, 0);
        pose.UpperArmFront = 160 * hop + 10;
        pose.UpperArmBack = -40 * hop;
        pose.LowerArmFront = pose.LowerArmBack = 15;
        pose.Head = 10 * hop;
        return pose;
    }

    private BodyPose Slump(Puppet puppet, float s)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        // Eases out: at s = 0.5 the slump is already 0.75 done.
        var e = 1 - (1 - s) * (1 - s);
        pose.Torso = -25 * e;
        pose.Head = -28 * e;
        pose.Hips.Y -= 0.4f * e;
        pose.PlantFeet(sheet, new Vector2(0.28f, MoveClips.AnkleHeight), new Vector2(-0.3f, MoveClips.AnkleHeight));
        pose.UpperArmFront = 20 * e;
        pose.UpperArmBack = 15 * e;
        pose.LowerArmFront = pose.LowerArmBack = 5;
        return pose;
    }

    public AnimatorController Controller(Puppet puppet)
    {
        var controller = new AnimatorController();
        controller.AddParameter(CharacterAnimationThrow.ThrowAngleParameter, ParameterType.Float, 0.5f);
        var layer = controller.AddLayer(StateClips.Base);
        layer.DefaultState = CharacterAnimation.IdleState;
        layer.Add(StateClips.Looping(PoseClip.Make(puppet, CharacterAnimation.IdleState, manner.IdlePeriod, ClipWrap.Loop, t => Idle(puppet, t), 16)));
        // One unit long and held at speed 0, so the time that code sets on this state is WindUp's
        // a itself.
        layer.Add(StateClips.Held(PoseClip.Make(puppet, CharacterAnimation.AimState, 1, ClipWrap.Once, a => WindUp(puppet, a), 8)));
        // The two clips are posed at aims 0.2 and 0.8 but sit at 0 and 1 on the blend, so the
        // extreme angles play these milder throws. The default of 0.5 mixes them evenly.
        var high = PoseClip.Make(puppet, ThrowHigh, 0.5f, ClipWrap.Once, t => Throw(puppet, t / 0.5f, 0.2f), 14);
        var low = PoseClip.Make(puppet, ThrowLow, 0.5f, ClipWrap.Once, t => Throw(puppet, t / 0.5f, 0.8f), 14);
        var toss = new AnimatorState(CharacterAnimationThrow.ThrowState)
        {
            Blend = [new BlendChild(high, 0), new BlendChild(low, 1)],
            BlendParameter = CharacterAnimationThrow.ThrowAngleParameter,
        };
        toss.To(new AnimatorTransition(CharacterAnimation.IdleState) { HasExitTime = true, ExitTime = 1, Duration = 0.25f });
        layer.Add(toss);
        layer.Add(StateClips.Then(PoseClip.Make(puppet, CharacterAnimation.StartLevelState, 1.4f, ClipWrap.Once, t => Stretch(puppet, t / 1.4f)), CharacterAnimation.IdleState));
        layer.Add(StateClips.Then(PoseClip.Make(puppet, Cheer, 0.8f, ClipWrap.Once, t => Skip(puppet, t / 0.8f)), CharacterAnimation.IdleState));
        layer.Add(StateClips.Looping(PoseClip.Make(puppet, Win, 0.6f, ClipWrap.Loop, t => Skip(puppet, t / 0.6f))));
        // No transition leads out, and ClampForever holds the last pose, so the figure stays
        // slumped.
        layer.Add(new AnimatorState(Lose, PoseClip.Make(puppet, Lose, 1.2f, ClipWrap.ClampForever, t => Slump(puppet, t / 1.2f))));
        return controller;
    }
}
