using System.Numerics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Destructible;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;

namespace Deadbounce.Game.Level.Editing;

/// <summary>
/// The author's selections on the spawn layout, which never overlap or touch, and the operations that move or copy
/// what lies inside one: both block grids, every spawner's cells and (when moving) the constructs standing there.
/// </summary>
public sealed class LevelSettingsSelections
{
    public int selectedIndex = -1;

    private List<SelectionArea>? _selections;
    private LevelBaseSettings? _settings;

    public LevelSettingsSelections(LevelBaseSettings? settings, List<SelectionArea>? selections = null)
    {
        _settings = settings;
        _selections = selections;
    }

    public LevelBaseSettings? settings
    {
        get => _settings;
        set => _settings = value;
    }

    public int count => _selections?.Count ?? 0;

    public IEnumerable<GridSelection> all => _selections?.Select(s => s.selection) ?? [];

    /// <summary>A selection by its place; setting one that would overlap any selection, itself included, is ignored.</summary>
    public GridSelection this[int index]
    {
        get => _selections is not null && index >= 0 && index < _selections.Count ? _selections[index].selection : default;
        set
        {
            if (_selections is null || index < 0 || index >= _selections.Count || !SelectionValid(value, -1))
                return;
            _selections[index].selection = value;
        }
    }

    public bool AddSelection(GridSelection s)
    {
        if (!SelectionValid(s, -1))
        {
            Log.Warning("invalid");
            return false;
        }
        (_selections ??= new()).Add(new SelectionArea(s));
        return true;
    }

    public void RemoveSelection(int ind)
    {
        if (_selections is not null && ind >= 0 && ind < _selections.Count)
            _selections.RemoveAt(ind);
    }

    public void ClearAllSelections() => _selections = new();

    /// <summary>Whether a selection stays clear of every other one (by world bounds, touching counts), except <paramref name="ignoreIndex"/>.</summary>
    public bool SelectionValid(GridSelection s, int ignoreIndex)
    {
        if (_selections is null)
            return true;
        var bounds = GetBoundsFromSelection(s);
        for (var i = 0; i < _selections.Count; i++)
        {
            if (i != ignoreIndex && OverlapOrTouch(bounds, GetBoundsFromSelection(_selections[i].selection)))
                return false;
        }
        return true;
    }

    public GridBounds GetSelectionBounds(int ind) => GetBoundsFromSelection(this[ind]);

    public GridBounds GetBoundsFromSelection(GridSelection s) => s.GetBounds(width, height, scale);

    public GridSelection GetSelectionFromBounds(GridBounds b) => new(b, width, height, scale);

    /// <summary>The objects under <paramref name="t"/> standing inside selection <paramref name="ind"/>, the breakable blocks' holder excepted.</summary>
    public List<Transform> GetSelectedItems(Transform t, int ind) => ItemsInside(t, GetSelectionBounds(ind));

    /// <summary>
    /// Moves selection <paramref name="ind"/> to <paramref name="newSelection"/> with all it holds; refused when the new
    /// area leaves the layout or meets another selection (its own old place does not count).
    /// </summary>
    public bool ShiftSelection(Transform t, Grid g, Grid b, LevelSpawnManager s, GridSelection newSelection, int ind)
    {
        if (_selections is null || ind < 0 || ind >= _selections.Count || !Fits(newSelection, ind))
            return false;
        var old = _selections[ind].selection;
        var oldBounds = GetBoundsFromSelection(old);
        var items = ItemsInside(t, oldBounds);
        MoveCells(g, b, s, old, newSelection, false);
        var offset = GetBoundsFromSelection(newSelection).center - oldBounds.center;
        foreach (var item in items)
            item.LocalPosition += offset with { Z = 0 };
        _selections[ind].selection = newSelection;
        return true;
    }

    /// <summary>Copies what selection <paramref name="ind"/> holds in the grids and spawn cells (not its objects) to a new selection.</summary>
    public bool DuplicateSelection(Grid g, Grid b, LevelSpawnManager s, GridSelection newSelection, int ind)
    {
        if (_selections is null || ind < 0 || ind >= _selections.Count || !Fits(newSelection, -1))
            return false;
        MoveCells(g, b, s, _selections[ind].selection, newSelection, true);
        _selections.Add(new SelectionArea(newSelection));
        return true;
    }

    /// <summary>The authoring view: each selection a translucent box with a solid outline, green when selected, blue otherwise.</summary>
    public void Draw()
    {
        if (_selections is null)
            return;
        for (var i = 0; i < _selections.Count; i++)
        {
            var bounds = GetBoundsFromSelection(_selections[i].selection);
            var colour = i == selectedIndex ? new Color(0, 1, 0) : new Color(0, 0.4f, 1);
            DebugDraw.Rect(bounds.center, new Vector2(bounds.size.X, bounds.size.Y), colour with { A = 0.2f });
            DebugDraw.Box(bounds.center, bounds.size, colour);
        }
    }

    private int width => _settings?.width ?? 0;

    private int height => _settings?.height ?? LevelSpawnConstants.height;

    private int scale => _settings?.scale ?? LevelSpawnConstants.scale;

    private bool Fits(GridSelection s, int ignoreIndex) =>
        s.start.x <= s.end.x && s.start.y <= s.end.y && s.CheckValid(width, height) && SelectionValid(s, ignoreIndex);

    /// <summary>Both block grids move the area's cells (a layout cell is scale × scale blocks), and so does every spawner.</summary>
    private void MoveCells(Grid g, Grid b, LevelSpawnManager s, GridSelection from, GridSelection to, bool dupe)
    {
        var blocksFrom = BlockArea(from);
        var blocksTo = BlockArea(to);
        g.MoveSelection(blocksFrom, blocksTo, dupe);
        b.MoveSelection(blocksFrom, blocksTo, dupe);
        foreach (var spawner in s.zombieSpawns)
            spawner.spawns.MoveSelection(from, to, dupe);
    }

    private GridSelection BlockArea(GridSelection s)
    {
        var area = new GridSelection(s, scale);
        area.end = new GridPoint(area.end.x + scale - 1, area.end.y + scale - 1);
        return area;
    }

    private static List<Transform> ItemsInside(Transform t, GridBounds bounds)
    {
        var items = new List<Transform>();
        foreach (var child in t.Children)
        {
            if (child.Object.Get<DestructibleBlocks>() is not null)
                continue;
            var p = child.LocalPosition;
            if (p.X >= bounds.min.X && p.X <= bounds.max.X && p.Y >= bounds.min.Y && p.Y <= bounds.max.Y)
                items.Add(child);
        }
        return items;
    }

    private static bool OverlapOrTouch(GridBounds a, GridBounds b) =>
        a.min.X <= b.max.X && b.min.X <= a.max.X && a.min.Y <= b.max.Y && b.min.Y <= a.max.Y && a.min.Z <= b.max.Z && b.min.Z <= a.max.Z;
}
