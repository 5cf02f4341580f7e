using System.Numerics;

namespace Deadbounce.Game.Level.Analysis;

/// <summary>Rays against the scene's colliders, for an analysis run inside a level scene.</summary>
public sealed class PhysicsRayCaster : IRayCaster
{
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out float distance, out Vector3 point, out Vector3 normal)
    {
        var hit = Engine.Physics.Physics.Raycast(origin, direction, out var info, maxDistance, layerMask);
        distance = info.Distance;
        point = info.Point;
        normal = info.Normal;
        return hit;
    }
}
