/*
 * Counts kills of one zombie kind in two separate ways. The inherited counters hold the points
 * credited to the goal, while points and highlightedPoints are running tallies for the shot in
 * play, raised one by one and cleared by their own resets. Look and colour come from the settings
 * found by name, with white and empty names when there are none.
 */
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Play.Goals;

/// <summary>A goal of points for killing zombies of one kind; the record holds its settings name and the points needed.</summary>
public sealed class ZombieGoal : GoalCounter
{
    public ZombieGoalSettings? settings;
    public int points;
    public int highlightedPoints;

    public ZombieGoal(string settingsName, int needed)
        : base(settingsName, needed)
    {
        settings = ZombieGoalSettings.LoadSettings(settingsName);
    }

    public ZombieGoal(BinaryReader reader)
        : this(LevelRecords.ReadString(reader), reader.ReadInt32())
    {
        // Checked after the chained constructor has read both values, so the message can name the
        // goal; 0 and MaxNeeded itself are accepted.
        if (needed is < 0 or > LevelGoal.MaxNeeded)
            throw new LevelFormatException($"zombie goal \"{settingsName}\" needs {needed}");
    }

    public override Color color => settings?.color ?? Color.White;

    public override string sprite => settings?.sprite ?? "";

    public override string largeSprite => settings?.largeSprite ?? "";

    public void KillZombie() => points++;

    public void HighlightZombie() => highlightedPoints++;

    public void ResetHighlightedZombies() => highlightedPoints = 0;

    public void ResetTurn() => points = highlightedPoints = 0;

    public void SpawnZombie() => spawned++;
}
