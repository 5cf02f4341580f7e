using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Level.Authoring;

/// <summary>A compiled level: its file, its spawn weight files, and any mistakes found.</summary>
public sealed class LevelCompileResult
{
    public string name = "";
    public byte[]? levelBytes;
    public List<(string fileName, byte[] bytes)> weightFiles = new();
    public List<LevelCompileError> errors = new();

    /// <summary>The record as compiled, before the level file pads its grid: what the editing commands work on.</summary>
    public LevelData? data;

    /// <summary>Where each saved object's letters stood in the map, in the order of the objects.</summary>
    public List<PlacedObject> placed = new();

    public bool success => errors.Count == 0 && levelBytes is not null;
}
