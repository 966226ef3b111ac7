namespace Com.Tarvosk.BlockPuzzle.Utils.Logging;

/// <summary>A higher level means more output.</summary>
public enum LogLevel { None, Error, Warn, Debug, Trace }

/// <summary>The named operations filter by <see cref="Level"/>; <c>Log</c> writes whatever it is given.</summary>
public interface ILogger
{
    LogLevel Level { get; set; }

    void Log(LogLevel logLevel, string entry);

    /// <summary>Writes an error whatever the level, as <c>Log</c> does.</summary>
    /// <param name="details">Kept with the entry for the log file, such as a stack trace, but not shown with it.</param>
    void Error(string entry, string details);

    void Log(Exception ex);

    bool WillLog(LogLevel logLevel) => Level >= logLevel;

    void Trace(string entry) => LogFiltered(LogLevel.Trace, entry);

    void Debug(string entry) => LogFiltered(LogLevel.Debug, entry);

    void Warn(string entry) => LogFiltered(LogLevel.Warn, entry);

    void Error(string entry) => LogFiltered(LogLevel.Error, entry);

    private void LogFiltered(LogLevel logLevel, string entry)
    {
        if (WillLog(logLevel))
            Log(logLevel, entry);
    }
}
