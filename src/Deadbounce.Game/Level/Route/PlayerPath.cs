/*
 * Holds the firing points of the play areas and the walking paths between neighbours, and turns
 * them into one random route on request. The state is an array of collections in level order,
 * filled from a binary record, from new settings or by cutting segments. Collection i owns the
 * paths into area i + 1, so an edit to one area's points also concerns the area before it. The
 * editing methods therefore settle points and path counts first and call UpdatePaths last.
 * GeneratePath works from that state and places props through the route builder.
 */
using System.Numerics;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Level.Route;

/// <summary>Where the character may stand in each play area and how it walks on; chooses one route when a level starts.</summary>
public sealed class PlayerPath
{
    /// <summary>
    /// An index outside the areas, such as -1, means no selection, and Draw then shows the enabled
    /// paths of the whole level.
    /// </summary>
    public int selectedCollectionIndex = -1;
    public int selectedFiringPointIndex = -1;
    public int selectedPathIndex;

    private PlayerFiringPointCollection[] _collections = [];
    private LevelBaseSettings? _settings;
    /// <summary>
    /// Kept apart from the settings object so that Serialize can write the name back even when
    /// loading the asset gave null.
    /// </summary>
    private string _settingsName = "";

    public PlayerPath()
    {
    }

    public PlayerPath(BinaryReader reader)
    {
        _settingsName = LevelRecords.ReadString(reader);
        _settings = LevelBaseSettings.LoadSettings(_settingsName);
        var c = LevelRecords.ReadCount(reader, 9, "path areas");
        if (c > 255)
            throw new LevelFormatException($"the path has {c} areas, more than 255");
        _collections = new PlayerFiringPointCollection[c];
        for (var i = 0; i < c; i++)
            _collections[i] = new PlayerFiringPointCollection(_settings, i, reader);
        // Runs after the read loop because the check needs the next area's count. There is one
        // path per pair of points: 3 points followed by an area of 2 need 6 paths.
        for (var i = 0; i + 1 < c; i++)
        {
            var expected = _collections[i].count * _collections[i + 1].count;
            if (_collections[i].paths.Length != expected)
                throw new LevelFormatException($"area {i} has {_collections[i].paths.Length} walking paths, not {expected}");
        }
        // No area follows the last one, so a path there would lead nowhere.
        if (c > 0 && _collections[^1].paths.Length != 0)
            throw new LevelFormatException("the last area has walking paths");
        // GeneratePath may arrive at any firing point and must be able to walk on from it, so one
        // enabled path per point is required here.
        for (var i = 0; i + 1 < c; i++)
        {
            var next = _collections[i + 1].count;
            for (var p = 0; p < _collections[i].count; p++)
            {
                if (_collections[i].GetEnabledPathCount(p, next) == 0)
                    throw new LevelFormatException($"area {i} firing point {p} has no enabled walking path");
            }
        }
    }

    /// <summary>The base settings' asset name as stored in the record.</summary>
    public string settingsName
    {
        get => _settingsName;
        // Changes only the name that Serialize writes; the loaded settings and the areas stay as
        // they are.
        set => _settingsName = value;
    }

    public int collections => _collections.Length;

    public PlayerFiringPointCollection this[int area] => _collections[area];

    public int this[int area, int f]
    {
        get => _collections[area][f];
        // A changed value moves the point, so the paths into and out of the area are updated with
        // it; an equal value leaves them untouched.
        set
        {
            if (_collections[area][f] == value)
                return;
            _collections[area][f] = value;
            Reshape(area);
        }
    }

    public LevelBaseSettings? settings
    {
        get => _settings;
        // Assigning the same object keeps the authored points, while another one replaces every
        // area with a new collection. Null leaves no areas and an empty name.
        set
        {
            if (ReferenceEquals(_settings, value))
                return;
            _settings = value;
            _settingsName = value is null ? "" : Name(value.AssetPath);
            var areas = value?.areas ?? 0;
            _collections = new PlayerFiringPointCollection[areas];
            for (var i = 0; i < areas; i++)
                _collections[i] = new PlayerFiringPointCollection(value, i);
            // A second loop, because UpdatePaths needs the following collection to exist already.
            // Paths are sized for one firing point in the next area, and the last area gets none.
            for (var i = 0; i < areas; i++)
            {
                _collections[i].ResizePaths(i + 1 < areas ? 1 : 0);
                _collections[i].UpdatePaths(i + 1 < areas ? _collections[i + 1] : null);
            }
        }
    }

