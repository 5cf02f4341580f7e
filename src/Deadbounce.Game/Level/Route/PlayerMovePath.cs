/*
 * Holds the corner points of a walk, where each point describes the leg that leaves it, and turns
 * them into moves for play. Update, AddPoint, RemovePoint and the indexer edit the points, then
 * call Rederive so that neighbouring legs stay level or upright. GeneratePath reads the result
 * and, through InnerType, asks the builder for ladders and chutes. A path made without a reader is
 * empty until Update shapes it.
 */
using System.Numerics;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Level.Route;

/// <summary>The walk from one firing point to one of the next area: legs alternate between horizontal and vertical.</summary>
public sealed class PlayerMovePath
{
    public bool pathEnabled = true;

    private PlayerPathPoint[] _points = [];

    public PlayerMovePath()
    {
    }

    public PlayerMovePath(BinaryReader reader)
    {
        pathEnabled = LevelRecords.ReadBool(reader);
        var q = LevelRecords.ReadCount(reader, 13, "path points");
        if (q < 2)
            throw new LevelFormatException($"a walking path has {q} points, fewer than 2");
        _points = new PlayerPathPoint[q];
        for (var i = 0; i < q; i++)
            _points[i] = new PlayerPathPoint(reader);
    }

    public int count => _points.Length;

    public PlayerPathPoint this[int i]
    {
        get => _points[i];
        // Only the position of the value is taken; its type is ignored. Halves round to even, so
        // 2.3 becomes 2.5 and 2.25 becomes 2. Both neighbours are then re-derived, but only if
        // they are inner points, as the two ends have no neighbour on one side.
        set
        {
            var p = value.position;
            // Points snap to half units.
            p.X = MathF.Round(p.X * 2, MidpointRounding.ToEven) / 2;
            p.Y = MathF.Round(p.Y * 2, MidpointRounding.ToEven) / 2;
            _points[i].position = p;
            if (i > 1)
                Rederive(i - 1);
            if (i < _points.Length - 2)
                Rederive(i + 1);
        }
    }

    public IReadOnlyList<PlayerPathPoint> points => _points;

    public void Serialize(BinaryWriter writer)
    {
        writer.Write(pathEnabled);
        writer.Write(_points.Length);
        foreach (var p in _points)
            p.Serialize(writer);
    }

    /// <summary>The move points of the walk, placing a ladder on every climb and a chute on every drop that does not land where the path says.</summary>
    public SelectedPlayerPathMovePoint[] GeneratePath(IRouteBuilder builder)
    {
        // Inner types are decided afresh from the rise and the ray, not copied from the stored
        // points. Deciding them also places props, so each call places them again.
        var moves = new SelectedPlayerPathMovePoint[_points.Length];
        for (var i = 0; i < _points.Length; i++)
        {
            var p = _points[i];
            var type = i == 0 ? PlayerPointType.WALK : i == _points.Length - 1 ? PlayerPointType.STOP : InnerType(builder, i);
            moves[i] = new SelectedPlayerPathMovePoint(p.position, type);
        }
        return moves;
    }

    /// <summary>The default shape between two firing cells; inner points are re-derived from their neighbours.</summary>
    public void Update(LevelBaseSettings s, int ind, int startHeight, int endHeight)
    {
        var start = FiringCellCentre(s, ind, startHeight);
        var end = FiringCellCentre(s, ind + 1, endHeight);
        // The shape is replaced only if it is empty or is the default for the other case; longer,
        // edited paths keep their points. From (1, 0) to (12, 3) the middle is 6.5, giving (1, 0),
        // (6.5, 0), (6.5, 3), (12, 3).
        if (startHeight == endHeight && _points.Length is 0 or 4)
            _points = [new(start, PlayerPointType.WALK), new(end, PlayerPointType.STOP)];
        else if (startHeight != endHeight && _points.Length is 0 or 2)
        {
            var m = start.X + (end.X - start.X) / 2;
            _points =
            [
                new(start, PlayerPointType.WALK),
                new(new Vector3(m, start.Y, 0), PlayerPointType.CLIMB),
                new(new Vector3(m, end.Y, 0), PlayerPointType.WALK),
                new(end, PlayerPointType.STOP),
            ];
        }
        // At least two points exist here, so both ends can be set. The inner points follow from
        // left to right, each relying on the one before it.
        _points[0].position = start;
        _points[^1].position = end;
        for (var i = 1; i < _points.Length - 1; i++)
            Rederive(i);
    }

