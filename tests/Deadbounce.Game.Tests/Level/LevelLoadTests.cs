/*
 * Takes a level from text source to a host: LevelCompiler bakes it into the content root,
 * LevelsDirectory finds it by id, and Host records what arrives. The content root and data folder
 * are static, so the constructor points them into a temporary folder and Dispose resets them and
 * deletes it. Level files and the update table must be on disk before LoadLevel runs, and the
 * table must also have been read by LevelUpdater.Initialize.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Level.Updates;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class LevelLoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds one instance per test, so each test gets its own folder and sees no files left
    /// by another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "level-load-" + Guid.NewGuid().ToString("N"));
    private readonly string _oldData = PlatformServices.DataFolder;

    public LevelLoadTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
        Directory.CreateDirectory(Path.Combine(_root, "data"));
        ContentFiles.Root = Path.Combine(_root, "content");
        PlatformServices.DataFolder = Path.Combine(_root, "data");
        Assets.Register("SpawnSettings/Areas1", () => new LevelBaseSettings { areas = 1, segmentWidth = 4 });
        Assets.RegisterTemplate("Constructs/Crate", root =>
        {
            root.Add<SaveableObject>();
            root.Add(new LevelPhysicsObject { attachmentName = "physics" });
        });
    }

    public void Dispose()
    {
        ContentFiles.Root = null!;
        PlatformServices.DataFolder = _oldData;
        Directory.Delete(_root, true);
    }

    private sealed class Host : ILevelHost
    {
        /// <summary>
        /// Stays null until Initialize is called, which is how a test can tell that a failed load
        /// did not reach the host.
        /// </summary>
        public (string name, int version, LevelData record, List<SaveableObject> objects)? loaded;

        public void Initialize(string name, int version, int index, int levelId, LevelData record, List<SaveableObject> objects, int startingArea, bool borders) =>
            loaded = (name, version, record, objects);
    }

    private static string Source()
    {
        var rows = Enumerable.Range(0, 40).Select(r => r switch
        {
            35 => "..@.....zz......cc......",
            >= 36 => "########################",
            _ => "........................",
        });
        return "theme: Suburb\nareas: 1\nsegment-width: 4\ndifficulty-modifier: 1\ngoal: Walker 2\n"
            + "spawner z: collection=Basic weights=Default\nobject c: Crate prop run\nmap:\n" + string.Join("\n", rows);
    }

    private LevelsDirectory Catalogue()
    {
        var directory = new LevelsDirectory();
        // The name has to match the level file's name and id 4 the entry in the update table.
        // Build version 1 is below the update's version 3, so the update applies.
        directory.Create([new LevelInfo { name = "yard", levelId = 4, _buildVersion = 1 }], [], [], [], [], "", 1, [], []);
        directory.Load(new Deadbounce.Game.Foundation.Storage.UnsavedFile(), firstRun: false);
        return directory;
    }

    [Fact]
    public void A_baked_level_loads_through_the_catalogue_with_its_update_and_weights()
    {
        var file = Path.Combine(_root, "yard.level");
        File.WriteAllText(file, Source());
        Assert.True(LevelCompiler.Bake(file, ContentFiles.Root).success);
        // The newer entry turns the source's modifier of 1 into 1.75 and makes the host see
        // version 3. Initialize reads this file, so the write has to come first.
        File.WriteAllBytes(Path.Combine(PlatformServices.DataFolder, LevelUpdater.cachedDataPath), LevelUpdater.Encode([new LevelUpdateData(4, 3, 1.75f)]));
        LevelUpdater.Initialize();

        var host = new Host();
        Assert.True(Catalogue().LoadLevel(host, 4));
        var (name, version, record, objects) = host.loaded!.Value;
        Assert.Equal(("yard", 3), (name, version));
        Assert.Equal(1.75f, record.spawnManager.difficultyModifier);
        Assert.Single(objects);
        // Firing point weights come in through this separate call, made with the level's name once
        // the record is loaded.
        Assert.True(record.spawnManager.LoadWeights(name, null));
        Assert.NotEmpty(record.spawnManager.zombieSpawns[0].firingPointWeights);
    }

    [Fact]
    public void A_damaged_level_file_leaves_the_host_untouched_with_one_error()
    {
        var folder = Path.Combine(ContentFiles.Root, "LevelData");
        Directory.CreateDirectory(folder);
        // Three bytes are too few even for the first 32-bit integer of a level record.
        File.WriteAllBytes(Path.Combine(folder, "yard.bytes"), [1, 2, 3]);
        var host = new Host();
        using var log = new LogCapture();
        Assert.False(Catalogue().LoadLevel(host, 4));
        Assert.Null(host.loaded);
        Assert.StartsWith("Level \"yard\":", Assert.Single(log.Errors));
    }
}
