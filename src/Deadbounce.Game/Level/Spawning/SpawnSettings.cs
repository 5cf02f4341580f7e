/*
 * Holds what a spawner needs to rank its cells: their layout, the cell counts of each
 * three-segment area, and weights keyed by firing point. For loading, BeginLoad empties the
 * working collections and LoadArea then fills the weights area by area. For saving,
 * BeginSaveWeights sizes the area table, CreateArea fills its slots and SaveAreaPermutation writes
 * the weights. Derived spawners call SelectSpawns or SelectAllSpawns to rebuild the sorted
 * candidate list from the loaded weights.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>The base of a spawner: its cells, the level it was analysed for, and the weights of its cells per firing point.</summary>
public class SpawnSettings
{
    public const string settingsDirectory = "LevelData/SpawnWeights/";
    public const int MaxAreas = 255;

    public LevelSpawns spawns;
    public string levelName = "";
    public AreaSettings[] areas = [];

    protected List<SelectedSpawn> _selectedSpawns = new();
    protected Dictionary<int, FiringPointWeights> _firingPointWeights = new();

    public SpawnSettings(LevelSpawns spawns)
    {
        this.spawns = spawns;
    }

    public SpawnSettings(BinaryReader reader)
    {
        spawns = new LevelSpawns(reader);
        levelName = LevelRecords.ReadString(reader);
        // Each area takes 12 bytes, three 4-byte counts.
        var m = LevelRecords.ReadCount(reader, 12, "spawner areas");
        if (m > MaxAreas)
            throw new LevelFormatException($"a spawner has {m} areas, more than {MaxAreas}");
        areas = new AreaSettings[m];
        for (var a = 0; a < m; a++)
        {
            areas[a] = new AreaSettings { segment0Spawns = reader.ReadInt32(), segment1Spawns = reader.ReadInt32(), segment2Spawns = reader.ReadInt32() };
            // A segment's cell count is stored as a ushort in the spawn record, so three segments
            // hold at most 3 * 65535 = 196605 cells.
            if (areas[a].segment0Spawns < 0 || areas[a].segment1Spawns < 0 || areas[a].segment2Spawns < 0 || areas[a].total > ushort.MaxValue * 3)
                throw new LevelFormatException($"spawner area {a} has cell counts out of range");
        }
    }

    public IReadOnlyList<SelectedSpawn> selectedSpawns => _selectedSpawns;

    public IReadOnlyDictionary<int, FiringPointWeights> firingPointWeights => _firingPointWeights;

    public int totalSpawnPoints => spawns.spawnCount;

    /// <summary>
    /// Must run before LoadArea, since it discards weights and candidates already held.
    /// </summary>
    public virtual void BeginLoad()
    {
        _selectedSpawns = new List<SelectedSpawn>(30);
        _firingPointWeights = new Dictionary<int, FiringPointWeights>(30);
    }

    public virtual void Serialize(BinaryWriter writer)
    {
        spawns.Serialize(writer);
        LevelRecords.WriteString(writer, levelName);
        writer.Write(areas.Length);
        foreach (var a in areas)
        {
            writer.Write(a.segment0Spawns);
            writer.Write(a.segment1Spawns);
            writer.Write(a.segment2Spawns);
        }
    }

    /// <summary>Reads the weights of area <paramref name="ind"/> for each of its firing points, in order.</summary>
    public void LoadArea(int[] firingPoints, int ind, BinaryReader reader)
    {
        if (ind < 0 || ind >= areas.Length)
            throw new LevelFormatException($"a spawner has no cell counts for area {ind}");
        var counts = areas[ind];
        // Requires at least one byte per weight before reading: 40 cells seen from 5 firing points
        // need 200 bytes. The cast to long keeps the product from overflowing.
        if ((long)counts.total * firingPoints.Length > LevelRecords.Remaining(reader))
            throw new LevelFormatException($"the weights of area {ind} are shorter than the spawners need");
        // Weights carry no key in the stream, so firingPoints must be in the order they were
        // saved. A point loaded again replaces its earlier weights.
        foreach (var point in firingPoints)
            _firingPointWeights[point] = new FiringPointWeights(reader, counts);
    }

    public void BeginSaveWeights(string name, int areaCount)
    {
        levelName = name;
        areas = new AreaSettings[areaCount];
    }

    /// <summary>
    /// The parameter area is the first of three consecutive segments, while ind is the slot in the
    /// table sized by BeginSaveWeights. Segments past the end count 0.
    /// </summary>
    public void CreateArea(int area, int ind) =>
        areas[ind] = new AreaSettings
        {
            segment0Spawns = spawns.SegmentSpawnCount(area),
            segment1Spawns = spawns.SegmentSpawnCount(area + 1),
            segment2Spawns = spawns.SegmentSpawnCount(area + 2),
        };

    public void SaveAreaPermutation(Analysis.AreaPermutation p, BinaryWriter writer, int ind)
    {
        // Here ind is the starting segment. When the three segments run past the level's end, zero
        // weights of matching lengths are written, so the stream still agrees with the counts from
        // CreateArea.
        foreach (var firingPoint in p.firingPoints)
            (spawns.CalculateFiringPointWeights(firingPoint, ind) ?? EmptyWeights(ind)).Save(writer);
    }

    /// <summary>Candidates of one segment, weighted by the best of the firing points' arrays that apply.</summary>
    protected void AddSpawns(int ind, int k0, int k1, int k2)
    {
        var indices = spawns.SegmentIndices(ind);
        if (indices is null)
            return;
        var markers = spawns.SegmentMarkers(ind);
        var arrays = new List<float[]>(3);
        // A negative key means no firing point. Each point's weights cover three segments from its
        // own start, so for segment 5 with all three keys, k0 starts at 3 and uses array 2, k1
        // starts at 4 and uses array 1, and k2 starts at 5 and uses array 0.
        if (k1 < 0)
            AddArray(arrays, k0, 0);
        else if (k2 < 0)
        {
            AddArray(arrays, k0, 1);
            AddArray(arrays, k1, 0);
        }
        else
        {
            AddArray(arrays, k0, 2);
            AddArray(arrays, k1, 1);
            AddArray(arrays, k2, 0);
        }
        // Weights match cells by position; a cell beyond an array's end gets nothing from it, and
        // with no arrays its weight is 0.
        for (var p = 0; p < indices.Count; p++)
        {
            var weight = 0f;
            foreach (var array in arrays)
            {
                if (p < array.Length)
                    weight = Math.Max(weight, array[p]);
            }
            _selectedSpawns.Add(new SelectedSpawn
            {
                index = indices[p],
                weight = weight,
                marker = markers is not null && p < markers.Count ? markers[p] : null,
                tieBreak = Engine.Maths.Rng.Value,
            });
        }
    }

    protected void SelectSpawns(int ind, int k0, int k1, int k2)
    {
        _selectedSpawns.Clear();
        AddSpawns(ind, k0, k1, k2);
        // List.Sort does not keep equal items in order, so the random tieBreak decides among them.
        _selectedSpawns.Sort(SelectedSpawn.Compare);
    }

    /// <summary>
    /// Candidates from three consecutive segments compete in one ranking, each later segment also
    /// counting the next firing point.
    /// </summary>
    protected void SelectAllSpawns(int ind, int k0, int k1, int k2)
    {
        _selectedSpawns.Clear();
        AddSpawns(ind, k0, -1, -1);
        AddSpawns(ind + 1, k0, k1, -1);
        AddSpawns(ind + 2, k0, k1, k2);
        _selectedSpawns.Sort(SelectedSpawn.Compare);
    }

    internal static string AssetName(Asset? asset, string directory) =>
        asset is null ? "" : asset.AssetPath.StartsWith(directory, StringComparison.Ordinal) ? asset.AssetPath[directory.Length..] : asset.AssetPath;

    private FiringPointWeights EmptyWeights(int ind) => new(
        new float[spawns.SegmentSpawnCount(ind)],
        new float[spawns.SegmentSpawnCount(ind + 1)],
        new float[spawns.SegmentSpawnCount(ind + 2)]);

    /// <summary>
    /// A firing point without loaded weights is skipped, not treated as an error.
    /// </summary>
    private void AddArray(List<float[]> arrays, int firingPoint, int k)
    {
        if (_firingPointWeights.TryGetValue(firingPoint, out var weights))
            arrays.Add(weights[k]);
    }
}
