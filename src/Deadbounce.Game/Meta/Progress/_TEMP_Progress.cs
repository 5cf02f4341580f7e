/*
 * Ties the game's saved state together behind static members. Initialize builds the parts in
 * dependency order: save file, catalogue, progress record, then the energy systems, priced items
 * and punch card, which share that file or the record's gold. In play, StartLevel spends a life,
 * and FinishLevel records the result and may give the life back. Save lets the parts store their
 * values before it writes the file. Before Initialize and after Reset the nullable parts are null,
 * so callers must allow for that.
 */
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Meta.Notifications;
using Deadbounce.Game.Meta.Rewards;

namespace Deadbounce.Game.Meta.Progress;

/// <summary>
/// The hub of saved progress: one persistent instance, everything else static. Holds the main save file, the catalogue,
/// the progress record, both energy systems, the priced items and the punch card; saves all of it on pause and quit.
/// </summary>
public sealed class _TEMP_Progress : Component, IApplicationEvents
{
    public const string objectName = "_TEMP_Progress";
    public const string saveFileName = "cobbleharrow";
    public const string applicationVersionKey = "applicationVersion";
    public const string reviewBribeUsedKey = "reviewBribeUsed";
    public const string energyName = "energy";
    public const string gateEnergyName = "gateEnergy";
    public const string punchCardName = "punchCard";
    public const int reviewBribeGold = 3;
    public const int reviewBribeFromLevel = 5;

    /// <summary>Gives the packaged catalogue; the wiring points it at the level catalogue. Nothing means an empty one.</summary>
    public static Func<ILevelCatalogue?> loadCatalogue = static () => null;

    public static _TEMP_Progress? instance;
    public static SaveFile? _saveFile;
    public static ILevelCatalogue levelsDirectory = new EmptyLevelCatalogue();
    public static HX4SavedProgressData? progress;
    public static EnergySystem? energy;
    public static EnergySystem? gateEnergy;
    public static IncrementalCurrencyItem? levelContinue;
    public static CurrencyItem? levelRewind;
    public static CurrencyItem? gateSkip;
    public static PunchCard? punchCard;
    public static bool reviewBribeUsed;
    /// <summary>
    /// Held in memory only. It starts equal to the current level and falls behind when the level
    /// advances, until OnSeenCurrentLevel catches it up.
    /// </summary>
    public static int lastSeenCurrentLevel;
    public static bool firstLaunch;

    /// <summary>
    /// Hooks Reset to the runtime's own reset, because static fields would otherwise carry the last
    /// session's objects into the next one.
    /// </summary>
    static _TEMP_Progress() => Runtime.OnReset(Reset);

    public static bool initialized => instance is not null;

    /// <summary>The gold balance, which the progress record keeps.</summary>
    public static Currency? gold => progress?.gold;

    protected override void EveryFrame()
    {
        energy?.Update();
        gateEnergy?.Update();
    }

    public void WhenPaused(bool paused)
    {
        if (paused)
        {
            // A mobile system may end a paused app without a quit call, so the state is written
            // here as well as in WhenQuitting.
            Save();
            HX4Notifications.OnExit();
        }
        else
        {
            HX4Notifications.OnResume();
        }
    }

    public void WhenQuitting()
    {
        Save();
        HX4Notifications.OnExit();
    }

    public static void Initialize()
    {
        // A repeated call must stop here, or fresh objects would replace the live ones and drop
        // their unsaved changes.
        if (instance is not null)
            return;
        var holder = new SceneObject(objectName);
        instance = holder.Add<_TEMP_Progress>();
        holder.KeepAcrossScenes();
        var file = new ObfuscatedFile(saveFileName);
        _saveFile = file;
        levelsDirectory = loadCatalogue() ?? new EmptyLevelCatalogue();
        var catalogueVersion = levelsDirectory.version;
        // The fallback of -1 shows that no version was ever stored, which marks a first launch.
        // The catalogue's version then takes its place, so a new player is not treated as an
        // upgrading one.
        var stored = file.GetFloat(applicationVersionKey, -1);
        firstLaunch = stored < 0;
        if (firstLaunch)
            stored = catalogueVersion;
        // The file takes the new version now, while the local value keeps the old one for the
        // review check below. With 1.1 stored and a 1.2 catalogue, a used reward becomes free to
        // claim again.
        file.SetFloat(applicationVersionKey, catalogueVersion);
        levelsDirectory.Load(file, firstLaunch);
        // The record is built on the catalogue, so the catalogue must have picked its level group
        // first. The items below need the record's gold in turn.
        progress = new HX4SavedProgressData(levelsDirectory);
        var gold = progress.gold;
        energy = new EnergySystem(file, energyName, 5, 1800, gold, 9, "Energy", false);
        gateEnergy = new EnergySystem(file, gateEnergyName, 1, 86400, null, 0, "Time until next test level", false);
        levelContinue = new IncrementalCurrencyItem(gold, 9, 3, "Continue");
        levelRewind = new CurrencyItem(gold, 6, "Rewind");
        gateSkip = new CurrencyItem(gold, 9, "Gate Skip");
        punchCard = new PunchCard(
            [new(gold, 1), new(gold, 1), new(gold, 1), new(gold, 1), new(gold, 3)], 120, file, punchCardName);
        // A newer catalogue offers the review reward again.
        reviewBribeUsed = file.GetBool(reviewBribeUsedKey, false) && !(stored < catalogueVersion);
        lastSeenCurrentLevel = progress.currentLevel;
        HX4Notifications.OnResume();
    }

