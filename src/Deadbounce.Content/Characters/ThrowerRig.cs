using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>The ball thrower as drawn: pink sweatband, ponytail, sunny jersey, green shorts, soles on the drawing's line 498; the ball held against the front hand.</summary>
public static class ThrowerRig
{
    public const string Folder = "Figures/Thrower";
    public const string BallSprite = Folder + "/Ball";

    public static readonly RigSheet Sheet = new(Folder, 498, 202,
    [
        new("UpperArmBack", 146, 214, "Torso"), new("LowerArmBack", 146, 280, "UpperArmBack"), new("HandBack", 146, 348, "LowerArmBack"),
        new("UpperLegBack", 178, 330, "Torso"), new("LowerLegBack", 178, 400, "UpperLegBack"), new("FootBack", 178, 468, "LowerLegBack"),
        new("Torso", 202, 322, null),
        new("UpperLegFront", 226, 330, "Torso"), new("LowerLegFront", 226, 400, "UpperLegFront"), new("FootFront", 226, 468, "LowerLegFront"),
        new("Head", 202, 190, "Torso"),
        new("UpperArmFront", 258, 214, "Torso"), new("LowerArmFront", 258, 280, "UpperArmFront"), new("HandFront", 258, 348, "LowerArmFront"),
    ]);

    /// <summary>The ball's centre from the front wrist.</summary>
    public static readonly Vector2 BallInHand = new(0.28f, -0.36f);
}
