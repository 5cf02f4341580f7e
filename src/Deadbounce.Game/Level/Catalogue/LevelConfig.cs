namespace Deadbounce.Game.Level.Catalogue;

/// <summary>The level chosen in the menu, carried into the game scene.</summary>
public static class LevelConfig
{
    /// <summary>−1: no level chosen, a fresh start.</summary>
    public static int levelId = -1;

    /// <summary>True only when the same level is replayed.</summary>
    public static bool reload;

    static LevelConfig() => Engine.Scenes.Runtime.OnReset(Reset);

    public static void Reset()
    {
        levelId = -1;
        reload = false;
    }
}
