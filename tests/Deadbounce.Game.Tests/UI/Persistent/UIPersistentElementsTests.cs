/*
 * Tests the root that survives scene changes and carries the loading screen, the shared popups and
 * the top bar with its lives and gold. Some tests use the full PersistentScreen, others the small
 * Root helper when only loading or resetting matters. The root registers itself as a static
 * instance and is moved to the kept scene, so tests build it, tick to let it start, and only then
 * call it. Several stop game time first, to prove that a transition or counter runs on real time.
 */
using Deadbounce.Content.Interface.Screens;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Persistent;

[Collection(RuntimeCollection.Name)]
public sealed class UIPersistentElementsTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Builds a root with just a loading screen and, if given, a level-info popup. The other parts
    /// stay unset, which the loading and reset tests rely on being allowed.
    /// </summary>
    private static UIPersistentElements Root(UIPopup? levelInfo = null) => Runtime.Build(() =>
    {
        var root = new SceneObject("Persistent").Add(new UIPersistentElements());
        root.loadingScreen = UiStage.Popup<TweenVisible>("Loading");
        root.loadingScreen.Transform.SetParent(root.Transform);
        root.levelInfo = levelInfo;
        return root;
    });

    [Fact]
    public void The_first_root_is_kept_and_a_later_copy_goes_before_any_of_its_parts_runs()
    {
        var first = PersistentScreen.Build();
        UiStage.Tick(2);
        // Loading this scene builds a second root, as returning to the menu would. It must remove
        // itself: the active scene ends with no roots and only one root canvas remains.
        Runtime.Scenes.Register("menu", static () => PersistentScreen.Build());
        Runtime.Scenes.Load("menu");
        UiStage.Tick();

        Assert.Same(first, UIPersistentElements.instance);
        Assert.True(first.Exists);
        Assert.Same(Runtime.Scenes.Kept, first.Object.Scene);
        Assert.Empty(Runtime.Scenes.Active.Roots);
        Assert.Single(Canvas.RootsInOrder);
    }

    [Fact]
    public void Leaving_shows_the_loading_screen_in_real_time_before_the_next_scene_loads_and_arriving_hides_it_a_frame_later()
    {
        var loads = new List<string>();
        Runtime.Scenes.Register(UIPersistentElements.gameScene, () => loads.Add("game"));
        var root = Root();
        UiStage.Tick(2);
        // Stopped before leaving, as when a level is left from a pause. A fade on game time would
        // never finish and the next scene would never load.
        UiStage.StopTime();

        root.LoadGame();
        // Nothing may load at 0.1 seconds, while the loading screen is still coming in; by 0.3
        // seconds the scene has loaded, and only once.
        UiStage.Run(0.1f);
        Assert.Empty(loads);
        UiStage.Run(0.2f);
        Assert.Equal(["game"], loads);
        Assert.True(root.loadingScreen!.visible);

        var arrived = 0;
        root.FinishLoadScene(() => arrived++);
        // Still visible right after the call. The hide begins on the next tick, which gives the
        // new scene one frame behind the loading screen.
        Assert.True(root.loadingScreen.visible);
        UiStage.Tick();
        Assert.False(root.loadingScreen.visible);
        // The callback is checked only after this further wait, which leaves time for the hide to
        // play out.
        UiStage.Run(0.15f);
        Assert.Equal(1, arrived);
    }

    /// <summary>
    /// The loading screen was never shown, so there is no hide to wait for. The callback still
    /// comes a frame later and not inside the call, so callers can count on the same order in both
    /// cases.
    /// </summary>
    [Fact]
    public void Finishing_a_load_with_the_loading_screen_hidden_calls_back_after_one_frame()
    {
        var root = Root();
        UiStage.Tick(2);
        var arrived = 0;

        root.FinishLoadScene(() => arrived++);
        Assert.Equal(0, arrived);
        UiStage.Tick();
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void Reset_snaps_the_shared_popups_shut_and_takes_them_off_the_back_key_stack()
    {
        var levelInfo = UiStage.Popup("Level info");
        var root = Root(levelInfo);
        UiStage.Tick(2);
        levelInfo.Show(null, 0);
        UiStage.Tick();

        root.Reset();
        // Checked with no tick after Reset, so the popup has to be shut, inactive and off the
        // stack before the call returns.
        Assert.False(levelInfo.visible);
        Assert.False(levelInfo.Object.ActiveSelf);
        Assert.DoesNotContain(levelInfo, UiStage.Stack);
    }

    [Fact]
    public void The_daily_levels_button_opens_its_popup_over_the_dim_and_the_dim_goes_with_it()
    {
        var daily = UiStage.Popup("Daily levels");
        var root = PersistentScreen.Build();
        // Replaces the popup before the root has started, so the button opens the one this test
        // watches.
        root.dailyLevel = daily;
        UiStage.Tick(2);

        root.ShowDailyLevels();
        UiStage.Run(0.3f);
        Assert.True(daily.visible);
        Assert.True(root.backgroundDim!.visible);
        Assert.Contains(daily, UiStage.Stack);

        UiStage.Back();
        UiStage.Run(0.3f);
        Assert.False(daily.visible);
        Assert.False(root.backgroundDim.visible);
    }

    [Fact]
    public void The_top_bar_hides_and_shows_as_one()
    {
        var root = PersistentScreen.Build();
        UiStage.Tick();
        root.SetTopBarVisible(false);
        // Checks every part by itself, since one forgotten object would stay on screen alone.
        Assert.All(new[] { root.energy!.Object, root.currency!.Object, root.punchCardButton!, root.dailyLevelsButton!, root.lootCrateButton! }, o => Assert.False(o.ActiveSelf));
        root.SetTopBarVisible(true);
        Assert.True(root.lootCrateButton!.ActiveSelf);
    }

    [Fact]
    public void The_lives_count_is_rewritten_only_when_it_changes_but_the_timer_runs_every_frame_below_full()
    {
        Localisation.ReadSheet = l => l.IsoCode == "en" ? "FULL=Full" : null;
        // The clock moves only when the test moves it, so the timer texts can be compared to the
        // exact second.
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));
        Time.Clock = clock;
        var energy = new EnergySystem(new UnsavedFile(), "energy", 5, 600, null, 0, "lives", startEmpty: false) { energy = 3 };
        // Four minutes and ten seconds ahead of the clock, hence "04:10" on the first tick.
        energy.nextRecharge = clock.now.UtcDateTime + new TimeSpan(0, 4, 10);
        _TEMP_Progress.energy = energy;
        var root = PersistentScreen.Build();
        var count = root.energy!.energyDisplay!;
        var timer = root.energy.rechargeTime!.time!;
        UiStage.Tick();
        Assert.Equal(("3", "04:10"), (count.text, timer.text));

        // A marker the display would never write. If it survives a tick, the count was not
        // rewritten, while the timer beside it moved on to 04:09.
        count.text = "scribbled";
        clock.now += TimeSpan.FromSeconds(1);
        UiStage.Tick();
        Assert.Equal(("scribbled", "04:09"), (count.text, timer.text));

        energy.energy = 5;
        UiStage.Tick();
        Assert.Equal(("5", "Full"), (count.text, timer.text));

        energy.energy = 4;
        // The clock is now at 12:00:01 less five minutes, so 11:55:01. The recharge is still due
        // at 12:04:10, which leaves 09:09. The count is rewritten because it fell from 5 to 4.
        clock.now += new TimeSpan(0, -5, 0);
        UiStage.Tick();
        Assert.Equal(("4", "09:09"), (count.text, timer.text));
    }

    [Fact]
    public void A_gold_change_rolls_the_shown_number_over_half_a_second_even_with_play_stopped()
    {
        var gold = new Currency(new UnsavedFile(), "gold", 100, "gold");
        var root = PersistentScreen.Build();
        UiStage.Tick();
        // Binding shows the present amount at once, without rolling up to it.
        root.currency!.Initialize(gold);
        var shown = root.currency.currencyCount!;
        Assert.Equal("100", shown.text);

        UiStage.StopTime();
        gold.Give(40);
        // Halfway through the half second, 100 plus half of 40 is about 120, with 5 either way for
        // frame steps. After 0.55 seconds in all, the text must be exactly 140.
        UiStage.Run(0.25f);
        Assert.InRange(int.Parse(shown.text, System.Globalization.CultureInfo.InvariantCulture), 115, 125);
        UiStage.Run(0.3f);
        Assert.Equal("140", shown.text);
    }

    [Fact]
    public void Start_up_binds_the_root_once_it_has_started()
    {
        var bound = new List<UIPersistentElements>();
        // Hooked up before the build. The list is still empty after it and holds the root once
        // after the first tick, so binding belongs to the start and not to construction.
        UIPersistentElements.bindToProgress = bound.Add;
        var root = PersistentScreen.Build();
        Assert.Empty(bound);
        UiStage.Tick();
        Assert.Equal([root], bound);
    }
}
