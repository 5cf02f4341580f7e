/*
 * Checks the shadow geometry cast by solid grid cells, first as edge records and then as the mesh
 * built from them. Grids come from text pictures and are centred on the origin, so the expected
 * corners can be read off the drawing.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Meshes;

namespace Deadbounce.Game.Tests.Level.Meshes;

public sealed class GridShadowsTests
{
    [Fact]
    public void A_block_lit_from_the_upper_left_shades_its_right_face_and_its_underside()
    {
        var g = GridFixtures.Parse(
            ".....",
            ".##..",
            ".##..",
            ".....");
        var records = GridShadows.GenerateShadows(g, 135, 2);
        Assert.Equal(2, records.Count);
        var right = records[0];
        Assert.Equal((new Vector3(0.5f, -1, 0), new Vector3(0.5f, 1, 0)), (right.topLeft, right.topRight));
        // At 135 degrees sine is 0.707 and cosine -0.707, so a length of 2 pushes the edge about
        // 1.41 right and 1.41 down.
        var push = 2 * new Vector3(MathF.Sin(135 * MathF.PI / 180), MathF.Cos(135 * MathF.PI / 180), 0);
        Assert.Equal(right.topLeft + push, right.bottomLeft);
        var under = records[1];
        Assert.Equal((new Vector3(-1.5f, -1, 0), new Vector3(0.5f, -1, 0)), (under.topLeft, under.topRight));

        var mesh = GridShadows.GenerateShadows(g, new Color(0.2f, 0.2f, 0.6f, 0), 135, 7.5f);
        // Two records give two quads of four vertices, with no corners shared between them.
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal([0, 1, 2, 1, 3, 2], mesh.Triangles.Take(6));
        Assert.Equal(Color.White, mesh.Colors![2]);
    }

    [Fact]
    public void A_run_of_slopes_facing_away_from_the_light_is_one_segment()
    {
        var g = GridFixtures.Parse(
            "..b..",
            "...b.",
            "....b");
        // Three diagonal cells must merge into one record spanning 3 by 3; unmerged slopes would
        // make Assert.Single fail.
        var slope = Assert.Single(GridShadows.GenerateShadows(g, 100, 1), r => r.topLeft.X != r.topRight.X && r.topLeft.Y != r.topRight.Y);
        Assert.Equal(3, MathF.Abs(slope.topRight.X - slope.topLeft.X), 4);
        Assert.Equal(3, MathF.Abs(slope.topRight.Y - slope.topLeft.Y), 4);
    }
}
