using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Pooling;

namespace Deadbounce.Game.Play.Fire;

/// <summary>A flame shaped as an upright capsule: a ball of fire of its radius, stretched upward by its height.</summary>
public sealed class FlameCapsule : Flame
{
    private const float MinimumRadius = 0.01f;

    private CapsuleCollider? _capsuleCollider;

    public override void OnAdd(ObjectRecycler pool, RecycleableObject template, LinkedListNode<RecycleableObject> node)
    {
        base.OnAdd(pool, template, node);
        _capsuleCollider = Object.GetInChildren<CapsuleCollider>(includeInactive: true);
    }

    public void Create(Transform parent, Vector3 localPos, float radius, float height, float duration, bool matchRotation)
    {
        radius = MathF.Max(radius, MinimumRadius);
        if (_capsuleCollider is { } capsule)
        {
            // In local units before the scale: a unit ball stretched to span the height above the base.
            capsule.height = height / radius + 2;
            capsule.center = new Vector3(0, height / radius * 0.5f, 0);
        }
        Transform.LocalScale = new Vector3(radius, radius, radius);
        Create(parent, localPos, duration, matchRotation);
    }
}
