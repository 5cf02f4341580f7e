/*
 * Forwards each property to the body, or to the collider for colliderEnabled, and keeps no copy of
 * the state. LevelPhysicsObject makes one when its object has no IPropBody but GetInParent finds a
 * Body.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;

namespace Deadbounce.Game.Level.Objects;

/// <summary>A loose prop's rigid body and collider as the prop uses them.</summary>
public sealed class BodyProp(Body body, Collider? collider) : IPropBody
{
    public Vector3 velocity
    {
        get => body.Velocity;
        set => body.Velocity = value;
    }

    public Vector3 angularVelocity
    {
        get => body.AngularVelocity;
        set => body.AngularVelocity = value;
    }

    public float angularDrag
    {
        get => body.angularDrag;
        set => body.angularDrag = value;
    }

    public bool isSleeping => body.IsSleeping;

    public bool isKinematic
    {
        get => body.isKinematic;
        set => body.isKinematic = value;
    }

    public bool detectCollisions
    {
        get => body.detectCollisions;
        set => body.detectCollisions = value;
    }

    /// <summary>
    /// With no collider this reads false and a write is dropped, so callers need no null check.
    /// </summary>
    public bool colliderEnabled
    {
        get => collider?.Enabled ?? false;
        set
        {
            if (collider is not null)
                collider.Enabled = value;
        }
    }

    public Vector3 position => body.Position;
}