    /// <summary>
    /// Cuts out the areas of the listed segments (area a stands in segment a) for the new settings <paramref name="s"/>:
    /// the kept areas close up in order; a path whose areas were neighbours already keeps its shape, shifted with them,
    /// and one that now spans a cut takes the default shape.
    /// </summary>
    public void RemoveSegments(LevelBaseSettings s, IReadOnlyCollection<int> segments)
    {
        var old = _settings;
        var removed = segments.Count;
        // The old width is used because the existing path points were laid out with it; the new
        // settings serve only when there were none before.
        var segmentWidth = old?.segmentWidth ?? s.segmentWidth;
        var physicalSegmentWidth = 2 * segmentWidth;
        _settings = s;
        _settingsName = Name(s.AssetPath);
        // The position in this list is the new area number and the value is the old one. Cutting
        // segment 1 out of four areas gives 0, 2, 3.
        var keptAreas = Enumerable.Range(0, _collections.Length).Where(a => !segments.Contains(a)).ToList();
        var kept = new PlayerFiringPointCollection[s.areas];
        for (var i = 0; i < kept.Length; i++)
        {
            kept[i] = i < keptAreas.Count ? _collections[keptAreas[i]] : new PlayerFiringPointCollection(s, i);
            kept[i].Renumber(s, i);
        }
        // Handles the paths from area i - 1 into area i. If the old area just before this one was
        // cut, or the area is new, the old path no longer joins neighbours and is reset.
        for (var i = 1; i < kept.Length; i++)
        {
            var previous = kept[i - 1];
            var oldArea = i < keptAreas.Count ? keptAreas[i] : -1;
            if (oldArea < 0 || segments.Contains(oldArea - 1))
            {
                previous.ResetPaths(kept[i].count);
                continue;
            }
            // With a segment width of 11 and one segment cut, shift is 11 for paths before the cut
            // and 11 - 22 = -11 for those after it. Both counts include duplicates, so the list
            // must name a segment once.
            var removedBefore = segments.Count(c => c < oldArea);
            var shift = removed * segmentWidth - physicalSegmentWidth * removedBefore;
            foreach (var path in previous.paths)
                path.OffsetPoints(-shift);
        }
        // The area that is now last may still own paths into a cut one, and the reading
        // constructor rejects a last area with paths.
        if (kept.Length > 0)
            kept[^1].ResizePaths(0);
        _collections = kept;
        for (var i = 0; i + 1 < _collections.Length; i++)
            _collections[i].UpdatePaths(_collections[i + 1]);
    }

    /// <summary>
    /// Writes name, area count and areas in the order the reading constructor expects them.
    /// </summary>
    public void Serialize(BinaryWriter writer)
    {
        LevelRecords.WriteString(writer, _settingsName);
        writer.Write(_collections.Length);
        foreach (var c in _collections)
            c.Serialize(writer);
    }

    /// <summary>The route: a random firing point of the first area, then a random enabled path into each following area.</summary>
    public SelectedPlayerPathPoint[] GeneratePath(IRouteBuilder builder, int shotsAtEnd)
    {
        var route = new SelectedPlayerPathPoint[_collections.Length];
        if (route.Length == 0)
            return route;
        // The upper bound is exclusive, so the first area needs at least one firing point.
        var a = Engine.Maths.Rng.Range(0, _collections[0].count);
        for (var i = 0; i < route.Length - 1; i++)
        {
            var area = _collections[i];
            var nextCount = _collections[i + 1].count;
            // The result is both the path to take from point a and the firing point it reaches in
            // the next area, hence a = j below. A negative result falls back to point 0.
            var j = area.RandomPath(a, nextCount);
            if (j < 0)
                j = 0;
            var walk = area.GetPath(a, j, nextCount)?.GeneratePath(builder) ?? [];
            route[i] = Point(area, a, 1, walk);
            a = j;
        }
        route[^1] = Point(_collections[^1], a, shotsAtEnd, []);
        // Earlier points carry one shot, so only the last can get a marker: three areas and 5
        // shots at the end give 1, 1, 5. A route of a single point gets neither marker nor
        // blockade.
        if (route.Length > 1)
        {
            foreach (var point in route)
            {
                if (point.shots > 1)
                    point.firingPoint = builder.PlaceShotMarker(point.position - Vector3.UnitY, point.shots);
            }
            builder.PlaceBlockade(route[^1].position - Vector3.UnitY);
        }
        return route;
    }

    /// <summary>The authoring view: firing points as cubes, and the selected area's chosen path or every enabled path as lines.</summary>
    public void Draw()
    {
        var colour = new Engine.Rendering.Color(1, 0.8f, 0.2f);
        for (var a = 0; a < _collections.Length; a++)
        {
            for (var f = 0; f < _collections[a].count; f++)
                Engine.Rendering.DebugDraw.Box(_collections[a].Position(f), new Vector3(2), colour);
        }
        // A selected area hides the other areas' paths, even when the path index is out of range
        // and nothing is drawn for it.
        if (selectedCollectionIndex >= 0 && selectedCollectionIndex < _collections.Length)
        {
            var selected = _collections[selectedCollectionIndex].paths;
            if (selectedPathIndex >= 0 && selectedPathIndex < selected.Length)
                DrawPath(selected[selectedPathIndex], colour, true);
            return;
        }
        foreach (var collection in _collections)
        {
            foreach (var path in collection.paths.Where(p => p.pathEnabled))
                DrawPath(path, colour, false);
        }
    }

