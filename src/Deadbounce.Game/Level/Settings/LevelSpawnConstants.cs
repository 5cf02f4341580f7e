namespace Deadbounce.Game.Level.Settings;

/// <summary>The fixed dimensions of the spawn layout: cells of 2 units, 20 cells high.</summary>
public static class LevelSpawnConstants
{
    public const int playAreaHeight = 20;
    public const int scale = 2;
    public const int segmentsPerScreen = 3;
    public const int physicalPlayAreaHeight = 40;
    public const int height = 20;
    public const int physicalHeight = 40;
}
