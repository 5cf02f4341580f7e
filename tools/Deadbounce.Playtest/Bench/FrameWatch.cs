using System.Diagnostics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Playtest.Bench;

/// <summary>Runs once a frame and keeps the wall time between its runs, the length of every frame whoever steps it; it can look at the game as it goes.</summary>
internal sealed class FrameWatch(Action? everyFrame = null) : IFrameSystem
{
    private long _last;

    public List<double> frames { get; } = [];

    public void Run()
    {
        var now = Stopwatch.GetTimestamp();
        if (_last != 0)
            frames.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
        everyFrame?.Invoke();
    }
}
