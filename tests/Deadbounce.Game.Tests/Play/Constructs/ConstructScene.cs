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
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Constructs;

/// <summary>
/// The real game scene (suburb theme, HUD, gunner, walker zombies, the construct templates) playing a small level
/// source compiled on the spot, shot by touches on the headless host.
/// </summary>
internal sealed class ConstructScene : IDisposable
{
    public const string Name = "constructs_fixture";

    private readonly LogCapture _log = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "construct-scene-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _links = new();

    public ConstructScene(string map, string objects, string goals = "goal: Walker 1")
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        BakedSprites.Ensure();
        Host = new HeadlessHost(seed: 5);
        GameContent.Register();
        Runtime.Start(GameScene.Name);
        // The starter would read a baked level by name: this one is compiled here and handed over the same way.
        var starter = Runtime.Scenes.Find(GameScene.StarterName)!.Get<LevelInit>()!;
        starter.Enabled = false;
        var compiled = LevelCompiler.Compile($"levels/{Name}.txt", Source(map, objects, goals));
        Assert.Empty(compiled.errors.Select(e => e.ToString()));
        Overlay(compiled.weightFiles);
        Assert.True(LevelFile.TryRead(Name, compiled.levelBytes, null, out var data, out var saved, null, d => LevelInfo.themeWall(d.themeSettings)));
        Objects = saved;
        Manager = new SceneObject(LevelInit.managerName).Add(new LevelManager { hud = starter.hud });
        Manager.Initialize(Name, 1, -1, 900, data!, saved, 0, false);
        Host.Step();
        Host.RunFor(8);
        Assert.False(Manager.controlDisabled, "the intro never handed over control");
    }

    public HeadlessHost Host { get; }

    public LevelManager Manager { get; }

    public List<SaveableObject> Objects { get; }

    public T Construct<T>(string template) where T : class =>
        Objects.First(o => o.Name.StartsWith(template, StringComparison.Ordinal)).Object.Get<T>() ?? throw new InvalidOperationException(template);

    public SceneObject ConstructObject(string template) => Objects.First(o => o.Name.StartsWith(template, StringComparison.Ordinal)).Object;

    public int LiveZombies => Runtime.Scenes.Active.Roots.Count(r => r.Exists && r.ActiveSelf && r.Get<Zombie>() is not null);

    /// <summary>Presses on the way to the target (a press on a construct would be taken by it), slides onto it, holds and releases: the shot flies straight at it.</summary>
    public void ShootAt(Vector3 target)
    {
        Assert.True(Manager.rewindAvailable || Manager.shotsRemaining == Manager.totalShots, "the level is not ready for a shot");
        var from = Manager.character!.Object.Transform.Position;
        Assert.True(Vector3.Distance(from, target) > 6, "a target that close would cancel the aim");
        Touches.FingerDown(0, Screen(Vector3.Lerp(from, target, 0.6f) + new Vector3(0, 1, 0)));
        Host.Step();
        Touches.FingerMove(0, Screen(target));
        Host.RunFor(0.8f);
        Touches.FingerUp(0, Screen(target));
        Host.Step();
        Assert.True(RunUntil(() => Manager.turnInProgress, 3), $"the release did not fire: from {from} at {target}, screen {Screen(target)}");
    }

    /// <summary>Runs until the shot has settled and the level takes aim again.</summary>
    public void Settle()
    {
        Assert.True(RunUntil(() => !Manager.turnInProgress && !Manager.controlDisabled, 20), "the turn never settled");
        Assert.DoesNotContain(_log.lines, l => l.message.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal));
    }

    /// <summary>Undoes the last shot as the rewind button does, and waits until the level takes aim again.</summary>
    public void Rewind()
    {
        Assert.True(Manager.rewindAvailable, "nothing to rewind");
        Manager.Rewind();
        Assert.True(RunUntil(() => !Manager.controlDisabled, 5), "the rewind never handed control back");
        // The props glide back over 1.5 seconds before they are solid again.
        Host.RunFor(2);
    }

    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += HeadlessHost.DefaultFrameSeconds)
        {
            if (condition())
                return true;
            Host.Step();
        }
        return condition();
    }

    /// <summary>The world centre of a map cell: its column from the left, its row up from the ground (0 stands on it).</summary>
    public static Vector3 At(float column, float row) => new(column - Width / 2 + 0.5f, GroundRows + row - 19.5f, 0);

    private static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).XY();

    public const int Width = 66;

    /// <summary>The ground is ten rows deep, so that the play stands clear of the bars along the bottom of the screen.</summary>
    public const int GroundRows = 10;

    /// <summary>One 66 by 40 screen: the rows given stand on the ground, with open sky above them.</summary>
    private static string Source(string map, string objects, string goals)
    {
        var rows = map.Replace("\r\n", "\n").Trim('\n').Split('\n');
        var all = Enumerable.Repeat(new string('.', Width), 40 - GroundRows - rows.Length).Concat(rows).Concat(Enumerable.Repeat(new string('#', Width), GroundRows));
        return $"""
            theme: Suburb
            character: Gunner
            areas: 1
            difficulty: Normal
            difficulty-modifier: 6
            final-shots: 3
            {goals}
            flags: override-single-screen
            spawner z: collection=Basic weights=Default spawn-count=6 continue-count=1
            {objects}
            map:
            {string.Join("\n", all)}
            """;
    }

    /// <summary>The baked content as it is, seen through a root of links that also holds this level's spawn weights.</summary>
    private void Overlay(IEnumerable<(string fileName, byte[] bytes)> weights)
    {
        var baked = ContentFiles.Root;
        var weightFolder = Path.Combine(_root, "LevelData", "SpawnWeights", Name);
        Directory.CreateDirectory(weightFolder);
        foreach (var entry in Directory.EnumerateFileSystemEntries(baked))
        {
            var name = Path.GetFileName(entry);
            if (name == "LevelData")
                continue;
            var link = Path.Combine(_root, name);
            if (Directory.Exists(entry))
                Directory.CreateSymbolicLink(link, entry);
            else
                File.CreateSymbolicLink(link, entry);
            _links.Add(link);
        }
        foreach (var (fileName, bytes) in weights)
            File.WriteAllBytes(Path.Combine(weightFolder, fileName), bytes);
        ContentFiles.Root = _root;
    }

    public void Dispose()
    {
        ContentFiles.Root = null!;
        foreach (var link in _links)
        {
            if (Directory.Exists(link))
                Directory.Delete(link);
            else
                File.Delete(link);
        }
        Directory.Delete(_root, true);
        _log.Dispose();
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        Time.TimeScale = 1;
        Assert.Equal(0, exceptions);
    }
}
