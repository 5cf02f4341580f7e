namespace Deadbounce.Engine.Animation;

/// <summary>What a curve gives before its first key or after its last.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}
