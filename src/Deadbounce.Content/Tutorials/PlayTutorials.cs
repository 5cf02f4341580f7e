using Deadbounce.Engine.Resources;
using Deadbounce.Game.Play.Tutorials;


namespace Deadbounce.Content.Tutorials;

/// <summary>The tutorials that level sources attach to firing points, their words taken from the player's language.</summary>
public static class PlayTutorials
{
    public const string FirstShot = "FirstShot";
    public const string HoldKey = "TUTORIAL_HOLD";
    public const string ReleaseKey = "TUTORIAL_RELEASE";

    public static void Register() =>
        // Day 1: a hold that cannot fire yet, so that the aim is seen before the first shot goes.
        Assets.Register(TutorialQueue.tutorialsDirectory + FirstShot, static () => new TutorialQueue
        {
            items =
            [
                new TutorialItem
                {
                    instructions = Localisation.Get(HoldKey),
                    actions = [TutorialAction.DISABLE_FIRING],
                    continueConditions = [TutorialContinueCondition.HOLD],
                },
                new TutorialItem
                {
                    instructions = Localisation.Get(ReleaseKey),
                    continueConditions = [TutorialContinueCondition.RELEASE],
                },
            ],
        });
}
