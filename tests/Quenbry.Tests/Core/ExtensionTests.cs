/*
 * Pins down the text and ordering helpers with tables of inputs and expected results. The tests
 * hold no shared state and go straight to the extension methods or the comparer. The rows lean
 * towards the edges: rounding at a unit's limit, malformed text, numbers too long for an integer,
 * and times outside the range of a date.
 */
namespace Quenbry.Tests.Core;

public class ExtensionTests
{
    /// <summary>
    /// The unit is picked before rounding, so 999,950 at one decimal becomes 1000K and not 1M. With
    /// noRound the digits are cut, giving 1.9M for 1,999,999.
    /// </summary>
    [Theory]
    [InlineData(1234, false, 3, false, "1.234K")]
    [InlineData(1000, false, 3, false, "1K")]
    [InlineData(999_950, false, 1, false, "1000K")]
    [InlineData(-1500, true, 2, false, "-1.50K")]
    [InlineData(1_999_999, true, 1, true, "1.9M")]
    [InlineData(2_500_000_000, false, 0, false, "3B")]
    public void ShortNumbers(long value, bool pad, int decimals, bool noRound, string expected) =>
        Assert.Equal(expected, value.FormatShortText(pad, decimals, noRound));

    /// <summary>
    /// A maxUnits of 0 sets no limit, and zero seconds are still written. With a limit the
    /// remainder rounds into the last unit kept: 1h 45m becomes 2h at one unit.
    /// </summary>
    [Theory]
    [InlineData("01:45:00", 0, true, "1h 45m 0s")]
    [InlineData("01:45:00", 2, true, "1h 45m")]
    [InlineData("01:45:00", 1, true, "2h")]
    [InlineData("1.13:05:00", 1, true, "2d")]
    [InlineData("1.13:45:00", 2, true, "1d 14h")]
    [InlineData("1.13:05:01", 0, false, "1 Day 13 Hours 5 Minutes 1 Second")]
    public void OnlyTheLastUnitOfADurationIsRounded(string span, int maxUnits, bool abbreviate, string expected) =>
        Assert.Equal(expected, TimeSpan.Parse(span).FormatTimeSpan(maxUnits, abbreviate));

    /// <summary>
    /// Parts compare as numbers, so 10 beats 2. A bad version on either side, even one that
    /// overflows an integer, answers false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.10.0", true)]
    [InlineData("1.2.3", "1.2.4", true)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.2", "1.3.0", false)]
    [InlineData("1.0.0", null, false)]
    [InlineData("1.0.0", "2.x.0", false)]
    [InlineData("1.0.0", "2..", false)]
    [InlineData("1.0.0", "2.0.0/a", false)]
    [InlineData("1.0.0", "2.0.0\0", false)]
    [InlineData("1.0.0", "2.0.99999999999", false)]
    public void AMalformedVersionIsNeverNewer(string first, string? second, bool expected) =>
        Assert.Equal(expected, first.IsSmallerVersionThan(second));

    [Fact]
    public void NamesSortByTheirLeadingNumberOfAnyLength()
    {
        string?[] sorted = ["2.json", "010.json", "99999999999999999999998", "99999999999999999999999", "B", "a.json", null];

        // The input is reversed because the sort is stable: a comparer that called two names equal
        // would leave them in the wrong order.
        Assert.Equal(sorted, Enumerable.Reverse(sorted).Order(new NumericStringComparer()));
    }

    [Fact]
    public void UnixTimesRoundTripAndWildOnesAreClamped()
    {
        Assert.Equal(1_700_000_000_123, 1_700_000_000_123.FromUnixMsToUtcDate().ToUnixMillis());
        Assert.Equal(DateTime.MaxValue, long.MaxValue.FromUnixMsToUtcDate());
        Assert.Equal(DateTime.MinValue, long.MinValue.FromUnixTimeSecondsToUTC());
    }
}
