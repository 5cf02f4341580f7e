using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Content.Characters;

/// <summary>
/// A gun character's states, shaped by its rig and its manner: an idle that breathes and shifts its weight with
/// the gun at the low ready, an aim that leans into the shot from straight up to straight down, a recoil that
/// jolts the body back, a swagger at the start, a fist pump, a victory bounce and a slump at a loss.
/// </summary>
public sealed class GunClips(GunRig rig, Manner manner)
{
    public const string Cheer = "Cheer";
    public const string Win = "Win";
    public const string Lose = "Lose";

    private readonly GunHold _hold = new(rig);

    /// <summary>How the hands carry the gun on a walk.</summary>
    public MoveClips.Hold Carry => _hold.LowAndReady;

    public BodyPose Idle(Puppet puppet, float t)
    {
        var sheet = puppet.Sheet;
        var breath = MathF.Sin(2 * MathF.PI * t / manner.IdlePeriod);
        var sway = MathF.Sin(2 * MathF.PI * t / manner.IdlePeriod + 0.8f);
        var pose = BodyPose.Standing(sheet);
        pose.Breath = 1 + 0.015f * breath;
        pose.Torso = manner.Sway * sway;
        pose.Hips.X += 0.03f * sway;
        pose.Hips.Y -= manner.Crouch + manner.Bob * breath;
        pose.Head = -2 * breath + manner.HeadTilt;
        pose.PlantFeet(sheet, new Vector2(manner.StanceFront, MoveClips.AnkleHeight), new Vector2(-manner.StanceBack, MoveClips.AnkleHeight));
        _hold.LowAndReady(puppet, ref pose, 0.03f * breath);
        return pose;
    }

