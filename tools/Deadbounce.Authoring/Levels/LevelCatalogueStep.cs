/*
 * Bakes the level catalogue's text source into one resource. Find offers a step only when that
 * source exists in the levels folder, and the step keeps both paths. Inputs and Fingerprint state
 * what the result depends on. Run parses the source, with ReadLevel as the reader's way to fetch
 * levels by name, and either writes the output or throws the mistakes found.
 */
using Deadbounce.Authoring.Bake;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Authoring.Levels;

/// <summary>
/// Bakes the level catalogue's source into "LevelData/LevelsDirectory". It reads the header of every level it lists,
/// so a changed level source bakes the catalogue again; a mistake fails the bake at its line.
/// </summary>
public sealed class LevelCatalogueStep : IBakeStep
{
    private const string Folder = "levels";

    private readonly string _source;
    private readonly string _levels;

    private LevelCatalogueStep(string source, string levels) => (_source, _levels) = (source, levels);

    public string Key => "level-catalogue";

    /// <summary>
    /// Worked out at each access, so a level source added or removed since then shows up. The
    /// catalogue source comes first.
    /// </summary>
    public IReadOnlyList<string> Inputs => [_source, .. LevelSources()];

    /// <summary>
    /// The module version id belongs to the build that holds the catalogue reader, so changed
    /// reader code changes the fingerprint even when no source did.
    /// </summary>
    public string Fingerprint => typeof(LevelsDirectorySource).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public static IEnumerable<IBakeStep> Find(BakeContext context)
    {
        var folder = Path.Combine(context.ContentDirectory, Folder);
        var source = Path.Combine(folder, LevelsDirectorySource.fileName);
        return File.Exists(source) ? [new LevelCatalogueStep(source, folder)] : [];
    }

    public IReadOnlyList<string> Run(BakeContext context)
    {
        var display = context.Display(_source);
        var reader = new LevelsDirectorySource(display, ReadLevel);
        var directory = reader.Read(File.ReadAllText(_source));
        if (directory is null)
        {
            // One mistake is thrown as itself, and several go together in an AggregateException,
            // so that a single bake reports them all.
            var mistakes = reader.errors.Select(e => new BakeException(display, e.line, e.message)).ToList();
            if (mistakes.Count == 1)
                throw mistakes[0];
            throw new AggregateException(mistakes);
        }
        var output = LevelsDirectory.levelDirectoryPath + RawResources.extension;
        context.WriteOutput(output, LevelsDirectoryFile.Write(directory));
        return [output];
    }

    /// <summary>
    /// The file system promises no order, so an ordinal sort keeps the list the same on every
    /// machine.
    /// </summary>
    private IEnumerable<string> LevelSources() => Directory.EnumerateFiles(_levels, "*.txt").Order(StringComparer.Ordinal);

    private LevelSource? ReadLevel(string name)
    {
        var path = Path.Combine(_levels, name + ".txt");
        // The name is checked before the disk is touched, because Path.Combine would let a rooted
        // name replace the levels folder. A refused name and a missing file both give null.
        return LevelNames.IsPlainFileName(name) && File.Exists(path) ? new LevelSource(Path.GetFileName(path), File.ReadAllText(path)) : null;
    }
}
