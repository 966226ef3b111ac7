/*
 * Times an action on the host's clock and logs the duration; the shorter overloads fill in
 * message, logger and level and end in the longest one.
 */
namespace Com.Tarvosk.BlockPuzzle.Utils;

public static class ProfilingUtils
{
    public static TimeSpan Measure(Action action) => Measure("", action);

    public static TimeSpan Measure(string message, Action action) => Measure(message, action, Logger.Registered, _ => LogLevel.Debug);

    /// <summary>Times the action and logs the result at the level chosen for its milliseconds.</summary>
    public static TimeSpan Measure(string message, Action action, ILogger logger, Func<long, LogLevel> levelFunc)
    {
        var clock = Runtime.Host.Clock;
        var start = clock.GetTimestamp();
        action();
        var elapsed = clock.GetElapsedTime(start);
        // The cast drops the fraction: 16.9 ms is judged and logged as 16, while the caller gets
        // the full span.
        var milliseconds = (long)elapsed.TotalMilliseconds;
        logger.Log(levelFunc(milliseconds), $"{message} - Time Elapsed {milliseconds}ms");
        return elapsed;
    }

    /// <summary>
    /// The limit itself still passes: with ms at 100, 100 gives defaultLevel and 101 gives Warn.
    /// </summary>
    public static Func<long, LogLevel> WarnIfLonger(long ms, LogLevel defaultLevel) => elapsed => elapsed > ms ? LogLevel.Warn : defaultLevel;
}
