/*
 * Polls a tutorial run by hand in a started one-screen level to pin down when a step ends and what
 * it forbids meanwhile. The finger is faked by replacing the static PlayServices.firstFingerPhase
 * with a closure over a local, so the order counts: set the phase, step the game if time has to
 * pass, then call Update, which returns true only when the whole queue is done. That delegate is
 * shared by the process, so the old one is put back in a finally block.
 */
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Tutorials;

namespace Deadbounce.Game.Tests.Play.Tutorials;

[Collection("Runtime")]
public sealed class TutorialTests
{
    /// <summary>
    /// Leaving out the conditions gives an empty array, which makes a step that is done at its
    /// first poll.
    /// </summary>
    private static TutorialItem Step(string text, TutorialAction[] actions, params TutorialContinueCondition[] conditions) =>
        new() { instructions = text, actions = actions, continueConditions = conditions };

    [Fact]
    public void A_step_holds_its_restrictions_until_the_finger_is_lifted_after_a_second_of_holding()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen());
        var phase = 0;
        var before = PlayServices.firstFingerPhase;
        PlayServices.firstFingerPhase = () => phase;
        try
        {
            var run = new TutorialQueue
            {
                items =
                [
                    Step("Hold to aim", [TutorialAction.DISABLE_FIRING, TutorialAction.DISABLE_HUD], TutorialContinueCondition.HOLD, TutorialContinueCondition.RELEASE),
                    Step("Nice", []),
                    Step("Again", [TutorialAction.DISABLE_AIMING], TutorialContinueCondition.RELEASE),
                ],
            }.GetActiveTutorial(manager);
            // The first step's restrictions apply as soon as GetActiveTutorial returns, before any
            // poll.
            Assert.False(f.Character.allowFiring);
            Assert.False(manager.eventSystem!.Enabled);

            phase = 1;
            Assert.False(run.Update());
            phase = 2;
            f.Run(0.5f);
            for (var i = 0; i < 30; i++)
                Assert.False(run.Update());
            phase = 3;
            Assert.False(run.Update());
            // Half a second of holding is not enough: hold again, longer.
            phase = 1;
            run.Update();
            phase = 2;
            // At 60 steps a second, 70 steps are about 1.17 seconds, just over the second a hold
            // needs.
            for (var i = 0; i < 70; i++)
            {
                f.Step();
                Assert.False(run.Update());
            }
            phase = 3;
            Assert.False(run.Update());
            // The step ended although Update returned false, because two more steps are still
            // waiting.
            Assert.Equal(1, run.currentItem);
            Assert.True(f.Character.allowFiring);
            Assert.True(manager.eventSystem.Enabled);

            // The step without conditions is done at its first poll; the next one begins at once.
            Assert.False(run.Update());
            Assert.Equal(2, run.currentItem);
            Assert.False(f.Character.allowAiming);
            // The phase is still 3 from the last lift, so this step's RELEASE condition is already
            // met and the queue ends here.
            Assert.True(run.Update());
            Assert.True(f.Character.allowAiming);
            Assert.Equal(["tutorial: Hold to aim", "tutorial hidden", "tutorial: Nice", "tutorial hidden", "tutorial: Again", "tutorial hidden"], f.Hud.steps);
        }
        finally
        {
            PlayServices.firstFingerPhase = before;
        }
    }

    [Fact]
    public void A_run_of_an_empty_queue_finishes_at_its_first_poll()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen());
        Assert.True(new TutorialQueue().GetActiveTutorial(manager).Update());
        // Both an empty name and an unknown one load as null instead of throwing.
        Assert.Null(TutorialQueue.Load(""));
        Assert.Null(TutorialQueue.Load("Missing"));
    }
}
