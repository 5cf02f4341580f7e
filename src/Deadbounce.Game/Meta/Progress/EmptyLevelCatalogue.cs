using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Progress;

/// <summary>Stands in when no catalogue is packaged, so that progress still loads and saves.</summary>
public sealed class EmptyLevelCatalogue : ILevelCatalogue
{
    public float version => 0;

    public int stars => 0;

    public string defaultUserImage => "";

    public IReadOnlyList<ICatalogueLevel> singleLevels => [];

    public IReadOnlyList<ICatalogueFriend> defaultFriends => [];

    public void Load(SaveFile mainFile, bool firstRun)
    {
    }

    public void Save()
    {
    }

    public ICatalogueLevel? GetLevel(int id) => null;

    public bool HasGate(int level) => false;
}
