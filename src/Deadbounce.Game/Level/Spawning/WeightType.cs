namespace Deadbounce.Game.Level.Spawning;

/// <summary>What a weight curve is read at: the goal zombies killed so far, or the level's progress.</summary>
public enum WeightType
{
    GOALS = 0,
    PROGRESS = 1,
}
