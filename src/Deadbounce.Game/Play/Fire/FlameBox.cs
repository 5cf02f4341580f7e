using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Fire;

/// <summary>A flame shaped as a box, its unit size scaled to the size asked.</summary>
public sealed class FlameBox : Flame
{
    public void Create(Transform parent, Vector3 localPos, Vector3 size, float duration, bool matchRotation)
    {
        Transform.LocalScale = size;
        Create(parent, localPos, duration, matchRotation);
    }
}
