/*
 * Captures a joint's settings in the constructor and builds an equivalent joint from them in
 * GetJoint. A setting survives the round trip only if it has a field here, is read in the
 * constructor and is assigned in GetJoint, so a new one must be added in all three places.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>A copy of a character joint's settings, so a joint can be taken off and put back later.</summary>
[Serializable]
public sealed class CharacterJointData
{
    public Vector3 anchor;
    public Vector3 axis;
    public Vector3 swingAxis;
    public float lowTwistLimit;
    public float highTwistLimit;
    public float swing1Limit;
    public float swing2Limit;
    public float breakForce;
    /// <summary>
    /// Carried over as it is, null included, so the new joint connects to the same body as the old
    /// one.
    /// </summary>
    public Body? connectedBody;
    public bool enableCollision;

    /// <summary>
    /// The values are taken at this moment; later changes to the joint do not reach this copy.
    /// </summary>
    public CharacterJointData(CharacterJoint joint)
    {
        anchor = joint.anchor;
        axis = joint.axis;
        swingAxis = joint.swingAxis;
        lowTwistLimit = joint.lowTwistLimit;
        highTwistLimit = joint.highTwistLimit;
        swing1Limit = joint.swing1Limit;
        swing2Limit = joint.swing2Limit;
        breakForce = joint.breakForce;
        connectedBody = joint.connectedBody;
        enableCollision = joint.enableCollision;
    }

    /// <summary>Adds a new joint with these settings to the object.</summary>
    public CharacterJoint GetJoint(SceneObject parent) => parent.Add(new CharacterJoint
    {
        anchor = anchor,
        axis = axis,
        swingAxis = swingAxis,
        lowTwistLimit = lowTwistLimit,
        highTwistLimit = highTwistLimit,
        swing1Limit = swing1Limit,
        swing2Limit = swing2Limit,
        breakForce = breakForce,
        connectedBody = connectedBody,
        enableCollision = enableCollision,
    });
}
