/*
 * Numbers the weeks since a fixed Monday and converts between a week, its id and its dates.
 */
namespace Quenbry.Offline;

/// <summary>A week of the leaderboard, from Monday to Monday in UTC.</summary>
readonly record struct Season(int Week)
{
    const string IdPrefix = "week-";

    static readonly DateTime FirstMonday = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Ten days after the first Monday, 10 / 7 = 1.43 is floored to week 1.
    /// </summary>
    public static Season Current => new((int)Math.Floor((Time.UtcNow - FirstMonday).TotalDays / 7));

    public string Id => IdPrefix + Week;

    public DateTime Start => FirstMonday.AddDays(7 * Week);

    public DateTime End => Start.AddDays(7);

    public static Season? Find(string id) => id.StartsWith(IdPrefix) && int.TryParse(id.AsSpan(IdPrefix.Length), out var week) ? new(week) : null;
}
