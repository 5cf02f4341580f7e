/*
 * Tests how zombies are counted, placed and brought in, from the level-wide spawn manager down to
 * single spawners, their cell lists, weight bytes and door markers. A typical test builds a
 * spawner over a tiny level, calls BeginLoad and CreateCollectionSpawner, and then spawns into a
 * table of occupied cells. Those two calls must precede spawning, as they set the budget and the
 * source of kinds. Fake zombies record what was done to them. Shared runtime, asset and
 * content-folder state is set in the constructor, and the folder is undone in Dispose.
 */
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class SpawningTests : IDisposable
{
    private readonly LevelBaseSettings _settings = new() { areas = 1, segmentWidth = 2 };
    /// <summary>
    /// A fresh name per test instance keeps weight files from one test out of another. The folder
    /// exists only once a test creates it.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "spawn-tests-" + Guid.NewGuid().ToString("N"));

    public SpawningTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
        Rng.Seed(3);
        Assets.RegisterTemplate("Zombies/Walker", root => root.Add<FakeZombie>());
        Assets.Register("Goals/Walker", () => new ZombieGoalSettings { zombie = Assets.Load<Template>("Zombies/Walker") });
        Assets.Register("LevelDifficultySettings/Hard", () => new LevelDifficultySettings { ratio = 1.5f });
        ContentFiles.Root = _root;
    }

    public void Dispose()
    {
        // The content root is static, so it must be cleared or later tests would look in a deleted
        // folder.
        ContentFiles.Root = null!;
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }

    /// <summary>
    /// Records the cell it was given and which animations were asked for, without playing anything.
    /// </summary>
    public sealed class FakeZombie : Component, ISpawnableZombie
    {
        public GridPoint cell;
        public bool idle;

        public void Spawn(GridPoint cell) => this.cell = cell;

        public void SetInSpawn()
        {
        }

        public bool cameOut;

        public void PlaySpawn() => cameOut = true;

        public void PlayIdle() => idle = true;
    }

    /// <summary>A spawner with one cell in each of the first rows of every segment's first column.</summary>
    private ZombieSpawnSettings Spawner(int cellsPerSegment, bool repeat = false, float difficultyWeight = 0, float bias = 0)
    {
        var spawns = new LevelSpawns(_settings);
        for (var s = 0; s < _settings.segments; s++)
        {
            // Cells go in column 0 of the segment, from row 0 up, so a spawner holds
            // cellsPerSegment cells for each segment.
            for (var row = 0; row < cellsPerSegment; row++)
                spawns[new GridPoint(s * _settings.segmentWidth, row)] = true;
        }
        // Both curves are flat from 0 to 1, so the weights stay the same wherever the curve is
        // sampled.
        return new ZombieSpawnSettings(spawns)
        {
            spawnsRepeat = repeat,
            collection = new ZombieCollection { zombies = [Assets.Load<Template>("Zombies/Walker")!] },
            weights = new SpawnWeights
            {
                difficultyWeight = new Weight { curve = Curve.Constant(0, 1, difficultyWeight) },
                difficultyBias = new Weight { curve = Curve.Constant(0, 1, bias) },
            },
        };
    }

    /// <summary>
    /// Occupied cells, indexed by column and then row; null marks a free cell.
    /// </summary>
    private ISpawnableZombie?[,] Table() => new ISpawnableZombie?[_settings.width, _settings.height];

    private static List<ISpawnableZombie> Spawn(ZombieSpawnSettings spawner, ISpawnableZombie?[,] table, int k0 = 0)
    {
        var spawned = new List<ISpawnableZombie>();
        // The call adds to both the list and the table, so a test can prefill the table to block
        // cells.
        spawner.SpawnSectionZombies(0, 3, 0, k0, -1, -1, spawned, table);
        return spawned;
    }

    [Theory]
    [InlineData(5, 8)]
    [InlineData(3, 4)]
    public void The_spawn_total_rounds_halves_to_even(int needed, int expected)
    {
        var manager = new LevelSpawnManager
        {
            difficultySettings = LevelDifficultySettings.LoadSettings("Hard"),
            zombieGoals = [new ZombieGoal("Walker", needed)],
        };
        // With a ratio of 1.5, a need of 5 gives 7.5 and rounds to 8, while 3 gives 4.5 and rounds
        // to 4.
        Assert.Equal(expected, manager.zombieSpawnCount);
    }

    [Theory]
    [InlineData(6, 0, 2)]
    [InlineData(7, 1, 4)]
    public void A_budget_is_spread_over_the_segments_left(int budget, int segment, int expected)
    {
        var spawner = Spawner(6);
        spawner.BeginLoad(budget, null);
        spawner.CreateCollectionSpawner([new ZombieGoal("Walker", 3)]);
        // Set after BeginLoad to start part-way through the level.
        spawner.SetSegment(segment);
        // A budget of 6 over three segments gives 2. From segment 1 only two are left, so 7 gives
        // 3.5, rounded to 4. Six free cells per segment keep space from being the limit.
        Assert.Equal(expected, Spawn(spawner, Table()).Count);
        Assert.Equal(segment + 1, spawner.spawnSegment);
    }

    [Fact]
    public void With_full_difficulty_weight_the_picks_take_free_cells_in_weight_order()
    {
        var spawner = Spawner(4, difficultyWeight: 1, bias: 0);
        // Four cells in each of three segments match the twelve weight bytes below.
        spawner.areas = [new AreaSettings { segment0Spawns = 4, segment1Spawns = 4, segment2Spawns = 4 }];
        spawner.BeginLoad(null);
        spawner.CreateCollectionSpawner([]);
        var weights = new byte[12];
        // The first four bytes belong to segment 0, row 0 upwards, so the order by weight is rows
        // 3, 1, 2, 0.
        weights[0] = 10;
        weights[1] = 200;
        weights[2] = 100;
        weights[3] = 255;
        spawner.LoadArea([0], 0, new BinaryReader(new MemoryStream(weights)));
        var table = Table();
        // Blocks the cell with the third-highest weight.
        table[0, 2] = new FakeZombie();
        var rows = Spawn(spawner, table).Select(z => ((FakeZombie)z).cell.y).ToList();
        // Rows 3, 1, 0: row 2 is taken, and a pick past the free cells ends the spawn.
        Assert.Equal([3, 1, 0], rows);
        Assert.All(rows, r => Assert.True(((FakeZombie)table[0, r]!).idle));
    }

    [Fact]
    public void A_same_point_spawn_brings_in_only_the_repeating_spawners()
    {
        // The two spawners cover the same cells and differ only in the repeat flag.
        var manager = new LevelSpawnManager { zombieSpawns = [Spawner(2), Spawner(2, repeat: true)] };
        foreach (var s in manager.zombieSpawns)
        {
            s.BeginLoad(null);
            s.CreateCollectionSpawner([]);
        }
        var spawned = new List<ISpawnableZombie>();
        manager.SpawnSectionZombies(1, false, 0, 3, 0, 0, -1, -1, spawned, Table());
        // Without a budget, the repeating spawner fills its 2 cells in each of three segments, and
        // the other adds none.
        Assert.Equal(6, spawned.Count);
        Assert.Equal(0, manager.zombieSpawns[0].spawnedItems);
    }

    [Fact]
    public void Rewind_restores_a_spawners_progress_and_continue_adds_to_its_budget()
    {
        var spawner = Spawner(6);
        spawner.continueCount = 3;
        spawner.BeginLoad(6, null);
        spawner.CreateCollectionSpawner([]);
        // Marks the state Rewind returns to, so it has to run before the spawn.
        spawner.StartTurn();
        Spawn(spawner, Table());
        // One segment is done, and it used 2 of the budget of 6.
        Assert.Equal((1, 2), (spawner.spawnSegment, spawner.spawnedItems));
        spawner.Rewind();
        Assert.Equal((0, 0), (spawner.spawnSegment, spawner.spawnedItems));
        spawner.Continue();
        // Continue adds continueCount to the budget: 6 + 3 = 9.
        Assert.Equal(9, spawner.currentSpawnCount);
    }

    [Fact]
    public void Spawn_cells_stay_sorted_and_single()
    {
        var spawns = new LevelSpawns(_settings);
        // 13 is set twice and out of order; the list must hold it once and in ascending order.
        foreach (var cell in new[] { 13, 1, 13, 7 })
            spawns[cell] = true;
        Assert.Equal([1, 7, 13], spawns.SegmentIndices(0));
        // Clearing a cell that was never set changes nothing, so the count stays at 3.
        spawns[99] = false;
        Assert.Equal(3, spawns.spawnCount);
        Assert.Null(spawns.SegmentIndices(5));
    }

    [Fact]
    public void Weight_bytes_convert_both_ways()
    {
        // 0.999 x 255 is 254.7, and the fraction is cut off, not rounded; only a full 1 reaches
        // 255.
        Assert.Equal(254, FiringPointWeights.ToByte(0.999f));
        Assert.Equal(255, FiringPointWeights.ToByte(1));
        var read = new FiringPointWeights(new BinaryReader(new MemoryStream([255, 0])), new AreaSettings { segment0Spawns = 1, segment1Spawns = 1 });
        Assert.Equal(1f, read.weights0[0], 6);
        Assert.Equal(0f, read.weights1[0]);
    }

    [Fact]
    public void A_short_weight_file_stops_with_one_error_naming_the_level()
    {
        Assets.Register("SpawnSettings/One", () => new LevelBaseSettings { areas = 1, segmentWidth = 2 });
        var manager = new LevelSpawnManager { zombieSpawns = [Spawner(2)], areas = [new LevelSpawnArea { firingPoints = [0] }] };
        manager.settings = LevelBaseSettings.LoadSettings("One");
        // One firing point with 2 + 2 + 2 cells needs six bytes, so the three-byte file below ends
        // too early.
        manager.zombieSpawns[0].areas = [new AreaSettings { segment0Spawns = 2, segment1Spawns = 2, segment2Spawns = 2 }];
        var folder = Path.Combine(_root, "LevelData", "SpawnWeights", "short");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "weights_0.bytes"), [1, 2, 3]);
        using var log = new LogCapture();
        Assert.False(manager.LoadWeights("short", null));
        Assert.StartsWith("Level \"short\":", Assert.Single(log.Errors));

        // The same manager must load cleanly once the file has its six bytes, so the failed
        // attempt leaves nothing that blocks a retry.
        File.WriteAllBytes(Path.Combine(folder, "weights_0.bytes"), [1, 2, 3, 4, 5, 6]);
        using var again = new LogCapture();
        Assert.True(manager.LoadWeights("short", null));
        Assert.Empty(again.Errors);
    }

    [Fact]
    public void A_door_opens_for_its_zombie_and_closes_two_seconds_later()
    {
        var marker = new SceneObject("Door marker").Add<SpawnMarker>();
        marker.door = new SceneObject("Door", marker.Transform).Transform;
        var sounds = new List<string>();
        marker.playSound = sounds.Add;
        var zombie = new SceneObject("Walker").Add<FakeZombie>();
        marker.SpawnZombie(zombie);
        // Half a second is enough for the door to swing open and the zombie to come out.
        for (var i = 0; i < 5; i++)
            Runtime.Tick(0.1f);
        Assert.True(zombie.cameOut);
        // Euler angles read back from 0 to 360, so 270 is a swing of -90 degrees.
        Assert.Equal(270, marker.door.LocalEulerAngles.Y, 1);
        // Another 2.5 seconds cover the two-second wait and the closing swing.
        for (var i = 0; i < 25; i++)
            Runtime.Tick(0.1f);
        Assert.Equal(["spawn_zombie", "finish_spawn_zombie"], sounds);
        // Compares the angle between rotations, because a nearly closed door could read as just
        // under 360 degrees.
        Assert.True(Engine.Maths.Rotations.Angle(marker.door.LocalRotation, System.Numerics.Quaternion.Identity) < 0.5f);
    }
}
