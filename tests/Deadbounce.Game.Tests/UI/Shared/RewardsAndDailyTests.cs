/*
 * Plays the punch card, lives, daily levels, loot crate and shared popups through the whole
 * headless game. A test taps named objects or opens a popup through SharedPopups, lets the stage
 * run long enough for animations or timers, then reads what is shown, the saved progress and the
 * back key stack. Two tests swap the stage for one with another start time or catalogue, and
 * Dispose clears up whichever stage the field then holds. Time comes from the stage's manual
 * clock, so waits of minutes cost no real time.
 */
using Deadbounce.Content.StandIns;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Daily;
using Deadbounce.Game.Meta.LootCrates;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Shared;

/// <summary>The punch card, the daily levels, the loot crate and the back key on every shared popup, by touch and the back key.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class RewardsAndDailyTests : IDisposable
{
    private ShopStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_punch_card_pays_one_video_once_and_a_video_left_early_leaves_it_usable_when_next_opened()
    {
        // The stage has already run one second while starting, so this second one leaves 118 of
        // the card's 120 seconds, shown as 01:58.
        _stage.Run(1);
        Assert.Equal("01:58", _stage.TextOf("PunchCardButton/TimerTag/Timer"));
        // Moving the clock skips the wait without playing its frames; the short run after it lets
        // the button catch up.
        _stage.clock.Advance(TimeSpan.FromSeconds(120));
        _stage.Run(0.1f);
        Assert.Equal("Claim", _stage.TextOf("PunchCardButton/TimerTag/Timer"));

        _stage.Tap("PunchCardButton");
        _stage.Run(0.5f);
        _stage.Tap("PunchCard/ClaimButton");
        Assert.True(_stage.ads.showing);
        Assert.True(SharedPopups.punchCard!.claiming);
        _stage.Run(2);
        _stage.Tap("RewardClip/Leave");
        // Running a whole clip's length after leaving shows that no late reward arrives: gold is
        // still 50 and the card still claiming.
        _stage.Run(LocalAdService.ClipSeconds);
        // No answer comes for a video left early: the card waits, and gives up when it is next opened.
        Assert.Equal(50, _TEMP_Progress.gold!.amount);
        Assert.True(SharedPopups.punchCard.claiming);
        Assert.False(_stage.Shows("PunchCard/ClaimButton"));
        _stage.Back();
        Assert.False(_stage.Shows("PunchCard"));

        _stage.Tap("PunchCardButton");
        _stage.Run(0.5f);
        Assert.True(_stage.Shows("PunchCard/ClaimButton"));
        _stage.Tap("PunchCard/ClaimButton");
        // One second beyond the clip lets it end by itself, which is what earns the reward: gold
        // goes from 50 to 51 and the card to 1.
        _stage.Run(LocalAdService.ClipSeconds + 1);

        Assert.Equal(51, _TEMP_Progress.gold.amount);
        Assert.Equal(1, _TEMP_Progress.punchCard!.progress);
        Assert.False(_stage.Shows("PunchCard"));
        Assert.DoesNotContain(SharedPopups.punchCard, _stage.backStack);
        _stage.Tap("Alert/Button");
        _stage.Run(1);
        // Dismissing the alert must not pay a second time, so the amount is read again after its
        // button.
        Assert.Equal(51, _TEMP_Progress.gold.amount);
        // The claim reached the save at once.
        _stage.Restart(TimeSpan.Zero);
        Assert.Equal(1, _TEMP_Progress.punchCard!.progress);
        Assert.Equal(51, _TEMP_Progress.gold!.amount);
    }

    [Fact]
    public void Without_a_video_the_ready_card_says_so_and_offers_no_claim_until_one_comes()
    {
        // The switch is set before the card becomes ready, so the button goes to "No video" and
        // not to "Claim". Setting it back to On further down is enough for the claim to return
        // within a second.
        _stage.ads.mode = Engine.Platform.StandInMode.Unavailable;
        _stage.clock.Advance(TimeSpan.FromSeconds(121));
        _stage.Run(0.1f);
        Assert.Equal("No video", _stage.TextOf("PunchCardButton/TimerTag/Timer"));

        _stage.Tap("PunchCardButton");
        _stage.Run(0.5f);

        Assert.True(_stage.Shows("PunchCard/Unavailable"));
        Assert.False(_stage.Shows("PunchCard/ClaimButton"));

        _stage.Back();
        _stage.ads.mode = Engine.Platform.StandInMode.On;
        _stage.Run(1);
        Assert.Equal("Claim", _stage.TextOf("PunchCardButton/TimerTag/Timer"));
    }

    [Fact]
    public void Lives_recharge_over_a_restart()
    {
        // Lives start at 5, so two uses leave 3. A restart after 31 minutes brings one back, and
        // another 30 minutes away bring the fifth, at which point the timer reads "Full".
        _TEMP_Progress.energy!.Use();
        _TEMP_Progress.energy.Use();
        _stage.Frames(1);
        Assert.Equal("3", _stage.TextOf("Lives/Count"));

        _stage.Restart(TimeSpan.FromMinutes(31));
        Assert.Equal(4, _TEMP_Progress.energy!.energy);
        Assert.Equal("4", _stage.TextOf("Lives/Count"));

        _stage.Restart(TimeSpan.FromMinutes(30));
        Assert.Equal(5, _TEMP_Progress.energy!.energy);
        Assert.Equal("Full", _stage.TextOf("Lives/Timer"));
    }

    [Fact]
    public void The_daily_levels_change_at_midnight_while_open_and_a_choice_plays_its_level()
    {
        // The first stage must go before the second is made: a stage saves the platform services
        // it finds and puts them back at the end, so overlapping stages would restore each
        // other's.
        _stage.Dispose();
        // Starts 20 seconds before midnight UTC. Six single levels are needed so that two days of
        // three can have nothing in common.
        _stage = new ShopStage(new DateTimeOffset(2027, 3, 14, 23, 59, 40, TimeSpan.Zero), singles: 6);
        var before = DailyLevelManager.dailyLevels.Select(l => l!.levelId).ToArray();
        // Stars on today's three, so that tomorrow's are the three without.
        foreach (var level in DailyLevelManager.dailyLevels)
            level!.score = 1.05f;

        _stage.Tap("DailyLevelsButton");
        _stage.Run(0.5f);
        var popup = SharedPopups.dailyLevels!;
        Assert.Equal(before, popup.levelButtons.Select(b => b.level!.levelId));
        Assert.StartsWith("Time remaining 00:00:", _stage.TextOf("DailyLevels/Clock/Time"));

        // With the second of start-up and the half second above, this carries the clock to about
        // 1.5 seconds past midnight, so the remaining time jumps from under a minute to 23:59.
        _stage.Run(20);

        var after = popup.levelButtons.Select(b => b.level!.levelId).ToArray();
        Assert.Empty(after.Intersect(before));
        Assert.Equal(after, DailyLevelManager.dailyLevels.Select(l => l!.levelId));
        Assert.StartsWith("Time remaining 23:59:", _stage.TextOf("DailyLevels/Clock/Time"));

        _stage.Tap("DailyLevels/Level1");
        // Button names count from zero, so Level1 is the second of the new day's levels.
        Assert.Equal(after[1], LevelConfig.levelId);
        Assert.DoesNotContain(popup, _stage.backStack);
        Assert.True(UIPersistentElements.instance!.loadingScreen!.visible);
    }

    [Theory]
    [InlineData("DailyLevels", "DailyDim")]
    [InlineData("EnergyPopup", "EnergyDim")]
    [InlineData("Store", "StoreDim")]
    public void The_reset_that_a_new_scene_makes_takes_an_open_popups_dim_away_with_it(string name, string dim)
    {
        Open(name);
        _stage.Run(0.5f);
        Assert.True(_stage.Shows(dim));

        // Reset is called directly here, without loading a scene, so what the test sees is the
        // work of Reset alone.
        UIPersistentElements.instance!.Reset();
        _stage.Run(0.5f);

        Assert.False(_stage.Shows(name));
        Assert.False(_stage.Shows(dim));
    }

    [Fact]
    public void A_daily_level_chosen_leaves_neither_the_popup_nor_its_dim_over_the_next_scene()
    {
        _stage.Tap("DailyLevelsButton");
        _stage.Run(0.5f);
        Assert.True(_stage.Shows("DailyDim"));

        _stage.Tap("DailyLevels/Level1");
        _stage.Run(4);
        _stage.alerts.Dismiss();
        _stage.Run(2);

        Assert.False(_stage.Shows("DailyLevels"));
        Assert.False(_stage.Shows("DailyDim"));
        // The daily button being back shows that the screen it belongs to is up, so the two checks
        // above are not passing on an empty one.
        Assert.True(_stage.Shows("DailyLevelsButton"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void With_fewer_than_three_single_levels_the_empty_slots_show_no_button(int singles)
    {
        // The stage made for the test class has three singles, so it is replaced by one with the
        // wanted count.
        _stage.Dispose();
        _stage = new ShopStage(singles: singles);

        _stage.Tap("DailyLevelsButton");
        _stage.Run(0.5f);

        Assert.True(_stage.Shows("DailyLevels"));
        // Compares slot by slot: with 2 singles the expected answers are true, true, false, and
        // with 0 all three are false. The popup itself opens in both cases.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < singles), Enumerable.Range(0, 3).Select(i => _stage.Shows("DailyLevels/Level" + i)));
        _stage.Back();
        Assert.False(_stage.Shows("DailyLevels"));
    }

    [Fact]
    public void A_crate_on_offer_closes_its_popup_when_it_expires_and_buying_it_ends_the_offer()
    {
        var closed = 0;
        var bought = 0;
        SharedPopups.OpenLootCrate(LootCrateManager.GetCrate(Engine.Timing.Time.UtcNow.AddSeconds(5)), () => bought++, () => closed++);
        _stage.Run(0.5f);
        Assert.StartsWith("Expires in: 00:0", _stage.TextOf("LootCrate/Clock/Time"));
        // The offer lasts 5 seconds and half of one is already gone, so it runs out during this
        // wait and calls the close callback once.
        _stage.Run(5);
        Assert.Equal((0, 1), (bought, closed));
        Assert.False(_stage.Shows("LootCrate"));

        LootCrateManager.lootCrateEnabled = true;
        var dropped = LootCrateManager.DropCrate(LootCrateManager.lootCrateRequiredPoints)!;
        SharedPopups.OpenLootCrate(dropped, () => bought++, () => closed++);
        _stage.Run(0.5f);
        _stage.Tap("LootCrate/OpenButton");
        _stage.Tap("TestStoreSheet/Buy");
        _stage.Run(0.5f);

        // The closed count is still the 1 from the expired crate: a purchase calls only the bought
        // callback.
        Assert.Equal((1, 1), (bought, closed));
        Assert.Null(LootCrateManager.currentCrate);
        // A new game holds 50 gold, so the crate brought 300.
        Assert.Equal(350, _TEMP_Progress.gold!.amount);
    }

    [Theory]
    [InlineData("Options", "OptionsDim")]
    [InlineData("PunchCard", "PunchCardDim")]
    [InlineData("DailyLevels", "DailyDim")]
    [InlineData("EnergyPopup", "EnergyDim")]
    [InlineData("Store", "StoreDim")]
    [InlineData("LootCrate", "CrateDim")]
    public void The_back_key_closes_each_shared_popup_with_its_dim_and_it_leaves_the_back_key_stack(string name, string dim)
    {
        Open(name);
        _stage.Run(0.5f);
        Assert.True(_stage.Shows(name));
        Assert.True(_stage.Shows(dim));
        // The popup is fetched while it is open because Find passes over hidden objects, and the
        // check after closing still needs it.
        var popup = ShopStage.Find(name)!.Object.Get<UIPopup>()!;
        // The last entry of the stack is the newest, the one the next back press goes to.
        Assert.Same(popup, _stage.backStack[^1]);

        _stage.Back();

        Assert.False(_stage.Shows(name));
        Assert.DoesNotContain(popup, _stage.backStack);
        Assert.False(_stage.Shows(dim));
    }

    /// <summary>
    /// Opens a popup by its object name, half of them through their buttons and the others by a
    /// direct call. An unknown name opens nothing, and the caller's check that the popup is shown
    /// then fails.
    /// </summary>
    private void Open(string name)
    {
        switch (name)
        {
            case "Options":
                _stage.Tap("TitleScreen/OptionsButton");
                break;
            case "PunchCard":
                _stage.Tap("PunchCardButton");
                break;
            case "DailyLevels":
                _stage.Tap("DailyLevelsButton");
                break;
            case "EnergyPopup":
                SharedPopups.OpenEnergy("level_info_menu");
                break;
            case "Store":
                SharedPopups.OpenStore(9, "continue");
                break;
            case "LootCrate":
                // An hour is far longer than the tests run, so the offer cannot expire and close
                // the popup before the back key does.
                SharedPopups.OpenLootCrate(LootCrateManager.GetCrate(Engine.Timing.Time.UtcNow.AddHours(1)), null, null);
                break;
        }
    }
}
