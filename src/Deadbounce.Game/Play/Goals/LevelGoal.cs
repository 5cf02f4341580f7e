using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Play.Goals;

/// <summary>A goal of items to collect (puppies); the record holds its settings name, the points needed and how many items to place.</summary>
public sealed class LevelGoal : GoalCounter
{
    /// <summary>More points than any level asks for: a larger count is a damaged file.</summary>
    public const int MaxNeeded = 100000;

    public LevelGoalSettings? settings;
    public int spawnCount;

    public LevelGoal(string settingsName, int needed, int spawnCount)
        : base(settingsName, needed)
    {
        settings = LevelGoalSettings.LoadSettings(settingsName);
        this.spawnCount = spawnCount;
    }

    public LevelGoal(BinaryReader reader)
        : this(LevelRecords.ReadString(reader), reader.ReadInt32(), reader.ReadInt32())
    {
        if (needed is < 0 or > MaxNeeded || spawnCount is < 0 or > 1000)
            throw new LevelFormatException($"item goal \"{settingsName}\" needs {needed} with {spawnCount} items");
    }

    public override Color color => settings?.color ?? Color.White;

    public override string sprite => settings?.sprite ?? "";

    public override string largeSprite => settings?.largeSprite ?? "";

    public override void Serialize(BinaryWriter writer)
    {
        base.Serialize(writer);
        writer.Write(spawnCount);
    }

    public void Spawn() => spawned++;
}
