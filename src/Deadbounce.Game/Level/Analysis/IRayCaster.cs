using System.Numerics;

namespace Deadbounce.Game.Level.Analysis;

/// <summary>A ray against the level's colliders on the given layers; a ray never hits a collider that it starts inside.</summary>
public interface IRayCaster
{
    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out float distance, out Vector3 point, out Vector3 normal);
}
