using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Animation;

/// <summary>A bone that turns about z so that its local <see cref="axis"/> points at the look target, by at most <see cref="limit"/> degrees from its animated pose.</summary>
[Serializable]
public sealed class LookAtBone
{
    public Transform? bone;
    public Vector3 axis = Vector3.UnitX;
    public float limit = 90;
}
