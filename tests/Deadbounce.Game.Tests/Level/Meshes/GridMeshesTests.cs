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

    /// <summary>A collection whose mesh for each shape is a unit quad carrying the shape's value in its first texture coordinate.</summary>
    private static BlockCollection Tagged()
    {
        var collection = new BlockCollection { material = new Material(ShaderNames.Sprite, "blocks") };
        for (var v = 1; v < BlockCollection.orientationCount; v++)
        {
            var quad = Mesh.Quad(Vector2.One, new Vector2(0.5f));
            quad.Uv = [new(v, 0), new(v, 0), new(v, 0), new(v, 0)];
            collection.orientations[v].blocks = [quad, Mesh.Quad(Vector2.One)];
        }
        return collection;
    }

    [Fact]
    public void Every_cell_shape_meshes_with_the_first_variant_of_its_own_shape_at_its_cell()
    {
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
            Assert.Equal(2, corners.Max(c => c.X) - corners.Min(c => c.X), 4);
        }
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
        Assert.Equal([collection.material, other], materials);
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(6, mesh.GetTriangles(1).Length);
    }

    [Fact]
    public void A_collection_is_looked_up_by_shape()
    {
        var collection = Tagged();
        Assert.Same(collection.orientations[41], collection[GridSpaceOrientation.Upper_Right_Angled]);
        Assert.Equal(41, collection.FirstBlock(GridSpaceOrientation.Upper_Right_Angled)!.Uv[0].X);
        Assert.Null(collection.FirstBlock(GridSpaceOrientation.None));
        Assert.Null(new BlockOrientation().randomBlock);
        Assert.Contains(collection[GridSpaceOrientation.Top_Left].randomBlock, collection[GridSpaceOrientation.Top_Left].blocks);
    }
}