    public static void Save()
    {
        if (_saveFile is not { } file)
            return;
        file.SetBool(reviewBribeUsedKey, reviewBribeUsed);
        energy?.Save();
        gateEnergy?.Save();
        punchCard?.Save();
        levelsDirectory.Save();
        progress?.Save();
        // This must come last, so that the file holds what the parts have just set.
        // PunchCard.Save, for one, only sets values and does not write the file.
        file.Save();
    }

    /// <summary>A map level costs one life; the argument is kept for the callers' sake.</summary>
    public static void StartLevel(int level)
    {
        // Without an instance nothing is spent. The life stays spent unless FinishLevel is later
        // called with a full completion.
        if (instance is not null)
            energy?.Use();
    }

    /// <summary>
    /// Records the attempt whether or not it succeeded, then settles score and lives for a full
    /// completion only. Without a progress record it returns the default: no first completion and
    /// zero attempts.
    /// </summary>
    public static LevelEndData FinishLevel(int level, int levelId, float levelCompletion, float fooCompletion, float score)
    {
        if (progress is null)
            return default;
        var result = progress.FinishLevel(level, levelCompletion, fooCompletion);
        // Both ratios must reach 1. A finish with 1 and 0.8 is recorded and saved, but sets no
        // score and returns no life.
        if (levelCompletion >= 1 && fooCompletion >= 1)
        {
            // The gate level is read after the record has taken the finish. A gate spends gate
            // energy and returns the life, and leaves the catalogue score alone.
            if (progress.currentGateLevel > 0)
            {
                gateEnergy?.Use();
                energy?.Give();
            }
            else
            {
                if (levelsDirectory.GetLevel(levelId) is { } entry)
                    entry.score = score;
                // Gives back the life that the start took.
                if (level >= 0)
                    energy?.Give();
            }
        }
        Save();
        return result;
    }

    public static bool ReviewBribe()
    {
        // Pays once per catalogue version, from level 5 on: at level 4 the answer is false, at
        // level 5 it is 3 gold and true. The save right after keeps the gold and the used flag in
        // step.
        if (reviewBribeUsed || progress is null || progress.currentLevel < reviewBribeFromLevel)
            return false;
        progress.gold.Give(reviewBribeGold);
        reviewBribeUsed = true;
        Save();
        return true;
    }

    public static void OnSeenCurrentLevel() => lastSeenCurrentLevel = progress?.currentLevel ?? 0;

    /// <summary>
    /// With current level 5, level 4 is passed and level 5 is not. GetLevelPlayed differs by one,
    /// as it also counts level 5 itself.
    /// </summary>
    public static bool GetLevelPassed(int level) => level < (progress?.currentLevel ?? 0);

    public static bool GetLevelPlayed(int level) => (progress?.currentLevel ?? 0) >= level;

    /// <summary>
    /// Changes the flag in memory only; the next Save stores it.
    /// </summary>
    public static void OnNewAppVersionInstalled() => reviewBribeUsed = false;

    public static void Reset()
    {
        // Clearing the instance lets Initialize run again. Nothing is saved here, and
        // loadCatalogue stays wired for the next start.
        instance = null;
        _saveFile = null;
        levelsDirectory = new EmptyLevelCatalogue();
        progress = null;
        energy = null;
        gateEnergy = null;
        levelContinue = null;
        levelRewind = null;
        gateSkip = null;
        punchCard = null;
        reviewBribeUsed = false;
        lastSeenCurrentLevel = 0;
        firstLaunch = false;
    }
}
