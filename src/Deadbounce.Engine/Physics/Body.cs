using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// A rigid body: the colliders at and below its object move with it. Dynamic bodies are simulated and write their pose
/// back to the transform after each step; kinematic ones move only when told. Writing the transform teleports the body.
/// </summary>
public sealed class Body : Component, Rendering.IInterpolatedPose
{
    private static int _lastSequence;

    public float mass = 1;

    /// <summary>Each step divides the speed by 1 + drag × step time: 0 keeps it, higher values slow the body sooner.</summary>
    public float drag;

    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;

    /// <summary>Off: the body is invisible to contacts, triggers and queries, and only falls.</summary>
    public bool detectCollisions = true;

    public BodyConstraints constraints = BodyConstraints.PlayPlane;
    public BodyInterpolation interpolation = BodyInterpolation.Interpolate;

    /// <summary>
    /// Always looks ahead along the motion, so that the body cannot pass through thin colliders. Without it a body looks
    /// ahead only in steps where it moves farther than half its own thickness: the look-ahead brakes a body before it
    /// touches, which eats its bounce, so slow bodies bounce freely and fast ones cannot tunnel.
    /// </summary>
    public bool continuous;

    internal RigidBody? Sim;
    internal Vector3 CenterOfMass;

    /// <summary>Half the thickness of its thinnest solid: a step that moves farther than this switches on the look-ahead.</summary>
    internal float Thinnest = float.PositiveInfinity;
    internal bool ShapesDirty = true;
    internal int WrittenVersion = -1;

    /// <summary>How deep its transform sat when the world last put the bodies in writing order.</summary>
    internal int WriteDepth = -1;
    internal Vector3 PreviousPosition, CurrentPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;
    internal Vector3 VelocityBeforeStep;
    /// <summary>The last state that held only finite numbers; a body that loses it is put back here.</summary>
    internal JVector GoodPosition;
    internal JQuaternion GoodOrientation = JQuaternion.Identity;
    internal bool HasGoodState;
    internal Vector3? MoveTarget;
    internal Quaternion? TurnTarget;
    /// <summary>A wake (true) or sleep (false) asked since the last step; the library applies it when it next steps.</summary>
    internal bool? ActivationAsked;
    internal readonly List<(Collider Collider, Jitter2.Collision.Shapes.RigidBodyShape Shape)> BuiltShapes = new();

    public Body()
    {
        Order = ++_lastSequence;
    }

    /// <summary>Breaks ties between bodies in a fixed order, so that every run steps them alike.</summary>
    internal int Order { get; }

    internal bool IsRegistered { get; set; }

    /// <summary>The body's position: its object's world position.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Units per second. Ignored while kinematic: kinematic bodies move by <see cref="MovePosition"/>.</summary>
    public Vector3 Velocity
    {
        get => SimBody() is { } sim ? ShapeQueries.V(sim.Velocity) : Vector3.Zero;
        set
        {
            if (SimBody() is not { MotionType: MotionType.Dynamic } sim)
                return;
            sim.Velocity = ShapeQueries.J(value);
            if (value != Vector3.Zero)
                Wake(sim);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => SimBody() is { } sim ? ShapeQueries.V(sim.AngularVelocity) : Vector3.Zero;
        set
        {
            if (SimBody() is not { MotionType: MotionType.Dynamic } sim)
                return;
            sim.AngularVelocity = ShapeQueries.J(value);
            if (value != Vector3.Zero)
                Wake(sim);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    public bool IsSleeping => SimBody() is { } sim && !(ActivationAsked ?? sim.IsActive);

    /// <summary>Where the body is drawn this frame: between its last two steps when interpolated.</summary>
    public Vector3 InterpolatedPosition => Interpolating ? Vector3.Lerp(PreviousPosition, CurrentPosition, Time.PhysicsInterpolation) : Transform.Position;

    public Quaternion InterpolatedRotation => Interpolating ? Quaternion.Slerp(PreviousRotation, CurrentRotation, Time.PhysicsInterpolation) : Transform.Rotation;

    bool Rendering.IInterpolatedPose.TryGetDrawPose(out Vector3 position, out Quaternion rotation)
    {
        position = InterpolatedPosition;
        rotation = InterpolatedRotation;
        return Interpolating;
    }

    private bool Interpolating => interpolation == BodyInterpolation.Interpolate && Sim is not null && WrittenVersion == Transform.WorldVersion;

    protected internal override void WhenEnabled() => PhysicsWorld.Current.Add(this);

    protected internal override void WhenDisabled() => PhysicsWorld.Existing?.Remove(this);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (SimBody() is not { MotionType: MotionType.Dynamic } sim || !float.IsFinite(force.LengthSquared()))
            return;
        var change = mode switch
        {
            ForceMode.Force => force * Time.FixedDeltaTime / sim.Mass,
            ForceMode.Acceleration => force * Time.FixedDeltaTime,
            ForceMode.Impulse => force / sim.Mass,
            _ => force,
        };
        sim.Velocity += ShapeQueries.J(change);
        Wake(sim);
    }

    /// <summary>A push at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (SimBody() is not { MotionType: MotionType.Dynamic } sim || !float.IsFinite(force.LengthSquared()))
            return;
        AddForce(force, mode);
        var arm = position - ShapeQueries.V(sim.Position);
        var torque = Vector3.Cross(arm, force);
        // The turn follows from the same impulse, so mass-free modes are scaled back to an impulse first.
        AddTorqueImpulse(mode switch
        {
            ForceMode.Force => torque * Time.FixedDeltaTime,
            ForceMode.Acceleration => torque * Time.FixedDeltaTime * sim.Mass,
            ForceMode.Impulse => torque,
            _ => torque * sim.Mass,
        });
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (SimBody() is not { MotionType: MotionType.Dynamic } sim || !float.IsFinite(torque.LengthSquared()))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                AddTorqueImpulse(torque * Time.FixedDeltaTime);
                break;
            case ForceMode.Impulse:
                AddTorqueImpulse(torque);
                break;
            case ForceMode.Acceleration:
                sim.AngularVelocity += ShapeQueries.J(torque * Time.FixedDeltaTime);
                break;
            default:
                sim.AngularVelocity += ShapeQueries.J(torque);
                break;
        }
        Wake(sim);
    }

