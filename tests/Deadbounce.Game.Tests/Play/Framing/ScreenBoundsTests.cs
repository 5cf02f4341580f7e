/*
 * Tests the frame that the camera shows and the side walls that stand at its edges, for both the
 * base settings and the older spawn layout. The tests place or animate the frame at a firing point
 * and compare the result with positions worked out from the grid helpers. In each layout the
 * firing point lies one and a half cells inside the left edge. The runtime scope and the screen
 * size are static state, which Dispose puts back after each test.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Framing;
using Deadbounce.Game.Tests.Support;
using EngineCamera = Deadbounce.Engine.Rendering.Camera;

namespace Deadbounce.Game.Tests.Play.Framing;

[Collection("Runtime")]
public sealed class ScreenBoundsTests : IDisposable
{
    /// <summary>
    /// The expected numbers below rest on these: 3 areas of 11 cells at a scale of 2 make a frame
    /// 66 wide, or 33 to either side.
    /// </summary>
    private readonly LevelBaseSettings _settings = new() { areas = 3, segmentWidth = 11 };

    private readonly RuntimeScope _runtime = new();

    /// <summary>
    /// The screen size is static and would leak from the narrow camera case into later tests.
    /// </summary>
    public void Dispose()
    {
        (Screen.Width, Screen.Height) = (1280, 720);
        _runtime.Dispose();
    }

    [Fact]
    public void A_second_camera_move_replaces_the_first_without_its_callback()
    {
        var bounds = new ScreenBounds(_settings, PhysicsLayers.SideWalls);
        var parent = new SceneObject("parent").Transform;
        var calls = new List<string>();
        var second = GridUtils.PointToIndex(_settings.width, _settings.height, new GridPoint(2 * _settings.segmentWidth + 1, 3));
        bounds.AnimateToFiringPoint(parent, 0, 1, null, () => calls.Add("first"));
        // Half of the first one-second move has passed, so it is still under way when the second
        // replaces it.
        RuntimeScope.Run(0.5f);
        bounds.AnimateToFiringPoint(parent, second, 1, null, () => calls.Add("second"));
        Assert.True(bounds.animating);
        // Long enough for the first move to have ended too, so its missing callback shows that it
        // was dropped and not just late.
        RuntimeScope.Run(1.2f);
        Assert.Equal(["second"], calls);
        Assert.False(bounds.animating);
        // The frame's centre is the firing cell plus half the width, 33, less the one and a half
        // cells, 3, that the point stands inside the left edge.
        var x = GridUtils.PositionAtIndex(_settings.width, _settings.height, second, _settings.scale).X + 33 - 3;
        Assert.Equal(new Vector3(x, 0, 0), parent.Position);
    }

    [Fact]
    public void Side_walls_stand_just_outside_the_play_area_on_their_layer()
    {
        var bounds = new ScreenBounds(_settings, PhysicsLayers.SideWalls);
        Assert.Equal(new Vector3(33, 20, 0.5f), bounds.bounds.Extents);
        var walls = bounds.colliders.Children;
        Assert.Equal(["left", "right"], walls.Select(w => w.Object.Name));
        // The walls are 2 thick, so a centre at 34 puts the inner face exactly on the frame's edge
        // at 33.
        Assert.Equal([-34f, 34f], walls.Select(w => w.LocalPosition.X));
        Assert.All(walls, w => Assert.Equal(new Vector3(2, 40, 5), w.Object.Get<BoxCollider>()!.size));
        Assert.All(walls, w => Assert.Equal(PhysicsLayers.SideWalls, w.Object.Layer));
        Assert.True(bounds.colliders.Object.Get<Body>()!.isKinematic);
        bounds.collidersActive = false;
        Assert.False(bounds.colliders.Object.ActiveSelf);
    }

    [Fact]
    public void The_older_spawn_layout_frames_one_and_a_half_moves_to_either_side()
    {
        var spawns = new LevelSpawns(_settings);
        var bounds = new ScreenBounds(spawns, 5, PhysicsLayers.SideWalls);
        Assert.Equal(new Vector3(5 * spawns.scale * 1.5f, spawns.height * spawns.scale / 2f, 0.5f), bounds.bounds.Extents);
        // Half the frame plus half a cell, which is the centre of a wall one cell thick that
        // touches the edge.
        var wall = 5 * 1.5f * spawns.scale + spawns.scale / 2f;
        Assert.Equal([-wall, wall], bounds.colliders.Children.Select(w => w.LocalPosition.X));
        var point = new GridPoint(4, 3);
        bounds.FrameFiringPoint(point);
        var cell = GridUtils.PositionAtPoint(spawns.width, spawns.height, point, spawns.scale);
        Assert.Equal(cell.X - 1.5f * spawns.scale, bounds.bounds.Min.X, 4);
    }

    /// <summary>
    /// At 16:9 a half height of 20 already shows 35.6 to either side, more than the 33 needed. At
    /// 4:3 it would show only 26.7, so the size grows to 33 / 1.333 = 24.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 20)]
    [InlineData(1024, 768, 33 / (1024f / 768))]
    public void The_camera_shows_the_whole_height_when_wide_and_the_whole_width_when_narrow(int w, int h, float size)
    {
        (Screen.Width, Screen.Height) = (w, h);
        var bounds = new ScreenBounds(_settings, PhysicsLayers.SideWalls);
        var camera = new SceneObject("camera").Add<EngineCamera>();
        var parent = new SceneObject("parent").Transform;
        var point = new GridPoint(_settings.segmentWidth + 1, 7);
        bounds.FrameCamera(GridUtils.PointToIndex(_settings.width, _settings.height, point), camera, parent);

        Assert.Equal(size, camera.orthographicSize, 4);
        Assert.Equal(ScreenBounds.farClipPlane, camera.farClipPlane);
        var firing = GridUtils.PositionAtPoint(_settings.width, _settings.height, point, _settings.scale);
        // The firing point stands one and a half cells inside the frame's left edge.
        Assert.Equal(firing.X - 1.5f * _settings.scale, bounds.bounds.Min.X, 4);
        // Only the parent moves along the level; the camera hangs from it at a fixed offset, and
        // the walls hang from it too, so they travel with the view.
        Assert.Equal(new Vector3(bounds.bounds.Center.X, 0, 0), parent.Position);
        Assert.Same(parent, camera.Transform.Parent);
        Assert.Equal(new Vector3(0, 0, -20), camera.Transform.LocalPosition);
        Assert.Same(parent, bounds.colliders.Parent);
        Assert.Equal(bounds.bounds.Center.X, bounds.colliders.Position.X, 4);
    }
}
