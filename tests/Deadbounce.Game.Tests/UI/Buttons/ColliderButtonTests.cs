/*
 * Sends a simulated finger through the whole input path, from touch to input camera to physics
 * collider to button, and counts what the button receives. Physics and the input manager are set
 * up before the camera and button exist, and a tick runs after each touch event so that the touch
 * layer can process it.
 */
using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Buttons;

namespace Deadbounce.Game.Tests.UI.Buttons;

/// <summary>A collider button takes its press and its click from real touches through the touch layer.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ColliderButtonTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private sealed class CountingButton : UIButton
    {
        public int clicks;
        public int presses;

        /// <summary>
        /// Counts only the pressed half; the release arrives through the same method with false and
        /// would otherwise double the number.
        /// </summary>
        public override void OnPress(bool pressed)
        {
            base.OnPress(pressed);
            if (pressed)
                presses++;
        }

        public override void OnClick()
        {
            base.OnClick();
            clicks++;
        }
    }

    [Fact]
    public void A_tap_on_the_collider_presses_and_clicks_the_button_once()
    {
        Physics.Install();
        InputManager.Initialize(2);
        var camera = new SceneObject("menu camera");
        camera.Transform.Position = new Vector3(0, 0, -20);
        camera.Add(new Camera { orthographicSize = 5 });
        // The mask has just the bit of the button's layer set, so the two must change together or
        // the touch will miss.
        camera.Add(new InputCamera { catchAllInputs = true, collisionLayers = 1 << PhysicsLayers.ShotSurfaces });
        var obj = new SceneObject("button") { Layer = PhysicsLayers.ShotSurfaces };
        obj.Add(new BoxCollider { size = Vector3.One });
        var button = obj.Add<CountingButton>();
        Runtime.Tick(0.02f);

        // The camera sits on the Z axis 20 units back, so the screen's centre falls on the unit
        // box at the origin.
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Touches.FingerDown(0, centre);
        Runtime.Tick(0.02f);
        Touches.FingerUp(0, centre);
        Runtime.Tick(0.02f);
        // A further tick gives a repeated click the chance to show up before the counts are
        // compared.
        Runtime.Tick(0.02f);

        Assert.Equal(1, button.presses);
        Assert.Equal(1, button.clicks);
    }
}
