using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Framing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Game.Tests.Play;

/// <summary>The real game scene with the first suburb level: its theme, HUD, character and zombies, played by touches.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class GameSceneTests : IDisposable
{
    private const string Level = "suburb_01_bank_shot";

    private readonly HeadlessHost _host;
    private readonly LogCapture _log = new();

    public GameSceneTests()
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        BakedSprites.Ensure();
        _host = new HeadlessHost(seed: 3);
        GameContent.Register();
        GameScene.levelName = Level;
        Runtime.Start(GameScene.Name);
        _host.Step();
    }

    private LevelManager Manager => Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!;

    private static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).XY();

    [Fact]
    public void The_scene_dresses_the_level_in_its_theme_with_the_hud_the_gunner_and_the_zombies()
    {
        var manager = Manager;
        Assert.True(manager.initialized);
        Assert.IsType<LevelTheme>(manager.theme);
        Assert.IsType<ScreenBoundsFraming>(manager.screenBounds);
        Assert.IsType<_TEMP_Hud>(manager.hud);
        Assert.Equal("Gunner", manager.data!.characterName);
        Assert.NotNull(manager.character);
        // One screen, but a map level: it is played for its goals.
        Assert.NotEmpty(manager.goals);
        Assert.All(new[] { "foliage", "fences", "parallax" }, n => Assert.NotNull(Runtime.Scenes.Find(n)));
        var camera = Camera.Main!;
        Assert.Equal(LevelManager.cameraParentName, camera.Transform.Parent!.Object.Name);
        // The aim sees the level: its firing point stands inside the framed view.
        var muzzle = camera.WorldToViewportPoint(manager.character!.Object.Transform.Position);
        Assert.InRange(muzzle.X, 0, 1);
        Assert.InRange(muzzle.Y, 0, 1);
    }

    [Fact]
    public void A_shot_aimed_by_touch_is_fired_counted_and_settles_without_a_timeout()
    {
        var manager = Manager;
        _host.RunFor(8);
        Assert.False(manager.controlDisabled, "the intro never handed over control");
        var shots = manager.shotsRemaining;
        var zombies = Runtime.Scenes.Active.Roots.Count(r => r.Exists && r.Get<Zombie>() is not null);
        Assert.True(zombies > 0);

        var from = Aim(manager);

        var fired = false;
        for (var t = 0f; t < 3 && !fired; t += HeadlessHost.DefaultFrameSeconds)
        {
            _host.Step();
            fired = manager.turnInProgress;
        }
        Assert.True(fired, "the release did not fire");
        Assert.Equal(shots - 1, manager.shotsRemaining);

        var settled = false;
        var flight = 0f;
        for (var t = 0f; t < 20 && !settled; t += HeadlessHost.DefaultFrameSeconds)
        {
            _host.Step();
            settled = !manager.turnInProgress;
            foreach (var b in Runtime.Scenes.Active.Roots.Where(r => r.Exists && r.Get<Bullet>() is not null))
                flight = MathF.Max(flight, Vector3.Distance(b.Transform.Position, from));
        }
        Assert.True(settled, "the turn never settled");
        Assert.True(flight > 20, $"the bullet flew {flight} units");
        Assert.DoesNotContain(_log.lines, l => l.message.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal));
        Assert.Equal(0, Runtime.ExceptionCount);
    }

    [Fact]
    public void Three_shots_that_miss_spend_the_level_and_stop_game_time_for_the_continue_offer()
    {
        var manager = Manager;
        _host.RunFor(8);
        for (var shot = 0; shot < 3; shot++)
        {
            Aim(manager);
            _host.RunFor(15);
        }
        Assert.Equal(0, manager.shotsRemaining);
        Assert.True(manager.controlDisabled);
        Assert.Equal(0, Time.TimeScale);
        Assert.DoesNotContain(_log.lines, l => l.message.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal));
    }

    /// <summary>Presses up and to the right of the character, well beyond the distance that cancels an aim, holds and releases.</summary>
    private Vector3 Aim(LevelManager manager)
    {
        var from = manager.character!.Object.Transform.Position;
        var aim = from + new Vector3(12, 9, 0);
        Touches.FingerDown(0, Screen(aim - new Vector3(2, 0, 0)));
        _host.Step();
        Touches.FingerMove(0, Screen(aim));
        _host.RunFor(0.8f);
        Touches.FingerUp(0, Screen(aim));
        _host.Step();
        return from;
    }

    public void Dispose()
    {
        _log.Dispose();
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        Time.TimeScale = 1;
        Assert.Equal(0, exceptions);
    }
}
