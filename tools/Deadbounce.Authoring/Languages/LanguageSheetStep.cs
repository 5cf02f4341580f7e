using Deadbounce.Authoring.Bake;

namespace Deadbounce.Authoring.Languages;

/// <summary>
/// Ships a language sheet as a text resource under <c>Languages/</c>. Sheets are read by the game as they are written;
/// the bake only checks that they are UTF-8 so that a mis-saved sheet fails here rather than on a player's screen.
/// </summary>
public sealed class LanguageSheetStep : IBakeStep
{
    private const string Folder = "languages";
    private const string ResourceFolder = "Languages";

    private readonly string _source;
    private readonly string _relative;

    private LanguageSheetStep(string source, string relative)
    {
        _source = source;
        _relative = relative;
    }

    public string Key => "language:" + _relative;

    public IReadOnlyList<string> Inputs => [_source];

    public string Fingerprint => "";

    public static IEnumerable<IBakeStep> Find(BakeContext context)
    {
        var folder = Path.Combine(context.ContentDirectory, Folder);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => new LanguageSheetStep(path, Path.GetRelativePath(folder, path).Replace('\\', '/')));
    }

    public IReadOnlyList<string> Run(BakeContext context)
    {
        var bytes = File.ReadAllBytes(_source);
        try
        {
            _ = new System.Text.UTF8Encoding(false, true).GetString(bytes);
        }
        catch (System.Text.DecoderFallbackException)
        {
            var line = 1 + bytes.AsSpan(0, FirstInvalidByte(bytes)).Count((byte)'\n');
            throw new BakeException(context.Display(_source), line, "not valid UTF-8; save the sheet as UTF-8");
        }
        var output = ResourceFolder + "/" + _relative;
        context.WriteOutput(output, bytes);
        return [output];
    }

    private static int FirstInvalidByte(byte[] bytes)
    {
        var position = 0;
        while (position < bytes.Length)
        {
            if (System.Text.Rune.DecodeFromUtf8(bytes.AsSpan(position), out _, out var length) != System.Buffers.OperationStatus.Done)
                return position;
            position += length;
        }
        return position;
    }
}
