using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Tests.Level.Meshes;

/// <summary>Small grids drawn as text, top row first: '#' a filled cell, digits and letters their raw shape values.</summary>
public static class GridFixtures
{
    /// <summary>Filled cells get the plain surrounded shape; the raw value lets a test place any shape exactly.</summary>
    public static Grid Parse(params string[] rows)
    {
        var grid = new Grid(rows[0].Length, rows.Length);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                var y = rows.Length - 1 - r;
                grid.gridSpaces[x + grid.width * y] = rows[r][x] switch
                {
                    '.' => GridSpaceOrientation.None,
                    '#' => GridSpaceOrientation.Centre_Surrounded,
                    'a' => GridSpaceOrientation.Upper_Left_Angled,
                    'b' => GridSpaceOrientation.Upper_Right_Angled,
                    'v' => GridSpaceOrientation.Upper_Right_Angled_Vertical,
                    var c => throw new ArgumentException($"no fixture shape '{c}'"),
                };
            }
        }
        return grid;
    }
}
