namespace Deadbounce.Game.Level.Files;

/// <summary>Level names become file and folder names, so only plain names are accepted.</summary>
public static class LevelNames
{
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "." && name != ".."
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name.Trim() == name;
}
