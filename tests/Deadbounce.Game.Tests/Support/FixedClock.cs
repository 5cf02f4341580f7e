namespace Deadbounce.Game.Tests.Support;

/// <summary>A clock that stands still at a chosen moment.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => now;
}
