/*
 * Requests leaderboard pages through the gateway, merges the replies into LatestResponse and
 * announces each outcome on the system event bus. RequestGlobalLeaderboard sends a request, and
 * its callback checks the reply with Page.From before ProcessGlobalLeaderboardResponse merges it
 * and the event goes out, so listeners find the cache already updated. The first request has to
 * bust the cache, which raises LastPage from 0 to Unknown. The claim of an ended season feeds its
 * first page through the same merge.
 */
using System.Diagnostics.CodeAnalysis;

namespace Com.Tarvosk.Leaderboard;

/// <summary>Fetches the season's leaderboard page by page into one cache. Pages and ranks count from 1.</summary>
public partial class LeaderboardManager : IService
{
    public const int ENTRIES_PRE_PAGE = 50;

    /// <summary>
    /// Larger than any real page or rank, so page &lt; LastPage holds until the end has been found.
    /// </summary>
    const long Unknown = long.MaxValue;

    /// <summary>
    /// Requests still waiting for an answer. NeedToRequestRank skips their pages, so a request left
    /// here after its answer would block its page.
    /// </summary>
    readonly List<GlobalLeaderboardRequest> outgoingRequests = [];

    /// <summary>The cache: the season, the player's standing, and every entry fetched so far, by rank.</summary>
    public GlobalLeaderboardResponse? LatestResponse { get; private set; }

    /// <summary>Known once a short page has arrived. It starts at 0, so nothing is fetched until the cache has been reset once.</summary>
    public long LastPage { get; private set; }

    public long LastRank { get; private set; }

    public bool NeedRefresh => true;

    static GatewayManager Gateway => GameEngine.GetService<GatewayManager>();

    static PlayerManager Player => GameEngine.GetService<PlayerManager>();

    public void SendLevelCompleteStats(int level, State state) =>
        Gateway.InvokeService(new RecordUserStatsRequest(level, state,
            _ => Logger.Debug("Uploaded Level Stats"),
            request => Logger.Error($"Failed to upload Level Stats {request.Response?.GetError}")));

    public void RequestGlobalLeaderboard(long page, bool bustCache)
    {
        if (bustCache)
        {
            LatestResponse = null;
            LastPage = Unknown;
        }

        // The last page became known through its own reply, so it is not fetched again until a
        // reset. With LastPage at 3, pages 1 and 2 still go out.
        if (page >= LastPage)
            return;

        var request = new GlobalLeaderboardRequest(page, bustCache, OnGlobalLeaderboardSuccess, OnGlobalLeaderboardFailure);
        outgoingRequests.Add(request);
        Gateway.InvokeService(request);
    }

    /// <summary>
    /// Drops the entries but keeps the season and the player's standing, so GetMyPage still
    /// answers.
    /// </summary>
    public void ClearCache()
    {
        LatestResponse?.leaderboard?.Clear();
        LastPage = LastRank = Unknown;
    }

    /// <summary>
    /// Ranks 1 to 50 give page 1: (50 - 1) / 50 + 1 = 1, while rank 51 gives 50 / 50 + 1 = 2.
    /// </summary>
    public long GetPageForRank(long rank) => (rank - 1) / ENTRIES_PRE_PAGE + 1;

    /// <summary>-1 while the player's rank is not known.</summary>
    public long GetMyPage() => LatestResponse?.myScoreAndRank is { } mine ? GetPageForRank(mine.rank) : -1;

    public bool TryGetCachedEntryForRank(long rank, [NotNullWhen(true)] out LeaderboardEntry? entry)
    {
        entry = LatestResponse?.leaderboard?.Find(cached => cached.rank == rank);
        return entry is not null;
    }

    public bool NeedToRequestRank(long rank)
    {
        var page = GetPageForRank(rank);
        return !TryGetCachedEntryForRank(rank, out _) && page < LastPage && !outgoingRequests.Exists(request => request.Page == page);
    }

    /// <summary>
    /// Max throws on an empty list, hence the pattern that asks for at least one entry.
    /// </summary>
    public long MaxCachedRank() => LatestResponse?.leaderboard is [_, ..] entries ? entries.Max(entry => entry.rank) : 0;

    public bool CanRequestPage(long page) => LastPage >= page;

    public string GetLeaderboardScoreIconAssetId() =>
        GameEngine.GetVo<AssetManifestVO>(LatestResponse?.seasonInfo?.iconAssetId ?? "")?.Id ?? Player.GameConfigManager.DefaultScoreIconAssetId;

    public string? GetLeaderboardDescription() => LatestResponse?.seasonInfo?.description;

    /// <summary>The server does not announce its rewards ahead, so no rank has an icon.</summary>
    public string? GetRewardAssetIdForRank(long rank) => null;

    static void Raise(LeaderboardEvent leaderboardEvent) => GameEngine.SystemEvents.DispatchEvent(leaderboardEvent);

    void OnGlobalLeaderboardSuccess(IRemoteService service)
    {
        if (service is not GlobalLeaderboardRequest request || Page.From(service.Response) is not { } page)
        {
            OnGlobalLeaderboardFailure(service);
            return;
        }

        outgoingRequests.Remove(request);
        ProcessGlobalLeaderboardResponse(request.Page, page);
        Raise(new(LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESHED, request.Page, request.BustCache));
    }

    void OnGlobalLeaderboardFailure(IRemoteService service)
    {
        Logger.Error("Global Leaderboard Request Failed");
        // A reply that arrived but lacked what a page needs ends here too, and its page may then
        // be requested again.
        outgoingRequests.RemoveAll(request => request == service);
        Raise(new(LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESH_FAILED));
    }

    void ProcessGlobalLeaderboardResponse(long number, Page page)
    {
        // A page that is not full marks the end. If page 3 holds ranks 101 to 120, LastPage
        // becomes 3 and LastRank 120; if it is empty, LastRank is at most (3 - 1) * 50 = 100.
        if (page.Entries.Count != ENTRIES_PRE_PAGE)
        {
            LastPage = number;
            LastRank = page.Entries.Count > 0 ? page.Entries.Max(entry => entry.rank) : Math.Min(LastRank, (number - 1) * ENTRIES_PRE_PAGE);
        }

        // The Page wraps the cached reply's own list, so adding and sorting here changes
        // LatestResponse in place. Ranks of different seasons must not mix, so another season's
        // page replaces the whole cache.
        if (Page.From(LatestResponse) is { } cache && cache.Season.seasonId == page.Season.seasonId)
        {
            cache.Entries.AddRange(page.Entries);
            cache.Entries.Sort((a, b) => a.rank.CompareTo(b.rank));
        }
        else
        {
            LatestResponse = page.Reply;
        }

        JoinSeasonIfInNone(page.Season);
    }

    /// <summary>A reply that has everything a page needs.</summary>
    sealed record Page(GlobalLeaderboardResponse Reply, SeasonInfo Season, List<LeaderboardEntry> Entries)
    {
        public static Page? From(IServiceResponse? response) =>
            response is GlobalLeaderboardResponse { seasonInfo: { seasonId: not "" } season, leaderboard: { } entries } reply
            && entries.TrueForAll(entry => entry is not null)
                ? new(reply, season, entries)
                : null;
    }
}
