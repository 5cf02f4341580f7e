/*
 * Checks a chain of two barrel blasts in the full game scene, driven by touches and headless
 * frames. The constructor compiles the level text from Source, writes it to a temporary content
 * folder and starts the scene. The test then fires with Shoot, waits with RunUntil, rewinds and
 * fires again. The runtime, the time scale and the content root are static, so the constructor
 * sets them up and Dispose resets them.
 */
using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Blasts;

/// <summary>
/// The real game scene with the gunner, played by touch on a small suburb level: a barrel on the floor, a second one on
/// a pedestal that the shot cannot reach, and zombies behind the pedestal, the nearest of them within the second
/// barrel's blast.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class BarrelSceneTests : IDisposable
{
    private const string Level = "barrel_chain";

    /// <summary>
    /// A fresh name for each instance, so that runs never share or delete each other's content.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "barrel-scene-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly LogCapture _log = new();

    public BarrelSceneTests()
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        BakedSprites.Ensure();
        // Has to come before the scene starts, because it points the content root at the folder
        // that holds the test level.
        WriteContent();
        _host = new HeadlessHost(seed: 3);
        GameContent.Register();
        GameScene.levelName = Level;
        Runtime.Start(GameScene.Name);
        _host.Step();
    }

    private static string Source()
    {
        // Forty rows of 66 cells, counted from the top: rows 34 to 39 are solid floor, the others
        // are open up to a wall in the last two columns. Row 33 is therefore the one just above
        // the floor.
        var rows = Enumerable.Range(0, 40).Select(r => r >= 34 ? new string('#', 66) : new string('.', 64) + "##").Select(r => r.ToCharArray()).ToArray();
        rows[33][2] = '@';
        // The lower barrel fills columns 26 and 27 on the floor. The pedestal stands in columns 30
        // and 31 of the same rows, and the second barrel sits on it in rows 30 and 31.
        foreach (var r in new[] { 32, 33 })
            rows[r][26] = rows[r][27] = 'b';
        foreach (var r in new[] { 32, 33 })
            rows[r][30] = rows[r][31] = '#';
        foreach (var r in new[] { 30, 31 })
            rows[r][30] = rows[r][31] = 'b';
        // The first zombie stands right behind the pedestal. The three marks match the spawn count
        // and the goal in the header below, so change them together.
        rows[33][32] = rows[33][34] = rows[33][36] = 'z';
        return """
            theme: Suburb
            character: Gunner
            areas: 1
            final-shots: 3
            flags: override-single-screen
            goal: Walker 3
            spawner z: collection=Basic weights=Default spawn-count=3
            object b: ExplosiveBarrel plain area
            map:

            """ + string.Join("\n", rows.Select(r => new string(r))) + "\n";
    }

    /// <summary>The level and its spawn weights in a content folder of their own, beside the baked fonts and languages.</summary>
    private void WriteContent()
    {
        // Read before the root is redirected at the end of the method, since the fonts and
        // languages are copied from here.
        var baked = ContentFiles.Root;
        var compiled = LevelCompiler.Compile($"levels/{Level}.txt", Source());
        // The bytes written below are taken as non-null, so compile errors have to stop the test
        // first.
        Assert.Empty(compiled.errors.Select(e => e.ToString()));
        var weights = Path.Combine(_root, "LevelData", "SpawnWeights", Level);
        Directory.CreateDirectory(weights);
        File.WriteAllBytes(Path.Combine(_root, "LevelData", Level + ".bytes"), compiled.levelBytes!);
        foreach (var (name, bytes) in compiled.weightFiles)
            File.WriteAllBytes(Path.Combine(weights, name), bytes);
        foreach (var folder in new[] { "Fonts", "Languages" })
        {
            Directory.CreateDirectory(Path.Combine(_root, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(baked, folder)))
                File.Copy(file, Path.Combine(_root, folder, Path.GetFileName(file)));
        }
        ContentFiles.Root = _root;
    }

    private LevelManager Manager => Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!;

    /// <summary>
    /// Touches are given in screen points, so world targets go through the main camera, which must
    /// exist by then.
    /// </summary>
    private static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).XY();

    /// <summary>
    /// Sorted from low to high, so index 0 is the barrel on the floor and index 1 the one on the
    /// pedestal.
    /// </summary>
    private List<SceneObject> Barrels() =>
        [.. Runtime.Scenes.Active.Roots.Where(r => r.Exists && r.Name.StartsWith("ExplosiveBarrel", StringComparison.Ordinal)).OrderBy(r => r.Transform.Position.Y)];

    [Fact]
    public void A_shot_barrel_sets_off_the_one_on_the_pedestal_which_kills_the_zombie_behind_it_and_after_a_rewind_the_same_touch_does_it_again()
    {
        var manager = Manager;
        _host.RunFor(8);
        Assert.False(manager.controlDisabled, "the intro never handed over control");
        var barrels = Barrels();
        Assert.Equal(2, barrels.Count);
        // The zombie nearest the pedestal stands within the second barrel's blast.
        var zombie = manager.orderedZombies.MinBy(z => z.Transform.Position.X)!;
        // Guards the layout: 2 to 4.5 units to the right of the second barrel. Outside that range
        // the later check on the zombie would not test the chain.
        Assert.InRange(zombie.Transform.Position.X, barrels[1].Transform.Position.X + 2, barrels[1].Transform.Position.X + 4.5f);
        var aim = barrels[0].Transform.Position + new Vector3(0, 0.5f, 0);

        // The second attempt uses the same aim and the same objects, so it passes only if the
        // rewind really restored the barrels and the zombie. The loop leaves before a second
        // rewind.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Shoot(aim);
            Assert.True(RunUntil(() => !manager.turnInProgress, 20), "the turn never settled");
            Assert.All(barrels, b => Assert.False(b.ActiveSelf, $"attempt {attempt}: a barrel still stands"));
            Assert.True(zombie.dead, $"attempt {attempt}: the zombie behind the pedestal lived");
            // A turn that ran into its time limit would settle too, so the log must not hold that
            // warning.
            Assert.DoesNotContain(_log.lines, l => l.message.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal));
            if (attempt > 0)
                break;
            Assert.True(RunUntil(() => manager.rewindAvailable, 5), "no rewind was offered");
            manager.Rewind();
            Assert.True(RunUntil(() => !manager.controlDisabled && !zombie.dead, 5), "the rewind never handed back control");
            Assert.All(barrels, b => Assert.True(b.ActiveSelf));
            _host.RunFor(0.5f);
        }
        Assert.Equal(0, Runtime.ExceptionCount);
    }

    /// <summary>Presses beside the target, slides onto it, holds past the half second and lets go.</summary>
    private void Shoot(Vector3 aim)
    {
        // Starts two units to the left, so that the following move is a real slide.
        Touches.FingerDown(0, Screen(aim - new Vector3(2, 0, 0)));
        _host.Step();
        Touches.FingerMove(0, Screen(aim));
        _host.RunFor(0.8f);
        Touches.FingerUp(0, Screen(aim));
        // The turn begins some frames after the release. Without this wait, a caller waiting for
        // the turn to end could see no turn in progress and go on before the shot.
        Assert.True(RunUntil(() => Manager.turnInProgress, 3), "the release did not fire");
    }

    /// <summary>
    /// Counts game time in frames, not real time. The condition is tested before each step and once
    /// more after the last, so one that already holds costs no frame.
    /// </summary>
    private bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += HeadlessHost.DefaultFrameSeconds)
        {
            if (condition())
                return true;
            _host.Step();
        }
        return condition();
    }

    public void Dispose()
    {
        _log.Dispose();
        // Read before the reset and asserted last, so that a failure here cannot leave the folder
        // or the static state behind.
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        Time.TimeScale = 1;
        ContentFiles.Root = null!;
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
        Assert.Equal(0, exceptions);
    }
}
