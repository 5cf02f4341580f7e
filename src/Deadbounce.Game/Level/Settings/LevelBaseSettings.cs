/*
 * Derives a level's sizes from its area count and segment width, in grid cells and, under the
 * physical names, in world units at two per cell.
 */
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Level.Settings;

/// <summary>A level's dimensions: <see cref="areas"/> play areas of vertical segments <see cref="segmentWidth"/> cells wide.</summary>
public sealed class LevelBaseSettings : Asset
{
    public const string levelSettingsDirectory = "SpawnSettings/";

    public int areas;
    public int segmentWidth = 11;

    /// <summary>
    /// Two segments more than there are areas: 3 areas make 5 segments, which at width 11 are 55
    /// cells across.
    /// </summary>
    public int segments => areas + 2;

    public int width => segmentWidth * (areas + 2);

    public int height => LevelSpawnConstants.height;

    public int scale => LevelSpawnConstants.scale;

    public int segmentsPerScreen => LevelSpawnConstants.segmentsPerScreen;

    public int playAreaWidth => 3 * segmentWidth;

    public int playAreaHeight => LevelSpawnConstants.playAreaHeight;

    /// <summary>
    /// The float literal keeps the fraction: a width of 11 gives 33 / 20 = 1.65, not 1.
    /// </summary>
    public float playAreaAspect => 3f * segmentWidth / 20f;

    public int moveDistance => 2 * segmentWidth;

    public int physicalSegmentWidth => 2 * segmentWidth;

    public int physicalPlayAreaWidth => 6 * segmentWidth;

    public int physicalPlayAreaHeight => LevelSpawnConstants.physicalPlayAreaHeight;

    /// <summary>
    /// Twice the width in cells, so 3 areas of width 11 give 10 * 11 = 110.
    /// </summary>
    public int physicalWidth => (2 * areas + 4) * segmentWidth;

    public int physicalHeight => LevelSpawnConstants.physicalHeight;

    /// <summary>The empty name is looked up like any other.</summary>
    public static LevelBaseSettings? LoadSettings(string n) => Assets.Load<LevelBaseSettings>(levelSettingsDirectory + n);
}
