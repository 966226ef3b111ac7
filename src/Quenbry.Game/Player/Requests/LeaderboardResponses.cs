/*
 * Holds the data of the leaderboard replies. The nullable parts may be missing, so
 * LeaderboardManager passes a reply through Page.From, which asks for a season and a list of
 * entries, before it caches anything.
 */
namespace Com.Tarvosk.Gateway;

public class GlobalLeaderboardResponse : ServiceResponse
{
    public SeasonInfo? seasonInfo;
    public MyLeaderboardEntry? myScoreAndRank;
    public List<LeaderboardEntry>? leaderboard;
}

public class ClaimLeaderboardResponse : ServiceResponse
{
    public Reward? reward;

    /// <summary>The first page of the season now running.</summary>
    public GlobalLeaderboardResponse? currentSeason;
}

/// <summary>Times are Unix milliseconds.</summary>
public class SeasonInfo
{
    public string seasonId = "";
    public long startTime, endTime;
    public string rankBy = "", iconAssetId = "", description = "";
}

public class LeaderboardEntry
{
    public string userId = "";
    public long score, rank;
    public string name = "", avatar = "";
}

public class MyLeaderboardEntry
{
    public string userId = "";
    public long score, rank;
}

public class Reward
{
    public string economyItem = "";
    /// <summary>
    /// Cast to long when it is granted, which drops the fraction: 2.9 pays 2.
    /// </summary>
    public double amount;
}
