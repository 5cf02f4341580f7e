/*
 * Gives the physics tests a clean world, ready-made colliders and bodies, and a way to advance
 * time. A test calls Fresh first, then builds its scene, then calls Steps if it needs motion; the
 * state lives in the static Runtime, not here.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Tests.Physics;

/// <summary>Builds small physics scenes and runs them a step at a time.</summary>
internal static class PhysicsFixture
{
    public static void Fresh()
    {
        Runtime.ResetAll();
        Deadbounce.Engine.Physics.Physics.Install();
    }

    public static void Steps(int count)
    {
        // One tick of exactly the fixed time step per count, so that the count is a number of
        // physics steps.
        for (var i = 0; i < count; i++)
            Runtime.Tick(Time.FixedDeltaTime);
    }

    public static BoxCollider Box(Vector3 position, Vector3 size, int layer = PhysicsLayers.Level, Quaternion? rotation = null, Transform? parent = null)
    {
        var o = new SceneObject("box", parent) { Layer = layer };
        // The position is in world space even under a parent, whereas the size is local and grows
        // with the parent's scale.
        o.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        return o.Add(new BoxCollider { size = size });
    }

    public static SphereCollider Sphere(Vector3 position, float radius, int layer = PhysicsLayers.Level)
    {
        var o = new SceneObject("sphere") { Layer = layer };
        o.Transform.Position = position;
        return o.Add(new SphereCollider { radius = radius });
    }

    /// <summary>A dynamic body with one collider made by <paramref name="shape"/>, all built before any hook runs.</summary>
    public static Body Dynamic<T>(Vector3 position, Func<T> shape, int layer = PhysicsLayers.LooseProps, bool kinematic = false) where T : Collider =>
        Runtime.Build(() =>
        {
            var o = new SceneObject("body") { Layer = layer };
            o.Transform.Position = position;
            var body = o.Add(new Body { isKinematic = kinematic });
            // The collider comes from a function so that it is created inside the build, next to
            // its body.
            o.Add(shape());
            return body;
        });
}
