namespace Deadbounce.Game.Foundation.Input;

/// <summary>The ray casts that touch input needs of the physics world.</summary>
public interface IInputPhysics
{
    /// <summary>The nearest collider on the given layers (a bit mask) within the distance.</summary>
    bool Raycast(InputRay ray, float maxDistance, int layerMask, out InputHit hit);

    /// <summary>The given collider alone.</summary>
    bool Raycast(object collider, InputRay ray, float maxDistance, out InputHit hit);

    /// <summary>All layers but the one that ignores rays.</summary>
    int defaultRaycastLayers { get; }
}
