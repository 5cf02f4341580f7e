/*
 * Exercises the screens that open beside the map by building each one on a staged menu or canvas,
 * calling its methods or pressing the back key, and reading the visible pages, preferences and
 * scene loads. Nothing moves until the stage is advanced: UiStage.Tick steps frames and
 * UiStage.Run plays out seconds, so an assertion placed before or after such a call also pins down
 * timing. Much of the state is static (UIJumpScare, LevelConfig, _TEMP_Progress,
 * PlatformServices), which is why the tests share one xUnit collection and do not run in parallel
 * with each other. Each test disposes its stage through using.
 */
using Deadbounce.Content.Interface.Screens.Map;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Developer;
using Deadbounce.Game.UI.Map;
using Deadbounce.Game.UI.Review;
using Deadbounce.Game.UI.Seasonal;

namespace Deadbounce.Game.Tests.UI.Map;

/// <summary>The review reward's pages, Halloween's prompt and scare, the developer's daily-level picker and the map's picture swapping.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SideScreenTests
{
    /// <summary>
    /// The year matters as well as the day: the yearly reset below stores 2027 over an older 2026.
    /// </summary>
    private static readonly DateTimeOffset halloween = new(2027, 10, 25, 18, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData("review")]
    [InlineData("email")]
    [InlineData("close")]
    public void Every_way_out_of_the_review_screen_hides_it_then_calls_back_once_and_a_second_showing_starts_on_the_first_page(string way)
    {
        using var stage = new MenuStage();
        var links = new List<string>();
        PlatformServices.Links = new RecordingLinks(links);
        UIReviewBribe.storePageAddress = "https://example.com/store";
        UIReviewBribe.contactPageAddress = "https://example.com/contact";
        var review = ReviewScreen.Build(UiStage.Canvas().Rect);
        var closed = 0;
        review.ShowWithCloseCallback(() => closed++);
        UiStage.Run(0.5f);

        switch (way)
        {
            case "review":
                review.ShowReviewScreen();
                UiStage.Run(0.5f);
                Assert.True(review.reviewScreen!.visible);
                review.ReviewApp();
                break;
            case "email":
                review.ShowEmailScreen();
                UiStage.Run(0.5f);
                Assert.True(review.emailScreen!.visible);
                review.Email();
                break;
            default:
                UiStage.Back();
                break;
        }
        // Still zero straight after the exit, because the callback waits for the screen to finish
        // hiding; half a second later it has run exactly once.
        Assert.Equal(0, closed);
        UiStage.Run(0.5f);

        Assert.Equal(1, closed);
        Assert.False(review.visible);
        // The whole list is compared, so a link opened twice, or opened by the back key, fails as
        // surely as a wrong address.
        Assert.Equal(way switch { "review" => ["https://example.com/store"], "email" => ["https://example.com/contact"], _ => [] }, links);
        // A null callback is allowed. The page left open by the first showing must not come back:
        // only the bribe page may be visible.
        review.ShowWithCloseCallback(null);
        Assert.True(review.bribeScreen!.visible);
        Assert.False(review.reviewScreen!.visible || review.emailScreen!.visible);
        // Links is static, so the recorder is replaced before the test ends.
        PlatformServices.Links = new LoggedLinkOpener();
    }

    /// <summary>
    /// With six levels on the map and the fifth (FirstId + 4) just won, the next one is index 5,
    /// the last. Without that sixth level there would be no info popup to lead on to.
    /// </summary>
    [Fact]
    public void A_win_past_the_fifth_level_pays_the_review_reward_once_then_leads_on_to_the_next_levels_info()
    {
        using var stage = new MenuStage(mapLevels: 6);
        Deadbounce.Content.GameContent.ConnectServices();
        MapContent.Register();
        MenuStage.progress.currentLevel = 5;
        LevelConfig.levelId = MenuStage.FirstId + 4;
        var gold = _TEMP_Progress.gold!.amount;
        var hud = Deadbounce.Content.Interface.Screens.Level.HudScreen.Build();
        UiStage.Tick(2);

        hud.NextLevel();
        UiStage.Run(0.5f);
        var review = (UIReviewBribe)hud.reviewBribe!;
        Assert.True(review.visible);
        Assert.Equal(gold + 3, _TEMP_Progress.gold.amount);
        // The level info is held back while the review page is open; closing that page is what
        // releases it.
        Assert.False(stage.levelInfo.visible);

        review.Close();
        UiStage.Run(0.6f);
        Assert.True(stage.levelInfo.visible);
        Assert.Same(MenuStage.directory._levels[5], stage.levelInfo.level);
        // Asking again returns false, which is what keeps the 3 gold from being paid twice.
        Assert.False(_TEMP_Progress.ReviewBribe());
    }

    /// <summary>
    /// Both rows use the same date inside the window, so the first-launch flag alone decides the
    /// result. It is set before the prompt is built and ticked, since the prompt makes its choice
    /// during those frames.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_spooky_prompt_shows_in_the_Halloween_window_but_never_on_a_first_launch(bool firstLaunch, bool shows)
    {
        using var stage = new MenuStage(now: halloween);
        _TEMP_Progress.firstLaunch = firstLaunch;

        var prompt = SpookyPrompt.Build();
        UiStage.Tick(2);

        Assert.Equal(shows, prompt.visible);
        Assert.Equal(shows, prompt.background!.visible);
    }

    [Fact]
    public void The_back_key_on_the_spooky_prompt_counts_it_as_shown_and_leaves_the_mode_off_while_yes_turns_it_on()
    {
        using var stage = new MenuStage(now: halloween);
        _TEMP_Progress.firstLaunch = false;
        var prompt = SpookyPrompt.Build();
        UiStage.Tick(2);

        // The back key counts as an answer: the prompt is marked as shown and no longer due, yet
        // the mode stays off.
        UiStage.Back();
        Assert.True(UIJumpScare.hasShownSpookyModePrompt);
        Assert.False(UIJumpScare.spookyMode);
        Assert.False(UIJumpScare.showSpookyModePrompt);

        // Called directly instead of by a tap, so it works here even though the back key has
        // already been used on the prompt.
        prompt.YesClicked();
        Assert.True(UIJumpScare.spookyMode);
    }

    [Fact]
    public void Each_Halloween_offers_the_prompt_again_with_the_mode_off_and_outside_it_the_scare_removes_itself()
    {
        using (var stage = new MenuStage(now: halloween))
        {
            var prefs = stage.scope.preferences;
            // Simulates a player from last year: reset done in 2026, prompt no longer due, mode
            // left on. One tick in 2027 must turn the three values into 2027, 1 and 0.
            prefs.SetInt(UIJumpScare.halloweenResetKey, 2026);
            prefs.SetInt(UIJumpScare.showSpookyModePromptKey, 0);
            prefs.SetInt(UIJumpScare.spookyModeKey, 1);

            var scare = JumpScareScreen.Build(UiStage.Canvas().Rect);
            UiStage.Tick();

            Assert.True(scare.Exists);
            Assert.Equal((2027, 1, 0), (prefs.GetInt(UIJumpScare.halloweenResetKey), prefs.GetInt(UIJumpScare.showSpookyModePromptKey), prefs.GetInt(UIJumpScare.spookyModeKey)));
        }
        // The default stage clock lies outside the window. The mode is stored as on, yet the scare
        // must destroy its own object and leave the static flag off.
        using (var stage = new MenuStage())
        {
            stage.scope.preferences.SetInt(UIJumpScare.spookyModeKey, 1);
            var scare = JumpScareScreen.Build(UiStage.Canvas().Rect);
            UiStage.Tick();

            Assert.False(scare.Exists);
            Assert.False(UIJumpScare.spookyMode);
        }
    }

    [Fact]
    public void With_one_shot_left_the_shot_always_scares_stopping_game_time_for_five_and_a_half_real_seconds_and_the_mode_goes_off()
    {
        using var stage = new MenuStage(now: halloween);
        var scare = JumpScareScreen.Build(UiStage.Canvas().Rect);
        UiStage.Tick();
        // Turned on only after the first tick, because the yearly reset at start-up switches the
        // mode off.
        UIJumpScare.spookyMode = true;

        // The chance is one in the shots left, so passing 1 makes the scare certain and no seed is
        // needed.
        scare.HoldingFire(1);
        scare.ReleaseFire();

        Assert.Equal(0, Time.TimeScale);
        Assert.True(scare.flickerObject!.ActiveSelf);
        Assert.False(UIJumpScare.spookyMode);
        // The two runs bracket the 5.5 seconds: at 5.3 time is still stopped, at 5.7 it is running
        // again. The countdown has to use real time, since a game-time one would never end at a
        // scale of 0.
        UiStage.Run(5.3f);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(scare.happyHalloweenObject!.ActiveSelf);
        UiStage.Run(0.4f);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(scare.flickerObject.ActiveSelf || scare.happyHalloweenObject.ActiveSelf);
    }

    [Fact]
    public void A_hold_arms_once_with_one_chance_in_the_shots_left()
    {
        using var stage = new MenuStage(now: halloween);
        var scare = JumpScareScreen.Build(UiStage.Canvas().Rect);
        UiStage.Tick();
        // A fixed seed makes the 400 rolls repeatable, so the range check below cannot fail by
        // chance from run to run.
        Rng.Seed(11);
        var armed = 0;
        for (var i = 0; i < 400; i++)
        {
            UIJumpScare.spookyMode = true;
            scare.HoldingFire(4);
            var first = scare.preparingScare;
            // Holding is reported repeatedly during one aim. A second report must keep the first
            // roll, or a long aim would raise the odds.
            scare.HoldingFire(4);
            Assert.Equal(first, scare.preparingScare);
            armed += first ? 1 : 0;
            // An aim given up keeps its arming; only a shot clears it.
            scare.preparingScare = false;
            // With the arming cleared first, the release ends the hold without playing a scare,
            // and the next pass rolls afresh.
            scare.ReleaseFire();
        }
        // One chance in 4 over 400 holds gives about 100. The standard deviation is near 8.7, so
        // 70 to 130 allows roughly three and a half of them either way.
        Assert.InRange(armed, 70, 130);
    }

    /// <summary>
    /// The rows cover text that is no number, a negative number, and a number that names no daily
    /// level on this stage, where 0 does.
    /// </summary>
    [Theory]
    [InlineData("two")]
    [InlineData("-1")]
    [InlineData("1")]
    public void The_picker_ignores_anything_but_a_daily_levels_number_and_keeps_its_last_number(string typed)
    {
        using var stage = new MenuStage();
        // Stored before the picker is built, so that its field opens on "0" and there is a last
        // number to keep.
        stage.scope.preferences.SetInt(_TEMP_UITestChallenges.numberKey, 0);
        var picker = TestChallengesScreen.Build();
        UiStage.Tick(2);
        picker.Show();
        UiStage.Run(0.5f);
        Assert.Equal("0", picker.numberInput!.Value);

        picker.numberInput.Value = typed;
        picker.PlaySelectedLevel();
        // A full second passes before the checks, so a load that starts late would still be
        // caught.
        UiStage.Run(1);

        Assert.Equal(0, stage.scope.preferences.GetInt(_TEMP_UITestChallenges.numberKey));
        Assert.Empty(stage.loads);
        // The same picker then accepts 0, which shows that a refused entry leaves it usable and
        // that the earlier silence came from the input.
        picker.numberInput.Value = "0";
        picker.PlaySelectedLevel();
        UiStage.Run(1);
        Assert.Equal(MenuStage.DailyId, LevelConfig.levelId);
        Assert.Equal(["game"], stage.loads);
    }

    [Fact]
    public void Pictures_load_within_the_near_distance_stay_in_the_band_and_one_that_leaves_while_loading_is_never_shown()
    {
        using var stage = new UiStage();
        var view = UiStage.Rect(UiStage.Canvas().Transform, "View", new(1920, 1080));
        // With loading inside 1000 and unloading beyond 2000, the starting places fall one in each
        // zone: 500 loads, 1500 is in the band between, 2500 is too far.
        var pictures = new[] { 500f, 1500f, 2500f }.Select(x =>
        {
            var rect = UiStage.Rect(view, "Picture", new(100, 100));
            rect.AnchoredPosition = new(x, 0);
            rect.Object.Add(new Image { Enabled = false });
            return rect.Object.Add(new UISwapImage { spritePath = "Panel" });
        }).ToArray();
        var swap = view.Object.Add(new UIScrollImageSwap { imageDirectory = "Interface/", imageLoadDistance = 1000, imageUnloadDistance = 2000 });
        UiStage.Tick();

        Assert.Equal([true, false, false], pictures.Select(p => p.spriteLoaded));
        // At 900 the load starts but is still pending after one tick. Moving to 2600 before it
        // completes must drop the result, so the later ticks leave no sprite on the image.
        pictures[1].Transform.LocalPosition = new(900, 0, 0);
        UiStage.Tick();
        Assert.True(pictures[1].loadPending);
        pictures[1].Transform.LocalPosition = new(2600, 0, 0);
        UiStage.Tick(3);
        Assert.False(pictures[1].spriteLoaded);
        Assert.False(pictures[1].loadPending);
        Assert.Null(pictures[1].image!.sprite);
        // Between the two distances nothing changes either way.
        pictures[0].Transform.LocalPosition = new(1500, 0, 0);
        UiStage.Tick(2);
        Assert.True(pictures[0].spriteLoaded);
        Assert.False(pictures[2].spriteLoaded);
        swap.imageDirectory = "";
        pictures[2].Transform.LocalPosition = new(0, 0, 0);
        UiStage.Tick(2);
        Assert.False(pictures[2].spriteLoaded);
    }

    /// <summary>
    /// Writes to the list owned by the test, and returns true so that the caller takes each link as
    /// opened.
    /// </summary>
    private sealed class RecordingLinks(List<string> opened) : ILinkOpener
    {
        public bool Open(string url)
        {
            opened.Add(url);
            return true;
        }
    }
}
