namespace Deadbounce.Engine.Animation;

/// <summary>
/// Finds the events that playback passed between two times. Each pass over an event raises it once: the window
/// is half open, and a looping clip repeats its events every cycle however long the step.
/// </summary>
internal static class ClipEvents
{
    /// <summary>A step longer than this many cycles raises only the last ones, so a stalled frame cannot flood.</summary>
    private const int MaximumCycles = 16;

    /// <param name="reachedEnd">Playback stopped at an end in this step: an event right on that end counts.</param>
    public static void Collect(Clip clip, ClipWrap wrap, float from, float to, bool reachedEnd, List<ClipEvent> into)
    {
        var events = clip.Events;
        if (events.Count == 0 || from == to)
            return;
        var length = clip.Length;
        if (wrap is ClipWrap.Loop or ClipWrap.PingPong && length > 0)
            CollectCycles(events, wrap == ClipWrap.PingPong, length, from, to, into);
        else
            CollectOnce(events, length, from, to, reachedEnd, into);
    }

    private static void CollectOnce(IReadOnlyList<ClipEvent> events, float length, float from, float to, bool reachedEnd, List<ClipEvent> into)
    {
        var forward = to > from;
        for (var i = 0; i < events.Count; i++)
        {
            var t = Math.Clamp(events[i].Time, 0, length);
            var hit = forward
                ? t >= from && (t < to || reachedEnd && t == length && from < length)
                : t <= from && (t > to || reachedEnd && t == 0 && from > 0);
            if (hit)
                into.Add(events[i]);
        }
    }

    private static void CollectCycles(IReadOnlyList<ClipEvent> events, bool pingPong, float length, float from, float to, List<ClipEvent> into)
    {
        var period = pingPong ? 2 * length : length;
        var forward = to > from;
        var first = MathF.Floor(MathF.Min(from, to) / period);
        var last = MathF.Floor(MathF.Max(from, to) / period);
        if (last - first > MaximumCycles)
            first = last - MaximumCycles;
        for (var k = forward ? first : last; forward ? k <= last : k >= first; k += forward ? 1 : -1)
        {
            var start = k * period;
            for (var i = 0; i < events.Count; i++)
            {
                var e = pingPong ? Math.Clamp(events[i].Time, 0, length) : events[i].Time % length;
                AddIfPassed(events[i], start + e, from, to, forward, into);
                // On the way back through a ping-pong cycle; the turning points are passed once.
                if (pingPong && e > 0 && e < length)
                    AddIfPassed(events[i], start + period - e, from, to, forward, into);
            }
        }
    }

    private static void AddIfPassed(ClipEvent e, float at, float from, float to, bool forward, List<ClipEvent> into)
    {
        if (forward ? at >= from && at < to : at <= from && at > to)
            into.Add(e);
    }
}
