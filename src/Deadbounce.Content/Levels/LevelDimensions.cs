using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Content.Levels;

/// <summary>The level dimension assets that level sources name by default: one to eight areas of 11-cell segments.</summary>
public static class LevelDimensions
{
    public const int SegmentWidth = 11;

    public static void Register()
    {
        for (var areas = 1; areas <= LevelCompiler.maxAreas; areas++)
        {
            var n = areas;
            Assets.Register(LevelBaseSettings.levelSettingsDirectory + "Areas" + n, () => new LevelBaseSettings { areas = n, segmentWidth = SegmentWidth });
        }
    }
}