    /// <summary>
    /// Normalised time 0 aims straight up, 0.5 level, 1 straight down. The hips stay where they stand, so that the
    /// gun's aimed place stays within both arms' reach; the body leans into the aim and the feet brace.
    /// </summary>
    private BodyPose Aim(Puppet puppet, float a)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        pose.Torso = 4 - 8 * a;
        pose.Head = manner.HeadTilt;
        pose.PlantFeet(sheet, new Vector2(manner.StanceFront + 0.06f, MoveClips.AnkleHeight), new Vector2(-manner.StanceBack - 0.04f, MoveClips.AnkleHeight));
        _hold.At(puppet, ref pose, sheet.Joint("Torso").XY() + rig.AimedGun, 90 - 180 * a);
        return pose;
    }

    private BodyPose Recoil(Puppet puppet, float s)
    {
        var pose = Aim(puppet, 0.5f);
        var kick = (s < 0.15f ? s / 0.15f : MathF.Exp(-(s - 0.15f) * 5)) * manner.Kick;
        pose.Torso += 8 * kick;
        pose.Head += 6 * kick;
        pose.Hips.Y -= 0.04f * kick;
        pose.PlantFeet(puppet.Sheet, new Vector2(manner.StanceFront + 0.06f, MoveClips.AnkleHeight), new Vector2(-manner.StanceBack - 0.04f, MoveClips.AnkleHeight));
        return pose;
    }

    private BodyPose Swagger(Puppet puppet, float s)
    {
        var pose = Idle(puppet, s * manner.IdlePeriod);
        var hop = MathF.Max(0, MathF.Sin(MathF.PI * Math.Clamp((s - 0.4f) / 0.35f, 0, 1)));
        pose.Hips.Y += 0.25f * hop - 0.15f * MathF.Sin(MathF.PI * Math.Clamp(s / 0.4f, 0, 1));
        pose.Head = -12 * MathF.Sin(MathF.PI * Math.Clamp((s - 0.75f) / 0.25f, 0, 1));
        var up = MathF.Sin(MathF.PI * s);
        _hold.LowAndReady(puppet, ref pose, 0.35f * up);
        return pose;
    }

    private BodyPose FistPump(Puppet puppet, float s)
    {
        var sheet = puppet.Sheet;
        var pose = Idle(puppet, 0);
        var pump = MathF.Abs(MathF.Sin(3 * MathF.PI * s)) * (1 - s * 0.5f);
        pose.Hips.Y -= 0.08f * pump;
        pose.Torso = 4 * pump;
        pose.Head = 10 * pump;
        // The gun punched up at the sky and back down.
        _hold.At(puppet, ref pose, pose.OnTorso(sheet, "UpperArmFront") + new Vector2(0.1f, -0.3f + 0.8f * pump), 10 + 60 * pump);
        return pose;
    }

    private BodyPose Bounce(Puppet puppet, float s)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        var hop = MathF.Abs(MathF.Sin(2 * MathF.PI * s));
        pose.Hips.Y += 0.35f * hop - 0.1f;
        pose.Breath = 1 + 0.04f * hop;
        pose.Torso = 6 * MathF.Sin(2 * MathF.PI * s);
        pose.Head = 8 * MathF.Sin(4 * MathF.PI * s);
        pose.PlantFeet(sheet, new Vector2(0.3f, MoveClips.AnkleHeight + 0.35f * hop), new Vector2(-0.26f, MoveClips.AnkleHeight + 0.3f * hop), 10 * hop, 10 * hop);
        _hold.At(puppet, ref pose, pose.OnTorso(sheet, "UpperArmFront") + new Vector2(-0.1f, 0.55f + 0.1f * hop), 75);
        return pose;
    }

    private BodyPose Slump(Puppet puppet, float s)
    {
        var sheet = puppet.Sheet;
        var pose = BodyPose.Standing(sheet);
        var e = 1 - (1 - s) * (1 - s);
        pose.Torso = -22 * e;
        pose.Head = -25 * e;
        pose.Hips.Y -= 0.35f * e;
        pose.Breath = 1 - 0.03f * e;
        pose.PlantFeet(sheet, new Vector2(0.3f, MoveClips.AnkleHeight), new Vector2(-0.3f, MoveClips.AnkleHeight));
        // The gun hangs from limp hands, muzzle to the ground.
        _hold.At(puppet, ref pose, pose.OnTorso(sheet, "UpperArmFront") + new Vector2(0.05f, -1.2f), -70 * e - 20);
        return pose;
    }

    public AnimatorController Controller(Puppet puppet)
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer(StateClips.Base);
        layer.DefaultState = CharacterAnimation.IdleState;
        layer.Add(StateClips.Looping(PoseClip.Make(puppet, CharacterAnimation.IdleState, manner.IdlePeriod, ClipWrap.Loop, t => Idle(puppet, t))));
        layer.Add(StateClips.Held(PoseClip.Make(puppet, CharacterAnimation.AimState, 1, ClipWrap.Once, a => Aim(puppet, a), 8)));
        layer.Add(StateClips.Then(PoseClip.Make(puppet, CharacterAnimationWeapon.RecoilState, 0.35f, ClipWrap.Once, t => Recoil(puppet, t / 0.35f)), CharacterAnimation.IdleState, 0.25f));
        layer.Add(StateClips.Then(PoseClip.Make(puppet, CharacterAnimation.StartLevelState, 1.2f, ClipWrap.Once, t => Swagger(puppet, t / 1.2f)), CharacterAnimation.IdleState));
        layer.Add(StateClips.Then(PoseClip.Make(puppet, Cheer, 0.9f, ClipWrap.Once, t => FistPump(puppet, t / 0.9f)), CharacterAnimation.IdleState));
        layer.Add(StateClips.Looping(PoseClip.Make(puppet, Win, 0.7f, ClipWrap.Loop, t => Bounce(puppet, t / 0.7f))));
        layer.Add(new AnimatorState(Lose, PoseClip.Make(puppet, Lose, 1.2f, ClipWrap.ClampForever, t => Slump(puppet, t / 1.2f))));
        return controller;
    }
}
