/*
 * Flies the shot through the grid. Fire must come first, since it sets the cell, velocity and
 * first keyframe that the rest builds on. In each step TicksUntilNextGridSpace gives the time to
 * the next edge or diagonal, Move advances or bounces, and CheckCollisions then looks for a box in
 * the cell just entered. Move keeps a position from shortly before its latest advance, which
 * CheckCollisions returns to after hitting a box.
 */
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Simulation;

/// <summary>
/// The simulated shot: a point that flies straight, bounces off solid cells and slopes, pushes boxes, and stops after
/// its tenth collision.
/// </summary>
public sealed class GridPhysicsPoint : GridPhysicsObject
{
    public const int maxCollisions = 10;
    public const long fireSpeed = 400;

    private int _collisions;
    /// <summary>
    /// Cell and local position to fall back to when a box is hit; the local part may lie outside
    /// the cell until it is carried.
    /// </summary>
    private int _lastGridX;
    private int _lastGridY;
    private long _lastLocalX;
    private long _lastLocalY;

    public int collisions => _collisions;

    /// <summary>
    /// Starts from the centre of cell p with a keyframe of 0 ticks, so that replay has a starting
    /// place, and resets the collision count.
    /// </summary>
    public void Fire(long xDir, long yDir, GridPoint p)
    {
        _keyframes.Add(new PhysicsKeyframe(p.x, p.y, gridSpaceCenter, gridSpaceCenter, 0));
        _ticksSinceLastKeyframe = 0;
        (_gridX, _gridY, _localX, _localY) = (p.x, p.y, gridSpaceCenter, gridSpaceCenter);
        (_lastGridX, _lastGridY, _lastLocalX, _lastLocalY) = (p.x, p.y, gridSpaceCenter, gridSpaceCenter);
        _xVelocity = xDir * fireSpeed;
        _yVelocity = yDir * fireSpeed;
        _collisions = 0;
    }

    /// <summary>
    /// The arguments gX and gY are not used: the point takes the cell that Fire gave it.
    /// </summary>
    public override void Add(int gX, int gY, GridPhysicsObject?[,] objects) => Occupy(objects, _gridX, _gridY);

    /// <summary>Ticks until the point crosses an edge of its cell or one of the cell's diagonals, where a slope may begin.</summary>
    public override long TicksUntilNextGridSpace()
    {
        if (_collisions >= maxCollisions || (_xVelocity == 0 && _yVelocity == 0))
            return -1;
        var best = long.MaxValue;
        if (_xVelocity > 0)
            best = Math.Min(best, (unitsPerGridSpace - _localX) / _xVelocity);
        else if (_xVelocity < 0)
            best = Math.Min(best, _localX / -_xVelocity);
        if (_yVelocity > 0)
            best = Math.Min(best, (unitsPerGridSpace - _localY) / _yVelocity);
        else if (_yVelocity < 0)
            best = Math.Min(best, _localY / -_yVelocity);
        // These distances are zero on the cell's two diagonals, y = x and x + y = one cell.
        best = Crossing(best, _localY - _localX, _yVelocity - _xVelocity);
        best = Crossing(best, _localX + _localY - unitsPerGridSpace, _xVelocity + _yVelocity);
        // The quotients round down, so the extra tick carries the point past the line instead of
        // leaving it just short.
        return best + 1;
    }

