/*
 * Opens the leaderboard from the lobby and checks season claims, the pages around the player, the
 * failure popup and the display of server data. The first test runs on a plain GameSession, while
 * the others use a ServerSession whose replies are set by method and path before the screen opens.
 * Open clicks the trophy and steps for a second, so that replies can arrive before the assertions.
 */
using Quenbry.Tests.Player;
using static Quenbry.Harness.HeadlessHost;
using static Quenbry.Tests.Player.LeaderboardReplies;

namespace Quenbry.Tests.Lobby;

public sealed class LeaderboardScreenTests
{
    const string Pages = "GET /global-leaderboard/", Claim = "POST /global-leaderboard/claim/";

    static LeaderboardTile[] Tiles => [.. AllShown<LeaderboardTile>(AllShown<LeaderboardList>().Single())];

    [Fact]
    public void An_ended_season_is_claimed_once_and_the_countdown_moves_on()
    {
        using var game = new GameSession();
        var coins = InventoryUtils.Coins;
        GameEngine.GetService<GatewayManager>().InvokeService(new RecordUserStatsRequest("Score", 1_000_000, null, null));
        Open(game);
        Assert.Equal(150, Tiles.Length);
        Assert.True(ShowsText("You", Tiles[0]) && ShowsText("1M", Tiles[0]));

        game.Clock.Advance(TimeSpan.FromDays(8));
        game.Step();
        Assert.True(ShowsText("The season has ended"));
        Assert.Equal(TimeSpan.Zero, game.WaitFor<SplitCountdownTimer>().TimeRemaining);

        // The second visit must find the same balance, which shows that the 1000 coins are paid
        // only once.
        for (var visit = 0; visit < 2; visit++)
        {
            game.ClickIcon("icons/home");
            Open(game);
            Assert.Equal(coins + 1000, InventoryUtils.Coins);
            // Days holds whole days only, so any hours beyond the five are ignored.
            Assert.Equal(5, game.WaitFor<SplitCountdownTimer>().TimeRemaining.Days);
            Assert.Equal(150, Assert.Single(Tiles, tile => ShowsText("You", tile)).Rank);
        }
    }

    /// <summary>
    /// The list begins one page of 50 before the player's own. Rank 175 lies in 151 to 200, so it
    /// starts at 101; rank 150 lies in 101 to 150, so it starts at 51. Rank 1 has no page before
    /// it.
    /// </summary>
    [Theory]
    [InlineData(175, 101)]
    [InlineData(150, 51)]
    [InlineData(1, 1)]
    public void The_own_tile_leads_to_the_pages_around_the_player(int myRank, int firstRank)
    {
        using var session = new ServerSession();
        session.On(Pages, request => LeaderboardReplies.Page(PageOf(request), lastRank: myRank).AsReply());
        var game = session.Start();
        Open(game);

        game.Click("You");
        game.StepSeconds(2);

        Assert.Equal(Enumerable.Range(firstRank, myRank - firstRank + 1), Tiles.Select(tile => (int)tile.Rank));
        Assert.True(game.WaitFor<LeaderboardList>().Node.Contains(Tiles[^1].Node.WorldCenter));
        Assert.False(IsShown<GameBlockerView>() || ShowsText("Loading..."));
    }

    [Fact]
    public void A_failed_claim_offers_one_popup_with_a_retry_and_a_way_home()
    {
        using var session = new ServerSession();
        session.On(Pages, Reply.Status(500));
        session.On(Claim, Reply.Status(500));
        var game = session.Start("Global Leaderboard Request Failed");
        // A season id in the save gives the screen something to claim when it opens.
        GameSession.Save.ActiveGlobalLeaderboardSeasonId = "s0";

        Open(game);
        Assert.Single(AllShown<GenericModal>());
        // The retry now meets a page request that never completes, so Cancel is tried while
        // loading is still under way.
        session.On(Pages, Reply.Stall);
        game.Click("Retry");
        game.StepSeconds(1);
        game.Click("Cancel");
        session.Settle();

        // One claim comes from opening the screen and one from Retry; cancelling sends none.
        Assert.Equal(2, session.RequestsTo(Claim).Length);
        Assert.Equal(CurrentViewEnum.HOME, game.WaitFor<LobbyHUD>().CurrentView);
        Assert.False(IsShown<GenericModal>() || IsShown<GameBlockerView>());
    }

    [Fact]
    public void Texts_and_avatars_from_the_server_cannot_reach_other_assets()
    {
        const string Tag = "<sprite name=\"Star\">";
        var page = LeaderboardReplies.Page(1, lastRank: 3);
        page.seasonInfo!.description = page.leaderboard![0].name = Tag;
        (page.leaderboard[0].avatar, page.leaderboard[1].avatar) = ("Icon_Coins", "ProfileImage_Owl");
        using var session = new ServerSession();
        session.On(Pages, page.AsReply());

        Open(session.Start());

        // The description keeps the whole tag and the name is cut to 14 characters. Both labels
        // must be literal, so that the markup is shown as text.
        Assert.Equal([(Tag, true), (Tag[..14], true)], AllShown<Label>().Where(label => label.Text.StartsWith('<')).Select(label => (label.Text, label.IsLiteral)));
        // "Icon_Coins" does not name a profile image and falls back to the placeholder, while
        // "ProfileImage_Owl" gives the owl.
        Assert.Equal([Art.Sprite("avatars/placeholder"), Art.Sprite("avatars/owl")], Tiles[..2].Select(tile => AllShown<AvatarView>(tile).Single().Sprite));
    }

    static void Open(GameSession game)
    {
        game.ClickIcon("icons/trophy");
        game.StepSeconds(1);
    }
}
