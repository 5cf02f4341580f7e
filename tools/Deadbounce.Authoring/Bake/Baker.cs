using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Deadbounce.Authoring.Art;
using Deadbounce.Authoring.Audio;
using Deadbounce.Authoring.Fonts;
using Deadbounce.Authoring.Languages;

namespace Deadbounce.Authoring.Bake;

/// <summary>Bakes <c>content/</c> into <c>artifacts/content/</c>, redoing only the steps whose inputs changed.</summary>
public sealed class Baker
{
    private static readonly TimeSpan LockTimeout = TimeSpan.FromMinutes(10);

    private readonly BakeContext _context;
    private readonly TextWriter _log;
    private readonly TextWriter _errors;

    public Baker(BakeContext context, TextWriter log, TextWriter errors)
    {
        _context = context;
        _log = log;
        _errors = errors;
    }

    /// <summary>The folders whose code every step runs, so that a change there bakes everything again.</summary>
    public static readonly string[] SharedFolders = ["Bake", "Packing", "Packages"];

    private const string VersionKey = "BakerVersion:";

    private static readonly Dictionary<string, string> _stamps =
        typeof(Baker).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Where(a => a.Key.StartsWith(VersionKey, StringComparison.Ordinal) && a.Value is not null)
            .ToDictionary(a => a.Key[VersionKey.Length..], a => a.Value!, StringComparer.Ordinal);

    /// <summary>
    /// The version of the code that bakes one kind of step: the build's stamps of the step's own source folder (its
    /// namespace) and of the shared folders, so that a changed step bakes its own outputs again and nothing else. A tool
    /// built without the stamps gives the identity of the build, which bakes everything once.
    /// </summary>
    public static string VersionOf(IBakeStep step) => VersionOf(FolderOf(step.GetType()));

    public static string VersionOf(string folder)
    {
        var parts = SharedFolders.Append(folder).Select(f => _stamps.TryGetValue(f, out var stamp) ? stamp : null).ToList();
        if (parts.Any(p => p is null))
            return typeof(Baker).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        return string.Join("+", parts);
    }

    /// <summary>The source folder of a step's code: the namespace below the tool's own.</summary>
    public static string FolderOf(Type stepType)
    {
        var root = typeof(Baker).Namespace![..typeof(Baker).Namespace!.LastIndexOf('.')];
        var ns = stepType.Namespace ?? "";
        if (!ns.StartsWith(root + ".", StringComparison.Ordinal))
            return ns;
        var rest = ns[(root.Length + 1)..];
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    public int Run(bool force)
    {
        var clock = Stopwatch.StartNew();
        if (!Directory.Exists(_context.ContentDirectory))
        {
            _errors.WriteLine($"{_context.Display(_context.ContentDirectory)}:1: no content folder here; pass the repository root with --root");
            return 1;
        }

        using var bakeLock = BakeLock.Acquire(_context.StateDirectory, LockTimeout, _log);
        var manifestPath = Path.Combine(_context.StateDirectory, BakeManifest.FileName);
        var manifest = BakeManifest.Load(manifestPath);

        List<IBakeStep> steps;
        try
        {
            steps = FindSteps();
        }
        catch (BakeException error)
        {
            _errors.WriteLine(error.ToString());
            return 1;
        }

        RemoveStale(manifest, steps);
        var stale = steps.Select(step => (step, hash: BakeManifest.HashOf(VersionOf(step), step, _context)))
            .Where(s => force || !manifest.IsCurrent(s.step.Key, s.hash, _context.OutputDirectory))
            .ToList();

        var failures = new ConcurrentBag<string>();
        var failedSteps = 0;
        var done = new ConcurrentBag<(string Key, string Hash, IReadOnlyList<string> Outputs)>();
        Parallel.ForEach(stale, s =>
        {
            try
            {
                done.Add((s.step.Key, s.hash, s.step.Run(_context)));
            }
            catch (Exception error) when (BakeException.Within(error).Count > 0)
            {
                Interlocked.Increment(ref failedSteps);
                foreach (var mistake in BakeException.Within(error))
                    failures.Add(mistake.ToString());
            }
        });

        foreach (var (key, hash, outputs) in done)
        {
            foreach (var old in manifest.OutputsOf(key).Except(outputs))
                File.Delete(Path.Combine(_context.OutputDirectory, old));
            manifest.Record(key, hash, outputs);
        }
        manifest.Save(manifestPath);

        foreach (var failure in failures.Order(StringComparer.Ordinal))
            _errors.WriteLine(failure);
        _log.WriteLine($"bake: {done.Count} of {steps.Count} steps baked, {failedSteps} failed, in {clock.ElapsedMilliseconds} ms");
        return failures.IsEmpty ? 0 : 1;
    }

    /// <summary>Whether a step's outputs stand as this build of the baker would write them from today's sources.</summary>
    public static bool IsCurrent(BakeContext context, IBakeStep step) =>
        BakeManifest.Load(Path.Combine(context.StateDirectory, BakeManifest.FileName))
            .IsCurrent(step.Key, BakeManifest.HashOf(VersionOf(step), step, context), context.OutputDirectory);

    private List<IBakeStep> FindSteps()
    {
        var steps = new List<IBakeStep>();
        steps.AddRange(SpriteAtlasStep.Find(_context));
        steps.AddRange(GlyphAtlasStep.All());
        steps.AddRange(SoundStep.Find(_context));
        steps.AddRange(LanguageSheetStep.Find(_context));
        steps.AddRange(Levels.LevelBakeStep.Find(_context));
        return steps;
    }

    /// <summary>Deletes what steps that no longer exist (a removed recipe, say) once baked.</summary>
    private void RemoveStale(BakeManifest manifest, List<IBakeStep> steps)
    {
        var live = steps.Select(step => step.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var key in manifest.Keys.Where(key => !live.Contains(key)).ToList())
        {
            foreach (var output in manifest.OutputsOf(key))
                File.Delete(Path.Combine(_context.OutputDirectory, output));
            manifest.Forget(key);
        }
    }
}
