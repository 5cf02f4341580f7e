namespace Deadbounce.Game.Level.Authoring;

/// <summary>A compiled level: its file, its spawn weight files, and any mistakes found.</summary>
public sealed class LevelCompileResult
{
    public string name = "";
    public byte[]? levelBytes;
    public List<(string fileName, byte[] bytes)> weightFiles = new();
    public List<LevelCompileError> errors = new();

    public bool success => errors.Count == 0 && levelBytes is not null;
}
