/*
 * Hangs sprites along rows of occupied cells that have enough empty cells below them. CreateData
 * scans the grid row by row and sorts the runs it finds into open ones, with nothing directly
 * above, and solid ones. Open runs are split and may take any item, while solid runs stay whole
 * and take only items marked below; SpriteDecorations.PlaceOnRun chooses and places the sprite.
 */
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Themes;

/// <summary>Sprites hung under ceilings over open space: lights and signs under any ceiling, bunting only from thin ledges.</summary>
public sealed class HangingDecoration : Decoration
{
    public const string parentName = "hangings";

    public HangingDecorationItem[] items = [];

    public override void CreateData(DecorationContext level)
    {
        // Items without a sprite are dropped first, because the measurements below read each
        // sprite and Min and Max throw on an empty list.
        var usable = items.Where(i => i.sprite is not null).Select(i => (sprite: i.sprite!, i.below)).ToList();
        if (excludeAndroid || usable.Count == 0)
            return;
        var g = level.grid;
        var neededWidth = (int)MathF.Floor(usable.Min(i => SpriteDecorations.Width(i.sprite)));
        var count = (int)MathF.Floor(usable.Min(i => SpriteDecorations.Height(i.sprite)));
        var maxWidth = (int)MathF.Floor(usable.Max(i => SpriteDecorations.Width(i.sprite)));
        var open = new List<DecorationRun>();
        var solid = new List<DecorationRun>();
        // Starting at count keeps y - k in EmptyBelow at 0 or more, and ending at height - 2 keeps
        // y + 1 inside the grid.
        for (var y = count; y <= g.height - 2; y++)
        {
            // A run's width is its cell count less one, so -1 means no run and three cells give 2.
            int w1 = -1, w2 = -1;
            for (var x = 0; x < g.width; x++)
            {
                var p = new GridPoint(x, y);
                var q = g[p] != GridSpaceOrientation.None && SpriteDecorations.InsideLevel(level, p) && EmptyBelow(g, x, y, count);
                var above = g[new GridPoint(x, y + 1)] != GridSpaceOrientation.None;
                w1 = SpriteDecorations.IncrementAreaWidth(open, q && !above, w1, x, y, neededWidth);
                w2 = SpriteDecorations.IncrementAreaWidth(solid, q && above, w2, x, y, neededWidth);
            }
            // A ledge that reaches the last column meets no free cell to end it, so it is added
            // here: width 20 and w1 = 3 start it at column 16.
            if (w1 >= neededWidth)
                open.Add(new DecorationRun(new GridPoint(g.width - 1 - w1, y), w1));
        }
        SpriteDecorations.SplitAreas(open, maxWidth);
        var parent = new SceneObject(parentName).Transform;
        foreach (var run in open)
            SpriteDecorations.PlaceOnRun(level, parent, run, usable);
        var belowItems = usable.Where(i => i.below).ToList();
        foreach (var run in solid)
            SpriteDecorations.PlaceOnRun(level, parent, run, belowItems);
    }

    private static bool EmptyBelow(Grid g, int x, int y, int count)
    {
        for (var k = 1; k <= count; k++)
        {
            if (g[new GridPoint(x, y - k)] != GridSpaceOrientation.None)
                return false;
        }
        return true;
    }
}
