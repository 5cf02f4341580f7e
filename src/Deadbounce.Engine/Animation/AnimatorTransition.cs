namespace Deadbounce.Engine.Animation;

/// <summary>
/// A way out of a state. It is taken when all its conditions hold and, with an exit time, in the frame whose
/// normalised time passes it (on every loop of a looping state when it is below 1). A cross-fade of
/// <see cref="Duration"/> seconds leads into the destination, which starts at <see cref="Offset"/>.
/// One with neither conditions nor an exit time is never taken. A transition that is fading is not interrupted.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination)
    {
        Destination = destination;
    }

    public string Destination { get; }

    public bool HasExitTime { get; init; }

    public float ExitTime { get; init; } = 1;

    /// <summary>Seconds of cross-fade.</summary>
    public float Duration { get; init; }

    /// <summary>Normalised start time of the destination.</summary>
    public float Offset { get; init; }

    public AnimatorCondition[] Conditions { get; init; } = [];

    /// <summary>A transition from any state may lead back into the state it leaves only when this is set.</summary>
    public bool CanTransitionToSelf { get; init; }
}