    public override bool Move(long ticks, GridSpaceOrientation[,] grid, GridPhysicsObject?[,] objects)
    {
        if (_collisions >= maxCollisions)
            return false;
        int gx = _gridX, gy = _gridY;
        long lx = _localX + ticks * _xVelocity, ly = _localY + ticks * _yVelocity;
        Carry(ref gx, ref lx);
        Carry(ref gy, ref ly);
        // Beyond the grid there is no cell to read, so orientation value 1 is used and goes
        // through the same test.
        var target = Inside(grid, gx, gy) ? grid[gx, gy] : (GridSpaceOrientation)1;
        if (target == GridSpaceOrientation.None || OnOpenSide(target, lx, ly))
        {
            (_lastGridX, _lastGridY, _lastLocalX, _lastLocalY) = (_gridX, _gridY, _localX + (ticks - 2) * _xVelocity, _localY + (ticks - 2) * _yVelocity);
            // The old cell is released before the new one is claimed. A cell that a box holds is
            // left to the box, which is how CheckCollisions finds it.
            Free(objects, _gridX, _gridY);
            if (Inside(objects, gx, gy) && objects[gx, gy] is null)
                objects[gx, gy] = this;
            (_gridX, _gridY, _localX, _localY) = (gx, gy, lx, ly);
            _ticksSinceLastKeyframe += ticks;
            return true;
        }
        // The point stops two ticks short, before the crossing, so it stays outside the obstacle.
        // The keyframe still counts the full step to keep time with the boxes: a step of 101 ticks
        // moves it 99 ticks' worth but records 101.
        _localX += (ticks - 2) * _xVelocity;
        _localY += (ticks - 2) * _yVelocity;
        RecordKeyframe(ticks);
        _collisions++;
        Bounce(target, gx != _gridX, gy != _gridY);
        return _collisions < maxCollisions;
    }

    /// <summary>Running into a box pushes it along and throws the point back the way it came.</summary>
    public override void CheckCollisions(GridPhysicsObject?[,] objects)
    {
        if (!Inside(objects, _gridX, _gridY) || objects[_gridX, _gridY] is not GridPhysicsBox box)
            return;
        // The box is hit before the reversal below, so it receives the incoming velocity.
        box.Hit(_xVelocity, _yVelocity);
        (_gridX, _gridY, _localX, _localY) = (_lastGridX, _lastGridY, _lastLocalX, _lastLocalY);
        // With a step of one tick the fallback lies one tick behind the start and may be in the
        // neighbouring cell.
        Carry(ref _gridX, ref _localX);
        Carry(ref _gridY, ref _localY);
        // Only the horizontal part turns round; the vertical velocity carries on.
        _xVelocity = -_xVelocity;
        RecordKeyframe();
        _collisions++;
    }

    private void Bounce(GridSpaceOrientation target, bool leftX, bool leftY)
    {
        // A slope along y = x swaps the velocities, so (3, 1) becomes (1, 3); one along the other
        // diagonal also negates them, giving (-1, -3). Otherwise each axis whose cell edge was
        // crossed is reversed, both at a corner.
        switch (target)
        {
            case GridSpaceOrientation.Upper_Left_Angled or GridSpaceOrientation.Bottom_Right_Angled:
                (_xVelocity, _yVelocity) = (_yVelocity, _xVelocity);
                return;
            case GridSpaceOrientation.Upper_Right_Angled or GridSpaceOrientation.Bottom_Left_Angled:
                (_xVelocity, _yVelocity) = (-_yVelocity, -_xVelocity);
                return;
        }
        if (leftX)
            _xVelocity = -_xVelocity;
        if (leftY)
            _yVelocity = -_yVelocity;
    }

    /// <summary>Whether a position inside a slope cell lies in its open half.</summary>
    private static bool OnOpenSide(GridSpaceOrientation slope, long x, long y) => slope switch
    {
        GridSpaceOrientation.Upper_Left_Angled => y >= x,
        GridSpaceOrientation.Upper_Right_Angled => x + y >= unitsPerGridSpace,
        GridSpaceOrientation.Bottom_Left_Angled => x + y < unitsPerGridSpace,
        GridSpaceOrientation.Bottom_Right_Angled => y < x,
        _ => false,
    };

    /// <summary>The sooner of <paramref name="best"/> and the ticks until a distance to a diagonal changes sign.</summary>
    private static long Crossing(long best, long distance, long rate)
    {
        // The distance shrinks only while its sign is opposite to the rate's. Distance 10 at rate
        // -3 gives 3 ticks, which the caller raises to 4.
        if (distance == 0 || rate == 0 || Math.Sign(distance) == Math.Sign(rate))
            return best;
        return Math.Min(best, Math.Abs(distance) / Math.Abs(rate));
    }
}
