using System.Numerics;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>A box of flame on the node, turning with it; then its chain.</summary>
public sealed class BoxFireNode : FlameNode
{
    public Vector3 firePosition;
    public Vector3 size = Vector3.One;

    protected override Flame? CreateFlame() => Flame.CreateBoxFlame(Transform, firePosition, size, duration, true);
}
