using System.Numerics;
using System.Runtime.InteropServices;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// The simulated world behind the components: one library world, the registered colliders, bodies and joints, and the
/// contact and trigger pairs of the last step. Colliders, bodies and joints are kept in the order they arrived, and the
/// library solves in its deterministic order, so that the same inputs give the same run on any number of threads.
/// </summary>
internal sealed class PhysicsWorld : IBroadPhaseFilter, IDisposable
{
    private const int Substeps = 2;

    private static PhysicsWorld? _current;
    private static bool _installed;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<(Body Body, Collider Collider, ColliderShape Local)> _rebuiltParts = new();
    private readonly List<Body> _bodies = new();
    private readonly List<CharacterJoint> _joints = new();
    private readonly List<Body> _writeOrder = new();
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly HashSet<long> _ignoredPairs = new();
    private readonly HashSet<long> _jointedBodies = new();
    private readonly PairNotices _notices;
    private bool _firstSubstep;
    private (int, int) _writeOrderAt = (-1, -1);

    static PhysicsWorld()
    {
        Runtime.OnReset(static () =>
        {
            _current?.Dispose();
            _current = null;
            _installed = false;
            StructureVersion++;
        });
    }

    private PhysicsWorld()
    {
        _world = new World
        {
            SubstepCount = Substeps,
            SolverIterations = (6, 4),
            // One pass finds the first impact of a fast body; the later passes cost a heap of blown-apart ragdolls dearly.
            CcdIterations = 1,
            // The library's fast order varies from one process to the next; this one repeats exactly, at no cost seen here.
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = this,
            Gravity = ShapeQueries.J(Physics.Gravity),
        };
        _world.DynamicTree.Filter = KeepPair;
        _notices = new PairNotices(this);
        _world.PreSubStep += CombineMaterials;
        SceneObject.LayerChanged += OnLayerChanged;
    }

