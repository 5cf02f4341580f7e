using System.Numerics;
using System.Runtime.CompilerServices;

namespace Deadbounce.Engine.Physics;

/// <summary>A sphere of <see cref="radius"/> around <see cref="center"/>, in the object's local units.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    private (Vector3, float) _built;

    protected internal override ColliderShape BuildShape(Matrix4x4 frame) => ColliderShape.Sphere(frame, center, radius);

    // Asked of every collider a ray passes over: compiled fully from the start rather than through the shared precompiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool GeometryChanged()
    {
        if (_built == (center, radius))
            return false;
        _built = (center, radius);
        return true;
    }
}
