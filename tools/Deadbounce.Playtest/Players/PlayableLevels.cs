using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Spawning;

namespace Deadbounce.Playtest.Players;

/// <summary>
/// The levels there are to play: every baked level file and every level the catalogue lists, by name. A level can
/// also be named by its source file, which is compiled in memory and played without a bake.
/// </summary>
public static class PlayableLevels
{
    public const string SourceExtension = ".txt";

    public static IReadOnlyList<string> All()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in ContentFiles.List(LevelFile.levelFilesPath.TrimEnd('/'), "*" + RawResources.extension))
            names.Add(Path.GetFileNameWithoutExtension(file));
        if (LevelsDirectory.LoadDirectory() is { } catalogue)
        {
            foreach (var level in catalogue._levels.Concat(catalogue._singleLevels))
            {
                if (level.name.Length > 0)
                    names.Add(level.name);
            }
        }
        return [.. names];
    }

    public static bool IsSource(string level) => level.EndsWith(SourceExtension, StringComparison.OrdinalIgnoreCase);

    /// <summary>The name to play: a baked level's own, or that of a source compiled and provided in memory.</summary>
    public static string Prepare(string level)
    {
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
