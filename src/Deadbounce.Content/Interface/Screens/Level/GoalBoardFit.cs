using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Content.Interface.Screens.Level;

/// <summary>
/// Keeps the goal plank as wide as the goals that stand on it, so one goal is not lost on a plank made for five, and
/// takes the plank away on a level with no goals at all (a single-screen level is won by clearing it).
/// </summary>
internal sealed class GoalBoardFit : Component
{
    public UIGoalDisplay? display;
    public SceneObject? face;
    public float padding;

    private int _shown = -1;

    protected override void EveryFrame()
    {
        if (display is null || Transform is not LayoutRect board)
            return;
        var shown = 0;
        foreach (var icon in display.goalImages)
        {
            if (icon.Object.ActiveSelf)
                shown++;
        }
        if (shown == _shown)
            return;
        _shown = shown;
        board.SetWidth(Math.Max(shown, 1) * display.spacing + padding);
        face?.SetActive(shown > 0);
    }
}
