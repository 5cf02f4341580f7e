/*
 * Describes one level of the catalogue and turns its saved score ratio into stars, friend scores
 * and menu pictures. The public fields hold the stored data, while OnDirectoryLoaded supplies the
 * position, the score table and the shared lookup tables. Until that call the score is 0 and the
 * menu settings are null. Load then reads the level file by name, lets a newer update entry change
 * it and passes the result to the level host.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Themes;
using Deadbounce.Game.Level.Updates;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Level.Catalogue;

/// <summary>One catalogue entry: the level file to read, its star ratios, its friends and its menu look.</summary>
public sealed class LevelInfo : ICatalogueLevel
{
    public const string backgroundTexturesDirectory = "Backgrounds/";

    /// <summary>The theme's own wall template for a level's theme; the scenery layer fills this in.</summary>
    public static Func<Asset?, Template?> themeWall = static _ => null;


    public string name = "";
    /// <summary>
    /// A ratio on the same scale as the score, where 1 earns the first star. A value below 1 counts
    /// as unset and threeStarThreshold replaces it.
    /// </summary>
    public float threeStarPercent;
    public float twoStarPercent;
    public GoalImage[] goalImages = [];
    /// <summary>
    /// The key of the catalogue's id table and of the update table. LevelScores neither reads nor
    /// stores a score for a negative id.
    /// </summary>
    public int levelId;
    public int _buildVersion;
    public int _oneStarFriendId = -1;
    public int _twoStarFriendId = -1;
    public int _threeStarFriendId = -2;
    public string _themeMenuSettingsName = "";
    public string _characterMenuSettingsName = "";

    /// <summary>
    /// The position among the ordered levels; −1 for single levels and gate levels.
    /// </summary>
    public int index = -1;

    /// <summary>
    /// This table and the next are shared by the whole catalogue and held by reference, so they
    /// must be filled before the menu settings are read.
    /// </summary>
    private Dictionary<string, ThemeMenuSettings>? _themeMenuSettings;
    private Dictionary<string, CharacterMenuSettings>? _characterMenuSettings;
    private LevelScores? _scores;

    public LevelInfo()
    {
    }

    public LevelInfo(string name, int levelId, int buildVersion, float threeStar, float twoStar, ZombieGoal[] zombieGoals, LevelGoal[] itemGoals,
        DefaultFriend? oneStar, DefaultFriend? twoStarFriend, DefaultFriend? threeStarFriend, string themeName, string characterName)
    {
        this.name = name;
        this.levelId = levelId;
        _buildVersion = buildVersion;
        threeStarPercent = threeStar;
        twoStarPercent = twoStar;
        // Zombie goals come first, then item goals. A goal without settings still gets an entry,
        // so the places in the array follow the goals.
        goalImages =
        [
            .. zombieGoals.Select(g => new GoalImage(g.settings?.largeSprite ?? "")),
            .. itemGoals.Select(g => new GoalImage(g.settings?.largeSprite ?? "")),
        ];
        // The three friends are set together or not at all: one missing friend drops the other two
        // as well.
        if (oneStar is null || twoStarFriend is null || threeStarFriend is null)
            (_oneStarFriendId, _twoStarFriendId, _threeStarFriendId) = (-1, -1, -2);
        else
            (_oneStarFriendId, _twoStarFriendId, _threeStarFriendId) = (oneStar.id, twoStarFriend.id, threeStarFriend.id);
        _themeMenuSettingsName = themeName;
        _characterMenuSettingsName = characterName;
    }

    int ICatalogueLevel.levelId => levelId;

    int ICatalogueLevel.index => index;

    public LevelScores? scores => _scores;

    /// <summary>The best saved ratio; 0 without a score table. Setting passes it to the table, which keeps only a higher one.</summary>
    public float score
    {
        get => _scores is null ? 0 : _scores[this];
        set
        {
            if (_scores is not null)
                _scores[this] = value;
        }
    }

    public int stars => GetStars(score);

    public bool finished => _scores is not null && score > 1;

    /// <summary>
    /// An unset ratio falls back to 1.25.
    /// </summary>
    public float threeStarThreshold => threeStarPercent < 1 ? 1.25f : threeStarPercent;

    /// <summary>
    /// An unset ratio lies halfway between 1 and the three-star threshold: 1.125 for 1.25, or 1.25
    /// for 1.5.
    /// </summary>
    public float twoStarThreshold => twoStarPercent < 1 ? 1 + (threeStarThreshold - 1) / 2 : twoStarPercent;

    public LevelUpdateData? updateData => LevelUpdater.GetLevelData(levelId);

    /// <summary>
    /// The higher of the two versions: build version 3 with update entry 5 gives 5, and without an
    /// entry the build version stands.
    /// </summary>
    public int version => updateData is { } u ? Math.Max(_buildVersion, u.version) : _buildVersion;

    /// <summary>
    /// Tries the name that ThemeSettings maps to first, then the entry's own name, and is null when
    /// neither is in the table.
    /// </summary>
    public ThemeMenuSettings? themeMenuSettings => Pick(_themeMenuSettings, ThemeSettings.GetAppropriateThemeName(_themeMenuSettingsName), _themeMenuSettingsName);

    public CharacterMenuSettings? characterMenuSettings
    {
        get
        {
            // An entry that names no character uses the default one from the item settings.
            var own = string.IsNullOrEmpty(_characterMenuSettingsName) ? LevelItemSettings.settings?.defaultCharacter ?? "" : _characterMenuSettingsName;
            return Pick(_characterMenuSettings, Character.GetAppropriateCharacterName(own), own);
        }
    }

    public string? backgroundTexturePath => themeMenuSettings is { } t ? backgroundTexturesDirectory + t.backgroundName : null;

    public string? parallaxTexturePath => themeMenuSettings is { } t ? backgroundTexturesDirectory + t.backgroundParallaxName : null;

    public string? weaponSprite => characterMenuSettings?.weaponSprite;

    public Engine.Rendering.Texture? backgroundTexture => backgroundTexturePath is { } p ? Assets.Load<Engine.Rendering.Texture>(p) : null;

    public Engine.Rendering.Texture? parallaxTexture => parallaxTexturePath is { } p ? Assets.Load<Engine.Rendering.Texture>(p) : null;

    /// <summary>
    /// Tests the highest threshold first. With 1.25 and 1.125, a ratio of 1.2 gives two stars. A
    /// two-star ratio set above the three-star one would make two stars unreachable.
    /// </summary>
    public int GetStars(float ratio) => ratio >= threeStarThreshold ? 3 : ratio >= twoStarThreshold ? 2 : ratio >= 1 ? 1 : 0;

    public float GetFriendScore(DefaultFriend friend) => FriendScore(friend.id);

    public float GetFriendScore(ICatalogueFriend friend) => FriendScore(friend.id);

    /// <summary>A newer entry of the update table replaces the spawn layout's difficulty modifier.</summary>
    public void UpdateLevelData(LevelData levelData)
    {
        // Only a strictly newer entry counts; at an equal version the modifier from the level file
        // stays.
        if (updateData is { } u && u.version > _buildVersion)
            levelData.spawnManager.difficultyModifier = u.difficultyModifier;
    }

    /// <summary>
    /// Gate levels come with a null score table, so their score stays 0 and setting it does
    /// nothing.
    /// </summary>
    public void OnDirectoryLoaded(int ind, LevelScores? s, Dictionary<string, ThemeMenuSettings> themeMenuSettings, Dictionary<string, CharacterMenuSettings> characterMenuSettings)
    {
        index = ind;
        _scores = s;
        _themeMenuSettings = themeMenuSettings;
        _characterMenuSettings = characterMenuSettings;
    }

    /// <summary>Reads the level file, creates its objects in file order and hands everything to the host; one error and false when the file is bad.</summary>
    public bool Load(ILevelHost levelManager)
    {
        var bytes = LevelFile.ReadResource(name);
        LevelData? record = null;
        // The update and the wall lookup go in as callbacks, so the reader can apply them while it
        // builds the level. The lambda reads themeWall only when it is called, so a function
        // assigned later still takes effect.
        var ok = LevelFile.TryRead(name, bytes, null, out record, out var objects, UpdateLevelData, d => themeWall(d.themeSettings));
        if (!ok || record is null)
            return false;
        // The host gets the effective version, which can be higher than the build version, and
        // starts in area 0 without borders.
        levelManager.Initialize(name, version, index, levelId, record, objects, 0, false);
        return true;
    }

    /// <summary>The tests run in this order, so an unset one-star friend (−1) matches first.</summary>
    private float FriendScore(int id)
    {
        if (id == _oneStarFriendId)
            return 1;
        if (id == _twoStarFriendId)
            return twoStarThreshold;
        if (id == _threeStarFriendId)
            return threeStarThreshold;
        return 0;
    }

    /// <summary>
    /// A null table, before OnDirectoryLoaded, gives null like a missing name does.
    /// </summary>
    private static T? Pick<T>(Dictionary<string, T>? map, string mapped, string own) where T : class =>
        map is null ? null : map.TryGetValue(mapped, out var m) ? m : map.TryGetValue(own, out var o) ? o : null;
}
