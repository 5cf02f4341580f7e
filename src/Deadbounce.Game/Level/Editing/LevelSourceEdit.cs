/*
 * Compiles a level source file into a LevelSettings component with one child object per construct,
 * lets Cut or Move change that record, and writes the result back as text. Open does the loading;
 * callers check problem, run an edit and Dispose at the end to detach the log sink and destroy the
 * scene object. Both edits finish in Save, which has LevelSourceWriter draw the text, then
 * compiles it and compares it with the record before touching the file. A refusal returns false
 * with its reason in problem, though the record in memory may already be changed.
 */
using System.Text;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Level.Editing;

/// <summary>
/// One edit of a level source through the authoring component: the source is compiled, edited as a record with its
/// constructs, written back as text and compiled again. The file is replaced, in one step, only when the new text
/// compiles and says exactly what the edited record holds; otherwise it stays as it was and the reason is given.
/// </summary>
public sealed class LevelSourceEdit : IDisposable
{
    public const string objectName = "LevelSettings";

    private readonly string _file;
    private readonly string _text;
    private readonly LevelSource _source;
    private readonly LevelSettings? _settings;
    private readonly List<string> _warnings = new();
    private readonly Action<LogLevel, string> _sink;

    private LevelSourceEdit(string file)
    {
        _file = file;
        _sink = (level, message) =>
        {
            if (level != LogLevel.Info)
                _warnings.Add(message);
        };
        // The sink goes in before the compile and stays until Dispose, so a warning that
        // RemoveSections logs just before it returns false can be read back through Reason.
        Log.AddSink(_sink);
        _text = File.ReadAllText(file);
        _source = new LevelSource(System.IO.Path.GetFileName(file), _text);
        var compiled = LevelCompiler.Compile(file, _text);
        if (!compiled.success || compiled.data is null)
        {
            // With _settings left null, Cut and Move return false at their first test and this
            // message stays in problem.
            problem = "the level does not compile as it stands:\n" + string.Join("\n", compiled.errors.Select(e => $"{e.file}:{e.line}: {e.message}"));
            return;
        }
        _settings = Load(compiled);
    }

    /// <summary>Why the edit cannot go on; empty while it can.</summary>
    public string problem { get; private set; } = "";

    public LevelSettings? settings => _settings;

    public static LevelSourceEdit Open(string file) => new(file);

    /// <summary>Cuts play areas out of the level: each area's segment goes, with what stands in it.</summary>
    public bool Cut(IReadOnlyCollection<int> areas)
    {
        if (_settings?.spawnManager.settings is not { } current)
            return false;
        if (areas.Count == 0)
            return Refuse("name at least one area to cut");
        if (areas.Any(a => a < 0 || a >= current.areas))
            return Refuse($"the level has areas 0 to {current.areas - 1}; the last two segments hold the last area's screen and cannot be cut");
        if (areas.Distinct().Count() == current.areas)
            return Refuse("a level keeps at least one area");
        var remaining = current.areas - areas.Distinct().Count();
        var name = $"Areas{remaining}";
        var known = Assets.Exists(LevelBaseSettings.levelSettingsDirectory + name) ? LevelBaseSettings.LoadSettings(name) : null;
        // RemoveSections wants a settings object other than the current one but of the same
        // segment width, so a stored one is used only when its width matches; otherwise one is
        // built here.
        var next = known is not null && known.segmentWidth == current.segmentWidth ? known : new LevelBaseSettings { areas = remaining, segmentWidth = current.segmentWidth };
        // Area numbers serve directly as segment numbers. A repeated number can pass the checks
        // above and is refused in here, with the logged warning as the reason.
        if (!_settings.RemoveSections(next, areas))
            return Refuse(Reason("the cut was refused"));
        var map = new int[current.areas];
        // Kept areas are numbered without gaps and cut ones get −1: cutting area 1 of four gives
        // 0, −1, 1, 2.
        for (int a = 0, kept = 0; a < map.Length; a++)
            map[a] = areas.Contains(a) ? -1 : kept++;
        // The writer also asks for the area after a given one, which can lie past the end of the
        // map; −1 then counts as cut.
        return Save(remaining, a => a >= 0 && a < map.Length ? map[a] : -1);
    }

    /// <summary>Moves (or, with <paramref name="dupe"/>, copies) a rectangle of spawn-layout cells by a number of cells.</summary>
    public bool Move(GridSelection area, int dx, int dy, bool dupe)
    {
        if (_settings?.spawnManager.settings is not { } current)
            return false;
        if (!area.CheckValid(current.width, current.height) || area.start.x > area.end.x || area.start.y > area.end.y)
            return Refuse($"the area lies outside the level's {current.width} × {current.height} layout cells");
        var selections = _settings.selections;
        selections.AddSelection(area);
        var target = area.GetShiftedSelection(dx, dy);
        // A shift takes the constructs inside the area along and may overlap its old place; a copy
        // covers only blocks, breakable blocks and spawn cells, and must stay clear of its source.
        var done = dupe
            ? selections.DuplicateSelection(_settings.grid, _settings.destructibleGrid, _settings.spawnManager, target, 0)
            : selections.ShiftSelection(_settings.Transform, _settings.grid, _settings.destructibleGrid, _settings.spawnManager, target, 0);
        if (!done)
        {
            return Refuse(target.CheckValid(current.width, current.height)
                ? "a copy must not overlap or touch the area it copies"
                : "the moved area would leave the level");
        }
        return Save(current.areas, a => a);
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        _settings?.Object.DestroyNow();
    }

