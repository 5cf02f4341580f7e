namespace Deadbounce.Engine.Animation;

public enum QueueMode
{
    /// <summary>Starts once nothing else plays on its layer.</summary>
    CompleteOthers,

    PlayNow,
}
