/*
 * Clamps and draws integers, and turns numbers into display text. The int and double overloads for
 * short numbers and durations convert to long and hand over, so the long versions hold the logic.
 * Seconds become milliseconds first, and FormatTimeSpan builds the final text.
 */
namespace Com.Tarvosk.Utils.Extensions;

public static class IntExtensions
{
    /// <summary>
    /// The lower bound is tested first.
    /// </summary>
    public static int Clamp(this int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Both ends are included.</summary>
    public static int RandomRange(int min, int max) => Dice.Range(min, max + 1);

    /// <summary>True with the chance (won + 1) / (won + notWon + 1).</summary>
    public static bool GetRandomChance(int won, int notWon) => won >= RandomRange(0, won + notWon);

    /// <inheritdoc cref="FormatShortText(long, bool, int, bool)"/>
    public static string FormatShortText(this int value, bool pad = false, int padAmount = 1, bool noRound = false) =>
        ((long)value).FormatShortText(pad, padAmount, noRound);

    /// <summary>1234 as "1.2K", with exactly <paramref name="padAmount"/> decimals when padded and otherwise at most that many.</summary>
    public static string FormatShortText(this long value, bool pad = false, int padAmount = 1, bool noRound = false)
    {
        // The absolute value picks the unit, so -1500 scales like 1500. Converting to double first
        // matters, as Math.Abs throws on long.MinValue.
        var (unit, suffix) = Math.Abs((double)value) switch
        {
            >= 1e9 => (1e9, "B"),
            >= 1e6 => (1e6, "M"),
            >= 1e3 => (1e3, "K"),
            _ => (1, ""),
        };

        var shown = value / unit;
        if (noRound)
        {
            // Cuts digits off before ToString can round them up: padded to one decimal, 1290
            // becomes 1.29, then 12.9, cut to 12, and shows as 1.2K instead of 1.3K.
            var factor = pad ? Math.Pow(10, padAmount) : 1000;
            shown = (float)(Math.Truncate(shown * factor) / factor);
        }

        // A '0' forces a decimal and a '#' drops it when it is zero: 2000 gives 2.0K padded and 2K
        // otherwise.
        return shown.ToString(padAmount < 1 ? "0" : "0." + new string(pad ? '0' : '#', padAmount)) + suffix;
    }

    /// <summary>
    /// The separator comes from the current culture, so it is a comma only where that culture uses
    /// one.
    /// </summary>
    public static string FormatWithCommas(this int value) => $"{value:n0}";

    public static string FormatWithCommas(this long value) => $"{value:n0}";

    /// <summary>
    /// The number counts whole currency units, so 5 shows as 5.00 with the current culture's symbol
    /// and separators.
    /// </summary>
    public static string FormatCurrency(this int value) => value.ToString("C2");

    public static string FormatTimeFromMilliSeconds(this int value, int maxUnits = 0, bool abbreviate = true) =>
        ((long)value).FormatTimeFromMilliSeconds(maxUnits, abbreviate);

    public static string FormatTimeFromMilliSeconds(this double value, int maxUnits = 0, bool abbreviate = true) =>
        ((long)value).FormatTimeFromMilliSeconds(maxUnits, abbreviate);

    public static string FormatTimeFromMilliSeconds(this long value, int maxUnits = 0, bool abbreviate = true)
    {
        // A countdown may come from a server, and a wild one must not overflow the span.
        const long longest = long.MaxValue / TimeSpan.TicksPerMillisecond;
        return TimeSpan.FromMilliseconds(Math.Clamp(value, -longest, longest)).FormatTimeSpan(maxUnits, abbreviate);
    }

    public static string FormatTimeFromSeconds(this int value, int maxUnits = 0, bool abbreviate = true) =>
        ((long)value).FormatTimeFromSeconds(maxUnits, abbreviate);

    /// <summary>
    /// The cast drops the fraction, so 59.9 is formatted as 59 seconds.
    /// </summary>
    public static string FormatTimeFromSeconds(this double value, int maxUnits = 0, bool abbreviate = true) =>
        ((long)value).FormatTimeFromSeconds(maxUnits, abbreviate);

    public static string FormatTimeFromSeconds(this long value, int maxUnits = 0, bool abbreviate = true) =>
        (value * 1000).FormatTimeFromMilliSeconds(maxUnits, abbreviate);
}
