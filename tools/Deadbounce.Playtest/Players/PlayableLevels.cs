using System.Globalization;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Spawning;

namespace Deadbounce.Playtest.Players;

/// <summary>
/// The levels there are to play: every baked level file and every level the catalogue lists, by name. A level can
/// also be named by its catalogue id (a map, daily or gate level), or by its source file, which is compiled in memory
/// and played without a bake.
/// </summary>
public static class PlayableLevels
{
    public const string SourceExtension = ".txt";

    public static IReadOnlyList<string> All()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in ContentFiles.List(LevelFile.levelFilesPath.TrimEnd('/'), "*" + RawResources.extension))
        {
            // The catalogue is baked beside the levels but is not one.
            if (file != LevelsDirectory.levelDirectoryPath + RawResources.extension)
                names.Add(Path.GetFileNameWithoutExtension(file));
        }
        if (LevelsDirectory.LoadDirectory() is { } catalogue)
        {
            foreach (var level in Listed(catalogue))
            {
                if (level.name.Length > 0)
                    names.Add(level.name);
            }
        }
        return [.. names];
    }

    public static bool IsSource(string level) => level.EndsWith(SourceExtension, StringComparison.OrdinalIgnoreCase);

    public static bool IsId(string level) => level.Length > 0 && level.All(char.IsAsciiDigit);

    /// <summary>Every level the catalogue offers: the map's, the daily ones and the three of each gate.</summary>
    public static IEnumerable<LevelInfo> Listed(LevelsDirectory catalogue) =>
        catalogue._levels.Concat(catalogue._singleLevels).Concat(catalogue._gates.SelectMany(g => new[] { g.level0, g.level1, g.level2 }));

    /// <summary>The file name of the level the catalogue lists under an id.</summary>
    public static string ById(string id)
    {
        var catalogue = LevelsDirectory.LoadDirectory() ?? throw new PlaytestException("there is no baked level catalogue to look an id up in");
        var number = int.Parse(id, CultureInfo.InvariantCulture);
        return Listed(catalogue).FirstOrDefault(l => l.levelId == number && l.name.Length > 0)?.name
            ?? throw new PlaytestException($"the level catalogue lists no level with id {id}");
    }

    /// <summary>The name to play: a baked level's own, that of the catalogue's level of an id, or that of a source compiled and provided in memory.</summary>
    public static string Prepare(string level)
    {
        if (IsId(level))
            level = ById(level);
        if (!IsSource(level))
        {
            if (RawResources.Read(LevelFile.levelFilesPath + level) is null)
                throw new PlaytestException($"there is no baked level \"{level}\"");
            return level;
        }
        if (!File.Exists(level))
            throw new PlaytestException($"there is no level source \"{level}\"");
        var result = LevelCompiler.Compile(level);
        if (!result.success)
            throw new PlaytestException($"the level source does not compile: {string.Join("; ", result.errors)}");
        RawResources.Provide(LevelFile.levelFilesPath + result.name, result.levelBytes!);
        foreach (var (fileName, bytes) in result.weightFiles)
            RawResources.Provide(LevelSpawnManager.settingsDirectory + result.name + "/" + Path.GetFileNameWithoutExtension(fileName), bytes);
        return result.name;
    }
}
