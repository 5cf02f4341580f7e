using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Themes;

/// <summary>What the sprite decorations share: their material, the level's bounds, runs and how a sprite is placed on one.</summary>
public static class SpriteDecorations
{
    public const string spriteName = "hanging_decoration";
    public const int renderQueue = 5000;

    private static Material? _material;

    public static Material material => _material ??= new Material(ShaderNames.Sprite, "Decorations") { RenderQueue = renderQueue };

    public static float Width(Sprite s) => s.Rect.Width / s.PixelsPerUnit;

    public static float Height(Sprite s) => s.Rect.Height / s.PixelsPerUnit;

    public static bool Filled(GridSpaceOrientation o) => GridOrientationUtils.CheckFilled(o);

    /// <summary>Whether a cell's centre lies inside the playable level, whose padding the decorations leave bare.</summary>
    public static bool InsideLevel(DecorationContext level, GridPoint p)
    {
        var g = level.grid;
        var c = GridUtils.PositionAtPoint(g.width, g.height, p, g.scale);
        return MathF.Abs(c.X) <= level.settings.physicalWidth / 2f && MathF.Abs(c.Y) <= level.settings.physicalHeight / 2f;
    }

    /// <summary>Counts occupied cells along a row; a run ends at the first free cell once it is wide enough.</summary>
    public static int IncrementAreaWidth(List<DecorationRun> list, bool occupied, int w, int x, int y, int neededWidth)
    {
        if (occupied)
            return w + 1;
        if (w >= neededWidth)
            list.Add(new DecorationRun(new GridPoint(x - 1 - w, y), w));
        return -1;
    }

    /// <summary>Cuts long runs into even pieces no narrower than <paramref name="maxWidth"/>, so that sprites spread along them.</summary>
    public static void SplitAreas(List<DecorationRun> list, int maxWidth)
    {
        var before = list.Count;
        for (var i = 0; i < before; i++)
        {
            var run = list[i];
            var pieces = maxWidth == 0 ? 0 : run.span / maxWidth;
            if (pieces < 1)
                continue;
            list.RemoveAt(i);
            i--;
            before--;
            var s = maxWidth + (run.span - pieces * maxWidth) / pieces;
            for (var k = 0; k < pieces; k++)
                list.Add(new DecorationRun(new GridPoint(run.start.x + s * k, run.start.y), s));
            var last = list[^1];
            list[^1] = last with { span = last.span + run.span - s * pieces };
        }
    }

    /// <summary>Places a random sprite that fits the run somewhere along it; nothing when none fits.</summary>
    public static void PlaceOnRun(DecorationContext level, Transform parent, DecorationRun run, IReadOnlyList<(Sprite sprite, bool below)> items)
    {
        var candidates = items.Where(i => MathF.Floor(Width(i.sprite)) <= run.span).ToList();
        if (candidates.Count == 0)
            return;
        var (sprite, below) = candidates[Rng.Range(0, candidates.Count)];
        var g = level.grid;
        var b = Width(sprite);
        var left = GridUtils.PositionAtPoint(g.width, g.height, run.start, g.scale);
        var right = GridUtils.PositionAtPoint(g.width, g.height, new GridPoint(run.start.x + run.span, run.start.y), g.scale);
        var from = left.X + b / 2 - 0.5f;
        var x = from + (right.X - b / 2 + 0.5f - from) * Rng.Value;
        var position = new Vector3(x, left.Y + (below ? -0.5f : 0.5f), below ? -5.4f : -5.6f);
        Place(parent, sprite, position, false);
    }

    public static SceneObject Place(Transform parent, Sprite sprite, Vector3 position, bool mirrored)
    {
        var obj = new SceneObject(spriteName, parent);
        obj.Transform.Position = position;
        if (mirrored)
            obj.Transform.LocalScale = new Vector3(-1, 1, 1);
        obj.Add(new SpriteRenderer { sprite = sprite, SharedMaterial = material });
        return obj;
    }
}
