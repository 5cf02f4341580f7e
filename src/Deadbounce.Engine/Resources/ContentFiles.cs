/*
 * Maps resource paths to files under a single root folder and reads, opens or lists them. The root
 * is searched for on first use and then kept, and every lookup goes through it, so a different
 * root should be set before content is read.
 */
namespace Deadbounce.Engine.Resources;

/// <summary>
/// Baked files by resource path, read from the content root: "content" beside the program when published,
/// otherwise the repository's artifacts/content found above it.
/// </summary>
public static class ContentFiles
{
    private static string? _root;

    public static string Root
    {
        get => _root ??= FindRoot();
        // Setting null makes the next read search again.
        set => _root = value;
    }

    public static bool Exists(string path) => File.Exists(ResourcePath.ToFile(Root, path));

    /// <summary>The bytes of a baked file, or null when there is none.</summary>
    public static byte[]? ReadBytes(string path)
    {
        var file = ResourcePath.ToFile(Root, path);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    /// <summary>
    /// Gives null when the file is absent; otherwise the caller must dispose the stream.
    /// </summary>
    public static Stream? Open(string path)
    {
        var file = ResourcePath.ToFile(Root, path);
        return File.Exists(file) ? File.OpenRead(file) : null;
    }

    public static string FilePath(string path) => ResourcePath.ToFile(Root, path);

    public static IEnumerable<string> List(string folder, string pattern = "*")
    {
        var dir = ResourcePath.ToFile(Root, folder);
        if (!Directory.Exists(dir))
            return [];
        // Paths come back relative to Root, not to the folder, in ordinal order whatever order the
        // file system gives.
        return Directory.EnumerateFiles(dir, pattern, SearchOption.TopDirectoryOnly)
            .Select(f => ResourcePath.Normalise(Path.GetRelativePath(Root, f)))
            .OrderBy(p => p, StringComparer.Ordinal);
    }

    private static string FindRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "artifacts", "content");
            if (Directory.Exists(candidate))
                return candidate;
            // The solution file marks the top of the search, so its candidate is returned even
            // before that folder exists.
            if (File.Exists(Path.Combine(dir.FullName, "Deadbounce.sln")))
                return candidate;
        }
        return beside;
    }
}
