using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>
/// The gunner as drawn: red cap and jacket, jeans, soles on the drawing's line 498. The gun is drawn apart from
/// the body: its origin lies on the barrel's axis with the muzzle 1.30 ahead; the far hand takes its grip and the
/// near fist its fore-grip, each wrist a little above the point it holds.
/// </summary>
public static class GunnerRig
{
    public const string Folder = "Figures/Gunner";
    public const string GunSprite = Folder + "/Gun";
    public const string MuzzleSprite = Folder + "/Muzzle";

    public static readonly RigSheet Sheet = new(Folder, 498, 202,
    [
        new("UpperArmBack", 158, 214, "Torso"), new("LowerArmBack", 158, 284, "UpperArmBack"), new("HandBack", 158, 354, "LowerArmBack"),
        new("UpperLegBack", 178, 326, "Torso"), new("LowerLegBack", 178, 398, "UpperLegBack"), new("FootBack", 178, 468, "LowerLegBack"),
        new("Torso", 202, 322, null),
        new("UpperLegFront", 226, 326, "Torso"), new("LowerLegFront", 226, 398, "UpperLegFront"), new("FootFront", 226, 468, "LowerLegFront"),
        new("Head", 202, 190, "Torso"),
        new("UpperArmFront", 258, 214, "Torso"), new("LowerArmFront", 258, 284, "UpperArmFront"), new("HandFront", 258, 354, "LowerArmFront"),
    ]);

    public const float MuzzleOffset = 1.30f;

    /// <summary>Where the wrists sit on the gun, from its origin: the far hand's over the grip, the near fist's over the fore-grip.</summary>
    public static readonly Vector2 GripWrist = new(0, -0.24f + 0.16f);

    public static readonly Vector2 ForegripWrist = new(0.50f, -0.22f + 0.12f);

    /// <summary>The gun's origin while aiming, from the torso's joint: there both hands reach their grips at every aim.</summary>
    public static readonly Vector2 AimedGun = new(0.78f, 0.72f);
}
