using System.Numerics;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// A contact between two solid colliders, seen from <see cref="Collider"/>. <see cref="Normal"/> pushes that side away from
/// the other; <see cref="RelativeVelocity"/> is the other side's velocity minus this side's, as they were before the step.
/// </summary>
public sealed record Collision(Collider Collider, Collider OtherCollider, IReadOnlyList<ContactPoint> Contacts, Vector3 Normal, Vector3 RelativeVelocity)
{
    public Body? Body => Collider.AttachedBody;

    public Body? OtherBody => OtherCollider.AttachedBody;
}
