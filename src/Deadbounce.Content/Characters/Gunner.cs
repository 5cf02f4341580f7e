using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>Rico, the ricochet gunner: red cap and jacket, jeans, a steady stance and a straight shot that bounces.</summary>
public static class Gunner
{
    public const string Name = "Gunner";

    public static readonly CharacterCard Card = new(Name, "Rico", "#E8513F", Bullets.RicochetBullet.path);

    public static readonly GunRig Rig = GunRig.Standard("Figures/" + Name, muzzleOffset: 1.30f);

    public static readonly Manner Manner = new(IdlePeriod: 2.4f, Sway: 1.5f, Bob: 0.02f, Crouch: 0.06f, Kick: 1, StanceFront: 0.34f, StanceBack: 0.3f, HeadTilt: 2);

    public const string Path = Game.Play.Characters.Character.ResourceFolder + Name;

    public static Vector3 FirePoint => Rig.FirePoint;

    public static void Register() => GunCharacter.Register(Card, Rig, Manner, shotSound: "bullet_fire");
}
