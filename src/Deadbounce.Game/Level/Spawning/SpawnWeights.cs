using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>The curves that lean a spawner's choices towards hard cells and towards the kinds the goals still need.</summary>
public sealed class SpawnWeights : Asset
{
    public const string weightsDirectory = "SpawnSettings/";

    public Weight needed = new();
    public Weight total = new();
    public Weight difficultyBias = new();
    public Weight difficultyWeight = new();
    public Weight difficultyNeededBias = new();

    /// <summary>Extra zombies per reclaimed zombie.</summary>
    public float reclaimed;

    public static SpawnWeights? LoadWeights(string n) => string.IsNullOrEmpty(n) ? null : Assets.Load<SpawnWeights>(weightsDirectory + n);
}
