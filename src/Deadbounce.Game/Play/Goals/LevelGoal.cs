using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Play.Goals;

/// <summary>A goal of items to collect (puppies); the record holds its settings name, the points needed and how many items to place.</summary>
public sealed class LevelGoal : IGoal
{
    /// <summary>More points than any level asks for: a larger count is a damaged file.</summary>
    public const int MaxNeeded = 100000;

    public LevelGoalSettings? settings;
    public string settingsName = "";
    public int needed;
    public int spawnCount;
    public int count;
    public int rawCount;
    public int turnCount;
    public int rawTurnCount;
    public int spawned;
    public IGoalDisplay? display;

    public LevelGoal(string settingsName, int needed, int spawnCount)
    {
        this.settingsName = settingsName;
        settings = LevelGoalSettings.LoadSettings(settingsName);
        this.needed = needed;
        this.spawnCount = spawnCount;
    }

    public LevelGoal(BinaryReader reader)
        : this(LevelRecords.ReadString(reader), reader.ReadInt32(), reader.ReadInt32())
    {
        if (needed is < 0 or > MaxNeeded || spawnCount is < 0 or > 1000)
            throw new LevelFormatException($"item goal \"{settingsName}\" needs {needed} with {spawnCount} items");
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
        writer.Write(spawnCount);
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

    public void Spawn() => spawned++;
}
