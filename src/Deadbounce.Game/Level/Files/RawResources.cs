using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Files;

/// <summary>
/// Raw packaged resources: a resource path names a baked file of the same path with the ".bytes" extension. Test
/// play can provide a resource in memory (a level compiled from its source), which then stands in for the file until
/// the runtime is reset.
/// </summary>
public static class RawResources
{
    public const string extension = ".bytes";

    private static readonly Dictionary<string, byte[]> _provided = new(StringComparer.Ordinal);

    static RawResources() => Runtime.OnReset(static () => _provided.Clear());

    public static byte[]? Read(string resourcePath) =>
        _provided.TryGetValue(resourcePath, out var bytes) ? bytes : ContentFiles.ReadBytes(resourcePath + extension);

    public static void Provide(string resourcePath, byte[] bytes) => _provided[resourcePath] = bytes;
}
