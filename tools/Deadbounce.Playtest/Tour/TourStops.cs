using Deadbounce.Content.StandIns;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.LootCrates;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Meta.Store;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Sync;

namespace Deadbounce.Playtest.Tour;

/// <summary>
/// The tour's stops in order, from launch. Each reaches its screens by the touches a player would use where it can;
/// what only the game itself opens (a level asking for lives, a crate dropped after a win, the windows that nothing
/// opens) is opened as the game would. Other screens join the table with <see cref="Add"/>.
/// </summary>
public static class TourStops
{
    /// <summary>Lives that run out: five levels started.</summary>
    public const int Lives = 5;

    private static readonly List<TourStop> _stops =
    [
        new("title", static d => d.Look("title")),
        new("options", static d => d.Tap("TitleScreen/OptionsButton").Concat(d.Look("options")).Concat(d.Back())),
        new("punch_card", PunchCard),
        new("daily_levels", static d => d.Do(TourCatalogue.PlayFirstLevel).Concat(d.Tap("DailyLevelsButton")).Concat(d.Look("daily_levels")).Concat(d.Back())),
        new("energy", Energy),
        new("store", Store),
        new("loot_crate", LootCrate),
        new("house_ad", static d => d.Do(static () => AdController.ShowInterstitialAd(true)).Concat(d.Look("house_ad")).Concat(d.Tap("HouseAd/CloseButton"))),
        new("conflict_window", ConflictWindow),
        new("sync_icon", static d => d.Do(static () => Find<UISyncIcon>()?.Show()).Concat(d.Look("sync_icon")).Concat(d.Do(static () => Find<UISyncIcon>()?.Hide()))),
        new("level_intro", static d => d.Tap("TitleScreen/PlayButton").Concat(LevelStops.Intro(d))),
        new("shot", LevelStops.Shot),
        new("level_popups", LevelStops.Popups),
        new("banners", LevelStops.Banners),
        new("lose", LevelStops.Lose),
        new("win", LevelStops.Win),
        new("unlock", LevelStops.Unlock),
        new("map", MapStops.Map),
        new("gate", MapStops.Gate),
        new("debug_challenges", MapStops.Challenges),
        new("level_info", MapStops.LevelInfo),
        new("halloween_level", LevelStops.Intro),
        new("jump_scare", LevelStops.Scare),
    ];

    public static IReadOnlyList<TourStop> stops => _stops;

    /// <summary>Adds a stop, after the one named <paramref name="after"/> or at the end.</summary>
    public static void Add(TourStop stop, string? after = null)
    {
        var at = after is null ? -1 : _stops.FindIndex(s => s.name == after);
        if (at < 0)
            _stops.Add(stop);
        else
            _stops.Insert(at + 1, stop);
    }

    private static IEnumerable<object?> PunchCard(TourDriver d)
    {
        foreach (var step in d.Tap("PunchCardButton").Concat(d.Look("punch_card_waiting")).Concat(d.Back()))
            yield return step;
        // A new player waits one cooldown for the first reward.
        foreach (var step in d.Wait(TimeSpan.FromSeconds(121)).Concat(d.Frames(2)).Concat(d.Look("top_bar_claim")))
            yield return step;
        foreach (var step in d.Tap("PunchCardButton").Concat(d.Look("punch_card_ready")).Concat(d.Tap("PunchCard/ClaimButton")).Concat(d.Look("reward_clip")))
            yield return step;
        foreach (var step in d.Frames((int)(LocalAdService.ClipSeconds * 60) + 10).Concat(d.Look("reward_claimed")).Concat(d.Tap("Alert/Button")).Concat(d.Frames(30)))
            yield return step;
    }

    private static IEnumerable<object?> Energy(TourDriver d)
    {
        foreach (var step in d.Do(EmptyLives).Concat(d.Do(static () => SharedPopups.OpenEnergy("level_info_menu"))).Concat(d.Look("energy_free")))
            yield return step;
        foreach (var step in d.Tap("EnergyPopup/BuyButton").Concat(d.Frames(30)).Concat(d.Do(EmptyLives)).Concat(d.Do(static () => SharedPopups.OpenEnergy("level_info_menu"))).Concat(d.Look("energy_paid")))
            yield return step;
    }

    private static IEnumerable<object?> Store(TourDriver d)
    {
        // Short of gold: the refill opens the store over the energy popup.
        foreach (var step in d.Do(static () => _TEMP_Progress.gold?.Spend(_TEMP_Progress.gold.amount - 4)).Concat(d.Tap("EnergyPopup/BuyButton")).Concat(d.Look("store")))
            yield return step;
        foreach (var step in d.Tap("Store/Pack4").Concat(d.Tap("Store/BuyButton")).Concat(d.Look("purchase_sheet")).Concat(d.Tap("TestStoreSheet/Buy")).Concat(d.Look("purchase_complete")).Concat(d.Tap("Alert/Button")))
            yield return step;
        foreach (var step in d.Frames(40).Concat(d.Look("store_after_purchase")).Concat(d.Back()).Concat(d.Frames(30)).Concat(d.Tap("EnergyPopup/BuyButton")).Concat(d.Look("energy_refilled")))
            yield return step;
    }

    private static IEnumerable<object?> LootCrate(TourDriver d)
    {
        var crate = LootCrateManager.GetCrate(Time.UtcNow.AddSeconds(LootCrateManager.lootCrateDuration - 75));
        return d.Do(() => SharedPopups.OpenLootCrate(crate, null, null)).Concat(d.Look("loot_crate")).Concat(d.Back()).Concat(d.Frames(20));
    }

    private static IEnumerable<object?> ConflictWindow(TourDriver d)
    {
        var remote = new HX4ProgressData();
        remote.InitializeValues(new UnsavedFile());
        remote.currentLevel = 11;
        remote.gold.Give(70);
        var local = _TEMP_Progress.progress ?? remote;
        return d.Do(() => Find<UIConflictWindow>()?.Show(remote, local, null)).Concat(d.Look("conflict_window")).Concat(d.Tap("ConflictWindow/Local/Choose"));
    }

    private static void EmptyLives()
    {
        for (var i = 0; i < Lives; i++)
            _TEMP_Progress.energy?.Use();
    }

    private static T? Find<T>() where T : class => UIPersistentElements.instance?.Object.GetInChildren<T>(includeInactive: true);

    /// <summary>The store answers at once in the tour, so its pictures never catch it loading.</summary>
    public static void Prepare()
    {
        if (StandInServices.billing is { } billing)
            billing.startDelay = TimeSpan.Zero;
        _ = QmInAppPurchase.itemLoadStatus;
    }
}
