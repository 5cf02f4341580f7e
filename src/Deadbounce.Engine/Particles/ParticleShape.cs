namespace Deadbounce.Engine.Particles;

/// <summary>Where particles start and which way they fly, in the system's own space; the view plane is xy.</summary>
public enum ParticleShape
{
    /// <summary>At the origin, in a random direction of the xy plane.</summary>
    Point,

    /// <summary>Inside a circle of the shape radius in the xy plane, flying out from its centre.</summary>
    Circle,

    /// <summary>At the origin (or within the radius across the axis), flying within the shape angle of the shape axis.</summary>
    Cone,

    /// <summary>Inside a box of the shape size, flying along the shape axis.</summary>
    Box,
}
