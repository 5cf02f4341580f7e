/*
 * Cleans resource paths by their text alone in Normalise, then has ToFile resolve them against a
 * root and check the resulting full path again.
 */
namespace Deadbounce.Engine.Resources;

/// <summary>Resource paths are relative, slash-separated and stay inside the resource root.</summary>
public static class ResourcePath
{
    public static string Normalise(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var parts = new List<string>();
        foreach (var part in path.Replace('\\', '/').Split('/'))
        {
            if (part.Length == 0 || part == ".")
                continue;
            // Any parent step is refused, even in a/../b, which would end up inside the root.
            if (part == ".." || part.Contains(':') || part.Contains('\0'))
                throw new ArgumentException($"The resource path \"{path}\" leaves the resource root.", nameof(path));
            parts.Add(part);
        }
        // The loop drops empty parts, so without this test /a would quietly become a.
        if (path.StartsWith('/') || path.StartsWith('\\'))
            throw new ArgumentException($"The resource path \"{path}\" leaves the resource root.", nameof(path));
        return string.Join('/', parts);
    }

    /// <summary>The file of a resource under <paramref name="root"/>, refusing any path that would leave it.</summary>
    public static string ToFile(string root, string path)
    {
        var full = Path.GetFullPath(Path.Combine(root, Normalise(path)));
        var rootFull = Path.GetFullPath(root);
        // The closing separator makes the prefix test stop at a folder boundary: without it, a
        // root named res would also match a sibling named resources.
        if (!rootFull.EndsWith(Path.DirectorySeparatorChar))
            rootFull += Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootFull, StringComparison.Ordinal))
            throw new ArgumentException($"The resource path \"{path}\" leaves the resource root.", nameof(path));
        return full;
    }
}
