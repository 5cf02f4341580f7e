using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Simulation;

/// <summary>
/// A body of the grid simulator: a cell and a fixed-point position inside it, so that a run gives the same result on
/// every machine. It records keyframes where its motion changes and replays them.
/// </summary>
public abstract class GridPhysicsObject : Component
{
    public const long unitsPerGridSpace = 1L << 54;
    public const long gridSpaceCenter = 1L << 53;
    public const long ticksPerTimeUnit = 1L << 20;
    public const long timeUnitsPerSecond = 16;
    public const long ticksPerSecond = 1L << 24;
    public const long unitsPerTick = 1L << 30;

    private const int keyframeCapacity = 20;

    protected int _gridX;
    protected int _gridY;
    protected long _localX;
    protected long _localY;
    protected long _xVelocity;
    protected long _yVelocity;
    protected List<PhysicsKeyframe> _keyframes = new(keyframeCapacity);
    protected long _ticksSinceLastKeyframe;
    protected Grid? _drawGrid;

    public GridPoint cell => new(_gridX, _gridY);

    public long localX => _localX;

    public long localY => _localY;

    public long xVelocity => _xVelocity;

    public long yVelocity => _yVelocity;

    public IReadOnlyList<PhysicsKeyframe> keyframes => _keyframes;

    public virtual void Add(int gX, int gY, GridPhysicsObject?[,] objects)
    {
        _gridX = gX;
        _gridY = gY;
        Occupy(objects, gX, gY);
    }

    public abstract long TicksUntilNextGridSpace();

    public abstract bool Move(long ticks, GridSpaceOrientation[,] grid, GridPhysicsObject?[,] objects);

    public virtual void CheckCollisions(GridPhysicsObject?[,] objects)
    {
    }

    /// <summary>Places the body where its keyframes put it at <paramref name="time"/> seconds; false once they are played out.</summary>
    public virtual bool Replay(float time, Grid g)
    {
        _drawGrid = g;
        var tick = (long)(time * ticksPerTimeUnit);
        if (_keyframes.Count == 0)
            return false;
        var end = _keyframes[0].ticks;
        if (tick < end)
            return true;
        for (var i = 1; i < _keyframes.Count; i++)
        {
            var start = end;
            end += _keyframes[i].ticks;
            if (tick >= end)
                continue;
            var share = _keyframes[i].ticks <= 0 ? 1f : Math.Clamp((float)((double)(tick - start) / _keyframes[i].ticks), 0, 1);
            Transform.LocalPosition = Vector3.Lerp(KeyframeToPosition(_keyframes[i - 1], g), KeyframeToPosition(_keyframes[i], g), share);
            return true;
        }
        Transform.LocalPosition = KeyframeToPosition(_keyframes[^1], g);
        _keyframes.Clear();
        return false;
    }

    public virtual Vector3 KeyframeToPosition(PhysicsKeyframe k, Grid g) =>
        GridUtils.PositionAtPoint(g.width, g.height, new GridPoint(k.gridX, k.gridY), 1)
        + new Vector3((float)((k.localX - gridSpaceCenter) / (double)unitsPerGridSpace), (float)((k.localY - gridSpaceCenter) / (double)unitsPerGridSpace), 0);

    /// <summary>A keyframe where the body stands now, closing the ticks counted since the last one.</summary>
    protected void RecordKeyframe(long extraTicks = 0)
    {
        _keyframes.Add(new PhysicsKeyframe(_gridX, _gridY, _localX, _localY, _ticksSinceLastKeyframe + extraTicks));
        _ticksSinceLastKeyframe = 0;
    }

    protected void Occupy(GridPhysicsObject?[,] objects, int x, int y)
    {
        if (Inside(objects, x, y))
            objects[x, y] = this;
    }

    protected void Free(GridPhysicsObject?[,] objects, int x, int y)
    {
        if (Inside(objects, x, y) && objects[x, y] == this)
            objects[x, y] = null;
    }

    protected static bool Inside<T>(T[,] cells, int x, int y) => x >= 0 && y >= 0 && x < cells.GetLength(0) && y < cells.GetLength(1);

    /// <summary>Carries a position that has left its cell into the neighbouring one.</summary>
    protected static void Carry(ref int cell, ref long local)
    {
        if (local < 0)
        {
            cell--;
            local += unitsPerGridSpace;
        }
        else if (local >= unitsPerGridSpace)
        {
            cell++;
            local -= unitsPerGridSpace;
        }
    }
}
