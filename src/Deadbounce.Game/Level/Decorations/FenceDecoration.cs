/*
 * Turns the level into an Occupancy grid with walls counted as filled, scans it row by row for
 * long stretches of standing room, and clones fences end to end into them under one parent.
 * CreateData drives the work, FindRuns turns cells into stretches, and Spot judges a single cell.
 * The lengths that FindRuns returns are one below the number of cells, and CreateData's division
 * and remainder work on that smaller number.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Decorations;

/// <summary>Background fences along long stretches of free ground with ten free cells above them.</summary>
public sealed class FenceDecoration : Decoration
{
    public const string fencePath = "Gameplay/parallax_fence";
    public const string parentName = "fences";
    public const int fenceLength = 14;

    /// <summary>A theme's own fence; none uses the packaged one.</summary>
    public Template? fence;

    public override void CreateData(DecorationContext level)
    {
        var template = fence ?? Assets.Load<Template>(fencePath);
        var occupied = new Occupancy(level, withWalls: true);
        var runs = FindRuns(occupied);
        var parent = new SceneObject(parentName).Transform;
        foreach (var (p, n) in runs)
        {
            var c = GridUtils.PositionAtPoint(occupied.width, occupied.height, p, 1);
            // The remainder bounds the random shift, which keeps the last fence inside the run:
            // length 20 holds one fence moved by less than 6, and length 28 holds two with no
            // shift.
            var o = Rng.Range(0f, n % fenceLength);
            for (var k = 0; k < n / fenceLength; k++)
            {
                var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rng.Range(-2.5f, 2.5f) * MathF.PI / 180);
                // From the first cell's centre, 6.5 reaches the middle of 14 cells.
                template?.Clone(new Vector3(c.X + o + 6.5f + fenceLength * k, c.Y - 0.75f, 10), rotation, parent);
            }
        }
    }

    /// <summary>Rows of spots longer than a fence; the counter starts at −1, so a run's length is one less than its spots.</summary>
    public static List<(GridPoint start, int length)> FindRuns(Occupancy occupied)
    {
        var runs = new List<(GridPoint, int)>();
        for (var y = 0; y < occupied.height; y++)
        {
            var i = -1;
            for (var x = 0; x < occupied.width; x++)
            {
                if (Spot(occupied, x, y))
                {
                    i++;
                    continue;
                }
                if (i > 13)
                    runs.Add((new GridPoint(x - i, y), i));
                i = -1;
            }
            if (i > 13)
                runs.Add((new GridPoint(occupied.width - 1 - i, y), i));
        }
        return runs;
    }

    private static bool Spot(Occupancy occupied, int x, int y)
    {
        if (occupied[x, y] || !(y == 0 || occupied[x, y - 1]))
            return false;
        // The scan stops at the grid's top, so ground close under it still qualifies.
        for (var k = y; k <= y + 9 && k < occupied.height; k++)
        {
            if (occupied[x, k])
                return false;
        }
        return true;
    }
}
