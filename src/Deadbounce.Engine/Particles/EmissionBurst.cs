namespace Deadbounce.Engine.Particles;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each cycle of the system.</summary>
public readonly record struct EmissionBurst(float Time, int Count);
