using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>Duke, the spread gunner: a big bearded trucker in a green cap and plaid who plants his boots wide and fires a fan.</summary>
public static class Blaster
{
    public const string Name = "Blaster";

    public static readonly CharacterCard Card = new(Name, "Duke", "#4FA05A", Bullets.SpreadShot.path);

    public static readonly GunRig Rig = GunRig.Standard("Figures/" + Name, muzzleOffset: 1.42f);

    public static readonly Manner Manner = new(IdlePeriod: 3.2f, Sway: 2.5f, Bob: 0.03f, Crouch: 0.1f, Kick: 1.5f, StanceFront: 0.4f, StanceBack: 0.36f, HeadTilt: -2);

    public const string Path = Game.Play.Characters.Character.ResourceFolder + Name;

    public static Vector3 FirePoint => Rig.FirePoint;

    public static void Register() => GunCharacter.Register(Card, Rig, Manner, shotSound: "shot_spread");
}
