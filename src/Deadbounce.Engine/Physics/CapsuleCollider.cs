using System.Numerics;
using System.Runtime.CompilerServices;

namespace Deadbounce.Engine.Physics;

/// <summary>A capsule around <see cref="center"/>: <see cref="height"/> counts both rounded ends and runs along <see cref="direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2;
    public CapsuleAxis direction = CapsuleAxis.Y;

    private (Vector3, float, float, CapsuleAxis) _built;

    protected internal override ColliderShape BuildShape(Matrix4x4 frame) => ColliderShape.Capsule(frame, center, radius, height, direction);

    // Asked of every collider a ray passes over: compiled fully from the start rather than through the shared precompiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool GeometryChanged()
    {
        if (_built == (center, radius, height, direction))
            return false;
        _built = (center, radius, height, direction);
        return true;
    }
}
