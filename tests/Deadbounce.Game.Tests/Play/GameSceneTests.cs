/*
 * Boots the registered game scene on a headless host and checks that a baked level comes up
 * complete. The constructor resets the static runtime, names the level, starts the scene and steps
 * one frame, after which the level manager can be looked up by its object name. The test then
 * inspects what the scene built, and Dispose resets the static state and fails the test if the
 * runtime counted exceptions.
 */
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
        // The level is chosen through a static, which has to be set before the scene starts and
        // loads it.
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

    public void Dispose()
    {
        _log.Dispose();
        // The count is taken before the reset and asserted last, so a failure here still leaves
        // the runtime and the time scale reset for the next test.
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        Time.TimeScale = 1;
        Assert.Equal(0, exceptions);
    }
}
