using System.Collections;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Editing;

namespace Deadbounce.Game.Level.Simulation;

/// <summary>
/// Steps a simulated shot and the level's pushable boxes through the block grid from one cell event to the next, in
/// exact integer arithmetic, then plays back what they did. An authoring tool: level play never runs it.
/// </summary>
public sealed class PhysicsSimulator : Component
{
    private GridSpaceOrientation[,] _physicsGrid = new GridSpaceOrientation[0, 0];
    private GridPhysicsObject?[,] _occupiedSpaces = new GridPhysicsObject?[0, 0];
    private GridPhysicsObject? _physicsObject;
    private LevelSettings? _settings;
    private readonly List<GridPhysicsBox> _objects = new();

    public IReadOnlyList<GridPhysicsBox> boxes => _objects;

    public GridPhysicsObject?[,] occupiedSpaces => _occupiedSpaces;

    public void Init(LevelSettings settings)
    {
        _settings = settings;
        var grid = settings.grid;
        _physicsGrid = new GridSpaceOrientation[grid.width, grid.height];
        for (var x = 0; x < grid.width; x++)
        {
            for (var y = 0; y < grid.height; y++)
                _physicsGrid[x, y] = grid[new GridPoint(x, y)];
        }
        _occupiedSpaces = new GridPhysicsObject?[grid.width, grid.height];
        _objects.Clear();
        foreach (var child in settings.Transform.Children)
        {
            if (child.Object.Get<GridPhysicsBox>() is not { } box)
                continue;
            var p = GridUtils.PointAtPosition(grid.width, grid.height, child.LocalPosition, false, 1);
            // A box off the grid has no cell to stand in.
            if (p.x < 0 || p.y < 0 || p.x >= grid.width || p.y >= grid.height)
                continue;
            box.Add(p.x, p.y, _occupiedSpaces);
            _objects.Add(box);
        }
    }

    /// <summary>Runs the shot <paramref name="o"/> until nothing moves any more; returns the number of steps.</summary>
    public int Simulate(GridPhysicsObject o)
    {
        _physicsObject = o;
        o.Add(o.cell.x, o.cell.y, _occupiedSpaces);
        var steps = 0;
        bool moved;
        do
        {
            var step = o.TicksUntilNextGridSpace();
            foreach (var box in _objects)
            {
                var t = box.TicksUntilNextGridSpace();
                if (t > 0 && (t < step || step < 0))
                    step = t;
            }
            if (step < 0)
            {
                Log.Warning("ticks bad");
                break;
            }
            moved = o.Move(step, _physicsGrid, _occupiedSpaces);
            foreach (var box in _objects)
                moved |= box.Move(step, _physicsGrid, _occupiedSpaces);
            o.CheckCollisions(_occupiedSpaces);
            foreach (var box in _objects)
                box.CheckCollisions(_occupiedSpaces);
            steps++;
        }
        while (moved);
        Log.Info($"Simulated {steps} steps");
        return steps;
    }

    /// <summary>Replays the last run frame by frame, then calls back.</summary>
    public Routine Playback(Action? callback) => StartRoutine(Play(callback));

    private IEnumerator Play(Action? callback)
    {
        var grid = _settings?.grid;
        var t = 0f;
        while (grid is not null)
        {
            t += Time.DeltaTime;
            var going = _physicsObject?.Replay(t, grid) == true;
            foreach (var box in _objects)
                going |= box.Replay(t, grid);
            if (!going)
                break;
            yield return Wait.NextFrame;
        }
        callback?.Invoke();
    }
}
