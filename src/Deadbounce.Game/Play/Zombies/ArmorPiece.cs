/*
 * Knocks a piece of armour off its wearer and brings it back along an eased path. WhenCreated
 * records the parent and local pose that a return aims for. Detach frees the body to physics,
 * while Rewind makes it kinematic again and starts FlyBack, which ends in OnRewind.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>A piece of armour: kinematic while worn, knocked off by a hit, flown back by a rewind.</summary>
public sealed class ArmorPiece : Component
{
    public const float rewindSeconds = 1.5f;

    /// <summary>How long a knocked-off piece (or hat) takes to leave the wearer's drawing and follow its own shape.</summary>
    public const float knockSettleSeconds = 0.25f;

    private Transform? _transform;
    private Body? _rigidbody;
    private Transform? _defaultParent;
    private Vector3 _defaultPosition;
    private Vector3 _defaultRotation;

    /// <summary>
    /// A piece without a body counts as worn, and so does one flying back, because Rewind makes it
    /// kinematic at once.
    /// </summary>
    public bool worn => _rigidbody is not { } body || body.isKinematic;

    protected override void WhenCreated()
    {
        _transform = Transform;
        _rigidbody = Get<Body>();
        _defaultParent = Transform.Parent;
        _defaultPosition = Transform.LocalPosition;
        _defaultRotation = Transform.LocalEulerAngles;
    }

    public void Detach(Vector3 force)
    {
        // Acts on a kinematic body alone, so a second hit adds no force to a loose piece.
        if (_rigidbody is not { isKinematic: true } body)
            return;
        DrawnOffset.Keep(Object, knockSettleSeconds);
        Transform.SetParent(null);
        body.isKinematic = false;
        body.detectCollisions = true;
        body.WakeUp();
        body.AddForce(force, ForceMode.Impulse);
    }

    public void Rewind()
    {
        if (_rigidbody is { } body)
        {
            body.isKinematic = true;
            body.detectCollisions = false;
        }
        // Ends an earlier flight, so that two routines do not move the piece at once.
        StopAllRoutines();
        DrawnOffset.Approach(Object, _defaultParent, rewindSeconds);
        StartRoutine(FlyBack());
    }

    private IEnumerator FlyBack()
    {
        var parent = _defaultParent;
        var fromPosition = Transform.Position;
        var fromRotation = Transform.Rotation;
        for (var elapsed = 0f; elapsed < rewindSeconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / rewindSeconds;
            // Squaring makes the start slow: at 0.75 of 1.5 seconds, t is 0.25.
            t *= t;
            // Worked out again each frame, since the parent can move during the flight.
            var toPosition = parent?.TransformPoint(_defaultPosition) ?? _defaultPosition;
            var toRotation = (parent?.Rotation ?? Quaternion.Identity) * Rotations.Euler(_defaultRotation);
            Transform.Position = Vector3.Lerp(fromPosition, toPosition, t);
            Transform.Rotation = Quaternion.Slerp(fromRotation, toRotation, t);
            yield return null;
        }
        OnRewind();
    }

    private void OnRewind()
    {
        Transform.SetParent(_defaultParent, keepWorldPose: false);
        DrawnOffset.Rejoined(Object);
        // The loop ends without a step at t = 1, so the exact recorded pose is set here.
        Transform.LocalPosition = _defaultPosition;
        Transform.LocalEulerAngles = _defaultRotation;
        if (_rigidbody is { } body)
            body.detectCollisions = true;
    }
}
