using System.Numerics;

namespace Deadbounce.Engine.Physics;

/// <summary>Where a ray or cast met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }

    /// <summary>The surface normal at <see cref="Point"/>, of unit length, facing the caster.</summary>
    public Vector3 Normal { get; internal set; }

    public float Distance { get; internal set; }

    public Collider? Collider { get; internal set; }

    public readonly Body? Body => Collider?.AttachedBody;

    public override readonly string ToString() => Collider is null ? "no hit" : $"hit {Collider} at {Point} ({Distance})";
}
