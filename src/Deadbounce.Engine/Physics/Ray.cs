using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Physics;

/// <summary>A half line from an origin along a unit direction; a zero direction hits nothing.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = Vectors.Normalized(direction);

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} along {Direction})";
}
