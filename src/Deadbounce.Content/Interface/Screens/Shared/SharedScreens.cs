using Deadbounce.Content.Interface.Screens.Level;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Buttons;
using Deadbounce.Game.UI.Crates;
using Deadbounce.Game.UI.Daily;
using Deadbounce.Game.UI.Options;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Rewards;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Content.Interface.Screens.Shared;

/// <summary>
/// Puts the shared popups into the screen root, under its loading screen so that a scene change covers them, and
/// gives the top bar's three shortcut buttons their behaviour. The popups are authored active and hide themselves.
/// </summary>
public static class SharedScreens
{
    public static void Build(UIPersistentElements root, LayoutRect canvas)
    {
        root.Object.Add(new UILanguageSelector());
        root.energyPopup = EnergyPopupScreen.Build(canvas);
        root.dailyLevel = DailyLevelsScreen.Build(canvas);
        root.punchCard = PunchCardScreen.Build(canvas);
        root.cratePopup = LootCrateScreen.Build(canvas);
        OptionsScreen.Build(canvas);
        SyncScreens.ConflictWindow(canvas);
        SyncScreens.SyncIcon(canvas);
        // Last of the popups, so that the store opened from any of them stands over it.
        root.iapMenu = StoreScreen.Build(canvas);
        var binding = root.Object.Add(new SharedScreensBinding { punchCard = (UIPunchCard)root.punchCard });
        if (root.punchCardButton is { } punch)
            binding.punchCardButton = PunchCardButton(punch);
        if (root.dailyLevelsButton is { } daily)
            DailyButton(daily);
        if (root.lootCrateButton is { } crate && crate.GetInChildren<Button>() is { } face)
            face.Object.Add(new UILootCrateButton { target = crate });
    }

    private static UIPunchCardButton PunchCardButton(SceneObject holder)
    {
        var face = holder.GetInChildren<Button>()!;
        face.onClick.Add(static () => SharedPopups.OpenPunchCard());
        var timer = TopBarTag((LayoutRect)holder.Transform, "Timer");
        var countdown = timer.Object.Add(new UIDateTime { time = timer, precision = UIDateTimePrecision.MINUTES });
        return holder.Add(new UIPunchCardButton { refreshTime = countdown, highlight = Highlight(face) });
    }

    private static void DailyButton(SceneObject holder)
    {
        var face = holder.GetInChildren<Button>()!;
        var stars = TopBarTag((LayoutRect)holder.Transform, "Stars");
        holder.Add(new UIShowDailyLevelsButton { stars = stars, highlight = Highlight(face) });
    }

    /// <summary>A small dark tag that hangs from the bottom of a top-bar button.</summary>
    private static Text TopBarTag(LayoutRect button, string name)
    {
        var tag = Ui.Panel(button, name + "Tag", Place.Bottom(150, 50, -34), InterfaceColors.Outline);
        return Words.Label(tag, name, Place.Fill(6), "", size: 32);
    }

    private static UIButtonHighlight? Highlight(Button face) =>
        face.Get<Image>() is { } image ? face.Object.Add(new UIButtonHighlight { image = image }) : null;
}
