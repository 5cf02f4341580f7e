/*
 * Runs the shot and box simulation on small grids drawn as text and checks velocities, cells and
 * keyframes. Cells turns the rows into a grid, Simulator builds a level object around it with
 * optional boxes, and Shot fires a point from a cell. Two tests let Simulate run to the end, while
 * the slope test steps the shot by hand to stop at its first collision. Positions inside a cell
 * are whole numbers measured against Centre.
 */
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Editing;
using Deadbounce.Game.Level.Simulation;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Editing;

[Collection(RuntimeCollection.Name)]
public sealed class SimulatorTests : IDisposable
{
    private const long Centre = GridPhysicsObject.gridSpaceCenter;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own runtime
    /// scope, released in Dispose.
    /// </summary>
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>A grid from rows of text, top row first: '#' solid, '/' the slope open up and to the left.</summary>
    private static Grid Cells(params string[] rows)
    {
        var grid = new Grid(rows[0].Length, rows.Length);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                // Grid rows count from the bottom and text rows from the top, hence the flip: in a
                // 3 by 3 drawing, the middle character (r = 1, x = 1) lands at index 1 + 3 * 1 =
                // 4.
                grid.gridSpaces[x + grid.width * (rows.Length - 1 - r)] = rows[r][x] switch
                {
                    '#' => (GridSpaceOrientation)8,
                    '/' => GridSpaceOrientation.Upper_Left_Angled,
                    _ => GridSpaceOrientation.None,
                };
            }
        }
        return grid;
    }

    /// <summary>
    /// The boxes are not handed to the simulator, which has to find them itself, so they are
    /// parented under the level and positioned before it is added and initialised.
    /// </summary>
    private static (PhysicsSimulator simulator, LevelSettings settings) Simulator(Grid grid, params GridPoint[] boxes)
    {
        var root = new SceneObject("level");
        var settings = root.Add(new LevelSettings { testPlay = false });
        settings.grid = grid;
        foreach (var cell in boxes)
        {
            var box = new SceneObject("box");
            box.Transform.SetParent(root.Transform, false);
            box.Transform.LocalPosition = GridUtils.PositionAtPoint(grid.width, grid.height, cell, 1);
            box.Add<GridPhysicsBox>();
        }
        var simulator = root.Add<PhysicsSimulator>();
        simulator.Init(settings);
        return (simulator, settings);
    }

    private static GridPhysicsPoint Shot(long x, long y, GridPoint from)
    {
        var point = new SceneObject("shot").Add<GridPhysicsPoint>();
        point.Fire(x, y, from);
        return point;
    }

    [Fact]
    public void A_shot_into_a_wall_bounces_back_with_its_horizontal_velocity_reversed_and_stops_at_its_tenth_collision()
    {
        var (simulator, _) = Simulator(Cells("#...#"));
        var shot = Shot(1, 0, new GridPoint(2, 0));

        simulator.Simulate(shot);

        Assert.Equal(GridPhysicsPoint.maxCollisions, shot.collisions);
        Assert.Equal(-1, shot.TicksUntilNextGridSpace());
        // The fire, then one keyframe a collision, alternating between the cells before the two walls.
        Assert.Equal(11, shot.keyframes.Count);
        // Fired right from column 2, the shot stops in column 3 before the wall at 4, then turns
        // back to column 1 before the wall at 0. Ten collisions plus the firing make the eleven
        // keyframes.
        Assert.Equal([2, 3, 1, 3, 1], shot.keyframes.Take(5).Select(k => k.gridX));
        Assert.All(shot.keyframes, k => Assert.Equal(Centre, k.localY));
        Assert.True(shot.keyframes[1].localX > Centre && shot.keyframes[2].localX < Centre, "each bounce happens at the wall's side of its cell");
    }

    [Fact]
    public void A_shot_meeting_a_slope_from_its_open_side_turns_by_ninety_degrees()
    {
        var (simulator, _) = Simulator(Cells("...", "./.", "..."));
        var shot = Shot(1, 0, new GridPoint(0, 1));
        var cells = simulator.occupiedSpaces;
        // Simulate is not called here, so the test does its steps itself: it enters the shot in
        // the occupancy table at its starting cell, then moves it.
        shot.Add(0, 1, cells);
        var grid = new GridSpaceOrientation[3, 3];
        grid[1, 1] = GridSpaceOrientation.Upper_Left_Angled;

        // Advancing by exactly the ticks to the next cell keeps the loop in step with the grid.
        // The assertion ends the test if the shot stops before it has collided.
        while (shot.collisions == 0)
            Assert.True(shot.Move(shot.TicksUntilNextGridSpace(), grid, cells));

        Assert.Equal(new GridPoint(1, 1), shot.cell);
        Assert.Equal((0L, GridPhysicsPoint.fireSpeed), (shot.xVelocity, shot.yVelocity));
        // The slope rises along localY = localX with its open side at the upper left, where y is
        // at least x.
        Assert.True(shot.localY >= shot.localX, "it stops on the open side of the slope");
    }

    [Fact]
    public void A_box_hit_from_the_side_slides_centre_to_centre_until_the_grid_stops_it()
    {
        var (simulator, settings) = Simulator(Cells(".....#"), new GridPoint(2, 0));
        var box = Assert.Single(simulator.boxes);
        var shot = Shot(1, 0, new GridPoint(0, 0));

        simulator.Simulate(shot);

        // The wall fills column 5, so a box pushed from column 2 can go no further than column 4.
        Assert.Equal(new GridPoint(4, 0), box.cell);
        Assert.Equal((Centre, Centre), (box.localX, box.localY));
        Assert.Equal(0, box.xVelocity);
        Assert.Same(box, simulator.occupiedSpaces[4, 0]);
        Assert.Equal([new GridPoint(4, 0)], box.occupied);
        Assert.Null(simulator.occupiedSpaces[2, 0]);

        // Played back, the box ends where it came to rest.
        var end = box.KeyframeToPosition(box.keyframes[^1], settings.grid);
        // The end position is taken before this call because playing back empties the keyframe
        // list. Replay returns true while there is more to play and false once the time is past
        // the last keyframe.
        Assert.True(box.Replay(0, settings.grid));
        Assert.False(box.Replay(float.MaxValue / 2, settings.grid));
        Assert.Equal(end, box.Transform.LocalPosition);
        Assert.Empty(box.keyframes);
    }
}
