using Deadbounce.Game.Meta.LootCrates;
using Deadbounce.Game.UI.Crates;
using Deadbounce.Game.UI.Daily;
using Deadbounce.Game.UI.Energy;
using Deadbounce.Game.UI.Options;
using Deadbounce.Game.UI.Rewards;
using Deadbounce.Game.UI.Store;

namespace Deadbounce.Game.UI.Persistent;

/// <summary>
/// The ways into the shared popups of the screen root, for the map, the level screens and scene buttons. Each
/// answers whether the popup exists and opened, so a caller without the root goes on as if it had been closed.
/// </summary>
public static class SharedPopups
{
    public static UIEnergyPopup? energyPopup => UIPersistentElements.instance?.energyPopup as UIEnergyPopup;

    public static UIIAPMenu? store => UIPersistentElements.instance?.iapMenu as UIIAPMenu;

    public static UIPunchCard? punchCard => UIPersistentElements.instance?.punchCard as UIPunchCard;

    public static UIDailyLevel? dailyLevels => UIPersistentElements.instance?.dailyLevel as UIDailyLevel;

    public static UILootCratePopup? lootCrate => UIPersistentElements.instance?.cratePopup as UILootCratePopup;

    public static UIOptionsPopup? options => UIPersistentElements.instance?.Object.GetInChildren<UIOptionsPopup>(includeInactive: true);

    /// <summary>The energy popup, opened from <paramref name="path"/> ("level_info_menu", "level_info_game"); the level-info popup passes no dim.</summary>
    public static bool OpenEnergy(string path, bool dimBackground = true)
    {
        if (energyPopup is not { } popup)
            return false;
        popup.Show(dimBackground, path);
        return true;
    }

    /// <summary>The store, wanting <paramref name="amount"/> gold for the offer named by <paramref name="path"/>.</summary>
    public static bool OpenStore(int amount, string path, Action? onClose = null, bool dimBackground = false)
    {
        if (store is not { } menu)
            return false;
        menu.Show(amount, onClose, dimBackground, path);
        return true;
    }

    public static bool OpenPunchCard()
    {
        if (punchCard is not { } card)
            return false;
        card.Show();
        return true;
    }

    /// <summary>The daily levels; <paramref name="onPlayed"/> loads the level that <c>LevelConfig.levelId</c> names.</summary>
    public static bool OpenDailyLevels(Action onPlayed, Action? onClosed = null, bool dimBackground = true)
    {
        if (dailyLevels is not { } popup)
            return false;
        popup.Show(null, onClosed, onPlayed, dimBackground);
        return true;
    }

    public static bool OpenLootCrate(LootCrate crate, Action? onPurchased, Action? onClosed, bool showBackground = true)
    {
        if (lootCrate is not { } popup)
            return false;
        popup.Show(crate, onPurchased, onClosed, showBackground);
        return true;
    }

    public static bool OpenOptions()
    {
        if (options is not { } popup)
            return false;
        popup.Show();
        return true;
    }
}
