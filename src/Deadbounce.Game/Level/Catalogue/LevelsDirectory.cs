/*
 * Holds the stored lists of levels, gates, friends and menu settings, and builds from them the
 * tables that answer lookups by id or name. Create only stores the lists; Load must run before
 * GetLevel, HasGate or LoadLevel can find anything. Load settles the level group first, because
 * that can swap entries of the ordered list, and then hands each level its scores and tables.
 * LoadLevel finds an entry by id and leaves the reading to LevelInfo.
 */
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Level.Catalogue;

/// <summary>
/// The level catalogue: the ordered levels of the map, the single (daily) levels, the gates and their test levels, the
/// built-in friends and the alternate level groups. Loaded once at start-up; answers score questions and loads levels.
/// </summary>
public sealed class LevelsDirectory : Asset, ILevelCatalogue
{
    public const string levelFilesPath = "LevelData/";
    public const string constructsPath = "Constructs/";
    public const string levelScoresName = "levelScores";
    public const string levelDirectoryPath = "LevelData/LevelsDirectory";
    public const string levelGroupKey = "levelGroup";
    public const string defaultGroup = "Default";

    /// <summary>
    /// The order matters: a level's position is its index and the key of its saved score. An
    /// alternate group writes its replacements into this array itself.
    /// </summary>
    public LevelInfo[] _levels = [];
    public LevelInfo[] _singleLevels = [];
    public GateInfo[] _gates = [];
    public DefaultFriend[] _defaultFriends = [];
    public string _defaultUserImage = "";
    public float _version;
    public AlternateLevelGroup[] _alternateLevelGroups = [];
    public ThemeMenuSettings[] _themeMenuSettings = [];
    public CharacterMenuSettings[] _characterMenuSettings = [];

    public LevelScores? scores;
    /// <summary>
    /// Ordered, single and gate levels share this one table, so their ids must differ across all
    /// three lists.
    /// </summary>
    public Dictionary<int, LevelInfo> organizedLevels = new();
    public Dictionary<int, GateInfo> organizedGates = new();
    public Dictionary<string, ThemeMenuSettings> organizedThemeMenuSettings = new();
    public Dictionary<string, CharacterMenuSettings> organizedCharacterMenuSettings = new();
    public string levelGroup = defaultGroup;

    public float version => _version;

    public string defaultUserImage => _defaultUserImage;

    IReadOnlyList<ICatalogueLevel> ILevelCatalogue.singleLevels => _singleLevels;

    IReadOnlyList<ICatalogueFriend> ILevelCatalogue.defaultFriends => _defaultFriends;

    /// <summary>
    /// Gate levels are left out of the sum, as they have no score table. Before Load the result is
    /// 0.
    /// </summary>
    public int stars => _levels.Sum(l => l.stars) + _singleLevels.Sum(l => l.stars);

    public static LevelsDirectory? LoadDirectory() => Assets.Load<LevelsDirectory>(levelDirectoryPath);

    public void Create(LevelInfo[] levels, LevelInfo[] singleLevels, GateInfo[] gates, DefaultFriend[] friends, AlternateLevelGroup[] alternateGroups,
        string defaultUserImage, float version, ThemeMenuSettings[] themeMenuSettings, CharacterMenuSettings[] characterMenuSettings)
    {
        (_levels, _singleLevels, _gates, _defaultFriends, _alternateLevelGroups) = (levels, singleLevels, gates, friends, alternateGroups);
        (_defaultUserImage, _version, _themeMenuSettings, _characterMenuSettings) = (defaultUserImage, version, themeMenuSettings, characterMenuSettings);
    }

