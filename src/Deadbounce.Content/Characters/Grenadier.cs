using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>Nana, the grenadier: a granny in a cardigan and pearls with a white bun, who lobs a grenade like a bowling ball.</summary>
public static class Grenadier
{
    public const string Name = "Grenadier";

    public static readonly CharacterCard Card = new(Name, "Nana", "#8A5CC0", Bullets.Grenade.path);

    public static readonly ThrowRig Rig = new(ThrowRig.Skeleton("Figures/" + Name), "Grenade", new Vector2(0.26f, -0.34f), new Vector3(0.6f, 3.5f, 0));

    public static readonly Manner Manner = new(IdlePeriod: 3.4f, Sway: 1, Bob: 0.015f, Crouch: 0.1f, Kick: 0.8f, StanceFront: 0.26f, StanceBack: 0.24f, HeadTilt: 4);

    public const string Path = Game.Play.Characters.Character.ResourceFolder + Name;

    public static string ProjectileSprite => Rig.ProjectileSprite;

    public static Vector3 FirePoint => Rig.FirePoint;

    public static void Register() => ThrowCharacter.Register(Card, Rig, Manner, throwSound: "throw_grenade");
}
