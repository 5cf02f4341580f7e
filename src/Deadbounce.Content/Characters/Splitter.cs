using System.Numerics;

namespace Deadbounce.Content.Characters;

/// <summary>Dot, the splitter: a wiry inventor in goggles and a lab coat, jittery on her feet, whose ray gun fires a shot that splits.</summary>
public static class Splitter
{
    public const string Name = "Splitter";

    public static readonly CharacterCard Card = new(Name, "Dot", "#5CF2E0", Bullets.SplitShot.path);

    public static readonly GunRig Rig = GunRig.Standard("Figures/" + Name, muzzleOffset: 1.24f);

    public static readonly Manner Manner = new(IdlePeriod: 1.8f, Sway: 2, Bob: 0.025f, Crouch: 0.04f, Kick: 0.7f, StanceFront: 0.3f, StanceBack: 0.26f, HeadTilt: 5);

    public const string Path = Game.Play.Characters.Character.ResourceFolder + Name;

    public static Vector3 FirePoint => Rig.FirePoint;

    public static void Register() => GunCharacter.Register(Card, Rig, Manner, shotSound: "shot_split");
}
