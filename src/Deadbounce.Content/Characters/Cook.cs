using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>Flo, the cook: a diner cook in a tall white hat and apron, who hurls lit bottles of hot sauce that burst into flames.</summary>
public static class Cook
{
    public const string Name = "Cook";

    public static readonly CharacterCard Card = new(Name, "Flo", "#F2503E", Bullets.FireBottle.path);

    public static readonly ThrowRig Rig = new(ThrowRig.Skeleton("Figures/" + Name), "Bottle", new Vector2(0.26f, -0.34f), new Vector3(0.6f, 3.6f, 0));

    public static readonly Manner Manner = new(IdlePeriod: 2.2f, Sway: 2.5f, Bob: 0.03f, Crouch: 0.08f, Kick: 1.2f, StanceFront: 0.32f, StanceBack: 0.3f, HeadTilt: -3);

    public const string Path = Game.Play.Characters.Character.ResourceFolder + Name;

    public static string ProjectileSprite => Rig.ProjectileSprite;

    public static Vector3 FirePoint => Rig.FirePoint;

    public static void Register() => ThrowCharacter.Register(Card, Rig, Manner, throwSound: "throw_bottle");
}
