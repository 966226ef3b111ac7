/*
 * Puts the category in front of an entry and picks the kind of platform log line from its level.
 * Level does not filter here: the interface's default methods read it before they call Log.
 */
namespace Com.Tarvosk.BlockPuzzle.Logging;

/// <summary>Writes to the platform log under a category. Safe on any thread.</summary>
public sealed class PlatformLogger(string category = "Default", LogLevel level = LogLevel.Debug) : ILogger
{
    public LogLevel Level { get; set; } = level;

    public string CategoryPrefix { get; } = $"[{category}] ";

    public void Log(LogLevel logLevel, string entry)
    {
        // None matches no case and writes nothing, while Trace shares the info kind with Debug.
        switch (logLevel)
        {
            case LogLevel.Error:
                PlatformLog.Error(CategoryPrefix + entry);
                break;
            case LogLevel.Warn:
                PlatformLog.Warning(CategoryPrefix + entry);
                break;
            case LogLevel.Debug or LogLevel.Trace:
                PlatformLog.Info(CategoryPrefix + entry);
                break;
        }
    }

    public void Error(string entry, string details) => PlatformLog.Error(CategoryPrefix + entry, details);

    /// <summary>
    /// The exception goes on as it is, without the category prefix.
    /// </summary>
    public void Log(Exception ex) => PlatformLog.Exception(ex);
}
