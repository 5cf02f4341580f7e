/*
 * Checks that CharacterJointData can carry a joint's settings from one object to another. The test
 * reads a joint into the data, destroys the joint, and has GetJoint build a new one elsewhere for
 * comparison.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Services;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Services;

[Collection(RuntimeCollection.Name)]
public sealed class CharacterJointDataTests : IDisposable
{
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_copied_joint_comes_back_with_the_same_settings()
    {
        Physics.Install();
        // Stays alive throughout, because the copy must connect to this same body and not to a
        // duplicate.
        var torso = new SceneObject("torso").Add(new Body());
        var arm = new SceneObject("arm");
        arm.Add(new Body());
        // The values differ from each other, so that settings swapped during copying would show
        // up.
        var joint = arm.Add(new CharacterJoint
        {
            connectedBody = torso,
            anchor = new Vector3(0, 0.5f, 0),
            axis = Vector3.UnitZ,
            lowTwistLimit = -40,
            highTwistLimit = 10,
            swing1Limit = 25,
            breakForce = 300,
            enableCollision = true,
        });

        var data = new CharacterJointData(joint);
        // With the source gone before GetJoint runs, the settings have to come from what the data
        // stored.
        joint.Destroy();
        var again = data.GetJoint(new SceneObject("other arm"));

        Assert.Equal((torso, new Vector3(0, 0.5f, 0), Vector3.UnitZ), (again.connectedBody, again.anchor, again.axis));
        Assert.Equal((-40f, 10f, 25f, 300f, true), (again.lowTwistLimit, again.highTwistLimit, again.swing1Limit, again.breakForce, again.enableCollision));
    }
}
