using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>
/// The burnable nodes of a zombie's figure, one a physical bone, linked along the skeleton. The first flame lights the
/// node nearest to it and the fire spreads from node to node; when the last one lights the zombie dies of fire.
/// </summary>
public sealed class ZombieFire : Component
{
    public const string nodePrefix = "fireNode_";

    public Zombie? zombie;
    public ZombieFireNode?[] fireNodes = [];

    private bool _lit;

    public bool lit => _lit;

    public void Initialize()
    {
        foreach (var node in fireNodes)
            node?.Initialize(this);
    }

    /// <summary>Lights the node nearest to the flame; only the first flame of a life searches.</summary>
    public void LightNearestNode(Vector3 point)
    {
        if (_lit)
            return;
        _lit = true;
        ZombieFireNode? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var node in fireNodes)
        {
            if (node?.nodeCollider is not { } c)
                continue;
            var d = Vector3.DistanceSquared(c.ClosestPointOnBounds(point), point);
            if (d < best)
            {
                best = d;
                nearest = node;
            }
        }
        nearest?.OnFlameContact();
    }

    public void OnNodeLit()
    {
        foreach (var node in fireNodes)
        {
            if (node is { lit: false })
                return;
        }
        zombie?.KillFire();
    }

    /// <summary>The nodes move onto the ragdoll's bones; unlit ones can still be lit there.</summary>
    public void OnZombieKilled(IReadOnlyDictionary<string, ZombieRagdollJoint> ragdollJoints)
    {
        foreach (var node in fireNodes)
            node?.OnZombieKilled(ragdollJoints, fireNodes);
    }

    /// <summary>The nodes go back onto the living figure, unlit, and the ragdoll's burnt look fades out.</summary>
    public void OnZombieRevived(IReadOnlyDictionary<string, ZombieJoint> zombieJoints)
    {
        _lit = false;
        foreach (var node in fireNodes)
            node?.OnZombieRevived(zombieJoints);
    }

    /// <summary>
    /// Builds the nodes from the ragdoll template, one for each ragdoll bone that has a collider and a living bone of its
    /// name, and links them along the skeleton. Templates run it when they are authored; play never does.
    /// </summary>
    public void SampleNodes(Collider? ownCollider = null)
    {
        if (zombie?.ragdollPrefab?.Get<ZombieRagdoll>() is not { } ragdoll)
            return;
        foreach (var old in Object.GetAllInChildren<ZombieFireNode>(includeInactive: true))
            old.Object.DestroyNow();
        var living = new Dictionary<string, ZombieJoint>();
        foreach (var joint in Object.GetAllInChildren<ZombieJoint>(includeInactive: true))
            living.TryAdd(joint.jointName, joint);
        var made = new List<ZombieFireNode>();
        foreach (var section in ragdoll.sections)
        {
            if (section is null)
                continue;
            foreach (var bone in section.ragdollJoints)
            {
                if (bone?.bodyCollider is not { } c || !living.TryGetValue(bone.jointName, out var joint))
                    continue;
                var o = new SceneObject(nodePrefix + bone.jointName, joint.Transform) { Layer = PhysicsLayers.UnlitFireNodes };
                var node = o.Add(new ZombieFireNode());
                node.CreateNode(bone, joint.Transform, c, ownCollider);
                made.Add(node);
            }
        }
        foreach (var node in made)
            node.FindAttachedNodes();
        fireNodes = [.. made];
    }
}
