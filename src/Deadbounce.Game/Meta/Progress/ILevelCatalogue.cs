using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Progress;

/// <summary>What the progress model needs of the level catalogue: its version, its levels by id, gates, friends and scores.</summary>
public interface ILevelCatalogue
{
    float version { get; }

    /// <summary>Total stars of the map and single levels.</summary>
    int stars { get; }

    string defaultUserImage { get; }

    /// <summary>The single levels outside the map, in catalogue order.</summary>
    IReadOnlyList<ICatalogueLevel> singleLevels { get; }

    IReadOnlyList<ICatalogueFriend> defaultFriends { get; }

    /// <summary>Picks the level group from the main save file and opens the saved scores.</summary>
    void Load(SaveFile mainFile, bool firstRun);

    /// <summary>Writes the score file.</summary>
    void Save();

    ICatalogueLevel? GetLevel(int id);

    /// <summary>Whether a gate guards the map level of that number.</summary>
    bool HasGate(int level);
}
