namespace Deadbounce.Game.Play.Goals;

/// <summary>The HUD icon a goal remembers; point displays land on it.</summary>
public interface IGoalDisplay
{
    /// <summary>Shows the goal's count again, as after a rewind took points back.</summary>
    void Refresh(IGoal goal);
}
