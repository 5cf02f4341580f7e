/*
 * Keeps spawn cells as linear grid indices, split over an array with one LevelSpawnSegment per run
 * of segmentWidth columns. Cells enter from a binary record or through the indexers, which turn a
 * point into an index and find the segment that owns its column. Changing the settings or removing
 * sections builds a new segment array and puts the surviving cells back through those same
 * indexers. Markers and firing point weights line up with a segment's indices by position, so the
 * cells should be final before either is made.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>The spawn cells of one spawner, one segment per level segment, on the spawn layout grid.</summary>
public sealed class LevelSpawns
{
    public Color drawColor = new(0, 1, 0);

    private LevelSpawnSegment[] _segments = [];
    private LevelBaseSettings? _settings;
    private string _settingsName = "";

    public LevelSpawns(LevelBaseSettings? settings)
    {
        this.settings = settings;
    }

    /// <summary>
    /// Reads the layout that Serialize writes, so the two must change together. The name is kept
    /// even when no settings load for it, so saving again does not lose the reference.
    /// </summary>
    public LevelSpawns(BinaryReader reader)
    {
        _settingsName = LevelRecords.ReadString(reader);
        _settings = LevelBaseSettings.LoadSettings(_settingsName);
        drawColor = LevelRecords.ReadColor(reader);
        int n = reader.ReadByte();
        _segments = new LevelSpawnSegment[n];
        // Without settings there is no grid size to test against, so this limit lets every stored
        // index through.
        var cells = _settings is null ? int.MaxValue : _settings.width * _settings.height;
        for (var s = 0; s < n; s++)
        {
            var segment = new LevelSpawnSegment();
            var c = LevelRecords.CheckCount(reader, reader.ReadUInt16(), 2, "spawn cells");
            var last = -1;
            for (var k = 0; k < c; k++)
            {
                int index = reader.ReadUInt16();
                if (index >= cells)
                    throw new LevelFormatException($"spawn cell {index} is outside the spawn layout");
                // Starting last at -1 lets index 0 pass, while an equal or smaller index fails: 4,
                // 7, 7 stops at the second 7. The segment's binary searches depend on this strict
                // order, and it is what allows the plain append below.
                if (index <= last)
                    throw new LevelFormatException($"spawn cells of segment {s} are not in ascending order");
                segment.indices.Add(index);
                last = index;
            }
            _segments[s] = segment;
        }
    }

    /// <summary>
    /// New dimensions keep every spawn cell at its index, in the segment that now holds its column; settings of the same
    /// shape only change the reference, and missing settings change nothing.
    /// </summary>
    public LevelBaseSettings? settings
    {
        get => _settings;
        set
        {
            if (value is null)
                return;
            var previous = _settings;
            _settings = value;
            _settingsName = SettingsName(value);
            // The segment array must also have the new length, because a loaded record brings its
            // own segment count and may have been read without settings.
            if (previous is not null && previous.segments == value.segments && previous.segmentWidth == value.segmentWidth && _segments.Length == value.segments)
                return;
            // The cells are gathered before the array is replaced. Width and height already come
            // from the new settings here, so a cell's column may change although its index does
            // not; a column past the last segment finds no owner and its cell is dropped.
            var cells = _segments.SelectMany(segment => segment.indices).ToList();
            _segments = new LevelSpawnSegment[value.segments];
            for (var i = 0; i < _segments.Length; i++)
                _segments[i] = new LevelSpawnSegment();
            foreach (var index in cells)
                this[GridUtils.IndexToPoint(width, height, index)] = true;
        }
    }

    /// <summary>The base settings' asset name as stored in the record.</summary>
    public string settingsName
    {
        get => _settingsName;
        set => _settingsName = value;
    }

    /// <summary>
    /// Zero marks missing settings; SegmentOf then finds no segment, so the indexers read false and
    /// ignore writes.
    /// </summary>
    public int width => _settings?.width ?? 0;

    public int height => _settings?.height ?? LevelSpawnConstants.height;

    public int segmentWidth => _settings?.segmentWidth ?? 11;

    public int scale => _settings?.scale ?? LevelSpawnConstants.scale;

    public int spawnCount => _segments.Sum(s => s.indices.Count);

    public int segmentCount => _segments.Length;

    public bool this[GridPoint p]
    {
        get => this[GridUtils.PointToIndex(width, height, p)];
        set => this[GridUtils.PointToIndex(width, height, p)] = value;
    }

    /// <summary>
    /// An index without an owning segment reads as false, and writing it does nothing. Setting a
    /// cell twice or clearing an absent one is harmless, since the segment checks for the index
    /// first.
    /// </summary>
    public bool this[int index]
    {
        get => index >= 0 && SegmentOf(index) is { } s && s.Contains(index);
        set
        {
            if (index < 0 || SegmentOf(index) is not { } s)
                return;
            if (value)
                s.Add(index);
            else
                s.Remove(index);
        }
    }

    /// <summary>
    /// A segment number out of range counts as empty rather than failing, which lets SpawnSettings
    /// ask for area + 1 and area + 2 near the end of the level.
    /// </summary>
    public int SegmentSpawnCount(int segment) => segment >= 0 && segment < _segments.Length ? _segments[segment].indices.Count : 0;

    public IReadOnlyList<int>? SegmentIndices(int segment) => segment >= 0 && segment < _segments.Length ? _segments[segment].indices : null;

    /// <summary>
    /// Null also for a valid segment until CreateMarkers has run.
    /// </summary>
    public IReadOnlyList<SpawnMarker>? SegmentMarkers(int segment) => segment >= 0 && segment < _segments.Length ? _segments[segment].markers : null;

    public LevelSpawnSegment? GetSegmentAtPoint(GridPoint point)
    {
        // With a segment width of 11, column 23 gives segment 2. Division rounds towards zero, so
        // column -5 would give segment 0; the test on x below keeps it out. The row is not
        // checked.
        var s = point.x / segmentWidth;
        return point.x >= 0 && s < _segments.Length ? _segments[s] : null;
    }

    public LevelSpawnSegment? GetSegment(int segment) => segment >= 0 && segment < _segments.Length ? _segments[segment] : null;

    public Vector3 CellCentre(int index) => GridUtils.PositionAtIndex(width, height, index, scale);

    /// <summary>The weights of segments startSegment to startSegment + 2 seen from one firing point; null past the segments.</summary>
    public FiringPointWeights? CalculateFiringPointWeights(Analysis.FiringPoint f, int startSegment)
    {
        // All three segments must exist: with five segments the last valid start is 2.
        if (startSegment < 0 || startSegment + 2 >= _segments.Length)
            return null;
        return new FiringPointWeights(
            _segments[startSegment].FiringPointWeights(f),
            _segments[startSegment + 1].FiringPointWeights(f),
            _segments[startSegment + 2].FiringPointWeights(f));
    }

    /// <summary>One door per spawn cell, lowered half a cell to stand on the floor.</summary>
    public void CreateMarkers(Template marker)
    {
        // Markers are stored in the order of the indices, and SpawnSettings pairs them by
        // position. Adding or removing cells later does not update this list.
        foreach (var segment in _segments)
        {
            segment.markers = new List<SpawnMarker>(segment.indices.Count);
            foreach (var index in segment.indices)
            {
                var instance = marker.Clone(CellCentre(index) - new Vector3(0, scale / 2f, 0), Quaternion.Identity);
                // A marker added here starts without a door, and until one is assigned its swing
                // completes at once.
                segment.markers.Add(instance.Get<SpawnMarker>() ?? instance.Add<SpawnMarker>());
            }
        }
    }

    /// <summary>Moves (or, with <paramref name="dupe"/>, copies) the spawn cells of one area of the layout to another of its size.</summary>
    public void MoveSelection(GridSelection oldArea, GridSelection newArea, bool dupe)
    {
        // Offsets are collected before anything is written, so overlapping areas do not disturb
        // the reading. Both ends of the area are inclusive.
        var marked = new List<(int x, int y)>();
        for (var x = oldArea.start.x; x <= oldArea.end.x; x++)
        {
            for (var y = oldArea.start.y; y <= oldArea.end.y; y++)
            {
                var p = new GridPoint(x, y);
                if (this[p])
                    marked.Add((x - oldArea.start.x, y - oldArea.start.y));
            }
        }
        // Clearing comes before setting. When columns 2 to 4 move to 3 to 5, column 3 is cleared
        // and then set again from column 2; the other order would erase it. Cells already in the
        // target area stay.
        if (!dupe)
        {
            foreach (var (x, y) in marked)
                this[new GridPoint(oldArea.start.x + x, oldArea.start.y + y)] = false;
        }
        foreach (var (x, y) in marked)
            this[new GridPoint(newArea.start.x + x, newArea.start.y + y)] = true;
    }

    /// <summary>
    /// Drops whole segments: the kept ones close up in order, each cell keeping its row and moving left by the
    /// segments cut before it, re-indexed for the new settings <paramref name="s"/>.
    /// </summary>
    public void RemoveSections(LevelBaseSettings s, IReadOnlyCollection<int> sections)
    {
        // The old sizes are saved first because width, height and segmentWidth read from
        // _settings, which is replaced next.
        var old = _segments;
        var oldWidth = width;
        var oldHeight = height;
        var oldSegmentWidth = segmentWidth;
        _settings = s;
        _settingsName = SettingsName(s);
        _segments = new LevelSpawnSegment[s.segments];
        for (var i = 0; i < _segments.Length; i++)
            _segments[i] = new LevelSpawnSegment();
        var kept = 0;
        for (var segment = 0; segment < old.Length; segment++)
        {
            if (sections.Contains(segment))
                continue;
            // Kept segments beyond the number the new settings hold lose their cells.
            if (kept < _segments.Length)
            {
                foreach (var index in old[segment].indices)
                {
                    var p = GridUtils.IndexToPoint(oldWidth, oldHeight, index);
                    // If segment 1 is dropped, segment 2 arrives with kept at 1, so with 11
                    // columns per segment its column 25 moves by 11 * (1 - 2) to column 14.
                    this[new GridPoint(p.x + oldSegmentWidth * (kept - segment), p.y)] = true;
                }
            }
            kept++;
        }
    }

    /// <summary>
    /// Order is name, colour, segment count as a byte, then for each segment a ushort count and its
    /// ushort indices. The format therefore has room for 255 segments and for indices up to 65535.
    /// </summary>
    public void Serialize(BinaryWriter writer)
    {
        LevelRecords.WriteString(writer, _settingsName);
        LevelRecords.Write(writer, drawColor);
        writer.Write((byte)_segments.Length);
        foreach (var segment in _segments)
        {
            writer.Write((ushort)segment.indices.Count);
            foreach (var index in segment.indices)
                writer.Write((ushort)index);
        }
    }

    /// <summary>
    /// Paths under the settings directory are stored relative to it; others are stored whole.
    /// </summary>
    internal static string SettingsName(Asset settings) =>
        settings.AssetPath.StartsWith(LevelBaseSettings.levelSettingsDirectory, StringComparison.Ordinal)
            ? settings.AssetPath[LevelBaseSettings.levelSettingsDirectory.Length..]
            : settings.AssetPath;

    private LevelSpawnSegment? SegmentOf(int index)
    {
        if (width <= 0)
            return null;
        return GetSegmentAtPoint(GridUtils.IndexToPoint(width, height, index));
    }
}
