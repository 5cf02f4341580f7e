/*
 * Turns level results into points and points into a timed store offer, keeping the points, the
 * cooldown and the offer's end in the platform preferences so that they outlast a restart. The
 * public members load that state on demand through EnsureLoaded, which also subscribes
 * CollectCrate to the store item's purchase. The Drop methods feed DropCrate, which alone starts
 * an offer; a purchase or the passing of its end time closes it. Reset undoes the subscription and
 * clears the memory, so the next use loads again.
 */
using System.Globalization;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Meta.Store;

namespace Deadbounce.Game.Meta.LootCrates;

/// <summary>
/// Crate points from wins and near-losses; at 10 points, at most once a day, the store's crate is offered for an hour.
/// Drops happen only while <see cref="lootCrateEnabled"/> is on. Needs the store catalogue before its first use.
/// </summary>
public static class LootCrateManager
{
    public const int lootCrateDuration = 3600;
    public const int nextCrateCooldown = 86400;
    public const int lootCrateRequiredPoints = 10;
    public const int winLevelPoints = 2;
    public const int winChallengePoints = 1;
    public const int loseLevelPoints = 2;
    public const string cratePointsKey = "cratePoints";
    public const string nextCrateTimeKey = "nextCrateTime";
    public const string lootCrateTimeKey = "lootCrateTime";

    // The general date-and-time form, to the second, read and written the same way in every locale.
    private const string TimeFormat = "G";

    public static bool lootCrateEnabled;

    private static bool _loaded;
    private static int _cratePoints;
    private static DateTime _nextCrateTime;
    private static LootCrate? _currentCrate;
    /// <summary>
    /// Remembers the very item subscribed to, so that Reset detaches from it whatever the store
    /// holds by then.
    /// </summary>
    private static StoreItem? _subscribed;

    static LootCrateManager() => Runtime.OnReset(Reset);

    public static int cratePoints
    {
        get
        {
            EnsureLoaded();
            return _cratePoints;
        }
    }

    public static DateTime nextCrateTime
    {
        get
        {
            EnsureLoaded();
            return _nextCrateTime;
        }
    }

    /// <summary>The crate on offer; an expired one is dropped first.</summary>
    public static LootCrate? currentCrate
    {
        get
        {
            EnsureLoaded();
            if (_currentCrate is { expired: true })
                _currentCrate = null;
            return _currentCrate;
        }
    }

    public static LootCrate? DropLevelWinCrate() => DropCrate(winLevelPoints);

    public static LootCrate? DropChallengeWinCrate() => DropCrate(winChallengePoints);

    public static LootCrate? DropLevelLoseCrate() => DropCrate(loseLevelPoints);

    /// <summary>
    /// Adds the points and returns a crate only when this call starts a new offer; null also covers
    /// an offer already running. With level wins alone, the fifth reaches 5 * 2 = 10 and can drop
    /// one.
    /// </summary>
    public static LootCrate? DropCrate(int points)
    {
        if (!lootCrateEnabled)
            return null;
        EnsureLoaded();
        var preferences = PlatformServices.Preferences;
        _cratePoints += points;
        // Saved before the checks, so points earned during an offer or cooldown still count and
        // can pass 10.
        preferences.SetInt(cratePointsKey, _cratePoints);
        var now = Time.UtcNow;
        // Reading the property, not the field, clears an expired crate first, so an old offer
        // cannot block a new one.
        if (currentCrate is not null || HX4IAP.lootCrate is not { available: true } || _cratePoints < lootCrateRequiredPoints || now < _nextCrateTime)
            return null;
        _nextCrateTime = now.AddSeconds(nextCrateCooldown);
        // Back to zero rather than down by 10: a surplus is not carried over.
        _cratePoints = 0;
        _currentCrate = GetCrate(now.AddSeconds(lootCrateDuration));
        preferences.SetString(nextCrateTimeKey, Format(_nextCrateTime));
        preferences.SetInt(cratePointsKey, _cratePoints);
        preferences.SetString(lootCrateTimeKey, Format(_currentCrate.expirationTime));
        return _currentCrate;
    }

    public static void CollectCrate()
    {
        EnsureLoaded();
        _currentCrate = null;
        // An end time one second in the past keeps the next load from bringing the collected crate
        // back.
        PlatformServices.Preferences.SetString(lootCrateTimeKey, Format(Time.UtcNow.AddSeconds(-1)));
    }

    public static LootCrate GetCrate(DateTime expiration) => new(HX4IAP.lootCrate, expiration);

    public static void Reset()
    {
        if (_subscribed is { } item)
            item.onPurchased -= CollectCrate;
        _subscribed = null;
        _loaded = false;
        lootCrateEnabled = false;
        _cratePoints = 0;
        _nextCrateTime = default;
        _currentCrate = null;
    }

    private static void EnsureLoaded()
    {
        if (_loaded)
            return;
        // Set before the work, so loading and subscribing happen once until Reset.
        _loaded = true;
        var preferences = PlatformServices.Preferences;
        var now = Time.UtcNow;
        _cratePoints = preferences.GetInt(cratePointsKey, 0);
        // A missing or unreadable time becomes now, which means no cooldown; for the offer below
        // it becomes yesterday, which means no crate.
        _nextCrateTime = Parse(preferences.GetString(nextCrateTimeKey, ""), now);
        var expiry = Parse(preferences.GetString(lootCrateTimeKey, ""), now.AddDays(-1));
        if (expiry > now)
            _currentCrate = GetCrate(expiry);
        if (HX4IAP.lootCrate is { } crate)
        {
            crate.onPurchased += CollectCrate;
            _subscribed = crate;
        }
    }

    private static string Format(DateTime utc) => utc.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// The saved text carries no zone, so it is read as UTC and kept as UTC, matching the clock it
    /// is compared with.
    /// </summary>
    private static DateTime Parse(string text, DateTime fallback) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time) ? time : fallback;
}
