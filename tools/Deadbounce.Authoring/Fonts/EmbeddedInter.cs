using System.Reflection;
using Avalonia.Fonts.Inter;

namespace Deadbounce.Authoring.Fonts;

/// <summary>
/// Reads the Inter typeface files out of the resource bundle embedded in its package's assembly. The bundle is one
/// manifest resource: a u32 index length, the index (u32 version, u32 count, then per file a length-prefixed path,
/// u32 offset and u32 size) and the files' bytes after it.
/// </summary>
public static class EmbeddedInter
{
    public const string Family = "Inter";
    private const string BundleName = "!AvaloniaResources";

    public static byte[] Read(string style)
    {
        var path = $"/Assets/Inter-{style}.ttf";
        var assembly = typeof(InterFontCollection).Assembly;
        using var stream = assembly.GetManifestResourceStream(BundleName)
            ?? throw new InvalidOperationException($"{assembly.GetName().Name} has no resource {BundleName}");
        using var reader = new BinaryReader(stream);
        var indexLength = reader.ReadInt32();
        var dataStart = 4 + indexLength;
        reader.ReadInt32();
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (name != path)
                continue;
            stream.Position = dataStart + offset;
            return reader.ReadBytes(size);
        }
        throw new InvalidOperationException($"{assembly.GetName().Name} holds no {path}");
    }

    public static string AssemblyVersion => typeof(InterFontCollection).Assembly.GetName().Version?.ToString() ?? "?";
}
