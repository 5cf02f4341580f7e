/*
 * Moves one shot per frame and turns what it meets into node activations, messages and effects.
 * Fire must come first: it registers the bullet, sets velocity and bounds and runs the launch
 * nodes. Each frame MoveBullet lets the move settings advance position, velocity, flight time and
 * the off-path flag, handles a bounce, then casts rays along the distance covered for zombies and
 * activation layers. Finish unregisters and destroys the bullet, called from here on leaving the
 * level bounds or by a node.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>
/// The shot. It follows the preview's arcs frame by frame; at launch, at each bounce and on each zombie it crosses it
/// activates its nodes, and it tells what it crosses on its activation layers with the "Hit" message.
/// </summary>
public sealed class Bullet : BulletBase
{
    public const string bounceSound = "bullet_bounce";
    public const int zombieRayMask = 1 << Zombie.DEFAULT_LAYER;
    /// <summary>
    /// Compared with the squared speed, so a bounce counts as fast only above 10 units per second.
    /// </summary>
    private const float EffectSqrSpeed = 100;

    public BulletMoveSettings? bulletMoveSettings;
    public Transform? trail;
    public BulletNode?[] fireNodes = [];
    public BulletNode?[] zombieNodes = [];
    public BulletNode?[] collisionNodes = [];
    public int activateLayers;
    public float zombiePhysicsMultiplier = 0.5f;
    public float physicsMultiplier = 0.6f;
    public float trailDestroyDelay = 2;

    private bool _offPath;
    private Vector3 _velocity;
    private float _flightTime;
    private Bounds _levelBounds;
    private BulletPathDrawer? _pathDrawer;

    public bool offPath => _offPath;

    public Bounds levelBounds => _levelBounds;

    public Vector3 velocity => _velocity;

    public float flightTime => _flightTime;

    public void Fire(Vector3 position, Vector3 dir, Bounds bounds, BulletPathDrawer? drawer)
    {
        AddBullet(this);
        _pathDrawer = drawer;
        // Without a preview there are no arcs to follow, so the flight is free from the start.
        if (drawer is null)
            _offPath = true;
        _velocity = bulletMoveSettings?.FireBullet(Transform, position, dir) ?? dir;
        _levelBounds = bounds;
        foreach (var node in fireNodes)
            node?.Activate(this, _velocity);
    }

    public void Finish()
    {
        RemoveBullet(this);
        // The shot has run its course: the path it followed goes with it.
        _pathDrawer?.SetVisible(false);
        // Detached so that the trail outlives the bullet by its own delay; a trail no longer
        // parented here is left alone.
        if (trail is { } t && t.Object.Exists && t.Parent == Transform)
        {
            t.SetParent(null);
            t.Object.Destroy(trailDestroyDelay);
        }
        Object.Destroy();
    }

    protected override void EveryFrame()
    {
        if (Time.TimeScale == 0)
            return;
        MoveBullet();
        if (!_levelBounds.Contains(Transform.Position))
            Finish();
    }

    private void MoveBullet()
    {
        var a = Transform.Position;
        // Kept from before the move, since a bounce overwrites the velocity by reference; nodes,
        // pushes and messages below use this incoming value.
        var u = _velocity;
        RaycastHit hit = default;
        var bounced = bulletMoveSettings is not null
            && bulletMoveSettings.MoveBullet(Transform, _pathDrawer, ref _velocity, ref _flightTime, ref _offPath, out hit);
        if (bounced)
            Bounce(u, hit);
        var b = Transform.Position;
        var d = Vectors.Normalized(b - a);
        // The small extra length lets the rays reach a surface the bullet has stopped exactly on.
        var length = (a - b).Length() + 0.005f;
        if (d == Vector3.Zero)
            return;
        if (Physics.Raycast(a, d, out var zombieHit, length, zombieRayMask))
        {
            foreach (var node in zombieNodes)
                node?.Activate(this, u * zombiePhysicsMultiplier, zombieHit);
        }
        if (activateLayers != 0 && Physics.Raycast(a, d, out var activation, length, activateLayers))
        {
            // Two messages go out, one with the hit details and one bare, so handlers of either
            // interface are reached.
            var struck = activation.Collider!.Object;
            struck.Send<IBulletHitHandler, BulletHitInfo>(static (h, info) => h.Hit(info), new BulletHitInfo(this, activation.Point, u));
            struck.Send<IBulletStruck, Bullet>(static (h, _) => h.Hit(), this);
        }
    }

    private void Bounce(Vector3 u, RaycastHit hit)
    {
        foreach (var node in collisionNodes)
            node?.Activate(this, u, hit);
        var fast = u.LengthSquared() > EffectSqrSpeed;
        // A movable body takes the impulse and makes no bounce sound; other surfaces sound only on
        // a fast hit.
        if (hit.Body is { isKinematic: false } body && physicsMultiplier > 0)
            body.AddForceAtPosition(u * physicsMultiplier, hit.Point, ForceMode.Impulse);
        else if (fast)
            PlayServices.playSound(bounceSound);
        if (!fast)
            return;
        PlayServices.springKick(Vectors.Normalized(u) * 10);
        BulletSparks.CreateSparks(Transform.Position);
    }
}
