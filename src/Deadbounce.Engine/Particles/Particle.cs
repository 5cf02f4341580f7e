using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Particles;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;

    public float RotationSpeed;
    public float StartSize;
    public Color StartColor;
    public float Age;
    public float Lifetime;

    public readonly float NormalisedAge => Lifetime <= 0 ? 1 : Age / Lifetime;
}
