using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// Everything that makes one zombie kind: its baked puppet and the parts' pivots in the drawing, the shapes the shot
/// meets, its colour, its tempo, its armour and its holiday hats. The living zombie and its ragdoll are both built
/// from this one description, so a new kind is a new entry and not a new zombie.
/// </summary>
public sealed record ZombieKind
{
    /// <summary>The template's name, which zombie goals match; also the last part of its resource paths.</summary>
    public required string name;

    /// <summary>The puppet's sprite folder under "Figures/".</summary>
    public required string figure;

    public required Color color;

    /// <summary>Each part back to front: its pivot in the drawing, its parent, and the ragdoll section it tears off with; armour has no section.</summary>
    public required ZombiePart[] parts;

    public required ZombieShapes shapes;

    /// <summary>
    /// The drawing's row that the parts and shapes are laid out from, in document units: the zombie's origin. The
    /// levels were balanced with every shape where this row puts it, so it stays, and the drawing is lowered instead.
    /// </summary>
    public float soleLine = 560;

    /// <summary>The row of the shoes' drawn underside, in document units; the drawing is lowered until it meets the floor.</summary>
    public float shoeLine = 500;

    /// <summary>Seconds of one idle sway; quick kinds twitch, heavy ones roll.</summary>
    public float idlePeriod = 2;

    /// <summary>Degrees the torso rocks in the idle.</summary>
    public float idleSway = 3;

    /// <summary>Degrees the head lolls in the idle.</summary>
    public float idleLoll = 6;

    /// <summary>How much the torso swells and settles with each breath of the idle, as a share of its height.</summary>
    public float idleBreath = 0.015f;

    /// <summary>How much a belly wobbles out sideways with the breath, as a share of its width; none for most kinds.</summary>
    public float idleBelly;

    /// <summary>How widely the dangling arms swing in the idle, against the walker's.</summary>
    public float idleArms = 1;

    /// <summary>Where the point numbers appear over it.</summary>
    public Vector3 pointsPosition = new(0, 5.6f, 0);

    /// <summary>The picture of its goal.</summary>
    public string goalPicture = "";

    /// <summary>The chance, one in this many, that a shot tears a limb or the head off the ragdoll.</summary>
    public int limbDetachOdds = 4;

    /// <summary>Holiday hats; a hat whose picture is not baked is left out.</summary>
    public ZombieHats hats = ZombieHats.standard;

    public string path => ZombieTemplate.directory + name;

    public string ragdollPath => path + "_Ragdoll";

    public string goalPath => ZombieSettings.goalsDirectory + name;

    /// <summary>How far the drawing is drawn under its shapes so that the shoes stand on the floor, in world units.</summary>
    public float drawnDrop => (soleLine - shoeLine) / 100;

    /// <summary>The height of the hips over the zombie's origin at rest.</summary>
    public float hipHeight => (soleLine - Part("Torso").y) / 100;

    public bool armoured => parts.Any(p => p.armour);

    public ZombiePart Part(string part) => Array.Find(parts, p => p.name == part) ?? throw new ArgumentException($"The {name} zombie has no part named {part}.");

    /// <summary>Drawing units to world units about the zombie's origin.</summary>
    public Vector3 Joint(float x, float y) => new((x - Part("Torso").x) / 100, (soleLine - y) / 100, 0);
}
