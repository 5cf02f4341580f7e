namespace Deadbounce.Content.Characters;

/// <summary>
/// The baked walker puppet's fourteen parts, rigged as the characters are until their own drawings are baked:
/// a hip-pivoted torso carries head, arms and legs; the soles stand on the drawing's line 500.
/// </summary>
public static class StandInRig
{
    public static readonly RigSheet Sheet = new("Figures/Zombie", 500, 200,
    [
        new("UpperArmBack", 140, 212, "Torso"), new("LowerArmBack", 140, 284, "UpperArmBack"), new("HandBack", 140, 352, "LowerArmBack"),
        new("UpperLegBack", 176, 326, "Torso"), new("LowerLegBack", 176, 398, "UpperLegBack"), new("FootBack", 176, 470, "LowerLegBack"),
        new("Torso", 200, 322, null),
        new("UpperLegFront", 226, 326, "Torso"), new("LowerLegFront", 226, 398, "UpperLegFront"), new("FootFront", 226, 470, "LowerLegFront"),
        new("Head", 200, 186, "Torso"),
        new("UpperArmFront", 262, 212, "Torso"), new("LowerArmFront", 262, 284, "UpperArmFront"), new("HandFront", 262, 352, "LowerArmFront"),
    ]);
}
