using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>
/// Draws the always-framed billboard when play starts, grown past the level's top and left edges where it meets them.
/// A board that does not meet the top stands on posts down to the blocks right under it, or else hangs from ropes at
/// its top corners that run up to the ceiling over it or out of the view. Neither posts nor ropes touch the play.
/// </summary>
public sealed class BillboardMesh : Component
{
    public const float levelLeft = -216;
    public const string riggingName = "billboard_rigging";

    /// <summary>The widest gap between a board's foot and the blocks under it that posts still bridge.</summary>
    public const int postReach = 6;

    /// <summary>How far above a board its ropes look for a ceiling to hang from: about a view's height.</summary>
    public const int ceilingReach = 40;

    /// <summary>How far into the frame's foot a post runs, and into the block a post or rope ends in, hidden behind it.</summary>
    public const float tuck = 0.5f;

    /// <summary>How far below the frame's top a hook's foot grips it: its bowl round the top bar.</summary>
    public const float hookGrip = 0.55f;

    public FramePieces pieces = new();
    public Sprite? advert;
    public Sprite? post;
    public Sprite? cable;
    public Sprite? hook;
    public int renderQueue = RenderQueue.Geometry - 10;
    public int ropeRenderQueue = RenderQueue.Geometry;

    /// <summary>The ropes' object once built; none for a board on posts or one grown into the top edge.</summary>
    public SceneObject? rigging;

    /// <summary>The level's blocks, which the posts and ropes look for; without them a board hangs from ropes out of the view.</summary>
    public Grid? ground;

    public static int ClampSize(int size) => size < 6 ? 5 : size;

    /// <summary>What holds a board: posts standing on blocks, or ropes from its top corners; one x and end height (world) each.</summary>
    public readonly record struct Hold(bool posts, float[] xs, float[] ends);

    public void Build()
    {
        if (Get<Billboard>() is not { } board)
            return;
        board.width = ClampSize(board.width);
        board.height = ClampSize(board.height);
        var atTop = Transform.Position.Y + board.height / 2f >= WallMesh.levelTop;
        if (atTop)
        {
            board.height += WallMesh.overhang;
            Transform.Position += new Vector3(0, WallMesh.overhang / 2f, 0);
        }
        if (Transform.Position.X - board.width / 2f <= levelLeft)
        {
            board.width += WallMesh.overhang;
            Transform.Position -= new Vector3(WallMesh.overhang / 2f, 0, 0);
        }
        var centre = Transform.Position;
        // A board grown into the top edge is held there already.
        var hold = atTop ? null : (Hold?)HoldOf(ground, new Vector2(centre.X, centre.Y), board.width, board.height);
        var behind = hold is { posts: true } p && post is { } postSprite ? Posts(postSprite, p, centre, board.height) : null;
        var (mesh, materials) = FrameMesh.GenerateMesh(pieces, board.width, board.height, false, false, false, false, true, renderQueue, behind);
        var renderer = Get<MeshRenderer>() ?? Object.Add(new MeshRenderer());
        renderer.sharedMesh = mesh;
        renderer.Materials = materials;
        if (hold is { posts: false } r && cable is { } c && hook is { } k)
        {
            var grips = r.xs.Select(x => new Vector3(x - centre.X, board.height / 2f - hookGrip, 0)).ToArray();
            rigging = Rigging.Hang(riggingName, board, grips, r.ends, c, k, ropeRenderQueue, Transform);
        }
        if (advert is not null && board.width >= 7 && board.height >= 6)
        {
            var poster = new SceneObject("advert", Transform);
            poster.Transform.LocalPosition = new Vector3(0, 0, FrameMesh.depth - 0.1f);
            var page = materials.FirstOrDefault(m => m.MainTexture == advert.Texture) ?? materials[0];
            poster.Add(new SpriteRenderer { sprite = advert, SharedMaterial = page });
        }
    }

