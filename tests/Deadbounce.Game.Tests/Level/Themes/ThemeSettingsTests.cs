/*
 * Checks which theme LoadSettings returns when a holiday theme may take the place of the level's
 * own. One test swaps the holiday lookup itself; the other leaves it alone and moves the clock, so
 * the date rules are covered too. Both hooks and the editing flag are static, so they are put back
 * in Dispose.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Tests.Level.Themes;

[Collection("Runtime")]
public sealed class ThemeSettingsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body and the test, so these two hold the
    /// values from before any change.
    /// </summary>
    private readonly Func<Holiday> _calendar = ThemeSettings.currentHoliday;
    private readonly TimeProvider _clock = Time.Clock;

    public ThemeSettingsTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
        Assets.Register("Themes/Suburb", () => new ThemeSettings { displayName = "Suburb" });
    }

    public void Dispose()
    {
        ThemeSettings.currentHoliday = _calendar;
        Time.Clock = _clock;
        ThemeSettings.editing = false;
        Assets.Clear();
    }

    [Fact]
    public void A_holiday_theme_replaces_every_level_theme_and_a_missing_one_leaves_it()
    {
        ThemeSettings.currentHoliday = static () => Holiday.Christmas;
        // Christmas is on, but its theme is not registered yet, so the level's own theme is used.
        Assert.Equal("Suburb", ThemeSettings.LoadSettings("Suburb")!.displayName);
        Assets.Register("Themes/Theme_Christmas", () => new ThemeSettings { displayName = "Christmas" });
        Assert.Equal("Christmas", ThemeSettings.LoadSettings("Suburb")!.displayName);
        // Editing turns the holiday swap off, so the requested theme comes back although the
        // Christmas one exists.
        ThemeSettings.editing = true;
        Assert.Equal("Suburb", ThemeSettings.LoadSettings("Suburb")!.displayName);
        Assert.Null(ThemeSettings.LoadSettings("Nowhere"));
    }

    [Theory]
    [InlineData(2026, 10, 25, "Halloween")]
    [InlineData(2026, 12, 24, "Christmas")]
    [InlineData(2027, 3, 20, "Easter")]
    [InlineData(2026, 7, 1, "Suburb")]
    public void The_local_date_picks_the_holiday_theme(int year, int month, int day, string expected)
    {
        // The loop variable is new on each pass, so each factory keeps its own name even if it
        // runs later.
        foreach (var name in new[] { "Halloween", "Christmas", "Easter" })
            Assets.Register("Themes/Theme_" + name, () => new ThemeSettings { displayName = name });
        // Easter Sunday 2027 is 28 March, so the 20 March case shows the theme starting at least
        // eight days ahead. Noon UTC keeps the date the same for local offsets from -12 to just
        // under +12 hours.
        Time.Clock = new ManualClock(new DateTimeOffset(year, month, day, 12, 0, 0, TimeSpan.Zero));
        Assert.Equal(expected, ThemeSettings.LoadSettings("Suburb")!.displayName);
    }
}
