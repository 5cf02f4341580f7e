using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Level.Analysis;

/// <summary>The spawn analysis of a whole level: one area analysis per play area of the route.</summary>
public sealed class LevelAnalysis
{
    public readonly LevelArea[] areas;
    public int areaDrawIndex = -1;
    public int firingPointDrawIndex;

    public LevelAnalysis(LevelBaseSettings settings, PlayerPath path, IRayCaster caster)
    {
        areas = new LevelArea[path.collections];
        for (var a = 0; a < areas.Length; a++)
            areas[a] = new LevelArea(settings.width, settings.height, settings.scale, path.GetFiringPointsList(a), FramedRayCaster.ForArea(caster, settings, a));
    }

    /// <summary>Shows the chosen firing point of the chosen area; false when no area is chosen.</summary>
    public bool Draw()
    {
        if (areaDrawIndex < 0 || areaDrawIndex >= areas.Length)
            return false;
        var points = areas[areaDrawIndex].permutations[0].firingPoints;
        if (firingPointDrawIndex >= 0 && firingPointDrawIndex < points.Length)
            points[firingPointDrawIndex].Draw(0);
        return true;
    }
}
