using System.Buffers.Binary;
using Deadbounce.Engine.Platform;

namespace Deadbounce.Game.Level.Updates;

/// <summary>
/// The level-data update table: per level id a version and a difficulty modifier, kept in the data folder and refreshed
/// from a download. A download is read whole and checked before any of it is merged; the local file is replaced in one step.
/// </summary>
public static class LevelUpdater
{
    public const int fileVersion = 1;
    public const int cachedVersion = 1;
    public const string cachedDataPath = "level_data.txt";
    public const string cachedDataTempPath = "level_data_temp.txt";

    private const int HeaderBytes = 8;
    private const int EntryBytes = 8;

    private static Dictionary<int, LevelUpdateData> _levelData = new(1000);
    private static string _dataPath = "";
    private static Action? _onDataLoadSuccess;
    private static Action? _onDataLoadFail;
    private static bool _initialized;

    static LevelUpdater() => Engine.Scenes.Runtime.OnReset(Reset);

    public static IReadOnlyDictionary<int, LevelUpdateData> levelData => _levelData;

    public static string dataPath => _dataPath;

    /// <summary>Once per run: reads the local table. A damaged file gives an empty table and a warning.</summary>
    public static void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        _dataPath = Path.Combine(PlatformServices.DataFolder, cachedDataPath);
        _levelData = new Dictionary<int, LevelUpdateData>(1000);
        if (!File.Exists(_dataPath))
            return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_dataPath);
        }
        catch (IOException e)
        {
            Log.Warning($"The level update table could not be read ({e.Message}); starting empty.");
            return;
        }
        if (Check(bytes) is { } problem)
        {
            Log.Warning($"The level update table is damaged ({problem}); starting empty.");
            return;
        }
        Merge(bytes);
    }

    public static LevelUpdateData? GetLevelData(int id) => _levelData.GetValueOrDefault(id);

    /// <summary>With a success callback it answers at once and downloads nothing; without one it starts the download.</summary>
    public static void UpdateLevelData(Action? success, Action? fail)
    {
        if (success is not null)
        {
            success();
            return;
        }
        _onDataLoadSuccess = null;
        _onDataLoadFail = fail;
        LevelServerUpdate.LoadFile(OnLoadLevelData, OnLoadLevelDataFailed);
    }

    /// <summary>Merges a download by version and rewrites the local file; a download of another format changes nothing.</summary>
    public static void OnLoadLevelData(byte[] bytes)
    {
        if (bytes.Length >= 4 && BinaryPrimitives.ReadInt32LittleEndian(bytes) != fileVersion)
        {
            Log.Warning("Incorrect version");
            return;
        }
        if (Check(bytes) is { } problem)
        {
            Log.Warning($"The downloaded level file is damaged ({problem}); nothing was merged.");
            OnLoadLevelDataFailed();
            return;
        }
        Merge(bytes);
        if (!WriteTable())
        {
            OnLoadLevelDataFailed();
            return;
        }
        var success = _onDataLoadSuccess;
        _onDataLoadSuccess = null;
        success?.Invoke();
    }

    public static void OnLoadLevelDataFailed()
    {
        var fail = _onDataLoadFail;
        _onDataLoadFail = null;
        fail?.Invoke();
    }

    public static byte[] Encode(IEnumerable<LevelUpdateData> entries)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory))
        {
            var list = entries.ToList();
            writer.Write(fileVersion);
            writer.Write(list.Count);
            foreach (var entry in list)
                entry.WriteData(writer);
        }
        return memory.ToArray();
    }

    /// <summary>For a fresh start of the game in the same process.</summary>
    public static void Reset()
    {
        _levelData = new Dictionary<int, LevelUpdateData>(1000);
        _dataPath = "";
        _onDataLoadSuccess = _onDataLoadFail = null;
        _initialized = false;
    }

    /// <summary>What is wrong with an update file, or null when it can be merged.</summary>
    private static string? Check(byte[] bytes)
    {
        if (bytes.Length < HeaderBytes)
            return $"{bytes.Length} bytes, shorter than its header";
        var format = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        if (format != fileVersion)
            return $"format {format}";
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        if (count < 0 || (long)count * EntryBytes != bytes.Length - HeaderBytes)
            return $"{count} entries in {bytes.Length} bytes";
        for (var i = 0; i < count; i++)
        {
            var modifier = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(HeaderBytes + i * EntryBytes + 4));
            if (!float.IsFinite(modifier))
                return $"entry {i} has a modifier that is not a finite number";
        }
        return null;
    }

    private static void Merge(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        reader.ReadInt32();
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            int id = reader.ReadUInt16();
            if (_levelData.TryGetValue(id, out var known))
                known.UpdateData(reader);
            else
                _levelData[id] = new LevelUpdateData(id, reader);
        }
    }

    private static bool WriteTable()
    {
        if (_dataPath.Length == 0)
            _dataPath = Path.Combine(PlatformServices.DataFolder, cachedDataPath);
        try
        {
            AtomicFile.WriteAllBytes(_dataPath, Encode(_levelData.Values));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The level update table could not be written: {e.Message}");
            return false;
        }
    }
}
