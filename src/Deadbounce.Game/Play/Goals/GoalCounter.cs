namespace Deadbounce.Game.Play.Goals;

/// <summary>The counting rules both goal kinds share.</summary>
internal static class GoalCounter
{
    /// <summary>Takes back the points of the undone shot; a goal that falls short again tells its icon, which hid its count once complete.</summary>
    public static void Rewind(ref int count, ref int rawCount, int turnCount, int rawTurnCount, int needed, IGoal goal, IGoalDisplay? display)
    {
        var wasComplete = count >= needed;
        count -= turnCount;
        rawCount -= rawTurnCount;
        if (wasComplete && count < needed)
            display?.Refresh(goal);
    }
}
