using System.Numerics;

namespace Deadbounce.Game.Level.Objects;

/// <summary>What a loose prop needs of its rigid body and collider; the physics layer provides it on the prop's object.</summary>
public interface IPropBody
{
    Vector3 velocity { get; set; }

    Vector3 angularVelocity { get; set; }

    float angularDrag { get; set; }

    bool isSleeping { get; }

    bool isKinematic { get; set; }

    bool detectCollisions { get; set; }

    bool colliderEnabled { get; set; }

    Vector3 position { get; }
}
