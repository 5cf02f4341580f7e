using Deadbounce.Authoring.Bake;
using Deadbounce.Content.Levels;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Authoring.Levels;

/// <summary>
/// Compiles one level source into its level file and spawn weight files through the game's own writers. A source with a
/// mistake writes nothing and fails the bake with every mistake at its line.
/// </summary>
public sealed class LevelBakeStep : IBakeStep
{
    private const string Folder = "levels";

    /// <summary>The compiler builds its objects through the engine's runtime, which is one per process and not thread-safe.</summary>
    private static readonly Lock _compiling = new();

    private readonly string _source;

    private LevelBakeStep(string source) => _source = source;

    public string Key => "level:" + Path.GetFileName(_source);

    public IReadOnlyList<string> Inputs => [_source];

    /// <summary>The compiler lives in the game, so a changed game compiles every level again.</summary>
    public string Fingerprint => typeof(LevelCompiler).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public static IEnumerable<IBakeStep> Find(BakeContext context)
    {
        var folder = Path.Combine(context.ContentDirectory, Folder);
        if (!Directory.Exists(folder))
            return [];
        // The catalogue that lists the levels bakes with them.
        return Directory.EnumerateFiles(folder, "*.txt").Order(StringComparer.Ordinal).Select(path => (IBakeStep)new LevelBakeStep(path))
            .Concat(LevelCatalogueStep.Find(context));
    }

    public IReadOnlyList<string> Run(BakeContext context)
    {
        LevelCompileResult result;
        lock (_compiling)
        {
            // The dimensions that sources name by default, so that a source is checked against what the game will load.
            if (!Assets.Exists(LevelBaseSettings.levelSettingsDirectory + "Areas1"))
                LevelDimensions.Register();
            result = LevelCompiler.Compile(_source);
        }
        if (!result.success)
        {
            var display = context.Display(_source);
            var mistakes = result.errors.Select(e => new BakeException(display, e.line, e.message)).ToList();
            if (mistakes.Count == 1)
                throw mistakes[0];
            throw new AggregateException(mistakes);
        }
        var outputs = new List<string>();
        var levelFile = LevelFile.levelFilesPath + result.name + RawResources.extension;
        context.WriteOutput(levelFile, result.levelBytes);
        outputs.Add(levelFile);
        foreach (var (fileName, bytes) in result.weightFiles)
        {
            var weights = $"{LevelFile.levelFilesPath}SpawnWeights/{result.name}/{fileName}";
            context.WriteOutput(weights, bytes);
            outputs.Add(weights);
        }
        return outputs;
    }
}
