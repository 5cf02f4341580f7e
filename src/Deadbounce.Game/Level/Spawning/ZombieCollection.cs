/*
 * Loads a named set of zombie templates as an asset, and GetSpawner pairs that set with a list of
 * goals in a new ZombieCollectionSpawner, which makes the weighted choices.
 */
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>The zombie kinds a spawner may bring in.</summary>
public sealed class ZombieCollection : Asset
{
    public const string collectionsDirectory = "SpawnSettings/";

    public Color displayColor = Color.White;
    public Template[] zombies = [];

    public ZombieCollectionSpawner GetSpawner(ZombieGoal[] goals) => new(this, goals);

    public static ZombieCollection? LoadCollection(string n) => Assets.Load<ZombieCollection>(collectionsDirectory + n);
}
