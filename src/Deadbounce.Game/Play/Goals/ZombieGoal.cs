using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Play.Goals;

/// <summary>A goal of points for killing zombies of one kind; the record holds its settings name and the points needed.</summary>
public sealed class ZombieGoal : IGoal
{
    public ZombieGoalSettings? settings;
    public string settingsName = "";
    public int needed;
    public int count;
    public int rawCount;
    public int turnCount;
    public int rawTurnCount;
    public int spawned;
    public int points;
    public int highlightedPoints;
    public IGoalDisplay? display;

    public ZombieGoal(string settingsName, int needed)
    {
        this.settingsName = settingsName;
        settings = ZombieGoalSettings.LoadSettings(settingsName);
        this.needed = needed;
    }

    public ZombieGoal(BinaryReader reader)
        : this(LevelRecords.ReadString(reader), reader.ReadInt32())
    {
        if (needed is < 0 or > LevelGoal.MaxNeeded)
            throw new LevelFormatException($"zombie goal \"{settingsName}\" needs {needed}");
    }

    public bool complete => count >= needed;

    public int remaining => Math.Max(0, needed - count);

    public int amountNeeded => needed;

    public Color color => settings?.color ?? Color.White;

    public string sprite => settings?.sprite ?? "";

    public string largeSprite => settings?.largeSprite ?? "";

    int IGoal.count => count;

    int IGoal.rawCount => rawCount;

    int IGoal.turnCount => turnCount;

    int IGoal.rawTurnCount => rawTurnCount;

    public void SetDisplay(IGoalDisplay i) => display = i;

    public void Serialize(BinaryWriter writer)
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

    public void Rewind() => GoalCounter.Rewind(ref count, ref rawCount, turnCount, rawTurnCount, needed, this, display);

    public void KillZombie() => points++;

    public void HighlightZombie() => highlightedPoints++;

    public void ResetHighlightedZombies() => highlightedPoints = 0;

    public void ResetTurn() => points = highlightedPoints = 0;

    public void SpawnZombie() => spawned++;
}
