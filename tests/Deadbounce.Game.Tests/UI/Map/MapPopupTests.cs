/*
 * Opens the level-info and gate popups of the persistent root and checks what playing, paying,
 * backing out and the passing of time do to them. A fresh MenuStage per test supplies the
 * catalogue, progress and a clock that can be moved by hand. The energy and store hooks write to
 * _asked instead of opening anything, and local counters record which callbacks ran. Outcomes are
 * read from LevelConfig, the popup stack and the popups' own fields.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Map;

namespace Deadbounce.Game.Tests.UI.Map;

/// <summary>The level-info and gate popups of the persistent root, as the map and the level screens open them.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class MapPopupTests : IDisposable
{
    private readonly MenuStage _stage = new();
    /// <summary>
    /// Holds hook calls in order as text, so one comparison checks the target, the amount and the
    /// path together.
    /// </summary>
    private readonly List<string> _asked = [];

    public MapPopupTests()
    {
        MapHooks.openEnergyPopup = path => _asked.Add("energy " + path);
        MapHooks.openStore = (gold, path) => _asked.Add($"store {gold} {path}");
        UiStage.Tick(2);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The index counts from zero, so Level(2) has id FirstId + 2 and is shown as Day 3.
    /// </summary>
    private LevelInfo Level(int index) => MenuStage.directory._levels[index];

    [Fact]
    public void Play_with_no_lives_opens_the_energy_popup_for_the_menu_and_leaves_the_level_choice_alone()
    {
        var played = 0;
        // Lives must be gone before Play is pressed, since that is when the popup has to turn to
        // the energy hook instead of starting.
        _TEMP_Progress.energy!.energy = 0;
        _stage.levelInfo.Show(Level(1), Level(1).goalImages, () => played++, null, dimBackground: true);
        UiStage.Run(0.5f);

        _stage.levelInfo.Play();

        Assert.Equal(["energy " + UILevelInfo.menuEnergyPath], _asked);
        // -1 is the value for no level chosen, so a refused Play must not have written the id.
        Assert.Equal(-1, LevelConfig.levelId);
        Assert.Equal(0, played);
        Assert.True(_stage.levelInfo.visible);
    }

    [Fact]
    public void Play_chooses_the_level_leaves_the_back_key_and_runs_the_play_action_only_while_the_close_action_never_runs()
    {
        var (played, closed) = (0, 0);
        _stage.levelInfo.Show(Level(2), Level(2).goalImages, () => played++, () => closed++, dimBackground: true);
        UiStage.Run(0.5f);
        Assert.Contains(_stage.levelInfo, UiStage.Stack);

        _stage.levelInfo.Play();
        // Back is pressed after Play to prove that the popup has already left the stack; otherwise
        // the close action would run as well and closed would be 1.
        UiStage.Back();
        UiStage.Run(0.5f);

        Assert.Equal((1, 0), (played, closed));
        Assert.Equal(MenuStage.FirstId + 2, LevelConfig.levelId);
        Assert.DoesNotContain(_stage.levelInfo, UiStage.Stack);
        Assert.Equal("Day 3", _stage.levelInfo.levelNameDisplay!.text);
    }

    [Fact]
    public void The_back_key_closes_it_with_its_close_action_and_its_dim_and_the_goal_slots_match_the_goals()
    {
        var closed = 0;
        // Two goals are given to four slots, so the spare slots must be hidden. The goals need not
        // be the level's own.
        GoalImage[] goals = [new("Walker"), new("Walker")];
        _stage.levelInfo.Show(Level(0), goals, null, () => closed++, dimBackground: true);
        UiStage.Run(0.5f);
        Assert.Equal([true, true, false, false], _stage.levelInfo.goalImages.Select(g => g.Object.ActiveSelf));
        Assert.True(_stage.root.backgroundDim!.visible);

        UiStage.Back();
        UiStage.Run(0.5f);

        Assert.Equal(1, closed);
        Assert.False(_stage.levelInfo.visible);
        Assert.False(_stage.root.backgroundDim.visible);
    }

    [Fact]
    public void The_gate_marks_the_tests_done_and_puts_the_countdown_under_the_next_while_no_test_is_ready()
    {
        var gate = MenuStage.directory._gates[0];
        // Using the gate's energy starts a 24-hour wait. After 30 minutes 23:30:00 is left, which
        // is what the countdown must show.
        _TEMP_Progress.gateEnergy!.Use();
        _stage.scope.clock.Advance(TimeSpan.FromMinutes(30));
        // The 1 is the number of tests done: the first marker is on, and the second test is the
        // one the countdown belongs under.
        _stage.gateInfo.Show(gate, 1, null, null, null, dimBackground: true);
        UiStage.Run(0.5f);
        var popup = _stage.gateInfo;

        Assert.Equal([true, false, false], new[] { popup.level0Marker!, popup.level1Marker!, popup.level2Marker! }.Select(m => m.ActiveSelf));
        Assert.False(popup.playButton!.ActiveSelf);
        Assert.Equal(popup.level1Marker!.Transform.Position.X, popup.waitTime!.Transform.Position.X, 1);
        Assert.EndsWith("23:30:00", popup.waitTime.time!.text, StringComparison.Ordinal);

        // A full day is more than the 23:30 left, so the open popup must bring back its play
        // button without being shown again.
        _stage.scope.clock.Advance(TimeSpan.FromDays(1));
        UiStage.Tick(2);
        Assert.True(popup.playButton.ActiveSelf);
        Assert.True(popup.levelAvailable);
    }

    [Fact]
    public void Playing_the_gate_chooses_its_next_test_level_and_a_skip_short_of_gold_opens_the_store_and_stays()
    {
        var gate = MenuStage.directory._gates[0];
        var played = 0;
        _stage.gateInfo.Show(gate, 2, () => played++, null, null, dimBackground: false);
        UiStage.Run(0.5f);

        // Leaves exactly 3 gold, too little for the skip, so Purchase must go to the store hook.
        _TEMP_Progress.gold!.Spend(_TEMP_Progress.gold.amount - 3);
        _stage.gateInfo.Purchase();
        Assert.Equal([$"store 9 {UIGateInfo.skipPath}"], _asked);
        Assert.True(_stage.gateInfo.visible);

        _stage.gateInfo.Play();
        Assert.Equal(1, played);
        // With two tests done the next is the third, whose id is 302.
        Assert.Equal(302, LevelConfig.levelId);
    }

    [Fact]
    public void A_new_current_level_closes_a_gate_that_is_no_longer_current_through_its_close_action()
    {
        var closed = 0;
        // The gate's level is made current before the popup opens, so finishing it below moves
        // progress past the gate while the popup is still up.
        MenuStage.progress.currentLevel = MenuStage.directory._gates[0].level;
        _stage.gateInfo.Show(MenuStage.directory._gates[0], 0, null, null, () => closed++, dimBackground: true);
        UiStage.Run(0.5f);

        MenuStage.progress.FinishLevel(MenuStage.progress.currentLevel, 1, 1);
        UiStage.Run(0.5f);

        Assert.Equal(1, closed);
        Assert.False(_stage.gateInfo.visible);
        Assert.False(_stage.root.backgroundDim!.visible);
    }
}
