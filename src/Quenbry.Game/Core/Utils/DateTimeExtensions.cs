/*
 * Converts between Unix timestamps and DateTime by counting ticks from the epoch; both parsers
 * share FromEpoch, which logs out-of-range input and answers the nearest limit.
 */
namespace Com.Tarvosk.Utils;

public static class DateTimeExtensions
{
    public static DateTime Epoch => DateTime.UnixEpoch;

    public static DateTime FromUnixMsToUtcDate(this long unixTimeMilliseconds) =>
        FromEpoch(unixTimeMilliseconds, TimeSpan.TicksPerMillisecond, "ms");

    public static DateTime FromUnixTimeSecondsToUTC(this long unixTimeSeconds) =>
        FromEpoch(unixTimeSeconds, TimeSpan.TicksPerSecond, "s");

    /// <summary>
    /// Subtraction ignores DateTimeKind, so the argument must already be in UTC.
    /// </summary>
    public static long ToUnixMillis(this DateTime dateTime) => (dateTime - Epoch).Ticks / TimeSpan.TicksPerMillisecond;

    static DateTime FromEpoch(long value, long ticksPerUnit, string unit)
    {
        // Int128 holds the product of any long and the tick factor, so the range check sees the
        // true value.
        var ticks = Epoch.Ticks + (Int128)value * ticksPerUnit;
        if (ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime((long)ticks, DateTimeKind.Utc);

        Logger.Error($"Unable to parse unix timestamp: {value}{unit}");
        return value < 1 ? DateTime.MinValue : DateTime.MaxValue;
    }
}
