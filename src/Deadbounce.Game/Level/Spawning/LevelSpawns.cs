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

    public LevelSpawns(BinaryReader reader)
    {
        _settingsName = LevelRecords.ReadString(reader);
        _settings = LevelBaseSettings.LoadSettings(_settingsName);
        drawColor = LevelRecords.ReadColor(reader);
        int n = reader.ReadByte();
        _segments = new LevelSpawnSegment[n];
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
                if (index <= last)
                    throw new LevelFormatException($"spawn cells of segment {s} are not in ascending order");
                segment.indices.Add(index);
                last = index;
            }
            _segments[s] = segment;
        }
    }

    public LevelBaseSettings? settings
    {
        get => _settings;
        set
        {
            _settings = value;
            _settingsName = value is null ? "" : SettingsName(value);
            var n = value?.segments ?? 0;
            var old = _segments;
            _segments = new LevelSpawnSegment[n];
            for (var s = 0; s < n; s++)
                _segments[s] = s < old.Length ? old[s] : new LevelSpawnSegment();
        }
    }

    /// <summary>The base settings' asset name as stored in the record.</summary>
    public string settingsName
    {
        get => _settingsName;
        set => _settingsName = value;
    }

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

    public int SegmentSpawnCount(int segment) => segment >= 0 && segment < _segments.Length ? _segments[segment].indices.Count : 0;

    public IReadOnlyList<int>? SegmentIndices(int segment) => segment >= 0 && segment < _segments.Length ? _segments[segment].indices : null;

    public IReadOnlyList<SpawnMarker>? SegmentMarkers(int segment) => segment >= 0 && segment < _segments.Length ? _segments[segment].markers : null;

    public LevelSpawnSegment? GetSegmentAtPoint(GridPoint point)
    {
        var s = point.x / segmentWidth;
        return point.x >= 0 && s < _segments.Length ? _segments[s] : null;
    }

    public LevelSpawnSegment? GetSegment(int segment) => segment >= 0 && segment < _segments.Length ? _segments[segment] : null;

    public Vector3 CellCentre(int index) => GridUtils.PositionAtIndex(width, height, index, scale);

    /// <summary>The weights of segments startSegment to startSegment + 2 seen from one firing point; null past the segments.</summary>
    public FiringPointWeights? CalculateFiringPointWeights(Analysis.FiringPoint f, int startSegment)
    {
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
        foreach (var segment in _segments)
        {
            segment.markers = new List<SpawnMarker>(segment.indices.Count);
            foreach (var index in segment.indices)
            {
                var instance = marker.Clone(CellCentre(index) - new Vector3(0, scale / 2f, 0), Quaternion.Identity);
                segment.markers.Add(instance.Get<SpawnMarker>() ?? instance.Add<SpawnMarker>());
            }
        }
    }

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
