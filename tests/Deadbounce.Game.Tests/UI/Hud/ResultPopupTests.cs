/*
 * Opens the HUD's win, lose, continue, rewind and quit popups and checks what the player would see
 * and be charged. Each test builds its own HudStage, opens a popup through the hud or directly on
 * the popup, advances frames with UiStage.Run, then reads the popup's public state. HudServices,
 * the stack and game time are static, so the class joins the runtime collection, whose tests xUnit
 * does not run in parallel with one another.
 */
using System.Numerics;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Hud;

[Collection(RuntimeCollection.Name)]
public sealed class ResultPopupTests
{
    public static TheoryData<string> Popups => ["win", "lose", "continue", "rewind", "quit"];

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_result_or_offer_popup_arrives_in_real_time_while_game_time_is_stopped(string name)
    {
        using var stage = new HudStage();
        var hud = stage.hud;
        hud.ShowHUD();
        UiStage.Run(0.5f);
        // Time stops only after the HUD has had its half second to appear, so the popup alone must
        // animate on the stopped clock. A popup driven by game time would never reach full scale
        // below.
        UiStage.StopTime();

        UIPopup popup = name switch
        {
            "win" => Open(hud.levelWin!, () => hud.FinishGame(2, 100)),
            "lose" => Open(hud.levelLose!, () => hud.FinishGame(0, 0)),
            "continue" => Open(hud.continueScreen!, () => hud.ContinuePrompt(stage.goals, 0, null, null)),
            "rewind" => Open(hud.rewindScreen!, hud.Rewind),
            _ => Open(hud.quitLevel!, hud.ShowMenu),
        };
        UiStage.Run(0.6f);

        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Same(popup, UiStage.Stack[^1]);
        // Only the win screen starts game time again, once it has appeared.
        Assert.Equal(name == "win" ? 1f : 0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_win_screen_punches_in_only_the_stars_earned_then_shows_the_way_on(int stars, int punched)
    {
        using var stage = new HudStage();
        UiStage.StopTime();
        var next = 0;

        // The callback only counts, so the count of 1 after Next shows that the button's action
        // reaches the caller exactly once.
        stage.hud.levelWin!.Show(stars, 1234, () => next++, null, false);
        UiStage.Run(3);

        Assert.Equal(punched, stage.hud.levelWin.starsShown);
        Assert.Equal(punched, stage.sounds.Count(s => s == HudSounds.StarDrop));
        Assert.True(stage.hud.levelWin.nextButton!.visible);
        Assert.Equal("Score: 1234", stage.hud.levelWin.scoreText!.text);

        stage.hud.levelWin.Next();
        UiStage.Run(0.5f);
        Assert.Equal(1, next);
    }

    [Fact]
    public void A_continue_that_gold_cannot_pay_opens_the_store_and_stays_open_until_paid()
    {
        using var stage = new HudStage();
        // The purse starts at 5 against a price of 12, so the first purchase must fail. Giving 10
        // makes 15, and paying leaves the 3 checked at the end.
        var gold = HudStage.UnlockPaidOffers(gold: 5);
        var wanted = new List<(int, string)>();
        HudServices.showStore = (amount, path) => wanted.Add((amount, path));
        var accepted = 0;

        stage.hud.ContinuePrompt(stage.goals, 1, () => accepted++, null);
        UiStage.Run(0.5f);
        Assert.Equal("12", stage.hud.continueScreen!.cost!.text);
        Assert.True(stage.hud.continueScreen.closeButton!.ActiveSelf);

        stage.hud.continueScreen.Purchase();
        // The store is asked for the full price of 12, not for the 7 that are missing.
        Assert.Equal([(12, "continue")], wanted);
        Assert.True(stage.hud.continueScreen.visible);

        gold.Give(10);
        stage.hud.continueScreen.Purchase();
        UiStage.Run(0.5f);
        Assert.Equal(1, accepted);
        Assert.Equal(3, gold.amount);
    }

    [Fact]
    public void The_first_continue_is_free_and_cannot_be_declined()
    {
        using var stage = new HudStage();
        var declined = 0;

        // The second argument decides the offer: 0 gives the free one here, while 1 gives the paid
        // one in the test above.
        stage.hud.ContinuePrompt(stage.goals, 0, null, () => declined++);
        UiStage.Run(0.5f);
        // Back is pressed once the popup has had time to settle, so its staying visible with no
        // decline counted shows that the key is refused, not merely early.
        UiStage.Back();
        UiStage.Run(0.5f);

        Assert.Equal("Free", stage.hud.continueScreen!.cost!.text);
        Assert.False(stage.hud.continueScreen.closeButton!.ActiveSelf);
        Assert.True(stage.hud.continueScreen.visible);
        Assert.Equal(0, declined);
    }

    private static UIPopup Open(UIPopup popup, Action open)
    {
        open();
        return popup;
    }
}
