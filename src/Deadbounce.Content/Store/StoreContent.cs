using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Menu;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Map;
using Deadbounce.Game.UI.Options;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Content.Store;

/// <summary>The store's products and the ways from the level screens and the menu into the shared popups.</summary>
public static class StoreContent
{
    /// <summary>The menu scene's controller object, which holds its tune.</summary>
    public const string MenuObject = "Menu";

    public static void Register()
    {
        StoreCatalogue.Register();
        HudServices.showStore = static (amount, path) => SharedPopups.OpenStore(amount, path);
        HudServices.showCrate = static (crate, purchased, closed) => SharedPopups.OpenLootCrate(crate, purchased, closed);
        HudServices.showDailyLevels = static (closed, played) => SharedPopups.OpenDailyLevels(played, closed);
        MenuScene.openOptions = OpenOptions;
        MapHooks.openEnergyPopup = static path => SharedPopups.OpenEnergy(path, dimBackground: false);
        MapHooks.openStore = static (amount, path) => SharedPopups.OpenStore(amount, path);
    }

    /// <summary>The options popup lives in the root; its music switch is handed the menu's tune each time it opens.</summary>
    public static void OpenOptions()
    {
        if (SharedPopups.options is not { } popup)
            return;
        if (popup.Object.GetInChildren<UIMuteButton>(includeInactive: true) is { } music)
        {
            music.sound = Runtime.Scenes.Find(MenuObject)?.Get<Menu>()?.music;
            music.SetSound(PlatformServices.Preferences.GetInt(music.prefsKey, 1) == 1);
        }
        popup.Show();
    }
}
