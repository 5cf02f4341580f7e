/*
 * Compiles a text level source into the bytes of a level file and its spawn weight files. Compile
 * parses the text, then Build.Run reads the header and the map, fixes block shapes, checks
 * standing places and assembles the spawn manager and the route; the steps share Build's fields
 * and depend on that order. Mistakes are collected in source.errors, so one pass can report
 * several, and bytes are produced only when that list is empty. Bake calls Compile and puts a
 * successful result on disk.
 */
using System.Globalization;
using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Analysis;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Destructible;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Level.Authoring;

/// <summary>
/// Turns a level source into the binary level file and its spawn weight files, through the level record's own writers.
/// Every mistake is reported as file:line: message; nothing is written while there is one.
/// </summary>
public static class LevelCompiler
{
    public const int maxAreas = 8;

    /// <summary>Compiles one source; the text is read from <paramref name="file"/> when not given.</summary>
    public static LevelCompileResult Compile(string file, string? text = null)
    {
        text ??= File.ReadAllText(file);
        var source = new LevelSource(System.IO.Path.GetFileName(file), text);
        var result = new LevelCompileResult { name = source.Text("name", System.IO.Path.GetFileNameWithoutExtension(file)) };
        // Bake uses this name for a file and a folder under LevelData, so it must not carry path
        // parts. Without a name entry, the source file's own name is used and held to the same
        // rule.
        if (!LevelNames.IsPlainFileName(result.name))
            source.Error(source.Line("name"), $"\"{result.name}\" is not a plain file name");
        var build = new Build(source);
        var data = build.Run();
        if (data is not null && source.errors.Count == 0)
        {
            // The analysis sees the solid grid alone, padded by gridPadding cells on each side.
            // Breakable blocks sit in their own grid and placed objects in none, so its shots pass
            // through both.
            var caster = new GridRayCaster(new Grid(data.grid, LevelData.gridPadding, LevelData.gridPadding, LevelData.gridPadding, LevelData.gridPadding));
            var analysis = new LevelAnalysis(build.settings, data.path, caster);
            result.weightFiles = data.spawnManager.BuildWeightFiles(result.name, analysis) ?? [];
            result.levelBytes = Write(data, build);
            result.data = data;
            result.placed.AddRange(build.placed);
        }
        result.errors.AddRange(source.errors);
        return result;
    }

    /// <summary>Compiles a source and writes LevelData/&lt;name&gt;.bytes and its weight folder under the content root.</summary>
    public static LevelCompileResult Bake(string file, string contentRoot)
    {
        // A failed compile returns before the first write, so the level file and weights of an
        // earlier bake stay as they were.
        var result = Compile(file);
        if (!result.success)
            return result;
        var levelFolder = System.IO.Path.Combine(contentRoot, "LevelData");
        Engine.Platform.AtomicFile.WriteAllBytes(System.IO.Path.Combine(levelFolder, result.name + RawResources.extension), result.levelBytes!);
        var weights = System.IO.Path.Combine(levelFolder, "SpawnWeights", result.name);
        Directory.CreateDirectory(weights);
        // Weight files left from an earlier bake go first, since the new set may not contain the
        // same names and would leave some behind. Only files directly in this level's own folder
        // are deleted.
        foreach (var old in Directory.GetFiles(weights))
            File.Delete(old);
        foreach (var (fileName, bytes) in result.weightFiles)
            Engine.Platform.AtomicFile.WriteAllBytes(System.IO.Path.Combine(weights, fileName), bytes);
        return result;
    }

