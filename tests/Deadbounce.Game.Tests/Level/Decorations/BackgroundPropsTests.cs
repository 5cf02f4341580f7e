/*
 * Tests where fences, windows and grass are placed, on small flat levels built in code. Flat makes
 * a one-cell floor and Template a wall standing on it; the tests then call the decorations' search
 * methods directly, or CreateData and read back the mesh it made.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Decorations;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Tests.Level.Decorations;

[Collection("Runtime")]
public sealed class BackgroundPropsTests
{
    public BackgroundPropsTests() => Runtime.ResetAll();

    /// <summary>
    /// The first width entries of gridSpaces are row 0, so only the floor is solid. Decorations
    /// stand in row 1.
    /// </summary>
    private static DecorationContext Flat(int width, int height, params Wall[] walls)
    {
        var g = new Grid(width, height);
        for (var x = 0; x < width; x++)
            g.gridSpaces[x] = GridSpaceOrientation.Top_Surrounded;
        return new DecorationContext(g, new LevelBaseSettings { areas = 1, segmentWidth = 2 }) { walls = walls };
    }

    /// <summary>
    /// A run is one shorter than the free cells: 15 give 14, while 14 give no run at all.
    /// </summary>
    [Theory]
    [InlineData(14, 0)]
    [InlineData(15, 14)]
    [InlineData(30, 29)]
    public void A_fence_run_needs_fifteen_free_spots(int free, int length)
    {
        var level = Flat(free, 12);
        var runs = FenceDecoration.FindRuns(new Occupancy(level, withWalls: true));
        if (length == 0)
            Assert.Empty(runs);
        else
            Assert.Equal((new GridPoint(0, 1), length), Assert.Single(runs));
    }

    /// <summary>
    /// The rows value counts only as zero or not. Heights 8 and 9 each mark 12 spots, one per
    /// column of the wall, joined in a single run; height 7 marks none.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(7, 0)]
    public void Windows_go_on_a_wall_a_storey_up_from_its_floor(int height, int rows)
    {
        var wall = Template(12, height);
        var level = Flat(20, 12, wall);
        var occupied = new Occupancy(level, withWalls: false);
        var spots = new bool[occupied.width * occupied.height];
        WindowDecoration.MarkSpots(occupied, spots, wall.Transform.Position, wall.width, wall.height);
        // Only the floor row can hold a window: every other row lacks a floor under it.
        Assert.Equal(rows == 0 ? 0 : 12, spots.Count(s => s));
        Assert.Equal(rows == 0 ? 0 : 1, WindowDecoration.FindRuns(spots, occupied.width, occupied.height).Count);
    }

    private static Wall Template(int w, int h)
    {
        var wall = Engine.Resources.Template.Build("wall", root => root.Add(new Wall { width = w, height = h })).Clone().Get<Wall>()!;
        // A wall's position is its centre. Its lower left cell is (4, 1), so a 12 by 8 wall is
        // shifted by 5.5 and 3.5.
        wall.Transform.Position = GridUtils.PositionAtPoint(20, 12, new GridPoint(4, 1), 1) + new Vector3((w - 1) / 2f, (h - 1) / 2f, 0);
        return wall;
    }

    [Fact]
    public void Grass_takes_at_most_every_other_cell_of_open_ground()
    {
        var level = Flat(12, 4);
        for (var seed = 0; seed < 10; seed++)
        {
            // Clears the last seed's mesh, so that Find below cannot return an old one.
            Runtime.ResetAll();
            Engine.Maths.Rng.Seed(seed);
            new GrassDecoration().CreateData(level);
            var mesh = Runtime.Scenes.Find(TuftMesh.objectName)!.Get<Engine.Rendering.MeshRenderer>()!.sharedMesh!;
            // Each tuft has four vertices, and the mean X of its first two is its centre. Zipping
            // the list with itself shifted by one compares neighbours.
            var xs = Enumerable.Range(0, mesh.VertexCount / 4).Select(q => (mesh.Vertices[4 * q].X + mesh.Vertices[4 * q + 1].X) / 2).ToList();
            Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second - p.First >= 2));
            Assert.All(Enumerable.Range(0, mesh.VertexCount / 4), q => Assert.Equal(GridUtils.PositionAtPoint(12, 4, new GridPoint(0, 1), 1).Y - 0.55f, mesh.Vertices[4 * q].Y, 4));
        }
        Runtime.ResetAll();
        new GrassDecoration { excludeAndroid = true }.CreateData(level);
        Assert.Null(Runtime.Scenes.Find(TuftMesh.objectName));
    }
}
