/*
 * Puts the zombie content into the asset registry under string paths. Register walks
 * ZombieKinds.All, giving each kind its ragdoll and living templates and a goal, then adds the
 * spawn collections and one set of weights. The goal and collection factories look templates up by
 * kind.path, so they depend on the template registration made in the same call.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;

namespace Deadbounce.Content.Zombies;

/// <summary>The zombie templates, their goals, the spawn collections and the spawn weights that level sources name.</summary>
public static class ZombieSettings
{
    public const string goalsDirectory = ZombieGoalSettings.goalsDirectory;
    /// <summary>
    /// Must equal the walker's goalPath, which is built from the kind's name; renaming the kind
    /// without changing this literal would leave the constant pointing at an unregistered path.
    /// </summary>
    public const string WalkerGoal = goalsDirectory + "Walker";
    public const string BasicCollection = ZombieCollection.collectionsDirectory + "Basic";
    public const string RunnersCollection = ZombieCollection.collectionsDirectory + "Runners";
    public const string ArmouredCollection = ZombieCollection.collectionsDirectory + "Armoured";
    public const string MixedCollection = ZombieCollection.collectionsDirectory + "Mixed";
    public const string BloatersCollection = ZombieCollection.collectionsDirectory + "Bloaters";
    public const string StalkersCollection = ZombieCollection.collectionsDirectory + "Stalkers";
    public const string HordeCollection = ZombieCollection.collectionsDirectory + "Horde";
    public const string DefaultWeights = SpawnWeights.weightsDirectory + "Default";

    public static void Register()
    {
        foreach (var kind in ZombieKinds.All)
        {
            ZombieTemplate.Register(kind);
            // Each factory captures its own loop variable, so the Runner's goal loads
            // "Zombies/Runner" whenever it is run.
            Assets.Register(kind.goalPath, () => new ZombieGoalSettings
            {
                zombie = Assets.Load<Template>(kind.path),
                displayName = kind.name,
                image = kind.goalPicture,
                sprite = kind.goalPicture,
                largeSprite = kind.goalPicture,
                color = kind.color,
            });
        }
        // Argument order matters: Walker leads all seven collections, so each takes its #7BC950 as
        // display colour.
        Collection(BasicCollection, ZombieKinds.Walker);
        Collection(RunnersCollection, ZombieKinds.Walker, ZombieKinds.Runner);
        Collection(ArmouredCollection, ZombieKinds.Walker, ZombieKinds.Armoured);
        Collection(MixedCollection, ZombieKinds.Walker, ZombieKinds.Runner, ZombieKinds.Armoured);
        Collection(BloatersCollection, ZombieKinds.Walker, ZombieKinds.Bloater);
        Collection(StalkersCollection, ZombieKinds.Walker, ZombieKinds.Stalker);
        // Listed by hand, not taken from All: a new kind gets templates and a goal from the loop
        // but joins no collection until it is named here.
        Collection(HordeCollection, ZombieKinds.Walker, ZombieKinds.Runner, ZombieKinds.Armoured, ZombieKinds.Bloater, ZombieKinds.Stalker);
        Assets.Register(DefaultWeights, static () => new SpawnWeights());
    }

    /// <summary>A collection shows in the colour of its first kind.</summary>
    private static void Collection(string path, params ZombieKind[] kinds) =>
        Assets.Register(path, () => new ZombieCollection
        {
            displayColor = kinds[0].color,
            zombies = [.. kinds.Select(k => Assets.Load<Template>(k.path)!)],
        });
}
