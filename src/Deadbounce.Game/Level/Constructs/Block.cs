using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>
/// A block that slides sideways by whole units when pushed, slowing toward the end, and crushes the zombies in its
/// way; it also crushes zombies it falls on. The push takes a world point, so a scene wires it up: the bullets' hit
/// message carries a hit record instead.
/// </summary>
public sealed class Block : Component, ITriggerHandler, ICollisionHandler
{
    public const int pushMask = 1 << PhysicsLayers.Level;
    public const float secondsPerUnit = 0.25f;
    public const float fallingSpeed = 0.1f;

    public Body? parentRigidbody;
    public int moveDistance = 1;

    private bool _moving;

    public bool moving => _moving;

    /// <summary>A push from a world point: from the left it goes right, otherwise left, as far as the way is free.</summary>
    public void Hit(Vector3 point)
    {
        if (_moving || Get<Collider>() is not { } collider)
            return;
        var dir = Transform.InverseTransformPoint(point).X < 0 ? 1 : -1;
        var bounds = collider.Bounds;
        var face = dir > 0 ? bounds.Max.X - 0.1f : bounds.Min.X + 0.1f;
        var origin = new Vector3(face, Transform.Position.Y, Transform.Position.Z);
        var distance = moveDistance * dir;
        if (Physics.Raycast(origin, new Vector3(dir, 0, 0), out var hit, Math.Abs(moveDistance), pushMask))
            distance = (int)hit.Distance * dir;
        if (distance != 0)
            StartRoutine(Move(distance));
    }

    public IEnumerator Move(int distance)
    {
        _moving = true;
        var start = Transform.Position;
        var end = start + new Vector3(distance, 0, 0);
        var body = Get<Body>();
        var collider = Get<Collider>();
        if (body is not null)
            body.isKinematic = true;
        if (collider is not null)
            collider.isTrigger = true;
        var duration = Math.Abs(distance) * secondsPerUnit;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            var r = Math.Min(1, (duration - t) / duration);
            Transform.Position = end + (start - end) * (r * r);
            yield return Wait.NextFrame;
        }
        Transform.Position = end;
        if (body is not null)
        {
            body.isKinematic = false;
            body.WakeUp();
        }
        if (collider is not null)
            collider.isTrigger = false;
        _moving = false;
    }

    void ITriggerHandler.WhenTriggerEntered(Collider other)
    {
        if (_moving)
            other.Object.Get<ZombieCollision>()?.Kill(Transform.Position, new Vector3(moveDistance, 0, 0));
    }

    void ICollisionHandler.WhenCollisionStarted(Collision collision)
    {
        if (parentRigidbody is not { } fall || MathF.Abs(fall.Velocity.Y) < fallingSpeed || collision.Contacts.Count == 0)
            return;
        collision.OtherCollider.Object.Get<ZombieCollision>()?.Kill(collision.Contacts[0].Point, Get<Body>()?.Velocity ?? Vector3.Zero);
    }
}