    /// <summary>
    /// What holds a board of <paramref name="w"/> by <paramref name="h"/> drawn around <paramref name="centre"/>: two
    /// posts where both find blocks within <see cref="postReach"/> under them, unless a ceiling hangs closer over the
    /// board than that ground lies under it; else a rope at each top corner, up into the ceiling block within
    /// <see cref="ceilingReach"/> over it or past the top of any view.
    /// </summary>
    public static Hold HoldOf(Grid? grid, Vector2 centre, int w, int h)
    {
        float bottom = centre.Y - h / 2f, top = centre.Y + h / 2f;
        var spread = MathF.Max(w / 4f, w / 2f - 3);
        float[] postXs = [Column(grid, centre.X - spread, 1), Column(grid, centre.X + spread, -1)];
        float[] ropeXs = [centre.X - w / 2f + 1, centre.X + w / 2f - 1];
        var under = postXs.Select(x => Gap(grid, x, bottom, -1, postReach)).ToArray();
        var over = ropeXs.Select((x, i) => Gap(grid, x + (i == 0 ? inward : -inward), top, 1, ceilingReach)).ToArray();
        if (under.All(g => g >= 0) && !(over.All(g => g >= 0) && over.Max() < under.Max()))
            return new Hold(true, postXs, [.. under.Select(g => bottom - g - tuck)]);
        return new Hold(false, ropeXs, [.. over.Select(g => g >= 0 ? top + g + tuck : centre.Y + MovingPlatform.cableReach)]);
    }

    /// <summary>How far towards the board's middle a place on a cell's edge is looked at, so that it counts in the cell under the board.</summary>
    private const float inward = 0.25f;

    /// <summary>The middle of the column <paramref name="x"/> lies in, or of the one on its <paramref name="side"/> when it lies on an edge.</summary>
    private static float Column(Grid? grid, float x, int side)
    {
        if (grid is null)
            return x;
        var cell = GridUtils.PointAtPosition(grid.width, grid.height, new Vector3(x + side * inward, 0, 0), false, grid.scale);
        return GridUtils.PositionAtPoint(grid.width, grid.height, cell, grid.scale).X;
    }

    /// <summary>
    /// The whole cells of open air between the edge at height <paramref name="edge"/> and the first block above or below
    /// it (by <paramref name="dir"/>) in the column of <paramref name="x"/>, looking at most <paramref name="reach"/>
    /// cells; -1 when there is none.
    /// </summary>
    public static int Gap(Grid? grid, float x, float edge, int dir, int reach)
    {
        if (grid is null)
            return -1;
        for (var d = 0; d <= reach; d++)
        {
            var at = new Vector3(x, edge + dir * (d + 0.5f), 0);
            if (grid[GridUtils.PointAtPosition(grid.width, grid.height, at, false, grid.scale)] != GridSpaceOrientation.None)
                return d;
        }
        return -1;
    }

    /// <summary>Each post, laid from the block it stands in up into the frame's foot, whole units from the bottom and the top one cut short.</summary>
    private static List<(MeshPiece, Texture)> Posts(Sprite sprite, Hold hold, Vector3 centre, int h)
    {
        var pieces = new List<(MeshPiece, Texture)>();
        var top = centre.Y - h / 2f + tuck;
        var step = sprite.Size.Y;
        var min = -sprite.Pivot * sprite.Size;
        for (var i = 0; i < hold.xs.Length; i++)
        {
            for (var y = hold.ends[i]; y < top - 0.001f; y += step)
            {
                var quad = SpriteMeshes.Quad(sprite, 0, 1, 0, MathF.Min(1, (top - y) / step));
                var at = new Vector3(hold.xs[i] - centre.X, y - centre.Y - min.Y, FrameMesh.depth + 0.1f);
                pieces.Add((new MeshPiece(quad, Matrix4x4.CreateTranslation(at)), sprite.Texture));
            }
        }
        return pieces;
    }
}
