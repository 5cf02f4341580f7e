/*
 * Passes each message with its level name to the registered sinks in the order they were added;
 * without a sink the message goes nowhere.
 */
namespace Deadbounce.Game.Foundation.Diagnostics;

/// <summary>The game's log lines; tests add a sink to see what was reported.</summary>
internal static class Log
{
    private static readonly List<Action<string, string>> _sinks = [];

    public static void AddSink(Action<string, string> sink) => _sinks.Add(sink);

    public static void RemoveSink(Action<string, string> sink) => _sinks.Remove(sink);

    public static void Info(string message) => Write("info", message);

    public static void Warning(string message) => Write("warning", message);

    public static void Error(string message) => Write("error", message);

    private static void Write(string level, string message)
    {
        // Walks a copy, so a sink may add or remove sinks while it runs; the change counts from
        // the next message.
        foreach (var sink in _sinks.ToArray())
            sink(level, message);
    }
}
