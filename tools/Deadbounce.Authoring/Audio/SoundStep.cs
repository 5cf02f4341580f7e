/*
 * Connects recipes on disk to the bake: Find makes one step for each recipe file, and Run parses,
 * renders and writes the WAV. The name taken from the relative path forms both the step's key and
 * its output path.
 */
using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Audio;

/// <summary>Bakes one <c>content/audio/NAME.sound</c> recipe to <c>Sounds/NAME.wav</c>.</summary>
public sealed class SoundStep : IBakeStep
{
    public const string ResourceFolder = "Sounds";
    private const string Folder = "audio";

    private readonly string _source;
    private readonly string _name;

    private SoundStep(string source, string name)
    {
        _source = source;
        _name = name;
    }

    public string Key => "sound:" + _name;

    public IReadOnlyList<string> Inputs => [_source];

    /// <summary>
    /// The sample rate shapes the output but stands in no input file, so it is given here.
    /// </summary>
    public string Fingerprint => $"{SoundSynthesizer.SampleRate}";

    public static IEnumerable<IBakeStep> Find(BakeContext context)
    {
        var folder = Path.Combine(context.ContentDirectory, Folder);
        if (!Directory.Exists(folder))
            return [];
        // Ordinal sorting makes the order independent of the file system and culture. Subfolders
        // stay in the name: ui/click.sound becomes "ui/click".
        return Directory.EnumerateFiles(folder, "*.sound", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => new SoundStep(path, Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/')));
    }

    public IReadOnlyList<string> Run(BakeContext context)
    {
        var recipe = SoundRecipeParser.Parse(File.ReadAllText(_source), context.Display(_source));
        var output = $"{ResourceFolder}/{_name}.wav";
        context.WriteOutput(output, WavWriter.Write(SoundSynthesizer.Render(recipe), SoundSynthesizer.SampleRate));
        return [output];
    }
}
