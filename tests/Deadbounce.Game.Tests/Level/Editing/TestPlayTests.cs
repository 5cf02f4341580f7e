/*
 * Starts the authoring scene on a headless host and checks what it sets up for test play and for
 * the plain level view. Start creates the host, registers the scenes, starts the authoring one and
 * steps a frame, so the tests can look up live objects afterwards. Runtime, time scale, data
 * folder and frame rate are global state, which is why the constructor sets them and Dispose puts
 * the runtime and frame rate back.
 */
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Cameras;
using Deadbounce.Game.Level.Editing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Editing;

/// <summary>The authoring scene's test play and view of a shipped level, on the headless host.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class TestPlayTests : IDisposable
{
    private const string Level = "suburb_03_open_the_wall";

    private readonly TempFolder _saves = new();

    public TestPlayTests()
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        BakedSprites.Ensure();
        PlatformServices.DataFolder = _saves.path;
    }

    /// <summary>
    /// The exception count is read before the reset and asserted last, so an exception swallowed
    /// during a frame still fails the test, but only after the clean-up is done.
    /// </summary>
    public void Dispose()
    {
        var exceptions = Runtime.ExceptionCount;
        Runtime.ResetAll();
        PlatformServices.TargetFrameRate = 60;
        _saves.Dispose();
        Assert.Equal(0, exceptions);
    }

    private static HeadlessHost Start(Action scene)
    {
        var host = new HeadlessHost(seed: 4);
        GameScenes.Register();
        Runtime.Scenes.Register(AuthoringScene.Name, scene);
        Runtime.Start(AuthoringScene.Name);
        host.Step();
        return host;
    }

    [Fact]
    public void Test_play_starts_in_the_chosen_area_outside_the_catalogue()
    {
        var host = Start(AuthoringScene.Play(Level, 1));
        host.RunFor(2);

        var settings = Runtime.Scenes.Find(LevelSourceEdit.objectName)!.Get<LevelSettings>()!;
        var manager = settings.levelManager!;
        Assert.True(manager.initialized);
        Assert.Equal(1, manager.currentArea);
        // A level index of -1 marks a level played outside the catalogue, though its area index is
        // still a real one.
        Assert.Equal(-1, manager.levelIndex);
        Assert.NotNull(manager.hud);
        Assert.Equal(LevelSettings.editorFrameRate, PlatformServices.TargetFrameRate);
        var camera = Camera.Main!;
        var breathing = new List<CameraBreathe>();
        camera.Object.GetAll(breathing);
        Assert.Single(breathing);
        // Masking with both layer bits gives 0 only if the camera draws neither hidden layer.
        Assert.Equal(0, camera.cullingMask & ((1 << LevelSettings.hiddenInterfaceLayer) | (1 << LevelSettings.hiddenEditorLayer)));
        // Framed on the second area: its firing point stands in the view, the first area's does not.
        Assert.InRange(camera.WorldToViewportPoint(manager.pathPoints[1].position).X, 0, 1);
        // Viewport coordinates run from 0 to 1 across the screen, so a value outside that range is
        // off to the side.
        Assert.False(camera.WorldToViewportPoint(manager.pathPoints[0].position).X is >= 0 and <= 1);
    }

    [Fact]
    public void The_view_draws_the_layout_route_and_analysis_over_the_whole_level()
    {
        var host = Start(AuthoringScene.View(Level, null, 0));
        var settings = Runtime.Scenes.Find(LevelSourceEdit.objectName)!.Get<LevelSettings>()!;

        Assert.NotNull(settings.levelAnalysis);
        Assert.Equal(0, settings.levelAnalysis!.areaDrawIndex);
        Assert.Null(Runtime.Scenes.Find(LevelInit.managerName));
        // The whole level's width fits the view.
        var camera = Camera.Main!;
        // The level is centred on x = 0, so its edges lie half the physical width to either side.
        var half = settings.spawnManager.settings!.physicalWidth / 2f;
        Assert.InRange(camera.WorldToViewportPoint(new System.Numerics.Vector3(-half, 0, 0)).X, 0, 1);
        Assert.InRange(camera.WorldToViewportPoint(new System.Numerics.Vector3(half, 0, 0)).X, 0, 1);
        host.Step();
        Assert.True(DebugDraw.Enabled);
    }
}
