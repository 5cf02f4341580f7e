/*
 * Show fills the goal images, starts the character's tween and opens the popup, keeping the
 * restart callback for Restart. Closing through ClosePopup drops that callback and hides the
 * character again.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Results;

/// <summary>The lose screen: how far each goal got, the character looking sorry, and a way to try again.</summary>
public class UILevelLose : UIPopup
{
    public UIZombieGoalCompletion[] goalImages = [];
    public Image? characterImage;
    public TweenVisibleBase? characterImageTween;

    private Action? _restartCallback;

    public void Show(IReadOnlyList<IHudGoal> goals, string character, Action? onRestart, Action? onClose)
    {
        // Walks the images, not the goals: with four images and two goals the last two are
        // switched off, and goals beyond the number of images are not drawn.
        for (var i = 0; i < goalImages.Length; i++)
        {
            goalImages[i].Object.SetActive(i < goals.Count);
            if (i < goals.Count)
                goalImages[i].SetGoal(goals[i], true);
        }
        GoalRow.Centre(goalImages, goals.Count);
        UIServices.playSound(HudSounds.LevelLose);
        if (characterImage is not null)
            HudSprites.Show(characterImage, character);
        characterImageTween?.Show();
        _restartCallback = onRestart;
        Show(null, onClose, 0);
    }

    public void Restart() => ClosePopup(_restartCallback);

    public override void ClosePopup(Action? callback)
    {
        // Restart has already passed the callback's value in, so clearing the field does not lose
        // it.
        _restartCallback = null;
        characterImageTween?.Hide();
        base.ClosePopup(callback);
    }
}
