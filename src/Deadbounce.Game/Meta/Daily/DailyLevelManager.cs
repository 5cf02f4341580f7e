using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Meta.Daily;

/// <summary>
/// Three single levels a local day, fewest stars first and uniform within a star count, changed at the first
/// query after local midnight. Reads the catalogue, so it is first used after the progress model has loaded it.
/// </summary>
public static class DailyLevelManager
{
    public const string saveFileName = "tamblewick";
    public const string dailyLevelKey = "dailyLevel_";
    public const string changeTimeKey = "changeTime";
    public const int dailyLevelsCount = 3;
    public const int mostStars = 3;

    private static ICatalogueLevel?[] _dailyLevels = new ICatalogueLevel?[dailyLevelsCount];
    private static DateTime _changeTime;
    private static SaveFile? _saveFile;

    /// <summary>Opens the save file; tests point it at a file of their own.</summary>
    public static Func<SaveFile> openSaveFile = OpenObfuscatedFile;

    static DailyLevelManager() => Runtime.OnReset(Reset);

    /// <summary>The three choices; a slot is empty when the catalogue has too few single levels.</summary>
    public static ICatalogueLevel?[] dailyLevels
    {
        get
        {
            EnsureLoaded();
            return _dailyLevels;
        }
    }

    /// <summary>Local time of the next change.</summary>
    public static DateTime changeTime
    {
        get
        {
            EnsureLoaded();
            return _changeTime;
        }
    }

    public static TimeSpan changeCountdown
    {
        get
        {
            EnsureLoaded();
            if (_changeTime < Time.LocalNow)
                SelectDailyLevels();
            return _changeTime - Time.LocalNow;
        }
    }

    public static bool RefreshDailyLevels(bool force)
    {
        EnsureLoaded();
        if (!force && Time.LocalNow < _changeTime)
            return false;
        SelectDailyLevels();
        return true;
    }

    public static void SelectDailyLevels()
    {
        EnsureLoaded();
        Array.Clear(_dailyLevels);
        var singles = _TEMP_Progress.levelsDirectory.singleLevels;
        var nextMidnight = Time.LocalNow.Date.AddDays(1);
        if (singles.Count == 0)
        {
            // Nothing is stored, but the countdown still reads as the time to the next local midnight.
            _changeTime = nextMidnight;
            return;
        }
        var pool = new List<ICatalogueLevel>();
        var slot = 0;
        // Past the highest star count nothing more can join the pool, so a short catalogue leaves slots empty.
        for (var tier = 0; slot < dailyLevelsCount && tier <= mostStars; tier++)
        {
            foreach (var level in singles)
            {
                if (Math.Clamp(level.stars, 0, mostStars) == tier && Array.IndexOf(_dailyLevels, level) < 0)
                    pool.Add(level);
            }
            while (slot < dailyLevelsCount && pool.Count > 0)
            {
                var pick = Rng.Range(0, pool.Count);
                _dailyLevels[slot++] = pool[pick];
                pool.RemoveAt(pick);
            }
        }
        var file = _saveFile!;
        for (var i = 0; i < dailyLevelsCount; i++)
            file.SetInt(dailyLevelKey + i, _dailyLevels[i]?.levelId ?? -1);
        _changeTime = nextMidnight;
        file.SetDateTime(changeTimeKey, _changeTime);
        file.Save();
    }

    public static void Reset()
    {
        _saveFile = null;
        openSaveFile = OpenObfuscatedFile;
        _dailyLevels = new ICatalogueLevel?[dailyLevelsCount];
        _changeTime = default;
    }

    private static SaveFile OpenObfuscatedFile() => new ObfuscatedFile(saveFileName);

    private static void EnsureLoaded()
    {
        if (_saveFile is not null)
            return;
        var file = openSaveFile();
        _saveFile = file;
        var catalogue = _TEMP_Progress.levelsDirectory;
        var missing = false;
        for (var i = 0; i < dailyLevelsCount; i++)
        {
            var id = file.GetInt(dailyLevelKey + i, -1);
            // A missing id, or one the catalogue no longer holds, calls for a new choice.
            if (id < 0 || catalogue.GetLevel(id) is not { } level)
            {
                missing = true;
                break;
            }
            _dailyLevels[i] = level;
        }
        _changeTime = file.GetDateTime(changeTimeKey, DateTime.MinValue);
        if (missing || _changeTime < Time.LocalNow)
            SelectDailyLevels();
    }
}
