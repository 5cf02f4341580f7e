using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>A thrown projectile: a free rigid body under its own gravity that ends after its time, burning and exploding if told to.</summary>
public sealed class BulletPhysics : BulletBase
{
    private const float SweepSpeed = 20;
    private const float SweepMargin = 0.05f;

    public Transform? trail;
    public float force = 10;
    public Vector3 gravity = new(0, -9.81f, 0);
    public int activateLayers;
    public float zombiePhysicsMultiplier = 0.5f;
    public float duration = 2;
    public bool explode;
    public bool onFire;
    public float explosionForce = 100;
    public float explosionRadius = 6;
    public float fireRadius = 1;

    private Bounds _levelBounds;
    private Body? _rigidbody;
    private Vector3 _prevRigidbodyPosition;

    public Bounds levelBounds => _levelBounds;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        _rigidbody = Get<Body>();
        if (_rigidbody is not null)
            _rigidbody.useGravity = false;
    }

    public void Fire(Vector3 position, Vector3 dir, Bounds bounds)
    {
        AddBullet(this);
        Transform.Position = position + dir;
        _rigidbody?.AddForce(dir * force, ForceMode.VelocityChange);
        _prevRigidbodyPosition = Transform.Position;
        _levelBounds = bounds;
        if (onFire)
            PlayServices.attachFlame(Transform, fireRadius, duration);
        StartRoutine(End());
    }

    public void Finish()
    {
        RemoveBullet(this);
        StopAllRoutines();
        if (trail is { } t && t.Object.Exists && t.Parent == Transform)
        {
            t.SetParent(null);
            t.Object.Destroy(2);
        }
        Object.Destroy();
    }

    protected override void EveryPhysicsStep()
    {
        if (Time.TimeScale == 0 || _rigidbody is not { } body)
            return;
        if (body.Velocity.Length() > SweepSpeed)
            SweepLastStep(body);
        _prevRigidbodyPosition = body.Position;
        body.AddForce(gravity, ForceMode.Acceleration);
        if (!_levelBounds.Contains(body.Position))
            Finish();
    }

    /// <summary>
    /// A fast body can pass through a thin wall within one step. The step just taken is swept again from where
    /// it began, stopping a little short of where the body is now, and a wall met on the way stops the body at it.
    /// A step shorter than that margin (the launch, or a body pressed against a wall) has nothing to sweep.
    /// </summary>
    private void SweepLastStep(Body body)
    {
        var c = body.Position;
        var q = _prevRigidbodyPosition;
        var s = (c - q).Length() - SweepMargin;
        if (s <= 0)
            return;
        var u = (c - q) / s;
        body.Position = q;
        body.Position = body.SweepTest(u, s, out var hit) ? q + Vectors.Normalized(u) * hit.Distance : c;
    }

    private IEnumerator End()
    {
        yield return Wait.Seconds(duration);
        if (explode)
            PlayServices.explode(_rigidbody?.Position ?? Transform.Position, explosionRadius, explosionForce, Get<Collider>());
        Finish();
    }
}
