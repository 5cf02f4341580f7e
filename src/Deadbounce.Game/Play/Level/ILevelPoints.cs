using System.Numerics;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Level;

/// <summary>The HUD's point displays: the previews over targeted things and the points that fly to the goal icons.</summary>
public interface ILevelPoints
{
    /// <summary>Point displays still flying to a goal.</summary>
    int activePoints { get; }

    /// <summary>Bonus point displays (crushes by loose props) still flying.</summary>
    int activeBonusPoints { get; }

    void Initialize(ZombieGoal[] zombieGoals, LevelGoal[] levelGoals);

    /// <summary>Counts a kill into its goal's tally and sends the display; the goal's count grows when it lands.</summary>
    void KillZombie(Zombie zombie, int bonus, Vector3 bonusPosition);

    /// <summary>A bonus display for zombies that a loose prop crushed, or none when the HUD has no bonus displays.</summary>
    IPointDisplay? GetBonusPoints();

    /// <summary>A world position as a position in the point manager's own space.</summary>
    Vector2 GetPointsPosition(Vector3 world);

    /// <summary>Sends a prop's bonus display to its goal's icon; the goal counts the points when it lands.</summary>
    void CollectBonusPoints(ZombieGoal goal, IPointDisplay display, int points, int multiplier);

    void TargetZombie(Zombie zombie);

    void TargetGoalItem(LevelGoalItem item);

    void UpdateTargetedZombies();

    void UpdateTargetedGoalItems();

    void ClearTargetedZombies();

    void ClearTargetedGoalItems(LevelGoalItem?[][] items);

    void CollectGoalItem(LevelGoalItem item, int amount);

    void DestroyGoalItem(LevelGoalItem item);

    /// <summary>Points that fly from a world position to a goal's icon and count into it when they land.</summary>
    void AddPoints(IGoal goal, int points, Vector3 position)
    {
    }
}
