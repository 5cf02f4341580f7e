using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Content.Characters;

/// <summary>
/// A gun character as drawn: its puppet, and its gun drawn apart from the body. The gun's origin lies on the
/// barrel's axis with the muzzle <see cref="MuzzleOffset"/> ahead; the far hand takes its grip and the near fist
/// its fore-grip, each wrist a little above the point it holds.
/// </summary>
/// <param name="GripWrist">Where the far hand's wrist sits on the gun, from its origin.</param>
/// <param name="ForegripWrist">Where the near fist's wrist sits on the gun, from its origin.</param>
/// <param name="AimedGun">The gun's origin while aiming, from the torso's joint: there both hands reach their grips at every aim.</param>
/// <param name="Ejector">Where spent cells leave the gun, from its origin.</param>
public sealed record GunRig(RigSheet Sheet, float MuzzleOffset, Vector2 GripWrist, Vector2 ForegripWrist, Vector2 AimedGun, Vector2 Ejector)
{
    public string GunSprite => Sheet.SpriteFolder + "/Gun";

    public string MuzzleSprite => Sheet.SpriteFolder + "/Muzzle";

    /// <summary>The gun's aimed origin in the character: in front of the chest.</summary>
    public Vector3 FirePoint => (Sheet.Joint("Torso").XY() + AimedGun).WithZ(0);

    /// <summary>
    /// The skeleton every gun character is drawn on, soles on the drawing's line 498: both hands reach a gun held
    /// 0.78 ahead of the hips and 0.72 above them at every aim, when its grips are where the gunner's are.
    /// </summary>
    public static RigSheet Skeleton(string folder) => new(folder, 498, 202,
    [
        new("UpperArmBack", 158, 214, "Torso"), new("LowerArmBack", 158, 284, "UpperArmBack"), new("HandBack", 158, 354, "LowerArmBack"),
        new("UpperLegBack", 178, 326, "Torso"), new("LowerLegBack", 178, 398, "UpperLegBack"), new("FootBack", 178, 468, "LowerLegBack"),
        new("Torso", 202, 322, null),
        new("UpperLegFront", 226, 326, "Torso"), new("LowerLegFront", 226, 398, "UpperLegFront"), new("FootFront", 226, 468, "LowerLegFront"),
        new("Head", 202, 190, "Torso"),
        new("UpperArmFront", 258, 214, "Torso"), new("LowerArmFront", 258, 284, "UpperArmFront"), new("HandFront", 258, 354, "LowerArmFront"),
    ]);

    /// <summary>A gun whose grips are drawn where the gunner's are, 0.24 and 0.22 below the barrel, the fore-grip 0.50 ahead.</summary>
    public static GunRig Standard(string folder, float muzzleOffset) =>
        new(Skeleton(folder), muzzleOffset, new Vector2(0, -0.24f + 0.16f), new Vector2(0.50f, -0.22f + 0.12f), new Vector2(0.78f, 0.72f), new Vector2(0.2f, 0.1f));
}
