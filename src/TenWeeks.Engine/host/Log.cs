namespace TenWeeks.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log stream. It keeps nothing itself: the log file and the console subscribe to it.</summary>
public static class Log
{
    /// <summary>How the error line of a caught exception begins.</summary>
    public const string ExceptionPrefix = "Exception in ";

    public static event Action<LogLevel, string>? Written
    {
        add => RunState.Of<Listeners>().All += value;
        remove => RunState.Of<Listeners>().All -= value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that the engine caught, with the place it came from.</summary>
    internal static void Exception(Exception exception, object? where) => Error($"{ExceptionPrefix}{where}: {exception}");

    private static void Write(LogLevel level, string message) => RunState.Of<Listeners>().All?.Invoke(level, message);

    private sealed class Listeners
    {
        public Action<LogLevel, string>? All;
    }
}
