using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Content.Characters;

/// <summary>
/// A whole-body pose of a puppet: where the torso's joint (the hips) sits and how it leans, how each bone turns
/// from its drawn pose, and the breath in the chest. Every clip is written as poses over time, so that each
/// keys every bone and none inherits another's leftovers.
/// </summary>
public struct BodyPose
{
    public Vector2 Hips;
    public float Torso;
    public float Breath;
    public float Head;
    public float UpperArmFront, LowerArmFront, HandFront;
    public float UpperArmBack, LowerArmBack, HandBack;
    public float UpperLegFront, LowerLegFront, FootFront;
    public float UpperLegBack, LowerLegBack, FootBack;

    public static BodyPose Standing(RigSheet sheet) => new() { Hips = sheet.Joint("Torso").XY(), Breath = 1 };

    /// <summary>Bends both legs so that the feet land on these points (the ankles, in the puppet's space), soles kept flat.</summary>
    public void PlantFeet(RigSheet sheet, Vector2 front, Vector2 back, float frontToe = 0, float backToe = 0)
    {
        (UpperLegFront, LowerLegFront) = Reach(sheet, "UpperLegFront", "LowerLegFront", "FootFront", front, bendForward: true);
        (UpperLegBack, LowerLegBack) = Reach(sheet, "UpperLegBack", "LowerLegBack", "FootBack", back, bendForward: true);
        FootFront = -(Torso + UpperLegFront + LowerLegFront) + frontToe;
        FootBack = -(Torso + UpperLegBack + LowerLegBack) + backToe;
    }

    /// <summary>Bends both arms so that the wrists reach these points, elbows back.</summary>
    public void ReachHands(RigSheet sheet, Vector2 front, Vector2 back, float frontHand = 0, float backHand = 0)
    {
        (UpperArmFront, LowerArmFront) = Reach(sheet, "UpperArmFront", "LowerArmFront", "HandFront", front, bendForward: false);
        (UpperArmBack, LowerArmBack) = Reach(sheet, "UpperArmBack", "LowerArmBack", "HandBack", back, bendForward: false);
        HandFront = frontHand;
        HandBack = backHand;
    }

    /// <summary>A limb's joint in the puppet's space, carried by the torso's place and lean.</summary>
    public readonly Vector2 OnTorso(RigSheet sheet, string part)
    {
        var local = (sheet.Joint(part) - sheet.Joint("Torso")).XY();
        local.Y *= part.Contains("Arm", StringComparison.Ordinal) || part == "Head" ? Breath : 1;
        var (s, c) = MathF.SinCos(Torso * MathF.PI / 180);
        return Hips + new Vector2(local.X * c - local.Y * s, local.X * s + local.Y * c);
    }

    private readonly (float, float) Reach(RigSheet sheet, string upper, string lower, string end, Vector2 target, bool bendForward)
    {
        var root = OnTorso(sheet, upper);
        var (u, l) = Limb.Reach(root, target, sheet.Length(upper, lower), sheet.Length(lower, end), bendForward);
        // Limb angles are from straight down in the puppet's space; the bone turns within the leaning torso.
        return (u - Torso, l);
    }
}
