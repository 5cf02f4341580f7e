/*
 * Finds the upper corners of open spaces in the block grid and hangs a random sprite in about half
 * of them. CreateData tests each empty inner cell twice with ExploreCorner, once for a wall on its
 * left and once for one on its right, and collects the corner positions. Only then does it create
 * the parent object and place the sprites, mirrored in left corners.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Themes;

/// <summary>Sprites in the upper corners of rooms, where a wall meets a ceiling over enough open space.</summary>
public sealed class CornerDecoration : Decoration
{
    public const string parentName = "hangingsSolid";

    public Sprite[] items = [];

    public override void CreateData(DecorationContext level)
    {
        if (excludeAndroid || items.Length == 0)
            return;
        var g = level.grid;
        // The smallest sprite sets the space a corner needs; yAmount is negative because the space
        // extends downward from the ceiling. Min throws on an empty list, hence the check above.
        var xAmount = (int)MathF.Floor(items.Min(SpriteDecorations.Width));
        var yAmount = -(int)MathF.Floor(items.Min(SpriteDecorations.Height));
        var lefts = new List<Vector3>();
        var rights = new List<Vector3>();
        // The outermost cells are skipped so that the neighbours at x - 1, x + 1 and y + 1 exist.
        for (var x = 1; x <= g.width - 2; x++)
        {
            for (var y = 1; y <= g.height - 2; y++)
            {
                var p = new GridPoint(x, y);
                if (g[p] != GridSpaceOrientation.None)
                    continue;
                var c = GridUtils.PositionAtPoint(g.width, g.height, p, g.scale);
                if (ExploreCorner(g, x, y, xAmount, yAmount))
                    lefts.Add(new Vector3(c.X - g.scale / 2f, c.Y + g.scale / 2f, 0));
                if (ExploreCorner(g, x, y, -xAmount, yAmount))
                    rights.Add(new Vector3(c.X + g.scale / 2f, c.Y + g.scale / 2f, 0));
            }
        }
        var parent = new SceneObject(parentName).Transform;
        foreach (var at in lefts)
        {
            if (Rng.Range(0, 2) == 0)
                SpriteDecorations.Place(parent, items[Rng.Range(0, items.Length)], at, true);
        }
        foreach (var at in rights)
        {
            if (Rng.Range(0, 2) == 0)
                SpriteDecorations.Place(parent, items[Rng.Range(0, items.Length)], at, false);
        }
    }

    /// <summary>A filled wall column and ceiling row framing an empty block of the sprite's size.</summary>
    public static bool ExploreCorner(Grid g, int x, int y, int xAmount, int yAmount)
    {
        // The wall and ceiling lie on the side opposite to the direction explored: a positive
        // xAmount looks right, so the wall is at x - 1.
        var a = xAmount > 0 ? x - 1 : x + 1;
        var c = yAmount > 0 ? y - 1 : y + 1;
        // The cell where wall and ceiling meet is tested by itself, since the two loops below
        // start beside it.
        if (!SpriteDecorations.Filled(g[new GridPoint(a, c)]))
            return false;
        if (!Range(x, xAmount, g.width, out var x0, out var x1) || !Range(y, yAmount, g.height, out var y0, out var y1))
            return false;
        for (var i = x0; i <= x1; i++)
        {
            if (!SpriteDecorations.Filled(g[new GridPoint(i, c)]))
                return false;
        }
        for (var j = y0; j <= y1; j++)
        {
            if (!SpriteDecorations.Filled(g[new GridPoint(a, j)]))
                return false;
        }
        for (var i = x0; i <= x1; i++)
        {
            for (var j = y0; j <= y1; j++)
            {
                if (g[new GridPoint(i, j)] != GridSpaceOrientation.None)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Gives the inclusive cell range in ascending order, false when it would leave the grid: from
    /// 3 with amount 2 it is 3 to 5, with amount -2 it is 1 to 3.
    /// </summary>
    private static bool Range(int from, int amount, int size, out int low, out int high)
    {
        (low, high) = amount > 0 ? (from, from + amount) : (from + amount, from);
        return amount > 0 ? from + amount < size : from + amount >= 0;
    }
}
