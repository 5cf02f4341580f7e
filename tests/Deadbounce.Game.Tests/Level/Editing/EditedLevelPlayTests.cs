/*
 * Edits copies of shipped levels, bakes them and plays them in the real game scene. Copy puts a
 * level's source in a temporary folder under a unique name, a LevelSourceEdit changes it there,
 * and Play bakes the result and runs the scene for about three seconds. Baking writes into the
 * shared content root, so Dispose has to remove those files.
 */
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Level.Editing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Editing;

/// <summary>Shipped levels, cut or with an area moved, bake and play in the real game scene.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class EditedLevelPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The baked files land beside the shipped ones, so the name must not match a real level or
    /// another run's.
    /// </summary>
    private readonly string _name = "edited_" + Guid.NewGuid().ToString("N")[..8];
    private HeadlessHost? _host;

    public EditedLevelPlayTests()
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        BakedSprites.Ensure();
    }

    public void Dispose()
    {
        // Taken before the reset and asserted last, so the files are removed even when the test
        // raised exceptions.
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        var levelData = Path.Combine(ContentFiles.Root, "LevelData");
        File.Delete(Path.Combine(levelData, _name + ".bytes"));
        // File.Delete accepts a missing file, but Directory.Delete throws on a missing folder, as
        // after a failed bake.
        if (Directory.Exists(Path.Combine(levelData, "SpawnWeights", _name)))
            Directory.Delete(Path.Combine(levelData, "SpawnWeights", _name), recursive: true);
        _folder.Dispose();
        Assert.Equal(0, exceptions);
    }

    private string Copy(string level)
    {
        // The baked level is named after its source file, so the copy takes the name that Play and
        // Dispose use. The shipped source is only read.
        var file = Path.Combine(_folder.path, _name + ".txt");
        File.Copy(Path.Combine(RepositoryRoot(), "content", "levels", level + ".txt"), file);
        return file;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the drive root until a folder holds the solution
        // file. Parent is null at the root, which ends the loop and leads to the throw.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Deadbounce.sln")))
                return folder.FullName;
        }
        throw new InvalidOperationException("the tests do not run inside the repository");
    }

    private LevelManager Play(string file)
    {
        // Baking comes first, so a bad edit fails here with the compiler's lines and messages and
        // not later as a broken scene.
        var baked = LevelCompiler.Bake(file, ContentFiles.Root);
        Assert.True(baked.success, string.Join("\n", baked.errors.Select(e => $"{e.line}: {e.message}")));
        Runtime.ResetAll();
        _host = new HeadlessHost(seed: 5);
        GameContent.Register();
        // The level name is static and the scene loads by it, so it is set before the start.
        GameScene.levelName = _name;
        Runtime.Start(GameScene.Name);
        _host.Step();
        _host.RunFor(3);
        return Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!;
    }

    [Fact]
    public void A_level_with_its_first_area_cut_out_bakes_and_plays()
    {
        var file = Copy("suburb_02_line_up");
        using (var edit = LevelSourceEdit.Open(file))
            Assert.True(edit.Cut([0]), edit.problem);

        var manager = Play(file);

        Assert.True(manager.initialized);
        Assert.Single(manager.pathPoints);
        Assert.NotNull(manager.character);
        // Three seconds of play must be enough for a zombie to be standing among the scene's
        // roots, which shows that the spawners outlived the cut.
        Assert.Contains(Runtime.Scenes.Active.Roots, r => r.Exists && r.Get<Zombie>() is not null);
    }

    [Fact]
    public void A_level_with_its_wall_moved_bakes_and_plays()
    {
        var file = Copy("suburb_03_open_the_wall");
        // The selection is in layout cells, each two map columns wide, so a move by 1 shifts the
        // wall by two units.
        using (var edit = LevelSourceEdit.Open(file))
            Assert.True(edit.Move(new GridSelection(new GridPoint(16, 8)), 1, 0, dupe: false), edit.problem);

        var manager = Play(file);

        Assert.True(manager.initialized);
        // A move keeps both areas, whereas the cut above left a single path point.
        Assert.Equal(2, manager.pathPoints.Length);
        // The garden wall spanned map columns 29-38 of 88, centred at x = -11; it stands one layout cell (two units) on.
        var wall = Assert.Single(Runtime.Scenes.Active.Roots.Select(r => r.Get<Wall>()).OfType<Wall>());
        Assert.Equal(-9, wall.Transform.Position.X, 3);
    }
}
