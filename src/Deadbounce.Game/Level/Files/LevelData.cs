/*
 * Reads, writes and copies the level record as one fixed sequence of binary fields.
 * DeserializeNonSettings and SerializeNonSettings handle everything up to the final shots and must
 * keep the same field order, since nothing in the stream labels a field. The BinaryReader
 * constructor and Serialize add the four settings names after that. The copy constructor reuses
 * the same pair of methods over memory, so a field added to both of them is copied as well.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Destructible;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Level.Files;

/// <summary>
/// The decoded level record: the two grids, the spawn layout, the route, the item goals, the star ratios and flags, and
/// the four named settings assets. The main grid is stored with five extra cells on every side.
/// </summary>
public sealed class LevelData
{
    /// <summary>
    /// With 5 on each of the four sides, a 20 by 10 grid is written as 30 by 20.
    /// </summary>
    public const int gridPadding = 5;
    /// <summary>
    /// Replaces a count of 0 when the record is written.
    /// </summary>
    public const int defaultFinalShots = 2;
    public const string charactersDirectory = "Characters/";
    public const string themesDirectory = "Themes/";
    public const string bonusDirectory = "Bonus/";

    public Grid grid = new(0, 0);
    public DestructibleBlockGrid destructibleGrid = new(0, 0);
    public LevelSpawnManager spawnManager = new();
    public PlayerPath path = new();
    public LevelGoal[] levelGoals = [];
    public float threeStarPercent;
    public float twoStarPercent;
    public bool disableExplosionPowerup;
    public bool tutorialExplosionPowerup;
    public bool freeContinues;
    public bool overrideSingleScreenSettings;
    /// <summary>
    /// Reading accepts 0 to 1000. A 0 stays 0 in memory until the record is next serialized, which
    /// turns it into defaultFinalShots.
    /// </summary>
    public int finalShots;

    /// <summary>
    /// Copies of the record point at these same asset objects, so a change made inside one shows in
    /// every copy.
    /// </summary>
    public Asset? character;
    public StarSettings? starSettings;
    public Asset? themeSettings;
    public Asset? bonusSettings;
    /// <summary>
    /// The names are kept beside the assets because Serialize falls back on them when an asset is
    /// null or lies outside its directory.
    /// </summary>
    public string characterName = "";
    public string starSettingsName = "";
    public string themeSettingsName = "";
    public string bonusSettingsName = "";

    public LevelData()
    {
    }

    /// <summary>
    /// LevelFile goes on reading the construct table from the same reader, so this must consume
    /// exactly the bytes of the record.
    /// </summary>
    public LevelData(BinaryReader reader)
    {
        DeserializeNonSettings(reader);
        characterName = LevelRecords.ReadString(reader);
        starSettingsName = LevelRecords.ReadString(reader);
        themeSettingsName = LevelRecords.ReadString(reader);
        bonusSettingsName = LevelRecords.ReadString(reader);
        // An empty name gives null without a lookup, so a level may leave its character, theme or
        // bonus unset.
        character = LoadNamed(charactersDirectory, characterName);
        starSettings = StarSettings.LoadSettings(starSettingsName);
        themeSettings = LoadNamed(themesDirectory, themeSettingsName);
        bonusSettings = LoadNamed(bonusDirectory, bonusSettingsName);
    }

    /// <summary>A deep copy for editing: sections 1 to 6 through a memory stream, the settings assets shared.</summary>
    public LevelData(LevelData d)
    {
        // Disposing the writer flushes it into the stream before the rewind, and leaveOpen keeps
        // the stream usable after that. The grid goes through without padding, or each copy would
        // be ten cells wider and higher than its source. Because the data is read back through
        // DeserializeNonSettings, its checks apply here too, and a record whose areas and route
        // disagree throws LevelFormatException instead of being copied.
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, LevelRecords.Utf8, leaveOpen: true))
            d.SerializeNonSettings(writer, false);
        memory.Position = 0;
        using (var reader = new BinaryReader(memory, LevelRecords.Utf8, leaveOpen: true))
            DeserializeNonSettings(reader);
        (character, starSettings, themeSettings, bonusSettings) = (d.character, d.starSettings, d.themeSettings, d.bonusSettings);
        (characterName, starSettingsName, themeSettingsName, bonusSettingsName) = (d.characterName, d.starSettingsName, d.themeSettingsName, d.bonusSettingsName);
    }

    public void DeserializeNonSettings(BinaryReader reader)
    {
        grid = new Grid(reader);
        destructibleGrid = new DestructibleBlockGrid(reader);
        spawnManager = new LevelSpawnManager(reader);
        path = new PlayerPath(reader);
        // This has to wait until both the spawn layout and the route are read, and it stops a
        // mismatched level before the rest is decoded.
        CheckAreasAgree();
        // Each goal is taken to need at least 9 bytes, so a count of 20 is refused unless 180
        // bytes remain. This happens before the array is allocated.
        var k = LevelRecords.ReadCount(reader, 9, "item goals");
        levelGoals = new LevelGoal[k];
        for (var i = 0; i < k; i++)
            levelGoals[i] = new LevelGoal(reader);
        threeStarPercent = reader.ReadSingle();
        twoStarPercent = reader.ReadSingle();
        // ReadSingle accepts any bit pattern, including NaN, which makes every ordered comparison
        // false.
        if (!float.IsFinite(threeStarPercent) || !float.IsFinite(twoStarPercent))
            throw new LevelFormatException("the star ratios are not finite numbers");
        disableExplosionPowerup = LevelRecords.ReadBool(reader);
        tutorialExplosionPowerup = LevelRecords.ReadBool(reader);
        freeContinues = LevelRecords.ReadBool(reader);
        overrideSingleScreenSettings = LevelRecords.ReadBool(reader);
        finalShots = reader.ReadInt32();
        if (finalShots is < 0 or > 1000)
            throw new LevelFormatException($"the level gives {finalShots} final shots");
    }

    public void Serialize(BinaryWriter writer)
    {
        SerializeNonSettings(writer, true);
        // The names go out in the order the constructor reads them. An asset at "Characters/Hero"
        // is stored as "Hero", because loading puts the directory back in front.
        LevelRecords.WriteString(writer, Name(character, charactersDirectory, characterName));
        LevelRecords.WriteString(writer, Name(starSettings, StarSettings.starsDirectory, starSettingsName));
        LevelRecords.WriteString(writer, Name(themeSettings, themesDirectory, themeSettingsName));
        LevelRecords.WriteString(writer, Name(bonusSettings, bonusDirectory, bonusSettingsName));
    }

    /// <summary>
    /// Pass true for padGrid when writing a level file and false for a copy in memory. The padding
    /// is applied to a new grid, so the one held here keeps its size.
    /// </summary>
    public void SerializeNonSettings(BinaryWriter writer, bool padGrid)
    {
        (padGrid ? new Grid(grid, gridPadding, gridPadding, gridPadding, gridPadding) : grid).Serialize(writer);
        destructibleGrid.Serialize(writer);
        spawnManager.Serialize(writer);
        path.Serialize(writer);
        writer.Write(levelGoals.Length);
        foreach (var goal in levelGoals)
            goal.Serialize(writer);
        writer.Write(threeStarPercent);
        writer.Write(twoStarPercent);
        writer.Write(disableExplosionPowerup);
        writer.Write(tutorialExplosionPowerup);
        writer.Write(freeContinues);
        writer.Write(overrideSingleScreenSettings);
        // This changes the record itself, not just the output: copying or saving a level with 0
        // final shots leaves the source with 2.
        if (finalShots == 0)
            finalShots = defaultFinalShots;
        writer.Write(finalShots);
    }

    /// <summary>The spawn layout lists each area's firing cells in the route's order, so the two must agree.</summary>
    private void CheckAreasAgree()
    {
        var areas = spawnManager.areas;
        // A layout without areas is accepted whatever the route holds.
        if (areas.Length == 0)
            return;
        if (areas.Length != path.collections)
            throw new LevelFormatException($"the spawn layout has {areas.Length} areas but the route has {path.collections}");
        for (var a = 0; a < areas.Length; a++)
        {
            // Equal area counts are not enough: an area with 3 firing cells whose route collection
            // has 4 points is refused. Only the counts are compared, not the cell positions.
            if (areas[a].firingPoints.Length != path[a].count)
                throw new LevelFormatException($"area {a} has {areas[a].firingPoints.Length} firing cells in the spawn layout but {path[a].count} on the route");
        }
    }

    private static Asset? LoadNamed(string directory, string name) => string.IsNullOrEmpty(name) ? null : Assets.Load<Asset>(directory + name);

    /// <summary>The name to store: the asset's own when loaded, else the name read, so an unknown asset survives a round trip.</summary>
    private static string Name(Asset? asset, string directory, string fallback) =>
        asset is null ? fallback : asset.AssetPath.StartsWith(directory, StringComparison.Ordinal) ? asset.AssetPath[directory.Length..] : fallback;
}
