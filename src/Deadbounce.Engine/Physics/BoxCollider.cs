using System.Numerics;
using System.Runtime.CompilerServices;

namespace Deadbounce.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's local units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    private (Vector3, Vector3) _built;

    protected internal override ColliderShape BuildShape(Matrix4x4 frame) => ColliderShape.Box(frame, center, size);

    // Asked of every collider a ray passes over: compiled fully from the start rather than through the shared precompiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool GeometryChanged()
    {
        if (_built == (center, size))
            return false;
        _built = (center, size);
        return true;
    }
}
