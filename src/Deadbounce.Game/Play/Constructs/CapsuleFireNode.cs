using System.Numerics;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>A ball of flame on the node, stretched upward by its height and kept upright; then its chain.</summary>
public sealed class CapsuleFireNode : FlameNode
{
    public Vector3 firePosition;
    public float radius = 6;
    public float height;

    protected override Flame? CreateFlame() => Flame.CreateCapsuleFlame(Transform, firePosition, radius, height, duration, false);
}
