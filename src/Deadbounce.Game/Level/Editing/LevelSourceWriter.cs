/*
 * Turns an edited level record back into source text in two steps: the lines above the map pass
 * through HeaderLine, which renumbers or drops those that name areas, and Map then draws the grid
 * from scratch into a character array. Map places blocks, breakable blocks and constructs first
 * because their cells are exact, then firing points and spawn cells, which may take any free cell
 * of their 2 × 2 square. A clash ends the work with null and a message. LevelSourceEdit also uses
 * BlockMark and LowerLeft to compare the recompiled text with the record.
 */
using System.Numerics;
using System.Text;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Level.Editing;

/// <summary>
/// Writes an edited level back as its source text: the header as it was written (with the area numbers that an edit
/// changed), then the map drawn afresh from the record and the constructs.
/// </summary>
public static class LevelSourceWriter
{
    /// <summary>
    /// The new text, or null with <paramref name="error"/> when two things would need the same map cell.
    /// <paramref name="areaMap"/> gives each old area's new number, or −1 for an area cut out.
    /// </summary>
    public static string? Write(string originalText, LevelSource source, LevelData data, IReadOnlyList<SourceObject> objects, int areas, Func<int, int> areaMap, out string error)
    {
        error = "";
        // A single CRLF anywhere in the source makes the whole result use CRLF.
        var newline = originalText.Contains("\r\n", StringComparison.Ordinal) ? "\r\n" : "\n";
        var text = new StringBuilder();
        var lines = originalText.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < source.mapLine - 1 && i < lines.Length; i++)
        {
            if (HeaderLine(lines[i], areas, areaMap) is { } line)
                text.Append(line).Append(newline);
        }
        text.Append("map:").Append(newline);
        var map = Map(source, data, objects, out error);
        if (map is null)
            return null;
        // Cell y = 0 is the bottom row, so the highest row is written first.
        for (var row = map.GetLength(1) - 1; row >= 0; row--)
        {
            for (var x = 0; x < map.GetLength(0); x++)
                text.Append(map[x, row]);
            text.Append(newline);
        }
        return text.ToString();
    }

    /// <summary>The map letter of a block cell: solid cells and slopes by the direction of their family.</summary>
    public static char BlockMark(GridSpaceOrientation value)
    {
        if (GridOrientationUtils.CheckFilled(value))
            return LevelSource.solid;
        // Angled values above 51 get no letter and are drawn as empty; up to there the remainder
        // by 4 picks the letter, so an angled 50 gives 2 and ceilingDownLeft.
        if (!GridOrientationUtils.CheckAngled(value) || (int)value > 51)
            return LevelSource.empty;
        return ((int)value % 4) switch
        {
            0 => LevelSource.slopeUpRight,
            1 => LevelSource.slopeUpLeft,
            2 => LevelSource.ceilingDownLeft,
            _ => LevelSource.ceilingDownRight,
        };
    }

    /// <summary>The lower-left block cell of a construct of the given size centred at <paramref name="centre"/>.</summary>
    public static GridPoint LowerLeft(int gridWidth, int gridHeight, Vector3 centre, int width, int height) =>
        GridUtils.PointAtPosition(gridWidth, gridHeight, centre - new Vector3((width - 1) / 2f, (height - 1) / 2f, 0), false, 1);

    /// <summary>
    /// Returns the line to write, or null to leave it out. Blank lines, comments and lines with
    /// other keys come back unchanged.
    /// </summary>
    private static string? HeaderLine(string line, int areas, Func<int, int> areaMap)
    {
        var trimmed = line.Trim();
        var colon = trimmed.IndexOf(':');
        if (trimmed.Length == 0 || trimmed.StartsWith('#') || colon <= 0)
            return line;
        var key = trimmed[..colon].Trim();
        var value = trimmed[(colon + 1)..].Trim();
        var words = key.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            case "areas" when words.Length == 1:
                return $"areas: {areas}";
            case "base-settings" when words.Length == 1:
                return value == $"Areas{areas}" ? line : $"base-settings: Areas{areas}";
            case "tutorial" when words.Length == 2 && int.TryParse(words[1], out var area):
                // With area 1 of four cut, tutorial 2 becomes tutorial 1, and the old tutorial 1
                // is dropped.
                return areaMap(area) is var moved and >= 0 ? $"tutorial {moved}: {value}" : null;
            case "path-off":
                var split = value.Split(':', 2);
                if (split.Length == 2 && int.TryParse(split[0], out var from))
                {
                    // With area 1 of four cut, path-off 2 becomes 1 because areas 2 and 3 map to 1
                    // and 2, while path-off 0 goes because area 1 maps to −1.
                    var to = areaMap(from);
                    // A closed path survives only while its two areas stay neighbours.
                    return to >= 0 && areaMap(from + 1) == to + 1 ? $"path-off: {to}:{split[1]}" : null;
                }
                return line;
        }
        return line;
    }

    private static char[,]? Map(LevelSource source, LevelData data, IReadOnlyList<SourceObject> objects, out string error)
    {
        error = "";
        var grid = data.grid;
        var map = new char[grid.width, grid.height];
        for (var x = 0; x < grid.width; x++)
        {
            for (var y = 0; y < grid.height; y++)
                map[x, y] = BlockMark(grid[new GridPoint(x, y)]);
        }
        var breakable = data.destructibleGrid;
        for (var x = 0; x < Math.Min(breakable.width, grid.width); x++)
        {
            for (var y = 0; y < Math.Min(breakable.height, grid.height); y++)
            {
                if (breakable[new GridPoint(x, y)] == GridSpaceOrientation.None)
                    continue;
                // A map cell holds one letter, so a clash is refused rather than overwritten. The
                // message counts rows from the top, as the text does: with height 20, y = 19 is
                // row 1.
                if (map[x, y] != LevelSource.empty)
                    return Fail($"a breakable block and a block share the cell in column {x + 1}, row {grid.height - y}", out error);
                map[x, y] = LevelSource.breakable;
            }
        }
        foreach (var o in objects)
        {
            // A construct fills its whole rectangle with its letter, and each cell is tested
            // against the grid's bounds before the array is read.
            var corner = LowerLeft(grid.width, grid.height, o.Transform.LocalPosition, o.width, o.height);
            for (var x = corner.x; x < corner.x + o.width; x++)
            {
                for (var y = corner.y; y < corner.y + o.height; y++)
                {
                    if (x < 0 || y < 0 || x >= grid.width || y >= grid.height)
                        return Fail($"construct '{o.symbol}' would stand outside the level", out error);
                    if (map[x, y] != LevelSource.empty)
                        return Fail($"construct '{o.symbol}' and '{map[x, y]}' would share the cell in column {x + 1}, row {grid.height - y}", out error);
                    map[x, y] = o.symbol;
                }
            }
        }
        var path = data.path;
        // Firing points come before spawn cells, so in a crowded square they get a free cell
        // first.
        for (var a = 0; a < path.collections; a++)
        {
            for (var f = 0; f < path[a].count; f++)
            {
                if (!Mark(map, path[a].FiringCell(f), LevelSource.firingPoint))
                    return Fail($"firing point {f} of area {a} has no free cell left in the map", out error);
            }
        }
        var spawners = data.spawnManager.zombieSpawns;
        // Spawners and spawnerOrder run in parallel: the index alone ties a spawner to its letter.
        for (var i = 0; i < spawners.Length && i < source.spawnerOrder.Count; i++)
        {
            var spawns = spawners[i].spawns;
            for (var segment = 0; segment < spawns.segmentCount; segment++)
            {
                foreach (var index in spawns.SegmentIndices(segment)!)
                {
                    var cell = GridUtils.IndexToPoint(spawns.width, spawns.height, index);
                    if (!Mark(map, cell, source.spawnerOrder[i].symbol))
                        return Fail($"a spawn cell of '{source.spawnerOrder[i].symbol}' has no free cell left in the map", out error);
                }
            }
        }
        return map;
    }

    /// <summary>Marks a spawn-layout cell in the first free block cell of its 2 × 2 square, from the lower left.</summary>
    private static bool Mark(char[,] map, GridPoint layoutCell, char mark)
    {
        // Layout cell (3, 2) covers block cells (6, 4), (7, 4), (6, 5) and (7, 5), tried in that
        // order. Up to four marks fit, fewer where blocks or constructs stand.
        ReadOnlySpan<(int dx, int dy)> order = [(0, 0), (1, 0), (0, 1), (1, 1)];
        foreach (var (dx, dy) in order)
        {
            int x = 2 * layoutCell.x + dx, y = 2 * layoutCell.y + dy;
            if (x < map.GetLength(0) && y < map.GetLength(1) && x >= 0 && y >= 0 && map[x, y] == LevelSource.empty)
            {
                map[x, y] = mark;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so Map can leave at the first clash.
    /// </summary>
    private static char[,]? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
