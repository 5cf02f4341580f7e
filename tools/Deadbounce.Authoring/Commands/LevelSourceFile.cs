namespace Deadbounce.Authoring.Commands;

/// <summary>A level named on the command line: its source under content/levels/ and its name in the baked content.</summary>
public sealed record LevelSourceFile(string path, string name)
{
    public const string Folder = "levels";

    /// <summary>A path to a source, or a level name looked up in the content folder; null when no such source exists.</summary>
    public static LevelSourceFile? Find(string level, string root)
    {
        var path = File.Exists(level) ? Path.GetFullPath(level) : Path.Combine(root, "content", Folder, level + ".txt");
        return File.Exists(path) ? new LevelSourceFile(path, Path.GetFileNameWithoutExtension(path)) : null;
    }
}
