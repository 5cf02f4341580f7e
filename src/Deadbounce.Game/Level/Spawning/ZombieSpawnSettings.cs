/*
 * Sets up and runs a level's zombie spawns. BeginLoad sets the budget and weights, and
 * CreateCollectionSpawner has to run before spawning, because Create returns null without its
 * result. SpawnSectionZombies then selects candidate cells for _spawnSegment, works out how many
 * zombies to bring, and for each one lets Pick choose a cell and Create clone a template.
 * _spawnSegment, _spawnedItems and _currentSpawnCount carry over from spawn to spawn; StartTurn
 * saves them and Rewind puts them back.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Level.Spawning;

/// <summary>
/// A zombie spawner: at each spawn it brings zombies into the cells of one segment, ranked by how directly they can be
/// shot. With a budget it spreads the budget over the segments left; a repeating spawner refills the three segments in view.
/// </summary>
public sealed class ZombieSpawnSettings : SpawnSettings
{
    public const float totalZombieModifier = 0.5f;

    public ZombieCollection? collection;
    public SpawnWeights? weights;
    public SpawnWeights? continueWeights;
    public string collectionName = "";
    public string weightsName = "";
    public string continueWeightsName = "";
    public int spawnCount;
    public int continueCount;
    public bool spawnsRepeat;

    private ZombieCollectionSpawner? _collectionSpawner;
    private int _spawnSegment;
    private int _spawnedItems;
    /// <summary>
    /// The zombie budget over all segments; a negative value means no budget, and a spawn then asks
    /// for as many zombies as it has selected cells.
    /// </summary>
    private int _currentSpawnCount = -1;
    private int _lastTurnSpawnSegment;
    private int _lastTurnSpawnedItems;
    private int _lastTurnSpawnCount;
    private SpawnWeights? _currentWeights;

    public ZombieSpawnSettings(LevelSpawns spawns)
        : base(spawns)
    {
    }

    public ZombieSpawnSettings(BinaryReader reader)
        : base(reader)
    {
        // Read in the order Serialize writes: three names, two counts, one flag. The names are
        // kept beside the assets so that Serialize can still write one whose asset is null.
        collectionName = LevelRecords.ReadString(reader);
        weightsName = LevelRecords.ReadString(reader);
        continueWeightsName = LevelRecords.ReadString(reader);
        collection = ZombieCollection.LoadCollection(collectionName);
        weights = SpawnWeights.LoadWeights(weightsName);
        continueWeights = SpawnWeights.LoadWeights(continueWeightsName);
        spawnCount = reader.ReadInt32();
        continueCount = reader.ReadInt32();
        spawnsRepeat = LevelRecords.ReadBool(reader);
        if (spawnCount is < 0 or > Play.Goals.LevelGoal.MaxNeeded || continueCount is < 0 or > Play.Goals.LevelGoal.MaxNeeded)
            throw new LevelFormatException($"a spawner counts {spawnCount} zombies and {continueCount} more on a continue");
    }

    public int spawnSegment => _spawnSegment;

    public int spawnedItems => _spawnedItems;

    public int currentSpawnCount => _currentSpawnCount;

    public SpawnWeights? currentWeights => _currentWeights;

    /// <summary>
    /// A weighted sum over the segments for a repeating spawner, plain totalSpawnPoints otherwise.
    /// With five segments of 10 points, inner covers segments 0 and 1, which gives 10 + 20 + 40 +
    /// 30 + 20 + 3 * 20 = 180.
    /// </summary>
    public int totalPossibleZombieSpawns
    {
        get
        {
            if (!spawnsRepeat)
                return totalSpawnPoints;
            var n = spawns.segmentCount;
            int S(int k) => spawns.SegmentSpawnCount(k);
            var inner = 0;
            for (var k = 0; k <= n - 4; k++)
                inner += S(k);
            return S(0) + 2 * S(1) + 4 * S(n - 3) + 3 * S(n - 2) + 2 * S(n - 1) + 3 * inner;
        }
    }

    /// <summary>
    /// Halfway between the plain and the possible count: 50 points and 180 possible give 130 * 0.5
    /// + 50 = 115. Without repeats the two are equal and the result is totalSpawnPoints.
    /// </summary>
    public int totalZombieSpawns => (int)((totalPossibleZombieSpawns - totalSpawnPoints) * totalZombieModifier + totalSpawnPoints);

    /// <summary>The share of the level's goals whose kind this spawner's collection holds; 0 without goals.</summary>
    public float ZombieRatios(ZombieGoal[] goals)
    {
        if (collection is null || goals.Length == 0)
            return 0;
        // A goal counts once however many zombies match it, and one without settings adds only to
        // the divisor: 2 matches among 4 goals give 0.5.
        var matches = goals.Count(g => g.settings is not null && collection.zombies.Any(z => g.settings.CheckZombie(z)));
        return (float)matches / goals.Length;
    }

    public int GetAdjustedTotalSpawns(ZombieGoal[] goals) => (int)(ZombieRatios(goals) * totalSpawnPoints);

    public int GetAdjustedTotalPossibleSpawns(ZombieGoal[] goals) => (int)(ZombieRatios(goals) * totalPossibleZombieSpawns);

    public int GetAdjustedZombieSpawnCount(ZombieGoal[] goals) => (int)(ZombieRatios(goals) * totalZombieSpawns);

    public override void Serialize(BinaryWriter writer)
    {
        base.Serialize(writer);
        LevelRecords.WriteString(writer, collection is null ? collectionName : AssetName(collection, ZombieCollection.collectionsDirectory));
        LevelRecords.WriteString(writer, weights is null ? weightsName : AssetName(weights, SpawnWeights.weightsDirectory));
        LevelRecords.WriteString(writer, continueWeights is null ? continueWeightsName : AssetName(continueWeights, SpawnWeights.weightsDirectory));
        writer.Write(spawnCount);
        writer.Write(continueCount);
        writer.Write(spawnsRepeat);
    }

    public void BeginLoad(Template? marker) => BeginLoad(-1, marker);

    public void BeginLoad(int s, Template? marker)
    {
        BeginLoad();
        if (marker is not null && spawnsRepeat)
            spawns.CreateMarkers(marker);
        // Goes back to the first weights, which undoes an earlier switch by Continue.
        _currentWeights = weights;
        _currentSpawnCount = s;
    }

    public void CreateCollectionSpawner(ZombieGoal[] goals) => _collectionSpawner = collection?.GetSpawner(goals);

    /// <summary>One spawn into the current segment; the segment moves on by one and is held at its limit.</summary>
    public void SpawnSectionZombies(int reclaimed, int shotsLeft, int goals, int k0, int k1, int k2, List<ISpawnableZombie> spawnedZombies, ISpawnableZombie?[,] zombies)
    {
        _collectionSpawner?.PrepareSpawns();
        var n = spawns.segmentCount;
        var s = _spawnSegment;
        int amount, limit, left, next;
        if (spawnsRepeat)
        {
            SelectAllSpawns(s, k0, k1, k2);
            // Occupied cells are not counted, so a refill asks only for the gaps.
            amount = limit = _selectedSpawns.Count(c => IsFree(c.index, zombies));
            left = shotsLeft;
            // Held at n - 3 so that this segment and the two after it stay inside the level.
            next = Math.Min(s + 1, n - 3);
        }
        else
        {
            SelectSpawns(s, k0, k1, k2);
            limit = _selectedSpawns.Count;
            left = n - s;
            var extra = MathF.Round(reclaimed * (_currentWeights?.reclaimed ?? 0), MidpointRounding.ToEven);
            // The unspent budget is shared over the segments left, this one included: 20 budgeted,
            // 5 spawned and 3 left give 5, and the last segment gets the whole rest. extra is a
            // float, so the division keeps its fraction; a half rounds to the even number, 2.5 to
            // 2.
            amount = _currentSpawnCount < 0 ? limit : (int)MathF.Round((extra + _currentSpawnCount - _spawnedItems) / left, MidpointRounding.ToEven);
            next = Math.Min(s + 1, n - 1);
        }
        // With fewer than three segments n - 3 is negative, so the index is held at 0.
        _spawnSegment = Math.Max(0, next);
        // Reaches 1 when one segment is left, or one shot for a repeating spawner: n = 5 and left
        // = 4 give 1 - 3 / 4 = 0.25. A single segment gives 1 directly, which avoids dividing by
        // zero.
        var progress = n <= 1 ? 1 : 1 - (left - 1) / (float)(n - 1);
        var w = _currentWeights;
        var difficultyWeight = w?.difficultyWeight.GetWeight(goals, progress) ?? 0;
        var difficultyBias = w?.difficultyBias.GetWeight(goals, progress) ?? 0;
        for (var i = 0; i < amount; i++)
        {
            // difficultyWeight is the chance of taking the rank that the bias names instead of a
            // random one. With limit 10, bias 1 gives floor(9.9) = 9, the last rank, since the
            // 0.01 keeps it below limit; bias 0 gives -1, which Pick treats as the first.
            var p = Rng.Value < difficultyWeight ? (int)MathF.Floor((difficultyBias - 0.01f) * limit) : Rng.Range(0, limit);
            var pick = Pick(p, zombies);
            if (pick < 0)
                return;
            var candidate = _selectedSpawns[pick];
            candidate.used = true;
            // Stored back into the list, where Pick reads the mark and skips this cell for the
            // rest of the spawn.
            _selectedSpawns[pick] = candidate;
            var zombie = Create(candidate, w, goals, progress);
            if (zombie is null)
                return;
            var cell = GridUtils.IndexToPoint(spawns.width, spawns.height, candidate.index);
            zombie.Spawn(cell);
            if (candidate.marker is { } marker)
                marker.SpawnZombie(zombie);
            else
                zombie.PlayIdle();
            // From here on IsFree reports the cell as taken.
            zombies[cell.x, cell.y] = zombie;
            spawnedZombies.Add(zombie);
            _spawnedItems++;
            limit--;
        }
    }

    public void StartTurn()
    {
        _lastTurnSpawnSegment = _spawnSegment;
        _lastTurnSpawnedItems = _spawnedItems;
        _lastTurnSpawnCount = _currentSpawnCount;
    }

    public void Rewind()
    {
        // All three go back together, because the next share is computed from the segment, the
        // zombies spawned and the budget.
        _spawnSegment = _lastTurnSpawnSegment;
        _spawnedItems = _lastTurnSpawnedItems;
        _currentSpawnCount = _lastTurnSpawnCount;
    }

    public void Continue()
    {
        // The larger budget raises the shares of the spawns still to come; zombies already spawned
        // stay counted against it.
        _currentSpawnCount += continueCount;
        if (continueWeights is not null)
            _currentWeights = continueWeights;
    }

    public void SetSegment(int segment) => _spawnSegment = segment;

    public void DrawSelectedSpawns()
    {
        foreach (var candidate in _selectedSpawns)
            Engine.Rendering.DebugDraw.Sphere(spawns.CellCentre(candidate.index), spawns.scale / 2f, Analysis.WeightColors.At(candidate.weight));
    }

    private bool IsFree(int index, ISpawnableZombie?[,] zombies)
    {
        var cell = GridUtils.IndexToPoint(spawns.width, spawns.height, index);
        return cell.x >= zombies.GetLength(0) || cell.y >= zombies.GetLength(1) || zombies[cell.x, cell.y] is null;
    }

    /// <summary>The p-th candidate that is neither used nor occupied (the first when p ≤ 0); −1 when there is none.</summary>
    private int Pick(int p, ISpawnableZombie?[,] zombies)
    {
        var seen = 0;
        for (var i = 0; i < _selectedSpawns.Count; i++)
        {
            var c = _selectedSpawns[i];
            if (c.used || !IsFree(c.index, zombies))
                continue;
            // seen counts only usable candidates: with the first one used and three free behind
            // it, p = 2 returns index 3.
            if (seen >= p)
                return i;
            seen++;
        }
        return -1;
    }

    private ISpawnableZombie? Create(SelectedSpawn candidate, SpawnWeights? w, int goals, float progress)
    {
        if (_collectionSpawner is null || w is null)
            return null;
        // The more weight a cell has, the lower the bias passed on: weight 0.8 and a needed bias
        // of 0.5 give 1 - 0.4 = 0.6, while weight 0 gives 1.
        var neededBias = 1 - candidate.weight * Math.Clamp(w.difficultyNeededBias.GetWeight(goals, progress), 0, 1);
        var template = _collectionSpawner.SpawnZombie(w, neededBias, goals, progress);
        if (template is null)
            return null;
        var position = spawns.CellCentre(candidate.index) - Vector3.UnitY;
        var instance = template.Clone(position, Quaternion.Identity);
        var zombie = instance.Get<ISpawnableZombie>();
        if (zombie is null)
        {
            Log.Warning($"The zombie template \"{template.Name}\" has no spawnable zombie component.");
            // The clone already exists, so it is destroyed rather than left in the scene; the null
            // result then ends the spawn.
            instance.DestroyNow();
        }
        return zombie;
    }
}
