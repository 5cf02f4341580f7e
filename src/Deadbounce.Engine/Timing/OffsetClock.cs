namespace Deadbounce.Engine.Timing;

/// <summary>The real clock shifted so that it starts at a chosen moment, then runs on in real time.</summary>
public sealed class OffsetClock : TimeProvider
{
    private readonly TimeSpan _offset;

    public OffsetClock(DateTimeOffset start) => _offset = start - System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _offset;

    public override TimeZoneInfo LocalTimeZone => System.LocalTimeZone;
}
