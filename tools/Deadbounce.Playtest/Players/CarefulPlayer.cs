namespace Deadbounce.Playtest.Players;

/// <summary>
/// Searches its aim with the finger held: it sweeps the direction at a few pulls, reads after each frame which
/// zombies and goal items the preview marks, and releases on the aim that marks the most, taken from the middle of
/// the widest run of equally good directions so that a small error still hits. When nothing can be marked it takes
/// the path that passes nearest a zombie.
/// </summary>
public sealed class CarefulPlayer(GameSession session, int seed) : LevelPlayer(session, seed)
{
    public const float CoarseStep = 1;
    public const float FineStep = 0.25f;

    /// <summary>From the slowest launch to the fastest in even steps: the preview's speed grows from a pull of 10 to one of 30.</summary>
    public static readonly float[] Pulls = [10.5f, 15, 20, 25, 29.5f];

    public override PlayerKind kind => PlayerKind.Careful;

    protected override void Shoot()
    {
        if (!PressAnywhere())
            throw new PlaytestException("the character never took the finger");
        var found = new List<(Drag drag, PreviewReading reading, int run)>();
        foreach (var pull in Pulls)
        {
            if (Best(Sweep(pull, 0, 360, CoarseStep)) is { run: > 0 } f)
                found.Add(f);
        }
        if (found.Count == 0)
            throw new PlaytestException("no aim could be reached on the screen");
        var best = found[0];
        foreach (var f in found)
        {
            if (f.reading.BetterThan(best.reading) || (f.reading.marks == best.reading.marks && f.reading.marks > 0 && f.run > best.run))
                best = f;
        }
        // A narrow opening is searched again finely around its middle.
        if (best.run <= 2)
        {
            var fine = Best(Sweep(best.drag.pull, best.drag.angle - CoarseStep, best.drag.angle + CoarseStep, FineStep));
            if (fine.run > 0 && !best.reading.BetterThan(fine.reading))
                best = fine;
        }
        finger.Move(best.drag);
        session.Step();
        aims.Add(best.drag);
        finger.Release();
    }

    private bool PressAnywhere()
    {
        foreach (var pull in Pulls)
        {
            for (var angle = 0f; angle < 360; angle += 15)
            {
                if (finger.Press(new Drag(angle, pull)))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Reads the preview for each reachable direction of one pull. The aim trails the finger by one frame, so the
    /// reading after a move belongs to the direction before it; one more frame reads the last.
    /// </summary>
    private List<(Drag drag, PreviewReading reading)> Sweep(float pull, float from, float to, float step)
    {
        var readings = new List<(Drag, PreviewReading)>();
        Drag? previous = null;
        for (var angle = from; angle < to + step / 2; angle += step)
        {
            var d = new Drag(Normalised(angle), pull);
            if (!finger.Reachable(d))
                continue;
            finger.Move(d);
            if (previous is { } p)
                readings.Add((p, PreviewReading.Read(manager)));
            previous = d;
        }
        if (previous is { } last)
        {
            session.Step();
            readings.Add((last, PreviewReading.Read(manager)));
        }
        return readings;
    }

    /// <summary>The middle of the longest run of neighbouring directions with the best reading's marks.</summary>
    private static (Drag drag, PreviewReading reading, int run) Best(List<(Drag drag, PreviewReading reading)> sweep)
    {
        if (sweep.Count == 0)
            return (default, default, 0);
        var top = sweep[0].reading;
        foreach (var (_, reading) in sweep)
        {
            if (reading.BetterThan(top))
                top = reading;
        }
        if (top.marks == 0)
        {
            var nearest = sweep.First(s => s.reading == top);
            return (nearest.drag, nearest.reading, 1);
        }
        var (bestStart, bestLength, start) = (0, 0, -1);
        for (var i = 0; i <= sweep.Count; i++)
        {
            var inRun = i < sweep.Count && sweep[i].reading.marks == top.marks && (start < 0 || Adjacent(sweep[i - 1].drag, sweep[i].drag));
            if (inRun && start < 0)
                start = i;
            if (inRun)
                continue;
            if (start >= 0 && i - start > bestLength)
                (bestStart, bestLength) = (start, i - start);
            start = i < sweep.Count && sweep[i].reading.marks == top.marks ? i : -1;
        }
        var middle = sweep[bestStart + bestLength / 2];
        return (middle.drag, middle.reading, bestLength);
    }

    private static bool Adjacent(Drag a, Drag b) => MathF.Abs(Normalised(b.angle - a.angle + 180) - 180) <= CoarseStep + 0.01f;

    private static float Normalised(float angle) => ((angle % 360) + 360) % 360;
}
