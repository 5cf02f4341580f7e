/*
 * Drives InputManager one frame at a time with scripted touches and checks the slots it fills and
 * the calls that buttons receive. The constructor puts one FakeWorld behind both static services
 * and asks for two slots, and Dispose puts the former services back. A typical test makes a camera
 * and perhaps a button, ticks once, then changes a touch and ticks again before it reads a slot,
 * because touch changes show up in the slots through a tick. Slots, services and the runtime are
 * static state, so the class joins the runtime collection, whose tests do not run in parallel with
 * each other.
 */
using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Input;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Input;

[Collection(RuntimeCollection.Name)]
public sealed class InputManagerTests : IDisposable
{
    /// <summary>
    /// Camera() builds its mask from this number and ButtonAt() registers colliders under it. If
    /// the two differed, the mask test in FakeWorld.Raycast would reject the buttons.
    /// </summary>
    private const int ButtonLayer = 5;

    private readonly RuntimeScope _runtime = new();
    private readonly FakeWorld _world = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these two fields hold the services as
    /// they were before FakeWorld replaced them.
    /// </summary>
    private readonly IInputPhysics _physics = InputServices.physics;
    private readonly IInterfaceHitTest _interface = InputServices.userInterface;

    public InputManagerTests()
    {
        InputServices.physics = _world;
        InputServices.userInterface = _world;
        // Two slots are enough for the two-finger tests and few enough that a third finger has to
        // wait.
        InputManager.Initialize(2);
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs after each one and keeps the
    /// fake world from leaking into other tests that use the static services.
    /// </summary>
    public void Dispose()
    {
        InputServices.physics = _physics;
        InputServices.userInterface = _interface;
        _runtime.Dispose();
    }

    private static InputWrapper Slot(int i) => InputManager.inputs[i];

    /// <summary>
    /// The defaults describe a camera that claims touches on empty space and takes as many inputs
    /// as there are slots, so a test names just the setting it is about. FakeView supplies the
    /// rays.
    /// </summary>
    private static InputCamera Camera(string name, int depth = 0, bool catchAll = true, int allowed = 2, bool horizontal = false)
    {
        var camera = new SceneObject(name);
        camera.Add<FakeView>();
        return camera.Add(new InputCamera
        {
            depth = depth,
            catchAllInputs = catchAll,
            allowedInputs = allowed,
            collisionLayers = 1 << ButtonLayer,
            horizontalSwiping = horizontal,
        });
    }

    /// <summary>
    /// The half size of 1 makes a button at (100, 100) reach from 99 to 101 on both axes. Tests
    /// rely on this when they move a finger to 100.5 or 101 and expect it to be still on the
    /// button.
    /// </summary>
    private Button ButtonAt(float x, float y, string name = "button")
    {
        var button = new SceneObject(name).Add<Button>();
        _world.colliders.Add((button, ButtonLayer, new Vector2(x, y), 1));
        return button;
    }

    private static void Frame() => Runtime.Tick(0.02f);

    /// <summary>
    /// The constructor has already asked for two slots, so the call with 4 must change nothing:
    /// same array, same count, and one kept root object. Code may therefore hold on to a slot
    /// without it being replaced.
    /// </summary>
    [Fact]
    public void Initialize_makes_the_slots_once()
    {
        var slots = InputManager.inputs;

        InputManager.Initialize(4);

        Assert.Same(slots, InputManager.inputs);
        Assert.Equal(2, InputManager.inputCount);
        Assert.All(slots, s => Assert.Equal((-1, -1), (s.touchIndex, s.fingerId)));
        Assert.Single(Runtime.Scenes.Kept.Roots, r => r.Name == "_inputManager");
    }

    [Fact]
    public void A_touch_lifted_on_its_collider_presses_then_clicks()
    {
        Camera("main");
        var button = ButtonAt(100, 100);
        Frame();

        Touches.FingerDown(0, new Vector2(100, 100));
        Frame();
        Assert.Equal(InputPhase.BEGAN, Slot(0).inputPhase);
        Assert.False(Slot(0).uncaught);
        // A touch has no earlier position in its first frame, so both deltas start at zero instead
        // of measuring from whatever the slot held before.
        Assert.Equal(Vector2.Zero, Slot(0).deltaPosition);
        Assert.Equal(0, Slot(0).deltaTime);

        // Half a unit stays within the collider, so the press survives the move and the lift still
        // counts as a click.
        Touches.FingerMove(0, new Vector2(100.5f, 100));
        Frame();
        Assert.Equal(InputPhase.HELD, Slot(0).inputPhase);
        Touches.FingerUp(0, new Vector2(100.5f, 100));
        Frame();
        Assert.Equal(InputPhase.ENDED, Slot(0).inputPhase);
        Frame();
        Assert.Equal(InputPhase.NONE, Slot(0).inputPhase);

        // Comparing the whole log also proves that a lift on the collider sends no "press False"
        // before the click.
        Assert.Equal(["press True 0", "click 0"], button.log);
    }

    [Fact]
    public void A_finger_that_slides_off_releases_the_press_and_does_not_press_again()
    {
        Camera("main");
        var button = ButtonAt(100, 100);
        Frame();

        Touches.FingerDown(0, new Vector2(100, 100));
        Frame();
        // The button ends at x = 101, so 300 is well off it and the press is released here. Coming
        // back and lifting on the button then adds neither a press nor a click.
        Touches.FingerMove(0, new Vector2(300, 100));
        Frame();
        Touches.FingerMove(0, new Vector2(100, 100));
        Frame();
        Touches.FingerUp(0, new Vector2(100, 100));
        Frame();

        Assert.Equal(["press True 0", "press False 0"], button.log);
    }

    [Fact]
    public void A_touch_on_empty_space_is_uncaught_and_its_deltas_follow_game_time()
    {
        Camera("main");
        Frame();

        Touches.FingerDown(0, new Vector2(10, 10));
        Frame();
        Assert.True(Slot(0).uncaught);
        Touches.FingerMove(0, new Vector2(13, 14));
        Frame();
        Assert.Equal(new Vector2(3, 4), Slot(0).deltaPosition);
        Assert.Equal(0.02f, Slot(0).deltaTime, 4);

        // With game time stopped the delta time is 0, yet the position still follows the finger.
        // Code that divides movement by deltaTime has to expect this zero.
        Time.TimeScale = 0;
        Touches.FingerMove(0, new Vector2(20, 14));
        Frame();
        Assert.Equal(0, Slot(0).deltaTime);
        Assert.Equal(new Vector2(20, 14), Slot(0).position);
    }

    [Fact]
    public void A_touch_that_starts_over_the_interface_stays_unclaimed_all_its_life()
    {
        Camera("main");
        var button = ButtonAt(100, 100);
        _world.overInterface = true;
        Frame();

        Touches.FingerDown(0, new Vector2(100, 100));
        Frame();
        // The interface is out of the way from here on, but the decision was taken when the touch
        // began and is not revisited.
        _world.overInterface = false;
        // x = 101 is exactly on the button's inclusive edge, so the empty log comes from the
        // interface rule and not from a missed collider.
        Touches.FingerMove(0, new Vector2(101, 100));
        Frame();
        Assert.Equal(InputPhase.NONE, Slot(0).inputPhase);
        Touches.FingerUp(0, new Vector2(101, 100));
        Frame();

        Assert.Equal(InputPhase.NONE, Slot(0).inputPhase);
        Assert.False(Slot(0).uncaught);
        Assert.Empty(button.log);
        // A touch that no camera claimed must still give its slot back when it is lifted, or such
        // touches would use up the slots.
        Assert.True(Slot(0).isFree);
    }

    [Fact]
    public void A_camera_that_allows_one_input_leaves_the_second_finger_silent()
    {
        Camera("main", allowed: 1);
        var button = ButtonAt(100, 100);
        Frame();

        // This finger hits no collider, but the catch-all camera claims it and its single allowed
        // input is spent. The second finger lands right on the button and still gets no phase.
        Touches.FingerDown(0, new Vector2(10, 10));
        Frame();
        Touches.FingerDown(1, new Vector2(100, 100));
        Frame();

        Assert.Equal(InputPhase.HELD, Slot(0).inputPhase);
        Assert.Equal(InputPhase.NONE, Slot(1).inputPhase);
        Assert.Empty(button.log);
    }

    [Fact]
    public void Two_touches_that_begin_together_get_a_slot_each_and_a_third_is_ignored_until_a_slot_frees()
    {
        Camera("main");
        Frame();

        Touches.FingerDown(7, new Vector2(10, 10));
        Touches.FingerDown(8, new Vector2(20, 20));
        Touches.FingerDown(9, new Vector2(30, 30));
        Frame();
        Assert.Equal((7, InputPhase.BEGAN), (Slot(0).fingerId, Slot(0).inputPhase));
        Assert.Equal((8, InputPhase.BEGAN), (Slot(1).fingerId, Slot(1).inputPhase));

        Touches.FingerUp(7, new Vector2(10, 10));
        Frame();
        // The finger id is already -1 in the frame that reports ENDED, so the id cannot be used to
        // learn which finger was lifted.
        Assert.Equal((-1, InputPhase.ENDED), (Slot(0).fingerId, Slot(0).inputPhase));
        // The waiting finger takes the freed slot, but it did not begin there, so no camera claims it.
        Frame();
        Assert.Equal((9, InputPhase.NONE), (Slot(0).fingerId, Slot(0).inputPhase));

        // Finger 8 still holds slot 1, so finger 10 can begin in slot 0 just because lifting
        // finger 9 freed it.
        Touches.FingerUp(9, new Vector2(30, 30));
        Frame();
        Touches.FingerDown(10, new Vector2(40, 40));
        Frame();
        Assert.Equal((10, InputPhase.BEGAN), (Slot(0).fingerId, Slot(0).inputPhase));
    }

    [Fact]
    public void Cameras_claim_by_depth_then_by_name()
    {
        // "zulu" is made before "alpha", so a claim by order of creation would give a different
        // winner than a claim by name.
        var zulu = Camera("zulu");
        var alpha = Camera("alpha", horizontal: true);
        var low = Camera("low", depth: -1, horizontal: true);
        // The highest camera claims only touches whose ray hits something; this one hits nothing.
        var high = Camera("high", depth: 1, catchAll: false);
        Frame();

        Touches.FingerDown(0, new Vector2(10, 10));
        Frame();
        Touches.FingerMove(0, new Vector2(10 - 0.2f * InputManager.screenDPI, 10));
        Frame();

        // Only "alpha" of the depth-0 cameras swipes, so the swipe shows that it claimed the touch.
        Assert.Equal(SwipePhase.SWIPELEFT, Slot(0).swipePhase);
        // Order() uses the cameras' own comparison: depth 1 first, then the two at depth 0 by
        // name, then depth -1.
        Assert.Equal([high, alpha, zulu, low], new List<InputCamera> { low, zulu, high, alpha }.Order());
    }

    [Fact]
    public void A_swipe_reports_its_direction_for_one_frame_then_holds()
    {
        Camera("main", horizontal: true);
        Frame();
        // Distances are given as parts of an inch, so the test does not depend on the screen's
        // density. 0.05 inch from the start is no swipe yet, and 0.2 inch is one.
        var inch = InputManager.screenDPI;

        Touches.FingerDown(0, new Vector2(200, 10));
        Frame();
        Touches.FingerMove(0, new Vector2(200 + 0.05f * inch, 10));
        Frame();
        Assert.Equal(SwipePhase.NONE, Slot(0).swipePhase);
        Touches.FingerMove(0, new Vector2(200 - 0.2f * inch, 10));
        Frame();
        Assert.Equal(SwipePhase.SWIPELEFT, Slot(0).swipePhase);
        // This goes far to the right of the start, yet the phase becomes SWIPEHELD and not a new
        // direction: one touch reports one swipe.
        Touches.FingerMove(0, new Vector2(200 + 0.5f * inch, 10));
        Frame();
        Assert.Equal(SwipePhase.SWIPEHELD, Slot(0).swipePhase);
        Touches.FingerUp(0, new Vector2(200, 10));
        Frame();
        Assert.Equal(SwipePhase.NONE, Slot(0).swipePhase);
    }

    private sealed class Button : Component, IPressHandler, IClickHandler
    {
        public readonly List<string> log = [];

        public void OnPress(PressInfo info) => log.Add($"press {info.pressed} {info.input.index}");

        public void OnClick(InputWrapper input) => log.Add($"click {input.index}");
    }

    /// <summary>Rays run straight into the screen from the touch point.</summary>
    private sealed class FakeView : Component, IInputCameraView
    {
        /// <summary>
        /// The touch point becomes the ray's x and y unchanged, so colliders can be placed directly
        /// in screen coordinates.
        /// </summary>
        public InputRay ScreenPointToRay(Vector2 screenPoint) => new(new Vector3(screenPoint, -20), Vector3.UnitZ);
    }

    /// <summary>Square colliders seen face on, and an interface that covers everything or nothing.</summary>
    private sealed class FakeWorld : IInputPhysics, IInterfaceHitTest
    {
        /// <summary>
        /// Raycast returns the first match in this list, not the nearest, so for overlapping
        /// colliders the order of adding decides.
        /// </summary>
        public readonly List<(Component collider, int layer, Vector2 centre, float halfSize)> colliders = [];
        public bool overInterface;

        public int defaultRaycastLayers => ~(1 << 2);

        public bool hasSelection => false;

        public bool IsPointerOverInterface(int touchIndex) => overInterface;

        public bool Raycast(InputRay ray, float maxDistance, int layerMask, out InputHit hit)
        {
            foreach (var c in colliders)
            {
                if ((layerMask & (1 << c.layer)) != 0 && Inside(c, ray, out hit))
                    return true;
            }
            // Inside is skipped when the mask does not match, and the list may be empty, so hit
            // has to be set here before returning false.
            hit = default;
            return false;
        }

        /// <summary>
        /// Asks about one given collider, matched by reference, and takes no account of its layer.
        /// </summary>
        public bool Raycast(object collider, InputRay ray, float maxDistance, out InputHit hit)
        {
            foreach (var c in colliders)
            {
                if (c.collider == collider && Inside(c, ray, out hit))
                    return true;
            }
            hit = default;
            return false;
        }

        private static bool Inside((Component collider, int layer, Vector2 centre, float halfSize) c, InputRay ray, out InputHit hit)
        {
            var point = new Vector2(ray.origin.X, ray.origin.Y);
            var inside = MathF.Abs(point.X - c.centre.X) <= c.halfSize && MathF.Abs(point.Y - c.centre.Y) <= c.halfSize;
            // The hit lies on the plane z = 0 and the ray starts at z = -20, which gives the
            // distance of 20. The normal points back at the viewer.
            hit = inside ? new InputHit(c.collider, new Vector3(point, 0), -Vector3.UnitZ, 20) : default;
            return inside;
        }
    }
}
