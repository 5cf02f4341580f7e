/*
 * Marks the cells where a window's column of wall and free space fits, joins marked cells into
 * horizontal runs, and spreads windows along each run. CreateData shares one array of spots among
 * the walls, so adjoining walls form one run and overlapping ones mark a cell once. Walls are left
 * out of the Occupancy because the windows hang on them.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Decorations;

/// <summary>Windows on the level's walls, a storey up from a floor with seven free cells above it, most places seven cells apart.</summary>
public sealed class WindowDecoration : Decoration
{
    public const string parentName = "windows";
    public const int spacing = 7;

    public Template[] windowPrefabs = [];

    public override void CreateData(DecorationContext level)
    {
        if (!shouldCreate)
            return;
        var occupied = new Occupancy(level, withWalls: false);
        var spots = new bool[occupied.width * occupied.height];
        foreach (var wall in level.walls)
            MarkSpots(occupied, spots, wall.Transform.Position, wall.width, wall.height);
        var parent = new SceneObject(parentName).Transform;
        foreach (var (p, n) in FindRuns(spots, occupied.width, occupied.height))
        {
            if (n <= 6 || windowPrefabs.Length == 0)
                continue;
            var c = GridUtils.PositionAtPoint(occupied.width, occupied.height, p, 1);
            for (var k = 0; k < n / spacing; k++)
            {
                // One place in five stays bare at random, which breaks up the even spacing.
                if (Rng.Range(0, 5) == 0)
                    continue;
                // Half the remainder goes before the first window: a length of 16 gives two
                // windows, 4 and 11 units from the first cell's centre.
                windowPrefabs[Rng.Range(0, windowPrefabs.Length)].Clone(new Vector3(c.X + n % spacing * 0.5f + 3 + spacing * k, c.Y + 4, 9.5f), Quaternion.Identity, parent);
            }
        }
    }

    public static void MarkSpots(Occupancy occupied, bool[] spots, Vector3 position, int width, int height)
    {
        var start = GridUtils.PointAtPosition(occupied.width, occupied.height, position - new Vector3(width / 2f - 0.5f, height / 2f - 0.5f, 0), false, 1);
        for (var x = start.x; x < start.x + width; x++)
        {
            // A spot needs eight wall cells from its floor cell upward, so a wall 8 high offers
            // only its bottom row and a lower one offers none.
            for (var dy = 0; dy <= height - 8; dy++)
            {
                var y = start.y + dy;
                if (x < 0 || x >= occupied.width || y < 0 || y >= occupied.height)
                    continue;
                if (IsSpot(occupied, x, y))
                    spots[x + occupied.width * y] = true;
            }
        }
    }

    public static List<(GridPoint start, int length)> FindRuns(bool[] spots, int width, int height)
    {
        var runs = new List<(GridPoint, int)>();
        for (var y = 0; y < height; y++)
        {
            var i = -1;
            for (var x = 0; x < width; x++)
            {
                if (spots[x + width * y])
                {
                    i++;
                    continue;
                }
                // The counter is one below the number of spots, so a run needs at least 11 of
                // them, and x − 1 − i leads back to the first.
                if (i > 9)
                    runs.Add((new GridPoint(x - 1 - i, y), i));
                i = -1;
            }
            if (i > 9)
                runs.Add((new GridPoint(width - 1 - i, y), i));
        }
        return runs;
    }

    private static bool IsSpot(Occupancy occupied, int x, int y)
    {
        if (occupied[x, y] || !(y == 0 || occupied[x, y - 1]))
            return false;
        for (var k = 0; k <= 7; k++)
        {
            // Unlike a fence, a window needs its whole column inside the grid.
            if (y + k >= occupied.height)
                return false;
            // The eighth cell must be clear of blocks, but a platform may cross it.
            if (!occupied.Empty(x, y + k) || (k < 7 && occupied[x, y + k]))
                return false;
        }
        return true;
    }
}
