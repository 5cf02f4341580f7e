/*
 * Holds a level's spawn record and passes work on to its spawners. The reader constructor and
 * Serialize handle the record itself, while the weights live in separate files, one per area, that
 * BuildWeightFiles produces, AnalyzeLevel writes and LoadWeights reads back. The first spawner is
 * special: its budget is what remains of the total zombie count after the others' estimates.
 * Spawner order matters throughout, because the spawners read and write their weights one after
 * another in the same stream.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>The level's spawn layout: the spawners, the zombie goals, the difficulty and the firing cells of each play area.</summary>
public sealed class LevelSpawnManager
{
    public const string settingsDirectory = "LevelData/SpawnWeights/";
    public const int noArea = int.MaxValue;

    /// <summary>
    /// Index 0 is the spawner with the variable budget, so reordering this array changes which one
    /// absorbs the difficulty.
    /// </summary>
    public ZombieSpawnSettings[] zombieSpawns = [];
    public ZombieGoal[] zombieGoals = [];
    public LevelDifficultySettings? difficultySettings;
    /// <summary>
    /// Kept beside the loaded asset so that Serialize can write the name back when the asset is
    /// null.
    /// </summary>
    public string difficultySettingsName = "";
    public float difficultyModifier = 1;

    private LevelBaseSettings? _settings;
    /// <summary>
    /// Stored separately from the settings object, so a name whose asset did not load survives a
    /// load and save.
    /// </summary>
    private string _settingsName = "";
    /// <summary>
    /// The index is the area number, which also picks the weight file and is passed to LoadArea.
    /// </summary>
    private LevelSpawnArea[] _areas = [];

    public LevelSpawnManager()
    {
    }

    /// <summary>
    /// Reads the fields in the order Serialize writes them; a change to one must be made in the
    /// other. Settings come first because the firing cells at the end are checked against their
    /// dimensions.
    /// </summary>
    public LevelSpawnManager(BinaryReader reader)
    {
        _settingsName = LevelRecords.ReadString(reader);
        _settings = LevelBaseSettings.LoadSettings(_settingsName);
        var s = LevelRecords.ReadCount(reader, 35, "spawners");
        zombieSpawns = new ZombieSpawnSettings[s];
        for (var i = 0; i < s; i++)
            zombieSpawns[i] = new ZombieSpawnSettings(reader);
        var g = LevelRecords.ReadCount(reader, 5, "zombie goals");
        zombieGoals = new ZombieGoal[g];
        for (var i = 0; i < g; i++)
            zombieGoals[i] = new ZombieGoal(reader);
        difficultySettingsName = LevelRecords.ReadString(reader);
        difficultySettings = LevelDifficultySettings.LoadSettings(difficultySettingsName);
        difficultyModifier = reader.ReadSingle();
        // NaN or infinity would spread into the zombie counts worked out from this factor.
        if (!float.IsFinite(difficultyModifier))
            throw new LevelFormatException("the difficulty modifier is not a finite number");
        int a = reader.ReadByte();
        _areas = new LevelSpawnArea[a];
        // A layout of 30 by 20 accepts cells 0 to 599. Without settings the size is unknown, so in
        // effect only negative cells are refused.
        var cells = _settings is null ? int.MaxValue : _settings.width * _settings.height;
        for (var i = 0; i < a; i++)
        {
            int f = reader.ReadByte();
            var area = new LevelSpawnArea { firingPoints = new int[f] };
            for (var k = 0; k < f; k++)
            {
                area.firingPoints[k] = reader.ReadInt32();
                if (area.firingPoints[k] < 0 || area.firingPoints[k] >= cells)
                    throw new LevelFormatException($"area {i} firing cell {area.firingPoints[k]} is outside the spawn layout");
            }
            _areas[i] = area;
        }
    }

    public LevelSpawnArea[] areas
    {
        get => _areas;
        set => _areas = value;
    }

    public LevelBaseSettings? settings
    {
        get => _settings;
        set
        {
            // Assigning the same object leaves the stored name alone; assigning null when nothing
            // was loaded therefore keeps the name from the record.
            if (ReferenceEquals(_settings, value))
                return;
            _settings = value;
            _settingsName = value is null ? "" : LevelSpawns.SettingsName(value);
            // The spawners hold their own reference to the settings and must follow the change.
            foreach (var spawner in zombieSpawns)
                spawner.spawns.settings = value;
        }
    }

    /// <summary>The base settings' asset name as stored in the record.</summary>
    public string settingsName
    {
        // Setting the name does not load or replace the settings object.
        get => _settingsName;
        set => _settingsName = value;
    }

    public int zombieGoalCount => zombieGoals.Sum(g => g.needed);

    /// <summary>
    /// Ratio 1.5, modifier 1 and 20 zombies needed give 30. Halves round to the even number, so 15
    /// needed, or 22.5, gives 22. Missing difficulty settings count as ratio 1.
    /// </summary>
    public int zombieSpawnCount =>
        (int)MathF.Round((difficultySettings?.ratio ?? 1) * difficultyModifier * zombieGoalCount, MidpointRounding.ToEven);

    /// <summary>
    /// The first spawner is left out because its own budget is derived from this sum.
    /// </summary>
    public int estimatedBaseZombieSpawns => zombieSpawns.Skip(1).Sum(s => s.GetAdjustedZombieSpawnCount(zombieGoals));

    /// <summary>The first spawner's budget; setting it moves the difficulty modifier.</summary>
    public int variableSpawnCount
    {
        // With a total of 45 and an estimate of 10 for the others, the first spawner gets 35.
        get => zombieSpawnCount - estimatedBaseZombieSpawns;
        set
        {
            // An unchanged value returns early so that rounding does not disturb the modifier, and
            // without goals the division below would be by zero.
            if (value == variableSpawnCount || zombieGoalCount == 0)
                return;
            // Solves zombieSpawnCount for the modifier. For 30 needed, ratio 1.5 and 10 from the
            // others, a value of 50 gives 60 / 30 / 1.5, about 1.33, and the total becomes 60.
            difficultyModifier = (value + estimatedBaseZombieSpawns) / (float)zombieGoalCount / (difficultySettings?.ratio ?? 1);
        }
    }

    public void Serialize(BinaryWriter writer)
    {
        LevelRecords.WriteString(writer, _settingsName);
        writer.Write(zombieSpawns.Length);
        foreach (var spawner in zombieSpawns)
            spawner.Serialize(writer);
        writer.Write(zombieGoals.Length);
        foreach (var goal in zombieGoals)
            goal.Serialize(writer);
        // Falls back to the stored name when no asset is loaded, so saving does not lose the
        // reference.
        LevelRecords.WriteString(writer, difficultySettings is null ? difficultySettingsName : SpawnSettings.AssetName(difficultySettings, LevelDifficultySettings.difficultySettingsPath));
        writer.Write(difficultyModifier);
        // Area and firing-point counts take one byte each, matching ReadByte in the constructor,
        // so the format has room for 255 of either.
        writer.Write((byte)_areas.Length);
        foreach (var area in _areas)
        {
            writer.Write((byte)area.firingPoints.Length);
            foreach (var f in area.firingPoints)
                writer.Write(f);
        }
    }

    /// <summary>
    /// Prepares the spawners and reads one weight file per area. A missing file leaves that area without weights
    /// (its cells rank by chance); a damaged one logs one error naming the level and returns false.
    /// </summary>
    public bool LoadWeights(string levelName, Template? marker)
    {
        // Without base settings there is no layout to load weights for, and this counts as
        // success.
        if (_settings is null)
            return true;
        // Every spawner is prepared before the first area is read. Only the first is given a
        // budget; the others use the overload without one.
        for (var i = 0; i < zombieSpawns.Length; i++)
        {
            if (i == 0)
                zombieSpawns[i].BeginLoad(variableSpawnCount, marker);
            else
                zombieSpawns[i].BeginLoad(marker);
        }
        for (var a = 0; a < _areas.Length; a++)
        {
            var path = WeightsPath(levelName, a);
            var bytes = RawResources.Read(path);
            if (bytes is null)
            {
                Log.Warning($"Level \"{levelName}\": no spawn weights for area {a} (\"{path}\").");
                continue;
            }
            try
            {
                using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
                // One reader serves all the spawners, each continuing where the previous one
                // stopped, so their order must be the one used when the file was built.
                foreach (var spawner in zombieSpawns)
                    spawner.LoadArea(_areas[a].firingPoints, a, reader);
            }
            catch (Exception e) when (e is LevelFormatException or EndOfStreamException)
            {
                var what = e is LevelFormatException ? e.Message : "the file ends early";
                Log.Error($"Level \"{levelName}\": spawn weights of area {a}: {what}.");
                // Areas read before the damaged one stay loaded, and later ones are not tried.
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Writes one weight file per analysed area into <paramref name="contentRoot"/>/LevelData/SpawnWeights/<paramref name="name"/>,
    /// emptying that folder first, and records each spawner's cell counts. Refuses a name that is not a plain file name.
    /// </summary>
    public bool AnalyzeLevel(string name, Analysis.LevelAnalysis levelAnalysis, string contentRoot)
    {
        // The name becomes a folder whose files are deleted below, so it is checked before a path
        // is built from it.
        if (!LevelNames.IsPlainFileName(name))
        {
            Log.Error($"\"{name}\" is not a plain level name; no spawn weights written.");
            return false;
        }
        // Everything is built in memory first, so when there are no settings the existing files
        // are left untouched.
        var files = BuildWeightFiles(name, levelAnalysis);
        if (files is null)
            return false;
        var folder = System.IO.Path.Combine(contentRoot, "LevelData", "SpawnWeights", name);
        Directory.CreateDirectory(folder);
        // Clears files of areas or permutations that the new analysis no longer has, which would
        // otherwise remain beside the new ones.
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
        foreach (var (fileName, bytes) in files)
            AtomicFile.WriteAllBytes(System.IO.Path.Combine(folder, fileName), bytes);
        return true;
    }

    /// <summary>The weight files of an analysis, by file name, recording each spawner's cell counts and the areas' firing cells.</summary>
    public List<(string fileName, byte[] bytes)>? BuildWeightFiles(string name, Analysis.LevelAnalysis levelAnalysis)
    {
        // Returns before anything is changed; past this point the spawners and the area list are
        // overwritten.
        if (_settings is null)
            return null;
        var count = levelAnalysis.areas.Length;
        foreach (var spawner in zombieSpawns)
            spawner.BeginSaveWeights(name, count);
        _areas = new LevelSpawnArea[count];
        var files = new List<(string, byte[])>();
        for (var a = 0; a < count; a++)
        {
            // Each spawner gets its entry for the area before a permutation is saved into it.
            foreach (var spawner in zombieSpawns)
                spawner.CreateArea(a, a);
            var area = levelAnalysis.areas[a];
            // The firing cells come from the first permutation, so each area needs at least one.
            // LoadWeights later hands these cells to the spawners along with the weights.
            _areas[a] = new LevelSpawnArea { firingPoints = [.. area.permutations[0].firingPoints.Select(f => f.index)] };
            foreach (var permutation in area.permutations)
            {
                using var memory = new MemoryStream();
                // Disposing the writer flushes it before ToArray, and leaveOpen keeps the stream
                // for the outer using.
                using (var writer = new BinaryWriter(memory, LevelRecords.Utf8, leaveOpen: true))
                {
                    foreach (var spawner in zombieSpawns)
                        spawner.SaveAreaPermutation(permutation, writer, a);
                }
                // Area 2 gives weights_2, or weights_2_x for a permutation named x, plus the
                // extension. Only the form without a suffix matches WeightsPath, so that is the
                // one LoadWeights asks for.
                files.Add(($"weights_{a}{(permutation.name.Length > 0 ? "_" + permutation.name : "")}{RawResources.extension}", memory.ToArray()));
            }
        }
        return files;
    }

    public static string WeightsPath(string levelName, int area) => $"{settingsDirectory}{levelName}/weights_{area}";

    /// <summary>
    /// Runs the spawners for count sections, adding to the same list and grid. A spawner that does
    /// not repeat is called once per section, and only if the player moved. It gets k1 in the last
    /// two sections and k2 in the last, with -1 otherwise: for count 3, the first call has k0
    /// alone, the second k0 and k1, the third all three.
    /// </summary>
    public void SpawnSectionZombies(int count, bool moved, int reclaimed, int shots, int goals, int k0, int k1, int k2, List<ISpawnableZombie> spawnedZombies, ISpawnableZombie?[,] zombies)
    {
        for (var i = 0; i < count; i++)
        {
            foreach (var spawner in zombieSpawns)
            {
                if (spawner.spawnsRepeat)
                {
                    // A repeating spawner runs once per call, with all three values and whether or
                    // not moved is set; a count of 0 skips it too.
                    if (i == 0)
                        spawner.SpawnSectionZombies(reclaimed, shots, goals, k0, k1, k2, spawnedZombies, zombies);
                }
                else if (moved)
                    spawner.SpawnSectionZombies(reclaimed, shots, goals, k0, count - i < 3 ? k1 : -1, count - i < 2 ? k2 : -1, spawnedZombies, zombies);
            }
        }
    }

    /// <summary>
    /// The goals are handed over as they stand at this call, so they must be set beforehand.
    /// </summary>
    public void CreateCollectionSpawners()
    {
        foreach (var spawner in zombieSpawns)
            spawner.CreateCollectionSpawner(zombieGoals);
    }

    public void StartTurn()
    {
        foreach (var spawner in zombieSpawns)
            spawner.StartTurn();
    }

    public void Rewind()
    {
        foreach (var spawner in zombieSpawns)
            spawner.Rewind();
    }

    public void Continue()
    {
        foreach (var spawner in zombieSpawns)
            spawner.Continue();
    }

    /// <summary>The authoring view: the grid, every spawner's cells in its colour, and a bar at each area's firing column.</summary>
    public void Draw()
    {
        // Without settings there are no dimensions to draw with.
        if (_settings is not { } s)
            return;
        Blocks.GridGizmoUtils.DrawGrid(s.width, s.height, s.scale);
        foreach (var spawner in zombieSpawns)
        {
            for (var segment = 0; segment < spawner.spawns.segmentCount; segment++)
            {
                foreach (var index in spawner.spawns.SegmentIndices(segment)!)
                {
                    var centre = spawner.spawns.CellCentre(index);
                    // The filled disc has a quarter of the colour's alpha, so overlapping spawners
                    // remain visible under the full-strength sphere.
                    Engine.Rendering.DebugDraw.Disc(centre, s.scale / 2f, spawner.spawns.drawColor with { A = spawner.spawns.drawColor.A * 0.25f });
                    Engine.Rendering.DebugDraw.Sphere(centre, s.scale / 2f, spawner.spawns.drawColor);
                }
            }
        }
        for (var a = 0; a < s.areas; a++)
        {
            // The bar marks the second column of the area's first segment: with segments 10 wide,
            // area 2 gives column 21.
            var x = Blocks.GridUtils.PositionAtPoint(s.width, s.height, new Blocks.GridPoint(a * s.segmentWidth + 1, 0), s.scale).X;
            Engine.Rendering.DebugDraw.Box(new System.Numerics.Vector3(x, 0, 0), new System.Numerics.Vector3(s.scale, s.physicalHeight, 0), new Engine.Rendering.Color(0, 1, 0, 0.25f));
        }
    }

    public void SetSegment(int segment)
    {
        foreach (var spawner in zombieSpawns)
            spawner.SetSegment(segment);
    }
}
