/*
 * Burns one bone's part of a zombie and passes the fire on, both on the living figure and on its
 * ragdoll. CreateNode and FindAttachedNodes build and link the nodes, and Initialize then puts
 * them out and names their owner. OnFlameContact lights a node, tells the owner and starts Spread,
 * which lights the neighbours and darkens the ragdoll section. A death moves the node under the
 * matching ragdoll joint, and a revival moves it back unlit.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>
/// One burnable node of a zombie, on its own object under a bone, with a kinematic body and a trigger a little larger
/// than the bone. Lit, it burns for three seconds, lights its linked nodes after a moment and sets fire to whatever its
/// trigger touches.
/// </summary>
public sealed class ZombieFireNode : Component, ITriggerHandler
{
    public const float spreadDelay = 0.2f;
    public const float burnSeconds = 3;
    /// <summary>
    /// Just outlasts the node's own burning, which ends after 0.2 + 3 = 3.2 seconds.
    /// </summary>
    public const float flameSeconds = 3.25f;
    public const float unburnSeconds = 1;
    public const float triggerMargin = 0.25f;

    public List<ZombieFireNode> connectedNodes = [];
    public Bounds flameBounds;
    public Collider? ignoreCollider;
    public string jointName = "";

    private ZombieFire? _zombieFire;
    /// <summary>
    /// Stays true after the node has burnt out; only a revival clears it. Lit with a disabled
    /// trigger therefore means burnt out.
    /// </summary>
    private bool _lit;
    /// <summary>
    /// Null while the node sits on the living figure.
    /// </summary>
    private ZombieRagdollSection? _ragdollSection;
    private Collider? _collider;
    private Body? _body;

    public ZombieFire? zombieFire => _zombieFire;

    public bool lit => _lit;

    public ZombieRagdollSection? ragdollSection => _ragdollSection;

    public Collider? nodeCollider => _collider ??= Get<Collider>();

    private Body? body => _body ??= Get<Body>();

    public void Initialize(ZombieFire owner)
    {
        SetBurning(false);
        _zombieFire = owner;
    }

    /// <summary>Lights the node: its trigger wakes, it burns, and the fire spreads along its links.</summary>
    public void OnFlameContact()
    {
        // Links run both ways, so without this test two neighbours would keep lighting each other.
        if (_lit)
            return;
        _lit = true;
        SetBurning(true);
        // While the zombie's own collider is active, the trigger must not act on it; otherwise the
        // node skips contacts with its unlit fellows.
        if (ignoreCollider is { } own && own.Object.ActiveInHierarchy)
            IgnoreContacts(own);
        else
            IgnoreUnlitNodes();
        Object.Layer = PhysicsLayers.LitFireNodes;
        // If this was the last unlit node, the call kills the zombie and moves this node to the
        // ragdoll before returning. The flag is set earlier so that the owner counts this node,
        // and the flame below then starts at the new place.
        _zombieFire?.OnNodeLit();
        Flame.CreateBoxFlameNoCollision(Transform, flameBounds.Center, 2 * flameBounds.Extents, flameSeconds, true);
        StartRoutine(Spread());
    }

    public void OnZombieKilled(IReadOnlyDictionary<string, ZombieRagdollJoint> ragdollJoints, ZombieFireNode?[] nodes)
    {
        if (!ragdollJoints.TryGetValue(jointName, out var joint))
            return;
        _ragdollSection = joint.section;
        MoveUnder(joint.Transform);
        // Takes the bone's ignore group, or 0 when the joint has no collider.
        if (nodeCollider is { } own)
            own.ignoreGroup = joint.bodyCollider?.ignoreGroup ?? 0;
        if (!_lit)
        {
            // An unlit trigger is woken on the ragdoll so that flames can still reach it, but its
            // contacts with burning nodes are ignored.
            SetBurning(true);
            foreach (var other in nodes)
            {
                if (other is { lit: true, nodeCollider: { Enabled: true } c })
                    IgnoreContacts(c);
            }
        }
        else if (nodeCollider is { Enabled: false } && _ragdollSection is { } burnt)
        {
            // The node burnt out before the death, so its section starts fully burnt.
            burnt.burnValue = 1;
        }
    }

    public void OnZombieRevived(IReadOnlyDictionary<string, ZombieJoint> zombieJoints)
    {
        // Stops a running Spread, which would otherwise go on raising the burn value while Unburn
        // lowers it.
        StopAllRoutines();
        if (_ragdollSection is { } section && _lit)
            section.StartRoutine(Unburn(section));
        _lit = false;
        SetBurning(false);
        if (zombieJoints.TryGetValue(jointName, out var joint))
            MoveUnder(joint.Transform);
        Object.Layer = PhysicsLayers.UnlitFireNodes;
        if (nodeCollider is { } c)
            c.ignoreGroup = 0;
        // The section belongs to the reassembling ragdoll, which is gone once the zombie stands again.
        _ragdollSection = null;
    }

    /// <summary>Forgets the section once its burnt look has faded out; the revival already lets go of it, so nothing calls this.</summary>
    public void OnFinishReverseBurn() => _ragdollSection = null;

    /// <summary>Made when the template is authored: a trigger of the bone collider's shape, a margin larger, under the living bone.</summary>
    public void CreateNode(ZombieRagdollJoint bone, Transform parent, Collider c, Collider? ownCollider)
    {
        ignoreCollider = ownCollider;
        Transform.SetParent(parent, keepWorldPose: false);
        Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        Object.Add(new Body { isKinematic = true, useGravity = false, detectCollisions = false });
        // The margin widens a capsule or sphere by 0.25 on each side, but a box by 0.25 in total,
        // so 0.125 a side. Another shape gets no trigger and leaves the flame bounds unset.
        switch (c)
        {
            case CapsuleCollider capsule:
                Object.Add(new CapsuleCollider { center = capsule.center, height = capsule.height, direction = capsule.direction, radius = capsule.radius + triggerMargin, isTrigger = true });
                flameBounds = new Bounds(capsule.center, CapsuleExtents(capsule) * 2);
                break;
            case BoxCollider box:
                var size = box.size + new Vector3(triggerMargin);
                Object.Add(new BoxCollider { center = box.center, size = size, isTrigger = true });
                flameBounds = new Bounds(box.center, size);
                break;
            case SphereCollider sphere:
                var radius = sphere.radius + triggerMargin;
                Object.Add(new SphereCollider { center = sphere.center, radius = radius, isTrigger = true });
                flameBounds = new Bounds(sphere.center, new Vector3(radius * 2));
                break;
        }
        jointName = bone.jointName;
        Object.Layer = PhysicsLayers.UnlitFireNodes;
        connectedNodes = [];
    }

    /// <summary>Links this node both ways with the nearest node down every branch of the skeleton below its bone.</summary>
    public void FindAttachedNodes()
    {
        // Needs the other nodes to be in place already, so it runs after all of them have been
        // created.
        if (Transform.Parent is { } bone)
            AddSubNodes(bone);
    }

    private void AddSubNodes(Transform t)
    {
        foreach (var child in t.Children)
        {
            if (child == Transform || child.Object.Get<ZombieFireNode>() is not { } other)
                continue;
            // The search ends here, since bones further down this branch are linked by the node
            // just found. If a hip and a shin have nodes but the thigh between has none, the hip
            // links to the shin.
            Link(other);
            return;
        }
        foreach (var child in t.Children)
        {
            if (child != Transform)
                AddSubNodes(child);
        }
    }

    private void Link(ZombieFireNode other)
    {
        if (!connectedNodes.Contains(other))
            connectedNodes.Add(other);
        if (!other.connectedNodes.Contains(this))
            other.connectedNodes.Add(this);
    }

    private static Vector3 CapsuleExtents(CapsuleCollider c)
    {
        // Half the height plus the radius: a Y capsule of height 2 and radius 0.5 gives extents of
        // (0.5, 1.5, 0.5).
        var along = (c.height + 2 * c.radius) / 2;
        return c.direction switch
        {
            CapsuleAxis.X => new Vector3(along, c.radius, c.radius),
            CapsuleAxis.Z => new Vector3(c.radius, c.radius, along),
            _ => new Vector3(c.radius, along, c.radius),
        };
    }

    private IEnumerator Spread()
    {
        yield return Wait.Seconds(spreadDelay);
        foreach (var node in connectedNodes)
            node.OnFlameContact();
        var section = _ragdollSection;
        // Several nodes can share a section; the first to find it at 0 drives its burn, and
        // setting 0.05 at once marks it as taken.
        var burn = section is { burnValue: 0 };
        if (burn)
            section!.burnValue = 0.05f;
        var end = Time.Now + burnSeconds;
        while (Time.Now < end)
        {
            // Rises evenly with time: with 1.5 of 3 seconds left the value is 0.5.
            if (burn)
                section!.burnValue = 1 - (end - Time.Now) / burnSeconds;
            yield return null;
        }
        // Read afresh, because the node may have moved onto the ragdoll while it was burning.
        if (_ragdollSection is { } last)
            last.burnValue = 1;
        SetBurning(false);
    }

    private static IEnumerator Unburn(ZombieRagdollSection section)
    {
        for (var elapsed = 0f; elapsed < unburnSeconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / unburnSeconds;
            // Fades slowly at first: after half a second the value is still 0.75.
            section.burnValue = 1 - t * t;
            yield return null;
        }
        // Set exactly, since Spread tests for 0 before it drives a section.
        section.burnValue = 0;
    }

    private void SetBurning(bool on)
    {
        if (nodeCollider is { } c)
            c.Enabled = on;
        if (body is { } b)
            b.detectCollisions = on;
    }

    private void IgnoreContacts(Collider other)
    {
        if (nodeCollider is { } c)
            Physics.IgnoreCollision(c, other);
    }

    private void IgnoreUnlitNodes()
    {
        if (_zombieFire is null)
            return;
        foreach (var other in _zombieFire.fireNodes)
        {
            // Disabled triggers are skipped, which on the living figure covers the unlit nodes.
            if (other is { lit: false, nodeCollider: { Enabled: true } c })
                IgnoreContacts(c);
        }
    }

    private void MoveUnder(Transform parent)
    {
        Transform.SetParent(parent, keepWorldPose: false);
        Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    void ITriggerHandler.WhenTriggerEntered(Collider other)
    {
        // An unlit node on a ragdoll has a live trigger too, but it must not set fire to what it
        // touches.
        if (_lit)
            Flame.OnFlameCollision(Transform.Position, other);
    }
}
