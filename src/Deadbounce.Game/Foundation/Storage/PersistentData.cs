namespace Deadbounce.Game.Foundation.Storage;

/// <summary>Where the game's own files live; the host sets it once at start-up.</summary>
public static class PersistentData
{
    public static string path { get; set; } = Directory.GetCurrentDirectory();
}
