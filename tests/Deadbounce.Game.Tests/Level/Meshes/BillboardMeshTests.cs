using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Meshes;

namespace Deadbounce.Game.Tests.Level.Meshes;

[Collection("Runtime")]
public sealed class BillboardMeshTests
{
    public BillboardMeshTests() => Runtime.ResetAll();

    /// <summary>
    /// Boards drawn as 'B' in a block fixture, top row first, and what holds them: posts or ropes with the open cells
    /// each one spans ('-' for a rope up out of the view). The board is 6 wide: posts stand over its columns 2 and 5,
    /// ropes hang over its columns 2 and 5 from the top corners.
    /// </summary>
    public static TheoryData<string, string[]> Holds => new()
    {
        { "posts 2 2", ["............", "..BBBBBB....", "..BBBBBB....", "............", "............", "..########.."] },
        { "posts 3 0", ["..BBBBBB....", "..BBBBBB....", "......###...", "............", "............", "..########.."] },
        { "ropes - -", ["..BBBBBB....", "..BBBBBB....", "............", "......###..."] },
        { "posts 6 6", ["..BBBBBB....", "..BBBBBB....", ".", ".", ".", ".", ".", ".", "..########.."] },
        { "ropes - -", ["..BBBBBB....", "..BBBBBB....", ".", ".", ".", ".", ".", ".", ".", "..########.."] },
        { "ropes 1 1", ["##########..", "............", "..BBBBBB....", "..BBBBBB....", "............", "............", "..########.."] },
        { "posts 1 1", ["##########..", "............", "............", "............", "..BBBBBB....", "..BBBBBB....", "............", "..########.."] },
        { "ropes 2 -", ["####........", "............", "............", "..BBBBBB....", "..BBBBBB...."] },
        { "ropes 0 0", ["..########..", "..BBBBBB....", "..BBBBBB....", "............", "..########.."] },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_board_stands_on_posts_over_blocks_close_under_it_or_hangs_from_ropes_to_a_nearer_ceiling_or_out_of_view(string expected, string[] rows)
    {
        var width = rows.Max(r => r.Length);
        rows = [.. rows.Select(r => r.PadRight(width, '.'))];
        var cells = rows.SelectMany((r, i) => r.Select((c, x) => (c, x, y: rows.Length - 1 - i))).Where(t => t.c == 'B').ToList();
        var grid = GridFixtures.Parse([.. rows.Select(r => r.Replace('B', '.'))]);
        Vector3 At(int x, int y) => GridUtils.PositionAtPoint(grid.width, grid.height, new GridPoint(x, y), 1);
        var min = At(cells.Min(c => c.x), cells.Min(c => c.y));
        var max = At(cells.Max(c => c.x), cells.Max(c => c.y));
        int w = (int)(max.X - min.X) + 1, h = (int)(max.Y - min.Y) + 1;
        var centre = new Vector2((min.X + max.X) / 2, (min.Y + max.Y) / 2);

        var hold = BillboardMesh.HoldOf(grid, centre, w, h);

        float bottom = centre.Y - h / 2f, top = centre.Y + h / 2f;
        var spans = hold.ends.Select(e =>
            hold.posts ? $"{bottom - BillboardMesh.tuck - e}"
            : e == centre.Y + MovingPlatform.cableReach ? "-" : $"{e - BillboardMesh.tuck - top}");
        Assert.Equal(expected, $"{(hold.posts ? "posts" : "ropes")} {string.Join(' ', spans)}");
        // Posts stand in the middle of a column; ropes hang from the top corners' middles.
        var xs = hold.posts ? new[] { At(3, 0).X, At(6, 0).X } : [min.X - 0.5f + 1, max.X + 0.5f - 1];
        Assert.Equal(xs, hold.xs);
    }

    [Fact]
    public void Without_the_level_s_blocks_a_board_hangs_from_ropes_out_of_view()
    {
        var hold = BillboardMesh.HoldOf(null, new Vector2(3, 1), 8, 6);
        Assert.False(hold.posts);
        Assert.Equal([1 + MovingPlatform.cableReach, 1 + MovingPlatform.cableReach], hold.ends);
    }

    /// <summary>Posts join the frame's own mesh behind it; ropes are drawn apart with the girders'; a board in the top edge gets neither.</summary>
    [Fact]
    public void A_built_board_draws_its_posts_behind_the_frame_or_its_ropes_up_to_the_ceiling()
    {
        var page = new Texture(8, 8);
        Sprite S(float w, float h, float pivotY = 0.5f) => new(page, new Rect(0, 0, w, h), new Vector2(0.5f, pivotY), 1);
        var pieces = new FramePieces
        {
            meshesTop = [.. Enumerable.Range(1, 4).Select(k => S(k, 2))],
            meshesBottom = [.. Enumerable.Range(1, 4).Select(k => S(k, 2))],
            meshesLeft = [.. Enumerable.Range(1, 4).Select(k => S(2, k))],
            meshesRight = [.. Enumerable.Range(1, 4).Select(k => S(2, k))],
            meshTopLeft = S(2, 2),
            meshTopRight = S(2, 2),
            meshBottomLeft = S(2, 2),
            meshBottomRight = S(2, 2),
        };
        var post = S(0.5f, 1);
        var template = Template.Build("board", root =>
        {
            root.Add(new Billboard { width = 6, height = 6 });
            root.Add(new BillboardMesh { pieces = pieces, post = post, cable = S(0.2f, 1), hook = S(1, 1, 0) });
        });
        // Twelve by twenty cells round the origin: the board fills columns 3-8 and rows 8-13 from the bottom, its
        // middle at (0, 1); the ground's top is two cells under its foot.
        string[] Rows(int ceilingRow) => [.. Enumerable.Range(0, 20).Reverse().Select(r => r == 5 || r == ceilingRow ? "############" : "............")];
        BillboardMesh Board(Grid grid, float y = 1)
        {
            var board = template.Clone(new Vector3(0, y, 0), Quaternion.Identity).Get<BillboardMesh>()!;
            board.ground = grid;
            board.Build();
            return board;
        }

        var standing = Board(GridFixtures.Parse(Rows(-1)));
        var mesh = standing.Get<MeshRenderer>()!.sharedMesh!;
        Assert.Null(standing.rigging);
        // Two posts of three units each, from inside the ground block up into the frame's foot, come first so that
        // the frame is drawn over their tops.
        var posts = mesh.Vertices.Take(2 * 3 * 4).ToArray();
        Assert.Equal([-1.75f, -1.25f, 1.25f, 1.75f], posts.Select(v => v.X).Distinct().Order());
        Assert.Equal((-4 - BillboardMesh.tuck - 1, -3 + BillboardMesh.tuck), (posts.Min(v => v.Y), posts.Max(v => v.Y)));
        Assert.All(mesh.Vertices.Skip(posts.Length), v => Assert.InRange(v.Y, -3, 3));

        var hung = Board(GridFixtures.Parse(Rows(15)));
        var ropes = hung.rigging!.Get<Renderer>()!.Bounds;
        Assert.Equal(4 + 1 + BillboardMesh.tuck, ropes.Max.Y, 3);
        Assert.InRange(ropes.Min.Y, 3, 4);
        Assert.Equal(-3, hung.Get<MeshRenderer>()!.sharedMesh!.Vertices.Min(v => v.Y), 3);

        var atTop = Board(GridFixtures.Parse(Rows(-1)), WallMesh.levelTop - 2);
        Assert.Null(atTop.rigging);
        Assert.True(atTop.Get<MeshRenderer>()!.sharedMesh!.Vertices.Min(v => v.Y) >= -atTop.Get<Billboard>()!.height / 2f - 0.001f);
    }
}
