using System.Numerics;
using System.Runtime.CompilerServices;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// A solid or trigger shape of an object. It follows the object's scale and belongs to the nearest body above it in the
/// hierarchy; without one it is static. Queries see it from the moment it is enabled.
/// </summary>
public abstract class Collider : Component
{
    private static int _lastId;

    public bool isTrigger;
    public PhysicsMaterial? material;

    private ColliderShape _worldShape;
    private Bounds _worldBounds;
    private int _worldVersion = -1;
    private Body? _body;
    private int _bodyStructure = -1;
    private int _bodyHierarchy = -1;
    private int _ignoreGroup;
    private int _shapeStamp;
    private int _seenShapeStamp = -1;
    private bool _seenTrigger;
    private bool _seenInWorld;

    protected Collider()
    {
        Id = ++_lastId;
    }

    /// <summary>Orders pairs and lookups; unique within the process.</summary>
    public int Id { get; }

    public int Layer => Object.Layer;

    /// <summary>The nearest enabled body at or above this object, or null for a static collider.</summary>
    public Body? AttachedBody
    {
        get
        {
            RefreshBody();
            return _body;
        }
    }

    /// <summary>The solid as it stands in the world now, scale applied; read-only, for queries and debug drawing.</summary>
    public ColliderShape WorldShape
    {
        get
        {
            RefreshWorldShape();
            return _worldShape;
        }
    }

    /// <summary>The world-axis box around the solid.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshWorldShape();
            return _worldBounds;
        }
    }

    /// <summary>The corners of <see cref="Bounds"/>, kept beside it so that a ray's box test reads them as they are.</summary>
    internal Vector3 BoundsMin;

    internal Vector3 BoundsMax;

    /// <summary>Rebuilds the cached solid when the transform or an authored size has changed since it was built.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void RefreshWorldShape()
    {
        if (Transform.WorldVersion != _worldVersion)
        {
            Rebuild();
        }
        else if (GeometryChanged())
        {
            GeometryStamp++;
            Rebuild();
        }
    }

    /// <summary>Whether anything a query reads of this collider has changed since the last time this was asked.</summary>
    internal bool QueryStateChanged()
    {
        RefreshWorldShape();
        var inWorld = InWorld;
        if (_shapeStamp == _seenShapeStamp && isTrigger == _seenTrigger && inWorld == _seenInWorld)
            return false;
        _seenShapeStamp = _shapeStamp;
        _seenTrigger = isTrigger;
        _seenInWorld = inWorld;
        return true;
    }

    private void Rebuild()
    {
        _shapeStamp++;
        var transform = Transform;
        _worldShape = BuildShape(transform.LocalToWorld);
        _worldBounds = _worldShape.Bounds;
        BoundsMin = _worldBounds.Min;
        BoundsMax = _worldBounds.Max;
        _worldVersion = transform.WorldVersion;
    }

    public PhysicsMaterial Material => material ?? PhysicsMaterial.Default;

    /// <summary>
    /// Colliders that share a group other than zero never touch nor trigger one another, and the pair is dropped before
    /// any shape test: the many parts of one figure need no ignore entry for every pair of them.
    /// </summary>
    public int ignoreGroup
    {
        get => _ignoreGroup;
        set
        {
            if (_ignoreGroup == value)
                return;
            _ignoreGroup = value;
            FilterStamp++;
        }
    }

    /// <summary>In the world: enabled and live (the world holds exactly those), and not on a body that has stopped detecting collisions.</summary>
    public bool InWorld => IsRegistered && (AttachedBody?.detectCollisions ?? true);

    internal bool IsRegistered { get; set; }

    /// <summary>Raised when the collider's layer or ignore list changes, so that its contacts are found afresh.</summary>
    internal int FilterStamp { get; set; }

    internal RigidBodyShape? SimShape { get; set; }

    internal RigidBody? SimOwner { get; set; }

    internal ColliderShape SimShapeKey { get; set; }

    internal int SimFilterStamp { get; set; } = -1;

    internal RigidBody? StaticBody { get; set; }

    /// <summary>Rises whenever an authored size field is seen to have changed.</summary>
    internal int GeometryStamp { get; private set; }

    /// <summary>The transform version and size stamp at which the world last matched a static collider's solid.</summary>
    internal (int World, int Geometry) SimStaticAt { get; set; } = (-1, -1);

    /// <summary>Marks the collider while the trigger sweep sorts out which colliders it already holds.</summary>
    internal int SweepMark { get; set; }

    protected internal override void WhenEnabled() => PhysicsWorld.Current.Add(this);

    protected internal override void WhenDisabled() => PhysicsWorld.Existing?.Remove(this);

    /// <summary>Tests one ray against this collider alone, by the same rules as the world's queries.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!InWorld || ray.Direction == Vector3.Zero)
            return false;
        if (!ShapeQueries.Raycast(WorldShape, ray.Origin, ray.Direction, maxDistance, out var distance, out var normal))
            return false;
        hit = new RaycastHit { Point = ray.GetPoint(distance), Normal = normal, Distance = distance, Collider = this };
        return true;
    }

    /// <summary>The point of this collider's world bounds nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>The point of the solid itself nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeQueries.ClosestPoint(WorldShape, point);

    /// <summary>The solid in the frame given, from the authored fields.</summary>
    protected internal abstract ColliderShape BuildShape(Matrix4x4 frame);

    /// <summary>True once after an authored size field changed, so that the cached solid is rebuilt.</summary>
    protected abstract bool GeometryChanged();

    /// <summary>Notes a change of an authored size field, so that the cached solid and the world's copy are rebuilt.</summary>
    internal void PollGeometry()
    {
        if (!GeometryChanged())
            return;
        GeometryStamp++;
        _worldVersion = -1;
    }

    internal void RefreshBody()
    {
        var structure = PhysicsWorld.StructureVersion;
        var hierarchy = Transform.HierarchyVersion;
        if (structure == _bodyStructure && hierarchy == _bodyHierarchy)
            return;
        _bodyStructure = structure;
        _bodyHierarchy = hierarchy;
        _body = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.Object.Get<Body>();
            if (body is { IsRegistered: true })
            {
                _body = body;
                break;
            }
        }
    }
}
