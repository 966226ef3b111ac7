/*
 * Loads and shows the ranking behind a blocker that stays up until an answer arrives.
 * RenderScreen, OnYouTileClicked and OnBottomClicked each go through BeginLoading, which clears
 * the cache, raises the blocker and sets hasOutgoingRequest. The leaderboard's events then end the
 * wait: OnLeaderboardRefreshed fills in the season and the player's row, while OnLeaderboardError
 * offers a retry or the way home. Init must supply the lobby first, or no error popup can be
 * shown.
 */
using static Com.Tarvosk.BlockPuzzle.Modals.GenericModal;

namespace Com.Tarvosk.Leaderboard.UI;

/// <summary>The season's ranking, with the player's own standing pinned below it.</summary>
public sealed partial class LeaderboardScreen : BaseGameComponent
{
    public const int MAX_NUMBER_OF_PAGES = 20;

    const int PagesShown = 3;
    const float BlockerSeconds = 0.2f;
    const string LoadingMessage = "Loading, please wait...";

    readonly Label subtitleTile;
    readonly BaseCountdownTimer countdownTimer;
    readonly Button bottomButton, youButton;
    readonly LeaderboardList leaderboardList;
    readonly LeaderboardTile myTile;
    GameBlockerView? blockerView;
    LobbyHUD? lobbyHud;
    bool hasOutgoingRequest, isGenericModalOpen;

    static LeaderboardManager Leaderboard => GameEngine.GetService<LeaderboardManager>();

    public void Init(LobbyHUD lobbyHud) => this.lobbyHud = lobbyHud;

    public void RenderScreen()
    {
        // A request is still out, and starting another would clear the cache and reload the list
        // under it.
        if (hasOutgoingRequest)
            return;

        bottomButton.SetVisibility(false);
        bottomButton.AddSingleClickListener(OnBottomClicked);
        youButton.AddSingleClickListener(OnYouTileClicked);
        if (!Leaderboard.NeedRefresh)
            return;
        BeginLoading();
        // A claim due goes out in place of the request for the first page, not along with it.
        if (Leaderboard.ShouldTryClaim())
            Leaderboard.ClaimLeaderboard();
        else
            Leaderboard.RequestGlobalLeaderboard(1, bustCache: true);
        leaderboardList.Render(1, PagesShown, centerOnRank: -1, ensureVisible: false);
    }

    public void Hide()
    {
        HideBlocker();
        this.SetVisibility(false);
    }

    public void ResetList() => Leaderboard.ClearCache();

    public void ShowBlock(string msg)
    {
        // A blocker that is already up is kept and only its message changes, so the fade does not
        // start over.
        if (blockerView is null)
        {
            // It blocks at once but shows a moment later, or a quick answer would make the screen flash.
            blockerView = Node.Add(new GameBlockerView().Faded(0));
            blockerView.TweenOpacity(1, BlockerSeconds).Delayed(BlockerSeconds);
        }
        blockerView.ShowBlock(msg);
    }

    public void HideBlocker()
    {
        blockerView?.HideBlock(destroy: true);
        // Forgotten once destroyed, so that the next ShowBlock makes a new one.
        blockerView = null;
    }

    /// <summary>Shows the player's page between its two neighbours.</summary>
    public void OnYouTileClicked()
    {
        BeginLoading();
        var myRank = Leaderboard.LatestResponse?.myScoreAndRank?.rank ?? 1;
        // For a player on page 5 the list starts at page 4 and shows 4 to 6. On page 1 there is no
        // page before, so it starts at 1 and shows 1 to 3.
        leaderboardList.Render(Math.Max(1, Leaderboard.GetMyPage() - 1), PagesShown, myRank, ensureVisible: true);
    }

    public void OnBottomClicked()
    {
        BeginLoading();
        Leaderboard.RequestGlobalLeaderboard(MAX_NUMBER_OF_PAGES, bustCache: true);
    }

    protected override void OnComponentReady()
    {
        subtitleTile.SetVisibility(false);
        AddEventListener(LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESHED, OnLeaderboardRefreshed);
        AddEventListener(LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESH_FAILED, OnLeaderboardError);
        AddEventListener(LeaderboardEvent.CLAIM_LEADERBOARD_REFRESH_FAILED, OnLeaderboardError);
    }

    void BeginLoading()
    {
        ResetList();
        ShowBlock(LoadingMessage);
        hasOutgoingRequest = true;
    }

    void OnLeaderboardRefreshed(BaseSystemEvent gameEvent)
    {
        if (Leaderboard.LatestResponse is not { seasonInfo: { } season } latest)
            return;

        hasOutgoingRequest = false;
        countdownTimer.Render(season.endTime.FromUnixMsToUtcDate(), expiredCallback: null);
        myTile.Render(latest.myScoreAndRank);
        subtitleTile.Text = season.description;
        subtitleTile.SetVisibility(season.description.HasValue());
        HideBlocker();
    }

    void OnLeaderboardError(BaseSystemEvent gameEvent)
    {
        // Cleared before the early return, so a failure that shows no popup still lets
        // RenderScreen load again.
        hasOutgoingRequest = false;

        // Pages fail one after another, and some may do so after the player has left.
        if (isGenericModalOpen || !Node.IsActiveInScene)
            return;

        // Held until the player answers, so that further failing pages do not stack popups on this
        // one.
        isGenericModalOpen = true;
        HideBlocker();
        lobbyHud?.ShowGenericModal(
            "Leaderboard", "Failed to load leaderboard, please make sure you are connected to the internet and try again.",
            "Retry", "Cancel", OnDisconnectedModalAction, closeDimmer: true);
    }

    void OnDisconnectedModalAction(GenericModalActionEnum result)
    {
        // Reset before the retry, so that a second failure can show the popup again.
        isGenericModalOpen = false;
        if (result == GenericModalActionEnum.CONFIRMED)
            RenderScreen();
        else
            lobbyHud?.OpenHome();
    }
}
