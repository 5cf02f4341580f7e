using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Play.Goals;

/// <summary>The counting both goal kinds share: points this level and this shot, raw and weighted, and their rewind.</summary>
public abstract class GoalCounter : IGoal
{
    public string settingsName = "";
    public int needed;
    public int count;
    public int rawCount;
    public int turnCount;
    public int rawTurnCount;
    public int spawned;
    public IGoalDisplay? display;

    protected GoalCounter(string settingsName, int needed)
    {
        this.settingsName = settingsName;
        this.needed = needed;
    }

    public bool complete => count >= needed;

    public int remaining => Math.Max(0, needed - count);

    public int amountNeeded => needed;

    public abstract Color color { get; }

    public abstract string sprite { get; }

    public abstract string largeSprite { get; }

    int IGoal.count => count;

    int IGoal.rawCount => rawCount;

    int IGoal.turnCount => turnCount;

    int IGoal.rawTurnCount => rawTurnCount;

    public void SetDisplay(IGoalDisplay i) => display = i;

    public virtual void Serialize(BinaryWriter writer)
    {
        LevelRecords.WriteString(writer, settingsName);
        writer.Write(needed);
    }

    public void CountPoints(int p, int r)
    {
        count += p;
        rawCount += r;
        turnCount += p;
        rawTurnCount += r;
    }

    public void CountBonus(int b) => CountPoints(b, b);

    public void StartTurn() => turnCount = rawTurnCount = 0;

    /// <summary>Takes back the points of the undone shot; a goal that falls short again tells its icon, which hid its count once complete.</summary>
    public void Rewind()
    {
        var wasComplete = complete;
        count -= turnCount;
        rawCount -= rawTurnCount;
        if (wasComplete && !complete)
            display?.Refresh(this);
    }
}
