using System.Globalization;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.UI.Hud;

/// <summary>A goal slot that shows how far the goal got, or a tick when it is complete.</summary>
public class UIZombieGoalCompletion : UIZombieGoal
{
    public SceneObject? completeIcon;

    public override void SetGoal(IHudGoal g, bool large)
    {
        base.SetGoal(g, large);
        completeIcon?.SetActive(g.complete);
        if (goalText is null)
            return;
        goalText.Object.SetActive(!g.complete);
        goalText.text = string.Create(CultureInfo.InvariantCulture, $"{g.count}/{g.amountNeeded}");
    }
}
