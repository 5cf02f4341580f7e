/*
 * Checks the static progress state that joins lives, gate wait, gold, punch card, level scores and
 * the review reward. Start supplies a catalogue and initialises; a level is then played as
 * StartLevel, which spends a life, and FinishLevel, which settles the life and the score. A later
 * launch is imitated by Restart followed by Start, with the save file carrying the state across.
 */
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Progress;

[Collection(RuntimeCollection.Name)]
public class TEMP_ProgressTests
{
    /// <summary>
    /// The loader has to be in place before Initialize, which takes the catalogue from it. The
    /// single levels get ids 500 and 501 with 0 and 1 stars.
    /// </summary>
    private static FakeCatalogue Start(float version = 1)
    {
        var catalogue = FakeCatalogue.WithMapLevels(10).WithSingles(0, 1);
        catalogue.version = version;
        _TEMP_Progress.loadCatalogue = () => catalogue;
        _TEMP_Progress.Initialize();
        return catalogue;
    }

    /// <summary>
    /// Saves before the restart, so that the next Start finds the current state in the file.
    /// </summary>
    private static void Restart()
    {
        _TEMP_Progress.Save();
        MetaScope.Restart();
    }

    [Fact]
    public void A_first_launch_starts_full_with_50_gold_at_level_0_and_a_punch_card_two_minutes_away()
    {
        using var scope = new MetaScope();
        var catalogue = Start(version: 3);

        Assert.True(_TEMP_Progress.firstLaunch);
        Assert.True(catalogue.loadedAsFirstRun);
        Assert.Equal((5, 1), (_TEMP_Progress.energy!.energy, _TEMP_Progress.gateEnergy!.energy));
        Assert.Equal((50, 0), (_TEMP_Progress.gold!.amount, _TEMP_Progress.progress!.currentLevel));
        Assert.Equal(TimeSpan.FromSeconds(120), _TEMP_Progress.punchCard!.cooldownTimer);
        Assert.Equal((9, 6, 9), (_TEMP_Progress.levelContinue!.refillCost, _TEMP_Progress.levelRewind!.refillCost, _TEMP_Progress.gateSkip!.refillCost));

        Restart();
        Start(version: 3);
        Assert.False(_TEMP_Progress.firstLaunch);
        // The file is opened directly to show that the catalogue's version was stored; -1 would
        // mean that the key is missing.
        Assert.Equal(3f, new ObfuscatedFile(_TEMP_Progress.saveFileName).GetFloat(_TEMP_Progress.applicationVersionKey, -1));
    }

    [Fact]
    public void The_instance_is_kept_and_a_second_initialise_changes_nothing()
    {
        using var scope = new MetaScope();
        Start();
        var progress = _TEMP_Progress.progress;

        // This sets a new catalogue and initialises again, yet the progress object must stay the
        // same one.
        Start();

        Assert.Same(progress, _TEMP_Progress.progress);
        Assert.Same(Runtime.Scenes.Kept, _TEMP_Progress.instance!.Object.Scene);
    }

    [Fact]
    public void A_won_map_level_gives_back_its_life_and_a_lost_one_keeps_it_spent()
    {
        using var scope = new MetaScope();
        Start();

        _TEMP_Progress.StartLevel(0);
        var won = _TEMP_Progress.FinishLevel(0, 100, 1, 1, 1.2f);
        _TEMP_Progress.StartLevel(1);
        _TEMP_Progress.FinishLevel(1, 101, 1, 0.8f, 0.9f);

        Assert.True(won.firstCompletion);
        // Two starts take the 5 lives to 3, and the win gives one back. The second run's
        // completion of 0.8 falls short of 1, so its life stays spent.
        Assert.Equal(4, _TEMP_Progress.energy!.energy);
        Assert.Equal(1, _TEMP_Progress.progress!.currentLevel);
    }

