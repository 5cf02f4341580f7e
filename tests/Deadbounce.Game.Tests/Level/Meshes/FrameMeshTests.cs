/*
 * Checks how frames, walls, billboards and platforms are sized and put together from pieces.
 * Pieces supplies plain sprites whose rectangles measure the same in world units, so the tests can
 * reckon with whole cells. The wall and billboard tests clone a template, call Build on the clone,
 * then read back the size and position that Build has changed. The runtime is reset before each
 * test, so no scene state carries over.
 */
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
public sealed class FrameMeshTests
{
    public FrameMeshTests() => Runtime.ResetAll();

    [Theory]
    [InlineData(7, new[] { 4, 3 })]
    [InlineData(8, new[] { 4, 4 })]
    [InlineData(10, new[] { 4, 4, 2 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(0, new int[0])]
    public void A_side_takes_long_pieces_then_at_most_one_short_one(int size, int[] lengths)
    {
        // Unshuffled, the fours come first and the remainder last: 10 gives 4, 4, 2, and 0 gives
        // no piece at all.
        Assert.Equal(lengths, FrameMesh.PieceLengths(size, false));
        // With the flag set the order may change with the seed, so both sides are sorted and just
        // the lengths themselves are compared.
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            Assert.Equal(lengths.Order(), FrameMesh.PieceLengths(size, true).Order());
        }
    }

    private static FramePieces Pieces()
    {
        var texture = new Texture(8, 8);
        Sprite Piece(float w, float h) => new(texture, new Rect(0, 0, w, h), new Vector2(0.5f), 1);
        // The piece of length k sits at index k - 1, covering the lengths 1 to 4 that PieceLengths
        // hands out; the other measure is the border's depth of 2.
        Sprite[] Side(bool across) => [.. Enumerable.Range(1, 4).Select(k => across ? Piece(k, 2) : Piece(2, k))];
        return new FramePieces
        {
            meshesTop = Side(true),
            meshesBottom = Side(true),
            meshesLeft = Side(false),
            meshesRight = Side(false),
            meshTopLeft = Piece(2, 2),
            meshTopRight = Piece(2, 2),
            meshBottomLeft = Piece(2, 2),
            meshBottomRight = Piece(2, 2),
            interior = Piece(2, 2),
        };
    }

    /// <summary>
    /// A true flag leaves that side without a border. In the 1 by 1 case the outline is smaller
    /// than the 2 by 2 interior piece, so a piece laid down at full size would break both the
    /// bounds and the area.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 9, 7)]
    [InlineData(true, true, true, true, 1, 1)]
    [InlineData(true, false, true, false, 6, 6)]
    public void A_frame_and_its_interior_fill_the_outline_exactly(bool top, bool bottom, bool left, bool right, int w, int h)
    {
        var (mesh, _) = FrameMesh.GenerateMesh(Pieces(), w, h, top, bottom, left, right, true, 2000);
        Assert.Equal(-w / 2f, mesh.Vertices.Min(v => v.X), 4);
        Assert.Equal(w / 2f, mesh.Vertices.Max(v => v.X), 4);
        Assert.Equal(-h / 2f, mesh.Vertices.Min(v => v.Y), 4);
        Assert.Equal(h / 2f, mesh.Vertices.Max(v => v.Y), 4);
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Z, FrameMesh.depth, FrameMesh.depth + 0.1f));
        // Every piece is a quad; their areas add up to the rectangle, so nothing overlaps and nothing is missing.
        var area = 0f;
        // Relies on the vertex order within a quad: corner 1 differs from corner 0 in X, and
        // corner 2 differs from it in Y. The 9 by 7 frame must add up to 63.
        for (var q = 0; q < mesh.VertexCount; q += 4)
            area += (mesh.Vertices[q + 1].X - mesh.Vertices[q].X) * (mesh.Vertices[q + 2].Y - mesh.Vertices[q].Y);
        Assert.Equal(w * h, area, 3);
        // The second texture coordinates repeat the X and Y of their own vertex, in vertex order.
        Assert.Equal(mesh.Vertices.Select(v => new Vector2(v.X, v.Y)), mesh.Uv2!);
    }

    [Fact]
    public void Walls_keep_room_for_their_frame_and_grow_past_the_top_edge()
    {
        var framed = new Wall { width = 2, height = 3 };
        WallMesh.ClampSize(framed);
        // Five is two borders of depth 2 with one cell between them; with all four sides smooth a
        // single cell is enough.
        Assert.Equal((5, 5), (framed.width, framed.height));
        var smooth = new Wall { width = 0, height = 0, edges = Wall.smoothTop | Wall.smoothBottom | Wall.smoothLeft | Wall.smoothRight };
        WallMesh.ClampSize(smooth);
        Assert.Equal((1, 1), (smooth.width, smooth.height));

        var template = Template.Build("wall", root =>
        {
            root.Add(new Wall { width = 8, height = 10 });
            root.Add(new WallMesh { pieces = Pieces() });
        });
        var high = template.Clone(new Vector3(0, 15, 0), Quaternion.Identity);
        high.Get<WallMesh>()!.Build();
        // At 15 the wall spans 10 to 20 and gets 5 more units on top. The centre rises by half of
        // that, to 17.5, so the foot stays at 10. At 14 the wall ends at 19 and is left alone.
        Assert.Equal((15, 17.5f), (high.Get<Wall>()!.height, high.Transform.Position.Y));
        var low = template.Clone(new Vector3(0, 14, 0), Quaternion.Identity);
        low.Get<WallMesh>()!.Build();
        Assert.Equal((10, 14f), (low.Get<Wall>()!.height, low.Transform.Position.Y));
    }

    [Fact]
    public void Billboards_are_at_least_five_and_grow_past_the_left_edge()
    {
        Assert.Equal([5, 5, 6], new[] { 4, 5, 6 }.Select(BillboardMesh.ClampSize));
        var board = Template.Build("board", root =>
        {
            root.Add(new Billboard { width = 10, height = 6 });
            root.Add(new BillboardMesh { pieces = Pieces() });
        }).Clone(new Vector3(-211, 0, 0), Quaternion.Identity);
        board.Get<BillboardMesh>()!.Build();
        // The board spans -216 to -206. Its width grows by 5 to the left and its centre moves by
        // 2.5, which keeps the right edge at -206.
        Assert.Equal((15, -213.5f), (board.Get<Billboard>()!.width, board.Transform.Position.X));
    }

    [Fact]
    public void A_platform_shows_caps_only_on_ends_free_of_blocks()
    {
        var texture = new Texture(4, 4);
        Sprite S(string n) => new(texture, new Rect(0, 0, 1, 1), new Vector2(0.5f), 1, name: n);
        var mesh = new PlatformMesh { leftMesh = S("left"), rightMesh = S("right"), fillMeshes = [S("fill")] };
        Assert.Equal(["left", "right"], mesh.Pieces(2, true, true).Select(p => p!.Name));
        Assert.Equal(["fill", "fill", "fill"], mesh.Pieces(3, false, false).Select(p => p!.Name));
        // Two is the least width because the two caps take a cell each.
        Assert.Equal([2, 2, 3], new[] { 1, 2, 3 }.Select(PlatformMesh.ClampWidth));

        var g = GridFixtures.Parse(
            "......",
            "#.....");
        var platform = Template.Build("plank", root => root.Add(new PassthroughPlatform { width = 2 })).Clone();
        // Half a cell right of cell 1's centre is the middle of a platform over cells 1 and 2, so
        // its left end touches the block in cell 0 and loses its cap.
        platform.Transform.Position = GridUtils.PositionAtPoint(6, 2, new GridPoint(1, 0), 1) + new Vector3(0.5f, 0, 0);
        var saved = platform.Get<PassthroughPlatform>()!;
        saved.Smooth(g);
        Assert.Equal((false, true), (saved.smoothLeft, saved.smoothRight));
        // Now it covers cells 4 and 5, and its right end meets the grid's edge, which counts as
        // free.
        platform.Transform.Position = GridUtils.PositionAtPoint(6, 2, new GridPoint(4, 0), 1) + new Vector3(0.5f, 0, 0);
        saved.Smooth(g);
        Assert.Equal((true, true), (saved.smoothLeft, saved.smoothRight));
    }
}
