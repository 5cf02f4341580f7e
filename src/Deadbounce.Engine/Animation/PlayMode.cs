namespace Deadbounce.Engine.Animation;

/// <summary>Which other clips a play call stops.</summary>
public enum PlayMode
{
    StopSameLayer,
    StopAll,
}