    public void AddPoint(int ind)
    {
        if (ind < 0 || ind >= _points.Length - 1)
            return;
        // Two points go in at the middle of the leg, a pair of opposite kinds ordered to keep the
        // alternation. They coincide, so the new leg between them starts with no length.
        var mid = (_points[ind].position + _points[ind + 1].position) / 2;
        var list = _points.ToList();
        if (_points[ind].vertical)
            list.InsertRange(ind + 1, [new(mid, PlayerPointType.WALK), new(mid, PlayerPointType.CLIMB)]);
        else
            list.InsertRange(ind + 1, [new(mid, PlayerPointType.CLIMB), new(mid, PlayerPointType.WALK)]);
        _points = [.. list];
        for (var i = 1; i < _points.Length - 1; i++)
            Rederive(i);
    }

    public void RemovePoint(int ind)
    {
        if (ind < 1 || ind >= _points.Length - 1 || _points.Length <= 4)
            return;
        // Points leave in pairs to keep the alternation: a walk point goes with the one before it,
        // any other with the one after. The higher index is removed first so the lower one stays
        // valid.
        var partner = _points[ind].type == PlayerPointType.WALK ? ind - 1 : ind + 1;
        var list = _points.ToList();
        list.RemoveAt(Math.Max(ind, partner));
        list.RemoveAt(Math.Min(ind, partner));
        _points = [.. list];
        for (var i = 1; i < _points.Length - 1; i++)
            Rederive(i);
    }

    /// <summary>
    /// A positive offset moves the walk towards lower X. The whole path shifts equally, so nothing
    /// needs re-deriving.
    /// </summary>
    public void OffsetPoints(float offset)
    {
        for (var i = 0; i < _points.Length; i++)
            _points[i].position.X -= offset;
    }

    public static Vector3 FiringCellCentre(LevelBaseSettings s, int area, int row) =>
        Blocks.GridUtils.PositionAtPoint(s.width, s.height, new Blocks.GridPoint(area * s.segmentWidth + 1, row), s.scale);

    private PlayerPointType InnerType(IRouteBuilder builder, int i)
    {
        var p = _points[i];
        if (!p.vertical)
            return PlayerPointType.WALK;
        var next = _points[i + 1].position;
        var rise = next.Y - p.position.Y;
        if (rise > 0)
        {
            builder.PlaceLadder(p.position - Vector3.UnitY, (int)MathF.Round(rise, MidpointRounding.ToEven));
            return PlayerPointType.CLIMB;
        }
        // The landing distance is the hit less one, and a fall is accepted within one unit of it.
        // With a drop of 4, a hit at 5 gives 4 and a fall; a hit at 8 gives 7, so a chute of
        // height 6 is placed. With no hit the distance is −1, so any real drop gets a chute.
        var hit = builder.CastDown(p.position);
        var d = hit < 0 ? -1 : hit - 1;
        var drop = -rise;
        if (MathF.Abs(drop - d) > 1)
        {
            builder.PlaceChute(p.position + Vector3.UnitY, (int)MathF.Round(drop, MidpointRounding.ToEven) + 2);
            return PlayerPointType.SLIDE;
        }
        return PlayerPointType.FALL;
    }

    /// <summary>
    /// Needs a point on each side, so it is valid only for inner points. A vertical point keeps its
    /// own X and takes its height from the point before; a level one takes X from before and height
    /// from after, so it has no free coordinate. An equal height counts as a slide.
    /// </summary>
    private void Rederive(int i)
    {
        var before = _points[i - 1].position;
        var after = _points[i + 1].position;
        if (_points[i].vertical)
        {
            _points[i].position.Y = before.Y;
            _points[i].type = after.Y > before.Y ? PlayerPointType.CLIMB : PlayerPointType.SLIDE;
        }
        else
        {
            _points[i].position.X = before.X;
            _points[i].position.Y = after.Y;
        }
    }
}
