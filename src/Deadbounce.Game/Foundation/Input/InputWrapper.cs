/*
 * Follows one finger from touch-down to lift and turns it into a phase, a swipe and messages to
 * the collider under it. InputManager sets touchIndex and fingerId before it calls Update, which
 * lets Begin choose a camera on the touch's first frame and then works out phase, collider and
 * swipe in that order. The chosen camera and the start position hold for the whole touch, and
 * Release frees the slot when it ends. A touch that no camera claimed still occupies its slot but
 * reports NONE.
 */
using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Input;

/// <summary>
/// One finger slot. A touch is claimed at its start by one input camera, which decides whether the
/// slot reports phases; the slot tracks the collider the finger came down on and sends it presses
/// and clicks.
/// </summary>
public sealed class InputWrapper
{
    private const float RayLength = 1000;
    internal const float SwipeTolerance = 0.1f;

    public int index;
    public int touchIndex = -1;
    public int fingerId = -1;
    public Vector2 position;
    public Vector2 deltaPosition;
    public float deltaTime;
    public InputPhase inputPhase;
    public SwipePhase swipePhase;
    public bool uncaught;
    public InputRay cameraRay;
    public InputHit selectionInfo;
    private InputCamera? _touchCamera;
    private Vector2 _inputStartPosition;
    private Vector2 _lastPosition;
    private float _lastTime;
    private readonly float _xSwipeTolerance = SwipeTolerance;
    private readonly float _ySwipeTolerance = SwipeTolerance;

    public InputWrapper(int index)
    {
        this.index = index;
    }

    public bool isFree => fingerId < 0;

    internal void Update(List<InputCamera> cameras)
    {
        // Release sets the index to -1, so the Update after a touch's last frame lands here and
        // ENDED is seen for one frame, unless a new touch has taken the slot.
        if (touchIndex < 0 || touchIndex >= Touches.Count)
        {
            inputPhase = InputPhase.NONE;
            swipePhase = SwipePhase.NONE;
            return;
        }
        var touch = Touches.Get(touchIndex);
        position = touch.Position;
        fingerId = touch.FingerId;
        if (touch.Phase == TouchPhase.Began)
            Begin(cameras);
        // With allowedInputs at 2, slots 0 and 1 report phases and slot 2 stays at NONE. A
        // cancelled touch falls to the last case and reads as ENDED.
        inputPhase = _touchCamera == null || index >= _touchCamera.allowedInputs
            ? InputPhase.NONE
            : touch.Phase switch
            {
                TouchPhase.Began => InputPhase.BEGAN,
                TouchPhase.Moved or TouchPhase.Stationary => InputPhase.HELD,
                _ => InputPhase.ENDED,
            };
        if (inputPhase != InputPhase.NONE)
            TrackCollider();
        // Comes after TrackCollider, which still needs the camera and the pressed collider to send
        // a click. It leaves inputPhase alone, so readers still see ENDED this frame.
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            Release();
        if (inputPhase == InputPhase.NONE)
            return;
        // Begin sets the last position and time to the current ones, so both deltas are zero on a
        // touch's first frame.
        deltaPosition = position - _lastPosition;
        deltaTime = Time.Now - _lastTime;
        _lastPosition = position;
        _lastTime = Time.Now;
        swipePhase = NextSwipe();
    }

    /// <summary>A touch over the interface, or with an interface element selected, is claimed by no camera.</summary>
    private void Begin(List<InputCamera> cameras)
    {
        _inputStartPosition = position;
        _lastPosition = position;
        _lastTime = Time.Now;
        _touchCamera = null;
        selectionInfo = default;
        uncaught = false;
        var ui = InputServices.userInterface;
        if (ui.hasSelection || ui.IsPointerOverInterface(touchIndex))
            return;
        // The list is sorted by InputManager, so the first enabled camera that takes everything or
        // whose ray hits something wins. This cast uses the default layers; collisionLayers
        // matters only later, in the choice of the pressed collider.
        foreach (var camera in cameras)
        {
            if (!camera.inputEnabled)
                continue;
            if (camera.catchAllInputs
                || InputServices.physics.Raycast(camera.ScreenPointToRay(position), RayLength, InputServices.physics.defaultRaycastLayers, out _))
            {
                _touchCamera = camera;
                return;
            }
        }
    }

    private void TrackCollider()
    {
        cameraRay = _touchCamera!.ScreenPointToRay(position);
        if (!selectionInfo.hit)
        {
            // Only the first frame can pick up a collider, so a finger that slides onto one later,
            // or back onto one it left, presses nothing.
            if (inputPhase != InputPhase.BEGAN)
                return;
            if (!InputServices.physics.Raycast(cameraRay, RayLength, _touchCamera.collisionLayers, out var hit) || !hit.hit)
            {
                // Tells readers that a camera claimed the touch but it came down on no collider;
                // it stays set until the slot's next touch begins.
                uncaught = true;
                return;
            }
            selectionInfo = hit;
            hit.collider!.Object.Send<IPressHandler, PressInfo>(static (h, info) => h.OnPress(info), new PressInfo(true, this));
            return;
        }
        var pressed = selectionInfo.collider!;
        // Casts against the pressed collider alone, so another one passing in front does not end
        // the press. Lifting over it sends a click and no OnPress with false.
        if (InputServices.physics.Raycast(pressed, cameraRay, RayLength, out var again) && again.hit)
        {
            selectionInfo = again;
            if (inputPhase == InputPhase.ENDED)
                pressed.Object.Send<IClickHandler, InputWrapper>(static (h, slot) => h.OnClick(slot), this);
            return;
        }
        // Cleared before the message goes out, so the handler sees no selection and a later lift
        // cannot click.
        selectionInfo = default;
        pressed.Object.Send<IPressHandler, PressInfo>(static (h, info) => h.OnPress(info), new PressInfo(false, this));
    }

    private void Release()
    {
        _touchCamera = null;
        touchIndex = -1;
        fingerId = -1;
        selectionInfo = default;
    }

    /// <summary>A direction is reported for exactly one frame, then held until the touch ends.</summary>
    private SwipePhase NextSwipe()
    {
        var camera = _touchCamera;
        if (camera == null || (!camera.horizontalSwiping && !camera.verticalSwiping))
            return SwipePhase.NONE;
        if (inputPhase == InputPhase.ENDED)
            return SwipePhase.NONE;
        // swipePhase still holds last frame's result here, so a direction turns into SWIPEHELD on
        // the next frame and stays so.
        if (swipePhase != SwipePhase.NONE)
            return SwipePhase.SWIPEHELD;
        // Start minus current, in inches, so a move to the right is negative: at 200 dots per
        // inch, going from x 100 to 130 gives -0.15, past the 0.1 tolerance, and reports
        // SWIPERIGHT. An axis the camera does not swipe on counts as 0.
        var dx = camera.horizontalSwiping ? (_inputStartPosition.X - position.X) / InputManager.screenDPI : 0;
        var dy = camera.verticalSwiping ? (_inputStartPosition.Y - position.Y) / InputManager.screenDPI : 0;
        // The larger movement decides the axis; an exact tie goes to the vertical tests below.
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            if (dx < -_xSwipeTolerance)
                return SwipePhase.SWIPERIGHT;
            if (dx > _xSwipeTolerance)
                return SwipePhase.SWIPELEFT;
            return SwipePhase.NONE;
        }
        if (dy < -_ySwipeTolerance)
            return SwipePhase.SWIPEUP;
        if (dy > _ySwipeTolerance)
            return SwipePhase.SWIPEDOWN;
        return SwipePhase.NONE;
    }
}
