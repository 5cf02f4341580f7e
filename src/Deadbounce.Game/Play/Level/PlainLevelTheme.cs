/*
 * Builds a level's collision without scenery. BuildGrid scans the grid row by row, turns each
 * unbroken run of filled cells into one box through AddBox, and can close the field with four
 * walls. The template and asset properties return null, and Dress does nothing.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Play.Level;

/// <summary>
/// The theme of a level whose record names none that the game knows: no scenery, and one box collider for each run
/// of filled cells in a row, so that shots and figures still meet the level.
/// </summary>
public sealed class PlainLevelTheme : ILevelTheme
{
    public const string gridObjectName = "_grid";

    public Template? firePoint => null;

    public Template? blockade => null;

    public Template? spawnMarker => null;

    public Asset? destructibleCollection => null;

    public Asset? destructibleCollectionDestroyed => null;

    public void BuildGrid(Grid grid, int segmentWidth, bool borders)
    {
        var root = new SceneObject(gridObjectName) { Layer = PhysicsLayers.Level };
        float s = grid.scale;
        for (var y = 0; y < grid.height; y++)
        {
            var x = 0;
            // Both branches move x forward, so the scan ends; a row without filled cells adds no
            // box.
            while (x < grid.width)
            {
                if (grid[new GridPoint(x, y)] == GridSpaceOrientation.None)
                {
                    x++;
                    continue;
                }
                var start = x;
                // The width test comes first, so a run reaching the row's end never reads past the
                // grid.
                while (x < grid.width && grid[new GridPoint(x, y)] != GridSpaceOrientation.None)
                    x++;
                var first = GridUtils.PositionAtPoint(grid.width, grid.height, new GridPoint(start, y), s);
                var last = GridUtils.PositionAtPoint(grid.width, grid.height, new GridPoint(x - 1, y), s);
                // With cells 2 to 4 filled, start is 2 and x stops at 5: the box is 3 cells wide,
                // centred midway between cells 2 and 4.
                AddBox(root, (first + last) / 2, new Vector3(x - start, 1, 10) * new Vector3(s, s, 1));
            }
        }
        if (!borders)
            return;
        var w = grid.width * s;
        var h = grid.height * s;
        // The half-unit offset puts each one-unit wall just outside the field: at w = 10 the left
        // wall is centred at -5.5 with its inner face at -5. The extra 2 in length closes the
        // corners.
        AddBox(root, new Vector3(-w / 2 - 0.5f, 0, 0), new Vector3(1, h + 2, 10));
        AddBox(root, new Vector3(w / 2 + 0.5f, 0, 0), new Vector3(1, h + 2, 10));
        AddBox(root, new Vector3(0, h / 2 + 0.5f, 0), new Vector3(w + 2, 1, 10));
        AddBox(root, new Vector3(0, -h / 2 - 0.5f, 0), new Vector3(w + 2, 1, 10));
    }

    public void Dress(LevelManager manager, Camera? camera)
    {
    }

    public static BoxCollider AddBox(SceneObject parent, Vector3 centre, Vector3 size)
    {
        var box = new SceneObject("_block", parent.Transform) { Layer = PhysicsLayers.Level };
        box.Transform.Position = centre;
        return box.Add(new BoxCollider { size = size });
    }
}
