using System.Numerics;

namespace Deadbounce.Engine.Physics;

/// <summary>A sphere of <see cref="radius"/> around <see cref="center"/>, in the object's local units.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    private (Vector3, float) _built;

    protected internal override ColliderShape BuildShape(Matrix4x4 frame) => ColliderShape.Sphere(frame, center, radius);

    protected override bool GeometryChanged()
    {
        if (_built == (center, radius))
            return false;
        _built = (center, radius);
        return true;
    }
}
