/*
 * Compiles each level source in the content directory's levels folder as a bake step of its own.
 * Find makes one step per ".level" file. Run hands the file to LevelCompiler, then either throws
 * the compile errors as one BakeException or writes the level and its weight files and returns
 * their paths.
 */
using Deadbounce.Authoring.Bake;
using Deadbounce.Game.Level.Authoring;

namespace Deadbounce.Authoring.Levels;

/// <summary>
/// Compiles one level source through the game's own writers into LevelData/&lt;name&gt;.bytes and its spawn weight
/// folder. The compiler's build is part of the fingerprint, so a change to the level code rebakes every level.
/// </summary>
public sealed class LevelStep : IBakeStep
{
    private const string Folder = "levels";

    private readonly string _source;

    private LevelStep(string source) => _source = source;

    /// <summary>
    /// The file name tells the steps apart, since they share one folder.
    /// </summary>
    public string Key => "level:" + Path.GetFileName(_source);

    public IReadOnlyList<string> Inputs => [_source];

    public string Fingerprint { get; } = typeof(LevelCompiler).Assembly.ManifestModule.ModuleVersionId.ToString();

    public static IEnumerable<IBakeStep> Find(BakeContext context)
    {
        var folder = Path.Combine(context.ContentDirectory, Folder);
        // Enumerating a missing folder would throw, so no folder simply means no steps.
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*.level", SearchOption.TopDirectoryOnly).Order(StringComparer.Ordinal)
            .Select(path => new LevelStep(path));
    }

    public IReadOnlyList<string> Run(BakeContext context)
    {
        var result = LevelCompiler.Compile(_source);
        if (!result.success)
        {
            var first = result.errors.Count > 0 ? result.errors[0] : new LevelCompileError(Path.GetFileName(_source), 1, "the level could not be compiled");
            var more = string.Concat(result.errors.Skip(1).Select(e => $"\n{context.Display(_source)}:{e.line}: {e.message}"));
            throw new BakeException(context.Display(_source), first.line, first.message + more);
        }
        var outputs = new List<string>();
        // Output paths use the name from the compile result, not the source's file name.
        var level = $"LevelData/{result.name}.bytes";
        context.WriteOutput(level, result.levelBytes);
        outputs.Add(level);
        foreach (var (fileName, bytes) in result.weightFiles)
        {
            var weights = $"LevelData/SpawnWeights/{result.name}/{fileName}";
            context.WriteOutput(weights, bytes);
            outputs.Add(weights);
        }
        return outputs;
    }
}
