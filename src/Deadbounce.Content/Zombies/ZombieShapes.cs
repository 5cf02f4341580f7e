using System.Numerics;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// The collider sizes of a kind, in world units about each part's pivot, traced from its drawing: the head (a sphere,
/// or an upright capsule when it is taller than wide), the torso, the limbs along their bone, the hands and feet, and
/// the armour pieces.
/// </summary>
public sealed record ZombieShapes
{
    public required Vector2 headCentre;
    public required float headRadius;
    public float headHeight;
    public required float torsoCentre;
    public required float torsoRadius;
    public required float torsoHeight;
    public required float armRadius;
    public required float armLength;
    public required float legRadius;
    public required float legLength;
    public required float endRadius;

    /// <summary>Box sizes and centres of armour pieces by part name.</summary>
    public IReadOnlyDictionary<string, (Vector2 centre, Vector2 size)> armour = new Dictionary<string, (Vector2, Vector2)>();

    /// <summary>The capsule around the whole figure that takes the shot meant for its armour.</summary>
    public float shellRadius = 1;
}
