/*
 * Holds the firing-point analyses of one play area. The constructor adds the first permutation
 * itself, so permutations[0], which LevelAnalysis.Draw reads, exists from the start.
 */
namespace Deadbounce.Game.Level.Analysis;

/// <summary>The analysis of one play area.</summary>
public sealed class LevelArea
{
    public const int bounces = 10;

    public readonly List<AreaPermutation> permutations = new();

    public LevelArea(int width, int height, int scale, int[] firingPoints, IRayCaster caster)
    {
        AddPermutation(width, height, scale, firingPoints, caster);
    }

    public void AddPermutation(int width, int height, int scale, int[] firingPoints, IRayCaster caster) =>
        permutations.Add(new AreaPermutation("", width, height, scale, firingPoints, caster));
}