    /// <summary>The world, made and hooked into the frame on first use.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            _current ??= new PhysicsWorld();
            if (!_installed)
            {
                if (Runtime.FindSystem<PhysicsStepSystem>() is null)
                    Runtime.AddSystem(FramePhase.PhysicsSimulation, new PhysicsStepSystem());
                _installed = true;
            }
            return _current;
        }
    }

    /// <summary>The world if one exists; leaving it never makes one.</summary>
    public static PhysicsWorld? Existing => _current;

    /// <summary>Rises whenever a body arrives or leaves, so that colliders look for their body again.</summary>
    public static int StructureVersion { get; private set; }

    private readonly Dictionary<int, MaskedColliders> _byMask = new();
    private int _membership;

    /// <summary>Rises whenever a collider comes, goes or changes layer.</summary>
    public int Membership => _membership;

    /// <summary>Every enabled collider, in the order they arrived; read, never changed, by queries.</summary>
    public List<Collider> Colliders => _colliders;

    /// <summary>
    /// The enabled colliders whose layer is in <paramref name="layerMask"/>, in the order of <see cref="Colliders"/>: a
    /// query on a few layers looks at those alone. Kept per mask and refilled only after a collider comes, goes or
    /// changes layer.
    /// </summary>
    public List<Collider> CollidersOn(int layerMask)
    {
        if (layerMask == PhysicsLayers.AllLayers)
            return _colliders;
        if (!_byMask.TryGetValue(layerMask, out var entry))
        {
            entry = new MaskedColliders();
            _byMask.Add(layerMask, entry);
        }
        if (entry.version != _membership)
        {
            entry.list.Clear();
            foreach (var c in _colliders)
            {
                if ((layerMask & (1 << c.Object.Layer)) != 0)
                    entry.list.Add(c);
            }
            entry.version = _membership;
        }
        return entry.list;
    }

    private static int _lastQueryVersion;
    private int _queryVersion;
    private (int Membership, int Structure, int Hierarchy) _queryAt = (-1, -1, -1);

    /// <summary>
    /// A number that changes whenever a query could answer otherwise than before: a collider came, went, moved, changed
    /// size, layer, trigger flag or body, or its body stopped or started detecting collisions. Never the same for two
    /// worlds. It looks at every collider, so it is for asking once a frame, not once a ray.
    /// </summary>
    public int QueryVersion()
    {
        var at = (_membership, StructureVersion, Transform.HierarchyVersion);
        var changed = at != _queryAt;
        _queryAt = at;
        foreach (var c in CollectionsMarshal.AsSpan(_colliders))
            changed |= c.QueryStateChanged();
        if (changed)
            _queryVersion = ++_lastQueryVersion;
        return _queryVersion;
    }

    /// <summary>How long the library itself took for the last step, for benchmarks.</summary>
    public double LibraryStepMilliseconds { get; private set; }

    public Vector3 Gravity
    {
        get => ShapeQueries.V(_world.Gravity);
        set => _world.Gravity = ShapeQueries.J(value);
    }

    public static void LayerTableChanged()
    {
        if (_current is null)
            return;
        foreach (var c in _current._colliders)
            c.FilterStamp++;
    }

    public void Add(Collider collider)
    {
        if (collider.IsRegistered)
            return;
        collider.IsRegistered = true;
        _colliders.Add(collider);
        _membership++;
    }

    public void Remove(Collider collider)
    {
        if (!collider.IsRegistered)
            return;
        collider.IsRegistered = false;
        _colliders.Remove(collider);
        _membership++;
        // Its pairs end with the next step's notices.
        DetachShape(collider);
    }

    public void Add(Body body)
    {
        if (body.IsRegistered)
            return;
        body.IsRegistered = true;
        body.ShapesDirty = true;
        body.WrittenVersion = -1;
        _bodies.Add(body);
        StructureVersion++;
    }

    public void Remove(Body body)
    {
        if (!body.IsRegistered)
            return;
        body.IsRegistered = false;
        _bodies.Remove(body);
        StructureVersion++;
        if (body.Sim is { } sim)
        {
            foreach (var (collider, shape) in body.BuiltShapes)
            {
                _byShape.Remove(shape.ShapeId);
                collider.SimShape = null;
                collider.SimOwner = null;
            }
            body.BuiltShapes.Clear();
            WakeNeighbours(sim);
            foreach (var joint in _joints)
                joint.ReleaseIfUses(sim, _world);
            _world.Remove(sim);
            body.Sim = null;
        }
        body.MoveTarget = null;
        body.TurnTarget = null;
    }

    public void Add(CharacterJoint joint)
    {
        if (!_joints.Contains(joint))
            _joints.Add(joint);
    }

    public void Remove(CharacterJoint joint)
    {
        _joints.Remove(joint);
        joint.Release(_world);
        RefreshJointedPairs();
    }

    public void SetIgnored(Collider a, Collider b, bool ignore)
    {
        var key = PairKey(a.Id, b.Id);
        // The library pairs solid colliders alone, so only a solid pair needs its shapes paired afresh; a pair with a
        // trigger in it is weighed again every step. A burning zombie ignores its own body from each node it lights.
        if ((ignore ? _ignoredPairs.Add(key) : _ignoredPairs.Remove(key)) && !a.isTrigger && !b.isTrigger)
        {
            a.FilterStamp++;
            b.FilterStamp++;
        }
    }

    public bool IsIgnored(Collider a, Collider b) => _ignoredPairs.Count > 0 && _ignoredPairs.Contains(PairKey(a.Id, b.Id));

    /// <summary>Whether two registered colliders may make contacts or trigger notices, by layer, group, ignore list and joints.</summary>
    public bool MayTouch(Collider a, Collider b)
    {
        if (a.ignoreGroup != 0 && a.ignoreGroup == b.ignoreGroup)
            return false;
        if (!PhysicsLayers.Touch(a.Layer, b.Layer) || IsIgnored(a, b))
            return false;
        var ba = a.AttachedBody;
        var bb = b.AttachedBody;
        return ba is null || bb is null || (ba != bb && !_jointedBodies.Contains(PairKey(ba.Order, bb.Order)));
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb)
            return true;
        if (!_byShape.TryGetValue(sa.ShapeId, out var a) || !_byShape.TryGetValue(sb.ShapeId, out var b))
            return true;
        return MayTouch(a, b);
    }

    /// <summary>
    /// Keeps out of the tree's pair list every pair whose layers never touch or that shares a group, so that a heap of
    /// ragdolls that pass through one another costs nothing a step. A collider whose layer or filter changes gets a new shape, which is paired afresh.
    /// </summary>
    private bool KeepPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!World.DefaultDynamicTreeFilter(proxyA, proxyB))
            return false;
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb)
            return true;
        if (!_byShape.TryGetValue(sa.ShapeId, out var a) || !_byShape.TryGetValue(sb.ShapeId, out var b))
            return true;
        return PhysicsLayers.Touch(a.Layer, b.Layer) && (a.ignoreGroup == 0 || a.ignoreGroup != b.ignoreGroup);
    }

    /// <summary>
    /// Brings one body up to date before a call reads or pushes it between steps. Joints wait for the step: a ragdoll is
    /// posed bone by bone, and a joint set up halfway would hold the bones in a half-posed figure.
    /// </summary>
    public void PrepareBody(Body body)
    {
        if (body.Sim is null || body.ShapesDirty)
        {
            Sync(withJoints: false);
            return;
        }
        ApplySettings(body);
        if (body.WrittenVersion != body.Transform.WorldVersion)
            Teleport(body);
    }

    /// <summary>One fixed step: catch up with the scene, simulate, write poses back, then tell contacts and triggers.</summary>
    public void Step()
    {
        Sync(withJoints: true);
        var dt = Time.FixedDeltaTime;
        foreach (var body in _bodies)
            BeginStep(body, dt);
        _firstSubstep = true;
        RestoreNonFinite();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        // Its worker threads halve the contact search and the solve of a heap of ragdolls; the order stays fixed.
        _world.Step(dt, multiThread: true);
        LibraryStepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        RestoreNonFinite();
        WriteBack();
        CheckJointBreaks(dt);
        _notices.Run(_world, _byShape);
    }

    public bool SweepBody(Body body, Vector3 direction, float distance, out RaycastHit hit)
    {
        hit = default;
        var dir = Maths.Vectors.Normalized(direction);
        if (!body.IsRegistered || dir == Vector3.Zero || distance <= 0)
            return false;
        var best = float.PositiveInfinity;
        foreach (var own in _colliders)
        {
            if (own.isTrigger || own.AttachedBody != body || !own.InWorld)
                continue;
            var shape = own.WorldShape;
            foreach (var other in _colliders)
            {
                if (other.isTrigger || !other.InWorld || other.AttachedBody == body || !MayTouch(own, other))
                    continue;
                if (ShapeQueries.Sweep(shape, dir, distance, other.WorldShape, out var d, out var p, out var n) && d < best)
                {
                    best = d;
                    hit = new RaycastHit { Point = p, Normal = n, Distance = d, Collider = other };
                }
            }
        }
        return hit.Collider is not null;
    }

    public void Dispose()
    {
        SceneObject.LayerChanged -= OnLayerChanged;
        foreach (var c in _colliders)
        {
            c.IsRegistered = false;
            c.SimShape = null;
            c.SimOwner = null;
            c.StaticBody = null;
        }
        foreach (var b in _bodies)
        {
            b.IsRegistered = false;
            b.Sim = null;
            b.BuiltShapes.Clear();
        }
        _world.Dispose();
    }

    internal static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Catches the library world up with the scene: new and moved bodies, changed colliders, joints.</summary>
    private void Sync(bool withJoints)
    {
        foreach (var body in _bodies)
            EnsureSim(body);
        foreach (var collider in _colliders)
            SyncCollider(collider);
        GatherRebuiltParts();
        foreach (var body in _bodies)
        {
            if (body.ShapesDirty)
                RebuildShapes(body);
            ApplySettings(body);
            if (body.WrittenVersion != body.Transform.WorldVersion)
                Teleport(body);
        }
        if (!withJoints)
            return;
        var changed = false;
        foreach (var joint in _joints)
            changed |= joint.Sync(_world);
        if (changed)
            RefreshJointedPairs();
    }

    private void EnsureSim(Body body)
    {
        if (body.Sim is not null)
            return;
        var sim = _world.CreateRigidBody();
        sim.Tag = body;
        body.Sim = sim;
        body.ShapesDirty = true;
        body.WrittenVersion = -1;
    }

    private void ApplySettings(Body body)
    {
        var sim = body.Sim!;
        var motion = body.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (sim.MotionType != motion)
        {
            sim.MotionType = motion;
            if (motion == MotionType.Dynamic)
                sim.SetActivationState(true);
        }
        sim.AffectedByGravity = body.useGravity;
        var allowed = Allowed(body.constraints);
        if (sim.AllowedMotion != allowed)
            sim.AllowedMotion = allowed;
        var dt = Time.FixedDeltaTime;
        var linear = Math.Clamp(1 - 1 / (1 + MathF.Max(0, body.drag) * dt), 0, 1);
        var angular = Math.Clamp(1 - 1 / (1 + MathF.Max(0, body.angularDrag) * dt), 0, 1);
        if (sim.Damping != (linear, angular))
            sim.Damping = (linear, angular);
        // A body that would cross more than its own thickness in one step looks ahead, whatever it was authored with.
        var ccd = body.continuous || (motion == MotionType.Dynamic && sim.Velocity.Length() * dt > body.Thinnest);
        if (sim.EnableCcd != ccd)
            sim.EnableCcd = ccd;
    }

    private static MotionAxes Allowed(BodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & BodyConstraints.FreezePositionX) != 0)
            axes &= ~MotionAxes.LinearX;
        if ((c & BodyConstraints.FreezePositionY) != 0)
            axes &= ~MotionAxes.LinearY;
        if ((c & BodyConstraints.FreezePositionZ) != 0)
            axes &= ~MotionAxes.LinearZ;
        if ((c & BodyConstraints.FreezeRotationX) != 0)
            axes &= ~MotionAxes.AngularX;
        if ((c & BodyConstraints.FreezeRotationY) != 0)
            axes &= ~MotionAxes.AngularY;
        if ((c & BodyConstraints.FreezeRotationZ) != 0)
            axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    private void SyncCollider(Collider collider)
    {
        var body = collider.AttachedBody;
        var solid = collider.InWorld && !collider.isTrigger;
        if (body is not null)
        {
            if (collider.StaticBody is not null)
                DetachShape(collider);
            if (!solid)
            {
                if (collider.SimShape is not null && collider.SimOwner is { Tag: Body owner })
                    owner.ShapesDirty = true;
                return;
            }
            if (collider.SimOwner != body.Sim || collider.SimFilterStamp != collider.FilterStamp || !collider.SimShapeKey.SamePlace(LocalShape(collider, body)))
            {
                if (collider.SimOwner is { Tag: Body previous })
                    previous.ShapesDirty = true;
                body.ShapesDirty = true;
            }
            return;
        }
        if (collider.SimOwner is { Tag: Body former })
        {
            former.ShapesDirty = true;
            collider.SimOwner = null;
            collider.SimShape = null;
        }
        if (!solid)
        {
            DetachShape(collider);
            return;
        }
        // A level block that neither moved nor changed since it was last matched costs nothing more.
        collider.PollGeometry();
        if (collider.StaticBody is not null && collider.SimFilterStamp == collider.FilterStamp && collider.SimStaticAt == (collider.Transform.WorldVersion, collider.GeometryStamp))
            return;
        var world = collider.WorldShape;
        var geometry = world with { Center = Vector3.Zero, Rotation = Quaternion.Identity };
        if (collider.StaticBody is null || collider.SimFilterStamp != collider.FilterStamp || !collider.SimShapeKey.SameSize(geometry))
        {
            DetachShape(collider);
            var sim = _world.CreateRigidBody();
            sim.MotionType = MotionType.Static;
            var shape = CreateShape(geometry);
            sim.AddShape(shape);
            ApplyMaterial(sim, collider.Material);
            collider.StaticBody = sim;
            collider.SimShape = shape;
            collider.SimShapeKey = geometry;
            collider.SimFilterStamp = collider.FilterStamp;
            _byShape[shape.ShapeId] = collider;
        }
        var staticBody = collider.StaticBody!;
        var position = ShapeQueries.J(world.Center);
        var orientation = ShapeQueries.J(world.Rotation);
        if (staticBody.Position != position || staticBody.Orientation != orientation)
        {
            staticBody.Position = position;
            staticBody.Orientation = orientation;
        }
        collider.SimStaticAt = (collider.Transform.WorldVersion, collider.GeometryStamp);
    }

    /// <summary>The collider's solid in its body's frame, found from local poses so that moving the body leaves it unchanged.</summary>
    private static ColliderShape LocalShape(Collider collider, Body body)
    {
        var frame = Matrix4x4.Identity;
        for (var t = collider.Transform; t != body.Transform && t is not null; t = t.Parent)
            frame *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        frame *= Matrix4x4.CreateScale(body.Transform.LossyScale);
        return collider.BuildShape(frame);
    }

    /// <summary>
    /// The solid colliders of the bodies whose shapes are to be built again, in the world's order of colliders, found in
    /// one walk through them: a blaze lights many parts in one step, and each walk passes every collider of the level.
    /// </summary>
    private void GatherRebuiltParts()
    {
        _rebuiltParts.Clear();
        var any = false;
        foreach (var body in _bodies)
            any |= body.ShapesDirty;
        if (!any)
            return;
        foreach (var collider in _colliders)
        {
            if (collider.isTrigger || !collider.InWorld || collider.AttachedBody is not { ShapesDirty: true, IsRegistered: true } body)
                continue;
            _rebuiltParts.Add((body, collider, LocalShape(collider, body)));
        }
    }

    private void RebuildShapes(Body body)
    {
        var sim = body.Sim!;
        body.ShapesDirty = false;
        if (body.BuiltShapes.Count > 0)
        {
            WakeNeighbours(sim);
            foreach (var (collider, shape) in body.BuiltShapes)
            {
                _byShape.Remove(shape.ShapeId);
                collider.SimShape = null;
                collider.SimOwner = null;
            }
            body.BuiltShapes.Clear();
            sim.ClearShapes(MassInertiaUpdateMode.Preserve);
        }
        var parts = new List<(Collider Collider, ColliderShape Local)>();
        var center = Vector3.Zero;
        var volume = 0f;
        foreach (var (owner, collider, local) in _rebuiltParts)
        {
            if (owner != body)
                continue;
            parts.Add((collider, local));
            center += local.Center * local.Volume;
            volume += local.Volume;
        }
        body.CenterOfMass = volume > 0 ? center / volume : Vector3.Zero;
        body.Thinnest = float.PositiveInfinity;
        foreach (var (_, local) in parts)
        {
            var thickness = 2 * (local.Kind == ShapeKind.Box ? MathF.Min(local.HalfExtents.X, MathF.Min(local.HalfExtents.Y, local.HalfExtents.Z)) : local.Radius);
            body.Thinnest = MathF.Min(body.Thinnest, thickness);
        }
        foreach (var (collider, local) in parts)
        {
            var shape = CreateShape(local with { Center = local.Center - body.CenterOfMass });
            sim.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.BuiltShapes.Add((collider, shape));
            collider.SimShape = shape;
            collider.SimOwner = sim;
            collider.SimShapeKey = local;
            collider.SimFilterStamp = collider.FilterStamp;
            _byShape[shape.ShapeId] = collider;
        }
        sim.SetMassInertia(MathF.Max(body.mass, 1e-4f));
        ApplyMaterial(sim, parts.Count > 0 ? parts[0].Collider.Material : PhysicsMaterial.Default);
        Teleport(body);
        sim.SetActivationState(true);
    }

    private static void ApplyMaterial(RigidBody sim, PhysicsMaterial material)
    {
        sim.Friction = MathF.Max(0, material.friction);
        sim.Restitution = Math.Clamp(material.bounciness, 0, 1);
    }

    private static RigidBodyShape CreateShape(ColliderShape s)
    {
        RigidBodyShape core = s.Kind switch
        {
            ShapeKind.Sphere => new SphereShape(s.Radius),
            ShapeKind.Capsule when s.HalfLength > 0 => new CapsuleShape(s.Radius, s.HalfLength * 2),
            ShapeKind.Capsule => new SphereShape(s.Radius),
            _ => new BoxShape(ShapeQueries.J(s.HalfExtents * 2)),
        };
        if (s.Center == Vector3.Zero && s.Rotation == Quaternion.Identity)
            return core;
        return new TransformedShape(core, ShapeQueries.J(s.Center), JMatrix.CreateFromQuaternion(ShapeQueries.J(s.Rotation)));
    }

    private void DetachShape(Collider collider)
    {
        if (collider.StaticBody is { } staticBody)
        {
            WakeNeighbours(staticBody);
            if (collider.SimShape is { } shape)
                _byShape.Remove(shape.ShapeId);
            _world.Remove(staticBody);
            collider.StaticBody = null;
            collider.SimShape = null;
        }
        else if (collider.SimOwner is { Tag: Body owner })
        {
            owner.ShapesDirty = true;
        }
    }

    private static void WakeNeighbours(RigidBody sim)
    {
        foreach (var other in sim.Connections)
        {
            if (other.MotionType == MotionType.Dynamic)
                other.SetActivationState(true);
        }
    }

    private static void Teleport(Body body)
    {
        var sim = body.Sim!;
        var t = body.Transform;
        var rotation = t.Rotation;
        var position = t.Position + Vector3.Transform(body.CenterOfMass, rotation);
        sim.Position = ShapeQueries.J(position);
        sim.Orientation = ShapeQueries.J(rotation);
        body.PreviousPosition = body.CurrentPosition = t.Position;
        body.PreviousRotation = body.CurrentRotation = rotation;
        body.WrittenVersion = t.WorldVersion;
    }

    /// <summary>Bodies put back after a non-finite state since the world was made; kept for diagnostics.</summary>
    public int RestoredBodies { get; private set; }

    /// <summary>
    /// A degenerate contact or joint can leave a body with non-finite numbers, and one such body makes every later step
    /// throw. Such a body is put back at its last finite pose, at rest; the others keep theirs, so the step goes on.
    /// </summary>
    private void RestoreNonFinite()
    {
        foreach (var body in _bodies)
        {
            // A sleeping body keeps the state it was last checked in.
            if (body.Sim is not { } sim || (!sim.IsActive && sim.MotionType == MotionType.Dynamic && body.HasGoodState))
                continue;
            if (Finite(sim.Position) && Finite(sim.Orientation) && Finite(sim.Velocity) && Finite(sim.AngularVelocity))
            {
                body.GoodPosition = sim.Position;
                body.GoodOrientation = sim.Orientation;
                body.HasGoodState = true;
                continue;
            }
            RestoredBodies++;
            if (body.HasGoodState)
            {
                sim.Position = body.GoodPosition;
                sim.Orientation = body.GoodOrientation;
            }
            else
            {
                sim.Position = ShapeQueries.J(body.Transform.Position + Vector3.Transform(body.CenterOfMass, body.Transform.Rotation));
                sim.Orientation = ShapeQueries.J(body.Transform.Rotation);
            }
            sim.Velocity = JVector.Zero;
            sim.AngularVelocity = JVector.Zero;
        }
    }

    private static bool Finite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(JQuaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    private static void BeginStep(Body body, float dt)
    {
        var sim = body.Sim!;
        body.VelocityBeforeStep = ShapeQueries.V(sim.Velocity);
        if (body.MoveTarget is null && body.TurnTarget is null)
        {
            if (sim.MotionType == MotionType.Kinematic && (sim.Velocity != JVector.Zero || sim.AngularVelocity != JVector.Zero))
            {
                sim.Velocity = JVector.Zero;
                sim.AngularVelocity = JVector.Zero;
            }
            return;
        }
        var rotation = ShapeQueries.Q(sim.Orientation);
        var targetRotation = body.TurnTarget ?? rotation;
        var targetOrigin = body.MoveTarget ?? body.Transform.Position;
        var targetCenter = targetOrigin + Vector3.Transform(body.CenterOfMass, targetRotation);
        if (sim.MotionType != MotionType.Kinematic)
        {
            sim.Position = ShapeQueries.J(targetCenter);
            sim.Orientation = ShapeQueries.J(targetRotation);
            body.MoveTarget = null;
            body.TurnTarget = null;
            return;
        }
        sim.Velocity = ShapeQueries.J((targetCenter - ShapeQueries.V(sim.Position)) / dt);
        var turn = Quaternion.Normalize(targetRotation * Quaternion.Conjugate(rotation));
        if (turn.W < 0)
            turn = -turn;
        var sin = new Vector3(turn.X, turn.Y, turn.Z);
        var angle = 2 * MathF.Atan2(sin.Length(), turn.W);
        sim.AngularVelocity = ShapeQueries.J(angle > 1e-7f ? Vector3.Normalize(sin) * angle / dt : Vector3.Zero);
    }

    /// <summary>Puts simulated poses on the transforms, parents before children, and ends kinematic moves exactly on target.</summary>
    private void WriteBack()
    {
        if (_writeOrderAt != (StructureVersion, Transform.HierarchyVersion))
        {
            // A flame moved onto a burning part changes the hierarchy each step of a blaze, yet seldom any body's depth:
            // the depths are checked first, and the bodies sorted again only when one has changed.
            var rebuilt = _writeOrderAt.Item1 != StructureVersion;
            _writeOrderAt = (StructureVersion, Transform.HierarchyVersion);
            if (rebuilt)
            {
                _writeOrder.Clear();
                _writeOrder.AddRange(_bodies);
            }
            var moved = rebuilt;
            foreach (var body in _writeOrder)
            {
                var depth = body.Transform.Depth;
                moved |= depth != body.WriteDepth;
                body.WriteDepth = depth;
            }
            if (moved)
                _writeOrder.Sort(static (a, b) => a.WriteDepth != b.WriteDepth ? a.WriteDepth.CompareTo(b.WriteDepth) : a.Order.CompareTo(b.Order));
        }
        foreach (var body in _writeOrder)
        {
            var sim = body.Sim!;
            body.ActivationAsked = null;
            var t = body.Transform;
            body.PreviousPosition = body.CurrentPosition;
            body.PreviousRotation = body.CurrentRotation;
            if (sim.MotionType == MotionType.Kinematic && (body.MoveTarget is not null || body.TurnTarget is not null))
            {
                var rotation = body.TurnTarget ?? t.Rotation;
                var origin = body.MoveTarget ?? t.Position;
                body.MoveTarget = null;
                body.TurnTarget = null;
                sim.Position = ShapeQueries.J(origin + Vector3.Transform(body.CenterOfMass, rotation));
                sim.Orientation = ShapeQueries.J(rotation);
                t.SetPositionAndRotation(origin, rotation);
            }
            else if (sim.MotionType == MotionType.Dynamic && (sim.IsActive || body.WrittenVersion != t.WorldVersion))
            {
                var rotation = ShapeQueries.Q(sim.Orientation);
                t.SetPositionAndRotation(ShapeQueries.V(sim.Position) - Vector3.Transform(body.CenterOfMass, rotation), rotation);
            }
            body.CurrentPosition = t.Position;
            body.CurrentRotation = t.Rotation;
            body.WrittenVersion = t.WorldVersion;
        }
    }

    private void CheckJointBreaks(float dt)
    {
        var broke = false;
        for (var i = _joints.Count - 1; i >= 0; i--)
            broke |= _joints[i].CheckBreak(_world, dt / Substeps);
        if (broke)
            RefreshJointedPairs();
    }

    private void RefreshJointedPairs()
    {
        _jointedBodies.Clear();
        foreach (var joint in _joints)
        {
            if (joint.IsBuilt && !joint.enableCollision && joint.connectedBody is { } other && joint.Get<Body>() is { } own)
                _jointedBodies.Add(PairKey(own.Order, other.Order));
        }
    }

    /// <summary>
    /// Bounciness combines by the larger of the two, so a bouncy ball bounces on any floor; grip by the average.
    /// Set once per step, before the solver first reads it.
    /// </summary>
    private void CombineMaterials(TimeStep step)
    {
        if (!_firstSubstep)
            return;
        _firstSubstep = false;
        var contacts = _world.RawData.ActiveContacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if (!_byShape.TryGetValue(data.Key.Key1, out var a) || !_byShape.TryGetValue(data.Key.Key2, out var b))
                continue;
            data.Restitution = MathF.Max(a.Material.bounciness, b.Material.bounciness);
            data.Friction = (a.Material.friction + b.Material.friction) * 0.5f;
        }
    }

    private void OnLayerChanged(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is Collider collider)
            {
                collider.FilterStamp++;
                _membership++;
            }
        }
    }

    private sealed class MaskedColliders
    {
        public readonly List<Collider> list = new();

        /// <summary>The membership count the list was filled at; none at first, so a new entry fills on first use.</summary>
        public int version = -1;
    }
}

