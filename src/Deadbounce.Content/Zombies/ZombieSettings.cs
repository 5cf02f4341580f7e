using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;

namespace Deadbounce.Content.Zombies;

/// <summary>The zombie goals, spawn collections and spawn weights that level sources name.</summary>
public static class ZombieSettings
{
    public const string WalkerGoal = ZombieGoalSettings.goalsDirectory + "Walker";
    public const string BasicCollection = ZombieCollection.collectionsDirectory + "Basic";
    public const string DefaultWeights = SpawnWeights.weightsDirectory + "Default";
    public const string WalkerPicture = "Interface/Goals/Walker";

    public static void Register()
    {
        Assets.Register(WalkerGoal, static () => new ZombieGoalSettings
        {
            zombie = Assets.Load<Template>(WalkerZombie.path),
            displayName = "Walker",
            image = WalkerPicture,
            sprite = WalkerPicture,
            largeSprite = WalkerPicture,
            color = Color.FromHex("#7BC950"),
        });
        Assets.Register(BasicCollection, static () => new ZombieCollection
        {
            displayColor = Color.FromHex("#7BC950"),
            zombies = [Assets.Load<Template>(WalkerZombie.path)!],
        });
        Assets.Register(DefaultWeights, static () => new SpawnWeights());
    }
}
