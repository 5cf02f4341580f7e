/*
 * Checks the camera components for shake, spring, sway, flash, width lock and clamp by running
 * them on bare scene objects. Each test adds the components, advances time with RuntimeScope.Run
 * or single ticks, and then reads the local position, the view size or the overlay. Effects are
 * triggered through static methods such as CameraShake.Shake, which act on the component already
 * in the scene, so it has to be added first. A RuntimeScope lives for the length of each test and
 * is disposed after it.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Cameras;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Cameras;

[Collection(RuntimeCollection.Name)]
public sealed class CameraEffectsTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    /// <summary>
    /// A fixed seed makes the random offsets of the shakes the same in each run.
    /// </summary>
    public CameraEffectsTests() => Rng.Seed(5);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_scaled_shake_holds_while_game_time_stops_and_a_real_time_one_runs_out()
    {
        var scaled = new SceneObject("scaled").Add<CameraShake>();
        RuntimeScope.Run(0.01f);
        Time.TimeScale = 0;

        CameraShake.Shake(new Vector2(1, 1), 0.1f);
        RuntimeScope.Run(0.5f);
        // With game time stopped the shake neither moves the camera nor runs out, although it was
        // asked to last 0.1 seconds and 0.5 have passed.
        Assert.Equal(Vector3.Zero, scaled.Transform.LocalPosition);
        Assert.Equal(1, scaled.activeShakeCount);

        CameraShake.Shake(new Vector2(0.5f, 0.5f), 0.1f, ignoreTimescale: true);
        RuntimeScope.Run(0.05f);
        Assert.NotEqual(Vector3.Zero, scaled.Transform.LocalPosition);
        RuntimeScope.Run(0.1f);
        // By now 0.15 real seconds have gone by, more than the second shake's 0.1. The one left is
        // the scaled shake, still waiting.
        Assert.Equal(1, scaled.activeShakeCount);
    }

    [Fact]
    public void Shakes_add_up_within_their_ranges()
    {
        var camera = new SceneObject("camera").Add<CameraShake>();
        RuntimeScope.Run(0.01f);

        CameraShake.Shake(new Vector2(0.1f, 0), 1);
        CameraShake.Shake(new Vector2(0.2f, 0), 1);
        Runtime.Tick(0.01f);

        // The two ranges add up to at most 0.1 + 0.2 = 0.3. The small lower bound rules out a
        // camera that didn't move at all.
        Assert.InRange(MathF.Abs(camera.Transform.LocalPosition.X), 1e-6f, 0.3f);
        // Neither shake has a vertical range, so Y must stay exactly 0.
        Assert.Equal(0, camera.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_second_instance_removes_itself()
    {
        var first = new SceneObject("first").Add<CameraSpring>();
        var second = new SceneObject("second").Add<CameraSpring>();
        var shake = new SceneObject("a").Add<CameraShake>();
        var extraShake = new SceneObject("b").Add<CameraShake>();
        RuntimeScope.Run(0.01f);

        Assert.True(first.Exists);
        // The later instance gives way and the static reference stays on the first; the shake
        // below follows the same rule.
        Assert.False(second.Exists);
        Assert.True(shake.Exists);
        Assert.False(extraShake.Exists);
        Assert.Same(first, CameraSpring.instance);
    }

    [Fact]
    public void A_spring_kick_moves_the_swaying_object_and_settles()
    {
        var rig = new SceneObject("rig");
        rig.Add<CameraBreathe>();
        rig.Add<CameraSpring>();
        // Switches off the sway, so any movement measured below comes from the spring.
        CameraBreathe.multiplier = 0;
        RuntimeScope.Run(0.01f);

        CameraSpring.AddForce(new Vector3(50, -50, 9));
        Runtime.Tick(0.01f);
        // A force of 50 over one tick of 0.01 seconds moves the rig by 0.5, and -50 moves it by
        // -0.5.
        Assert.Equal(0.5f, rig.Transform.LocalPosition.X, 3);
        Assert.Equal(-0.5f, rig.Transform.LocalPosition.Y, 3);

        RuntimeScope.Run(3);
        Assert.Equal(0, rig.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void The_sway_crosses_its_full_width_once_a_cycle_and_a_zero_multiplier_pins_it()
    {
        var rig = new SceneObject("rig").Add<CameraBreathe>();
        rig.Transform.LocalPosition = new Vector3(0, 0, -20);
        RuntimeScope.Run(0.01f);
        var xs = new List<float>();
        // Samples three seconds, enough for the sway to reach both ends, 5 and -5.
        for (var i = 0; i < 300; i++)
        {
            Runtime.Tick(0.01f);
            xs.Add(rig.Transform.LocalPosition.X);
        }

        Assert.Equal(5, xs.Max(), 1);
        Assert.Equal(-5, xs.Min(), 1);
        Assert.Equal(-20, rig.Transform.LocalPosition.Z);

        CameraBreathe.multiplier = 0;
        Runtime.Tick(0.01f);
        // A zero multiplier puts the rig back at its resting place within one tick, keeping the
        // depth it was given, instead of freezing it mid-sway.
        Assert.Equal(new Vector3(0, 0, -20), rig.Transform.LocalPosition);
    }

    [Fact]
    public void A_shorter_flash_keeps_the_longer_and_a_zero_flash_shows_nothing()
    {
        var camera = new SceneObject("camera");
        camera.Add(new Camera { orthographicSize = 5 });
        var flash = camera.Add<CameraScreenFlash>();
        // Available straight after Add, with no tick in between, so the overlay is built when the
        // component is created.
        var overlay = flash.flashObject!;
        Assert.Equal("flash", overlay.Name);
        Assert.Same(camera.Transform, overlay.Transform.Parent);
        var renderer = overlay.Get<MeshRenderer>()!;
        Assert.Equal(("Color/Overlay", Color.White, 2), (renderer.SharedMaterial!.Shader.Name, renderer.SharedMaterial.Color, renderer.sortingOrder));
        Assert.Equal([0, 2, 1, 0, 1, 3], renderer.sharedMesh!.Triangles);

        CameraScreenFlash.Flash(0);
        Assert.False(overlay.ActiveSelf);

        CameraScreenFlash.Flash(0.5f);
        RuntimeScope.Run(0.1f);
        // Comes 0.1 seconds into the longer flash and would end at 0.2 if it replaced it. At 0.4
        // the overlay is still on, and at 0.55 the first flash has run out.
        CameraScreenFlash.Flash(0.1f);
        RuntimeScope.Run(0.3f);
        Assert.True(overlay.ActiveSelf);
        RuntimeScope.Run(0.15f);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void The_width_lock_and_clamp_frame_the_camera()
    {
        var camera = new SceneObject("camera");
        var view = camera.Add<Camera>();
        camera.Add<CameraWidthLock>();
        camera.Add<CameraClamp>();
        camera.Transform.LocalPosition = new Vector3(-9, 9, -20);

        Runtime.Tick(0.01f);

        // The lock fixes the half width at 30 and derives the height from the aspect ratio, so the
        // view is 60 wide on any screen shape.
        Assert.Equal(30 / view.Aspect, view.orthographicSize, 4);
        Assert.Equal(60, 2 * view.HalfWidth, 3);
        // X and Y are each brought back to the nearest limit, -5 and 5, while the depth passes
        // through unchanged.
        Assert.Equal(new Vector3(-5, 5, -20), camera.Transform.LocalPosition);
    }
}
