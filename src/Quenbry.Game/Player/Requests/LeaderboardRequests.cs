namespace Com.Tarvosk.Gateway;

public class GlobalLeaderboardRequest(long page, bool bustCache, RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
    : RemoteService<GlobalLeaderboardResponse>("global-leaderboard/$userId", RequestMethodEnum.GET, onSuccess, onFail)
{
    public long Page => page;

    /// <summary>Kept for the sender; the server is not told.</summary>
    public bool BustCache => bustCache;

    protected override string LeadingQuery => $"page={page}&";
}

public class ClaimLeaderboardRequest : RemoteService<ClaimLeaderboardResponse>
{
    public const string URL = "global-leaderboard/claim/$userId/$seasonId";

    public ClaimLeaderboardRequest(string seasonId, RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
        : base(URL, RequestMethodEnum.POST, onSuccess, onFail) =>
        FillPath("$seasonId", seasonId);
}

/// <summary>Asks a development server to add entries to its leaderboard.</summary>
public class CheatTestAddRequest(RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
    : RemoteService<ServiceResponse>("global-leaderboard/testAdd", RequestMethodEnum.GET, onSuccess, onFail);

/// <summary>Asks a development server to end its season.</summary>
public class CheatTestEndRequest(RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
    : RemoteService<ServiceResponse>("cheat/global-leaderboard/end", RequestMethodEnum.POST, onSuccess, onFail);