    /// <summary>
    /// Builds the scene that the edits work on. SaveableObject lets RemoveSections find a construct
    /// to shift or destroy it, and SourceObject keeps the letter and size needed to draw it again.
    /// </summary>
    private LevelSettings Load(LevelCompileResult compiled)
    {
        var root = new SceneObject(objectName);
        var settings = root.Add(new LevelSettings { testPlay = false, levelName = compiled.name, data = compiled.data! });
        var grid = compiled.data!.grid;
        foreach (var placed in compiled.placed)
        {
            var o = new SceneObject(placed.symbol.ToString());
            o.Transform.SetParent(root.Transform, false);
            // The placed point is the lower-left cell but a transform holds the centre, hence half
            // of the size minus one: a 3 × 2 construct sits 1 right and 0.5 up.
            // LevelSourceWriter.LowerLeft undoes this.
            o.Transform.LocalPosition = GridUtils.PositionAtPoint(grid.width, grid.height, new GridPoint(placed.x, placed.y), 1)
                + new System.Numerics.Vector3((placed.width - 1) / 2f, (placed.height - 1) / 2f, 0);
            o.Add<SaveableObject>();
            o.Add(new SourceObject { symbol = placed.symbol, width = placed.width, height = placed.height });
        }
        return settings;
    }

    private bool Save(int areas, Func<int, int> areaMap)
    {
        // Constructs in a cut segment were destroyed at once, so this finds only those that are
        // still to be drawn.
        var objects = _settings!.Object.GetAllInChildren<SourceObject>();
        var text = LevelSourceWriter.Write(_text, _source, _settings.data, objects, areas, areaMap, out var error);
        if (text is null)
            return Refuse(error);
        var check = LevelCompiler.Compile(_file, text);
        if (!check.success || check.data is null)
        {
            return Refuse("the edited level would not compile:\n" + string.Join("\n", check.errors.Select(e => $"{e.file}:{e.line}: {e.message}")));
        }
        if (Difference(check, objects) is { Length: > 0 } difference)
            return Refuse($"the edited level cannot be written as its source says it: {difference}");
        try
        {
            AtomicFile.WriteAllBytes(_file, new UTF8Encoding(false).GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"the source could not be written: {e.Message}");
        }
        return true;
    }

    /// <summary>What the recompiled text holds that the edited record does not, or an empty string.</summary>
    private string Difference(LevelCompileResult check, IReadOnlyList<SourceObject> objects)
    {
        var edited = _settings!.data;
        var written = check.data!;
        // Blocks are compared by map letter, not by value, because the letter is all the text can
        // hold: two slopes with the same letter count as equal.
        if (!SameCells(edited.grid, written.grid, LevelSourceWriter.BlockMark))
            return "the blocks";
        if (!SameCells(edited.destructibleGrid, written.destructibleGrid, v => v == GridSpaceOrientation.None ? '.' : '%'))
            return "the breakable blocks";
        for (var i = 0; i < edited.spawnManager.zombieSpawns.Length; i++)
        {
            if (!Cells(edited, i).SetEquals(Cells(written, i)))
                return $"the spawn cells of '{_source.spawnerOrder[i].symbol}'";
        }
        for (var a = 0; a < edited.path.collections; a++)
        {
            // Sorted first, because the map keeps where firing points lie but not the order in
            // which the record lists them.
            var before = Enumerable.Range(0, edited.path[a].count).Select(f => edited.path[a][f]).Order();
            var after = Enumerable.Range(0, written.path[a].count).Select(f => written.path[a][f]).Order();
            if (!before.SequenceEqual(after))
                return $"the firing points of area {a}";
        }
        var grid = edited.grid;
        // Turns each centre back into a lower-left cell and compares in sorted order, so listing
        // order does not matter. Two single-cell constructs of one letter side by side would read
        // back as one of width 2 and fail here.
        var expected = objects.Select(o => (o.symbol, LevelSourceWriter.LowerLeft(grid.width, grid.height, o.Transform.LocalPosition, o.width, o.height), o.width, o.height))
            .Select(o => new PlacedObject(o.symbol, o.Item2.x, o.Item2.y, o.width, o.height)).OrderBy(Key).ToList();
        if (!expected.SequenceEqual(check.placed.OrderBy(Key)))
            return "the constructs (two of one letter now touch and would join)";
        return "";
    }

    private static (char, int, int, int, int) Key(PlacedObject p) => (p.symbol, p.x, p.y, p.width, p.height);

    /// <summary>
    /// Joins the spawn indices of all segments into one set, so their order does not affect the
    /// comparison.
    /// </summary>
    private static HashSet<int> Cells(LevelData data, int spawner)
    {
        var spawns = data.spawnManager.zombieSpawns[spawner].spawns;
        return [.. Enumerable.Range(0, spawns.segmentCount).SelectMany(s => spawns.SegmentIndices(s)!)];
    }

    private static bool SameCells(Grid a, Grid b, Func<GridSpaceOrientation, char> mark)
    {
        if (a.width != b.width || a.height != b.height)
            return false;
        for (var i = 0; i < a.gridSpaces.Length; i++)
        {
            if (mark(a.gridSpaces[i]) != mark(b.gridSpaces[i]))
                return false;
        }
        return true;
    }

    private string Reason(string fallback) => _warnings.Count > 0 ? _warnings[^1] : fallback;

    private bool Refuse(string why)
    {
        problem = why;
        return false;
    }
}
