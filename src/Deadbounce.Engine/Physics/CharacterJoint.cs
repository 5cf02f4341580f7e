using System.Numerics;
using Deadbounce.Engine.Scenes;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// Holds this object's body to <see cref="connectedBody"/> (or to the world when none) at <see cref="anchor"/>, like a
/// shoulder: the part twists about <see cref="axis"/> within the twist limits and swings away from it within a cone of
/// the larger swing limit. The joint is set up from the pose both bodies have when it first simulates.
/// </summary>
public sealed class CharacterJoint : Component
{
    public Body? connectedBody;

    /// <summary>In this object's local space.</summary>
    public Vector3 anchor;

    /// <summary>The twist axis, in this object's local space.</summary>
    public Vector3 axis = Vector3.UnitX;

    /// <summary>The first swing axis, in this object's local space; the cone is measured from <see cref="axis"/>.</summary>
    public Vector3 swingAxis = Vector3.UnitY;

    public float lowTwistLimit = -20;
    public float highTwistLimit = 70;
    public float swing1Limit = 40;
    public float swing2Limit = 40;

    /// <summary>The joint breaks, and its component is destroyed, when it must hold more than this force.</summary>
    public float breakForce = float.PositiveInfinity;

    /// <summary>Let the two joined bodies collide with each other.</summary>
    public bool enableCollision;

    private BallSocket? _socket;
    private ConeLimit? _cone;
    private TwistAngle? _twist;
    private RigidBody? _simA;
    private RigidBody? _simB;

    /// <summary>The joint holds in the simulation.</summary>
    public bool IsBuilt => _socket is not null;

    public bool IsBroken { get; private set; }

    protected internal override void WhenEnabled() => PhysicsWorld.Current.Add(this);

    protected internal override void WhenDisabled() => PhysicsWorld.Existing?.Remove(this);

    /// <summary>Builds the joint once both bodies simulate, and drops it when either is gone; true when that changed.</summary>
    internal bool Sync(World world)
    {
        var own = Get<Body>();
        var simB = own is { IsRegistered: true } ? own.Sim : null;
        var simA = connectedBody is null ? world.NullBody : connectedBody.IsRegistered ? connectedBody.Sim : null;
        if (IsBuilt && (simA != _simA || simB != _simB))
        {
            Release(world);
            return true;
        }
        if (IsBuilt || IsBroken || simA is null || simB is null || simA == simB)
            return false;
        Build(world, simA, simB);
        return true;
    }

    internal void ReleaseIfUses(RigidBody sim, World world)
    {
        if (IsBuilt && (_simA == sim || _simB == sim))
            Release(world);
    }

    internal void Release(World world)
    {
        if (!IsBuilt)
            return;
        foreach (Constraint? c in new Constraint?[] { _socket, _cone, _twist })
        {
            if (c is { IsValid: true })
                world.Remove(c);
        }
        _socket = null;
        _cone = null;
        _twist = null;
        _simA = _simB = null;
    }

    /// <summary>Breaks the joint when the last step asked it for more than <see cref="breakForce"/>.</summary>
    internal bool CheckBreak(World world, float substep)
    {
        if (_socket is null || float.IsPositiveInfinity(breakForce))
            return false;
        var force = ShapeQueries.V(_socket.Impulse).Length() / substep;
        if (force <= breakForce)
            return false;
        Release(world);
        IsBroken = true;
        Destroy();
        return true;
    }

    private void Build(World world, RigidBody simA, RigidBody simB)
    {
        var t = Transform;
        var worldAnchor = ShapeQueries.J(t.TransformPoint(anchor));
        var worldAxis = ShapeQueries.J(Maths.Vectors.Normalized(t.TransformDirection(axis)) is var a && a != Vector3.Zero ? a : Vector3.UnitX);
        _socket = world.CreateConstraint<BallSocket>(simA, simB);
        _socket.Initialize(worldAnchor);
        var swing = Math.Clamp(MathF.Max(swing1Limit, swing2Limit), 1, 179);
        _cone = world.CreateConstraint<ConeLimit>(simA, simB);
        _cone.Initialize(worldAxis, AngularLimit.FromDegree(0, swing));
        var low = Math.Clamp(MathF.Min(lowTwistLimit, highTwistLimit), -179, 179);
        var high = Math.Clamp(MathF.Max(lowTwistLimit, highTwistLimit), -179, 179);
        _twist = world.CreateConstraint<TwistAngle>(simA, simB);
        _twist.Initialize(worldAxis, worldAxis, AngularLimit.FromDegree(low, high));
        _simA = simA;
        _simB = simB;
    }
}
