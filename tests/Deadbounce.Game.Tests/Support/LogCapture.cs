using Deadbounce.Engine.Platform;

namespace Deadbounce.Game.Tests.Support;

/// <summary>
/// Collects the log lines written on the creating thread. One sink stays installed for the whole run
/// and routes by thread, so tests running side by side neither see each other's lines nor change the
/// sink list while another test is logging.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    [ThreadStatic]
    private static List<LogCapture>? _active;

    static LogCapture()
    {
        Log.AddSink(static (level, message) =>
        {
            if (_active is { } captures)
            {
                foreach (var capture in captures)
                    capture.lines.Add((level, message));
            }
        });
    }

    public LogCapture()
    {
        (_active ??= []).Add(this);
    }

    public List<(LogLevel level, string message)> lines { get; } = [];

    public IEnumerable<string> Warnings => lines.Where(l => l.level == LogLevel.Warning).Select(l => l.message);

    public IEnumerable<string> Errors => lines.Where(l => l.level == LogLevel.Error).Select(l => l.message);

    public void Dispose() => _active?.Remove(this);
}
