/*
 * Carries the outcome of a leaderboard request over the system event bus; LeaderboardManager
 * raises its failure events with the defaults, page 0 and no cache reset.
 */
namespace Com.Tarvosk.Leaderboard;

public class LeaderboardEvent(string eventName, long page = 0, bool cacheBusted = false) : BaseSystemEvent(eventName)
{
    public const string GLOBAL_LEADERBOARD_REFRESHED = "Leaderboard.GLOBAL_LEADERBOARD_REFRESHED";
    public const string GLOBAL_LEADERBOARD_REFRESH_FAILED = "Leaderboard.GLOBAL_LEADERBOARD_REFRESH_FAILED";
    public const string CLAIM_LEADERBOARD_REFRESH_FAILED = "Leaderboard.CLAIM_LEADERBOARD_REFRESH_FAILED";

    public long Page => page;

    public bool CacheBusted => cacheBusted;
}
