/*
 * Checks the HUD steps that a level waits on, and how the back key, quit prompt and rewind screens
 * lead into one another. A test starts a step, runs the stage long enough for screens to open or
 * close, then answers by buying, accepting or pressing back. Outcomes are read from callback
 * counts, the level's rewind count, the recorded scene loads and the stack of screens that take
 * the back key.
 */
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.Tests.UI.Hud;

[Collection(RuntimeCollection.Name)]
public sealed class HudStepTests
{
    public static TheoryData<string> Steps => ["counters", "last counters", "rampage", "last stand", "intro card", "free continue", "declined continue", "rewind"];

    /// <summary>
    /// A step that never calls back would leave the level waiting, and one that calls twice would
    /// move it on twice, so the callbacks are counted instead of noted in a flag.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_step_that_the_level_waits_for_calls_back_exactly_once(string step)
    {
        using var stage = new HudStage();
        var hud = stage.hud;
        var calls = 0;
        void Done() => calls++;
        switch (step)
        {
            case "counters":
                hud.CollectCounters(Done, lastShot: false);
                // Every icon reports at once: the level goes on before the call returns.
                Assert.Equal(1, calls);
                break;
            case "last counters":
                hud.CollectCounters(Done, lastShot: true);
                Assert.Equal(1, calls);
                break;
            case "rampage":
                hud.ShowHUD();
                hud.Rampage(Done);
                break;
            case "last stand":
                hud.lastStand!.LastStand(Done);
                break;
            case "intro card":
                hud.goalSummary!.IntroduceLevel(stage.goals, "", 0, Done);
                break;
            case "free continue":
                // Both answers are counted by the same callback, so if accepting and declining
                // both fired, the total would be 2.
                hud.ContinuePrompt(stage.goals, 0, Done, Done);
                UiStage.Run(0.5f);
                hud.continueScreen!.Purchase();
                break;
            case "declined continue":
                HudStage.UnlockPaidOffers(gold: 0);
                // Accepting adds 100 here, so a wrong turn shows up as 100 or 101 and cannot pass
                // for the one expected decline.
                hud.ContinuePrompt(stage.goals, 0, () => calls += 100, Done);
                UiStage.Run(0.5f);
                UiStage.Back();
                break;
            case "rewind":
                hud.ShowHUD();
                hud.Rewind();
                UiStage.Run(0.5f);
                hud.rewindScreen!.Purchase();
                break;
        }
        // The long run lets the slowest step finish and also brings out a late second callback.
        UiStage.Run(6);
        // Rewind takes no callback; what it asks for is recorded by the level's own counter.
        if (step == "rewind")
            calls = stage.level.rewinds;
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_level_without_goals_still_gets_its_counters_back()
    {
        using var stage = new HudStage(goals: [(0, 1)]);
        // With no goals, no icon is left to report, so the callback must come from the HUD itself,
        // and before the call returns.
        stage.hud.goals!.Initialize([], null, null, null);
        var calls = 0;

        stage.hud.CollectCounters(() => calls++, lastShot: false);

        Assert.Equal(1, calls);
        Assert.All(stage.hud.goals.goalImages, icon => Assert.False(icon.Object.ActiveSelf));
    }

    [Fact]
    public void The_back_key_opens_the_quit_prompt_which_stops_time_until_it_is_cancelled()
    {
        using var stage = new HudStage();
        stage.hud.ShowHUD();
        UiStage.Run(0.5f);

        UiStage.Back();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal([stage.hud.quitLevel!], UiStage.Stack);
        // The stage runs on while the time scale is 0, and the prompt must still respond;
        // otherwise the player could not leave it.
        UiStage.Run(0.5f);

        UiStage.Back();
        UiStage.Run(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal([stage.hud], UiStage.Stack);
        Assert.Empty(stage.loads);

        UiStage.Back();
        UiStage.Run(0.5f);
        // Back opened the prompt a second time, and only accepting it loads the menu; the empty
        // list above shows that cancelling loaded nothing.
        stage.hud.quitLevel!.Accept();
        UiStage.Run(0.5f);
        Assert.Equal([UIPersistentElements.menuScene], stage.loads);
    }

    [Fact]
    public void A_single_screen_level_leaves_at_once_and_its_destroyed_hud_leaves_the_back_key_stack()
    {
        using var stage = new HudStage(singleScreen: true);
        stage.hud.ShowHUD();
        UiStage.Run(0.5f);
        Assert.False(stage.hud.rewindButton!.Object.ActiveSelf);
        Assert.True(stage.hud.restartButton!.Object.ActiveSelf);

        UiStage.Back();
        Assert.Equal([UIPersistentElements.menuScene], stage.loads);
        Assert.Contains(stage.hud, UiStage.Stack);

        // The stage only records the scene load, so the HUD outlives it and stays on the stack.
        // Destroying it by hand shows that it takes itself off, leaving the back key no dead
        // screen to call.
        stage.hud.Object.Destroy();
        UiStage.Tick();
        Assert.DoesNotContain(stage.hud, UiStage.Stack);
    }

    [Fact]
    public void Pressing_rewind_while_the_tutorial_text_shows_first_hides_the_text_then_offers_the_rewind()
    {
        using var stage = new HudStage();
        stage.hud.ShowHUD();
        stage.hud.RewindTutorial();
        UiStage.Run(0.5f);
        Assert.True(stage.hud.tutorialText!.visible);
        Assert.False(stage.hud.shotCounter!.Object.ActiveSelf);

        stage.hud.Rewind();
        // The first press only dismisses the text. The offer opens by itself during the next half
        // second, without another press.
        Assert.False(stage.hud.rewindScreen!.visible);
        UiStage.Run(0.5f);
        Assert.True(stage.hud.rewindScreen.visible);
        // The tutorial's rewind is free and has no way to decline it.
        Assert.True(stage.hud.rewindScreen.free);
        UiStage.Back();
        Assert.True(stage.hud.rewindScreen.visible);

        // Buying ends the tutorial: the shot counter hidden at its start returns, the flag clears
        // and the level is rewound once.
        stage.hud.rewindScreen.Purchase();
        UiStage.Run(0.5f);
        Assert.True(stage.hud.shotCounter.Object.ActiveSelf);
        Assert.False(stage.hud.rewindTutorial);
        Assert.Equal(1, stage.level.rewinds);
    }
}
