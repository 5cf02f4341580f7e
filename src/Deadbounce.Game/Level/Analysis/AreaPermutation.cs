namespace Deadbounce.Game.Level.Analysis;

/// <summary>One set of firing points of an area, analysed together; the analysis makes one, unnamed.</summary>
public sealed class AreaPermutation
{
    public readonly string name;
    public readonly FiringPoint[] firingPoints;

    public AreaPermutation(string name, int width, int height, int scale, int[] firingPoints, IRayCaster caster)
    {
        this.name = name;
        this.firingPoints = [.. firingPoints.Select(f => new FiringPoint(width, height, scale, LevelArea.bounces, f, caster))];
    }
}
