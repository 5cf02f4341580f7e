using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>
/// An offer of points for a zombie goal: the one that needs most, the one that needs least, a random one, or all of
/// them, by an amount counted from what the goal still needs. A level without zombie goals gets an offer that gives nothing.
/// </summary>
public sealed class BonusPoints : BonusItem
{
    public const string allName = "Points for all zombies";
    public const string pointsSuffix = " points";

    public BonusPointSelectionType selectionType;
    public BonusPointCountType countType;
    public int countValue;
    public int bonusCount = 1;

    public override BonusItemData GetData(LevelManager m)
    {
        var goals = m.zombieGoals;
        if (goals.Length == 0)
        {
            Log.Warning("No zombie goal to offer points for");
            return new BonusItemData(null);
        }
        if (selectionType == BonusPointSelectionType.ALL)
            return new BonusItemData(this) { itemName = allName, count = GetCount(goals.Max(g => g.remaining)) };
        var index = Choose(goals);
        return new BonusItemData(this)
        {
            itemName = (goals[index].settings?.displayName ?? "") + pointsSuffix,
            count = GetCount(goals[index].remaining),
            index = index,
        };
    }

    public override void Select(LevelManager m, BonusItemData data, Vector3 position)
    {
        var goals = m.zombieGoals;
        if (selectionType == BonusPointSelectionType.ALL)
        {
            foreach (var goal in goals)
                m.hud?.points.AddPoints(goal, data.count, position);
        }
        else if (data.index >= 0 && data.index < goals.Length)
        {
            m.hud?.points.AddPoints(goals[data.index], data.count, position);
        }
    }

    /// <summary>The points offered for a goal that still needs <paramref name="needed"/>.</summary>
    public int GetCount(int needed)
    {
        if (needed == 0)
            return bonusCount;
        if (countType == BonusPointCountType.AMOUNT)
            return countValue;
        var c = needed + countValue > 0 ? needed + countValue : needed - 1;
        return c > 0 ? c : needed;
    }

    private int Choose(ZombieGoal[] goals)
    {
        switch (selectionType)
        {
            case BonusPointSelectionType.MOSTNEEDED:
                {
                    var best = First(goals, (a, b) => a > b);
                    return goals[best].remaining > 0 ? best : Rng.Range(0, goals.Length);
                }
            case BonusPointSelectionType.LEASTNEEDED:
                return goals.All(g => g.remaining == 0) ? Rng.Range(0, goals.Length) : First(goals, (a, b) => a < b);
            default:
                return Rng.Range(0, goals.Length);
        }
    }

    /// <summary>The first goal whose remaining amount beats every later one's by <paramref name="better"/>.</summary>
    private static int First(ZombieGoal[] goals, Func<int, int, bool> better)
    {
        var best = 0;
        for (var i = 1; i < goals.Length; i++)
        {
            if (better(goals[i].remaining, goals[best].remaining))
                best = i;
        }
        return best;
    }
}
