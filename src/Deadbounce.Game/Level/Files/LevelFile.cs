using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Level.Files;

/// <summary>A whole level file: the record, then its construct table and saved objects. A bad file gives one error naming the level.</summary>
public static class LevelFile
{
    public const string levelFilesPath = "LevelData/";

    /// <summary>Reads the level record and its objects; logs one error and gives false when the file is missing or damaged.</summary>
    public static bool TryRead(string levelName, byte[]? bytes, Template? themeWall, out LevelData? data, out List<SaveableObject> objects, Action<LevelData>? afterRecord = null, Func<LevelData, Template?>? wallOf = null)
    {
        data = null;
        objects = [];
        if (bytes is null)
        {
            Log.Error($"Level \"{levelName}\": the level file is missing.");
            return false;
        }
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), LevelRecords.Utf8);
            data = new LevelData(reader);
            afterRecord?.Invoke(data);
            objects = LevelObjects.Read(reader, data.grid, wallOf?.Invoke(data) ?? themeWall);
            return true;
        }
        catch (Exception e) when (e is LevelFormatException or EndOfStreamException or ArgumentException)
        {
            Log.Error($"Level \"{levelName}\": {Describe(e)}.");
            data = null;
            return false;
        }
    }

    /// <summary>Reads only the record (sections 1 to 7), as the analysis and the tools do.</summary>
    public static LevelData? ReadRecord(string levelName, byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), LevelRecords.Utf8);
            return new LevelData(reader);
        }
        catch (Exception e) when (e is LevelFormatException or EndOfStreamException or ArgumentException)
        {
            Log.Error($"Level \"{levelName}\": {Describe(e)}.");
            return null;
        }
    }

    public static byte[]? ReadResource(string levelName) => RawResources.Read(levelFilesPath + levelName);

    private static string Describe(Exception e) => e switch
    {
        EndOfStreamException => "the file ends early",
        ArgumentException => "it names a resource outside the content",
        _ => e.Message,
    };
}
