using Deadbounce.Engine.Platform;
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Progress;

/// <summary>
/// The progress values bound to their own save file "progress": read when made, and written whole after
/// every change made here and after every change of gold.
/// </summary>
public class HX4SavedProgressData : HX4ProgressData
{
    public const string fileName = "progress";
    public const string purchasedUnlockType = "purchased";
    public const string facebookInvitesUnlockType = "facebook_invites";
    public const int unlockAllLevel = 1000;

    public static string activeDeviceId = "";

    /// <summary>Raised after a finish advanced the current level and after a gate was passed.</summary>
    public event Action? onCurrentLevelChanged;

    private readonly SaveFile _localFile;
    private readonly ILevelCatalogue _catalogue;

    public HX4SavedProgressData(ILevelCatalogue catalogue)
        : this(new ObfuscatedFile(fileName), catalogue)
    {
    }

    public HX4SavedProgressData(SaveFile localFile, ILevelCatalogue catalogue)
    {
        activeDeviceId = PlatformServices.DeviceId;
        _localFile = localFile;
        _catalogue = catalogue;
        InitializeValues(_localFile);
        gold.onAmountChanged += OnGoldChanged;
    }

    public SaveFile localFile => _localFile;

    public override void SaveValues(SaveFile file)
    {
        base.SaveValues(file);
        file.SetString(deviceIdKey, activeDeviceId);
        if (ReferenceEquals(file, _localFile))
            _localFile.Save();
    }

    public LevelEndData FinishLevel(int levelNumber, float levelCompletion, float fooCompletion)
    {
        if (levelNumber < 0 || levelNumber < currentLevel)
            return default;
        if (levelCompletion > 0.5f)
        {
            attempts++;
            if (fooCompletion >= 0.95f)
                foo95Attempts++;
        }
        var counted = attempts;
        var foo95 = foo95Attempts;
        var advanced = levelCompletion >= 1 && fooCompletion >= 1;
        if (advanced)
        {
            currentLevel = levelNumber + 1;
            if (_catalogue.HasGate(currentLevel) && currentGateLevel >= 3)
                currentGateLevel = -1;
            attempts = 0;
            foo95Attempts = 0;
        }
        SaveValues(_localFile);
        if (advanced)
            onCurrentLevelChanged?.Invoke();
        return new LevelEndData(advanced, counted, foo95);
    }

    /// <summary>The way the gate was passed is named for the record but not stored.</summary>
    public void PassCurrentGate(string unlockType)
    {
        if (!_catalogue.HasGate(currentLevel))
        {
            Log.Info("no current gate");
            return;
        }
        currentGateLevel = -1;
        SaveValues(_localFile);
        onCurrentLevelChanged?.Invoke();
    }

    public void UseRewind()
    {
        unlockedRewind = true;
        SaveValues(_localFile);
    }

    public void UseContinue()
    {
        unlockedContinue = true;
        SaveValues(_localFile);
    }

    public void UseRefill()
    {
        usedRefill = true;
        SaveValues(_localFile);
    }

    public void Save() => SaveValues(_localFile);

    public void OnGoldChanged(int amount) => SaveValues(_localFile);

    /// <summary>A developer shortcut: not written, so a restart undoes it.</summary>
    public void UnlockAll() => currentLevel = unlockAllLevel;

    public void UnlockToLevel(int level) => currentLevel = level;
}
