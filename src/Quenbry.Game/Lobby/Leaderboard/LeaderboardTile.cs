/*
 * Shows one leaderboard rank, from data at hand or once it arrives. SetRankAndLoadData stores the
 * rank, then picks the player's own entry, a cached entry, hiding, or waiting. Both Render
 * overloads reduce their entry to plain values and end in Show. While it waits, the tile listens
 * for leaderboard refreshes and looks itself up by Rank, so Rank has to be set before the listener
 * is added.
 */
namespace Com.Tarvosk.Leaderboard.UI;

/// <summary>One rank of the leaderboard. What it shows comes from the server, and is taken as plain text and checked ids only.</summary>
public sealed partial class LeaderboardTile : BaseGameComponent
{
    const int LongestName = 14;
    const string OwnName = "You", NoRank = "N/A";

    readonly Label rankText, nameText, scoreText;
    readonly AvatarView avatarImg;
    readonly SceneObject scoreIconParent, rewardParent, ownCard;

    public long Rank { get; private set; }

    static LeaderboardManager Leaderboard => GameEngine.GetService<LeaderboardManager>();

    static PlayerManager Player => GameEngine.GetService<PlayerManager>();

    public void SetRankAndLoadData(long rank, bool ensureVisibility)
    {
        Rank = rank;
        // A tile can be given a new rank while it still waits for an earlier one, so the old
        // listener goes before a source is chosen. With LastRank 40 and nothing cached, rank 41
        // hides the tile and rank 35 waits.
        StopWaiting();
        if (Leaderboard.LatestResponse?.myScoreAndRank is { } mine && mine.rank == rank)
            Render(mine);
        else if (Leaderboard.TryGetCachedEntryForRank(rank, out var entry))
            Render(entry);
        else if (Leaderboard.LastRank < rank)
            this.SetVisibility(false);
        else
            WaitForData(ensureVisibility);
    }

    public void Render(MyLeaderboardEntry? entry) => Show(entry?.rank, entry?.score, OwnName, Player.PlayerAvatarVoId, isOwn: true);

    public void Render(LeaderboardEntry? entry)
    {
        var isOwn = entry?.userId == Player.UserId;
        // Counts runes rather than chars, so the cut after 14 never splits a surrogate pair, as in
        // an emoji. A null name becomes "Guest", an empty one stays empty.
        var name = isOwn ? OwnName : string.Concat((entry?.name ?? "Guest").EnumerateRunes().Take(LongestName));
        Show(entry?.rank, entry?.score, name, entry?.avatar, isOwn);
    }

    public void LoadAvatarImage(string? playerAvatarVoId) => avatarImg.Show(playerAvatarVoId);

    public void SetupIcon(string? assetId, INode container)
    {
        // Emptied first, so that repeated calls replace the icon instead of stacking another on
        // it; without an id the container simply stays empty.
        container.DestroyAllChildren();
        if (assetId.HasValue())
            GameEngine.AssetsManager.GetAssetSync<Template>(assetId, () => Logger.Warn("Unable to Download Tournament Icon " + assetId))?.Instantiate(container.Node);
    }

    void Show(long? rank, long? score, string name, string? avatar, bool isOwn)
    {
        // A null rank keeps the earlier Rank, yet the label reads "N/A" and neither icon is
        // loaded. A rank of -1 also reads "N/A", but is stored.
        Rank = rank ?? Rank;
        this.SetVisibility(true);
        ownCard.SetVisibility(isOwn);
        rankText.Text = rank is null or -1 ? NoRank : Rank.FormatWithCommas();
        scoreText.Text = (score ?? 0).FormatShortText(pad: false, padAmount: 3);
        nameText.Text = name;
        LoadAvatarImage(avatar);
        SetupIcon(rank is null ? null : Leaderboard.GetRewardAssetIdForRank(Rank), rewardParent);
        SetupIcon(rank is null ? null : Leaderboard.GetLeaderboardScoreIconAssetId(), scoreIconParent);
    }

    void WaitForData(bool isVisible)
    {
        this.SetVisibility(isVisible);
        rankText.Text = Rank.ToString();
        scoreText.Text = "";
        nameText.Text = "Loading...";
        rewardParent.DestroyAllChildren();
        scoreIconParent.DestroyAllChildren();

        // Listening starts before the request, so a refresh raised during that call is not missed.
        AddEventListener(LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESHED, OnLeaderboardRefresh);
        if (Leaderboard.NeedToRequestRank(Rank))
            Leaderboard.RequestGlobalLeaderboard(Leaderboard.GetPageForRank(Rank), bustCache: false);
    }

    void StopWaiting() => RemoveEventListener(LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESHED, OnLeaderboardRefresh);

    /// <summary>
    /// A refresh may bring other pages, so the tile goes on listening until its own rank is cached.
    /// A tile hidden here also keeps its listener, and a later refresh that holds its rank shows it
    /// again through Show.
    /// </summary>
    void OnLeaderboardRefresh(BaseSystemEvent gameEvent)
    {
        if (Leaderboard.TryGetCachedEntryForRank(Rank, out var entry))
        {
            StopWaiting();
            Render(entry);
        }
        else if (Leaderboard.LastRank < Rank)
        {
            this.SetVisibility(false);
        }
    }
}
