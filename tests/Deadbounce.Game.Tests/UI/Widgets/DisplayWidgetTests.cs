/*
 * Drives the display widgets by hand and reads back the Text or Image each one writes to. xUnit
 * builds a new instance of the class for each test case, so each case starts with its own stage
 * and disposes it at the end. The countdown and callback tests call the widget methods directly,
 * while the progress bar and localisation tests also need UiStage.Tick to move the game on.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Game.Tests.UI.Widgets;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because Localisation
/// and UiStage.Tick are static and so shared between tests.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class DisplayWidgetTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Seeds the text with "before", so that a test can tell a countdown that wrote nothing from
    /// one that wrote a value.
    /// </summary>
    private static (UIDateTime Countdown, Text Text) Countdown(UIDateTimePrecision precision)
    {
        var text = new SceneObject("Timer", new LayoutRect()).Add(new Text { text = "before" });
        return (text.Object.Add(new UIDateTime { time = text, precision = precision }), text);
    }

    /// <summary>
    /// Parts above the chosen precision are dropped, not carried down: 1:05:07 at MINUTES reads
    /// 05:07, not 65:07. A negative span reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5, 7, UIDateTimePrecision.HOURS, "", "01:05:07")]
    [InlineData(0, 1, 5, 7, UIDateTimePrecision.MINUTES, "", "05:07")]
    [InlineData(0, 1, 5, 7, UIDateTimePrecision.SECONDS, "", "07")]
    [InlineData(100, 2, 3, 4, UIDateTimePrecision.DAYS, "", "100:02:03:04")]
    [InlineData(0, 0, 12, 30, UIDateTimePrecision.MINUTES, "Next: ", "Next: 12:30")]
    [InlineData(0, 0, -1, -5, UIDateTimePrecision.MINUTES, "", "00:00")]
    public void A_countdown_writes_its_parts_with_two_digits_and_its_prefix(int days, int hours, int minutes, int seconds, UIDateTimePrecision precision, string prefix, string expected)
    {
        var (countdown, text) = Countdown(precision);
        countdown.SetPrefix(prefix);
        countdown.UpdateTime(new TimeSpan(days, hours, minutes, seconds));
        Assert.Equal(expected, text.text);
    }

    [Fact]
    public void A_countdown_rewrites_only_when_the_seconds_change()
    {
        var (countdown, text) = Countdown(UIDateTimePrecision.MINUTES);
        // A fresh countdown given a seconds part of 0 writes nothing, so the seeded text stays.
        countdown.UpdateTime(new TimeSpan(0, 0, 3, 0));
        Assert.Equal("before", text.text);

        countdown.UpdateTime(new TimeSpan(0, 0, 2, 59));
        Assert.Equal("02:59", text.text);
        // The minutes go from 2 to 7 but the seconds part is 59 both times, so the old text stays.
        countdown.UpdateTime(new TimeSpan(0, 0, 7, 59));
        Assert.Equal("02:59", text.text);

        countdown.UpdateTime(new DateTime(2026, 12, 29, 14, 5, 9));
        Assert.Equal("05:09", text.text);
    }

    [Fact]
    public void After_a_written_word_the_next_countdown_shows_at_once()
    {
        var (countdown, text) = Countdown(UIDateTimePrecision.MINUTES);
        countdown.UpdateTime(new TimeSpan(0, 0, 4, 20));
        // Both spans have 20 as their seconds part, so 09:20 appears only if SetText also drops
        // the remembered seconds.
        countdown.SetText("FULL");
        countdown.UpdateTime(new TimeSpan(0, 0, 9, 20));
        Assert.Equal("09:20", text.text);
    }

    [Fact]
    public void A_progress_bar_runs_to_its_target_at_its_rate_of_game_time()
    {
        var image = new SceneObject("Bar", new LayoutRect()).Add(new Image { type = ImageType.Filled });
        var bar = new UIProgressBar(image, 0.25f) { fillValue = 0.2f, currentValue = 0.9f };

        // The way from 0.2 to 0.9 at 0.25 a second takes 0.7 / 0.25 = 2.8 seconds. The last tick,
        // whose Update returns false, is not counted, hence the margin of two frames.
        var seconds = 0f;
        while (true)
        {
            UiStage.Tick();
            if (!bar.Update())
                break;
            seconds += UiStage.Frame;
        }

        Assert.InRange(seconds, 2.8f - 2 * UiStage.Frame, 2.8f + 2 * UiStage.Frame);
        Assert.Equal(0.9f, image.fillAmount, 5);
        Assert.False(bar.full);
        // With both values above 1, Update still reports movement but the image is held at exactly
        // 1.
        bar.currentValue = 1.5f;
        bar.fillValue = 1.4f;
        Assert.True(bar.Update());
        Assert.Equal(1f, image.fillAmount);
    }

    [Fact]
    public void A_localised_text_fills_itself_and_follows_a_change_of_language()
    {
        Localisation.ReadSheet = language => language.IsoCode switch
        {
            "en" => "PLAY=Play",
            "fr" => "PLAY=Jouer",
            _ => null,
        };
        var text = new SceneObject("Play", new LayoutRect()).Add(new Text());
        text.Object.Add(new LocalizedText { key = "PLAY" });
        UiStage.Tick();
        Assert.Equal("Play", text.text);

        Localisation.SetLanguage("fr");
        Assert.Equal("Jouer", text.text);

        // The component is destroyed and a tick run before the static language goes back to
        // English.
        text.Object.Destroy();
        UiStage.Tick();
        Localisation.SetLanguage("en");
    }

    [Fact]
    public void An_animated_show_hands_on_each_callback_once_when_its_clip_ends()
    {
        var visible = new SceneObject("Banner").Add(new UIAnimateVisible());
        var shown = 0;
        var hidden = 0;

        visible.Show(() => shown++, () => hidden++);
        visible.OnShown();
        visible.OnShown();
        visible.Hide();
        visible.OnHidden();
        visible.OnHidden();
        Assert.Equal((1, 1), (shown, hidden));

        // This Show passes no hidden callback, so the count staying at 1 proves that the one from
        // the first Show is not kept.
        visible.Show(() => shown++);
        visible.Hide();
        visible.OnHidden();
        Assert.Equal(1, hidden);
    }
}