    [Fact]
    public void A_single_level_scores_without_touching_energy_and_a_partial_completion_scores_nothing()
    {
        using var scope = new MetaScope();
        var catalogue = Start();
        // One life is spent beforehand because a full stock would hide a life wrongly given back.
        _TEMP_Progress.energy!.Use();

        _TEMP_Progress.FinishLevel(-1, 500, 1, 1, 1.3f);
        _TEMP_Progress.FinishLevel(-1, 501, 1, 0.9f, 1.3f);

        Assert.Equal(1.3f, catalogue.singles[0].score);
        Assert.Equal(0f, catalogue.singles[1].score);
        Assert.Equal(4, _TEMP_Progress.energy.energy);
    }

    [Fact]
    public void A_full_completion_inside_a_gate_spends_the_gate_wait_and_scores_nothing()
    {
        using var scope = new MetaScope();
        var catalogue = Start();
        _TEMP_Progress.StartLevel(0);
        // Setting a gate level by hand places the finish inside a gate. The life still returns,
        // from 4 to 5, but the gate stock drops from 1 to 0 and level 0 keeps a score of 0.
        _TEMP_Progress.progress!.currentGateLevel = 1;

        _TEMP_Progress.FinishLevel(0, 100, 1, 1, 1.5f);

        Assert.Equal((0, 5), (_TEMP_Progress.gateEnergy!.energy, _TEMP_Progress.energy!.energy));
        Assert.Equal(0f, catalogue.levels[0].score);
    }

    [Fact]
    public void Energy_spent_before_a_restart_keeps_recharging_on_the_wall_clock()
    {
        using var scope = new MetaScope();
        Start();
        _TEMP_Progress.StartLevel(0);
        _TEMP_Progress.StartLevel(0);

        Restart();
        scope.clock.Advance(TimeSpan.FromMinutes(31));
        Start();
        // Two lives were spent, leaving 3, and 31 minutes cover one 30-minute unit. The short run
        // lets an update credit it, which makes 4.
        RuntimeScope.Run(0.02f);

        Assert.Equal(4, _TEMP_Progress.energy!.energy);
    }

    [Fact]
    public void The_review_reward_pays_once_past_level_4_and_a_newer_catalogue_offers_it_again()
    {
        using var scope = new MetaScope();
        Start(version: 1);
        // Refused at level 0. At level 5 it pays 3 gold, taking 50 to 53, and a second claim is
        // refused.
        Assert.False(_TEMP_Progress.ReviewBribe());
        _TEMP_Progress.progress!.UnlockToLevel(5);

        Assert.True(_TEMP_Progress.ReviewBribe());
        Assert.False(_TEMP_Progress.ReviewBribe());
        Assert.Equal(53, _TEMP_Progress.gold!.amount);

        Restart();
        Start(version: 1);
        Assert.True(_TEMP_Progress.reviewBribeUsed);

        Restart();
        // A higher version clears the used flag. The extra restart at version 2 shows that the
        // cleared flag and the new version were stored, as the reward is still on offer.
        Start(version: 2);
        Assert.False(_TEMP_Progress.reviewBribeUsed);
        Restart();
        Start(version: 2);
        Assert.False(_TEMP_Progress.reviewBribeUsed);
    }

    [Fact]
    public void Pausing_saves_and_schedules_reminders_and_resuming_cancels_them()
    {
        using var scope = new MetaScope();
        Start();
        _TEMP_Progress.StartLevel(0);

        Runtime.SetPaused(true);
        Assert.NotEmpty(scope.notifications.scheduled);
        // Read from a freshly opened file, the 4 lives left after one start prove that pausing
        // saved, since the test makes no Save call.
        Assert.Equal(4, new ObfuscatedFile(_TEMP_Progress.saveFileName).GetInt("energy_energy", -1));

        Runtime.SetPaused(false);
        Assert.Empty(scope.notifications.scheduled);
    }

    [Fact]
    public void Before_initialising_the_operations_are_quiet()
    {
        using var scope = new MetaScope();

        // Without a Start there is no progress to act on, so these calls must simply return, while
        // the later ones give a default result and a refusal.
        _TEMP_Progress.StartLevel(0);
        _TEMP_Progress.Save();

        Assert.False(_TEMP_Progress.initialized);
        Assert.Equal(default, _TEMP_Progress.FinishLevel(0, 1, 1, 1, 1));
        Assert.False(_TEMP_Progress.ReviewBribe());
    }
}
