/*
 * Compiles a small docks level in memory, writes it to a temporary content root and runs the real
 * game scene on it without a display. Source builds the level text, WriteContent compiles and
 * stores it, and Start sets up the runtime and plays two seconds before a test looks at the scene.
 * The content root, time scale and holiday calendar are static, so Dispose puts them back and
 * deletes the folder.
 */
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Content.Themes.Docks;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Backdrop;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Level.Themes;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Game.Tests.Level.Content;

/// <summary>The real game scene on a small level of the docks with a door spawner: what the theme brings to play.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ThemedLevelSceneTests : IDisposable
{
    private const string Level = "docks_doors";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "themed-scene-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Taken as the instance is built, before Start replaces the calendar, so Dispose can hand back
    /// the one that was there.
    /// </summary>
    private readonly Func<Holiday> _calendar = ThemeSettings.currentHoliday;
    private HeadlessHost? _host;

    private static string Source()
    {
        // Forty rows of 66 columns: rows 34 to 39 are solid floor, and the rows above are open but
        // for two solid columns at the right end. Rows become char arrays so that single cells can
        // be set.
        var rows = Enumerable.Range(0, 40).Select(r => r >= 34 ? new string('#', 66) : new string('.', 64) + "##").Select(r => r.ToCharArray()).ToArray();
        // Row 33 stands on the floor. It holds the firing point and two spawn cells, and those two
        // are why the scene is later expected to have two doors.
        rows[33][2] = '@';
        rows[33][40] = rows[33][50] = 'z';
        return """
            theme: Docks
            character: Gunner
            areas: 1
            final-shots: 3
            flags: override-single-screen
            goal: Walker 3
            spawner z: collection=Basic weights=Default spawn-count=2 repeat
            map:

            """ + string.Join("\n", rows.Select(r => new string(r))) + "\n";
    }

    private void Start(int music)
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        // Without a fixed calendar, a run inside a holiday window would dress the level in the
        // holiday theme and the docks checks would fail.
        ThemeSettings.currentHoliday = static () => Holiday.None;
        BakedSprites.Ensure();
        // Runs before GameContent.Register and the scene start, so that both work from the
        // temporary root that WriteContent leaves set.
        WriteContent();
        _host = new HeadlessHost(seed: 5);
        PlatformServices.Preferences.SetInt(LevelTheme.MusicKey, music);
        GameContent.Register();
        GameScene.levelName = Level;
        Runtime.Start(GameScene.Name);
        _host.RunFor(2);
    }

    private void WriteContent()
    {
        var compiled = LevelCompiler.Compile($"levels/{Level}.txt", Source());
        // The errors are turned into text so that a failed assertion prints what the compiler
        // said.
        Assert.Empty(compiled.errors.Select(e => e.ToString()));
        var weights = Path.Combine(_root, "LevelData", "SpawnWeights", Level);
        Directory.CreateDirectory(weights);
        File.WriteAllBytes(Path.Combine(_root, "LevelData", Level + ".bytes"), compiled.levelBytes!);
        foreach (var (name, bytes) in compiled.weightFiles)
            File.WriteAllBytes(Path.Combine(weights, name), bytes);
        // The scene needs more than the level, so these folders are copied from the current root.
        // This has to happen before the root is switched below, or the copy would read from its
        // own target.
        foreach (var folder in new[] { "Fonts", "Languages", "Sounds" })
        {
            Directory.CreateDirectory(Path.Combine(_root, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(ContentFiles.Root, folder)))
                File.Copy(file, Path.Combine(_root, folder, Path.GetFileName(file)));
        }
        ContentFiles.Root = _root;
    }

    private static LevelManager Manager => Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!;

    /// <summary>
    /// With music off the loop still plays, at volume 0; the setting changes the volume and not
    /// whether the source runs.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(0, 0)]
    public void The_level_plays_the_theme_loop_on_its_manager_silent_while_music_is_off(int music, float volume)
    {
        Start(music);
        var loop = Manager.Get<AudioSource>()!;
        Assert.Equal(DocksTheme.Look.ambientSound, loop.clip!.Name);
        Assert.True(loop.loop && loop.IsPlaying && loop.ignoreListenerVolume);
        Assert.Equal(volume, loop.volume);
        new LevelManagerView(Manager).StopAmbientSound();
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void The_level_stands_in_the_docks_backdrop_and_its_zombies_come_out_of_the_docks_doors()
    {
        Start(1);
        // The first renderer under the backdrop is the sky and is skipped. The two left are the
        // far and the near layer, in that order.
        var layers = Camera.Main!.Object.GetInChildren<Background>()!.Object.GetAllInChildren<MeshRenderer>().Skip(1).ToList();
        Assert.Equal(2, layers.Count);
        Assert.Equal(Assets.Load<Sprite>(DocksTheme.Look.BackgroundFar)!.Texture, layers[0].SharedMaterial!.MainTexture);
        var doors = Runtime.Scenes.Active.Roots.Where(r => r.Exists && r.Get<SpawnMarker>() is not null).ToList();
        Assert.Equal(2, doors.Count);
        Assert.All(doors, d => Assert.EndsWith("Docks/Door/Door", d.Get<SpawnMarker>()!.door!.Object.GetInChildren<SpriteRenderer>()!.sprite!.Name));
        Assert.Equal(0, Runtime.ExceptionCount);
    }

    public void Dispose()
    {
        // Read before the reset and asserted last, so the count belongs to the test and a failure
        // does not stop the cleanup.
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        Time.TimeScale = 1;
        ThemeSettings.currentHoliday = _calendar;
        // Lets go of the temporary root before its folder is deleted, so that later tests do not
        // look for content there.
        ContentFiles.Root = null!;
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
        Assert.Equal(0, exceptions);
    }
}
