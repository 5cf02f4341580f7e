/*
 * Holds one shake's settings and elapsed time along with its own list node, so CameraShake can
 * move it between lists without allocating.
 */
using System.Numerics;

namespace Deadbounce.Game.Foundation.Cameras;

/// <summary>One running shake; records are reused.</summary>
public sealed class CameraShakeConfiguration
{
    public Vector2 range;
    public float duration;
    public bool ignoreTimescale;
    public readonly LinkedListNode<CameraShakeConfiguration> node;
    internal float _currentTime;

    public CameraShakeConfiguration()
    {
        node = new LinkedListNode<CameraShakeConfiguration>(this);
    }
}
