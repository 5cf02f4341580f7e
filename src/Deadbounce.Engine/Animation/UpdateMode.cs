namespace Deadbounce.Engine.Animation;

/// <summary>Which clock advances a player.</summary>
public enum UpdateMode
{
    /// <summary>Scaled game time: stops with the game.</summary>
    Normal,

    /// <summary>Real time, for screens that run while game time is stopped.</summary>
    UnscaledTime,
}
