namespace Deadbounce.Engine.Timing;

/// <summary>What a routine yields to pause. Yielding null waits for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Until the routines of the next frame.</summary>
    public static readonly Wait NextFrame = new FrameWait(1);

    /// <summary>Until the end of the next physics step.</summary>
    public static readonly Wait PhysicsStep = new PhysicsStepWait();

    /// <summary>Until this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>A span of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>A span of real time, which runs while game time is stopped.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    public static Wait Frames(int frames) => new FrameWait(Math.Max(1, frames));

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    internal virtual WaitKind Kind => WaitKind.Frame;

    /// <summary>Called once when the wait begins.</summary>
    internal virtual WaitState Begin() => default;

    /// <summary>True when the routine may go on; checked in the routines of each frame.</summary>
    internal virtual bool IsOver(ref WaitState state) => true;
}

internal enum WaitKind
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

internal struct WaitState
{
    public float Until;
    public int Frames;
}

internal sealed class FrameWait(int frames) : Wait
{
    internal override WaitState Begin() => new() { Frames = Time.FrameCount + frames };

    internal override bool IsOver(ref WaitState state) => Time.FrameCount >= state.Frames;
}

internal sealed class PhysicsStepWait : Wait
{
    internal override WaitKind Kind => WaitKind.PhysicsStep;
}

internal sealed class EndOfFrameWait : Wait
{
    internal override WaitKind Kind => WaitKind.EndOfFrame;
}

internal sealed class SecondsWait(float seconds, bool scaled) : Wait
{
    internal override WaitState Begin() => new() { Until = (scaled ? Time.ScaledTime : Time.UnscaledNow) + seconds };

    internal override bool IsOver(ref WaitState state) => (scaled ? Time.ScaledTime : Time.UnscaledNow) >= state.Until;
}

internal sealed class ConditionWait(Func<bool> condition, bool until) : Wait
{
    internal override bool IsOver(ref WaitState state) => condition() == until;
}
