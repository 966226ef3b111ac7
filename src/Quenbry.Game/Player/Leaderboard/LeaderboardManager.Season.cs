namespace Com.Tarvosk.Leaderboard;

public partial class LeaderboardManager
{
    /// <summary>Whether the season that the player took part in has ended.</summary>
    public bool ShouldTryClaim() =>
        Player.Data.ActiveGlobalLeaderboardSeasonId.HasValue() && Time.UtcNow.ToUnixMillis() > Player.Data.ActiveGlobalLeaderboardSeasonEndTime;

    public void ClaimLeaderboard()
    {
        // The cached standing belongs to the season that has ended.
        LatestResponse = null;
        Gateway.InvokeService(new ClaimLeaderboardRequest(Player.Data.ActiveGlobalLeaderboardSeasonId ?? "", OnClaimSuccess, OnClaimFailure));
    }

    static void JoinSeasonIfInNone(SeasonInfo season)
    {
        if (Player.Data.ActiveGlobalLeaderboardSeasonId.HasValue())
            return;

        Player.Data.ActiveGlobalLeaderboardSeasonId = season.seasonId;
        Player.Data.ActiveGlobalLeaderboardSeasonEndTime = season.endTime;
    }

    void OnClaimSuccess(IRemoteService service)
    {
        if (service.Response is not ClaimLeaderboardResponse claim || Page.From(claim.currentSeason) is not { } firstPage)
        {
            OnClaimFailure(service);
            return;
        }

        // One save holds both the reward and the change of season, so the file never has one without the other. It is
        // written at once: the server counts the season as claimed already and would not pay it again.
        Player.Data.ActiveGlobalLeaderboardSeasonId = null;
        Player.Data.ActiveGlobalLeaderboardSeasonEndTime = 0;
        if (claim.reward is { economyItem: not "", amount: not 0 } reward)
            GameEngine.GetService<PlayerInventory>().ApplyDelta(reward.economyItem, (long)reward.amount);
        ProcessGlobalLeaderboardResponse(1, firstPage);
        Player.SavePlayerDataNow();

        Raise(new(LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESHED, 1, cacheBusted: true));
    }

    static void OnClaimFailure(IRemoteService service)
    {
        Logger.Error("Claim Global Leaderboard Request Failed" + service.Response?.GetErrorDetails);
        Raise(new(LeaderboardEvent.CLAIM_LEADERBOARD_REFRESH_FAILED));
    }
}
