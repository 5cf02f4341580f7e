using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Level.Route;

/// <summary>One play area: its firing points (rows of one column) and a walking path to every firing point of the next area.</summary>
public sealed class PlayerFiringPointCollection
{
    public const string tutorialsDirectory = "Tutorials/";
    public const int MaxFiringPoints = 6;

    public Asset? tutorial;
    public string tutorialName = "";

    private int[] _firingPoints = [0];
    private LevelBaseSettings? _settings;
    private PlayerMovePath[] _paths = [];
    private int _index;

    public PlayerFiringPointCollection(LevelBaseSettings? settings, int index)
    {
        _settings = settings;
        _index = index;
    }

    public PlayerFiringPointCollection(LevelBaseSettings? settings, int index, BinaryReader reader)
    {
        _settings = settings;
        _index = index;
        tutorialName = LevelRecords.ReadString(reader);
        tutorial = string.IsNullOrEmpty(tutorialName) ? null : Assets.Load<Asset>(tutorialsDirectory + tutorialName);
        var n = LevelRecords.ReadCount(reader, 4, "firing points");
        if (n is < 1 or > MaxFiringPoints)
            throw new LevelFormatException($"area {index} has {n} firing points, not 1 to {MaxFiringPoints}");
        _firingPoints = new int[n];
        for (var i = 0; i < n; i++)
        {
            _firingPoints[i] = reader.ReadInt32();
            if (_firingPoints[i] < 0 || _firingPoints[i] >= LevelSpawnConstants.height)
                throw new LevelFormatException($"area {index} firing point {i} stands on row {_firingPoints[i]}, outside the level");
        }
        var p = LevelRecords.ReadCount(reader, 5, "walking paths");
        _paths = new PlayerMovePath[p];
        for (var i = 0; i < p; i++)
            _paths[i] = new PlayerMovePath(reader);
    }

    public int index => _index;

    public int count => _firingPoints.Length;

    public int this[int f]
    {
        get => _firingPoints[f];
        set => _firingPoints[f] = value;
    }

    public PlayerMovePath[] paths => _paths;

    public LevelBaseSettings? settings => _settings;

    public void Serialize(BinaryWriter writer)
    {
        LevelRecords.WriteString(writer, tutorial is null ? tutorialName : Name(tutorial));
        writer.Write(_firingPoints.Length);
        foreach (var row in _firingPoints)
            writer.Write(row);
        writer.Write(_paths.Length);
        foreach (var path in _paths)
            path.Serialize(writer);
    }

    public GridPoint FiringCell(int f) => new(_index * (_settings?.segmentWidth ?? 11) + 1, _firingPoints[f]);

    public int GridIndex(int f) => _settings is null ? -1 : GridUtils.PointToIndex(_settings.width, _settings.height, FiringCell(f));

    public Vector3 Position(int f) => _settings is null ? Vector3.Zero : GridUtils.PositionAtPoint(_settings.width, _settings.height, FiringCell(f), _settings.scale);

    /// <summary>The path from point p to point q of the next area.</summary>
    public PlayerMovePath? GetPath(int p, int q, int nextCount)
    {
        var i = p * nextCount + q;
        return i >= 0 && i < _paths.Length ? _paths[i] : null;
    }

    public int GetEnabledPathCount(int p, int nextCount)
    {
        var n = 0;
        for (var q = 0; q < nextCount; q++)
        {
            if (GetPath(p, q, nextCount)?.pathEnabled == true)
                n++;
        }
        return n;
    }

    /// <summary>Switching off is refused when it would leave the firing point without an enabled path.</summary>
    public bool SetPathEnabled(bool value, int p, int q, int nextCount)
    {
        var path = GetPath(p, q, nextCount);
        if (path is null)
            return false;
        if (!value && path.pathEnabled && GetEnabledPathCount(p, nextCount) < 2)
            return false;
        path.pathEnabled = value;
        return true;
    }

    /// <summary>The next-area point of a uniformly drawn enabled path; −1 when there is none.</summary>
    public int RandomPath(int p, int nextCount)
    {
        var n = Engine.Maths.Rng.Range(0, GetEnabledPathCount(p, nextCount));
        for (var q = 0; q < nextCount; q++)
        {
            if (GetPath(p, q, nextCount)?.pathEnabled != true)
                continue;
            if (n-- == 0)
                return q;
        }
        return -1;
    }

    /// <summary>Adds a firing point on the lowest free row; false when the area already has six.</summary>
    public bool AddPoint()
    {
        if (_firingPoints.Length >= MaxFiringPoints)
            return false;
        var row = 0;
        while (row < LevelSpawnConstants.height && Array.IndexOf(_firingPoints, row) >= 0)
            row++;
        _firingPoints = [.. _firingPoints, row < LevelSpawnConstants.height ? row : 0];
        return true;
    }

    public bool RemovePoint(int f)
    {
        if (_firingPoints.Length < 2 || f < 0 || f >= _firingPoints.Length)
            return false;
        _firingPoints = [.. _firingPoints.Where((_, i) => i != f)];
        return true;
    }

    /// <summary>Resizes the path table to this area's points × the next area's, keeping paths at their array positions.</summary>
    public void ResizePaths(int nextCount)
    {
        var size = nextCount <= 0 ? 0 : _firingPoints.Length * nextCount;
        var paths = new PlayerMovePath[size];
        for (var i = 0; i < size; i++)
            paths[i] = i < _paths.Length ? _paths[i] : new PlayerMovePath();
        _paths = paths;
    }

    public void RemovePathsFrom(int f, int nextCount) =>
        _paths = [.. _paths.Where((_, i) => i / Math.Max(1, nextCount) != f)];

    public void RemovePathsTo(int q, int nextCount) =>
        _paths = [.. _paths.Where((_, i) => i % Math.Max(1, nextCount) != q)];

    /// <summary>Gives the area a new place and new dimensions, as when sections before it are cut out.</summary>
    public void Renumber(LevelBaseSettings? settings, int index)
    {
        _settings = settings;
        _index = index;
    }

    /// <summary>A fresh table of enabled paths to <paramref name="nextCount"/> points, shaped anew by the next update.</summary>
    public void ResetPaths(int nextCount)
    {
        _paths = [];
        ResizePaths(nextCount);
    }

    public void UpdatePaths(PlayerFiringPointCollection? next)
    {
        if (next is null || _settings is null)
            return;
        for (var p = 0; p < count; p++)
        {
            for (var q = 0; q < next.count; q++)
                GetPath(p, q, next.count)?.Update(_settings, _index, _firingPoints[p], next[q]);
        }
    }

    private static string Name(Asset asset) => asset.AssetPath.StartsWith(tutorialsDirectory, StringComparison.Ordinal)
        ? asset.AssetPath[tutorialsDirectory.Length..]
        : asset.AssetPath;
}
