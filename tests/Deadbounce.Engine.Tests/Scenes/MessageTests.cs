/*
 * Checks two separate things: how messages reach components, by interface or by method name, and
 * how transforms convert between local and world pose. The message test counts calls in Poked, and
 * the transform test compares vectors through VectorComparer, since rotation leaves small float
 * errors. The constructor resets the static runtime before each test.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Scenes;

[Collection("Runtime")]
public sealed class MessageTests
{
    public MessageTests() => Runtime.ResetAll();

    public interface IPoked
    {
        void Poke(int strength);
    }

    public sealed class Poked : Component, IPoked
    {
        public int total;

        public void Poke(int strength) => total += strength;

        /// <summary>
        /// Not part of IPoked, so it is reached by name. Its 100 keeps such calls apart from pokes
        /// in the total.
        /// </summary>
        public void OnClick() => total += 100;
    }

    [Fact]
    public void A_message_reaches_every_handling_component_of_that_one_object()
    {
        var obj = new SceneObject("target");
        var a = obj.Add<Poked>();
        var b = obj.Add<Poked>();
        var child = new SceneObject("child", obj.Transform).Add<Poked>();

        Assert.True(obj.Send<IPoked, int>(static (h, s) => h.Poke(s), 3));
        Assert.True(obj.SendMessage("OnClick"));
        Assert.False(obj.SendMessage("NoSuchMethod"));
        // 3 from the poke and 100 from the click. Both components have it, so delivery doesn't
        // stop at the first handler, and the child's 0 shows that it doesn't descend.
        Assert.Equal(103, a.total);
        Assert.Equal(103, b.total);
        Assert.Equal(0, child.total);
    }

    [Fact]
    public void Transforms_keep_world_pose_when_reparented_and_read_euler_angles_in_range()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new System.Numerics.Vector3(2, 0, 0);
        parent.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90);
        var child = new SceneObject("c");
        child.Transform.Position = new System.Numerics.Vector3(2, 1, 0);
        child.Transform.SetParent(parent.Transform);
        // The child lies 1 above the parent. Undoing the parent's 90 degree turn makes that offset
        // (1, 0, 0) in local space.
        Assert.Equal(new System.Numerics.Vector3(1, 0, 0), child.Transform.LocalPosition, new VectorComparer(1e-5f));
        Assert.Equal(new System.Numerics.Vector3(2, 1, 0), child.Transform.Position, new VectorComparer(1e-5f));

        child.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -30);
        // Angles read back from 0 up to 360, so -30 becomes 330; with the parent's 90 the world
        // angle is 60.
        Assert.Equal(330, child.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(60, child.Transform.EulerAngles.Z, 3);

        var before = child.Transform.Rotation;
        // A zero vector has no direction, so the assignment is ignored and the rotation stays as
        // it was.
        child.Transform.Right = System.Numerics.Vector3.Zero;
        Assert.Equal(before, child.Transform.Rotation);
        child.Transform.Up = new System.Numerics.Vector3(-1, 0, 0);
        Assert.Equal(90, child.Transform.EulerAngles.Z, 3);
    }
}

public sealed class VectorComparer(float tolerance) : IEqualityComparer<System.Numerics.Vector3>
{
    public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Two vectors within the tolerance count as equal and must share a hash, which no hash of the
    /// coordinates could promise. A constant keeps that rule.
    /// </summary>
    public int GetHashCode(System.Numerics.Vector3 v) => 0;
}