    public int[] GetFiringPointsList(int area)
    {
        var c = _collections[area];
        var list = new int[c.count];
        for (var f = 0; f < list.Length; f++)
            list[f] = c.GridIndex(f);
        return list;
    }

    public Vector3 GetFiringPointPosition(int area, int f) => _collections[area].Position(f);

    /// <summary>
    /// The path argument is the firing point reached in the next area. The last area has no next
    /// one and gives null, which the enabled check below reports as false.
    /// </summary>
    public PlayerMovePath? GetMovePath(int area, int f, int path) =>
        area + 1 < _collections.Length ? _collections[area].GetPath(f, path, _collections[area + 1].count) : null;

    public bool GetPlayerMovePathEnabled(int area, int f, int path) => GetMovePath(area, f, path)?.pathEnabled == true;

    public int GetEnabledPathCount(int area, int f) =>
        area + 1 < _collections.Length ? _collections[area].GetEnabledPathCount(f, _collections[area + 1].count) : 0;

    public bool SetPlayerMovePathEnabled(bool value, int area, int f, int path) =>
        area + 1 < _collections.Length && _collections[area].SetPathEnabled(value, f, path, _collections[area + 1].count);

    public Engine.Resources.Asset? GetPathCollectionTutorial(int area) => _collections[area].tutorial;

    public void SetPathCollectionTutorial(Engine.Resources.Asset? tutorial, int area) => _collections[area].tutorial = tutorial;

    public void AddPoint(int area)
    {
        if (!_collections[area].AddPoint())
            return;
        ResizeAround(area);
    }

    /// <summary>
    /// The last remaining point cannot be removed. Paths go before the point, while the old count
    /// still describes how the previous area's paths are laid out. With 3 points and 2 in the next
    /// area, 6 paths become 4.
    /// </summary>
    public void RemovePoint(int area, int f)
    {
        var count = _collections[area].count;
        if (count < 2)
            return;
        if (area + 1 < _collections.Length)
            _collections[area].RemovePathsFrom(f, _collections[area + 1].count);
        if (area > 0)
            _collections[area - 1].RemovePathsTo(f, count);
        _collections[area].RemovePoint(f);
        Reshape(area);
    }

    /// <summary>
    /// Only the cell's row is used, so a point moves up or down within its area and never sideways.
    /// Writing through the indexer updates the paths too.
    /// </summary>
    public void SetFiringPointPosition(int area, int f, Vector3 world)
    {
        if (_settings is null)
            return;
        var cell = Blocks.GridUtils.PointAtPosition(_settings.width, _settings.height, world, true, _settings.scale);
        this[area, f] = cell.y;
    }

    /// <summary>
    /// The path counts on both sides depend on this area's point count, so they are resized before
    /// the shapes are updated.
    /// </summary>
    private void ResizeAround(int area)
    {
        if (area > 0)
            _collections[area - 1].ResizePaths(_collections[area].count);
        if (area + 1 < _collections.Length)
            _collections[area].ResizePaths(_collections[area + 1].count);
        Reshape(area);
    }

    private void Reshape(int area)
    {
        if (area > 0)
            _collections[area - 1].UpdatePaths(_collections[area]);
        if (area + 1 < _collections.Length)
            _collections[area].UpdatePaths(_collections[area + 1]);
    }

    private static void DrawPath(PlayerMovePath path, Engine.Rendering.Color colour, bool markPoints)
    {
        var points = path.points;
        for (var i = 0; i + 1 < points.Count; i++)
            Engine.Rendering.DebugDraw.Line(points[i].position, points[i + 1].position, colour);
        if (!markPoints || points.Count == 0)
            return;
        for (var i = 1; i < points.Count - 1; i++)
            Engine.Rendering.DebugDraw.Sphere(points[i].position, 0.5f, colour);
        Engine.Rendering.DebugDraw.Box(points[^1].position, Vector3.One, colour);
    }

    private static SelectedPlayerPathPoint Point(PlayerFiringPointCollection area, int f, int shots, SelectedPlayerPathMovePoint[] walk) => new()
    {
        position = area.Position(f),
        gridIndex = area.GridIndex(f),
        shots = shots,
        pointIndex = f,
        movePoints = walk,
        tutorial = area.tutorial,
    };

    /// <summary>
    /// Strips the directory that LoadSettings puts in front again, so "SpawnSettings/A" is stored
    /// as "A"; a path from elsewhere is kept whole.
    /// </summary>
    private static string Name(string path) =>
        path.StartsWith(LevelBaseSettings.levelSettingsDirectory, StringComparison.Ordinal) ? path[LevelBaseSettings.levelSettingsDirectory.Length..] : path;
}
