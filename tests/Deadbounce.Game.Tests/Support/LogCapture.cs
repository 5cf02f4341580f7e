using Deadbounce.Game.Foundation.Diagnostics;

namespace Deadbounce.Game.Tests.Support;

/// <summary>Collects the log lines written on the creating thread, so tests running side by side do not see each other's.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly Action<string, string> _sink;

    public LogCapture()
    {
        _sink = (level, message) =>
        {
            if (Environment.CurrentManagedThreadId == _thread)
                lines.Add((level, message));
        };
        Log.AddSink(_sink);
    }

    public List<(string level, string message)> lines { get; } = [];

    public IEnumerable<string> Warnings => lines.Where(l => l.level == "warning").Select(l => l.message);

    public IEnumerable<string> Errors => lines.Where(l => l.level == "error").Select(l => l.message);

    public void Dispose() => Log.RemoveSink(_sink);
}
