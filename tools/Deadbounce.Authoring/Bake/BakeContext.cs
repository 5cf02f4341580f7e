namespace Deadbounce.Authoring.Bake;

/// <summary>Where a bake reads and writes.</summary>
public sealed class BakeContext
{
    public BakeContext(string root)
    {
        Root = Path.GetFullPath(root);
        ContentDirectory = Path.Combine(Root, "content");
        OutputDirectory = Path.Combine(Root, "artifacts", "content");
        StateDirectory = Path.Combine(Root, "artifacts", "bake");
    }

    public string Root { get; }

    public string ContentDirectory { get; }

    public string OutputDirectory { get; }

    /// <summary>The bake's own records, kept apart so that the output folder holds only what the game loads.</summary>
    public string StateDirectory { get; }

    /// <summary>The path shown in messages: relative to the repository root, with forward slashes.</summary>
    public string Display(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    public string Output(string relativePath)
    {
        var path = Path.Combine(OutputDirectory, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>Writes through a temporary file so that an interrupted bake never leaves a half-written output.</summary>
    public void WriteOutput(string relativePath, ReadOnlySpan<byte> bytes)
    {
        var path = Output(relativePath);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes.ToArray());
        File.Move(temporary, path, overwrite: true);
    }
}