    /// <summary>
    /// A blast at <paramref name="center"/>: bodies whose colliders come within <paramref name="radius"/> are pushed away
    /// from it, less the farther they are (a radius of 0 or less reaches everywhere at full force). The push points from a
    /// centre lowered by <paramref name="upwardsModifier"/>, which throws bodies upward.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0, ForceMode mode = ForceMode.Force)
    {
        if (SimBody() is not { MotionType: MotionType.Dynamic })
            return;
        var nearest = NearestPoint(center, out var distance);
        var falloff = 1f;
        if (radius > 0)
        {
            if (distance > radius)
                return;
            falloff = 1 - distance / radius;
        }
        var from = center - Vector3.UnitY * upwardsModifier;
        var direction = Vectors.Normalized(WorldCenterOfMass - from);
        if (direction == Vector3.Zero)
            direction = Vector3.UnitY;
        AddForceAtPosition(direction * force * falloff, nearest, mode);
    }

    /// <summary>
    /// Moves a kinematic body to <paramref name="position"/> over the next step, so that it pushes and carries what it touches.
    /// A dynamic body is put there at the start of the next step.
    /// </summary>
    public void MovePosition(Vector3 position) => MoveTarget = position;

    public void MoveRotation(Quaternion rotation) => TurnTarget = Quaternion.Normalize(rotation);

    public void WakeUp()
    {
        if (SimBody() is { } sim)
            Wake(sim);
    }

    public void Sleep()
    {
        if (SimBody() is not { } sim)
            return;
        ActivationAsked = false;
        sim.SetActivationState(false);
    }

    /// <summary>Stops the body dead and lets it sleep until something wakes it.</summary>
    public void StopAndSleep()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        Sleep();
    }

    /// <summary>Sweeps this body's solid colliders along <paramref name="direction"/> and reports the first collider they would meet.</summary>
    public bool SweepTest(Vector3 direction, float distance, out RaycastHit hit) =>
        PhysicsWorld.Current.SweepBody(this, direction, distance, out hit);

    private RigidBody? SimBody()
    {
        if (!IsRegistered)
            return null;
        PhysicsWorld.Current.PrepareBody(this);
        return Sim;
    }

    private void Wake(RigidBody sim)
    {
        ActivationAsked = true;
        sim.SetActivationState(true);
    }

    private void AddTorqueImpulse(Vector3 angularImpulse)
    {
        if (Sim is null)
            return;
        var change = Jitter2.LinearMath.JVector.Transform(ShapeQueries.J(angularImpulse), Sim.Data.InverseInertiaWorld);
        Sim.AngularVelocity += change;
    }

    private Vector3 NearestPoint(Vector3 point, out float distance)
    {
        var best = WorldCenterOfMass;
        distance = Vector3.Distance(point, best);
        foreach (var (collider, _) in BuiltShapes)
        {
            var p = collider.ClosestPoint(point);
            var d = Vector3.Distance(point, p);
            if (d < distance)
            {
                best = p;
                distance = d;
            }
        }
        return best;
    }
}
