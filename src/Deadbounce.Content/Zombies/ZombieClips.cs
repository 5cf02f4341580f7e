using Deadbounce.Engine.Animation;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// The puppet's clips: a swaying, breathing idle; the climb out of a spawn door; the body turn toward a passing bullet;
/// and a flinch for each side a blast comes from.
/// </summary>
public static class ZombieClips
{
    private const string Torso = "Torso";
    private const string Head = "Torso/Head";
    private const string FrontArm = "Torso/UpperArmFront";
    private const string BackArm = "Torso/UpperArmBack";

    public static Clip[] All(ZombieKind kind)
    {
        var hips = kind.hipHeight;
        return
        [
            Idle(kind),
            Spawn(hips),
            Rotate(),
            Flinch("bomb_front_close", 14, 0.5f, hips),
            Flinch("bomb_front_far", 6, 0.4f, hips),
            Flinch("bomb_back_close", -14, 0.5f, hips),
            Flinch("bomb_back_far", -6, 0.4f, hips),
            Flinch("bomb_top", 0, 0.5f, hips, crouch: 0.35f),
            Flinch("bomb_bottom", 0, 0.4f, hips, crouch: -0.2f),
        ];
    }

    /// <summary>
    /// One sway of the kind's tempo: the torso rocks and breathes (a belly swelling sideways as it settles), the head
    /// lolls behind it and the arms dangle out of step.
    /// </summary>
    public static Clip Idle(ZombieKind kind)
    {
        var period = kind.idlePeriod;
        var clip = new Clip(Zombie.idleClip, ClipWrap.Loop);
        clip.Add(Torso, ClipProperty.RotationZ, Wave(period, kind.idleSway, 0));
        clip.Add(Torso, ClipProperty.ScaleY, Wave(period, kind.idleBreath, 0.25f, 1));
        if (kind.idleBelly > 0)
            clip.Add(Torso, ClipProperty.ScaleX, Wave(period, kind.idleBelly, 0.75f, 1));
        clip.Add(Head, ClipProperty.RotationZ, Wave(period, kind.idleLoll, 0.2f));
        clip.Add(FrontArm, ClipProperty.RotationZ, Wave(period, 9 * kind.idleArms, 0.5f, 20));
        clip.Add(BackArm, ClipProperty.RotationZ, Wave(period, 7 * kind.idleArms, 0.1f, 25));
        return clip;
    }

    /// <summary>Rising out of the ground behind a spawn door, with a lurch at the end.</summary>
    public static Clip Spawn(float hips)
    {
        var clip = new Clip(Zombie.spawnClip);
        clip.Add(Torso, ClipProperty.PositionY, new Curve(new Keyframe(0, hips - 4.98f), new Keyframe(0.7f, hips + 0.12f), new Keyframe(0.85f, hips)));
        clip.Add(Torso, ClipProperty.RotationZ, new Curve(new Keyframe(0, -12), new Keyframe(0.6f, 6), new Keyframe(0.85f, 0)));
        return clip;
    }

    /// <summary>The body turned toward a bullet: from leaning back at its start to leaning in at its end.</summary>
    public static Clip Rotate()
    {
        var clip = new Clip(Zombie.rotateClip);
        clip.Add(Torso, ClipProperty.RotationZ, Curve.Linear(0, 8, 1, -8));
        clip.Add(Head, ClipProperty.RotationZ, Curve.Linear(0, 6, 1, -6));
        return clip;
    }

    private static Clip Flinch(string name, float lean, float seconds, float hips, float crouch = 0)
    {
        var clip = new Clip(name);
        clip.Add(Torso, ClipProperty.RotationZ, new Curve(new Keyframe(0, 0), new Keyframe(seconds * 0.25f, lean), new Keyframe(seconds, 0)));
        clip.Add(Torso, ClipProperty.PositionY, new Curve(new Keyframe(0, hips), new Keyframe(seconds * 0.25f, hips - crouch), new Keyframe(seconds, hips)));
        clip.Add(FrontArm, ClipProperty.RotationZ, new Curve(new Keyframe(0, 20), new Keyframe(seconds * 0.25f, 60), new Keyframe(seconds, 20)));
        return clip;
    }

    /// <summary>A looping wave of the amplitude about its centre, starting a fraction of a cycle in.</summary>
    private static Curve Wave(float period, float amplitude, float phase, float centre = 0)
    {
        var curve = new Curve { preWrap = CurveWrap.Loop, postWrap = CurveWrap.Loop };
        for (var i = 0; i <= 8; i++)
        {
            var t = period * i / 8;
            curve.AddKey(t, centre + amplitude * MathF.Sin((i / 8f + phase) * MathF.Tau));
        }
        for (var i = 0; i < curve.Count; i++)
            curve.SmoothTangents(i);
        return curve;
    }
}
