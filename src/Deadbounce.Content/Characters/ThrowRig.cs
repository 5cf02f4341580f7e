using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>A throwing character as drawn: its puppet and what it throws, held against the front hand while it aims.</summary>
/// <param name="InHand">The projectile's centre from the front wrist.</param>
/// <param name="FirePoint">Where the hand lets go, in the character: above and ahead of the shoulders.</param>
public sealed record ThrowRig(RigSheet Sheet, string Projectile, Vector2 InHand, Vector3 FirePoint)
{
    public string ProjectileSprite => Sheet.SpriteFolder + "/" + Projectile;

    /// <summary>The skeleton every throwing character is drawn on, soles on the drawing's line 498.</summary>
    public static RigSheet Skeleton(string folder) => new(folder, 498, 202,
    [
        new("UpperArmBack", 146, 214, "Torso"), new("LowerArmBack", 146, 280, "UpperArmBack"), new("HandBack", 146, 348, "LowerArmBack"),
        new("UpperLegBack", 178, 330, "Torso"), new("LowerLegBack", 178, 400, "UpperLegBack"), new("FootBack", 178, 468, "LowerLegBack"),
        new("Torso", 202, 322, null),
        new("UpperLegFront", 226, 330, "Torso"), new("LowerLegFront", 226, 400, "UpperLegFront"), new("FootFront", 226, 468, "LowerLegFront"),
        new("Head", 202, 190, "Torso"),
        new("UpperArmFront", 258, 214, "Torso"), new("LowerArmFront", 258, 280, "UpperArmFront"), new("HandFront", 258, 348, "LowerArmFront"),
    ]);
}
