using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>Bree, the ball thrower: a sporty kid in a sunny jersey who bounces on her toes and lobs a bouncing ball.</summary>
public static class Thrower
{
    public const string Name = "Thrower";

    public static readonly CharacterCard Card = new(Name, "Bree", "#FFB83A", Bullets.Ball.path);

    public static readonly ThrowRig Rig = new(ThrowRig.Skeleton("Figures/" + Name), "Ball", new Vector2(0.28f, -0.36f), new Vector3(0.6f, 3.6f, 0));

    public static readonly Manner Manner = new(IdlePeriod: 2.4f, Sway: 1.5f, Bob: 0.04f, Crouch: 0.08f, Kick: 1, StanceFront: 0.3f, StanceBack: 0.28f, HeadTilt: 0);

    public const string Path = Game.Play.Characters.Character.ResourceFolder + Name;

    public static string ProjectileSprite => Rig.ProjectileSprite;

    public static Vector3 FirePoint => Rig.FirePoint;

    public static void Register() => ThrowCharacter.Register(Card, Rig, Manner, throwSound: "throw");
}
