namespace Deadbounce.Engine.Physics;

/// <summary>How a push given to a body is read.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over one step, in mass units times units per second squared.</summary>
    Force,

    /// <summary>A continuous acceleration over one step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant impulse, in mass units times units per second.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
