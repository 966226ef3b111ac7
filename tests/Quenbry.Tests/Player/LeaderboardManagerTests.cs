/*
 * Drives LeaderboardManager against scripted server replies. Each test sets the reply for a
 * request with session.On, calls the manager, and lets session.Settle deliver the replies before
 * it looks at the cached ranks, the saved season or the events raised. The constructor starts the
 * session before it adds the listeners, which fill the failures list in the order the events
 * arrive.
 */
using Newtonsoft.Json.Linq;
using static Quenbry.Tests.Player.LeaderboardReplies;

namespace Quenbry.Tests.Player;

public sealed class LeaderboardManagerTests : IDisposable
{
    const string Pages = "GET /global-leaderboard/", Claim = "POST /global-leaderboard/claim/";

    readonly ServerSession session = new();
    readonly List<string> failures = [];

    public LeaderboardManagerTests()
    {
        session.Start("Global Leaderboard Request Failed");
        foreach (var name in (string[])[LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESH_FAILED, LeaderboardEvent.CLAIM_LEADERBOARD_REFRESH_FAILED])
            GameEngine.SystemEvents.AddListener(name, raised => failures.Add(raised.EventName));
    }

    static LeaderboardManager Leaderboard => GameEngine.GetService<LeaderboardManager>();

    public void Dispose() => session.Dispose();

    [Fact]
    public void Pages_join_in_rank_order_until_a_short_one_and_a_new_season_replaces_them()
    {
        session.On(Pages, request => Page(PageOf(request), lastRank: 117).AsReply());
        Leaderboard.RequestGlobalLeaderboard(2, bustCache: true);
        Leaderboard.RequestGlobalLeaderboard(3, bustCache: false);
        // Neither page has been answered yet. Rank 51 is on page 2, which is already asked for,
        // while nobody has asked for page 1 with rank 50.
        Assert.Equal((true, false), (Leaderboard.NeedToRequestRank(50), Leaderboard.NeedToRequestRank(51)));
        Leaderboard.RequestGlobalLeaderboard(1, bustCache: false);
        session.Settle();
        // Page 3 held ranks 101 to 117, fewer than 50, so it was the last. This call sends
        // nothing, as the count of four requests below confirms: pages 2, 3 and 1, then page 1 of
        // the new season.
        Leaderboard.RequestGlobalLeaderboard(4, bustCache: false);

        Assert.Equal(Enumerable.Range(1, 117), Leaderboard.LatestResponse?.leaderboard?.Select(entry => (int)entry.rank));
        Assert.Equal((3, 117, 3), (Leaderboard.LastPage, Leaderboard.LastRank, Leaderboard.GetMyPage()));

        session.On(Pages, Page(1, lastRank: 60, season: "s2").AsReply());
        Leaderboard.RequestGlobalLeaderboard(1, bustCache: false);
        session.Settle();

        Assert.Equal(4, session.RequestsTo(Pages).Length);
        // The new season's page replaces all 117 ranks, and the player's rank of 60 falls on page
        // 2. The saved season stays s1: seeing a new season is not yet claiming the old one.
        Assert.Equal((50, 2, "s1"), (Leaderboard.MaxCachedRank(), Leaderboard.GetMyPage(), GameSession.Save.ActiveGlobalLeaderboardSeasonId));
    }

    /// <summary>
    /// The replies lack, in turn, a body, a season, the list of ranks and a usable entry in that
    /// list. A season id alone must not be enough to move the player to s2.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"seasonInfo":{"seasonId":"s2"}}""")]
    [InlineData("""{"seasonInfo":{"seasonId":"s2"},"leaderboard":[null]}""")]
    public void An_incomplete_reply_is_a_failure_that_changes_nothing(string page)
    {
        GameSession.Save.ActiveGlobalLeaderboardSeasonId = "s1";
        session.On(Pages, Reply.Ok(page));
        session.On(Claim, Reply.Ok(page == "" ? "" : $$"""{"currentSeason":{{page}} }"""));

        Leaderboard.RequestGlobalLeaderboard(1, bustCache: true);
        Leaderboard.ClaimLeaderboard();
        session.Settle();

        Assert.Equal([LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESH_FAILED, LeaderboardEvent.CLAIM_LEADERBOARD_REFRESH_FAILED], failures);
        Assert.True(Leaderboard.ShouldTryClaim() && Leaderboard.NeedToRequestRank(1));
    }

    [Fact]
    public void A_claimed_reward_is_on_disk_together_with_the_new_season_as_soon_as_the_server_has_counted_it()
    {
        GameSession.Save.ActiveGlobalLeaderboardSeasonId = "s1";
        session.On(Claim, new ClaimLeaderboardResponse { reward = new() { economyItem = "Stars", amount = 7.9 }, currentSeason = Page(1, 10, "s2") }.AsReply());
        string? savedWhenShown = null;
        // Reads the file inside the event, so the test sees what was on disk at the moment the
        // game was told, not what a later save added.
        GameEngine.SystemEvents.AddListener(LeaderboardEvent.GLOBAL_LEADERBOARD_REFRESHED, _ => savedWhenShown = File.ReadAllText(PlayerManager.SaveDataFile));

        Leaderboard.ClaimLeaderboard();
        session.Settle();
        var saved = JObject.Parse(savedWhenShown!);
        session.Start();

        // The reward of 7.9 is granted as 7 whole stars. Reward and season must be in the same
        // save: with one but not the other, a restart could lose the reward or claim it again.
        Assert.Equal((7L, "s2"), ((long)saved.SelectToken("Inventory[?(@.Sku == 'Stars')].Amount")!, (string?)saved["ActiveGlobalLeaderboardSeasonId"]));
        Assert.Equal((7, "s2", false), (InventoryUtils.Stars, GameSession.Save.ActiveGlobalLeaderboardSeasonId, Leaderboard.ShouldTryClaim()));
    }

    /// <summary>
    /// An end time of -1 lies before the Unix epoch. It must neither keep the season from being
    /// joined nor stop later saves, which the three added stars prove.
    /// </summary>
    [Fact]
    public void A_season_that_the_server_dates_before_1970_is_joined_and_the_game_saves_on()
    {
        var stars = InventoryUtils.Stars;
        session.On(Pages, Page(1, 10, "s1", endTime: -1).AsReply());

        Leaderboard.RequestGlobalLeaderboard(1, bustCache: true);
        session.Settle();
        InventoryUtils.ApplyDeltaAndSave("Stars", 3);
        session.Game.Step();

        var saved = JObject.Parse(File.ReadAllText(PlayerManager.SaveDataFile));
        Assert.Equal(("s1", stars + 3), ((string?)saved["ActiveGlobalLeaderboardSeasonId"], (long)saved.SelectToken("Inventory[?(@.Sku == 'Stars')].Amount")!));
    }
}