    private static byte[] Write(LevelData data, Build build)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, LevelRecords.Utf8, leaveOpen: true))
        {
            // The level record comes first and the objects follow in the same stream. Each object
            // names its template by its position in templateNames, so the names and the objects
            // must come from the same build. Disposing the writer flushes it before ToArray copies
            // the stream.
            data.Serialize(writer);
            LevelObjects.Write(writer, build.templateNames, build.objects);
        }
        return memory.ToArray();
    }

    /// <summary>The work of one compile, so that the steps share what they found.</summary>
    private sealed class Build(LevelSource source)
    {
        public LevelBaseSettings settings = new();
        public readonly List<string> templateNames = new();
        /// <summary>
        /// The template number is an index into templateNames. The position in this list is the
        /// object's objectIndex, and placed has its entry at the same position, so AddObject adds
        /// to both lists together.
        /// </summary>
        public readonly List<(int template, SaveableObject saved)> objects = new();
        public readonly List<PlacedObject> placed = new();

        private string _settingsName = "";
        private int _width;
        private Grid _grid = new(0, 0);
        private DestructibleBlockGrid _breakable = new(0, 0);
        /// <summary>
        /// Rows of the firing points per area, counted in coarse cells of two by two map cells. The
        /// set drops repeats, as letters that share a coarse cell give the same row, and it hands
        /// the rows to Route from the bottom up.
        /// </summary>
        private readonly List<SortedSet<int>> _firingRows = new();
        private readonly Dictionary<char, HashSet<int>> _spawnCells = new();
        /// <summary>
        /// This map and _spawnLines only serve messages: they hold the source line of the topmost
        /// letter in a coarse cell, as rows are read from the top and TryAdd keeps the first.
        /// </summary>
        private readonly Dictionary<(int area, int row), int> _firingLines = new();
        private readonly Dictionary<int, int> _spawnLines = new();
        private readonly Dictionary<char, List<SaveableObject>> _placed = new();
        private readonly List<(ObjectDeclaration door, SaveableObject saved, int line)> _doors = new();

        /// <summary>
        /// Returns null when there is no usable area count or the number of map rows is wrong,
        /// because the grids and the later steps are sized by them. Other mistakes still give a
        /// record, which Compile drops when source.errors is not empty.
        /// </summary>
        public LevelData? Run()
        {
            var areas = source.Int("areas", 0, 1, maxAreas);
            if (areas == 0 && !source.header.ContainsKey("areas"))
                source.Error(1, "the header needs \"areas: <number of play areas>\"");
            if (!source.header.ContainsKey("theme"))
                source.Error(1, "the header needs \"theme: <theme settings>\"");
            var segmentWidth = source.Int("segment-width", 11, 4, 64);
            if (areas == 0)
                return null;
            settings = ResolveBaseSettings(areas, segmentWidth);
            _width = settings.physicalWidth;
            _grid = new Grid(_width, settings.physicalHeight);
            _breakable = new DestructibleBlockGrid(_width, settings.physicalHeight);
            // ReadCell relies on this loop and the next: AddFiringPoint indexes _firingRows by
            // area, and a letter counts as a spawn letter because it has a set in _spawnCells,
            // even an empty one.
            for (var a = 0; a < areas; a++)
                _firingRows.Add(new SortedSet<int>());
            foreach (var spawner in source.spawnerOrder)
                _spawnCells[spawner.symbol] = new HashSet<int>();
            if (!ReadMap())
                return null;
            // Shapes wait for the whole map, since a block's shape follows from its neighbours.
            // Each grid is shaped on its own, so a breakable block is no neighbour to a solid one.
            DeriveShapes(_grid);
            DeriveShapes(_breakable);
            CheckStanding();
            var data = new LevelData
            {
                grid = _grid,
                destructibleGrid = _breakable,
                spawnManager = SpawnLayout(),
                path = Route(),
                levelGoals = [.. source.itemGoals.Select(g => new LevelGoal(g.settings, g.needed, g.spawnCount))],
                finalShots = source.Int("final-shots", LevelData.defaultFinalShots, 1, 99),
                themeSettingsName = source.Text("theme"),
                characterName = source.Text("character"),
                starSettingsName = source.Text("star-settings"),
                bonusSettingsName = source.Text("bonus"),
                freeContinues = source.flags.Contains("free-continues"),
                disableExplosionPowerup = source.flags.Contains("disable-explosion-powerup"),
                tutorialExplosionPowerup = source.flags.Contains("tutorial-explosion-powerup"),
                overrideSingleScreenSettings = source.flags.Contains("override-single-screen"),
            };
            ReadStars(data);
            return data;
        }

        private LevelBaseSettings ResolveBaseSettings(int areas, int segmentWidth)
        {
            // Without a base-settings entry the name follows from the area count, so 3 areas give
            // "Areas3". Settings that exist must agree with the header on areas and segment width;
            // a name with no asset is accepted without that comparison.
            var name = source.Text("base-settings", $"Areas{areas}");
            var known = Assets.Exists(LevelBaseSettings.levelSettingsDirectory + name) ? LevelBaseSettings.LoadSettings(name) : null;
            if (known is not null && (known.areas != areas || known.segmentWidth != segmentWidth))
                source.Error(source.Line(source.header.ContainsKey("base-settings") ? "base-settings" : "segment-width"), $"base settings \"{name}\" have {known.areas} areas of width {known.segmentWidth}, not {areas} of {segmentWidth}");
            // The record stores the name; the dimensions used here are the header's.
            _settingsName = name;
            return new LevelBaseSettings { areas = areas, segmentWidth = segmentWidth };
        }

        private bool ReadMap()
        {
            var rows = settings.physicalHeight;
            if (source.map.Count != rows)
            {
                source.Error(source.mapLine, $"the map has {source.map.Count} rows; a level of {settings.areas} areas needs {rows} rows of {_width} cells");
                return false;
            }
            var runs = new Dictionary<char, List<(int x, int y, int line)>>();
            for (var r = 0; r < rows; r++)
            {
                var (text, line) = source.map[r];
                // The first text row is the top of the level and y grows upwards: of 24 rows, the
                // first has y = 23 and the last y = 0.
                var y = rows - 1 - r;
                if (text.Length > _width)
                    source.Error(line, $"the row is {text.Length} cells long; the level is {_width} wide");
                for (var x = 0; x < Math.Min(text.Length, _width); x++)
                    ReadCell(text[x], x, y, line, runs);
            }
            // Objects need all cells of their letter to find runs and areas, so they are placed
            // after the last row is read. Doors are linked last of all, because a switch may be
            // placed later than its door.
            foreach (var (symbol, cells) in runs)
                PlaceObjects(source.objects[symbol], cells);
            LinkDoors();
            return true;
        }

        private void ReadCell(char c, int x, int y, int line, Dictionary<char, List<(int x, int y, int line)>> runs)
        {
            var p = new GridPoint(x, y);
            var index = GridUtils.PointToIndex(_width, _grid.height, p);
            // Fixed map characters win over declared letters, and a spawner's letter over an
            // object's. The value 1 only marks a cell as filled until DeriveShapes sets its shape,
            // while a slope character also states the shape that DeriveShapes must arrive at.
            switch (c)
            {
                case LevelSource.empty or ' ':
                    return;
                case LevelSource.solid:
                    _grid.gridSpaces[index] = (GridSpaceOrientation)1;
                    return;
                case LevelSource.breakable:
                    _breakable.gridSpaces[index] = (GridSpaceOrientation)1;
                    return;
                case LevelSource.slopeUpRight:
                    _grid.gridSpaces[index] = GridSpaceOrientation.Upper_Left_Angled;
                    return;
                case LevelSource.slopeUpLeft:
                    _grid.gridSpaces[index] = GridSpaceOrientation.Upper_Right_Angled;
                    return;
                case LevelSource.ceilingDownLeft:
                    _grid.gridSpaces[index] = GridSpaceOrientation.Bottom_Left_Angled;
                    return;
                case LevelSource.ceilingDownRight:
                    _grid.gridSpaces[index] = GridSpaceOrientation.Bottom_Right_Angled;
                    return;
                case LevelSource.firingPoint:
                    AddFiringPoint(x, y, line);
                    return;
            }
            if (_spawnCells.TryGetValue(c, out var cells))
            {
                cells.Add(SpawnIndex(x, y));
                _spawnLines.TryAdd(SpawnIndex(x, y), line);
            }
            else if (source.objects.ContainsKey(c))
            {
                if (!runs.TryGetValue(c, out var list))
                    runs[c] = list = new();
                list.Add((x, y, line));
            }
            else
                source.Error(line, $"unknown map character '{c}' in column {x + 1}");
        }

        /// <summary>
        /// Index of the coarse cell that holds a map cell, by rows of settings.width. With a width
        /// of 33, x = 7 and y = 5 give column 3 and row 2, so 3 + 33 * 2 = 69; CheckStanding takes
        /// it apart again with % and /.
        /// </summary>
        private int SpawnIndex(int x, int y) => x / 2 + settings.width * (y / 2);

        private void AddFiringPoint(int x, int y, int line)
        {
            // Each area has one firing column, at coarse column area * segmentWidth + 1. With a
            // segment width of 11, x = 24 is column 12, and 12 - 1 = 11 gives area 1 with
            // remainder 0. An x of 0 or 1 is column 0 and is refused.
            var column = x / 2;
            var area = (column - 1) / settings.segmentWidth;
            if (column < 1 || (column - 1) % settings.segmentWidth != 0 || area >= settings.areas)
            {
                var columns = string.Join(", ", Enumerable.Range(0, settings.areas).Select(a => $"{2 * (a * settings.segmentWidth + 1) + 1}-{2 * (a * settings.segmentWidth + 1) + 2}"));
                source.Error(line, $"a firing point must stand in a firing column ({columns}), not column {x + 1}");
                return;
            }
            _firingRows[area].Add(y / 2);
            _firingLines.TryAdd((area, y / 2), line);
        }

        /// <summary>Shapes follow from the neighbourhood, as in the editor; a slope that does not fit is a mistake.</summary>
        private void DeriveShapes(Grid grid)
        {
            // The first loop changes the grid, so this copy keeps what the map asked for. Only
            // slopes are compared afterwards: a cell marked 1 takes whatever shape was derived,
            // but a drawn slope is a demand that its neighbours must meet.
            var marked = (GridSpaceOrientation[])grid.gridSpaces.Clone();
            for (var i = 0; i < marked.Length; i++)
            {
                if (marked[i] != GridSpaceOrientation.None)
                    grid.SetGridOrientation(i, false);
            }
            for (var i = 0; i < marked.Length; i++)
            {
                if (GridOrientationUtils.CheckAngled(marked[i]) && grid.gridSpaces[i] != marked[i])
                {
                    var p = GridUtils.IndexToPoint(grid.width, grid.height, i);
                    source.Error(MapLine(p.y), $"the slope in column {p.x + 1} needs solid blocks on its two solid sides and open cells on the other two");
                }
            }
        }

        /// <summary>Zombies and the character stand on floors, never inside a block.</summary>
        private void CheckStanding()
        {
            foreach (var spawner in source.spawnerOrder)
            {
                foreach (var cell in _spawnCells[spawner.symbol])
                    CheckCell(cell % settings.width, cell / settings.width, $"spawn cell of '{spawner.symbol}'", _spawnLines[cell]);
            }
            for (var a = 0; a < _firingRows.Count; a++)
            {
                foreach (var row in _firingRows[a])
                    CheckCell(a * settings.segmentWidth + 1, row, $"firing point of area {a}", _firingLines[(a, row)]);
            }
        }

        /// <summary>
        /// Takes a coarse cell and looks at its four map cells. One filled cell among them puts it
        /// inside a block, breakable blocks included, and one filled cell of the two below is
        /// enough of a floor. In the bottom row, where by is 0, there is nothing below to look at
        /// and the floor test is left out. Platforms placed as objects are not seen here and do not
        /// count as a floor.
        /// </summary>
        private void CheckCell(int sx, int sy, string what, int line)
        {
            int bx = 2 * sx, by = 2 * sy;
            bool Solid(int x, int y) => _grid[new GridPoint(x, y)] != GridSpaceOrientation.None || _breakable[new GridPoint(x, y)] != GridSpaceOrientation.None;
            if (Solid(bx, by) || Solid(bx + 1, by) || Solid(bx, by + 1) || Solid(bx + 1, by + 1))
                source.Error(line, $"the {what} in columns {bx + 1}-{bx + 2} is inside a block");
            else if (by > 0 && !Solid(bx, by - 1) && !Solid(bx + 1, by - 1))
                source.Error(line, $"the {what} in columns {bx + 1}-{bx + 2} does not stand on a floor");
        }

        /// <summary>
        /// Undoes the flip in ReadMap to find the source line of map row y. It relies on ReadMap
        /// having checked the row count; the clamp puts a y outside the level on its first or last
        /// row.
        /// </summary>
        private int MapLine(int y) => source.map[settings.physicalHeight - 1 - Math.Clamp(y, 0, settings.physicalHeight - 1)].line;

        private LevelSpawnManager SpawnLayout()
        {
            var manager = new LevelSpawnManager
            {
                difficultySettingsName = source.Text("difficulty"),
                difficultyModifier = source.Float("difficulty-modifier", 1),
                zombieGoals = [.. source.zombieGoals.Select(g => new ZombieGoal(g.settings, g.needed))],
            };
            manager.settings = settings;
            manager.settingsName = _settingsName;
            var spawners = new List<ZombieSpawnSettings>();
            foreach (var declaration in source.spawnerOrder)
            {
                // Each spawner declaration gives one entry, in source order, with its own set of
                // coarse cells. The indexes from SpawnIndex go in unchanged, so LevelSpawns must
                // be made with the same settings the map was read with.
                var spawns = new LevelSpawns(settings) { drawColor = declaration.color, settingsName = _settingsName };
                foreach (var cell in _spawnCells[declaration.symbol])
                    spawns[cell] = true;
                if (spawns.spawnCount == 0)
                    source.Error(declaration.line, $"spawner '{declaration.symbol}' has no spawn cells in the map");
                spawners.Add(new ZombieSpawnSettings(spawns)
                {
                    collectionName = declaration.collection,
                    weightsName = declaration.weights,
                    continueWeightsName = declaration.continueWeights,
                    spawnCount = declaration.spawnCount,
                    continueCount = declaration.continueCount,
                    spawnsRepeat = declaration.repeat,
                });
            }
            manager.zombieSpawns = [.. spawners];
            return manager;
        }

        private PlayerPath Route()
        {
            var path = new PlayerPath { settings = settings };
            path.settingsName = _settingsName;
            for (var a = 0; a < settings.areas; a++)
            {
                // The sorted set gives rows from the bottom up, so firing point 0 is the lowest of
                // its area; the closed paths in the source are checked against this numbering.
                var rows = _firingRows[a].ToList();
                if (rows.Count == 0)
                {
                    source.Error(source.mapLine, $"area {a} has no firing point ('@')");
                    continue;
                }
                if (rows.Count > PlayerFiringPointCollection.MaxFiringPoints)
                    source.Error(source.mapLine, $"area {a} has {rows.Count} firing points; at most {PlayerFiringPointCollection.MaxFiringPoints}");
                // Starting at 1 adds one point fewer than there are rows, relying on each area of
                // a new path having one already. Rows 2, 6 and 9 take two AddPoint calls and then
                // fill points 0, 1 and 2. Rows beyond the maximum are reported above and not
                // added.
                for (var f = 1; f < Math.Min(rows.Count, PlayerFiringPointCollection.MaxFiringPoints); f++)
                    path.AddPoint(a);
                for (var f = 0; f < path[a].count; f++)
                    path[a, f] = rows[f];
            }
            foreach (var (area, name) in source.tutorials.Select(t => (t.Key, t.Value)))
            {
                if (area >= settings.areas)
                    source.Error(name.line, $"tutorial for area {area}, but the level has {settings.areas}");
                else
                    path[area].tutorialName = name.name;
            }
            // Closing comes after all points exist, since from and to are checked against the
            // counts. A path leads from one area to the next, so the last area has none to close.
            // A false from SetPlayerMovePathEnabled is taken as a refusal to close a firing
            // point's last way on, and as the entries are applied in turn, the message names the
            // one that went too far.
            foreach (var (area, from, to, line) in source.closedPaths)
            {
                if (area + 1 >= settings.areas || from >= path[area].count || to >= path[area + 1].count)
                    source.Error(line, $"there is no path {area}:{from}>{to}");
                else if (!path.SetPlayerMovePathEnabled(false, area, from, to))
                    source.Error(line, $"closing path {area}:{from}>{to} would leave firing point {from} of area {area} without a way on");
            }
            return path;
        }

        private void ReadStars(LevelData data)
        {
            var stars = source.Text("stars");
            if (stars.Length == 0)
                return;
            var parts = stars.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2)
            {
                source.Error(source.Line("stars"), "stars are \"stars: <three-star ratio> <two-star ratio>\"");
                return;
            }
            data.threeStarPercent = source.ParseFloat(parts[0], source.Line("stars"), "the three-star ratio", 0);
            data.twoStarPercent = source.ParseFloat(parts[1], source.Line("stars"), "the two-star ratio", 0);
        }

        /// <summary>
        /// Cuts a letter's cells into objects, starting from the topmost, then leftmost, cell still
        /// free. A cell-shaped object takes one cell, any other shape the run to its right, and an
        /// area also each row below that is filled over the full width. Letters 3 wide and 2 high
        /// thus give six objects as cells, two as runs and one as an area; cells left over start
        /// objects of their own.
        /// </summary>
        private void PlaceObjects(ObjectDeclaration declaration, List<(int x, int y, int line)> cells)
        {
            var remaining = cells.Select(c => (c.x, c.y)).ToHashSet();
            foreach (var (x, y, line) in cells.OrderByDescending(c => c.y).ThenBy(c => c.x))
            {
                if (!remaining.Contains((x, y)))
                    continue;
                int w = 1, h = 1;
                if (declaration.shape != ObjectShape.cell)
                {
                    while (remaining.Contains((x + w, y)))
                        w++;
                    if (declaration.shape == ObjectShape.area)
                    {
                        while (Enumerable.Range(x, w).All(cx => remaining.Contains((cx, y - h))))
                            h++;
                    }
                }
                for (var cx = x; cx < x + w; cx++)
                {
                    for (var cy = y - h + 1; cy <= y; cy++)
                        remaining.Remove((cx, cy));
                }
                AddObject(declaration, x, y - h + 1, w, h, line);
            }
        }

        private void AddObject(ObjectDeclaration declaration, int x, int y, int w, int h, int line)
        {
            // The middle of the run lies half its extent from its first cell: a width of 4 adds
            // 1.5 in X. For a moving platform of that width with pivot piece 1, the correction
            // below is 1 - 1.5, which puts the origin on the second cell.
            var centre = GridUtils.PositionAtPoint(_width, settings.physicalHeight, new GridPoint(x, y), 1) + new Vector3((w - 1) / 2f, (h - 1) / 2f, 0);
            var saved = MakeObject(declaration, w, h, line);
            if (saved is null)
                return;
            // A platform's origin is its pivot, the centre of one of its pieces, not the middle of its run.
            if (saved is MovingPlatform platform)
                centre.X += platform.pivotPiece - (platform.width - 1) / 2f;
            saved.Transform.LocalPosition = centre;
            // Taken before the object is added, so it equals the object's position in objects.
            // When MakeObject gives null, the method has returned already and no index is used up.
            saved.objectIndex = objects.Count;
            if (!_placed.TryGetValue(declaration.symbol, out var ofSymbol))
                _placed[declaration.symbol] = ofSymbol = new();
            ofSymbol.Add(saved);
            if (declaration.kind == ObjectKind.door)
                _doors.Add((declaration, saved, line));
            var template = templateNames.IndexOf(declaration.template);
            if (template < 0)
            {
                template = templateNames.Count;
                templateNames.Add(declaration.template);
            }
            objects.Add((template, saved));
            placed.Add(new PlacedObject(declaration.symbol, x, y, w, h));
        }

        /// <summary>An inert object carrying the record's component, so that the record is written by its own class.</summary>
        private SaveableObject? MakeObject(ObjectDeclaration d, int w, int h, int line)
        {
            SaveableObject? saved = null;
            // The component is captured from the callback, so the return relies on Build running
            // it before it comes back. A kind with no arm in the switch gives null, and AddObject
            // then places nothing. A prop carries a second component, which holds its physics
            // options.
            Template.Build(d.template, root =>
            {
                saved = d.kind switch
                {
                    ObjectKind.plain => root.Add<SaveableObject>(),
                    ObjectKind.prop => root.Add<SaveableObject>(),
                    ObjectKind.wall => root.Add(new Wall { width = w, height = h, edges = WallEdges(d, line) }),
                    ObjectKind.billboard => root.Add(new Billboard { width = w, height = h }),
                    ObjectKind.platform => root.Add(new PassthroughPlatform { width = w }),
                    ObjectKind.text => root.Add(new SaveableText { textCode = Option(d, "text", ""), fontSize = OptionInt(d, "size", 32, line) }),
                    ObjectKind.vent => root.Add(new Vent { autoActivate = d.options.ContainsKey("auto") }),
                    ObjectKind.moving => root.Add(MovingPlatformOf(d, w, line)),
                    ObjectKind.door => root.Add<SaveableObject>(),
                    _ => null,
                };
                if (d.kind == ObjectKind.prop)
                {
                    root.Add(new LevelPhysicsObject
                    {
                        attachmentName = Option(d, "attachment", "physics"),
                        ignoreMoving = d.options.ContainsKey("ignore-moving"),
                        dontDestroy = d.options.ContainsKey("dont-destroy"),
                        dontDeactivate = d.options.ContainsKey("dont-deactivate"),
                    });
                }
            });
            return saved;
        }

        /// <summary>
        /// Each door becomes a child of the nearest object of its switch's letter, so that the switch opens it; the
        /// record keeps the door's place relative to its switch.
        /// </summary>
        private void LinkDoors()
        {
            foreach (var (door, saved, _) in _doors)
            {
                var line = door.line;
                var letter = Option(door, "switch", "");
                if (letter.Length != 1 || !source.objects.ContainsKey(letter[0]))
                {
                    source.Error(line, $"a door needs switch=<letter> naming a declared object, not \"{letter}\"");
                    continue;
                }
                if (!_placed.TryGetValue(letter[0], out var switches) || switches.Count == 0)
                {
                    source.Error(line, $"the door's switch '{letter}' is not in the map");
                    continue;
                }
                var position = saved.Transform.Position;
                // OrderBy is stable, so of two switches at the same distance the one placed first
                // wins. A door whose switch letter is its own finds itself at distance 0, which
                // the next test turns into an error.
                var nearest = switches.OrderBy(s => Vector3.DistanceSquared(s.Transform.Position, position)).First();
                if (nearest == saved)
                {
                    source.Error(line, "a door cannot be its own switch");
                    continue;
                }
                saved.Transform.SetParent(nearest.Transform, true);
            }
        }

        /// <summary>
        /// The sign lets one move type serve both directions: left:3 becomes HORIZONTAL with an
        /// amount of -3. Names are matched in lower case only.
        /// </summary>
        private static readonly Dictionary<string, (PlatformMoveType type, int sign)> _moveDirections = new(StringComparer.Ordinal)
        {
            ["right"] = (PlatformMoveType.HORIZONTAL, 1),
            ["left"] = (PlatformMoveType.HORIZONTAL, -1),
            ["up"] = (PlatformMoveType.VERTICAL, 1),
            ["down"] = (PlatformMoveType.VERTICAL, -1),
        };

        /// <summary>A moving platform as wide as its run: where it slides, how far it turns, with which tweens, and what sets it off.</summary>
        private MovingPlatform MovingPlatformOf(ObjectDeclaration d, int w, int cellLine)
        {
            // Width is a matter of the map cells, so this message takes their line, while the
            // later ones take the declaration's. The platform still gets a width of 2, which lets
            // the rest of its options be checked.
            if (w < 2)
                source.Error(cellLine, "a moving platform is at least 2 cells wide: give it a run of its letter");
            var line = d.line;
            var platform = new MovingPlatform { maxActivationCount = 1 };
            platform.width = Math.Max(2, w);
            if (d.options.TryGetValue("move", out var move))
            {
                var parts = move.Split(':');
                if (parts.Length != 2 || !_moveDirections.TryGetValue(parts[0], out var direction))
                    source.Error(line, $"a move is move=<right|left|up|down>:<cells>, not \"{move}\"");
                else
                    (platform.moveType, platform.moveAmount) = (direction.type, direction.sign * source.ParseInt(parts[1], line, "the move's cells", 1, 200));
            }
            platform.rotateAmount = d.options.TryGetValue("turn", out var turn) ? source.ParseInt(turn, line, "the turn's degrees", -3600, 3600) : 0;
            // The amounts must be set before this, as a tween's options are read only for a motion
            // that takes place.
            platform.moveSettings = TweenOption(d, "", platform.moveAmount != 0, line);
            platform.rotateSettings = TweenOption(d, "turn-", platform.rotateAmount != 0, line);
            if (platform.moveAmount == 0 && platform.rotateAmount == 0)
                source.Error(line, "a moving platform needs move=<direction>:<cells> or turn=<degrees>");
            platform.offset = d.options.TryGetValue("pivot", out var pivot) ? source.ParseInt(pivot, line, "the pivot", -200, 200) : 0;
            var auto = d.options.ContainsKey("auto");
            platform.autoActivatePosition = auto && platform.moveAmount != 0;
            platform.autoActivateRotation = auto && platform.rotateAmount != 0;
            platform.bulletActivate = d.options.ContainsKey("hit");
            // The hits option includes hit: it turns on bulletActivate by itself and replaces the
            // count of 1 set at the start.
            if (d.options.TryGetValue("hits", out var hits))
            {
                platform.bulletActivate = true;
                platform.maxActivationCount = source.ParseInt(hits, line, "hits", 0, 100);
            }
            if (!auto && !platform.bulletActivate)
                source.Error(line, "nothing sets this moving platform off: give it auto, hit or hits=<n>");
            return platform;
        }

        /// <summary>The tween of a move (or, with the "turn-" prefix, of a turn): time, delay, easing and loop.</summary>
        private SerializedRibbonSettings TweenOption(ObjectDeclaration d, string prefix, bool used, int line)
        {
            // These defaults hold for whatever the source leaves out: 2 seconds, sinusoidal, eased
            // at both ends. For an unused motion they are returned at once, so its options are
            // neither read nor checked.
            var settings = new SerializedRibbonSettings { duration = 2, easing = new SerializedRibbonEasing { easingFunction = EasingFunction.Sinusoidal, easingType = EasingType.EaseInOut } };
            if (!used)
                return settings;
            if (d.options.TryGetValue(prefix + "time", out var time))
                settings.duration = Seconds(time, prefix + "time", 0.05f);
            if (d.options.TryGetValue(prefix + "delay", out var delay))
                settings.delay = Seconds(delay, prefix + "delay", 0);
            if (d.options.TryGetValue(prefix + "ease", out var ease))
                settings.easing = Easing(ease, prefix + "ease", line);
            if (d.options.TryGetValue(prefix + "loop", out var loop))
            {
                settings.loopCount = -1;
                settings.loopType = loop switch
                {
                    "pingpong" => Ribbonlane.LoopType.PingPong,
                    "restart" => Ribbonlane.LoopType.RestartFromBeginning,
                    _ => UnknownLoop(),
                };
            }
            return settings;

            // A time outside the range is reported and replaced by 1 second, so that the remaining
            // options are still checked; the error keeps that value out of a level file.
            float Seconds(string text, string what, float least)
            {
                var v = source.ParseFloat(text, line, what, least);
                if (v < least || v > 120)
                {
                    source.Error(line, $"{what} must be from {least} to 120 seconds, not \"{text}\"");
                    return Math.Max(least, 1);
                }
                return v;
            }

            Ribbonlane.LoopType UnknownLoop()
            {
                source.Error(line, $"{prefix}loop is pingpong or restart, not \"{loop}\"");
                return Ribbonlane.LoopType.PingPong;
            }
        }

        /// <summary>"sinusoidal", "quadratic-in", "back-out", "cubic-in-out": a family and which end it shapes (both by default).</summary>
        private SerializedRibbonEasing Easing(string text, string what, int line)
        {
            var easing = new SerializedRibbonEasing { easingType = EasingType.EaseInOut };
            // The ending "-in-out" must be tried before "-out", which it also ends with:
            // "cubic-in-out" loses 7 characters and leaves "cubic", while the "-out" test would
            // leave "cubic-in". A name without an ending is eased at both ends.
            var (name, type) = text.EndsWith("-in-out", StringComparison.Ordinal) ? (text[..^7], EasingType.EaseInOut)
                : text.EndsWith("-out", StringComparison.Ordinal) ? (text[..^4], EasingType.EaseOut)
                : text.EndsWith("-in", StringComparison.Ordinal) ? (text[..^3], EasingType.EaseIn)
                : (text, EasingType.EaseInOut);
            // TryParse also accepts numbers, and IsDefined lets through those that match a member,
            // so names with a digit need a test of their own.
            if (!Enum.TryParse<EasingFunction>(name, true, out var function) || !Enum.IsDefined(function) || name.Any(char.IsDigit))
            {
                source.Error(line, $"{what} is one of {string.Join(", ", Enum.GetNames<EasingFunction>().Select(n => n.ToLowerInvariant()))}, with -in, -out or -in-out; not \"{text}\"");
                return easing;
            }
            easing.easingFunction = function;
            easing.easingType = type;
            return easing;
        }

        private byte WallEdges(ObjectDeclaration d, int line)
        {
            byte edges = 0;
            // Each name adds its bits, so "top,left" gives smoothTop | smoothLeft and no option
            // gives 0. An unknown name is reported and adds nothing, which lets the other names be
            // checked too.
            foreach (var edge in Option(d, "smooth", "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                edges |= edge switch
                {
                    "top" => Wall.smoothTop,
                    "bottom" => Wall.smoothBottom,
                    "left" => Wall.smoothLeft,
                    "right" => Wall.smoothRight,
                    _ => Unknown(edge),
                };
            }
            return edges;

            byte Unknown(string edge)
            {
                source.Error(line, $"unknown wall edge \"{edge}\"; edges are top, bottom, left, right");
                return 0;
            }
        }

        private static string Option(ObjectDeclaration d, string key, string fallback) => d.options.TryGetValue(key, out var v) ? v : fallback;

        private int OptionInt(ObjectDeclaration d, string key, int fallback, int line) =>
            d.options.TryGetValue(key, out var v) ? source.ParseInt(v, line, key, 1, 1000) : fallback;
    }
}
