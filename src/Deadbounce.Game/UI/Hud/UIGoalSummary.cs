/*
 * Fills the intro card and chooses how a level starts. IntroduceLevel sets goals, portrait and
 * texts, stores the finish callback, then gives the persistent elements either Show or that
 * callback to run through FinishLoadScene. Once shown, the card moves itself along:
 * OnTweenFinished starts the hold, the hold calls Hide, and the second OnTweenFinished switches
 * the object off.
 */
using System.Collections;
using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// The level's intro card: its goals, the character and the day, shown as the loading screen goes
/// away. It holds for a while in game time and hands over to the level once it has gone.
/// </summary>
public class UIGoalSummary : TweenVisibleContainer
{
    public const string DailyTitleKey = "DAILY_LEVEL_SUMMARY";
    public const string DailyGoalsKey = "DAILY_LEVEL_GOALS";
    public const string DayKey = "DAY";
    public const string GoalsKey = "GOALS";

    public UIZombieGoal[] goalImages = [];
    public Image? playerImage;
    public Text? playerName;
    public Text? levelInstructions;
    public float showDuration = 2;

    private Action? _onFinish;
    private Action? _show;

    public void IntroduceLevel(IReadOnlyList<IHudGoal> goals, string characterSprite, int levelIndex, Action? finishCallback)
    {
        for (var i = 0; i < goalImages.Length; i++)
        {
            // With three icons and two goals, the third icon is switched off; goals beyond the
            // number of icons get none.
            goalImages[i].Object.SetActive(i < goals.Count);
            if (i < goals.Count)
                goalImages[i].SetGoal(goals[i], true);
        }
        GoalRow.Centre(goalImages, goals.Count);
        if (playerImage is not null)
            HudSprites.Show(playerImage, characterSprite);
        bool shown;
        // A negative index means the daily level, whose card is skipped on a reload. Other indexes
        // count from zero, so index 0 reads as day 1.
        if (levelIndex < 0)
        {
            SetTexts(Localisation.Get(DailyTitleKey), Localisation.Get(DailyGoalsKey));
            shown = !LevelConfig.reload;
        }
        else
        {
            SetTexts(Localisation.Get(DayKey) + " " + (levelIndex + 1).ToString(CultureInfo.InvariantCulture), Localisation.Get(GoalsKey));
            shown = true;
        }
        _onFinish = finishCallback;
        if (UIPersistentElements.instance is { Exists: true } root)
        {
            if (shown)
            {
                root.FinishLoadScene(_show ??= Show);
                return;
            }
            Disable();
            root.FinishLoadScene(TakeFinish());
            return;
        }
        // Without persistent elements there is no loading screen to wait for, so the card is
        // skipped and the level is handed over at once.
        Disable();
        TakeFinish()?.Invoke();
    }

    public void Disable()
    {
        Object.SetActive(false);
        visible = false;
    }

    public override void Show(Action? callback, float additionalDelay)
    {
        // Disable and a finished hide both leave the object inactive, so it has to be switched on
        // again before the tween starts.
        Object.SetActive(true);
        UIServices.playSound(HudSounds.IntroBegin);
        base.Show(callback, additionalDelay);
    }

    public override void OnTweenFinished()
    {
        base.OnTweenFinished();
        // Both directions end here, and visible tells them apart: true after showing, false after
        // hiding.
        if (visible)
        {
            StartRoutine(HoldThenHide());
            return;
        }
        _onFinish = null;
        Object.SetActive(false);
    }

    private IEnumerator HoldThenHide()
    {
        yield return Wait.Seconds(showDuration);
        Hide(_onFinish);
    }

    private Action? TakeFinish()
    {
        // Clears the field before the caller runs the callback, so a callback that introduces
        // another level keeps the newly stored one.
        var finish = _onFinish;
        _onFinish = null;
        return finish;
    }

    private void SetTexts(string name, string instructions)
    {
        if (playerName is not null)
            playerName.text = name;
        if (levelInstructions is not null)
            levelInstructions.text = instructions;
    }
}
