using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Characters;

/// <summary>One grip of a gun: which hand holds it, by which bone, at which point of the gun, and how much it counts.</summary>
[Serializable]
public sealed class WeaponAnchor
{
    public IKGoal goal;
    public float weightValue = 1;
    public Transform? joint;
    public Transform? anchor;

    private Vector3 _localAnchorPosition;
    private Quaternion _localAnchorRotation = Quaternion.Identity;
    private Quaternion _ikRotationOffset = Quaternion.Identity;

    /// <summary>Where the gun would be if this grip sat in the hand.</summary>
    public Vector3 weaponPosition => joint?.TransformPoint(_localAnchorPosition) ?? Vector3.Zero;

    public Quaternion weaponRotation => (joint?.Rotation ?? Quaternion.Identity) * _localAnchorRotation;

    /// <summary>Records the gun's origin in the grip's space, as if the gun stood unturned.</summary>
    public void Initialize(StateAnimator? animator, Transform parent)
    {
        if (anchor is null)
            return;
        var rotation = parent.Rotation;
        parent.Rotation = Quaternion.Identity;
        _localAnchorPosition = anchor.InverseTransformPoint(parent.Position);
        _localAnchorRotation = Quaternion.Inverse(anchor.Rotation);
        if (animator is not null)
        {
            animator.SetIKRotationWeight(goal, 1);
            animator.SetIKRotation(goal, Quaternion.Identity);
        }
        parent.Rotation = rotation;
    }

    public void CaptureIKOffset()
    {
        if (joint is not null)
            _ikRotationOffset = Quaternion.Inverse(joint.Rotation);
    }

    /// <summary>Pulls the hand onto the grip by <paramref name="ikWeight"/>; nothing while the animator is off.</summary>
    public void UpdateIK(StateAnimator? animator, float ikWeight)
    {
        if (animator is not { Enabled: true } || anchor is null)
            return;
        animator.SetIKPositionWeight(goal, ikWeight);
        animator.SetIKRotationWeight(goal, ikWeight);
        animator.SetIKPosition(goal, anchor.Position);
        animator.SetIKRotation(goal, anchor.Rotation * _ikRotationOffset);
    }
}
