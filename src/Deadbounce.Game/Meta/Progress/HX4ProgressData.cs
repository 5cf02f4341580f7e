/*
 * Holds the progress values in memory and moves them to and from a SaveFile under fixed keys.
 * InitializeValues must run first, since it creates the gold that CopyFrom and SaveValues use.
 * SaveValues only sets values on the file it is given; the derived HX4SavedProgressData overrides
 * it to write its own file out as well. A new field needs a line in all three methods to be
 * copied, loaded and saved.
 */
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Economy;

namespace Deadbounce.Game.Meta.Progress;

/// <summary>The player's progress values: map level, gate level, first-use flags, attempts, device id and gold.</summary>
public class HX4ProgressData
{
    public const string currentLevelKey = "currentLevel";
    public const string currentGateLevelKey = "currentGateLevel";
    public const string unlockedRewindKey = "unlockedRewind";
    public const string unlockedContinueKey = "unlockedContinue";
    public const string usedRefillKey = "usedRefill";
    public const string attemptsKey = "attempts";
    public const string foo95AttemptsKey = "foo95Attempts";
    public const string deviceIdKey = "deviceId";
    public const string goldName = "gold";
    public const string goldDisplayName = "Gold Bars";
    public const int startingGold = 50;

    public int currentLevel;
    /// <summary>
    /// -1 means no gate is under way.
    /// </summary>
    public int currentGateLevel = -1;
    public bool unlockedRewind;
    public bool unlockedContinue;
    public bool usedRefill;
    public int attempts;
    public int foo95Attempts;
    public string deviceId = "";
    public Currency gold = null!;

    /// <summary>
    /// Takes over another set of values, except the device id, which stays this object's own, and
    /// the gate level, which starts over. Gold is copied into the existing Currency, so its
    /// listeners stay attached.
    /// </summary>
    public virtual void CopyFrom(HX4ProgressData data)
    {
        currentLevel = data.currentLevel;
        currentGateLevel = -1;
        unlockedRewind = data.unlockedRewind;
        unlockedContinue = data.unlockedContinue;
        usedRefill = data.usedRefill;
        attempts = data.attempts;
        foo95Attempts = data.foo95Attempts;
        gold.CopyFrom(data.gold);
    }

    public virtual void InitializeValues(SaveFile file)
    {
        currentLevel = file.GetInt(currentLevelKey, 0);
        // A gate is never resumed after a restart.
        currentGateLevel = -1;
        unlockedRewind = file.GetBool(unlockedRewindKey, false);
        unlockedContinue = file.GetBool(unlockedContinueKey, false);
        usedRefill = file.GetBool(usedRefillKey, false);
        attempts = file.GetInt(attemptsKey, 0);
        foo95Attempts = file.GetInt(foo95AttemptsKey, 0);
        deviceId = file.GetString(deviceIdKey, "");
        // Only the first load creates the Currency; later ones reload the same object, because
        // HX4SavedProgressData listens to it for changes and would miss those of a replacement.
        if (gold is null)
            gold = new Currency(file, goldName, startingGold, goldDisplayName);
        else
            gold.Reload(file);
    }

    public virtual void SaveValues(SaveFile file)
    {
        file.SetInt(currentLevelKey, currentLevel);
        // Written for the record only: InitializeValues does not read it back.
        file.SetInt(currentGateLevelKey, currentGateLevel);
        file.SetBool(unlockedRewindKey, unlockedRewind);
        file.SetBool(unlockedContinueKey, unlockedContinue);
        file.SetBool(usedRefillKey, usedRefill);
        file.SetInt(attemptsKey, attempts);
        file.SetInt(foo95AttemptsKey, foo95Attempts);
        file.SetString(deviceIdKey, deviceId);
        gold.Save(file);
    }
}
