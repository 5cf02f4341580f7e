namespace Deadbounce.Engine.Platform;

/// <summary>How a local stand-in for a platform service behaves: as a working service, as one that is not there, or as one whose every request fails.</summary>
public enum StandInMode
{
    On,
    Unavailable,
    Failing,
}
