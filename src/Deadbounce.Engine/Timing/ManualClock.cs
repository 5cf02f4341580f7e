namespace Deadbounce.Engine.Timing;

/// <summary>A wall clock that moves only when told: tests, the headless host and the <c>--now</c> option use it.</summary>
public sealed class ManualClock : TimeProvider
{
    private DateTimeOffset _utcNow;
    private readonly TimeZoneInfo _zone;

    public ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null)
    {
        _utcNow = start.ToUniversalTime();
        _zone = zone ?? TimeZoneInfo.Utc;
    }

    public override DateTimeOffset GetUtcNow() => _utcNow;

    public override TimeZoneInfo LocalTimeZone => _zone;

    public void Advance(TimeSpan span) => _utcNow += span;

    public void Set(DateTimeOffset utc) => _utcNow = utc.ToUniversalTime();
}
