/*
 * Moves a box through the grid in steps that end at cell centres. The simulator asks
 * TicksUntilNextGridSpace for the step, then Move either claims the cells of the new footprint or,
 * if one is blocked, Stop puts the box back in its own cell. Hit, called by the shot, sets it
 * sliding. The occupied list mirrors the cells this box holds in the shared objects array, and
 * both must change together.
 */
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Simulation;

/// <summary>A pushable box of the simulator: it slides from cell centre to cell centre and fills every cell it overlaps.</summary>
public sealed class GridPhysicsBox : GridPhysicsObject
{
    /// <summary>
    /// Only cells really claimed in the objects array, so that Move and Stop know what to free.
    /// </summary>
    private readonly List<GridPoint> _occupied = new();

    public IReadOnlyList<GridPoint> occupied => _occupied;

    public override void Add(int gX, int gY, GridPhysicsObject?[,] objects)
    {
        _localX = gridSpaceCenter;
        _localY = gridSpaceCenter;
        _xVelocity = 0;
        _yVelocity = 0;
        base.Add(gX, gY, objects);
        _occupied.Clear();
        _occupied.Add(new GridPoint(gX, gY));
    }

    /// <summary>
    /// Returns -1 for a box at rest, which the simulator leaves out when it picks the shortest
    /// step.
    /// </summary>
    public override long TicksUntilNextGridSpace()
    {
        if (_xVelocity == 0 && _yVelocity == 0)
            return -1;
        var best = long.MaxValue;
        if (_xVelocity != 0)
            best = Soonest(best, TimeToCentre(_localX, _xVelocity));
        if (_yVelocity != 0)
            best = Soonest(best, TimeToCentre(_localY, _yVelocity));
        // Division rounds down, so one more tick makes sure the centre is reached or just passed.
        // From a centre at velocity 2^30, the next one is 2^54 units off: 2^24 ticks, plus 1.
        return best == long.MaxValue ? -1 : best + 1;
    }

    public override bool Move(long ticks, GridSpaceOrientation[,] grid, GridPhysicsObject?[,] objects)
    {
        if (_xVelocity == 0 && _yVelocity == 0)
        {
            // Time at rest still counts, so the next keyframe holds the box in place for that long
            // on replay.
            _ticksSinceLastKeyframe += ticks;
            return false;
        }
        int gx = _gridX, gy = _gridY;
        long lx = _localX + ticks * _xVelocity, ly = _localY + ticks * _yVelocity;
        Carry(ref gx, ref lx);
        Carry(ref gy, ref ly);
        var footprint = Footprint(gx, lx, gy, ly);
        // The bounds test must come first, as it guards the array read after it.
        if (footprint.Any(p => !Inside(grid, p.x, p.y) || grid[p.x, p.y] != GridSpaceOrientation.None))
        {
            Stop(objects, ticks);
            return false;
        }
        foreach (var p in _occupied)
            Free(objects, p.x, p.y);
        _occupied.Clear();
        // A cell held by another body stays with that body and is not recorded as this box's own.
        foreach (var p in footprint)
        {
            if (objects[p.x, p.y] is null)
            {
                objects[p.x, p.y] = this;
                _occupied.Add(p);
            }
        }
        (_gridX, _gridY, _localX, _localY) = (gx, gy, lx, ly);
        _ticksSinceLastKeyframe += ticks;
        return true;
    }

    /// <summary>A shot pushes the box sideways; only the horizontal push counts.</summary>
    public void Hit(long xV, long yV)
    {
        // Pushes add up: a second equal hit doubles the speed.
        _xVelocity += xV;
        _keyframes.Add(new PhysicsKeyframe(_gridX, _gridY, gridSpaceCenter, gridSpaceCenter, _ticksSinceLastKeyframe));
        _ticksSinceLastKeyframe = 0;
    }

    private void Stop(GridPhysicsObject?[,] objects, long ticks)
    {
        _localX = gridSpaceCenter;
        _localY = gridSpaceCenter;
        foreach (var p in _occupied)
            Free(objects, p.x, p.y);
        _occupied.Clear();
        Occupy(objects, _gridX, _gridY);
        _occupied.Add(new GridPoint(_gridX, _gridY));
        // The position is already reset to the cell centre here, so the keyframe ends the slide
        // there, with this step's ticks included.
        RecordKeyframe(ticks);
        _xVelocity = 0;
        _yVelocity = 0;
    }

    /// <summary>Every cell the box overlaps: one more on each side that it has moved past its cell's centre.</summary>
    private static List<GridPoint> Footprint(int gx, long lx, int gy, long ly)
    {
        var cells = new List<GridPoint>(4);
        // A box right of centre but level covers gx and gx + 1; off centre on both axes it covers
        // four cells.
        for (var x = gx - (lx < gridSpaceCenter ? 1 : 0); x <= gx + (lx > gridSpaceCenter ? 1 : 0); x++)
        {
            for (var y = gy - (ly < gridSpaceCenter ? 1 : 0); y <= gy + (ly > gridSpaceCenter ? 1 : 0); y++)
                cells.Add(new GridPoint(x, y));
        }
        return cells;
    }

    /// <summary>Ticks to the next cell centre ahead, or to this cell's centre while short of it.</summary>
    private static long TimeToCentre(long local, long velocity)
    {
        // Exactly on a centre, the target is the next centre ahead, so the time is not zero.
        long target;
        if (velocity > 0)
            target = local < gridSpaceCenter ? gridSpaceCenter : gridSpaceCenter + unitsPerGridSpace;
        else
            target = local > gridSpaceCenter ? gridSpaceCenter : gridSpaceCenter - unitsPerGridSpace;
        return (target - local) / velocity;
    }

    private static long Soonest(long best, long time) => time >= 0 && time < best ? time : best;
}
