namespace Com.Tarvosk.BlockPuzzle.Logging;

/// <summary>Writes to the platform log under a category. Safe on any thread.</summary>
public sealed class PlatformLogger(string category = "Default", LogLevel level = LogLevel.Debug) : ILogger
{
    public LogLevel Level { get; set; } = level;

    public string CategoryPrefix { get; } = $"[{category}] ";

    public void Log(LogLevel logLevel, string entry) => Log(logLevel, entry, "");

    public void Log(LogLevel logLevel, string entry, string details)
    {
        switch (logLevel)
        {
            case LogLevel.Error:
                PlatformLog.Error(CategoryPrefix + entry, details);
                break;
            case LogLevel.Warn:
                PlatformLog.Warning(CategoryPrefix + entry, details);
                break;
            case LogLevel.Debug or LogLevel.Trace:
                PlatformLog.Info(CategoryPrefix + entry, details);
                break;
        }
    }

    public void Log(Exception ex) => PlatformLog.Exception(ex);
}
