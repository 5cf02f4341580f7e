namespace Deadbounce.Engine.Animation;

/// <summary>How a clip's time runs past its length.</summary>
public enum ClipWrap
{
    /// <summary>On a clip state: take the clip's own mode.</summary>
    Default,

    /// <summary>Plays to the end, poses the last frame, then stops and rewinds.</summary>
    Once,

    Loop,

    PingPong,

    /// <summary>Plays to the end and holds the last frame, still playing.</summary>
    ClampForever,
}
