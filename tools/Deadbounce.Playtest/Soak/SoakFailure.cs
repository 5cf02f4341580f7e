namespace Deadbounce.Playtest.Soak;

/// <summary>A fault that the soak found; it ends the run.</summary>
public sealed class SoakFailure(string message) : Exception(message);
