using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>
/// How a gun character's hands hold its gun: at the low ready the near fist is on the fore-grip in front of the
/// belly, the muzzle tipped down, and the far hand on the grip where the gun's shape puts it. Each hand turns with
/// the gun, so the gun that follows the hands sits true in both.
/// </summary>
public sealed class GunHold(GunRig rig)
{
    public const float LowReady = -28;

    public void LowAndReady(Puppet puppet, ref BodyPose pose, float lift) =>
        Hold(puppet, ref pose, pose.Hips + new Vector2(0.52f, 0.42f + lift), LowReady + 40 * lift);

    /// <summary>Both hands on a gun whose origin is at <paramref name="gun"/>, turned <paramref name="degrees"/> from level.</summary>
    public void At(Puppet puppet, ref BodyPose pose, Vector2 gun, float degrees)
    {
        var front = gun + Rotate(rig.ForegripWrist, degrees);
        Hold(puppet, ref pose, front, degrees);
    }

    private void Hold(Puppet puppet, ref BodyPose pose, Vector2 frontWrist, float degrees)
    {
        var sheet = puppet.Sheet;
        var gun = frontWrist - Rotate(rig.ForegripWrist, degrees);
        var backWrist = gun + Rotate(rig.GripWrist, degrees);
        pose.ReachHands(sheet, frontWrist, backWrist);
        pose.HandFront = degrees - (pose.Torso + pose.UpperArmFront + pose.LowerArmFront);
        pose.HandBack = degrees - (pose.Torso + pose.UpperArmBack + pose.LowerArmBack);
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * MathF.PI / 180);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
