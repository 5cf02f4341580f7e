/*
 * Checks that a grid's cells become the right quads with the right drawings, in one mesh or split
 * into sections. Tagged makes block shapes that carry their shape value and variant index in their
 * texture coordinates; the mesh builders pass these through, and VariantsOf reads them back after
 * working out each quad's cell from its position. The variant picked depends on the cell's
 * position, which is why separate builds can be compared cell by cell. The runtime is reset before
 * each test.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Meshes;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Tests.Level.Meshes;

[Collection("Runtime")]
public sealed class GridMeshesTests
{
    public GridMeshesTests() => Runtime.ResetAll();

    /// <summary>
    /// A collection whose meshes are unit quads carrying their shape's value and their variant's index in their texture
    /// coordinates.
    /// </summary>
    private static BlockCollection Tagged(int variants = 1)
    {
        var collection = new BlockCollection { material = new Material(ShaderNames.Sprite, "blocks") };
        // Starts at 1 so that shape 0 keeps no blocks; the lookups of None expect null because of
        // it.
        for (var v = 1; v < BlockCollection.orientationCount; v++)
        {
            collection.orientations[v].blocks = [.. Enumerable.Range(0, variants).Select(k =>
            {
                // Centred on its pivot, so the average of a quad's corners is the centre of its
                // cell.
                var quad = Mesh.Quad(Vector2.One, new Vector2(0.5f));
                // The four corners carry the same tag, so reading the first one is enough.
                quad.Uv = [new(v, k), new(v, k), new(v, k), new(v, k)];
                return quad;
            })];
        }
        return collection;
    }

    /// <summary>The variant index that each cell's piece of a mesh carries, by cell.</summary>
    private static Dictionary<GridPoint, int> VariantsOf(Grid g, Mesh mesh)
    {
        var picks = new Dictionary<GridPoint, int>();
        // Takes the mesh as runs of four vertices per piece, which holds for the quads from Tagged
        // but not for other block meshes.
        for (var piece = 0; piece < mesh.VertexCount / 4; piece++)
        {
            var corners = mesh.Vertices.Skip(4 * piece).Take(4).ToArray();
            var origin = GridUtils.PositionAtPoint(g.width, g.height, new GridPoint(0, 0), g.scale);
            // Turns a world position back into a cell: at scale 2, a quad centred 6 units right of
            // the first cell is in column 3. Rounding absorbs small float errors.
            var cell = new GridPoint(
                (int)MathF.Round((corners.Average(c => c.X) - origin.X) / g.scale),
                (int)MathF.Round((corners.Average(c => c.Y) - origin.Y) / g.scale));
            // Add throws on a repeated key, so two pieces in the same cell fail the test.
            picks.Add(cell, (int)mesh.Uv[4 * piece].Y);
        }
        return picks;
    }

    [Fact]
    public void Every_cell_shape_meshes_with_its_own_shape_at_its_cell()
    {
        // One column per shape value, so a piece's tag also names the column where it must lie.
        // Column 0 and the upper row stay empty and must add no vertices.
        var g = new Grid(BlockCollection.orientationCount, 2, 2);
        for (var v = 1; v < BlockCollection.orientationCount; v++)
            g.gridSpaces[v] = (GridSpaceOrientation)v;
        var mesh = GridMeshes.CreateGridMesh(g, Tagged());
        Assert.Equal(4 * (BlockCollection.orientationCount - 1), mesh.VertexCount);
        for (var piece = 0; piece < BlockCollection.orientationCount - 1; piece++)
        {
            var v = (int)mesh.Uv[4 * piece].X;
            var centre = GridUtils.PositionAtPoint(g.width, g.height, new GridPoint(v, 0), 2);
            var corners = mesh.Vertices.Skip(4 * piece).Take(4).ToArray();
            Assert.Equal(centre.X, corners.Average(c => c.X), 4);
            Assert.Equal(centre.Y, corners.Average(c => c.Y), 4);
            Assert.All(corners, c => Assert.Equal(-10, c.Z));
            // The unit quad has to grow with the grid's scale of 2.
            Assert.Equal(2, corners.Max(c => c.X) - corners.Min(c => c.X), 4);
        }
    }

    [Fact]
    public void Variants_are_picked_by_the_cells_position_alike_on_every_build_and_in_every_section()
    {
        var g = new Grid(30, 12);
        Array.Fill(g.gridSpaces, GridSpaceOrientation.Centre_Surrounded);
        // A second shape along the top row shows that the pick depends on the cell and not on its
        // shape.
        for (var x = 0; x < g.width; x++)
            g.gridSpaces[x + g.width * (g.height - 1)] = GridSpaceOrientation.Top_Surrounded;
        var whole = VariantsOf(g, GridMeshes.CreateGridMesh(g, Tagged(3)));
        Assert.Equal(g.width * g.height, whole.Count);
        Assert.All(whole, p => Assert.Equal(BlockOrientation.VariantIndex(p.Key, 3), p.Value));
        Assert.Equal([0, 1, 2], whole.Values.Distinct().Order());
        // The top row is checked alone, since the rest of the grid could hide a row stuck on one
        // variant.
        Assert.Equal([0, 1, 2], whole.Where(p => p.Key.y == g.height - 1).Select(p => p.Value).Distinct().Order());

        // A fresh collection, and sections that start at other columns, give every cell the same drawing.
        var sections = GridMeshes.CreateMeshSections(g, Tagged(3), 7)
            .SelectMany(s => VariantsOf(g, s.Get<MeshRenderer>()!.sharedMesh!));
        // Thirty columns in sections of 7 make four full ones and one of 2. Both sides are sorted
        // by cell because the pieces may come in another order. Reading sections against the whole
        // grid's origin works only while their vertices keep grid-wide positions.
        Assert.Equal(whole.OrderBy(p => (p.Key.x, p.Key.y)), sections.OrderBy(p => (p.Key.x, p.Key.y)));
    }

    [Fact]
    public void The_variant_of_a_cell_is_fixed_and_variants_fall_into_no_row_column_or_diagonal_pattern()
    {
        // Pinned, so that the hash can never come from a source that changes from one process to the next, and a
        // level keeps the look it was judged with.
        Assert.Equal([0, 3, 1, 2, 2, 3, 1, 3, 1, 2, 0, 2], Enumerable.Range(-2, 12).Select(x => BlockOrientation.VariantIndex(new GridPoint(x, 5), 4)));

        foreach (var count in new[] { 2, 3, 4 })
        {
            int Pick(int x, int y) => BlockOrientation.VariantIndex(new GridPoint(x, y), count);
            var cells = (from x in Enumerable.Range(0, 64) from y in Enumerable.Range(0, 64) select (x, y)).ToArray();
            // Each share may stray by a fifth from an even split: with 4 variants, from 0.2 to 0.3
            // of the 4096 cells.
            foreach (var share in cells.GroupBy(c => Pick(c.x, c.y)).Select(group => group.Count() / (double)cells.Length))
                Assert.InRange(share, 0.8 / count, 1.2 / count);
            // Two unrelated cells agree with a chance of 1 / count. Stripes or a checkerboard
            // would push the rate at some offset towards 1 or 0, far outside the 0.35 to 0.65
            // allowed for two variants.
            foreach (var (dx, dy) in new[] { (1, 0), (0, 1), (1, 1), (1, -1), (2, 0), (0, 2), (2, 1), (3, 0) })
            {
                var alike = cells.Count(c => Pick(c.x, c.y) == Pick(c.x + dx, c.y + dy)) / (double)cells.Length;
                Assert.InRange(alike, 0.7 / count, 1.3 / count);
            }
        }

        // Weighted: a rare drawing keeps to its small share, and its neighbours are rare no more often than chance.
        var grid = (from x in Enumerable.Range(0, 128) from y in Enumerable.Range(0, 128) select new GridPoint(x, y)).ToArray();
        // The weights add up to 65, so the last variant should take about 252 of the 16384 cells.
        var rare = grid.Where(c => BlockOrientation.VariantIndex(c, [32, 32, 1]) == 2).ToHashSet();
        Assert.InRange(rare.Count / (double)grid.Length, 0.6 / 65, 1.4 / 65);
        // Each rare cell has two neighbours looked at, each rare with a chance of 1 in 65. For 252
        // rare cells that makes about 8 pairs, and the limit is three times as many.
        Assert.InRange(rare.Count(c => rare.Contains(c + new GridPoint(1, 0)) || rare.Contains(c + new GridPoint(0, 1))), 0, 3 * 2 * rare.Count / 65.0);
    }

    [Theory]
    [InlineData(12, 4, 3)]
    [InlineData(13, 4, 4)]
    [InlineData(3, 4, 1)]
    public void Sections_cover_the_columns_with_a_last_short_one(int width, int sectionWidth, int expected)
    {
        var g = new Grid(width, 1);
        Array.Fill(g.gridSpaces, GridSpaceOrientation.Centre_Surrounded);
        var sections = GridMeshes.CreateMeshSections(g, Tagged(), sectionWidth);
        Assert.Equal(expected, sections.Count);
        Assert.Equal(Enumerable.Range(0, expected).Select(i => GridMeshes.sectionName + i), sections.Select(s => s.Name));
        var last = sections[^1].Get<MeshRenderer>()!.sharedMesh!;
        // The last section holds the remainder, or a full section if there is none: 13 columns in
        // fours leave 1, 12 leave a full 4, and 3 make one section of 3.
        var columns = width % sectionWidth == 0 ? Math.Min(width, sectionWidth) : width % sectionWidth;
        Assert.Equal(4 * columns, last.VertexCount);
    }

    [Fact]
    public void A_shape_on_another_page_draws_in_its_own_sub_mesh()
    {
        var collection = Tagged();
        var other = new Material(ShaderNames.Sprite, "other page");
        collection[GridSpaceOrientation.Top_Left].material = other;
        var g = GridFixtures.Parse("##");
        g.gridSpaces[1] = GridSpaceOrientation.Top_Left;
        var mesh = GridMeshes.CreateMeshSection(g, collection, 0, 2, out var materials);
        // The materials line up with the sub-meshes: the collection's own comes first, the shape's
        // override second.
        Assert.Equal([collection.material, other], materials);
        Assert.Equal(2, mesh.SubMeshCount);
        // Six indices are the two triangles of the one overriding cell.
        Assert.Equal(6, mesh.GetTriangles(1).Length);
    }

    [Fact]
    public void A_collection_is_looked_up_by_shape()
    {
        var collection = Tagged();
        // The shape's numeric value is the index into orientations, so renumbering the enum would
        // move the drawings to other shapes.
        Assert.Same(collection.orientations[41], collection[GridSpaceOrientation.Upper_Right_Angled]);
        Assert.Equal(41, collection.FirstBlock(GridSpaceOrientation.Upper_Right_Angled)!.Uv[0].X);
        Assert.Null(collection.FirstBlock(GridSpaceOrientation.None));
        // A shape without blocks gives null and doesn't throw, by random pick and by cell alike.
        Assert.Null(new BlockOrientation().randomBlock);
        Assert.Null(new BlockOrientation().BlockAt(new GridPoint(3, 4)));
        Assert.Null(collection.BlockAt(GridSpaceOrientation.None, new GridPoint(3, 4)));
        Assert.Contains(collection[GridSpaceOrientation.Top_Left].randomBlock, collection[GridSpaceOrientation.Top_Left].blocks);
    }
}
