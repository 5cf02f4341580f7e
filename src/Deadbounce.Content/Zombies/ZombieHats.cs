using System.Numerics;

namespace Deadbounce.Content.Zombies;

/// <summary>
/// The three holiday hats a zombie may wear on its head, by picture, and how they sit on this kind's head: where the
/// crown is from the head's pivot, how large the hat is drawn and how far it tips forward (degrees, clockwise).
/// </summary>
public sealed record ZombieHats(string halloween, string christmas, string easter, Vector2 offset, float scale = 1, float tilt = 0)
{
    public const string directory = "Figures/Hats/";

    public static readonly ZombieHats standard = new(directory + "Halloween", directory + "Christmas", directory + "Easter", new Vector2(0, 1.5f));

    /// <summary>The standard hats placed on another head.</summary>
    public static ZombieHats On(Vector2 crown, float scale = 1, float tilt = 0) => standard with { offset = crown, scale = scale, tilt = tilt };
}
