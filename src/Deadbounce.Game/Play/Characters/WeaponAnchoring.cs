/*
 * Keeps an object in the hold it had relative to two hands. The first EveryFrame starts
 * Initialize, which records the object's pose in each hand's space at the end of that frame; until
 * then the object is left alone. Later frames rebuild one pose per hand, mix the two, and move the
 * object towards the mix.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Play.Characters;

/// <summary>
/// Holds an object between two hands: <see cref="leftRightBias"/> chooses how far towards the right hand's hold,
/// <see cref="anchorBias"/> how far the holds override where the object's own animation puts it.
/// </summary>
public sealed class WeaponAnchoring : Component
{
    public Transform? leftHand;
    public Transform? rightHand;
    public Transform? leftHandAnchor;
    public Transform? rightHandAnchor;

    private float _anchorBias;
    private float _leftRightBias;
    private Vector3 _leftOffset;
    private Vector3 _rightOffset;
    private Quaternion _leftRotationOffset = Quaternion.Identity;
    private Quaternion _rightRotationOffset = Quaternion.Identity;
    private Transform _transform = null!;
    private bool _initialized;
    /// <summary>
    /// Covers the frames between starting Initialize and its finish, so that only one capture runs.
    /// </summary>
    private bool _initializing;

    public float anchorBias
    {
        get => _anchorBias;
        set => _anchorBias = Math.Clamp(value, 0, 1);
    }

    public float leftRightBias
    {
        get => _leftRightBias;
        set => _leftRightBias = Math.Clamp(value, 0, 1);
    }

    protected override void WhenCreated() => _transform = Transform;

    protected override void EveryFrame()
    {
        if (!_initialized)
        {
            if (!_initializing)
            {
                _initializing = true;
                StartRoutine(Initialize());
            }
            return;
        }
        // Both hands are needed, even when the bias rests wholly on one.
        if (leftHand is null || rightHand is null)
            return;
        var l = leftHand.TransformPoint(_leftOffset);
        var r = rightHand.TransformPoint(_rightOffset);
        var ql = leftHand.Rotation * _leftRotationOffset;
        var qr = rightHand.Rotation * _rightRotationOffset;
        // With a bias of 0.25, holds at x = 0 and x = 4 give x = 1.
        var position = l + (r - l) * _leftRightBias;
        var rotation = Quaternion.Slerp(ql, qr, _leftRightBias);
        // Starts from the object's current pose: if nothing else rewrites that pose, a bias of
        // 0.25 closes a quarter of the remaining gap each frame.
        _transform.SetPositionAndRotation(Vector3.Lerp(_transform.Position, position, _anchorBias), Quaternion.Slerp(_transform.Rotation, rotation, _anchorBias));
    }

    private IEnumerator Initialize()
    {
        // Whatever pose the object and hands have at the end of this frame becomes the hold. It is
        // measured once, so a hand assigned later uses the offsets already stored.
        yield return Wait.EndOfFrame;
        if (leftHand is not null)
        {
            _leftOffset = leftHand.InverseTransformPoint(_transform.Position);
            _leftRotationOffset = Quaternion.Inverse(leftHand.Rotation) * _transform.Rotation;
        }
        if (rightHand is not null)
        {
            _rightOffset = rightHand.InverseTransformPoint(_transform.Position);
            _rightRotationOffset = Quaternion.Inverse(rightHand.Rotation) * _transform.Rotation;
        }
        _initialized = true;
    }
}
