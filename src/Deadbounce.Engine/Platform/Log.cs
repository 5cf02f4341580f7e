namespace Deadbounce.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The one log of the process. Sinks are added by hosts; tests count errors to fail a run.</summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> _sinks = new();

    public static int WarningCount { get; private set; }
    public static int ErrorCount { get; private set; }

    /// <summary>Set by hosts that echo to the console; tests leave it off and read the sinks.</summary>
    public static bool WriteToConsole { get; set; }

    public static void AddSink(Action<LogLevel, string> sink) => _sinks.Add(sink);

    public static void RemoveSink(Action<LogLevel, string> sink) => _sinks.Remove(sink);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string where) =>
        Write(LogLevel.Error, $"{where}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
            WarningCount++;
        else if (level == LogLevel.Error)
            ErrorCount++;
        if (WriteToConsole)
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
        for (var i = 0; i < _sinks.Count; i++)
            _sinks[i](level, message);
    }

    /// <summary>Clears counters and sinks, for a fresh start of the game in the same process.</summary>
    public static void Reset()
    {
        _sinks.Clear();
        WarningCount = 0;
        ErrorCount = 0;
    }
}
