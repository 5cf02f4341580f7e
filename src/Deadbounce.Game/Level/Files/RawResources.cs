using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Files;

/// <summary>Raw packaged resources: a resource path names a baked file of the same path with the ".bytes" extension.</summary>
public static class RawResources
{
    public const string extension = ".bytes";

    public static byte[]? Read(string resourcePath) => ContentFiles.ReadBytes(resourcePath + extension);
}
