using System.Numerics;

namespace Deadbounce.Content.Zombies;

/// <summary>The three holiday hats a zombie may wear on its head, by picture and where each sits from the head's pivot.</summary>
public sealed record ZombieHats(string halloween, string christmas, string easter, Vector2 offset)
{
    public const string directory = "Figures/Hats/";

    public static readonly ZombieHats standard = new(directory + "Halloween", directory + "Christmas", directory + "Easter", new Vector2(0, 1.5f));
}
