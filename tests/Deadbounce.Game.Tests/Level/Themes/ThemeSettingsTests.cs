using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Tests.Level.Themes;

[Collection("Runtime")]
public sealed class ThemeSettingsTests : IDisposable
{
    public ThemeSettingsTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
        Assets.Register("Themes/Suburb", () => new ThemeSettings { displayName = "Suburb" });
    }

    public void Dispose()
    {
        ThemeSettings.currentHoliday = static () => Holiday.None;
        ThemeSettings.editing = false;
        Assets.Clear();
    }

    [Fact]
    public void A_holiday_theme_replaces_every_level_theme_and_a_missing_one_leaves_it()
    {
        ThemeSettings.currentHoliday = static () => Holiday.Christmas;
        Assert.Equal("Suburb", ThemeSettings.LoadSettings("Suburb")!.displayName);
        Assets.Register("Themes/Theme_Christmas", () => new ThemeSettings { displayName = "Christmas" });
        Assert.Equal("Christmas", ThemeSettings.LoadSettings("Suburb")!.displayName);
        ThemeSettings.editing = true;
        Assert.Equal("Suburb", ThemeSettings.LoadSettings("Suburb")!.displayName);
        Assert.Null(ThemeSettings.LoadSettings("Nowhere"));
    }
}
