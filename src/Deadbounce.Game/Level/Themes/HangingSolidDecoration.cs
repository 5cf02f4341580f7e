/*
 * Drapes sprites over the front of ground that is several cells deep. CreateData collects runs of
 * occupied cells with nothing above and only occupied cells below, splits the long ones and lets
 * SpriteDecorations.PlaceOnRun put at most one sprite on each piece.
 */
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Themes;

/// <summary>Sprites draped over the face of thick ground from its top edge, such as vines from a lawn.</summary>
public sealed class HangingSolidDecoration : Decoration
{
    public const string parentName = "hangingsSolid";

    public Sprite[] items = [];

    public override void CreateData(DecorationContext level)
    {
        if (excludeAndroid || items.Length == 0)
            return;
        var g = level.grid;
        var neededWidth = (int)MathF.Floor(items.Min(SpriteDecorations.Width));
        var count = (int)MathF.Floor(items.Min(SpriteDecorations.Height));
        // Pieces are at least twice as wide as the widest sprite, in whole units, which leaves
        // bare ground between sprites: a widest sprite of 3 gives 6, and a run of span 14 becomes
        // two pieces of 7.
        var split = 2 * (int)MathF.Floor(items.Max(SpriteDecorations.Width));
        var runs = new List<DecorationRun>();
        // SolidBelow reads down to y - count and the test above reads y + 1, so these bounds keep
        // both inside the grid.
        for (var y = count; y <= g.height - 2; y++)
        {
            var w = -1;
            for (var x = 0; x < g.width; x++)
            {
                var p = new GridPoint(x, y);
                var q = g[p] != GridSpaceOrientation.None && SpriteDecorations.InsideLevel(level, p) &&
                    g[new GridPoint(x, y + 1)] == GridSpaceOrientation.None && SolidBelow(g, x, y, count);
                w = SpriteDecorations.IncrementAreaWidth(runs, q, w, x, y, neededWidth);
            }
            // Adds a run that is still going at the last column, where no free cell has ended it.
            if (w >= neededWidth)
                runs.Add(new DecorationRun(new GridPoint(g.width - 1 - w, y), w));
        }
        SpriteDecorations.SplitAreas(runs, split);
        var parent = new SceneObject(parentName).Transform;
        // The false flag makes PlaceOnRun set the sprite at the top edge of the cells instead of
        // their underside.
        var all = items.Select(s => (s, false)).ToList();
        foreach (var run in runs)
            SpriteDecorations.PlaceOnRun(level, parent, run, all);
    }

    private static bool SolidBelow(Grid g, int x, int y, int count)
    {
        for (var k = 1; k <= count; k++)
        {
            if (g[new GridPoint(x, y - k)] == GridSpaceOrientation.None)
                return false;
        }
        return true;
    }
}
