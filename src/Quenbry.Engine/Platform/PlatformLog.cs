namespace Quenbry.Engine;

public enum LogKind { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "");

/// <summary>The one log of the process. Hosts decide where its entries go.</summary>
public static class PlatformLog
{
    /// <summary>Raised on whichever thread wrote the entry.</summary>
    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Info(message, "");

    public static void Warning(string message) => Warning(message, "");

    public static void Error(string message) => Error(message, "");

    // Details, such as a stack trace, are for the log file: a host may show the message alone.
    public static void Info(string message, string details) => Logged?.Invoke(new(LogKind.Info, message, details));

    public static void Warning(string message, string details) => Logged?.Invoke(new(LogKind.Warning, message, details));

    public static void Error(string message, string details) => Logged?.Invoke(new(LogKind.Error, message, details));

    public static void Exception(Exception failure) =>
        Logged?.Invoke(new(LogKind.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.ToString()));
}
