/*
 * Registers a sink with the log on construction, stores the messages it receives under a lock, and
 * filters them by level on request.
 */
using Deadbounce.Engine.Platform;

namespace Deadbounce.Game.Tests.Level;

/// <summary>Collects what the log says while a test runs.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Kept in a field because Dispose must hand RemoveSink the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> _sink;

    public LogCapture()
    {
        _sink = (level, message) =>
        {
            lock (Lines)
                Lines.Add((level, message));
        };
        Log.AddSink(_sink);
    }

    public List<(LogLevel level, string message)> Lines { get; } = new();

    public List<string> Errors => Lines.Where(l => l.level == LogLevel.Error).Select(l => l.message).ToList();

    public List<string> Warnings => Lines.Where(l => l.level == LogLevel.Warning).Select(l => l.message).ToList();

    public void Dispose() => Log.RemoveSink(_sink);
}
