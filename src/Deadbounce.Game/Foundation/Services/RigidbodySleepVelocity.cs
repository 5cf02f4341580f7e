using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Services;

/// <summary>Stops a body that has slowed to a crawl, so that the turn can settle.</summary>
public sealed class RigidbodySleepVelocity : Component
{
    public float sleepVelocity = 1;

    private Body? _rigidbody;
    private float _sqrVelocity;

    protected override void WhenCreated()
    {
        _rigidbody = Get<Body>();
        _sqrVelocity = sleepVelocity * sleepVelocity;
    }

    protected override void EveryPhysicsStep()
    {
        if (_rigidbody is { Exists: true } body && body.Velocity.LengthSquared() < _sqrVelocity)
            body.StopAndSleep();
    }
}
