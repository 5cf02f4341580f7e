/*
 * Keeps a level catalogue in memory, filled through its lists or the two With helpers. Load and
 * Save touch no file; Load only notes how it was called.
 */
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Tests.Meta.Support;

/// <summary>A small catalogue: map levels, single levels with set stars, gates and friends.</summary>
internal sealed class FakeCatalogue : ILevelCatalogue
{
    public float version { get; set; } = 1;

    public List<FakeLevel> levels { get; } = [];

    public List<FakeLevel> singles { get; } = [];

    public List<FakeFriend> friends { get; } = [];

    public HashSet<int> gates { get; } = [];

    public int loads { get; private set; }

    /// <summary>
    /// Null until Load has run.
    /// </summary>
    public bool? loadedAsFirstRun { get; private set; }

    public int stars => levels.Sum(l => l.stars) + singles.Sum(l => l.stars);

    public string defaultUserImage => "user";

    public IReadOnlyList<ICatalogueLevel> singleLevels => singles;

    public IReadOnlyList<ICatalogueFriend> defaultFriends => friends;

    /// <summary>
    /// Ids count up from firstId and indexes from 0: a count of 3 gives levels 100, 101 and 102
    /// with indexes 0, 1 and 2.
    /// </summary>
    public static FakeCatalogue WithMapLevels(int count, int firstId = 100)
    {
        var catalogue = new FakeCatalogue();
        for (var i = 0; i < count; i++)
            catalogue.levels.Add(new FakeLevel(firstId + i, i));
        return catalogue;
    }

    /// <summary>
    /// One level per star count, with ids from 500 and index -1. Call it once per catalogue, as a
    /// second call would use the same ids again.
    /// </summary>
    public FakeCatalogue WithSingles(params int[] stars)
    {
        for (var i = 0; i < stars.Length; i++)
            singles.Add(new FakeLevel(500 + i, -1) { stars = stars[i] });
        return this;
    }

    public void Load(SaveFile mainFile, bool firstRun)
    {
        loads++;
        loadedAsFirstRun = firstRun;
    }

    public void Save()
    {
    }

    /// <summary>
    /// Map levels are searched first and win over a single level with the same id; an unknown id
    /// gives null.
    /// </summary>
    public ICatalogueLevel? GetLevel(int id) => (ICatalogueLevel?)levels.Find(l => l.levelId == id) ?? singles.Find(l => l.levelId == id);

    public bool HasGate(int level) => gates.Contains(level);
}
