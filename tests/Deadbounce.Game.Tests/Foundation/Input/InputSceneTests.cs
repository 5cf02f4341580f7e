/*
 * Sends a tap at the centre of the screen and then a touch near its corner through the whole input
 * path, from screen point to OnClick, with a tick after each change.
 */
using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Input;

/// <summary>Touches through a real camera onto real colliders, with the default physics and interface tests.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class InputSceneTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_tap_in_the_middle_of_the_screen_clicks_the_collider_there()
    {
        Physics.Install();
        InputManager.Initialize(2);
        var camera = new SceneObject("game camera");
        // Seen from z = -20 along +Z, the centre of the screen looks straight at the origin, where
        // the unit box sits because its object is never moved.
        camera.Transform.Position = new Vector3(0, 0, -20);
        camera.Add(new Camera { orthographicSize = 5 });
        camera.Add(new InputCamera { catchAllInputs = true, collisionLayers = 1 << PhysicsLayers.ShotSurfaces });
        // This layer must be in the camera's collisionLayers, or the ray would pass the box by.
        var button = new SceneObject("button") { Layer = PhysicsLayers.ShotSurfaces };
        button.Add(new BoxCollider { size = Vector3.One });
        var clicks = button.Add<Clicks>();
        Runtime.Tick(0.02f);

        Touches.FingerDown(0, new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Runtime.Tick(0.02f);
        Touches.FingerUp(0, new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Runtime.Tick(0.02f);
        // The first finger has been lifted, so finger 1 reuses slot 0. It misses the box, which
        // leaves the slot uncaught and the click count at 1.
        Touches.FingerDown(1, new Vector2(10, 10));
        Runtime.Tick(0.02f);

        Assert.Equal(1, clicks.count);
        Assert.True(InputManager.inputs[0].uncaught);
        Assert.Equal(Vector3.UnitZ, InputManager.inputs[0].cameraRay.direction);
    }

    private sealed class Clicks : Component, IClickHandler
    {
        public int count;

        public void OnClick(InputWrapper input) => count++;
    }
}