    /// <summary>Picks the level group, opens the scores and builds the lookup tables.</summary>
    public void Load(SaveFile saveFile, bool firstRun)
    {
        // Must come before the scores and tables are built, or they would be made from levels that
        // are then replaced.
        PickLevelGroup(saveFile, firstRun);
        organizedLevels = new Dictionary<int, LevelInfo>(_levels.Length + 3 * _gates.Length);
        organizedGates = new Dictionary<int, GateInfo>();
        // Reads the scores by position or by id from the lists as they stand now. The table has a
        // save file of its own, separate from the one passed in.
        scores = new LevelScores(levelScoresName, _version, _levels, _singleLevels);
        organizedThemeMenuSettings = new Dictionary<string, ThemeMenuSettings>();
        // When a name is listed twice, the first entry is kept without a warning.
        foreach (var t in _themeMenuSettings)
            organizedThemeMenuSettings.TryAdd(t.name, t);
        organizedCharacterMenuSettings = new Dictionary<string, CharacterMenuSettings>();
        foreach (var c in _characterMenuSettings)
            organizedCharacterMenuSettings.TryAdd(c.name, c);
        for (var i = 0; i < _levels.Length; i++)
        {
            // The level keeps references to these dictionaries, so they are created and filled
            // above and not replaced afterwards.
            _levels[i].OnDirectoryLoaded(i, scores, organizedThemeMenuSettings, organizedCharacterMenuSettings);
            Add(_levels[i]);
        }
        foreach (var single in _singleLevels)
        {
            single.OnDirectoryLoaded(-1, scores, organizedThemeMenuSettings, organizedCharacterMenuSettings);
            Add(single);
        }
        foreach (var gate in _gates)
        {
            gate.OnDirectoryLoaded(organizedThemeMenuSettings, organizedCharacterMenuSettings);
            // The first gate for a level number is kept; the test levels of a second one are still
            // added below.
            organizedGates.TryAdd(gate.level, gate);
            Add(gate.level0);
            Add(gate.level1);
            Add(gate.level2);
        }
    }

    public LevelInfo? GetLevel(int id) => organizedLevels.GetValueOrDefault(id);

    ICatalogueLevel? ILevelCatalogue.GetLevel(int id) => GetLevel(id);

    public bool HasGate(int level) => organizedGates.ContainsKey(level);

    /// <summary>
    /// False for an unknown id and also when the level file cannot be read.
    /// </summary>
    public bool LoadLevel(ILevelHost levelManager, int id)
    {
        if (!organizedLevels.TryGetValue(id, out var level))
        {
            Log.Warning("Level id is does not exist!");
            return false;
        }
        return level.Load(levelManager);
    }

    public void Save() => scores?.Save();

    private void Add(LevelInfo level)
    {
        // The first level with an id wins, and Load adds ordered levels, then single ones, then
        // gates. So a gate level that reuses the id of an ordered level cannot be found by id.
        if (!organizedLevels.TryAdd(level.levelId, level))
            Log.Warning($"Level id {level.levelId} is listed twice; \"{level.name}\" is left out.");
    }

    private void PickLevelGroup(SaveFile saveFile, bool firstRun)
    {
        // The fallback for a missing key depends on firstRun: a later run takes the default group,
        // so a player who has already started is not moved to another one.
        var group = saveFile.GetString(levelGroupKey, firstRun ? "" : defaultGroup);
        if (string.IsNullOrEmpty(group))
        {
            // Zero means the default group and r means group r − 1, so two groups need the draws
            // 0, 1 and 2. The upper bound must be exclusive, or r − 1 could pass the end of the
            // array.
            var r = Rng.Range(0, _alternateLevelGroups.Length + 1);
            group = r == 0 ? defaultGroup : _alternateLevelGroups[r - 1].name;
            // Stored so that later runs keep the drawn group. The value is only set here; this
            // method does not call Save.
            saveFile.SetString(levelGroupKey, group);
        }
        levelGroup = group;
        if (group == defaultGroup)
            return;
        var alternate = Array.Find(_alternateLevelGroups, g => g.name == group);
        // A saved name that matches no group falls back to the default for this run, while the
        // saved value stays as it is.
        if (alternate is null)
        {
            levelGroup = defaultGroup;
            return;
        }
        foreach (var replacement in alternate.levels)
        {
            // A replacement takes over the position and with it the saved score kept under that
            // position. A position outside the list is skipped with a warning, and the rest still
            // apply; if two name the same position, the later one stays.
            if (replacement.replaceIndex >= 0 && replacement.replaceIndex < _levels.Length)
                _levels[replacement.replaceIndex] = replacement.level;
            else
                Log.Warning($"Level group \"{group}\" replaces position {replacement.replaceIndex}, outside the {_levels.Length} levels.");
        }
    }
}
