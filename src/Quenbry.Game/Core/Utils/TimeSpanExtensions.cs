/*
 * Turns a TimeSpan into something to wait for, or into short text for display.
 */
namespace Com.Tarvosk.Utils;

public static class TimeSpanExtensions
{
    public static IWaitable WaitFor(this TimeSpan time) => Wait.Seconds((float)time.TotalSeconds);

    /// <summary>"1h 45m 0s". When <paramref name="maxUnits"/> cuts the text off after days or hours, that last unit is rounded.</summary>
    public static string FormatTimeSpan(this TimeSpan time, int maxUnits = 0, bool abbreviate = true)
    {
        List<string> parts = [];
        if (time.Days > 0)
            Add(time.Days, "d", "Day", roundsUp: time.Hours > 12);
        if (time.Hours > 0)
            Add(time.Hours, "h", "Hour", roundsUp: time.Minutes > 30);
        if (time.Minutes > 0)
            Add(time.Minutes, "m", "Minute");
        // Added even at zero, so the text is never empty: a zero span gives "0s". Larger units at
        // zero are left out, as in "1d 5s".
        Add(time.Seconds, "s", "Second");
        return string.Join(' ', maxUnits > 0 ? parts.Take(maxUnits) : parts);

        void Add(int count, string letter, string word, bool roundsUp = false)
        {
            // True only for the last unit that will be kept: 1h 45m gives "2h" with maxUnits 1,
            // but "1h 45m" with 2.
            if (roundsUp && parts.Count + 1 == maxUnits)
                count++;
            parts.Add(abbreviate ? $"{count}{letter}" : $"{count} {word}{(count == 1 ? "" : "s")}");
        }
    }
}
