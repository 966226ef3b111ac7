namespace Com.Tarvosk.BlockPuzzle.Logging;

/// <summary>The game's way to the log. It filters nothing, whatever the level of the registered logger.</summary>
public static class Logger
{
    public static ILogger? Default { get; private set; }

    public static bool IsReady => Default != null;

    internal static ILogger Registered =>
        Default ?? throw new InvalidOperationException("Need to call RegisterLogger before performing calling log");

    public static void CreateDefaultLogger() => RegisterLogger(new PlatformLogger());

    public static void CreateLogger() => CreateDefaultLogger();

    public static void RegisterLogger(ILogger logger) => Default = logger;

    public static void Log(LogLevel logLevel, string entry) => Registered.Log(logLevel, entry);

    public static void Log(Exception ex) => Registered.Log(ex);

    public static void Trace(string entry) => Log(LogLevel.Trace, entry);

    public static void Debug(string entry) => Log(LogLevel.Debug, entry);

    public static void Warn(string entry) => Log(LogLevel.Warn, entry);

    public static void Error(string entry) => Log(LogLevel.Error, entry);

    /// <param name="details">For the log file only, such as a stack trace.</param>
    public static void Error(string entry, string details) => Registered.Error(entry, details);
}
