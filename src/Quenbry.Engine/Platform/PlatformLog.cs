namespace Quenbry.Engine;

public enum LogKind { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "");

/// <summary>The one log of the process. Hosts decide where its entries go.</summary>
public static class PlatformLog
{
    /// <summary>Raised on whichever thread wrote the entry.</summary>
    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Logged?.Invoke(new(LogKind.Info, message));

    public static void Warning(string message) => Logged?.Invoke(new(LogKind.Warning, message));

    /// <param name="details">Such as a stack trace: for the log file, as a host may show the message alone.</param>
    public static void Error(string message, string details = "") => Logged?.Invoke(new(LogKind.Error, message, details));

    public static void Exception(Exception failure) =>
        Logged?.Invoke(new(LogKind.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.ToString()));
}
