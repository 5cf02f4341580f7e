namespace Deadbounce.Engine.Timing;

/// <summary>Game time of the running frame. Scaled time drives play; unscaled time drives screens that run while play is stopped.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;
    public const float MaximumDeltaTime = 0.1f;

    private static float _timeScale = 1;

    /// <summary>Scaled seconds of this frame, or <see cref="FixedDeltaTime"/> inside a physics step.</summary>
    public static float DeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start; inside a physics step, the time of that step.</summary>
    public static float Now { get; internal set; }

    public static float UnscaledNow { get; internal set; }

    public static float PhysicsTime { get; internal set; }

    public static int FrameCount { get; internal set; }

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>How far drawing stands between the last physics step and the next, 0 to 1.</summary>
    public static float PhysicsInterpolation { get; internal set; }

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>The wall clock: UTC for energy and crates, its local zone for daily levels and holidays.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(Clock.GetUtcNow().UtcDateTime, Clock.LocalTimeZone);

    internal static float ScaledTime;

    internal static void Reset()
    {
        _timeScale = 1;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        Now = 0;
        ScaledTime = 0;
        UnscaledNow = 0;
        PhysicsTime = 0;
        FrameCount = 0;
        InPhysicsStep = false;
        PhysicsInterpolation = 0;
    }
}
