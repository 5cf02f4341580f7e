/*
 * Checks where the HUD sends the player after a level and how the reload flag follows that choice.
 * Destinations are recorded through HudServices hooks and the stage's list of scene loads, so no
 * real menu or level opens. The catalogue, level id and hooks are static and must be set before
 * OnNextLevel reads them.
 */
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.Tests.UI.Hud;

[Collection(RuntimeCollection.Name)]
public sealed class WayOutTests
{
    /// <summary>
    /// Over ten levels, index 3 offers level 4; 0 is the first and 9 the last, so both go to the
    /// menu, as does 3 when a gate guards 4. Index -1 stands for the daily level.
    /// </summary>
    [Theory]
    [InlineData(3, false, "info 4")]
    [InlineData(0, false, "menu")]
    [InlineData(9, false, "menu")]
    [InlineData(3, true, "menu")]
    [InlineData(-1, false, "daily")]
    public void After_a_win_the_way_on_leads_to_the_next_level_unless_it_is_the_first_the_last_or_a_gate(int index, bool gate, string way)
    {
        using var stage = new HudStage();
        var catalogue = FakeCatalogue.WithMapLevels(10);
        catalogue.singles.Add(new FakeLevel(500, -1));
        if (gate)
            catalogue.gates.Add(index + 1);
        _TEMP_Progress.levelsDirectory = catalogue;
        LevelConfig.levelId = index < 0 ? 500 : catalogue.levels[index].levelId;
        var asked = new List<string>();
        HudServices.orderedLevelCount = () => 10;
        HudServices.showLevelInfo = (i, _, _) =>
        {
            asked.Add($"info {i}");
            return true;
        };
        HudServices.showDailyLevels = (_, _) =>
        {
            asked.Add("daily");
            return true;
        };

        stage.hud.OnNextLevel();
        UiStage.Tick();

        // Menu loads join the same list as the hook calls, so comparing with a single entry also
        // proves that no second route was taken.
        asked.AddRange(stage.loads.Select(_ => "menu"));
        Assert.Equal([way], asked);
    }

    [Fact]
    public void Replaying_sets_the_reload_flag_and_leaving_clears_it()
    {
        using var stage = new HudStage();

        stage.hud.ReplayLevel();
        Assert.True(LevelConfig.reload);
        stage.hud.OnExit();
        Assert.False(LevelConfig.reload);
        stage.hud.ReplayLevel();
        // Going on loads the same scene as replaying, so only the flag tells the two apart.
        stage.hud.PlayNextLevel();
        Assert.False(LevelConfig.reload);

        Assert.Equal([UIPersistentElements.gameScene, UIPersistentElements.menuScene, UIPersistentElements.gameScene, UIPersistentElements.gameScene], stage.loads);
    }
}
