using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Zombies;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Tests.Play;

/// <summary>
/// A small level played headless: one screen with a firing point on the left, a zombie on the floor in each of the
/// three segments in front of it, a wall on the right, and a stand-in HUD and character that the tests drive.
/// </summary>
internal sealed class PlayFixture : IDisposable
{
    public const string characterPath = "Characters/Tester";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "play-tests-" + Guid.NewGuid().ToString("N"));

    public PlayFixture(int seed = 1, string bullet = BulletPath)
    {
        Runtime.ResetAll();
        Assets.Clear();
        BulletBase.Initialize();
        Host = new HeadlessHost(seed: seed);
        Time.TimeScale = 1;
        ContentFiles.Root = _root;
        PlayTemplates.Register();
        Assets.Register("SpawnSettings/Areas1", () => new LevelBaseSettings { areas = 1, segmentWidth = 4 });
        Assets.Register("SpawnSettings/Areas2", () => new LevelBaseSettings { areas = 2, segmentWidth = 4 });
        Assets.Register("Goals/Walker", () => new ZombieGoalSettings { zombie = Assets.Load<Template>(ZombieKinds.Walker.path) });
        Assets.Register("SpawnSettings/Basic", () => new ZombieCollection { zombies = [Assets.Load<Template>(ZombieKinds.Walker.path)!] });
        Assets.Register("SpawnSettings/Default", () => new SpawnWeights());
        Assets.RegisterTemplate(characterPath, root => root.Add(new TestCharacter { bulletPrefab = Assets.Load<Template>(bullet) }));
        Assets.RegisterTemplate(BulletPath, TestBullet.Build);
    }

    public const string BulletPath = "Bullets/Tester";

    public HeadlessHost Host { get; }

    public TestHud Hud { get; } = new();

    public LevelManager Manager { get; private set; } = null!;

    public TestCharacter Character => (TestCharacter)Manager.character!;

    /// <summary>One area: the firing point, three spawn cells, the floor and a wall on the right.</summary>
    public static string OneScreen(string goals = "goal: Walker 3", string extra = "", int finalShots = 2) => Source(1, goals + "\n" + extra, finalShots, r => r switch
    {
        35 => "..@...zz..zz......zz...#",
        36 => "########################",
        < 35 => ".......................#",
        _ => "########################",
    });

    /// <summary>One area crowded with six zombies in a row.</summary>
    public static string Crowd(string goals = "goal: Walker 6") => Source(1, goals + "\nflags: override-single-screen", 2, r => r switch
    {
        35 => "..@.zzzzzzzz....zzzz...#",
        36 => "########################",
        < 35 => ".......................#",
        _ => "########################",
    });

    /// <summary>Two areas, one firing point in each, zombies along the floor.</summary>
    public static string TwoScreens(string goals = "goal: Walker 4", string extra = "") => Source(2, goals + "\n" + extra, 2, r => r switch
    {
        35 => "..@...zz..@...zz..zz..zz.......#",
        36 => "################################",
        < 35 => "...............................#",
        _ => "################################",
    });

    public const string Spawner = "spawner z: collection=Basic weights=Default spawn-count=3 continue-count=2";

    private static string Source(int areas, string extra, int finalShots, Func<int, string> row)
    {
        if (!extra.Contains("spawner z:", StringComparison.Ordinal))
            extra += "\n" + Spawner;
        var header = $"""
            theme: Plain
            character: Tester
            areas: {areas}
            segment-width: 4
            stars: 1.5 1.25
            final-shots: {finalShots}
            {extra}
            """;
        return header + "\nmap:\n" + string.Join("\n", Enumerable.Range(0, 40).Select(row)) + "\n";
    }

    /// <summary>Compiles the source, writes its spawn weights where the level reads them, and plays it from its first frame.</summary>
    public LevelManager Start(string source, int levelIndex = 5, string name = "fixture")
    {
        var compiled = LevelCompiler.Compile($"levels/{name}.level", source);
        Assert.Empty(compiled.errors.Select(e => e.ToString()));
        var folder = Path.Combine(_root, "LevelData", "SpawnWeights", name);
        Directory.CreateDirectory(folder);
        foreach (var (fileName, bytes) in compiled.weightFiles)
            File.WriteAllBytes(Path.Combine(folder, fileName), bytes);
        Assert.True(LevelFile.TryRead(name, compiled.levelBytes, null, out var data, out var objects));
        Manager = new SceneObject(LevelInit.managerName).Add(new LevelManager { hud = Hud });
        Manager.Initialize(name, 1, levelIndex, 100 + levelIndex, data!, objects, 0, false);
        Step();
        return Manager;
    }

    public void Step(float frame = 1f / 60) => Host.Step(frame);

    public void Run(float seconds, float frame = 1f / 60)
    {
        var frames = (int)MathF.Ceiling(seconds / frame);
        for (var i = 0; i < frames; i++)
            Host.Step(frame);
    }

    /// <summary>Runs until the condition holds, at most the seconds given; false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, float seconds, float frame = 1f / 60)
    {
        for (var t = 0f; t < seconds; t += frame)
        {
            if (condition())
                return true;
            Host.Step(frame);
        }
        return condition();
    }

    /// <summary>Plays a shot at the reticle and waits until the level is ready to aim again (or has finished).</summary>
    public Bullet ShootAndSettle(Vector3 reticle, float frame = 1f / 60)
    {
        var bullet = Character.Shoot(reticle);
        Assert.True(RunUntil(() => Manager.rewindAvailable || !Manager.Enabled || Hud.continueOffered || Hud.finished is not null, 20, frame), "the turn never settled");
        return bullet;
    }

    public void Dispose()
    {
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        Assets.Clear();
        Time.TimeScale = 1;
        ContentFiles.Root = null!;
        LevelManager.rampage = false;
        BulletBase.Initialize();
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
        Assert.Equal(0, exceptions);
    }
}
